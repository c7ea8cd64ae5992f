using System.Numerics;
using Farsight.Engine.Audio;
using Farsight.Engine.Animation;

namespace Farsight.Game.level;

/// <summary>
/// The controller of a story level: sets every level up (<see cref="Info"/>), runs the classic countdown (one
/// second per 60 physics steps at time scale 1) with its time-out, and carries the flag board through which the
/// people, the shots, the HUD and the result screen coordinate a level. The scripted events and the level-end
/// operations live in further files of this class.
/// </summary>
public sealed partial class ScenesInfo : Behaviour
{
    public static ScenesInfo? instance
    {
        get => World.CurrentOrNull?.Get<ScenesInfo>();
        private set => World.Current.Set(value);
    }

    /// <summary>The same as <see cref="instance"/>.</summary>
    public static ScenesInfo? Instance => instance;

    /// <summary>The environments, by the level table's sceneId; index 4 is the shooting range.</summary>
    public List<Scenes> scenesList = new();
    public int lv;
    public Node? canvasBG;
    /// <summary>Parent of the first wave's spawn groups, "PeoplePoint" + content level.</summary>
    public Transform? peoplePointList;
    /// <summary>Parent of the second wave's spawn groups, named alike.</summary>
    public Transform? outTimePeopleList;
    /// <summary>Parent of the level lights, "DirectionalLight" + sceneId.</summary>
    public Transform? directionalLightList;
    [NonSerialized] public string lightName = "DirectionalLight";
    [NonSerialized] public int overTime = 15;
    [NonSerialized] public bool countdownBool;
    [NonSerialized] public int time1;
    [NonSerialized] public int time2;
    [NonSerialized] public bool createBool;
    [NonSerialized] public int levelId6Stop;
    [NonSerialized] public Transform? focusObj;
    [NonSerialized] public bool firstBool;
    public Node? plane;
    [NonSerialized] public bool xiBool;
    [NonSerialized] public Transform? xiPointObj;
    [NonSerialized] public Node? gongwenban;
    [NonSerialized] public string zhangPengState = "close";
    [NonSerialized] public bool downLv16Bool;
    [NonSerialized] public bool kaiguanBool;
    public AudioSource? hyxsSource;
    [NonSerialized] public bool peopleDie;
    [NonSerialized] public bool targetBool;
    /// <summary>Parent of the arrival triggers, "GameOverPoint" + content level.</summary>
    public Transform? gameOverPoint;
    [NonSerialized] public List<Node> gameOverPointList = new();
    [NonSerialized] public string gameOverPointName = "GameOverPoint";
    [NonSerialized] public bool shootingPeople;
    [NonSerialized] public int levelId;
    public List<Transform> texiaoPointLv18 = new();
    public Transform? lv26TeXiaoPoint;
    public Animator? characterObj;
    public Transform? characterJoint;
    [NonSerialized] public bool oneBool;
    [NonSerialized] public Node? jianxueObj;
    public Vector3 ve3 = new(0.4f, 0.4f, 0.4f);
    public Vector3 ve4 = new(0, 0.2f, 0);
    [NonSerialized] public bool shootingNull;
    [NonSerialized] public Node? obj1;
    public Vector3 v4 = new(4, 4, 4);
    public Vector3 v5 = new(0, 0.5f, 0.5f);
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    [NonSerialized] public bool yinbao;
    public Transform? texiaoPointLv16;
    [NonSerialized] public int killPeopleNum;

    protected override void OnCreate()
    {
        instance = this;
        foreach (var problem in MarkerProblems()) Log.Error("level markers: " + problem);
    }

    /// <summary>Each spawn marker whose walking record cannot walk, as "PATH: reason".</summary>
    public List<string> MarkerProblems()
    {
        var problems = new List<string>();
        foreach (var groups in new[] { peoplePointList, outTimePeopleList })
        {
            if (groups == null) continue;
            foreach (var marker in groups.Node.GetComponentsInChildren<NoShowPeople>(true))
                if (Ai.RouteProblem(marker.peopleInfo) is { } why) problems.Add(marker.Node.Path + ": " + why);
        }
        return problems;
    }

    protected override void OnEnable()
    {
        canvasBG?.SetActive(true);
        if (gameOverPointList.Count == 0 && gameOverPoint != null)
            foreach (var child in gameOverPoint.Node.Children) gameOverPointList.Add(child);
    }

    static bool StoryMode => DatasInfo.instance is not { } info || info.gameType == Enums.GameType.game1;

    /// <summary>Sets up the level whose content level is UIManager.levelId.</summary>
    public void Info()
    {
        var ui = UIManager.Instance;
        int content = ui?.levelId ?? 1;
        var row = ConfigManager.Instance?.levelConfig?.GetTankInfo(content);
        time1 = 0;
        time2 = 0;
        overTime = row?.overTime ?? 0;
        if (overTime != 0)
        {
            if (StoryMode) ui?.CountDownInit(true, overTime);
            countdownBool = true;
        }
        else
        {
            ui?.CountDownInit(false, 0);
            countdownBool = false;
        }
        xiPointObj = null;
        zhangPengState = "close";
        xiBool = false;
        plane?.SetActive(false);
        createBool = false;
        int sceneId = row?.sceneId ?? 0;
        lightName = "DirectionalLight" + sceneId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (directionalLightList != null)
            foreach (var light in directionalLightList.Node.Children) light.SetActive(light.Name == lightName);
        if (ui is { newLevel: true }) return;
        for (int i = 0; i < scenesList.Count; i++)
        {
            var scene = scenesList[i];
            if (scene == null) continue;
            if (StoryMode)
            {
                scene.Node.SetActive(i == sceneId);
                if (i == sceneId) scene.Init();
            }
            else scene.Node.SetActive(i == 4);
        }
        firstBool = false;
        ShowPlan(false);
        gongwenban = null;
        levelId6Stop = 0;
        downLv16Bool = false;
        kaiguanBool = false;
        peopleDie = false;
        targetBool = false;
        ShowGameOverPoint();
        shootingPeople = false;
        levelId = content;
        ScenesTeXiao.Instance?.Init();
        oneBool = false;
        killPeopleNum = 0;
        if (PeoplePool.instance is { } pool) pool.gunKillPeople = false;
        RuningDlg.Instance?.red?.Node.SetActive(false);
        yinbao = false;
        shootingNull = false;
    }

    /// <summary>Switches every environment off.</summary>
    public void Hide()
    {
        foreach (var scene in scenesList) scene?.Node.SetActive(false);
    }

    /// <summary>The aeroplane set piece on or off, in story mode only.</summary>
    public void ShowPlan(bool _show)
    {
        if (!StoryMode) return;
        plane?.SetActive(_show);
        if (_show) ShowPlane();
    }

    /// <summary>Resets the set piece right after it is switched on; filled in with the aeroplane.</summary>
    partial void ShowPlane();

    /// <summary>Only the arrival trigger of the current content level is on, its count restarted.</summary>
    public void ShowGameOverPoint()
    {
        gameOverPointName = "GameOverPoint" + (UIManager.Instance?.levelId ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var point in gameOverPointList)
        {
            if (point.Name == gameOverPointName)
            {
                point.SetActive(true);
                point.GetComponent<GameOverPoint>()?.Init();
            }
            else point.SetActive(false);
        }
    }

    /// <summary>The explosion sound; false does nothing.</summary>
    public void Blast(bool _show)
    {
        if (_show) SoundManager.Instance?.Play(Enums.SoundId.Bomb1);
    }

    public void PlayHyxsSource()
    {
        if (hyxsSource == null) return;
        if (hyxsSource.IsPlaying)
        {
            Log.Info("正在播放...");
            return;
        }
        hyxsSource.Play();
    }

    public void StopHyxsSource() => hyxsSource?.Stop();

    protected override void OnPhysicsStep()
    {
        if (UIManager.Instance is { newLevel: true }) return;
        var player = Player.Instance;
        if (player == null || World.Clock.TimeScale != 1f || player.die || !player.gameStart) return;
        if (!StoryMode) return;
        CountDown();
    }

    /// <summary>One countdown second per 60 physics steps; the time-out at the level's limit, then the second's scripted events.</summary>
    public void CountDown()
    {
        if (UIManager.Instance is { newLevel: true }) return;
        if (Player.Instance is { gameSuccessBool: true }) countdownBool = false;
        if (!countdownBool) return;
        time1 += 1;
        if (time1 < 60) return;
        RuningDlg.Instance?.CountDown();
        time1 = 0;
        time2 += 1;
        if (time2 >= overTime) TimeOut();
        LevelEvents();
    }

    void TimeOut()
    {
        time1 = 0;
        time2 = 0;
        countdownBool = false;
        var pool = PeoplePool.instance;
        if (pool != null) pool.gunKillPeople = true;
        Log.Info("时间到，结算...");
        int level = UIManager.Instance?.levelId ?? 0;
        var reasons = DefeatReason.instance;
        if (level == 34)
        {
            if (pool != null)
                for (int i = 1; i < pool.peopleItemList.Count; i++)
                    if (pool.peopleItemList[i].GetComponent<Ai>() is { } ai) ai.peopleInfo.moveBool = true;
        }
        else
        {
            if (level == 20) UIManager.Instance?.Fail("目标已逃走");
            else reasons?.DefeatReason3();
            if (level == 21)
            {
                reasons?.DefeatReason15();
                if (Player.Instance?.aiProtectedOb is { Count: > 0 } list) list[0].anim?.Play("kesou");
                StartKeSou();
            }
            else Die();
            if (level == 31 && pool != null && pool.peopleItemList.Count > 0)
            {
                Blast(true);
                var at = pool.peopleItemList[0].Transform.Position;
                EffectsPool.instance?.CreateItem(2, at, qu90, null, Constants.PeopleId.kvx);
                EffectsPool.instance?.CreateItem(3, at + new Vector3(0, 0.9f, 0), qu90, null, Constants.PeopleId.kvx);
            }
        }
        if (level == 36) reasons?.DefeatReason18();
        if (level == 51)
        {
            reasons?.DefeatReason20();
            RuningDlg.Instance?.Die();
        }
        if (level is 35 or 36 or 52 or 53 or 54) reasons?.DefeatReason20();
    }
}
