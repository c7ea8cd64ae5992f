/*
 * Fills itself from a loosely typed map in OnShow, then waits for a click. AdBtn asks SDKControl
 * for a video whose result lands in AdBack; success sets the gate in AppData's gameLockLick, runs
 * the caller's callback now or after closing, and starts CloseLater. ClostBtn closes without the
 * callback. Both ways out meet in Close, which hands the hiding to CloseWithClip.
 */
using System.Collections;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The chapter-unlock offer: shows the police rank a chapter needs and unlocks it for a rewarded video. Opened
/// with {"numText": rank, "unLockGameListId": gate, "waitBool": bool, "adUnLockGame": callback}.
/// </summary>
public sealed class AdUnLockLvDlg : BaseDlg
{
    public UiText? numText;
    /// <summary>The panel's clip player with "CenterOut".</summary>
    public ClipPlayer? anim;
    public List<UiButton> buttons = new();

    [NonSerialized] public int unLockGameListId;
    [NonSerialized] public bool waitBool;
    [NonSerialized] public Action? adUnLockGame;

    protected override void OnCreate()
    {
        foreach (var button in buttons)
        {
            var clicked = button.Node;
            button.AddListener(() => OnBtnListener(clicked));
        }
    }

    public override void OnShow(object? obj)
    {
        // Cleared first, so a showing without a callback cannot run the one left from an earlier
        // showing.
        adUnLockGame = null;
        if (obj is IDictionary<string, object> map)
        {
            if (map.TryGetValue("numText", out var rank) && numText != null) numText.Text = rank?.ToString() ?? "";
            if (map.TryGetValue("unLockGameListId", out var k) && k is int gate) unLockGameListId = gate;
            waitBool = map.TryGetValue("waitBool", out var w) && w is true;
            if (map.TryGetValue("adUnLockGame", out var cb)) adUnLockGame = cb as Action;
        }
        SDKControl.Instance?.DoStatistics(105, "level_js_video", "剧情关卡解锁主动展示次数");
        base.OnShow(obj);
    }

    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "AdBtn":
                SDKControl.Instance?.DoStatistics(105, "level_js_video", "剧情关卡解锁视频按钮破点击次数");
                // Without an SDK the answer is a failure, so nothing unlocks and the dialog stays
                // open.
                if (SDKControl.Instance != null) SDKControl.Instance.ShowAd(AdType.VIDEO, "9", AdBack);
                else AdBack(false);
                break;
            case "ClostBtn":
                Close(null);
                break;
        }
    }

    /// <summary>The video's answer: the chapter opens, and the dialog closes two seconds later.</summary>
    public void AdBack(bool success)
    {
        if (!success)
        {
            Log.Info("广告失败...");
            return;
        }
        UIManager.Instance?.UICaiDai();
        var gates = AppData.Instance.gameLockLick;
        // Valid gates run from 0 to Count - 1: with 5 chapters, 4 is set and 5 is logged. Either
        // way the callback and the closing still follow.
        if (unLockGameListId >= 0 && unLockGameListId < gates.Count) gates[unLockGameListId] = true;
        else Log.Error($"AdUnLockLvDlg: gate {unLockGameListId} is outside the {gates.Count} chapters");
        var callback = adUnLockGame;
        // False runs the callback at once and nulls it, so Close does not run it again; true
        // carries it through the two seconds until the dialog is hidden.
        if (!waitBool)
        {
            callback?.Invoke();
            callback = null;
        }
        StartRoutine(CloseLater(callback));
    }

    IEnumerator CloseLater(Action? callback)
    {
        yield return Wait.Seconds(2f);
        Close(callback);
    }

    void Close(Action? then)
    {
        void Hidden()
        {
            UIManager.Instance.HideDlg<AdUnLockLvDlg>(false);
            then?.Invoke();
        }
        CloseWithClip(anim, Hidden);
    }
}
