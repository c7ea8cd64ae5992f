using Farsight.Engine.Audio;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A pressable control: a click (release over the pressed button, without dragging) runs every action of
/// <see cref="OnClick"/> in order, while the button is interactable and no group above switches interaction off.
/// A press plays <see cref="PressClip"/> and tints <see cref="TargetGraphic"/>; a button that cannot be used is
/// tinted with <see cref="DisabledTint"/>.
/// </summary>
public sealed class UiButton : Component, UiEvents.IPointerDown, UiEvents.IPointerUp, UiEvents.IClick,
    UiEvents.IPointerEnter, UiEvents.IPointerExit
{
    bool interactable = true;
    bool pressed;
    bool inside;

    /// <summary>Whether the button reacts to the pointer.</summary>
    [Authored] public bool Interactable { get => interactable; set { interactable = value; RefreshTint(); } }
    /// <summary>The graphic tinted by state (the node's own graphic when unset).</summary>
    [Authored] public UiGraphic? TargetGraphic { get; set; }
    /// <summary>Played when the button is pressed, when set.</summary>
    [Authored] public AudioClip? PressClip { get; set; }
    [Authored] public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    [Authored] public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Actions run on each click, in order (added by code; copies do not carry them).</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>Interactable here and in every group above.</summary>
    public bool IsInteractable => interactable && node != null && UiGroup.InteractableAt(Node);

    public void AddListener(Action action) => OnClick.Add(action);
    public void RemoveListener(Action action) => OnClick.Remove(action);
    public void RemoveAllListeners() => OnClick.Clear();

    /// <summary>Runs the click actions as if clicked (whether or not interactable).</summary>
    public void Click() => UiListeners.Run(OnClick, this, "click of");

    public void OnPointerDown(PointerData data)
    {
        if (!IsInteractable) return;
        pressed = true;
        inside = true;
        if (PressClip != null) World.Audio.PlayOneShot(PressClip);
        RefreshTint();
    }

    public void OnPointerUp(PointerData data)
    {
        pressed = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerData data)
    {
        if (IsInteractable) Click();
    }

    public void OnPointerEnter(PointerData data)
    {
        inside = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerData data)
    {
        inside = false;
        RefreshTint();
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        pressed = false;
        var g = Graphic;
        if (g != null) g.Tint = Color.White;
    }

    UiGraphic? Graphic => TargetGraphic ?? node?.GetComponent<UiGraphic>();

    void RefreshTint()
    {
        var g = Graphic;
        if (g == null) return;
        g.Tint = !IsInteractable ? DisabledTint : pressed && inside ? PressedTint : Color.White;
    }
}
