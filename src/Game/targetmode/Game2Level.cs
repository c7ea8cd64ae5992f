using System.Collections;
using System.Numerics;

namespace Farsight.Game.targetmode;

/// <summary>
/// The target-mode stage and rank flow. A rank is <see cref="Formula.game2BossLv"/> stages along one route of stand
/// points: each stage group shows 12 units ahead of the player's stand point; clearing it slows the game to 0.2 for
/// one real second, waits 50 counted frames, carries the player to the next stand point in 2 s and refills the
/// magazine; clearing the boss stage opens the result 30 counted frames after the slow motion.
/// Execution order: first frame, the lists are built and the blast marker hidden; each frame, when the lobby page
/// exists, the move wait and the result wait on counted frames, then the praise timer on every frame.
/// </summary>
public sealed class Game2Level : Behaviour
{
    /// <summary>The current world's stage flow, or null while none exists.</summary>
    public static Game2Level? instance
    {
        get => World.CurrentOrNull?.Get<Game2Level>();
        private set => World.Current.Set(value);
    }

    /// <summary>The routes; the first child of a route holds its stand points.</summary>
    public Node? game2Point;
    /// <summary>Child k − 1 is the group of normal stage id k.</summary>
    public Node? normalPointLv;
    /// <summary>Child r − 1 is the boss group of rank r.</summary>
    public Node? bossPointLv;
    /// <summary>The blast marker, moved onto the shown group.</summary>
    public Node? rocketBlast;

    [NonSerialized] public int grountId;
    [NonSerialized] public int _grountId;
    [NonSerialized] public int pointId;
    public Vector3 tragetV3 = new(0f, 0f, 12f);
    public Quaternion quat0 = Quaternion.Identity;
    [NonSerialized] public int tragetSuccNum;
    [NonSerialized] public int shootingTragrtNum;
    /// <summary>A stage was cleared and the next stage (or the result) is pending.</summary>
    [NonSerialized] public bool gameSucce;
    [NonSerialized] public bool player2MoveBool;
    public int waitTime = 50;
    [NonSerialized] public int _waitTime;
    [NonSerialized] public bool showResultBool;
    public int waitResultNum = 30;
    [NonSerialized] public int _waitResultNum;
    /// <summary>A praise popup may be shown now.</summary>
    [NonSerialized] public bool zanTanYuBool = true;
    public int zanTanYuTime = 20;
    [NonSerialized] public int _zanTanYuTime;
    [NonSerialized] public bool bossBool2;
    [NonSerialized] public List<Node> lvList = new();
    /// <summary>Stages cleared in the current rank; 0 when a rank starts.</summary>
    [NonSerialized] public int yesLv;
    [NonSerialized] public int randomNormalId = 30;
    [NonSerialized] public int randomBossId = 30;
    [NonSerialized] public Node? nowLvObj;
    [NonSerialized] public Quaternion qu0 = Quaternion.Identity;
    /// <summary>yesLv mod (game2BossLv − 1) after a clear; 0 means the next stage is the boss stage.</summary>
    [NonSerialized] public int _index;
    /// <summary>Element 0 is the route container, so the index equals the normal stage id.</summary>
    [NonSerialized] public List<Node> normalList = new();
    /// <summary>Element 0 is the route container; element r is the boss group of rank r.</summary>
    [NonSerialized] public List<Node> bossList = new();
    /// <summary>The routes.</summary>
    [NonSerialized] public List<Node> game2PointGrount = new();

    int StagesPerRank => Formula.instance?.game2BossLv ?? 3;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        // NOTE: the lists are taken once: a shown group is parented back to the end of its container
        if (normalList.Count == 0 && bossList.Count == 0) BuildLists();
        else rocketBlast?.SetActive(false);
    }

    /// <summary>Builds the stage and route lists from the containers; the blast marker starts hidden.</summary>
    public void BuildLists()
    {
        normalList.Clear();
        bossList.Clear();
        game2PointGrount.Clear();
        if (game2Point != null)
        {
            normalList.Add(game2Point);
            bossList.Add(game2Point);
            game2PointGrount.AddRange(game2Point.Children);
        }
        if (normalPointLv != null) normalList.AddRange(normalPointLv.Children);
        if (bossPointLv != null) bossList.AddRange(bossPointLv.Children);
        rocketBlast?.SetActive(false);
    }

    /// <summary>Stage ids of a rank's first stage: the normal stage id and the funnel base.</summary>
    public static void SetRankStart(AppData data, int stagesPerRank)
    {
        data.game2LevelId = (data.game2Lv - 1) * (stagesPerRank - 1) + 1;
        data.game2LevelId2 = 5 * data.game2Lv - 4;
    }

    /// <summary>
    /// The row of the stage being played: a boss stage reads the boss table by rank, a normal stage the normal table
    /// by <paramref name="normalKey"/>; past the authored groups the random keys of the flow stand in.
    /// </summary>
    public static Game2Info? StageRow(int normalKey)
    {
        var data = AppData.Instance;
        var level = instance;
        var cm = ConfigManager.Instance;
        if (cm == null) return null;
        int yes = level?.yesLv ?? 0;
        int per = Formula.instance?.game2BossLv ?? 3;
        if (yes != 0 && yes % (per - 1) == 0)
        {
            int key = level == null || data.game2Lv < level.bossList.Count ? data.game2Lv : level.randomBossId;
            return cm.game2BossConfig?.GetGame2Info(key);
        }
        int k = level == null || data.game2LevelId < level.normalList.Count ? normalKey : level.randomNormalId;
        return cm.game2Config?.GetGame2Info(k);
    }

    /// <summary>The current stage's row, keyed by the saved stage id.</summary>
    public static Game2Info? CurrentRow() => StageRow(AppData.Instance.game2LevelId);

    // A draw over the groups past the authored ones; a list shorter than the range draws from what it holds
    // (never the route container at 0), and a list without groups keeps the last key.
    int DrawFrom(int from, int count, int keep)
    {
        if (count <= 1) return keep;
        int lo = Math.Clamp(from, 1, count - 1);
        return World.Random.Range(lo, count);
    }

    /// <summary>Starts a rank from its first stage; the caller has set the stage ids.</summary>
    public void Init()
    {
        var data = AppData.Instance;
        if (normalList.Count == 0 && bossList.Count == 0) BuildLists();
        if (data.game2Lv >= bossList.Count) randomBossId = DrawFrom(30, bossList.Count, randomBossId);
        yesLv = 0;
        bossBool2 = false;
        int routes = game2PointGrount.Count;
        if (routes > 1)
        {
            grountId = World.Random.Range(0, routes);
            while (grountId == _grountId) grountId = World.Random.Range(0, routes);
        }
        else
        {
            // one route cannot differ from the last one: take it again rather than draw forever
            grountId = 0;
        }
        _grountId = grountId;
        pointId = 0;
        var gun = Player2.instance;
        StopMove(gun);
        var stand = StandPoint(pointId);
        if (gun != null && stand != null) gun.Transform.SetPositionAndRotation(stand.Position, stand.Rotation);
        ShowLevel(data.game2LevelId, false);
        shootingTragrtNum = 0;
        _waitTime = 0;
        showResultBool = false;
        _waitResultNum = 0;
        gameSucce = false;
        player2MoveBool = false;
        zanTanYuBool = true;
        _zanTanYuTime = 0;
        rocketBlast?.SetActive(true);
    }

    /// <summary>Stand point k of the current route; a route shorter than the rank stays on its last point.</summary>
    public Transform? StandPoint(int k)
    {
        if (grountId < 0 || grountId >= game2PointGrount.Count) return null;
        var route = game2PointGrount[grountId];
        if (route.ChildCount == 0) return null;
        var points = route.GetChild(0);
        if (points.ChildCount == 0) return null;
        if (k >= points.ChildCount)
        {
            Log.Error($"Game2Level: route {route.Name} has no stand point {k}");
            k = points.ChildCount - 1;
        }
        return points.GetChild(Math.Max(0, k)).Transform;
    }

    // NOTE: a rank restarted or left while the player is carried to the next stand point ends that move, or its
    // end would put the player on the old route and show the old rank's next stage
    void StopMove(Player2? gun)
    {
        player2MoveBool = false;
        if (gun != null) World.Tweens.Kill(gun.Transform);
    }

    /// <summary>Restarts the current rank.</summary>
    public void Restart()
    {
        SetRankStart(AppData.Instance, StagesPerRank);
        Player2.instance?.Init();
    }

    /// <summary>
    /// Hides every target group, then shows the group of the stage 12 units ahead of the stand point; a normal stage
    /// past the authored list is a freshly drawn one of the last groups (ids from 90) each time it shows.
    /// With index −1 and no boss it only hides.
    /// </summary>
    public void ShowLevel(int index, bool bossBool)
    {
        var data = AppData.Instance;
        lvList = normalList;
        if (bossBool)
        {
            lvList = bossList;
            index = data.game2Lv < bossList.Count ? data.game2Lv : randomBossId;
        }
        if (!bossBool && index != -1 && data.game2LevelId >= normalList.Count)
        {
            randomNormalId = DrawFrom(90, normalList.Count, randomNormalId);
            index = randomNormalId;
        }
        foreach (var g in normalList) g.SetActive(false);
        foreach (var g in bossList) g.SetActive(false);
        if (index == -1 && !bossBool)
        {
            // leaving the mode: nothing of the rank may carry on once counted frames run again in a story level
            StopMove(Player2.instance);
            showResultBool = false;
        }
        if (index < 0 || index >= lvList.Count) return;
        var group = lvList[index];
        var container = bossBool ? bossPointLv : normalPointLv;
        var stand = StandPoint(pointId);
        if (stand != null)
        {
            group.SetParent(stand.Node, true);
            group.Transform.LocalPosition = tragetV3;
            group.Transform.LocalRotation = quat0;
            group.SetParent(container, true);
        }
        if (index == 1)
        {
            var p = group.Transform.LocalPosition;
            group.Transform.LocalPosition = new Vector3(p.X, -24f, p.Z);
        }
        group.SetActive(true);
        if (rocketBlast != null)
        {
            rocketBlast.Transform.Position = group.Transform.LocalPosition;
            rocketBlast.Transform.LocalRotation = group.Transform.LocalRotation;
        }
        AddTragetSuccNum(group);
        nowLvObj = group;
    }

    /// <summary>Counts the targets of a group that must be destroyed.</summary>
    public void AddTragetSuccNum(Node group)
    {
        tragetSuccNum = 0;
        foreach (var child in group.Children)
        {
            var t = child.GetComponent<TragetItem>();
            if (t == null) continue;
            if (t.tragetType == Enums.TragetType.Traget_0) tragetSuccNum += 1;
            else if (t.tragetType == Enums.TragetType.Traget_Boss)
                tragetSuccNum += t.tragetMoveType == Enums.TragetMoveType.SuddenlyMoreGroup ? t.suddenlyMoreGroupInfo.bossNum : 1;
        }
    }

    /// <summary>One target destroyed; the stage's last one clears it (rocket: destroyed by the blast).</summary>
    public void AddShootingTragrtNum(bool rocket)
    {
        shootingTragrtNum += 1;
        var hud = RuningDlg.Instance;
        if (shootingTragrtNum >= tragetSuccNum)
        {
            var data = AppData.Instance;
            int per = StagesPerRank;
            var gun = Player2.instance;
            bossBool2 = false;
            World.Clock.TimeScale = 0.2f;
            StartRoutine(OutTime1());
            if (gun != null)
            {
                gun.focusingBool = false;
                gun.shootingDisable = true;
            }
            shootingTragrtNum = 0;
            pointId += 1;
            yesLv += 1;
            if (yesLv % (per - 1) == 0) bossBool2 = true;
            if (yesLv % per != 0)
            {
                data.game2LevelId2 += 1;
                data.game2LevelId += 1;
                if (data.game2Lv <= 10) Statistics.instance?.TragetStatDic(data.game2LevelId2 - 1);
                _index = yesLv % (per - 1);
                hud?.SliderMove(yesLv);
                _waitTime = 0;
                gameSucce = true;
                player2MoveBool = true;
                hud?.Game2TipGun();
            }
            else
            {
                gameSucce = true;
                if (gun != null)
                {
                    gun.gameStart = false;
                    gun.game2Success = true;
                }
                pointId = 0;
                waitResultNum = 30;
                _waitResultNum = 0;
                showResultBool = true;
            }
            return;
        }
        if (!rocket) hud?.CheckUpBullet();
    }

    IEnumerator OutTime1()
    {
        yield return Wait.Seconds(0.2f);
        World.Clock.TimeScale = 1f;
    }

    bool CountedFrame => World.Clock.TimeScale == 1f && !MainLayer.IsShown;

    protected override void OnFrame()
    {
        if (MainLayer.intiii == null) return;
        if (CountedFrame)
        {
            WaitTimeMove();
            WaitShowResult();
        }
        if (!zanTanYuBool)
        {
            _zanTanYuTime += 1;
            if (_zanTanYuTime >= zanTanYuTime)
            {
                zanTanYuBool = true;
                _zanTanYuTime = 0;
            }
        }
    }

    void WaitTimeMove()
    {
        if (!player2MoveBool) return;
        _waitTime += 1;
        if (_waitTime < waitTime) return;
        World.Clock.TimeScale = 1f;
        _waitTime = 0;
        player2MoveBool = false;
        var gun = Player2.instance;
        var stand = StandPoint(pointId);
        if (gun == null || stand == null)
        {
            MoveDone();
            return;
        }
        World.Tweens.Rotate(gun.Transform, stand.Rotation, 2f);
        World.Tweens.Move(gun.Transform, stand.Position, 2f).OnComplete(MoveDone);
    }

    void MoveDone()
    {
        gameSucce = false;
        var hud = RuningDlg.Instance;
        hud?.GameShowBullet();
        if (_index != 0)
        {
            ShowNext();
            return;
        }
        if (hud != null) hud.BossTipAnim(true, ShowNext);
        else ShowNext();
    }

    void ShowNext()
    {
        var gun = Player2.instance;
        if (gun != null) gun.shootingDisable = false;
        ShowLevel(AppData.Instance.game2LevelId, bossBool2);
    }

    void WaitShowResult()
    {
        if (!showResultBool) return;
        _waitResultNum += 1;
        if (_waitResultNum < waitResultNum) return;
        World.Clock.TimeScale = 1f;
        showResultBool = false;
        _waitResultNum = 0;
        UIManager.Instance?.ShowDlg<Game2ResultDlg>();
    }

    /// <summary>Opens the result after that many counted frames (0: the next counted frame).</summary>
    public void TimeGoShowResult(int frames)
    {
        waitResultNum = frames;
        _waitResultNum = 0;
        showResultBool = true;
    }

    /// <summary>A rocket burst at a point: every target, decoy and boss copy of the shown stage within 3 units goes.</summary>
    public void RocketBlastTested(Vector3 _point)
    {
        if (nowLvObj == null || !nowLvObj.ActiveInHierarchy) return;
        var targets = new List<TragetItem>();
        foreach (var child in nowLvObj.Children)
            if (child.GetComponent<TragetItem>() is { } t) targets.Add(t);
        foreach (var t in targets)
        {
            var part = t.moveObj;
            if (part == null) continue;
            var at = part.Transform.Position;
            if (Vector3.Distance(at, _point) > 3.0f || !part.ActiveInHierarchy) continue;
            SoundManager.Instance?.Play(Enums.SoundId.Target_0);
            switch (t.tragetType)
            {
                case Enums.TragetType.Traget_0:
                    RangeCalls.Praise(6, part);
                    AddShootingTragrtNum(true);
                    RangeCalls.Effect(17, at, qu0);
                    break;
                case Enums.TragetType.Glass: RangeCalls.Effect(18, at, qu0); break;
                case Enums.TragetType.Wood: RangeCalls.Effect(19, at, qu0); break;
                case Enums.TragetType.Traget_Boss:
                    RangeCalls.Praise(6, part);
                    AddShootingTragrtNum(true);
                    RangeCalls.Effect(20, at, qu0);
                    break;
                case Enums.TragetType.Metal: RangeCalls.Effect(32, at, qu0); break;
                case Enums.TragetType.Brick:
                    var piece = part.GetComponentInChildren<Traget>(true);
                    RangeCalls.Effect(piece?.waillId ?? 21, at, qu0);
                    break;
            }
            t.bloodVolume = 0;
            part.SetActive(false);
        }
        foreach (var t in targets)
        {
            foreach (var d in t.moveBoss2)
                if (Vector3.Distance(d.Transform.Position, _point) <= 3.0f && d.ActiveInHierarchy)
                {
                    d.SetActive(false);
                    RangeCalls.Effect(20, d.Transform.Position, qu0);
                }
            foreach (var c in t.moveBoss3)
                if (Vector3.Distance(c.Transform.Position, _point) <= 3.0f && c.ActiveInHierarchy)
                {
                    c.SetActive(false);
                    AddShootingTragrtNum(true);
                    RangeCalls.Effect(20, c.Transform.Position, qu0);
                }
        }
    }

    /// <summary>
    /// The lobby's target-mode start: bonus dialog, the range's rig, the rank, then the HUD over a hidden lobby.
    /// The lobby page's button calls this.
    /// </summary>
    public static void StartFromLobby()
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        SetRankStart(data, Formula.instance?.game2BossLv ?? 3);
        RangeCalls.ShowBonusDialog();
        DatasInfo.instance?.ShowPlayerType(Enums.GameType.game2);
        Player2.instance?.Init();
        ui?.HideDlg<TopDlg>();
        if (ui?.buttom != null) ui.buttom.SetActive(false);
        ui?.HideLayer<MainLayer>();
        ui?.ShowDlg<RuningDlg>();
        ui?.ChangeSource(false);
        RangeCalls.AfterStart();
    }
}
