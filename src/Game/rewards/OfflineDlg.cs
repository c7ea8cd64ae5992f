using System.Collections;
using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The offline income, offered on return after 300 s or more away: what the merge grid's guns earned meanwhile,
/// capped at <see cref="AppData.maxOutSpanTime"/>. Taken plainly, doubled for 30 diamonds, or multiplied 2 to 9
/// times on the reel after a video.
/// </summary>
public sealed class OfflineDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created; the reel reports through it.</summary>
    public static OfflineDlg? instance
    {
        get => World.CurrentOrNull?.Get<OfflineDlg>();
        private set => World.Current.Set(value);
    }

    public UiText? offlineCoin;
    [NonSerialized] public double tempCoin;
    public int needDiamonds = 30;
    public Transform? NumParent;
    [NonSerialized] public List<Transform> numPointList = new();
    [NonSerialized] public List<Vector3> numVe3List = new();
    /// <summary>The multiplier reel's object.</summary>
    public Node? luckDraw;
    public Node? max;
    public UiButton? adOfflineBtn;
    public List<UiText> numText = new();
    /// <summary>The two reel strips' middle labels, put back to the centre when the dialog opens.</summary>
    public List<Transform> middleLabels = new();

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(OnBtnListener);
        if (NumParent != null)
            for (int i = 0; i < NumParent.Node.ChildCount; i++)
            {
                var child = NumParent.Node.GetChild(i).Transform;
                numPointList.Add(child);
                numVe3List.Add(child.LocalPosition);
            }
    }

    protected override void OnEnable()
    {
        SDKControl.Instance?.DoStatistics(105, "lx_income_video", "离线收益展示次数");
        foreach (var label in middleLabels) label.LocalPosition = Vector3.Zero;
        foreach (var text in numText) text.Node.SetActive(false);
        for (int i = 0; i < numPointList.Count; i++) numPointList[i].LocalPosition = numVe3List[i];
        ShowMax(true);
        if (adOfflineBtn != null) adOfflineBtn.Interactable = true;
    }

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        OfflineCoin();
    }

    /// <summary>The grid's income per second and the amount for the time away.</summary>
    public void OfflineCoin()
    {
        var data = AppData.Instance;
        float sum = 0;
        bool any = false;
        foreach (var level in data.airIds)
        {
            if (level <= 0) continue;
            any = true;
            // each gun's share is cut to whole coins before the sum
            sum += (long)(Math.Pow(2, level - 1) * 25 / LobbyCalls.HaveCoinTime(level));
        }
        if (any) data.averageProfit = (long)sum;
        ulong span = data.outSpanTime < data.maxOutSpanTime ? data.outSpanTime : data.maxOutSpanTime;
        tempCoin = span * (double)data.averageProfit;
        if (offlineCoin != null) offlineCoin.Text = UIManager.Instance?.SetNumGUI(tempCoin) ?? tempCoin.ToString();
    }

    public void OnBtnListener(Node clicked)
    {
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "HideBtn":
                sdk?.DoStatistics(37, "OrdinaryCoinsNum", "离线奖励普通领取次数");
                LobbyCalls.CoinCollect(tempCoin);
                OnHide();
                break;
            case "OfflineBtn":
                var data = AppData.Instance;
                if (data.diamonds >= needDiamonds)
                {
                    data.diamonds -= needDiamonds;
                    LobbyCalls.CoinCollect(2 * tempCoin);
                    OnHide();
                }
                else
                {
                    Log.Error("钻石不足...");
                    UIManager.Instance?.ShowDlg<GetDiamDlg>(null);
                }
                break;
            case "AdOfflineBtn":
                if (adOfflineBtn != null) adOfflineBtn.Interactable = false;
                ShowMax(false);
                sdk?.DoStatistics(105, "lx_income_video", "离线收益视频按钮点击次数");
                sdk?.DoStatistics(38, "DoubleCoinsNum", "离线奖励双倍领取次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "10", AdBack);
                else AdBack(false);
                break;
            default:
                SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
                break;
        }
    }

    void AdBack(bool success)
    {
        if (success)
        {
            LobbyCalls.StartReel(luckDraw, "offline");
            return;
        }
        if (adOfflineBtn != null) adOfflineBtn.Interactable = true;
        Log.Error("失败....");
    }

    /// <summary>True shows the cap mark and hides the reel; false the reverse.</summary>
    public void ShowMax(bool show)
    {
        luckDraw?.SetActive(!show);
        max?.SetActive(show);
    }

    /// <summary>The reel's result: k times the amount, paid half a second later; the dialog closes 1.5 s after.</summary>
    public void Reward(int k)
    {
        foreach (var label in middleLabels) label.LocalPosition = new Vector3(0, 25, 0);
        var text = UIManager.Instance?.SetNumGUI(tempCoin * k) ?? "";
        foreach (var t in numText)
        {
            t.Text = text;
            t.Node.SetActive(true);
        }
        unpaid = tempCoin * k;
        StartRoutine(PayLater());
    }

    // the reel's result not yet paid; closing or quitting in the half second before the payment pays it all the same
    double unpaid;

    IEnumerator PayLater()
    {
        yield return Wait.Seconds(0.5f);
        PayUnpaid();
        yield return Wait.Seconds(1.5f);
        OnHide();
    }

    void PayUnpaid()
    {
        double coins = unpaid;
        unpaid = 0;
        if (coins > 0) LobbyCalls.CoinCollect(coins);
    }

    protected override void OnDisable() => PayUnpaid();

    protected override void OnQuit()
    {
        if (unpaid <= 0) return;
        PayUnpaid();
        AppData.SaveData();
    }
}
