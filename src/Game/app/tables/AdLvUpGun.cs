using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Chances of the lobby's surprise level jump.</summary>
[AssetFile("tables", ".tsv")]
public sealed class AdLvUpGun : BaseConfig<AdLvUpGunInfo>
{
    public AdLvUpGun() { }
    public AdLvUpGun(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "type", "condition", "upLevel", "rate" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<AdLvUpGunInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public AdLvUpGunInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
