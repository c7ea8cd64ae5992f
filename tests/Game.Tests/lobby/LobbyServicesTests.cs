/*
 * Starts whole game sessions, steps them to the lobby and checks two services there: the volume
 * slider's callback, which must reach both the saved data and the sound manager, and the answer of
 * the free-diamond video.
 */
namespace Farsight.Game.Tests.lobby;

public class LobbyServicesTests
{
    [Fact]
    public void The_volume_slider_sets_the_saved_volume_and_the_music()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        MainLayer.intiii!.OnSliderChange(0.25f);
        Assert.Equal(0.25f, game.Data.volume);
        Assert.Equal(0.25f, SoundManager.Instance.volume);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void The_free_diamond_video_counts_the_video_task_and_saves_only_on_success(bool success, int taskCount, int saves)
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        // Start-up may already have flushed, so only the difference counts.
        int flushes = game.World.Prefs.FlushCount;
        var dlg = game.World.CreateNode("GetDiamDlg", game.Ui!.dlgRoot.Node).AddComponent<GetDiamDlg>();
        dlg.AdBack(success);
        Assert.Equal(taskCount, game.Data.taskOkNum[0]);
        Assert.Equal(saves, game.World.Prefs.FlushCount - flushes);
    }
}
