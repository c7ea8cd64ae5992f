/*
 * Checks the settings dialog, the tip, the backdrop and the notice for a full disk in a running
 * game session. Lobby brings a session to the point where dialogs can be shown, and Press and On
 * work on the settings dialog's buttons through their node paths. The tests then step frames and
 * look at the same game from several sides: the nodes, the AppData flags, the sound sources and
 * the prefs file on disk. Time passes only through Step, so each check holds for an exact frame.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.app;

public class SmallDialogTests
{
    static GameSession Lobby()
    {
        // Reaching the lobby is not enough here: the dialogs are built from templates in the
        // bundles, so the session also steps until those are open. The caller owns the session and
        // disposes it.
        var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        return game;
    }

    static void Press(SetDlg dlg, string button) => dlg.Node.Find("Panel/" + button)!.GetComponent<UiButton>()!.Click();

    /// <summary>
    /// True only when the On picture is shown and the Off picture is hidden, so a button that shows
    /// both or neither does not count as on.
    /// </summary>
    static bool On(SetDlg dlg, string button) => dlg.Node.Find($"Panel/{button}/On")!.ActiveSelf && !dlg.Node.Find($"Panel/{button}/Off")!.ActiveSelf;

    [Fact]
    public void The_settings_dialog_switches_music_effects_and_vibration()
    {
        using var game = Lobby();
        var sound = SoundManager.Instance;
        sound.Play(Enums.SoundId.SoundMain, true);
        game.Ui!.ShowDlg<SetDlg>(null);
        game.Step();
        var dlg = game.Ui.GetDlg<SetDlg>(Enums.DlgId.SetDlg, true)!;
        Assert.True(On(dlg, "MusicBtn") && On(dlg, "EffectBtn") && On(dlg, "VibrationBtn"));

        Press(dlg, "MusicBtn");
        Assert.False(game.Data.isMusicOn);
        Assert.True(sound.musicAudio!.IsPaused);
        Assert.False(On(dlg, "MusicBtn"));
        var at = sound.musicAudio.Time;
        // A position above zero gives the later comparison its meaning, since a restarted clip
        // would stand at 0.
        Assert.True(at > 0f);
        // Half a second or so passes while the music is paused; a source that was merely muted
        // would have moved on by then.
        game.Step(30);
        Press(dlg, "MusicBtn");
        Assert.True(game.Data.isMusicOn);
        Assert.True(sound.musicAudio.IsPlaying);
        Assert.Equal(at, sound.musicAudio.Time); // resumed where it stopped, not restarted
        Assert.True(On(dlg, "MusicBtn"));

        Press(dlg, "EffectBtn");
        Assert.False(game.Data.isEffectOn);
        Assert.False(On(dlg, "EffectBtn"));
        Press(dlg, "VibrationBtn");
        Assert.False(game.Data.isVibrationOn);
        Assert.False(On(dlg, "VibrationBtn"));
        // The second press brings vibration back, so the saved record below must hold one switch
        // that is off and one that is on.
        Press(dlg, "VibrationBtn");
        Assert.True(On(dlg, "VibrationBtn"));

        // each switch is saved at once: a kill after closing keeps it
        Assert.Contains("\"isEffectOn\":false", game.World.Prefs.GetString(AppData.Key));
        // A second Prefs over the same folder reads the file itself, which the session's own Prefs
        // in memory could not prove.
        var onDisk = new Farsight.Engine.Storage.Prefs(game.DataDir, new Logger { Sink = null });
        Assert.Contains("\"isEffectOn\":false", onDisk.GetString(AppData.Key));
        Assert.Contains("\"isVibrationOn\":true", onDisk.GetString(AppData.Key));

        // the close plays its clip first
        Press(dlg, "CloseBtn");
        Assert.True(dlg.Node.ActiveSelf);
        game.Step(30);
        Assert.False(dlg.Node.ActiveSelf);
        Assert.DoesNotContain(dlg, game.Ui.showDlgs);
    }

    [Fact]
    public void A_tip_shows_its_text_for_one_and_a_half_seconds_of_game_time()
    {
        using var game = Lobby();
        game.Ui!.ShowDlg<TipDlg>("金币不足");
        // The second call comes while the first tip is still up and is ignored, so the first text
        // stays.
        game.Ui.ShowDlg<TipDlg>("尚未解锁！");
        var tip = game.Ui.GetDlg<TipDlg>(Enums.DlgId.TipDlg, true)!;
        Assert.Equal("金币不足", tip.tipText!.Text);
        // Only steps with time running count: 60 before the stop and 31 after it make 91, which at
        // 60 steps a second is about 1.52 seconds, just past the limit. The 120 steps at time
        // scale 0 add nothing.
        game.Step(60);
        game.World.Clock.TimeScale = 0f;
        game.Step(120);
        Assert.True(tip.Node.ActiveSelf);
        game.World.Clock.TimeScale = 1f;
        game.Step(31);
        Assert.False(tip.Node.ActiveSelf);
        // it switched itself off: its shown entry stays
        Assert.Contains(tip, game.Ui.showDlgs);
    }

    [Fact]
    public void The_backdrop_switches_its_picture()
    {
        using var game = Lobby();
        var bg = CanvasBG.Instance;
        bg.ChangeBg(1);
        Assert.Equal("bg_1", bg.bg!.Sprite!.Name);
        bg.ChangeBg(0);
        Assert.Equal("bg_0", bg.bg.Sprite!.Name);
        // There is no picture for 2, which leads to a log line and not to an exception.
        bg.ChangeBg(2);
        Assert.True(game.Log.Contains("CanvasBG: no background picture 2"));
    }

    [SkippableFact]
    public void A_full_disk_tells_the_player_once_and_loses_no_earlier_save()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand for a full disk");
        using var game = Lobby();
        game.Data.levelId = 7;
        // This save succeeds and puts level 7 on disk, the value that each failed save below must
        // leave untouched.
        AppData.SaveData();
        var prefs = game.World.Prefs;
        TipDlg Tip() => game.Ui!.GetDlg<TipDlg>(Enums.DlgId.TipDlg, true)!;
        int SavedLevel()
        {
            // The prefs file is JSON whose strings map holds the record as JSON text, so it has to
            // be parsed twice to reach levelId.
            var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(prefs.FilePath!))!;
            return System.Text.Json.Nodes.JsonNode.Parse((string)file["strings"]![AppData.Key]!)!["levelId"]!.GetValue<int>();
        }
        for (int save = 0; save < 3; save++)
        {
            // the temporary file's name leads to a device that is always full
            File.CreateSymbolicLink(prefs.TempPath!, "/dev/full");
            game.Data.levelId = 8 + save;
            AppData.SaveData();
            // Only the first failure shows the tip. The steps at the end of each round let it
            // hide, so a second notice would be seen here.
            Assert.Equal(save == 0, Tip().Node.ActiveSelf);
            if (save == 0) Assert.Equal(AppData.NotSavedTip, Tip().tip);
            Assert.False(File.Exists(prefs.TempPath));
            Assert.Equal(7, SavedLevel());
            game.Step(120); // the notice hides itself
        }
        Assert.Single(game.Log.Lines, l => l.Contains("progress is not being saved"));

        // room again: the next save keeps the progress
        AppData.SaveData();
        Assert.False(prefs.Failing);
        Assert.Equal(10, SavedLevel());
    }
}
