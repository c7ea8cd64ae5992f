/*
 * Keeps the state of one person in a level, resets it at level start, and offers helpers that play
 * animation states, switch the ragdoll and show or hide carried props. Init takes the level from
 * UIManager and the authored settings from peopleInfo, clears timers and flags, poses the figure,
 * sets health for targets, and then applies the branches for single levels. Later steps in it
 * override earlier ones, so its order is part of its behaviour. Riders runs near its end and uses
 * Person, which looks people up in PeoplePool.instance, to attach a rider to somebody else's
 * moveObj. While newLevel is true, Init stops early and several helpers return without doing
 * anything.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Game.people;

/// <summary>
/// One person, vehicle or person-like prop of a classic story level. Its set-up from the authored record is
/// <see cref="Init"/>; its behaviour runs once per physics step (Ai.Walk.cs); its hits and death are Ai.Death.cs.
/// The pool reuses the component from level to level, so Init is the only reset between plays.
/// </summary>
public sealed partial class Ai : Behaviour
{
    // identity, links and shared state
    [NonSerialized] public bool die;
    /// <summary>
    /// May be null for something without a state machine: the play and set helpers then do nothing
    /// and CurrentClip gives an empty string.
    /// </summary>
    public Animator? anim;
    public Constants.PeopleId peopleId;
    /// <summary>
    /// Init writes to this record as well as reading it (moveBool, peopleType), so it has to be
    /// filled again before the next Init.
    /// </summary>
    public PeopleInfo peopleInfo = new();
    [NonSerialized] public int levelId;
    /// <summary>
    /// Read from UIManager in Init and again in every OnFrame. While it is true, UsRig, ShowGun and
    /// ShowHideQianbao return at once.
    /// </summary>
    [NonSerialized] public bool newLevel;
    public myMeshCollider? myMeshCollider;
    public Animator? gouAnim;
    public Behaviour? gou;
    [NonSerialized] public int time, randomNum, peopleBiaoqing;

    // route walking and pauses
    [NonSerialized] public int pointCoun;
    [NonSerialized] public bool _moveBool;
    [NonSerialized] public int _waitTime;
    [NonSerialized] public bool addBool, reduceBool;
    [NonSerialized] public Transform? _moveObj2;
    [NonSerialized] public Quaternion rotationTarget = new(0, 0, 0, 0);
    [NonSerialized] public Quaternion rotation0 = new(0, 0, 0, 0);
    [NonSerialized] public bool brakeBool;
    [NonSerialized] public bool stopMoveBool;
    [NonSerialized] public bool _pingpongStopBool;
    [NonSerialized] public int _pingpongStopTime;
    [NonSerialized] public int stopTimeNum;
    [NonSerialized] public bool waitTimeAndMoveBool;
    [NonSerialized] public float _waitTimeAndMove;
    [NonSerialized] public bool walkOutBool, walkOutIngBool;
    [NonSerialized] public bool walkOutMeBool;
    public Vector3 v4 = new(0, -170, 0), v5 = new(0, 170, 0), v6 = Vector3.Zero;

    // flight
    [NonSerialized] public bool runOutBool;
    public float runOutSpeed = 10;
    [NonSerialized] public Vector3 outPoint, outPoint2, _outPoint;
    [NonSerialized] public int _outPointId;
    [NonSerialized] public bool runIng, runOutIng;
    [NonSerialized] public int rangeNum;
    public List<int> peopleIdList = new() { 0, 1, 3, 4 };

    // armed people
    [NonSerialized] public int baqiangTime;
    [NonSerialized] public bool baqiangBool;
    [NonSerialized] public int _waitTimeShooting;
    [NonSerialized] public int loopShootingTime = 60;
    [NonSerialized] public bool loopShootingBool, loopShootingBool2;
    [NonSerialized] public int loopShootingTime2;
    [NonSerialized] public bool focusBool1, focusBool2;
    /// <summary>
    /// The 60 is only a starting value: Init replaces it with the record's baqiangTime.
    /// </summary>
    [NonSerialized] public float _time18 = 60;
    [NonSerialized] public bool juqiangBool;
    [NonSerialized] public bool danshouBaQiang;
    [NonSerialized] public bool kaiqiangBool;
    public Transform? texiaoPoint, changTeXiaoPoint2;
    public Node? snipingGun;
    [NonSerialized] public int aiShootingObDicId;
    [NonSerialized] public int timeLv6Time;
    [NonSerialized] public bool timeLv6Bool;
    [NonSerialized] public int lv3time;
    [NonSerialized] public bool lv3Bool;
    [NonSerialized] public Node? obj;

    // single delayed actions
    [NonSerialized] public float _waitTimeAnim;
    [NonSerialized] public float _waitTimeUseGravity;
    [NonSerialized] public float _waitTimeTuiNum;
    public int waitTime40Time1 = 300;
    [NonSerialized] public bool waitTime40Bool1 = true;
    [NonSerialized] public int waitTime40Time2;
    [NonSerialized] public bool _rotateBool;
    public Transform? rotateTarget;

    // health
    [NonSerialized] public float theRestVlumeNum;
    /// <summary>
    /// Set by Init for targets only. It stays 0 for other people and for the vehicles and props
    /// that Init excludes by peopleId.
    /// </summary>
    [NonSerialized] public float volumeNum;
    [NonSerialized] public double _volumeNum;
    [NonSerialized] public bool middleShotBool;

    // body, ragdoll and markers
    public Body? rig, rigHead;
    /// <summary>
    /// Direction and strength of the ragdoll push before scaling: UsRig multiplies it by 120, or by
    /// 140 in level 16, so the default gives (0, 0, 120) or (0, 0, 140).
    /// </summary>
    public Vector3 force = new(0, 0, 1);
    public SphereCollider? head;
    public CapsuleCollider? shenti;
    public Transform? shentiTexiaoPoint;
    public Node? jianTou;
    public ClipPlayer? gantanhaoAnim;
    public Transform? tanhaoObj;
    public ClipPlayer? p_Anim;
    public ClipPlayer? XingXing;
    [NonSerialized] public Node? jianxueObj;
    public Vector3 ve3 = new(0.4f, 0.4f, 0.4f);
    public Quaternion qu0 = Quaternion.Identity;
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    public Vector3 vl26_1 = new(0, -8, 0), vl26_2 = new(0, -50, 0);
    [NonSerialized] public string nowPlayAnimName = "", zhangwangName = "";
    [NonSerialized] public int zhangWangNum;
    [NonSerialized] public bool huifuBool;

    // carried props and scene parts
    public Node? phoneObj;
    public Node? flowerObj;
    public Node? ygbhTeXiao, ygbhTeXiao_xishou;
    public Node? chabei;
    public Node? baozhi;
    public Node? laba;
    public Node? yanObj, yanObj2;
    public Node? daoObj, qianbao, wenjianjia;
    public Transform? doorObj, doorObj2;
    [NonSerialized] public Transform? opendoorObj;
    public Node? qizhongji;
    public Node? shengzi;
    /// <summary>
    /// If this is not given, Init takes it from boxRenderer once and keeps it for later levels.
    /// Init also puts the first texture of boxTextureList back on it.
    /// </summary>
    public Material? boxMaterial;
    /// <summary>The renderer whose own material is <see cref="boxMaterial"/> when that is not given.</summary>
    public MeshRenderer? boxRenderer;
    public List<Texture> boxTextureList = new();
    [NonSerialized] public bool boxDownBool;

    // level-script state
    [NonSerialized] public bool backBool, backPaXingBool;
    [NonSerialized] public int _boxChangeColoTime, boxTextureId;
    [NonSerialized] public bool lv15Bool;
    public int timelv15 = 180;
    [NonSerialized] public int timelv15_1, timeNumLv15;
    [NonSerialized] public bool shootingPeopleLv18;
    public int timeLv18 = 560;
    [NonSerialized] public int timeLv18_1;
    [NonSerialized] public int _timeGetoffcar;
    [NonSerialized] public bool detonatelBoolLv45;
    public int detonatelTimeLv45 = 180;
    [NonSerialized] public int _detonatelTimeLv45;
    [NonSerialized] public bool downCar;

    // Names of the animation states by member, so playing a state never builds a string.
    static readonly string[] animNames = Enum.GetNames<Constants.AnimName>();

    /// <summary>The state-machine text of a member.</summary>
    public static string AnimText(Constants.AnimName name) => animNames[(int)name];

    /// <summary>Plays a state with the state machine's defaults.</summary>
    public void Play(Constants.AnimName name) => anim?.Play(AnimText(name));

    /// <summary>Plays a state from its start on layer 0, restarting one that already plays.</summary>
    public void PlayFromStart(Constants.AnimName name) => anim?.Play(AnimText(name), 0, 0f);

    /// <summary>Sets the bool parameter named after a member.</summary>
    public void SetBool(Constants.AnimName name, bool value) => anim?.SetBool(AnimText(name), value);

    /// <summary>The clip layer 0 is playing, or "" without a state machine.</summary>
    public string CurrentClip => anim?.GetCurrentClipName(0) ?? "";

    /// <summary>The person with spawn index n in the running level, or null.</summary>
    public static Ai? Person(int n)
    {
        var pool = PeoplePool.instance;
        // Covers a missing pool and an index outside the list, so callers can pass any number and
        // need only check for null. An empty entry in the list also gives null, through the ?.
        // below.
        if (pool == null || n < 0 || n >= pool.peopleItemList.Count) return null;
        return pool.peopleItemList[n]?.Node.GetComponent<Ai>();
    }

    /// <summary>Why a record cannot walk (a walking person without a single route point), or null when it can.</summary>
    public static string? RouteProblem(PeopleInfo info)
    {
        // Only a person who stands still and has no route skips the checks. One who stands still
        // but does have a route is checked like a walker.
        if (!info.moveBool && info.movePoint == null) return null;
        if (info.movePoint == null) return info.moveBool ? "walks but has no route (movePoint)" : null;
        int n = info.movePoint.Node.Children.Count;
        if (n == 0) return "its route has no points (movePoint has no children)";
        // Valid values run from 0 to n - 1: on a 3-point route 0, 1 and 2 pass, while 3 gives
        // "moveId 3 names no point of its 3-point route".
        if (info.moveId < 0 || info.moveId >= n) return $"moveId {info.moveId} names no point of its {n}-point route";
        return null;
    }

    /// <summary>True when the person with spawn index n exists and is alive.</summary>
    public static bool Alive(int n) => Person(n) is { die: false };

    protected override void OnEnable()
    {
        // Holds until Init reads the running level's id. With this value UsRig takes its ordinary
        // path, not the one for level 16.
        levelId = 55;
        // Has no effect on a reused person whose die is still true from the last play, because
        // UsRig returns early. Init calls it again after clearing die.
        UsRig(false);
    }

    protected override void OnFrame()
    {
        // Without a UIManager this counts as false, so the helpers that test it keep working.
        newLevel = UIManager.Instance?.newLevel ?? false;
    }

    /// <summary>Switches the ragdoll on (limp, pushed by <see cref="force"/>) or off; only for a living person.</summary>
    public void UsRig(bool useBool)
    {
        // The die test means a caller that wants the body to go limp must call this before it sets
        // die. Afterwards neither switching on nor switching off has any effect.
        if (newLevel || rig == null || die) return;
        rig.UseGravity = useBool;
        // Gravity and kinematic are always set as opposites: limp means gravity on and kinematic
        // off, posed means the reverse. The head body, if there is one, must follow the same pair
        // or it would behave differently from the rest of the figure.
        rig.IsKinematic = !useBool;
        if (rigHead != null)
        {
            rigHead.UseGravity = useBool;
            rigHead.IsKinematic = !useBool;
        }
        if (useBool)
        {
            float factor = 120;
            if (levelId == 16)
            {
                SoundManager.Instance?.Play(Enums.SoundId.ManDie3);
                factor = 140;
            }
            // Comes after IsKinematic is cleared, so the push meets a body that is already free to
            // move. Only the main body is pushed; the head gets no force of its own.
            rig.AddForce(force * factor);
        }
    }

    /// <summary>Shows the gun with that index under the gun point and hides the others; 99 hides them all.</summary>
    public void ShowGun(int _gunId)
    {
        if (newLevel) return;
        var gp = peopleInfo.gunPoint;
        if (gp == null) return;
        var children = gp.Node.Children;
        // Guns are chosen by child order under the gun point: with three children, index 1 gives
        // off, on, off. Any index that matches no child hides them all, which is why 99 works as
        // long as there are fewer than 100 guns.
        for (int i = 0; i < children.Count; i++) children[i].SetActive(i == _gunId);
    }

    /// <summary>Shows the briefcase on one side, or none.</summary>
    public void ShowHideGWB(bool _show, Constants.GongWenBaoId _gongwenbaoId)
    {
        var list = peopleInfo.gongwenbaoList;
        if (list == null) return;
        // The enum's number is the index into the list, so the list order must match the members
        // of GongWenBaoId. Entries may be null, and with _show false every briefcase is hidden.
        for (int i = 0; i < list.Count; i++) list[i]?.SetActive(_show && i == (int)_gongwenbaoId);
    }

    /// <summary>Shows or hides the wallet.</summary>
    public void ShowHideQianbao(bool _show)
    {
        if (newLevel || qianbao == null) return;
        qianbao.SetActive(_show);
    }

    /// <summary>Level-start reset from <see cref="peopleInfo"/>, which the spawn has filled.</summary>
    public void Init()
    {
        // UIManager must exist before Init runs: unlike OnFrame, this uses it without a null
        // check.
        var ui = UIManager.Instance;
        levelId = ui.levelId;
        newLevel = ui.newLevel;
        var info = peopleInfo;
        var start = info.animName;

        // Done before the newLevel return, so the blast zone is hidden and gets its kill list in
        // both cases.
        if (info.blast != null)
        {
            info.blast.Node.SetActive(false);
            var zone = info.blast.Node.GetComponent<YouTongKill>();
            if (zone != null) zone.killPeole = info.youtongKill;
        }
        if (newLevel)
        {
            // Written into the record itself, so the person counts as standing still from here on.
            // Nothing below runs, so the timers, flags, props and health keep the values they had.
            info.moveBool = false;
            return;
        }

        if (p_Anim != null)
        {
            // a look-around cut short by a restart would keep posing over the state machine
            p_Anim.Stop();
            p_Anim.Enabled = true;
        }
        if (anim != null) anim.Enabled = true;
        chabei?.SetActive(false);

        danshouBaQiang = World.Random.Range(0, 2) == 0;
        juqiangBool = false;
        _time18 = info.baqiangTime;
        phoneObj?.SetActive(false);

        outPoint = Vector3.Zero;
        outPoint2 = Vector3.Zero;
        _outPointId = 0;
        // Must come before the UsRig(false) call further down. If die were still true from the
        // last play, that call would return early and the body would stay limp.
        die = false;
        if (info.movePoint != null) pointCoun = info.movePoint.Node.Children.Count;

        ShowGun(info.gunId);

        if (anim != null)
        {
            anim.Enabled = true;
            // The phone was hidden above, so it shows only for the two phone-call starts.
            if (start is Constants.AnimName.CallPhone1Loop or Constants.AnimName.CallPhone1) phoneObj?.SetActive(true);
            Play(start);
            // Clears the parameter named after the start state, except for chouyan_01, where it
            // sets it. Level 17 needs zhiyin set to true as well, so that line has to follow this
            // one.
            SetBool(start, start == Constants.AnimName.chouyan_01);
            if (yanObj != null && yanObj2 != null)
            {
                yanObj.SetActive(info.yanBool);
                yanObj2.SetActive(info.yanShouBool);
            }
            if (levelId == 17 && start == Constants.AnimName.zhiyin) SetBool(Constants.AnimName.zhiyin, true);
            if (start == Constants.AnimName.Hecha_stand) chabei?.SetActive(true);
            baozhi?.SetActive(start == Constants.AnimName.kanbaozhi);
        }

        walkOutIngBool = runOutBool = walkOutBool = false;
        _waitTime = 0;
        _moveBool = false;
        info.qiiangkouguang?.SetActive(false);
        baqiangBool = false;
        baqiangTime = 0;

        // The && applies to the whole list of car ids, so a parked car of any of the three kinds
        // makes no sound.
        if (peopleId is Constants.PeopleId.car1 or Constants.PeopleId.car2 or Constants.PeopleId.car3 && info.moveBool)
            SoundManager.Instance?.Play(Enums.SoundId.StartThe);

        _waitTimeShooting = 0;
        // This flag belongs to UIManager, so the Init of each person writes the same one. Level 47
        // sets it back to true further down, and that must stay after this line.
        ui.waitTimeShootingBool = false;
        loopShootingTime2 = 0;
        loopShootingBool = loopShootingBool2 = false;
        loopShootingTime = 0;
        focusBool1 = focusBool2 = false;
        _waitTimeAnim = 0;
        runIng = false;
        walkOutMeBool = false;

        ShowHideGWB(info.gwbShowBool, info.gongwenbaoId);
        flowerObj?.SetActive(info.kvxFlowerBool);

        _waitTimeAndMove = 0;
        waitTimeAndMoveBool = false;
        UsRig(false);
        waitTime40Bool1 = true;
        _waitTimeUseGravity = 0;
        _waitTimeTuiNum = 0;

        ygbhTeXiao?.SetActive(true);
        ygbhTeXiao_xishou?.SetActive(false);

        if (info.bombObj != null)
        {
            info.bombObj.SetActive(info.showBombObjBool);
            // Relies on child order: the second child carries the mesh collider to switch off. The
            // count test protects the index, and a hidden bomb object is left as it is.
            if (info.bombObj.ActiveSelf && info.bombObj.Children.Count > 1)
            {
                var mc = info.bombObj.Children[1].GetComponent<MeshCollider>();
                if (mc != null) mc.Enabled = false;
            }
        }

        theRestVlumeNum = 0;
        volumeNum = 0;
        // Only targets get health, and the listed vehicles and props get none even when they are
        // marked as targets. The two zeroes above therefore stand for everybody else.
        if (info.peopleType == Constants.PeopleType.target && peopleId is not (Constants.PeopleId.car1 or Constants.PeopleId.car2
                or Constants.PeopleId.downBoxItem or Constants.PeopleId.langan or Constants.PeopleId.ygbh
                or Constants.PeopleId.zhangpeng or Constants.PeopleId.car3))
        {
            // Looks the level up by ui.id, not by the levelId used in the other tests here. If the
            // config, the level or its tipGun is missing, gun 1 is assumed.
            int tipGun = ConfigManager.Instance?.levelIdConfig?.GetLevelIdInfo(ui.id)?.tipGun ?? 1;
            // Without a Formula the health grows by 15 for each step of tipGun: 1 gives 15 * 1 +
            // 100 = 115, and 4 gives 160.
            theRestVlumeNum = Formula.instance != null ? Formula.instance.VolumeNum(tipGun) : 15 * tipGun + 100;
            // Comes after the health is set, so these people keep a target's health but count as
            // civilians from now on. The change stays in the record: running Init again without a
            // refill would skip this block and leave theRestVlumeNum at 0.
            if (levelId is 5 or 25 or 50 || (levelId == 47 && Node.Name == "2"))
                info.peopleType = Constants.PeopleType.civilian;
        }

        gantanhaoAnim?.Node.SetActive(false);
        XingXing?.Node.SetActive(false);
        middleShotBool = stopMoveBool = boxDownBool = false;

        // The null test applies to the whole list of poses, which is what makes the ! below valid.
        // Without a sniping gun the else branch runs, and the gun shown earlier from gunId stays
        // visible.
        if (start is Constants.AnimName.Idle4 or Constants.AnimName.Sniping_Idle1 or Constants.AnimName.Sniping_Idle2
                or Constants.AnimName.jujipaxing or Constants.AnimName.jujiguodu && snipingGun != null)
        {
            snipingGun!.SetActive(true);
            // Undoes the earlier ShowGun(info.gunId), so the person does not hold two guns at
            // once. It must therefore run after that call.
            ShowGun(99);
        }
        else snipingGun?.SetActive(false);

        // There is one downObj on the player, so if several people pass this test the last Init
        // wins.
        if (levelId == 16 && peopleId == Constants.PeopleId.qvz && !info.moveBool && rotateTarget != null && Player.Instance != null)
            Player.Instance.downObj = rotateTarget;

        _rotateBool = false;
        jianTou?.SetActive(info.jiantouBool);
        lv3Bool = false;
        lv3time = 0;

        if (anim != null)
        {
            SetBool(Constants.AnimName.Idle1, false);
            SetBool(Constants.AnimName.huishou, false);
        }

        backBool = false;
        // Overrides the random draw made near the top of Init, so it has to stay below it.
        if (levelId == 6) danshouBaQiang = false;
        kaiqiangBool = backPaXingBool = _pingpongStopBool = false;
        _pingpongStopTime = 0;
        stopTimeNum = 0;
        addBool = true;
        reduceBool = false;
        brakeBool = false;

        if (levelId == 12 && info.peopleType == Constants.PeopleType.target && info.moveObj != null)
        {
            // Set to zero first so that the figure grows from nothing to full size. When the tween
            // completes, zhangwang replaces the start state that was played above.
            info.moveObj.LocalScale = Vector3.Zero;
            World.Tweens.Scale(info.moveObj, Vector3.One, 0.5f).OnComplete(() => Play(Constants.AnimName.zhangwang));
        }

        huifuBool = false;
        _boxChangeColoTime = 0;
        boxTextureId = 0;
        if (boxMaterial == null && boxRenderer != null) boxMaterial = boxRenderer.Material;
        // Goes with boxTextureId = 0 above: the material outlives the level, so without this a
        // reused box would still show its last texture.
        if (boxTextureList.Count > 0 && boxMaterial != null) boxMaterial.Texture = boxTextureList[0];

        if (levelId == 21 && peopleId == Constants.PeopleId.bzp) ShowBiaoQing();
        if (levelId == 18)
        {
            timeLv18_1 = 0;
            shootingPeopleLv18 = false;
        }
        if (levelId == 15)
        {
            lv15Bool = false;
            timelv15_1 = 0;
            timeNumLv15 = 0;
        }

        var heavy = info.zhungwuObjList;
        if (heavy != null)
            for (int i = 0; i < heavy.Count; i++) heavy[i]?.Node.SetActive(i == (int)info.showZhongwuId);

        if (levelId == 32 && Node.Name == "6") ShowBiaoQing();

        ShowHideQianbao(false);
        ShowHideDao(false);
        ShowHideWenjianjia(false);
        // Must follow the ShowHideQianbao(false) above, which hides the wallet for every level.
        if (levelId == 24) ShowHideQianbao(true);

        bool trigger = levelId is 27 or 28 or 44;
        // Written in every level, not just the three listed, because a reused person would
        // otherwise carry trigger colliders into a level that needs solid ones.
        if (head != null) head.IsTrigger = trigger;
        if (shenti != null) shenti.IsTrigger = trigger;

        if (laba != null) laba.SetActive(start == Constants.AnimName.laba);

        Riders();

        _timeGetoffcar = 0;
        // Turns the doors back to their unrotated pose, since a door opened in the last play keeps
        // its rotation on a reused vehicle.
        if (doorObj != null) doorObj.LocalRotation = Quaternion.Identity;
        if (doorObj2 != null) doorObj2.LocalRotation = Quaternion.Identity;

        if (levelId == 45 && Node.Name == "1") SetBool(Constants.AnimName.naotou, true);

        _detonatelTimeLv45 = 0;
        if (levelId == 47) ui.waitTimeShootingBool = true;
        waitTime40Time2 = 0;

        // These two are never shown together: level 36 shows shengzi and hides qizhongji, and
        // every other level does the opposite.
        qizhongji?.SetActive(levelId != 36);
        shengzi?.SetActive(levelId == 36);

        if (levelId == 41 && Node.Name == "0") Node.GetComponentInChildren<ChangeColor>()?.PlayAnim();
        if (levelId == 33 && Node.Name == "0") SoundManager.Instance?.Play(Enums.SoundId.ChaChe);

        downCar = false;
        runOutIng = false;
        timeLv6Bool = false;
        timeLv6Time = 0;

        // armed flags of the level-15 timer and level-45 countdown must not carry into the next level
        lv15Bool = false;
        detonatelBoolLv45 = false;
    }

    // riders keep their world place and then move with the vehicle or person they sit on
    void Riders()
    {
        Transform? under = null;
        string name = Node.Name;
        if (levelId == 33 && peopleId == Constants.PeopleId.kvx)
        {
            if (peopleInfo.peopleType == Constants.PeopleType.target) under = Person(0)?.peopleInfo.moveObj;
            else ShowBiaoQing();
        }
        else if (levelId == 42 && peopleInfo.peopleType == Constants.PeopleType.target) under = Person(0)?.peopleInfo.moveObj;
        else if (levelId == 43 && name is "1" or "2") under = Person(0)?.peopleInfo.moveObj;
        else if (levelId == 44 && name == "2") under = Person(1)?.peopleInfo.moveObj;
        // The person to ride on must already be in the pool's list and have a moveObj. If not,
        // under is null and the rider silently keeps its old parent. So person 0, or person 1 in
        // level 44, has to be spawned before its rider's Init.
        if (under != null) Node.SetParent(under.Node, true);
    }
}

