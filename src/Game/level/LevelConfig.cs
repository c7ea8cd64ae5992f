using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>The level table: one row per content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LevelConfig : BaseConfig<Constants.LevelInfo>
{
    public LevelConfig() { }
    public LevelConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index; columns 4 and 6 of the sheet are not imported.</summary>
    static readonly string?[] Columns = { "id", "target", "describe", "tip", null, "sceneId", null, "bullet", "runBullet", "killPeople", "overTime", "coinNum" };

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<Constants.LevelInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.LevelInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
