using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The talk dialog: scripted lines between the hero (left bubble) and his sidekick (right bubble), typed out
/// letter by letter. A tap completes a line, a second tap moves on, an idle line moves on after
/// <see cref="time2"/> frames. Each frame: the typewriter, then the automatic move on.
/// </summary>
public sealed class TeachTalkDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static TeachTalkDlg? instance
    {
        get => World.CurrentOrNull?.Get<TeachTalkDlg>();
        private set => World.Current.Set(value);
    }

    public UiImage? bg;
    public Color startColor = new(0, 0, 0, 0);
    public Color endColor = new(0, 0, 0, 0.8f);
    /// <summary>Shown by the lobby showcase's animation event; hidden when the first lobby script ends.</summary>
    public Node? showPlayer;
    public Node? talkLeft;
    public Node? talkRight;
    public UiText? talkText;
    public Node? nextBtn;
    public Node? closeBtn;
    [NonSerialized] public float charsPerSecond = 0.1f;
    [NonSerialized] public string words = "";
    // the typed-out prefixes of the line, made when it starts, so typing allocates nothing frame by frame
    [NonSerialized] string[] prefixes = [];
    [NonSerialized] public bool isActive;
    [NonSerialized] public float timer;
    [NonSerialized] public int currentPos;
    [NonSerialized] public int talkId;
    [NonSerialized] public bool jiesuBool;
    [NonSerialized] public int clickNum;
    [NonSerialized] public int time1;
    public int time2 = 120;
    [NonSerialized] public bool go;

    protected override void OnCreate()
    {
        instance = this;
        nextBtn?.GetComponent<UiButton>()?.AddListener(BtnClick);
        closeBtn?.GetComponent<UiButton>()?.AddListener(BtnClose);
    }

    protected override void OnEnable()
    {
        // the first lobby talk makes this dialog before the result screen exists; the story talks must draw over it
        Node.SetAsLastSibling();
        closeBtn?.SetActive(false);
        UIManager.Instance?.disableBtn?.SetActive(false);
        jiesuBool = false;
        talkId = 0;
        isActive = false;
        if (bg != null)
        {
            bg.Color = startColor;
            World.Tweens.Color(bg, endColor, 1f);
        }
        HideBubbles();
        StartRoutine(StartWithoutFlyIn());
    }

    // the talk figures' fly-in starts the first line with its event; without an authored fly-in (or when its event
    // never comes) the dialog starts the line itself, and a talk with no script to play closes again
    IEnumerator StartWithoutFlyIn()
    {
        yield return null;
        // a fly-out that lands after the lobby has gone (the player started a level first) has nothing to say
        if (talkId == 0 && !HasScript())
        {
            UIManager.Instance?.HideDlg<TeachTalkDlg>(false);
            yield break;
        }
        if (LobbyCalls.TalkFiguresFlyIn()) yield return Wait.Seconds(2f);
        if (talkId != 0 || jiesuBool) yield break;
        StartFirstLine();
        if (talkId == 0) UIManager.Instance?.HideDlg<TeachTalkDlg>(false);
    }

    // what StartFirstLine would start: the newest level's story talk, or a lobby script still due
    static bool HasScript()
    {
        var data = AppData.Instance;
        return TalkScripts.Story(data.levelId) != null || (MainLayer.IsShown && (!data.teach1 || SecondLobbyTalkDue(data)));
    }

    /// <summary>
    /// The second lobby talk follows a won level 1: a player who quit during the start-button guide comes back to
    /// that guide, not to the talk meant for after the level.
    /// </summary>
    public static bool SecondLobbyTalkDue(AppData data) => data.teach1 && !data.teach2 && data.levelId > 1;

    void HideBubbles()
    {
        talkLeft?.SetActive(false);
        talkRight?.SetActive(false);
        talkText?.Node.SetActive(false);
        nextBtn?.SetActive(false);
    }

    /// <summary>The script of the situation: the lobby's while the lobby page shows, else the story script of the newest level.</summary>
    static TalkLine[]? Script() => MainLayer.IsShown ? TalkScripts.Lobby : TalkScripts.Story(AppData.Instance.levelId);

    /// <summary>
    /// Opens the talk and starts its first line at once, for a lobby without the showcase figures whose fly-in
    /// would otherwise start it.
    /// </summary>
    public static void StartLobbyTalk()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ShowDlg<TeachTalkDlg>(null);
        instance?.StartFirstLine();
    }

    /// <summary>
    /// The lobby tutorial's fly-out of the showcase hero ("kvx_feiOut", whose event opens the talk). Without an
    /// authored fly-out the hero's fly-out step runs at once; without the showcase the talk opens directly.
    /// </summary>
    public static void FlyOutLobbyHero()
    {
        if (instance is { } open && open.Node.ActiveSelf) return;
        var hero = ShowPlayer.Instance?.anim;
        // a hero switched off would never reach its clip's event
        if (hero != null && hero.HasState("kvx_feiOut") && hero.Node.ActiveInHierarchy) hero.Play("kvx_feiOut");
        else if (hero?.Node.GetComponent<FrameEvent>() is { } events) events.FeiOut();
        else StartLobbyTalk();
    }

    /// <summary>
    /// Starts a script's first line (the talk figures' fly-in event): the story row of the newest level when it has
    /// one; then, in the lobby, the first lobby script while it is not done, else the second. A later start wins.
    /// </summary>
    public void StartFirstLine()
    {
        var data = AppData.Instance;
        var story = TalkScripts.Story(data.levelId);
        if (story != null) Start(story[0]);
        if (!MainLayer.IsShown) return;
        if (!data.teach1) Start(TalkScripts.Lobby[0]);
        else if (SecondLobbyTalkDue(data)) Start(TalkScripts.Lobby[4]);
    }

    void Start(TalkLine line)
    {
        LobbyCalls.PlayTalkState(line.FigureState);
        Init(line.Side, line.Text, line.SecondsPerChar, line.TalkId);
    }

    /// <summary>Starts one line on side "left" (hero) or "right" (sidekick).</summary>
    public void Init(string _left, string str, float _charsPerSecond, int _talkId)
    {
        charsPerSecond = _charsPerSecond;
        talkId = _talkId;
        timer = 0;
        isActive = true;
        words = str;
        prefixes = new string[str.Length];
        for (int i = 1; i < str.Length; i++) prefixes[i] = str[..i];
        if (talkText != null) talkText.Text = "";
        talkRight?.SetActive(false);
        HideBubbles();
        closeBtn?.SetActive(true);
        (_left == "left" ? talkLeft : talkRight)?.SetActive(true);
        talkText?.Node.SetActive(true);
        nextBtn?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (isActive)
        {
            timer += World.Clock.DeltaTime;
            if (timer >= charsPerSecond)
            {
                timer = 0;
                currentPos += 1;
                if (currentPos < words.Length)
                {
                    if (talkText != null) talkText.Text = prefixes[currentPos];
                }
                else
                {
                    isActive = false;
                    timer = 0;
                    currentPos = 0;
                    if (talkText != null) talkText.Text = words;
                    time1 = 0;
                    go = true;
                }
            }
        }
        if (!go) return;
        time1 += 1;
        if (time1 < time2) return;
        time1 = 0;
        go = false;
        Finish();
    }

    /// <summary>The tap: completes a typing line, or moves on from a line shown whole.</summary>
    public void BtnClick()
    {
        charsPerSecond = 0;
        if (jiesuBool) return;
        clickNum += 1;
        if (clickNum < 2)
        {
            currentPos = words.Length;
            if (talkText != null) talkText.Text = words;
        }
        else
        {
            clickNum = 0;
            Finish();
        }
        time1 = 0;
        go = true;
        // NOTE: line 3 of the first lobby script moves on at the next frame once it is shown whole
        if (MainLayer.IsShown && talkId == 3) time1 = time2;
    }

    /// <summary>The close button ends the script as if its last line had been played.</summary>
    public void BtnClose()
    {
        isActive = false;
        go = false;
        jiesuBool = true;
        talkId = talkId < 5 ? 4 : 6;
        MoveOut();
    }

    void Finish()
    {
        var script = Script();
        if (script == null || TalkScripts.Find(script, talkId) is not { } line) return;
        bool last = MainLayer.IsShown ? TalkScripts.LobbyEnd(talkId) : line.TalkId == script[^1].TalkId;
        if (!last && TalkScripts.Find(script, talkId + 1) is { } next)
        {
            Start(next);
            return;
        }
        jiesuBool = true;
        StartRoutine(MoveOutLater());
    }

    IEnumerator MoveOutLater()
    {
        yield return Wait.Seconds(1f);
        MoveOut();
    }

    void MoveOut()
    {
        SoundManager.Instance?.Play(Enums.SoundId.Slide);
        HideBubbles();
        closeBtn?.SetActive(false);
        LobbyCalls.MoveTalkFiguresOut(Ended);
    }

    // once the hero's figure has left
    void Ended()
    {
        var data = AppData.Instance;
        var sdk = SDKControl.Instance;
        if (MainLayer.IsShown)
        {
            var lobby = MainLayer.intiii!;
            if (talkId == 4)
            {
                sdk?.DoStatistics(1, "Teach_1_Talk", "经过第一段教学对话次数");
                data.teach1 = true;
                lobby.startBtn?.Node.SetActive(true);
                GuideStartBtn.instance?.Init();
                showPlayer?.SetActive(false);
            }
            else if (talkId == 6)
            {
                sdk?.DoStatistics(3, "Teach_2_Talk", "经过第二段教学对话次数");
                LobbyCalls.PlayLobbyHero("kvx_feiIn_2");
                data.teach2 = true;
                LobbyCalls.TutorialCameraMove();
                GuideBuyTankBtn.instance?.Show();
                lobby.showPlayer?.SetActive(true);
                LobbyCalls.TalkFiguresDone();
            }
        }
        else if (data.levelId is 13 or 26 or 41)
        {
            LobbyCalls.HideTalkFigures();
            LobbyCalls.ResultNextLevel();
        }
        else if (data.levelId == 11)
        {
            LobbyCalls.ResultGuideLv10();
            LobbyCalls.HideTalkFigures();
        }
        UIManager.Instance?.HideDlg<TeachTalkDlg>(false);
    }
}
