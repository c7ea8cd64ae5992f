using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Chances of the lobby's surprise level jump.</summary>
[AssetFile("tables", ".tsv")]
public sealed class AdLvUpGun : BaseConfig<AdLvUpGunInfo>
{
    public AdLvUpGun() { }
    public AdLvUpGun(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public AdLvUpGunInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
