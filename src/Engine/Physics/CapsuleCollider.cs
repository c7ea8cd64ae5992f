/*
 * Keeps a capsule in world space as a centre, a rotation, a radius and half the length of its
 * straight part, with local Y as the long axis whatever Direction says. UpdatePose derives these
 * from the node and the settings, and the ray, shape and convex methods read them without
 * refreshing. The setters change only the settings and call ShapeChanged.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farsight.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is the whole length, caps included, along the
/// local axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;
    internal Vector3 worldCenter;
    internal Quaternion worldRotation = Quaternion.Identity;
    internal float worldRadius;
    internal float worldHalfLength;

    [Authored]
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    [Authored]
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    [Authored]
    public int Direction
    {
        get => direction;
        set
        {
            // The cast turns negative values into huge ones, so one comparison rejects both ends
            // of the range.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction is 0 (X), 1 (Y) or 2 (Z)");
            direction = value;
            ShapeChanged();
        }
    }

    internal override void UpdatePose()
    {
        var t = Transform;
        var s = Abs(t.LossyScale);
        worldCenter = t.TransformPoint(Center);
        var axisTurn = direction switch
        {
            0 => Maths.FromToRotation(Vector3.UnitY, Vector3.UnitX),
            2 => Maths.FromToRotation(Vector3.UnitY, Vector3.UnitZ),
            _ => Quaternion.Identity,
        };
        // The right-hand turn applies first: Y swings onto the chosen local axis, then the node's
        // rotation carries it into the world.
        worldRotation = Quaternion.Normalize(t.Rotation * axisTurn);
        float axisScale = direction == 0 ? s.X : direction == 2 ? s.Z : s.Y;
        // The cross-section stays round, so the larger of the two sideways scales wins: radius 0.5
        // along Y at scale (2, 1, 3) becomes 1.5.
        float radialScale = direction == 0 ? MathF.Max(s.Y, s.Z) : direction == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        worldRadius = MathF.Abs(radius) * radialScale;
        // Takes the caps off the half height: height 2 and radius 0.5 leave 0.5. A height below
        // the diameter clamps to 0, which leaves a sphere, so only the radius decides emptiness.
        worldHalfLength = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - worldRadius);
        empty = worldRadius <= 1e-6f;
        var axis = Vector3.Transform(Vector3.UnitY, worldRotation) * worldHalfLength;
        // The bounds enclose a sphere at either end of the straight part, hence the axis reach
        // plus the radius.
        var ext = Abs(axis) + new Vector3(worldRadius);
        SetBounds(worldCenter - ext, worldCenter + ext);
    }

    internal override bool RayTest(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
        => ShapeMath.RayCapsule(origin, dir, worldCenter, worldRotation, worldRadius, worldHalfLength, maxDistance, out distance, out normal);

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (empty) return;
        // CapsuleShape takes the straight part's full length, without caps; when that is next to
        // nothing a sphere stands in.
        RigidBodyShape core = worldHalfLength > 1e-5f ? new CapsuleShape(worldRadius, worldHalfLength * 2f) : new SphereShape(worldRadius);
        into.Add(ShapeMath.Place(core, worldCenter, worldRotation, bodyPosition, bodyRotation));
    }

    internal override bool GetConvex(out ConvexSupport support, out Vector3 position, out Quaternion rotation)
    {
        support = ConvexSupport.Capsule(worldRadius, worldHalfLength);
        position = worldCenter;
        rotation = worldRotation;
        return !empty;
    }
}
