/*
 * Checks the task counters, the red dot on the bottom bar and the rows of the task dialog. Counts
 * go in through the UI manager's AddTaskNum or straight into AppData, the dot is read from the
 * bar, and Open must come before a row is read because the dialog makes its rows when shown.
 * Claiming then goes through the row's own click handler.
 */
namespace Farsight.Game.Tests.rewards;

public class TaskTests
{
    sealed class Fixture
    {
        public RewardsWorld W = new();
        public TaskDlg Dlg = null!;
        public Node Red = null!;
        public AppData Data => W.Data;

        public Fixture()
        {
            var bar = W.World.CreateNode("MainBottom").AddComponent<MainBottom>();
            Red = W.Child(bar.Node, "Red", false);
            bar.taskRed = Red;
            Dlg = W.Dialog<TaskDlg>((node, d) =>
            {
                d.content = W.Child(node, "Content");
                d.content.AddComponent<Farsight.Engine.Ui.UiRect>();
                d.content.AddComponent<Farsight.Engine.Ui.UiGridLayout>();
                // The row is an inactive template that the dialog copies for its tasks; the tests
                // read the copies, never this node.
                var row = W.Child(node, "Row", false);
                row.AddComponent<Farsight.Engine.Ui.UiRect>();
                var item = row.AddComponent<TaskItem>();
                item.des = W.Text(row, "Des");
                item.diamNumText = W.Text(row, "Diam");
                for (int i = 0; i < 3; i++) item.btnList.Add(W.Button(row, "Btn" + i).Node);
                d.taskItem = row;
            });
            Data.diamonds = 0;
        }

        public void Open()
        {
            W.Ui.ShowDlg<TaskDlg>(null);
            W.Step(1);
        }

        public TaskItem Row(int id) => Dlg.taskItemList.First(r => r.index == id);

        /// <summary>
        /// The index of the first active button tells the state of the row: 0 can be claimed, 2 is
        /// claimed. It is -1 if none is active.
        /// </summary>
        public int Button(int id) => Row(id).btnList.FindIndex(b => b.ActiveSelf);

        /// <summary>
        /// Reads the order from the child nodes, which is what the layout shows, and not from
        /// taskItemList.
        /// </summary>
        public string[] Order() => Enumerable.Range(0, Dlg.content!.ChildCount)
            .Select(i => Dlg.content.GetChild(i).GetComponent<TaskItem>()!.index.ToString()).ToArray();
    }

    [Fact]
    public void Counting_lights_the_red_dot_once_a_target_is_reached_and_the_claim_pays_once_and_puts_it_out()
    {
        var f = new Fixture();
        var ui = f.W.Ui;
        var target = f.W.World.Content.FindAsset<TaskConfig>("TaskConfig")!.GetTaskInfo(TaskId.WatchVideo)!;
        // Starts at 1 to stop one short of the target: a target of 3 gets two counts here.
        for (int i = 1; i < target.taskAllNum; i++) ui.AddTaskNum(TaskId.WatchVideo, true);
        Assert.False(f.Red.ActiveSelf);
        ui.AddTaskNum(TaskId.WatchVideo, true);
        Assert.True(f.Red.ActiveSelf);
        ui.AddTaskNum(TaskId.WatchVideo, true);   // past the target

        f.Open();
        var row = f.Row(TaskId.WatchVideo);
        Assert.Equal(0, f.Button(TaskId.WatchVideo));
        // The count went one past the target, yet the text stops at the target.
        Assert.Equal($"{target.des}({target.taskAllNum}/{target.taskAllNum})", row.des!.Text);
        row.OkBtnClick();
        // The second click finds the task already claimed and must add nothing to the diamonds.
        row.OkBtnClick();
        f.W.Step(120);
        Assert.Equal(target.dianNum, f.Data.diamonds);
        Assert.Equal(2, f.Button(TaskId.WatchVideo));
        Assert.False(f.Red.ActiveSelf);
        Assert.Equal(TaskId.WatchVideo.ToString(), f.Order()[^1]);
    }

    [Fact]
    public void Counts_without_refresh_wait_for_the_next_refresh_and_the_wheel_task_lights_the_dot_without_a_row()
    {
        var f = new Fixture();
        var ui = f.W.Ui;
        // With false, the counts are stored but the dot is left alone until something refreshes
        // it.
        for (int i = 0; i < 10; i++) ui.AddTaskNum(TaskId.HitPerson, false);
        Assert.False(f.Red.ActiveSelf);
        ui.RedRefresh();
        Assert.True(f.Red.ActiveSelf);
        // Marked as claimed so that this task no longer lights the dot; what keeps it on
        // afterwards is the wheel task.
        f.Data.taskAlreadyBool[TaskId.HitPerson] = true;
        for (int i = 0; i < 5; i++) ui.AddTaskNum(TaskId.WheelVideoSpin, true);
        Assert.True(f.Red.ActiveSelf);
        f.Open();
        Assert.DoesNotContain(f.Dlg.taskItemList, r => r.index == TaskId.WheelVideoSpin);
    }

    [Fact]
    public void The_first_showing_puts_done_rows_first_and_claimed_rows_last()
    {
        var f = new Fixture();
        // The state is set before Open because the rows are sorted at the first showing. Task 3 is
        // far past its target and goes first, task 1 is claimed and goes last, and the rest keep
        // their order between them.
        f.Data.taskOkNum[3] = 99;
        f.Data.taskAlreadyBool[1] = true;
        f.Open();
        Assert.Equal(new[] { "3", "0", "2", "5", "1" }, f.Order());
    }
}
