namespace Farsight.Game.app;

/// <summary>Run-time flags that are not saved.</summary>
public sealed class DynamicData : Singleton<DynamicData>
{
    public int nowScore;
    public bool isEnd = true;
    /// <summary>Cleared when a story level starts; nothing sets it back.</summary>
    public bool isAirportManager = true;
}
