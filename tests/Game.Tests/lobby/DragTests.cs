/*
 * Drives the lobby grid with scripted pointer drags and judges the outcome mostly by the saved
 * cell codes. Each test builds a twelve-cell grid with LobbyFixture.Lobby, drags between nodes by
 * name and reads the cells through Saved, which first writes the grid into the save. A positive
 * code is a gun's level, -2 an empty cell and -1 a box. Merge dialogs, panels and sale money
 * follow over later frames, so the tests step further before checking them.
 */
namespace Farsight.Game.Tests.lobby;

/// <summary>Guns dragged with the pointer: merging, swapping, moving, selling and equipping.</summary>
public class DragTests
{
    [Fact]
    public void Dragging_a_gun_onto_an_equal_one_leaves_one_gun_of_the_next_level_and_pays_the_merge()
    {
        using var game = LobbyFixture.Lobby(1, 1);
        double exp = game.Data.curLevelExp;
        LobbyFixture.Drag(game, "Box0", "Box1");
        game.Step(60);
        // The source cell becomes -2 and the target 2; the ten other cells are the ones the
        // fixture filled with -2.
        Assert.Equal(new[] { -2, 2 }.Concat(Enumerable.Repeat(-2, 10)), LobbyFixture.Saved(game));
        Assert.Equal(exp + 1, game.Data.curLevelExp);
        Assert.Equal(2, game.Data.curMaxTankLevel);
        Assert.Equal(2, game.Data.curTank);
        Assert.Contains(2, game.Data.tankIds);
        Assert.Equal(1, game.Data.taskOkNum[3]);
        Assert.True(MergeDlg._instance!.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_best_gun_goes_through_the_merge_dialog_to_the_attribute_panel_whose_claim_pays_diamonds()
    {
        using var game = LobbyFixture.Lobby(1, 1);
        LobbyFixture.Drag(game, "Box0", "Box1");
        // Four seconds without a tap are enough for the merge dialog to close and hand over to the
        // panel.
        game.Step(4 * 60);
        var panel = Farsight.Game.lobby.Attribute.Instance!;
        Assert.True(panel.infoObj!.ActiveInHierarchy);
        Assert.False(MergeDlg._instance!.Node.ActiveSelf);
        Assert.Equal("Lv.2猎人步枪", panel.gunName!.Text);
        // the very first reward can only be claimed plainly
        Assert.False(panel.doubleBtn!.Node.ActiveSelf);
        double diamonds = game.Data.diamonds;
        // The second click comes before any frame has run. The total below allows one payment
        // only, so a double press must not pay twice.
        panel.CloseClick();
        panel.CloseClick();
        game.Step(4 * 60);
        Assert.Equal(diamonds + Formula.instance.UpLvDiam(2), game.Data.diamonds);
        Assert.True(game.Data.synthesisGunBool);
        Assert.False(panel.infoObj.ActiveInHierarchy);
    }

    [Fact]
    public void A_gun_dropped_on_another_level_swaps_places_and_on_an_empty_cell_moves_there()
    {
        using var game = LobbyFixture.Lobby(1, 2);
        LobbyFixture.Drag(game, "Box0", "Box1");
        Assert.Equal(new[] { 2, 1 }, LobbyFixture.Saved(game).Take(2));
        LobbyFixture.Drag(game, "Box1", "Box5");
        Assert.Equal(new[] { 2, -2, -2, -2, -2, 1 }, LobbyFixture.Saved(game).Take(6));
        // Neither the swap nor the move raises the best level, although a level 2 gun lies on the
        // grid.
        Assert.Equal(1, game.Data.curMaxTankLevel);
    }

    [Fact]
    public void A_gun_released_over_its_own_cell_or_over_nothing_goes_back()
    {
        using var game = LobbyFixture.Lobby(3);
        LobbyFixture.Drag(game, "Box0", "Box0");
        Assert.Equal(3, LobbyFixture.Cell(0).PlaneID());
        LobbyFixture.Drag(game, "Box0", "Bg");
        Assert.Equal(3, LobbyFixture.Cell(0).PlaneID());
        // A single child shows that the gun came back without leaving a copy in the cell.
        Assert.Single(LobbyFixture.Cell(0).airPort!.Children);
    }

    [Fact]
    public void Selling_on_the_delete_area_pays_a_share_of_the_current_price_a_moment_later()
    {
        using var game = LobbyFixture.Lobby(4, 4);
        // Set before the price is read, so that any effect on the price is already in the expected
        // amount; the sale must leave this count unchanged.
        game.Data.coinRatesDic[4] = 3;
        double price = Formula.instance.BugGun(4);
        double coins = game.Data.coinCount;
        LobbyFixture.Drag(game, "Box0", "DelArea");
        Assert.Equal(-2, LobbyFixture.Saved(game)[0]);
        // The label shows the payout at once, while the coins are checked 30 frames later. A price
        // of 20 would give 0.76, which the lower limit lifts to 1.
        Assert.Equal("+" + game.Ui!.SetNumGUI(Math.Max(1, 0.038f * price)), MainLayer.intiii!.getTankCoin!.Text);
        game.Step(30);
        Assert.Equal(coins + Math.Max(1, 0.038f * price), game.Data.coinCount, 3);
        Assert.Equal(3, game.Data.coinRatesDic[4]);
    }

    [Fact]
    public void Dropping_on_the_stand_equips_the_gun()
    {
        using var game = LobbyFixture.Lobby(1, 3);
        // The fixture writes only the cell codes, so the best level is raised by hand to match the
        // level 3 gun.
        game.Data.curMaxTankLevel = 3;
        LobbyFixture.Drag(game, "Box0", "Stand");
        Assert.Equal(1, game.Data.curTank);
        Assert.Equal(1, LobbyFixture.Cell(0).PlaneID());
    }

    [Fact]
    public void Two_guns_of_the_highest_merge_level_swap_with_a_notice_when_the_table_ends()
    {
        using var game = LobbyFixture.Lobby(35, 35);
        // With this limit far above 35, it is the end of the merge table that stops the merge.
        game.Data.gunMaxLv = 99;
        LobbyFixture.Drag(game, "Box0", "Box1");
        Assert.Equal(new[] { 35, 35 }, LobbyFixture.Saved(game).Take(2));
        var tip = game.Ui!.dlgs[typeof(TipDlg)] as TipDlg;
        Assert.Equal("当前枪支等级已满级无法合成!", tip!.tip);
    }

    [Fact]
    public void A_box_cannot_be_dragged_and_a_gun_dropped_on_a_box_goes_back()
    {
        using var game = LobbyFixture.Lobby(-1, 2);
        LobbyFixture.Drag(game, "Box0", "Box1");
        Assert.Equal(new[] { -1, 2 }, LobbyFixture.Saved(game).Take(2));
        LobbyFixture.Drag(game, "Box1", "Box0");
        Assert.Equal(new[] { -1, 2 }, LobbyFixture.Saved(game).Take(2));
    }

    [Fact]
    public void A_second_merge_onto_a_cell_whose_punch_still_runs_keeps_every_level_and_clears_the_punch()
    {
        using var game = LobbyFixture.Lobby(1, 1, 2);
        game.Data.curMaxTankLevel = 2;
        LobbyFixture.Drag(game, "Box0", "Box1");
        // the first merge's punch runs 0.2 s to 0.6 s after the drop; the second merge lands inside it
        game.StepUntil(() => LobbyFixture.Cell(1).isScale, 60);
        LobbyFixture.Drag(game, "Box2", "Box1");
        game.Step(60);
        // The merges chain: 1 and 1 make 2 in Box1, then the 2 from Box2 makes it 3, and both
        // source cells end empty.
        Assert.Equal(new[] { -2, 3, -2 }, LobbyFixture.Saved(game).Take(3));
        Assert.False(LobbyFixture.Cell(1).isScale);
    }
}
