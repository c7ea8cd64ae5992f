using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// The world's environment light: ambient light (flat, or sky, equator and ground colours), linear fog by
/// distance from the camera, the sky that cameras clear to, and the sun (a <see cref="Light"/>; none: the
/// brightest enabled light). One per world (<see cref="Of"/>); a <see cref="SceneLighting"/> sets it from content.
/// </summary>
[Serializable]
public sealed class Lighting
{
    public AmbientMode Mode = AmbientMode.Flat;
    /// <summary>The flat ambient colour, and the sky colour of three-colour ambient light.</summary>
    public Color AmbientColor = new(0.4f, 0.4f, 0.45f);
    public Color AmbientEquator = new(0.3f, 0.3f, 0.3f);
    public Color AmbientGround = new(0.15f, 0.14f, 0.12f);
    public bool FogEnabled;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    /// <summary>Distance where the fog begins.</summary>
    public float FogStart;
    /// <summary>Distance where the fog hides everything.</summary>
    public float FogEnd = 300f;
    public Color SkyTop = new(0.33f, 0.55f, 0.85f);
    public Color SkyHorizon = new(0.75f, 0.85f, 0.95f);
    /// <summary>The light of this environment; none picks the brightest enabled light.</summary>
    public Light? Sun;

    /// <summary>The lighting of a world (made on first use).</summary>
    public static Lighting Of(World world) => world.GetOrCreate(static () => new Lighting());

    /// <summary>Takes every value of another setting.</summary>
    public void CopyFrom(Lighting other)
    {
        Mode = other.Mode;
        AmbientColor = other.AmbientColor;
        AmbientEquator = other.AmbientEquator;
        AmbientGround = other.AmbientGround;
        FogEnabled = other.FogEnabled;
        FogColor = other.FogColor;
        FogStart = other.FogStart;
        FogEnd = other.FogEnd;
        SkyTop = other.SkyTop;
        SkyHorizon = other.SkyHorizon;
        Sun = other.Sun;
    }

    /// <summary>How much fog covers a point at this distance, 0..1.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled) return 0f;
        if (FogEnd <= FogStart) return distance >= FogEnd ? 1f : 0f;
        return Maths.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }

    /// <summary>The sun the renderer uses: <see cref="Sun"/> while enabled, else the brightest enabled light.</summary>
    public Light? ActiveSun(World world)
    {
        if (Sun != null && !Sun.IsDestroyed && Sun.IsActiveAndEnabled) return Sun;
        Light? best = null;
        var lights = RenderRegistry.Of(world).Lights;
        for (int i = 0; i < lights.Count; i++)
            if (best == null || lights[i].Intensity > best.Intensity) best = lights[i];
        return best;
    }
}
