/*
 * Carries out the HUD's button presses for two modes, with Story telling the story levels from the
 * range. ClickBtnList picks the action by object name, and story actions live here while many
 * range ones go to the Game2 methods. Actions that stop play set the clock's TimeScale to 0, so
 * each way out of them has to set it back to 1. Changes to the rocket count end in
 * CheckRocketBullet, which redraws the button and starts LoadRocket when a rocket is owned.
 */
using System.Collections;
using Farsight.Game.targetmode;

namespace Farsight.Game.level;

// The HUD's buttons: restart, exit, pause and continue, the hint, rocket and skip-level videos, the rocket
// button's state with the free first rocket and its tutorial.
public sealed partial class RuningDlg
{
    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    bool Story => _gameType == Enums.GameType.game1;
    /// <summary>
    /// Built from the play-order id, not from levelId; without a UIManager it reads "level-0".
    /// </summary>
    static string LevelText => "level-" + Num(UIManager.Instance?.id ?? 0);

    // Funnel steps of the story buttons are sent only on the first ten content levels.
    void Funnel(int offset)
    {
        // Each caller's offset keeps its ten steps apart: Pause sends 40 to 49, Exit 50 to 59 and
        // RestartStory 60 to 69 for levels 1 to 10.
        if (levelId <= 10) Statistics.instance?.PlotStatDic(levelId + offset);
    }

    partial void ClickBtn(Node obj) => ClickBtnList(obj);

    /// <summary>Every HUD button's click, by object name; dropped while a shot is in flight.</summary>
    public void ClickBtnList(Node obj)
    {
        // Leaves before the sound and the switch, so a press during a shot has no effect at all
        // and is not queued.
        if (Player.Instance is { shootingBool: true }) return;
        // Turned off at each accepted press; continuing or restarting levels 31 and 32 turns it on
        // again.
        PlayJingCheSheng(false);
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (obj.Name)
        {
            case "RestartBtn":
                if (Story) RestartStory();
                else Game2Restart();
                // A restart can come from the pause panel, where the clock stands at 0; without
                // this the new attempt would stay frozen.
                World.Clock.TimeScale = 1f;
                break;
            case "ExitBtn":
                Exit();
                break;
            case "StopBtn":
                if (Story) Pause();
                else Game2Stop();
                break;
            case "ContinueBtn":
                if (Story)
                {
                    if (levelId is 31 or 32) PlayJingCheSheng(true);
                    tipObj?.SetActive(false);
                    World.Clock.TimeScale = 1f;
                }
                else Game2Continue();
                break;
            case "AdTipBtn":
                HintVideo();
                break;
            case "AdBtnRocket":
                RocketButton();
                break;
            case "AdSuccess":
                SkipVideo();
                break;
            case "RecoveryBtn":
                if (!Story) RecoveryBtn();
                break;
            case "Game2CloseBtn":
                if (!Story) Game2CloseBtn();
                break;
        }
    }

    /// <summary>The level again from its start, without the briefing and the boost offer.</summary>
    void RestartStory()
    {
        Funnel(59);
        var sdk = SDKControl.Instance;
        // The running attempt is reported as failed before the new one is reported as started, so
        // starts and ends stay paired.
        sdk?.DoFailLevel(LevelText);
        sdk?.DoStartLevel(LevelText);
        UIPool.instance?.RestoreAll();
        ScenesInfo.instance?.StopHyxsSource();
        if (levelId is 31 or 32) PlayJingCheSheng(true);
        var player = Player.Instance;
        player?.StartGame(UIManager.Instance?.id ?? 1);
        var row = ConfigManager.Instance?.levelConfig?.GetTankInfo(levelId);
        // The magazine is refilled from the level's row; with no row the present bulletNum stays.
        bulletNum = row?.bullet ?? bulletNum;
        _bulletNum2 = MathF.Floor(_bulletNum);
        tipObj?.SetActive(false);
        ShowBullet();
        if (player != null) player.shootInfo.shooting = true;
        // The counters of the abandoned attempt must not carry over into the new one.
        shootPeople = 0;
        shootPeople2 = 0;
        ShowTeachText(false, "");
        teachExit?.SetActive(false);
        if (player != null)
        {
            player.gameStart = true;
            player.gameStart2 = true;
        }
        ScenesInfo2.PlayBegins();
        // Comes last, with the level running again, to redraw the rocket button and load a rocket
        // if one is owned.
        CheckRocketBullet();
    }

    /// <summary>Back to the lobby, from either mode.</summary>
    void Exit()
    {
        // Leaving breaks the run of wins that the result screen counts towards its interstitial.
        ThisAppdata.continuityLv = 0;
        if (Story)
        {
            SDKControl.Instance?.DoFailLevel(LevelText);
            Funnel(49);
        }
        UIPool.instance?.RestoreAll();
        ScenesInfo.instance?.StopHyxsSource();
        // Time must run again before the lobby opens, since the exit may be pressed while paused.
        World.Clock.TimeScale = 1f;
        if (Player.Instance is { } player) player.gameStart = false;
        if (!Story) Game2Exit();
        SoundManager.Instance?.UnPause();
        var ui = UIManager.Instance;
        ui?.ShowDlg<TopDlg>();
        ui?.ShowLayer<MainLayer>();
        Node.SetActive(false);
    }

    void Pause()
    {
        // Counted before the test below, so a press that does not pause still sends its step.
        Funnel(39);
        if (Player.Instance is not { zoomingBool2: true }) return;
        World.Clock.TimeScale = 0f;
        tipObj?.SetActive(true);
    }

    void HintVideo()
    {
        if (Player.Instance is not { zoomingBool2: true }) return;
        // Play freezes behind the video. The clock restarts when there is no SDK and first thing
        // in the callback, whether the video succeeded or not.
        World.Clock.TimeScale = 0f;
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "point_video", "提示视频按钮点击次数");
        statisticsId = 46;
        eventName = "第" + Num(UIManager.Instance?.id ?? 0) + "关视频提示按钮点击次数";
        sdk?.DoStatistics(statisticsId, "TipsClickNum", eventName);
        if (sdk == null)
        {
            World.Clock.TimeScale = 1f;
            return;
        }
        sdk.ShowAd(AdType.VIDEO, "25", ok =>
        {
            World.Clock.TimeScale = 1f;
            if (!ok)
            {
                Log.Info("广告失败...");
                return;
            }
            // Reached only after a completed video: it counts towards the watch task and opens the
            // hint.
            UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
            strategy?.SetActive(true);
        });
    }

    void RocketButton()
    {
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "hjt_video", "火箭筒展示次数");
        var data = ThisAppdata;
        // Each mode has its own free rocket: mianfei1 for the story, mianfei2 for the range. False
        // means it has not been taken yet.
        var free = Story ? !data.mianfei1 : !data.mianfei2;
        if (free)
        {
            guideFinger?.SetActive(false);
            // The tutorial hangs the button under rocketTeach, so it must go back to its own
            // parent before rocketTeach is hidden below, or it would vanish with it.
            if (adBtnRocket != null && rocketParent != null) adBtnRocket.SetParent(rocketParent, false);
            if (Story) data.mianfei1 = true;
            else data.mianfei2 = true;
            data.rocketBullet += 1;
            CheckRocketBullet();
            rocketTeach?.SetActive(false);
            if (!Story) Log.Info("警衔模式免费送一次火箭筒...");
            return;
        }
        World.Clock.TimeScale = 0f;
        if (sdk == null)
        {
            World.Clock.TimeScale = 1f;
            return;
        }
        sdk.ShowAd(AdType.VIDEO, "19", ok =>
        {
            World.Clock.TimeScale = 1f;
            if (!ok)
            {
                Log.Info("广告失败...");
                return;
            }
            // A video adds addRocketBullet rockets, whereas the free gift adds one.
            ThisAppdata.rocketBullet += ThisAppdata.addRocketBullet;
            CheckRocketBullet();
        });
    }

    void SkipVideo()
    {
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "skip_video", "跳过视频按钮点击次数");
        World.Clock.TimeScale = 0f;
        if (sdk == null)
        {
            World.Clock.TimeScale = 1f;
            return;
        }
        sdk.ShowAd(AdType.VIDEO, "28", ok =>
        {
            World.Clock.TimeScale = 1f;
            if (!ok) return;
            // Set before the success routine starts, because the result screen reads this flag to
            // tell a win from a loss.
            if (Player.Instance is { } player) player.gameSuccessBool = true;
            if (ScenesInfo.instance is { } scenes) StartRoutine(scenes.Success2(0f));
        });
    }

    partial void InitRocketButton() => CheckRocketBullet();

    // The skip offer stands on every level not won before, the first level excepted.
    partial void InitSkipOffer()
    {
        // The list is zero-based: level 5 is offered while entry 4 is false. A number outside 1 to
        // the list's length, such as 0 without a UIManager, gets no offer.
        var n = UIManager.Instance?.id ?? 0;
        var first = ThisAppdata.rewardFirst;
        var show = n != 1 && n >= 1 && n <= first.Count && !first[n - 1];
        adSuccessObj?.SetActive(show);
        if (show) SDKControl.Instance?.DoStatistics(105, "skip_video", "跳过展示次数");
    }

    /// <summary>Brings the rocket button up to date with the rockets owned and loads a rocket when there is one.</summary>
    public void CheckRocketBullet()
    {
        // Shown first, then hidden again by the cases below: story level 1, hideReduceBool, or
        // range levels up to 2. Those return early, so they neither load a rocket nor reach
        // ShowGun.
        adBtnRocket?.SetActive(true);
        var data = ThisAppdata;
        if (Story)
        {
            if (levelId == 1 || data.hideReduceBool)
            {
                adBtnRocket?.SetActive(false);
                return;
            }
        }
        else if (data.game2LevelId <= 2)
        {
            adBtnRocket?.SetActive(false);
            return;
        }

        if (data.rocketBullet <= 0)
        {
            // With no rocket left the button becomes the video offer.
            adIcon?.SetActive(true);
            rocketBullet?.SetActive(false);
        }
        else
        {
            adIcon?.SetActive(false);
            rocketBullet?.SetActive(true);
            // Two rockets light the first two icons; three or more light the whole list.
            for (var i = 0; i < useRocketBulletList.Count; i++)
                useRocketBulletList[i]?.SetActive(data.rocketBullet >= 3 || i < data.rocketBullet);
            // The loading routine is started only while the HUD is active.
            if (Node.ActiveInHierarchy) StartRoutine(LoadRocket());
        }
        if (Story) Player.Instance?.ShowGun();
        else Player2.instance?.ShowGun();
        if (adBtnRocket is { ActiveSelf: true }) SDKControl.Instance?.DoStatistics(105, "hjt_video", "火箭筒展示次数");
    }

    IEnumerator LoadRocket()
    {
        yield return Wait.Seconds(0.5f);
        // The mode is read after the half-second wait. The range creates a rocket only when the
        // pool holds none, so repeated refreshes do not stack them.
        if (Story) Player.Instance?.CreateRocket();
        else if (RocketPool.instance is not { rocketItemList.Count: > 0 }) Player2.instance?.CreateRocket();
    }

    /// <summary>A rocket was fired: one fewer owned.</summary>
    public void ReduceRocketBullet()
    {
        // Stops at 0; the refresh then brings back the video icon or loads the next rocket.
        if (ThisAppdata.rocketBullet > 0) ThisAppdata.rocketBullet -= 1;
        CheckRocketBullet();
    }

    /// <summary>When play begins: the story's rocket tutorial on the second level until the free rocket is taken.</summary>
    public void ShowRocketTeach()
    {
        // Undoes an earlier tutorial's placement before deciding whether a new one is due.
        if (adBtnRocket != null && rocketParent != null) adBtnRocket.SetParent(rocketParent, false);
        rocketTeach?.SetActive(false);
        if (!Story) return;
        if (ThisAppdata.mianfei1 || UIManager.Instance?.id != 2) return;
        StartRocketTutorial();
    }

    /// <summary>
    /// The button is moved under rocketTeach to stand out there; pressing it or the next
    /// ShowRocketTeach takes it back.
    /// </summary>
    void StartRocketTutorial()
    {
        guideFinger?.SetActive(true);
        ChangeBg();
        Log.Info("火箭筒教学...");
        rocketTeach?.SetActive(true);
        if (adBtnRocket != null && rocketTeach != null) adBtnRocket.SetParent(rocketTeach, false);
    }

    // The range's first boss: the free rocket, or its tutorial when none is owned.
    partial void OfferRocketAtFirstBoss()
    {
        var data = ThisAppdata;
        // The gift is already taken, so a refresh is enough. Owning a rocket instead uses up the
        // gift without adding one, and the tutorial is skipped. Otherwise the button is forced
        // visible, and pressing it grants the free rocket.
        if (data.mianfei2) CheckRocketBullet();
        else if (data.rocketBullet > 0)
        {
            data.mianfei2 = true;
            CheckRocketBullet();
        }
        else
        {
            adBtnRocket?.SetActive(true);
            StartRocketTutorial();
        }
    }

    /// <summary>Dims the tutorial backdrop over one second.</summary>
    public void ChangeBg()
    {
        if (bg == null) return;
        // Set back to the start colour first, so each tutorial fades from the same point.
        bg.Color = startColor;
        World.Tweens.Color(bg, endColor, 1f);
    }

    /// <summary>Straight back to the lobby; a template button may call it.</summary>
    public void CloseClick()
    {
        // Shorter than Exit: it reports no failed level and sends no funnel step.
        SoundManager.Instance?.UnPause();
        UIManager.Instance?.ShowDlg<TopDlg>();
        UIManager.Instance?.ShowLayer<MainLayer>();
        if (Player.Instance is { } player) player.gameStart = false;
        Node.SetActive(false);
    }
}
