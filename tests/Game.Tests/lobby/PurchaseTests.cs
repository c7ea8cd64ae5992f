/*
 * Covers how the lobby picks, prices and sells a gun, and the surprise level jumps that may follow
 * a purchase or a merge. MinimumCoinCost chooses the level and price that BuyTank then charges, so
 * tests that change the best level or the purchase counts call it again before reading the page.
 * LevelJump is tested with given rolls, which keeps chance out of the results. The remaining tests
 * follow the offer dialogs and the player's experience.
 */
namespace Farsight.Game.Tests.lobby;

/// <summary>The lobby's buy button, the surprise level jump and the player level.</summary>
public class PurchaseTests
{
    [Theory]
    // best level 1 to 5: only level 1; from 8 on four candidates M-7..M-4, and with prices growing by 2.5 a
    // level (more than the weight of 2) the lowest candidate wins
    [InlineData(1, 1, 1, 1)]
    [InlineData(5, 1, 1, 1)]
    [InlineData(6, 1, 2, 1)]
    [InlineData(8, 1, 4, 1)]
    [InlineData(12, 5, 8, 5)]
    public void The_button_sells_the_cheapest_weighted_level_four_to_seven_below_the_best(int best, int min, int max, int sold)
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.curMaxTankLevel = best;
        var page = MainLayer.intiii!;
        page.MinimumCoinCost();
        // With a best level of 6 the range M-7 to M-4 would be -1 to 2, and its lower end is
        // raised to 1. With 12 it is 5 to 8 unchanged.
        Assert.Equal((min, max, sold), (page.minTankLevel, page.maxTankLevel, page.nowTankLevel));
        Assert.Equal(Formula.instance.BugGun(sold), page.costCoin);
    }

    [Fact]
    public void Bought_prices_move_the_choice_to_the_next_candidate_once_the_weighted_price_is_higher()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.curMaxTankLevel = 8;
        var page = MainLayer.intiii!;
        // level 1 at 100 x 1.072^n x 8 against level 2 at 250 x 4: level 1 wins until 1.072^n > 1.25, n = 4
        game.Data.coinRatesDic[1] = 3;
        // After three purchases level 1 weighs 800 x 1.232, about 986, still under the 1000 of
        // level 2. The fourth brings it to about 1057 and the choice moves on.
        page.MinimumCoinCost();
        Assert.Equal(1, page.nowTankLevel);
        game.Data.coinRatesDic[1] = 4;
        page.MinimumCoinCost();
        Assert.Equal(2, page.nowTankLevel);
    }

    [Fact]
    public void A_purchase_pays_the_price_puts_the_gun_in_the_first_free_cell_and_raises_the_next_price()
    {
        using var game = LobbyFixture.Lobby(3);
        double coins = game.Data.coinCount;
        Assert.True(game.Host.Tap("BuyTankBtn"));
        game.Step(3);
        Assert.Equal(coins - 100, game.Data.coinCount);
        // The count of purchases at this level drives its price, so the next gun costs 100 x 1.072
        // = 107.2.
        Assert.Equal(1, game.Data.coinRatesDic[1]);
        Assert.Equal(new[] { 3, 1, -2 }, LobbyFixture.Saved(game).Take(3));
        Assert.Equal(100 * 1.072, MainLayer.intiii!.costCoin, 3);
    }

    [Fact]
    public void A_full_grid_or_too_few_coins_takes_nothing()
    {
        using var game = LobbyFixture.Lobby(Enumerable.Repeat(2, 12).ToArray());
        double coins = game.Data.coinCount;
        MainLayer.intiii!.BuyTank();
        Assert.Equal(coins, game.Data.coinCount);
        // The tip says that the grid is full. It must come without any charge, even though the
        // player may have the coins.
        Assert.Equal("位置已满，请先合成或回收枪支", ((TipDlg)game.Ui!.dlgs[typeof(TipDlg)]).tip);

        LobbyFixture.SetGrid(game, 2);
        // One coin short of the 100 that a first level 1 gun costs.
        game.Data.coinCount = 99;
        MainLayer.intiii.BuyTank();
        // the get-coins offer opens (when its template is in the content)
        if (game.Ui.dlgs.TryGetValue(typeof(GetCoinDlg), out var offer)) Assert.True(offer.Node.ActiveSelf);
        Assert.Equal(99, game.Data.coinCount);
        Assert.Equal(0, game.Data.coinRatesDic[1]);
    }

    /// <summary>
    /// 960 coins are 0.8 a second over 1200 s. An amount worked out from the rounded readout of 0
    /// would be nothing.
    /// </summary>
    [Theory]
    // two level-1 guns earn 4 coins every 5 s each: 0.8 a second, which the readout shows as 0
    [InlineData(new[] { 1, 1 }, 960.0)]
    [InlineData(new[] { -2 }, 0.0)]
    public void The_coin_offer_sells_what_the_grid_really_earns_and_an_idle_grid_gets_no_offer(int[] grid, double paid)
    {
        using var game = LobbyFixture.Lobby(grid);
        // the guns' own payouts stop, so only the offer moves the coins
        game.Data.quickRate = 0f;
        (game.Data.coinCount, game.Data.diamonds) = (10, 30);
        // Ten coins cannot pay for a gun, so this press leads either to the offer or, when the
        // grid earns nothing, to the tip about missing coins.
        MainLayer.intiii!.BuyTank();
        game.Step(30);
        bool offered = game.Ui!.dlgs.TryGetValue(typeof(GetCoinDlg), out var offer) && offer.Node.ActiveSelf;
        Assert.Equal(paid > 0, offered);
        if (offered)
        {
            Assert.True(game.Host.Tap("ReceiveBtn"));
            game.Step(180);
        }
        else Assert.Equal("金币不足", ((TipDlg)game.Ui.dlgs[typeof(TipDlg)]).tip);
        Assert.Equal(10 + paid, game.Data.coinCount);
        // Taking the offer costs all 30 diamonds; without one they stay untouched.
        Assert.Equal(offered ? 0 : 30, game.Data.diamonds);
    }

    static AdLvUpGun Table() => ConfigManager.Instance.adLvUpGun;

    [Theory]
    // purchases: row 6 (+1) below M-4, row 5 (+2) at M-4, row 4 (+3) at M-3, nothing from M-2 on
    [InlineData(10, 2, 0, 1)]
    [InlineData(10, 2, 29, 1)]
    [InlineData(10, 2, 30, 0)]
    [InlineData(10, 6, 14, 2)]
    [InlineData(10, 6, 15, 0)]
    [InlineData(10, 7, 7, 3)]
    [InlineData(10, 8, 0, 0)]
    public void A_purchase_rolls_only_the_first_row_whose_distance_holds(int best, int level, int roll, int jump)
    {
        using var game = LobbyFixture.Lobby();
        // A roll hits when it is below the row's rate. At level 6 a roll of 15 misses row 5 and
        // must not fall through to row 6, where rolls up to 29 hit.
        Assert.Equal(jump, LevelJump.PurchaseJump(Table(), level, roll, best, out _));
    }

    [Theory]
    [InlineData(10, 3, 19, 5)]
    [InlineData(10, 3, 20, 0)]
    [InlineData(10, 5, 9, 8)]
    [InlineData(10, 6, 4, 10)]
    [InlineData(10, 7, 0, 0)]
    public void A_merge_rolls_rows_three_two_one_for_two_three_or_four_levels(int best, int level, int roll, int jumped)
    {
        using var game = LobbyFixture.Lobby();
        // The result is the level reached, not the number of levels gained: level 3 with a roll of
        // 19 gives 5. Zero means no jump, as for level 7 even with the lowest roll.
        Assert.Equal(jumped, LevelJump.MergeJump(Table(), level, roll, best));
    }

    [Fact]
    public void The_first_surprise_is_offered_then_every_fifth()
    {
        using var game = LobbyFixture.Lobby();
        var offered = Enumerable.Range(1, 12).Where(_ => LevelJump.CountSurprise(game.Data)).ToArray();
        // The third offer comes on call 10, not 11, so the rhythm follows multiples of five. Two
        // more calls then leave the counter at 2.
        Assert.Equal(new[] { 1, 5, 10 }, offered);
        Assert.Equal(2, game.Data.adLvUpNum);
    }

    [Fact]
    public void A_merge_offer_shows_the_plain_and_the_jumped_level_and_its_close_button_waits()
    {
        using var game = LobbyFixture.Lobby(3, 3);
        game.Data.curMaxTankLevel = 12;
        // The type is set before UpLv because the offer must come up with its wording for a merge.
        MainLayer.intiii!.adUpType = "hecheng";
        LobbyFixture.Cell(0).Item!.UpLv(6);
        var offer = AdvancedDlg._instance!;
        Assert.Equal("Lv4", offer.curLV!.Text);
        Assert.Equal("Lv6", offer.nextLV!.Text);
        Assert.Equal("惊喜!合成后,意外提升到Lv.6级!", offer.des!.Text);
        // the close button shows only after Net.HTTP.delayed seconds of frames
        Assert.False(offer.hideBtn!.ActiveSelf);
        game.Step(Net.HTTP.Delayed * 60);
        Assert.True(offer.hideBtn.ActiveSelf);
    }

    [Fact]
    public void The_player_level_rises_one_level_per_check_and_keeps_the_rest()
    {
        using var game = LobbyFixture.Lobby();
        game.Data.curLevelExp = 50;
        MergeDlg.PlayerLevelCheck();
        // Level 1 takes 6 of the 50 points and leaves 44. That would pay for level 2 as well, at 6
        // x 2.2 = 13.2, but one check raises only one level.
        Assert.Equal((2, 44.0), (game.Data.playerLevel, game.Data.curLevelExp));
        MergeDlg.PlayerLevelCheck();
        Assert.Equal(3, game.Data.playerLevel);
        Assert.Equal(44 - 6 * 2.2f, game.Data.curLevelExp, 4);
        // One point is below the cost of the next level, so the check must change nothing.
        game.Data.curLevelExp = 1;
        MergeDlg.PlayerLevelCheck();
        Assert.Equal(3, game.Data.playerLevel);
    }
}
