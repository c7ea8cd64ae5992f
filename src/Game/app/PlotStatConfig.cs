using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Event texts of a once-only funnel, by step id.</summary>
[AssetFile("tables", ".tsv")]
public sealed class PlotStatConfig : BaseConfig<PlotStatInfo>
{
    public PlotStatConfig() { }
    public PlotStatConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public PlotStatInfo? GetPlotStatInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
