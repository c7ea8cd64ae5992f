using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The ad slots: slot number to the placement key of the native side.</summary>
[AssetFile("tables", ".tsv")]
public sealed class AdIdConfig : BaseConfig<AdIdInfo>
{
    public AdIdConfig() { }
    public AdIdConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "key" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<AdIdInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public AdIdInfo? GetAdIdInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
