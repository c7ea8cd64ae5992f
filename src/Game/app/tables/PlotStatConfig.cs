using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Event texts of a once-only funnel, by step id.</summary>
[AssetFile("tables", ".tsv")]
public sealed class PlotStatConfig : BaseConfig<PlotStatInfo>
{
    public PlotStatConfig() { }
    public PlotStatConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "value" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<PlotStatInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public PlotStatInfo? GetPlotStatInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
