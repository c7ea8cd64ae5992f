using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The daily task table, rows 0 to 5.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TaskConfig : BaseConfig<TaskInfo>
{
    public TaskConfig() { }
    public TaskConfig(string name, string path) : base(name, path) { }

    /// <summary>The sheet's columns by index.</summary>
    static readonly string?[] Columns = { "id", "name", "des", "dianNum", "taskAllNum" };

    protected override string?[]? ColumnList => Columns;

    /// <summary>The import from a spreadsheet grid: cells by column index, the header line unread.</summary>
    public override void ReSet(List<string> headContents, List<List<string>> data)
        => Import(ColumnImport.Grid<TaskInfo>(Name, Columns, data));

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public TaskInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
