using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby page, the only page ever shown: shown by the UI manager's registration, by the result screens and
/// the tutorial, hidden at level starts. It counts as shown while <see cref="intiii"/> exists and its object is active.
/// </summary>
public sealed class MainLayer : BaseLayer
{
    /// <summary>The lobby page of the current world, set when the page is created.</summary>
    public static MainLayer? intiii
    {
        get => World.CurrentOrNull?.Get<MainLayer>();
        private set => World.Current.Set(value);
    }

    /// <summary>The story start button ("StartBtn").</summary>
    public UiButton? startBtn;
    /// <summary>Text of the newest story level.</summary>
    public UiText? nowLv;
    public UiImage? scenesBG;
    /// <summary>The lobby's showcase object group.</summary>
    public Node? showPlayer;
    /// <summary>The story level chosen for the next start.</summary>
    [NonSerialized] public int _levelId;

    /// <summary>True while the lobby page exists and is on.</summary>
    public static bool IsShown => intiii is { } page && page.Node.ActiveInHierarchy;

    protected override void OnCreate()
    {
        intiii = this;
        startBtn?.AddListener(() => OnBtnListener(startBtn.Node));
    }

    /// <summary>The page's button handler: dispatches on the clicked object's name.</summary>
    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "StartBtn":
                // the story start: the newest unlocked level becomes the current one (its briefing comes with the level runtime)
                _levelId = AppData.Instance.levelId;
                if (DatasInfo.instance != null) DatasInfo.instance.gameType = Enums.GameType.game1;
                if (UIManager.Instance != null) UIManager.Instance.id = _levelId;
                break;
        }
    }

    /// <summary>
    /// The lobby's show step: hides the logo and the tutorial blocker, shows the bottom bar, switches to the story
    /// mode with the lobby lighting and cameras, runs the daily check, starts the lobby music, opens the chapter
    /// gates the police rank has reached and rewrites the lobby's numbers.
    /// </summary>
    public override void OnShow(object? obj)
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        if (ui != null)
        {
            if (ui.logoObj != null) ui.logoObj.SetActive(false);
            if (ui.disableBtn != null) ui.disableBtn.SetActive(false);
            if (ui.buttom != null) ui.buttom.SetActive(true);
        }
        var mode = DatasInfo.instance;
        if (mode != null)
        {
            mode.gameType = Enums.GameType.game1;
            mode.ShowPlayerType(Enums.GameType.game1);
        }
        if (ui != null)
        {
            ui.ChangeSource(false);
            ui.ShowCameraList(true, false, false);
            ui.TimeInFo();
        }
        SoundManager.Instance?.Play(Enums.SoundId.SoundMain, true);
        OpenReachedGates(data);
        OnRefresh();
        base.OnShow(obj);
        Log.Info("lobby page shown");
    }

    // a chapter gate opens once the police rank reaches its requirement
    static void OpenReachedGates(AppData data)
    {
        var gates = Formula.instance?.unLockGameList;
        if (gates == null) return;
        for (int k = 0; k < gates.Count && k < data.gameLockLick.Count; k++)
            if (data.game2Lv >= gates[k]) data.gameLockLick[k] = true;
    }

    /// <summary>Starts the story level chosen in the lobby (the level runtime comes later).</summary>
    public void StartGame() { }

    /// <summary>Starts the lobby tutorial while the first two tutorial talks are not both done.</summary>
    public void StartGameBtn() { }

    /// <summary>The lobby's target-mode start.</summary>
    public void Game2StartPlay() { }

    /// <summary>Rewrites the top bar's diamond, coin and heart counts from the saved data.</summary>
    public void RefreshNum()
    {
        var top = TopDlg.instance;
        var ui = UIManager.Instance;
        if (top == null || ui == null) return;
        var data = AppData.Instance;
        SetText(top.diamondsCount, ui.SetNumGUI(data.diamonds));
        SetText(top.coinCount, ui.SetNumGUI(data.coinCount));
        SetText(top.reliveCoinCount, ui.SetNumGUI(data.reliveCoin));
    }

    // the top bar's income, level and the newest story level
    void RefreshLobbyTexts()
    {
        var top = TopDlg.instance;
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        if (top != null && ui != null)
        {
            SetText(top.averageProfit, ui.SetNumGUI(data.averageProfit) + "/秒");
            SetText(top.curPlayerLevel, data.playerLevel.ToString());
        }
        SetText(nowLv, "第" + data.levelId + "关");
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Refreshes the lobby page's numbers.</summary>
    public void OnRefresh()
    {
        RefreshNum();
        RefreshLobbyTexts();
    }

    /// <summary>The lobby's offline check: opens the offline-income dialog after 300 s or more away.</summary>
    public void ShowDlgOffline()
    {
        var data = AppData.Instance;
        if (data.TimInterval() >= 300 && !RuningDlg.IsShown) UIManager.Instance.ShowDlg<OfflineDlg>(null);
        data.outSpanTime = Utils.GetDateTime(Utils.Now);
    }

    /// <summary>The lobby's volume slider: the only setter of the sound volume.</summary>
    public void OnSliderChange(float value)
    {
        if (SoundManager.Instance != null) SoundManager.Instance.volume = value;
    }

    /// <summary>The offline-income offer after the level map closes.</summary>
    public void ShowOffline() { }
}
