using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum picked by pressing or dragging along the slider's rectangle (or the
/// handle's parent rectangle when there is a handle). The fill rectangle's anchors stretch from the start to the
/// value; the handle's anchors sit at the value. <see cref="OnValueChanged"/> runs with each new value.
/// </summary>
public sealed class UiSlider : Component, UiEvents.IPointerDown, UiEvents.IDrag, UiEvents.IBeginDrag
{
    float minValue;
    float maxValue = 1f;
    float value;
    float requested; // as set, so that content may give the value before its range

    [Authored] public float MinValue { get => minValue; set { minValue = value; Set(requested, false); } }
    [Authored] public float MaxValue { get => maxValue; set { maxValue = value; Set(requested, false); } }
    [Authored] public bool WholeNumbers { get; set; }
    [Authored] public bool Interactable { get; set; } = true;
    [Authored] public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    [Authored] public UiRect? FillRect { get; set; }
    [Authored] public UiRect? HandleRect { get; set; }

    /// <summary>Setting it runs the change actions when the value changes.</summary>
    [Authored] public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Maths.InverseLerp(minValue, maxValue, value);
        set => Value = Maths.Lerp(minValue, maxValue, value);
    }

    public List<Action<float>> OnValueChanged { get; } = new();

    public bool IsInteractable => Interactable && node != null && UiGroup.InteractableAt(Node);

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void OnPointerDown(PointerData data) => FollowPointer(data);
    public void OnBeginDrag(PointerData data) => FollowPointer(data);
    public void OnDrag(PointerData data) => FollowPointer(data);

    protected override void OnEnable() => RefreshVisuals();

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void FollowPointer(PointerData data)
    {
        if (!IsInteractable) return;
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Node.GetComponent<UiRect>();
        if (area == null || !area.ScreenToLocal(data.Position, out var local)) return;
        var r = area.LocalRect;
        float t = Vertical ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f) : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        t = Maths.Clamp01(t);
        if (Reversed) t = 1f - t;
        NormalizedValue = t;
    }

    void Set(float v, bool notify)
    {
        requested = v;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Maths.Clamp(v, lo, hi);
        if (WholeNumbers) v = Maths.Clamp(MathF.Round(v), lo, hi);
        if (v == value) { RefreshVisuals(); return; }
        value = v;
        RefreshVisuals();
        if (!notify || node?.World == null) return;
        UiListeners.Run(OnValueChanged, v, this, "slider");
    }

    void RefreshVisuals()
    {
        // where the value sits along the slider's axis, 0 at the rectangle's left or bottom edge
        float at = Reversed ? 1f - NormalizedValue : NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) min[axis] = at; else max[axis] = at;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            min[axis] = max[axis] = at;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
