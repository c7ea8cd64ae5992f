using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.level;
using Farsight.Game.lobby;
using Farsight.Game.people;

namespace Farsight.Bench;

/// <summary>
/// A busy story level in the whole game: level 2's spawn group grown to 40 people (half of them walking) and 20
/// props, started through the level start and played with the countdown running and the HUD up; also the cost of
/// one level start (the pools' reset, the environment switch and the spawn of the 60 units).
/// </summary>
public sealed class LevelBench : IBenchmark
{
    public string Name => "level";

    public IEnumerable<Figure> Measure()
    {
        using var dir = new TempDataDirectory();
        if (BenchWorlds.ToLobby(dir, 2) is not var (world, host)) yield break;

        // the 40 + 20 markers, in a grid across the warehouse yard
        var group = ScenesInfo.instance!.peoplePointList!.Node.Children.Single(c => c.Name == "PeoplePoint2");
        Constants.PeopleId[] people = { Constants.PeopleId.qvz, Constants.PeopleId.kvx, Constants.PeopleId.bzp, Constants.PeopleId.hyxs, Constants.PeopleId.zqk, Constants.PeopleId.jvt };
        Constants.PeopleId[] props = { Constants.PeopleId.youtong, Constants.PeopleId.downBoxItem, Constants.PeopleId.Kongtiao, Constants.PeopleId.DianXiang, Constants.PeopleId.car1 };
        var routes = world.CreateNode("BenchRoutes", group);
        for (int i = group.ChildCount - 1; i >= 0; i--)
            if (group.GetChild(i).GetComponent<NoShowPeople>() != null) world.DestroyNow(group.GetChild(i));
        for (int i = 0; i < 60; i++)
        {
            bool person = i < 40;
            var at = person ? new Vector3(i % 10 * 2.6f - 12f, 0, 4 + i / 10 * 3.5f) : new Vector3((i - 40) % 10 * 3.2f - 15f, 0, 20 + (i - 40) / 10 * 6f);
            var marker = world.CreateNode("M" + i, group);
            marker.Transform.Position = at;
            var m = marker.AddComponent<NoShowPeople>();
            m.peopleId = person ? people[i % people.Length] : props[i % props.Length];
            m.peopleInfo.gunId = 99;
            m.peopleInfo.peopleType = i % 7 == 0 ? Constants.PeopleType.target : Constants.PeopleType.civilian;
            if (person && i % 2 == 0)
            {
                var route = world.CreateNode("R" + i, routes);
                foreach (var p in new[] { at, at + new Vector3(0, 0, 3) }) world.CreateNode("P", route).Transform.Position = p;
                m.peopleInfo.movePoint = route.Transform;
                m.peopleInfo.moveBool = true;
                m.peopleInfo.pingpong = true;
                m.peopleInfo.moveMorePoint = true;
                m.peopleInfo.moveSpeed = 1.1f;
                m.peopleInfo.animName = Constants.AnimName.Walk_NoGun;
            }
        }

        var player = Player.Instance;
        void Start()
        {
            player.StartGame(2);
            host.Step(1);
        }
        var (startMs, _) = BenchRunner.Time(Start, 3, 10);
        if (PeoplePool.instance!.peopleItemList.Count != 60) throw new InvalidOperationException("the bench level did not spawn its 60 units");
        player.gameStart = player.gameStart2 = true;
        // a countdown that runs all through the measurement
        ScenesInfo.instance!.overTime = 1_000_000;
        var (ms, bytes) = BenchRunner.Time(() => host.Step(), 600, 3000);
        if (!player.gameStart || PeoplePool.instance.gunKillPeople) throw new InvalidOperationException("the bench level stopped playing");
        yield return new Figure("level-40-people-20-props-frame", ms, "ms/frame", 1.0);
        yield return new Figure("level-40-people-20-props-alloc", Math.Round(bytes), "bytes/frame", 0.0);
        yield return new Figure("level-start-60-units", startMs, "ms/start", 100.0);
    }
}
