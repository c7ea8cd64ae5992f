using System.Collections;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.level;

// The HUD's target-mode panel: the rank slider with the rank icons, the stage's bullets, the recommended gun, the
// centre-hit counter, the boss warning and the revive offer with its 5-second countdown.
public sealed partial class RuningDlg
{
    static readonly System.Globalization.CultureInfo Inv = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The rank start's rocket offer after the first rank's boss warning (the rocket button's file).</summary>
    partial void OfferRocketAtFirstBoss();

    AppData Data => thisAppdata ??= AppData.Instance;
    int StagesPerRank => Formula.instance?.game2BossLv ?? 3;

    partial void InitGame2(bool _initBool)
    {
        int per = StagesPerRank;
        for (int i = 0; i < lvSliderBg.Count; i++)
        {
            bool mine = i == per - 2;
            lvSliderBg[i]?.SetActive(mine);
            if (!mine) continue;
            (lvSliderFillAmount, pointList) = i switch
            {
                0 => (lvSliderFillAmount2, pointList2),
                1 => (lvSliderFillAmount3, pointList3),
                2 => (lvSliderFillAmount4, pointList4),
                _ => (lvSliderFillAmount5, pointList5),
            };
            if (i < lvSliderImgList.Count) lvSliderImg = lvSliderImgList[i];
            if (i < lvSliderPointList.Count) lvSliderPoint = lvSliderPointList[i];
        }
        if (_initBool) _recoveryNum = 0;
        if (game2BulletList.Count == 0 && game2Bullet != null) game2BulletList.AddRange(game2Bullet.Children);
        GameShowBullet();
        BossTipAnim(false, null);
        var data = Data;
        if (nowIcon != null) nowIcon.Sprite = RankIcon(data.game2Lv);
        if (nextIcon != null)
        {
            bool more = data.game2Lv < data.game2LvMax;
            nextIcon.Node.SetActive(more);
            if (more) nextIcon.Sprite = RankIcon(data.game2Lv + 1);
        }
        if (lvSliderImg != null && lvSliderFillAmount.Count > 0) lvSliderImg.FillAmount = lvSliderFillAmount[0];
        des = 1f / (countDown * 60f);
        if (countDownImg != null) countDownImg.FillAmount = 1f;
        if (game2CloseBtn != null) game2CloseBtn.Interactable = true;
        ShowHideTragetCenter(false);
        if (lvSliderPoint != null && pointList.Count > 0)
        {
            lvSliderPoint.Transform.LocalPosition = pointList[0];
            lvSliderPoint.SetActive(true);
        }
        Game2TipGun();
    }

    /// <summary>The icon of a police rank.</summary>
    public Sprite? RankIcon(int rank) => World.Content.LoadResource<Sprite>("Game2/LvIcon/lv" + rank.ToString(Inv));

    /// <summary>The stage's full allowance of bullets, plus the bonus bullets while the bonus holds.</summary>
    public void GameShowBullet()
    {
        var row = Game2Level.CurrentRow();
        game2BulletNum = row?.bulletNum ?? 0;
        if (UIManager.Instance?.adAddAttackBool == true) game2BulletNum += Data.addBulletNum;
        ShowGame2Bullet();
    }

    /// <summary>Bullet icon i shows while i is below the bullets left.</summary>
    public void ShowGame2Bullet()
    {
        for (int i = 0; i < game2BulletList.Count; i++) game2BulletList[i].SetActive(i < game2BulletNum);
    }

    /// <summary>One bullet used.</summary>
    public void UseBullet()
    {
        game2BulletNum -= 1;
        ShowGame2Bullet();
    }

    /// <summary>With the magazine empty and no clear pending, the revive panel, then its offer a second later.</summary>
    public void CheckUpBullet()
    {
        if (game2BulletNum > 0 || Game2Level.instance?.gameSucce == true) return;
        // one shot checks once per resolved hit: the panel already up is not offered (nor counted) again
        if (game2Recovery != null && game2Recovery.ActiveSelf) return;
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "fh_video", "警衔关卡再来一次展示次数");
        sdk?.DoStatistics(164, "Route18", "打靶模式复活界面展示次数");
        BG?.SetActive(false);
        game2Recovery?.SetActive(true);
        if (game2CloseBtn != null) game2CloseBtn.Interactable = true;
        StartRoutine(ReviveOffer());
    }

    IEnumerator ReviveOffer()
    {
        yield return Wait.Seconds(1f);
        var level = Game2Level.instance;
        if (level?.gameSucce == true)
        {
            game2Recovery?.SetActive(false);
            yield break;
        }
        int limit = Formula.instance?.recoveryNum ?? 1;
        if (_recoveryNum > limit)
        {
            // more revives than the limit were taken in this rank: straight to the result
            game2Recovery?.SetActive(false);
            if (Player2.instance is { } gun)
            {
                gun.game2Success = false;
                gun.gameStart = false;
            }
            level?.TimeGoShowResult(30);
            yield break;
        }
        if (countDownBool) yield break;
        BG?.SetActive(true);
        if (game2Center == null)
        {
            StartCountDown();
            yield break;
        }
        game2Center.Play("CenterIn");
        yield return UIManager.Instance.AnimListener(game2Center, "CenterIn", StartCountDown);
    }

    void StartCountDown()
    {
        _countDown = 0;
        countDownBool = true;
    }

    partial void Game2Frame()
    {
        if (game2LevelId != null) SetText(game2LevelId, Data.game2LevelId);
        if (!countDownBool || World.Clock.TimeScale != 1f) return;
        _countDown += 1;
        if (countDownImg != null) countDownImg.FillAmount = 1f - des * _countDown;
        if (_countDown < (int)(countDown * 60f)) return;
        SDKControl.Instance?.DoStatistics(167, "Route21", "打靶模式复活界面时间到次数");
        Log.Info("时间到弹结算...");
        _countDown = 0;
        countDownBool = false;
        if (countDownImg != null) countDownImg.FillAmount = 0f;
        if (Player2.instance is { } gun) gun.gameStart = false;
        CloseRevive(NoRevive);
    }

    int shownStageId = int.MinValue;

    void SetText(UiText text, int value)
    {
        // the stage number changes a few times a rank; the text is rebuilt only then
        if (value == shownStageId) return;
        shownStageId = value;
        text.Text = value.ToString(Inv);
    }

    void CloseRevive(Action then)
    {
        if (game2Center == null)
        {
            then();
            return;
        }
        game2Center.Play("CenterOut");
        StartRoutine(UIManager.Instance.AnimListener(game2Center, "CenterOut", then));
    }

    void NoRevive()
    {
        game2Recovery?.SetActive(false);
        if (Player2.instance is { } gun)
        {
            gun.game2Success = false;
            gun.gameStart = false;
        }
        Game2Level.instance?.TimeGoShowResult(0);
        if (countDownImg != null) countDownImg.FillAmount = 1f;
    }

    /// <summary>The revive panel's skip button ("Game2CloseBtn").</summary>
    public void Game2CloseBtn()
    {
        SDKControl.Instance?.DoStatistics(166, "Route20", "打靶模式复活界面点击跳过按钮");
        countDownBool = false;
        if (game2CloseBtn != null) game2CloseBtn.Interactable = false;
        if (Player2.instance is { } gun) gun.gameStart = false;
        CloseRevive(NoRevive);
    }

    /// <summary>The revive panel's video button ("RecoveryBtn"): a watched video refills the stage's bullets.</summary>
    public void RecoveryBtn()
    {
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "fh_video", "警衔关卡再来一次视频按钮点击次数");
        sdk?.DoStatistics(165, "Route19", "打靶模式复活界面看视频复活点击次数");
        World.Clock.TimeScale = 0f;
        if (sdk == null)
        {
            World.Clock.TimeScale = 1f;
            return;
        }
        sdk.ShowAd(AdType.VIDEO, "23", ok =>
        {
            World.Clock.TimeScale = 1f;
            if (!ok) return;
            _recoveryNum += 1;
            CloseRevive(() =>
            {
                countDownBool = false;
                GameShowBullet();
                game2Recovery?.SetActive(false);
                if (countDownImg != null) countDownImg.FillAmount = 1f;
            });
        });
    }

    /// <summary>Moves the rank slider to a stop: the fill in 0.1 s, then the marker.</summary>
    public void SliderMove(int _index)
    {
        lvSliderPoint?.SetActive(false);
        _index2 = _index;
        if (lvSliderImg == null || _index < 0 || _index >= lvSliderFillAmount.Count) return;
        World.Tweens.Fill(lvSliderImg, lvSliderFillAmount[_index], 0.1f).OnComplete(PlaceSliderPoint);
    }

    void PlaceSliderPoint()
    {
        if (lvSliderPoint == null || _index2 >= pointList.Count) return;
        lvSliderPoint.Transform.LocalPosition = pointList[_index2];
        lvSliderPoint.SetActive(true);
    }

    /// <summary>The boss warning; shown, it plays its clip and then runs the callback once.</summary>
    public void BossTipAnim(bool _show, Action? callback)
    {
        if (bossTipAnim == null)
        {
            if (_show) callback?.Invoke();
            return;
        }
        bossTipAnim.Node.SetActive(_show);
        if (!_show) return;
        bossTipAnim.Play("BossTipAnim");
        StartRoutine(UIManager.Instance.AnimListener(bossTipAnim, "BossTipAnim", () =>
        {
            callback?.Invoke();
            bossTipAnim.Node.SetActive(false);
            if (Data.game2LevelId == 3) OfferRocketAtFirstBoss();
        }));
    }

    /// <summary>True: one more centre hit in a row, shown; false: the counter hidden and reset.</summary>
    public void ShowHideTragetCenter(bool _show)
    {
        if (_show)
        {
            tragetCentreNum += 1;
            if (tragetCentreText != null) tragetCentreText.Text = tragetCentreNum.ToString(Inv);
            if (tragetCentre != null)
            {
                tragetCentre.Node.SetActive(true);
                tragetCentre.Play("TragetCentre");
            }
            return;
        }
        tragetCentre?.Node.SetActive(false);
        tragetCentreNum = 0;
    }

    /// <summary>The recommended gun level of the stage (red while the gun is below it) and the rank text.</summary>
    public void Game2TipGun()
    {
        var row = Game2Level.CurrentRow();
        _game2TipGun = row?.tipGun ?? 0;
        if (game2TipGun != null)
        {
            game2TipGun.Text = _game2TipGun.ToString(Inv);
            game2TipGun.Color = Data.curTank < _game2TipGun ? new Color(0.91f, 0.29f, 0.37f) : new Color(1f, 1f, 1f);
        }
        if (game2LvText != null) game2LvText.Text = "Lv." + Data.game2Lv.ToString(Inv);
    }

    // --- the target-mode branches of the HUD buttons (dispatched with the other buttons) ---

    /// <summary>"RestartBtn" in the range: the rank again from its first stage.</summary>
    public void Game2Restart()
    {
        var data = Data;
        var level = Game2Level.instance;
        if (level != null) level.yesLv = 0;
        data.game2LevelId = (data.game2Lv - 1) * (StagesPerRank - 1) + 1;
        if (Player2.instance is { } gun)
        {
            gun.disabledBool = false;
            gun.pressBool = false;
        }
        var name = "level-" + (data.game2Lv + 300).ToString(Inv);
        SDKControl.Instance?.DoFailLevel(name);
        SDKControl.Instance?.DoStartLevel(name);
        InitGame2(false);
        level?.Restart();
        GameShowBullet();
        game2TipObj?.SetActive(false);
        World.Clock.TimeScale = 1f;
    }

    /// <summary>"ExitBtn" in the range: statistics, every group hidden, the gun stopped.</summary>
    public void Game2Exit()
    {
        var data = Data;
        var stats = Statistics.instance;
        if (data.game2Lv <= 10) stats?.TragetStatDic(data.game2LevelId2 + 99);
        SDKControl.Instance?.DoFailLevel("level-" + (data.game2Lv + 300).ToString(Inv));
        stats?.TragetExit(data.game2LevelId);
        if (data.curTank < _game2TipGun) stats?.TragetNoGun(data.game2LevelId);
        Game2Level.instance?.ShowLevel(-1, false);
        if (Player2.instance is { } gun)
        {
            gun.gameStart = false;
            gun.disabledBool = false;
            gun.pressBool = false;
        }
    }

    /// <summary>"StopBtn" in the range: paused under the target-mode pause panel.</summary>
    public void Game2Stop()
    {
        World.Clock.TimeScale = 0f;
        var data = Data;
        if (data.game2Lv <= 10) Statistics.instance?.TragetStatDic(data.game2LevelId2 + 49);
        game2TipObj?.SetActive(true);
    }

    /// <summary>"ContinueBtn" in the range.</summary>
    public void Game2Continue()
    {
        if (Player2.instance is { } gun)
        {
            gun.disabledBool = false;
            gun.pressBool = false;
        }
        game2TipObj?.SetActive(false);
        World.Clock.TimeScale = 1f;
    }
}
