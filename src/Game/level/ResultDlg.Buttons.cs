namespace Farsight.Game.level;

// The result screen's buttons and where they lead: the lobby, the next briefing through the chapter gate and the
// story talks, a restart, the coin multiplier video, the hint video, and the interstitial pacing.
public sealed partial class ResultDlg
{
    /// <summary>Every button of the screen, by object name.</summary>
    public void ClickBtnList(Node obj)
    {
        failImgTip?.Node.SetActive(false);
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var ui = ThisUIManager;
        switch (obj.Name)
        {
            case "ExitBtn":
                if (InterstitialTakes()) return;
                if (ui.id <= 10) ThisStatistics?.PlotStatDic(ui.id + 19);
                HideBtn(false);
                if (Won) StartRoutine(OneFrameThen(PlayOutThenLobby));
                else PlayOutThenLobby();
                break;
            case "NextBtn":
                if (InterstitialTakes()) return;
                if (!PassGate()) return;
                NextLv();
                break;
            case "RestartBtn":
                if (InterstitialTakes()) return;
                if (ui.id <= 10) ThisStatistics?.PlotStatDic(ui.id + 29);
                HideBtn(false);
                if (Won) StartRoutine(OneFrameThen(NextBack));
                else NextBack();
                break;
            case "AdDoubleBtn":
                DoubleVideo();
                break;
            case "AbBtn":
                statisticsId = 47;
                eventName = "第" + Num(levelId) + "关失败结算界面观看视频查看攻略次数";
                var sdk = SDKControl.Instance;
                sdk?.DoStatistics(statisticsId, "LoseAdsNum", eventName);
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "25", AdBack);
                else AdBack(false);
                break;
        }
    }

    static System.Collections.IEnumerator OneFrameThen(Action then)
    {
        yield return null;
        then();
    }

    void PlayOutThenLobby()
    {
        if (anim == null)
        {
            AnimBak();
            return;
        }
        anim.Play("ResultOut");
        StartRoutine(ThisUIManager.AnimListener(anim, "ResultOut", AnimBak));
    }

    /// <summary>
    /// The interstitial may take the first leaving press after a run of counted wins; the press then does nothing
    /// else and the next one acts.
    /// </summary>
    bool InterstitialTakes()
    {
        clickBtnNum += 1;
        var sdk = SDKControl.Instance;
        var startInte = sdk?.startInte ?? 3;
        var successInte = sdk?.successInte ?? 2;
        if (adBool || !Won || clickBtnNum != 1 || ThisUIManager.id < startInte) return false;
        var data = AppData.Instance;
        data.continuityLv += 1;
        Log.Info("continuityLv " + Num(data.continuityLv));
        if (data.continuityLv < successInte) return false;
        sdk?.DoStatistics(105, "level_up", "胜利剧情关卡结算插展示次数");
        data.continuityLv = 0;
        sdk?.ShowAd(AdType.INTERSTITIAL, "21", null);
        return true;
    }

    // Every tenth level closes a chapter: the next one needs a rank above the gate's, or the gate opened by video.
    bool PassGate()
    {
        if (levelId < 10 || levelId > 120 || levelId % 10 != 0) return true;
        var k = levelId / 10 - 1;
        var gates = ThisFormula.unLockGameList;
        var data = AppData.Instance;
        if (k < gates.Count && data.game2Lv > gates[k]) return true;
        if (k < data.gameLockLick.Count && data.gameLockLick[k]) return true;
        if (k >= gates.Count)
        {
            Log.Error("ResultDlg: no chapter gate " + Num(k));
            return true;
        }
        ShowUnLock(k);
        return false;
    }

    /// <summary>Opens the chapter-unlock dialog for gate <paramref name="index"/>.</summary>
    public void ShowUnLock(int index)
    {
        ThisUIManager.ShowDlg<AdUnLockLvDlg>(new Dictionary<string, object>
        {
            ["numText"] = ThisFormula.unLockGameList[index],
            ["unLockGameListId"] = index,
            ["waitBool"] = true,
            ["adUnLockGame"] = (Action)NextLv,
        });
    }

    /// <summary>On to the next level's briefing, through a pending story talk.</summary>
    public void NextLv()
    {
        var ui = ThisUIManager;
        var data = AppData.Instance;
        guideFinger?.SetActive(false);
        if (exitBtn != null && nextBtnParentList.Count >= 3 && nextBtnParentList[2] is { } exitHome) exitBtn.SetParent(exitHome, false);
        var talk = PendingTalk(data);
        if (talk > 0)
        {
            talkLveId = talk;
            TalkLve(talkLveId);
            if (Won && data.maxLv > levelId) ui.id += 1;
            return;
        }
        HideBtn(false);
        if (Won) StartRoutine(OneFrameThen(() =>
        {
            if (data.maxLv > ui.id) ui.id += 1;
            else ui.id = data.levelId;
            NextBack();
        }));
        else
        {
            ui.id = data.maxLv > levelId ? levelId + 1 : data.levelId;
            Log.Info("NextLv " + Num(ui.id));
            NextBack();
        }
    }

    /// <summary>Starts story talk <paramref name="id"/>; the dialogue dialog carries the flow on.</summary>
    public void TalkLve(int id)
    {
        var ui = ThisUIManager;
        AppData.Instance.talkBoolList[id] = true;
        ui.ChangeSource(false);
        var stage = ShowPlayer.Instance;
        stage?.anim?.Node.SetActive(false);
        ui.ShowCameraList(true, true, true);
        MainLayer.intiii?.showPlayer?.SetActive(false);
        ui.ShowDlg<TeachTalkDlg>();
        // the talk figures' fly-in starts the talk's first line
        stage?.ShowTeachTalkIn(true);
    }

    /// <summary>After the level-10 talk: the merge tutorial is due and the exit button is the way on.</summary>
    public void GuideLv10()
    {
        ThisUIManager.synthesisBool = true;
        if (nextBtnParentList.Count < 2 || nextBtnParentList[1] is not { } holder) return;
        holder.SetActive(true);
        if (exitBtn != null) exitBtn.SetParent(holder, false);
        var clip = holder.GetComponent<Farsight.Engine.Animation.ClipPlayer>();
        if (clip == null)
        {
            guideFinger?.SetActive(true);
            return;
        }
        clip.Play("ChangeBG");
        StartRoutine(ThisUIManager.AnimListener(clip, "ChangeBG", () => guideFinger?.SetActive(true)));
    }

    /// <summary>Back to the lobby.</summary>
    public void AnimBak()
    {
        var ui = ThisUIManager;
        SoundManager.Instance?.UnPause();
        ui.HideDlg<RuningDlg>();
        ui.ShowLayer<MainLayer>();
        ui.ShowDlg<TopDlg>();
        ui.HideDlg<ResultDlg>();
    }

    /// <summary>To the briefing of the current play-order number.</summary>
    public void NextBack()
    {
        var ui = ThisUIManager;
        ui.HideDlg<ResultDlg>();
        ui.HideDlg<RuningDlg>();
        ui.ShowDlg<ReadyDlg>();
    }

    void DoubleVideo()
    {
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "level_up_gold_video", "胜利结算多倍奖励视频按钮点击次数");
        AppData.Instance.continuityLv = 0;
        adBool = true;
        if (adDoubleBtn != null) adDoubleBtn.Interactable = false;
        if (sdk == null)
        {
            if (adDoubleBtn != null) adDoubleBtn.Interactable = true;
            return;
        }
        sdk.ShowAd(AdType.VIDEO, "22", ok =>
        {
            if (!ok)
            {
                if (adDoubleBtn != null) adDoubleBtn.Interactable = true;
                return;
            }
            StartReel();
        });
    }

    void StartReel()
    {
        if (luckDraw == null) return;
        luckDraw.Node.SetActive(true);
        max?.SetActive(false);
        luckDraw.StartMove("ResultDlg");
    }

    /// <summary>The hint video's answer.</summary>
    public void AdBack(bool isSuccess)
    {
        if (!isSuccess)
        {
            Log.Info("广告失败...");
            return;
        }
        ThisUIManager.AddTaskNum(TaskId.WatchVideo, true);
        strategy?.SetActive(true);
    }
}
