using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>
/// The screen that ends every story level: the outcome, the first-win coins and their flight, story progress, the
/// multiplier reel and the outfit-set bar. Its buttons and where they lead are ResultDlg.Buttons.cs.
/// </summary>
public sealed partial class ResultDlg : BaseDlg
{
    public static ResultDlg? instance
    {
        get => World.CurrentOrNull?.Get<ResultDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The panel's clips "ResultIn" and "ResultOut".</summary>
    public ClipPlayer? anim;
    public UiImage? jiangbei;
    public List<Sprite?> jiangbeiList = new();
    public UiImage? topBg;
    public List<Sprite?> topBgList = new();
    public UiImage? topText;
    public List<Sprite?> topTextList = new();
    [NonSerialized] public int _gameStateIndex;
    public UiText? coinNum;
    public UiText? describe;
    public UiText? target;
    public UiText? tipGun;
    [NonSerialized] public int tuijianGun;
    public UiText? coinCount;
    public UiText? averageProfit;
    public Node? caidai;
    public Node? failSound;
    /// <summary>The loss hint after a shot that hit a target: clips "FailImgTipIn" and "FailImgTipIdle".</summary>
    public ClipPlayer? failImgTip;
    public Node? nextBtn;
    public Node? exitBtn;
    /// <summary>[0] the next button's home, [1] the highlight holder (clip "ChangeBG"), [2] the exit button's home.</summary>
    public List<Node?> nextBtnParentList = new();
    public List<UiButton?> btnList = new();
    public Node? guideFinger;
    public Node? strategy;
    public Node? jinbiImg;
    /// <summary>First-win coins of this showing; 0 when there are none. Whole coins, kept 64-bit.</summary>
    [NonSerialized] public long addCoin;
    [NonSerialized] public double _addCoin;
    /// <summary>The reel's extra coins.</summary>
    [NonSerialized] public long addCoin2;
    public UiButton? adDoubleBtn;
    public LuckDraw? luckDraw;
    public Node? max;
    public List<UiText?> numText = new();
    public Node? rewardTaoZhuang;
    public UiImage? rewardSlider;
    [NonSerialized] public float fillAmount;
    [NonSerialized] public List<OneAllItemDic> oneAllItemDic = new();
    [NonSerialized] public int levelId;
    [NonSerialized] public int talkLveId;
    [NonSerialized] public bool adBool;
    [NonSerialized] public int clickBtnNum;
    [NonSerialized] public int statisticsId;
    [NonSerialized] public string eventName = "";
    [NonSerialized] Formula? thisFormula;
    [NonSerialized] Statistics? thisStatistics;
    [NonSerialized] UIManager? thisUIManager;
    /// <summary>Where the reel's chosen labels sit when it stops.</summary>
    public Vector3 numPos = new(0f, 25f, 0f);

    Formula ThisFormula => thisFormula ??= Formula.instance;
    Statistics? ThisStatistics => thisStatistics ??= Statistics.instance;
    UIManager ThisUIManager => thisUIManager ??= UIManager.Instance;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(ClickBtnList);
    }

    /// <summary>The reel stopped on <paramref name="index"/>: pays the first-win coins that many times in all.</summary>
    public void Reward(int index) => RewardCoins(index);

    /// <summary>Makes every button of <see cref="btnList"/> react or not; they stay visible.</summary>
    public void HideBtn(bool show)
    {
        foreach (var b in btnList)
            if (b != null) b.Interactable = show;
    }
}
