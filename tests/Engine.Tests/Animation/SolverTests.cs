/*
 * Checks the look-at and aim solvers on bare nodes in a content-free world, where one step is
 * enough for a solver to write its node's rotation and the expected pose follows from simple
 * geometry.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Animation;

public class SolverTests
{
    static World NewWorld()
    {
        var w = new World();
        w.Log.Sink = null;
        return w;
    }

    /// <summary>
    /// The target is offset by (10, 0, 10), a yaw of 45 degrees. A limit of 90 leaves that
    /// untouched, while a limit of 30 stops the turn at 30.
    /// </summary>
    [Theory]
    [InlineData(90f, 45f)]
    [InlineData(30f, 30f)]
    public void A_head_turns_toward_its_target_within_its_limit(float maxAngle, float expectedYaw)
    {
        var w = NewWorld();
        var head = w.CreateNode("Head");
        head.Transform.Position = new Vector3(0f, 1.6f, 0f);
        var target = w.CreateNode("target");
        target.Transform.Position = new Vector3(10f, 1.6f, 10f);
        var look = head.AddComponent<LookAtSolver>();
        look.target = target.Transform;
        look.maxAngle = maxAngle;
        w.Step(1f / 60f);
        Assert.Equal(expectedYaw, Maths.Angle(Vector3.UnitZ, head.Transform.Forward), 1);
        // The angle has no sign, so this rules out a turn to the wrong side.
        Assert.True(head.Transform.Forward.X > 0f);

        look.weight = 0f;
        // The rotation is reset by hand because the earlier step left the head turned; at zero
        // weight the solver must then leave it alone.
        head.Transform.Rotation = Quaternion.Identity;
        w.Step(1f / 60f);
        Assert.Equal(Quaternion.Identity, head.Transform.Rotation);
    }

    [Fact]
    public void An_arm_is_pointed_so_that_its_hand_lies_on_the_line_to_the_target()
    {
        var w = NewWorld();
        var arm = w.CreateNode("Arm_R");
        arm.Transform.Position = new Vector3(0.2f, 1.5f, 0f);
        var hand = w.CreateNode("Hand_R", arm);
        hand.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        var aim = arm.AddComponent<AimSolver>();
        aim.arm = arm.Transform;
        aim.aimPoint = hand.Transform;
        aim.TargetPosition = new Vector3(0.2f, 1.5f, 8f);
        w.Step(1f / 60f);
        // The hand hangs 0.55 below the shoulder. Aiming along +Z swings it to the same distance
        // in front, so z becomes 0.55 and y rises to 1.5.
        var expected = new Vector3(0.2f, 1.5f, 0.55f);
        Assert.True(Vector3.Distance(expected, hand.Transform.Position) < 1e-3f, $"hand at {hand.Transform.Position}");
    }
}
