using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>An outfit part table (one asset per kind of part); row ids are the positions 0..n-1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class CharacterCombineConfig : BaseConfig<Constants.WaiyiInfo>
{
    public CharacterCombineConfig() { }
    public CharacterCombineConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.WaiyiInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
