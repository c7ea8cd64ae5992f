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

    protected override void OnCreate() => Instance = this;

    // Set-up hooks of the other HUD files, run by Init in this order: rocket button, target panel,
    // (countdown), skip-level offer.
    partial void InitRocketButton();
    partial void InitGame2(bool _initBool);
    partial void InitSkipOffer();
    /// <summary>The target-mode per-frame step (stage text, revive countdown).</summary>
    partial void Game2Frame();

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

    /// <summary>Rebuilds the countdown display from the UI manager's countdown settings.</summary>
    public void CountDownInit() { }
}
