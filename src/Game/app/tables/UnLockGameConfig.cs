using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The chapter gates: the police rank each gate needs.</summary>
[AssetFile("tables", ".tsv")]
public sealed class UnLockGameConfig : BaseConfig<UnLockGameInfo>
{
    public UnLockGameConfig() { }
    public UnLockGameConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "lv" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<UnLockGameInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public UnLockGameInfo? GetUnLockGameInfoInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
