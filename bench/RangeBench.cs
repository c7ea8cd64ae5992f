using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.lobby;
using Farsight.Game.targetmode;

namespace Farsight.Bench;

/// <summary>
/// The shooting range in the whole game: a late stage (sliding, popping and circling targets with obstacles) played
/// with the HUD up, its frame cost and allocation; and the cost of one rank start (route, placement, first group).
/// </summary>
public sealed class RangeBench : IBenchmark
{
    public string Name => "range";

    public IEnumerable<Figure> Measure()
    {
        using var dir = new TempDataDirectory();
        if (BenchWorlds.ToLobby(dir, 11, 75) is not var (world, host)) yield break;
        Game2Level.StartFromLobby();
        host.Step(5);
        var gun = Player2.instance ?? throw new InvalidOperationException("the range's gun did not start");
        var data = AppData.Instance;
        void Start()
        {
            Game2Level.SetRankStart(data, 3);
            gun.Init();
            host.Step(1);
        }
        var (startMs, _) = BenchRunner.Time(Start, 3, 10);
        UIManager.Instance.HideDlg<Farsight.Game.level.AdAddAttackDlg>();
        gun.gameStart = true;
        if (world.Clock.TimeScale != 1f) throw new InvalidOperationException("the range is not playing at time scale 1");
        var level = Game2Level.instance!;
        if (level.nowLvObj is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the bench stage is not shown");
        var (ms, bytes) = BenchRunner.Time(() => host.Step(), 600, 3000);
        yield return new Figure("range-late-stage-frame", ms, "ms/frame", 1.0);
        yield return new Figure("range-late-stage-alloc", Math.Round(bytes), "bytes/frame", 0.0);
        yield return new Figure("range-rank-start", startMs, "ms/start", 50.0);
    }
}
