/*
 * Supplies the level-specific bodies of the walking hooks, called from WaitTime, MovePingPong,
 * PingpongStop and WaitTimeAndMove. Each picks its case by levelId, often narrowed by peopleId or
 * the node's name, and acts by changing peopleInfo, animator flags or other people reached through
 * Person. Values set here are read again by the calling step, so timing matters: waitTimeAndMove
 * set in NextPointRules governs the arrival being handled, and ResumeRules often zeroes it to
 * prevent another stop. WaitTime49 is not a hook but a step of its own in OnPhysicsStep.
 */
using System.Numerics;

namespace Farsight.Game.people;

// Level rules of the walking steps, step by step, each keyed by the content level.
public sealed partial class Ai
{
    partial void WalkStartState(ref bool chosen)
    {
        var info = peopleInfo;
        // Set before any branch, so WaitTime's general choice is skipped even where the rules
        // below deliberately play nothing.
        chosen = true;
        if (levelId == 16)
        {
            if (info.shooting && !info.protectedBool)
            {
                Play(Constants.AnimName.kvx_pistol_walk_1);
                info.moveBool = true;
            }
            else Play(Constants.AnimName.Walk_NoGun);
            return;
        }
        if (info.gunId == 0) Play(Constants.AnimName.Walk);
        else if (info.animName is Constants.AnimName.jujipaxing or Constants.AnimName.jujiguodu) Play(info.animName);
        else if (levelId is 3 or 36) { /* keeps its current state */ }
        else if (levelId == 5 && peopleId == Constants.PeopleId.zqk)
        {
            SetBool(Constants.AnimName.Idle1, false);
            return;
        }
        else
        {
            SetBool(Constants.AnimName.Idle1, false);
            Play(Constants.AnimName.Walk_NoGun);
        }
        // A second choice on top of the first: these people get the basic state above and then
        // their special one. Level 36 played nothing above, so there only node 3 changes state.
        if (levelId == 40 && info.animName == Constants.AnimName.CallPhone1) Play(Constants.AnimName.call_walk);
        else if (levelId == 43 && Node.Name == "5") Play(Constants.AnimName.Run_NoGun);
        else if (levelId == 49 && Node.Name == "0") Play(Constants.AnimName.call_walk);
        else if (levelId == 36 && Node.Name == "3") Play(Constants.AnimName.Run_NoGun3);
        else if (levelId == 50 && peopleId == Constants.PeopleId.kvx) Play(Constants.AnimName.Run_NoGun);
    }

    partial void WalkStartRules()
    {
        if (levelId == 4)
        {
            var scenes = ScenesInfo.instance;
            // A missing config or tank entry gives scene 0, and the range test below skips an
            // index the scene list does not have.
            int sceneId = ConfigManager.Instance?.levelConfig?.GetTankInfo(levelId)?.sceneId ?? 0;
            if (scenes != null && sceneId >= 0 && sceneId < scenes.scenesList.Count) scenes.scenesList[sceneId]?.OnOpenDoor(1);
        }
        // Replaces the walk state just chosen by WaitTime with the person's own animName.
        if (levelId is 10 or 11 or 24) Play(peopleInfo.animName);
        if (levelId is 11 or 24 or 38 && peopleId == Constants.PeopleId.bzp)
        {
            // Only the emote depends on the attachment point; the sound plays either way.
            if (shentiTexiaoPoint != null) UIPool.instance?.CreateItemBiaoQing(3, shentiTexiaoPoint.Node, peopleInfo.qqBiaoQingId, false, false);
            Sound(Enums.SoundId.Lv8Woman);
        }
    }

    partial void ApproachRules(float distance)
    {
        // Brakes the taxi within 1 unit of its current route point. As this runs on each walking
        // step, the speeds ease down gradually and are not set at once.
        if (levelId != 12 || peopleId != Constants.PeopleId.Taxi || distance >= 1f) return;
        if (!brakeBool)
        {
            // Latched so that the sound plays on the first braking step only.
            brakeBool = true;
            Sound(Enums.SoundId.brake);
        }
        float k = World.Clock.DeltaTime * 1.5f;
        // Moves a fraction k of the way to 0.2: with a step time of 0.02, k is 0.03 and a speed of
        // 3 drops to 2.916. Aiming at 0.2 instead of 0 keeps the taxi rolling until it is within
        // arrival range, and the clamp prevents overshooting.
        peopleInfo.moveSpeed += (0.2f - peopleInfo.moveSpeed) * Math.Clamp(k, 0, 1);
        peopleInfo.wheelSpeed += (2f - peopleInfo.wheelSpeed) * Math.Clamp(k, 0, 1);
    }

    partial void PauseRules()
    {
        var info = peopleInfo;
        switch (levelId)
        {
            case 8: SetBool(Constants.AnimName.talk_01, true); break;
            case 9:
                // Odd stops last 180 steps and include the turn and wave. PauseEndRules then puts
                // the time back to 0, so an even stop ends in the step it began.
                if (stopTimeNum % 2 == 1)
                {
                    info.pingpongStopTime = 180;
                    TurnLocal(info.moveObj, Vector3.Zero, 1f, () =>
                    {
                        Log.Info("播放挥手...");
                        // The person may have been killed during the turn, so die is tested when
                        // the tween completes.
                        if (!die) Play(Constants.AnimName.huishou);
                    });
                }
                break;
            case 40 when info.animName == Constants.AnimName.CallPhone1:
                // The caller's stops differ by number: the first has time 0 and passes at once,
                // the second holds the phone idle for 180 steps, and the third leaves the route
                // for good by clearing moveBool and pingpong and raising the walk-out flags. From
                // then on runEndFaile makes reaching Stop count as an escape.
                if (stopTimeNum == 2)
                {
                    SetBool(Constants.AnimName.CallPhoneIdle, true);
                    info.pingpongStopTime = 180;
                }
                else info.pingpongStopTime = 0;
                if (stopTimeNum == 3)
                {
                    info.moveBool = false;
                    info.pingpong = false;
                    walkOutBool = walkOutIngBool = true;
                    info.runEndFaile = true;
                }
                break;
        }
    }

    partial void PingPongArrivalRules()
    {
        var info = peopleInfo;
        if (levelId == 28)
        {
            stopTimeNum += 1;
            // Nothing happens for counts 1 to 14; from 15 on, persons 1 and 2 are sent running,
            // with runEndFaile set so that the end of their run loses the level.
            if (stopTimeNum < 15) return;
            if (Person(1) is { } p1)
            {
                p1.Play(Constants.AnimName.Run_NoGun);
                p1.peopleInfo.moveSpeed = 1;
                p1.peopleInfo.runOut = true;
                p1.peopleInfo.runEndFaile = true;
            }
            if (Person(2) is { } p2)
            {
                p2.Play(Constants.AnimName.Run_NoGun);
                p2.peopleInfo.moveSpeed = 1;
            }
            SetRunOutAll(true);
            if (Person(2) is { } q2)
            {
                q2.peopleInfo.runOut = true;
                q2.peopleInfo.runEndFaile = true;
            }
        }
        else if (levelId == 48)
        {
            stopTimeNum += 1;
            // The first counted arrival passes; the second sets off the blast, records the defeat
            // and kills this person and person 0. Clearing moveBool ends the walking.
            if (stopTimeNum < 2) return;
            ScenesInfo.instance?.Blast(true);
            Reasons?.DefeatReason10();
            info.moveBool = false;
            theRestVlumeNum = 0;
            if (info.moveObj != null) Fx(2, info.moveObj.Position, qu90);
            Die(false, false);
            Person(0)?.Die(false, false);
        }
        else if (levelId == 49)
        {
            stopTimeNum += 1;
            // Each walker on this level counts its own arrivals, but only node 0 acts, from its
            // second on.
            if (Node.Name != "0" || stopTimeNum < 2) return;
            if (ScenesInfo.instance is { } scenes) scenes.yinbao = true;
            var p1 = Person(1);
            if (p1 != null)
            {
                p1.peopleInfo.blast?.Node.SetActive(true);
                p1.peopleInfo.moveObj?.Node.SetActive(false);
            }
            ScenesInfo.instance?.Blast(true);
            if (p1 != null) Fx(2, p1.Transform.Position, qu90);
            info.moveBool = false;
            SetBool(Constants.AnimName.Idle1, true);
            // Person 5 starts running only if person 1 exists and is not marked dead after the
            // blast.
            if (p1 is { die: false } && Person(5) is { } p5)
            {
                p5.peopleInfo.moveSpeed = 1;
                p5.Play(Constants.AnimName.Run_NoGun3);
            }
        }
    }

    partial void BeforeNextPoint()
    {
        // moveId is still the point just reached, so this makes the stop at point 1 last 480
        // steps.
        if (levelId == 20 && peopleInfo.moveId == 1) peopleInfo.waitTimeAndMove = 480;
    }

    partial void NextPointRules()
    {
        var info = peopleInfo;
        // Already the next point's index: id 2 means the person has just reached point 1 and any
        // wait set below is served there.
        int id = info.moveId;
        if (levelId == 10 && peopleId == Constants.PeopleId.zqk && id == 2) info.waitTimeAndMove = 180;
        Lv18People();
        Lv20People();
        switch (levelId)
        {
            case 25 when peopleId == Constants.PeopleId.kvx:
                // Later target checks see the new type, such as the level-25 case in
                // WaitTimeAndMove.
                info.peopleType = Constants.PeopleType.target;
                TurnLocal(info.moveObj, new Vector3(0, -75, 0), 0.5f, () => { if (!die) Play(Constants.AnimName.kanwenjian); });
                break;
            case 24 when peopleId == Constants.PeopleId.qvz:
                ShowHideDao(true);
                SetBool(Constants.AnimName.weixie, true);
                StartRoutine(Lv24Stop());
                break;
            case 33: info.moveSpeed = 1.2f; break;
            case 42:
                if (IsTarget && id == 2)
                {
                    TurnLocal(info.moveObj, new Vector3(0, 170, 0), 1f);
                    info.waitTimeAndMove = 400;
                    phoneObj?.SetActive(true);
                    SetBool(Constants.AnimName.CallPhone1, true);
                }
                // One of the two flags is picked at random at each advance; WaitTimeAndMove clears
                // both after a timed stop.
                if (Node.Name == "4") SetBool(World.Random.Range(0, 2) == 0 ? Constants.AnimName.naotou : Constants.AnimName.huitou, true);
                break;
            case 44 when Node.Name == "2":
                // In walking order: the doors turn on leaving point 1, the 180-step wait falls at
                // point 2, and the doors turn again on leaving point 3. ResumeRules zeroes the
                // wait in between, so point 3 has no stop.
                if (id == 3) info.waitTimeAndMove = 180;
                else if (id == 2) TurnDoors(0, 1, v4, v5);
                else if (id == 4) TurnDoors(0, 1, v6, v6);
                break;
            case 46:
                // Has to come before the id 2 case below, which sets 480 again. Node 0 thus stops
                // at point 1 and passes the others.
                if (Node.Name == "0") info.waitTimeAndMove = 0;
                if (id == 1 && Node.Name == "0") TurnDoors(2, 3, v4, v5);
                if (id == 2 && Node.Name == "1")
                {
                    // The change of clothes is handed to TurnDoors as a callback instead of being
                    // run here directly.
                    TurnDoors(2, 3, v6, v6, ChangeClothesLv46);
                }
                if (id == 2 && Node.Name == "1") info.waitTimeAndMove = 180;
                if (id == 2 && Node.Name == "0") info.waitTimeAndMove = 480;
                break;
            case 49 when Node.Name == "5":
                SetBool(Constants.AnimName.huitou, true);
                break;
        }
    }

    void ChangeClothesLv46()
    {
        if (GetComponent<CharacterCombine>() is { } outfit)
        {
            outfit.characterCombineInfo.hairstyleId = Constants.HairstyleId.zqk_toufa;
            outfit.characterCombineInfo.underwearId = Constants.UnderwearId.zqk_liyi;
            // Called after both ids are changed so that it works with the new ones. A person
            // without the component skips this and still gets the ShowHideGWB call.
            outfit.Init();
        }
        ShowHideGWB(true, peopleInfo.gongwenbaoId);
    }

    partial void ArrivalLevel50Rule()
    {
        // Runs after moveId has advanced, so this is reached on leaving point 0, or on stopping
        // when point 1 is the last. Success is recorded before HudDie ends the level.
        if (levelId != 50 || peopleInfo.moveId != 1) return;
        if (Player.Instance is { } player) player.gameSuccessBool = true;
        LevelLinks.HudDie();
    }

    partial void TimedStopRules()
    {
        var info = peopleInfo;
        if (levelId == 14)
        {
            // On a multi-point route 1 stands for the stop at point 0 and 2 for the stop at point
            // 1.
            if (info.moveId == 1)
            {
                if (peopleId == Constants.PeopleId.zqk)
                {
                    SetBool(Constants.AnimName.CallPhone1, true);
                    phoneObj?.SetActive(true);
                }
                else if (peopleId == Constants.PeopleId.bzp) SetBool(Constants.AnimName.huitou, true);
            }
            else if (info.moveId == 2)
            {
                if (peopleId == Constants.PeopleId.zqk) SetBool(Constants.AnimName.naotou, true);
                // Applies to everyone at this stop, not just zqk, and takes effect now because the
                // count is compared with it only after the arrival is handled.
                info.waitTimeAndMove = 2400;
            }
        }
        if (levelId == 45 && Node.Name == "4") info.fanying = false;
    }

    partial void PauseEndRules()
    {
        // The count was raised on arrival, so the end of the very first pause already starts the
        // run.
        if (levelId == 8 && stopTimeNum > 0)
        {
            StopAndRunOut();
            if (Person(1) is { } p1)
            {
                p1.SetBool(Constants.AnimName.Idle1, true);
                p1.SetBool(Constants.AnimName.talk_02, false);
            }
        }
        if (levelId == 9) peopleInfo.pingpongStopTime = 0;
    }

    partial void ResumeRules()
    {
        var info = peopleInfo;
        if (anim != null)
        {
            if (levelId is 10 or 25) Play(Constants.AnimName.Walk_NoGun);
            if (levelId == 5 && Node.Name == "3")
            {
                info.moveSpeed = 1;
                Play(Constants.AnimName.Run_NoGun);
                info.fanying = false;
            }
            // Keeps later arrivals from stopping again; the 180 steps set in NextPointRules were
            // meant for one point.
            if (levelId == 10 && peopleId == Constants.PeopleId.zqk) info.waitTimeAndMove = 0;
        }
        if (levelId == 25 && IsTarget) juqiangBool = true;
        if (levelId == 24 && peopleId == Constants.PeopleId.qvz) info.waitTimeAndMove = 0;
        if (levelId == 44 && Node.Name == "2") info.waitTimeAndMove = 0;
        if (levelId == 45 && IsTarget)
        {
            // Armed and zeroed together, before OnPhysicsStep comes to DetonatelV45 later in the
            // same step.
            detonatelBoolLv45 = true;
            _detonatelTimeLv45 = 0;
            Play(Constants.AnimName.Run_NoGun);
            info.moveSpeed = 1;
        }
        if (levelId == 46 && Node.Name == "1")
        {
            info.waitTimeAndMove = 0;
            TurnDoors(2, 3, v4, v5);
        }
    }

    /// <summary>Level 49: the phone call of the target, once, after its wait.</summary>
    public void WaitTime49()
    {
        // A failing guard only suspends the wait: the count is kept and continues once all
        // conditions hold again.
        if (newLevel || levelId != 49 || die || !IsTarget || !GameStarted || PlayerDie || RunOutAll) return;
        if (ScenesInfo.instance is { shootingNull: true } || !waitTime40Bool1) return;
        waitTime40Time2 += 1;
        // With waitTime40Time1 at 300 the call plays on the 300th counted step. Clearing
        // waitTime40Bool1 then keeps it from repeating.
        if (waitTime40Time2 < waitTime40Time1) return;
        phoneObj?.SetActive(true);
        Play(Constants.AnimName.CallPhone1);
        waitTime40Time2 = 0;
        waitTime40Bool1 = false;
    }
}
