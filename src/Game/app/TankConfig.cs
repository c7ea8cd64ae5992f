using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The gun table: one row per gun level, in shop order.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TankConfig : BaseConfig<Constants.TankInfo>
{
    public TankConfig() { }
    public TankConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.TankInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
