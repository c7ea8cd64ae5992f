/*
 * Tests the player's touch handling frame by frame: press, hold, drag and release, and what each
 * does to the scope, the view angles and the shot. ScopeRig places a target to press on and passes
 * the touches on. Most checks depend on exact frame counts, because a touch is handled in one step
 * and its effect on zooming or firing can come in the next. GlideTests covers the player's travel
 * to a spawn point, which depends on the clock's time scale.
 */
namespace Farsight.Game.Tests.level;

public class ScopeInputTests
{
    [Theory]
    [InlineData(10, false)]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(25, true)]
    public void A_release_within_the_hold_lockout_cancels_and_a_later_one_fires(int heldFrames, bool fires)
    {
        using var rig = ScopeRig.Level();
        // Counted before the press, so that only a cancel caused by this release is measured.
        int cancels = rig.Logged("取消射击...");
        rig.Press(rig.TargetPoint);
        rig.Step(1);
        Assert.True(rig.Player.zoomingBool);
        // One frame of the hold has already been stepped, so the total is exactly heldFrames; 19
        // and 20 are the two sides of the lockout.
        rig.Step(heldFrames - 1);
        rig.Release();
        rig.Step(1);
        if (!fires)
        {
            Assert.Equal(cancels + 1, rig.Logged("取消射击..."));
            // released at once, without the zoom-out delay
            Assert.False(rig.Player.zoomingBool);
            Assert.True(rig.Player.zoomingBool2);
            Assert.False(rig.Player.shootingBool);
            return;
        }
        // Firing takes two frames: the release sets shootBool2, and the next step turns that into
        // shootingBool and leaves the scope.
        Assert.True(rig.Player.shootBool2);
        Assert.False(rig.Player.shootingBool);
        rig.Step(1);
        Assert.True(rig.Player.shootingBool);
        Assert.False(rig.Player.shootBool2);
        Assert.False(rig.Player.zoomingBool);
    }

    [Fact]
    public void A_press_after_the_first_aims_and_scopes_in_without_allocating()
    {
        using var rig = ScopeRig.Level();
        // A full press and release goes first so that one-time allocations are over before
        // measuring.
        rig.PressHoldRelease(5);
        rig.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Press(rig.TargetPoint);
        rig.Step(3);
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. A nonzero value means the press or one of the three frames created garbage.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(rig.Player.zoomingBool);
    }

    [Fact]
    public void The_scope_zooms_in_and_back_out_by_a_fifth_of_the_difference_each_frame()
    {
        using var rig = ScopeRig.Level();
        var camera = rig.Camera;
        rig.Press(rig.TargetPoint);
        rig.Step(1);
        // the zoom step runs before the touch handling, so the view narrows from the next frame: 60 toward 20
        Assert.Equal(60f, camera.FieldOfView, 3);
        rig.Step(1);
        // 60 - (60 - 20) / 5 = 52, and the next frame gives 52 - (52 - 20) / 5 = 45.6.
        Assert.Equal(52f, camera.FieldOfView, 3);
        rig.Step(1);
        Assert.Equal(45.6f, camera.FieldOfView, 3);
        Assert.False(rig.Hud.jianceBool);
        Assert.True(rig.Hud.sniperMirrorUI!.ActiveSelf);
        Assert.True(rig.Hud.cancelX!.Node.ActiveSelf);

        // Forced to the fully zoomed value so that the way back starts from a known number,
        // whatever the frames above reached.
        camera.FieldOfView = 20f;
        rig.Release();
        rig.Step(1);
        // cancelled inside the lockout: released from the next frame on, easing back toward 60
        Assert.Equal(20f, camera.FieldOfView, 3);
        Assert.False(rig.Hud.jianceBool);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            rig.Step(1);
            seen.Add(camera.FieldOfView);
            // the out-of-bullets check may look again from the first released frame
            Assert.True(rig.Hud.jianceBool);
        }
        // Each value adds a fifth of what is left to 60: 20 + 40 / 5 = 28, 28 + 32 / 5 = 34.4,
        // then 39.52 and 43.616. Rounding removes float noise before the exact comparison.
        Assert.Equal(new[] { 28f, 34.4f, 39.52f, 43.616f }, seen.Select(f => MathF.Round(f, 3)));
        Assert.False(rig.Hud.sniperMirrorUI.ActiveSelf);
    }

    [Fact]
    public void Dragging_turns_the_view_only_inside_the_levels_limit_angles()
    {
        using var rig = ScopeRig.Level();
        var player = rig.Player;
        (player.leftAngle, player.rightAngle, player.upAngle, player.downAngle) = (-10f, 10f, -5f, 5f);
        var start = rig.TargetPoint;
        rig.Press(start);
        // Dragging turns the view only after the hold; 25 frames are enough for moveBool to be
        // set.
        rig.Step(25);
        Assert.True(player.moveBool);
        // far to the right and up: each frame's movement turns the view while it stays inside the limits
        for (int i = 1; i <= 40; i++)
        {
            rig.Move(start + new System.Numerics.Vector2(30f * i, 20f * i));
            rig.Step(1);
            Assert.InRange(player.changeAnglesY, -10f, 10f);
            Assert.InRange(player.changeAnglesX, -5f, 5f);
        }
        // The bounds are looser than the limits because a movement that would cross a limit is not
        // applied, so the angle can stop a little short of 10. Turning right raises the Y angle,
        // tilting up lowers the X angle.
        Assert.True(player.changeAnglesY > 8f, "the view turned right up to the limit");
        Assert.True(player.changeAnglesX < -3f, "the view tilted up up to the limit");
        float yaw = player.changeAnglesY;
        // The last drag was at 30 x 40 = 1200 to the right; this jumps a further 530, which would
        // pass the limit, so the yaw must stay exactly as it was.
        rig.Move(start + new System.Numerics.Vector2(30f * 41 + 500f, 0f));
        rig.Step(2);
        Assert.Equal(yaw, player.changeAnglesY);
        // the pivot carries the angles and the player follows it
        var pivot = player.transfObj!.LocalEulerAngles;
        // Euler angles are read back in the range 0 to 360, so the signed yaw is wrapped before
        // comparing.
        Assert.Equal(Maths.Wrap360(yaw), pivot.Y, 2);
        Assert.True(rig.Player.Transform.Forward.X > 0.05f);
    }

    [Fact]
    public void Sliding_onto_the_cancel_cross_and_releasing_there_cancels_and_sliding_off_again_fires()
    {
        using var rig = ScopeRig.Level();
        var cross = rig.Hud.cancelX!.Node;
        rig.Press(rig.TargetPoint);
        rig.Step(25);
        Assert.True(cross.ActiveInHierarchy);
        // Taken only after the hold, when the cross is active, so the point is where the cross
        // stands while aiming.
        var onCross = rig.ScreenPointOf(cross);
        rig.Move(onCross);
        rig.Step(2);
        Assert.True(rig.Player.noShooting);
        Assert.True(rig.Hud.cancelRedImg!.Node.ActiveSelf);
        rig.Release();
        rig.Step(2);
        Assert.False(rig.Player.shootingBool);
        Assert.False(rig.Player.zoomingBool);
        // the warning goes with the cross as the view is released
        Assert.False(rig.Hud.cancelRedImg.Node.ActiveInHierarchy);

        rig.Press(rig.TargetPoint);
        rig.Step(25);
        // The second press slides on and off again: noShooting has to follow the finger's present
        // position, not remember that the cross was touched.
        rig.Move(rig.ScreenPointOf(cross));
        rig.Step(2);
        rig.Move(rig.TargetPoint);
        rig.Step(2);
        Assert.False(rig.Player.noShooting);
        rig.Release();
        rig.Step(2);
        Assert.True(rig.Player.shootingBool);
    }

    [Fact]
    public void A_press_on_a_HUD_button_or_on_nothing_aimable_does_not_scope_in()
    {
        using var rig = ScopeRig.Level();
        rig.Game.Data.teach2 = true;
        rig.Hud.stopBtn!.SetActive(true);
        rig.Press(rig.ScreenPointOf(rig.Hud.stopBtn));
        rig.Step(2);
        Assert.False(rig.Player.zoomingBool);
        rig.Release();
        rig.Step(1);

        // The same target point scopes in elsewhere in this class; only the tag differs here, so
        // the tag alone makes it unaimable.
        rig.Target.Tag = "Sky";
        rig.Press(rig.TargetPoint);
        rig.Step(2);
        Assert.False(rig.Player.zoomingBool);
        // the lockout the press started is cleared by the next released frame
        Assert.False(rig.Player.downTimeBool);
    }
}

public class GlideTests
{
    [Fact]
    public void The_glide_carries_the_player_to_the_first_spawn_point_only_while_not_paused_and_stops_there()
    {
        using var rig = ScopeRig.Level();
        var points = rig.Game.World.CreateNode("Points");
        var first = rig.Game.World.CreateNode("PlayerPoint2", points);
        var start = rig.Player.Transform.Position;
        // Four units away along one axis, which makes the distances below easy to check.
        first.Transform.Position = start + new System.Numerics.Vector3(4f, 0f, 0f);
        rig.Player._playerPointList = points.Transform;
        rig.Player.lookRotationBool = true;

        // paused (during play the kill cam holds any other scale at 1)
        rig.Game.World.Clock.TimeScale = 0f;
        rig.Step(60);
        Assert.Equal(start, rig.Player.Transform.Position);
        rig.Game.World.Clock.TimeScale = 1f;
        rig.Step(150);
        // Half of the 4 units in 150 frames is 0.8 units a second on average. At that pace the
        // rest takes 150 more frames, so the 160 below leave ten to spare, and the exact
        // comparison shows that the glide does not overshoot.
        Assert.Equal(2f, System.Numerics.Vector3.Distance(start, rig.Player.Transform.Position), 2);
        rig.Step(160);
        Assert.Equal(first.Transform.Position, rig.Player.Transform.Position);
    }
}
