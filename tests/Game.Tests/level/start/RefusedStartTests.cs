using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.level.start;

/// <summary>A data-driven level whose clip is not in the content: its start is refused and the game stays as it was.</summary>
public sealed class RefusedStartTests
{
    // the data-driven level after the last one of these tests' replay; its clip is taken out when authored
    const int NoClip = 58;

    static void DropTheClip(GameSession game)
    {
        var parent = ScenesInfo2.instance!.levelPointList2!.Node;
        foreach (var clip in parent.Children.Where(c => c.Name == ScenesInit.ClipName(NoClip)).ToList()) game.World.Destroy(clip);
        game.Step(1);
        Assert.NotNull(Player.StartProblem(NoClip));
    }

    static Node Panel => ReadyDlg.instance!.anim!.Node;

    static void AssertBriefingAtFullSize(GameSession game)
    {
        game.StepUntil(() => ReadyDlg.IsShown && !ReadyDlg.instance!.anim!.IsPlaying("CenterIn"), 120);
        Assert.Equal(1f, Panel.Transform.LocalScale.X, 3);
    }

    /// <summary>Taps the briefing's start and checks that nothing of the level began and the player was told.</summary>
    static void AssertRefused(GameSession game, string savedBefore)
    {
        int starts = game.Log.CountContaining("sdk: start");
        var ui = UIManager.Instance;
        var before = (ui.id, ui.levelId, ui.newLevel, RuningDlg.IsShown);
        Assert.True(game.Host.Tap("StartGameBtn"));
        game.Step(30);
        Assert.Equal(starts, game.Log.CountContaining("sdk: start"));
        Assert.DoesNotContain(game.Bridge.Levels, l => l == "start level-" + NoClip);
        var tip = game.Find<TipDlg>();
        Assert.True(tip is { } t && t.Node.ActiveInHierarchy && t.tip.Length > 0, "no notice shown");
        Assert.Equal(before, (ui.id, ui.levelId, ui.newLevel, RuningDlg.IsShown));
        Assert.False(Player.Instance.gameStart);
        Assert.Equal(savedBefore, File.ReadAllText(Path.Combine(game.DataDir, "prefs.json")));
        // the briefing stays as it was before the tap, its close still answers
        AssertBriefingAtFullSize(game);
    }

    static string Saved(GameSession game)
    {
        AppData.SaveData();
        game.World.Prefs.Flush();
        return File.ReadAllText(Path.Combine(game.DataDir, "prefs.json"));
    }

    [Fact]
    public void After_the_last_authored_level_is_won_the_next_briefing_refuses_and_its_close_goes_back_to_the_lobby()
    {
        using var game = GameSession.Start();
        // the save of --level 57, written on the session's own day so that no sign-in covers the lobby
        GameStart.ApplyStartProgress(game.World, new GameStartOptions { StartLevel = NoClip - 1 });
        var script = string.Join('\n', RepoFiles.ReplayScript("level-057-win.input").Split('\n').Where(l => !l.EndsWith(" quit", StringComparison.Ordinal)));
        game.Host.Play(Farsight.Engine.Hosting.ScriptedInput.Parse(script, "level-057-win.input"));
        game.StepUntil(() => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy, 60 * 60);
        Assert.True(Player.Instance.gameSuccessBool);
        DropTheClip(game);
        // the first leaving press may go to an interstitial
        game.StepUntil(() => ReadyDlg.IsShown || game.Host.Tap("NextBtn") && false, 600);
        Assert.Equal(NoClip, UIManager.Instance.id);
        AssertBriefingAtFullSize(game);
        AssertRefused(game, Saved(game));

        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => MainLayer.IsShown && !ReadyDlg.IsShown, 120);
        Assert.True(SoundManager.Instance.musicAudio!.IsPlaying);
        game.Step(100);
        Assert.True(game.Host.Tap("StartBtn"));
        AssertBriefingAtFullSize(game);
    }

    [Fact]
    public void From_the_lobby_the_start_is_refused_and_the_lobby_answers_with_its_music()
    {
        using var f = new LevelFixture(NoClip);
        var game = f.Game;
        DropTheClip(game);
        var music = SoundManager.Instance.musicAudio!;
        Assert.True(game.Host.Tap("StartBtn"));
        AssertBriefingAtFullSize(game);
        AssertRefused(game, Saved(game));
        Assert.True(MainLayer.IsShown);
        Assert.True(music.IsPlaying);

        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => !ReadyDlg.IsShown, 120);
        game.Step(100);
        Assert.True(game.Host.Tap("StartBtn"));
        AssertBriefingAtFullSize(game);
        Assert.True(music.IsPlaying);
    }
}
