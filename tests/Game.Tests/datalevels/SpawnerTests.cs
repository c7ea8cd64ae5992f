/*
 * Covers the path from an authored level clip to live actors: ScenesInit.Init looks up the clip by
 * level number, spawns an actor for each marker in it, seats riders and fills the board's killed
 * list. Clip and Marker build such a clip by hand under the board's levelPointList2, which must be
 * in place before Init or ClipProblems is called. The last test spawns nothing and only reads the
 * problems the board finds in the markers.
 */
using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

public class SpawnerTests
{
    /// <summary>
    /// The clip is found by name, "New" followed by the level number; the rig starts on level 55,
    /// so "New55" is found without setting levelId.
    /// </summary>
    static (ScenesInit spawner, Node clip) Clip(ActorRig rig, string name)
    {
        var parent = rig.World.CreateNode("LevelPoints2");
        rig.Board.levelPointList2 = parent.Transform;
        var clip = rig.World.CreateNode(name, parent);
        var spawner = rig.World.CreateNode("Scenes3").AddComponent<ScenesInit>();
        return (spawner, clip);
    }

    /// <summary>
    /// Markers become children of the clip in the order of the calls, and that order gives the
    /// actors their numbers.
    /// </summary>
    static NoShowGameItem Marker(ActorRig rig, Node clip, string name, Constants.PeopleId kind, Vector3 at, GameItemInfo info)
    {
        var n = rig.World.CreateNode(name, clip);
        n.Transform.Position = at;
        var m = n.AddComponent<NoShowGameItem>();
        m.itemId = kind;
        m.gameItemInfo = info;
        return m;
    }

    [Fact]
    public void A_clip_spawns_its_markers_in_order_with_riders_under_their_vehicle_and_the_killed_list()
    {
        var rig = new ActorRig();
        var (spawner, clip) = Clip(rig, "New55");
        Marker(rig, clip, "Van", Constants.PeopleId.car1, new Vector3(0, 0, 10), new GameItemInfo());
        // No bindingId is given, and the riders end up on actor 0, the van.
        Marker(rig, clip, "Driver", Constants.PeopleId.qvz, new Vector3(0.5f, 0, 10), new GameItemInfo { bindingBool = true, killedBool = true });
        Marker(rig, clip, "Passenger", Constants.PeopleId.kvx, new Vector3(-0.5f, 0, 10), new GameItemInfo { bindingBool = true, killedBool = true });
        // A child without a marker: it spawns nothing and takes no number.
        rig.World.CreateNode("Route", clip);
        spawner.Init();

        var actors = spawner.itemGameItem;
        Assert.Equal(new[] { "0", "1", "2" }, actors.Select(a => a.Node.Name));
        Assert.Equal(new[] { actors[1], actors[2] }, rig.Board.killedList);
        var car = actors[0].moveObj!;
        // Riders hang under the vehicle's moving part, not under the actor's own node, so they
        // travel with it: 0.5 plus 3 gives 3.5 below.
        Assert.Same(car, actors[1].Transform.Parent);
        Assert.Same(car, actors[2].bindingCar);
        Assert.Equal(new Vector3(0.5f, 0, 10), actors[1].Transform.Position);
        car.Position += new Vector3(3, 0, 0);
        Assert.Equal(3.5f, actors[1].Transform.Position.X, 3);
    }

    [Fact]
    public void A_missing_clip_refuses_the_start_naming_it_instead_of_spawning_the_last_one_again()
    {
        var rig = new ActorRig();
        var (spawner, clip) = Clip(rig, "New55");
        Marker(rig, clip, "Mole", Constants.PeopleId.kvx, Vector3.Zero, new GameItemInfo());
        // A good start comes first, so that there is a previous clip and actor which the failed
        // start could wrongly reuse.
        spawner.Init();
        Assert.Single(spawner.itemGameItem);

        // Clears the first start's actors; the empty list checked below then speaks for the failed
        // start alone.
        rig.Pool.RestoreAll();
        rig.Ui.levelId = 56;
        var error = Assert.Throws<LevelClipMissingException>(() => spawner.Init());
        Assert.Contains("New56", error.Message);
        Assert.Null(spawner.levelClipObj);
        Assert.Empty(rig.Pool.peopleItemList);
        Assert.Equal(1, rig.World.Log.CountContaining("level clip New56 is missing"));
    }

    [Fact]
    public void The_load_check_names_each_marker_that_cannot_play_as_authored()
    {
        var rig = new ActorRig();
        var (_, clip) = Clip(rig, "New55");
        var route = rig.World.CreateNode("Route", clip).Transform;
        rig.World.CreateNode("P0", route.Node);
        rig.World.CreateNode("P1", route.Node);
        // One marker with two problems: the route has points 0 and 1, so moveId 2 is one past the
        // end, and one stop time cannot serve two points.
        Marker(rig, clip, "Walker", Constants.PeopleId.kvx, Vector3.Zero,
            new GameItemInfo { moveBool = true, movePoint = route, moveId = 2, stopPointTimeList = new[] { 1f } });
        // Counting markers from 0, actor 3 is "Fine", a walking person who comes after this rider.
        Marker(rig, clip, "Rider", Constants.PeopleId.qvz, Vector3.Zero, new GameItemInfo { bindingBool = true, bindingId = 3 });
        Marker(rig, clip, "Runner", Constants.PeopleId.jvt, Vector3.Zero, new GameItemInfo { shootingReaction = { ranAwayBool = true } });
        Marker(rig, clip, "Fine", Constants.PeopleId.jvt, Vector3.Zero, new GameItemInfo { moveBool = true, movePoint = route });

        var problems = rig.Board.ClipProblems();
        // Two for Walker and one each for Rider and Runner. "Fine" shares the route and sets no
        // stop times, and is not reported.
        Assert.Equal(4, problems.Count);
        Assert.Contains(problems, p => p.EndsWith("New55/Walker: moveId 2 is not one of its 2 path points", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.EndsWith("New55/Walker: stopPointTimeList has 1 entries for 2 path points", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("New55/Rider: rides actor 3", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("New55/Runner: can flee but has no escape points", StringComparison.Ordinal));
    }
}
