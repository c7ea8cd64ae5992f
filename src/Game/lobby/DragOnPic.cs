namespace Farsight.Game.lobby;

/// <summary>A gun tile of the merge grid.</summary>
public sealed class DragOnPic : BaseImage
{
    public override void Refresh() => base.Refresh();

    /// <summary>A drag begins: the delete area shows.</summary>
    public void OnBeginDrag() => EventManager.Instance?.TriggerEvent(EventKey.EventShowDel);

    /// <summary>A drag ends: the delete area hides.</summary>
    public void OnEndDrag() => EventManager.Instance?.TriggerEvent(EventKey.EventHideDel);
}
