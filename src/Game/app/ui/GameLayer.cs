namespace Farsight.Game.app;

/// <summary>A page with no behaviour of its own; never shown.</summary>
public sealed class GameLayer : BaseLayer
{
    public void ShowDebug() => Log.Info("UIMgr");
}
