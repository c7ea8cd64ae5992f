using System.Numerics;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) becomes raylib's right-handed space:
/// z is mirrored. Matrices are mirrored on both sides (which keeps their handedness, so faces keep their winding)
/// and transposed, because raylib reads them column by column.
/// </summary>
public static class RaylibSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A world matrix of the engine (row vectors) as raylib's model matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(Mirror * engineLocalToWorld * Mirror);

    /// <summary>The same model matrix left in row-vector form, whose memory is what a GL mat4 attribute reads.</summary>
    public static Matrix4x4 ModelRows(in Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;

    /// <summary>An engine colour as raylib's bytes.</summary>
    public static Raylib_cs.Color Color(Core.Color c)
    {
        static byte B(float f) => (byte)(f <= 0f ? 0 : f >= 1f ? 255 : (int)(f * 255f + 0.5f));
        return new Raylib_cs.Color(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public static Vector4 Vector(Core.Color c) => new(c.R, c.G, c.B, c.A);
}
