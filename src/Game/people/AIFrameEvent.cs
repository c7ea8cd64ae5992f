/*
 * Drives the scripted moments of single levels from animation events: each handler tests levelId,
 * which OnEnable copies from UIManager, and then changes its own person, other persons found by
 * number through Ai.Person, or the shared scene objects. Some scripts span several events, and the
 * id counter carries their progress from one to the next. Delayed steps go through StartTimer,
 * which wakes the frame callback; OnFrame then calls PlanOutTime until the count is full, and the
 * level decides what happens. Enabling the component clears both the counter and the timer.
 */
using System.Numerics;

namespace Farsight.Game.people;

/// <summary>
/// Sits on a person's animated model beside its state machine and receives the clips' events by name; each
/// event checks the content level itself, so one model serves many levels. Also runs one frame timer.
/// </summary>
public sealed class AIFrameEvent : Behaviour
{
    public Ai? ai;
    /// <summary>
    /// Refreshed only on enabling; without a UIManager it keeps the value it had.
    /// </summary>
    [NonSerialized] public int levelId;
    /// <summary>
    /// Counts the events of HeChaOver, CallPhontOver and CallPhone2Over together, so a step can
    /// depend on how many came before it.
    /// </summary>
    [NonSerialized] public int id;
    /// <summary>
    /// Rotation for the level 49 blast effect, which is placed at a bare position and has no effect
    /// point to take a rotation from.
    /// </summary>
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    [NonSerialized] public bool timeGo;
    [NonSerialized] public int timeNum;
    /// <summary>
    /// StartTimer overwrites this, so the default of 120 does not decide how long a started timer
    /// runs.
    /// </summary>
    public int allTime = 120;

    protected override void OnEnable()
    {
        if (UIManager.Instance is { } ui) levelId = ui.levelId;
        timeGo = false;
        // its frame only runs the timer: on every person, resting until a clip event starts it
        RestsFromFrames = true;
        id = 0;
    }

    protected override void OnFrame()
    {
        if (ai != null) PlanOutTime();
    }

    /// <summary>The jump clip's event on level 1's jumper: its flight from the aeroplane starts now.</summary>
    public void Jump()
    {
        // The node comparison picks out the one person the plane holds in obj; the same event from
        // another person does nothing.
        if (Farsight.Game.shots.Plane.Instance is { } plane && ai != null && plane.obj == ai.Node) plane.jumpIng = true;
    }

    static void Sound(Enums.SoundId s) => SoundManager.Instance?.Play(s, false, null, 0);
    static void Fx(int index, Transform? at)
    {
        if (at != null) EffectsPool.instance?.CreateItem(index, at.Position, at.Rotation, at, Constants.PeopleId.kvx);
    }
    static void Bubble(Ai? person)
    {
        if (person?.shentiTexiaoPoint is { } at) UIPool.instance?.CreateItemBiaoQing(3, at.Node, person.peopleInfo.qqBiaoQingId, false, true);
    }

    void StartTimer(int frames)
    {
        // Starting again counts from 0 once more. Both flags are needed: without timeGo the next
        // frame goes straight back to rest, and while resting no frame would count.
        timeNum = 0;
        allTime = frames;
        timeGo = true;
        RestsFromFrames = false;
    }

    /// <summary>The frame timer: counts rendered frames whatever the time scale.</summary>
    public void PlanOutTime()
    {
        // The frame after the timer runs out lands here and puts the callback back to rest.
        if (!timeGo)
        {
            RestsFromFrames = true;
            return;
        }
        timeNum += 1;
        // With allTime at 120, the first 119 counted frames return here and the 120th goes on.
        if (timeNum < allTime) return;
        timeGo = false;
        timeNum = 0;
        if (levelId == 3)
        {
            ai?.SetBool(Constants.AnimName.huishou, false);
            ScenesInfo.instance?.ShowPlan(true);
        }
        // The person may have died during the wait, and a dead one must not be set walking.
        if (levelId == 5 && ai is { die: false })
        {
            ai.Play(Constants.AnimName.Walk_NoGun);
            ai.peopleInfo.moveBool = true;
        }
    }

    public void Lv3_ShowPlan()
    {
        // the waving loops and calls this every round, sooner than the timer runs out: a running timer is kept
        if (levelId == 3 && ai != null && !timeGo) StartTimer(120);
    }

    public void PlanCloseDoor()
    {
        if (shots.Plane.Instance is not { } plane) return;
        // As a child of feiji the person goes along with its movement from here on.
        if (ai != null && plane.feiji != null) ai.Transform.SetParent(plane.feiji, true);
        plane.PlanCloseDoor();
    }

    public void PickGwb()
    {
        if (levelId != 5 || ai == null) return;
        // From this event on the person is an unprotected target; until then the level 5 script
        // can keep it protected.
        ai.peopleInfo.protectedBool = false;
        ai.peopleInfo.peopleType = Constants.PeopleType.target;
        ai.SetBool(Constants.AnimName.PickUpGWBRight, false);
        ai.SetBool(Constants.AnimName.Idle1, false);
        ai.ShowGongWenBao();
    }

    public void PichGWBOut()
    {
        if (levelId != 5) return;
        // 300 frames are five seconds at 60 frames per second; PlanOutTime then starts the walk
        // and sets moveBool.
        StartTimer(300);
        ai?.Play(Constants.AnimName.zhangwang);
    }

    public void ZhangWang()
    {
        if (ai == null) return;
        if (levelId == 12 && ai.peopleInfo.peopleType == Constants.PeopleType.target) ai.peopleInfo.moveBool = true;
        // Second half of the level 39 script: CallPhontOver switches zhangwang on, and this event
        // switches it off and lets the person shoot.
        if (levelId == 39)
        {
            ai.SetBool(Constants.AnimName.zhangwang, false);
            ai.peopleInfo.shooting = true;
        }
    }

    public void HeChaOver()
    {
        if (levelId != 20) return;
        // Only the first counted event of the person named "1" starts the phone call; later rounds
        // of the clip just raise id.
        if (ai != null && ai.Node.Name == "1" && id == 0)
        {
            ai.phoneObj?.SetActive(true);
            ai.Play(Constants.AnimName.get_up01);
            ai.SetBool(Constants.AnimName.CallPhone1, true);
        }
        id += 1;
    }

    public void CallPhontOver()
    {
        if (levelId == 20)
        {
            // Tested before the increment: HeChaOver takes id from 0 to 1, a first call end takes
            // it to 2, and the second call end finds 2 and sets the person moving.
            if (ai != null && ai.Node.Name == "1" && id == 2) ai.peopleInfo.moveBool = true;
            id += 1;
        }
        // Outside the level test, so the phone state ends on any level whose clip raises this
        // event.
        ai?.SetBool(Constants.AnimName.CallPhone1, false);
        if (levelId == 39 && ai != null)
        {
            ai.phoneObj?.SetActive(false);
            ai.SetBool(Constants.AnimName.zhangwang, true);
        }
    }

    public void CallPhontStart()
    {
        if (levelId == 22) Ai.Person(3)?.myMeshCollider?.UseGravity();
    }

    public void WeiXie()
    {
        if (levelId != 24 || ai is not { peopleId: Constants.PeopleId.qvz }) return;
        Bubble(ai);
        Ai.Person(2)?.Play(Constants.AnimName.HaiPa);
    }

    public void WeiXieOver()
    {
        if (levelId == 24 && ai is { peopleId: Constants.PeopleId.qvz }) ai.ShowHideDao(false);
    }

    public void ShowWenjianjia() => Folder(true);
    public void HideWenjianjia() => Folder(false);

    void Folder(bool inHand)
    {
        if (levelId != 25) return;
        ai?.ShowHideWenjianjia(inHand);
        // The scene's object shows exactly when the person's folder does not, so it seems to be
        // picked up and put back. The Count patterns guard both uses of index 1.
        if (ScenesInfo.instance is { scenesList.Count: > 1 } scenes && scenes.scenesList[1] is { hideObjList.Count: > 1 } env)
            env.hideObjList[1]?.SetActive(!inHand);
    }

    /// <summary>A shot of an armed person in a shoot-out: sound by the clip, muzzle flash by the pose.</summary>
    public void Shooting()
    {
        if (levelId is not (26 or 31 or 35 or 36 or 37 or 51 or 52 or 53) || ai == null) return;
        string clip = ai.CurrentClip;
        Sound(clip is "Sniping_kaiqiang1" or "Sniping_kaiqiang2" ? Enums.SoundId.Shooting1 : Enums.SoundId.Sniper_Shoot);
        // These poses take the flash from changTeXiaoPoint2, others from texiaoPoint. The pose
        // decides this separately from the clip, which chose the sound above.
        bool longGun = ai.peopleInfo.animName is Constants.AnimName.jujiguodu or Constants.AnimName.Sniping_Idle1
            or Constants.AnimName.Sniping_Idle2 or Constants.AnimName.stand_12;
        Fx(7, longGun ? ai.changTeXiaoPoint2 : ai.texiaoPoint);
        // The draw gives 0, 1 or 2, so about one shot in three on level 26 also puts effect 1 at a
        // random child of the points node. The Count test keeps the second draw off an empty list.
        if (levelId == 26 && World.Random.Range(0, 3) == 1 && ScenesInfo.instance?.lv26TeXiaoPoint is { } points
            && points.Node.Children.Count > 0)
            Fx(1, points.Node.Children[World.Random.Range(0, points.Node.Children.Count)].Transform);
    }

    /// <summary>Level 32: the person fires, the others follow, and person 9 dies.</summary>
    public void KillPeople()
    {
        if (levelId != 32 || ai == null) return;
        if (PeoplePool.instance is { } pool) pool.gunKillPeople = true;
        DefeatReason.instance?.DefeatReason17();
        Sound(Enums.SoundId.WomanHurt2);
        Sound(Enums.SoundId.Shooting1);
        Fx(7, ai.texiaoPoint);
        // Persons missing from the scene are skipped. The routines are started on this component,
        // not on the persons they belong to.
        foreach (int n in new[] { 3, 4, 5, 7 })
            if (Ai.Person(n) is { } p) StartRoutine(p.OutTime1(0.5f));
        if (UIManager.Instance is { } ui) ui.waitTimeShootingBool = true;
        Ai.Person(9)?.Die(false, false);
    }

    public void GetOffCarBack()
    {
        if (levelId != 39) return;
        foreach (int n in new[] { 5, 6 })
            if (Ai.Person(n) is { } p)
            {
                p.peopleInfo.moveBool = true;
                p.Play(Constants.AnimName.getoffcar);
            }
    }

    public void CallPhone2Over()
    {
        // Counted on every level, before the level test, so id is 1 during the first event after
        // enabling.
        id += 1;
        if (levelId is not (40 or 49)) return;
        if (id == 1 && Ai.Person(0) is { } first) first.peopleInfo.moveBool = true;
        // Level 40 ends here. Level 49 goes on to the blast only while shootingNull is set and the
        // game has started.
        if (levelId != 49 || ScenesInfo.instance is not { shootingNull: true } scenes || Player.Instance is not { gameStart: true }) return;
        scenes.yinbao = true;
        // Done before person 5 is told to play its run clip further down.
        foreach (int n in new[] { 2, 3, 4, 5 })
            if (Ai.Person(n)?.anim is { } a) a.Enabled = true;
        var p0 = Ai.Person(0);
        var p1 = Ai.Person(1);
        // The first event may have set person 0 moving just above; the blast stops it again within
        // the same call.
        if (p0 != null) p0.peopleInfo.moveBool = false;
        if (p1 != null)
        {
            p1.peopleInfo.blast?.Node.SetActive(true);
            p1.peopleInfo.moveObj?.Node.SetActive(false);
        }
        scenes.Blast(true);
        if (p1 != null) EffectsPool.instance?.CreateItem(2, p1.Transform.Position, qu90, null, Constants.PeopleId.kvx);
        if (p0 != null)
        {
            p0.peopleInfo.moveBool = false;
            p0.SetBool(Constants.AnimName.Idle1, true);
        }
        // Read after Blast, so the test sees what the blast did to person 1; person 5 runs only if
        // person 1 is still alive.
        if (p1 is { die: false } && Ai.Person(5) is { } p5)
        {
            p5.peopleInfo.moveSpeed = 1;
            p5.Play(Constants.AnimName.Run_NoGun3);
        }
    }

    public void CallPhoneIdle()
    {
        if (levelId == 40) ai?.SetBool(Constants.AnimName.CallPhoneIdle, false);
    }

    public void ForwardOver()
    {
        if (levelId != 50) return;
        // Persons 2 to 5 set off together; a missing one is skipped and does not hold up the rest.
        foreach (int n in new[] { 2, 3, 4, 5 })
            if (Ai.Person(n) is { } p) p.peopleInfo.moveBool = true;
    }

    public void GOGO()
    {
        if (levelId != 50) return;
        Bubble(Ai.Person(2));
        Sound(Enums.SoundId.gogogo);
    }

    public void StopIdle()
    {
        if (levelId == 16) ai?.SetBool(Constants.AnimName.Idle1, false);
    }

    public void KeSouSound()
    {
        if (levelId == 21) Sound(Enums.SoundId.kesou);
    }

    // the clips play on the model, not on the person's root, so the person's own clip events come through here
    public void Lv21Talk() => ai?.Lv21Talk();

    /// <summary>Level 47: with person 2 alive the level ends; otherwise the person turns and person 3 fires again.</summary>
    public void HuiTouBack()
    {
        if (levelId != 47) return;
        if (Ai.Alive(2))
        {
            RuningDlg.Instance?.Die();
            return;
        }
        // The shot waits for the one-second turn to finish, so it hangs on the tween's completion
        // and not on this call.
        World.Tweens.RotateLocal(Transform, new Vector3(0, 150, 0), 1f).OnComplete(() =>
        {
            // Looked up only now, because person 3 can die during the turn and must then not fire.
            if (Ai.Person(3) is not { die: false } p3) return;
            Log.Info("开枪...");
            if (UIManager.Instance is { } ui) ui.waitTimeShootingBool = true;
            p3.StopBaQiangShooting();
        });
    }
}
