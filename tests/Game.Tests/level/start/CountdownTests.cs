/*
 * Checks the level countdown both by calling CountDown directly, for exact step counts, and by
 * letting the game run, for its link to play, pause and win. The time1 field counts steps and
 * rolls over into time2, the whole seconds, which run up to overTime.
 */
using Farsight.Game.people;
namespace Farsight.Game.Tests.level.start;

public sealed class CountdownTests
{
    [Fact]
    public void A_second_is_sixty_physics_steps_and_the_time_out_loses_the_level()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var info = f.Info;
        info.overTime = 5;
        f.BeginPlay();
        // Both counters are cleared after BeginPlay, since play may already have counted some
        // steps.
        info.time1 = 0;
        info.time2 = 0;
        for (int i = 0; i < 59; i++) info.CountDown();
        Assert.Equal(0, info.time2);
        info.CountDown();
        Assert.Equal((0, 1), (info.time1, info.time2));
        // four more seconds run the level out
        for (int i = 0; i < 4 * 60 - 1; i++) info.CountDown();
        // 60 + 239 = 299 calls have been made by now, one short of 5 * 60, so the next one must
        // lose the level.
        Assert.False(f.Pool.gunKillPeople);
        info.CountDown();
        Assert.True(f.Pool.gunKillPeople);
        Assert.False(info.countdownBool);
        Assert.Equal("你保护的目标被杀害", f.Ui.fail);
        Assert.Contains("时间到，结算...", f.World.Log.Lines);
    }

    [Fact]
    public void Left_alone_level_two_runs_out_in_play()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        f.BeginPlay();
        // 50 countdown seconds of 60 steps at 0.02 s: 60 s of game time
        f.Game.StepUntil(() => f.Pool.gunKillPeople, 60 * 62);
        Assert.Equal("你保护的目标被杀害", f.Ui.fail);
        Assert.True(f.World.Clock.Time > 59.5f);
    }

    [Fact]
    public void The_countdown_waits_for_play_and_stops_on_a_win_or_a_pause()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var info = f.Info;
        f.Game.Step(120);
        Assert.Equal((0, 0), (info.time1, info.time2));
        f.BeginPlay();
        f.Game.Step(30);
        // Steps and seconds are joined into one total, so a rollover between the two readings
        // cannot hide a change.
        int counted = info.time1 + 60 * info.time2;
        Assert.True(counted > 0);
        f.World.Clock.TimeScale = 0f;
        f.Game.Step(30);
        Assert.Equal(counted, info.time1 + 60 * info.time2);
        f.World.Clock.TimeScale = 1f;
        f.Player.gameSuccessBool = true;
        f.Game.Step(2);
        Assert.False(info.countdownBool);
    }

    [Theory]
    [InlineData(20, "目标已逃走")]
    [InlineData(21, "包租婆被雨淋感冒！")]
    [InlineData(34, "任务失败！")]
    [InlineData(35, "你已被射杀！")]
    [InlineData(36, "你已被射杀！")]
    [InlineData(7, "你保护的目标被杀害")]
    public void Time_out_text_by_content_level(int level, string text)
    {
        using var f = new LevelFixture();
        f.Player.StartGame(2);
        f.Game.Step(1);
        // the time-out's own rules by content level, on the people of level 2
        f.Ui.levelId = level;
        // The text is set beforehand, so a level with its own message must replace it; level 34
        // expects this same text.
        f.Ui.Fail("任务失败！");
        var info = f.Info;
        info.overTime = 1;
        info.countdownBool = true;
        // With 59 steps counted and a limit of one second, a single call completes the second and
        // the time-out.
        info.time1 = 59;
        info.time2 = 0;
        info.CountDown();
        Assert.Equal(text, f.Ui.fail);
        Assert.True(f.Pool.gunKillPeople);
        // On level 34 the time-out also sets the people moving; the first in the list is left out
        // of the check.
        if (level == 34) Assert.All(f.Pool.peopleItemList.Skip(1), u => Assert.True(u.GetComponent<Ai>()!.peopleInfo.moveBool));
    }
}
