namespace Farsight.Game.lobby;

/// <summary>The level map dialog.</summary>
public sealed class HistoryDlg : BaseDlg
{
    public static HistoryDlg? instance
    {
        get => World.CurrentOrNull?.Get<HistoryDlg>();
        private set => World.Current.Set(value);
    }

    protected override void OnCreate() => instance = this;

    /// <summary>Closes the level map, then runs the callback.</summary>
    public void OutAnim(Action? callBack)
    {
        MainLayer.intiii?.StartGameBtn();
        callBack?.Invoke();
        MainLayer.intiii?.ShowOffline();
        UIManager.Instance.HideDlg<HistoryDlg>(false);
    }

    public void ChangeSize(int scrollType, int page) { }

    public void ChangeScenesImg(int page) { }
}
