using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The per-gun-level table, keyed by gun level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class GunAttributeConfig : BaseConfig<GunAttributeInfo>
{
    public GunAttributeConfig() { }
    public GunAttributeConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose gunLv equals the argument, or null.</summary>
    public GunAttributeInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.gunLv == id) return row;
        return null;
    }
}
