namespace Farsight.Game.shots;

/// <summary>Receives the boss clip's sound event.</summary>
public sealed class AnimEvent : Behaviour
{
    public void BossSound() => SoundManager.Instance?.Play(Enums.SoundId.BossIn, false, null, 0);
}
