using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The outfit-set table; row ids are the positions 0..n-1.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TaoZhuangConfig : BaseConfig<Constants.TaoZhuangInfo>
{
    public TaoZhuangConfig() { }
    public TaoZhuangConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "title", "des", "iconId", "all", "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<Constants.TaoZhuangInfo>(Name, Columns, data));

    static readonly string[] ListColumns = { "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId" };

    /// <summary>
    /// Rows from a parsed table. A part list cell holds ids joined by ";" (or ","); a piece "-1" adds nothing, so "-1"
    /// alone is an empty list, as is an empty cell. Any other piece that is not a whole number fails the load, naming the place.
    /// </summary>
    public override void Import(TsvTable table)
    {
        infos ??= new List<Constants.TaoZhuangInfo>();
        infos.Clear();
        for (int r = 0; r < table.RowCount; r++)
        {
            var row = new Constants.TaoZhuangInfo
            {
                id = table.GetInt(r, "id"), title = table.Cell(r, "title"), des = table.Cell(r, "des"),
                iconId = table.GetInt(r, "iconId"), all = table.GetInt(r, "all"),
            };
            var lists = new[] { row.waiyiId, row.kuziId, row.toufaId, row.biaoqingId, row.xieziId };
            for (int c = 0; c < ListColumns.Length; c++) ReadIds(table, r, ListColumns[c], lists[c]);
            infos.Add(row);
        }
    }

    static void ReadIds(TsvTable table, int r, string column, List<int> into)
    {
        var cell = table.Cell(r, column);
        if (cell.Length == 0) return;
        foreach (var piece in cell.Split(';', ','))
        {
            if (piece == "-1") continue;
            if (!int.TryParse(piece, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id))
                throw new ContentException($"{table.Place(r, column)}: '{piece}' is not a part id (write -1 for no parts)");
            into.Add(id);
        }
    }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.TaoZhuangInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
