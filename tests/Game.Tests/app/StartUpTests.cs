/*
 * Checks the path from launch to lobby, and what a session leaves behind for the next one. A
 * session starts in the LoadScene, where a counter fills the bar frame by frame and then allows
 * the Game scene to take over; there the UI registers pages, then dialogs, and then shows the
 * lobby, one stage a frame. The managers and the saved record outlive these changes. Most checks
 * depend on exact frame counts, so an extra or missing frame in the start order shows up here.
 */
namespace Farsight.Game.Tests.app;

public class StartUpTests
{
    [Fact]
    public void The_loading_screen_counts_frames_and_lets_the_game_in_at_the_hundredth_step()
    {
        using var game = GameSession.Start();
        var seen = new List<(int frame, string scene, string text, float fill)>();
        // Called for each drawn frame. The empty text and the -1 stand for a missing splash layer,
        // which is the case once the Game scene is active.
        game.OnDraw(w =>
        {
            // what the player sees: the percentage text and the bar's fill
            var splash = w.FindComponent<SplashLayer>();
            seen.Add((w.Clock.FrameCount, w.ActiveScene.Name, splash?.loadSliderText?.Text ?? "", splash?.jindu_tiao?.FillAmount ?? -1));
        });

        // Entry i holds frame i + 1: seen[49] is frame 50 and reads 50%, and seen[98] is frame 99.
        game.Step(99);
        Assert.Equal(("LoadScene", "1%", 0.01f), (seen[0].scene, seen[0].text, seen[0].fill));
        Assert.Equal(("LoadScene", "50%"), (seen[49].scene, seen[49].text));
        Assert.Equal(("LoadScene", "99%", 0.99f), (seen[98].scene, seen[98].text, seen[98].fill));
        Assert.DoesNotContain(seen, s => s.text == "100%");
        Assert.All(seen, s => Assert.Equal("LoadScene", s.scene));

        // the 100th step, after frame 99 was drawn: 99% with a full bar, activation allowed
        var splashNow = game.Find<SplashLayer>()!;
        // The counter and the bar reach the end while the text still reads 99%. The next frame
        // already belongs to the Game scene, so the player never sees 100%.
        Assert.Equal(100, splashNow.displayProgress);
        Assert.Equal("99%", splashNow.progressText);
        Assert.Equal(1f, splashNow.fill);
        Assert.True(splashNow.load!.AllowActivation);

        game.Step(1);
        Assert.Equal("Game", seen[^1].scene);
        Assert.Equal(100, seen[^1].frame);
    }

    [Fact]
    public void A_game_scene_that_never_loads_leaves_the_loading_screen_at_99_percent_with_a_full_bar()
    {
        using var scratch = new TempDir();
        var content = Path.Combine(scratch.Path, "content");
        // The scene is deleted from a private copy, so the content used by the other tests stays
        // whole.
        CopyTree(Farsight.Engine.Content.ContentLibrary.FindContentRoot()!, content);
        File.Delete(Path.Combine(content, "scenes", "Game.json"));
        var game = GameSession.StartWithContent(content, scratch);
        // Well past the 100 steps a normal start needs, so the screen is stuck here and not just
        // slow.
        game.Step(160);
        var splash = game.Find<SplashLayer>()!;
        Assert.Equal("LoadScene", game.Scene);
        Assert.Equal("99%", splash.loadSliderText!.Text);
        Assert.Equal(1f, splash.jindu_tiao!.FillAmount);
        Assert.Equal(100, splash.displayProgress);
    }

    static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The listing leaves out the
        // top folder itself, which is why it gets its own call below.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Fact]
    public void Two_hundred_frames_and_a_quit_leave_both_saved_records_on_disk()
    {
        using var game = GameSession.Start();
        game.Step(200);
        Assert.True(game.Log.Contains("lobby page shown"));
        Assert.False(game.Log.Contains("Not Find"));
        game.Quit();
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "prefs.json")));
        var strings = prefs.RootElement.GetProperty("strings");
        // Each record is JSON text stored as a string, so the prefix pins both the first field and
        // the order in which fields are written.
        Assert.StartsWith("{\"nickName\":", strings.GetProperty("AppData").GetString());
        Assert.StartsWith("{\"1\":0,\"2\":0", strings.GetProperty("CoinRatesData").GetString());
    }

    [Fact]
    public void The_game_registers_its_pages_then_its_dialogs_then_shows_the_top_bar_guide_mask_and_lobby()
    {
        using var game = GameSession.Start();
        // Stops at the first frame that has a UI, before anything is registered. From here each
        // single step completes one stage.
        game.StepUntil(() => game.Ui != null);
        int first = game.Frame;
        var ui = game.Ui!;
        Assert.Empty(ui.layers);
        Assert.Equal(1, ui.id);
        Assert.NotNull(game.World.Get<AppData>());

        game.Step();
        Assert.Equal(new[] { typeof(MainLayer) }, ui.layers.Keys);
        // Registering a page creates its node but leaves it switched off until it is shown.
        Assert.False(ui.layers[typeof(MainLayer)].Node.ActiveSelf);
        Assert.Empty(ui.dlgs);

        game.Step();
        Assert.Contains(typeof(TopDlg), ui.dlgs.Keys);
        // The dialogs are registered a frame after the page, and showDlgs stays empty: being known
        // and being shown are separate states.
        Assert.Contains(typeof(GuideMaskDlg), ui.dlgs.Keys);
        Assert.Empty(ui.showDlgs);

        game.Step();
        Assert.Equal(first + 3, game.Frame);
        // The order matters too: the top bar is shown before the guide mask.
        Assert.Equal(new[] { "TopDlg", "GuideMaskDlg" }, ui.showDlgs.Select(d => d.GetType().Name));
        Assert.IsType<MainLayer>(ui.showLayer);
        Assert.True(MainLayer.IsShown);
        Assert.False(ui.logoObj!.ActiveSelf);
        Assert.True(ui.buttom!.ActiveSelf);
        Assert.Equal(0, game.Log.ErrorCount);
    }

    [Fact]
    public void The_lobby_opens_with_the_top_bar_showing_coins_diamonds_hearts_and_level()
    {
        using var game = GameSession.Start();
        // The income readout checked below follows from the starting gun: 4 coins per 5 seconds
        // are 0.8 a second, which is 0 in whole coins.
        game.StepUntilLobby();
        var top = TopDlg.instance!;
        Assert.Equal("10K", top.coinCount!.Text);
        Assert.Equal("0", top.diamondsCount!.Text);
        Assert.Equal("0", top.reliveCoinCount!.Text);
        Assert.Equal("1", top.curPlayerLevel!.Text);
        // the readout sums each gun's payout divided by its interval in whole coins: level 1 pays 4 per 5 s
        Assert.Equal("0/秒", top.averageProfit!.Text);
        var lobby = MainLayer.intiii!;
        Assert.Equal("第1关", lobby.nowLv!.Text);
        Assert.True(lobby.startBtn!.Node.ActiveInHierarchy);
        Assert.Equal("Canvas/DlgRoot/TopDlg/Coin/Icon", top.coinImg!.Path);
        // the show ran the daily check and left the lobby in the story mode
        Assert.Equal(UIManager.DayKey(QuietWorld.Noon), game.Data.myTime);
        Assert.Equal(Enums.GameType.game1, DatasInfo.instance!.gameType);
    }

    [Fact]
    public void Managers_are_single_and_outlive_the_loading_scene()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        Assert.NotNull(App.Instance);
        Assert.NotNull(EventManager.Instance);
        var tables = ConfigManager.Instance;
        Assert.NotNull(tables.levelIdConfig);
        // two assets of one table class: the normal and the boss stages
        Assert.NotSame(tables.game2Config, tables.game2BossConfig);
        // Both stages share one table class, so only the asset names can tell whether the two
        // fields were filled the right way round.
        Assert.Equal(("Game2Config", "Game2BossConfig"), (tables.game2Config.Name, tables.game2BossConfig.Name));
        Assert.Equal("YanjingConfig", tables.yanjingConfig.Name);
        Assert.Equal("Game", game.Scene);
        Assert.Null(game.Find<SplashLayer>());
        // The root of App's node lives in the persistent scene, which is why it survives the
        // change from the LoadScene to the Game scene.
        Assert.Same(App.Instance.Node.Root.Scene, game.World.PersistentScene);
    }

    [Fact]
    public void Bundles_open_one_a_frame_and_serve_dialog_templates_by_class_name()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        var resources = ResourceManager.Instance;
        Assert.Equal(1f, resources.loadPercent);
        Assert.NotNull(resources.GetResource<Farsight.Engine.Content.Template>("SignInDlg"));
        // the deferred bundle arrives a second after every bundle was opened
        Assert.Null(resources.GetResource<Farsight.Engine.Content.Template>("HistoryDlg"));
        // At 60 steps a second 70 steps are about 1.17 seconds, enough for the one-second delay.
        game.Step(70);
        Assert.NotNull(resources.GetResource<Farsight.Engine.Content.Template>("HistoryDlg"));

        // Nothing but the class is given: its name finds the template, and the new node goes under
        // DlgRoot.
        game.Ui!.ShowDlg<SignInDlg>();
        Assert.Equal("Canvas/DlgRoot/SignInDlg", game.Find<SignInDlg>()!.Node.Path);
        Assert.False(game.Log.Contains("Not Find"));
    }

    [Fact]
    public void A_session_saves_its_record_on_quit_and_the_next_launch_reads_it()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.Data.coinCount = 12345;
        // The coin count was changed in memory only, so it is the quit that has to write it.
        game.Quit();
        Assert.True(File.Exists(Path.Combine(game.DataDir, "prefs.json")));

        // Starting with the same data folder makes this a second launch by the same player.
        var next = GameSession.Start(game.DataDir);
        next.StepUntilLobby();
        Assert.Equal(12345.0, next.Data.coinCount);
        Assert.True(next.Data.firstBool);
    }

    [Fact]
    public void The_lobby_offers_offline_income_after_five_minutes_away_and_not_after_a_clock_set_back()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        var lobby = MainLayer.intiii!;
        lobby.ShowDlgOffline();
        Assert.Null(game.Find<OfflineDlg>());

        // One second short of the 300 that earn the offer.
        DeviceClock.Current.Advance(TimeSpan.FromSeconds(299));
        lobby.ShowDlgOffline();
        Assert.Null(game.Find<OfflineDlg>());

        DeviceClock.Current.Advance(TimeSpan.FromHours(-2));
        lobby.ShowDlgOffline();
        Assert.Null(game.Find<OfflineDlg>());

        // Counted from the start, the clock now stands at 299 - 7200 + 300 = -6601 seconds. The
        // offer can appear only because the call after the set-back moved the reference time to
        // the earlier clock; otherwise the player would wait two hours more.
        DeviceClock.Current.Advance(TimeSpan.FromSeconds(300));
        lobby.ShowDlgOffline();
        Assert.True(game.Find<OfflineDlg>()!.Node.ActiveSelf);
        Assert.False(game.Log.Contains("Not Find"));
    }
}
