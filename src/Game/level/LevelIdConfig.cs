using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>Play-order number to content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LevelIdConfig : BaseConfig<LevelIdInfo>
{
    public LevelIdConfig() { }
    public LevelIdConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public LevelIdInfo? GetLevelIdInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
