/*
 * Holds a daily task's data, looked up by id.
 */
namespace Farsight.Game.app;

/// <summary>One row of TaskConfig.</summary>
public sealed class TaskInfo
{
    public int id;
    public string name = "";
    public string des = "";
    public int dianNum;
    /// <summary>
    /// Count taskOkNum must reach for completion.
    /// </summary>
    public int taskAllNum;
}
