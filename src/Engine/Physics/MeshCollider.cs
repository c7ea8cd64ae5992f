using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>
/// A triangle mesh for static scenery: a <see cref="Mesh"/> asset, or local-space <see cref="Vertices"/> and
/// <see cref="Triangles"/> (three indices each); with neither, the shape drawn by the node's <see cref="MeshRenderer"/>
/// (its mesh, or its box, plane or quad). It collides and is hit by rays; as a trigger it reports nothing.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] triangles = Array.Empty<int>();
    StaticMesh? mesh;
    internal Vector3[] worldVertices = Array.Empty<Vector3>();

    // taken from the node's renderer when nothing is authored
    PrimitiveKind rendererShape = PrimitiveKind.None;
    StaticMesh? rendererMesh;
    Vector3[] derivedVertices = Array.Empty<Vector3>();
    int[] derivedTriangles = Array.Empty<int>();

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

    internal bool Authored => vertices.Length > 0 || mesh != null;
    Vector3[] Verts => Authored ? vertices : derivedVertices;
    int[] Tris => Authored ? triangles : derivedTriangles;

    /// <summary>Triangles of the pose last cached; 0 when an index names no vertex.</summary>
    internal int TriangleCount { get; private set; }

    static int CountTriangles(int[] tris, int vertexCount)
    {
        if (tris.Length % 3 != 0) return 0;
        foreach (var i in tris) if ((uint)i >= (uint)vertexCount) return 0;
        return tris.Length / 3;
    }

    // primitive sizes as the renderer draws them: box 1x1x1, plane 10x10 on XZ, quad 1x1 on XY
    static readonly Vector3[] BoxCorners =
    {
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    };
    static readonly int[] BoxTriangles = { 0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 3, 7, 6, 3, 6, 2, 0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5 };
    static readonly Vector3[] PlaneCorners = { new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f) };
    static readonly Vector3[] QuadCorners = { new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f) };
    static readonly int[] QuadTriangles = { 0, 2, 1, 0, 3, 2 };

    void FollowRenderer()
    {
        var mr = node?.GetComponent<MeshRenderer>();
        var kind = mr?.Primitive ?? PrimitiveKind.None;
        var m = mr?.Mesh;
        if (kind == rendererShape && m == rendererMesh) return;
        rendererShape = kind;
        rendererMesh = m;
        (derivedVertices, derivedTriangles) = kind switch
        {
            PrimitiveKind.Mesh when m != null => (m.Positions, m.Indices),
            PrimitiveKind.Box => (BoxCorners, BoxTriangles),
            PrimitiveKind.Plane => (PlaneCorners, QuadTriangles),
            PrimitiveKind.Quad => (QuadCorners, QuadTriangles),
            _ => (Array.Empty<Vector3>(), Array.Empty<int>()),
        };
        ShapeChanged();
    }

    internal override void UpdatePose()
    {
        if (!Authored) FollowRenderer();
        var verts = Verts;
        if (worldVertices.Length != verts.Length) worldVertices = new Vector3[verts.Length];
        var m = Transform.LocalToWorld;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < verts.Length; i++)
        {
            var w = Vector3.Transform(verts[i], m);
            worldVertices[i] = w;
            lo = Vector3.Min(lo, w);
            hi = Vector3.Max(hi, w);
        }
        // checked here, once a pose, not by every ray and trigger test
        TriangleCount = CountTriangles(Tris, verts.Length);
        empty = TriangleCount == 0;
        if (empty) lo = hi = Transform.Position;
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
            GetTriangle(i, out var a, out var b, out var c);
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
        var tris = Tris;
        a = worldVertices[tris[i * 3]];
        b = worldVertices[tris[i * 3 + 1]];
        c = worldVertices[tris[i * 3 + 2]];
    }

    // its shapes follow the node's renderer too, which the key does not see
    internal override bool KeepsShapes => false;

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (empty) return;
        var inv = Quaternion.Inverse(bodyRotation);
        var local = new JVector[worldVertices.Length];
        for (int i = 0; i < local.Length; i++) local[i] = Vector3.Transform(worldVertices[i] - bodyPosition, inv);
        var triangleMesh = new TriangleMesh(local, Tris, true);
        for (int i = 0; i < triangleMesh.Indices.Length; i++) into.Add(new TriangleShape(triangleMesh, i));
    }
}
