/*
 * Checks the lobby's merge grid over time: how it is laid out and rebuilt from saved codes, what
 * its guns earn, how boxes open and where new guns land. Tests set up cells through LobbyFixture,
 * change the game data directly and then step frames, 60 of them making one second. Results are
 * read both from the live cells and from the saved codes, which have to agree. The last class runs
 * a fresh game for ten minutes and reads the coins back from the stored save.
 */
namespace Farsight.Game.Tests.lobby;

public class MergeGridTests
{
    [Fact]
    public void A_new_player_has_one_level_1_gun_in_the_top_left_of_a_four_by_three_grid()
    {
        using var game = LobbyFixture.Lobby();
        var boxes = AirportManager.Instance!.layoutBox!.boxes;
        Assert.Equal(12, boxes.Count);
        Assert.Equal(new[] { 1 }.Concat(Enumerable.Repeat(-2, 11)), LobbyFixture.Saved(game));
        var xs = boxes.Select(b => b.Node.Transform.LocalPosition.X).Distinct().OrderBy(x => x).ToArray();
        var ys = boxes.Select(b => b.Node.Transform.LocalPosition.Y).Distinct().OrderByDescending(y => y).ToArray();
        // Columns lie 173 apart and centred on zero, and rows go down from 0 in steps of 140.
        Assert.Equal(new[] { -259.5f, -86.5f, 86.5f, 259.5f }, xs);
        Assert.Equal(new[] { 0f, -140f, -280f }, ys);
        Assert.Equal(new System.Numerics.Vector3(-259.5f, 0, 0), boxes[0].Node.Transform.LocalPosition);
    }

    [Fact]
    public void The_grid_is_rebuilt_from_the_saved_codes_and_a_saved_box_opens_at_the_player_level()
    {
        using var game = LobbyFixture.Lobby();
        game.Data.playerLevel = 6;
        // Only six codes are given; the other six cells must come out empty, as the saved list
        // below shows.
        LobbyFixture.SetGrid(game, 3, -2, -1, 7, -2, 1);
        Assert.Equal(3, LobbyFixture.Cell(0).PlaneID());
        Assert.True(LobbyFixture.Cell(1).IsEmpty());
        Assert.Equal(-1, LobbyFixture.Cell(2).PlaneID());
        Assert.Equal(7, LobbyFixture.Cell(3).PlaneID());
        Assert.Equal(new[] { 3, -2, -1, 7, -2, 1 }.Concat(Enumerable.Repeat(-2, 6)), LobbyFixture.Saved(game));
        // fall 0.5 s, wait 3 s, open 0.5 s: player level 6 gives level 2
        game.Step(5 * 60);
        Assert.Equal(2, LobbyFixture.Cell(2).PlaneID());
        Assert.Equal(2, LobbyFixture.Saved(game)[2]);
    }

    /// <summary>
    /// The rows fit playerLevel / 2 - 1, with a half going either way: 6 gives 2, while 7 gives 2.5
    /// and so 2 or 3.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1 })]
    [InlineData(5, new[] { 1, 2 })]
    [InlineData(6, new[] { 2 })]
    [InlineData(7, new[] { 2, 3 })]
    [InlineData(10, new[] { 4 })]
    public void A_saved_gift_box_follows_the_player_level(int playerLevel, int[] levels)
    {
        using var game = LobbyFixture.Lobby();
        game.Data.playerLevel = playerLevel;
        // The level is drawn at random, so 40 draws are taken to see both results of an odd player
        // level; a level outside the list fails the test as well.
        var seen = Enumerable.Range(0, 40).Select(_ => Box.GiftLevel()).Distinct().OrderBy(x => x);
        Assert.Equal(levels, seen);
    }

    [Fact]
    public void Each_gun_pays_its_level_income_per_interval_and_the_speed_up_halves_the_interval()
    {
        using var game = LobbyFixture.Lobby(1, 5);
        double start = game.Data.coinCount;
        // level 1 pays 4 and level 5 pays 78, each every 5 s of unscaled time
        game.Step(5 * 60 + 2);
        Assert.Equal(start + 4 + 78, game.Data.coinCount);

        // Setting the time alone is not relied on: QuickRate is called after it, and the rate is
        // read two frames later.
        game.Data.curQuickTime = 30;
        MainLayer.intiii!.QuickRate();
        game.Step(2);
        Assert.Equal(2f, game.Data.quickRate);
        start = game.Data.coinCount;
        game.Step(5 * 60);
        // At double speed 5 s hold two intervals, so the two guns pay 2 x 82 = 164 coins.
        Assert.Equal(start + 2 * (4 + 78), game.Data.coinCount);
    }

    [Fact]
    public void The_double_income_doubles_each_payout_and_ends_with_its_time()
    {
        using var game = LobbyFixture.Lobby(2);
        // Six seconds cover the payout at 5 s, which becomes 2 x 8 = 16, and run out during the 62
        // frames stepped after it.
        game.Data.ProfitRateTime = 6;
        MainLayer.intiii!.ProfitRate();
        double start = game.Data.coinCount;
        game.Step(5 * 60 + 2);
        Assert.Equal(start + 2 * 8, game.Data.coinCount);
        game.Step(60 + 2);
        Assert.Equal(1, game.Data.tankProfitRate);
        Assert.Equal(0f, game.Data.ProfitRateTime);
    }

    [Fact]
    public void A_box_earns_nothing_and_an_empty_cell_pays_nothing()
    {
        using var game = LobbyFixture.Lobby(-1);
        double start = game.Data.coinCount;
        // Three seconds end before the box has fallen, waited and opened, so there is no gun yet
        // that could earn.
        game.Step(3 * 60);
        Assert.Equal(start, game.Data.coinCount);
    }

    [Fact]
    public void A_clock_that_runs_backwards_pays_no_income_and_leaves_the_boosts_alone()
    {
        using var game = LobbyFixture.Lobby(1);
        game.Data.curQuickTime = 10;
        var cell = LobbyFixture.Cell(0);
        cell.timer = 4f;
        game.World.MakeCurrent();
        // The world is stepped directly so that a negative time can be passed. Taken at face
        // value, -100 s would drag the cell's timer far below 4 and lengthen the boost.
        game.World.Step(-100f);
        Assert.True(cell.timer >= 4f);
        Assert.True(game.Data.curQuickTime <= 10f && game.Data.curQuickTime > 9f);
    }

    [Fact]
    public void The_airdrop_queue_drops_a_box_when_a_cell_frees_up()
    {
        using var game = LobbyFixture.Lobby(1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
        game.Data.curMaxTankLevel = 9;
        game.Data.airdropCount = 4;
        // All twelve cells are taken, so the queue has to wait and its count stays at 4.
        game.Step(30);
        Assert.Equal(4, game.Data.airdropCount);
        // Dropping the gun on the delete area frees cell 0, the only place the next box can go.
        LobbyFixture.Drag(game, "Box0", "DelArea");
        game.Step(20);
        Assert.Equal(3, game.Data.airdropCount);
        Assert.Equal(-1, LobbyFixture.Cell(0).PlaneID());
        game.Step(5 * 60);
        // The box opens at level 6, three below the best level of 9 set above.
        Assert.Equal(6, LobbyFixture.Cell(0).PlaneID());
    }
}

public class NewItemTests
{
    [Fact]
    public void Before_the_merge_guide_is_done_purchases_fill_the_cells_in_order_and_afterwards_at_random()
    {
        using var game = LobbyFixture.Lobby(1);
        // The merge guide is not yet marked as done here, so the three guns must follow the first
        // one in cells 1 to 3.
        for (int i = 0; i < 3; i++) MainLayer.intiii!.BuyTank();
        game.Step(2);
        Assert.Equal(new[] { 1, 1, 1, 1, -2 }, LobbyFixture.Saved(game).Take(5));

        game.Data.completeGuids.Add(Constants.GuideId.SynthesisTank);
        var picked = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            var box = AirportManager.Instance!.layoutBox!.GetEmptyBox()!;
            picked.Add(AirportManager.Instance.layoutBox.boxes.IndexOf(box));
        }
        // Cells 4 to 11 are free. Forty random draws almost surely hit more than three of them,
        // while filling in order would name just one.
        Assert.True(picked.Count > 3, "a random free cell each time");
        Assert.DoesNotContain(0, picked);
    }

    [Fact]
    public void Tapping_a_falling_box_opens_it_at_once_and_its_own_opening_then_does_nothing()
    {
        using var game = LobbyFixture.Lobby(1);
        AirportManager.Instance!.BuyPlaneGiftBox(3);
        var cell = AirportManager.Instance.layoutBox!.boxes.First(b => b.PlaneID() == -1);
        cell.TapOpen(cell.Item!);
        game.Step(2);
        Assert.Equal(3, cell.PlaneID());
        // Five seconds outlast the box's own 4 s of falling, waiting and opening. If that opening
        // still acted, a second child would appear under the cell.
        game.Step(5 * 60);
        Assert.Single(cell.airPort!.Children);
        Assert.Equal(3, cell.PlaneID());
    }
}

public class IdleIncomeTests
{
    [Fact]
    public void A_fresh_game_left_in_the_lobby_for_ten_minutes_saves_more_coins_than_it_started_with()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        double start = game.Data.coinCount;
        // 36000 frames are 600 s, or 120 intervals of 5 s; the check below asks for 119 so that
        // one payout may fall outside the run.
        game.Step(36000);
        game.Quit();
        game.Step(1);
        // The coins are parsed from the stored text, not from memory, so the test also proves that
        // quitting wrote them.
        var saved = System.Text.Json.JsonDocument.Parse(game.World.Prefs.GetString(AppData.Key)).RootElement;
        // one level-1 gun: 4 coins every 5 s
        Assert.True(saved.GetProperty("coinCount").GetDouble() >= start + 4 * 119);
    }
}
