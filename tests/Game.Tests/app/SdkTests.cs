/*
 * Checks how SDKControl passes ad requests, statistics and pacing text between the game and a
 * native bridge, and how ads and exit requests affect sound and dialogs. Many tests run a headless
 * game through Lobby, where the session's bridge grants or denies videos; others build a bare
 * SDKControl in a quiet world and call it by hand. SDKControl keeps one pending answer at a time,
 * so the tests look at who is told what, and on which frame, when requests overlap. Game.Step
 * supplies the frames a granted answer needs.
 */
namespace Farsight.Game.Tests.app;

public class SdkTests
{
    /// <summary>A headless game in the lobby with its dialogs loaded, started as with --sdk grant or the default deny.</summary>
    static GameSession Lobby(bool grant)
    {
        var game = GameSession.Start(grantVideos: grant);
        game.StepUntilLobby();
        // The lobby appears before the bundles with the dialogs are opened, so this second wait is
        // needed by tests that look up or open a dialog.
        game.StepUntilBundlesOpened();
        return game;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_video_for_an_ad_slot_answers_its_requester_exactly_once(bool grant, bool expected)
    {
        using var game = Lobby(grant);
        var answers = new List<bool>();
        game.Sdk.ShowAd(AdType.VIDEO, "11", answers.Add);
        Assert.Equal((AdType.VIDEO, "fs_free_diamond"), game.Bridge.Ads[^1]);
        if (grant) Assert.Empty(answers); // granted on the next frame, as a real video ends later
        // Far more frames than an answer needs, so that a second, repeated answer would show up in
        // the list as well.
        game.Step(30);
        Assert.Equal(new[] { expected }, answers);
    }

    /// <summary>
    /// A new request takes over the single waiting place, and the earlier requester hears no inside
    /// that same ShowAd call. The grant that follows goes to the second requester; the first list
    /// must still hold its one false.
    /// </summary>
    [Fact]
    public void A_second_request_before_the_answer_tells_the_first_requester_no()
    {
        using var game = Lobby(grant: true);
        var first = new List<bool>();
        var second = new List<bool>();
        game.Sdk.ShowAd(AdType.VIDEO, "6", first.Add);
        game.Sdk.ShowAd(AdType.VIDEO, "7", second.Add);
        Assert.Equal(new[] { false }, first);
        game.Step(5);
        Assert.Equal(new[] { false }, first);
        Assert.Equal(new[] { true }, second);
    }

    /// <summary>
    /// The interstitial passes no callback, so after it adCallBack is null and a grant arriving
    /// later finds nobody to tell. The video's requester must therefore get its no when it is
    /// replaced.
    /// </summary>
    [Fact]
    public void An_interstitial_while_a_video_waits_answers_the_video_no_and_expects_no_answer_itself()
    {
        using var game = Lobby(grant: true);
        var video = new List<bool>();
        game.Sdk.ShowAd(AdType.VIDEO, "6", video.Add);
        game.Sdk.ShowAd(AdType.INTERSTITIAL, "21", null);
        game.Step(5);
        Assert.Equal(new[] { false }, video);
        Assert.Equal(AdType.INTERSTITIAL, game.Sdk.type2);
        Assert.Null(game.Sdk.adCallBack);
    }

    /// <summary>
    /// The refusal comes within the call, with no frame in between, so a caller is not left waiting
    /// for an ad that cannot be shown.
    /// </summary>
    [Fact]
    public void A_slot_without_a_row_is_answered_no_at_once_with_an_error_line()
    {
        using var game = Lobby(grant: true);
        var answers = new List<bool>();
        game.Sdk.ShowAd(AdType.VIDEO, "", answers.Add);
        game.Sdk.ShowAd(AdType.VIDEO, "99", answers.Add);
        Assert.Equal(new[] { false, false }, answers);
        Assert.True(game.World.Log.Contains("ad slot '99' has no row"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("yes", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void A_native_answer_counts_as_success_only_when_it_reads_true(string answer, bool success)
    {
        var world = QuietWorld.Make();
        world.Set<SDKs.IBaseSDK>(new RecordingBridge());
        var sdk = world.CreateNode("SDK").AddComponent<SDKControl>();
        // Slot 1 needs its row here: a slot without one is refused at once, and the native answer
        // under test would come too late.
        sdk.adIdConfig = Tables.Make<AdIdConfig>("id\tkey", "1\tfs_sign_in_double");
        bool? got = null;
        sdk.ShowAd(AdType.VIDEO, "1", r => got = r);
        sdk.OnAdCallBack(answer);
        Assert.Equal(success, got);
        // The first answer uses up the callback. In the "yes" row got stays false, although this
        // later answer reads true.
        sdk.OnAdCallBack("true"); // no one waits any more
        Assert.Equal(success, got);
    }

    /// <summary>
    /// The text is read as level#wins, and what follows the first dash is ignored, so 4#1-9#9 gives
    /// 4 and 1. The defaults are 3 and 2 and apply to each half on its own: 7 keeps 2 wins, and x#4
    /// keeps level 3.
    /// </summary>
    [Theory]
    [InlineData("5#4", 5, 4)]
    [InlineData("7", 7, 2)]
    [InlineData("4#1-9#9", 4, 1)]
    [InlineData("", 3, 2)]
    [InlineData(null, 3, 2)]
    [InlineData("x#4", 3, 4)]
    public void The_pacing_text_sets_the_first_interstitial_level_and_the_wins_between(string? text, int start, int wins)
    {
        var world = QuietWorld.Make();
        var sdk = world.CreateNode("SDK").AddComponent<SDKControl>();
        sdk.ReadParams(text);
        Assert.Equal((start, wins), (sdk.startInte, sdk.successInte));
    }

    [Fact]
    public void The_stand_in_answers_the_pacing_text_three_seconds_after_start()
    {
        using var game = Lobby(grant: false);
        // Set once the lobby is up, so the test relies on the timed read still lying ahead; the
        // 200 frames then carry the game past it.
        game.Bridge.Params = "6#3-1#1";
        game.Step(200);
        Assert.Equal((6, 3), (game.Sdk.startInte, game.Sdk.successInte));
        Assert.True(game.World.Log.Contains("---GetParams:6#3-1#1"));
    }

    [Fact]
    public void Statistics_reach_the_bridge_as_id_key_and_text()
    {
        var world = QuietWorld.Make();
        var bridge = new RecordingBridge();
        world.Set<SDKs.IBaseSDK>(bridge);
        var sdk = world.CreateNode("SDK").AddComponent<SDKControl>();
        sdk.DoStatistics(105, "exit_game", "退出展示次数");
        Assert.Equal(("105", "exit_game", "退出展示次数"), bridge.Statistics.Single());
    }

    [Fact]
    public void A_video_from_the_lobby_pauses_the_music_until_its_answer()
    {
        using var game = Lobby(grant: true);
        SoundManager.Instance.Play(Enums.SoundId.SoundMain, true);
        var music = SoundManager.Instance.musicAudio!;
        Assert.True(music.IsPlaying);
        game.Sdk.ShowAd(AdType.VIDEO, "3", _ => { });
        // The pause happens inside ShowAd, before any frame runs, so no music is heard under the
        // start of the video.
        Assert.True(music.IsPaused);
        game.Step(2);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void An_answer_or_a_superseding_interstitial_resumes_the_music_a_video_paused()
    {
        using var game = Lobby(grant: true);
        SoundManager.Instance.Play(Enums.SoundId.SoundMain, true);
        var music = SoundManager.Instance.musicAudio!;
        // With a null callback, resuming the music must hang on the answer itself and not on
        // someone having asked for it.
        game.Sdk.ShowAd(AdType.VIDEO, "3", null); // no one waits for this answer
        Assert.True(music.IsPaused);
        game.Step(2);
        Assert.True(music.IsPlaying);

        // an interstitial that supersedes a pending video brings back what the video paused
        bool? heard = null;
        game.Sdk.ShowAd(AdType.VIDEO, "3", ok => heard = ok);
        Assert.True(music.IsPaused);
        game.Sdk.ShowAd(AdType.INTERSTITIAL, "21", null);
        Assert.Equal(false, heard);
        Assert.True(music.IsPlaying);
        // The extra frames make sure that nothing left over from the replaced video pauses the
        // music again.
        game.Step(2);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_back_key_does_nothing_until_the_dialogs_are_registered()
    {
        using var game = GameSession.Start();
        // every frame of the loading screen and of the lobby's first frames
        for (int i = 0; i < 400 && !(game.Ui?.showLayer is MainLayer); i++)
        {
            game.Host.Escape();
            game.Step();
        }
        Assert.False(game.World.QuitRequested);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("Not Find dlg:ExitDlg"));
        game.StepUntilBundlesOpened();
        // The same key press now has to work, which shows that the earlier ones were ignored and
        // did not break the handling of later ones.
        game.Host.Escape();
        game.Step(2);
        Assert.True(UIManager.Instance.GetDlg<ExitDlg>(Enums.DlgId.ExitDlg, false)!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void One_tap_on_continue_runs_the_handler_once()
    {
        using var game = Lobby(grant: false);
        game.World.RequestExit();
        // Frames for the dialog to open before the tap; the same number after it lets the closing
        // clip finish before the node is checked.
        game.Step(30);
        Assert.True(game.Host.Tap("ContinueBtn"));
        game.Step(30);
        Assert.Single(game.Log.Lines, l => l.EndsWith("ContinueBtn"));
        Assert.False(UIManager.Instance.GetDlg<ExitDlg>(Enums.DlgId.ExitDlg, false)!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_exit_request_opens_the_exit_dialog_in_the_lobby_only()
    {
        using var game = Lobby(grant: false);
        game.World.RequestExit();
        game.Step(2);
        var exit = UIManager.Instance.GetDlg<ExitDlg>(Enums.DlgId.ExitDlg, false)!;
        Assert.True(exit.Node.ActiveInHierarchy);
        // Counts the statistics entries for a shown exit dialog, compared by id, key and text
        // together.
        int Shows() => game.Bridge.Statistics.Count(s => s == ("105", "exit_game", "退出展示次数"));
        Assert.Equal(1, Shows());
        Assert.Equal((AdType.INTERSTITIAL, "fs_exit_interstitial"), game.Bridge.Ads[^1]);

        // continue: the dialog closes with its clip, and the next request opens it again
        exit.ClickBtnList(exit.Node.Find("Panel/ContinueBtn")!);
        game.Step(30);
        Assert.False(exit.Node.ActiveInHierarchy);
        Assert.False(game.World.QuitRequested);

        // An active RuningDlg counts as being in a level, where an exit request is logged and
        // opens nothing.
        var hud = game.World.CreateNode("RuningDlg").AddComponent<RuningDlg>();
        game.World.RequestExit();
        game.Step(2);
        Assert.False(exit.Node.ActiveInHierarchy);
        Assert.True(game.World.Log.Contains("正在游戏副本，不弹退出框..."));

        // Deactivating the node is enough to count as out of the level; the component itself still
        // exists. The refused request in between must not have been counted, so the total is 2 and
        // not 3.
        hud.Node.SetActive(false);
        game.World.RequestExit();
        game.Step(2);
        Assert.Equal(2, Shows()); // every show counts again, also after "ContinueBtn"
        Assert.Equal(2, game.Bridge.Ads.Count(a => a == (AdType.INTERSTITIAL, "fs_exit_interstitial")));
        exit.ClickBtnList(exit.Node.Find("Panel/ExitGameBtn")!);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void A_video_from_the_level_hud_pauses_the_effects_and_the_ambience_but_not_the_music()
    {
        using var game = Lobby(grant: true);
        var sound = SoundManager.Instance;
        sound.Play(Enums.SoundId.SoundMain, true);
        sound.Play(Enums.SoundId.Driving, true);
        var sounds = game.World.Instantiate(game.World.Content.GetTemplate("LevelSounds"));
        var hud = game.World.CreateNode("RuningDlg").AddComponent<RuningDlg>();
        // The position in the list is the scene number, so scenesSoundId 2 selects Scene2; a
        // different order here would start another ambience.
        for (int i = 0; i < 4; i++) hud.scenesSoundList.Add(sounds.Find("Scene" + i)!);
        hud.scenesSoundId = 2;
        hud.BGUnPause();
        var ambience = sounds.Find("Scene2")!.GetComponent<Farsight.Engine.Audio.AudioSource>()!;
        Assert.True(ambience.IsPlaying);
        // With the main layer hidden, the video counts as asked for from the level. From the lobby
        // the same call pauses the music instead.
        UIManager.Instance.HideLayer<MainLayer>();

        game.Sdk.ShowAd(AdType.VIDEO, "19", _ => { });
        Assert.True(sound.musicAudio!.IsPlaying);
        Assert.True(sound.effectAudios[0].IsPaused);
        // The two kinds of sound are silenced in different ways: effects are paused in place,
        // while the ambience has its node switched off. Afterwards the flags must show Scene2
        // active and the other three still off.
        Assert.False(ambience.Node.ActiveInHierarchy);
        game.Step(2);
        Assert.True(sound.effectAudios[0].IsPlaying);
        Assert.True(ambience.IsPlaying);
        Assert.Equal(new[] { false, false, true, false }, hud.scenesSoundList.Select(n => n.ActiveSelf));
    }
}
