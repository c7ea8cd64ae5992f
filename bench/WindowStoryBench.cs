using System.Diagnostics;
using Farsight.Engine.Hosting;
using Farsight.Engine.Raylib;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>
/// Story level 1 from the real content in the window, started through the lobby as a player does (the first taps
/// of its recorded replay), drawn uncapped: its frame time once the level is on the screen, then while the player
/// holds the scope on the target. Needs a display (run under xvfb-run); each size is a bench of its own, so the
/// suite opens each window in a process of its own.
/// </summary>
public abstract class WindowStoryBench : IWindowBenchmark
{
    protected abstract int Width { get; }
    protected abstract int Height { get; }
    public string Name => $"window-story-{Width}";

    // the taps that start level 1 (from tests/replays/level-001-win.input; the briefing closes at frame 190), then
    // the finger that raises the scope on the target and holds it there
    const string Taps = "134 tap StartBtn\n156 tap StartGameBtn\n190 tap CloseBtn\n710 down 571 940\n";
    const int From = 400;
    const int To = From + 300;
    const int ScopeFrom = 760;
    const int Frames = ScopeFrom + 300;

    public IEnumerable<Figure> Measure()
    {
        var root = BenchRunner.WindowContentRoot(Name);
        if (root == null) yield break;
        using var dir = new TempDataDirectory();
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, StartLevel = 1, Logger = new() { Sink = null } });
        var watch = new Stopwatch();
        var scopeWatch = new Stopwatch();
        long bytesAtStart = 0, bytes = 0;
        bool scoped = false;
        var host = new RaylibHost(world, new WindowOptions
        {
            Width = Width,
            Height = Height,
            Frames = Frames,
            FontPath = Path.Combine(root, "fonts", "NotoSansSC-Farsight.otf"),
            Audio = false,
            ScreenshotPath = Environment.GetEnvironmentVariable("R_SHOT"),
            Script = ScriptedInput.Parse(Taps, "level 1's start"),
            FrameShown = f =>
            {
                // uncapped, to see what the window can do
                world.Clock.TargetFrameRate = 100_000;
                if (f == From)
                {
                    watch.Restart();
                    bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                }
                if (f == To)
                {
                    watch.Stop();
                    bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
                }
                if (f == ScopeFrom)
                {
                    scoped = Farsight.Game.level.RuningDlg.Instance?.sniperMirrorUI?.ActiveInHierarchy == true;
                    scopeWatch.Restart();
                }
                if (f == Frames) scopeWatch.Stop();
            },
        });
        host.Run();
        if (Farsight.Game.level.Player.Instance is not { } player || Farsight.Game.level.ScenesInfo.instance == null)
            throw new InvalidOperationException("level 1 did not start in the window");
        if (!scoped) throw new InvalidOperationException("the scope did not rise in the window");
        yield return new Figure($"window-story-level-1-{Width}x{Height}-frame", watch.Elapsed.TotalMilliseconds / (To - From), "ms/frame", 1000.0 / 60.0);
        yield return new Figure($"window-story-level-1-{Width}x{Height}-scope-frame", scopeWatch.Elapsed.TotalMilliseconds / (Frames - ScopeFrom), "ms/frame", 1000.0 / 60.0);
        yield return new Figure($"window-story-level-1-{Width}x{Height}-alloc", Math.Round((double)bytes / (To - From)), "bytes/frame", 0.0);
    }
}

public sealed class WindowStorySmallBench : WindowStoryBench
{
    protected override int Width => 540;
    protected override int Height => 960;
}

public sealed class WindowStoryFullBench : WindowStoryBench
{
    protected override int Width => 1080;
    protected override int Height => 1920;
}
