using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The seven-day sign-in: one reward a day from <see cref="SignInConfig"/>, claimed once plainly, or by a video at
/// twice the amount (a plain claim still allows the video claim the same day). The daily check moves the cycle on.
/// </summary>
public sealed class SignInDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static SignInDlg? instance
    {
        get => World.CurrentOrNull?.Get<SignInDlg>();
        private set => World.Current.Set(value);
    }

    public List<SignInItem> siginItemList = new();
    [NonSerialized] public long haveDiamNum;
    public ClipPlayer? anim;
    public UiButton? haveBtn;
    public UiButton? aDHaveBtn;
    public Node? haveGrey;
    public Node? adHaveGrey;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(BtnClickList);
    }

    public override void OnShow(object? obj)
    {
        ShowOrHideBtn();
        Statistics.OtherStatDic(158, "", "首次进入每日签到");
        SetButtons(true);
        base.OnShow(obj);
    }

    void ShowOrHideBtn()
    {
        var data = AppData.Instance;
        adHaveGrey?.SetActive(data.signInAdBool);
        aDHaveBtn?.Node.SetActive(!data.signInAdBool);
        haveGrey?.SetActive(data.signInBool);
        haveBtn?.Node.SetActive(!data.signInBool);
    }

    void SetButtons(bool interactable)
    {
        if (haveBtn != null) haveBtn.Interactable = interactable;
        if (aDHaveBtn != null) aDHaveBtn.Interactable = interactable;
    }

    /// <summary>The row of the current day; the start-up table check makes sure days 1 to 7 exist.</summary>
    static SignInInfo? Today()
    {
        var data = AppData.Instance;
        var row = ConfigManager.Instance?.signInConfig?.GetSignInfo(data.yesDay + 1);
        if (row == null) Log.Error($"SignInConfig: no row with id {data.yesDay + 1}");
        return row;
    }

    public void BtnClickList(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "CloseBtn":
                CloseWithClip(anim, () => UIManager.Instance.HideDlg<SignInDlg>(false));
                break;
            case "HaveBtn":
            {
                var row = Today();
                if (row == null) return;
                SetButtons(false);
                haveDiamNum = row.number;
                sdk?.DoStatistics(39, "DailyOrdinaryNum", "每日签到普通领取次数");
                Add(row, false);
                break;
            }
            case "ADHaveBtn":
            {
                var row = Today();
                if (row == null) return;
                SetButtons(false);
                haveDiamNum = row.number;
                sdk?.DoStatistics(40, "DailyDoubleNum", "每日签到双倍领取次数");
                sdk?.DoStatistics(105, "daily_qd_video", "每日签到视频按钮点击次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "1", AdBack);
                else AdBack(false);
                break;
            }
        }
    }

    /// <summary>The video's answer: twice the amount on success, nothing on failure; the buttons react again.</summary>
    public void AdBack(bool isSuccess)
    {
        if (isSuccess)
        {
            var row = Today();
            if (row != null)
            {
                AppData.Instance.signInAdBool = true;
                haveDiamNum *= 2;
                Add(row, true);
            }
        }
        else Log.Info("广告失败...");
        SetButtons(true);
    }

    void Add(SignInInfo row, bool video)
    {
        var data = AppData.Instance;
        SetButtons(true);
        data.signInBool = true;
        Statistics.OtherStatDic(159, "", "首次领取每日签到");
        if (data.yesDay >= 0 && data.yesDay < data.dayHaveOk.Count) data.dayHaveOk[data.yesDay] = true;
        var ui = UIManager.Instance;
        ui?.ShowDlg<RewardTip>(null);
        var tip = RewardTip.Instance;
        if (row.type == 1) tip?.Show(5, "恭喜获得" + haveDiamNum + "钻石", 0, haveDiamNum, 0);
        else tip?.Show(4, "恭喜获得" + (ui?.SetNumGUI(haveDiamNum) ?? haveDiamNum.ToString()) + "金币", 0, 0, haveDiamNum);
        foreach (var item in siginItemList) item.Init();
        // only a watched video counts towards the video task
        if (video) ui?.AddTaskNum(TaskId.WatchVideo, true);
        ShowOrHideBtn();
    }
}
