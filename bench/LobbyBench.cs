using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>The game from its real content, started through the loading screen into the lobby, then the lobby idling.</summary>
public sealed class LobbyBench : IBenchmark
{
    public string Name => "lobby";

    public IEnumerable<Figure> Measure()
    {
        var dir = Path.Combine(Path.GetTempPath(), "farsight-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir, Logger = new() { Sink = null } });
            var host = new HeadlessHost(world);
            host.Step(1);
            double firstFrameMs = started.Elapsed.TotalMilliseconds;
            host.Step(200);
            var (ms, bytes) = BenchRunner.Time(() => host.Step(), 600, 3000);
            yield return new Figure("lobby-cold-start-first-frame", firstFrameMs, "ms", 500);
            yield return new Figure("lobby-frame", ms, "ms/frame", 1.0);
            yield return new Figure("lobby-frame-alloc", Math.Round(bytes), "bytes/frame", 0.0);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
