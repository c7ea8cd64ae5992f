using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Bench;

/// <summary>
/// The lobby with a full merge grid paying its income while a gun is dragged around over the cells, with a coin
/// total whose short text stays put, so every byte counted is the grid's, the drag's or the readouts' own. The
/// frame cost is also measured from a fresh start, where the top bar's coin text ("10.3K", "10.4K", ...) changes
/// about once a second: each new text is a new string, so that run's bytes are not held to the budget.
/// </summary>
public sealed class LobbyGridBench : IBenchmark
{
    public string Name => "lobby-grid";

    public IEnumerable<Figure> Measure()
    {
        // a first, unmeasured run lets the code both runs share reach its optimised form
        Run(null);
        var (freshMs, _) = Run(null);
        var (ms, bytes) = Run(5e8);
        yield return new Figure("lobby-grid-drag-frame", ms, "ms/frame", 1.0);
        yield return new Figure("lobby-grid-drag-alloc", Math.Round(bytes), "bytes/frame", 0.0);
        yield return new Figure("lobby-grid-drag-fresh-frame", freshMs, "ms/frame", 1.0);
    }

    static (double ms, double bytes) Run(double? coins)
    {
        using var dir = new TempDataDirectory();
        // start past the tutorial: its talk types its line out in this window, a new string a letter
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, StartLevel = 1, Logger = new() { Sink = null } });
        var host = new HeadlessHost(world);
        host.StepUntil(() => Farsight.Game.lobby.MainLayer.IsShown, 900);
        host.Step(200);
        var data = Farsight.Game.app.AppData.Instance;
        if (coins is { } c) data.coinCount = c;
        var ids = data.airIds;
        ids.Clear();
        // twelve guns of mixed levels: every cell pays on its own timer
        for (int i = 0; i < 12; i++) ids.Add(1 + i % 6);
        Farsight.Game.lobby.AirportManager.Instance!.LoadAirportInfo();
        host.Step(60);
        var at = ScriptedInput.FindUiCentre(world, "Box0") ?? throw new InvalidOperationException("no cell Box0");
        host.Press(at.X, at.Y);
        host.Step();
        host.Move(at.X + 40, at.Y);
        host.Step(2);
        int frame = 0;
        return BenchRunner.Time(() =>
        {
            // the finger sweeps over the grid and back, so the hovered cell changes
            float dx = 40 + 300 * MathF.Abs(MathF.Sin(frame++ * 0.02f));
            host.Move(at.X + dx, at.Y - dx * 0.5f);
            host.Step();
        }, 600, 3000);
    }
}
