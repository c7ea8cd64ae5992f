/*
 * Drives the reward offers through their button handlers and checks what reaches the player's
 * data. The smaller tests build a RewardsWorld, register the dialogs they need, click a node and
 * then report the video's outcome themselves with Video(true) or Video(false). Nothing is paid by
 * a video until that report comes. The outfit test runs a whole GameSession instead, because it
 * measures laid-out rectangles. The wheel tests share the Wheel fixture, which sets the data the
 * prizes depend on before the dialog is shown.
 */
using Farsight.Game.Tests.app;

namespace Farsight.Game.Tests.rewards;

public class OfferTests
{
    /// <summary>
    /// Starts from 5 so that 15 proves the reward of 10 is added to the balance. No step runs
    /// between the video and the checks, so the payment, the save, the task count and the closing
    /// must all happen inside the video's callback.
    /// </summary>
    [Fact]
    public void The_diamond_offer_credits_and_saves_its_diamonds_the_moment_the_video_is_watched()
    {
        var w = new RewardsWorld();
        var dlg = w.Dialog<GetDiamDlg>();
        w.Ui.ShowDlg<GetDiamDlg>(null);
        w.Data.diamonds = 5;
        dlg.BtnClick(w.Child(dlg.Node, "AdBtn"));
        w.Video(true);
        Assert.Equal(15d, w.Data.diamonds);
        Assert.Contains("\"diamonds\":15", w.World.Prefs.GetString(AppData.Key));
        Assert.Equal(1, w.Data.taskOkNum[TaskId.WatchVideo]);
        Assert.False(dlg.Node.ActiveSelf);
    }

    [Fact]
    public void A_refused_video_pays_nothing_and_counts_nothing_in_the_coin_and_gift_offers()
    {
        var w = new RewardsWorld();
        w.Popup();
        var coins = w.Dialog<GetCoinDlg>();
        var gift = w.Dialog<DayGiftDlg>();
        w.Ui.ShowDlg<GetCoinDlg>(null);
        w.Ui.ShowDlg<DayGiftDlg>(null);
        (w.Data.coinCount, w.Data.averageProfit) = (0, 25);
        // A refusal must leave the offer open, because the second press below goes to the same
        // dialog and has to pay then: 25 a second for 600 seconds is 15000.
        coins.OnBtnListener(w.Child(coins.Node, "AdReceiveBtn"));
        w.Video(false);
        gift.BtnClickList(w.Child(gift.Node, "AdBtn"));
        w.Video(false);
        // The 5 is the number of daily gifts left, so a refused video must not use one up.
        Assert.Equal((0d, 5, 0), (w.Data.coinCount, w.Data.dayGiftNum, w.Data.taskOkNum[TaskId.WatchVideo]));
        Assert.True(coins.Node.ActiveSelf);
        coins.OnBtnListener(w.Child(coins.Node, "AdReceiveBtn"));
        w.Video(true);
        Assert.Equal(15000d, w.Data.coinCount);
        Assert.False(coins.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(29.0)]
    [InlineData(30.0)]
    public void The_coin_offer_sells_600_seconds_of_income_for_30_diamonds_and_short_of_them_offers_diamonds(double diamonds)
    {
        var w = new RewardsWorld();
        // The diamond offer has to exist even in the 30 diamond case, since the last checks read
        // whether it was opened.
        var diam = w.Dialog<GetDiamDlg>();
        // The image is added because the purchase is blocked through its RaycastTarget, which the
        // last check reads.
        var coins = w.Dialog<GetCoinDlg>((node, d) => d.rewardBtn = w.Child(node, "ReceiveBtn").AddComponent<Farsight.Engine.Ui.UiImage>());
        w.Ui.ShowDlg<GetCoinDlg>(null);
        (w.Data.coinCount, w.Data.averageProfit, w.Data.diamonds) = (0, 25, diamonds);
        coins.OnBtnListener(coins.rewardBtn!.Node);
        bool enough = diamonds >= 30;
        // With 30 diamonds, 30 - 30 leaves 0 and 600 x 25 gives 15000 coins. With 29 neither
        // balance may move.
        Assert.Equal((enough ? 0 : 29, enough ? 15000d : 0), (w.Data.diamonds, w.Data.coinCount));
        Assert.Equal(!enough, diam.Node.ActiveSelf);
        Assert.Equal(!enough, coins.Node.ActiveSelf);
        // the purchase button stays dead while the offer stays open behind the diamond offer
        Assert.Equal(enough, coins.rewardBtn.RaycastTarget);
    }

    [Fact]
    public void The_outfit_rewards_corner_cross_gives_up_the_video_offer_and_its_unlock_button_leaves_the_confirm_button_in_view()
    {
        using var game = GameSession.StartAt(10, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        // Any value but zero would do: the cross has to bring it back to 0, which shows that the
        // pending reward was dropped and not just hidden.
        game.Data.yesReward = 5;
        game.Ui!.ShowDlg<RewardCharacterDlg>(new Dictionary<string, object> { ["_show"] = true, ["_text"] = "前往查看", ["ad"] = true, ["adRewardCharacter"] = (Action)(() => { }) });
        var dlg = RewardCharacterDlg.instance!;
        game.Step(30);
        // The confirm button is reached as the parent of its label. Both rectangles are in canvas
        // space, so they can be compared although the buttons sit under different nodes.
        var ok = dlg.okText!.Node.Parent!.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect;
        var ad = dlg.adBtn!.Node.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect;
        Assert.False(ok.Overlaps(ad), $"the unlock button {ad} covers the confirm button {ok}");
        // Clicks the real button component, so the wiring from the cross to the dialog is tested
        // too, not only the handler.
        dlg.clostBtn!.GetComponentInChildren<Farsight.Engine.Ui.UiButton>()!.Click();
        game.Step(2);
        Assert.Equal(0, game.Data.yesReward);
        Assert.False(dlg.Node.ActiveSelf);
    }

    [Fact]
    public void The_daily_gift_shows_its_close_button_after_120_frames_and_greys_its_video_after_the_fifth()
    {
        var w = new RewardsWorld();
        var tip = w.Popup();
        var gift = w.Dialog<DayGiftDlg>((node, d) =>
        {
            d.closeBtn = w.Child(node, "CloseBtn");
            d.adBtn = w.Child(node, "AdBtn");
            d.noAdBtn = w.Child(node, "NoAdBtn", false);
            d.dayGiftNum = w.Text(node, "Left");
        });
        w.Data.diamonds = 0;
        w.Ui.ShowDlg<DayGiftDlg>(null);
        // Stops one frame short of the limit, so the next single step pins the delay to exactly
        // 120 frames.
        w.Step(119);
        Assert.False(gift.closeBtn!.ActiveSelf);
        w.Step(1);
        Assert.True(gift.closeBtn.ActiveSelf);
        for (int i = 0; i < 5; i++)
        {
            // Each watched video only queues its reward in the popup. The diamonds arrive as the
            // queue is closed one by one afterwards, and the five gifts add up to 100.
            gift.BtnClickList(gift.adBtn!);
            w.Video(true);
        }
        while (tip.Pending > 0) tip.CloseBtn();
        Assert.Equal(100d, w.Data.diamonds);
        Assert.Equal(("0", false, true), (gift.dayGiftNum!.Text, gift.adBtn!.ActiveSelf, gift.noAdBtn!.ActiveSelf));
        Assert.Equal(5, w.Data.taskOkNum[TaskId.WatchVideo]);
    }

    /// <summary>
    /// A world with the popup and an open wheel. The popup is needed because Prize announces its
    /// win there.
    /// </summary>
    sealed class Wheel
    {
        public RewardsWorld W = new();
        public Turntable Dlg = null!;
        public RewardTip Tip = null!;

        public Wheel()
        {
            Tip = W.Popup();
            Dlg = W.Dialog<Turntable>((node, t) =>
            {
                t.turnInfo = W.Child(node, "Wheel").Transform;
                t.adBtn = W.Button(node, "AdBtn");
                t.freeBtn = W.Child(node, "FreeBtn");
                // Twelve equal entries, one for each 30 degree slice of the full circle.
                t.pro.AddRange(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 });
            });
            // The gun prize depends on this level: with 6 here, slice 1 wins a level 4 gun.
            W.Data.curMaxTankLevel = 6;
            W.Ui.ShowDlg<Turntable>(null);
        }
    }

    [Fact]
    public void A_gun_won_on_a_full_grid_waits_for_a_free_cell()
    {
        var w = new Wheel();
        var cells = w.W.Data.airIds;
        // Any gun level marks a cell as taken, so with every cell at 1 the won gun has nowhere to
        // go and must be held.
        for (int i = 0; i < cells.Count; i++) cells[i] = 1;
        w.Dlg.showIndex = 1;
        w.Dlg.Prize();
        Assert.Equal("恭喜获得一把4级枪支", w.Tip.turntTipInfo.tipText!.Text);
        Assert.Equal(new List<int> { 4 }, w.Dlg.heldGuns);
        w.W.Step(3);
        Assert.DoesNotContain(4, cells);
        // -2 marks a free cell. One step is enough for the held gun to move in, so the wheel looks
        // for room on every frame.
        cells[5] = -2;
        w.W.Step(1);
        Assert.Equal(4, cells[5]);
        Assert.Empty(w.Dlg.heldGuns);
    }

    [Fact]
    public void A_gun_still_waiting_for_a_cell_when_the_wheel_closes_is_paid_at_its_coin_price()
    {
        var w = new Wheel();
        var f = w.W.World.CreateNode("Formula").AddComponent<Formula>();
        // Closing the wheel looks up the price of a level 4 gun, so the table needs that row; its
        // second column is the 1500 coins expected below.
        f.gunAttributeConfig = Tables.Make<GunAttributeConfig>(Tables.GunHeader, "4\t1500\t90\t1.07\t30\t1.1\t6\t160\t13");
        var cells = w.W.Data.airIds;
        for (int i = 0; i < cells.Count; i++) cells[i] = 1;
        double coins = w.W.Data.coinCount;
        w.Dlg.showIndex = 1;
        w.Dlg.Prize();
        // Hiding must settle the held guns at once, as no step follows before the checks. The grid
        // is still full, so coins are the only way to pay.
        w.W.Ui.HideDlg<Turntable>();
        Assert.Empty(w.Dlg.heldGuns);
        Assert.Equal(coins + 1500, w.W.Data.coinCount);
        Assert.DoesNotContain(4, cells);
    }

    [Fact]
    public void A_failed_wheel_video_frees_the_wheel_and_the_bars()
    {
        var w = new Wheel();
        w.Dlg.BtnClick(w.Dlg.adBtn!.Node);
        // The wheel is locked from the click on, before the video's result is known. A failure
        // must therefore release the lock, or the wheel and the bars would stay blocked.
        Assert.True(w.W.Ui.turntableRotateIngBool);
        w.W.Video(false);
        Assert.False(w.W.Ui.turntableRotateIngBool);
        Assert.True(w.Dlg.adBtn.Interactable);
        Assert.Equal(0, w.W.Data.taskOkNum[TaskId.WheelVideoSpin]);
    }

    [Fact]
    public void The_wheels_close_button_closes_it_but_not_while_it_turns()
    {
        var w = new Wheel();
        // With this flag false the free button starts a spin without a video.
        w.W.Data.freeBtnBool = false;
        var close = w.W.Button(w.Dlg.Node, "CloseBtn").Node;
        w.Dlg.BtnClick(w.Dlg.freeBtn!);
        w.Dlg.BtnClick(close);
        w.W.Step(2);
        Assert.True(w.Dlg.Node.ActiveSelf);
        // 330 frames, or five and a half seconds at 60 a second, outlast the spin. The same click
        // that was ignored before must then close the dialog.
        w.W.Step(60 * 5 + 30);
        w.Dlg.BtnClick(close);
        w.W.Step(2);
        Assert.False(w.Dlg.Node.ActiveSelf);
    }

    [Fact]
    public void A_spin_stops_with_its_slice_under_the_pointer_and_pays_it()
    {
        var w = new Wheel();
        w.W.Data.freeBtnBool = false;
        w.Dlg.BtnClick(w.Dlg.freeBtn!);
        Assert.True(w.W.Ui.turntableRotateIngBool);
        // The slice is already drawn when the click returns; the turning only leads to it, so it
        // can be read before the wheel moves.
        int slice = w.Dlg.showIndex;
        w.W.Step(60 * 5 + 30);
        Assert.False(w.W.Ui.turntableRotateIngBool);
        float z = w.Dlg.turnInfo!.LocalEulerAngles.Z;
        // Gives the signed distance to the slice's angle, between -180 and 180, whatever the
        // number of full turns. For slice 2 stopped at 300: 300 - 1020 = -720, the remainder is 0,
        // 540 % 360 = 180, and less 180 that is 0. Adding 540 keeps the value positive, since %
        // keeps the sign in C#.
        float off = ((z - (1080 - 30 * slice)) % 360 + 540) % 360 - 180;
        Assert.True(Math.Abs(off) < 0.5f, $"slice {slice} stopped at {z} degrees");
        Assert.True(w.Tip.infoObj!.ActiveSelf);
        // A free spin is counted under DiceLap, despite the name of that id.
        Assert.Equal(1, w.W.Data.taskOkNum[TaskId.DiceLap]);
    }
}
