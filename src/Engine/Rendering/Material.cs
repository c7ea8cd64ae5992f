using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// How a surface looks: colour (alpha below 1 draws it see-through), an optional texture, emission added after
/// lighting, and saturation (1 as authored, 0 grey). Copied by value with its node, so each renderer owns its own.
/// Content gives it inline: <c>{"color": "#FF8000", "texture": "Wood", "saturation": 1}</c>.
/// </summary>
[Serializable]
public sealed class Material
{
    public Color Color = Color.White;
    public Texture? Texture;
    public Color Emission = Color.Black;
    public float Saturation = 1f;
    /// <summary>Ignores lights and fog (sky domes, glowing signs).</summary>
    public bool Unlit;

    /// <summary>Name of the saturation value for code that animates material values by name.</summary>
    public const string SaturationName = "_Saturation";

    public Material() { }

    public Material(Color color) => Color = color;

    /// <summary>A named float value ("_Saturation"); unknown names read 0.</summary>
    public float GetFloat(string name) => IsSaturation(name) ? Saturation : 0f;

    /// <summary>Sets a named float value ("_Saturation"); false for a name the material does not have.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!IsSaturation(name)) return false;
        Saturation = value;
        return true;
    }

    public bool HasFloat(string name) => IsSaturation(name);

    static bool IsSaturation(string name) => name is SaturationName or "Saturation" or "saturation";

    /// <summary>A copy with the same values (textures are shared).</summary>
    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>Takes every value of another material (as <see cref="Clone"/> copies them), so a kept copy is made anew in place.</summary>
    public void CopyFrom(Material other)
    {
        Color = other.Color;
        Texture = other.Texture;
        Emission = other.Emission;
        Saturation = other.Saturation;
        Unlit = other.Unlit;
    }
}
