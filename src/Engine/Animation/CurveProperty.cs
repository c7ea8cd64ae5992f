namespace Farsight.Engine.Animation;

/// <summary>What a clip curve drives on its target node.</summary>
public enum CurveProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    /// <summary>A named float of an <see cref="IAnimatedProperties"/> component or of the node's material ("material.NAME", "material.alpha").</summary>
    Float,
}
