using System.Numerics;
using Farsight.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Runs a world in a native window: real frame time (fixed steps under a script), mouse as one finger in canvas
/// points through the letterbox and its right button apart, Escape and the close button as the platform's exit
/// request, focus changes, drawing after each frame's late step. The window's close quits outright when the game
/// handles no exit request.
/// </summary>
public sealed class RaylibHost
{
    // set once made when the host makes it (see the second constructor)
    World world;
    readonly Func<World>? make;
    readonly WindowOptions options;
    bool focused = true;
    bool pressed;
    Vector2 lastPointer;
    int scriptIndex;
    bool codeWarmed;
    bool drawingWarmed;
    bool drawingPrepared;

    public RaylibHost(World world, WindowOptions options)
    {
        this.world = world;
        this.options = options;
    }

    /// <summary>
    /// A host that makes its world itself, on a thread of its own while the window opens and the font goes to
    /// the GPU: on a cold start both take a good part of the time to the first frame. Nothing steps the world
    /// before it is made; an exception of the making (a start check that fails) comes out of <see cref="Run"/>,
    /// before a window that did not open.
    /// </summary>
    public RaylibHost(Func<World> make, WindowOptions options)
    {
        world = null!;
        this.make = make;
        this.options = options;
    }

    /// <summary>The world run (with a host that makes it, once it is made).</summary>
    public World World => world ?? throw new InvalidOperationException("the world is not made yet");

    /// <summary>
    /// Why a window cannot open here, or null when it can. On Linux raylib needs an X display (Wayland through
    /// XWayland's DISPLAY); without one, opening the window would end the process, so the display is tried first.
    /// </summary>
    public static string? NoDisplayReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set";
        return X11Probe.CanOpen(display) ? null : $"the display {display} cannot be opened";
    }

    /// <summary>Whether the window opened (false after <see cref="Run"/> threw for want of one).</summary>
    public bool Opened { get; private set; }
    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }
    /// <summary>Whether sounds went to a real audio device in the last run.</summary>
    public bool AudioReady { get; private set; }
    /// <summary>Glyphs of the loaded font (for checks).</summary>
    public int FontGlyphs { get; private set; }

    /// <summary>
    /// Opens the window and runs until the game quits (or for the given frames); the game gets OnQuit. Throws
    /// <see cref="InvalidOperationException"/> when no window can open here.
    /// </summary>
    public void Run()
    {
        var reason = NoDisplayReason();
        if (reason != null) throw new InvalidOperationException(reason);

        var making = make == null ? null : MakeAside(make);
        // the font's glyphs rasterise on worker threads while the window opens
        var glyphs = FontCache.Start(options.FontPath);
        try { OpenWindow(); }
        catch
        {
            glyphs?.ContinueWith(t => { if (t.IsCompletedSuccessfully) t.Result.Dispose(); }, TaskScheduler.Default);
            // a world that fails its start checks says so first, as it did when it was made before the window
            making?.GetAwaiter().GetResult();
            throw;
        }
        Opened = true;
        RL.SetExitKey(KeyboardKey.Null);
        var fonts = new FontCache(glyphs);
        if (making != null)
        {
            try { world = making.GetAwaiter().GetResult(); }
            catch
            {
                fonts.Dispose();
                if (!KeepWindowBetweenRuns) RL.CloseWindow();
                throw;
            }
            world.MakeCurrent();
        }
        int fps = TargetFps();
        RL.SetTargetFPS(fps);
        world.Input.SetScreenSize(options.CanvasWidth, options.CanvasHeight);

        var renderer = new WindowRenderer(world.Log, fonts, options.CanvasWidth, options.CanvasHeight);
        FontGlyphs = renderer.FontGlyphs;
        var previous = world.Renderer;
        var previousMeasurer = world.Ui.TextMeasurer;
        var previousOutput = world.Audio.Output;
        RaylibAudioOutput? audio = null;
        if (options.Audio)
        {
            // without a sound card the device is not even tried: the sound library would print a screenful
            // of errors that look like a crash; the model keeps time on its null output either way
            if (NoSoundCard()) world.Log.Info("no audio device: sounds keep time silently");
            else
            {
                RL.InitAudioDevice();
                if (RL.IsAudioDeviceReady()) world.Audio.Output = audio = new RaylibAudioOutput(world.Log);
                else world.Log.Info("no audio device: sounds keep time silently");
            }
        }
        AudioReady = audio != null;
        world.Renderer = renderer;
        world.Ui.TextMeasurer = renderer.Measurer;
        bool handedBack = false;
        try
        {
            while (!world.QuitRequested)
            {
                if (TargetFps() != fps) RL.SetTargetFPS(fps = TargetFps());
                FeedInput(renderer.Letterbox);
                FeedScript();
                // a script names frames: it plays on the headless host's fixed steps, not on real time, so a
                // run repeats however fast the machine draws
                float dt = options.Script != null ? Hosting.HeadlessHost.FrameTime : Frames == 0 ? 1f / fps : RL.GetFrameTime();
                RL.BeginDrawing();
                long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
                // a new scene that is set up gets its first drawing ready in frames of their own, before its frame goes on
                if (world.IsSceneSetUp && !drawingPrepared)
                {
                    drawingPrepared = renderer.PrepareDrawing(world);
                    ShowHeldFrame(renderer, audio);
                    continue;
                }
                drawingPrepared = false;
                // a scene's switch-on goes over several window frames, as long as there is a picture to show meanwhile
                world.ActivationSliceMs = renderer.HoldsFrame ? ActivationSliceMs : double.PositiveInfinity;
                world.Step(dt);
                if (world.IsMidStep)
                {
                    ShowHeldFrame(renderer, audio);
                    continue;
                }
                // the loading scene's pictures go to the GPU while it waits, not all on its first frame; the
                // drawing it will need (its first 3D frame, say) is compiled ahead meanwhile
                if (world.IsLoadingScene)
                {
                    if (!codeWarmed)
                    {
                        codeWarmed = true;
                        CodeWarmer.Start(Type.EmptyTypes, new[] { typeof(RaylibHost).Assembly });
                    }
                    // a step a frame, and only once the scene is read (its frames have room, the read's last
                    // slice not included), so that no loading frame pays for all of it
                    if (!drawingWarmed && world.IsSceneReadAhead && world.LastSceneReadMs == 0) drawingWarmed = renderer.WarmUp();
                    // the pictures get what the frame has left; once all else is done, a large one may go alone
                    double left = LoadingFrameMs - System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                    renderer.PrepareSprites(world, Math.Min(SpriteUploadMs, left), atLeastOne: drawingWarmed);
                }
                audio?.Pump();
                Frames++;
                if (world.Input.EscapePressed) ExitRequest();
                bool last = options.Frames is int n && Frames >= n;
                if (last && options.ScreenshotPath != null) Screenshot(options.ScreenshotPath);
                RL.EndDrawing();
                if (world.IsLoadingScene) AllowReading(System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                options.FrameShown?.Invoke(Frames);
                // the close button (and a quit signal) always quits, saving: also during a level, where the
                // game ignores an exit request
                if (RL.WindowShouldClose() || options.Signal?.Requested == true)
                {
                    options.Signal?.Quitting();
                    world.Quit();
                }
                else if (last && !options.QuitAfterFrames)
                {
                    handedBack = true;
                    break;
                }
                else if (last) world.Quit();
                if (world.QuitRequested && !last && options.ScreenshotPath != null)
                {
                    // the game quit on its own: draw its last state once more for the picture
                    RL.BeginDrawing();
                    renderer.Draw(world);
                    Screenshot(options.ScreenshotPath);
                    RL.EndDrawing();
                }
            }
        }
        finally
        {
            if (!handedBack) world.Quit();
            world.Renderer = previous;
            world.Ui.TextMeasurer = previousMeasurer;
            world.Audio.Output = previousOutput;
            if (audio != null)
            {
                audio.Dispose();
                RL.CloseAudioDevice();
            }
            renderer.Dispose();
            if (!KeepWindowBetweenRuns) RL.CloseWindow();
        }
    }

    // The world stopped inside its frame: the screen keeps the last picture. The frame count stays, as the world's
    // frame goes on at the next call.
    void ShowHeldFrame(WindowRenderer renderer, RaylibAudioOutput? audio)
    {
        renderer.DrawHeld();
        audio?.Pump();
        RL.EndDrawing();
        options.FrameShown?.Invoke(Frames);
        if (RL.WindowShouldClose() || options.Signal?.Requested == true)
        {
            options.Signal?.Quitting();
            world.Quit();
        }
    }

    /// <summary>
    /// True on Linux when the kernel lists no sound card and no ALSA configuration of its own was given (a
    /// configured null device, as CI uses, is still opened).
    /// </summary>
    internal static bool NoSoundCard(string cardsFile = "/proc/asound/cards", string? alsaConfig = null)
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!string.IsNullOrEmpty(alsaConfig ?? Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return false;
        try
        {
            return !File.Exists(cardsFile) || File.ReadAllText(cardsFile).Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Leaves the window open when a run ends, for the next host of this process to reuse (window tests). NOTE:
    /// the native window is one per process, and closing and opening it again and again under a software
    /// renderer fails now and then, or crashes on a renderer thread left behind.
    /// </summary>
    public static bool KeepWindowBetweenRuns { get; set; }

    // the making runs with the main thread's stack size, as it did on the main thread
    static Task<World> MakeAside(Func<World> make)
    {
        var made = new TaskCompletionSource<World>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try { made.SetResult(make()); }
            catch (Exception e) { made.SetException(e); }
        }, 8 << 20) { IsBackground = true, Name = "world start" };
        thread.Start();
        return made.Task;
    }

    void OpenWindow()
    {
        if (RL.IsWindowReady())
        {
            if (RL.GetScreenWidth() != options.Width || RL.GetScreenHeight() != options.Height)
            {
                RL.SetWindowSize(options.Width, options.Height);
                // the new size arrives with the window's events
                for (int i = 0; i < 3; i++) { RL.BeginDrawing(); RL.EndDrawing(); }
            }
            RL.SetWindowTitle(options.Title);
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window did not open (no usable OpenGL 3.3?)");
    }

    // A background read gets what the loading screen's drawing leaves of a frame, but never so little that the
    // scene would not be read by its activation (which reads the rest at once). The frame aimed at leaves a few ms
    // below 16.7: the rest of a frame varies that much (a picture's upload, the swap on software GL).
    const double LoadingFrameMs = 12.0, LeastReadMs = 6.0;
    // the most of a loading frame that goes to the GPU's pictures
    const double SpriteUploadMs = 3.0;
    // what a held frame leaves for switching a scene on: drawing it and the swap take a few ms on software GL
    const double ActivationSliceMs = 6.0;

    void AllowReading(double frameMs)
    {
        double others = frameMs - world.LastSceneReadMs;
        world.SceneReadAllowanceMs = Math.Clamp(LoadingFrameMs - others, LeastReadMs, World.SceneReadBudgetMs);
    }

    int TargetFps() => world.Clock.TargetFrameRate > 0 ? world.Clock.TargetFrameRate : 60;

    // Escape is the back key: the game decides what it means (nothing while nobody listens); the close
    // button quits on its own
    void ExitRequest() => world.RequestExit();

    void FeedInput(Letterbox box)
    {
        bool nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            world.SetFocus(focused);
        }
        if (RL.IsKeyPressed(KeyboardKey.Escape)) world.Input.QueueEscape();
        if (box.Width <= 0) return;

        var mouse = RL.GetMousePosition();
        var p = box.ToCanvas(mouse);
        if (RL.IsMouseButtonPressed(MouseButton.Right) && box.Contains(mouse)) world.Input.QueueRightButton(true);
        if (RL.IsMouseButtonReleased(MouseButton.Right)) world.Input.QueueRightButton(false);
        if (!pressed && RL.IsMouseButtonPressed(MouseButton.Left) && box.Contains(mouse))
        {
            pressed = true;
            world.Input.Queue(new PointerEvent(PointerAction.Down, p));
        }
        else if (pressed && !RL.IsMouseButtonDown(MouseButton.Left))
        {
            pressed = false;
            world.Input.Queue(new PointerEvent(PointerAction.Up, p));
        }
        else if (pressed && p != lastPointer) world.Input.Queue(new PointerEvent(PointerAction.Move, p));
        lastPointer = p;
    }

    void FeedScript()
    {
        var s = options.Script;
        if (s != null) scriptIndex = s.FeedUpTo(world, Frames + 1, scriptIndex);
    }

    static void Screenshot(string path)
    {
        // NOTE: the 2D batch must reach the screen before it is read
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (!ok) throw new IOException($"could not write the screenshot {full}");
    }
}
