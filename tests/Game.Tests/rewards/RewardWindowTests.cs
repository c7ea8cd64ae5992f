/*
 * Plays the game to a chosen moment, draws one frame and checks both the game state and the
 * picture. Lobby gives every test the same start, with the dialogs that may open by themselves put
 * away. The picture checks are loose on purpose: a least number of distinct colours shows that the
 * frame is not blank, and single pixels are compared within a tolerance.
 */
using static Farsight.Game.Tests.WindowShots;

namespace Farsight.Game.Tests.rewards;

/// <summary>
/// The reward screens drawn in a real window (under Xvfb; skipped without a display): the game is played headless
/// up to the moment, then one frame is drawn. With FARSIGHT_SHOTS set the pictures are also copied there.
/// </summary>
[Collection(WindowCollection.Name)]
public class RewardWindowTests
{
    static GameSession Lobby()
    {
        // Comes first, so that a machine without a display skips the test before a session is
        // started.
        RequireDisplay();
        var game = GameSession.StartAt(10, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(30);
        // Loops over a copy, so that hiding a dialog may change showDlgs during the loop.
        foreach (var dlg in game.Ui!.showDlgs.ToList())
            if (dlg is SignInDlg or OfflineDlg) dlg.OnHide();
        return game;
    }

    /// <summary>
    /// Each channel may be off by up to 39, which leaves room for blending and shading.
    /// </summary>
    static bool Near(Raylib_cs.Color c, int r, int g, int b) => Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40;

    [SkippableFact]
    public void The_dice_board_shows_the_pawn_mid_walk_over_its_ring_of_cells()
    {
        using var game = Lobby();
        MainBottom.Instance!.OnBtnListener(game.Ui!.buttom!.FindDeep("Btn4")!);
        var dlg = default(DiceDlg);
        // The pattern also stores the dialog in dlg, which is null until the button has opened it,
        // and waits until it accepts a roll.
        game.StepUntil(() => (dlg = DiceDlg.Instance) is { isCanPlay: true }, 300);
        var board = DiceDemo.Instance!;
        // Does by hand what goes with a roll, taking one die and locking the board, so that
        // PlayDice can be given a fixed 6. Stopping when goNum is 2 then catches the pawn on its
        // way.
        game.Data.DiceNum -= 1;
        dlg!.isPlaying = true;
        dlg.isCanPlay = false;
        board.PlayDice(6);
        game.StepUntil(() => board.goNum == 2, 400);
        var png = Draw(game, "dice-mid-walk");
        Assert.True(png.DistinctColours() > 200);
        // the top bar's coin and the roll button's orange are in place around the board
        Assert.True(Near(png.AtCanvas(700, 300), 0xF2, 0x9F, 0x05), $"the roll button should be orange, is {png.AtCanvas(700, 300)}");
    }

    [SkippableFact]
    public void The_sign_in_shows_seven_days_with_today_marked()
    {
        using var game = Lobby();
        game.Ui!.ShowDlg<SignInDlg>(null);
        game.Step(30);
        var png = Draw(game, "sign-in");
        var data = game.Data;
        var today = SignInDlg.instance!.siginItemList[data.yesDay];
        // Today's entry shows one of two marks, depending on whether it has been claimed already,
        // so the check follows the data.
        Assert.True(data.dayHaveOk[data.yesDay] ? today.okObj!.ActiveSelf : today.nowObj!.ActiveSelf);
        Assert.True(png.DistinctColours() > 100);
    }

    [SkippableFact]
    public void The_task_list_shows_its_five_rows_with_a_claim_ready()
    {
        using var game = Lobby();
        // The progress is set before the dialog opens, so that its rows are filled from these
        // values.
        game.Data.taskOkNum[TaskId.WatchVideo] = 3;
        game.Data.taskOkNum[TaskId.HitPerson] = 4;
        game.Data.taskAlreadyBool[TaskId.WinNewLevel] = true;
        game.Ui!.ShowDlg<TaskDlg>(null);
        game.Step(30);
        var png = Draw(game, "task-list");
        Assert.Equal(5, TaskDlg.instance!.taskItemList.Count);
        Assert.True(png.DistinctColours() > 100);
    }

    [SkippableFact]
    public void The_start_guide_darkens_the_lobby_and_points_its_finger_at_the_start_button()
    {
        using var game = Lobby();
        // The guide runs only while its id is missing from the completed ones, so it is taken out
        // before Init.
        game.Data.completeGuids.Remove(Constants.GuideId.StartBtn);
        GuideStartBtn.instance!.Init();
        game.Step(60);
        var start = MainLayer.intiii!.startBtn!.Node;
        var mask = GuideMaskDlg.instance!;
        // The start button is moved under the mask's node, which keeps it bright above the
        // darkening, and the finger hangs on the button so that it follows it.
        Assert.Equal(mask.guideMask, start.Parent);
        Assert.Equal(start, mask.guideFinger!.Parent);
        var png = Draw(game, "guide-finger");
        // A point away from the start button, where only the darkened lobby should be seen.
        var corner = png.AtCanvas(60, 1000);
        Assert.True(corner.R < 90 && corner.G < 90 && corner.B < 110, $"the lobby should be darkened, is {corner}");
    }
}
