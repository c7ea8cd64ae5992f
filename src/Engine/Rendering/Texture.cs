using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>A picture for materials, content/textures/NAME.png. Its pixels are read only by the window host.</summary>
[AssetFile("textures", ".png")]
public sealed class Texture : IAsset
{
    public Texture(string name, string path)
    {
        Name = name;
        Path = path;
        (Width, Height) = PngSize.Read(path);
    }

    public string Name { get; }
    /// <summary>The PNG file.</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"Texture({Name})";
}
