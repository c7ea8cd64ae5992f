using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>The scope's turning limits per content level.</summary>
[AssetFile("tables", ".tsv")]
public sealed class LimitAngleConfig : BaseConfig<LimitAngleInfo>
{
    public LimitAngleConfig() { }
    public LimitAngleConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "leftAngle", "rightAngle", "upAngle", "downAngle" };

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<LimitAngleInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public LimitAngleInfo? GetLimitAngleInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
