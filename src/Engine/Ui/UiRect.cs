using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// The rectangle of a UI node, placed in its parent's rectangle. Anchors (0..1 of the parent) give the reference
/// point or, when min and max differ, stretch the size with the parent; the pivot (0..1 of this rectangle) is the
/// point that <see cref="AnchoredPosition"/> places relative to the anchors. Scale and rotation are the node's
/// transform. The node's local position follows the anchored position, and a local position set directly (a move
/// tween, a script) is read back into it.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 anchoredPosition;

    // what this rectangle last wrote into the transform, to tell its own writes from others'
    bool synced;
    Vector2 syncedOffset;
    Vector2 syncedLocal;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    [Authored] public Vector2 AnchorMin { get => anchorMin; set => ChangeKeepingPosition(ref anchorMin, value); }
    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    [Authored] public Vector2 AnchorMax { get => anchorMax; set => ChangeKeepingPosition(ref anchorMax, value); }
    /// <summary>The point of this rectangle (0..1 of its size) that the anchored position places and rotation turns about.</summary>
    [Authored] public Vector2 Pivot { get => pivot; set => ChangeKeepingPosition(ref pivot, value); }
    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet).</summary>
    [Authored] public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get
        {
            if (ParentRect == null) return node != null ? new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) : anchoredPosition;
            Pull();
            return anchoredPosition;
        }
        set
        {
            if (node != null && ParentRect == null)
            {
                var lp = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(value.X, value.Y, lp.Z);
                anchoredPosition = value;
                return;
            }
            anchoredPosition = value;
            Push(true);
        }
    }

    public float AnchoredX { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }
    public float AnchoredY { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>The rectangle of the parent node, or null at the top of a UI tree.</summary>
    public UiRect? ParentRect => node?.Parent?.GetComponent<UiRect>();

    /// <summary>Width and height in local units: the parent's size times the anchor span, plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect;
            return p == null ? sizeDelta : p.Size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the node's local space (the pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the whole size in local units, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSize(Vector2 size)
    {
        var p = ParentRect;
        sizeDelta = p == null ? size : size - p.Size * (anchorMax - anchorMin);
    }

    /// <summary>The canvas this rectangle is drawn on (the outermost one above), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var n = node; n != null; n = n.Parent)
            {
                var c = n.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for 4 corners", nameof(corners));
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The four corners in canvas points (origin bottom left, +Y up): bottom left, top left, top right, bottom right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for 4 corners", nameof(corners));
        Span<Vector3> w = stackalloc Vector3[4];
        GetWorldCorners(w);
        var c = Canvas;
        for (int i = 0; i < 4; i++) corners[i] = c != null ? c.WorldToCanvas(w[i]) : new Vector2(w[i].X, w[i].Y);
    }

    /// <summary>The smallest canvas-space rectangle holding the four corners.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Where a screen point meets the plane of this rectangle, seen along the canvas's view direction; false when
    /// the rectangle is edge-on or there is no canvas.
    /// </summary>
    public bool ScreenToWorldOnPlane(Vector2 screenPoint, out Vector3 world)
    {
        world = default;
        var canvas = Canvas;
        if (canvas == null) return false;
        var origin = canvas.CanvasToWorld(canvas.ScreenToCanvas(screenPoint));
        var dir = canvas.Transform.TransformDirection(Vector3.UnitZ);
        var normal = Transform.TransformDirection(Vector3.UnitZ);
        float denom = Vector3.Dot(normal, dir);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = Vector3.Dot(Transform.Position - origin, normal) / denom;
        world = origin + dir * t;
        return true;
    }

    /// <summary>A screen point in this rectangle's local space (pivot at the origin); false when it cannot be mapped.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!ScreenToWorldOnPlane(screenPoint, out var world)) return false;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return false;
        var l = Vector3.Transform(world, inv);
        if (!float.IsFinite(l.X) || !float.IsFinite(l.Y)) return false;
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>
    /// A screen point in this rectangle's local space as seen by a camera: the camera's ray through the point
    /// meets the rectangle's plane. Without a camera, the canvas's own view (<see cref="ScreenToLocal(Vector2, out Vector2)"/>).
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, Rendering.Camera? camera, out Vector2 local)
    {
        if (camera == null) return ScreenToLocal(screenPoint, out local);
        local = default;
        var ray = camera.ScreenPointToRay(screenPoint);
        var normal = Transform.TransformDirection(Vector3.UnitZ);
        float denom = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = Vector3.Dot(Transform.Position - ray.Origin, normal) / denom;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return false;
        var l = Vector3.Transform(ray.Origin + ray.Direction * t, inv);
        if (!float.IsFinite(l.X) || !float.IsFinite(l.Y)) return false;
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>True when the screen point falls inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
        => ScreenToLocal(screenPoint, out var local) && LocalRect.Contains(local);

    protected override void OnCreate() => Push(true);

    // offset from the parent's pivot to this rectangle's anchor reference point, in parent units
    Vector2 AnchorOffset(UiRect parent)
    {
        var ps = parent.Size;
        var reference = anchorMin + (anchorMax - anchorMin) * pivot;
        return (reference - parent.pivot) * ps;
    }

    /// <summary>Reads a local position that someone else set back into the anchored position.</summary>
    internal void Pull()
    {
        if (!synced || node == null) return;
        var lp = Transform.LocalPosition;
        var l2 = new Vector2(lp.X, lp.Y);
        if (l2 == syncedLocal) return;
        var parent = ParentRect;
        if (parent == null) return;
        syncedOffset = AnchorOffset(parent);
        anchoredPosition = l2 - syncedOffset;
        syncedLocal = l2;
    }

    /// <summary>Writes the anchored position into the local position when the anchor point moved (or always when forced).</summary>
    internal void Push(bool force)
    {
        if (node == null) return;
        var parent = ParentRect;
        if (parent == null) return;
        var offset = AnchorOffset(parent);
        if (!force && synced && offset == syncedOffset) return;
        var lp = Transform.LocalPosition;
        var l2 = anchoredPosition + offset;
        if (lp.X != l2.X || lp.Y != l2.Y) Transform.LocalPosition = new Vector3(l2.X, l2.Y, lp.Z);
        syncedOffset = offset;
        syncedLocal = l2;
        synced = true;
    }

    void ChangeKeepingPosition(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        Pull();
        field = value;
        Push(true);
    }
}
