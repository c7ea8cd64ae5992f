using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>An outfit part table (one asset per kind of part); row ids are the positions 0..n-1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class CharacterCombineConfig : BaseConfig<Constants.WaiyiInfo>
{
    public CharacterCombineConfig() { }
    public CharacterCombineConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "buyType", "price", "iocnId", "characterName", "lv", "des" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<Constants.WaiyiInfo>(Name, Columns, data));

    /// <summary>Rows from a parsed table; a buy type other than video (0), coins (1) or diamonds (2) fails the load.</summary>
    public override void Import(TsvTable table)
    {
        base.Import(table);
        for (int r = 0; r < infos.Count; r++)
            if (infos[r].buyType is < 0 or > 2)
                throw new ContentException($"{table.Place(r, "buyType")}: buy type {infos[r].buyType} is none of 0 (video), 1 (coins), 2 (diamonds)");
    }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.WaiyiInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
