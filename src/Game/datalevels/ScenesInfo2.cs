using System.Collections;

namespace Farsight.Game.datalevels;

/// <summary>
/// The controller of the data-driven levels: switches the level's environment on and lets its spawner build the
/// level clip, runs the frame countdown, and holds the board of per-shot flags through which the bullet, the props
/// and the actors talk to each other.
/// </summary>
public sealed class ScenesInfo2 : Behaviour
{
    public static ScenesInfo2? instance
    {
        get => World.CurrentOrNull?.Get<ScenesInfo2>();
        private set => World.Current.Set(value);
    }

    /// <summary>One spawner per data-driven environment, by the level table's sceneId.</summary>
    public List<ScenesInit?> scenesList = new();
    /// <summary>Parent of the level clips, named "New" followed by the content level.</summary>
    public Transform? levelPointList2;
    [NonSerialized] public List<GameItem> killedList = new();
    [NonSerialized] public bool zhongwu;
    [NonSerialized] public GameItem? openTent;
    [NonSerialized] public bool hitPeople;
    [NonSerialized] public bool fettersBool;
    [NonSerialized] public bool peoleDie;
    [NonSerialized] public bool itemObj;
    [NonSerialized] public bool countdownBool;
    [NonSerialized] public int allTime;
    [NonSerialized] public int goTime;
    public List<Node?> hideList = new();

    protected override void OnCreate()
    {
        instance = this;
        Wheel.ActorSpeed ??= ActorSpeed;
        foreach (var problem in ClipProblems()) Log.Error("level clips: " + problem);
    }

    /// <summary>Each marker of the level clips that cannot play as authored, as "PATH: reason".</summary>
    public List<string> ClipProblems()
    {
        var problems = new List<string>();
        if (levelPointList2 == null) return problems;
        foreach (var clip in levelPointList2.Node.Children)
        {
            if (!clip.Name.StartsWith("New", StringComparison.Ordinal) || !int.TryParse(clip.Name.AsSpan(3), out _))
                problems.Add(clip.Path + ": a level clip is named \"New\" followed by its content level");
            int actorIndex = 0;
            foreach (var child in clip.Children)
            {
                if (child.GetComponent<NoShowGameItem>() is { } actor)
                {
                    foreach (var why in ActorProblems(actor.gameItemInfo, actorIndex)) problems.Add(child.Path + ": " + why);
                    actorIndex++;
                }
                if (child.GetComponent<DoorSwitch_NoShow>() is { } doors)
                {
                    var d = doors.doorSwitchInfo;
                    if (d.openRoList.Count < d.openDoorList.Count || d.closeRoList.Count < d.openDoorList.Count)
                        problems.Add(child.Path + ": every door needs an open and a closed angle");
                }
            }
        }
        return problems;
    }

    static IEnumerable<string> ActorProblems(GameItemInfo r, int index)
    {
        int points = r.movePoint?.ChildCount ?? 0;
        if (r.moveBool && points == 0) yield return "walks without path points (movePoint)";
        else if (r.moveBool && (r.moveId < 0 || r.moveId >= points)) yield return $"moveId {r.moveId} is not one of its {points} path points";
        if (points > 0 && r.stopPointTimeList.Length > 0 && r.stopPointTimeList.Length < points)
            yield return $"stopPointTimeList has {r.stopPointTimeList.Length} entries for {points} path points";
        if (points > 0 && r.stopPointAnim.Length > 0 && r.stopPointAnim.Length < points)
            yield return $"stopPointAnim has {r.stopPointAnim.Length} entries for {points} path points";
        var sr = r.shootingReaction;
        bool flees = sr.ranAwayBool || sr.carRanAwayBool || sr.peopleDieRanAway
                     || sr.targetReactiveType == Constants.TargetReactiveType.RanAway
                     || r.itemTrigger.itemTriggerType == Constants.ItemTriggerType.ScareAway;
        if (flees && (r.outPoint == null || r.outPoint.ChildCount == 0)) yield return "can flee but has no escape points (outPoint)";
        if (r.bindingBool && (r.bindingId < 0 || r.bindingId >= index))
            yield return $"rides actor {r.bindingId}, which is not spawned before it";
    }

    // a vehicle's wheels spin with its speed while it walks its path or drives off
    static float? ActorSpeed(Node unit)
        => unit.GetComponent<GameItem>() is { dieBool: false } actor
           && (actor.carRanAwayBool || actor.gameItemInfo.moveBool && !actor.stopBool && !actor.startWaiTimeBool)
            ? actor.gameItemInfo.moveSpeed : null;

    /// <summary>Play begins (the boost offer closed, or a restart): arms the countdown of a level with a time limit.</summary>
    public static void PlayBegins()
    {
        if (instance is not { } board || UIManager.Instance is not { newLevel: true } ui) return;
        if (Row(ui.levelId) is { overTime: > 0 }) board.CountDownInit(0);
    }

    static Constants.LevelInfo? Row(int level) => ConfigManager.Instance?.levelConfig?.GetTankInfo(level);

    static bool StoryMode => DatasInfo.instance is not { } info || info.gameType == Enums.GameType.game1;

    /// <summary>The data-driven level set-up: the level's environment on (and spawned), the others off; countdown reset.</summary>
    public void Init()
    {
        int level = UIManager.Instance?.levelId ?? 0;
        var row = Row(level);
        int sceneId = row?.sceneId ?? 0;
        ShowClipOnly(level);
        if (StoryMode)
            for (int i = 0; i < scenesList.Count; i++)
            {
                var scene = scenesList[i];
                if (scene == null) continue;
                scene.Node.SetActive(i == sceneId);
                if (i == sceneId) scene.Init();
            }
        countdownBool = false;
        allTime = 0;
        goTime = 0;
        if (row is { overTime: > 0 }) allTime = row.overTime;
    }

    /// <summary>Why a data-driven content level cannot start here (its clip is not in the content), or null.</summary>
    public string? MissingClip(int level)
    {
        var name = ScenesInit.ClipName(level);
        if (levelPointList2 != null)
            foreach (var clip in levelPointList2.Node.Children)
                if (clip.Name == name) return null;
        return LevelClipMissingException.Describe(name, levelPointList2?.Node.Name ?? "the level clip parent");
    }

    /// <summary>Only the running level's clip is switched on, so one level's doors and props do not show in another.</summary>
    public void ShowClipOnly(int level)
    {
        if (levelPointList2 == null) return;
        bool data = UIManager.Instance is { newLevel: true };
        var name = ScenesInit.ClipName(level);
        foreach (var clip in levelPointList2.Node.Children) clip.SetActive(data && clip.Name == name);
    }

    /// <summary>Arms the countdown; 0 keeps the seconds the level table gave.</summary>
    public void CountDownInit(int _allTime)
    {
        if (UIManager.Instance is not { newLevel: true } ui) return;
        goTime = 0;
        countdownBool = true;
        if (_allTime == 0) return;
        ui.CountDownInit(true, _allTime);
        allTime = _allTime;
    }

    protected override void OnFrame() => CountDown();

    /// <summary>One second per 60 rendered frames at time scale 1; red from 6 s left; the level fails at 0.</summary>
    public void CountDown()
    {
        if (World.Clock.TimeScale != 1f || !countdownBool || Player.Instance is { gameSuccessBool: true }) return;
        goTime += 1;
        if (goTime % 60 != 0) return;
        RuningDlg.Instance?.CountDown();
        allTime -= 1;
        goTime = 0;
        if (allTime <= 6) RuningDlg.Instance?.ShowRed(true);
        if (allTime > 0) return;
        countdownBool = false;
        ScenesInfo.instance?.Fail();
    }

    public void StopCountDown()
    {
        countdownBool = false;
        allTime = 0;
        goTime = 0;
    }

    /// <summary>Every living actor of the killed list dies at once; a civilian among them loses the level 2 s later.</summary>
    public void KilledPeople()
    {
        foreach (var actor in killedList)
        {
            if (actor.dieBool) continue;
            actor.theRestVlumeNum = 0;
            actor.DieIng("no");
            if (actor.head != null)
                EffectsPool.instance?.CreateItem(0, actor.head.Transform.Position, actor.head.Transform.Rotation, null, Constants.PeopleId.kvx);
            if (actor.gameItemInfo.itemType != Constants.ItemType.civilian) ScenesInfo.instance?.AddKillPoeple(1);
            else StartRoutine(OutTime2());
        }
    }

    public IEnumerator OutTime2()
    {
        yield return Wait.Seconds(2f);
        ScenesInfo.instance?.Fail();
    }

    /// <summary>Per-level object switching, run at every level start.</summary>
    public void HideObj()
    {
        foreach (var o in hideList) o?.SetActive(true);
        int level = UIManager.Instance?.levelId ?? 0;
        if (level == 66 && hideList.Count > 0) hideList[0]?.SetActive(false);
        if (level == 121 && hideList.Count > 1) hideList[1]?.SetActive(false);
        if (level == 122 && scenesList.Count > 3 && scenesList[3]?.GetComponent<Scenes>() is { } scenes && scenes.hideObjList.Count > 6)
            scenes.hideObjList[6]?.SetActive(false);
    }
}
