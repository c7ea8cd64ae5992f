using System.Numerics;

namespace Farsight.Game.rewards;

/// <summary>
/// The reward dialogs' calls into the lobby and the flying icons, in one place: each reaches the owner's
/// operation when it exists in the running game and otherwise does the least that keeps the reward intact.
/// </summary>
internal static class LobbyCalls
{
    /// <summary>Pays coins through the lobby's coin flight (credited at once without the lobby).</summary>
    public static void CoinCollect(double amount)
    {
        if (MainLayer.intiii is { } lobby)
        {
            lobby.CoinCollect(amount);
            return;
        }
        AppData.Instance.coinCount += amount;
    }

    /// <summary>Flies <paramref name="count"/> icons of kind <paramref name="kind"/> (0 diamond, 1 coin, 2 heart); the pool credits <paramref name="amount"/>.</summary>
    public static void Fly(int kind, Vector3 start, Node? end, int count, double amount, Action? landed)
    {
        if (UIAnimPool._instance is { } pool)
        {
            pool.Create(kind, start, end, count, amount, landed, true);
            return;
        }
        // without the pool (a bare test world) the reward is credited all the same
        var data = AppData.Instance;
        switch (kind)
        {
            case 0: data.diamonds += amount; break;
            case 1: data.coinCount += amount; break;
            case 2: data.reliveCoin += amount; break;
        }
        for (int i = 0; i < count; i++) landed?.Invoke();
    }

    /// <summary>Flies dice-board icons that credit nothing.</summary>
    public static void FlyDice(Vector3 start, Node? end, Node? parent, int count, Action? landed)
    {
        if (UIAnimPool._instance is { } pool)
        {
            pool.Create2DItem(4, start, end, parent, count, count, landed);
            return;
        }
        for (int i = 0; i < count; i++) landed?.Invoke();
    }

    /// <summary>Coins a second the merge grid really earns; without the economy tables, the income readout.</summary>
    public static double EarnedPerSecond() => Formula.instance != null ? MainLayer.EarnedPerSecond() : AppData.Instance.averageProfit;

    /// <summary>Seconds between two payouts of a gun level.</summary>
    public static float HaveCoinTime(int level) => MainLayer.HaveCoinTime(level);

    /// <summary>The lobby's offline-income offer after a panel closes.</summary>
    public static void ShowOffline() => MainLayer.intiii?.ShowOffline();

    /// <summary>Presses a tab of the lobby's tab bar (the bar acts on the object's name).</summary>
    public static void PressTab(Node? tab)
    {
        if (tab != null) MainBottom.Instance?.OnBtnListener(tab);
    }

    /// <summary>Drops a gift box of a gun level into the merge grid; false when the grid has no free cell.</summary>
    public static bool BuyPlaneGiftBox(int level)
    {
        if (AirportManager.Instance is { } grid)
        {
            if (grid.layoutBox?.GetEmptyBox() == null) return false;
            grid.BuyPlaneGiftBox(level);
            return true;
        }
        var cells = AppData.Instance.airIds;
        int free = cells.IndexOf(-2);
        if (free < 0) return false;
        cells[free] = level;
        return true;
    }

    /// <summary>True when the merge grid has a free cell.</summary>
    public static bool GridHasRoom() => AirportManager.Instance is { } grid ? grid.layoutBox?.GetEmptyBox() != null : AppData.Instance.airIds.IndexOf(-2) >= 0;

    /// <summary>Starts the multiplier reel on the reel object for a caller type; without a reel the caller hears k = 2.</summary>
    public static void StartReel(Node? reel, string type)
    {
        var draw = reel?.GetComponentInChildren<LuckDraw>(true);
        if (draw != null)
        {
            draw.StartMove(type);
            return;
        }
        if (type == "offline") OfflineDlg.instance?.Reward(2);
    }

    /// <summary>Flies icons that credit nothing: the amount was credited already.</summary>
    public static void FlyForShow(int kind, Vector3 start, Node? end, int count, Action? landed)
    {
        if (UIAnimPool._instance is { } pool)
        {
            pool.Create(kind, start, end, count, 0, landed, true);
            return;
        }
        for (int i = 0; i < count; i++) landed?.Invoke();
    }

    /// <summary>
    /// Plays a talking state on the talk figure it names ("kvx_" the hero, "bzp_" the sidekick); a figure without
    /// that state keeps what it plays.
    /// </summary>
    public static void PlayTalkState(string state)
    {
        var stage = ShowPlayer.Instance;
        var figure = state.StartsWith("bzp_", StringComparison.Ordinal) ? stage?.bzp_Anim : stage?.kvx_Anim;
        if (figure != null && figure.HasState(state)) stage!.PlayTalkState(state);
    }

    /// <summary>Moves both talk figures off screen; <paramref name="heroGone"/> runs when the hero's figure has left.</summary>
    public static void MoveTalkFiguresOut(Action heroGone)
    {
        if (ShowPlayer.Instance is { } stage) stage.MoveTalkFiguresOut(heroGone);
        else heroGone();
    }

    /// <summary>True when the showcase's talk figures have an authored fly-in, whose event starts the first line.</summary>
    public static bool TalkFiguresFlyIn()
        => ShowPlayer.Instance is { } stage && (stage.kvx_Anim?.HasState("kvx_feiIn") ?? false) && stage.kvx_Anim.Node.ActiveInHierarchy;

    /// <summary>Plays a state on the lobby hero figure.</summary>
    public static void PlayLobbyHero(string state)
    {
        if (ShowPlayer.Instance?.anim is { } hero && hero.HasState(state)) hero.Play(state);
    }

    /// <summary>The showcase's tutorial camera move.</summary>
    public static void TutorialCameraMove() => ShowPlayer.Instance?.CameraMove();

    /// <summary>After the second lobby talk: the jet points off, the talk figures hidden, the lobby hero shown.</summary>
    public static void TalkFiguresDone() => ShowPlayer.Instance?.TalkFiguresDone();

    /// <summary>Hides the two talk figures and the lobby hero figure.</summary>
    public static void HideTalkFigures() => ShowPlayer.Instance?.HideTalkFigures();

    /// <summary>From a story talk on the result screen on to the next level's briefing.</summary>
    public static void ResultNextLevel()
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        if (ui == null) return;
        var result = ResultDlg.instance;
        result?.HideBtn(false);
        // the content level, not the play-order number the result screen has already advanced
        if (data.maxLv > ui.levelId) ui.levelId += 1;
        else ui.levelId = data.levelId;
        if (result == null) return;
        if (result.anim is { } anim && anim.IsPlaying("ResultOut")) result.StartRoutine(NextWhenOut(result, anim));
        else result.NextBack();
    }

    static System.Collections.IEnumerator NextWhenOut(ResultDlg result, Farsight.Engine.Animation.ClipPlayer anim)
    {
        while (anim.IsPlaying("ResultOut")) yield return null;
        result.NextBack();
    }

    /// <summary>The result screen's merge guide after the level-11 talk.</summary>
    public static void ResultGuideLv10() => ResultDlg.instance?.GuideLv10();

    /// <summary>The outfit preview's presentation animation of a part type, on the UI manager's figure (true) or the outfit screen's.</summary>
    public static void OutfitPreview(Constants.CharacterType type, bool onUiManager)
    {
        ShowPlayer.Instance?.ShowRewardFigure(RewardCharacterDlg.instance?.showPeople, onUiManager);
        if (onUiManager) UIManager.Instance?.ShowPoepleAnim(type);
        else CharacterCombineDlg.Instance?.ShowPoepleAnim(type);
    }

    /// <summary>Dresses the outfit preview figure from its ids.</summary>
    public static void DressPreview() => UIManager.Instance?.characterCombine?.Init();

    /// <summary>Re-dresses the lobby figures in the saved outfit.</summary>
    public static void ReduceShowcase() => ShowPlayer.Instance?.Reduction();

    /// <summary>Hides the story result screen.</summary>
    public static void HideResult() => UIManager.Instance?.HideDlg<ResultDlg>(false);
}
