using System.Diagnostics;
using Farsight.Engine.Raylib;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>
/// The game from its real content in the window at 540x960: the cold start (world, content, window, font and
/// first frame on the screen), the frame the loading screen hands over to "Game" on and the longest frame until
/// just after, and the idle lobby's frame time and allocation, from a while after the first talk has ended (as the
/// headless lobby bench takes it). The cold start is cold: the suite runs each window bench in a process of its own.
/// Needs a display (run under xvfb-run).
/// </summary>
public sealed class WindowLobbyBench : IWindowBenchmark
{
    public string Name => "window-lobby";

    // the idle lobby as the headless lobby bench takes it: after the first talk (whose end shows the start guide,
    // a one-off), a while on, for this many frames
    const int Settle = 300, Measured = 600;
    const int Frames = 6000;

    public IEnumerable<Figure> Measure()
    {
        var root = BenchRunner.WindowContentRoot(Name);
        if (root == null) yield break;
        using var dir = new TempDataDirectory();
        var watch = Stopwatch.StartNew();
        double firstFrame = 0, lobbyStart = 0, lobbyEnd = 0;
        int gameFrame = 0, lobbyFrom = 0;
        long bytesAtStart = 0, bytes = 0;
        double lastShown = 0, worstLoadingFrame = 0;
        // as the game starts: the world made while the window opens
        RaylibHost host = null!;
        host = new RaylibHost(() => GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, Logger = new() { Sink = null } }), new WindowOptions
        {
            Frames = Frames,
            FontPath = Path.Combine(root, "fonts", "NotoSansSC-Farsight.otf"),
            Audio = false,
            FrameShown = f =>
            {
                var world = host.World;
                // uncapped, to see what the window can do
                world.Clock.TargetFrameRate = 100_000;
                double now = watch.Elapsed.TotalSeconds;
                if (f == 1) firstFrame = now;
                // the frames of the loading screen and the hand-over to the lobby: none may stall
                else if (f <= 120) worstLoadingFrame = Math.Max(worstLoadingFrame, now - lastShown);
                lastShown = now;
                if (gameFrame == 0 && !world.IsMidStep && world.ActiveScene?.Name == "Game") gameFrame = f;
                if (lobbyFrom == 0 && gameFrame > 0 && Farsight.Game.app.AppData.Instance.teach1) lobbyFrom = f + Settle;
                if (f == lobbyFrom)
                {
                    lobbyStart = watch.Elapsed.TotalSeconds;
                    bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                }
                if (lobbyFrom > 0 && f == lobbyFrom + Measured)
                {
                    lobbyEnd = watch.Elapsed.TotalSeconds;
                    bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
                    world.Quit();
                }
            },
        });
        host.Run();
        if (lobbyEnd == 0) throw new InvalidOperationException($"the lobby's first talk did not end within {Frames} frames");
        double fps = Measured / Math.Max(1e-9, lobbyEnd - lobbyStart);
        yield return new Figure("window-cold-start-first-frame", Math.Round(firstFrame, 3), "s", 0.5);
        yield return new Figure("window-loading-frames", gameFrame, "frames", 100);
        yield return new Figure("window-loading-worst-frame", Math.Round(worstLoadingFrame * 1000, 2), "ms", 1000.0 / 60.0);
        yield return new Figure("window-lobby-frame", Math.Round(1000.0 / fps, 3), "ms/frame", 1000.0 / 60.0);
        yield return new Figure("window-lobby-alloc", Math.Round((double)bytes / Measured), "bytes/frame", 0.0);
    }
}
