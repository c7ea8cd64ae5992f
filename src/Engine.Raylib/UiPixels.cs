using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;
using ERect = Farsight.Engine.Ui.Rect;

namespace Farsight.Engine.Raylib;

/// <summary>
/// From UI points to the pixels of a target: a graphic's local points go through its canvas to screen points
/// (bottom-left origin), then to target pixels (top-left origin). The canvas's inverse is kept while a draw list's
/// graphics share it.
/// </summary>
internal struct UiPixels
{
    float height, toTargetX, toTargetY, scale;
    ERect view;
    Canvas? canvas;
    Matrix4x4 toCanvas;

    /// <summary>Starts a draw list into a target of this pixel size.</summary>
    public void Begin(World world, int width, int height)
    {
        this.height = height;
        toTargetX = width / (float)world.Input.ScreenWidth;
        toTargetY = height / (float)world.Input.ScreenHeight;
        canvas = null;
    }

    /// <summary>
    /// The graphic's local points as pixels: pixel = origin + axisX * x + axisY * y. False when it is on no canvas.
    /// </summary>
    public bool Of(UiGraphic g, out Vector2 origin, out Vector2 axisX, out Vector2 axisY)
    {
        origin = axisX = axisY = default;
        var c = g.Rect.Canvas;
        if (c == null) return false;
        if (!ReferenceEquals(c, canvas))
        {
            canvas = c;
            Matrix4x4.Invert(c.Transform.LocalToWorld, out toCanvas);
            scale = c.ScaleFactor;
            view = c.Viewport;
        }
        var m = g.Transform.LocalToWorld * toCanvas;
        var half = new Vector2(c.Width * 0.5f, c.Height * 0.5f);
        origin = Canvas(new Vector2(m.M41, m.M42) + half);
        axisX = Canvas(new Vector2(m.M41 + m.M11, m.M42 + m.M12) + half) - origin;
        axisY = Canvas(new Vector2(m.M41 + m.M21, m.M42 + m.M22) + half) - origin;
        return true;
    }

    /// <summary>A point of the current canvas (bottom-left origin) as a pixel.</summary>
    public readonly Vector2 Canvas(Vector2 canvasPoint)
    {
        var screen = new Vector2(view.X + canvasPoint.X * scale, view.Y + canvasPoint.Y * scale);
        return new Vector2(screen.X * toTargetX, height - screen.Y * toTargetY);
    }
}
