using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>Turns the outfit preview figure while a finger drags over the rotate area ("RotateBtn").</summary>
public sealed class UIRotate : Behaviour, UiEvents.IPointerDown, UiEvents.IPointerUp, UiEvents.IPointerExit
{
    public static UIRotate? instance
    {
        get => World.CurrentOrNull?.Get<UIRotate>();
        private set => World.Current.Set(value);
    }

    /// <summary>Degrees of turn per pixel of finger movement.</summary>
    public float speed = 0.5f;
    public Node? roleObj;
    [NonSerialized] public bool onPointerDownBool;
    [NonSerialized] public System.Numerics.Quaternion startQu = System.Numerics.Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);

    protected override void OnCreate() => instance = this;

    /// <summary>Does nothing; the outfit screen calls it on every pick.</summary>
    public void Init() { }

    public void OnPointerDown(PointerData data)
    {
        if (Node.Name == "RotateBtn") onPointerDownBool = true;
    }

    public void OnPointerUp(PointerData data)
    {
        if (Node.Name == "RotateBtn") onPointerDownBool = false;
    }

    public void OnPointerExit(PointerData data)
    {
        if (Node.Name == "RotateBtn") onPointerDownBool = false;
    }

    protected override void OnFrame()
    {
        if (!onPointerDownBool || roleObj == null) return;
        var input = World.Input;
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        if (touch.Phase != Farsight.Engine.Core.TouchPhase.Moved) return;
        float dx = touch.DeltaPosition.X;
        if (dx != 0) roleObj.Transform.Rotate(System.Numerics.Vector3.UnitY, -dx * speed);
    }
}

/// <summary>The state clips of a button's look ("Normal", "Highlighted", "Disabled"), played from its pointer events.</summary>
public sealed class UIBtnClick : Behaviour, UiEvents.IPointerDown, UiEvents.IPointerUp, UiEvents.IPointerExit
{
    public enum BtnState { Normal = 0, Highlighted = 1, Pressed = 2, Disabled = 3 }

    public Farsight.Engine.Animation.ClipPlayer? anim;
    public BtnState btnState = BtnState.Normal;

    bool ButtonOff => Node.GetComponent<UiButton>() is { Interactable: false };

    public void PlayBtnAnim()
    {
        if (ButtonOff) return;
        anim?.Play(btnState.ToString());
    }

    protected override void OnEnable()
    {
        btnState = BtnState.Normal;
        PlayBtnAnim();
    }

    public void OnPointerDown(PointerData data)
    {
        if (!Enabled || ButtonOff) return;
        btnState = BtnState.Highlighted;
        PlayBtnAnim();
    }

    // a release plays "Disabled", as the authored looks expect
    public void OnPointerUp(PointerData data)
    {
        if (!Enabled || ButtonOff) return;
        btnState = BtnState.Disabled;
        PlayBtnAnim();
    }

    public void OnPointerExit(PointerData data) { }
}

/// <summary>Moves a full-width UI element down, once, out of a notched screen's unsafe top band.</summary>
public sealed class AdapterSafeArea : Behaviour
{
    [NonSerialized] public float top;
    public float downNum = 40;

    protected override void OnStart()
    {
        var rect = Node.GetComponent<UiRect>() ?? throw new InvalidOperationException($"AdapterSafeArea on '{Node.Name}' needs a UI rectangle");
        var input = World.Input;
        float safeHeight = World.Ui.SafeArea.Height;
        top = Shift(rect.SizeDelta.X, input.ScreenWidth, input.ScreenHeight, safeHeight);
        if (top == 0) return;
        var p = Node.Transform.LocalPosition;
        Node.Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y - (top + downNum), 0);
    }

    /// <summary>The unsafe band in the element's units: its width converts screen pixels to canvas units.</summary>
    public static float Shift(float width, int screenWidth, int screenHeight, float safeHeight)
        => width / screenWidth * (screenHeight - safeHeight);
}

/// <summary>An empty component: a marker the authored content may carry.</summary>
public sealed class DummyObject : Behaviour
{
}
