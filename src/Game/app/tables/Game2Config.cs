using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>Target-mode stages: normal stages by stage id, or (the boss asset) boss stages by rank.</summary>
[AssetFile("tables", ".tsv")]
public sealed class Game2Config : BaseConfig<Game2Info>
{
    public Game2Config() { }
    public Game2Config(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "game2LevelId", "bulletNum", "bloodVolume", "centerValue", "tipGun", "addCoin" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<Game2Info>(Name, Columns, data));

    /// <summary>The first row whose game2LevelId equals the argument, or null.</summary>
    public Game2Info? GetGame2Info(int game2LevelId)
    {
        foreach (var row in infos)
            if (row.game2LevelId == game2LevelId) return row;
        return null;
    }
}
