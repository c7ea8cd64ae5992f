/*
 * Tests the offer to revive when the magazine is empty, from CheckUpBullet through the countdown
 * to the failure result. The panel opens at once, the countdown starts about a second later, and
 * its end or the skip button leads to the result. EmptyMagazine() sets up that moment, and the
 * tests then change one condition, such as bullets left, a cleared stage or the revives taken, and
 * step the frames. The HUD, the level and the gun share this state, so the asserts look at all
 * three.
 */
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class RevivePanelTests
{
    /// <summary>
    /// Gives a running stage with one target still standing and no bullets, which is the state in
    /// which CheckUpBullet makes its offer. The panel starts hidden so that a test can see it open.
    /// </summary>
    static RangeFixture EmptyMagazine()
    {
        var f = new RangeFixture();
        f.Target(f.Normal.GetChild(0), System.Numerics.Vector3.Zero);
        f.Gun.Init();
        f.Gun.gameStart = true;
        f.Hud.game2Recovery = f.World.CreateNode("Recovery");
        f.Hud.game2Recovery.SetActive(false);
        f.Hud.countDownImg = f.World.CreateNode("Fill", f.Hud.game2Recovery).AddComponent<UiImage>();
        // The countdown's share per frame: 300 frames make a full turn, which is five seconds at
        // 60 frames a second.
        f.Hud.des = 1f / 300f;
        f.Hud._gameType = Enums.GameType.game2;   // the HUD set up for the range
        f.Hud.game2BulletNum = 0;
        return f;
    }

    [Fact]
    public void The_revive_countdown_runs_five_seconds_of_play_then_the_failure_opens()
    {
        var f = EmptyMagazine();
        f.Hud.CheckUpBullet();
        Assert.True(f.Hud.game2Recovery!.ActiveSelf);
        // The panel is already open, but the countdown flag is expected only after this first
        // second.
        f.Steps(61);
        Assert.True(f.Hud.countDownBool);
        // Half of the 300 frames, so the fill must be near 0.5. The range leaves room for the
        // exact frame on which the countdown began.
        f.Steps(150);
        float fill = f.Hud.countDownImg!.FillAmount;
        Assert.InRange(fill, 0.45f, 0.55f);
        f.World.Clock.TimeScale = 0f;   // a video plays: the countdown stands still
        f.Steps(100);
        Assert.Equal(fill, f.Hud.countDownImg.FillAmount);
        f.World.Clock.TimeScale = 1f;
        // With the 150 frames before the pause this makes 301, just past the full 300. The 100
        // paused frames must not count.
        f.Steps(151);
        Assert.False(f.Hud.countDownBool);
        Assert.False(f.Hud.game2Recovery.ActiveSelf);
        Assert.False(f.Gun.gameStart);
        Assert.False(f.Gun.game2Success);
        Assert.Contains(f.World.Log.Lines, l => l.Contains("Game2ResultDlg"));   // the result asked for (no template here)
    }

    [Fact]
    public void A_cleared_stage_or_bullets_left_make_no_offer_and_revives_above_the_limit_are_not_offered_again()
    {
        var f = EmptyMagazine();
        // The magazine is still empty here, so the cleared stage alone has to hold the offer back.
        f.Level.gameSucce = true;
        f.Hud.CheckUpBullet();
        Assert.False(f.Hud.game2Recovery!.ActiveSelf);
        f.Level.gameSucce = false;
        f.Hud.game2BulletNum = 1;
        f.Hud.CheckUpBullet();
        Assert.False(f.Hud.game2Recovery.ActiveSelf);

        f.Hud.game2BulletNum = 0;
        f.Hud._recoveryNum = 2;   // one revive more than the limit of 1 was taken
        f.Hud.CheckUpBullet();
        f.Steps(62);
        Assert.False(f.Hud.countDownBool);
        Assert.False(f.Hud.game2Recovery.ActiveSelf);
        // A refused offer goes on to the result, which waits 30 counted frames. After 62 steps
        // that wait is set but not yet over.
        Assert.Equal(30, f.Level.waitResultNum);
        Assert.True(f.Level.showResultBool);
    }

    [Theory]
    [InlineData(0, true)]
    // the limit is 1: the offer goes only once the count is above it
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_revive_is_offered_after_an_empty_stage_until_the_rank_s_revives_are_above_the_limit(int taken, bool offered)
    {
        var f = EmptyMagazine();
        // The rows above are written for a limit of 1, so a changed default fails here first and
        // not as a puzzling offer.
        Assert.Equal(1, Formula.instance!.recoveryNum);
        f.Hud._recoveryNum = taken;
        f.Hud.CheckUpBullet();
        f.Steps(62);
        Assert.Equal(offered, f.Hud.countDownBool);
        Assert.Equal(offered, f.Hud.game2Recovery!.ActiveSelf);
        // The two outcomes exclude each other: either the countdown runs or the result is pending.
        Assert.Equal(!offered, f.Level.showResultBool);
    }

    [Fact]
    public void The_skip_button_ends_the_offer_once()
    {
        var f = EmptyMagazine();
        f.Hud.game2CloseBtn = f.World.CreateNode("Game2CloseBtn", f.Hud.game2Recovery).AddComponent<UiButton>();
        f.Hud.CheckUpBullet();
        f.Steps(62);
        // The handler is called directly, without a click. It must lock the button, since a second
        // press would otherwise be possible while the result is pending.
        f.Hud.Game2CloseBtn();
        Assert.False(f.Hud.game2CloseBtn.Interactable);
        Assert.True(f.Level.showResultBool);
        Assert.False(f.Gun.gameStart);
    }

    [Fact]
    public void Repeated_checks_of_one_shot_make_one_offer()
    {
        var f = EmptyMagazine();
        var bridge = app.RecordingBridge.On(f.World);
        for (int i = 0; i < 3; i++) f.Hud.CheckUpBullet();   // a shot whose ray resolved three hits
        f.Steps(62);
        // The panel and the countdown would look the same after three offers, so the number of
        // Route18 records is what shows that there was one.
        Assert.Single(bridge.Statistics, s => s.key == "Route18");
        Assert.True(f.Hud.countDownBool);
    }
}
