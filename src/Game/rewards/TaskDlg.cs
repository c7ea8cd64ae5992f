using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The daily task list: one row per task but the wheel task, done rows at the top, claimed rows at the bottom.
/// The rows are built at the first showing and refreshed at every later one.
/// </summary>
public sealed class TaskDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static TaskDlg? instance
    {
        get => World.CurrentOrNull?.Get<TaskDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The row template (an inactive node of the dialog).</summary>
    public Node? taskItem;
    /// <summary>The rows' container, laid out by its grid.</summary>
    public Node? content;
    [NonSerialized] public List<TaskItem> taskItemList = new();
    public ClipPlayer? anim;
    /// <summary>Task icons by task id.</summary>
    public List<Sprite> iconSpeiteList = new();
    [NonSerialized] public List<Vector3> startV3List = new();
    /// <summary>The tab the close button hands to the tab bar.</summary>
    public Node? Btn1;

    protected override void OnCreate()
    {
        instance = this;
        foreach (var button in Node.GetComponentsInChildren<UiButton>(true))
        {
            if (button.Node.Name != "CloseBtn") continue;
            var clicked = button.Node;
            button.AddListener(() => BtnClick(clicked));
        }
    }

    /// <summary>The rows' grid layout.</summary>
    public UiGridLayout? Grid => content?.GetComponent<UiGridLayout>();

    protected override void OnEnable()
    {
        if (Grid is { } grid) grid.Enabled = true;
        if (taskItemList.Count == 0) Build();
        else foreach (var item in taskItemList) item.Refresh();
        startV3List = new List<Vector3>();
        StartRoutine(RecordSlots());
    }

    void Build()
    {
        var table = ConfigManager.Instance?.taskConfig;
        if (table == null || taskItem == null || content == null) return;
        for (int i = 0; i < table.infos.Count; i++)
        {
            if (i == TaskId.WheelVideoSpin) continue;
            var node = World.Instantiate(taskItem, content);
            node.SetActive(true);
            var item = node.GetComponent<TaskItem>();
            if (item == null) continue;
            item.index = i;
            item.Refresh();
            taskItemList.Add(item);
        }
        var data = AppData.Instance;
        foreach (var item in taskItemList)
            if (data.taskAlreadyBool[item.index]) item.Node.SetAsLastSibling();
    }

    IEnumerator RecordSlots()
    {
        yield return Wait.Seconds(1f);
        RecordNow();
    }

    /// <summary>Records every row slot's place and names each row by its slot.</summary>
    public void RecordNow()
    {
        if (content == null) return;
        startV3List.Clear();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            startV3List.Add(child.Transform.LocalPosition);
            child.Name = i.ToString();
        }
    }

    public void BtnClick(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        if (clicked.Name == "CloseBtn") LobbyCalls.PressTab(Btn1);
    }

    /// <summary>Closing for the tab bar: "CenterOut", then the offline-income offer, then the callback.</summary>
    public void Hide(Action? ac)
    {
        CloseWithClip(anim, () =>
        {
            LobbyCalls.ShowOffline();
            ac?.Invoke();
        });
    }
}
