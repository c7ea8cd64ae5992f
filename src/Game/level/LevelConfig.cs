using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>The level table: one row per content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LevelConfig : BaseConfig<Constants.LevelInfo>
{
    public LevelConfig() { }
    public LevelConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.LevelInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
