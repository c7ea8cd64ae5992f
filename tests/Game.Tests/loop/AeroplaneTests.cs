/*
 * Plays the aeroplane scenes inside a running game by stepping frames until a state is reached,
 * then checking positions and flags. LevelOne brings a session into level 1, and
 * ScenesInfo.ShowPlan then switches the aeroplane on, after which Plane follows its camera path.
 * The first test follows flight, stop, jump and landing in that order, each stage relying on the
 * one before. The others cover a path too short to stop on and the level 3 behaviour.
 */
using System.Numerics;
using Farsight.Game.people;
using Farsight.Game.shots;
using Plane = Farsight.Game.shots.Plane;

namespace Farsight.Game.Tests.loop;

/// <summary>Level 1's aeroplane in the real level: its flight, the stop at the first waypoint, the jump and the landing.</summary>
public class AeroplaneTests
{
    /// <summary>
    /// The lobby and the bundles must be ready before StartGame, and both level ids are set ahead
    /// of it.
    /// </summary>
    static GameSession LevelOne()
    {
        var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var ui = UIManager.Instance;
        ui.id = 1;
        ui.levelId = 1;
        Player.Instance!.StartGame(1);
        game.Step(2);
        return game;
    }

    [Fact]
    public void The_aeroplane_lands_opens_its_door_and_the_jumper_lands_on_the_road_where_play_starts()
    {
        using var game = LevelOne();
        var player = Player.Instance!;
        // Both flags are cleared so that finding them true after the jump proves the landing set
        // them.
        player.gameStart = player.gameStart2 = false;
        // the aeroplane is off until its level shows it
        var plane = ScenesInfo.instance!.plane!.GetComponent<Plane>()!;
        Assert.False(plane.Node.ActiveInHierarchy);
        var propeller = plane.Node.Find("feiji/PropellerL/Blades")!.Transform;
        var still = propeller.LocalRotation;
        // While its node is off the aeroplane gets no updates, so five steps must leave the
        // propeller exactly where it was.
        game.Step(5);
        Assert.Equal(still, propeller.LocalRotation);

        ScenesInfo.instance!.ShowPlan(true);
        Assert.True(plane.Node.ActiveInHierarchy);
        game.Step(5);
        Assert.NotEqual(still, propeller.LocalRotation);

        game.StepUntil(() => plane.stop, 900);
        var path = plane.hjw_CameraPath!;
        Assert.True(path.paused);
        Assert.Equal(1, path.currentWaypointIndex);
        Assert.True(plane.slowDownBool);
        var stoppedAt = plane.feiji!.Position;
        // Segment 0 at t = 1 is its far end, which is waypoint 1, the place where the path paused.
        Assert.True(Vector3.Distance(stoppedAt, path.GetBezierPosition(0, 1f)) < 0.5f, $"stopped at {stoppedAt}");

        game.StepUntil(() => plane.obj != null, 120);
        var jumper = plane.obj!;
        // The jumper is one of the pool's people, not a separate model, which is why it can have
        // an Ai that starts moving after the landing.
        Assert.Contains(PeoplePool.instance!.peopleItemList, i => i.Node == jumper);
        game.StepUntil(() => plane.jumpIng, 120);
        // the frames of the fall make no garbage
        long fallBytes = 0;
        // Ends on landing or after 240 steps; the check on jumpIng below tells the two apart.
        // Bytes are read right around Step, so the test's own allocations between frames are not
        // counted.
        for (int f = 0; f < 240 && plane.jumpIng; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            fallBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.False(plane.jumpIng);
        Assert.Equal(0, fallBytes);
        var landed = jumper.Transform.Position;
        var end = plane.endPoint!.Position;
        // Height and ground distance are checked separately, each within 0.3 units of the end
        // point.
        Assert.True(MathF.Abs(landed.Y - end.Y) < 0.3f && Vector2.Distance(new(landed.X, landed.Z), new(end.X, end.Z)) < 0.3f, $"landed at {landed}, end {end}");
        Assert.True(player.gameStart && player.gameStart2);
        game.Step(15);
        Assert.True(player.lookRotationBool);
        Assert.True(jumper.GetComponent<Ai>()!.peopleInfo.moveBool);
        // the view glides from the teaching spawn toward the level's first spawn point at 0.8 units a second
        var glideTo = player.playerPointList!.GetChild(0);
        Assert.Equal("PlayerPoint1", glideTo.Node.Name);
        // Measured before the 120 steps below, to serve as the starting distance for the glide.
        var far = Vector3.Distance(player.Transform.Position, glideTo.Position);
        // the aeroplane stays where it stopped while its engines wind down
        game.Step(120);
        Assert.Equal(stoppedAt, plane.feiji.Position);
        Assert.True(plane._pitch < 1f);
        // At 0.8 units a second, two seconds of steps cover about 1.6 units, which the range
        // allows for with a small margin.
        Assert.InRange(far - Vector3.Distance(player.Transform.Position, glideTo.Position), 1.4f, 1.7f);
    }

    [Fact]
    public void A_path_of_two_points_ends_before_any_stop()
    {
        using var game = LevelOne();
        var node = game.World.CreateNode("TwoPoints");
        // The node stays off while the path is filled in, so that it cannot start playing before
        // it has its target, duration and points.
        node.SetActive(false);
        var carried = game.World.CreateNode("Carried");
        var path = node.AddComponent<HJW_CameraPath>();
        path.selectedCamera = carried.Transform;
        path.totalTime = 0.5f;
        path.points.Add(new HJW_Point { position = Vector3.Zero });
        path.points.Add(new HJW_Point { position = new Vector3(0, 0, 10) });
        ScenesInfo.instance!.ShowPlan(true);
        // Showing the aeroplane first gives the test a Plane.Instance to read; switching it off
        // again keeps its own flight from setting stop.
        ScenesInfo.instance.plane!.SetActive(false);
        node.SetActive(true);
        // Sixty steps outlast the half-second path, so the carried node must rest at the last
        // point.
        game.Step(60);
        Assert.False(path.playing);
        Assert.False(Plane.Instance!.stop);
        Assert.True(Vector3.Distance(carried.Transform.Position, new Vector3(0, 0, 10)) < 0.01f);
    }

    [Fact]
    public void On_level_three_the_end_of_the_path_is_the_criminal_s_escape()
    {
        using var game = LevelOne();
        // Only levelId changes, while level 1 keeps running: the outcome at the end of the path is
        // chosen by that field.
        UIManager.Instance.levelId = 3;
        ScenesInfo.instance!.ShowPlan(true);
        // Set to true beforehand, so that reading false afterwards shows ResultDlg withdrew the
        // success.
        Player.Instance!.gameSuccessBool = true;
        Plane.Instance!.ResultDlg();
        game.Step(2);
        Assert.Equal("罪犯已逃走！", UIManager.Instance.fail);
        Assert.False(Player.Instance.gameSuccessBool);
        Assert.True(ResultDlg.instance is { } r && r.Node.ActiveInHierarchy);
    }

    [Fact]
    public void On_level_three_a_person_aboard_the_aeroplane_ignores_alerts_even_after_a_death()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        UIManager.Instance.id = 3;
        UIManager.Instance.levelId = 3;
        Player.Instance!.StartGame(3);
        game.Step(2);
        ScenesInfo.instance!.ShowPlan(true);
        var boarding = Ai.Person(0)!;
        // The animation event is called directly; it parents the person to the aeroplane's body,
        // which is what being aboard means here.
        boarding.anim!.Node.GetComponent<AIFrameEvent>()!.PlanCloseDoor();
        Assert.Same(Plane.Instance!.feiji, boarding.Transform.Parent);
        // A death is flagged before the alert, since that is the case in which a person might
        // still react.
        ScenesInfo.instance.peopleDie = true;
        boarding.Response();
        // The wait leaves time for a delayed reaction to show. Neither the person's own flags nor
        // the pool's shared runOutBool may change.
        game.Step(120);
        Assert.False(boarding.huifuBool);
        Assert.False(boarding.peopleInfo.runOut);
        Assert.False(PeoplePool.instance!.runOutBool);
    }
}
