/*
 * Keeps an oriented box in world space and answers queries from that cache. UpdatePose derives
 * centre, rotation, half extents, bounds and the empty flag from the node; RayTest, CreateShapes
 * and GetConvex only read them, so their answers are as fresh as the last UpdatePose. Setting Size
 * leaves the cache alone and just reports the change through ShapeChanged.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farsight.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local axes) around <see cref="Collider.Center"/>, scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    internal Vector3 worldCenter;
    internal Quaternion worldRotation = Quaternion.Identity;
    internal Vector3 worldHalf;

    [Authored]
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void UpdatePose()
    {
        var t = Transform;
        worldCenter = t.TransformPoint(Center);
        worldRotation = t.Rotation;
        // Abs keeps lengths positive under mirroring: size (2, 1, 1) at scale (-3, 1, 1) gives (3,
        // 0.5, 0.5).
        worldHalf = Abs(size * t.LossyScale) * 0.5f;
        empty = worldHalf.X <= 1e-6f || worldHalf.Y <= 1e-6f || worldHalf.Z <= 1e-6f;
        var m = Matrix4x4.CreateFromQuaternion(worldRotation);
        // Rows of m are the box's turned axes, so each world extent sums their absolute parts:
        // half (2, 1, 1) turned 90 degrees about Y gives (1, 1, 2).
        var ext = new Vector3(
            MathF.Abs(m.M11) * worldHalf.X + MathF.Abs(m.M21) * worldHalf.Y + MathF.Abs(m.M31) * worldHalf.Z,
            MathF.Abs(m.M12) * worldHalf.X + MathF.Abs(m.M22) * worldHalf.Y + MathF.Abs(m.M32) * worldHalf.Z,
            MathF.Abs(m.M13) * worldHalf.X + MathF.Abs(m.M23) * worldHalf.Y + MathF.Abs(m.M33) * worldHalf.Z);
        SetBounds(worldCenter - ext, worldCenter + ext);
    }

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
        => ShapeMath.RayBox(origin, direction, worldCenter, worldRotation, worldHalf, maxDistance, out distance, out normal);

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (empty) return;
        into.Add(ShapeMath.Place(new BoxShape(worldHalf * 2f), worldCenter, worldRotation, bodyPosition, bodyRotation));
    }

    /// <summary>
    /// Fills the outputs even for an empty box; the result tells whether to use them.
    /// </summary>
    internal override bool GetConvex(out ConvexSupport support, out Vector3 position, out Quaternion rotation)
    {
        support = ConvexSupport.Box(worldHalf);
        position = worldCenter;
        rotation = worldRotation;
        return !empty;
    }
}
