using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// Points an arm at a target after animation has posed it, each late frame: turns the upper arm about the shoulder
/// so that the line from the shoulder to <see cref="aimPoint"/> (the hand or the gun's muzzle) runs through the
/// target, blended by <see cref="weight"/>.
/// </summary>
public sealed class AimSolver : Behaviour
{
    /// <summary>The upper arm, turned about its own position (the shoulder).</summary>
    public Transform? arm;
    /// <summary>A point carried by the arm (hand, muzzle).</summary>
    public Transform? aimPoint;
    public Transform? target;
    public float weight = 1f;

    /// <summary>A world point to aim at when there is no target node.</summary>
    public Vector3? TargetPosition { get; set; }

    protected override void OnLateFrame() => Solve();

    /// <summary>Applies the aim now (also callable after a manual pose change).</summary>
    public void Solve()
    {
        if (arm == null || aimPoint == null || weight <= 0f) return;
        Vector3? goal = target != null ? target.Position : TargetPosition;
        if (goal == null) return;
        var shoulder = arm.Position;
        var now = aimPoint.Position - shoulder;
        var want = goal.Value - shoulder;
        if (now.LengthSquared() < 1e-8f || want.LengthSquared() < 1e-8f) return;
        var turn = Maths.FromToRotation(now, want);
        arm.Rotation = Maths.Slerp(arm.Rotation, Quaternion.Normalize(turn * arm.Rotation), weight);
    }
}
