using System.Collections;
using System.Numerics;
using Farsight.Engine.Rendering;

namespace Farsight.Game.rewards;

/// <summary>
/// The 3D dice board: sixteen cells in a ring, the pawn, the die, the start flag and six number displays. Each
/// enabling sets the board out (punch, the cells pop in one by one, the pawn hops onto its cell); a roll spins the
/// die, shows the number and walks the pawn. Landing the last hop on a corner slows the game to 0.35 until the
/// landing has been handled. Disabling saves the pawn's cell and stops the board's routines.
/// </summary>
public sealed class DiceDemo : Behaviour
{
    /// <summary>The board of the current world, set when it is created.</summary>
    public static DiceDemo? Instance
    {
        get => World.CurrentOrNull?.Get<DiceDemo>();
        private set => World.Current.Set(value);
    }

    public bool isTest;
    /// <summary>The cells in walking order; index 0 is the start cell.</summary>
    public List<DiceItem> list_ChessItem = new();
    /// <summary>The number displays 1 to 6.</summary>
    public List<Node> list_Num = new();
    public float totalDisTime = 0.8f;
    public float everyStepTime = 0.19f;
    [NonSerialized] public float oneDisTime;
    public DiceGoCtr? DiceGo;
    public DiceItem? People;
    public DiceItem? Flag;
    public ParticleEffect? go_Caidai;
    [NonSerialized] public int goNum = 16;
    [NonSerialized] public int tempGoNum;
    [NonSerialized] public int startIndex;
    [NonSerialized] public long _diceCoinFormulaNum;
    /// <summary>The pawn's animator relay, taken on first use.</summary>
    [NonSerialized] public DicePeopleCtr? dicePeopleCtr;
    DiceDlg? dlg;
    bool started;

    DiceDlg? diceDlg => dlg ??= UIManager.Instance?.GetDlg<DiceDlg>(Enums.DlgId.DiceDlg, false) ?? DiceDlg.Instance;

    /// <summary>True while the pawn walks or lands.</summary>
    [NonSerialized] public bool walking;

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => InitInfo();

    protected override void OnStart()
    {
        if (started) return;
        started = true;
        goNum = startIndex;
        oneDisTime = totalDisTime / Math.Max(1, list_ChessItem.Count);
    }

    protected override void OnDisable()
    {
        // a walk cut short keeps the cell it reached
        if (goNum >= 0 && goNum < 16) AppData.Instance.DiceStartIndex = goNum;
        walking = false;
        walkSteps = 0;
        recolorNext = -1;
        StopAllRoutines();
    }

    /// <summary>Sets the board out: hidden pieces, a punch, the cells one by one, then the pawn onto its cell.</summary>
    public void InitInfo()
    {
        var data = AppData.Instance;
        if (isTest) data.DiceNum = 1;
        LobbyCalls.ReduceShowcase();
        foreach (var n in list_Num) n.SetActive(false);
        startIndex = Math.Clamp(data.DiceStartIndex, 0, Math.Max(0, list_ChessItem.Count - 1));
        if (!started) goNum = startIndex;
        if (People != null && Node.Parent != null) People.Node.SetParent(Node.Parent, true);
        World.Tweens.PunchScale(Transform, new Vector3(0.6f), 0.2f, 10, 1f).OnComplete(() =>
        {
            if (!Node.ActiveInHierarchy) return;
            if (People != null && startIndex < list_ChessItem.Count)
            {
                var cell = list_ChessItem[startIndex].oriPos;
                People.Transform.Position = new Vector3(cell.X, People.oriPos.Y, cell.Z);
            }
            StartRoutine(Appear());
        });
    }

    IEnumerator Appear()
    {
        if (oneDisTime <= 0) oneDisTime = totalDisTime / Math.Max(1, list_ChessItem.Count);
        foreach (var cell in list_ChessItem)
        {
            cell.DiceItemDis();
            yield return Wait.Seconds(oneDisTime);
        }
        Flag?.DiceItemDis();
        if (People != null && startIndex < list_ChessItem.Count)
        {
            People.DiceItemDis();
            People.DiceItemJump(list_ChessItem[startIndex].oriPos, false);
        }
        yield return Wait.Seconds(0.1f);
        diceDlg?.SetPlayBool();
    }

    /// <summary>One roll: a number from 1 to 6, the die's spin and number, then the walk.</summary>
    public void PlayDice()
    {
        AppData.Instance.takeDice += 1;
        int n = World.Random.Range(1, 7);
        PlayDice(n);
    }

    /// <summary>A roll of a given number (the random draw's second half; tests roll fixed numbers).</summary>
    public void PlayDice(int n)
    {
        tempGoNum = n;
        walking = true;
        if (DiceGo != null) DiceGo.DiceRotateAni(n, showRolled ??= () => ShowNumber(tempGoNum));
        else ShowNumber(n);
    }

    Action? showRolled;

    void ShowNumber(int n)
    {
        for (int i = 0; i < list_Num.Count; i++) list_Num[i].SetActive(i == n - 1);
        if (n - 1 >= list_Num.Count)
        {
            Walk(n);
            return;
        }
        var display = list_Num[n - 1].Transform;
        display.LocalScale = Vector3.Zero;
        display.LocalEulerAngles = Vector3.Zero;
        var glow = diceDlg?.numLightWava;
        World.Tweens.Sequence()
            .Append(World.Tweens.RotateLocal(display, new Vector3(0, 495, 0), 0.5f, Farsight.Engine.Tweens.RotateMode.Beyond360).SetEase(Farsight.Engine.Tweens.Ease.InOutQuint))
            .Join(World.Tweens.Scale(display, 1f, 0.5f))
            .InsertCallback(0.3f, glow, GlowOn)
            .InsertCallback(0.84f, glow, GlowOff)
            .Insert(1.0f, World.Tweens.Scale(display, 0f, 0.1f))
            .OnComplete(n >= 0 && n < Numbers.Length ? Numbers[n] : n, walkOn ??= s => Walk((int)s!));
    }

    // a roll's callbacks take their glow and number as state, so a roll makes no closures
    static readonly Action<object?> GlowOn = s => (s as Node)?.SetActive(true);
    static readonly Action<object?> GlowOff = s => (s as Node)?.SetActive(false);
    static readonly object[] Numbers = { 0, 1, 2, 3, 4, 5, 6 };
    Action<object?>? walkOn;

    void Walk(int n)
    {
        if (!Node.ActiveInHierarchy) return;
        DiceGo?.diceItem?.DiceItemHide();
        if (People == null || list_ChessItem.Count == 0) return;
        if (Node.Parent != null) People.Node.SetParent(Node.Parent, true);
        dicePeopleCtr ??= DicePeopleCtr.Instance;
        dicePeopleCtr?.SetPeoPleAnimRun();
        walkSteps = n;
        walkStep = 1;
        Step();
    }

    // the walk and the recolouring step on in the frame phase, each step a pause after the last as a routine's
    // timed wait would resume it, so that a roll makes no routine
    int walkSteps, walkStep;
    Pause walkPause;
    int recolorNext = -1;
    Pause recolorPause;

    protected override void OnFrame()
    {
        var clock = World.Clock;
        if (walkSteps > 0 && walkPause.Over(clock)) Step();
        if (recolorNext >= 0 && recolorPause.Over(clock)) Recolor();
    }

    /// <summary>The next hop of the walk, or its end.</summary>
    void Step()
    {
        if (walkStep > walkSteps || People == null)
        {
            walkSteps = 0;
            return;
        }
        bool last = walkStep++ == walkSteps;
        walkPause.Start(World.Clock, everyStepTime);
        list_ChessItem[goNum].DiceItemUp();
        goNum = (goNum + 1) % list_ChessItem.Count;
        if (last)
        {
            dicePeopleCtr?.SetPeopleAnimJump();
            if (goNum % 4 == 0) World.Clock.TimeScale = 0.35f;
        }
        People.DiceItemJump(list_ChessItem[goNum].oriPos, last);
    }

    /// <summary>A timed wait kept in fields: over from the next frame on, once scaled time has reached its end.</summary>
    struct Pause
    {
        double until;
        int fromFrame;

        public void Start(Clock clock, float seconds)
        {
            until = clock.TimeDouble + (seconds > 0f ? seconds : 0f);
            fromFrame = clock.FrameCount + 1;
        }

        public readonly bool Over(Clock clock) => clock.FrameCount >= fromFrame && clock.TimeDouble >= until - 1e-6;
    }

    /// <summary>Refreshes one coin cell: recomputed from the gun prices when due, else the stored value.</summary>
    public void ChangeNum(int cell)
    {
        if (cell < 0 || cell >= list_ChessItem.Count) return;
        var reward = list_ChessItem[cell].diceReward ?? list_ChessItem[cell].GetComponent<DiceReward>();
        if (reward == null || reward.type != DiceRewardType.Gold) return;
        var data = AppData.Instance;
        if (data.changeNumBool)
        {
            long v = Formula.instance?.DiceCoinFormulaNum(cell) ?? 0;
            _diceCoinFormulaNum = v;
            reward.RefreshRewardNum(v);
            data.DiceCoinFormulaNumList[cell] = v;
        }
        else reward.RefreshRewardNum(data.DiceCoinFormulaNumList[cell]);
    }

    /// <summary>Gives the cells their colour back one after another, 0.03 s apart, the first at once.</summary>
    public void RecolorCells()
    {
        recolorNext = 0;
        Recolor();
    }

    void Recolor()
    {
        if (recolorNext >= list_ChessItem.Count)
        {
            recolorNext = -1;
            return;
        }
        var cell = list_ChessItem[recolorNext++];
        recolorPause.Start(World.Clock, 0.03f);
        if (cell.mat_Self != null) UIManager.Instance?.TweenOriToGray(cell.mat_Self, 0.5f, 1);
    }

    /// <summary>The lap confetti.</summary>
    public void PlayCaidai()
    {
        if (go_Caidai == null) return;
        go_Caidai.Node.SetActive(true);
        go_Caidai.Play();
    }
}
