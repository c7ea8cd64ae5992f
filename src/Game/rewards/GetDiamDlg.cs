namespace Farsight.Game.rewards;

/// <summary>The free-diamonds dialog.</summary>
public sealed class GetDiamDlg : BaseDlg
{
    /// <summary>The video's answer: on success the player data is saved and the dialog closes.</summary>
    public void AdBack(bool isSuccess)
    {
        if (!isSuccess) return;
        AppData.SaveData();
        UIManager.Instance.HideDlg<GetDiamDlg>(false);
    }
}
