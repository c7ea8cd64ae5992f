using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The not-enough-coins offer: 600 seconds of income for 30 diamonds or for a video.</summary>
public sealed class GetCoinDlg : BaseDlg
{
    /// <summary>The diamond purchase button's image; it stops taking touches while a purchase is asked.</summary>
    public UiImage? rewardBtn;

    protected override void OnCreate() => WireButtons(OnBtnListener);

    /// <summary>
    /// Opens the offer for a player short of coins. A grid that earns nothing would sell 600 seconds of nothing,
    /// so then the player only hears that the coins are short.
    /// </summary>
    public static void Offer()
    {
        var ui = UIManager.Instance;
        if (Coins() > 0) ui?.ShowDlg<GetCoinDlg>("金币不足");
        else ui?.ShowDlg<TipDlg>("金币不足");
    }

    // 600 seconds of what the grid really earns, not of the readout, which truncates a level-1 gun's 0.8 to 0
    static double Coins() => Math.Floor(LobbyCalls.EarnedPerSecond() * 600.0);

    public override void OnShow(object? obj)
    {
        // it opens over the lobby or the gun shop, whichever was made first
        Node.SetAsLastSibling();
        base.OnShow(obj);
        SDKControl.Instance?.DoStatistics(26, "NoCoinsNum", "弹出金币不足界面次数");
    }

    public void OnBtnListener(Node clicked)
    {
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "HideBtn":
                sdk?.DoStatistics(27, "NoCoinsCloseNum", "金币不足界面退出次数");
                OnHide();
                break;
            case "ReceiveBtn":
                sdk?.DoStatistics(29, "NoCoinsBuyNum", "金币不足点击钻石购买金币按钮次数");
                var image = clicked.GetComponent<UiImage>();
                if (image != null) image.RaycastTarget = false;
                var data = AppData.Instance;
                if (data.diamonds < 30)
                {
                    UIManager.Instance?.ShowDlg<GetDiamDlg>(null);
                    return;
                }
                data.diamonds -= 30;
                LobbyCalls.CoinCollect(Coins());
                OnHide();
                break;
            case "AdReceiveBtn":
                sdk?.DoStatistics(28, "NoCoinsFreeNum", "金币不足点击看视频领取金币按钮次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "11", AdBack);
                else AdBack(false);
                break;
            default:
                SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
                break;
        }
    }

    public void AdBack(bool isSuccess)
    {
        if (!isSuccess) return;
        UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
        LobbyCalls.CoinCollect(Coins());
        OnHide();
    }

    /// <summary>Closes the offer; the purchase button takes touches again.</summary>
    public override void OnHide()
    {
        base.OnHide();
        if (rewardBtn != null) rewardBtn.RaycastTarget = true;
    }
}
