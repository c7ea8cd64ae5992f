/*
 * Answers its opener with true or false through the callback taken from OnShow's map, where id is
 * the plain level and upgrade the jumped one. OnFrame counts frames, both to reveal the close
 * button and to pace the XingXing effect. HideBtn answers false straight away; AdReceiveBtn starts
 * a video and AdBack passes its result on. Both routes end in Answer, which clears the callback,
 * hides the dialog and then calls back.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The surprise offer: the plain result beside the jumped one; a watched video grants the jump, closing keeps the
/// plain result. The close button shows only after a few seconds. Its answer is called exactly once per showing.
/// </summary>
public sealed class AdvancedDlg : BaseDlg
{
    public static AdvancedDlg? _instance
    {
        get => World.CurrentOrNull?.Get<AdvancedDlg>();
        private set => World.Current.Set(value);
    }

    public UiImage? curTank;
    public UiImage? nextTank;
    public UiText? curName;
    public UiText? nextName;
    public UiText? curLV;
    public UiText? nextLV;
    public UiText? des;
    public Node? hideBtn;
    public Node? target;
    [NonSerialized] public int planeId = 1;
    [NonSerialized] public int tempId = 1;
    [NonSerialized] public string type = "";
    [NonSerialized] public Action<bool>? callback;
    [NonSerialized] public bool go;
    [NonSerialized] public int time;
    [NonSerialized] public int time1, time2, num1;

    protected override void OnCreate()
    {
        _instance = this;
        WireButtons(OnBtnListener);
    }

    public override void OnShow(object? obj)
    {
        time1 = 0;
        base.OnShow(obj);
        go = true;
        time = 0;
        var map = obj as IDictionary<string, object>;
        // A missing id or upgrade falls back to 1; Convert.ToInt32 also takes boxed numbers that
        // are not int.
        planeId = map != null && map.TryGetValue("id", out var a) ? Convert.ToInt32(a) : 1;
        tempId = map != null && map.TryGetValue("upgrade", out var b) ? Convert.ToInt32(b) : 1;
        type = map != null && map.TryGetValue("type", out var t) ? t?.ToString() ?? "" : "";
        var sdk = SDKControl.Instance;
        // "buy" selects the purchase route, here and when the video is requested; a missing or
        // different type counts as a merge.
        if (type == "buy") sdk?.DoStatistics(105, "gun_level_up_video", "枪支购买进阶展示次数");
        else sdk?.DoStatistics(105, "gun_hc_video", "枪支合成升级展示次数");
        callback = map != null && map.TryGetValue("callback", out var c) ? c as Action<bool> : null;
        hideBtn?.SetActive(false);
        if (curTank != null && DragOnPic.Picture(planeId) is { } s1) curTank.Sprite = s1;
        if (nextTank != null && DragOnPic.Picture(tempId) is { } s2) nextTank.Sprite = s2;
        var tanks = ConfigManager.Instance?.tankConfig;
        SetText(nextName, tanks?.GetTankInfo(tempId)?.name ?? "");
        SetText(curName, tanks?.GetTankInfo(planeId)?.name ?? "");
        SetText(nextLV, "Lv" + tempId);
        SetText(curLV, "Lv" + planeId);
        // The wording follows MainLayer's adUpType, not type; with no MainLayer the comparison
        // with null is true and the purchase text shows.
        bool buy = MainLayer.intiii?.adUpType != "hecheng";
        SetText(des, (buy ? "惊喜!购买后,意外提升到Lv." : "惊喜!合成后,意外提升到Lv.") + tempId + "级!");
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    protected override void OnFrame()
    {
        if (go)
        {
            time += 1;
            // Counts frames, not seconds: a Delayed of 3 means 180 frames, which is three seconds
            // at 60 frames per second.
            if (time >= Net.HTTP.Delayed * 60)
            {
                go = false;
                time = 0;
                hideBtn?.SetActive(true);
            }
        }
        time1 += 1;
        // time2 starts at 0, so the very first frame already fires; each firing then draws a new
        // random gap, counted in frames.
        if (time1 >= time2)
        {
            time1 = 0;
            time2 = World.Random.Range(40, 140);
            num1 = World.Random.Range(1, 4);
            UIAnimPool._instance?.XingXing(-194, 145, -107, 133, num1, target);
        }
    }

    public void OnBtnListener(Node clicked)
    {
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "HideBtn":
                sdk?.DoStatistics(41, "GunSkipLvCloseNum", "弹出枪支进阶界面后玩家退出次数");
                SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
                Answer(false);
                break;
            case "AdReceiveBtn":
                sdk?.DoStatistics(42, "GunSkipLvFreeNum", "弹出枪支进阶之后玩家点击观看视频按钮进阶枪支次数");
                SoundManager.Instance?.Play(Enums.SoundId.UIBtn2);
                if (type == "buy")
                {
                    sdk?.DoStatistics(105, "gun_level_up_video", "枪支购买进阶视频按钮点击次数");
                    Log.Info("枪支购买进阶..");
                    if (sdk != null) sdk.ShowAd(AdType.VIDEO, "5", AdBack);
                    else AdBack(false);
                }
                else
                {
                    sdk?.DoStatistics(105, "gun_hc_video", "枪支合成升级视频按钮点击次数");
                    Log.Info("枪支合成升级..");
                    if (sdk != null) sdk.ShowAd(AdType.VIDEO, "4", AdBack);
                    else AdBack(false);
                }
                break;
        }
    }

    /// <summary>The video's answer: a watched video grants the jump and counts the daily video task.</summary>
    public void AdBack(bool success)
    {
        // Tested before Answer clears the callback, so a repeated success after the answer adds no
        // second task count.
        if (callback != null && success) UIManager.Instance?.AddTaskNum(0, true);
        Answer(success);
    }

    void Answer(bool success)
    {
        // Taken and cleared before hiding, so a second Answer in the same showing finds null and
        // calls nobody. The callback runs last, so if it opens this dialog again, this call does
        // not hide the new showing.
        var answer = callback;
        callback = null;
        OnHide();
        answer?.Invoke(success);
    }
}
