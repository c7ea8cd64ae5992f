/*
 * Links physics events to people and to the level's outcome. OnEnable pins the prop and clears its
 * state; UseGravity releases it and runs what shooting it triggers on that level. After that the
 * trigger and contact handlers decide whether the prop lands, which sets ground and ends its power
 * to crush, or kills the Ai it touches. Crush holds the per-level differences for contacts, and
 * the timed routines at the end open the result. Frame work covers just the tent and the level-52
 * grenade fuse.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// On every body collider of a person and every collider of a person-like prop: leads a ray or contact hit to
/// the <see cref="Ai"/> behind it, makes a shot prop fall, and turns the falling prop's contacts into crush kills.
/// </summary>
public sealed partial class myMeshCollider : Behaviour
{
    public Ai? ai;
    public Body? rig;
    public ClipPlayer? anim;
    /// <summary>
    /// Set on landing and by many of the crush rules. While it is true the prop kills nobody else,
    /// so one fall gives at most one victim on the levels that set it at the kill.
    /// </summary>
    [NonSerialized] public bool ground;
    /// <summary>
    /// Marks that this tent has already opened. It is separate from the scene's flag of the same
    /// name, which is the signal to open.
    /// </summary>
    [NonSerialized] public bool kaiguanBool;
    [NonSerialized] public int levelId;
    /// <summary>The hit is a falling prop striking the person.</summary>
    [NonSerialized] public bool zayun;
    public Node? smoke0, smoke1, zhongwu2;
    [NonSerialized] public int time1;
    [NonSerialized] public bool go;
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);

    static bool NewLevel => UIManager.Instance is { newLevel: true };
    static bool CanShowResult =>
        !(ReadyDlg.instance is { } r && r.Node.ActiveInHierarchy) && !(MainLayer.intiii is { } m && m.Node.ActiveInHierarchy);
    /// <summary>
    /// When a dialog is in the way the request is dropped, not kept for later.
    /// </summary>
    static void ShowResult()
    {
        if (CanShowResult) UIManager.Instance.ShowDlg<ResultDlg>();
    }
    static void Sound(Enums.SoundId id) => SoundManager.Instance?.Play(id, false, null, 0);
    static Node? Fx(int index, Vector3 at, Quaternion rot) => EffectsPool.instance?.CreateItem(index, at, rot, null, Constants.PeopleId.kvx);
    /// <summary>
    /// Props with these tags go through the landing and open-tent checks in OnContactEnter; others
    /// skip them.
    /// </summary>
    static bool IsFallingTag(string tag) => tag is "DownBoxItem" or "Kongtiao" or "Zhongwu" or "YangTou";

    /// <summary>
    /// Records the win at the moment of impact without opening the result. OutTime2 reads the
    /// success flag later to tell a hit from a miss.
    /// </summary>
    static void WinFlags()
    {
        if (Player.Instance is { } p) p.gameSuccessBool = true;
        if (RuningDlg.Instance is { } hud) hud.shootPeople += 1;
        if (ScenesInfo.instance is { } s) s.shootingPeople = true;
    }

    static void AddShootPeople2()
    {
        if (RuningDlg.Instance is { } hud) hud.shootPeople2 += 1;
    }

    protected override void OnEnable()
    {
        // Level 33 switches off a struck person's capsule, so it has to be switched on again when
        // the person is reused.
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = true;
        ground = false;
        kaiguanBool = false;
        if (UIManager.Instance is { } ui) levelId = ui.levelId;
        zayun = false;
        Init();
        smoke0?.SetActive(false);
        smoke1?.SetActive(false);
        // The load is shown again only if its person lists loads in zhungwuObjListRig; otherwise
        // its state is left untouched.
        if (zhongwu2 != null && ai != null && ai.peopleInfo.zhungwuObjListRig.Count > 0) zhongwu2.SetActive(true);
        go = false;
        time1 = 0;
        // every body collider of every person has one: its frame has something to do only for the tent, or once
        // the level-52 grenade is set going
        RestsFromFrames = Node.Tag != "Zhangpeng";
    }

    /// <summary>Holds the prop in place until it is shot.</summary>
    public void Init()
    {
        // Called on every enable, so a prop that fell earlier is pinned again; UseGravity reverses
        // both settings.
        if (rig == null) return;
        rig.UseGravity = false;
        rig.IsKinematic = true;
    }

    /// <summary>Passes a hit on to the person's death handler; the heavy loads themselves do not die.</summary>
    public void Die()
    {
        if (NewLevel || ai == null || Node.Name is "zhongwu2" or "jizhuangxiang" or "zhongwu1") return;
        ai.Die(false, false);
    }

    protected override void OnFrame()
    {
        // on every collider of every person each frame: the manager is looked up once, and the tent's scene only in its levels
        var ui = UIManager.Instance;
        if (ui is { newLevel: true }) return;
        int content = ui?.levelId ?? 0;
        // The or belongs to the pattern, so the conditions after it apply to both levels. The
        // scene flag can come from a shot switch or from an explosion kill, and the tent's own
        // flag makes this run once per enable.
        if (content is 21 or 22 && !kaiguanBool && Node.Tag == "Zhangpeng" && ScenesInfo.instance is { kaiguanBool: true } scenes)
        {
            anim?.Play("ZhangpengOpen");
            // Set as the animation starts, not when it ends, so a prop touching the tent while it
            // is still opening already counts as reaching an open one.
            scenes.zhangPengState = "open";
            kaiguanBool = true;
            // Without a player to wait for, the consequences follow at once.
            if (anim != null) StartRoutine(UIManager.Instance!.AnimListener(anim, "ZhangpengOpen", TentOpened));
            else TentOpened();
        }
        OutTime();
    }

    void TentOpened()
    {
        int content = UIManager.Instance?.levelId ?? 0;
        if (Player.Instance is { } p) p.gameSuccessBool = true;
        // Level 21 is finished by the open tent, while level 22 goes on by releasing the prop held
        // by person 3's component.
        if (content == 21) ShowResult();
        else if (content == 22) Ai.Person(3)?.myMeshCollider?.UseGravity();
    }

    /// <summary>One frame of the level-52 grenade fuse.</summary>
    public void OutTime()
    {
        // Does nothing until UseGravity has set go on level 52. The 60th counted frame sets off
        // the blast, then the counter and go are cleared so it happens once.
        if (!go || levelId != 52) return;
        time1 += 1;
        if (time1 < 60) return;
        ScenesInfo.instance?.Blast(true);
        Log.Info("爆炸...");
        time1 = 0;
        go = false;
        Fx(2, Transform.Position, qu90);
        Node.SetActive(false);
        if (Player.Instance is { } player) player.gameSuccessBool = true;
        // All three values are zeroed before the first Die call, so no death handler runs while
        // another victim still has its old value.
        for (int n = 0; n < 3; n++)
            if (Ai.Person(n) is { } p) p.theRestVlumeNum = 0;
        for (int n = 0; n < 3; n++) Ai.Person(n)?.Die(false, false);
        if (RuningDlg.Instance is { } hud)
        {
            // Assigned rather than added, after the deaths, so both counters end at 3 whatever the
            // handlers did to them.
            hud.shootPeople = 3;
            hud.shootPeople2 = 3;
        }
    }

    /// <summary>A shot prop starts to fall, and the level's consequences of shooting it run.</summary>
    public void UseGravity()
    {
        if (NewLevel) return;
        string tag = Node.Tag;
        var scenes = ScenesInfo.instance;
        if (rig != null)
        {
            if (Node.Name != "zhongwu1") Sound(Enums.SoundId.BoxDown);
            // A person whose Zhongwu prop is shot is marked dead directly, without the death
            // handler. Checks on die, such as those in the crush code, then pass that person over.
            if (tag == "Zhongwu" && ai != null) ai.die = true;
            rig.UseGravity = true;
            rig.IsKinematic = false;
            anim?.Stop("Idle");
            // Shooting any prop but a LanGan sends the guarded people running; null entries in the
            // list are skipped.
            if (tag != "LanGan" && Player.Instance?.aiProtectedOb is { } guarded)
                foreach (var p in guarded)
                    if (p != null) StartRoutine(p.RunOut());
            if (tag is "DownBoxItem" or "Kongtiao" or "YangTou" && ai != null) ai.boxDownBool = true;
        }
        if (levelId == 22 && tag == "YGBH")
        {
            if (RuningDlg.Instance is { } hud) hud.zhuangdanBool = false;
            ai?.ygbhTeXiao?.SetActive(false);
            // Run when the opening animation ends, or at once without an animation, so the scene
            // gets its pull point only after the box is open.
            void Opened()
            {
                if (scenes != null)
                {
                    scenes.xiPointObj = Transform;
                    scenes.xiBool = true;
                }
                ai?.ygbhTeXiao_xishou?.SetActive(true);
            }
            if (anim != null)
            {
                anim.Play("yueguangbaoheOpen");
                StartRoutine(UIManager.Instance!.AnimListener(anim, "yueguangbaoheOpen", Opened));
            }
            else Opened();
        }
        if (tag == "kaiguan")
        {
            // On levels 21 and 22 this is what the tent's OnFrame waits for.
            if (scenes != null) scenes.kaiguanBool = true;
            GetComponent<KaiGuan>()?.Show(1);
        }
        // The rescue needs person 3 alive. Persons 0 and 1 start shooting with no wait, the
        // hostage's rope is hidden, and the body is lowered for half a second before anything else
        // happens.
        if (levelId == 36 && Node.Name == "zhongwu1" && Ai.Person(3) is { die: false } hostage)
        {
            foreach (int n in new[] { 0, 1 })
                if (Ai.Person(n) is { } p)
                {
                    p.peopleInfo.shooting = true;
                    p.peopleInfo.waitTimeShooting = 0;
                }
            foreach (int n in new[] { 0, 1 })
                if (Ai.Person(n) is { } p) p.peopleInfo.baqiangShooting = false;
            if (PeoplePool.instance is { } pool) pool.rescueBool = true;
            hostage.shengzi?.SetActive(false);
            // Movement and the countdown of 10 start only after the tween. The singletons are
            // looked up again inside the callback because it runs later, and the guarded list is
            // emptied so that later shots make nobody run out.
            if (hostage.peopleInfo.moveObj is { } body)
                World.Tweens.MoveY(body, -1.9f, 0.5f, true).OnComplete(() =>
                {
                    hostage.peopleInfo.moveBool = true;
                    if (ScenesInfo.instance is { } s)
                    {
                        s.overTime = 10;
                        s.countdownBool = true;
                    }
                    if (Player.Instance is { } player) player.aiProtectedOb = new List<Ai>();
                });
        }
        // the drum keeps its blink on its body, below the unit
        if (levelId == 41 && Node.Name == "zhongwu1") Ai.Person(1)?.GetComponentInChildren<ChangeColor>()?.PlayAnim();
        if (levelId == 52 && tag == "Shouliudan" && GetComponent<Body>() is { } body52)
        {
            time1 = 0;
            go = true;
            // OnEnable put this component to rest from frames; without waking it the fuse in
            // OutTime would not advance.
            RestsFromFrames = false;
            if (scenes != null) scenes.countdownBool = false;
            Log.Info("添加力..");
            body52.AddExplosionForce(5, Transform.Position, 1, 2, ForceMode.VelocityChange);
            body52.AddForce(new Vector3(-1, -2, -0.5f), ForceMode.VelocityChange);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (NewLevel || other.Node.Tag != "People" || ground) return;
        var victim = other.Node.GetComponent<myMeshCollider>()?.ai;
        if (victim == null) return;
        // A heavy load passing through a living person shrinks that person to nothing and then
        // calls the death handler.
        if (Node.Name is "zhongwu2" or "jizhuangxiang" && !victim.die)
        {
            Log.Info("缩小...");
            victim.Transform.LocalScale = Vector3.Zero;
            if (levelId is not (13 or 15 or 27 or 28)) Sound(Enums.SoundId.Die);
            if (levelId is 15 or 28)
            {
                victim.XingXingAnim();
                zayun = true;
            }
            // Level 28 is in this list and the one above, so it goes through both. These levels
            // also set ground and the win flags; on 15 the load stays able to kill further people.
            if (levelId is 27 or 28 or 29 or 44)
            {
                if (levelId is 27 or 28 or 29) AddShootPeople2();
                ground = true;
                victim.XingXingAnim();
                zayun = true;
                WinFlags();
            }
            // The first argument tells the handler whether a falling load did it: true where a
            // branch above set zayun, otherwise whatever this component already held.
            victim.Die(zayun, false);
            if (levelId == 28) LinkedDeaths28(victim);
        }
        // Here this component sits on a civilian and the victim is the other person. The victim's
        // capsule is switched off and the level is recorded as lost.
        if (levelId == 33 && ai != null && ai.peopleInfo.peopleType == Constants.PeopleType.civilian && !victim.die)
        {
            if (other.Node.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
            if (PeoplePool.instance is { } pool) pool.gunKillPeople = true;
            Log.Info("被撞死..");
            Fx(0, other.Node.Transform.Position, other.Node.Transform.Rotation);
            DefeatReason.instance?.DefeatReason3();
            victim.Die(false, false);
        }
    }

    /// <summary>
    /// Persons 1 and 2 die together whichever is struck. The partner's Ai.Die is called directly,
    /// so this method does not call itself back.
    /// </summary>
    static void LinkedDeaths28(Ai victim)
    {
        if (victim.Node.Name == "1")
        {
            Log.Info("1");
            Ai.Person(2)?.Die(true, false);
        }
        else if (victim.Node.Name == "2")
        {
            Log.Info("2");
            Ai.Person(1)?.Die(true, false);
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (NewLevel) return;
        string other = contact.OtherColliderNode.Tag;
        var scenes = ScenesInfo.instance;
        if (IsFallingTag(Node.Tag))
        {
            // The landing checks come before the crush check, so a contact that sets ground cannot
            // also kill. Which surface counts as the floor depends on the level.
            if (other == "Plane2") ground = true;
            if (levelId is 22 or 24 or 44 && other == "Plane") ground = true;
            if (levelId == 14 && other == "Plane")
            {
                ground = true;
                // The pool flag is tested once, before the loop. It is set during the first pass,
                // yet both persons still run, while a later landing finds it set and does nothing.
                if (Ai.Person(1) is { die: false } && PeoplePool.instance is { runOutBool: false } pool)
                    foreach (int n in new[] { 1, 2 })
                        if (Ai.Person(n) is { } p)
                        {
                            p.peopleInfo.pingpongStop = false;
                            p.peopleInfo.runOut = true;
                            p.peopleInfo.moveBool = false;
                            pool.runOutBool = true;
                        }
            }
            if (other == "Zhangpeng" && scenes is { zhangPengState: "open" }) StartRoutine(OutTime1(true));
            if (other == "Ground") ground = true;
        }
        if (other == "People" && !ground && contact.OtherNode.GetComponent<myMeshCollider>() is { ai: { } victim })
        {
            // Leaves the whole handler, so on level 16 touching a person also skips the steps
            // further down.
            if (levelId == 16) return;
            if (!victim.die)
            {
                // True means that Crush has already dealt with the death, so the victim is not
                // killed twice and the later steps are skipped.
                if (Crush(victim)) return;
                victim.Die(zayun, false);
                if (levelId == 28) LinkedDeaths28(victim);
                if (levelId == 22) DefeatReason.instance?.DefeatReason3();
            }
        }
        if (levelId == 29 && other == "Plane")
        {
            Log.Info("过关...");
            if (scenes != null && scenes.scenesList.Count > 0) scenes.scenesList[0]?.StopLv29Anim();
            if (Player.Instance is { } player) player.gameSuccessBool = true;
            StartRoutine(OutTime1(true));
        }
        // Runs on each contact of a heavy load, whatever it struck: zhongwu2 raises smoke0 and
        // jizhuangxiang smoke1.
        if (Node.Name is "zhongwu2" or "jizhuangxiang")
        {
            Sound(Enums.SoundId.ZhongwuDown);
            (Node.Name == "zhongwu2" ? smoke0 : smoke1)?.SetActive(true);
            if (levelId == 29) RuningDlg.Instance?.ShowHideLv29Sound(false);
            if (CameraMove._instance is { } cam)
            {
                cam.Init(20, 30);
                cam.SetShake(true);
            }
            if (SoundManager.Instance is { isVibrationOn: true }) World.Vibrate();
            if (levelId == 41 && PeoplePool.instance is { } pool41) pool41.runOutBool = true;
        }
        if (other == "Car") CarFire();
        if (levelId == 44 && other == "Plane")
        {
            ground = true;
            Log.Info(Ai.Alive(2) ? "2 活着" : "2 死了");
            // The load reached the floor while person 2 was still alive, so the level is lost a
            // second later. If person 2 is dead, nothing is started here.
            if (Ai.Alive(2)) StartRoutine(OutTime1(false));
        }
        // the miss timer is the falling prop's: a person's own collider brushing a prop that lies still is no miss
        if (!ground && levelId is 24 or 14 && Node.Tag != "People") StartRoutine(OutTime2());
    }

    /// <summary>The crush table's row for the level; true when the contact's handling ends here.</summary>
    bool Crush(Ai victim)
    {
        void DieSound() { Log.Info("声音2..."); Sound(Enums.SoundId.Die); }
        switch (levelId)
        {
            case 13:
                ground = zayun = true;
                WinFlags();
                break;
            case 14:
                DieSound(); victim.XingXingAnim(); Sound(Enums.SoundId.ManHurt3);
                ground = zayun = true;
                AddShootPeople2();
                WinFlags();
                break;
            case 15:
                victim.XingXingAnim();
                zayun = true;
                break;
            // The guarded row must stand before the plain 24 row, which would otherwise take this
            // case too. Crushing the bzp person loses the level, and the kill is done here because
            // returning true skips the caller's.
            case 24 when victim.peopleId == Constants.PeopleId.bzp:
                DieSound(); victim.XingXingAnim();
                ground = zayun = true;
                DefeatReason.instance?.DefeatReason1();
                if (Player.Instance is { } p) p.gameSuccessBool = false;
                if (ScenesInfo.instance is { } s) s.shootingPeople = true;
                Log.Info("失败，砸错人了..");
                victim.Die(true, false);
                return true;
            case 24:
                DieSound(); victim.XingXingAnim(); Sound(Enums.SoundId.ManHurt3);
                ground = zayun = true;
                WinFlags();
                break;
            case 27 or 28 or 29 or 54:
                if (levelId == 29) DieSound();
                victim.XingXingAnim(); Sound(Enums.SoundId.ManHurt3);
                ground = zayun = true;
                AddShootPeople2();
                WinFlags();
                break;
            case 44:
                DieSound(); victim.XingXingAnim(); Sound(Enums.SoundId.ManHurt3);
                ground = zayun = true;
                WinFlags();
                break;
            default:
                DieSound();
                break;
        }
        return false;
    }

    /// <summary>
    /// Fire at the car kills fixed people, not those nearby: on level 35 persons 3 and 4 with the
    /// effects at person 0, on level 37 persons 6 to 8 with the effects at person 5. Each one's
    /// theRestVlumeNum is zeroed before its Die call.
    /// </summary>
    void CarFire()
    {
        var rot = Maths.Euler(-90, 0, 0);
        if (levelId == 35)
        {
            Sound(Enums.SoundId.Bomb1);
            if (Ai.Person(0) is { } p0)
            {
                Fx(2, p0.Transform.Position, rot);
                Fx(3, p0.Transform.Position + new Vector3(0, 0.9f, 0), rot);
            }
            foreach (int n in new[] { 3, 4 }) if (Ai.Person(n) is { } p) p.theRestVlumeNum = 0;
            foreach (int n in new[] { 3, 4 }) Ai.Person(n)?.Die(false, false);
        }
        else if (levelId == 37)
        {
            if (Ai.Person(5) is { } p5)
            {
                Fx(2, p5.Transform.Position, rot);
                Fx(3, p5.Transform.Position + new Vector3(0, 0.9f, 0), rot);
            }
            foreach (int n in new[] { 6, 7, 8 })
                if (Ai.Person(n) is { } p)
                {
                    p.theRestVlumeNum = 0;
                    p.Die(false, false);
                }
        }
    }

    /// <summary>One second later the level ends: won with <paramref name="_faile"/>, else lost as a missed chance.</summary>
    public IEnumerator OutTime1(bool _faile)
    {
        yield return Wait.Seconds(1f);
        // The failure text is set before the dialog opens. The result is opened directly, not
        // through ShowResult, so an active ReadyDlg or MainLayer does not hold it back.
        if (!_faile) UIManager.Instance?.Fail(levelId == 44 ? "错过最佳时机！" : "无辜群众被杀害");
        if (Player.Instance is { } player) player.gameSuccessBool = _faile;
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }

    /// <summary>A falling prop that bounced off something else: unless the level is won by then, the chance is missed.</summary>
    public IEnumerator OutTime2()
    {
        yield return Wait.Seconds(1.5f);
        // Checked after the wait, not before: a prop that bounces and then crushes its target
        // within 1.5 seconds has set the success flag by now, so the miss is cancelled.
        if (Player.Instance is { gameSuccessBool: true }) yield break;
        DefeatReason.instance?.DefeatReason22();
        ShowResult();
    }
}
