/*
 * Runs the dice board's dialog, while DiceDemo moves the pieces and AppData holds the dice, laps,
 * prize flags and countdown. OnShow resets the state and switches the board off and on, which
 * makes it set itself out and finish by calling SetPlayBool. From then on OnDicePlayBtn spends a
 * die, closes the isCanPlay gate and calls DiceDemo.PlayDice; the next SetPlayBool opens the gate
 * again and, with auto roll on, rolls once more. RefreshProgress counts laps and GetReward pays
 * for them, with prizeDue holding a prize while its box opens. OnFrame drives the box, the
 * free-die countdown and the cell labels.
 */
using System.Globalization;
using Farsight.Engine.Animation;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The dice board dialog: one die per roll, a pawn that walks 1 to 6 of sixteen cells and is paid by the cell it
/// lands on; laps 2, 5 and 10 of a cycle of ten pay 100, 300 and 800 diamonds through the reward popup. Dice come
/// from the daily stock of three, the free-die timer (unscaled time while open, the time away otherwise), a video
/// or diamonds. Each showing restarts the board.
/// </summary>
public sealed class DiceDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when it is created.</summary>
    public static DiceDlg? Instance
    {
        // Null while there is no current world or before the dialog is created.
        get => World.CurrentOrNull?.Get<DiceDlg>();
        private set => World.Current.Set(value);
    }

    public UiText? coinReward;
    public UiText? diaReward;
    public UiText? coinReward2;
    public ClipPlayer? coinAnima;
    public ClipPlayer? diaAnima;
    public ClipPlayer? coinAnima2;
    public Node? gotCoin;
    public Node? gotDia;
    public Node? gotCoin2;
    public ClipPlayer? skinAnima;
    public UiImage? _skin;
    public Node? gotSkin;
    [NonSerialized] public bool isGetSkin;
    [NonSerialized] public int skinIndex;
    public UiButton? PlayBtn;
    public ClipPlayer? playBtnAnim;
    public ClipPlayer? anim;
    /// <summary>The 3D board; found in the scene when not set.</summary>
    public Node? go_DiceDemo;
    [NonSerialized] public DiceDemo? diceDemo;
    public UiImage? image_Progress;
    public UiText? text_ProgressNum;
    public UiText? text_DiceNum;
    public UiText? text_DiceInfo;
    public UiToggle? toggle_autoPlay;
    public UiToggle? autoToggle;
    [NonSerialized] public bool isDiceAutoPlay;
    public DiceRewardTip? diceRewardTip;
    /// <summary>
    /// DiceDemo lights this while a rolled number shows, from 0.3 s to 0.84 s of its sequence.
    /// </summary>
    public Node? numLightWava;
    public Node? playBtnLightWave;
    public Node? buyDiceBtn;
    public Node? tomorrowObj;
    /// <summary>The tab the back button presses.</summary>
    public Node? btn_Back;
    /// <summary>
    /// The gate for rolling and for going back: SetPlayBool opens it, and OnShow and each started
    /// roll close it.
    /// </summary>
    [NonSerialized] public bool isCanPlay;
    /// <summary>
    /// Set by the first roll request of a showing and cleared in OnShow; it keeps the opening's own
    /// refreshes from counting as play.
    /// </summary>
    [NonSerialized] public bool isPlaying;
    public EaseCurve? cure_EndDown;
    public EaseCurve? cure_EndJump;
    public int adAddDiceNum = 1;
    public UiText? adAddDiceNumText;
    public int buyAddDiceNum = 1;
    public UiText? buyAddDiceNumText;
    /// <summary>
    /// The price in diamonds of buyAddDiceNum dice; OnShow writes both amounts on the button, so
    /// label and charge come from the same fields.
    /// </summary>
    public int diamNum = 50;
    public UiText? diamNumText;
    public UiText? countDown;
    [NonSerialized] public double _num;
    /// <summary>The cells' labels in cell order, kept over their cells while the board shows.</summary>
    public List<UiText> cellLabels = new();
    /// <summary>The picture that shows the board's camera view.</summary>
    public UiRawImage? boardView;

    /// <summary>
    /// The second last written to the countdown text; -1 matches no real second, so the first one
    /// is written.
    /// </summary>
    int shownSeconds = -1;
    Farsight.Engine.Rendering.Camera? boardCamera;
    /// <summary>
    /// Filled once by PlaceLabels, pairing label and cell by index; a later change to either list
    /// would not be picked up.
    /// </summary>
    readonly List<(Transform cell, Node plate, UiRect rect)> labelSpots = new();

    protected override void OnCreate()
    {
        Instance = this;
        WireButtons(OnBtnListener);
        if (boardView != null && UIManager.Instance?.diceRawImage is { } picture) boardView.Texture = picture;
        var toggle = autoToggle ?? toggle_autoPlay;
        if (toggle != null)
        {
            var node = toggle.Node;
            // OnBtnListener chooses by node name, so the toggle's node must be called "AutoToggle"
            // to reach its case.
            toggle.OnValueChanged.Add(_ => OnBtnListener(node));
        }
    }

    /// <summary>
    /// Finds the board on first need and keeps it; while none is found, the next call searches
    /// again. The labels are handed to the cells in the same pass, so this happens once.
    /// </summary>
    DiceDemo? Board()
    {
        if (diceDemo == null)
        {
            diceDemo = go_DiceDemo?.GetComponentInChildren<DiceDemo>(true) ?? World.FindComponent<DiceDemo>(true);
            // Prefers the board's parent, because DiceDemo moves the pawn there; switching the
            // parent off hides the pawn with the board.
            go_DiceDemo ??= diceDemo?.Node.Parent ?? diceDemo?.Node;
            if (diceDemo != null)
                for (int i = 0; i < diceDemo.list_ChessItem.Count && i < cellLabels.Count; i++)
                {
                    var reward = diceDemo.list_ChessItem[i].GetComponent<DiceReward>();
                    if (reward == null) continue;
                    reward.label = cellLabels[i];
                    // Diamond cells keep a fixed amount and are written here; coin cells get
                    // theirs from ChangeNum.
                    if (reward.type == DiceRewardType.Diamond) reward.RefreshRewardNum(reward.rewardNum);
                }
        }
        return diceDemo;
    }

    // the board's picture is the whole screen; the view shows the part under its own rectangle, pixel for pixel
    void FitBoardView()
    {
        if (boardView?.Node.GetComponent<UiRect>() is not { } rect) return;
        var canvas = rect.Node.GetComponentInParent<Canvas>();
        var size = canvas?.ReferenceResolution ?? new System.Numerics.Vector2(1080, 1920);
        var r = rect.CanvasRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // The rectangle as fractions of the canvas: on 1080 x 1920, a view at y 480 that is 1080
        // wide and 960 high gives (0, 0.25, 1, 0.5).
        boardView.UvRect = new Rect(r.X / size.X, r.Y / size.Y, r.Width / size.X, r.Height / size.Y);
    }

    public override void OnShow(object? obj)
    {
        TopDlg.instance?.ShowTeachBtn(false);
        App.Instance?.DiceAwitchTime();
        tomorrowObj?.SetActive(false);
        countDown?.Node.SetActive(false);
        if (adAddDiceNumText != null) adAddDiceNumText.Text = "+" + adAddDiceNum;
        if (buyAddDiceNumText != null) buyAddDiceNumText.Text = "+" + buyAddDiceNum;
        if (diamNumText != null) diamNumText.Text = diamNum.ToString();
        base.OnShow(obj);
        // Written without notification, so resetting the toggle does not run OnBtnListener.
        SetToggle(false);
        isPlaying = false;
        isDiceAutoPlay = false;
        isCanPlay = false;
        var board = Board();
        if (go_DiceDemo != null)
        {
            // Off and on again, so that DiceDemo's OnEnable runs and sets the board out even if
            // the object was already active.
            go_DiceDemo.SetActive(false);
            go_DiceDemo.SetActive(true);
        }
        if (board != null)
            for (int cell = 0; cell < board.list_ChessItem.Count; cell++) board.ChangeNum(cell);
        // Lowered only after the loop, since ChangeNum reads the flag for each coin cell to choose
        // between a new amount and the stored one.
        AppData.Instance.changeNumBool = false;
        // Zero laps and, below, zero dice change no count; both calls just redraw the texts from
        // AppData.
        RefreshProgress(0);
        RefreshDiceNum(0);
        Ref();
        FreshGot();
        IsNeedBuyDice(false);
        if (PlayBtn != null) PlayBtn.Interactable = true;
        // Hidden by scale until "ModelAnima" brings the button in; ComeIn sets the scale to 1 if
        // that clip cannot play.
        if (playBtnAnim != null) playBtnAnim.Transform.LocalScale = System.Numerics.Vector3.Zero;
        // FitBoardView reads the view's canvas rectangle, so the layout has to be up to date
        // first.
        World.Ui.Layout();
        FitBoardView();
        ComeIn();
    }

    /// <summary>
    /// Chains "DiceDlgIn", "ModelAnima" and the looping clip, each started when the one before has
    /// ended. A missing "DiceDlgIn" is skipped, so the roll button still appears.
    /// </summary>
    void ComeIn()
    {
        void Loop() => playBtnAnim?.Play("ModelAnimaLoop");
        void Model()
        {
            if (playBtnAnim == null || !playBtnAnim.Play("ModelAnima"))
            {
                if (playBtnAnim != null) playBtnAnim.Transform.LocalScale = System.Numerics.Vector3.One;
                return;
            }
            StartRoutine(UIManager.Instance.AnimListener(playBtnAnim, "ModelAnima", Loop));
        }
        if (anim == null || !anim.Play("DiceDlgIn")) Model();
        else StartRoutine(UIManager.Instance.AnimListener(anim, "DiceDlgIn", Model));
    }

    /// <summary>Closing for the tab bar: "DiceDlgOut", then the offline offer, the callback and the hide.</summary>
    public void Hide(Action? ac)
    {
        void Done()
        {
            LobbyCalls.ShowOffline();
            ac?.Invoke();
            UIManager.Instance.HideDlg<DiceDlg>(false);
        }
        // Without a playable clip the closing steps run at once, so the caller's callback is not
        // lost.
        if (anim == null || !anim.Play("DiceDlgOut")) Done();
        else StartRoutine(UIManager.Instance.AnimListener(anim, "DiceDlgOut", Done));
    }

    /// <summary>The dialog and the board off.</summary>
    public override void OnHide()
    {
        base.OnHide();
        go_DiceDemo?.SetActive(false);
    }

    // a lap prize whose box still plays when the board closes: its flag is set already, so it is paid here
    double prizeDue;

    void PayPrizeDue()
    {
        double n = prizeDue;
        // Cleared before paying, so a quit followed by the disable handler pays the prize once.
        prizeDue = 0;
        if (n <= 0) return;
        AppData.Instance.diamonds += n;
        MainLayer.intiii?.RefreshNum();
    }

    protected override void OnQuit()
    {
        // Saves only when a prize was still open; the payment changes the diamonds, so it comes
        // before the save.
        if (prizeDue <= 0) return;
        PayPrizeDue();
        AppData.SaveData();
    }

    protected override void OnDisable()
    {
        // The box watch stops before the prize is paid; if Opened ran afterwards, it would show
        // the same prize again in the popup.
        boxOpening.Stop();
        PayPrizeDue();
        TopDlg.instance?.ShowTeachBtn(true);
        // the open dialog counted its own time; closing only restarts the away clock
        App.DiceBeginSwitchTime();
        // Has to come before the board is switched off, because DiceDemo's OnDisable clears
        // walking and a corner's 0.35 time scale would then stay.
        if (World.Clock.TimeScale != 1 && diceDemo is { walking: true }) World.Clock.TimeScale = 1;
        go_DiceDemo?.SetActive(false);
    }

    public void OnBtnListener(Node clicked)
    {
        var data = AppData.Instance;
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "PlayBtn":
                // A press starts the free-die wait while free dice remain for it to grant; a wait
                // already running is not restarted.
                if (data.freeNum < data.freeAllNum && !data.diceCountDown)
                {
                    data.diceCountDown = true;
                    data.countDownTime = data.freeTime;
                }
                OnDicePlayBtn();
                break;
            case "AutoToggle":
                if (clicked.GetComponent<UiToggle>() is { IsOn: true })
                {
                    isDiceAutoPlay = true;
                    OnDicePlayBtn();
                }
                else isDiceAutoPlay = false;
                // Calls DiceAutoToggle.CheckPointMove by name, so a rename there must be repeated
                // here. It comes last because OnDicePlayBtn may have switched the toggle off again
                // for lack of dice, and the knob should slide to the final state.
                clicked.SendMessage("CheckPointMove");
                break;
            case "AdBuy":
                sdk?.DoStatistics(105, "dice_video", "骰子视频按钮点击次数");
                sdk?.DoStatistics(21, "FreeRollNum", "看视频获得骰子按钮点击次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "16", ok => AdBack(ok, clicked));
                else AdBack(false, clicked);
                break;
            case "DiaBuy":
                if (data.diamonds < diamNum)
                {
                    UIManager.Instance?.ShowDlg<TipDlg>("钻石数量不足哦!");
                    return;
                }
                data.diamonds -= diamNum;
                // The stock rises at once, while the text follows when the die lands, so closing
                // the dialog during the flight does not lose the purchase.
                data.DiceNum += buyAddDiceNum;
                MainLayer.intiii?.RefreshNum();
                FlyDie(clicked, buyAddDiceNum, () => ShowDice(DiceText() + 1));
                IsNeedBuyDice(true);
                break;
            case "Btn3":
                // Leaving is possible between rolls only, so the pawn is not cut off in the middle
                // of its walk by this button.
                if (isCanPlay) LobbyCalls.PressTab(btn_Back);
                break;
        }
    }

    void AdBack(bool success, Node clicked)
    {
        if (!success)
        {
            Log.Error("广告播放失败!");
            OnHide();
            return;
        }
        UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
        AppData.Instance.DiceNum += adAddDiceNum;
        FlyDie(clicked, adAddDiceNum, () =>
        {
            // A roll begun during the flight has already written the whole stock, the flying die
            // included, so one is added to the text only while no roll runs; otherwise the stock
            // itself is shown.
            if (isCanPlay) ShowDice(DiceText() + 1);
            else ShowDice(AppData.Instance.DiceNum);
            IsNeedBuyDice(true);
        });
    }

    void FlyDie(Node from, int count, Action landed)
    {
        var parent = text_DiceNum?.Node.Parent;
        // Aims at the second child of the text's parent when there is one, else at the text
        // itself.
        var end = parent != null && parent.ChildCount > 1 ? parent.GetChild(1) : text_DiceNum?.Node;
        LobbyCalls.FlyDice(from.Transform.Position, end, Node, count, landed);
    }

    /// <summary>
    /// Reads the number on screen, which can lag behind the stock while a die flies; a text that is
    /// no plain integer gives the stock instead.
    /// </summary>
    int DiceText() => text_DiceNum != null && int.TryParse(text_DiceNum.Text, out var n) ? n : AppData.Instance.DiceNum;

    void ShowDice(int n)
    {
        var text = UIManager.NumberText(n);
        if (text_DiceNum != null) text_DiceNum.Text = text;
        if (text_DiceInfo != null) text_DiceInfo.Text = text;
    }

    /// <summary>One roll, also used by the auto roll.</summary>
    public void OnDicePlayBtn()
    {
        // Set before the gate is checked, so a press while the board is still setting out already
        // counts as play.
        isPlaying = true;
        if (!isCanPlay) return;
        var data = AppData.Instance;
        if (data.DiceNum <= 0)
        {
            // Switching auto roll off ends the chain in which SetPlayBool calls this method again.
            if (isDiceAutoPlay || (autoToggle ?? toggle_autoPlay) is { IsOn: true }) SetToggleState(false);
            return;
        }
        SDKControl.Instance?.DoStatistics(20, "RollNum", "大富翁摇骰子次数");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn2);
        RefreshDiceNum(-1);
        SetPlayBtnLightWave(1);
        // Closed before the board starts, so no second die can be spent until SetPlayBool runs.
        isCanPlay = false;
        var board = Board();
        if (board != null) board.PlayDice();
    }

    /// <summary>The board is ready: the corner slow motion ends, and the auto roll rolls again.</summary>
    public void SetPlayBool()
    {
        if (World.Clock.TimeScale != 1) World.Clock.TimeScale = 1;
        if (diceDemo != null) diceDemo.walking = false;
        isCanPlay = true;
        // Only after a roll request, since OnShow has already chosen the right panel without
        // animation.
        if (AppData.Instance.DiceNum <= 0 && isPlaying) IsNeedBuyDice(true);
        if (isDiceAutoPlay) OnDicePlayBtn();
    }

    /// <summary>Counts n laps and redraws the bar; a lap made by a roll recomputes the coin cells.</summary>
    public void RefreshProgress(int n)
    {
        var data = AppData.Instance;
        // A call with 0, as in OnShow, skips to the redraw and counts no lap.
        if (n != 0 && isPlaying)
        {
            UIManager.Instance?.AddTaskNum(TaskId.DiceLap, true);
            var board = Board();
            if (board != null && board.Node.ActiveInHierarchy)
            {
                board.RecolorCells();
                board.PlayCaidai();
            }
            data.NowProgressNum += n;
            if (n == 1 && board != null)
                for (int cell = 0; cell < board.list_ChessItem.Count; cell++)
                {
                    // Raised so that ChangeNum computes a new amount and stores it in place of the
                    // old one; changeNumBool is lowered again below, after the last cell.
                    data.diceCoinNumBool = true;
                    data.changeNumBool = true;
                    board.ChangeNum(cell);
                }
        }
        data.changeNumBool = false;
        DrawBar();
    }

    void DrawBar()
    {
        var data = AppData.Instance;
        // The cast avoids integer division: 3 of 10 laps fill 0.3, where int division would give
        // 0.
        if (image_Progress != null) image_Progress.FillAmount = data.NowProgressNum / (float)data.TotalProgressNum;
        if (text_ProgressNum != null) text_ProgressNum.Text = ProgressText(data.NowProgressNum, data.TotalProgressNum);
    }

    // "3/10次", from the store of texts made before: the bar redraws it on every lap
    static string ProgressText(int now, int total)
    {
        // Two ints take at most 11 characters each with their signs, and the slash and the last
        // character bring that to 24, so 32 is enough.
        Span<char> text = stackalloc char[32];
        now.TryFormat(text, out int n, default, CultureInfo.InvariantCulture);
        text[n++] = '/';
        total.TryFormat(text[n..], out int m, default, CultureInfo.InvariantCulture);
        n += m;
        text[n++] = '次';
        return UIManager.Shown(text[..n]);
    }

    /// <summary>The lap prizes after each landing: 100, 300 and 800 diamonds at laps 2, 5 and 10.</summary>
    public void GetReward()
    {
        var data = AppData.Instance;
        int p = data.NowProgressNum;
        var flags = data.listDiceReward;
        // Gives the index of the lap's flag: lap 5 gives 1, while lap 4 gives -1 and pays nothing.
        int due = p switch { 2 => 0, 5 => 1, 10 => 2, _ => -1 };
        if (due >= 0 && !flags[due])
        {
            // Several landings can fall on the same lap count; the flag, set before paying, keeps
            // the later ones from paying again.
            flags[due] = true;
            if (PlayBtn != null) PlayBtn.Interactable = false;
            SetToggleState(false);
            Reward(p);
        }
        // The tenth lap starts a new cycle with all flags cleared. Reward has its own copy of p by
        // now, so resetting the count does not change a prize whose box is still opening.
        if (p >= 10)
        {
            for (int i = 0; i < flags.Count; i++) flags[i] = false;
            data.NowProgressNum = 0;
            DrawBar();
            data.MultiplyNum += 1;
        }
    }

    void Reward(int p)
    {
        var sdk = SDKControl.Instance;
        ClipPlayer? box;
        double n;
        switch (p)
        {
            case 2: box = coinAnima; n = 100; break;
            case 5: box = diaAnima; n = 300; sdk?.DoStatistics(23, "Roll5", "大富翁完成5圈次数"); break;
            case 10: box = coinAnima2; n = 800; sdk?.DoStatistics(24, "Roll10", "大富翁完成10圈次数"); break;
            default:
                if (PlayBtn != null) PlayBtn.Interactable = true;
                return;
        }
        // Held from here until Opened, so that closing or quitting during the clip still pays the
        // prize.
        prizeDue = n;
        prizeLap = p;
        prizeShown = n;
        // A box that is missing or cannot play goes straight to the popup; otherwise the popup
        // waits for the clip.
        if (box == null || !box.Play("rewardAnima")) Opened();
        else boxOpening.Start(box, "rewardAnima", opened ??= Opened, World.Clock);
    }

    // the prize whose box is opening, kept in fields so that a prize makes no closure and no routine
    int prizeLap;
    double prizeShown;
    Action? opened;
    /// <summary>
    /// Started by Reward, checked in OnFrame and stopped in OnDisable.
    /// </summary>
    readonly ClipWatch boxOpening = new();

    void Opened()
    {
        int p = prizeLap;
        double n = prizeShown;
        var sdk = SDKControl.Instance;
        // The popup takes over the amount below, so PayPrizeDue must find nothing left to pay.
        prizeDue = 0;
        sdk?.DoStatistics(105, "dive", "摇骰圈数展示次数");
        if (p == 2) sdk?.DoStatistics(22, "Roll2", "大富翁完成2圈次数");
        _num = n;
        var ui = UIManager.Instance;
        ui?.ShowDlg<RewardTip>(null);
        RewardTip.Instance?.Show(5, ui != null ? UIManager.ShortNumber(n, "恭喜获得", "钻石") : "恭喜获得" + n + "钻石", 0, (long)n, 0);
        ui?.ShowDlg<TopDlg>(null);
        FreshGot();
        Ref();
        // Undoes the block that GetReward put on the roll button; auto roll stays off until the
        // player turns it on again.
        if (PlayBtn != null) PlayBtn.Interactable = true;
        Log.Info("插屏..");
        SDKControl.Instance?.ShowAd(AdType.INTERSTITIAL, "17", null);
    }

    /// <summary>Dice in hand change by delta; both dice texts follow.</summary>
    public void RefreshDiceNum(int delta)
    {
        var data = AppData.Instance;
        // Does not clamp at zero: OnDicePlayBtn checks the stock before it passes -1.
        data.DiceNum += delta;
        ShowDice(data.DiceNum);
    }

    /// <summary>Out of dice: the buy panel (or the come-back-tomorrow note) in place of the roll button.</summary>
    public void IsNeedBuyDice(bool animate)
    {
        var data = AppData.Instance;
        tomorrowObj?.SetActive(false);
        var toggle = (autoToggle ?? toggle_autoPlay)?.Node;
        if (data.DiceNum <= 0)
        {
            PlayBtn?.Node.SetActive(false);
            toggle?.SetActive(false);
            // With diceAdNum above 0 the buy panel shows, otherwise the note for tomorrow; one
            // excludes the other.
            bool offer = data.diceAdNum > 0;
            buyDiceBtn?.SetActive(offer);
            tomorrowObj?.SetActive(!offer);
            if (animate) buyDiceBtn?.GetComponent<ClipPlayer>()?.Play();
        }
        else
        {
            PlayBtn?.Node.SetActive(true);
            toggle?.SetActive(true);
            buyDiceBtn?.SetActive(false);
            if (animate) PlayBtn?.Node.GetComponent<ClipPlayer>()?.Play();
        }
    }

    void SetToggle(bool on)
    {
        // Either field may hold the toggle, so both are written, and silently, so that setting the
        // state does not itself start a roll.
        toggle_autoPlay?.SetIsOnWithoutNotify(on);
        autoToggle?.SetIsOnWithoutNotify(on);
    }

    /// <summary>Auto roll on or off, the knob following.</summary>
    public void SetToggleState(bool on)
    {
        // The silent write raises no event, so the flag is set here and the knob gets its message
        // directly.
        isDiceAutoPlay = on;
        SetToggle(on);
        (autoToggle ?? toggle_autoPlay)?.Node.SendMessage("CheckPointMove");
    }

    public void SetPlayBtnLightWave(int state)
    {
        // 1 lights the wave and 0 puts it out; any other value leaves it as it is.
        if (state == 1) playBtnLightWave?.SetActive(true);
        else if (state == 0) playBtnLightWave?.SetActive(false);
    }

    /// <summary>The "got" marks of the lap prizes; the outfit prize has no outfits to offer.</summary>
    public void FreshGot()
    {
        var data = AppData.Instance;
        isGetSkin = false;
        for (int i = 0; i < data.tableLock.Count; i++)
        {
            // Skips entries marked 1 and takes the first one left: tableLock 7, 9 with isLock 1, 0
            // gives skinIndex 9. An empty table leaves isGetSkin false, and coinAnima2 shows in
            // place of skinAnima.
            if (i < data.isLock.Count && data.isLock[i] == 1) continue;
            isGetSkin = true;
            skinIndex = data.tableLock[i];
            var sprite = ResourceManager.Instance?.GetResource<Sprite>("Character/WaiYi/" + skinIndex);
            if (_skin != null && sprite != null) _skin.Sprite = sprite;
            break;
        }
        coinAnima2?.Node.SetActive(!isGetSkin);
        skinAnima?.Node.SetActive(isGetSkin);
        if (data.NowProgressNum > 9)
        {
            data.NowProgressNum = 0;
            data.Multiple += 1;
        }
        // The marks follow the lap count alone: on from lap 2 and lap 5, and off again when the
        // count returns to 0.
        gotCoin?.SetActive(data.NowProgressNum > 1);
        gotDia?.SetActive(data.NowProgressNum > 4);
        gotCoin2?.SetActive(false);
        gotSkin?.SetActive(false);
    }

    /// <summary>The prize labels.</summary>
    public void Ref()
    {
        // These texts repeat the amounts set in Reward, so a change to one needs the same change
        // in the other.
        if (coinReward != null) coinReward.Text = "+100";
        if (diaReward != null) diaReward.Text = "+300";
        if (coinReward2 != null) coinReward2.Text = "+800";
    }

    protected override void OnFrame()
    {
        boxOpening.Check(World.Clock);
        CountDown();
        PlaceLabels();
    }

    // the cells' labels follow their cells on the board picture
    void PlaceLabels()
    {
        var board = diceDemo;
        var ui = UIManager.Instance;
        // Uses the field and not Board(), so a missing board does not cost a scene search every
        // frame.
        if (board == null || ui == null || cellLabels.Count == 0 || !board.Node.ActiveInHierarchy) return;
        boardCamera ??= go_DiceDemo?.GetComponentInChildren<Farsight.Engine.Rendering.Camera>(true) ?? diceRewardTip?.camera_world;
        if (boardCamera == null) return;
        if (labelSpots.Count == 0)
            for (int i = 0; i < cellLabels.Count && i < board.list_ChessItem.Count; i++)
            {
                // the label's plate is the text's parent when it has one of its own
                var plate = cellLabels[i].Node.Parent is { } p && p.Name.StartsWith("Label", StringComparison.Ordinal) ? p : cellLabels[i].Node;
                if (plate.GetComponent<UiRect>() is { } rect) labelSpots.Add((board.list_ChessItem[i].Transform, plate, rect));
            }
        foreach (var (cell, plate, rect) in labelSpots)
        {
            // Cells grow from nothing when the board is set out, so a label appears once its cell
            // has a visible size.
            bool shown = cell.LocalScale.X > 0.01f;
            if (plate.ActiveSelf != shown) plate.SetActive(shown);
            if (shown) ui.SetUIItemPos(cell.Position + new System.Numerics.Vector3(0, 0.2f, -0.15f), rect, boardCamera, System.Numerics.Vector2.Zero);
        }
    }

    string[]? countDownTexts;

    // "mm:ss" for every second of one free-die wait, made the first time the countdown shows
    string CountDownText(int seconds)
    {
        if (countDownTexts == null)
        {
            int most = Math.Max(1, (int)AppData.Instance.freeTime);
            // One entry more than the seconds, so the full wait has its own text: 300 s makes 301
            // entries, and 125 reads "02:05".
            countDownTexts = new string[most + 1];
            for (int i = 0; i <= most; i++) countDownTexts[i] = $"{i / 60:D2}:{i % 60:D2}";
        }
        return seconds < countDownTexts.Length ? countDownTexts[seconds] : $"{seconds / 60:D2}:{seconds % 60:D2}";
    }

    /// <summary>Runs the free-die countdown on unscaled time and grants a free die when it runs out.</summary>
    public void CountDown()
    {
        var data = AppData.Instance;
        if (!data.diceCountDown)
        {
            if (countDown != null && countDown.Node.ActiveSelf) countDown.Node.SetActive(false);
            return;
        }
        if (data.countDownTime > 0)
        {
            if (countDown != null && !countDown.Node.ActiveSelf) countDown.Node.SetActive(true);
            data.countDownTime -= World.Clock.UnscaledDeltaTime;
            // Cut to whole seconds and held at 0: 59.9 shows as 59, and a last step below zero
            // shows "00:00" for one frame before the die is granted on the next.
            int left = (int)MathF.Max(0, data.countDownTime);
            // text only when the shown second changes, from texts made once
            if (left != shownSeconds)
            {
                shownSeconds = left;
                if (countDown != null) countDown.Text = CountDownText(left);
            }
            return;
        }
        if (data.freeNum < data.freeAllNum)
        {
            data.freeNum += 1;
            RefreshDiceNum(1);
            data.countDownTime = data.freeTime;
            // The wait goes on only while free dice remain and the stock is below 3. A grant that
            // lifts the stock from 2 to 3 stops it, and the next press of PlayBtn starts it again
            // if free dice are left.
            if (data.freeNum != data.freeAllNum && data.DiceNum < 3) IsNeedBuyDice(true);
            else
            {
                data.countDownTime = 0;
                data.diceCountDown = false;
                countDown?.Node.SetActive(false);
                IsNeedBuyDice(true);
            }
        }
        else
        {
            // No free dice are left to grant, so the wait just ends; the next frame hides the text
            // through the first branch.
            data.countDownTime = 0;
            data.diceCountDown = false;
        }
    }
}
