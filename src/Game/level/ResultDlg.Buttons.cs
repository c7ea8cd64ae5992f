namespace Farsight.Game.level;

public sealed partial class ResultDlg
{
    /// <summary>Every button of the screen, by object name.</summary>
    public void ClickBtnList(Node obj) { }

    void RewardCoins(int index) { }
}
