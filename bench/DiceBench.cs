using Farsight.Engine.Hosting;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.lobby;
using Farsight.Game.rewards;

namespace Farsight.Bench;

/// <summary>The dice board from the real content: open and idle with its countdown, then rolling one die after another.</summary>
public sealed class DiceBench : IBenchmark
{
    public string Name => "dice";

    public IEnumerable<Figure> Measure()
    {
        using var dir = new TempDataDirectory();
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, ShortLoadingFrames = true, Logger = new() { Sink = null }, StartLevel = 10 });
        var host = new HeadlessHost(world);
        host.Step(300);
        world.MakeCurrent();
        var data = AppData.Instance;
        data.DiceNum = 20;
        data.diceCountDown = true;
        data.countDownTime = 1800;
        MainBottom.Instance!.OnBtnListener(UIManager.Instance.buttom!.FindDeep("Btn4")!);
        host.Step(200);
        var dlg = DiceDlg.Instance!;
        var (idleMs, idleBytes) = BenchRunner.Time(() => host.Step(), 300, 1500);
        // rolling as a player rolls: a few dice in hand, bought again when they run low, and each lap prize's popup
        // closed; one whole round of laps (every landing kind and the three lap prizes) warms up, the next is measured
        void Roll()
        {
            if (data.DiceNum < 10) data.DiceNum = 20;
            if (RewardTip.Instance is { Pending: > 0 } tip) tip.CloseBtn();
            if (dlg.isCanPlay) dlg.OnDicePlayBtn();
            host.Step();
        }
        int round = data.MultiplyNum;
        bool RoundDone() => data.MultiplyNum != round;
        BenchRunner.Repeat(Roll, RoundDone, 30000);
        round = data.MultiplyNum;
        var (rollMs, rollBytes, rollFrames) = BenchRunner.TimeUntil(Roll, RoundDone, 30000);
        yield return new Figure("dice-idle-frame", idleMs, "ms/frame", 1.0);
        yield return new Figure("dice-idle-frame-alloc", Math.Round(idleBytes), "bytes/frame", 0.0);
        yield return new Figure("dice-rolling-frame", rollMs, "ms/frame", 1.0);
        yield return new Figure("dice-rolling-frame-alloc", Math.Round(rollBytes), "bytes/frame", 0.0);
    }
}
