/*
 * Plays the dice board inside a full game session: rolls, payouts, laps and their prizes, the
 * free-die clock, auto roll, buying a die and closing at awkward moments. Open brings a session to
 * a ready board and hands back the game, the dialog and the board. Most tests then wait on
 * DiceDlg.isCanPlay, which is false during a roll and true once its landing has been handled. The
 * pawn's cell is goNum while the board is open and is kept in AppData.DiceStartIndex, from which
 * the next opening restores it.
 */
namespace Farsight.Game.Tests.rewards;

public class DiceTests
{
    // a player past the tutorial, in the lobby, with the dice board open and set out
    static (GameSession game, DiceDlg dlg, DiceDemo board) Open(string? dataDir = null, Action<AppData>? before = null)
    {
        var game = GameSession.Start(dataDir);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var data = game.Data;
        data.completeGuids.AddRange(new[] { Constants.GuideId.StartBtn, Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank });
        data.teach1 = data.teach2 = true;
        // Has to run before the tab opens, because the board takes its starting state from AppData
        // at that point: a DiceStartIndex of 14 set here comes out as goNum 14.
        before?.Invoke(data);
        OpenTab(game);
        var dlg = DiceDlg.Instance!;
        game.StepUntil(() => dlg.isCanPlay, 240);
        return (game, dlg, DiceDemo.Instance!);
    }

    // the tab bar's dice tab, as the player opens the board
    static void OpenTab(GameSession game)
    {
        MainBottom.Instance!.OnBtnListener(game.Ui!.buttom!.FindDeep("Btn4")!);
        // The dialog may not exist yet or may exist but be hidden, as on a second opening, so both
        // are tested before anyone reads the instance.
        game.StepUntil(() => DiceDlg.Instance is { } d && d.Node.ActiveInHierarchy, 60);
    }

    /// <summary>
    /// Throws a chosen number by calling the board directly, so the result does not depend on
    /// chance. The caller's flags must be set first: if isCanPlay were left true, the wait at the
    /// end would return at once, before the pawn had moved.
    /// </summary>
    static void Roll(GameSession game, DiceDlg dlg, DiceDemo board, int n)
    {
        var data = game.Data;
        data.DiceNum -= 1;
        dlg.isPlaying = true;
        dlg.isCanPlay = false;
        board.PlayDice(n);
        game.StepUntil(() => dlg.isCanPlay, 600);
    }

    [Fact]
    public void A_roll_walks_the_pawn_its_number_of_cells_and_pays_the_cell_it_lands_on()
    {
        var (game, dlg, board) = Open();
        // The session arrives inside a tuple, so this extra variable is what disposes it at the
        // end of the test.
        using var _ = game;
        var data = game.Data;
        double coins = data.coinCount;
        long pays = board.list_ChessItem[3].diceReward!.rewardNum;
        // A cell that pays nothing would let the range check below pass without any payout.
        Assert.True(pays > 0);
        Roll(game, dlg, board, 3);
        Assert.Equal(3, board.goNum);
        Assert.Equal(board.list_ChessItem[3].Node, board.People!.Node.Parent);
        game.Step(90);
        // the grid's idle income runs on meanwhile: a few coins on top
        Assert.InRange(data.coinCount - coins - pays, 0, 20);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        // the walk greyed the cells it stepped on
        Assert.True(board.list_ChessItem[2].mat_Self!.Saturation < 0.5f);
    }

    [Fact]
    public void A_roll_over_the_start_cell_counts_a_lap_and_the_second_lap_pays_100_diamonds_through_the_popup()
    {
        // One lap is already counted, so crossing cell 0 makes it two, the lap that fills
        // listDiceReward[0].
        var (game, dlg, board) = Open(before: d => { d.DiceStartIndex = 14; d.NowProgressNum = 1; });
        using var _ = game;
        var data = game.Data;
        Assert.Equal(14, board.goNum);
        double diamonds = data.diamonds;
        Roll(game, dlg, board, 4);                    // 15, 0 (a lap), 1, 2
        Assert.Equal(2, board.goNum);
        Assert.Equal(2, data.NowProgressNum);
        Assert.Equal("2/10次", dlg.text_ProgressNum!.Text);
        Assert.True(data.listDiceReward[0]);
        // Reads 1 and not 2 because the first lap was written straight into the save and never
        // walked.
        Assert.Equal(1, data.taskOkNum[TaskId.DiceLap]);
        game.StepUntil(() => RewardTip.Instance is { } tip && tip.infoObj!.ActiveSelf, 120);
        Assert.Equal(diamonds, data.diamonds);         // paid when the popup closes
        RewardTip.Instance!.CloseBtn();
        game.Step(90);
        Assert.Equal(diamonds + 100, data.diamonds);
        // a third lap pays nothing more
        Roll(game, dlg, board, 6);
        Roll(game, dlg, board, 6);
        Roll(game, dlg, board, 6);
        Assert.Equal(3, data.NowProgressNum);
        Assert.Equal(0, RewardTip.Instance.Pending);
    }

    [Fact]
    public void Closing_the_board_while_a_lap_prizes_box_still_plays_pays_the_prize()
    {
        var (game, dlg, board) = Open(before: d => { d.DiceStartIndex = 14; d.NowProgressNum = 4; });
        using var _ = game;
        var data = game.Data;
        double diamonds = data.diamonds;
        Roll(game, dlg, board, 4);                    // lap 5: 300 diamonds once the prize box has played
        Assert.True(data.listDiceReward[1]);
        Assert.True(dlg.diaAnima!.IsPlaying("rewardAnima"));
        // Pressed while the prize clip is still playing, so the payment has to come from closing
        // the board and not from the end of the clip.
        dlg.OnBtnListener(dlg.Node.FindDeep("Btn3")!);
        game.Step(120);
        Assert.False(dlg.Node.ActiveSelf);
        // An exact sum, so a prize paid both by the clip and by the closing would fail too.
        Assert.Equal(diamonds + 300, data.diamonds);
        Assert.Equal(0, RewardTip.Instance?.Pending ?? 0);
    }

    [Fact]
    public void A_last_hop_onto_a_corner_slows_the_game_until_the_landing_is_handled()
    {
        var (game, dlg, board) = Open();
        using var _ = game;
        var data = game.Data;
        // Repeats the steps of Roll inline, because the time scale has to be sampled on every step
        // of the wait.
        data.DiceNum -= 1;
        dlg.isPlaying = true;
        dlg.isCanPlay = false;
        board.PlayDice(4);
        // Starts at normal speed, so a walk without slow motion leaves it at 1 and fails the check
        // for 0.35.
        float slowest = 1;
        game.StepUntil(() =>
        {
            slowest = MathF.Min(slowest, game.World.Clock.TimeScale);
            return dlg.isCanPlay;
        }, 900);
        Assert.Equal(0.35f, slowest);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.Equal(4, board.goNum);
    }

    [Fact]
    public void The_dice_in_hand_the_free_die_clock_and_the_pawns_cell_carry_over_a_restart()
    {
        // Both sessions use this directory, and the first is disposed before the second starts, so
        // the state can pass between them only through what was saved.
        using var dir = new TempDir();
        float leftAtQuit;
        int cellAtQuit;
        var (game, dlg, board) = Open(dir.Path, d => d.DiceNum = 1);
        using (game)
        {
            dlg.OnBtnListener(dlg.PlayBtn!.Node);    // the roll starts the free-die clock
            game.StepUntil(() => dlg.isCanPlay, 900);
            var data = game.Data;
            Assert.Equal(0, data.DiceNum);
            Assert.True(data.diceCountDown);
            // The play button throws an unknown number, so the cell is read back instead of being
            // fixed in advance.
            int cell = board.goNum;
            float left = data.countDownTime;
            game.Step(600);                           // ten seconds of countdown while open
            Assert.Equal(left - 10, data.countDownTime, 1);
            MainBottom.Instance!.OnBtnListener(game.Ui!.buttom!.FindDeep("Btn3")!);
            game.Step(20);
            Assert.Equal(cell, data.DiceStartIndex);
            // Taken after the tab switch and its 20 steps, because the clock is still running
            // until then.
            leftAtQuit = data.countDownTime;
            cellAtQuit = cell;
            game.Quit();
        }
        using var again = GameSession.Start(dir.Path);
        // Set before the lobby and the dice tab are reached, so that the time away is already in
        // place when the board works out what to credit.
        DeviceClock.Current.Set(QuietWorld.Noon.AddSeconds(1795));
        again.StepUntilLobby();
        again.StepUntilBundlesOpened();
        var d2 = again.Data;
        OpenTab(again);
        // 1795 s away outlast what was left on the clock: one free die, and the rest counts toward the next
        Assert.Equal(1, d2.DiceNum);
        Assert.Equal(1, d2.freeNum);
        // With 1788 s left at quit, for example, 1795 s away overshoots by 7 and the new clock
        // shows 1793. Whole seconds are compared because the session also runs a little while
        // opening.
        Assert.Equal(1800 - (1795 - leftAtQuit), d2.countDownTime, 0);
        Assert.True(d2.diceCountDown);
        again.StepUntil(() => DiceDlg.Instance!.isCanPlay, 240);
        Assert.Equal(cellAtQuit, DiceDemo.Instance!.goNum);
        var pawn = DiceDemo.Instance.People!.Transform.Position;
        var spot = DiceDemo.Instance.list_ChessItem[cellAtQuit].Transform.Position;
        // Height is left out, as only the place on the board matters.
        Assert.Equal((spot.X, spot.Z), (pawn.X, pawn.Z));
    }

    [Fact]
    public void Closing_the_board_only_restarts_the_away_clock()
    {
        var (game, dlg, _) = Open(before: d => { d.DiceNum = 0; d.diceCountDown = true; d.countDownTime = 100; });
        using var __ = game;
        var data = game.Data;
        // Moves the device clock a minute ahead while the game runs only a few steps. If closing
        // credited that minute, the countdown would drop from 100 to about 40; the 240 steps
        // allowed below take off 4 s at most, hence the limit of 95.
        DeviceClock.Current.Set(QuietWorld.Noon.AddSeconds(60));
        MainBottom.Instance!.OnBtnListener(game.Ui!.buttom!.FindDeep("Btn3")!);
        // the home tab closes the board with its closing clip
        game.StepUntil(() => !dlg.Node.ActiveInHierarchy, 240);
        // the open dialog counted those seconds itself; closing credits nothing more
        Assert.True(data.countDownTime > 95);
        Assert.Equal(Utils.GetDateTime(Utils.Now), data.diceBeginSwitchTime);
    }

    [Fact]
    public void Auto_roll_with_one_die_left_rolls_it_then_offers_dice_and_switches_itself_off()
    {
        var (game, dlg, _) = Open(before: d => d.DiceNum = 1);
        using var __ = game;
        var toggle = dlg.autoToggle!;
        // Switching the toggle on starts the roll by itself: isCanPlay is already false on the
        // next lines without a press of the play button.
        toggle.IsOn = true;                       // the player's tap on the toggle
        Assert.True(dlg.isDiceAutoPlay);
        Assert.False(dlg.isCanPlay);
        game.StepUntil(() => dlg.isCanPlay, 900);
        Assert.Equal(0, game.Data.DiceNum);
        Assert.False(dlg.isDiceAutoPlay);
        Assert.False(toggle.IsOn);
        Assert.True(dlg.buyDiceBtn!.ActiveSelf);
        Assert.False(dlg.PlayBtn!.Node.ActiveSelf);
    }

    [Fact]
    public void A_die_bought_for_50_diamonds_is_in_hand_at_once_and_too_few_diamonds_buy_nothing()
    {
        var (game, dlg, _) = Open(before: d => { d.DiceNum = 0; d.diamonds = 60; });
        using var __ = game;
        var buy = dlg.buyDiceBtn!.FindDeep("DiaBuy")!;
        dlg.OnBtnListener(buy);
        // 60 diamonds less the price of 50 leave 10. Data is checked before any step, since the
        // purchase must not wait for an animation; the label is checked only after 90 steps.
        Assert.Equal((1, 10d), (game.Data.DiceNum, game.Data.diamonds));
        game.Step(90);
        Assert.Equal("1", dlg.text_DiceNum!.Text);
        Assert.True(dlg.PlayBtn!.Node.ActiveSelf);
        // Only 10 diamonds are left, so this second press has to leave both dice and diamonds as
        // they were.
        dlg.OnBtnListener(buy);
        Assert.Equal((1, 10d), (game.Data.DiceNum, game.Data.diamonds));
    }

    [Fact]
    public void Closing_the_board_mid_walk_keeps_the_cell_reached_and_ends_the_slow_motion()
    {
        var (game, dlg, board) = Open();
        using var _ = game;
        game.Data.DiceNum -= 1;
        dlg.isPlaying = true;
        dlg.isCanPlay = false;
        board.PlayDice(4);
        // Slow motion begins with the last hop onto the corner, so this stops the test in the
        // middle of the walk, before the landing that would normally restore the speed.
        game.StepUntil(() => game.World.Clock.TimeScale < 1, 600);
        MainBottom.Instance!.OnBtnListener(game.Ui!.buttom!.FindDeep("Btn3")!);
        // the home tab closes the board with its closing clip
        game.StepUntil(() => !dlg.Node.ActiveInHierarchy, 240);
        // The time scale belongs to the whole world, so a board closed in slow motion would leave
        // the lobby slow as well.
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.Equal(4, game.Data.DiceStartIndex);
        OpenTab(game);
        game.StepUntil(() => dlg.isCanPlay, 240);
        Assert.Equal(4, board.goNum);
    }
}
