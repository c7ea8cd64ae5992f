/*
 * Opens ResultDlg over a level started by ScopeRig and checks what a win or a loss pays, saves,
 * reports and leads to next. Open sets the player's success flag and shows the dialog; the tests
 * then read the dialog's fields, the session's data and the calls recorded by the bridge. Presses
 * go straight into ClickBtnList with a button node, and rig.Step or StepUntil lets flights, delays
 * and follow-up dialogs run. UIManager, ConfigManager, PeoplePool and Formula are reached through
 * static instances, so values a test depends on must be in place before it calls Open.
 */
using Farsight.Engine.Ui;
using Farsight.Game.Tests.level;

namespace Farsight.Game.Tests.loop;

/// <summary>The result screen opened over a running level of the real game, as the level-end paths open it.</summary>
public class ResultScreenTests
{
    /// <summary>
    /// The success flag has to be set before ShowDlg, because the outcome is settled while the
    /// dialog opens: callers see coins, flags and reports changed without a single step in between.
    /// </summary>
    static ResultDlg Open(ScopeRig rig, bool won)
    {
        rig.Player.gameSuccessBool = won;
        UIManager.Instance.ShowDlg<ResultDlg>();
        return ResultDlg.instance!;
    }

    static string TextOf(Node? n) => n!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Play orders count from 1 and rewardFirst from 0, so level 7 owns flag 6. That flag separates
    /// the paying first win from the second one.
    /// </summary>
    [Fact]
    public void A_first_win_pays_the_level_coins_once_and_flies_them_and_a_second_win_pays_nothing()
    {
        using var rig = ScopeRig.Level(playOrder: 7);
        var data = rig.Game.Data;
        var row = ConfigManager.Instance.levelConfig.GetTankInfo(UIManager.Instance.levelId)!;
        // Reward and balance are pinned so the shown texts can be literal: 500 before the flight
        // and 500 + 100 = 600 once the coins have landed.
        row.coinNum = 100;
        data.coinCount = 500;
        var before = data.coinCount;
        var yes = data.yesReward;

        var result = Open(rig, won: true);
        // the screen's own counter shows the coins before the flight and counts up as they land
        Assert.Equal("500", result.coinCount!.Text);
        Assert.Equal("+100金币", result.coinNum!.Text);
        Assert.True(result.coinNum.Node.ActiveInHierarchy);
        Assert.False(result.describe!.Node.ActiveSelf);
        Assert.True(data.rewardFirst[6]);
        Assert.Equal(yes + 1, data.yesReward);
        Assert.True(result.adDoubleBtn!.Node.ActiveSelf);
        Assert.Contains("finish level-7", rig.Game.Bridge.Levels);
        // paid when granted, so leaving at once loses nothing
        Assert.Equal(before + 100, data.coinCount);

        // The saved total must not move during the flight, since it was credited on opening. Only
        // the on-screen counter climbs, and the pool's credited amount has to match the reward
        // exactly.
        rig.Step(150);
        Assert.Equal(before + 100, data.coinCount);
        Assert.Equal(100, UIAnimPool._instance!.credited[1]);
        Assert.Equal("600", result.coinCount.Text);

        // The level is not restarted; hiding and reopening the dialog is enough for a second win,
        // and with flag 6 now set it pays 0 and offers no doubling.
        UIManager.Instance.HideDlg<ResultDlg>();
        var result2 = Open(rig, won: true);
        Assert.Equal("+0金币", result2.coinNum!.Text);
        Assert.False(result2.adDoubleBtn!.Node.ActiveSelf);
        rig.Step(150);
        Assert.Equal(before + 100, data.coinCount);
    }

    /// <summary>
    /// 16,777,217 is 2^24 + 1, the first whole number a float cannot hold, and 3,000,000,005 is
    /// beyond the int range. A float or int anywhere on the way from the level row to the balance
    /// would change the total.
    /// </summary>
    [Theory]
    [InlineData(16_777_217L)]
    [InlineData(3_000_000_005L)]
    public void First_win_coins_keep_every_digit(long coins)
    {
        using var rig = ScopeRig.Level(playOrder: 3);
        ConfigManager.Instance.levelConfig.GetTankInfo(UIManager.Instance.levelId)!.coinNum = coins;
        var before = rig.Game.Data.coinCount;
        var result = Open(rig, won: true);
        Assert.Equal(coins, result.addCoin);
        Assert.Equal(before + coins, rig.Game.Data.coinCount);
    }

    [Fact]
    public void A_loss_shows_the_defeat_text_and_the_recommended_gun_and_pays_nothing()
    {
        using var rig = ScopeRig.Level(playOrder: 7, curTank: 1);
        var data = rig.Game.Data;
        var before = data.coinCount;
        // The reason must be given before the screen opens, because the dialog shows this text as
        // its description.
        UIManager.Instance.Fail("你打死了平民！");
        var result = Open(rig, won: false);
        Assert.Equal("你打死了平民！", result.describe!.Text);
        Assert.True(result.describe.Node.ActiveSelf);
        Assert.False(result.coinNum!.Node.ActiveSelf);
        Assert.False(result.nextBtn!.ActiveSelf);
        Assert.Equal("（推荐升到3级枪）", result.tipGun!.Text);
        Assert.True(result.tipGun.Node.ActiveSelf);
        Assert.True(result.failSound!.ActiveSelf);
        Assert.Contains("fail level-7", rig.Game.Bridge.Levels);
        Assert.False(data.rewardFirst[6]);
        // The wait gives a late or animated payment time to show up before the balance is
        // compared.
        rig.Step(100);
        Assert.Equal(before, data.coinCount);
    }

    [Fact]
    public void A_win_after_a_fatal_event_is_shown_and_reported_as_a_loss()
    {
        using var rig = ScopeRig.Level(playOrder: 4);
        // This flag outranks the caller's success flag: opening the dialog turns gameSuccessBool
        // back to false, so the win is neither reported nor marked in rewardFirst[3].
        PeoplePool.instance!.gunKillPeople = true;
        var result = Open(rig, won: true);
        Assert.False(rig.Player.gameSuccessBool);
        Assert.Equal(1, result._gameStateIndex);
        Assert.Contains("fail level-4", rig.Game.Bridge.Levels);
        Assert.False(rig.Game.Data.rewardFirst[3]);
    }

    /// <summary>
    /// Progress rises only when the level played is the newest one: 5 of 5 gives 6, while replaying
    /// 5 with 9 reached leaves 9. Level 119 stays at 119 rather than moving to 120.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(5, 9, 9)]
    [InlineData(119, 119, 119)]
    public void Winning_the_newest_level_raises_the_saved_progress(int played, int newest, int after)
    {
        using var rig = ScopeRig.Level(playOrder: played);
        rig.Game.Data.levelId = newest;
        Open(rig, won: true);
        Assert.Equal(after, rig.Game.Data.levelId);
    }

    /// <summary>
    /// The first win already credits 100 on opening, so the reel adds only the difference. With a
    /// multiple of 3, addCoin2 is 3 * 100 - 100 = 200 and the balance ends 300 higher.
    /// </summary>
    [Fact]
    public void The_reel_pays_the_first_win_coins_its_multiple_in_all()
    {
        using var rig = ScopeRig.Level(playOrder: 6);
        rig.Game.Bridge.GrantVideos = true;
        ConfigManager.Instance.levelConfig.GetTankInfo(UIManager.Instance.levelId)!.coinNum = 100;
        var before = rig.Game.Data.coinCount;
        var result = Open(rig, won: true);
        rig.Step(30);
        result.ClickBtnList(result.adDoubleBtn!.Node);
        // The button is disabled by the press itself, before the reel has stopped, so a second
        // press cannot start another draw.
        Assert.False(result.adDoubleBtn.Interactable);
        rig.Step(80);
        // The multiple is read back from the reel instead of being assumed, so the sums below hold
        // for whatever it lands on from 2 to 9.
        var k = result.luckDraw!.reported;
        Assert.InRange(k, 2, 9);
        Assert.Equal(k * 100 - 100, result.addCoin2);
        Assert.Equal("+" + (k * 100 - 100) + "金币", result.coinNum!.Text);
        Assert.Equal(before + k * 100, rig.Game.Data.coinCount);
        Assert.Equal(0, rig.Game.Data.continuityLv);
    }

    /// <summary>
    /// The counter goes from 0 to 1 on the first win without an ad. On the second win the press
    /// shows the ad, resets the counter to 0 and is used up by it, so the same button must be
    /// pressed again to leave.
    /// </summary>
    [Fact]
    public void The_interstitial_takes_the_first_press_after_every_second_counted_win()
    {
        using var rig = ScopeRig.Level(playOrder: 5);
        var data = rig.Game.Data;
        data.continuityLv = 0;
        // A local function rather than a stored number, so each call counts the ads recorded up to
        // that moment.
        int Interstitials() => rig.Game.Bridge.Ads.Count(a => a.type == AdType.INTERSTITIAL);

        var result = Open(rig, won: true);
        result.ClickBtnList(result.nextBtn!);
        Assert.Equal(1, data.continuityLv);
        Assert.Equal(0, Interstitials());
        rig.Step(5);
        Assert.True(ReadyDlg.IsShown);

        // Swapping the briefing for the running dialog by hand puts the UI back into a level in
        // play, so the next result opens over the state it expects.
        UIManager.Instance.HideDlg<ReadyDlg>();
        UIManager.Instance.ShowDlg<RuningDlg>();
        result = Open(rig, won: true);
        var restart = result.Node.Find("Panel/Buttons/RestartBtn")!;
        result.ClickBtnList(restart);
        Assert.Equal(1, Interstitials());
        Assert.Equal(0, data.continuityLv);
        rig.Step(5);
        Assert.True(result.Node.ActiveSelf);
        result.ClickBtnList(restart);
        rig.Step(5);
        Assert.False(result.Node.ActiveSelf);
        Assert.True(ReadyDlg.IsShown);
    }

    [Fact]
    public void Early_levels_losses_and_double_videos_never_count_toward_the_interstitial()
    {
        using var rig = ScopeRig.Level(playOrder: 2);
        var data = rig.Game.Data;
        // Starting at 1 puts the counter one counted win short of the ad, so a win or loss counted
        // by mistake would change the value at once.
        data.continuityLv = 1;
        var result = Open(rig, won: true);
        result.ClickBtnList(result.exitBtn!);
        Assert.Equal(1, data.continuityLv);

        rig.Step(60);
        // Level 5 already counts in the interstitial test, so moving on to 6 leaves the loss
        // itself as the reason the counter stays at 1.
        UIManager.Instance.id = 6;
        UIManager.Instance.ShowDlg<RuningDlg>();
        result = Open(rig, won: false);
        result.ClickBtnList(result.Node.Find("Panel/Buttons/RestartBtn")!);
        Assert.Equal(1, data.continuityLv);
    }

    /// <summary>
    /// Next raises the level id from 4 to 5, restart keeps it, and both end in the briefing. The
    /// lobby button closes the result and running dialogs and brings up MainLayer and TopDlg
    /// instead.
    /// </summary>
    [Fact]
    public void Next_restart_and_lobby_lead_to_the_next_briefing_the_same_briefing_and_the_lobby()
    {
        using var rig = ScopeRig.Level(playOrder: 4);
        var ui = UIManager.Instance;
        rig.Game.Data.levelId = 4;

        var result = Open(rig, won: true);
        result.ClickBtnList(result.nextBtn!);
        rig.Step(3);
        Assert.Equal(5, ui.id);
        Assert.True(ReadyDlg.IsShown);
        Assert.False(RuningDlg.IsShown);

        ui.HideDlg<ReadyDlg>();
        // The next button has moved the id to 5, so it is set back to 4 for the restart check to
        // compare against.
        ui.id = 4;
        ui.ShowDlg<RuningDlg>();
        result = Open(rig, won: false);
        result.ClickBtnList(result.Node.Find("Panel/Buttons/RestartBtn")!);
        rig.Step(2);
        Assert.Equal(4, ui.id);
        Assert.True(ReadyDlg.IsShown);

        ui.HideDlg<ReadyDlg>();
        ui.ShowDlg<RuningDlg>();
        result = Open(rig, won: false);
        result.ClickBtnList(result.exitBtn!);
        rig.Step(30);
        Assert.False(result.Node.ActiveSelf);
        Assert.False(RuningDlg.IsShown);
        Assert.True(MainLayer.IsShown);
        Assert.True(ui.showDlgs.OfType<TopDlg>().Any());
    }

    [Fact]
    public void The_chapter_gate_holds_the_next_level_until_the_rank_is_above_it()
    {
        using var rig = ScopeRig.Level(playOrder: 10);
        var data = rig.Game.Data;
        // the gate table's rows are authored elsewhere; this test brings its own first gate
        if (Formula.instance.unLockGameList.Count == 0) Formula.instance.unLockGameList.Add(5);
        var gate = Formula.instance.unLockGameList[0];
        // A rank equal to the gate still blocks: the press leaves the id at 10 and no briefing
        // opens. Only gate + 1, set further down, lets the same button through.
        data.game2Lv = gate;
        data.gameLockLick[0] = false;
        var result = Open(rig, won: true);
        result.ClickBtnList(result.nextBtn!);
        rig.Step(3);
        Assert.False(ReadyDlg.IsShown);
        Assert.Equal(10, UIManager.Instance.id);

        data.game2Lv = gate + 1;
        UIManager.Instance.HideDlg<AdUnLockLvDlg>();
        result.ClickBtnList(result.nextBtn!);
        rig.Step(3);
        Assert.True(ReadyDlg.IsShown);
    }

    /// <summary>
    /// Each first win adds 0.067 to the bar, so 14 wins give 0.938 and the fifteenth gives 1.005,
    /// which passes the full mark and triggers the offer.
    /// </summary>
    [Fact]
    public void The_fifteenth_first_win_fills_the_outfit_bar_and_offers_the_set_whose_unlock_dresses_the_player()
    {
        using var rig = ScopeRig.Level(playOrder: 8);
        var data = rig.Game.Data;
        data.yesReward = 14;
        data.rewardTaoZhuangId = 16;
        // the set table's rows are authored elsewhere; this test brings the one it needs when they are missing
        var sets = ConfigManager.Instance.taozhuangConfig;
        if (sets.GetTankInfo(16) == null)
            sets.infos.Add(new Constants.TaoZhuangInfo { id = 16, waiyiId = { 28 }, toufaId = { 28 }, biaoqingId = { 26 }, xieziId = { 14 } });
        var result = Open(rig, won: true);
        Assert.Equal(15, data.yesReward);
        Assert.True(result.fillAmount >= 1f);
        Assert.True(result.rewardTaoZhuang!.ActiveSelf);
        Assert.NotEmpty(result.oneAllItemDic);
        rig.Step(5);
        var offer = RewardCharacterDlg.instance;
        Assert.True(offer is { } o && o.Node.ActiveInHierarchy);

        // Invoking the callback directly claims the set without pressing the offer's own button.
        // Claiming empties the win counter and moves the set id on from 16 to 1, not to 17.
        offer!.adRewardCharacter!.Invoke();
        Assert.Equal(1, data.rewardTaoZhuangId);
        Assert.Equal(0, data.yesReward);
        var coat = result.oneAllItemDic.FirstOrDefault(p => p.characterType == Constants.CharacterType.characterWaiYi);
        // The offered items need not include a coat, so the dressing check runs only when one is
        // found; it then has to be both owned and worn.
        if (coat != null) Assert.True(data.neiyiBooList[coat.index] && data.neiyiId == coat.index);
    }

    [Fact]
    public void A_repeated_win_shows_the_bar_without_an_offer()
    {
        using var rig = ScopeRig.Level(playOrder: 8);
        var data = rig.Game.Data;
        // Marking level 8 as already won keeps the counter at 14, so the bar stops at 14 * 0.067 =
        // 0.938 and no offer appears.
        data.rewardFirst[7] = true;
        data.yesReward = 14;
        var result = Open(rig, won: true);
        Assert.Equal(14, data.yesReward);
        Assert.Equal(14 * 0.067f, result.fillAmount, 4);
        Assert.Equal(result.fillAmount, result.rewardSlider!.FillAmount, 4);
        rig.Step(5);
        Assert.False(RewardCharacterDlg.instance is { } o && o.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Quitting_while_the_coins_fly_keeps_them_and_keeps_the_first_win()
    {
        using var rig = ScopeRig.Level(playOrder: 9);
        ConfigManager.Instance.levelConfig.GetTankInfo(UIManager.Instance.levelId)!.coinNum = 250;
        var before = rig.Game.Data.coinCount;
        Open(rig, won: true);
        rig.Step(15);
        // Proves that coins are still in the air when the game quits; without this the test could
        // pass merely because the flight had finished.
        Assert.NotEmpty(UIAnimPool._instance!.uiAnimItemList);
        rig.Game.Quit();

        // A new session on the same data directory reads back what was saved, so the checks cover
        // the stored progress and not the values left in memory.
        using var again = GameSession.Start(rig.Game.DataDir);
        Assert.Equal(before + 250, again.Data.coinCount);
        Assert.True(again.Data.rewardFirst[8]);
    }

    /// <summary>
    /// Looks the dialog up in the manager's table, so a talk that was never created reads as not
    /// showing instead of throwing.
    /// </summary>
    static bool TalkShows => UIManager.Instance.dlgs.TryGetValue(typeof(TeachTalkDlg), out var d) && d.Node.ActiveInHierarchy;

    [Fact]
    public void The_first_win_of_level_ten_starts_the_first_story_talk_once_the_screen_is_in()
    {
        using var rig = ScopeRig.Level(playOrder: 10);
        var data = rig.Game.Data;
        data.levelId = 10;
        data.talkBoolList[0] = false;
        Open(rig, won: true);
        Assert.Equal(11, data.levelId);
        // Progress is already at 11 here, yet the talk has not begun: its flag turns true only
        // some steps later, which the wait below allows up to 180 for.
        Assert.False(data.talkBoolList[0]);
        rig.Game.StepUntil(() => data.talkBoolList[0], 180);
        Assert.True(TalkShows);
    }

    [Fact]
    public void After_the_first_win_of_level_twelve_the_highlighted_next_button_starts_its_talk_for_level_thirteen()
    {
        using var rig = ScopeRig.Level(playOrder: 12);
        var data = rig.Game.Data;
        data.levelId = 12;
        data.talkBoolList[1] = false;
        // From 0 this win only brings the counter to 1, so no interstitial takes the press on the
        // next button.
        data.continuityLv = 0;
        var result = Open(rig, won: true);
        // The button is moved under the second parent only after a delay, and that move is the
        // sign that it is highlighted and ready for the press.
        rig.Game.StepUntil(() => result.nextBtn!.Parent == result.nextBtnParentList[1], 180);
        Assert.True(result.nextBtnParentList[1]!.ActiveSelf);

        result.ClickBtnList(result.nextBtn!);
        Assert.True(data.talkBoolList[1]);
        Assert.Equal(13, UIManager.Instance.id);
        rig.Step(2);
        Assert.True(TalkShows);
        // the talk, not the button, leads on to the briefing
        Assert.False(ReadyDlg.IsShown);
    }

    [Fact]
    public void A_lost_level_s_hint_video_is_counted_and_opens_the_hint_and_a_hit_target_brings_the_hint_clip()
    {
        using var rig = ScopeRig.Level(playOrder: 8);
        rig.Game.Bridge.GrantVideos = true;
        // The hit on the target must be recorded before the screen opens; it is what makes the
        // hint clip appear on a loss, and then only after a delay.
        ScenesInfo.instance!.targetBool = true;
        var result = Open(rig, won: false);
        Assert.False(result.failImgTip!.Node.ActiveSelf);
        rig.Game.StepUntil(() => result.failImgTip.Node.ActiveSelf, 180);

        result.ClickBtnList(result.Node.Find("Panel/Describe/AbBtn")!);
        Assert.Contains(("47", "LoseAdsNum", "第8关失败结算界面观看视频查看攻略次数"), rig.Game.Bridge.Statistics);
        Assert.Contains(rig.Game.Bridge.Ads, a => a.type == AdType.VIDEO);
        rig.Step(2);
        Assert.True(result.strategy!.ActiveInHierarchy);
        // any press closes the hint clip
        Assert.False(result.failImgTip.Node.ActiveSelf);
    }
}
