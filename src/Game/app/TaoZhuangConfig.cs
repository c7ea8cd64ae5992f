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

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.TaoZhuangInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
