/*
 * Exercises the gun shop: which rows are open, the currency they ask for, what they reveal, how
 * the list scrolls and what a purchase does to coins, diamonds and the grid. OpenShop prepares the
 * player's progress before showing the dialog, and Row then finds an item by gun level. Purchases
 * are mostly made by handing a row its own buy button, while one test taps through the pointer. A
 * bought gun arrives as a box, so tests step about five seconds before they look for its level.
 */
namespace Farsight.Game.Tests.lobby;

public class ShopTests
{
    /// <summary>
    /// Rows are kept in level order from level 1, hence the index level - 1. The shop must have
    /// been shown once, or the lookup throws.
    /// </summary>
    static TankShopItem Row(GameSession game, int level)
    {
        var shop = game.Ui!.dlgs[typeof(TankShopDlg)] as TankShopDlg;
        return shop!.items[level - 1];
    }

    static GameSession OpenShop(int best)
    {
        var game = LobbyFixture.Lobby(1);
        game.Data.curMaxTankLevel = best;
        // Levels 2 up to the best are added as owned before the shop is shown, so its rows are set
        // up from this progress.
        for (int l = 2; l <= best; l++) game.Data.tankIds.Add(l);
        game.Ui!.ShowDlg<TankShopDlg>(null);
        // One second of frames lets the dialog settle before a test reads it.
        game.Step(60);
        return game;
    }

    [Theory]
    // (best made, row level) -> open, currency
    [InlineData(1, 1, true, Constants.BuyType.coin)]
    [InlineData(1, 2, false, Constants.BuyType.coin)]
    [InlineData(5, 3, true, Constants.BuyType.diam)]
    [InlineData(5, 5, false, Constants.BuyType.diam)]
    [InlineData(6, 2, true, Constants.BuyType.coin)]
    [InlineData(6, 3, true, Constants.BuyType.diam)]
    [InlineData(6, 6, false, Constants.BuyType.diam)]
    [InlineData(6, 7, false, Constants.BuyType.coin)]
    public void A_row_is_locked_or_priced_in_coins_or_diamonds_by_its_distance_below_the_best(int best, int level, bool open, Constants.BuyType currency)
    {
        using var game = OpenShop(best);
        var row = Row(game, level);
        // With a best level of 6, row 2 sells for coins, row 3 for diamonds and row 6 is locked.
        // With a best of 1, row 1 is open all the same.
        Assert.Equal(open, row.Open);
        // A locked row's currency is not compared, so the value in its test data has no effect.
        if (open) Assert.Equal(currency, row._info!.buyType);
    }

    [Theory]
    [InlineData(8, 510f)]
    [InlineData(5, 0f)]
    public void Opening_the_shop_scrolls_the_list_to_the_best_gun(int best, float y)
    {
        using var game = OpenShop(best);
        game.Step(60);
        var shop = (TankShopDlg)game.Ui!.dlgs[typeof(TankShopDlg)];
        Assert.Equal(35, shop.items.Count);
        // A best level of 5 leaves the list at its top, and one of 8 moves the content by 510.
        Assert.Equal(y, shop.content!.GetComponent<Farsight.Engine.Ui.UiRect>()!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Rows_not_owned_at_or_above_the_best_hide_their_name_and_income()
    {
        using var game = OpenShop(1);
        Assert.Equal("？？？？", Row(game, 3).tankName!.Text);
        Assert.Equal("？？", Row(game, 3).profit!.Text);
        Assert.Equal("木柄步枪", Row(game, 1).tankName!.Text);
    }

    [Fact]
    public void A_shop_purchase_is_paid_and_drops_a_box_that_opens_into_the_bought_level()
    {
        using var game = OpenShop(6);
        game.Data.diamonds = 1000;
        var row = Row(game, 4);
        // The price is read before the press, so a change in the row afterwards cannot alter the
        // expected sum.
        long price = row.buyNum;
        row.OnBtnListener(row.buyBtn!.Node);
        Assert.Equal(1000 - price, game.Data.diamonds);
        game.Step(5 * 60);
        Assert.Contains(4, LobbyFixture.Saved(game));
        // The coin purchase count stays at 0, so paying in diamonds does not make the gun dearer
        // in coins.
        Assert.Equal(0, game.Data.coinRatesDic[4]);
    }

    [Fact]
    public void A_second_opening_reuses_the_rows_and_slides_them_back_in()
    {
        using var game = OpenShop(3);
        var shop = (TankShopDlg)game.Ui!.dlgs[typeof(TankShopDlg)];
        var first = shop.items[0];
        game.Ui.HideDlg<TankShopDlg>();
        game.Ui.ShowDlg<TankShopDlg>(null);
        game.Step(60);
        Assert.Same(first, shop.items[0]);
        Assert.Equal(35, shop.items.Count);
        // Zero is the resting place of a row's content, so the slide must have run to its end on
        // the second opening too.
        Assert.Equal(System.Numerics.Vector3.Zero, first.content!.Transform.LocalPosition);
    }

    [Fact]
    public void Tapping_an_open_row_buys_through_the_pointer()
    {
        using var game = LobbyFixture.Lobby(1);
        MainBottom.Instance.OnBtnListener(new Node("Btn5"));
        // The rows have to be at rest before the tap, since its position is taken from where the
        // button is drawn.
        game.Step(90);
        double coins = game.Data.coinCount;
        // every row has a "BuyBtn": the first row's is tapped where it is drawn
        var at = Row(game, 1).buyBtn!.Node.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect.Center;
        game.Host.Tap(at.X, at.Y);
        game.Step(2);
        Assert.Equal(coins - 100, game.Data.coinCount);
    }

    [Fact]
    public void A_shop_purchase_with_a_full_grid_takes_nothing()
    {
        using var game = OpenShop(6);
        // The grid is filled after the shop has opened, so the check for a free cell must happen
        // at the press.
        LobbyFixture.SetGrid(game, Enumerable.Repeat(1, 12).ToArray());
        double coins = game.Data.coinCount;
        var row = Row(game, 1);
        row.OnBtnListener(row.buyBtn!.Node);
        Assert.Equal(coins, game.Data.coinCount);
        Assert.Equal(0, game.Data.coinRatesDic[1]);
    }

    [Fact]
    public void A_shop_gun_paid_for_while_its_offer_is_open_keeps_its_cell_against_airdrops()
    {
        using var game = OpenShop(9);
        // Only cell 11 is free, and the paid gun must hold it while the offer waits.
        LobbyFixture.SetGrid(game, Enumerable.Repeat(9, 11).ToArray());
        // a roll that always hits and a surprise that is always offered
        game.Data.adLvUpBool = false;
        foreach (var r in ConfigManager.Instance.adLvUpGun.infos) r.rate = 100;
        var row = Row(game, 2);
        double coins = game.Data.coinCount;
        row.OnBtnListener(row.buyBtn!.Node);
        Assert.True(AdvancedDlg._instance!.Node.ActiveSelf);
        // The coins are taken at the press, before the offer is answered, which is why losing the
        // cell would lose the payment too.
        Assert.True(game.Data.coinCount < coins);
        game.Data.airdropCount = 3;
        game.Step(60);
        Assert.Equal(3, game.Data.airdropCount);
        Assert.Equal(2, LobbyFixture.Saved(game)[11]);
        AdvancedDlg._instance.AdBack(false);
        // Declining gives the plain level 2, which is read after the time a box needs to open.
        game.Step(5 * 60);
        Assert.Equal(2, LobbyFixture.Cell(11).PlaneID());
    }
}
