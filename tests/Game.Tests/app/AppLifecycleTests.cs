/*
 * Checks what the App component does at its first frame, on losing and regaining focus, and on
 * quitting. MakeApp builds a quiet world at a fixed noon with one App and runs its first frame;
 * Away then plays an absence by moving the device clock between two focus changes. The tests read
 * the results from the shared AppData.Instance: time away, free dice, countdown and time stamps.
 */
namespace Farsight.Game.Tests.app;

public class AppLifecycleTests
{
    static (World world, App app) MakeApp(int width = 1080, int height = 1920)
    {
        var world = QuietWorld.Make();
        // The size must be set before the first step, since App reads the screen shape only then.
        world.Input.SetScreenSize(width, height);
        var app = world.CreateNode("App").AddComponent<App>();
        world.Steps(1);
        return (world, app);
    }

    /// <summary>
    /// Each focus change is followed by a frame so that App can react to it, and the clock moves
    /// only while focus is lost. Negative seconds stand for a player setting the clock back.
    /// </summary>
    static void Away(World world, double seconds)
    {
        world.SetFocus(false);
        world.Steps(1);
        DeviceClock.Current.Advance(TimeSpan.FromSeconds(seconds));
        world.SetFocus(true);
        world.Steps(1);
    }

    /// <summary>
    /// Height / width decides: about 1.78 is neither, 2.0 is long, and about 2.17 is both.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, false)]
    [InlineData(1080, 2160, true, false)]
    [InlineData(1080, 2340, true, true)]
    public void The_screen_shape_is_read_once_at_the_first_frame(int width, int height, bool longScreen, bool longLongScreen)
    {
        var (world, app) = MakeApp(width, height);
        Assert.Equal(longScreen, app.longScreen);
        Assert.Equal(longLongScreen, app.longLongScreen);
        // Goes back to the short shape; a second reading would turn the long flags off.
        world.Input.SetScreenSize(1080, 1920);
        world.Steps(2);
        Assert.Equal(longScreen, app.longScreen);
    }

    [Fact]
    public void The_first_run_stamps_the_dice_time_once_per_data_set()
    {
        var (world, _) = MakeApp();
        var data = AppData.Instance;
        Assert.True(data.firstBool);
        Assert.Equal(Utils.GetDateTime(QuietWorld.Noon), data.diceBeginSwitchTime);
        DeviceClock.Current.Advance(TimeSpan.FromMinutes(5));
        // A second App on the same data finds firstBool already set, so the stamp stays at noon
        // although five minutes have passed.
        world.CreateNode("App2").AddComponent<App>();
        world.Steps(1);
        Assert.Equal(Utils.GetDateTime(QuietWorld.Noon), data.diceBeginSwitchTime);
    }

    /// <summary>
    /// The cap is 1800 seconds. The stored value is unsigned, so a negative absence has to become 0
    /// before it is kept.
    /// </summary>
    [Theory]
    [InlineData(7200, 1800UL)]
    [InlineData(1200, 1200UL)]
    [InlineData(-3600, 0UL)]
    public void Time_away_is_capped_and_a_clock_set_back_counts_as_none(double seconds, ulong switchTime)
    {
        var (world, _) = MakeApp();
        Away(world, seconds);
        Assert.Equal(switchTime, AppData.Instance.switchTime);
    }

    [Fact]
    public void Losing_focus_saves_and_quitting_saves_again()
    {
        var (world, _) = MakeApp();
        world.SetFocus(false);
        world.Steps(1);
        Assert.Equal(1, world.Prefs.FlushCount);
        Assert.True(world.Prefs.HasKey(AppData.Key));
        Assert.Equal(Utils.GetDateTime(QuietWorld.Noon), AppData.Instance.beginSwitchTime);
        world.Quit();
        // Only a lower bound, so quitting may flush more than once.
        Assert.True(world.Prefs.FlushCount >= 2);
    }

    /// <summary>
    /// A die takes 1800 seconds. After 300 s with 100 left, the first die uses 100 and the other
    /// 200 come off a new countdown, leaving 1600. After 2000 s, 100 + 1800 = 1900 covers two dice,
    /// and the countdown stops with its old 100 untouched. A freeNum of 2 means no more free dice.
    /// </summary>
    public static TheoryData<string, int, int, bool, float, double, int, int, float, bool> DiceCases => new()
    {
        // case, DiceNum, freeNum, countdown on, countDownTime, seconds away => DiceNum, freeNum, countDownTime, countdown on
        { "300 s away: one die, the countdown runs on", 0, 0, true, 100, 300, 1, 1, 1600, true },
        { "2000 s away: two dice, countdown stopped", 0, 0, true, 100, 2000, 2, 2, 100, false },
        { "2000 s away holding one: one die", 1, 0, true, 100, 2000, 2, 1, 100, false },
        { "50 s away: no die", 0, 0, true, 100, 50, 0, 0, 50, true },
        { "free dice used up: the countdown empties", 0, 2, true, 100, 50, 0, 2, 0, true },
        { "clock set back: nothing credited", 0, 0, true, 100, -5000, 0, 0, 100, true },
    };

    [Theory]
    [MemberData(nameof(DiceCases))]
    public void Free_dice_are_credited_for_the_time_away(string name, int diceNum, int freeNum, bool countDown, float countDownTime,
        double away, int diceAfter, int freeAfter, float countDownAfter, bool countDownOnAfter)
    {
        // The name only labels the case in the test list.
        _ = name;
        var (world, _) = MakeApp();
        var data = AppData.Instance;
        data.DiceNum = diceNum;
        data.freeNum = freeNum;
        data.diceCountDown = countDown;
        data.countDownTime = countDownTime;
        Away(world, away);
        Assert.Equal(diceAfter, data.DiceNum);
        Assert.Equal(freeAfter, data.freeNum);
        Assert.Equal(countDownAfter, data.countDownTime);
        Assert.Equal(countDownOnAfter, data.diceCountDown);
        // The stamp moves to now even when no die was earned, so later credit is counted from this
        // return.
        Assert.Equal(Utils.GetDateTime(DeviceClock.Current.Now()), data.diceBeginSwitchTime);
    }

    [Fact]
    public void Holding_three_dice_credits_nothing_and_keeps_the_old_stamp()
    {
        var (world, _) = MakeApp();
        var data = AppData.Instance;
        data.DiceNum = 3;
        data.diceCountDown = true;
        data.countDownTime = 100;
        world.SetFocus(false);
        world.Steps(1);
        // Read after focus is lost, so the check below covers only what the return does. The 900 s
        // away would finish the 100 s countdown if three dice were not already held.
        var stamp = data.diceBeginSwitchTime;
        DeviceClock.Current.Advance(TimeSpan.FromSeconds(900));
        world.SetFocus(true);
        world.Steps(1);
        Assert.Equal(3, data.DiceNum);
        Assert.Equal(100f, data.countDownTime);
        Assert.Equal(stamp, data.diceBeginSwitchTime);
    }
}
