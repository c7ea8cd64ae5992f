using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>
/// The in-level HUD: bullets, magazine, reload bar, kill counters, countdown, warnings and praise. The level ends
/// here (<see cref="Die"/>). The buttons and offers live in RuningDlg.Buttons.cs, the target-mode panel in
/// RuningDlg.Game2.cs; this file holds every field.
/// </summary>
public sealed partial class RuningDlg : BaseDlg
{
    /// <summary>The current world's HUD, set when it is created.</summary>
    public static RuningDlg? Instance
    {
        get => World.CurrentOrNull?.Get<RuningDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>True while the HUD exists and is on.</summary>
    public static bool IsShown => Instance is { } hud && hud.Node.ActiveInHierarchy;

    /// <summary>One panel per game type, by <see cref="Enums.GameType"/> value.</summary>
    public List<Node> gameTypeList = new();
    /// <summary>The scope overlay; its clip "SniperMirrorUI" plays at each shot.</summary>
    public Node? sniperMirrorUI;
    /// <summary>The cancel cross shown with the scope overlay.</summary>
    public ClipPlayer? cancelX;
    /// <summary>The red cancel warning, clip "CancelRedImg".</summary>
    public ClipPlayer? cancelRedImg;
    /// <summary>Two texts that show the level number.</summary>
    public List<UiText> lvText = new();
    /// <summary>Parent of the bullet icons.</summary>
    public Node? bullet;
    /// <summary>The bullet icons: the children of <see cref="bullet"/>, collected at the first story set-up.</summary>
    [NonSerialized] public List<Node> bulletImgList = new();
    /// <summary>Bullets left in the level.</summary>
    [NonSerialized] public int bulletNum;
    /// <summary>The level's bullet allowance (the row's bullets, plus the boost).</summary>
    [NonSerialized] public int allBulletNum;
    /// <summary>The story pause panel.</summary>
    public Node? tipObj;
    /// <summary>The level description.</summary>
    public UiText? describe;
    /// <summary>The reload bar.</summary>
    public Node? loadBullet;
    /// <summary>The fill of the reload bar.</summary>
    public UiImage? loadBulletFillA;
    /// <summary>The reload bar is filling.</summary>
    [NonSerialized] public bool loadBulletBool;
    /// <summary>The scope is no longer held (cleared on every scoped frame).</summary>
    [NonSerialized] public bool jianceBool = true;
    /// <summary>Targets the shots of this play are predicted to kill.</summary>
    [NonSerialized] public int shootPeople;
    /// <summary>Target deaths counted.</summary>
    [NonSerialized] public int shootPeople2;
    /// <summary>The level goal.</summary>
    public UiText? target;
    /// <summary>The description after recolouring.</summary>
    [NonSerialized] public string _describe = "";
    /// <summary>The hint page.</summary>
    public Node? strategy;
    /// <summary>The praise popup picture.</summary>
    public UiImage? praiseImg;
    /// <summary>Praise pictures; item 0 is the headshot picture.</summary>
    public List<Sprite> praiseSpriteList = new();
    /// <summary>The praise popup, clip "PraiseImgAnim".</summary>
    public ClipPlayer? praiseImgAnim;
    /// <summary>Kind of the hit the bullet predicted: 0 head, else 1 or 2.</summary>
    [NonSerialized] public int praiseIndex;
    /// <summary>The reload time in seconds.</summary>
    [NonSerialized] public float loadBulletTime;
    /// <summary>The reload bar fill added per frame.</summary>
    [NonSerialized] public float addNum;
    /// <summary>Frames the empty magazine has waited.</summary>
    [NonSerialized] public int time1;
    /// <summary>Reloading is allowed.</summary>
    [NonSerialized] public bool zhuangdanBool = true;
    /// <summary>The content level of the story level.</summary>
    [NonSerialized] public int levelId;
    /// <summary>Seconds from <see cref="Die"/> to the result screen.</summary>
    [NonSerialized] public float waitTime = 2f;
    /// <summary>The reload of the current empty magazine has been started.</summary>
    [NonSerialized] public bool go;
    /// <summary>The level-1 teaching panel, its text, exit button and hand.</summary>
    public Node? teachObj;
    public UiText? teachText;
    public Node? teachExit;
    public Node? teachShou;
    /// <summary>Parent of the emote bubbles over people.</summary>
    public Node? biaoqiang;
    /// <summary>The police siren sound object.</summary>
    public Node? jingCheSheng;
    /// <summary>The pause button.</summary>
    public Node? stopBtn;
    /// <summary>The rain sound object.</summary>
    public Node? xiaYuSound;
    /// <summary>One ambient sound object per environment, by sceneId (the template LevelSounds holds them).</summary>
    public List<Node> scenesSoundList = new();
    /// <summary>The level-29 sound object.</summary>
    public Node? lv29Sound;
    /// <summary>The red warning overlay, clip "Red".</summary>
    public ClipPlayer? red;
    /// <summary>The hint button's statistic.</summary>
    [NonSerialized] public int statisticsId;
    [NonSerialized] public string eventName = "";

    // target-mode panel (RuningDlg.Game2.cs)
    /// <summary>The target-mode pause panel.</summary>
    public Node? game2TipObj;
    /// <summary>Shows the saved stage number.</summary>
    public UiText? game2LevelId;
    /// <summary>Fill and marker of the rank slider in use.</summary>
    public UiImage? lvSliderImg;
    public Node? lvSliderPoint;
    /// <summary>Icons of the current and the next police rank.</summary>
    public UiImage? nowIcon;
    public UiImage? nextIcon;
    public List<float> lvSliderFillAmount5 = new() { 0.135f, 0.35f, 0.56f, 0.78f, 1f };
    public List<Vector3> pointList5 = new() { new(-111.5f, 0, 0), new(-55.6f, 0, 0), new(-0.8f, 0, 0), new(57.5f, 0, 0), new(112.3f, 0, 0) };
    public List<float> lvSliderFillAmount4 = new() { 0.168f, 0.44f, 0.707f, 1f };
    public List<Vector3> pointList4 = new() { new(-83.4f, -0.3f, 0), new(-27.6f, -0.3f, 0), new(27.2f, -0.3f, 0), new(85.4f, -0.3f, 0) };
    public List<float> lvSliderFillAmount3 = new() { 0.234f, 0.613f, 1f };
    public List<Vector3> pointList3 = new() { new(-54.8f, -0.3f, 0), new(0.6f, -0.3f, 0), new(55.7f, -0.3f, 0) };
    public List<float> lvSliderFillAmount2 = new() { 0.37f, 1f };
    public List<Vector3> pointList2 = new() { new(-27.3f, -0.3f, 0), new(28.6f, -0.3f, 0) };
    /// <summary>The stops in use (the 5-stop values until a rank picks its own).</summary>
    public List<float> lvSliderFillAmount = new() { 0.135f, 0.35f, 0.56f, 0.78f, 1f };
    public List<Vector3> pointList = new() { new(-111.5f, 0, 0), new(-55.6f, 0, 0), new(-0.8f, 0, 0), new(57.5f, 0, 0), new(112.3f, 0, 0) };
    /// <summary>One slider background, fill and marker per stop count: item i serves ranks of i + 2 stages.</summary>
    public List<Node> lvSliderBg = new();
    public List<UiImage> lvSliderImgList = new();
    public List<Node> lvSliderPointList = new();
    /// <summary>The boss warning, clip "BossTipAnim".</summary>
    public ClipPlayer? bossTipAnim;
    /// <summary>Bullets left in the stage.</summary>
    [NonSerialized] public int game2BulletNum;
    /// <summary>Parent of the target-mode bullet icons.</summary>
    public Node? game2Bullet;
    /// <summary>The target-mode bullet icons, collected at the first target-mode set-up.</summary>
    [NonSerialized] public List<Node> game2BulletList = new();
    /// <summary>The revive panel.</summary>
    public Node? game2Recovery;
    /// <summary>Seconds of the revive countdown.</summary>
    public float countDown = 5f;
    /// <summary>Frames of the revive countdown counted so far.</summary>
    [NonSerialized] public int _countDown;
    /// <summary>The revive countdown runs.</summary>
    [NonSerialized] public bool countDownBool;
    /// <summary>The revive countdown fill.</summary>
    public UiImage? countDownImg;
    /// <summary>Fill removed per frame: 1 / (countDown × 60).</summary>
    [NonSerialized] public float des;
    /// <summary>The revive panel's box, clips "CenterIn" and "CenterOut".</summary>
    public ClipPlayer? game2Center;
    /// <summary>The revive panel's skip button ("Game2CloseBtn").</summary>
    public UiButton? game2CloseBtn;
    /// <summary>The revive panel's backdrop.</summary>
    public Node? BG;
    /// <summary>The centre-hit popup, clip "TragetCentre".</summary>
    public ClipPlayer? tragetCentre;
    /// <summary>Centre hits in a row.</summary>
    [NonSerialized] public int tragetCentreNum;
    public UiText? tragetCentreText;
    /// <summary>The recommended gun level of the stage, as text and as value.</summary>
    public UiText? game2TipGun;
    [NonSerialized] public int _game2TipGun;
    /// <summary>"Lv." followed by the police rank.</summary>
    public UiText? game2LvText;
    /// <summary>Revives taken in this rank.</summary>
    [NonSerialized] public int _recoveryNum;

    /// <summary>Shows the content level.</summary>
    public UiText? lvv;

    // rocket button and its tutorial (RuningDlg.Buttons.cs)
    /// <summary>The rocket button's normal holder.</summary>
    public Node? rocketParent;
    /// <summary>The rocket tutorial frame, above the dimmed backdrop.</summary>
    public Node? rocketTeach;
    /// <summary>The rocket button.</summary>
    public Node? adBtnRocket;
    /// <summary>The video badge on the rocket button, shown when no rocket is left.</summary>
    public Node? adIcon;
    /// <summary>The group of rocket icons on the rocket button.</summary>
    public Node? rocketBullet;
    public List<Node> useRocketBulletList = new();
    /// <summary>The tutorial backdrop and its dimming colours.</summary>
    public UiImage? bg;
    public Color startColor = new(0, 0, 0, 0);
    public Color endColor = new(0, 0, 0, 0.8f);
    /// <summary>The tutorial finger pointing at the rocket button.</summary>
    public Node? guideFinger;

    /// <summary>The countdown panel, its fill and heart.</summary>
    public Node? countDownObj;
    public UiImage? countDownFillA;
    public Animator? aixinAnim;
    /// <summary>The countdown's total seconds.</summary>
    [NonSerialized] public float countDownAllTiam;
    /// <summary>The fill removed per countdown second.</summary>
    [NonSerialized] public float desValue;
    /// <summary>The skip-level offer.</summary>
    public Node? adSuccessObj;
    /// <summary>The game type taken at set-up.</summary>
    [NonSerialized] public Enums.GameType _gameType = Enums.GameType.game1;
    /// <summary>The saved data, the target-mode gun and the SDK bridge, taken on first use.</summary>
    [NonSerialized] public AppData? thisAppdata;
    [NonSerialized] public Player2? thisPlayer2;
    [NonSerialized] public SDKControl? thisSDKControl;
    /// <summary>The magazine size (a full magazine holds its integer part).</summary>
    [NonSerialized] public float _bulletNum;
    /// <summary>Bullets left in the magazine.</summary>
    [NonSerialized] public float _bulletNum2;
    /// <summary>Editor switch: the teaching hand follows the first pooled person.</summary>
    public bool gogo;
    /// <summary>Index of the ambient sound object of the current environment.</summary>
    [NonSerialized] public int scenesSoundId;
    /// <summary>The stop that the rank slider moves to.</summary>
    [NonSerialized] public int _index2;

    /// <summary>Shows bullets left in the magazine and the magazine size.</summary>
    public UiText? magazineText;
    /// <summary>Shows the targets killed and the level's kill count.</summary>
    public UiText? killText;


    /// <summary>The shortest reload: gun level 30's, which every higher gun keeps (the formula reaches 0 at level 31).</summary>
    public const float MinLoadBulletTime = 0.1f;

    /// <summary>The out-of-bullets end has been reported for the current empty level.</summary>
    bool outOfBulletsEnded;
    /// <summary>The level's kill count, for the kill display.</summary>
    int killPeople;

    /// <summary>The saved data, taken on first use.</summary>
    public AppData ThisAppdata => thisAppdata ??= AppData.Instance;

    protected override void OnCreate()
    {
        Instance = this;
        // the hint page answers its own close button
        foreach (var button in Node.GetComponentsInChildren<UiButton>(true))
        {
            var node = button.Node;
            if (strategy != null && IsUnder(node, strategy)) continue;
            button.AddListener(() => OnButton(node));
        }
    }

    static bool IsUnder(Node node, Node parent)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == parent) return true;
        return false;
    }

    void OnButton(Node obj) => ClickBtn(obj);

    /// <summary>Every HUD button's click (the dispatch lives in RuningDlg.Buttons.cs).</summary>
    partial void ClickBtn(Node obj);

    // Set-up hooks of the other HUD files, run by Init in this order: rocket button, target panel,
    // (countdown), skip-level offer.
    partial void InitRocketButton();
    partial void InitGame2(bool _initBool);
    partial void InitSkipOffer();
    /// <summary>The target-mode per-frame step (stage text, revive countdown).</summary>
    partial void Game2Frame();

    /// <summary>The set-up runs every time the HUD is switched on, so a new level or rank starts from fresh counters.</summary>
    protected override void OnEnable()
    {
        guideFinger?.SetActive(false);
        var ui = UIManager.Instance;
        ui?.HideDlg<OfflineDlg>();
        ui?.disableBtn?.SetActive(false);

        _gameType = DatasInfo.instance?.gameType ?? Enums.GameType.game1;
        for (int i = 0; i < gameTypeList.Count; i++) gameTypeList[i]?.SetActive(i == (int)_gameType);

        game2Recovery?.SetActive(false);
        BG?.SetActive(false);
        _countDown = 0;
        countDownBool = false;

        tipObj?.SetActive(false);
        ShowOrHide(false);
        loadBullet?.SetActive(false);
        cancelRedImg?.Node.SetActive(false);
        praiseImgAnim?.Node.SetActive(false);
        teachExit?.SetActive(false);
        game2TipObj?.SetActive(false);

        if (_gameType == Enums.GameType.game1) StorySetUp(ui);
        Init(true);
    }

    void StorySetUp(UIManager? ui)
    {
        PlayJingCheSheng(false);
        var config = ConfigManager.Instance;
        int playOrder = ui?.id ?? 0;
        levelId = config?.levelIdConfig?.GetLevelIdInfo(playOrder)?.levelId ?? ui?.levelId ?? 0;
        if (lvv != null) lvv.Text = levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        waitTime = levelId == 28 ? 4f : 2f;
        var row = config?.levelConfig?.GetTankInfo(levelId);
        allBulletNum = row?.bullet ?? 0;
        killPeople = row?.killPeople ?? 0;
        if (bulletImgList.Count == 0 && bullet != null)
            for (int i = 0; i < bullet.ChildCount; i++) bulletImgList.Add(bullet.GetChild(i));

        int curTank = ThisAppdata.curTank;
        _bulletNum = MagazineSize(curTank);
        _bulletNum2 = MathF.Floor(_bulletNum);
        bulletNum = allBulletNum;
        if (Player.Instance is { } player) player.shootInfo.shooting = true;
        if (loadBulletFillA != null) loadBulletFillA.FillAmount = 0f;
        loadBulletBool = false;
        outOfBulletsEnded = false;
        ShowBullet();

        jianceBool = true;
        shootPeople = 0;
        shootPeople2 = 0;
        if (target != null) target.Text = row?.target ?? "";
        _describe = (row?.describe ?? "").Replace("FFFFFF", "FF4027");
        if (describe != null) describe.Text = (ui?.kong ?? "") + _describe;
        string lv = "第" + playOrder.ToString(System.Globalization.CultureInfo.InvariantCulture) + "关";
        foreach (var t in lvText) if (t != null) t.Text = lv;

        praiseIndex = 1;
        time1 = 0;
        zhuangdanBool = true;
        go = false;
        loadBulletTime = LoadBulletTime(curTank);
        addNum = 1f / (loadBulletTime * 60f);

        ShowTeachText(false, "");
        stopBtn?.SetActive(ThisAppdata.teach2);
        ShowHideXiaYu(levelId == 16 || levelId == 21);
        PlayScenesSound(row?.sceneId ?? 0);
        ShowHideLv29Sound(levelId == 29);
        PlayJingCheSheng(levelId == 31 || levelId == 32);
        ShowRed(false);
    }

    /// <summary>Magazine size for a gun level: 1 + 0.25 per level, at most 4 (a full magazine holds its whole part).</summary>
    public static float MagazineSize(int curTank) => MathF.Min(4f, 1f + 0.25f * curTank);

    /// <summary>
    /// Reload seconds for a gun level: 3.1 - 0.1 per level, kept at gun level 30's 0.1 s above that, where the
    /// formula would reach zero and the bar would never fill.
    /// </summary>
    public static float LoadBulletTime(int curTank) => MathF.Max(MinLoadBulletTime, 3.1f - 0.1f * curTank);

    /// <summary>The rest of the set-up, in both modes.</summary>
    public void Init(bool _initBool)
    {
        InitRocketButton();
        if (_gameType == Enums.GameType.game2) InitGame2(_initBool);
        CountDownInit();
        InitSkipOffer();
    }

    /// <summary>Shows the first <see cref="bulletNum"/> bullet icons and the magazine and kill counts.</summary>
    public void ShowBullet()
    {
        foreach (var icon in bulletImgList) icon?.SetActive(false);
        for (int i = 0; i < bulletNum && i < bulletImgList.Count; i++) bulletImgList[i]?.SetActive(true);
        if (magazineText != null) magazineText.Text = "弹匣 " + (int)_bulletNum2 + "/" + (int)_bulletNum;
        ShowKills();
    }

    void ShowKills()
    {
        // the text is remade only when a number changes
        if (killText == null || (shownKills, shownKillPeople) == (shootPeople2, killPeople)) return;
        (shownKills, shownKillPeople) = (shootPeople2, killPeople);
        killText.Text = "击杀 " + shootPeople2 + "/" + killPeople;
    }

    int shownKills = -1, shownKillPeople = -1;

    protected override void OnFrame()
    {
        if (_gameType == Enums.GameType.game2)
        {
            Game2Frame();
            return;
        }
        var player = Player.Instance;
        CancelWarning(player);
        if (player != null)
        {
            EmptyMagazineWait(player);
            ReloadBar(player);
            OutOfBullets(player);
        }
        if (ResultDlgShown())
        {
            loadBulletBool = false;
            loadBullet?.SetActive(false);
        }
        if (gogo) TeachHandFollow(player);
        ShowKills();
    }

    void CancelWarning(Player? player)
    {
        if (player == null) return;
        var warning = cancelRedImg?.Node;
        if (!player.gameStart)
        {
            warning?.SetActive(false);
            return;
        }
        if (player.noShooting)
        {
            if (warning != null && !warning.ActiveSelf)
            {
                warning.SetActive(true);
                cancelRedImg!.Play("CancelRedImg");
            }
            return;
        }
        if (warning != null && warning.ActiveSelf)
        {
            if (cancelX != null) cancelX.Transform.LocalScale = Vector3.One;
            cancelRedImg!.Stop();
            warning.SetActive(false);
        }
    }

    void EmptyMagazineWait(Player player)
    {
        bool overlay = sniperMirrorUI != null && sniperMirrorUI.ActiveSelf;
        if (_bulletNum2 != 0 || overlay || player.shootingBool || player.gameSuccessBool || !zhuangdanBool || bulletNum < 1 || go) return;
        time1++;
        if (time1 < 15) return;
        go = true;
        player.PlayGunAnim("GunOut");
    }

    // counts frames, so it also fills while the game is paused
    void ReloadBar(Player player)
    {
        if (!player.gameStart || !loadBulletBool) return;
        if (loadBulletFillA == null)
        {
            // without the bar's picture the reload still ends
            LoadBulletDone(player);
            return;
        }
        loadBulletFillA.FillAmount = MathF.Min(1f, loadBulletFillA.FillAmount + addNum);
        if (loadBulletFillA.FillAmount >= 1f) LoadBulletDone(player);
    }

    void LoadBulletDone(Player player)
    {
        player.PlayGunAnim("GunIn");
        loadBulletBool = false;
        loadBullet?.SetActive(false);
    }

    void OutOfBullets(Player player)
    {
        if (bulletNum > 0) outOfBulletsEnded = false;
        if (bulletNum != 0 || loadBulletBool || !jianceBool || player.gameSuccessBool || player.die) return;
        if (levelId == 50) return;
        // on content level 33 the end keeps die clear, so the check would report again every frame
        if (outOfBulletsEnded) return;
        outOfBulletsEnded = true;
        var reasons = DefeatReason.instance;
        reasons?.DefeatReason27();
        if (levelId == 33 && ScenesInfo.instance is { shootingPeople: true }) reasons?.DefeatReason2();
        Die();
    }

    void TeachHandFollow(Player? player)
    {
        var people = PeoplePool.instance?.peopleItemList;
        if (player?.mCamera == null || people == null || people.Count == 0 || teachShou == null) return;
        var ai = people[0].GetComponent<Ai>();
        var moveObj = ai?.peopleInfo.moveObj;
        if (moveObj == null) return;
        var screen = player.mCamera.WorldToScreenPoint(moveObj.Position);
        var input = World.Input;
        var local = new Vector3(screen.X - input.ScreenWidth / 2, screen.Y - input.ScreenHeight / 2, 0f);
        Log.Info(local.ToString());
        teachShou.Transform.LocalPosition = local;
    }

    static bool ResultDlgShown() => ResultDlg.instance is { } result && result.Node.ActiveInHierarchy;

    /// <summary>Starts the reload bar (the end of "GunOut").</summary>
    public void StartLoadBullet()
    {
        loadBulletBool = true;
        time1 = 0;
        loadBullet?.SetActive(true);
    }

    /// <summary>
    /// A level start drops a reload under way: the listener of its gun clip ended with the last play, so the
    /// wait would otherwise never end and the next empty magazine never reload.
    /// </summary>
    public void ResetReload()
    {
        go = false;
        time1 = 0;
        loadBulletBool = false;
        loadBullet?.SetActive(false);
        if (loadBulletFillA != null) loadBulletFillA.FillAmount = 0f;
    }

    /// <summary>Refills the magazine (the end of "GunIn").</summary>
    public void Refresh()
    {
        _bulletNum2 = MathF.Floor(_bulletNum);
        if (loadBulletFillA != null) loadBulletFillA.FillAmount = 0f;
        go = false;
        ShowBullet();
    }

    /// <summary>One bullet used, from the level and from the magazine.</summary>
    public void ReduceBullet()
    {
        if (bulletNum <= 0)
        {
            Log.Info("没子弹了...");
            return;
        }
        bulletNum--;
        _bulletNum2--;
        ShowBullet();
    }

    /// <summary>The boost offer's bullets.</summary>
    public void AdAddBullet()
    {
        if ((DatasInfo.instance?.gameType ?? Enums.GameType.game1) == Enums.GameType.game1)
        {
            bulletNum += ThisAppdata.addBulletNum;
            allBulletNum = bulletNum;
            ShowBullet();
            return;
        }
        Log.Info("增加子弹...");
        ShowGame2BulletIcons();
    }

    /// <summary>The target-mode bullet icons (RuningDlg.Game2.cs).</summary>
    partial void ShowGame2BulletIcons();

    /// <summary>Ends the level: the result screen opens <see cref="waitTime"/> seconds later, unless the lobby shows.</summary>
    public void Die()
    {
        var player = Player.Instance;
        if (player != null)
        {
            player.die = true;
            if (levelId == 33 && ScenesInfo.instance is { shootingPeople: true }) player.die = false;
        }
        var lobby = UIManager.Instance?.GetLayer<MainLayer>();
        if (lobby == null || lobby.Node.ActiveInHierarchy || !Node.ActiveInHierarchy) return;
        Log.Info("结算...");
        // ends with the play: a restart keeps the HUD shown
        LevelRoutines.Start(this, ShowResult());
    }

    IEnumerator ShowResult()
    {
        yield return Wait.Seconds(waitTime);
        if (ReadyDlg.IsShown) yield break;
        if (UIManager.Instance?.GetLayer<MainLayer>() is { } lobby && lobby.Node.ActiveInHierarchy) yield break;
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }

    /// <summary>Shows or hides the scope overlay and the cancel cross; the kill cam keeps them hidden.</summary>
    public void ShowOrHide(bool show)
    {
        if (TrackCamera.Instance is { trackBool: true }) show = false;
        sniperMirrorUI?.SetActive(show);
        cancelX?.Node.SetActive(show);
        teachExit?.SetActive(levelId == 1 && cancelX != null && cancelX.Node.ActiveSelf);
    }

    /// <summary>The level-1 teaching hint.</summary>
    public void ShowTeachText(bool _show, string str)
    {
        if (levelId != 1)
        {
            teachObj?.SetActive(false);
            teachShou?.SetActive(false);
            return;
        }
        teachObj?.SetActive(_show);
        teachShou?.SetActive(_show);
        if (teachText != null) teachText.Text = str;
        var people = PeoplePool.instance?.peopleItemList;
        if (people is { Count: > 0 } && people[0].GetComponent<Ai>()?.jianTou is { } arrow) arrow.SetActive(_show);
    }

    /// <summary>The red warning overlay.</summary>
    public void ShowRed(bool _show)
    {
        red?.Node.SetActive(_show);
        if (_show) red?.Play("Red");
    }

    /// <summary>Rebuilds the countdown display from the UI manager's countdown settings.</summary>
    public void CountDownInit()
    {
        if (Player.Instance is { gameSuccessBool: true }) return;
        var ui = UIManager.Instance;
        if (ui == null) return;
        countDownObj?.SetActive(ui.countDownBool);
        if (countDownFillA != null) countDownFillA.FillAmount = 1f;
        countDownAllTiam = ui.countDownAllTiam;
        if (countDownAllTiam != 0f) desValue = 1f / countDownAllTiam;
    }

    /// <summary>One second off the countdown display.</summary>
    public void CountDown()
    {
        UIPool.instance?.CreateItem(4, null, null);
        countDownObj?.SetActive(true);
        if (countDownFillA != null) countDownFillA.FillAmount -= desValue;
        aixinAnim?.Play("AiXin", 0, 0f);
    }

    /// <summary>Headshot praise, when the bullet predicted a head hit.</summary>
    public void Shooting()
    {
        if (praiseIndex != 0) return;
        SetPraisePicture();
        if (levelId != 14) PlayPraise();
    }

    /// <summary>Headshot praise without conditions (data-driven levels).</summary>
    public void BaoTou()
    {
        SetPraisePicture();
        PlayPraise();
    }

    void SetPraisePicture()
    {
        if (praiseImg == null || praiseSpriteList.Count == 0) return;
        praiseImg.Sprite = praiseSpriteList[0];
        praiseImg.SetNativeSize();
    }

    void PlayPraise()
    {
        praiseImgAnim?.Node.SetActive(true);
        praiseImgAnim?.Play("PraiseImgAnim");
    }

    public void PlayJingCheSheng(bool _show) => jingCheSheng?.SetActive(_show);

    public void ShowHideXiaYu(bool _xiayu)
    {
        if (ThisAppdata.isMusicOn) xiaYuSound?.SetActive(_xiayu);
    }

    public void ShowHideLv29Sound(bool _show)
    {
        if (ThisAppdata.isMusicOn) lv29Sound?.SetActive(_show);
    }

    /// <summary>Selects the ambient sound object; an index outside the list switches all of them off.</summary>
    public void PlayScenesSound(int _id)
    {
        scenesSoundId = _id;
        bool music = ThisAppdata.isMusicOn;
        for (int i = 0; i < scenesSoundList.Count; i++) scenesSoundList[i]?.SetActive(i == _id && music);
    }

    /// <summary>Switches every ambient sound object off while music is on (a video plays).</summary>
    public void BGPauseMusicAudio()
    {
        if (!AppData.Instance.isMusicOn) return;
        foreach (var s in scenesSoundList) s?.SetActive(false);
    }

    /// <summary>Switches the current environment's ambient sound object back on while music is on.</summary>
    public void BGUnPause()
    {
        if (!AppData.Instance.isMusicOn) return;
        for (int i = 0; i < scenesSoundList.Count; i++) scenesSoundList[i]?.SetActive(i == scenesSoundId);
    }
}
