using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The dice board cells, row id = cell index + 1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class DiceInfoConfig : BaseConfig<DiceInfo>
{
    public DiceInfoConfig() { }
    public DiceInfoConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public DiceInfo? GetDiceInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
