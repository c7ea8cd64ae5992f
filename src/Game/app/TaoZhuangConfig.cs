using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The outfit-set table; row ids are the positions 0..n-1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TaoZhuangConfig : BaseConfig<Constants.TaoZhuangInfo>
{
    public TaoZhuangConfig() { }
    public TaoZhuangConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.TaoZhuangInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
