using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The ad slots: slot number to the placement key of the native side.</summary>
[AssetFile("tables", ".tsv")]
public sealed class AdIdConfig : BaseConfig<AdIdInfo>
{
    public AdIdConfig() { }
    public AdIdConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public AdIdInfo? GetAdIdInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
