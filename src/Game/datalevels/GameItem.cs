/*
 * Keeps the state that the reactions, timers and movements of an actor share, and prepares it for
 * a level. The record must be in gameItemInfo before Init, which scales its times and speeds in
 * place and resets flags and counters. After that the physics steps read the flags, count whole
 * steps against the scaled limits and move moveObj through the helpers at the end. Those helpers
 * leave the null check on moveObj to their callers.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>
/// One actor of a data-driven level: a person, vehicle or prop from the people pool, run by its own clone of an
/// authored record. Its set-up converts the clone's seconds into physics steps and its speeds into units per second;
/// then a first group of timers runs while play runs and a second group of movements until the next level start.
/// </summary>
public sealed partial class GameItem : Behaviour
{
    // template links (the fitting of the unit sets them; see ActorParts)
    public bool peopleBool;
    /// <summary>
    /// Means out of play, not only killed: a car or runner that finishes its escape path gets it
    /// too.
    /// </summary>
    [NonSerialized] public bool dieBool;
    public Constants.PeopleId itemId;
    /// <summary>
    /// Init and the reactions write into this record, so actors that shared one would change each
    /// other's speeds and times.
    /// </summary>
    [NonSerialized] public GameItemInfo gameItemInfo = new();
    public Animator? itemAnim;
    public ClipPlayer? peopleAnim;
    public Transform? moveObj;
    public Transform? gunObj;
    /// <summary>
    /// Follows from ShowGun finding a child to show, and selects between the _Gun and _NoGun wound
    /// states.
    /// </summary>
    [NonSerialized] public bool nowShowGun;
    public SphereCollider? head;
    public CapsuleCollider? shenti;
    /// <summary>
    /// Holds the last usable facing, so TurnTowards keeps turning to it when the actor stands right
    /// on its goal.
    /// </summary>
    [NonSerialized] public Quaternion rotationTarget = new(0, 0, 0, 0);
    [NonSerialized] public Quaternion rotation0 = new(0, 0, 0, 0);
    [NonSerialized] public Vector3 _forward;
    [NonSerialized] public float des = 10;
    /// <summary>
    /// Step counter for the start wait; its limit is the startWaiTimeAndMove of the record.
    /// </summary>
    [NonSerialized] public int _startWaiTimeAndMove;
    [NonSerialized] public bool startWaiTimeBool;
    /// <summary>
    /// Pauses in physics steps, indexed like the path's children; 0 or a missing entry means no
    /// pause.
    /// </summary>
    [NonSerialized] public List<float> stopPointTimeList = new();
    [NonSerialized] public bool stopBool;
    [NonSerialized] public int stopPointTime;
    /// <summary>
    /// The clip that was playing when a pause began, played again when the walk resumes.
    /// </summary>
    [NonSerialized] public string stopFormerAnim = "Walk_NoGun";
    /// <summary>
    /// Limit in steps for the wait before firing; 0 means that arrivals start no such wait.
    /// </summary>
    [NonSerialized] public int stopWaitTimeShooting;
    [NonSerialized] public int _stopWaitTimeShooting;
    [NonSerialized] public bool waitTimeShootingBool;
    [NonSerialized] public bool aimedBool;
    public Transform? texiaoPoint;
    public Transform? changTeXiaoPoint2;
    /// <summary>
    /// Health left. Above 0, a death request only wounds a target or accomplice.
    /// </summary>
    [NonSerialized] public float theRestVlumeNum;
    [NonSerialized] public int levelId = 55;
    public Node? chabei;
    public Node? baozhi;
    public Node? shouji;
    public Transform? shentiTexiaoPoint;
    [NonSerialized] public int fearTime;
    [NonSerialized] public bool fearTimeBool;
    [NonSerialized] public bool ranAwayBool;
    [NonSerialized] public bool goRanAwayBool;
    [NonSerialized] public Vector3 outPoint;
    [NonSerialized] public List<OutPointInfo> outPointInfo = new();
    [NonSerialized] public float _outPointDes;
    [NonSerialized] public int outPointId;
    /// <summary>
    /// The clip to go back to after puzzlement; nowAnimName below is a separate field that serves
    /// the gun states.
    /// </summary>
    [NonSerialized] public string nowAnimNam = "Idle1";
    [NonSerialized] public bool puzzlingBool;
    [NonSerialized] public int puzzlingTime;
    [NonSerialized] public bool carRanAwayBool;
    [NonSerialized] public float carRanAwaySpeed;
    [NonSerialized] public bool fightBackIng;
    /// <summary>
    /// Steps until the next shot while fighting back; fightBackTime2 counts up to it.
    /// </summary>
    [NonSerialized] public int fightBackTime1 = 120;
    [NonSerialized] public int fightBackTime2;
    [NonSerialized] public bool hurtWaitBool;
    [NonSerialized] public int hurtWaitTime;
    public Node? arrowObj;
    [NonSerialized] public int shootingNum;
    [NonSerialized] public bool boxDownBool;
    public ZhungwuInfo zhungwuInfo = new();
    public Transform? gangsi;
    public Node? qizhongji;
    public ClipPlayer? xingxing;
    [NonSerialized] public float blatDes = 100;
    public ClipPlayer? itemChildAnim;
    /// <summary>
    /// Makes a flight a limp: Hit picks the wounded walk, and RanAwayIng holds the speed at 0.5
    /// while health is left.
    /// </summary>
    [NonSerialized] public bool hitBool;
    [NonSerialized] public bool gatherMoveBool;
    [NonSerialized] public bool gatherEndBool;
    [NonSerialized] public Vector3 gatherPoint;
    [NonSerialized] public bool successiveBool;
    [NonSerialized] public int successiveTimeGo;
    [NonSerialized] public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    /// <summary>
    /// While set, group reactions are ignored and a wound plays no state of its own.
    /// </summary>
    [NonSerialized] public Transform? bindingCar;
    public AimIkInFo aimIkInFo = new();
    [NonSerialized] public string nowAnimName = "";

    GameItemInfo R => gameItemInfo;
    ShootingReaction SR => gameItemInfo.shootingReaction;

    /// <summary>Kinds that are vehicles: they take the short arrival and may drive off.</summary>
    public bool IsVehicle => itemId is Constants.PeopleId.car1 or Constants.PeopleId.car2 or Constants.PeopleId.car3
        or Constants.PeopleId.Taxi or Constants.PeopleId.Chache or Constants.PeopleId.Car4;

    /// <summary>Kinds that a death request can kill.</summary>
    public bool CanDie => itemId is Constants.PeopleId.qvz or Constants.PeopleId.kvx or Constants.PeopleId.bzp
        or Constants.PeopleId.hyxs or Constants.PeopleId.zqk or Constants.PeopleId.jvt;

    /// <summary>
    /// Both solvers must be fitted; the code that switches them relies on this test for its
    /// null-forgiving access.
    /// </summary>
    bool Solvers => aimIkInFo.aimIk != null && aimIkInFo.lookAtIK != null;

    /// <summary>
    /// The aim solvers start switched off but already point at the player's camera, so
    /// FightBackTurned only has to enable them.
    /// </summary>
    protected override void OnEnable()
    {
        if (!Solvers) return;
        aimIkInFo.aimIk!.Enabled = false;
        aimIkInFo.lookAtIK!.Enabled = false;
        if (Player.Instance?.mCamera is { } cam)
        {
            aimIkInFo.aimIk.target = cam.Transform;
            aimIkInFo.lookAtIK.target = cam.Transform;
        }
    }

    // --- animation by state name -------------------------------------------------------------------------

    void Play(string state) => itemAnim?.Play(state);
    /// <summary>
    /// Names layer 0 and time 0, so the state begins at its start.
    /// </summary>
    void PlayFromStart(string state) => itemAnim?.Play(state, 0, 0f);
    void SetBool(string name, bool value) => itemAnim?.SetBool(name, value);
    /// <summary>
    /// Gives an empty name without an animator, which matches none of the gun clips.
    /// </summary>
    string CurrentClip => itemAnim?.GetCurrentClipName(0) ?? "";

    /// <summary>Run when the speed is 0.7 or more (Run with gun 0), else Walk_NoGun.</summary>
    string WalkState => R.moveSpeed >= 0.7f ? (R.showGunId == 0 ? "Run" : "Run_NoGun") : "Walk_NoGun";

    /// <summary>
    /// An index outside the list gives an empty state name instead of an exception.
    /// </summary>
    string StopAnim(int i) => i >= 0 && i < R.stopPointAnim.Length ? R.stopPointAnim[i].ToString() : "";

    // --- set-up ------------------------------------------------------------------------------------------

    /// <summary>Converts the record clone in place and resets the actor for a new level.</summary>
    public void Init()
    {
        nowShowGun = false;
        startWaiTimeBool = false;
        // An authored speed of 10 becomes 1 unit per second. The scaling is in place, so a second
        // Init on the same record would make it 0.1.
        R.moveSpeed *= 0.1f;
        dieBool = false;
        theRestVlumeNum = 0;
        stopPointTimeList = new List<float>(R.stopPointTimeList.Length);
        // Seconds become steps at 60 per second: a pause of 1.5 s is stored as 90.
        foreach (var t in R.stopPointTimeList) stopPointTimeList.Add(t * 60f);
        if (itemAnim != null)
        {
            stopWaitTimeShooting = 0;
            waitTimeShootingBool = false;
            Play(R.animName.ToString());
            chabei?.SetActive(false);
            if (R.animName is Constants.AnimNameChinese.Hecha or Constants.AnimNameChinese.Hecha_stand) chabei?.SetActive(true);
            baozhi?.SetActive(false);
            if (R.animName == Constants.AnimNameChinese.kanbaozhi) baozhi?.SetActive(true);
            if (GetComponent<Ai>() is { } ai)
            {
                ai.peopleInfo.moveBool = false;
                ai.ShowHideGWB(false, Constants.GongWenBaoId.left);
            }
            shouji?.SetActive(false);
            if (R.animName == Constants.AnimNameChinese.CallPhone1Loop) shouji?.SetActive(true);
            _startWaiTimeAndMove = 0;
            stopFormerAnim = "Walk_NoGun";
            // -1 marks an actor that doesn't wait to fire, so it is tested before scaling and the
            // limit stays 0.
            if (R.stopWaitTimeShooting != -1) stopWaitTimeShooting = (int)(R.stopWaitTimeShooting * 60f);
            ShowGun(R.showGunId);
            if (SR.fearTime != 0) SR.fearTime *= 60f;
            SR.puzzlingTime *= 60f;
            puzzlingTime = 0;
            puzzlingBool = false;
        }
        if (moveObj != null && R.moveObj != null)
        {
            moveObj.LocalPosition = R.moveObj.LocalPosition;
            moveObj.LocalRotation = R.moveObj.LocalRotation;
            moveObj.LocalScale = R.moveObj.LocalScale;
        }
        // Only a target or accomplice that is also a person gets health; the rest stay at the 0
        // set above, so their first death request isn't turned into a wound.
        if (R.itemType is Constants.ItemType.target or Constants.ItemType.Accomplice && peopleBool)
        {
            if (ConfigManager.Instance is { } config)
            {
                // A missing configuration or level entry falls back to a tipGun of 1.
                int tipGun = config.levelIdConfig?.GetLevelIdInfo(UIManager.Instance?.id ?? 0)?.tipGun ?? 1;
                theRestVlumeNum = Formula.instance?.VolumeNum(tipGun) ?? 0;
            }
            // Health of 0 lets the first death request through, which then starts the delayed loss
            // of the level.
            if (R.shootingGameOve) theRestVlumeNum = 0;
        }
        if (R.startWaiTimeAndMove != -1)
        {
            // The flag holds MoveIng back until the wait has run out; a record with -1 walks
            // without one.
            startWaiTimeBool = true;
            R.startWaiTimeAndMove *= 60f;
        }
        des = 10;
        stopBool = false;
        stopPointTime = 0;
        _stopWaitTimeShooting = 0;
        fearTime = 0;
        fearTimeBool = false;
        ranAwayBool = false;
        carRanAwayBool = false;
        goRanAwayBool = false;
        fightBackIng = false;
        nowAnimNam = "Idle1";
        // Taken after moveSpeed was scaled, so a drive-off speeds up from the car's own driving
        // speed.
        carRanAwaySpeed = R.moveSpeed;
        fightBackTime2 = 0;
        SR.hurtWaitTime *= 60f;
        hurtWaitTime = 0;
        hurtWaitBool = false;
        ShowOrHideArrowObj(false);
        if (R.showArrow) ShowOrHideArrowObj(true);
        shootingNum = R.shootingNum;
        boxDownBool = false;
        ZhongWu();
        xingxing?.Node.SetActive(false);
        TriggerOrCollision();
        hitBool = false;
        blatDes = 100;
        outPointId = 0;
        aimedBool = false;
        gatherEndBool = false;
        gatherMoveBool = false;
        gatherPoint = Vector3.Zero;
        R.itemTrigger.gatherSpeed *= 0.1f;
        // Only a drum that can be set off by other blasts needs its wait in steps.
        if (R.itemTrigger.youTongBlast.successiveBool)
        {
            successiveTimeGo = 0;
            successiveBool = false;
            R.itemTrigger.youTongBlast.waitTimeBlast *= 60f;
        }
        // SuccessiveBlast hides this node, so a reused actor must be shown again.
        moveObj?.Node.SetActive(true);
        SR.ranAwaySpeed *= 0.1f;
    }

    /// <summary>Shows the gun child of that index and hides the others; 99 shows none.</summary>
    public void ShowGun(int gunId)
    {
        nowShowGun = false;
        if (gunObj == null) return;
        // An index with no child, such as 99 for an actor with two guns, hides them all and leaves
        // nowShowGun false.
        for (int i = 0; i < gunObj.ChildCount; i++)
        {
            bool on = i == gunId;
            gunObj.GetChild(i).Node.SetActive(on);
            if (on) nowShowGun = true;
        }
    }

    public void ShowOrHideArrowObj(bool show) => arrowObj?.SetActive(show);

    /// <summary>Poses the carried heavy objects from the record and shows the chosen one.</summary>
    public void ZhongWu()
    {
        var h = zhungwuInfo;
        var z = R.zhungwuInfo;
        for (int i = 0; i < z.zhungwuObjList.Count; i++)
        {
            // The record's lists and the actor's may differ in length, so only pairs that exist on
            // both sides are posed.
            if (i < h.zhungwuObjList.Count) CopyPose(z.zhungwuObjList[i], h.zhungwuObjList[i]);
            if (i < h.zhungwuObjListRig.Count && i < z.zhungwuObjListRig.Count) CopyPose(z.zhungwuObjListRig[i], h.zhungwuObjListRig[i]);
        }
        if (gangsi != null)
        {
            if (z.gangsi != null) CopyPose(z.gangsi, gangsi);
            else gangsi.Node.SetActive(true);
        }
        // Must follow the copying: CopyPose switches on each object it poses, and this loop leaves
        // only the chosen one visible.
        for (int i = 0; i < h.zhungwuObjList.Count; i++) h.zhungwuObjList[i]?.Node.SetActive(i == (int)z.showZhongwuId);
        qizhongji?.SetActive(true);
    }

    static void CopyPose(Transform? from, Transform? to)
    {
        if (from == null || to == null) return;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        to.Node.SetActive(true);
    }

    /// <summary>Head and body become triggers while the level's heavy props are to fall through the actors.</summary>
    public void TriggerOrCollision()
    {
        // Only an actor with both colliders is switched, so head and body stay in the same mode.
        if (head == null || shenti == null) return;
        bool through = ScenesInfo2.instance is { zhongwu: true };
        head.IsTrigger = through;
        shenti.IsTrigger = through;
    }

    /// <summary>Takes hits off <see cref="shootingNum"/> and returns what is left.</summary>
    public int ReduceShootingNum(int num) => shootingNum -= num;

    // --- movement ----------------------------------------------------------------------------------------

    float StepTime => World.Clock.DeltaTime;

    void MoveTowards(Vector3 p, float speed)
    {
        var pos = moveObj!.Position;
        var to = p - pos;
        float len = to.Length();
        float step = speed * StepTime;
        // Lands exactly on the goal when the step would reach it: with 0.15 to go and a step of
        // 0.2 there is no overshoot. The tiny limit also avoids dividing by a zero length.
        moveObj.Position = len <= step || len < 1e-6f ? p : pos + to / len * step;
    }

    void TurnTowards(Vector3 p, float rate)
    {
        var dir = p - moveObj!.Position;
        _forward = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.Zero;
        // On the goal itself there is no direction, and the earlier target rotation stays in
        // force.
        if (_forward != Vector3.Zero) rotationTarget = Maths.LookRotation(_forward, Vector3.UnitY);
        // Turns by a share of what is left, so it slows near the end: rate 5 at a step of 1/60 s
        // covers a twelfth.
        moveObj.Rotation = Maths.Slerp(moveObj.Rotation, rotationTarget, rate * StepTime);
    }

    bool Arrived(Vector3 p)
    {
        des = Vector3.Distance(moveObj!.Position, p);
        // A goal counts as reached within 0.1 units, so the actor needn't stand exactly on it.
        return des <= 0.1f;
    }

    /// <summary>
    /// Any slow motion or pause makes this false, which halts the whole step pipeline and its
    /// counters.
    /// </summary>
    bool TimeScaleOne => World.Clock.TimeScale == 1f;
}
