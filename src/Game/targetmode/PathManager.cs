namespace Farsight.Game.targetmode;

/// <summary>Editor link from a path to its target; no behaviour.</summary>
public sealed class PathManager : Component
{
    public TragetItem? tragetItem;
}
