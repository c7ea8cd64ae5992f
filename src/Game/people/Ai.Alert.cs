/*
 * Takes a person from noticing a shot to looking around, resuming or fleeing. OutTime6 decides
 * whether to react and calls Response, which freezes the person and plays the mark;
 * ResponseMarkDone then starts the look-around that ends in ResponseLookDone, or, once somebody
 * has died, sets up the flight. huifuBool is held from Response until the person resumes and
 * blocks a second reaction, while nowPlayAnimName carries the interrupted clip across the
 * callbacks. RunOutIng moves a fleeing person one step per call towards the point chosen by
 * OutPointInit, and it needs both the person's runOut and RunOutAll.
 */
using System.Collections;
using System.Numerics;

namespace Farsight.Game.people;

// Alerts after a shot: the exclamation mark, looking around, going back or fleeing, and the flight itself.
public sealed partial class Ai
{
    /// <summary>The environment of the level's table row.</summary>
    static Scenes? LevelScene()
    {
        var scenes = ScenesInfo.instance;
        if (scenes == null) return null;
        // Without a HUD level or a table row the lookup falls back to level 1 and scene 0. An
        // index outside the list, such as 5 with five scenes, gives null, and OutPointInit then
        // skips the scene's exit points.
        int content = Ui?.levelId ?? 1;
        int sceneId = ConfigManager.Instance?.levelConfig?.GetTankInfo(content)?.sceneId ?? 0;
        return sceneId >= 0 && sceneId < scenes.scenesList.Count ? scenes.scenesList[sceneId] : null;
    }

    /// <summary>The alert entry: one frame later the person may react.</summary>
    public IEnumerator ShowGanTanHao() => OutTime6();

    public IEnumerator OutTime6()
    {
        // The tests below run a frame after the shot, so a person killed in the shot's own frame
        // is stopped by the die test.
        yield return null;
        if (!peopleInfo.fanying || gantanhaoAnim == null || die) yield break;
        // The casts drop fractions, so 99.7 against 99.2 counts as unhurt, while 60 against 100
        // reacts even in the poses and levels excluded below. Once this call has set huifuBool,
        // the second Response returns at once.
        if ((int)theRestVlumeNum != (int)volumeNum) Response();
        string clip = CurrentClip;
        if (peopleInfo.animName != Constants.AnimName.GuiZhe && clip != "Baqiang" && clip != "pistol_baqiang_1" && levelId is not (24 or 26))
            Response();
    }

    /// <summary>Starts a reaction: freeze, the exclamation mark, then look around or flee.</summary>
    public void Response()
    {
        if (newLevel || huifuBool) return;
        if (levelId == 3 && (Node.Parent?.Name == "feiji" || CurrentClip == "huishou")) return;
        // Has to be read before Play switches to Idle1; the callbacks later resume this clip or
        // test its name.
        nowPlayAnimName = CurrentClip;
        huifuBool = true;
        // While RunOutAll is set the person is neither idled nor stopped, so the mark does not
        // interrupt a flight. Levels 41 and 42 stop the person in either case.
        if (!RunOutAll)
        {
            Play(Constants.AnimName.Idle1);
            stopMoveBool = true;
        }
        if (levelId is 41 or 42) stopMoveBool = true;
        if (gantanhaoAnim == null) return;
        gantanhaoAnim.Node.SetActive(true);
        if (tanhaoObj != null)
        {
            if (peopleInfo.biaoqingBool)
            {
                // In level 4 a death replaces the person's own emote id with 7. The emote stands
                // in for tanhaoObj, which is hidden for that reason.
                int id = levelId == 4 && ScenesInfo.instance is { peopleDie: true } ? 7 : peopleInfo.qqBiaoQingId;
                if (shentiTexiaoPoint != null) UIPool.instance?.CreateItemBiaoQing(3, shentiTexiaoPoint.Node, id, false, false);
                tanhaoObj.Node.SetActive(false);
            }
            else tanhaoObj.Node.SetActive(true);
        }
        gantanhaoAnim.Play("GanTanHao");
        // The next stage is the callback of this listener, so a stopped person stays stopped until
        // ResponseMarkDone or ResponseLookDone clears stopMoveBool.
        StartRoutine(UIManager.Instance.AnimListener(gantanhaoAnim, "GanTanHao", ResponseMarkDone));
    }

    /// <summary>
    /// ResponseMarkDone indexes this with a random 0 to 2, so the range there and the number of
    /// entries have to change together.
    /// </summary>
    static readonly string[] lookAround = { "zhangwang", "zhangwang1", "zhangwang2" };

    void ResponseMarkDone()
    {
        gantanhaoAnim?.Node.SetActive(false);
        if (ScenesInfo.instance is not { peopleDie: true })
        {
            if (levelId == 25) wenjianjia?.SetActive(false);
            zhangWangNum = World.Random.Range(0, 3);
            // gunId 0 gets the third clip, except in level 7; otherwise the random index decides.
            zhangwangName = peopleInfo.gunId == 0 && levelId != 7 ? lookAround[2] : lookAround[zhangWangNum];
            // The look-around plays on p_Anim, so anim is switched off meanwhile. ResponseLookDone
            // turns it on again, and so does DeathSteps if the person dies first.
            if (anim != null) anim.Enabled = false;
            if (p_Anim != null)
            {
                p_Anim.Play(zhangwangName);
                StartRoutine(UIManager.Instance.AnimListener(p_Anim, zhangwangName, ResponseLookDone));
            }
            else ResponseLookDone();
        }
        else
        {
            stopMoveBool = false;
            if (levelId is 7 or 30 or 31 or 32 or 33 or 41)
            {
                if (!die)
                {
                    // Clearing huifuBool lets this person react to the next shot. The flight
                    // branch below leaves it set, so a fleeing person is not frozen by another
                    // alert.
                    huifuBool = false;
                    if (levelId == 7 && peopleInfo.gunId != 99)
                    {
                        peopleInfo.moveBool = false;
                        Play(Constants.AnimName.shock_2);
                    }
                    else anim?.Play(nowPlayAnimName);
                }
            }
            else
            {
                SetRunOutAll(true);
                peopleInfo.runOut = true;
                // A level already won takes the flight back, clearing the same two flags that
                // RunOutIng tests.
                if (levelId == 28 && LevelWon)
                {
                    SetRunOutAll(false);
                    peopleInfo.runOut = false;
                }
            }
        }
        // These level rules follow either branch. With p_Anim missing they also come after
        // ResponseLookDone, which has then been called directly.
        if (levelId == 34) SetRunOutAll(true);
        if (levelId == 48) peopleInfo.moveBool = false;
        if (levelId == 51)
        {
            // Undoes a flight set up above. With fanying off, OutTime6 no longer makes this person
            // react.
            SetRunOutAll(false);
            peopleInfo.runOut = false;
            Play(Constants.AnimName.HaiPa);
            peopleInfo.fanying = false;
        }
    }

    void ResponseLookDone()
    {
        // Comes before the Play and SetBool calls below, because ResponseMarkDone left anim
        // disabled.
        if (anim != null) anim.Enabled = true;
        var info = peopleInfo;
        if (!die)
        {
            stopMoveBool = false;
            huifuBool = false;
            if (nowPlayAnimName == "haipa") Play(Constants.AnimName.HaiPa);
            else
            {
                if (levelId == 17 && IsTarget)
                {
                    // With shooting set, BaQiang starts counting to the draw while the body turns.
                    info.shooting = true;
                    TurnWorld(info.moveObj, new Vector3(0, 66, 0), 0.5f);
                }
                else if (nowPlayAnimName is not ("Idle1" or "Idle2") && !runOutIng)
                {
                    if (nowPlayAnimName.Length > 0) anim?.Play(nowPlayAnimName);
                    if (levelId == 42 && Node.Name is "2" or "4") Play(Constants.AnimName.Walk_NoGun);
                }
                if (nowPlayAnimName == "kvx_pistol_walk_1") SetBool(Constants.AnimName.kvx_pistol_walk_1, true);
            }
            if (levelId == 9 && ScenesInfo.instance is { targetBool: true } && PeoplePool.instance is { } pool)
                foreach (var item in pool.peopleItemList)
                    if (item.GetComponent<Ai>() is { peopleId: Constants.PeopleId.qvz } q) q.peopleInfo.moveBool = false;
            if (levelId == 18)
            {
                if ((Node.Name == "2" && info.moveId == 2) || (Node.Name == "4" && Person(3) is { die: true }))
                {
                    Play(Constants.AnimName.Run_NoGun);
                    info.moveSpeed = 1;
                }
            }
            // Here the look-around itself leads to a flight, with no death needed. A won level is
            // left out, as in the cancelled flight of ResponseMarkDone.
            if (levelId == 28 && !LevelWon)
            {
                Play(Constants.AnimName.Run_NoGun);
                info.moveSpeed = 1;
                SetRunOutAll(true);
                info.runOut = true;
                info.runEndFaile = true;
            }
            if (levelId == 48 && IsTarget && Person(1) is { } p1 && Person(0) is { } p0)
            {
                p1.peopleInfo.moveBool = false;
                p1.peopleInfo.shooting = true;
                // A count above 0 is what JujiWaitTimeShooting requires before it runs for person
                // 1.
                p1.peopleInfo.waitTimeShooting = 120;
                if (info.moveObj != null && p0.peopleInfo.moveObj != null)
                    World.Tweens.LookAt(info.moveObj, p0.peopleInfo.moveObj.Position, 0.5f).OnComplete(() =>
                    {
                        Reasons?.DefeatReason10();
                        // The person may have died during the half-second turn, so die is tested
                        // again; the defeat reason and SetWaitShooting apply regardless.
                        if (!die) SetBool(Constants.AnimName.Idle1, true);
                        SetWaitShooting(true);
                    });
            }
            if (levelId == 40)
            {
                SetRunOutAll(true);
                info.runOut = true;
                info.runEndFaile = true;
            }
            if (IsTarget && levelId is 39 or 15)
            {
                // Set before the call that re-arms the person. With both countdowns running on a
                // counter at 0, the 20 are used up in 10 calls of Shoot.
                info.waitTimeShooting = 20;
                StopBaQiangShooting();
            }
            bool shot = ScenesInfo.instance is { shootingPeople: true };
            if (IsTarget && shot && levelId is 7 or 8 or 10 or 12 or 25 or 45 or 46)
            {
                if (levelId == 25) ShowHideWenjianjia(false);
                SetBool(Constants.AnimName.kvx_pistol_walk_1, false);
                StopAndRunOut();
                // Runs after StopAndRunOut: the flight as a whole stays on, but persons 1 to 3
                // lose their own runOut and RunOutIng passes them over.
                if (levelId == 45)
                    foreach (int n in new[] { 1, 2, 3 })
                        if (Person(n) is { } p) p.peopleInfo.runOut = false;
                if (levelId == 46) TurnDoors(2, 3, v4, v5);
            }
            if (IsTarget && shot && levelId == 20) StopAndRunOut();
        }
        // Stands outside the die test, so in level 50 the end of the look-around loses the level
        // even if this person was killed meanwhile.
        if (levelId == 50)
        {
            Reasons?.DefeatReason19();
            if (Player.Instance is { } player) player.gameSuccessBool = false;
            ShowResult();
        }
    }

    /// <summary>Makes this person flee now.</summary>
    public void StopAndRunOut()
    {
        // stopMoveBool is not touched here, so RunOutIng will not move the person until it has
        // been cleared. Turning fanying off below keeps OutTime6 from starting a reaction during
        // the flight.
        if (newLevel) return;
        SetBool(Constants.AnimName.Idle1, false);
        SetBool(Constants.AnimName.Idle2, false);
        SetBool(Constants.AnimName.Idle3, false);
        peopleInfo.pingpongStop = false;
        SetRunOutAll(true);
        peopleInfo.runOut = true;
        peopleInfo.moveBool = false;
        peopleInfo.fanying = false;
    }

    /// <summary>
    /// RunOutIng picks by index 0 to 4. Index 3 is reserved for bzp; anyone else who draws it runs
    /// with the first clip.
    /// </summary>
    static readonly Constants.AnimName[] runClips =
    {
        Constants.AnimName.Run_NoGun, Constants.AnimName.Run_NoGun1, Constants.AnimName.Run_NoGun2,
        Constants.AnimName.Run_NoGun3, Constants.AnimName.Run_NoGun4,
    };

    /// <summary>One step of flight towards the exit points.</summary>
    public void RunOutIng()
    {
        if (newLevel) return;
        var info = peopleInfo;
        var body = info.moveObj;
        if (die || !info.runOut || body == null || stopMoveBool || levelId == 48 || !RunOutAll) return;
        runOutIng = true;
        // First step of the flight: the target and the running clip are chosen once, and
        // runOutBool keeps later steps from choosing again.
        if (!runOutBool)
        {
            if (anim != null) outPoint = OutPointInit(false);
            runIng = true;
            runOutBool = true;
            if (info.gunId != 0)
            {
                rangeNum = levelId == 3 ? 0 : World.Random.Range(0, 5);
                var clip = runClips[rangeNum];
                if (rangeNum == 3 && peopleId != Constants.PeopleId.bzp) clip = Constants.AnimName.Run_NoGun;
                Play(clip);
                if (levelId == 41) Play(Constants.AnimName.Run);
            }
            else Play(Constants.AnimName.Run);
        }
        float dt = World.Clock.DeltaTime;
        float speed = PeoplePool.instance?.runOutSpeed ?? 1f;
        // The step is speed times frame time, so at speed 1 and a frame of 0.02 s the body moves
        // 0.02 units.
        body.Position = Maths.MoveTowards(body.Position, outPoint, speed * dt);
        var dir = outPoint - body.Position;
        // Standing exactly on the target gives a direction of zero length, and normalizing that
        // would yield NaN, so the rotation is left alone.
        if (dir.LengthSquared() > 1e-12f)
            body.Rotation = Maths.Slerp(body.Rotation, Maths.LookRotation(Vector3.Normalize(dir)), 20f * dt);
        if (Vector3.Distance(body.Position, outPoint) > 0.2f) return;
        _outPointId += 1;
        // Counts the stops reached. With outPointId 3 in level 42 and the counter at 0, the first
        // arrival leads on to outPoint2, the second to outPoint3, and the third ends the flight.
        if (_outPointId < info.outPointId)
        {
            var next = levelId == 42 && _outPointId >= 2 ? info.outPoint3 : info.outPoint2;
            // If the next point is missing the old target stays, so the following step counts as
            // another arrival and the flight still ends.
            if (next != null) outPoint = next.Position;
            return;
        }
        info.runOut = false;
        // Decides what reaching the exit means. In the first group a target's arrival calls Stop,
        // in 28, 34 and 35 anyone's does; a level not listed merely ends the flight.
        switch (levelId)
        {
            case 7 or 8 or 9 or 10 or 12 or 20 or 25 or 27 or 40 or 42 or 45 or 46:
                if (IsTarget) Stop();
                break;
            case 28 or 34 or 35: Stop(); break;
            case 14: if (peopleId == Constants.PeopleId.zqk) Stop(); break;
            case 41:
                if (info.gunId != 0)
                {
                    SetBool(Constants.AnimName.Idle1, true);
                    SetBool(Constants.AnimName.talk_7, true);
                }
                else
                {
                    SetBool(Constants.AnimName.Idle2, true);
                    int talk = World.Random.Range(0, 3);
                    SetBool(talk == 0 ? Constants.AnimName.talk_8 : talk == 1 ? Constants.AnimName.talk_9 : Constants.AnimName.talk_10, true);
                }
                break;
        }
    }

    /// <summary>The first exit point of a flight; with <paramref name="have"/> the player turns to the scene's look-at point.</summary>
    public Vector3 OutPointInit(bool have)
    {
        var info = peopleInfo;
        // Candidates run from general to specific and a later one overwrites an earlier, so the
        // order of the blocks matters: level 42 with moveId 2 goes from outPoint through outPoint2
        // to outPoint3. If nothing applies, the previous _outPoint is returned. The method may
        // also change moveSpeed, outPointId and the player's downObj.
        var result = _outPoint;
        var env = LevelScene();
        var group = env?.outPoint;
        if (group != null && group.Node.Children.Count > 0 && info.moveObj is { } body)
        {
            var kids = group.Node.Children;
            var c0 = kids[0].Transform.Position;
            var pick = c0;
            if (kids.Count > 1)
            {
                var c1 = kids[1].Transform.Position;
                // The nearer of the first two children wins and a tie goes to the first; further
                // children are not considered.
                if (Vector3.Distance(body.Position, c1) < Vector3.Distance(body.Position, c0)) pick = c1;
            }
            // Keeps the body's own height, so the flight does not climb or sink towards the
            // marker.
            result = new Vector3(pick.X, body.Position.Y, pick.Z);
            if (have && Player.Instance is { } player) player.downObj = env!.lookAtObj;
        }
        var route = info.movePoint;
        if (levelId is 5 or 27 && route != null && route.Node.Children.Count > 0)
        {
            result = route.Node.Children[0].Transform.Position;
            if (levelId == 27) info.moveSpeed = 1.5f;
            if (levelId == 5 && Node.Name == "3" && route.Node.Children.Count > 1) result = route.Node.Children[1].Transform.Position;
        }
        if (levelId is 7 or 8 or 9 or 10 or 11 or 12 or 14 or 15 or 16 or 17 or 20 or 23 or 25 or 28 or 32 or 34 or 39
                or 40 or 41 or 42 or 44 or 45 or 46 or 49 or 50 && info.outPoint != null)
            result = info.outPoint.Position;
        if (levelId == 20 && info.moveId > 2)
        {
            if (info.outPoint2 != null) result = info.outPoint2.Position;
            // Leaves a single stop: on the first arrival the counter becomes 1, the test 1 < 1
            // fails and the flight ends.
            info.outPointId = 1;
        }
        if (levelId == 42)
        {
            if (info.moveId > 0 && info.outPoint2 != null) result = info.outPoint2.Position;
            if (info.moveId > 1)
            {
                if (info.outPoint3 != null) result = info.outPoint3.Position;
                info.outPointId = 1;
            }
        }
        if (((levelId == 46 && info.moveId > 2) || (levelId == 10 && info.moveId > 1)) && info.outPoint2 != null)
            result = info.outPoint2.Position;
        _outPoint = result;
        return result;
    }

    /// <summary>The delayed flight start of level 3; elsewhere it does nothing.</summary>
    public IEnumerator RunOut()
    {
        // OutTime1 starts this routine whatever the level, so the other levels have to pass
        // through without effect.
        if (levelId != 3 || die || !peopleInfo.runOut)
        {
            yield return null;
            yield break;
        }
        yield return Wait.Seconds(0.6f);
        // Passing true also hands the scene's look-at point to the player. The target is set 0.6 s
        // in, and runIng follows at 1 s for qvz and kvx.
        if (anim != null) outPoint = OutPointInit(true);
        yield return Wait.Seconds(0.4f);
        if (peopleId is Constants.PeopleId.qvz or Constants.PeopleId.kvx) runIng = true;
    }

    /// <summary>Stun stars over the head.</summary>
    public void XingXingAnim()
    {
        if (XingXing == null) return;
        XingXing.Node.SetActive(true);
        XingXing.Play("XuanYun");
        StartRoutine(UIManager.Instance.AnimListener(XingXing, "XuanYun", () => XingXing.Node.SetActive(false)));
    }
}
