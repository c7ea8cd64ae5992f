/*
 * Offers a video in exchange for diamonds and holds back the close button at the start of each
 * showing. OnShow resets the frame count that OnFrame then runs, while BtnClickList starts the
 * video and AdBack receives its result, pays and lowers the day's count. Refresh chooses between
 * adBtn and noAdBtn from AppData.dayGiftNum, so it has to run after that count changes.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The daily gift: 20 diamonds per video, five videos a day; the close button appears after 120 frames.</summary>
public sealed class DayGiftDlg : BaseDlg
{
    public ClipPlayer? centerAnim;
    public Node? closeBtn;
    public UiText? dayGiftNum;
    public UiImage? diamIcon;
    public int diamNum = 20;
    public UiText? diamText;
    public Node? adBtn;
    public Node? noAdBtn;
    [NonSerialized] public bool goTimeBool = true;
    [NonSerialized] public int goTime;
    public int allTime = 120;

    protected override void OnCreate() => WireButtons(BtnClickList);

    public override void OnShow(object? obj)
    {
        SDKControl.Instance?.DoStatistics(105, "daily_gift_video", "每日礼包展示次数");
        if (diamText != null) diamText.Text = "X" + diamNum;
        // Restarts the wait for this showing; otherwise goTimeBool would still be false from the
        // last one and the button hidden below would not come back.
        goTime = 0;
        goTimeBool = true;
        closeBtn?.SetActive(false);
        Refresh();
        base.OnShow(obj);
    }

    void Refresh()
    {
        int left = AppData.Instance.dayGiftNum;
        bool none = left <= 0;
        if (dayGiftNum != null) dayGiftNum.Text = none ? "0" : left.ToString();
        adBtn?.SetActive(!none);
        noAdBtn?.SetActive(none);
    }

    protected override void OnFrame()
    {
        if (!goTimeBool) return;
        // Counts frames, not time: 120 frames last 2 s at 60 frames a second and 4 s at 30.
        goTime += 1;
        if (goTime < allTime) return;
        goTimeBool = false;
        goTime = 0;
        closeBtn?.SetActive(true);
    }

    public void BtnClickList(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "AdBtn":
                var sdk = SDKControl.Instance;
                sdk?.DoStatistics(105, "daily_gift_video", "每日礼包视频按钮点击次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "3", AdBack);
                break;
            case "CloseBtn":
                CloseWithClip(centerAnim, () => UIManager.Instance.HideDlg<DayGiftDlg>(false));
                break;
        }
    }

    public void AdBack(bool isSuccess)
    {
        // A failed video leaves the day's count and the diamonds as they were, so the player can
        // try again.
        if (!isSuccess) return;
        var ui = UIManager.Instance;
        ui?.AddTaskNum(TaskId.WatchVideo, true);
        ui?.ShowDlg<RewardTip>(null);
        RewardTip.Instance?.Show(5, "恭喜获得" + diamNum + "钻石", 0, diamNum, 0);
        AppData.Instance.dayGiftNum -= 1;
        Refresh();
    }
}
