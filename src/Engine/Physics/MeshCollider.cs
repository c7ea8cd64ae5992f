using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>
/// A triangle mesh for static scenery: a <see cref="Mesh"/> asset, or local-space <see cref="Vertices"/> and
/// <see cref="Triangles"/> (three indices each). It collides and is hit by rays; as a trigger it reports nothing.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] triangles = Array.Empty<int>();
    internal Vector3[] worldVertices = Array.Empty<Vector3>();
    StaticMesh? mesh;

    /// <summary>Takes vertices and triangles from a mesh asset (content/meshes).</summary>
    [Authored]
    public StaticMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            if (value != null)
            {
                vertices = value.Positions;
                triangles = value.Indices;
            }
            ShapeChanged();
        }
    }

    [Authored]
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? Array.Empty<Vector3>(); ShapeChanged(); }
    }

    [Authored]
    public int[] Triangles
    {
        get => triangles;
        set { triangles = value ?? Array.Empty<int>(); ShapeChanged(); }
    }

    /// <summary>Replaces the mesh; indices must name vertices, three per triangle.</summary>
    public void SetMesh(Vector3[] newVertices, int[] newTriangles)
    {
        if (newTriangles.Length % 3 != 0) throw new ArgumentException("triangle indices come in threes", nameof(newTriangles));
        foreach (var i in newTriangles)
            if ((uint)i >= (uint)newVertices.Length) throw new ArgumentException($"triangle index {i} names no vertex", nameof(newTriangles));
        vertices = newVertices;
        triangles = newTriangles;
        ShapeChanged();
    }

    internal int TriangleCount => IsValid ? triangles.Length / 3 : 0;
    bool IsValid
    {
        get
        {
            if (triangles.Length % 3 != 0) return false;
            foreach (var i in triangles) if ((uint)i >= (uint)vertices.Length) return false;
            return true;
        }
    }

    internal override void UpdatePose()
    {
        if (worldVertices.Length != vertices.Length) worldVertices = new Vector3[vertices.Length];
        var m = Transform.LocalToWorld;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], m);
            worldVertices[i] = w;
            lo = Vector3.Min(lo, w);
            hi = Vector3.Max(hi, w);
        }
        empty = TriangleCount == 0;
        if (empty) { lo = hi = Transform.Position; }
        SetBounds(lo, hi);
    }

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = maxDistance;
        normal = default;
        bool hit = false;
        int n = TriangleCount;
        for (int i = 0; i < n; i++)
        {
            var a = worldVertices[triangles[i * 3]];
            var b = worldVertices[triangles[i * 3 + 1]];
            var c = worldVertices[triangles[i * 3 + 2]];
            if (ShapeMath.RayTriangle(origin, direction, a, b, c, distance, out var t, out var nrm))
            {
                distance = t;
                normal = nrm;
                hit = true;
            }
        }
        return hit;
    }

    internal void GetTriangle(int i, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = worldVertices[triangles[i * 3]];
        b = worldVertices[triangles[i * 3 + 1]];
        c = worldVertices[triangles[i * 3 + 2]];
    }

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (empty) return;
        var inv = Quaternion.Inverse(bodyRotation);
        var local = new JVector[worldVertices.Length];
        for (int i = 0; i < local.Length; i++) local[i] = Vector3.Transform(worldVertices[i] - bodyPosition, inv);
        var mesh = new TriangleMesh(local, triangles, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new TriangleShape(mesh, i));
    }
}
