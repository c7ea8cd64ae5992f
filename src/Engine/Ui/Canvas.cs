using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// The root of a UI tree: a rectangle of the reference resolution (1080x1920 unless set) scaled to the screen with
/// letterboxing, drawn in hierarchy order (later siblings on top) by its own orthographic view. Canvas points have
/// their origin at the bottom left, +Y up; the canvas node's transform maps them into UI world space, with the
/// canvas centre at the node's position (so world units are canvas points times the node's scale).
/// Canvases with a higher <see cref="SortOrder"/> are drawn over, and take touches before, lower ones.
/// A canvas inside another one is part of the outer canvas: it keeps its own rectangle and draws in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    Vector2 referenceResolution = new(1080f, 1920f);
    UiRect? rect;

    /// <summary>Size of the canvas in canvas points.</summary>
    [Authored]
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            if (rect != null && IsRoot) FitRect(rect);
        }
    }

    /// <summary>Drawing and touch order among canvases: higher is on top.</summary>
    [Authored] public int SortOrder { get; set; }

    /// <summary>The canvas's own rectangle (added when the node has none).</summary>
    public UiRect UiRect => rect ??= Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>Not inside another canvas.</summary>
    public bool IsRoot => node?.Parent?.GetComponentInParent<Canvas>() == null;

    public float Width => referenceResolution.X;
    public float Height => referenceResolution.Y;

    /// <summary>Screen pixels per canvas point: the largest scale at which the whole canvas fits the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var input = World.Input;
            return MathF.Min(input.ScreenWidth / referenceResolution.X, input.ScreenHeight / referenceResolution.Y);
        }
    }

    /// <summary>Where the canvas lands on the screen, in screen pixels (the rest is letterbox).</summary>
    public Rect Viewport
    {
        get
        {
            var input = World.Input;
            float s = ScaleFactor;
            float w = referenceResolution.X * s, h = referenceResolution.Y * s;
            return new Rect((input.ScreenWidth - w) * 0.5f, (input.ScreenHeight - h) * 0.5f, w, h);
        }
    }

    /// <summary>A screen pixel point as a canvas point (both origin bottom left, +Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var v = Viewport;
        float s = ScaleFactor;
        return new Vector2((screen.X - v.X) / s, (screen.Y - v.Y) / s);
    }

    /// <summary>A canvas point as a screen pixel point.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var v = Viewport;
        float s = ScaleFactor;
        return new Vector2(v.X + canvas.X * s, v.Y + canvas.Y * s);
    }

    /// <summary>A UI world point as a canvas point (its projection on the canvas plane).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return default;
        var l = Vector3.Transform(world, inv);
        return new Vector2(l.X + referenceResolution.X * 0.5f, l.Y + referenceResolution.Y * 0.5f);
    }

    /// <summary>A canvas point as a UI world point on the canvas plane.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas)
        => Transform.TransformPoint(new Vector3(canvas.X - referenceResolution.X * 0.5f, canvas.Y - referenceResolution.Y * 0.5f, 0f));

    public Vector3 ScreenToWorld(Vector2 screen) => CanvasToWorld(ScreenToCanvas(screen));
    public Vector2 WorldToScreen(Vector3 world) => CanvasToScreen(WorldToCanvas(world));

    /// <summary>The screen's safe area in canvas points.</summary>
    public Rect SafeArea
    {
        get
        {
            var s = World.Ui.SafeArea;
            var min = ScreenToCanvas(s.Min);
            var max = ScreenToCanvas(s.Max);
            return Rect.FromMinMax(min, max);
        }
    }

    protected override void OnCreate()
    {
        if (IsRoot) FitRect(UiRect);
    }

    protected override void OnEnable() => World.Ui.AddCanvas(this);
    protected override void OnDisable() => World.Ui.RemoveCanvas(this);

    void FitRect(UiRect r)
    {
        r.AnchorMin = new Vector2(0.5f, 0.5f);
        r.AnchorMax = new Vector2(0.5f, 0.5f);
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = referenceResolution;
    }
}
