namespace Farsight.Game.rewards;

/// <summary>The free-diamonds dialog.</summary>
public sealed class GetDiamDlg : BaseDlg
{
    /// <summary>The video's answer: on success the daily video task counts, the player data is saved and the dialog closes.</summary>
    public void AdBack(bool isSuccess)
    {
        if (!isSuccess) return;
        UIManager.Instance?.AddTaskNum(0, true);
        AppData.SaveData();
        UIManager.Instance?.HideDlg<GetDiamDlg>(false);
    }
}
