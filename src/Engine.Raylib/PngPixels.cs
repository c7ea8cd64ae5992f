using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>A PNG (a screenshot, say) read back into pixels; raylib decodes it, no window needed.</summary>
public sealed unsafe class PngPixels
{
    readonly Color[] pixels;

    public PngPixels(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Width <= 0) throw new IOException($"{path} does not decode as an image");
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

    /// <summary>The pixel under a canvas point (1080x1920, origin bottom left) of an unletterboxed picture.</summary>
    public Color AtCanvas(float x, float y)
        => At((int)(x * Width / 1080f), Math.Min(Height - 1, (int)((1920 - y) * Height / 1920f)));

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        foreach (var c in pixels) set.Add(c.R << 16 | c.G << 8 | c.B);
        return set.Count;
    }
}
