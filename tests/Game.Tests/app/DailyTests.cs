/*
 * Checks what UIManager.TimeInFo does at a lobby show (day key, daily counters, sign-in day,
 * sign-in dialog) and when the task red dot lights. Make builds a small world and returns its
 * parts in a Day. A test then fixes the clock, writes the starting state into AppData, calls
 * TimeInFo and reads back AppData, the dialog's node and the recorded statistics. AppData and the
 * clock are reached through static members, so the state must be set before the call that reads
 * it.
 */
namespace Farsight.Game.Tests.app;

public class DailyTests
{
    sealed class Day
    {
        public World World = null!;
        public UIManager Ui = null!;
        public SignInDlg SignIn = null!;
        public RecordingBridge Bridge = null!;
        public MainBottom Bar = null!;
        public AppData Data => AppData.Instance;

        /// <summary>
        /// Counted anew from the bridge's list at each read, so a test can compare the number after
        /// successive lobby shows.
        /// </summary>
        public int SignInStats => Bridge.Statistics.Count(s => s.key == "daily_qd_video");

        /// <summary>
        /// The time of day is fixed, so only the date can make a day new.
        /// </summary>
        public void At(int year, int month, int day) => DeviceClock.Current.Set(new DateTime(year, month, day, 9, 30, 0));

        /// <summary>
        /// Both halves are needed for a sign-in: level 9 without these guides gets none, and
        /// neither does level 5 with them.
        /// </summary>
        public void TutorialDone()
        {
            Data.completeGuids.AddRange(new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank, Constants.GuideId.StartBtn });
            Data.levelId = 7;
        }
    }

    static Day Make()
    {
        var d = new Day { World = QuietWorld.Make() };
        d.Bridge = RecordingBridge.On(d.World);
        d.Ui = d.World.CreateNode("Canvas").AddComponent<UIManager>();
        var dlg = d.World.CreateNode("SignInDlg");
        // Starts hidden, so an active node afterwards shows that TimeInFo opened the dialog.
        dlg.SetActive(false);
        d.SignIn = dlg.AddComponent<SignInDlg>();
        // Dialogs are keyed by type. Entering this instance by hand makes the one that opens the
        // one the test holds.
        d.Ui.dlgs[typeof(SignInDlg)] = d.SignIn;
        var cm = d.World.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        // The last column is the count that completes a task: task 1 needs 2, task 4 needs 5.
        cm.taskConfig = Tables.Make<TaskConfig>("id\tname\tdes\tdianNum\ttaskAllNum",
            "0\t甲\t甲\t1\t3", "1\t乙\t乙\t1\t2", "2\t丙\t丙\t1\t30", "3\t丁\t丁\t1\t30", "4\t戊\t戊\t1\t5", "5\t己\t己\t1\t5");
        var bar = d.World.CreateNode("MainBottom");
        d.Bar = bar.AddComponent<MainBottom>();
        d.Bar.taskRed = d.World.CreateNode("TaskRed", bar);
        d.Bar.taskRed.SetActive(false);
        return d;
    }

    [Fact]
    public void The_first_lobby_show_is_a_new_day_that_sets_the_daily_counters_without_a_sign_in()
    {
        var d = Make();
        d.At(2026, 3, 14);
        // The seeds 0, 0 and 9 differ from the expected 3, 5 and 0, so the asserts can only pass
        // if the counters are written.
        d.Data.DiceNum = 0;
        d.Data.dayGiftNum = 0;
        d.Data.taskOkNum[2] = 9;
        d.Ui.TimeInFo();
        Assert.Equal("20260314", d.Data.myTime);
        Assert.Equal((3, 1, 5, 0), (d.Data.DiceNum, d.Data.diceAdNum, d.Data.dayGiftNum, d.Data.taskOkNum[2]));
        Assert.Equal(0, d.Data.yesDay);
        Assert.False(d.SignIn.Node.ActiveSelf);
        Assert.Equal(0, d.SignInStats);
    }

    /// <summary>
    /// Without zero padding both dates would give the key 2026112 and the second day would pass for
    /// the first. The cleared count and flag show that it does not.
    /// </summary>
    [Fact]
    public void The_twelfth_of_january_and_the_second_of_november_are_different_days()
    {
        var d = Make();
        d.At(2026, 1, 12);
        d.Ui.TimeInFo();
        d.Data.taskOkNum[0] = 4;
        d.Data.signInBool = true;
        d.At(2026, 11, 2);
        d.Ui.TimeInFo();
        Assert.Equal("20261102", d.Data.myTime);
        Assert.Equal(0, d.Data.taskOkNum[0]);
        Assert.False(d.Data.signInBool);
    }

    [Theory]
    [InlineData(2, true, 3, true)]    // yesterday claimed: the next day
    [InlineData(2, false, 2, true)]   // yesterday unclaimed: the same day again
    [InlineData(6, true, 0, false)]   // the seventh day claimed: a new week, all claims cleared
    public void A_new_day_moves_the_sign_in_on_after_a_claimed_day(int day, bool claimed, int nextDay, bool keepsClaims)
    {
        var d = Make();
        d.TutorialDone();
        d.At(2026, 5, 1);
        d.Data.myTime = "20260430";
        d.Data.yesDay = day;
        d.Data.dayHaveOk[0] = true;
        d.Data.dayHaveOk[day] = claimed;
        d.Ui.TimeInFo();
        Assert.Equal(nextDay, d.Data.yesDay);
        Assert.Equal(keepsClaims, d.Data.dayHaveOk[0]);
        Assert.True(d.SignIn.Node.ActiveSelf);
        Assert.Equal(1, d.SignInStats);
    }

    /// <summary>
    /// Level 9 is high enough and day 0 is claimed, so only the missing guides keep yesDay at 0
    /// instead of 1.
    /// </summary>
    [Fact]
    public void Without_the_tutorial_a_new_day_does_not_move_the_sign_in_on()
    {
        var d = Make();
        d.Data.levelId = 9;
        d.At(2026, 5, 2);
        d.Data.dayHaveOk[0] = true;
        d.Ui.TimeInFo();
        Assert.Equal(0, d.Data.yesDay);
        Assert.False(d.SignIn.Node.ActiveSelf);
    }

    [Fact]
    public void The_same_day_with_an_unclaimed_sign_in_opens_it_at_every_lobby_show()
    {
        var d = Make();
        d.TutorialDone();
        d.At(2026, 5, 3);
        // The stored key equals the clock's date, so this call does not count as a new day.
        d.Data.myTime = "20260503";
        d.Ui.TimeInFo();
        Assert.True(d.SignIn.Node.ActiveSelf);
        d.Ui.TimeInFo(); // already visible: left alone, the statistic goes out again
        Assert.Equal(2, d.SignInStats);
        Assert.Single(d.Ui.showDlgs);

        // Once the current day is claimed, a dialog that was closed stays closed at the next show.
        d.Data.dayHaveOk[d.Data.yesDay] = true;
        d.SignIn.Node.SetActive(false);
        d.Ui.TimeInFo();
        Assert.False(d.SignIn.Node.ActiveSelf);
    }

    [Fact]
    public void Low_levels_never_get_the_sign_in_dialog()
    {
        var d = Make();
        d.TutorialDone();
        d.Data.levelId = 5;
        d.At(2026, 5, 4);
        d.Ui.TimeInFo();
        Assert.False(d.SignIn.Node.ActiveSelf);
    }

    [Fact]
    public void Task_counts_light_the_red_dot_only_when_refreshed_and_while_a_complete_task_is_unclaimed()
    {
        var d = Make();
        // Two counts reach task 1's goal of 2, but passing false leaves the dot untouched until
        // RedRefresh runs.
        d.Ui.AddTaskNum(1, false);
        d.Ui.AddTaskNum(1, false);
        Assert.False(d.Bar.taskRed!.ActiveSelf);
        d.Ui.RedRefresh();
        Assert.True(d.Bar.taskRed.ActiveSelf);

        d.Data.taskAlreadyBool[1] = true;
        d.Ui.RedRefresh();
        Assert.False(d.Bar.taskRed.ActiveSelf);

        // task 0 claimed, task 1 complete
        d.Data.taskAlreadyBool[1] = false;
        d.Data.taskAlreadyBool[0] = true;
        d.Data.taskOkNum[0] = 5;
        // Task 4 stands at only 1 of 5, and task 0 is over its goal but claimed. The dot therefore
        // comes from task 1, still at 2 of 2, and passing true does the refresh.
        d.Ui.AddTaskNum(4, true);
        Assert.True(d.Bar.taskRed.ActiveSelf);
        Assert.Equal(1, d.Data.taskOkNum[4]);
    }
}
