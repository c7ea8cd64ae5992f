using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Raylib;

/// <summary>
/// A camera's view volume in engine space, for leaving out renderers that cannot show: each shape is bounded by a
/// sphere around its centre, scaled by the largest axis of its world matrix.
/// </summary>
internal readonly struct Frustum
{
    readonly Vector3 eye;
    readonly Quaternion toLocal;
    readonly float near, far;
    readonly Vector2 sideX, sideY; // (cos, sin) of the half angles

    public Frustum(Camera cam, float aspect)
    {
        var t = cam.Transform;
        eye = t.Position;
        toLocal = Quaternion.Inverse(t.Rotation);
        near = cam.Near;
        far = cam.Far;
        float halfY = Math.Clamp(cam.FieldOfView, 1f, 179f) * 0.5f * Maths.Deg2Rad;
        float halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        sideX = new Vector2(MathF.Cos(halfX), MathF.Sin(halfX));
        sideY = new Vector2(MathF.Cos(halfY), MathF.Sin(halfY));
    }

    /// <summary>Whether the renderer's bounding sphere reaches into the view.</summary>
    public bool Holds(in Matrix4x4 world, MeshRenderer r) => Holds(world, r, out _, out _);

    /// <summary>
    /// Whether the renderer's bounding sphere reaches into the view; depth is its centre's distance along the view,
    /// radius the sphere's.
    /// </summary>
    public bool Holds(in Matrix4x4 world, MeshRenderer r, out float depth, out float radius)
    {
        var (centre, localRadius) = LocalBounds(r);
        var c = Vector3.Transform(centre, world);
        float scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float rad = localRadius * scale * 1.01f;
        var p = Vector3.Transform(c - eye, toLocal);
        depth = p.Z;
        radius = rad;
        if (p.Z < near - rad || p.Z > far + rad) return false;
        // side planes through the eye; their normals point out of the view
        if (p.X * sideX.X - p.Z * sideX.Y > rad) return false;
        if (-p.X * sideX.X - p.Z * sideX.Y > rad) return false;
        if (p.Y * sideY.X - p.Z * sideY.Y > rad) return false;
        if (-p.Y * sideY.X - p.Z * sideY.Y > rad) return false;
        return true;
    }

    static (Vector3 Centre, float Radius) LocalBounds(MeshRenderer r) => r.Primitive switch
    {
        PrimitiveKind.Box => (Vector3.Zero, 0.8661f),
        PrimitiveKind.Sphere => (Vector3.Zero, 0.5f),
        PrimitiveKind.Cylinder => (Vector3.Zero, 1.1181f),
        PrimitiveKind.Capsule => (Vector3.Zero, 1f),
        PrimitiveKind.Plane => (Vector3.Zero, 7.0711f),
        PrimitiveKind.Quad => (Vector3.Zero, 0.7072f),
        PrimitiveKind.Mesh when r.Mesh != null => ((r.Mesh.BoundsMin + r.Mesh.BoundsMax) * 0.5f, (r.Mesh.BoundsMax - r.Mesh.BoundsMin).Length() * 0.5f),
        _ => (Vector3.Zero, 0f),
    };
}
