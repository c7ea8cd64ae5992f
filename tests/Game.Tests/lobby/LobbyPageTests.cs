/*
 * Checks how the lobby reacts to the save, to time and to its buttons, by changing the data of a
 * running session and then showing the page again or calling a handler. Showing MainLayer works
 * out the lock, the sky, the offline offer and the boosts from the save, so a test sets its values
 * before that call. Two clocks are kept apart: Step runs frames, 60 to a second, for countdowns
 * and popups, while DeviceClock is moved by hand and decides the time away.
 */
namespace Farsight.Game.Tests.lobby;

/// <summary>The lobby page's show, its airdrop button, the top bar's videos, the tab bar and the boosts.</summary>
public class LobbyPageTests
{
    /// <summary>
    /// Levels 21 and 111 come right after a gate, numbers 1 and 10. Level 22 is already past its
    /// gate and 121 lies beyond the last one, so both are open at rank 1; their gate number is not
    /// checked.
    /// </summary>
    [Theory]
    // newest level, rank -> start button open; which gate
    [InlineData(21, 1, false, 1)]
    [InlineData(22, 1, true, 0)]
    [InlineData(111, 1, false, 10)]
    [InlineData(121, 1, true, 0)]
    public void A_newest_level_behind_a_chapter_gate_locks_the_start_button_until_the_rank_reaches_it(int level, int rank, bool open, int gate)
    {
        using var game = LobbyFixture.Lobby();
        game.Data.levelId = level;
        game.Data.game2Lv = rank;
        game.Ui!.ShowLayer<MainLayer>(null);
        var page = MainLayer.intiii!;
        Assert.Equal(open, page.lockBool);
        Assert.Equal(open, page.startBtnUnLock!.ActiveSelf);
        if (!open)
        {
            Assert.Equal(gate, page.unLockGameListId);
            var gates = Formula.instance.unLockGameList;
            // A gate number can lie past the end of the list of required ranks, so the label is
            // compared only where the list has an entry.
            if (gate < gates.Count) Assert.Equal(gates[gate] + "级解锁", page.startBtnLockText!.Text);
        }
    }

    /// <summary>
    /// Levels 5 and 6 lie on either side of a change of sky, and the four rows reach each sky from
    /// 0 to 3 once.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(26, 0)]
    [InlineData(41, 3)]
    public void The_sky_follows_the_story_progress(int level, int sky)
    {
        using var game = LobbyFixture.Lobby();
        game.Data.levelId = level;
        game.Ui!.ShowLayer<MainLayer>(null);
        var page = MainLayer.intiii!;
        Assert.Equal(sky, page.scenesBGId);
        Assert.Same(page.scenesBgSpriteList[sky], page.scenesBG!.Sprite);
    }

    /// <summary>
    /// The limit is inclusive: 300 seconds open the offer and 299 do not. The negative row sets the
    /// device clock back, which must not count as time away.
    /// </summary>
    [Theory]
    // seconds away, first guides done -> the offline offer opens
    [InlineData(299, true, false)]
    [InlineData(300, true, true)]
    [InlineData(600, false, false)]
    [InlineData(-5000, true, false)]
    public void The_offline_offer_opens_a_frame_after_the_show_only_after_five_minutes_away_once_the_first_guides_are_done(int away, bool guides, bool opens)
    {
        using var game = LobbyFixture.Lobby(1);
        if (guides) game.Data.completeGuids.AddRange(new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank });
        // Starts the count of time away here, so that the clock step below is the whole span.
        game.Data.TimInterval();
        DeviceClock.Current.Advance(TimeSpan.FromSeconds(away));
        game.Ui!.ShowLayer<MainLayer>(null);
        game.Step(2);
        // A dialog with no entry in dlgs counts as not shown.
        bool shown = game.Ui.dlgs.TryGetValue(typeof(OfflineDlg), out var dlg) && dlg.Node.ActiveSelf;
        Assert.Equal(opens, shown);
    }

    [Fact]
    public void Time_the_open_lobby_paid_is_not_offered_again_as_time_away_but_a_quit_is()
    {
        using var dir = new TempDir();
        using (var game = GameSession.Start(dir.Path))
        {
            game.StepUntilLobby();
            game.Data.teach1 = game.Data.teach2 = true;
            game.Data.completeGuids.AddRange(new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank });
            game.StepUntilBundlesOpened();
            LobbyFixture.SetGrid(game, 3, 3);
            game.Data.TimInterval();
            double coins = game.Data.coinCount;
            // 330 s with the lobby open, the device clock keeping pace with the frames
            for (int s = 0; s < 330; s++)
            {
                // Each round pairs one second of frames, in which the guns earn, with one second
                // on the device clock.
                game.Step(60);
                DeviceClock.Current.Advance(TimeSpan.FromSeconds(1));
            }
            Assert.True(game.Data.coinCount > coins, "the open lobby paid nothing");
            // The clock has moved 330 seconds, over the 300 the offer needs, so it would open here
            // if time already paid by the open lobby still counted as away.
            MainLayer.intiii!.ShowOffline();
            game.Step(2);
            Assert.False(game.Ui!.dlgs.TryGetValue(typeof(OfflineDlg), out var offer) && offer.Node.ActiveSelf);
            game.Quit();
        }
        using var again = GameSession.Start(dir.Path);
        // The first session quit 330 seconds past noon, so this is 400 seconds after the quit. It
        // has to be set before the lobby shows, because that show measures the time away.
        DeviceClock.Current.Set(QuietWorld.Noon.AddSeconds(330 + 400));
        again.StepUntilLobby();
        again.Step(3);
        Assert.True(again.Ui!.dlgs[typeof(OfflineDlg)].Node.ActiveSelf);
        Assert.InRange(again.Data.outSpanTime, 399ul, 401ul);
    }

    [Fact]
    public void The_airdrop_button_shows_after_a_minute_once_the_best_gun_is_level_3_and_counts_down_30_seconds()
    {
        using var game = LobbyFixture.Lobby(1);
        var page = MainLayer.intiii!;
        // More than a minute passes with the best gun below level 3, so the wait alone does not
        // bring the button.
        game.Step(62 * 60);
        Assert.False(page.airdrop!.ActiveSelf);
        game.Data.curMaxTankLevel = 3;
        game.Step(61 * 60);
        Assert.True(page.airdrop.ActiveSelf);
        Assert.Equal("30", page.airTime!.Text);
        // 1800 frames are the full 30 seconds of the countdown.
        game.Step(1800);
        Assert.False(page.airdrop.ActiveSelf);
    }

    [Fact]
    public void Every_lobby_show_restarts_the_boosts_without_running_two_of_either()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.ProfitRateTime = 100;
        game.Ui!.ShowLayer<MainLayer>(null);
        game.Ui.ShowLayer<MainLayer>(null);
        // The lobby has now been shown three times. If an earlier countdown still ran beside the
        // newest, these frames would take at least two seconds off and leave about 98.
        game.Step(61);
        // one countdown: a second of frames takes one second off
        Assert.Equal(99f, game.Data.ProfitRateTime, 0);
        Assert.Equal(2, game.Data.tankProfitRate);
    }

    [Fact]
    public void Leaving_the_lobby_freezes_the_boosts_until_the_next_show()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.ProfitRateTime = 100;
        game.Ui!.ShowLayer<MainLayer>(null);
        game.Ui.HideLayer<MainLayer>();
        // Five seconds of frames would bring the value down to about 95 if the countdown went on
        // behind the hidden page.
        game.Step(300);
        Assert.Equal(100f, game.Data.ProfitRateTime);
    }

    [Theory]
    [InlineData("AdDiaBtn", false, 0, 0, 0)]
    [InlineData("AdDiaBtn", true, 10, 0, 1)]
    [InlineData("AdReliveBtn", true, 0, 2, 1)]
    public void The_top_bar_videos_pay_through_the_reward_popup_only_when_watched(string button, bool grant, int diamonds, int hearts, int videos)
    {
        using var game = LobbyFixture.Lobby(grant);
        TopDlg.instance!.OnBtnListener(new Node(button));
        game.Step(3);
        // A watched video counts towards the task at once, while the diamonds stay at 0 until the
        // popup closes.
        Assert.Equal(videos, game.Data.taskOkNum[0]);
        Assert.Equal(0, game.Data.diamonds);
        // paid when the popup closes
        RewardTip.Instance?.CloseBtn();
        game.Step(120);
        Assert.Equal((double)diamonds, game.Data.diamonds);
        Assert.Equal((double)hearts, game.Data.reliveCoin);
    }

    [Fact]
    public void A_refused_video_says_so_on_screen_and_pays_nothing()
    {
        using var game = LobbyFixture.Lobby();
        double diamonds = game.Data.diamonds;
        Assert.True(game.Host.Tap("AdDiaBtn"));
        game.Step(2);
        var tip = (TipDlg)game.Ui!.dlgs[typeof(TipDlg)];
        Assert.True(tip.Node.ActiveSelf);
        Assert.Equal(SdkStandIn.RefusedTip, tip.tip);
        // No sibling may come after the notice in its parent, whatever else the lobby has open.
        Assert.Equal(tip.Node.Parent!.ChildCount - 1, tip.Node.SiblingIndex);
        Assert.Equal(diamonds, game.Data.diamonds);
        game.Step(100);
        Assert.False(tip.Node.ActiveSelf);
    }

    [Fact]
    public void The_shop_tab_opens_the_gun_shop_and_the_home_tab_closes_it()
    {
        using var game = LobbyFixture.Lobby(1);
        var bar = MainBottom.Instance;
        bar.OnBtnListener(new Node("Btn5"));
        game.Step(30);
        Assert.True(TankShopDlg.Instance!.Node.ActiveSelf);
        // Tab ids count from zero, so Btn5 gives 4 and Btn3 gives 2.
        Assert.Equal(4, bar.showId);
        Assert.True(bar.textList[4].ActiveSelf);
        bar.OnBtnListener(new Node("Btn3"));
        game.Step(60);
        Assert.False(TankShopDlg.Instance.Node.ActiveSelf);
        Assert.Equal(2, bar.showId);
    }

    [Fact]
    public void The_home_tab_closes_the_dice_board_with_its_closing_which_offers_the_offline_income()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.completeGuids.AddRange(new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank });
        var bar = MainBottom.Instance;
        bar.OnBtnListener(new Node("Btn4"));
        game.Step(120);
        var dice = (DiceDlg)game.Ui!.dlgs[typeof(DiceDlg)];
        Assert.True(dice.Node.ActiveSelf);
        // The ten minutes pass while the dice board is already open, so the offer seen below comes
        // from its closing and not from an earlier show of the lobby.
        game.Data.TimInterval();
        DeviceClock.Current.Advance(TimeSpan.FromMinutes(10));
        bar.OnBtnListener(new Node("Btn3"));
        game.StepUntil(() => !dice.Node.ActiveSelf, 240);
        // No frame is stepped after the board goes off, so the offer must be up by then.
        Assert.True(game.Ui.dlgs[typeof(OfflineDlg)].Node.ActiveSelf);
    }

    [Fact]
    public void The_double_claim_after_a_watched_video_pays_twice_the_reward()
    {
        using var game = LobbyFixture.Lobby(true, 1, 1);
        // The very first reward has no double button, so the save is marked as having claimed it
        // already.
        game.Data.synthesisGunBool = true;
        LobbyFixture.Drag(game, "Box0", "Box1");
        game.Step(4 * 60);
        var panel = Farsight.Game.lobby.Attribute.Instance!;
        Assert.True(panel.doubleBtn!.Node.ActiveSelf);
        double diamonds = game.Data.diamonds;
        panel.DoubleBtnClick();
        game.Step(4 * 60);
        Assert.Equal(diamonds + 2 * Formula.instance.UpLvDiam(2), game.Data.diamonds);
    }

    [Fact]
    public void An_airdrop_video_queues_four_crates()
    {
        using var game = LobbyFixture.Lobby(true, 1);
        game.Ui!.ShowDlg<AirdropDlg>(null);
        var dlg = (AirdropDlg)game.Ui.dlgs[typeof(AirdropDlg)];
        dlg.AdBack(true);
        // Each watched video adds four crates to those already queued, 4 and then 8, even when a
        // second answer comes to the same dialog.
        dlg.AdBack(true);
        Assert.Equal(8, game.Data.airdropCount);
    }
}
