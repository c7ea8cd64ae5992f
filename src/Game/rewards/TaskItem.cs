/*
 * Draws one daily task row from its counter and claimed flag, and pays its diamonds on a claim.
 * TaskDlg sets index before the first Refresh, which picks the button and moves the row within the
 * list. A click on the claim button sets the flag and starts MoveDown, which slides the rows
 * between the positions TaskDlg recorded. Settle then makes the sibling order match and turns the
 * grid back on.
 */
using System.Collections;
using System.Globalization;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>One row of the task list: progress, reward and one of three buttons (0 claim, 1 not done, 2 claimed).</summary>
public sealed class TaskItem : Behaviour
{
    public int index;
    public UiImage? icon;
    public UiText? _name;
    public UiText? des;
    public UiText? diamNumText;
    public Node? diamImg;
    [NonSerialized] public int diamNum;
    public List<Node> btnList = new();
    [NonSerialized] public int taskOkNum;
    [NonSerialized] public int taskAllNum;

    protected override void OnCreate()
    {
        if (btnList.Count > 0) btnList[0].GetComponent<UiButton>()?.AddListener(OkBtnClick);
    }

    void ShowButton(int k)
    {
        for (int i = 0; i < btnList.Count; i++) btnList[i].SetActive(i == k);
    }

    /// <summary>Rewrites the row from today's count and its table row, moving done rows up and claimed rows down.</summary>
    public void Refresh()
    {
        var data = AppData.Instance;
        var row = ConfigManager.Instance?.taskConfig?.GetTaskInfo(index);
        if (row == null) return;
        taskOkNum = data.taskOkNum[index];
        taskAllNum = row.taskAllNum;
        diamNum = row.dianNum;
        // The claimed flag is tested before the count, since a claimed task still has a full count
        // and would otherwise offer its reward again.
        if (data.taskAlreadyBool[index])
        {
            Node.SetAsLastSibling();
            taskOkNum = taskAllNum;
            ShowButton(2);
        }
        else if (taskOkNum < taskAllNum) ShowButton(1);
        else
        {
            ShowButton(0);
            // The shown count stops at the goal: 7 of 5 reads (5/5). The stored counter is left
            // alone.
            taskOkNum = taskAllNum;
            Node.SetAsFirstSibling();
        }
        var dlg = TaskDlg.instance;
        if (icon != null && dlg != null && index < dlg.iconSpeiteList.Count) icon.Sprite = dlg.iconSpeiteList[index];
        if (_name != null) _name.Text = row.name;
        if (des != null) des.Text = row.des + "(" + taskOkNum + "/" + taskAllNum + ")";
        if (diamNumText != null) diamNumText.Text = diamNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The claim: the diamonds fly to the top bar, the row goes to the bottom.</summary>
    public void OkBtnClick()
    {
        var data = AppData.Instance;
        if (data.taskAlreadyBool[index]) return;
        Statistics.OtherStatDic(157, "", "首次领取每日任务");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn2);
        var dlg = TaskDlg.instance;
        // An enabled grid would place the rows itself and work against the slide; Settle enables
        // it again.
        if (dlg?.Grid is { } grid) grid.Enabled = false;
        LobbyCalls.Fly(0, diamImg?.Transform.Position ?? default, TopDlg.instance?.diamondsImg, 10, diamNum,
            () => MainLayer.intiii?.RefreshNum());
        // Set at the click, not after the slide, so a second click meanwhile returns at the check
        // above.
        data.taskAlreadyBool[index] = true;
        ShowButton(2);
        UIManager.Instance?.RedRefresh();
        if (dlg != null) dlg.StartRoutine(MoveDown(dlg));
        var sdk = SDKControl.Instance;
        switch (index)
        {
            case 0: sdk?.DoStatistics(15, "DailyTask_Reward1", "任务：休闲时刻完成后领取按钮点击次数"); break;
            case 1: sdk?.DoStatistics(16, "DailyTask_Reward2", "任务：破案神探完成后领取按钮点击次数"); break;
            case 2: sdk?.DoStatistics(17, "DailyTask_Reward3", "任务：神枪手完成后领取按钮点击次数"); break;
            case 3: sdk?.DoStatistics(18, "DailyTask_Reward4", "任务：枪械大师完成后领取按钮点击次数"); break;
            case 5: sdk?.DoStatistics(19, "DailyTask_Reward5", "任务：大富翁完成后领取按钮点击次数"); break;
        }
    }

    // the rows below slide up one slot and this row slides into the last slot
    IEnumerator MoveDown(TaskDlg dlg)
    {
        yield return Wait.Seconds(0.7f);
        var content = dlg.content;
        var slots = dlg.startV3List;
        // The slide ends at slots[4], so it needs five recorded positions; with fewer the row
        // jumps straight to the bottom.
        if (content == null || slots.Count < 5)
        {
            Settle(dlg);
            yield break;
        }
        // RecordNow and Settle name rows by slot; a name that is not a number falls back to the
        // sibling index.
        int mine = int.TryParse(Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : Node.SiblingIndex;
        for (int i = 0; i < content.ChildCount; i++)
        {
            // A claim in slot 1 sends rows 2, 3 and 4 to slots 1, 2 and 3, and this row to slot 4.
            var child = content.GetChild(i);
            if (child.SiblingIndex > mine && child.SiblingIndex - 1 < slots.Count)
                World.Tweens.MoveLocal(child.Transform, slots[child.SiblingIndex - 1], 0.7f);
        }
        World.Tweens.MoveLocal(Transform, slots[4], 0.7f).OnComplete(() => Settle(dlg));
    }

    void Settle(TaskDlg dlg)
    {
        // Reordered before the grid is enabled, so the layout keeps the order the slide ended in;
        // the new names give the next claim its slot.
        Node.SetAsLastSibling();
        var content = dlg.content;
        if (content != null)
            for (int i = 0; i < content.ChildCount; i++) content.GetChild(i).Name = i.ToString();
        if (dlg.Grid is { } grid) grid.Enabled = true;
    }
}
