using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Animation;

/// <summary>One primitive of a figure part, placed on a named bone of the figure.</summary>
[Serializable]
public sealed class FigurePiece
{
    /// <summary>Name of the bone node it rides on ("Chest", "Arm_L", ...).</summary>
    public string bone = "Hips";
    public PrimitiveKind shape = PrimitiveKind.Box;
    public Vector3 position;
    /// <summary>Euler degrees.</summary>
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Color color = Color.White;

    public FigurePiece Copy() => (FigurePiece)MemberwiseClone();

    /// <summary>Takes every value of another piece (as <see cref="Copy"/> copies them).</summary>
    public void CopyFrom(FigurePiece other)
    {
        bone = other.bone;
        shape = other.shape;
        position = other.position;
        rotation = other.rotation;
        scale = other.scale;
        color = other.color;
    }
}
