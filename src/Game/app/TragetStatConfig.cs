using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Event texts of a once-only funnel, by step id.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TragetStatConfig : BaseConfig<TragetStatInfo>
{
    public TragetStatConfig() { }
    public TragetStatConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public TragetStatInfo? GetTragetStatInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
