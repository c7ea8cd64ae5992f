using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Collects the renderers of one view by mesh and texture and draws each group with one instanced call:
/// per instance a model matrix, a colour, emission and saturation, and the unlit flag. On software OpenGL a
/// draw call costs about as much as a small mesh's triangles, so a level's thousand parts must not be a thousand calls.
/// </summary>
internal sealed unsafe class InstanceBatches : IDisposable
{
    public const int FloatsPerInstance = 28;
    const int Stride = FloatsPerInstance * sizeof(float);
    const int GlFloat = 0x1406;

    sealed class Batch
    {
        public Mesh Mesh;
        public uint Texture;
        public LitShader Shader = null!;
        public float[] Data = new float[FloatsPerInstance * 32];
        public float[] Distances = new float[32];
        public int[] Order = new int[32];
        public int Count;
    }

    readonly LitShaders shaders;
    readonly bool frontToBack;
    readonly Dictionary<(uint, uint), Batch> byKey = new();
    readonly List<Batch> batches = new();
    uint buffer;
    float[] sorted = new float[FloatsPerInstance * 32];
    int bufferBytes;

    /// <summary>
    /// With frontToBack each group draws its nearest instances first: software GL shades a pixel only when it passes
    /// the depth test, so opaque parts drawn near to far shade far less of what they hide.
    /// </summary>
    public InstanceBatches(LitShaders shaders, bool frontToBack)
    {
        this.shaders = shaders;
        this.frontToBack = frontToBack;
    }

    public void Clear()
    {
        for (int i = 0; i < batches.Count; i++) batches[i].Count = 0;
    }

    /// <summary>
    /// Adds one instance; model is the raylib-space world matrix in row-vector form (see <see cref="RaylibSpace.ModelRows"/>),
    /// flat whether the mesh's faces are flat, distance how far the instance reaches from the eye (the order of drawing).
    /// </summary>
    public void Add(in Mesh mesh, bool flat, uint texture, in Matrix4x4 model, Vector4 colour, Vector4 surface, bool unlit, float distance)
    {
        var key = (mesh.VaoId, texture);
        if (!byKey.TryGetValue(key, out var b))
        {
            b = new Batch { Mesh = mesh, Texture = texture, Shader = shaders.For(flat, texture) };
            byKey[key] = b;
            batches.Add(b);
        }
        if ((b.Count + 1) * FloatsPerInstance > b.Data.Length) Array.Resize(ref b.Data, b.Data.Length * 2);
        if (b.Count == b.Distances.Length)
        {
            Array.Resize(ref b.Distances, b.Count * 2);
            Array.Resize(ref b.Order, b.Count * 2);
        }
        b.Distances[b.Count] = distance;
        b.Order[b.Count] = b.Count;
        var d = b.Data.AsSpan(b.Count * FloatsPerInstance, FloatsPerInstance);
        // NOTE: a row-vector matrix's memory is the column-major layout GL reads a column-vector mat4 from
        var m = new ReadOnlySpan<float>(Unsafe.AsPointer(in model), 16);
        m.CopyTo(d);
        d[16] = colour.X; d[17] = colour.Y; d[18] = colour.Z; d[19] = colour.W;
        d[20] = surface.X; d[21] = surface.Y; d[22] = surface.Z; d[23] = surface.W;
        d[24] = unlit ? 1f : 0f; d[25] = 0f; d[26] = 0f; d[27] = 0f;
        b.Count++;
    }

    /// <summary>Draws every group that has instances (the 3D mode and the shader's view uniforms are set).</summary>
    public void Draw()
    {
        LitShader? shader = null;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Count == 0) continue;
            if (b.Shader != shader)
            {
                shader = b.Shader;
                Rlgl.EnableShader(shader.Shader.Id);
            }
            int bytes = b.Count * Stride;
            var source = b.Data;
            if (frontToBack)
            {
                if (sorted.Length < b.Data.Length) sorted = new float[b.Data.Length];
                Array.Sort(b.Distances, b.Order, 0, b.Count);
                for (int k = 0; k < b.Count; k++) Array.Copy(b.Data, b.Order[k] * FloatsPerInstance, sorted, k * FloatsPerInstance, FloatsPerInstance);
                source = sorted;
            }
            fixed (float* data = source)
            {
                if (buffer == 0 || bytes > bufferBytes)
                {
                    if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                    bufferBytes = Math.Max(bytes, 64 * 1024);
                    buffer = Rlgl.LoadVertexBuffer(null, bufferBytes, true);
                }
                Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
            }
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(b.Texture);
            Rlgl.EnableVertexArray(b.Mesh.VaoId);
            Rlgl.EnableVertexBuffer(buffer);
            for (int c = 0; c < 4; c++) Attribute((uint)(shader.InstanceTransform + c), c * 16);
            Attribute((uint)shader.InstanceColor, 64);
            Attribute((uint)shader.InstanceSurface, 80);
            Attribute((uint)shader.InstanceFlags, 96);
            Rlgl.EnableVertexBufferElement(b.Mesh.VboId[Mesh.VboIdIndexIndices]);
            Rlgl.DrawVertexArrayElementsInstanced(0, b.Mesh.TriangleCount * 3, null, b.Count);
            Rlgl.DisableVertexBufferElement();
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
    }

    static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
