using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Audio;

namespace Farsight.Game.shots;

/// <summary>
/// The propeller aeroplane of content levels 1 and 3. Level 1: it stops at the first waypoint, opens its door and
/// drops the jumper on an arc to the landing point, and play starts when the jumper lands. Level 3: it waits for
/// the criminal to board, closes the door and flies off; reaching the end of the path loses the level.
/// </summary>
public sealed class Plane : Behaviour
{
    public static Plane? Instance
    {
        get => World.CurrentOrNull?.Get<Plane>();
        private set => World.Current.Set(value);
    }

    /// <summary>The door clips "DoorOpen" and "CloseDoor".</summary>
    public ClipPlayer? anim;
    /// <summary>Level 1's jumper as authored on its marker.</summary>
    public NoShowPeople? noShowPeople;
    [NonSerialized] public Node? obj;
    [NonSerialized] public float time = 3f;
    public Transform? endPoint;
    [NonSerialized] public float g = -10f;
    [NonSerialized] public Vector3 speed;
    [NonSerialized] public Vector3 Gravity;
    [NonSerialized] public float dTime;
    [NonSerialized] public Vector3 v3Start;
    [NonSerialized] public bool jumpIng;
    [NonSerialized] public bool rotateBool;
    [NonSerialized] public bool slowDownBool;
    public AudioSource? planeDown;
    [NonSerialized] public float _pitch = 1f;
    [NonSerialized] public float _pitch2;
    [NonSerialized] public int levelId;
    public HJW_CameraPath? hjw_CameraPath;
    [NonSerialized] public bool stop;
    /// <summary>The body the boarding person is parented to.</summary>
    public Transform? feiji;
    [NonSerialized] public bool timeGo;
    [NonSerialized] public int timeNum;

    /// <summary>The local height at which the jumper counts as landed.</summary>
    public const float LandedY = -21.55f;

    // the door's wait and the walk off after the landing, made once
    readonly ClipEnd doorWait = new();
    readonly LaterCall walkOff = new();
    readonly Action doorOpened, walkedOff;
    Node? walker;
    static readonly Wait WalkOffDelay = Wait.Seconds(0.2f);

    public Plane()
    {
        doorOpened = DoorOpened;
        walkedOff = WalkOffNow;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        timeGo = false;
        timeNum = 0;
        levelId = UIManager.Instance?.levelId ?? 0;
    }

    /// <summary>Resets the set piece; the aeroplane was just shown.</summary>
    public void Init()
    {
        _pitch = 1f;
        jumpIng = false;
        rotateBool = true;
        obj = null;
        slowDownBool = false;
        if (planeDown != null) planeDown.Pitch = 1f;
        stop = false;
        levelId = UIManager.Instance?.levelId ?? 0;
        // the jumper the door drops is made now, at the level's start, not mid-level
        if (levelId == 1 && noShowPeople != null && PeoplePool.instance is { } pool)
            pool.Reserve(noShowPeople.peopleId, 1);
    }

    public void OpenDoor()
    {
        slowDownBool = true;
        if (anim == null)
        {
            DoorOpened();
            return;
        }
        anim.Play("DoorOpen");
        doorWait.Listen(this, anim, "DoorOpen", doorOpened);
    }

    void DoorOpened()
    {
        if (levelId == 1) Creat();
        else if (levelId == 3 && Ai.Alive(0))
        {
            timeNum = 0;
            timeGo = true;
        }
    }

    /// <summary>The criminal is on board (an animation event of level 3): close the door, then fly on.</summary>
    public void PlanCloseDoor()
    {
        void Closed()
        {
            if (levelId == 3 && hjw_CameraPath != null) hjw_CameraPath.paused = false;
        }
        if (anim == null)
        {
            Closed();
            return;
        }
        anim.Play("CloseDoor");
        StartRoutine(UIManager.Instance.AnimListener(anim, "CloseDoor", Closed));
    }

    /// <summary>The criminal got away by air.</summary>
    public void ResultDlg()
    {
        if (levelId == 3) SDKControl.Instance?.DoStatistics(50, "Lv3_Defeat", "第3关失败原因罪犯已逃走出现次数");
        if (planeDown != null) planeDown.Pitch = 0f;
        UIManager.Instance?.Fail("罪犯已逃走！");
        if (Player.Instance is { } player) player.gameSuccessBool = false;
        if (ReadyDlg.IsShown || MainLayer.IsShown) return;
        UIManager.Instance?.ShowDlg<Farsight.Game.level.ResultDlg>();
    }

    /// <summary>Spawns level 1's jumper at its marker on board and prepares the jump.</summary>
    public void Creat()
    {
        var pool = PeoplePool.instance;
        if (noShowPeople == null || pool == null) return;
        obj = pool.CreateItem(noShowPeople.peopleId);
        var mt = noShowPeople.Transform;
        obj.Transform.SetPositionAndRotation(mt.Position, mt.Rotation);
        obj.Transform.LocalScale = mt.LocalScale;
        var ai = obj.GetComponent<Ai>();
        if (ai != null) CopyRecord(noShowPeople, ai);
        if (obj.GetComponent<CharacterCombine>() is { } combine)
        {
            noShowPeople.characterCombineInfo.CopyIdsTo(combine.characterCombineInfo);
            combine.Init();
        }
        if (ai != null) CopyLate(noShowPeople.peopleInfo, ai.peopleInfo);
        ai?.Init();
        PlayDownPlane();
    }

    static void CopyRecord(NoShowPeople marker, Ai ai)
    {
        var m = marker.peopleInfo;
        var u = ai.peopleInfo;
        u.peopleType = m.peopleType;
        if (m.movePoint != null) u.movePoint = m.movePoint;
        u.moveBool = m.moveBool;
        u.pingpong = m.pingpong;
        u.moveSpeed = m.moveSpeed;
        u.wheelSpeed = m.wheelSpeed;
        u.waitTime = m.waitTime;
        u.gunId = m.gunId;
        u.shooting = m.shooting;
        u.protectedBool = m.protectedBool;
        if (u.protectedBool) Player.Instance?.aiProtectedOb?.Add(ai);
        u.turnAroundBool = m.turnAroundBool;
        u.animName = m.animName;
        u.moveId = m.moveId;
        if (m.moveObj != null && u.moveObj != null)
        {
            u.moveObj.LocalPosition = m.moveObj.LocalPosition;
            u.moveObj.LocalRotation = m.moveObj.LocalRotation;
        }
        u.waitTimeShooting = m.waitTimeShooting;
        u.backOff = m.backOff;
        u.baqiangShooting = m.baqiangShooting;
        u.runOut = m.runOut;
        u.runEndFaile = m.runEndFaile;
    }

    static void CopyLate(PeopleInfo m, PeopleInfo u)
    {
        u.gwbShowBool = m.gwbShowBool;
        u.gongwenbaoId = m.gongwenbaoId;
        u.downGongWenBao = m.downGongWenBao;
        u.pickUpGongWenBao = m.pickUpGongWenBao;
        u.kvxFlowerBool = m.kvxFlowerBool;
        u.waitTimeAndMove = m.waitTimeAndMove;
        u.waitTimeUseGravity = m.waitTimeUseGravity;
        u.biaoqingBool = m.biaoqingBool;
        u.qqBiaoQingId = m.qqBiaoQingId;
        u.jiantouBool = m.jiantouBool;
    }

    /// <summary>Starts the jumper's jump state and works out the arc that reaches the landing point in <see cref="time"/>.</summary>
    public void PlayDownPlane()
    {
        if (obj == null) return;
        obj.GetComponent<Ai>()?.Play(Constants.AnimName.DownPlane);
        g = -10f;
        time = 0.55f;
        dTime = 0f;
        v3Start = obj.Transform.Position;
        var e = endPoint?.Position ?? v3Start;
        var t = time;
        speed = new Vector3((e.X - v3Start.X) / t, (e.Y - v3Start.Y) / t - g * t / 2f, (e.Z - v3Start.Z) / t);
        Gravity = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        if (jumpIng && obj != null) JumpStep(dt);
        if (slowDownBool && levelId == 1)
        {
            _pitch = _pitch + (0f - _pitch) * (dt * 0.1f);
            if (planeDown != null) planeDown.Pitch = _pitch;
        }
        if (levelId == 3 && Ai.Alive(0) && timeGo)
        {
            timeNum += 1;
            if (timeNum >= 180)
            {
                timeGo = false;
                timeNum = 0;
                Ai.Person(0)?.Play(Constants.AnimName.shangfeiji);
            }
        }
    }

    void JumpStep(float dt)
    {
        dTime += dt;
        Gravity.Y = g * dTime;
        var t = obj!.Transform;
        t.Translate(speed * dt);
        t.Translate(Gravity * dt);
        if (t.LocalPosition.Y > LandedY) return;
        if (Player.Instance is { } player)
        {
            player.gameStart2 = true;
            player.gameStart = true;
        }
        jumpIng = false;
        // one still walking off: this jumper's goes in a routine of its own
        if (walkOff.Running) WalkOffLater(obj!);
        else
        {
            walker = obj;
            walkOff.Start(this, WalkOffDelay, walkedOff);
        }
    }

    // a method of its own: a lambda in JumpStep would have its captures made on every step of the fall
    void WalkOffLater(Node jumper) => walkOff.Start(this, WalkOffDelay, () => WalkOff(jumper));

    void WalkOffNow() => WalkOff(walker!);

    void WalkOff(Node jumper)
    {
        if (Player.Instance is { } player) player.lookRotationBool = true;
        if (jumper.GetComponent<Ai>() is { } ai)
        {
            ai.peopleInfo.moveBool = true;
            ai.Play(Constants.AnimName.Walk_NoGun);
        }
    }

    /// <summary>An animation event while the engines wind down; recovers the pitch towards 1.</summary>
    public void PlaneSudioUp()
    {
        if (!slowDownBool) return;
        _pitch = _pitch2 + (1f - _pitch2) * (World.Clock.DeltaTime * 0.1f);
        if (planeDown != null) planeDown.Pitch = _pitch;
    }
}

/// <summary>Spins a propeller while the aeroplane's engines run, winding down with them.</summary>
public sealed class Rotate : Behaviour
{
    public Transform? obj;
    public float speed1 = 10f;
    [NonSerialized] public float speed2;
    /// <summary>Spin axis and scale, degrees per step at speed 1.</summary>
    public Vector3 ve;

    protected override void OnEnable() => speed2 = speed1;

    protected override void OnPhysicsStep()
    {
        var plane = Plane.Instance;
        if (plane == null) return;
        if (plane.slowDownBool) speed2 = speed2 + (0f - speed2) * (World.Clock.DeltaTime * 0.1f);
        if (plane.rotateBool) obj?.Rotate(ve * speed2);
    }
}

