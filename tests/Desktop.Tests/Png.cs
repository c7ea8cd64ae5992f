using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Desktop.Tests;

/// <summary>A PNG read back into pixels (raylib decodes it; no window needed).</summary>
internal sealed unsafe class Png
{
    readonly Color[] pixels;

    public Png(string path)
    {
        var image = RL.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} does not decode");
        Width = image.Width;
        Height = image.Height;
        var colors = RL.LoadImageColors(image);
        pixels = new ReadOnlySpan<Color>(colors, Width * Height).ToArray();
        RL.UnloadImageColors(colors);
        RL.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at (x, y) from the top left.</summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        foreach (var c in pixels) set.Add(c.R << 16 | c.G << 8 | c.B);
        return set.Count;
    }
}
