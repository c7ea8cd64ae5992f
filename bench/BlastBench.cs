using System.Diagnostics;
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.level;
using Farsight.Game.people;
using Farsight.Game.shots;

namespace Farsight.Bench;

/// <summary>
/// A fuel drum in a ring of 20 people from the real unit templates: its blast kills all of them in one physics
/// step. Measured over many blasts (the people set up again, their sparks returned and the blast hidden between
/// them, untimed): the frame of the blast, and the frame after it, whose allocations must be none.
/// </summary>
public sealed class BlastBench : IBenchmark
{
    public string Name => "blast";

    public IEnumerable<Figure> Measure()
    {
        using var dir = new TempDataDirectory();
        if (BenchWorlds.People(dir) is not { } level) yield break;
        var (world, host, pool) = level;
        var effects = EffectsPool.instance ?? world.CreateNode("EffectsPool").AddComponent<EffectsPool>();
        if (effects.itemPrefab.Count == 0)
            for (int i = 0; i <= 32; i++)
                effects.itemPrefab.Add(world.Content.GetTemplate(world.Content.TemplateNames.Single(n => n.StartsWith($"Fx{i:00}_", StringComparison.Ordinal))));
        if (ScenesInfo.instance == null) world.CreateNode("ScenesInfo").AddComponent<ScenesInfo>();
        var player = level.AddPlayer();

        var people = new List<Ai>();
        Constants.PeopleId[] kinds = { Constants.PeopleId.qvz, Constants.PeopleId.kvx, Constants.PeopleId.bzp, Constants.PeopleId.hyxs, Constants.PeopleId.zqk };
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20;
            var unit = pool.CreateItem(kinds[i % kinds.Length]);
            unit.Transform.Position = new Vector3(MathF.Cos(a) * 2.5f, 0, 25 + MathF.Sin(a) * 2.5f);
            var ai = unit.GetComponent<Ai>()!;
            ai.peopleInfo.gunId = 99;
            ai.peopleInfo.peopleType = Constants.PeopleType.target;
            ai.Init();
            people.Add(ai);
        }
        var drum = pool.CreateItem(Constants.PeopleId.youtong).GetComponent<Ai>()!;
        drum.Transform.Position = new Vector3(0, 0, 25);
        drum.peopleInfo.youtongKill = 1000;
        drum.Init();
        var blast = drum.peopleInfo.blast!.Node;
        var zone = blast.GetComponent<YouTongKill>()!;
        player.gameStart = player.gameStart2 = true;
        world.Clock.TimeScale = 1;
        host.Step(2);

        void Reset()
        {
            blast.SetActive(false);
            // the shock sparks never expire by themselves; kept, every blast would run beside all earlier ones
            effects.RestoreAll();
            foreach (var p in people)
            {
                p.die = false;
                p.Init();
            }
            // the zone only sees colliders that enter it: a physics step with it hidden lets them leave
            host.Step(2);
        }

        var clock = new Stopwatch();
        double blastMs = 0, afterMs = 0;
        long afterBytes = 0;
        int killed = 0;
        const int warm = 20, runs = 200;
        for (int r = 0; r < warm + runs; r++)
        {
            Reset();
            bool timed = r >= warm;
            clock.Restart();
            blast.SetActive(true);
            host.Step();
            // the first frame may hold no physics step (a step is 0.02 s, a frame 1/60 s)
            while (zone._killPeole == 0) host.Step();
            clock.Stop();
            if (timed) blastMs += clock.Elapsed.TotalMilliseconds;
            killed = people.Count(p => p.die);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            clock.Stop();
            if (timed)
            {
                afterMs += clock.Elapsed.TotalMilliseconds;
                afterBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        if (killed != people.Count) throw new InvalidOperationException($"the blast killed {killed} of {people.Count}");
        yield return new Figure("blast-20-people-frame", blastMs / runs, "ms/frame", 1.0);
        yield return new Figure("blast-20-people-frame-after", afterMs / runs, "ms/frame", 1.0);
        yield return new Figure("blast-20-people-frame-after-alloc", Math.Round((double)afterBytes / runs), "bytes/frame", 0.0);
    }
}
