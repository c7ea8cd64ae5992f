using System.Numerics;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) becomes raylib's right-handed space:
/// z is mirrored. Matrices are mirrored on both sides (which keeps their handedness, so faces keep their winding)
/// and stay in row-vector form, whose memory is the column-major layout GL reads.
/// </summary>
public static class RaylibSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine point or direction in raylib's space.</summary>
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A world matrix of the engine (row vectors) as raylib's model matrix, in the memory a GL mat4 attribute reads.</summary>
    public static Matrix4x4 ModelRows(in Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;

    /// <summary>An engine colour as raylib's bytes.</summary>
    public static Raylib_cs.Color Color(Core.Color c)
    {
        static byte B(float f) => (byte)(f <= 0f ? 0 : f >= 1f ? 255 : (int)(f * 255f + 0.5f));
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    /// <summary>An engine colour as the floats a shader reads.</summary>
    public static Vector4 Vector(Core.Color c) => new(c.R, c.G, c.B, c.A);
}
