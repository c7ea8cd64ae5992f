using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The dice board cells, row id = cell index + 1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class DiceInfoConfig : BaseConfig<DiceInfo>
{
    public DiceInfoConfig() { }
    public DiceInfoConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "type", "initialNumber", "percent" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<DiceInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public DiceInfo? GetDiceInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
