using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>
/// The game from its real content, started through the loading screen into the lobby (its longest world step
/// on the way), then the lobby idling once the fresh save's first talk has played out by itself.
/// </summary>
public sealed class LobbyBench : IBenchmark
{
    public string Name => "lobby";

    public IEnumerable<Figure> Measure()
    {
        using var dir = new TempDataDirectory();
        var started = System.Diagnostics.Stopwatch.StartNew();
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, Logger = new() { Sink = null } });
        var host = new HeadlessHost(world);
        host.Step(1);
        double firstFrameMs = started.Elapsed.TotalMilliseconds;
        // the loading screen's frames and the hand-over to the lobby, a step of the world at a time (the lobby's
        // switch-on is several; cold only when run alone)
        double worstStep = 0;
        while (host.Frames < 120 || world.IsMidStep)
        {
            long t = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Tick();
            worstStep = Math.Max(worstStep, System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        host.Step(81);
        // the talk's end shows the start guide, a one-off; the idle lobby is what comes after it
        host.StepUntil(() => Farsight.Game.app.AppData.Instance.teach1, 6000);
        var (ms, bytes) = BenchRunner.Time(() => host.Step(), 600, 3000);
        yield return new Figure("lobby-cold-start-first-frame", firstFrameMs, "ms", 500);
        yield return new Figure("lobby-loading-worst-step", Math.Round(worstStep, 2), "ms", 1000.0 / 60.0);
        yield return new Figure("lobby-frame", ms, "ms/frame", 1.0);
        yield return new Figure("lobby-frame-alloc", Math.Round(bytes), "bytes/frame", 0.0);
    }
}
