/*
 * Checks how income for the time away is worked out, offered and paid. Most tests use the small
 * Fixture, which sets the grid and the seconds away, opens the dialog and presses its buttons by
 * name. The amount is fixed in tempCoin when the dialog opens, and each claim pays a multiple of
 * it. The last tests play whole sessions, one across a restart with a moved clock and one with the
 * real reel.
 */
using Farsight.Game.Tests.app;

namespace Farsight.Game.Tests.rewards;

public class OfflineTests
{
    sealed class Fixture
    {
        public RewardsWorld W = new();
        public OfflineDlg Dlg = null!;
        public AppData Data => W.Data;

        public Fixture()
        {
            // levels 1 and 2 pay every 3 s and 4 s
            var f = W.World.CreateNode("Formula").AddComponent<Formula>();
            // The seventh column is the pay interval in seconds. A gun earns 25 coins doubled for
            // each level above 1, divided by that interval, so level 3 brings 100 / 5 = 20 a
            // second.
            f.gunAttributeConfig = Tables.Make<GunAttributeConfig>(Tables.GunHeader,
                "1\t100\t30\t1.07\t4\t1.1\t3\t108\t7", "2\t250\t50\t1.07\t8\t1.1\t4\t126\t9", "3\t625\t70\t1.07\t18\t1.1\t5\t144\t11");
            // The double claim opens this dialog when the diamonds run short, so it must be
            // registered.
            W.Dialog<GetDiamDlg>();
            Dlg = W.Dialog<OfflineDlg>((node, d) =>
            {
                d.offlineCoin = W.Text(node, "Coin");
                d.adOfflineBtn = W.Button(node, "AdOfflineBtn");
                d.numText.Add(W.Text(node, "Times"));
            });
            Data.coinCount = 0;
        }

        /// <summary>
        /// The grid and the time away must be in place before ShowDlg, because the amount is
        /// computed as the dialog opens. Negative cells hold no gun and earn nothing.
        /// </summary>
        public void Open(ulong away, params int[] grid)
        {
            Data.airIds.Clear();
            Data.airIds.AddRange(grid);
            Data.outSpanTime = away;
            W.Ui.ShowDlg<OfflineDlg>(null);
        }

        public void Press(string name) => Dlg.OnBtnListener(W.Child(Dlg.Node, name));
    }

    [Theory]
    [InlineData(7200ul, new[] { 3, -2, -1 }, 20L, 7200 * 20.0)]       // 2^2 x 25 / 5
    [InlineData(18000ul, new[] { 3 }, 20L, 18000 * 20.0)]
    [InlineData(30000ul, new[] { 3 }, 20L, 18000 * 20.0)]             // capped at five hours
    [InlineData(600ul, new[] { 1, 2 }, 20L, 600 * 20.0)]              // whole parts of 25/3 and 50/4: 8 + 12
    [InlineData(600ul, new[] { -2, -1 }, 7L, 600 * 7.0)]              // an empty grid keeps the last income
    public void The_amount_is_the_grids_income_for_the_time_away_capped_at_18000_s(ulong away, int[] grid, long profit, double amount)
    {
        var f = new Fixture();
        f.Data.averageProfit = 7;
        f.Open(away, grid);
        Assert.Equal(profit, f.Data.averageProfit);
        Assert.Equal(amount, f.Dlg.tempCoin);
    }

    /// <summary>
    /// 7200 seconds at 20 a second make the 144000 expected here.
    /// </summary>
    [Fact]
    public void The_plain_claim_pays_the_amount_and_closes()
    {
        var f = new Fixture();
        f.Open(7200, 3);
        f.Press("HideBtn");
        f.W.Step(60);
        Assert.Equal(144000d, f.Data.coinCount);
        Assert.False(f.Dlg.Node.ActiveSelf);
    }

    [Fact]
    public void The_double_claim_costs_30_diamonds_and_without_them_offers_diamonds_instead()
    {
        var f = new Fixture();
        f.Data.diamonds = 29;
        f.Open(7200, 3);
        f.Press("OfflineBtn");
        // At 29 diamonds the offer must stay open and unpaid, so that the second press, at 30, can
        // still claim twice 144000.
        Assert.True(f.Dlg.Node.ActiveSelf);
        Assert.True(f.W.Ui.dlgs[typeof(GetDiamDlg)].Node.ActiveSelf);
        Assert.Equal(0d, f.Data.coinCount);
        f.Data.diamonds = 30;
        f.Press("OfflineBtn");
        f.W.Step(60);
        Assert.Equal(288000d, f.Data.coinCount);
        Assert.Equal(0d, f.Data.diamonds);
        Assert.False(f.Dlg.Node.ActiveSelf);
    }

    [Fact]
    public void The_reel_claim_pays_k_times_the_amount_half_a_second_after_the_result_and_closes_later()
    {
        var f = new Fixture();
        f.Open(7200, 3);
        f.Dlg.Reward(9);
        // The label changes as soon as the result is in. The expected text goes through the same
        // formatter, so this checks the amount and not the number format.
        Assert.Equal(f.W.Ui.SetNumGUI(9 * 144000d), f.Dlg.numText[0].Text);
        // The half second is 30 frames: after 20 nothing may be paid, after 40 all of it must be.
        // The dialog is still open then and has closed by frame 135.
        f.W.Step(20);
        Assert.Equal(0d, f.Data.coinCount);
        f.W.Step(20);
        Assert.Equal(9 * 144000d, f.Data.coinCount);
        Assert.True(f.Dlg.Node.ActiveSelf);
        f.W.Step(95);
        Assert.False(f.Dlg.Node.ActiveSelf);
    }

    [Fact]
    public void A_failed_video_lets_the_button_be_pressed_again()
    {
        var f = new Fixture();
        f.Open(7200, 3);
        f.Press("AdOfflineBtn");
        f.W.Video(false);
        Assert.True(f.Dlg.adOfflineBtn!.Interactable);
        Assert.True(f.W.World.Log.Contains("失败...."));
    }

    /// <summary>
    /// Puts a new player past the first guides and lessons, ahead of the offline check. Only the
    /// first start is marked this way, before it quits.
    /// </summary>
    static void Guided(GameSession game)
    {
        game.Data.completeGuids.AddRange(new[] { Constants.GuideId.StartBtn, Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank });
        game.Data.teach1 = game.Data.teach2 = true;
    }

    // the lobby's offline check, unless the lobby has made it already this start
    static OfflineDlg? CheckOffline(GameSession game)
    {
        game.StepUntilBundlesOpened();
        game.Step(2);
        // The dialog may exist from an earlier showing yet be inactive, so both are tested before
        // the check is asked for. The result is null when no offer is on screen.
        var dlg = OfflineDlg.instance;
        if (dlg == null || !dlg.Node.ActiveSelf) MainLayer.intiii!.ShowDlgOffline();
        game.Step(1);
        return OfflineDlg.instance is { } shown && shown.Node.ActiveSelf ? shown : null;
    }

    [Theory]
    [InlineData(2.0, 7200.0)]
    [InlineData(-2.0, 0.0)]
    public void A_restart_with_the_clock_moved_offers_the_time_away_and_a_clock_set_back_offers_nothing(double hours, double seconds)
    {
        using var dir = new TempDir();
        // The first session must have quit and been disposed before the second opens the same
        // directory.
        using (var first = GameSession.Start(dir.Path))
        {
            first.StepUntilLobby();
            Guided(first);
            CheckOffline(first);
            Assert.Null(OfflineDlg.instance is { } d && d.Node.ActiveSelf ? d : null);
            first.Quit();
        }
        using var second = GameSession.Start(dir.Path);
        // The clock has to move before the lobby is reached, since that is where the offer is
        // made. Two hours forward are 7200 seconds; two hours back would be a negative time, which
        // must count as no time at all.
        DeviceClock.Current.Set(QuietWorld.Noon.AddHours(hours));
        second.StepUntilLobby();
        var offer = CheckOffline(second);
        if (seconds == 0)
        {
            Assert.Null(offer);
            return;
        }
        Assert.NotNull(offer);
        Assert.Equal(seconds * second.Data.averageProfit, offer!.tempCoin);
    }

    [Fact]
    public void A_watched_video_spins_the_reel_and_pays_the_multiple_it_stops_on()
    {
        // Videos are granted by the session here, so the test reports no result itself.
        using var game = GameSession.Start(grantVideos: true);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Data.outSpanTime = 3600;
        game.Ui!.ShowDlg<OfflineDlg>(null);
        var dlg = OfflineDlg.instance!;
        // Both are read before the click, as the payment changes the balance the last check starts
        // from.
        double amount = dlg.tempCoin, coins = game.Data.coinCount;
        Assert.True(amount > 0);
        dlg.OnBtnListener(dlg.adOfflineBtn!.Node);
        var reel = dlg.luckDraw!.GetComponentInChildren<LuckDraw>(true)!;
        game.StepUntil(() => reel.stop, 240);
        int k = reel.rangeIndex;
        Assert.InRange(k, 2, 9);
        Assert.Equal(k + "倍领取", reel.showCount0[1].Text);
        // The coins are paid before the dialog closes, so once it is gone the balance holds the
        // whole reward.
        game.StepUntil(() => !dlg.Node.ActiveSelf, 240);
        // the grid's idle income runs on meanwhile
        Assert.InRange(game.Data.coinCount - coins - k * amount, 0, 50);
    }
}
