using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/> (while interactable), shows <see cref="Graphic"/> (the
/// check mark) only while on, and runs <see cref="OnValueChanged"/> with the new state.
/// </summary>
public sealed class UiToggle : Component, UiEvents.IClick
{
    bool isOn;

    /// <summary>Setting it runs the change actions when the state changes.</summary>
    [Authored] public bool IsOn { get => isOn; set => Set(value, true); }
    [Authored] public bool Interactable { get; set; } = true;
    /// <summary>Shown while on (switched by its component's enabled flag).</summary>
    [Authored] public UiGraphic? Graphic { get; set; }

    /// <summary>Run with the new state whenever it changes (added by code).</summary>
    public List<Action<bool>> OnValueChanged { get; } = new();

    public bool IsInteractable => Interactable && node != null && UiGroup.InteractableAt(Node);

    /// <summary>Sets the state without running the change actions.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerData data)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    protected override void OnEnable() => RefreshGraphic();

    void Set(bool value, bool notify)
    {
        if (isOn == value) { RefreshGraphic(); return; }
        isOn = value;
        RefreshGraphic();
        if (!notify || node?.World == null) return;
        UiListeners.Run(OnValueChanged, value, this, "toggle");
    }

    void RefreshGraphic()
    {
        if (Graphic != null) Graphic.Enabled = isOn;
    }
}
