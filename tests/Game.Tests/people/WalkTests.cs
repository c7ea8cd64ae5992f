/*
 * Moves people along routes in a stepped rig and checks where they stand, which way they face,
 * which animation state plays and when they hold still. The spawn callback fills in the walking
 * record; after that the tests read moveId as the index of the point being walked to and moveBool
 * as whether the walk is still on. The second class covers Ai.RouteProblem, which judges a record
 * without any stepping and returns null when the route is usable.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

public class WalkTests
{
    /// <summary>
    /// Reads moveObj, the node whose facing is judged here too; a unit without one throws instead
    /// of passing.
    /// </summary>
    static Vector3 Pos(Ai ai) => ai.peopleInfo.moveObj!.Position;

    [Fact]
    public void A_single_leg_waits_walks_at_its_speed_and_stops_idle_at_the_point()
    {
        using var rig = PeopleRig.Level();
        // The second point is a decoy: with neither moveMorePoint nor pingpong set, the walker
        // must stop at the first.
        var route = rig.Route(new Vector3(0, 0, 20), new Vector3(5, 0, 20));
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 18), r =>
        {
            r.movePoint = route;
            r.moveBool = true;
            r.waitTime = 30;
            r.moveSpeed = 2;
            r.gunId = 99;
        });
        var start = Pos(ai);
        // The wait is 30 steps, so 25 steps fall inside it and the 10 that follow carry the walker
        // past its end.
        rig.Steps(25);
        Assert.False(ai._moveBool);
        Assert.Equal(start, Pos(ai));
        rig.Steps(10);
        Assert.True(ai._moveBool);
        Assert.Equal("Walk_NoGun", ai.anim!.CurrentStateName);
        // two units at 2 a second take a second: 50 steps
        rig.Steps(60);
        Assert.False(ai.peopleInfo.moveBool);
        // Arrival means coming within 0.1 of the point, not landing on it, so an exact comparison
        // would be wrong here.
        Assert.True(Vector3.Distance(Pos(ai), new Vector3(0, 0, 20)) <= 0.1f);
        Assert.Equal(0, ai.peopleInfo.moveId);
    }

    [Fact]
    public void A_gunman_walks_with_the_gun_state_and_a_point_route_visits_every_point_then_stops()
    {
        using var rig = PeopleRig.Level();
        var pts = new[] { new Vector3(0, 0, 20), new Vector3(1, 0, 20), new Vector3(1, 0, 21) };
        var ai = rig.Spawn(Constants.PeopleId.kvx, pts[0], r =>
        {
            r.movePoint = rig.Route(pts);
            r.moveBool = true;
            r.moveMorePoint = true;
            r.moveSpeed = 3;
            r.gunId = 0;
        });
        rig.Steps(2);
        Assert.Equal("Walk", ai.anim!.CurrentStateName);
        // Two legs of one unit at speed 3 need about 34 steps, so by now the route is long
        // finished and the checks see the resting state.
        rig.Steps(120);
        Assert.False(ai.peopleInfo.moveBool);
        // The index stays on the last point, 2, after the stop instead of running past the end or
        // returning to 0.
        Assert.Equal(2, ai.peopleInfo.moveId);
        Assert.True(Vector3.Distance(Pos(ai), pts[2]) <= 0.1f);
    }

    [Fact]
    public void A_ping_pong_route_turns_at_each_end_and_pauses_at_every_arrival()
    {
        using var rig = PeopleRig.Level();
        var pts = new[] { new Vector3(0, 0, 20), new Vector3(0.5f, 0, 20), new Vector3(1, 0, 20) };
        // Starts 0.05 short of the first point, within the 0.1 accepted as arrival, so the walk
        // turns to point 1 almost at once.
        var ai = rig.Spawn(Constants.PeopleId.qvz, pts[0] + new Vector3(0, 0, -0.05f), r =>
        {
            r.movePoint = rig.Route(pts);
            r.moveBool = true;
            r.pingpong = true;
            r.pingpongStop = true;
            r.pingpongStopTime = 20;
            r.moveSpeed = 5;
            r.gunId = 99;
        });
        var targets = new List<int>();
        int pauses = 0;
        bool wasPaused = false;
        for (int i = 0; i < 400 && targets.Count < 6; i++)
        {
            int before = ai.peopleInfo.moveId;
            rig.Steps(1);
            // Only changes of the index are recorded. The starting 0 therefore never enters the
            // list, and the expected sequence begins with 1.
            if (ai.peopleInfo.moveId != before) targets.Add(ai.peopleInfo.moveId);
            // Counts the moment a pause begins, since one pause spans many steps and must count
            // once.
            if (ai._pingpongStopBool && !wasPaused) pauses++;
            wasPaused = ai._pingpongStopBool;
        }
        Assert.Equal(new[] { 1, 2, 1, 0, 1, 2 }, targets);
        // The loop ends on the step that picks the sixth target, when the pause of that last
        // arrival may not have been seen yet, so five is the lower bound.
        Assert.True(pauses >= 5);
        Assert.True(ai.peopleInfo.moveBool);
    }

    [Fact]
    public void A_timed_stop_holds_the_walk_for_its_steps_at_each_arrival()
    {
        using var rig = PeopleRig.Level();
        var pts = new[] { new Vector3(0, 0, 20), new Vector3(2, 0, 20), new Vector3(4, 0, 20) };
        var ai = rig.Spawn(Constants.PeopleId.qvz, pts[0], r =>
        {
            r.movePoint = rig.Route(pts);
            r.moveBool = true;
            r.moveMorePoint = true;
            r.waitTimeAndMove = 60;
            r.moveSpeed = 4;
            r.gunId = 99;
        });
        rig.StepsUntil(() => ai.waitTimeAndMoveBool);
        var held = Pos(ai);
        // 55 steps stay inside the hold of 60 and the next 8 take the total to 63, which leaves a
        // few steps of slack on either side of the release.
        rig.Steps(55);
        Assert.True(ai.waitTimeAndMoveBool);
        Assert.Equal(held, Pos(ai));
        rig.Steps(8);
        Assert.False(ai.waitTimeAndMoveBool);
        rig.Steps(5);
        Assert.NotEqual(held, Pos(ai));
    }

    [Fact]
    public void Walking_eases_the_body_round_towards_the_point_and_walking_backwards_keeps_the_facing()
    {
        using var rig = PeopleRig.Level();
        var forward = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r =>
        {
            r.movePoint = rig.Route(new Vector3(10, 0, 20));
            r.moveBool = true;
            // At half a unit a second the walker covers about 0.6 in the 63 steps below, so the
            // point ten units away stays in the same direction and the angle checks have a fixed
            // target.
            r.moveSpeed = 0.5f;
            r.gunId = 99;
        });
        var back = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 30), r =>
        {
            r.movePoint = rig.Route(new Vector3(10, 0, 30));
            r.moveBool = true;
            r.moveSpeed = 0.5f;
            r.backOff = true;
            r.gunId = 99;
        });
        rig.Steps(3);
        float first = Maths.Angle(forward.peopleInfo.moveObj!.Forward, Vector3.UnitX);
        // The body starts along +Z, 90 degrees from the point on +X. After three steps it must
        // have begun to turn but not have snapped round, hence a range that leaves out both ends.
        Assert.InRange(first, 5, 89);
        rig.Steps(60);
        Assert.True(Maths.Angle(forward.peopleInfo.moveObj.Forward, Vector3.UnitX) < 2);
        Assert.True(Maths.Angle(back.peopleInfo.moveObj!.Forward, Vector3.UnitZ) < 0.01f);
        // Shows that the backward walker really moved, because an unchanged facing alone would
        // also hold for one standing still.
        Assert.True(Pos(back).X > 0.3f);
        Assert.Equal("BackOff", back.anim!.CurrentStateName);
    }

    [Fact]
    public void A_ping_pong_route_of_one_point_is_walked_as_a_single_leg()
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r =>
        {
            r.movePoint = rig.Route(new Vector3(1, 0, 20));
            r.moveBool = true;
            // Ping-pong needs a second point to turn to. With one point the walk has to end there,
            // with moveId still 0, and not look for a next index.
            r.pingpong = true;
            r.moveSpeed = 5;
            r.gunId = 99;
        });
        rig.Steps(40);
        Assert.False(ai.peopleInfo.moveBool);
        Assert.Equal(0, ai.peopleInfo.moveId);
        Assert.True(Vector3.Distance(Pos(ai), new Vector3(1, 0, 20)) <= 0.1f);
    }

    [Fact]
    public void Nobody_walks_in_slow_motion_during_a_shot_or_before_play()
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r =>
        {
            // Ten units at speed 2 take about 250 steps, far more than the whole test runs, so a
            // walker that stands still is being held and has not arrived.
            r.movePoint = rig.Route(new Vector3(10, 0, 20));
            r.moveBool = true;
            r.moveSpeed = 2;
            r.gunId = 99;
        });
        rig.Steps(3);
        var cases = new (string what, Action hold, Action release)[]
        {
            ("slow motion", () => rig.World.Clock.TimeScale = 0.05f, () => rig.World.Clock.TimeScale = 1),
            ("shot in flight", () => rig.Player.shootingBool = true, () => rig.Player.shootingBool = false),
            ("before play", () => rig.Player.gameStart = false, () => rig.Player.gameStart = true),
        };
        foreach (var (what, hold, release) in cases)
        {
            hold();
            var at = Pos(ai);
            rig.Step(20);
            // Compared exactly, since a held walker may not drift even slightly; the message names
            // the case that failed.
            Assert.True(at == Pos(ai), what);
            release();
            rig.Steps(2);
            // Moving again after the release proves that the hold, and not a finished walk, caused
            // the standstill. It also leaves the walker under way for the next case.
            Assert.True(at != Pos(ai), what);
        }
    }
}

public class RouteCheckTests
{
    [Fact]
    public void A_walking_record_needs_a_route_with_points_and_an_index_on_it()
    {
        var world = QuietWorld.WithContent();
        var empty = world.CreateNode("Empty").Transform;
        var two = world.CreateNode("Two").Transform;
        world.CreateNode("P0", two.Node);
        world.CreateNode("P1", two.Node);
        // A valid moveId runs from 0 to one less than the number of children: with two points, 1
        // passes and 2 fails. A missing route is accepted only while moveBool is false, whereas a
        // route without points is refused even then.
        var cases = new (PeopleInfo record, bool ok)[]
        {
            (new PeopleInfo(), true),
            (new PeopleInfo { moveBool = true }, false),
            (new PeopleInfo { moveBool = true, movePoint = empty }, false),
            (new PeopleInfo { moveBool = false, movePoint = empty }, false),
            (new PeopleInfo { moveBool = true, movePoint = two, moveId = 1 }, true),
            (new PeopleInfo { moveBool = true, movePoint = two, moveId = 2 }, false),
        };
        foreach (var (record, ok) in cases) Assert.Equal(ok, Ai.RouteProblem(record) == null);
    }

    [Fact]
    public void Every_authored_classic_level_marker_has_a_walkable_route()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        var markers = new List<NoShowPeople>();
        game.World.FindComponents(markers, true);
        // Without this check the loop would pass when no marker was found at all.
        Assert.NotEmpty(markers);
        foreach (var marker in markers)
            Assert.True(Ai.RouteProblem(marker.peopleInfo) == null, $"{marker.Node.Name}: {Ai.RouteProblem(marker.peopleInfo)}");
    }
}
