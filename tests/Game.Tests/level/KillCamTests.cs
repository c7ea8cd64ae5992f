/*
 * Runs the kill cam against the shared world clock and the player's view, in a level built by
 * ScopeRig. The first test follows one flight in a fixed order: swap in waypoints and cameras,
 * start the track, wait for a physics step, end the slow motion, finish the track, reset the
 * player. Its checks depend on what the earlier stages left behind. The second test asks for the
 * scope overlay while a track is running.
 */
namespace Farsight.Game.Tests.level;

public class KillCamTests
{
    [Fact]
    public void The_kill_cam_slows_time_with_a_proportional_step_and_the_shots_end_restores_it()
    {
        using var rig = ScopeRig.Level();
        var clock = rig.Game.World.Clock;
        var cam = TrackCamera.Instance!;
        var points = new List<Node>();
        for (int i = 0; i < 3; i++)
        {
            var p = rig.Game.World.CreateNode("TrackPoint" + i);
            p.Transform.Position = new System.Numerics.Vector3(i * 2f, 1.6f, 5f + i);
            points.Add(p);
        }
        // this test's own waypoints and cameras in place of the scene's
        cam.trackPoint.Clear();
        cam.trackPoint.AddRange(points);
        cam.trackCameraList.Clear();
        var end = rig.Game.World.CreateNode("End");
        end.Transform.Position = new System.Numerics.Vector3(0f, 3f, -2f);
        cam.veEndObj = end;
        cam.trackCameraList.Add(rig.Game.World.CreateNode("KillCamA"));
        cam.trackCameraList.Add(rig.Game.World.CreateNode("KillCamB"));

        cam.StartTrack(null);
        Assert.Equal(0.05f, clock.TimeScale);
        Assert.False(rig.Camera.Enabled);
        Assert.True(cam.trackCameraList[0].ActiveSelf && cam.trackCameraList[1].ActiveSelf);
        Assert.Equal(points[0].Transform.Position, cam.Transform.Position);

        // StartTrack leaves the scale at 0.05 and it reads 0.02 once a physics step has run, so
        // wait for the step count to move, not for a fixed number of frames.
        int steps = clock.PhysicsStepCount;
        while (clock.PhysicsStepCount == steps) rig.Step(1);
        Assert.Equal(0.02f, clock.TimeScale);
        Assert.Equal(0.02f * 0.02f, clock.FixedDeltaTime, 6);
        // as many steps per real second as at normal speed
        steps = clock.PhysicsStepCount;
        rig.Step(60);
        // 60 frames are one real second, or 0.02 s of game time; divided by a 0.0004 s step that
        // gives 50, with one step of slack either way.
        Assert.InRange(clock.PhysicsStepCount - steps, 49, 51);

        TrackCamera.EndSlowMotion();
        cam.TrackFar();
        Assert.Equal((1f, 0.02f), (clock.TimeScale, clock.FixedDeltaTime));
        Assert.False(cam.trackBool);
        rig.Step(120);
        // Two more seconds show that nothing still running from the track sets the slow scale
        // again.
        Assert.Equal((1f, 0.02f), (clock.TimeScale, clock.FixedDeltaTime));
        Assert.True(System.Numerics.Vector3.Distance(end.Transform.Position, cam.Transform.Position) < 0.5f);

        // the next level's reset hands the view back to the scope
        rig.Player.Initi(false);
        Assert.True(rig.Camera.Enabled);
        Assert.False(cam.trackCameraList[0].ActiveSelf);
    }

    [Fact]
    public void The_scope_overlay_stays_hidden_while_the_kill_cam_runs()
    {
        using var rig = ScopeRig.Level();
        TrackCamera.Instance!.StartTrack(null);
        rig.Hud.ShowOrHide(true);
        Assert.False(rig.Hud.sniperMirrorUI!.ActiveSelf);
        Assert.False(rig.Hud.cancelX!.Node.ActiveSelf);
    }
}
