/*
 * Checks the dialog that offers a video for opening a chapter gate, by calling its video answer
 * and button handler directly. Each test opens it through Open for gate 2 with a callback that
 * counts its runs, then steps frames to tell what happens at once from what waits for the closing.
 */
namespace Farsight.Game.Tests.lobby;

public class AdUnLockLvDlgTests
{
    static AdUnLockLvDlg Open(GameSession game, bool wait, Action callback)
    {
        game.StepUntilLobby();
        game.Ui!.ShowDlg<AdUnLockLvDlg>(new Dictionary<string, object>
        {
            ["numText"] = 6, ["unLockGameListId"] = 2, ["waitBool"] = wait, ["adUnLockGame"] = callback,
        });
        return game.Find<AdUnLockLvDlg>()!;
    }

    [Fact]
    public void A_watched_video_opens_the_chapter_and_closes_two_seconds_later_before_the_callback()
    {
        using var game = GameSession.Start();
        int calls = 0;
        var dlg = Open(game, true, () => calls++);
        Assert.Equal("6", dlg.numText!.Text);
        dlg.AdBack(true);
        Assert.True(game.Data.gameLockLick[2]);
        // At 60 frames a second this is one second, so the dialog is still up; the next 70 frames
        // pass the two-second mark.
        game.Step(60);
        Assert.True(dlg.Node.ActiveSelf);
        Assert.Equal(0, calls);
        game.Step(70);
        Assert.False(dlg.Node.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_waiting_the_callback_runs_at_once_and_a_failed_video_opens_nothing()
    {
        using var game = GameSession.Start();
        int calls = 0;
        var dlg = Open(game, false, () => calls++);
        dlg.AdBack(false);
        Assert.False(game.Data.gameLockLick[2]);
        Assert.True(game.Log.Contains("广告失败..."));
        dlg.AdBack(true);
        Assert.Equal(1, calls);
        // These frames outlast the two-second delay, so a second, late run of the callback would
        // show as a count of 2.
        game.Step(130);
        Assert.Equal(1, calls);
        Assert.False(dlg.Node.ActiveSelf);
    }

    [Fact]
    public void The_close_button_closes_without_the_callback()
    {
        using var game = GameSession.Start();
        int calls = 0;
        var dlg = Open(game, true, () => calls++);
        dlg.OnBtnListener(dlg.Node.Find("Panel/ClostBtn")!);
        Assert.False(dlg.Node.ActiveSelf);
        Assert.Equal(0, calls);
        Assert.False(game.Data.gameLockLick[2]);
    }
}
