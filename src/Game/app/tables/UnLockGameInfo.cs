namespace Farsight.Game.app;

/// <summary>One row of UnLockGameConfig.</summary>
public sealed class UnLockGameInfo
{
    public int id;
    public int lv;
}
