using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>The scope's turning limits per content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LimitAngleConfig : BaseConfig<LimitAngleInfo>
{
    public LimitAngleConfig() { }
    public LimitAngleConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public LimitAngleInfo? GetLimitAngleInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
