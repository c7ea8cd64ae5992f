/*
 * Turns pointer drags into movement of a content rectangle and keeps that rectangle moving after
 * release. The drag handlers note where the drag began and place the content from there, while
 * OnLateFrame measures speed during a drag and applies the spring or glide afterwards.
 * BoundsOffset, built on ContentBounds, gives the shift that would bring the content back within
 * the viewport, and both paths rely on it. The methods share the content's anchored position, the
 * velocity and the dragging flag. Moves go through SetContentPosition, which tells the listeners.
 */
using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> (a child rectangle of the viewport) within
/// <see cref="Viewport"/> (the node's own rectangle unless set), on the allowed axes, with elastic edges and
/// inertia after release (real time, after every frame step). <see cref="NormalizedPosition"/> is 0..1 per axis:
/// 0 shows the content's left or bottom end, 1 its right or top end. The content can be swapped at any time.
/// </summary>
public sealed class UiScroll : Behaviour, UiEvents.IBeginDrag, UiEvents.IDrag, UiEvents.IEndDrag
{
    UiRect? content;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 velocity;
    /// <summary>
    /// Where the content stood at the end of the last OnLateFrame; the drag speed is measured from
    /// it.
    /// </summary>
    Vector2 previousPosition;
    bool dragging;

    /// <summary>The moving rectangle; setting another stops any glide.</summary>
    [Authored] public UiRect? Content { get => content; set { content = value; velocity = Vector2.Zero; dragging = false; } }
    [Authored] public UiRect? Viewport { get; set; }
    [Authored] public bool Horizontal { get; set; } = true;
    [Authored] public bool Vertical { get; set; } = true;
    [Authored] public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes to pull content back inside (about).</summary>
    [Authored] public float Elasticity { get; set; } = 0.1f;
    [Authored] public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    [Authored] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Run with the normalised position whenever the content moves.</summary>
    public List<Action<Vector2>> OnValueChanged { get; } = new();

    public bool IsDragging => dragging;
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    /// <summary>
    /// Looked up afresh on each read, and adds a UiRect to the node when there is neither a
    /// viewport nor one on the node.
    /// </summary>
    UiRect View => Viewport ?? Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>
    /// Setting moves the axes one after the other, so listeners may run twice. Values outside 0..1
    /// are not clamped here; they place the content past its ends.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerData data)
    {
        if (content == null || !IsActiveAndEnabled) return;
        if (!View.ScreenToLocal(data.Position, out pointerStart)) return;
        contentStart = content.AnchoredPosition;
        // A glide still running would otherwise leak into the speed measured for this drag.
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerData data)
    {
        if (!dragging || content == null || !IsActiveAndEnabled) return;
        if (!View.ScreenToLocal(data.Position, out var local)) return;
        // Worked out from the drag's start and not from the last event, so resistance at the edges
        // doesn't build up from event to event.
        var pos = contentStart + (local - pointerStart);
        var current = content.AnchoredPosition;
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        // The corners are measured where the content is now, so the proposed move is passed as a
        // difference. Adding the result puts the content exactly at the edge; the elastic case
        // then lets part of the overshoot back in.
        var offset = BoundsOffset(pos - current);
        pos += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var viewSize = View.Size;
            if (offset.X != 0f) pos.X -= Rubber(offset.X, viewSize.X);
            if (offset.Y != 0f) pos.Y -= Rubber(offset.Y, viewSize.Y);
        }
        SetContentPosition(pos);
    }

    /// <summary>
    /// Velocity is kept, as OnLateFrame glides on with it.
    /// </summary>
    public void OnEndDrag(PointerData data) => dragging = false;

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (content == null) return;
        float dt = World.Clock.UnscaledDeltaTime;
        // Also protects the division by dt below.
        if (dt <= 0f) return;
        var offset = BoundsOffset(Vector2.Zero);
        var pos = content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                // An axis outside its bounds springs back even with inertia off, starting from its
                // present speed, so a fast glide runs past the edge before it returns.
                if (Movement == ScrollMovement.Elastic && offset[axis] != 0f)
                {
                    float v = velocity[axis];
                    pos[axis] = SmoothDamp(pos[axis], pos[axis] + offset[axis], ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    velocity[axis] = v;
                }
                else if (Inertia)
                {
                    // The power makes the slowing independent of frame rate: at 0.135, a speed of
                    // 1000 falls to 135 after one second, however many frames that took.
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone approaches zero without reaching it; this cut-off lets the
                    // movement end.
                    if (MathF.Abs(velocity[axis]) < 1f) velocity[axis] = 0f;
                    pos[axis] += velocity[axis] * dt;
                }
                else velocity[axis] = 0f;
            }
            if (Movement == ScrollMovement.Clamped) pos += BoundsOffset(pos - content.AnchoredPosition);
            SetContentPosition(pos);
        }
        if (dragging && Inertia)
        {
            var now = content.AnchoredPosition;
            var v = (now - previousPosition) / dt;
            // Blends towards the newest speed, by about a sixth at 60 frames a second, so one
            // uneven frame doesn't decide the glide.
            velocity = Vector2.Lerp(velocity, v, MathF.Min(1f, dt * 10f));
        }
        previousPosition = content.AnchoredPosition;
    }

    // content corners in the viewport's local space
    bool ContentBounds(Vector2 delta, out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (content == null) return false;
        var view = View;
        if (!Matrix4x4.Invert(view.Transform.LocalToWorld, out var toView)) return false;
        Span<Vector3> c = stackalloc Vector3[4];
        content.GetWorldCorners(c);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var l = Vector3.Transform(c[i], toView);
            var p = new Vector2(l.X, l.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        min += delta;
        max += delta;
        return true;
    }

    /// <summary>
    /// For a view of 0..100, content at 10..310 gives -10 and content at -220..80 gives 20. Locked
    /// axes give 0.
    /// </summary>
    Vector2 BoundsOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || !ContentBounds(delta, out var min, out var max)) return Vector2.Zero;
        var view = View.LocalRect;
        var offset = Vector2.Zero;
        var pivot = content!.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float vMin = axis == 0 ? view.X : view.Y, vMax = axis == 0 ? view.XMax : view.YMax;
            float cMin = min[axis], cMax = max[axis];
            // content smaller than the view counts as view-sized around its pivot
            float extra = (vMax - vMin) - (cMax - cMin);
            // With a view of 0..100, content at 30..70 and pivot 0.5, the 60 spare units widen it
            // to 0..100 and the offset is 0. With pivot 0 it would rest at the lower edge instead.
            if (extra > 0f)
            {
                cMin -= extra * pivot[axis];
                cMax += extra * (1f - pivot[axis]);
            }
            if (cMin > vMin) offset[axis] = vMin - cMin;
            else if (cMax < vMax) offset[axis] = vMax - cMax;
        }
        return offset;
    }

    /// <summary>
    /// With a view of 0..100 and content at -50..250, 200 units are hidden and the result is 50 /
    /// 200 = 0.25.
    /// </summary>
    float GetNormalized(int axis)
    {
        if (!ContentBounds(Vector2.Zero, out var min, out var max)) return 0f;
        var view = View.LocalRect;
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float hidden = (max[axis] - min[axis]) - vSize;
        // Content that fits has no range to divide by, so the answer is one end or the other.
        if (hidden <= 0f) return vMin > min[axis] ? 1f : 0f;
        return (vMin - min[axis]) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null || !ContentBounds(Vector2.Zero, out var min, out var max)) return;
        var view = View.LocalRect;
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float hidden = (max[axis] - min[axis]) - vSize;
        // The inverse of GetNormalized: 0.25 with 200 hidden puts the content's lower end 50 below
        // the view's.
        float wantMin = vMin - value * hidden;
        float d = wantMin - min[axis];
        if (MathF.Abs(d) < 1e-4f) return;
        var pos = content.AnchoredPosition;
        pos[axis] += d;
        SetContentPosition(pos);
        velocity[axis] = 0f;
    }

    void SetContentPosition(Vector2 pos)
    {
        if (content == null || content.AnchoredPosition == pos) return;
        content.AnchoredPosition = pos;
        if (OnValueChanged.Count == 0) return;
        UiListeners.Run(OnValueChanged, NormalizedPosition, this, "scroll");
    }

    /// <summary>
    /// Resistance past an edge: 100 units over in a view of 200 shows as about 43, and the result
    /// stays below the view's size however far the pointer goes. It keeps the sign of its input.
    /// </summary>
    static float Rubber(float over, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    /// <summary>
    /// One step of a critically damped spring; the polynomial stands in for e^-x. With a smooth
    /// time of 0.1 and a 1/60 s step from rest, it covers about 4% of the distance.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below valid when the elasticity is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Both sides are equal when the step passed the target, from either direction; it then
        // stops there with zero velocity.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
