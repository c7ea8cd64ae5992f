using SkiaSharp;

namespace Farsight.Tools.UiKit;

/// <summary>What every painter of the kit shares: the output folder, the list of pictures written, and the PNG step.</summary>
internal abstract class SpritePainter
{
    protected readonly string folder;

    protected SpritePainter(string folder) => this.folder = folder;

    /// <summary>The names of the pictures written so far.</summary>
    public List<string> Written { get; } = new();

    /// <summary>Draws a clear canvas of the given size and writes it as NAME.png.</summary>
    protected void Paint(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        png.SaveTo(file);
        Written.Add(name);
    }

    protected static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
    protected static SKPaint Stroke(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
}
