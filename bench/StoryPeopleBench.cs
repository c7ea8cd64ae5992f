using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Engine.Physics;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.level;
using Farsight.Game.lobby;
using Farsight.Game.people;
using Farsight.Game.shots;

namespace Farsight.Bench;

/// <summary>
/// A classic level of 40 people from the real unit templates walking ping-pong routes with their person component,
/// animators and colliders, while the scope fires a bullet every 30 frames over their heads; a bullet flies for 1000 frames, so about 33 are in the air.
/// The same with 160 and 640 people on a yard grown to keep them as close: the cost must grow no faster than the
/// crowd, so their budgets are 4 and 16 times what 40 cost in the same run. The three crowds take turns, a batch of
/// frames each a round, so that the load of a shared machine weighs on all three alike.
/// </summary>
public sealed class StoryPeopleBench : IBenchmark
{
    public string Name => "story-people";

    public IEnumerable<Figure> Measure()
    {
        var dirs = new List<TempDataDirectory>();
        try
        {
            // batches of about the same length for each crowd
            var runs = new List<(Action, int)>();
            foreach (var people in new[] { 40, 160, 640 })
            {
                var dir = new TempDataDirectory();
                dirs.Add(dir);
                if (Crowd(dir, people) is not { } frame) yield break;
                runs.Add((frame, 400 * 40 / people + 20));
            }
            var t = BenchRunner.TakingTurns(runs, 9);
            var (ms40, bytes40) = t[0];
            yield return new Figure("story-people-40-walking-bullets-frame", ms40, "ms/frame", 1.0);
            yield return new Figure("story-people-40-walking-bullets-alloc", Math.Round(bytes40), "bytes/frame", 0.0);
            yield return new Figure("story-people-160-walking-bullets-frame", t[1].msPerCall, "ms/frame", 4 * ms40);
            yield return new Figure("story-people-640-walking-bullets-frame", t[2].msPerCall, "ms/frame", 16 * ms40);
            yield return new Figure("story-people-640-walking-bullets-alloc", Math.Round(t[2].bytesPerCall), "bytes/frame", 0.0);
        }
        finally
        {
            foreach (var d in dirs) d.Dispose();
        }
    }

    /// <summary>One frame of a warmed-up world with this many people; null without content.</summary>
    static Action? Crowd(TempDataDirectory dir, int people)
    {
        if (BenchWorlds.People(dir) is not { } level) return null;
        var (world, host, pool) = level;
        var bullets = BulletPool._instance ?? world.Instantiate(world.Content.GetTemplate("BulletPool")).GetComponent<BulletPool>()!;
        if (EffectsPool.instance == null) world.CreateNode("EffectsPool").AddComponent<EffectsPool>();

        Transform muzzle = null!;
        var player = level.AddPlayer((rig, p) =>
        {
            muzzle = world.CreateNode("Muzzle", rig).Transform;
            muzzle.Position = new Vector3(0, 6, -20);
            p.shootInfo.bulletPoint = muzzle;
        });

        var ground = world.CreateNode("BenchGround");
        ground.Tag = "Plane";
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(240, 1, 240);
        Constants.PeopleId[] kinds = { Constants.PeopleId.qvz, Constants.PeopleId.kvx, Constants.PeopleId.bzp, Constants.PeopleId.hyxs, Constants.PeopleId.zqk };
        // rows of 8 for 40 people, twice as many rows and columns for four times the crowd
        int columns = (int)Math.Round(8 * Math.Sqrt(people / 40.0));
        for (int i = 0; i < people; i++)
        {
            var start = new Vector3((i % columns - columns / 2) * 3f, 0, i / columns * 4f);
            var route = world.CreateNode("BenchRoute" + i);
            foreach (var p in new[] { start, start + new Vector3(0, 0, 3), start + new Vector3(2, 0, 3) })
                world.CreateNode("P", route).Transform.Position = p;
            var unit = pool.CreateItem(kinds[i % kinds.Length]);
            unit.Transform.Position = start;
            var ai = unit.GetComponent<Ai>()!;
            var info = ai.peopleInfo;
            info.movePoint = route.Transform;
            info.moveBool = true;
            info.pingpong = true;
            info.moveSpeed = 1.2f;
            info.gunId = i % 3 == 0 ? 0 : 99;
            info.peopleType = i % 5 == 0 ? Constants.PeopleType.target : Constants.PeopleType.civilian;
            ai.Init();
        }
        player.gameStart = player.gameStart2 = true;
        world.Clock.TimeScale = 1;

        int frame = 0;
        void Frame()
        {
            // the crowds live side by side: the shot below reaches this world's pools
            world.MakeCurrent();
            // a shot every 30 frames (as fast as the scope's re-aim allows), across the crowd and over its heads
            if (frame++ % 30 == 0)
            {
                muzzle.Rotation = Maths.LookRotation(Vector3.Normalize(new Vector3((frame % 7) - 3, 0.05f, 40)));
                player.shootingBool = true;
                bullets.CreateBullet(0, true);
                // the list is the level's record of its shots; a level this long would restore it at its end
                // (cleared before it outgrows its first few dozen, so its growth stays in the warm-up)
                if (bullets.bulletItemList.Count >= 32) bullets.bulletItemList.Clear();
            }
            host.Step();
        }
        // the warm-up outlasts the first bullets' whole flight and the burst of them that end together at about frame
        // 1590, so the pools have held the most that come back at once
        for (int i = 0; i < 2000; i++) Frame();
        return Frame;
    }
}
