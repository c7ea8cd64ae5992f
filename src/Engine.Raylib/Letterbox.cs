using System.Numerics;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Where the portrait canvas sits in a window of any size: as large as fits, centred, bars on the other sides.
/// Converts window pixels (origin top left, +Y down) to canvas points (origin bottom left, +Y up).
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int CanvasWidth, int CanvasHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        float scale = Math.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        float w = MathF.Max(1f, MathF.Round(canvasWidth * scale));
        float h = MathF.Max(1f, MathF.Round(canvasHeight * scale));
        return new Letterbox(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h, canvasWidth, canvasHeight);
    }

    /// <summary>Canvas pixels per window pixel.</summary>
    public float Scale => Width / CanvasWidth;

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>The canvas point under a window pixel (clamped to the canvas).</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        float u = Math.Clamp((window.X - X) / Width, 0f, 1f);
        float v = Math.Clamp((window.Y - Y) / Height, 0f, 1f);
        return new Vector2(u * CanvasWidth, (1f - v) * CanvasHeight);
    }
}
