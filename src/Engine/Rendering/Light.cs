using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A directional light shining along its node's +Z. The renderer lights the view with one sun over the world's
/// ambient light: <see cref="Lighting.Sun"/> while enabled, else the enabled light of highest intensity.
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
