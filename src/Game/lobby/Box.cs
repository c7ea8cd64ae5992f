namespace Farsight.Game.lobby;

/// <summary>A cell of the merge grid.</summary>
public sealed class Box : Behaviour
{
    /// <summary>The cell's opening particle plays only while both run-time flags allow it.</summary>
    public static bool MayPlayParticle => DynamicData.Instance.isEnd && DynamicData.Instance.isAirportManager;
}
