namespace Farsight.Game.app;

/// <summary>One row of PlotStatConfig: a funnel step and its event text.</summary>
public sealed class PlotStatInfo
{
    public int id;
    public string value = "";
}
