namespace Farsight.Game.lobby;

/// <summary>The merge grid's delete area: it listens for gun drags while it is enabled.</summary>
public sealed class DelArea : Behaviour
{
    /// <summary>True while a drag shows the area.</summary>
    [NonSerialized] public bool shown;

    EventManager.CallBack? show;
    EventManager.CallBack? hide;

    protected override void OnEnable()
    {
        show ??= ShowDel;
        hide ??= HideDel;
        EventManager.Instance?.AddEvent(EventKey.EventShowDel, show);
        EventManager.Instance?.AddEvent(EventKey.EventHideDel, hide);
    }

    protected override void OnDisable()
    {
        EventManager.Instance?.DelEvent(EventKey.EventShowDel, show!);
        EventManager.Instance?.DelEvent(EventKey.EventHideDel, hide!);
    }

    public void ShowDel() => shown = true;

    public void HideDel() => shown = false;
}
