/*
 * Answers the farthest-point queries with which Jitter2's NarrowPhase.Overlap tests triggers
 * against other colliders. A convex shape goes in as a ConvexSupport centred on its own origin,
 * with its rotation and position passed beside it. Mesh triangles go in one at a time as a
 * TriangleSupport already in world space, with identity rotation and zero position.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>Support function of a sphere, box or Y-axis capsule in its own frame, for overlap tests.</summary>
internal struct ConvexSupport : ISupportMappable
{
    public enum Kind : byte { Sphere, Box, Capsule }

    public Kind Form;
    public JVector HalfExtents;
    public float Radius;
    /// <summary>
    /// Half the segment between the cap centres, caps not counted: the full height is 2 *
    /// (HalfLength + Radius).
    /// </summary>
    public float HalfLength;

    public static ConvexSupport Sphere(float r) => new() { Form = Kind.Sphere, Radius = r };
    public static ConvexSupport Box(JVector half) => new() { Form = Kind.Box, HalfExtents = half };
    public static ConvexSupport Capsule(float r, float halfLength) => new() { Form = Kind.Capsule, Radius = r, HalfLength = halfLength };

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        switch (Form)
        {
            case Kind.Box:
                result = new JVector(
                    direction.X >= 0 ? HalfExtents.X : -HalfExtents.X,
                    direction.Y >= 0 ? HalfExtents.Y : -HalfExtents.Y,
                    direction.Z >= 0 ? HalfExtents.Z : -HalfExtents.Z);
                return;
            case Kind.Capsule:
            {
                var n = Normal(direction);
                // The sphere's point shifted to the cap on the direction's side: radius 0.5, half
                // length 1 and direction (3, 4, 0) give (0.3, 1.4, 0).
                result = new JVector(n.X * Radius, n.Y * Radius + (direction.Y >= 0 ? HalfLength : -HalfLength), n.Z * Radius);
                return;
            }
            default:
            {
                var n = Normal(direction);
                result = new JVector(n.X * Radius, n.Y * Radius, n.Z * Radius);
                return;
            }
        }
    }

    static JVector Normal(in JVector d)
    {
        float len = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        // A zero direction would divide to NaN, so it counts as straight up.
        return len < 1e-12f ? new JVector(0, 1, 0) : new JVector(d.X / len, d.Y / len, d.Z / len);
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>Support function of one world-space triangle.</summary>
internal struct TriangleSupport : ISupportMappable
{
    public JVector A, B, C;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
        // Only the order of the dot products matters, so direction need not be unit length; ties
        // go to A, then B.
        result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
    }

    public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
}
