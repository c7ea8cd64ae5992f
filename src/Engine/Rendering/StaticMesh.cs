/*
 * Turns OBJ text into flat arrays ready for indexed triangle drawing. Both ways in, a file path or
 * a text, end in the private constructor, which does the whole job in one pass over the lines: it
 * gathers positions, normals and texture coordinates, and resolves each face against what has been
 * read so far. Corners are then shared, polygons cut into triangles, absent normals computed and
 * the bounds measured. Positions, Normals and TexCoords run in parallel, and Indices points into
 * all three.
 */
using System.Globalization;
using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A fixed triangle mesh, content/meshes/NAME.obj (positions, optional normals and texture coordinates, polygon
/// faces). Coordinates are in engine space; faces wind clockwise seen from outside (left-handed).
/// </summary>
[AssetFile("meshes", ".obj")]
public sealed class StaticMesh : IAsset
{
    /// <summary>Loads an OBJ file; a bad line throws naming the file and the line.</summary>
    public StaticMesh(string name, string path) : this(name, File.ReadAllText(path), path) { }

    StaticMesh(string name, string text, string where)
    {
        Name = name;
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        var outPos = new List<Vector3>();
        var outNor = new List<Vector3>();
        var outUv = new List<Vector2>();
        var indices = new List<int>();
        // Maps a position/texture/normal triple to its output vertex. OBJ indexes the three
        // separately but the output has one index per corner, so a position used with two texture
        // coordinates becomes two vertices.
        var corners = new Dictionary<(int, int, int), int>();
        var face = new List<int>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // Keywords without a case here, such as groups and materials, are skipped without
                // an error.
                switch (parts[0])
                {
                    case "v": pos.Add(new Vector3(F(parts[1]), F(parts[2]), F(parts[3]))); break;
                    case "vn": nor.Add(new Vector3(F(parts[1]), F(parts[2]), F(parts[3]))); break;
                    case "vt": uv.Add(new Vector2(F(parts[1]), F(parts[2]))); break;
                    case "f":
                        face.Clear();
                        for (int i = 1; i < parts.Length; i++)
                        {
                            var ids = parts[i].Split('/');
                            int p = Index(ids[0], pos.Count);
                            // -1 marks an absent part: "3//2" has an empty middle, so t is -1 and
                            // n is 1.
                            int t = ids.Length > 1 && ids[1].Length > 0 ? Index(ids[1], uv.Count) : -1;
                            int n = ids.Length > 2 && ids[2].Length > 0 ? Index(ids[2], nor.Count) : -1;
                            if (!corners.TryGetValue((p, t, n), out var k))
                            {
                                k = outPos.Count;
                                corners[(p, t, n)] = k;
                                outPos.Add(pos[p]);
                                outUv.Add(t >= 0 ? uv[t] : Vector2.Zero);
                                // Zero stands for "no normal given" and is what FillMissingNormals
                                // looks for.
                                outNor.Add(n >= 0 ? Vector3.Normalize(nor[n]) : Vector3.Zero);
                            }
                            face.Add(k);
                        }
                        if (face.Count < 3) throw new FormatException("a face needs 3 corners");
                        // Cuts the polygon into a fan around its first corner, keeping the
                        // winding: corners 0 1 2 3 give 0 1 2 and 0 2 3.
                        for (int i = 1; i + 1 < face.Count; i++)
                        {
                            indices.Add(face[0]);
                            indices.Add(face[i]);
                            indices.Add(face[i + 1]);
                        }
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                throw new ContentException($"{where}: line {lineNo}: {e.Message}", e);
            }
        }
        if (indices.Count == 0) throw new ContentException($"{where}: a mesh without faces");
        Positions = outPos.ToArray();
        Normals = outNor.ToArray();
        TexCoords = outUv.ToArray();
        Indices = indices.ToArray();
        // Needs Positions, Normals and Indices already set, and writes into the Normals array in
        // place.
        FillMissingNormals();
        // Starts inside out so that the first position replaces both ends. Positions holds only
        // corners used by faces, so a stray "v" line does not widen the bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Reads a mesh from OBJ text (for tools and tests).</summary>
    public static StaticMesh FromObj(string name, string objText) => new(name, objText, name);

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    /// <summary>Three corners per triangle.</summary>
    public int[] Indices { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    void FillMissingNormals()
    {
        var sum = new Vector3[Positions.Length];
        for (int i = 0; i < Indices.Length; i += 3)
        {
            var a = Positions[Indices[i]];
            // clockwise corners in a left-handed space: this cross product points outwards
            var n = Vector3.Cross(Positions[Indices[i + 1]] - a, Positions[Indices[i + 2]] - a);
            // The cross product is left unnormalised: its length is twice the triangle's area, so
            // larger triangles weigh more in the shared normal.
            sum[Indices[i]] += n;
            sum[Indices[i + 1]] += n;
            sum[Indices[i + 2]] += n;
        }
        for (int i = 0; i < Normals.Length; i++)
            if (Normals[i] == Vector3.Zero) Normals[i] = Maths.SafeNormalize(sum[i]);
    }

    /// <summary>
    /// Invariant culture keeps "0.5" readable on machines that use a decimal comma.
    /// </summary>
    static float F(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    static int Index(string s, int count)
    {
        int i = int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // OBJ counts from 1, and negative numbers count back from the latest entry: with 5 read, 1
        // gives 0 and -1 gives 4. Zero becomes -1 and is refused below.
        int k = i < 0 ? count + i : i - 1;
        if (k < 0 || k >= count) throw new FormatException($"index {i} is outside 1..{count}");
        return k;
    }

    public override string ToString() => $"StaticMesh({Name})";
}
