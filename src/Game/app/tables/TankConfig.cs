using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The gun table: one row per gun level, in shop order.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TankConfig : BaseConfig<Constants.TankInfo>
{
    public TankConfig() { }
    public TankConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "name", "tankPrefab", "diamonds", "bloodVolume", "tankeHurt", "shootingSpeed", "shootingDistance", "bomb" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<Constants.TankInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public Constants.TankInfo? GetTankInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
