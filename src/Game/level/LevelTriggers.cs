/*
 * Scene components for a level's events: two trigger volumes that decide the outcome, a hint page
 * and a pair of effects. The volumes react only to colliders tagged People, write the outcome to
 * Player's flags and then open ResultDlg, unless ReadyDlg or MainLayer is shown. The hint page
 * stops time through World.Clock.TimeScale, and its close button sets it back to 1. Choices by
 * level read UIManager's levelId, taken as 0 when there is no UIManager.
 */
using System.Collections;
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>A volume that loses the level when a person walks into it.</summary>
public sealed class Fail : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "People") return;
        if (Player.Instance is { } player)
        {
            player.gameStart = false;
            player.die = true;
        }
        StartRoutine(LoseLater());
    }

    IEnumerator LoseLater()
    {
        yield return Wait.Seconds(1f);
        // Checked after the wait, since either screen may have opened during that second; the
        // outcome then stays untouched.
        if (ReadyDlg.IsShown || MainLayer.IsShown) yield break;
        if (Player.Instance is { } player) player.gameSuccessBool = false;
        UIManager.Instance?.Fail("你保护的目标已死亡");
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }
}

/// <summary>An arrival trigger: counts the people walking in and ends the level once enough have arrived.</summary>
public sealed class GameOverPoint : Behaviour
{
    /// <summary>Arrivals that end the level; -1 = never.</summary>
    public int addNum = -1;
    [NonSerialized] public int _addNum;

    protected override void OnEnable() => Init();

    public void Init() => _addNum = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "People" || addNum == -1) return;
        _addNum += 1;
        // With addNum 3, the first two arrivals return here and the third goes on to end the
        // level.
        if (_addNum < addNum) return;
        var player = Player.Instance;
        if (player != null) player.gameSuccessBool = true;
        // Level 24 turns arrival into a loss: the win set just above is taken back before
        // ResultDlg opens.
        if ((UIManager.Instance?.levelId ?? 0) == 24)
        {
            DefeatReason.instance?.DefeatReason4();
            if (player != null) player.gameSuccessBool = false;
        }
        if (ReadyDlg.IsShown || MainLayer.IsShown) return;
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }
}

/// <summary>The hint page: shows the level's tip and freezes the game until it is closed.</summary>
public sealed class Strategy : Behaviour
{
    public UiText? strategyDescribe;
    public ClipPlayer? strategyCenter;
    [NonSerialized] public int levelId;

    protected override void OnCreate()
    {
        foreach (var button in Node.GetComponentsInChildren<UiButton>(true))
        {
            var node = button.Node;
            // Every button shares one handler, which tells them apart by the name of the node
            // passed here.
            button.AddListener(() => ClickBtnList(node));
        }
    }

    protected override void OnEnable()
    {
        levelId = UIManager.Instance?.levelId ?? 0;
        if (strategyDescribe != null)
            strategyDescribe.Text = ConfigManager.Instance?.levelConfig?.GetTankInfo(levelId)?.tip ?? "";
        UIManager.Instance?.AddTaskNum(0, true);
        if (strategyCenter == null) { World.Clock.TimeScale = 0f; return; }
        strategyCenter.Play("CenterIn");
        // The freeze waits for the callback, so CenterIn starts while time still runs.
        StartRoutine(UIManager.Instance!.AnimListener(strategyCenter, "CenterIn", () => World.Clock.TimeScale = 0f));
    }

    public void ClickBtnList(Node obj)
    {
        if (Player.Instance is { shootingBool: true }) return;
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        if (obj.Name != "StrategyCloseBtn") return;
        // Time runs again before CenterOut starts, so the closing clip does not begin at time
        // scale zero.
        World.Clock.TimeScale = 1f;
        void Closed()
        {
            var level = UIManager.Instance?.levelId ?? 0;
            if ((level == 31 || level == 32) && !(ResultDlg.instance is { } result && result.Node.ActiveInHierarchy)) RuningDlg.Instance?.PlayJingCheSheng(true);
            Node.SetActive(false);
        }
        if (strategyCenter == null) { Closed(); return; }
        strategyCenter.Play("CenterOut");
        StartRoutine(UIManager.Instance!.AnimListener(strategyCenter, "CenterOut", Closed));
    }
}

/// <summary>The two level-specific scene effects: item 0 for content level 16, item 1 for content level 21.</summary>
public sealed class ScenesTeXiao : MonoSingleton<ScenesTeXiao>
{
    public List<Node> texiaoList = new();
    [NonSerialized] public int levelId;

    public void Init()
    {
        levelId = UIManager.Instance?.levelId ?? 0;
        // Hiding everything first means a repeated call leaves no effect of an earlier level
        // showing.
        Hide();
        if (levelId == 16 && texiaoList.Count > 0) texiaoList[0]?.SetActive(true);
        if (levelId == 21 && texiaoList.Count > 1) texiaoList[1]?.SetActive(true);
    }

    public void Hide()
    {
        foreach (var o in texiaoList) o?.SetActive(false);
    }
}
