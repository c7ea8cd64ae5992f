namespace Farsight.Game.lobby;

/// <summary>The merge dialog.</summary>
public sealed class MergeDlg : BaseDlg
{
    public override void OnHide()
    {
        base.OnHide();
        if (!AppData.Instance.completeGuids.Contains(Constants.GuideId.StartBtn))
            EventManager.Instance?.TriggerEvent(EventKey.GuideStartBtn);
    }
}
