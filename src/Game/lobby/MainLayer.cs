using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby page, the only page ever shown: every return to the lobby re-runs its whole show routine. It carries
/// the story and target-mode starts, the purchase button, the boost and airdrop buttons, and keeps the top bar's
/// readouts current. It counts as shown while <see cref="intiii"/> exists and its object is active.
/// </summary>
public sealed partial class MainLayer : BaseLayer
{
    /// <summary>The lobby page of the current world, set when the page is created.</summary>
    public static MainLayer? intiii
    {
        get => World.CurrentOrNull?.Get<MainLayer>();
        private set => World.Current.Set(value);
    }

    public UiButton? startBtn;
    public Node? startBtnUnLock;
    public Node? startBtnLock;
    public UiText? startBtnLockText;
    public Node? game2UnLock;
    public Node? game2Lock;
    public Node? game2StartBtn;
    public List<Node> game2StartBtnParent = new();
    public Node? guideFinger;
    public UiText? nowLv;
    public UiImage? scenesBG;
    public List<Sprite> scenesBgSpriteList = new();
    public UiText? proposalLv;
    public UiImage? tipGunImg;
    public List<Sprite> tipGunImgList = new();
    public ClipPlayer? tipGunImgAnim;
    public UiText? game2LvText;
    public UiImage? game2LvIcon;
    public UiImage? nextLvIcon;
    public UiText? quickTimeText;
    public UiText? doubleTimeText;
    public Node? profitEffect;
    public Node? jinbiyu;
    public Node? airdrop;
    public UiText? airTime;
    public ClipPlayer? bulletBtn;
    public List<Node> btnList = new();
    /// <summary>The lobby's showcase object group.</summary>
    public Node? showPlayer;

    [NonSerialized] public bool lockBool = true;
    [NonSerialized] public int unLockGameListId;
    /// <summary>The story level chosen for the next start.</summary>
    [NonSerialized] public int _levelId;
    [NonSerialized] public Constants.QuickOrDouble quickOrDouble = Constants.QuickOrDouble.Quick;
    [NonSerialized] public float airdropTime;
    public int outTimeShowAir = 60;
    public int showAirTime = 30;
    [NonSerialized] public int showAirTime1;
    [NonSerialized] public int showAirTime2;
    [NonSerialized] public int tipGunLv;
    [NonSerialized] public int tipGunIndex;
    [NonSerialized] public int scenesBGId;
    [NonSerialized] public bool isScaleCoin;
    [NonSerialized] public Routine? profitRateCor;
    [NonSerialized] public Routine? quickRateCor;
    [NonSerialized] public AdLvUpGun? adLvUpGun;
    [NonSerialized] public string adUpType = "buy";

    bool laidOut;
    Action? beatDone;

    /// <summary>True while the lobby page exists and is on.</summary>
    public static bool IsShown => intiii is { } page && page.Node.ActiveInHierarchy;

    protected override void OnCreate()
    {
        intiii = this;
        foreach (var button in Node.GetComponentsInChildren<UiButton>(true))
        {
            var node = button.Node;
            button.AddListener(() => OnBtnListener(node));
        }
    }

    protected override void OnStart()
    {
        adLvUpGun = ConfigManager.Instance?.adLvUpGun;
        // the first rank's badge is the card's own picture; it lives with the other badges as a resource
        if (game2LvIcon != null && AppData.Instance.game2Lv == 1 && RankIcon(1) is { } first) game2LvIcon.Sprite = first;
        if (laidOut) return;
        laidOut = true;
        if (App.Instance?.longScreen == true) LayOutTall();
    }

    static readonly (Vector3 pos, bool scale)[] TallPlaces =
    {
        (new(0, -102, 0), false), (Vector3.Zero, true), (new(0, -40, 0), false), (new(0, -318, 0), false),
        (new(0, -1144, 0), false), (new(131, -268, 0), false), (new(0, -130, 0), false), (new(0, -674, 0), false),
        (new(310.5f, -690, 0), false),
    };

    void LayOutTall()
    {
        for (int i = 0; i < btnList.Count && i < TallPlaces.Length; i++)
        {
            var t = btnList[i].Transform;
            if (TallPlaces[i].scale) t.LocalScale = Vector3.One;
            else t.LocalPosition = TallPlaces[i].pos;
            if (i == 3 && btnList[i].GetComponent<UiRect>() is { } r) r.SizeDelta = new Vector2(0, 647);
        }
    }

    // --- show ---

    public override void OnShow(object? obj)
    {
        ScenesInfo2.instance?.StopCountDown();
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        DatasInfo.instance?.ShowPlayerType(Enums.GameType.game1);
        OpenReachedGates(data);
        lockBool = true;
        if (data.levelId >= 11 && (data.levelId - 11) % 10 == 0 && (data.levelId - 11) / 10 <= 10)
        {
            unLockGameListId = (data.levelId - 11) / 10;
            lockBool = unLockGameListId < data.gameLockLick.Count && data.gameLockLick[unLockGameListId];
        }
        ShowStartLock();
        bool game2Open = data.levelId >= 11;
        game2UnLock?.SetActive(game2Open);
        game2Lock?.SetActive(!game2Open);
        if (ui != null)
        {
            ui.disableBtn?.SetActive(false);
            ui.buttom?.SetActive(true);
            ui.logoObj?.SetActive(false);
        }
        if (game2StartBtn != null && game2StartBtnParent.Count > 0)
        {
            game2StartBtn.SetParent(game2StartBtnParent[0], false);
            game2StartBtn.Transform.LocalPosition = Vector3.Zero;
            if (game2StartBtnParent.Count > 1) game2StartBtnParent[1].SetActive(false);
        }
        guideFinger?.SetActive(false);
        if (Player.Instance?.mCamera is { } scope) scope.Enabled = false;
        base.OnShow(obj);
        AirportManager.Instance?.LoadAirportInfo();
        StartRoutine(OfflineNextFrame());
        ShowCurExp();
        OnRefresh();
        RefreshNum();
        ProfitRate();
        QuickRate();
        var level = ScenesInfo.instance;
        if (level != null)
        {
            level.Blast(false);
            level.Hide();
        }
        RestoreAll.instance?.RestoreAllObj();
        SetText(nowLv, "第" + data.levelId + "关");
        Farsight.Game.shots.Plane.Instance?.Node.SetActive(false);
        if (DatasInfo.instance != null) DatasInfo.instance.gameType = Enums.GameType.game1;
        ui?.ChangeSource(false);
        showPlayer?.SetActive(true);
        ShowPlayer.Instance?.ShowLobby();
        StartGameBtn();
        ScenesTeXiao.Instance?.Hide();
        ui?.ShowCameraList(true, false, false);
        RefreshTipGun();
        scenesBGId = data.levelId <= 5 ? 1 : data.levelId <= 25 ? 2 : data.levelId <= 40 ? 0 : 3;
        if (scenesBG != null && scenesBGId < scenesBgSpriteList.Count) scenesBG.Sprite = scenesBgSpriteList[scenesBGId];
        var formula = Formula.instance;
        int bossLv = formula != null ? formula.game2BossLv : 3;
        data.game2LevelId = (data.game2Lv - 1) * (bossLv - 1) + 1;
        data.game2LevelId2 = 5 * data.game2Lv - 4;
        ShowLvInit();
        ShowGame2Teach();
        ui?.TimeInFo();
        SoundManager.Instance?.Play(Enums.SoundId.SoundMain, true);
        data.adAddAttack = false;
        if (bulletBtn != null)
        {
            bulletBtn.Node.Transform.LocalScale = Vector3.One;
            if (!data.bulletBtnBool) bulletBtn.Play("BulletBtn");
        }
        Log.Info("lobby page shown");
    }

    void ShowStartLock()
    {
        startBtnUnLock?.SetActive(lockBool);
        startBtnLock?.SetActive(!lockBool);
        if (!lockBool)
        {
            var gates = Formula.instance?.unLockGameList;
            if (gates != null && unLockGameListId < gates.Count) SetText(startBtnLockText, gates[unLockGameListId] + "级解锁");
        }
    }

    // a chapter gate opens once the police rank reaches its requirement
    static void OpenReachedGates(AppData data)
    {
        var gates = Formula.instance?.unLockGameList;
        if (gates == null) return;
        for (int k = 0; k < gates.Count && k < data.gameLockLick.Count; k++)
            if (data.game2Lv >= gates[k]) data.gameLockLick[k] = true;
    }

    IEnumerator OfflineNextFrame()
    {
        awayChecked = false;
        paidTime = 0f;
        yield return null;
        ShowOffline();
        awayChecked = true;
    }

    // false from a show until its offline check has taken the time away: seconds paid before it must not eat that time
    bool awayChecked;
    float paidTime;

    // the grid pays on frame time while the lobby shows: the offline stamp follows by the same whole seconds, so a
    // second is paid once, and time the frames did not see (a sleeping machine) is still time away
    void FollowPaidTime(float dt)
    {
        if (!awayChecked) return;
        paidTime += dt;
        if (paidTime < 1f) return;
        ulong whole = (ulong)paidTime;
        paidTime -= whole;
        AppData.Instance.RenewOutTime(whole);
    }

    /// <summary>The offline-income offer once the first two guides are done.</summary>
    public void ShowOffline()
    {
        var guides = AppData.Instance.completeGuids;
        if (guides.Contains(Constants.GuideId.SynthesisTank) && guides.Contains(Constants.GuideId.BuyTankBtn)) ShowDlgOffline();
    }

    /// <summary>The offline check: opens the offline-income dialog after 300 s or more away, never over a level.</summary>
    public void ShowDlgOffline()
    {
        var data = AppData.Instance;
        if (data.TimInterval() >= 300 && !RuningDlg.IsShown) UIManager.Instance?.ShowDlg<OfflineDlg>(null);
    }

    void ShowLvInit()
    {
        var data = AppData.Instance;
        game2LvIcon?.Node.SetActive(true);
        nextLvIcon?.Node.SetActive(true);
        if (data.game2Lv != 1 && game2LvIcon != null && RankIcon(data.game2Lv) is { } icon) game2LvIcon.Sprite = icon;
        if (data.game2Lv < data.game2LvMax)
        {
            if (nextLvIcon != null && RankIcon(data.game2Lv + 1) is { } next) nextLvIcon.Sprite = next;
        }
        else nextLvIcon?.Node.SetActive(false);
        SetText(game2LvText, "等级" + data.game2Lv);
    }

    static Sprite? RankIcon(int rank) => World.Current.Content?.LoadResource<Sprite>("Game2/LvIcon/lv" + rank);

    void ShowGame2Teach()
    {
        var data = AppData.Instance;
        if (data.levelId != 11 || data.game2GuideBool) return;
        data.game2GuideBool = true;
        if (game2StartBtnParent.Count < 2 || game2StartBtn == null) return;
        var holder = game2StartBtnParent[1];
        holder.SetActive(true);
        game2StartBtn.SetParent(holder, false);
        if (App.Instance?.longScreen == true) game2StartBtn.Transform.LocalPosition = new Vector3(-137.6f, 79, 0);
        var clip = holder.GetComponent<ClipPlayer>();
        if (clip == null)
        {
            guideFinger?.SetActive(true);
            return;
        }
        clip.Play("ChangeBG");
        StartRoutine(UIManager.Instance.AnimListener(clip, "ChangeBG", () => guideFinger?.SetActive(true)));
    }

    // --- buttons ---

    /// <summary>The page's button handler: dispatches on the clicked object's name.</summary>
    public void OnBtnListener(Node clicked)
    {
        var ui = UIManager.Instance;
        var sdk = SDKControl.Instance;
        var data = AppData.Instance;
        switch (clicked.Name)
        {
            case "StartBtn":
                if (!lockBool)
                {
                    var gates = Formula.instance?.unLockGameList;
                    ui?.ShowDlg<AdUnLockLvDlg>(new Dictionary<string, object>
                    {
                        ["numText"] = gates != null && unLockGameListId < gates.Count ? gates[unLockGameListId] : 0,
                        ["unLockGameListId"] = unLockGameListId, ["waitBool"] = false, ["adUnLockGame"] = (Action)UnLock,
                    });
                    return;
                }
                Statistics.OtherStatDic(149, "Route3", "首次点击剧情关卡开始游戏按钮");
                DatasInfo.instance?.ShowPlayerType(Enums.GameType.game1);
                sdk?.DoStatistics(7, "MainPlayButtonClick", "合成界面开始游戏按钮点击次数");
                PlayClick();
                _levelId = data.levelId;
                if (ui != null)
                {
                    ui.levelId = data.levelId;
                    ui.id = data.levelId;
                }
                ui?.ShowDlg<ReadyDlg>(null);
                break;
            case "Game2StartBtn":
                PlayClick();
                if (data.levelId < 11)
                {
                    ui?.ShowDlg<TipDlg>("剧情模式通过第10关自动解锁");
                    return;
                }
                Statistics.OtherStatDic(152, "Route6", "首次点击打靶关卡开始按钮");
                if (game2StartBtn != null && game2StartBtnParent.Count > 0) game2StartBtn.SetParent(game2StartBtnParent[0], false);
                if (game2StartBtnParent.Count > 1) game2StartBtnParent[1].SetActive(false);
                Game2StartPlay();
                break;
            case "BuyTankBtn":
                BuyTank();
                break;
            case "QuickBtn":
                quickOrDouble = Constants.QuickOrDouble.Quick;
                sdk?.DoStatistics(8, "MainSeepdClick", "合成界面加速按钮点击次数");
                ui?.ShowDlg<QuickDoubleDlg>(null);
                break;
            case "QuickBtn2":
                quickOrDouble = Constants.QuickOrDouble.Double;
                sdk?.DoStatistics(10, "MainDoubleClick", "合成界面翻倍按钮点击次数");
                ui?.ShowDlg<QuickDoubleDlg>(null);
                break;
            case "BulletBtn":
                sdk?.DoStatistics(105, "bullet_video", "子弹特效展示次数");
                if (bulletBtn != null)
                {
                    bulletBtn.Node.Transform.LocalScale = Vector3.One;
                    bulletBtn.Stop();
                }
                data.bulletBtnBool = true;
                ui?.ShowDlg<BulletEfDlg>(null);
                break;
            case "HistoryBtn":
                sdk?.DoStatistics(6, "MainLastLvButtonClick", "合成界面历史关卡按钮点击次数");
                PlayClick();
                ui?.ShowDlg<HistoryDlg>(null);
                break;
            case "Airdrop":
                sdk?.DoStatistics(105, "box_video", "空投箱子点击次数");
                PlayClick();
                clicked.SetActive(false);
                ui?.ShowDlg<AirdropDlg>(null);
                break;
            case "DayGiftBtn":
                ui?.ShowDlg<DayGiftDlg>(null);
                break;
            case "TeachBtn":
                PlayClick();
                ui?.ShowDlg<TeachDlg>(null);
                break;
            case "SignInBtn":
                sdk?.DoStatistics(105, "daily_qd_video", "每日签到主动展示次数");
                ui?.ShowDlg<SignInDlg>(null);
                break;
        }
    }

    static void PlayClick() => SoundManager.Instance?.Play(Enums.SoundId.UIBtn);

    /// <summary>The lobby's target-mode start: the pre-level bonus, the range's rig and HUD, the lobby hidden.</summary>
    public void Game2StartPlay() => Game2Level.StartFromLobby();

    /// <summary>Starts the story level chosen in the lobby (the level map's pick once the map exists).</summary>
    public void StartGame() => Player.Instance?.StartGame(HistoryDlg.instance != null ? _levelId : AppData.Instance.levelId);

    /// <summary>The chapter gate's video unlock: the start button may start.</summary>
    public void UnLock()
    {
        lockBool = true;
        startBtnUnLock?.SetActive(true);
        startBtnLock?.SetActive(false);
    }

    /// <summary>Starts the lobby tutorial while the first two tutorial talks are not both done.</summary>
    public void StartGameBtn()
    {
        var data = AppData.Instance;
        if (data.teach1 && data.teach2) return;
        StopRoutine(tutorialCor);
        tutorialCor = StartRoutine(TutorialStart());
    }

    Routine? tutorialCor;

    // the showcase hero back in place, input held, and half a second later its fly-out, which opens the talk
    IEnumerator TutorialStart()
    {
        if (ShowPlayer.Instance?.peopleObj is { } hero) hero.LocalPosition = Vector3.Zero;
        UIManager.Instance?.disableBtn?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        tutorialCor = null;
        var data = AppData.Instance;
        if (!data.teach1 || (TeachTalkDlg.SecondLobbyTalkDue(data) && !(UIManager.Instance?.synthesisBool ?? false))) TeachTalkDlg.FlyOutLobbyHero();
        // no talk is due any more, so no talk will lift the blocker
        else UIManager.Instance?.disableBtn?.SetActive(false);
    }

    /// <summary>Plays a state of the showcase hero when the stage has it (the stage's clips are authored content).</summary>
    public static void PlayHero(string state)
    {
        var stage = ShowPlayer.Instance;
        if (stage?.anim is { } hero && hero.HasState(state)) stage.PlayAnim(state);
    }

    // --- boosts ---

    /// <summary>(Re)starts the double-income countdown.</summary>
    public void ProfitRate()
    {
        StopRoutine(profitRateCor);
        profitRateCor = StartRoutine(ProfitRateRun());
    }

    IEnumerator ProfitRateRun()
    {
        yield return null;
        var data = AppData.Instance;
        while (data.ProfitRateTime > 0f)
        {
            data.ProfitRateTime -= MathF.Max(0f, World.Clock.UnscaledDeltaTime);
            data.tankProfitRate = 2;
            yield return null;
        }
        data.tankProfitRate = 1;
        profitRateCor = null;
    }

    /// <summary>(Re)starts the speed-up; its time is counted down by the page's frame.</summary>
    public void QuickRate()
    {
        StopRoutine(quickRateCor);
        quickRateCor = StartRoutine(QuickRateRun());
    }

    IEnumerator QuickRateRun()
    {
        yield return null;
        var data = AppData.Instance;
        while (data.curQuickTime > 0f)
        {
            data.quickRate = 2f;
            yield return null;
        }
        data.quickRate = 1f;
        quickRateCor = null;
    }

    protected override void OnFrame()
    {
        var data = AppData.Instance;
        // lobby timers run on unscaled time; a clock running backwards counts as no time
        float dt = MathF.Max(0f, World.Clock.UnscaledDeltaTime);
        FollowPaidTime(dt);
        if (data.curQuickTime > 0f)
        {
            SetActive(profitEffect, true);
            SetActive(quickTimeText?.Node, true);
            SetActive(jinbiyu, true);
            data.curQuickTime -= dt;
        }
        else
        {
            SetActive(quickTimeText?.Node, false);
            data.curQuickTime = 0f;
            SetActive(jinbiyu, false);
        }
        if (data.ProfitRateTime > 0f)
        {
            SetActive(profitEffect, true);
            SetActive(doubleTimeText?.Node, true);
        }
        else
        {
            SetActive(doubleTimeText?.Node, false);
            data.ProfitRateTime = 0f;
            if (data.curQuickTime <= 0f) SetActive(profitEffect, false);
        }
        if (data.curMaxTankLevel > 2 && airdrop != null && !airdrop.ActiveSelf)
        {
            airdropTime += World.Clock.DeltaTime;
            if (airdropTime > outTimeShowAir)
            {
                airdropTime = 0f;
                SDKControl.Instance?.DoStatistics(105, "box_video", "空投箱子展示次数");
                showAirTime1 = showAirTime;
                showAirTime2 = 0;
                SetText(airTime, Whole(showAirTime1));
                airdrop.SetActive(true);
            }
        }
        if (airdrop != null && airdrop.ActiveSelf)
        {
            showAirTime2 += 1;
            if (showAirTime2 % 60 == 0)
            {
                SetText(airTime, Whole(showAirTime1));
                showAirTime1 -= 1;
                if (showAirTime1 <= 0) airdrop.SetActive(false);
            }
        }
        if (data.curQuickTime > 0f) SetText(quickTimeText, Whole((int)data.curQuickTime));
        if (data.ProfitRateTime > 0f) SetText(doubleTimeText, Whole((int)data.ProfitRateTime));
    }

    static void SetActive(Node? node, bool on)
    {
        if (node != null && node.ActiveSelf != on) node.SetActive(on);
    }

    static readonly string[] wholes = Enumerable.Range(0, 1801).Select(i => i.ToString()).ToArray();

    static string Whole(int n) => n >= 0 && n < wholes.Length ? wholes[n] : n.ToString();

    // --- readouts ---

    /// <summary>The recommended gun of the newest story level, and whether the equipped gun reaches it.</summary>
    public void RefreshTipGun()
    {
        var data = AppData.Instance;
        var levels = ConfigManager.Instance?.levelIdConfig;
        if (levels != null && UIManager.Instance != null && levels.GetLevelIdInfo(data.levelId) is { } row) tipGunLv = row.tipGun;
        SetText(proposalLv, "Lv." + tipGunLv);
        tipGunIndex = data.curTank >= tipGunLv ? 1 : 0;
        tipGunImgAnim?.Play(tipGunIndex == 1 ? "TipGunImgAnimIdle" : "TipGunImgAnimMove");
        if (tipGunImg != null && tipGunIndex < tipGunImgList.Count) tipGunImg.Sprite = tipGunImgList[tipGunIndex];
    }

    /// <summary>The purchase level and price, the income readout and the top bar's numbers.</summary>
    public void OnRefresh()
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        MinimumCoinCost();
        data.averageProfit = IncomePerSecond();
        var top = TopDlg.instance;
        if (ui != null && top != null)
        {
            SetNum(top.coinCount, data.coinCount, ref shownCoins);
            SetNum(top.diamondsCount, data.diamonds, ref shownDiamonds);
            SetProfit(top.averageProfit, data.averageProfit);
        }
        RefreshBuyButton();
    }

    /// <summary>Sum over the grid's guns of one payout divided by the interval, as the income readout shows it.</summary>
    public static long IncomePerSecond()
    {
        var formula = Formula.instance;
        if (formula == null) return 0;
        float sum = 0f;
        foreach (int code in AppData.Instance.airIds)
        {
            if (code <= 0) continue;
            long q = formula.AddCoin(code, true) / Math.Max(1, (long)formula.HaveCoinTime(code));
            sum += q;
        }
        return (long)sum;
    }

    /// <summary>
    /// Coins a second the grid really earns: each gun's payout over its interval without the readout's
    /// truncation, so level-1 guns earning 4 coins every 5 s count 0.8 each, not 0.
    /// </summary>
    public static double EarnedPerSecond()
    {
        var formula = Formula.instance;
        if (formula == null) return 0;
        double sum = 0;
        foreach (int code in AppData.Instance.airIds)
            if (code > 0) sum += formula.AddCoin(code, true) / Math.Max(1e-3, (double)formula.HaveCoinTime(code));
        return sum;
    }

    // the texts are rewritten only when their numbers change
    double shownCoins = double.NaN, shownDiamonds = double.NaN, shownHearts = double.NaN;
    long shownProfit = long.MinValue;

    // a payout every few seconds changes the coins but seldom their short text: the text is remade only when
    // the shown digits change
    static void SetNum(UiText? label, double value, ref double shown)
    {
        if (label == null) return;
        double key = DisplayKey(value);
        if (key == shown) return;
        shown = key;
        label.Text = UIManager.Instance.SetNumGUI(value);
    }

    /// <summary>A number that changes exactly when the short text (whole below 1000, else one decimal and a unit) does.</summary>
    static double DisplayKey(double v)
    {
        if (!(v >= 1000)) return (int)(float)v;
        int band = 1;
        double unit = 1e3;
        while (v >= unit * 1000 && band < 9)
        {
            unit *= 1000;
            band++;
        }
        return band * 1e4 + Math.Floor(v / unit * 10);
    }

    void SetProfit(UiText? label, long value)
    {
        if (label == null || value == shownProfit) return;
        shownProfit = value;
        label.Text = UIManager.ShortNumber(value, default, "/秒");
    }

    /// <summary>Rewrites the top bar's diamond, coin and heart counts, and the result screen's while it shows.</summary>
    public void RefreshNum()
    {
        var top = TopDlg.instance;
        var ui = UIManager.Instance;
        if (top == null || ui == null) return;
        var data = AppData.Instance;
        SetNum(top.diamondsCount, data.diamonds, ref shownDiamonds);
        SetNum(top.coinCount, data.coinCount, ref shownCoins);
        SetNum(top.reliveCoinCount, data.reliveCoin, ref shownHearts);
        // while the story result screen shows, its coin and income texts follow the landing coins too
        ResultDlg.instance?.RefreshTexts();
    }

    /// <summary>The top bar's player level and experience bar.</summary>
    public void ShowCurExp()
    {
        var top = TopDlg.instance;
        var data = AppData.Instance;
        if (top == null) return;
        if (top.curExp != null)
        {
            top.curExp.MaxValue = MergeDlg.LevelThreshold(data.playerLevel);
            top.curExp.Value = (float)data.curLevelExp;
        }
        SetText(top.curPlayerLevel, data.playerLevel.ToString());
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Seconds between payouts of a gun level (3 for ids 0 and below).</summary>
    public static float HaveCoinTime(int id) => id <= 0 ? 3f : Formula.instance?.HaveCoinTime(id) ?? 3f;

    /// <summary>The coin price of the next purchase of a gun level.</summary>
    public static double BugGun(int index) => Formula.instance.BugGun(index);

    // --- payments ---

    /// <summary>Pays <paramref name="count"/> coins with flying coin icons from the screen's centre.</summary>
    public void CoinCollect(double count)
    {
        Fly(1, Vector3.Zero, TopDlg.instance?.coinImg, 20, count);
    }

    /// <summary>
    /// Flying reward icons (0 diamonds, 1 coins) that credit the amount as they arrive; without the icon pool
    /// the amount is credited at once.
    /// </summary>
    public static void Fly(int icon, Vector3 start, Node? end, int icons, double amount)
    {
        var page = intiii;
        Action refresh = page != null ? page.RefreshNum : static () => { };
        var pool = UIAnimPool._instance;
        if (pool != null && end != null)
        {
            pool.Create(icon, start, end, icons, amount, refresh, true);
            return;
        }
        var data = AppData.Instance;
        if (icon == 0) data.diamonds += amount;
        else data.coinCount += amount;
        refresh();
    }

    /// <summary>One pulse of the top bar's coin icon.</summary>
    public void CoinBeat()
    {
        var icon = TopDlg.instance?.coinImg;
        if (isScaleCoin || icon == null) return;
        isScaleCoin = true;
        World.Tweens.Sequence()
            .Append(World.Tweens.Scale(icon.Transform, 1.2f, 0.1f))
            .Append(World.Tweens.Scale(icon.Transform, 1f, 0.1f))
            .AppendCallback(beatDone ??= () => isScaleCoin = false);
    }

    /// <summary>The lobby's volume slider: the only setter of the sound volume.</summary>
    public void OnSliderChange(float value)
    {
        if (SoundManager.Instance != null) SoundManager.Instance.volume = value;
    }

    public void OnToggleChange(bool isSelect) => Log.Info("isSelect.." + isSelect);
}
