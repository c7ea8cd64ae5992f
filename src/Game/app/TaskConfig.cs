using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>The daily task table, rows 0 to 5.</summary>
[AssetFile("tables", ".tsv")]
public sealed class TaskConfig : BaseConfig<TaskInfo>
{
    public TaskConfig() { }
    public TaskConfig(string name, string path) : base(name, path) { }

    /// <summary>The first row whose id equals the argument, or null.</summary>
    public TaskInfo? GetTaskInfo(int id)
    {
        foreach (var row in infos)
            if (row.id == id) return row;
        return null;
    }
}
