using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.loop;

/// <summary>A press that began before a dialog opened does not click the dialog's buttons when it ends there.</summary>
public class PressAcrossDialogTests
{
    [Fact]
    public void A_press_held_in_the_scope_when_the_result_screen_opens_clicks_no_result_button_on_release()
    {
        using var game = GameSession.Start();
        GameStart.ApplyStartProgress(game.World, new GameStartOptions { StartLevel = 2 });
        // the recorded win; the result screen opens at frame 414, a new press goes down in the scope before that
        var lines = RepoFiles.ReplayScript("level-002-win.input").Split('\n').Where(l => !l.EndsWith(" quit", StringComparison.Ordinal)).ToList();
        lines.Add("400 down 522 937");
        game.Host.Play(Farsight.Engine.Hosting.ScriptedInput.Parse(string.Join('\n', lines), "level-002-win.input"));
        game.StepUntil(() => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy, 600);
        Assert.True(game.World.Input.PointerHeld);
        int clicks = 0;
        var buttons = ResultDlg.instance!.Node.GetComponentsInChildren<UiButton>(true).ToList();
        foreach (var b in buttons) b.AddListener(() => clicks++);
        game.Step(200);

        foreach (var name in new[] { "NextBtn", "RestartBtn", "ExitBtn" })
        {
            var button = buttons.First(b => b.Node.Name == name);
            Assert.True(button.IsInteractable && button.Node.ActiveInHierarchy, name + " is not up");
            var at = button.Node.GetComponent<UiRect>()!.CanvasRect.Center;
            game.Host.Move(at.X, at.Y);
            game.Step(2);
        }
        game.Host.Release();
        game.Step(2);
        Assert.Equal(0, clicks);
        Assert.True(ResultDlg.instance.Node.ActiveInHierarchy);
    }
}
