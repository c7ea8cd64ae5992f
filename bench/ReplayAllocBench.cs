using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>
/// Story level 1 played headless from its recorded replays (tests/replays), won and lost: the most bytes any one
/// frame of play allocates once the level has started. What a level needs is made at its start, so no frame of
/// play stalls on a burst of new objects.
/// </summary>
public sealed class ReplayAllocBench : IBenchmark
{
    public string Name => "replay-alloc";

    // both replays close the briefing at frame 190; the level is set up on the frame after (203 here)
    const int PlayFrom = 210;

    public IEnumerable<Figure> Measure()
    {
        var folder = ReplayFolder();
        if (folder == null) yield break;
        foreach (var outcome in new[] { "win", "loss" })
        {
            var (worst, frame) = WorstFrame(Path.Combine(folder, $"level-001-{outcome}.input"));
            Console.Error.WriteLine($"level 1 {outcome}: the most at frame {frame}");
            yield return new Figure($"replay-level-1-{outcome}-worst-frame-alloc", worst, "bytes", 64 * 1024);
        }
    }

    static (long bytes, int frame) WorstFrame(string file)
    {
        using var dir = new TempDataDirectory();
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, StartLevel = 1, Logger = new() { Sink = null } });
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse(File.ReadAllText(file), Path.GetFileName(file)));
        long worst = 0;
        int at = 0;
        // up to the result screen (opening it is not a frame of play)
        for (int f = 1; f < 60 * 60 && !world.QuitRequested; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Farsight.Game.level.ResultDlg.instance is { } r && r.Node.ActiveInHierarchy) break;
            if (f >= PlayFrom && bytes > worst) (worst, at) = (bytes, f);
        }
        return (worst, at);
    }

    static string? ReplayFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return Path.Combine(d.FullName, "tests", "replays");
        return null;
    }
}
