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

    protected override void OnCreate() => instance = this;

    /// <summary>Sets up the level whose content level is UIManager.levelId.</summary>
    public void Info() { }

    /// <summary>Switches every environment off.</summary>
    public void Hide() { }

    public void ShowPlan(bool _show) { }
    public void ShowGameOverPoint() { }
    public void Blast(bool _show) { }
    public void PlayHyxsSource() { }
    public void StopHyxsSource() { }

    /// <summary>One countdown second per 60 physics steps; the time-out at the level's limit.</summary>
    public void CountDown() { }
}
