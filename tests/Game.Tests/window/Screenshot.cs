using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Farsight.Game.Tests.Window;

/// <summary>A screenshot read back into pixels, from the top left.</summary>
internal sealed unsafe class Screenshot
{
    readonly Color[] pixels;

    public Screenshot(string path)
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

    /// <summary>The pixel under a canvas point (1080x1920, origin bottom left).</summary>
    public Color AtCanvas(float x, float y) => pixels[(int)((1920 - y) * Height / 1920f) * Width + (int)(x * Width / 1080f)];
}
