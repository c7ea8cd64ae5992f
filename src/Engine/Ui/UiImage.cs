using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A sprite (or a plain colour when there is none) drawn in the node's rectangle: stretched, nine-sliced, or filled
/// to an amount horizontally, vertically or radially. <see cref="GetFillShape"/> gives drawing the visible polygon.
/// </summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;
    int fillOrigin;

    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public ImageKind Kind { get; set; } = ImageKind.Simple;
    [Authored] public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>How much is drawn when filled, 0..1.</summary>
    [Authored] public float FillAmount { get => fillAmount; set => fillAmount = Maths.Clamp01(value); }
    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for the meaning per method (0..3).</summary>
    [Authored] public int FillOrigin { get => fillOrigin; set => fillOrigin = value & 3; }
    /// <summary>Radial fills sweep clockwise when set.</summary>
    [Authored] public bool FillClockwise { get; set; } = true;
    /// <summary>Drawing keeps the sprite's aspect, fitted inside the rectangle.</summary>
    [Authored] public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Rect.SetSize(Sprite.Size);
    }

    /// <summary>The local rectangle drawing uses: the whole rectangle, or the sprite's aspect fitted inside when <see cref="PreserveAspect"/>.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = Rect.LocalRect;
            if (!PreserveAspect || Sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
            float aspect = Sprite.Width / (float)Sprite.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            var pivot = Rect.Pivot;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y + (r.Height - h) * pivot.Y, w, h);
        }
    }

    /// <summary>
    /// The visible part as a convex polygon (a triangle fan from the first point) in 0..1 coordinates of
    /// <see cref="DrawRect"/>, which are also the sprite's texture coordinates. Returns the number of points
    /// (at most 7; 4 when not filled; 0 when nothing shows).
    /// </summary>
    public int GetFillShape(Span<Vector2> points)
    {
        if (points.Length < 7) throw new ArgumentException("needs room for 7 points", nameof(points));
        if (Kind != ImageKind.Filled || fillAmount >= 1f && FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            return Quad(points, 0f, 0f, 1f, 1f);
        float f = fillAmount;
        if (f <= 0f) return 0;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                return fillOrigin == 1 ? Quad(points, 1f - f, 0f, 1f, 1f) : Quad(points, 0f, 0f, f, 1f);
            case FillMethod.Vertical:
                return fillOrigin == 1 ? Quad(points, 0f, 1f - f, 1f, 1f) : Quad(points, 0f, 0f, 1f, f);
        }
        Vector2 centre;
        float start, sweep;
        bool cw = FillClockwise;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
            {
                centre = fillOrigin switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                float inward = fillOrigin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                start = cw ? inward + 45f : inward - 45f;
                sweep = 90f * f;
                break;
            }
            case FillMethod.Radial180:
            {
                centre = fillOrigin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                float inward = fillOrigin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                start = cw ? inward + 90f : inward - 90f;
                sweep = 180f * f;
                break;
            }
            default:
                centre = new Vector2(0.5f, 0.5f);
                start = fillOrigin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f * f;
                break;
        }
        float dir = cw ? -1f : 1f;
        int n = 0;
        points[n++] = centre;
        points[n++] = Boundary(centre, start);
        // the rectangle's corners inside the swept range, in sweep order
        Span<float> cornerAt = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int cc = 0;
        for (int i = 0; i < 4; i++)
        {
            var c = new Vector2(i == 1 || i == 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            var d = c - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg;
            float u = Maths.Repeat((a - start) * dir, 360f);
            if (u <= 1e-4f || u >= sweep - 1e-4f) continue;
            int k = cc++;
            while (k > 0 && cornerAt[k - 1] > u) { cornerAt[k] = cornerAt[k - 1]; corners[k] = corners[k - 1]; k--; }
            cornerAt[k] = u;
            corners[k] = c;
        }
        for (int i = 0; i < cc; i++) points[n++] = corners[i];
        points[n++] = Boundary(centre, start + dir * sweep);
        return n;
    }

    static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x1, y0);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y1);
        return 4;
    }

    // where a ray from a point inside the unit square leaves it
    static Vector2 Boundary(Vector2 from, float degrees)
    {
        float rad = degrees * Maths.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -from.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -from.Y / d.Y);
        var p = from + d * t;
        return new Vector2(Maths.Clamp01(p.X), Maths.Clamp01(p.Y));
    }
}
