namespace Farsight.Game.lobby;

/// <summary>The level map dialog.</summary>
public sealed class HistoryDlg : BaseDlg
{
    public static HistoryDlg? instance
    {
        get => World.CurrentOrNull?.Get<HistoryDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The panel's clip player with "CenterOut".</summary>
    public Farsight.Engine.Animation.ClipPlayer? anim;

    protected override void OnCreate() => instance = this;

    /// <summary>Closes the level map with "CenterOut"; when the clip has stopped the follow-up runs.</summary>
    public void OutAnim(Action? callBack)
    {
        void Closed()
        {
            MainLayer.intiii?.StartGameBtn();
            callBack?.Invoke();
            MainLayer.intiii?.ShowOffline();
            UIManager.Instance.HideDlg<HistoryDlg>(false);
        }
        CloseWithClip(anim, Closed);
    }

    public void ChangeSize(int scrollType, int page) { }

    public void ChangeScenesImg(int page) { }
}
