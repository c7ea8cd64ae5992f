using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby's top bar: coins, diamonds, relive hearts, the income per second and the player level with its
/// experience bar. The lobby page writes its texts; its icons are where flying rewards land.
/// </summary>
public sealed class TopDlg : BaseDlg
{
    /// <summary>The top bar of the current world, set when it is created.</summary>
    public static TopDlg? instance
    {
        get => World.CurrentOrNull?.Get<TopDlg>();
        private set => World.Current.Set(value);
    }

    public Node? coinImg;
    public UiText? coinCount;
    public Node? diamondsImg;
    public UiText? diamondsCount;
    public Node? reliveCoinImg;
    public UiText? reliveCoinCount;
    public UiText? averageProfit;
    public UiSlider? curExp;
    public UiText? curPlayerLevel;
    public Node? teachBtn;
    /// <summary>Which top-bar video was asked for: 0 diamonds, 2 hearts.</summary>
    [NonSerialized] public int idType;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(OnBtnListener);
    }

    /// <summary>The bar's click handler: dispatches on the clicked object's name.</summary>
    public void OnBtnListener(Node clicked)
    {
        var ui = UIManager.Instance;
        if (ui == null || ui.turntableRotateIngBool) return;
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "AdDiaBtn":
                sdk?.DoStatistics(105, "diamond_video", "钻石UI视频按钮点击次数");
                sdk?.DoStatistics(36, "MainFreeDiamondNum", "点击主界面上方看视屏领取钻石按钮次数");
                idType = 0;
                sdk?.ShowAd(AdType.VIDEO, "11", AdDiaBack);
                break;
            case "AdReliveBtn":
                idType = 2;
                sdk?.ShowAd(AdType.VIDEO, "11", AdDiaBack);
                break;
            case "SetBtn":
                ui.ShowDlg<SetDlg>(null);
                break;
            case "TeachBtn":
                ui.ShowDlg<TeachDlg>(null);
                break;
        }
    }

    /// <summary>The answer of the bar's video: 10 diamonds or 2 hearts through the reward popup.</summary>
    public void AdDiaBack(bool success)
    {
        if (!success) return;
        UIManager.Instance?.AddTaskNum(0, true);
        UIManager.Instance?.ShowDlg<RewardTip>(null);
        var tip = RewardTip.Instance;
        if (tip == null) return;
        if (idType == 0) tip.Show(5, "恭喜获得10钻石", 0, 10, 0);
        else if (idType == 2) tip.Show(0, "恭喜获得2颗复活爱心", 2, 0, 0);
    }

    public override void OnShow(object? obj)
    {
        ShowTeachBtn(true);
        base.OnShow(obj);
    }

    public void ShowTeachBtn(bool show)
    {
        if (teachBtn != null) teachBtn.SetActive(show);
    }
}
