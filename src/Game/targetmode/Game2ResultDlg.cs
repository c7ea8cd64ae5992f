using System.Collections;
using System.Globalization;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.targetmode;

/// <summary>
/// The end of a police rank. A win raises the rank, shows the old, new and next rank icons with a celebration and
/// pays the rank's coins from the boss table; a video spins the multiplier reel for k times more. A failure shows
/// the rank with a failure header. Its buttons go to the next rank, restart the failed one, or back to the lobby.
/// The coins are credited the moment they are won; the flying icons after the celebration only show them.
/// </summary>
public sealed class Game2ResultDlg : BaseDlg
{
    /// <summary>The current world's result dialog, set when it is created.</summary>
    public static Game2ResultDlg? instance
    {
        get => World.CurrentOrNull?.Get<Game2ResultDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The panel; clips "Game2ResultIn" and "Game2ResultOut".</summary>
    public ClipPlayer? game2ResultAnim;
    /// <summary>The rank-up celebration, clip "Now_Success".</summary>
    public ClipPlayer? now_Success;
    public UiImage? oldImg;
    public UiImage? now_SuccessImg;
    public UiImage? now_FailImg;
    public UiImage? nextImg;
    public Node? nextBtn;
    public Node? RestartBtn;
    public Node? topSuccess;
    public Node? topFail;
    public Node? failImgTip;
    public Node? texiao;
    public Node? caidai;
    /// <summary>The coin reward line.</summary>
    public Node? addCoin;
    public UiText? addCoinNumText;
    /// <summary>Where the flying coins start.</summary>
    public Node? jinbiImg;
    /// <summary>The video offer ("AdBtn").</summary>
    public UiButton? adBtn;
    public LuckDraw? luckDraw;
    /// <summary>Shown in place of the reel until the video is asked for.</summary>
    public Node? max;
    /// <summary>Labels that show the reel's extra coins.</summary>
    public List<UiText> numText = new();

    [NonSerialized] public long addCoinNum;
    /// <summary>Wins shown since the last interstitial.</summary>
    [NonSerialized] public int continuityLv;
    [NonSerialized] public string oldImgPart = "", nowImgPart = "", nextIconPart = "";
    /// <summary>The rank that was played (the rank when the dialog opened).</summary>
    [NonSerialized] public int playedRank;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(ClickBtnList);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    static string Level(int rank) => "level-" + (300 + rank).ToString(Inv);

    public override void OnShow(object? obj)
    {
        var data = AppData.Instance;
        var gun = Player2.instance;
        var sdk = SDKControl.Instance;
        int r = data.game2Lv;
        playedRank = r;
        MiddleLabels(Vector3.Zero);
        if (adBtn != null) adBtn.Interactable = true;
        luckDraw?.Node.SetActive(false);
        max?.SetActive(true);
        foreach (var n in new[] { failImgTip, texiao, caidai, nextBtn, RestartBtn, topSuccess, topFail, addCoin, adBtn?.Node }) n?.SetActive(false);
        if (r <= 10) Statistics.instance?.TragetStatDic(r + 159);
        bool win = gun?.game2Success == true;
        if (win)
        {
            sdk?.DoStatistics(105, "police_title_up_video", "警衔升级结算奖励展示次数");
            sdk?.DoFinishLevel(Level(r));
            topSuccess?.SetActive(true);
            nextBtn?.SetActive(true);
            now_SuccessImg?.Node.SetActive(true);
            now_FailImg?.Node.SetActive(false);
            data.game2Lv = r + 1;
            adBtn?.Node.SetActive(true);
            // NOTE: the coins are paid with the rank-up; a dialog closed before the celebration ends still pays them
            addCoinNum = RankCoins(r);
            data.coinCount += addCoinNum;
            MainLayer.intiii?.RefreshNum();
        }
        else
        {
            addCoinNum = 0;
            sdk?.DoFailLevel(Level(r));
            topFail?.SetActive(true);
            now_SuccessImg?.Node.SetActive(false);
            now_FailImg?.Node.SetActive(true);
            RestartBtn?.SetActive(true);
            Statistics.instance?.TragetNoBullet();
            var row = Game2Level.CurrentRow();
            if (row != null && data.curTank < row.tipGun) Statistics.instance?.TragetNoGun(data.game2LevelId);
        }
        int l = data.game2Lv;
        oldImgPart = IconPath(l - 1);
        nowImgPart = IconPath(l);
        nextIconPart = IconPath(l + 1);
        if (oldImg != null)
        {
            oldImg.Node.SetActive(l != 1);
            if (l != 1) oldImg.Sprite = Icon(oldImgPart);
        }
        if (nextImg != null)
        {
            bool more = l <= data.game2LvMax;
            nextImg.Node.SetActive(more);
            if (more) nextImg.Sprite = Icon(nextIconPart);
        }
        if (now_SuccessImg != null) now_SuccessImg.Sprite = Icon(nowImgPart);
        if (now_FailImg != null) now_FailImg.Sprite = Icon(nowImgPart);
        base.OnShow(obj);
        Play(game2ResultAnim, "Game2ResultIn", () => Opened(win));
    }

    /// <summary>Coins of a won rank: its boss row, or the drawn boss row past the authored boss groups.</summary>
    public static long RankCoins(int rank)
    {
        var level = Game2Level.instance;
        int key = level == null || rank < level.bossList.Count ? rank : level.randomBossId;
        var row = ConfigManager.Instance?.game2BossConfig?.GetGame2Info(key);
        if (row == null) Log.Error($"Game2BossConfig: no row for rank {key}");
        return row?.addCoin ?? 0;
    }

    static string IconPath(int rank) => "Game2/LvIcon/lv" + rank.ToString(Inv);
    Sprite? Icon(string path) => World.Content.LoadResource<Sprite>(path);

    void MiddleLabels(Vector3 at)
    {
        if (luckDraw == null) return;
        if (luckDraw.showCount0.Length > 1) luckDraw.showCount0[1].Transform.LocalPosition = at;
        if (luckDraw.showCount1.Length > 1) luckDraw.showCount1[1].Transform.LocalPosition = at;
    }

    void Play(ClipPlayer? anim, string clip, Action then)
    {
        if (anim == null || !anim.HasClip(clip))
        {
            then();
            return;
        }
        anim.Play(clip);
        StartRoutine(UIManager.Instance.AnimListener(anim, clip, then));
    }

    void Opened(bool win)
    {
        if (!win)
        {
            failImgTip?.SetActive(true);
            return;
        }
        SoundManager.Instance?.Play(Enums.SoundId.Game2LvUp);
        texiao?.SetActive(true);
        caidai?.SetActive(true);
        Play(now_Success, "Now_Success", PayStep);
    }

    void PayStep()
    {
        FlyCoins();
        if (addCoinNumText != null) addCoinNumText.Text = "+" + addCoinNum.ToString(Inv) + "金币";
        addCoin?.SetActive(true);
        continuityLv += 1;
        if (continuityLv >= AppData.Instance.lvInyerstitial)
        {
            continuityLv = 0;
            SDKControl.Instance?.ShowAd(AdType.INTERSTITIAL, "21");
        }
    }

    void FlyCoins() => RangeCalls.FlyCoins(jinbiImg?.Transform.Position ?? Vector3.Zero, 10, () => MainLayer.intiii?.RefreshNum());

    /// <summary>The dialog's buttons, by the clicked object's name.</summary>
    public void ClickBtnList(Node obj)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (obj.Name)
        {
            case "BackMainBtn":
            case "NextBtn":
            case "RestartBtn":
                Hide(obj.Name);
                break;
            case "AdBtn":
                var sdk = SDKControl.Instance;
                sdk?.DoStatistics(105, "police_title_up_video", "警衔升级结算奖励视频按钮点击次数");
                if (adBtn != null) adBtn.Interactable = false;
                luckDraw?.Node.SetActive(true);
                max?.SetActive(false);
                sdk?.DoStatistics(168, "Route22", "打靶模式结算看视频翻倍奖励按钮");
                if (sdk == null) VideoDone(false);
                else sdk.ShowAd(AdType.VIDEO, "20", VideoDone);
                break;
        }
    }

    void VideoDone(bool ok)
    {
        if (ok)
        {
            if (luckDraw != null) luckDraw.StartMove("Game2ResultDlg");
            else Reward(2);
            return;
        }
        if (adBtn != null)
        {
            adBtn.Interactable = true;
            adBtn.Node.SetActive(true);
        }
        Log.Error("广告播放失败!");
    }

    /// <summary>The reel's multiplier k: k times the rank's coins more, credited now and shown flying half a second later.</summary>
    public void Reward(int index)
    {
        MiddleLabels(new Vector3(0f, 25f, 0f));
        long extra = index * addCoinNum;
        var text = UIManager.ShortNumber(extra);
        foreach (var label in numText)
        {
            label.Text = text;
            label.Node.SetActive(true);
        }
        AppData.Instance.coinCount += extra;
        MainLayer.intiii?.RefreshNum();
        StartRoutine(LaterCoins());
    }

    IEnumerator LaterCoins()
    {
        yield return Wait.Seconds(0.5f);
        FlyCoins();
        addCoin?.SetActive(true);
    }

    /// <summary>Closes the dialog, then carries out the button.</summary>
    public void Hide(string objName) => Play(game2ResultAnim, "Game2ResultOut", () => AfterClose(objName));

    void AfterClose(string objName)
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        var gun = Player2.instance;
        int r = playedRank;
        int per = Formula.instance?.game2BossLv ?? 3;
        switch (objName)
        {
            case "BackMainBtn":
                if (r <= 10) Statistics.instance?.TragetStatDic(r + 169);
                RangeCalls.RestoreUiPool();
                SoundManager.Instance?.UnPause();
                ui?.ShowDlg<TopDlg>();
                ui?.ShowLayer<MainLayer>();
                ui?.HideDlg<RuningDlg>();
                ui?.HideDlg<Game2ResultDlg>();
                Game2Level.instance?.ShowLevel(-1, false);
                if (gun != null) gun.gameStart = false;
                break;
            case "NextBtn":
                if (r <= 10) Statistics.instance?.TragetStatDic(r + 149);
                if (gun != null) gun.gameStart = true;
                Game2Level.SetRankStart(data, per);
                RankStart();
                break;
            case "RestartBtn":
                Game2Level.SetRankStart(data, per);
                if (gun != null) gun.gameStart = true;
                RankStart();
                break;
        }
    }

    void RankStart()
    {
        var ui = UIManager.Instance;
        ui?.HideDlg<RuningDlg>();
        Player2.instance?.Init();
        ui?.ShowDlg<RuningDlg>();
        ui?.HideDlg<Game2ResultDlg>();
        RuningDlg.Instance?.Game2TipGun();
    }
}
