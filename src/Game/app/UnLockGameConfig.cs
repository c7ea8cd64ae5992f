using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The chapter gates: the police rank each gate needs.</summary>
[AssetFile("tables", ".tsv")]
public sealed class UnLockGameConfig : BaseConfig<UnLockGameInfo>
{
    public UnLockGameConfig() { }
    public UnLockGameConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public UnLockGameInfo? GetUnLockGameInfoInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
