/*
 * Replays the moments at which a gun, a payment or a boost could go missing: an offer left open, a
 * second offer, loss of focus, quick sales, a reload of the grid. Most tests lay out a grid with
 * LobbyFixture.Lobby, act through MainLayer or AirportManager, answer the open AdvancedDlg and
 * step some frames before they read the saved cell codes. In those codes -2 is an empty cell, -1 a
 * box and a positive number the level of a gun.
 */
namespace Farsight.Game.Tests.lobby;

/// <summary>Faults of the merge economy that lost guns, coins or levels, each with the case that showed it.</summary>
public class MendedFaultTests
{
    /// <summary>
    /// An offer must have opened before this is called, otherwise the static instance may be null
    /// and the call throws.
    /// </summary>
    static void Answer(bool success) => AdvancedDlg._instance!.AdBack(success);

    [Fact]
    public void A_gun_paid_for_while_its_offer_is_open_keeps_its_cell_even_when_airdrops_fill_the_grid()
    {
        // Eleven guns leave cell 11 as the only free one, so the bought gun and the airdrops
        // compete for it.
        using var game = LobbyFixture.Lobby(9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9);
        var page = MainLayer.intiii!;
        page.nowTankLevel = 2;
        page.UpLv(3);
        Assert.True(AdvancedDlg._instance!.Node.ActiveSelf);
        // while the offer is open the last free cell is saved with the bought gun and takes no airdrop
        game.Data.airdropCount = 3;
        game.Step(60);
        Assert.Equal(3, game.Data.airdropCount);
        Assert.Equal(2, LobbyFixture.Saved(game)[11]);
        Answer(false);
        game.Step(2);
        Assert.Equal(2, LobbyFixture.Cell(11).PlaneID());
        Assert.Equal(2, LobbyFixture.Saved(game)[11]);
    }

    [Fact]
    public void A_second_offer_while_one_is_open_takes_the_plain_result_and_the_first_still_answers()
    {
        using var game = LobbyFixture.Lobby(9);
        var page = MainLayer.intiii!;
        page.nowTankLevel = 2;
        page.UpLv(4);
        page.nowTankLevel = 3;
        page.UpLv(5);
        game.Step(2);
        // Level 3 is placed at once without its jump to 5, because the first offer is still
        // waiting for its answer.
        Assert.Contains(3, LobbyFixture.Saved(game));
        Answer(true);
        game.Step(2);
        // The late answer still belongs to the first purchase and gives its level 4. Sorting makes
        // the check independent of the cells used.
        Assert.Equal(new[] { 3, 4, 9 }, LobbyFixture.Saved(game).Where(c => c != -2).OrderBy(c => c));
    }

    [Fact]
    public void An_accepted_purchase_offer_puts_the_jumped_gun_in_the_kept_cell()
    {
        using var game = LobbyFixture.Lobby(9);
        var page = MainLayer.intiii!;
        page.nowTankLevel = 2;
        page.UpLv(4);
        Answer(true);
        game.Step(2);
        Assert.Equal(new[] { 9, 4 }, LobbyFixture.Saved(game).Where(c => c != -2));
        Assert.Equal(1, game.Data.taskOkNum[0]);
    }

    [Fact]
    public void A_quit_while_a_merge_offer_is_open_saves_the_plain_merge_not_a_grid_without_the_dragged_gun()
    {
        using var game = LobbyFixture.Lobby(3, 3);
        game.Data.curMaxTankLevel = 12;
        // a roll that always hits and a surprise that is always offered
        game.Data.adLvUpBool = false;
        foreach (var row in ConfigManager.Instance.adLvUpGun.infos) row.rate = 100;
        LobbyFixture.Drag(game, "Box0", "Box1");
        Assert.True(AdvancedDlg._instance!.Node.ActiveSelf);
        game.Host.Focus(false);
        game.Step(1);
        // Merging 3 with 3 leaves cell 0 empty and puts 4 in cell 1, and the stored text must say
        // so while the offer is still unanswered.
        Assert.Contains("\"airIds\":[-2,4,", game.World.Prefs.GetString(AppData.Key));
        Answer(false);
        game.Step(60);
        Assert.Equal(new[] { -2, 4 }, LobbyFixture.Saved(game).Take(2));
    }

    [Fact]
    public void Two_sales_within_a_fifth_of_a_second_are_both_paid()
    {
        using var game = LobbyFixture.Lobby(1, 1);
        var page = MainLayer.intiii!;
        double coins = game.Data.coinCount;
        page.DelAreaPlane(100);
        // Three frames at 60 a second are 0.05 s, well inside the fifth of a second.
        game.Step(3);
        page.DelAreaPlane(200);
        game.Step(30);
        Assert.Equal(coins + 0.038f * 100 + 0.038f * 200, game.Data.coinCount, 3);
    }

    [Fact]
    public void A_bought_box_saved_before_it_opens_comes_back_at_the_level_it_was_bought_with()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.playerLevel = 1;
        AirportManager.Instance!.BuyPlaneGiftBox(7);
        // The saved code is already 7, not the -1 of a box that takes its level from the player
        // when it opens.
        var saved = LobbyFixture.Saved(game);
        Assert.Contains(7, saved);
        AirportManager.Instance.LoadAirportInfo();
        game.Step(10);
        Assert.Contains(LobbyFixture.Saved(game), code => code == 7);
    }

    [Fact]
    public void Paying_a_boost_with_diamonds_grants_it_without_counting_the_video_task()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.diamonds = 100;
        game.Ui!.ShowDlg<QuickDoubleDlg>(null);
        var dlg = (QuickDoubleDlg)game.Ui.dlgs[typeof(QuickDoubleDlg)];
        // The handler goes by the node's name, so a bare node can stand for the button. The price
        // is 100 - 80 = 20 diamonds for 30 s.
        dlg.OnBtnListener(new Node("DiamBtn"));
        Assert.Equal(80, game.Data.diamonds);
        Assert.Equal(30f, game.Data.curQuickTime);
        Assert.Equal(0, game.Data.taskOkNum[0]);
        // a watched video counts it
        dlg.AdBack(true);
        Assert.Equal(1, game.Data.taskOkNum[0]);
        Assert.Equal(60f, game.Data.curQuickTime, 1);
    }

    [Fact]
    public void A_boost_stops_at_half_an_hour()
    {
        using var game = LobbyFixture.Lobby(1);
        MainLayer.intiii!.quickOrDouble = Constants.QuickOrDouble.Double;
        // Only 10 s are left below the cap of 1800 s, so a longer grant has to be cut.
        game.Data.ProfitRateTime = 1790;
        game.Ui!.ShowDlg<QuickDoubleDlg>(null);
        ((QuickDoubleDlg)game.Ui.dlgs[typeof(QuickDoubleDlg)]).AdBack(true);
        Assert.Equal(1800f, game.Data.ProfitRateTime);
    }
}
