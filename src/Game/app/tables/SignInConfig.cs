using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The seven sign-in days, ids 1 to 7.</summary>
[AssetFile("tables", ".tsv")]
public sealed class SignInConfig : BaseConfig<SignInInfo>
{
    public SignInConfig() { }
    public SignInConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "dayName", "type", "number" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<SignInInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public SignInInfo? GetSignInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
