/*
 * Drives the in-level HUD and the boost offer by handing button nodes straight to their click
 * handlers, then checks the player, saved data, clock and what was reported to the bridge.
 * ScopeRig.Level puts the game into a running level, and each test first sets the few flags its
 * case depends on. The clock's time scale tells whether play is paused: 0 is frozen, 1 is running.
 * Videos are granted through the bridge's GrantVideos switch, and their effects are read only
 * after some frames have been stepped.
 */
using Farsight.Game.Tests.level;

namespace Farsight.Game.Tests.loop;

/// <summary>The HUD's restart, exit and pause and the boost offer, in a running level of the real game.</summary>
public class HudButtonTests
{
    /// <summary>
    /// Finds the button by node name among the HUD's children, and First throws if none has it. The
    /// node is returned because ClickBtnList takes the node, so no pointer press or hit test is
    /// involved.
    /// </summary>
    static Node Button(RuningDlg hud, string name)
        => hud.Node.GetComponentsInChildren<Farsight.Engine.Ui.UiButton>(true).First(b => b.Node.Name == name).Node;

    [Fact]
    public void Restart_keeps_the_level_and_starts_again_at_once_with_fresh_counters()
    {
        using var rig = ScopeRig.Level(playOrder: 2);
        var hud = rig.Hud;
        var ui = UIManager.Instance;
        // From here to the click the level is made to look used up, stopped and frozen, so every
        // value checked afterwards has to be reset by the restart.
        hud.bulletNum = 1;
        hud.shootPeople = 1;
        hud.shootPeople2 = 1;
        rig.Player.gameStart = false;
        World.Current.Clock.TimeScale = 0f;
        hud.ClickBtnList(Button(hud, "RestartBtn"));
        // No frame is stepped after the click, so the restart must be complete when the handler
        // returns. ui.id is the place in the play order, while ui.levelId is the key for the
        // level's config.
        Assert.Equal(2, ui.id);
        Assert.Equal(ConfigManager.Instance.levelConfig.GetTankInfo(ui.levelId)!.bullet, hud.bulletNum);
        Assert.Equal((0, 0), (hud.shootPeople, hud.shootPeople2));
        Assert.True(rig.Player.gameStart && rig.Player.gameStart2);
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        // A restart counts as a lost attempt: the fail is reported first, then the new start.
        Assert.Equal(new[] { "fail level-2", "start level-2" }, rig.Game.Bridge.Levels.TakeLast(2));
    }

    [Fact]
    public void Exit_goes_back_to_the_lobby_and_clears_the_interstitial_count()
    {
        using var rig = ScopeRig.Level(playOrder: 3);
        // Starts above zero, so the 0 below proves that the exit cleared it.
        rig.Game.Data.continuityLv = 1;
        rig.Hud.ClickBtnList(Button(rig.Hud, "ExitBtn"));
        rig.Step(2);
        Assert.Equal(0, rig.Game.Data.continuityLv);
        Assert.False(rig.Player.gameStart);
        Assert.False(RuningDlg.IsShown);
        Assert.True(MainLayer.IsShown);
        Assert.Contains("fail level-3", rig.Game.Bridge.Levels);
    }

    [Fact]
    public void Pause_freezes_play_only_while_the_gun_is_ready_and_continue_resumes()
    {
        using var rig = ScopeRig.Level(playOrder: 2);
        var hud = rig.Hud;
        // With the gun not ready the click must change nothing: the clock keeps running and the
        // panel stays hidden.
        rig.Player.zoomingBool2 = false;
        hud.ClickBtnList(Button(hud, "StopBtn"));
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        Assert.False(hud.tipObj!.ActiveSelf);

        rig.Player.zoomingBool2 = true;
        hud.ClickBtnList(Button(hud, "StopBtn"));
        Assert.Equal(0f, World.Current.Clock.TimeScale);
        Assert.True(hud.tipObj.ActiveSelf);

        hud.ClickBtnList(Button(hud, "ContinueBtn"));
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        Assert.False(hud.tipObj.ActiveSelf);
    }

    [Fact]
    public void Clicks_are_dropped_while_a_shot_is_in_flight()
    {
        using var rig = ScopeRig.Level(playOrder: 2);
        rig.Player.shootingBool = true;
        // The gun is marked ready so that only shootingBool can be what blocks the pause.
        rig.Player.zoomingBool2 = true;
        rig.Hud.ClickBtnList(Button(rig.Hud, "StopBtn"));
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        rig.Player.shootingBool = false;
    }

    /// <summary>
    /// With no rockets the badge shows in place of the icon group; with some, the group shows and
    /// the badge goes.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(5, true, false, true)]
    public void The_rocket_button_shows_what_is_owned(int rockets, bool group, bool badge, bool allIcons)
    {
        using var rig = ScopeRig.Level(playOrder: 4);
        rig.Game.Data.hideReduceBool = false;
        rig.Game.Data.rocketBullet = rockets;
        rig.Hud.CheckRocketBullet();
        Assert.True(rig.Hud.adBtnRocket!.ActiveSelf);
        Assert.Equal(group, rig.Hud.rocketBullet!.ActiveSelf);
        Assert.Equal(badge, rig.Hud.adIcon!.ActiveSelf);
        var shown = rig.Hud.useRocketBulletList.Count(n => n.ActiveSelf);
        // The icons shown are capped by the icons there are, so owning more rockets than that
        // lights them all. With none owned the group is hidden and both sides are 0.
        Assert.Equal(allIcons ? Math.Min(rockets, rig.Hud.useRocketBulletList.Count) : 0, group ? shown : 0);
    }

    [Fact]
    public void The_first_rocket_is_free_and_later_ones_cost_a_video_of_three()
    {
        using var rig = ScopeRig.Level(playOrder: 2);
        var data = rig.Game.Data;
        // The free rocket is still unclaimed here. The first click pays out at once and sets this
        // flag, so the second click goes the video way.
        data.mianfei1 = false;
        data.rocketBullet = 0;
        rig.Hud.ClickBtnList(Button(rig.Hud, "AdBtnRocket"));
        Assert.True(data.mianfei1);
        Assert.Equal(1, data.rocketBullet);

        rig.Game.Bridge.GrantVideos = true;
        rig.Hud.ClickBtnList(Button(rig.Hud, "AdBtnRocket"));
        Assert.Equal(0f, World.Current.Clock.TimeScale);
        // The clock is frozen while the video is pending; these frames let the grant arrive, which
        // resumes play and pays out.
        rig.Step(3);
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        // The free rocket plus the video's share: with a share of 3 that makes 4.
        Assert.Equal(1 + data.addRocketBullet, data.rocketBullet);
    }

    /// <summary>
    /// The countdown runs 12 to 0 over 720 frames, 60 frames a number. At 719 it still reads "1",
    /// at 720 "0", and the dialog then gets 30 more frames to close.
    /// </summary>
    [Fact]
    public void The_boost_offer_closes_itself_after_720_frames_and_starts_play_without_the_boost()
    {
        using var rig = ScopeRig.Level(playOrder: 3);
        var player = rig.Player;
        // Play is marked as not started, so the offer's closing has to be what starts it.
        player.gameStart = player.gameStart2 = false;
        var hurt = player.hurtNum;
        var bullets = rig.Hud.bulletNum;
        UIManager.Instance.ShowDlg<AdAddAttackDlg>();
        var offer = AdAddAttackDlg.instance!;
        Assert.Equal("12", offer.timeText!.Text);
        rig.Step(719);
        Assert.False(player.gameStart);
        Assert.Equal("1", offer.timeText.Text);
        rig.Step(1);
        Assert.Equal("0", offer.timeText.Text);
        rig.Step(30);
        Assert.False(offer.Node.ActiveSelf);
        Assert.True(player.gameStart && player.gameStart2);
        Assert.Equal(hurt, player.hurtNum);
        Assert.Equal(bullets, rig.Hud.bulletNum);
    }

    [Fact]
    public void A_watched_boost_video_doubles_the_damage_and_adds_the_bullets()
    {
        using var rig = ScopeRig.Level(playOrder: 3);
        rig.Game.Bridge.GrantVideos = true;
        var player = rig.Player;
        player.gameStart = false;
        // Round figures make the doubling plain: 10 becomes 20 and 30 becomes 60.
        player.hurtNum = 10;
        player.hurtNumbaotou = 30;
        var bullets = rig.Hud.bulletNum;
        UIManager.Instance.ShowDlg<AdAddAttackDlg>();
        var offer = AdAddAttackDlg.instance!;
        offer.BtnClickList(offer.Node.Find("Center/AdBtn")!);
        // Leaves time for both the video's grant and the dialog's closing, after which play
        // starts.
        rig.Step(40);
        Assert.True(player.gameStart);
        Assert.Equal((20f, 60f), (player.hurtNum, player.hurtNumbaotou));
        Assert.Equal(bullets + rig.Game.Data.addBulletNum, rig.Hud.bulletNum);
        Assert.True(UIManager.Instance.adAddAttackBool);
    }

    [Fact]
    public void The_hint_button_does_nothing_while_the_gun_is_not_ready_and_pauses_for_its_video_otherwise()
    {
        using var rig = ScopeRig.Level(playOrder: 3);
        // Counted before the refused click, so an unchanged count shows that such a click is not
        // even recorded.
        var stats = rig.Game.Bridge.Statistics.Count;
        rig.Player.zoomingBool2 = false;
        rig.Hud.ClickBtnList(Button(rig.Hud, "AdTipBtn"));
        Assert.Equal(stats, rig.Game.Bridge.Statistics.Count);
        Assert.Equal(1f, World.Current.Clock.TimeScale);

        rig.Game.Bridge.GrantVideos = true;
        rig.Player.zoomingBool2 = true;
        rig.Hud.ClickBtnList(Button(rig.Hud, "AdTipBtn"));
        Assert.Equal(0f, World.Current.Clock.TimeScale);
        // The event text carries the level's number, here 3, the play order the rig was started
        // with.
        Assert.Contains(rig.Game.Bridge.Statistics, s => s.key == "TipsClickNum" && s.eventName == "第3关视频提示按钮点击次数");
        rig.Step(3);
        Assert.Equal(1f, World.Current.Clock.TimeScale);
        Assert.True(rig.Hud.strategy!.ActiveSelf);
    }

    /// <summary>
    /// Level 1 has no offer even when not won; level 4 has it until it is won.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    public void The_skip_offer_stands_only_on_levels_not_won_before_the_first_excepted(int playOrder, bool wonBefore, bool shown)
    {
        using var rig = ScopeRig.Level(playOrder: playOrder);
        // The list counts from 0, so play order 4 is entry 3.
        rig.Game.Data.rewardFirst[playOrder - 1] = wonBefore;
        // The HUD was already up before the flag changed, so it is hidden and shown again to make
        // it decide afresh.
        UIManager.Instance.HideDlg<RuningDlg>();
        UIManager.Instance.ShowDlg<RuningDlg>();
        Assert.Equal(shown, rig.Hud.adSuccessObj!.ActiveSelf);
    }
}
