using Farsight.Engine.Hosting;

namespace Farsight.Game.Tests;

/// <summary>
/// A headless game from the real content, stepped like a player's session: <c>game.Step(100)</c>,
/// <c>game.StepUntilLobby()</c>, then assertions on what is shown and what the save holds.
/// </summary>
internal sealed class GameSession : IDisposable
{
    readonly TempDir? ownDir;

    GameSession(string dataDir, TempDir? ownDir, string? contentRoot = null, bool grantVideos = false, int? startLevel = null, int? startRank = null)
    {
        this.ownDir = ownDir;
        DataDir = dataDir;
        World = GameStart.CreateWorld(new GameStartOptions
        {
            ContentRoot = contentRoot, DataDirectory = dataDir, GrantVideos = grantVideos, Logger = new Logger { Sink = null },
            StartLevel = startLevel, StartRank = startRank,
        });
        DeviceClock.Current.Set(QuietWorld.Noon);
        Host = new HeadlessHost(World);
    }

    /// <summary>
    /// Starts the game with a fresh data folder, or with the given one (a second launch); the stand-in SDK grants
    /// videos as with --sdk grant when asked.
    /// </summary>
    public static GameSession Start(string? dataDir = null, bool grantVideos = false)
    {
        if (dataDir != null) return new GameSession(dataDir, null, grantVideos: grantVideos);
        var dir = new TempDir();
        return new GameSession(dir.Path, dir, grantVideos: grantVideos);
    }

    /// <summary>Starts with a fresh data folder as a player who has reached story level and police rank (--level, --rank).</summary>
    public static GameSession StartAt(int? level, int? rank, bool grantVideos = false)
    {
        var dir = new TempDir();
        return new GameSession(dir.Path, dir, grantVideos: grantVideos, startLevel: level, startRank: rank);
    }

    /// <summary>Starts the game from another content folder (a fresh data folder inside the given temporary one).</summary>
    public static GameSession StartWithContent(string contentRoot, TempDir scratch)
        => new(Path.Combine(scratch.Path, "data"), null, contentRoot);

    public World World { get; }
    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public UIManager? Ui => UIManager.Instance;
    public AppData Data => AppData.Instance;
    public string Scene => World.ActiveScene.Name;
    public int Frame => World.Clock.FrameCount;
    public Logger Log => World.Log;

    public void Step(int frames = 1)
    {
        World.MakeCurrent();
        Host.Step(frames);
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        World.MakeCurrent();
        Assert.True(Host.StepUntil(condition, maxFrames), $"not reached within {maxFrames} frames (at frame {Frame})");
    }

    /// <summary>Steps until the UI manager has shown the lobby page.</summary>
    public void StepUntilLobby() => StepUntil(() => Ui?.showLayer is MainLayer && MainLayer.IsShown);

    /// <summary>Steps until every bundle has opened: the dialog templates come a little after the lobby shows.</summary>
    public void StepUntilBundlesOpened() => StepUntil(() => ResourceManager.Instance.assetBundleCreateRequests.Count == 0);

    /// <summary>
    /// From launch into story play: the lobby, the level started as the briefing's start does it, then play begun
    /// as the boost offer closes.
    /// </summary>
    public void PlayLevel(int level)
    {
        StepUntilLobby();
        StepUntilBundlesOpened();
        Player.Instance.StartGame(level);
        Step(2);
        Player.Instance.gameStart = Player.Instance.gameStart2 = true;
        Step(1);
    }

    public SDKControl Sdk => SDKControl.Instance!;
    /// <summary>The stand-in bridge the game made for itself.</summary>
    public SdkStandIn Bridge => (SdkStandIn)Sdk.baseSDK!;

    public T? Find<T>() where T : class => World.FindComponent<T>(true);

    /// <summary>Watches every drawn frame (the moment the player sees it).</summary>
    public void OnDraw(Action<World> look) => World.Renderer = new Watcher(look);

    public void Quit()
    {
        World.MakeCurrent();
        Host.Quit();
    }

    public void Dispose() => ownDir?.Dispose();

    sealed class Watcher : IRenderer
    {
        readonly Action<World> look;
        public Watcher(Action<World> look) => this.look = look;
        public void Draw(World world) => look(world);
    }
}
