using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A directional light shining along its node's +Z. The renderer uses the first enabled one (highest
/// intensity) as the sun of the view, over the world's ambient light.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>Which way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    // the registry it joined, so that leaving never asks a world it is no longer in
    RenderRegistry? registry;

    protected override void OnEnable() => (registry = RenderRegistry.Of(World)).Add(this);

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
