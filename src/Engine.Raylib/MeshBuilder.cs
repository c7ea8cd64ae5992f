/*
 * Gathers vertices and triangle indices in lists, then copies them into a raylib mesh and sends it
 * to the GPU. The static shape methods and From each start a fresh builder, fill it through Quad,
 * Lathe or Add and Triangle, and finish with Upload. Vertices must be added before Upload, which
 * copies what the lists hold at that moment. HasFlatFaces stands apart: it only reads a source
 * mesh and builds nothing.
 */
using System.Numerics;
using Raylib_cs;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Collects triangles in raylib's right-handed space (front faces counter-clockwise) and uploads them as a mesh.
/// The primitive shapes are built here to the engine's sizes; they are symmetric in z, so no mirroring is needed.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and uvs run in parallel: one index means the same vertex in all three,
    /// which holds because only Add appends to them.
    /// </summary>
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public int Add(Vector3 p, Vector3 n, Vector2 uv)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>
    /// Takes indices returned by Add and does not check them; their order decides which side is the
    /// front.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad of corners a, b, c, d counter-clockwise seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        // The corners get consecutive indices from i, so both triangles share the diagonal a-c.
        // Texture v runs downwards: a, the bottom left, has v = 1.
        int i = Add(a, n, new Vector2(0, 1));
        Add(b, n, new Vector2(1, 1));
        Add(c, n, new Vector2(1, 0));
        Add(d, n, new Vector2(0, 0));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>Turns a profile (radius, height, normal in the radius-height plane), top to bottom, around +Y.</summary>
    public void Lathe(IReadOnlyList<(float R, float Y, Vector2 N)> profile, int slices)
    {
        // Rows are numbered from here, so several Lathe calls can share one builder.
        int start = positions.Count;
        for (int i = 0; i < profile.Count; i++)
        {
            var (r, y, n) = profile[i];
            // Runs to slices inclusive: the last column lies on the first but has u = 1 instead of
            // 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= slices; s++)
            {
                float a = s / (float)slices * MathF.Tau;
                float cx = MathF.Cos(a), sz = -MathF.Sin(a);
                // The tiny upward nudge makes a zero profile normal come out as +Y rather than
                // NaN. The v coordinate divides by Count - 1, so a profile needs at least two
                // points.
                Add(new Vector3(r * cx, y, r * sz), Vector3.Normalize(new Vector3(n.X * cx, n.Y, n.X * sz) + new Vector3(0, 1e-7f, 0)),
                    new Vector2(s / (float)slices, i / (float)(profile.Count - 1)));
            }
        }
        int row = slices + 1;
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int s = 0; s < slices; s++)
            {
                // Here a and b are neighbours on the upper ring, c and d those below them. In
                // Cylinder's second call, start is 26 and row 13, so the first cell is 26, 27, 39,
                // 40.
                int a = start + i * row + s, b = a + 1, c = a + row, d = c + 1;
                Triangle(a, c, d);
                Triangle(a, d, b);
            }
    }

    /// <summary>
    /// Needs an open window, as the buffers go to its GL context. The caller owns the returned mesh
    /// and must unload it.
    /// </summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < positions.Count; i++)
        {
            v[i] = positions[i];
            n[i] = normals[i];
            t[i] = uvs[i];
        }
        // Indices are 16 bits wide, so a mesh may hold at most 65536 vertices; index 65536 would
        // wrap to 0.
        for (int i = 0; i < indices.Count; i++) ix[i] = (ushort)indices[i];
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// A unit cube about the origin. Faces share no vertices (24 in all), so each keeps its own
    /// normal and hard edges.
    /// </summary>
    public static Mesh Box()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        // +X, -X, +Y, -Y, +Z, -Z faces
        b.Quad(new(h, -h, h), new(h, -h, -h), new(h, h, -h), new(h, h, h), Vector3.UnitX);
        b.Quad(new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h), -Vector3.UnitX);
        b.Quad(new(-h, h, h), new(h, h, h), new(h, h, -h), new(-h, h, -h), Vector3.UnitY);
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h), Vector3.UnitZ);
        b.Quad(new(h, -h, -h), new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), -Vector3.UnitZ);
        return b.Upload();
    }

    /// <summary>
    /// Angles start at the outward radius and rise towards +Y; steps must be at least 1. Arc(0.5,
    /// 0.5, 90, 0, 3) gives 90, 60, 30 and 0 degrees, the second point at radius 0.25 and height
    /// about 0.933.
    /// </summary>
    static List<(float, float, Vector2)> Arc(float radius, float centreY, float fromDeg, float toDeg, int steps)
    {
        var list = new List<(float, float, Vector2)>();
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            list.Add((radius * n.X, centreY + radius * n.Y, n));
        }
        return list;
    }

    public static Mesh Sphere()
    {
        var b = new MeshBuilder();
        b.Lathe(Arc(0.5f, 0f, 90f, -90f, 6), 10);
        return b.Upload();
    }

    public static Mesh Capsule()
    {
        var b = new MeshBuilder();
        var profile = Arc(0.5f, 0.5f, 90f, 0f, 3);
        // No wall is added: Lathe joins the upper arc's last ring at y = 0.5 to the lower arc's
        // first at -0.5, both with horizontal normals. Total height is 2.
        profile.AddRange(Arc(0.5f, -0.5f, 0f, -90f, 3));
        b.Lathe(profile, 8);
        return b.Upload();
    }

    public static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        // Caps and wall are separate lathes, so the rims have doubled vertices and stay sharp. The
        // bottom cap runs from rim to centre to face down.
        b.Lathe(new List<(float, float, Vector2)> { (0f, 1f, Vector2.UnitY), (0.5f, 1f, Vector2.UnitY) }, 12);
        b.Lathe(new List<(float, float, Vector2)> { (0.5f, 1f, Vector2.UnitX), (0.5f, -1f, Vector2.UnitX) }, 12);
        b.Lathe(new List<(float, float, Vector2)> { (0.5f, -1f, -Vector2.UnitY), (0f, -1f, -Vector2.UnitY) }, 12);
        return b.Upload();
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.Quad(new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5), new(-5, 0, -5), Vector3.UnitY);
        return b.Upload();
    }

    /// <summary>The engine's quad faces -Z, which is +Z here.</summary>
    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), Vector3.UnitZ);
        return b.Upload();
    }

    /// <summary>Whether every face's three vertices carry one normal (a faceted mesh, lit alike at its vertices).</summary>
    public static bool HasFlatFaces(Rendering.StaticMesh source)
    {
        var n = source.Normals;
        var ix = source.Indices;
        // Compares normals exactly, without tolerance; a mesh with no triangles counts as flat.
        for (int i = 0; i + 2 < ix.Length; i += 3)
            if (n[ix[i]] != n[ix[i + 1]] || n[ix[i]] != n[ix[i + 2]]) return false;
        return true;
    }

    /// <summary>A static mesh mirrored into raylib's space (its clockwise faces come out counter-clockwise).</summary>
    public static Mesh From(Rendering.StaticMesh source)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < source.Positions.Length; i++)
            b.Add(RaylibSpace.Point(source.Positions[i]), RaylibSpace.Point(source.Normals[i]), source.TexCoords[i]);
        // Index order is kept, since the mirroring alone reverses the winding; swapping two
        // indices here would turn the faces inside out.
        for (int i = 0; i < source.Indices.Length; i += 3) b.Triangle(source.Indices[i], source.Indices[i + 1], source.Indices[i + 2]);
        return b.Upload();
    }
}
