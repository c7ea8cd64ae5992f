using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>Play-order number to content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LevelIdConfig : BaseConfig<LevelIdInfo>
{
    public LevelIdConfig() { }
    public LevelIdConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "levelId", "tipGun" };

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<LevelIdInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public LevelIdInfo? GetLevelIdInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
