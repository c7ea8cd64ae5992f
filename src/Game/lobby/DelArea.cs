/*
 * Reacts to the two events DragOnPic raises around a drag: EventShowDel enlarges and brightens the
 * area, EventHideDel returns it to 0.8 scale and 0.7 alpha. The handlers are attached only while
 * the component is enabled, and enabling starts from the hidden look. The sale itself happens in
 * DragOnPic, which finds the area by its tag.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>The merge grid's delete area: it grows while a gun is dragged and sells the gun dropped on it.</summary>
public sealed class DelArea : Behaviour
{
    public Animator? delArea;
    public UiImage? image;
    /// <summary>True while a drag shows the area.</summary>
    [NonSerialized] public bool shown;

    static readonly Vector3 Resting = new(0.8f);
    static readonly Vector3 Active = Vector3.One;

    EventManager.CallBack? show;
    EventManager.CallBack? hide;

    protected override void OnEnable()
    {
        // The delegates stay in fields so that OnDisable removes the same instances that were
        // added here.
        show ??= ShowDel;
        hide ??= HideDel;
        image ??= GetComponent<UiImage>();
        EventManager.Instance?.AddEvent(EventKey.EventShowDel, show);
        EventManager.Instance?.AddEvent(EventKey.EventHideDel, hide);
        HideDel();
        delArea?.Play("DelAreaIlde");
    }

    protected override void OnDisable()
    {
        EventManager.Instance?.DelEvent(EventKey.EventShowDel, show!);
        EventManager.Instance?.DelEvent(EventKey.EventHideDel, hide!);
    }

    public void ShowDel()
    {
        shown = true;
        if (image != null) World.Tweens.Fade(image, 1f, 0.3f);
        World.Tweens.Scale(Node.Transform, Active, 0.3f);
        delArea?.Play("DelArea");
    }

    public void HideDel()
    {
        shown = false;
        if (image != null) World.Tweens.Fade(image, 0.7f, 0.3f);
        World.Tweens.Scale(Node.Transform, Resting, 0.3f);
        delArea?.Play("DelAreaIlde");
    }
}
