using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The per-gun-level table, keyed by gun level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class GunAttributeConfig : BaseConfig<GunAttributeInfo>
{
    public GunAttributeConfig() { }
    public GunAttributeConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "gunLv", "gunCoins", "gunDiamonds", "gunRate", "coinsProtection", "coinsRate", "coinsTime", "gunAttack", "upLvDian" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<GunAttributeInfo>(Name, Columns, data));

    /// <summary>The first row whose gunLv equals the argument, or null.</summary>
    public GunAttributeInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.gunLv == id) return row;
        return null;
    }
}
