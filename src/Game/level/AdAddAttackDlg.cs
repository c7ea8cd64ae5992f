/*
 * Runs the countdown and the buttons of the offer, and hands play over to the player rig of the
 * current mode. OnShow resets the state, then OnFrame drives TimeGo until the time runs out or a
 * button ends the offer. Time-out, close button and a successful video meet in HideDlg, whose
 * closing flag lets one of them through to Close. Close sets the start flags, so a path that skips
 * it leaves the player waiting.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.level;

/// <summary>
/// The boost offer right before play: one video for double damage and extra bullets. It closes itself after
/// twelve seconds of play time; closing it, with or without the boost, is what starts play.
/// </summary>
public sealed class AdAddAttackDlg : BaseDlg
{
    public static AdAddAttackDlg? instance
    {
        get => World.CurrentOrNull?.Get<AdAddAttackDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The offer box, clip "CenterOut".</summary>
    public ClipPlayer? centerAnim;
    public UiText? addBulletNum;
    public UiText? addHurtNum;
    /// <summary>
    /// The countdown runs only while this is true; HideDlg clears it and Init sets it again for the
    /// next showing.
    /// </summary>
    [NonSerialized] public bool goTime = true;
    [NonSerialized] public int timeAll = 12;
    /// <summary>
    /// Frames counted towards the next step of timeAll: 60 frames take one off, so the full 12 last
    /// 720 counted frames.
    /// </summary>
    [NonSerialized] public int timeNum;
    public UiText? timeText;
    [NonSerialized] AppData? thisAppdata;
    [NonSerialized] bool closing;

    AppData ThisAppdata => thisAppdata ??= AppData.Instance;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(BtnClickList);
    }

    public override void OnShow(object? obj)
    {
        SDKControl.Instance?.DoStatistics(105, "special_help_video", "特别助力展示次数");
        // The reset must come on each showing, because closing stays true after a close and would
        // make HideDlg return at once.
        Init();
        base.OnShow(obj);
    }

    void Init()
    {
        closing = false;
        timeNum = 0;
        goTime = true;
        if (addBulletNum != null) addBulletNum.Text = ThisAppdata.addBulletNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (addHurtNum != null) addHurtNum.Text = ThisAppdata.addHurtNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        timeAll = 12;
        ShowTime();
    }

    void ShowTime()
    {
        if (timeText != null) timeText.Text = timeAll.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnFrame() => TimeGo();

    // Counts frames of play time only, so it stands still while a video has the game paused.
    void TimeGo()
    {
        // Only a time scale of exactly 1 counts, so a slowed or sped-up clock also holds the
        // countdown.
        if (World.Clock.TimeScale != 1f || !goTime) return;
        timeNum += 1;
        if (timeNum < 60) return;
        timeAll -= 1;
        timeNum = 0;
        if (timeAll <= 0)
        {
            HideDlg(false);
            goTime = false;
        }
        ShowTime();
    }

    public void BtnClickList(Node btn)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (btn.Name)
        {
            case "AdBtn":
                var sdk = SDKControl.Instance;
                sdk?.DoStatistics(105, "special_help_video", "特别助力视频按钮点击次数");
                // Without an SDK the click does nothing more: the offer stays open and the
                // countdown goes on.
                if (sdk == null) return;
                World.Clock.TimeScale = 0f;
                sdk.ShowAd(AdType.VIDEO, "18", ok =>
                {
                    // The clock is restored before the result is checked, so after a failed video
                    // the countdown resumes where it stood and the button can be tried again.
                    World.Clock.TimeScale = 1f;
                    if (!ok)
                    {
                        Log.Info("广告播放失败...");
                        return;
                    }
                    if (UIManager.Instance is { } ui) ui.adAddAttackBool = true;
                    ThisAppdata.adAddAttack = true;
                    HideDlg(true);
                });
                break;
            case "CloseBtn":
                HideDlg(false);
                break;
        }
    }

    /// <summary>Plays "CenterOut", then starts play with or without the boost.</summary>
    public void HideDlg(bool successBool)
    {
        // A time-out and a click in the same moment must not start play twice.
        if (closing) return;
        closing = true;
        goTime = false;
        // Play starts in the callback, not here, so the start flags are still unset when HideDlg
        // returns.
        CloseWithClip(centerAnim, () => Close(successBool));
    }

    void Close(bool successBool)
    {
        var hud = RuningDlg.Instance;
        // A missing DatasInfo fails this pattern too, so the story branch is the default.
        if (DatasInfo.instance is { gameType: Enums.GameType.game2 })
        {
            if (Player2.instance is { } gun)
            {
                gun.gameStart = true;
                if (successBool)
                {
                    // The doubling multiplies the current value, so a second run of Close would
                    // give four times the damage.
                    gun.hurtNum *= 2f;
                    gun.hurtNumCenter *= 2f;
                    hud?.GameShowBullet();
                }
            }
        }
        else
        {
            // Without a UI manager the id falls back to 0, which skips the plan that only level 1
            // shows.
            var levelId = UIManager.Instance?.levelId ?? 0;
            if (levelId == 1) ScenesInfo.instance?.ShowPlan(true);
            if (Player.Instance is { } player)
            {
                player.gameStart = true;
                player.gameStart2 = true;
                ScenesInfo2.PlayBegins();
                if (successBool)
                {
                    player.hurtNum *= 2f;
                    player.hurtNumbaotou *= 2f;
                    hud?.AdAddBullet();
                }
            }
        }
        hud?.ShowRocketTeach();
        UIManager.Instance?.HideDlg<AdAddAttackDlg>();
    }
}
