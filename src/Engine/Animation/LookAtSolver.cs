using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// Turns a head (its +Z) toward a target after animation has posed it, each late frame: by at most
/// <see cref="maxAngle"/> degrees away from the animated pose, blended by <see cref="weight"/>.
/// </summary>
public sealed class LookAtSolver : Behaviour
{
    /// <summary>The node turned (the head).</summary>
    public Transform? head;
    /// <summary>What to look at; when unset, <see cref="TargetPosition"/> is used if given.</summary>
    public Transform? target;
    public float weight = 1f;
    public float maxAngle = 70f;

    /// <summary>A world point to look at when there is no target node.</summary>
    public Vector3? TargetPosition { get; set; }

    protected override void OnLateFrame() => Solve();

    /// <summary>Applies the look now (also callable after a manual pose change).</summary>
    public void Solve()
    {
        var h = head ?? Transform;
        Vector3? goal = target != null ? target.Position : TargetPosition;
        if (goal == null || weight <= 0f) return;
        var dir = goal.Value - h.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        var animated = h.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, animated);
        var wanted = Maths.LookRotation(dir, up);
        var limited = Maths.RotateTowards(animated, wanted, MathF.Max(0f, maxAngle));
        h.Rotation = Maths.Slerp(animated, limited, weight);
    }
}
