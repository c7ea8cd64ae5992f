/*
 * Offers one of two timed boosts, chosen by the lobby page's quickOrDouble, which is read afresh
 * on show, on click and on grant. A video pays out through the AdBack callback, diamonds pay out
 * at once, and both paths end in Grant. Grant extends the matching timer in AppData, tells the
 * page, and closes the dialog a second later through HideLater. The page's choice must therefore
 * stay unchanged from opening until the grant.
 */
using System.Collections;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>Sells the income speed-up or the double income for a video or for diamonds; each adds 30 s, up to 1800 s.</summary>
public sealed class QuickDoubleDlg : BaseDlg
{
    public ClipPlayer? centerAnim;
    public List<Sprite> titleList = new();
    public List<Sprite> iocnList = new();
    public UiImage? title;
    public UiImage? icon;
    public int diamNum = 20;
    public UiText? diamText;
    public Node? des1;
    public Node? des2;
    [NonSerialized] public bool showBool;

    public const float MaxBoost = 1800f;

    protected override void OnCreate() => WireButtons(OnBtnListener);

    /// <summary>
    /// A missing lobby page counts as the speed-up, because null differs from Double.
    /// </summary>
    static bool Quick => MainLayer.intiii?.quickOrDouble != Constants.QuickOrDouble.Double;

    public override void OnShow(object? obj)
    {
        bool quick = Quick;
        if (quick) SDKControl.Instance?.DoStatistics(105, "syjs_video", "收益加速展示次数");
        else SDKControl.Instance?.DoStatistics(105, "double_income_video", "翻倍收益展示次数");
        // Index 0 is the speed-up and 1 the double income in both sprite lists; a list too short
        // for the index leaves the current sprite in place.
        int kind = quick ? 0 : 1;
        if (title != null && kind < titleList.Count) title.Sprite = titleList[kind];
        if (icon != null && kind < iocnList.Count) icon.Sprite = iocnList[kind];
        if (diamText != null) diamText.Text = diamNum.ToString();
        showBool = quick;
        des1?.SetActive(quick);
        des2?.SetActive(!quick);
        base.OnShow(obj);
    }

    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var sdk = SDKControl.Instance;
        bool quick = Quick;
        // Buttons are told apart by node name, so renaming a node in the layout silently disables
        // its case.
        switch (clicked.Name)
        {
            case "AdBtn":
                if (quick) sdk?.DoStatistics(105, "syjs_video", "收益加速视频按钮点击次数");
                else sdk?.DoStatistics(105, "double_income_video", "翻倍收益视频按钮点击次数");
                sdk?.ShowAd(AdType.VIDEO, quick ? "6" : "7", AdBack);
                break;
            case "DiamBtn":
                var data = AppData.Instance;
                // Having exactly the price is enough: 20 diamonds at a price of 20 leave 0. With
                // fewer, nothing is charged and the dialog stays open.
                if (data.diamonds < diamNum)
                {
                    Log.Info("钻石不足...");
                    return;
                }
                data.diamonds -= diamNum;
                Grant(false);
                MainLayer.intiii?.RefreshNum();
                break;
            case "CloseBtn":
                HideDlg();
                break;
        }
    }

    public void AdBack(bool success)
    {
        // A failed video grants nothing and leaves the dialog open for another try.
        if (success) Grant(true);
    }

    // only a watched video counts towards the daily video task, not a diamond payment
    void Grant(bool byVideo)
    {
        var data = AppData.Instance;
        var page = MainLayer.intiii;
        if (byVideo) UIManager.Instance?.AddTaskNum(0, true);
        if (Quick)
        {
            SoundManager.Instance?.Play(Enums.SoundId.Quick);
            // New time is added to what remains and then capped: 1790 s plus 30 s gives 1800 s,
            // not 1820 s.
            data.curQuickTime = MathF.Min(data.curQuickTime + data.addTime, MaxBoost);
            page?.QuickRate();
        }
        else
        {
            SoundManager.Instance?.Play(Enums.SoundId.Profit);
            data.ProfitRateTime = MathF.Min(data.ProfitRateTime + data.addTime, MaxBoost);
            page?.ProfitRate();
        }
        UIManager.Instance?.UICaiDai();
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(1f);
        HideDlg();
    }

    /// <summary>
    /// The UIManager hide is passed as a callback to the closing clip's helper rather than called
    /// directly here.
    /// </summary>
    public void HideDlg() => CloseWithClip(centerAnim, () => UIManager.Instance?.HideDlg<QuickDoubleDlg>());
}
