/*
 * Takes the free-die countdown through a single step from several starting states and compares the
 * AppData fields that result. The dialog does its counting on that shared instance, so the fields
 * are set before it is created and stepped.
 */
namespace Farsight.Game.Tests.rewards;

public class DiceCountDownTests
{
    /// <summary>
    /// The clock restarts at 1800 only while another free die can follow. From freeNum 1 the grant
    /// makes it 2, the last one, so the time stays 0 and the countdown goes off; reaching three
    /// dice ends it the same way.
    /// </summary>
    public static TheoryData<string, int, int, float, int, int, float, bool> Cases => new()
    {
        // case, DiceNum, freeNum, countDownTime => DiceNum, freeNum, countDownTime, countdown on
        { "running: the time goes down", 0, 0, 100, 0, 0, 100 - 1f / 60, true },
        { "run out: one die and a fresh countdown", 0, 0, 0, 1, 1, 1800, true },
        { "run out on the last free die: the countdown stops", 0, 1, 0, 1, 2, 0, false },
        { "run out reaching three dice: the countdown stops", 2, 0, 0, 3, 1, 0, false },
        { "free dice used up: stops without a die", 0, 2, 0, 0, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_free_die_countdown_grants_a_die_when_it_runs_out(string name, int diceNum, int freeNum, float countDownTime,
        int diceAfter, int freeAfter, float countDownAfter, bool onAfter)
    {
        // The name only labels the case in the test results.
        _ = name;
        var world = QuietWorld.Make();
        var data = AppData.Instance;
        (data.DiceNum, data.freeNum, data.countDownTime, data.diceCountDown) = (diceNum, freeNum, countDownTime, true);
        world.CreateNode("DiceDlg").AddComponent<DiceDlg>();
        world.Steps(1);
        Assert.Equal(diceAfter, data.DiceNum);
        Assert.Equal(freeAfter, data.freeNum);
        // Compared to three decimals: one step takes 1/60 off 100, leaving about 99.983.
        Assert.Equal(countDownAfter, data.countDownTime, 3);
        Assert.Equal(onAfter, data.diceCountDown);
    }
}
