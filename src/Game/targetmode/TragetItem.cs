namespace Farsight.Game.targetmode;

/// <summary>A target of the shooting range.</summary>
public sealed class TragetItem : Behaviour
{
    [NonSerialized] public float bloodVolume;

    /// <summary>A target's set-up: its hit points for the current stage.</summary>
    public void InIt() => bloodVolume = Formula.instance.HaveBloodVolume(AppData.Instance.game2LevelId);
}
