/*
 * Keeps a sphere's world centre and radius, which UpdatePose works out from the node's transform.
 * The ray test, the body shapes and the convex support read those cached values, so UpdatePose
 * must run before them and again after the node moves or scales.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farsight.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>, scaled by the node's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;
    internal Vector3 worldCenter;
    internal float worldRadius;

    [Authored]
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void UpdatePose()
    {
        var t = Transform;
        worldCenter = t.TransformPoint(Center);
        // The sphere stays round under uneven scale, and signs are dropped: radius 0.5 at scale
        // (1, -3, 2) gives 1.5.
        worldRadius = MathF.Abs(radius) * MaxAbs(t.LossyScale);
        empty = worldRadius <= 1e-6f;
        var r = new Vector3(worldRadius);
        SetBounds(worldCenter - r, worldCenter + r);
    }

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
        => ShapeMath.RaySphere(origin, direction, worldCenter, worldRadius, maxDistance, out distance, out normal);

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (empty) return;
        // A sphere needs no rotation of its own, but its offset must still be expressed in the
        // body's frame.
        into.Add(ShapeMath.Place(new SphereShape(worldRadius), worldCenter, Quaternion.Identity, bodyPosition, bodyRotation));
    }

    /// <summary>
    /// The outputs are filled even for an empty sphere, so callers must check the result before
    /// using them.
    /// </summary>
    internal override bool GetConvex(out ConvexSupport support, out Vector3 position, out Quaternion rotation)
    {
        support = ConvexSupport.Sphere(worldRadius);
        position = worldCenter;
        rotation = Quaternion.Identity;
        return !empty;
    }
}
