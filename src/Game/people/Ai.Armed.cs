/*
 * Runs armed people from the draw to the shot that loses the level. BaQiang counts to the draw and
 * BaQiangShooting draws without a count; after that LoopShooting repeats harmless fire in the
 * shoot-out levels, while Shoot advances the lethal countdown. When the countdown ends, OutTime1
 * fires after a short wait and OutTime2 makes the protected people fall through Die. Level 6 puts
 * WarningShot and the second timer of TimeLv6Shooting in between. The counters advance once per
 * call, not by elapsed time, so their lengths depend on how often the methods are called.
 */
using System.Collections;
using System.Numerics;

namespace Farsight.Game.people;

// Armed people: the draw, the fire loop of shoot-outs, the lethal-shot countdown and its shot.
public sealed partial class Ai
{
    /// <summary>
    /// jujiguodu is not covered, so callers that treat it like a sniping pose have to test for it
    /// separately.
    /// </summary>
    static bool IsSnipingPose(Constants.AnimName a) => a is Constants.AnimName.Sniping_Idle1 or Constants.AnimName.Sniping_Idle2;

    /// <summary>
    /// danshouBaQiang has to be settled before this call; BaQiang forces it for levels 16 and 17
    /// just before drawing.
    /// </summary>
    void PlayDraw() => Play(danshouBaQiang ? Constants.AnimName.pistol_baqiang_1 : Constants.AnimName.Baqiang);

    /// <summary>Counts to the draw of an armed person and draws, once.</summary>
    public void BaQiang()
    {
        if (newLevel) return;
        var info = peopleInfo;
        if (!info.shooting || baqiangBool || die || stopMoveBool) return;
        baqiangTime += 1;
        // With _time18 at 60 the first 59 calls return here and the 60th draws. At 0 the first
        // call draws.
        if (_time18 > baqiangTime) return;
        // Set before the walking test, so a person still on its route uses up its one pass here
        // and is not drawn by a later call.
        baqiangBool = true;
        baqiangTime = 0;
        // a person still walking is not drawn here; the end of its route can draw it
        if (info.moveBool) return;
        // Arms the fire loop in any level; LoopShooting itself filters out the levels that have
        // none.
        StartRoutine(OutLoopShooting());
        if (info.animName != Constants.AnimName.stand_12) ShowGun(1);
        juqiangBool = true;
        // These levels show the gun and arm the loop, but play no draw clip and skip the level
        // rules below.
        if (levelId is 26 or 31 or 35 or 37) return;
        // Sniping poses, jujiguodu and stand_12 keep their own stance instead of the general draw
        // clip.
        if (!IsSnipingPose(info.animName) && info.animName != Constants.AnimName.jujiguodu)
        {
            if (levelId == 17) danshouBaQiang = false;
            if (levelId == 16) danshouBaQiang = true;
            if (info.animName != Constants.AnimName.stand_12) PlayDraw();
        }
        if (info.animName == Constants.AnimName.jujiguodu) Play(Constants.AnimName.jujiguodu);
        switch (levelId)
        {
            case 4: SetWaitShooting(true); break;
            case 16: if (info.shooting) StartRoutine(Move16()); break;
            case 17:
                TurnWorld(info.moveObj, new Vector3(0, 66, 0), 0.5f);
                SetWaitShooting(true);
                break;
            case 3: lv3Bool = true; return;
            case 23:
                // The draw sends person 2 running: the idle flag is cleared first, then the route
                // is switched on with index 1 and speed 1.
                if (Person(2) is { } p2)
                {
                    p2.SetBool(Constants.AnimName.Idle1, false);
                    p2.peopleInfo.moveBool = true;
                    p2.peopleInfo.moveId = 1;
                    p2.peopleInfo.moveSpeed = 1;
                    p2.Play(Constants.AnimName.Run_NoGun);
                }
                break;
            case 33:
                UIPool.instance?.HideFirstBubble();
                break;
            case 39:
                SetWaitShooting(true);
                // The draw frightens persons 1 and 2, provided they are still alive, since HaiPa
                // would otherwise replace a death clip.
                foreach (int n in new[] { 1, 2 })
                    if (Person(n) is { die: false } p) p.Play(Constants.AnimName.HaiPa);
                break;
        }
    }

    /// <summary>Draws at once.</summary>
    public void BaQiangShooting()
    {
        if (newLevel) return;
        var info = peopleInfo;
        // Requires shooting to be set already, which is why StopBaQiangShooting raises its flags
        // before calling this.
        if (!info.shooting || PlayerDie) return;
        if (info.animName is not (Constants.AnimName.stand_12 or Constants.AnimName.stand_11)) ShowGun(1);
        juqiangBool = true;
        string clip = CurrentClip;
        // A clip that already shows the pistol is not restarted, and sniping poses stay as they
        // are.
        if (!IsSnipingPose(info.animName) && clip != "pistol_baqiang_1" && clip != "kvx_pistol_walk_1")
        {
            if (info.animName != Constants.AnimName.stand_12) PlayDraw();
            if (levelId == 4 && Person(0) is { die: false } p0) p0.Play(Constants.AnimName.HaiPa);
        }
        // Drawing alone does not lead to the lethal shot; baqiangShooting marks the people for
        // whom it should.
        if (info.baqiangShooting) SetWaitShooting(true);
    }

    /// <summary>Re-arms a person and draws at once.</summary>
    public void StopBaQiangShooting()
    {
        if (newLevel) return;
        // With a threshold of 0, a BaQiang that has not drawn yet passes its count on the next
        // call. The two shooting flags must be set before BaQiangShooting, which tests both.
        _time18 = 0;
        peopleInfo.moveBool = false;
        peopleInfo.baqiangTime = 10;
        peopleInfo.shooting = true;
        peopleInfo.baqiangShooting = true;
        BaQiangShooting();
        if (levelId == 39) phoneObj?.SetActive(false);
    }

    /// <summary>Arms the fire loop one frame later.</summary>
    public IEnumerator OutLoopShooting()
    {
        // The wait keeps the first shot of the loop out of the frame in which the gun is drawn.
        yield return null;
        loopShootingBool = true;
    }

    /// <summary>An animation event that does nothing.</summary>
    public void KaiQiang() { }

    static bool IsLoopLevel(int level) => level is 26 or 30 or 31 or 33 or 35 or 36 or 37 or 51 or 52 or 53 or 54;

    /// <summary>The fire loop of the shoot-out levels: for show only, it harms nobody.</summary>
    public void LoopShooting()
    {
        if (newLevel || !IsLoopLevel(levelId) || PlayerDie || !GameStarted) return;
        if (die || anim == null || stopMoveBool) return;
        // loopShootingBool means ready to fire and loopShootingBool2 means waiting. In level 54 a
        // shot sets an interval of 30; the next 29 calls only count, and the 30th makes the person
        // ready and fires in the same call.
        if (loopShootingBool2)
        {
            loopShootingTime2 += 1;
            if (loopShootingTime2 >= loopShootingTime)
            {
                loopShootingBool = true;
                loopShootingBool2 = false;
            }
        }
        if (!loopShootingBool) return;
        // The interval is chosen at each shot, not at each call, so a random one stays fixed for
        // the whole wait.
        loopShootingTime = levelId switch
        {
            54 => 30,
            33 => 25,
            30 or 31 => World.Random.Range(30, 60),
            26 => Node.Name == "6" ? 120 : 240,
            _ => World.Random.Range(40, 120),
        };
        loopShootingTime2 = 0;
        loopShootingBool = false;
        loopShootingBool2 = true;
        var pose = peopleInfo.animName;
        if (levelId is 30 or 33 or 52 or 54)
        {
            Sound(Enums.SoundId.Shooting1);
            // The general firing clip is requested first and the pose's own clip after it, so that
            // the specific one has the last word. Keep this order.
            PlayFromStart(Constants.AnimName.Kaiqiang);
            if (!IsSnipingPose(pose)) PlayFromStart(danshouBaQiang ? Constants.AnimName.pistol_kaiqiang_1 : Constants.AnimName.Kaiqiang);
            if (pose == Constants.AnimName.Sniping_Idle1) PlayFromStart(Constants.AnimName.Sniping_kaiqiang1);
            else if (pose == Constants.AnimName.Sniping_Idle2) PlayFromStart(Constants.AnimName.Sniping_kaiqiang2);
            else if (pose == Constants.AnimName.jujiguodu) PlayFromStart(Constants.AnimName.jujikaiqiang);
            else if (pose == Constants.AnimName.fire01_stand) Play(Constants.AnimName.fire01);
            if (texiaoPoint != null)
            {
                // jujiguodu has its muzzle effect at changTeXiaoPoint2. It is tested separately,
                // as a present texiaoPoint says nothing about the other.
                var at = pose == Constants.AnimName.jujiguodu ? changTeXiaoPoint2 : texiaoPoint;
                if (at != null) Fx(7, at.Position, at.Rotation);
            }
            // Draws of 0 to 3 out of ten values show the effect on person 0, about four shots in
            // ten.
            if (levelId == 30 && World.Random.Range(0, 10) <= 3) Person(0)?.GetComponent<shots.TeXiaoPoint>()?.CreaterTeXiao(1, false);
            if (levelId == 33) Person(0)?.GetComponent<shots.TeXiaoPoint>()?.CreaterTeXiao(7, true);
        }
        else
        {
            // The remaining loop levels play a clip without sound or muzzle effect, and a pose not
            // listed here plays nothing.
            switch (pose)
            {
                case Constants.AnimName.fire01_stand:
                    bool alt = (levelId == 35 && Node.Name is "2" or "4") || (levelId == 26 && Node.Name == "3");
                    Play(alt ? Constants.AnimName.fire : Constants.AnimName.fire01);
                    break;
                case Constants.AnimName.Sniping_Idle1: Play(Constants.AnimName.Sniping_kaiqiang1); break;
                case Constants.AnimName.Sniping_Idle2: Play(Constants.AnimName.Sniping_kaiqiang2); break;
                case Constants.AnimName.jujiguodu: Play(Constants.AnimName.jujikaiqiang); break;
                case Constants.AnimName.Idle1: PlayFromStart(Constants.AnimName.Kaiqiang); break;
                case Constants.AnimName.che01_kaiqiang: PlayFromStart(Constants.AnimName.che01_kaiqiang); break;
                case Constants.AnimName.stand_12: PlayFromStart(Constants.AnimName.stand_12_kaiqiang); break;
            }
            // One value out of ten, so about every tenth shot shows the effect on person 0.
            if (World.Random.Range(0, 10) == 4) Person(0)?.GetComponent<shots.TeXiaoPoint>()?.CreaterTeXiao(1, false);
        }
    }

    /// <summary>The lethal-shot countdown: both variants advance the one counter, so it runs two per step.</summary>
    public void Shoot()
    {
        if (newLevel) return;
        // A person who qualifies for both variants with a count of 120 and a counter at 0 reaches
        // the shot after 60 calls, not 120.
        WaitTimeShooting();
        JujiWaitTimeShooting();
    }

    /// <summary>
    /// When one of these conditions fails, the countdowns return without resetting
    /// _waitTimeShooting, so they resume where they stopped.
    /// </summary>
    bool CountdownRuns => !die && !stopMoveBool && Ui is { waitTimeShootingBool: true } && !PlayerDie && GameStarted;

    bool ProtectedDead => Player.Instance is { protectedObjBool: true };
    /// <summary>
    /// Die sets the flag as soon as the required kills are reached, so a countdown that ends
    /// afterwards fires no shot.
    /// </summary>
    bool LevelWon => Player.Instance is { gameSuccessBool: true };

    /// <summary>The standard countdown of an armed person.</summary>
    public void WaitTimeShooting()
    {
        if (newLevel) return;
        var info = peopleInfo;
        if (!info.shooting || !info.baqiangShooting || !CountdownRuns) return;
        if (ScenesInfo.instance is { xiBool: true }) return;
        _waitTimeShooting += 1;
        // A count of 0 fires on the first call, since 1 < 0 is false.
        if (_waitTimeShooting < info.waitTimeShooting) return;
        if (levelId is 38 or 39) SetGunKill();
        _waitTimeShooting = 0;
        kaiqiangBool = true;
        // Ends this variant, which needs shooting; arming the person again restarts it from 0.
        info.shooting = false;
        if (!info.protectedBool) LevelLinks.HudDie();
        // No shot follows if the level is won or a protected person is already dead; level 47
        // still allows it after such a death.
        if (anim != null && !die && !LevelWon && (!ProtectedDead || levelId == 47))
        {
            SetWaitShooting(false);
            Log.Info("1121");
            StartRoutine(OutTime1(0.5f));
        }
    }

    /// <summary>The sniper countdown: needs a count above 0, not the armed flag.</summary>
    public void JujiWaitTimeShooting()
    {
        if (newLevel) return;
        var info = peopleInfo;
        // 0 means that this countdown is off, and backPaXingBool holds it for a sniper who is
        // pulling back.
        if (info.waitTimeShooting == 0 || backPaXingBool || !CountdownRuns) return;
        // Set from the first counted step, not at the shot. DeathSteps reads it in level 6: a
        // sniper who has begun to count no longer pulls back.
        kaiqiangBool = true;
        _waitTimeShooting += 1;
        if (_waitTimeShooting < info.waitTimeShooting) return;
        if (levelId != 6) SetGunKill();
        // Switches this variant off until somebody assigns a new count, as HostageRule does.
        info.waitTimeShooting = 0;
        _waitTimeShooting = 0;
        info.shooting = false;
        // Level 6 first gets a warning shot, so neither the kill flag nor the HUD's death step is
        // due yet; TimeLv6Shooting calls SetGunKill later.
        if (!info.protectedBool && levelId != 6) LevelLinks.HudDie();
        if (anim != null && !die && !ProtectedDead && !LevelWon)
        {
            SetWaitShooting(false);
            if (levelId == 6) WarningShot();
            else StartRoutine(OutTime1(0.5f));
        }
    }

    void WarningShot()
    {
        // Restarts the timer that TimeLv6Shooting counts; without timeLv6Bool the real shot would
        // never come.
        timeLv6Time = 0;
        timeLv6Bool = true;
        Play(Constants.AnimName.jujikaiqiang);
        if (Person(2) is { die: false } p2) p2.Response();
        if (changTeXiaoPoint2 != null) Fx(7, changTeXiaoPoint2.Position, changTeXiaoPoint2.Rotation);
        if (ScenesInfo.instance?.texiaoPointLv16 is { } hitAt) Fx(1, hitAt.Position, hitAt.Rotation);
    }

    /// <summary>Level 6: 240 steps after the warning shot the sniper fires for real.</summary>
    public void TimeLv6Shooting()
    {
        if (newLevel || levelId != 6 || !timeLv6Bool || die) return;
        timeLv6Time += 1;
        if (timeLv6Time < 240) return;
        // Person 2 is alerted again; Response ignores this if the reaction to the warning shot is
        // still running.
        if (Person(2) is { die: false } p2) p2.Response();
        StartRoutine(OutTime1(0.5f));
        SetGunKill();
        timeLv6Bool = false;
        timeLv6Time = 0;
    }

    /// <summary>The lethal shot, after a short wait.</summary>
    public IEnumerator OutTime1(float _time)
    {
        if (newLevel) yield break;
        // Has an effect in level 3 only, where the flight is prepared while this shot is still
        // waiting.
        StartRoutine(RunOut());
        yield return Wait.Seconds(_time);
        var info = peopleInfo;
        if (info.animName is not (Constants.AnimName.stand_12 or Constants.AnimName.stand_11)) ShowGun(1);
        // Level 16 gives reason 8 if this person has no hit points left, otherwise reason 3. Level
        // 17 calls reason 14 after reason 3, so the order of the calls counts.
        if (levelId == 16 && theRestVlumeNum <= 0) Reasons?.DefeatReason8();
        else Reasons?.DefeatReason3();
        if (levelId == 17) Reasons?.DefeatReason14();
        Sound(Enums.SoundId.Shooting1);
        if (danshouBaQiang) Play(Constants.AnimName.pistol_kaiqiang_1);
        else if (levelId == 6) Play(Constants.AnimName.jujikaiqiang);
        else Play(Constants.AnimName.Kaiqiang);
        if (levelId == 36 && info.animName == Constants.AnimName.stand_12) Play(Constants.AnimName.stand_12_kaiqiang);
        if (texiaoPoint != null)
        {
            // Levels 36 and 6 take the muzzle position from changTeXiaoPoint2 instead of
            // texiaoPoint.
            var at = levelId is 36 or 6 ? changTeXiaoPoint2 : texiaoPoint;
            if (at != null) Fx(7, at.Position, at.Rotation);
        }
        if (levelId == 16) info.moveBool = false;
        StartRoutine(OutTime2());
    }

    /// <summary>The protected people fall to the lethal shot.</summary>
    public IEnumerator OutTime2()
    {
        if (newLevel) yield break;
        // With the usual 0.5 s of OutTime1 the victims fall 0.6 s after the countdown ends.
        yield return Wait.Seconds(0.1f);
        var player = Player.Instance;
        if (player?.aiProtectedOb is { } list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // The list index doubles as the key into aiShootingObDic, so in level 5 just the
                // people entered there are hit. Reordering the list would change the victims.
                if (levelId == 5 && !player.aiShootingObDic.ContainsKey(i)) continue;
                var p = list[i];
                if (p == null) continue;
                if (p.theRestVlumeNum <= 0) Sound(Enums.SoundId.Die);
                // The second argument selects the death clip for being shot by others. Die returns
                // at once for someone already dead.
                p.Die(false, true);
                if (p.rigHead != null && Fx(0, p.rigHead.Transform.Position, p.rigHead.Transform.Rotation) is { } blood)
                {
                    jianxueObj = blood;
                    blood.Transform.LocalScale = ve3;
                }
            }
        }
        if (levelId == 15) Reasons?.DefeatReason3();
        if (levelId == 32 && ScenesInfo.instance is { oneBool: false } scenes)
        {
            // oneBool makes this happen once per scene. Person 8 merely plays the clip and
            // effects: Die is not called, so no level consequences follow.
            scenes.oneBool = true;
            if (Person(8) is { } p8)
            {
                if (p8.head != null) Fx(0, p8.head.Node.Transform.Position, p8.head.Node.Transform.Rotation);
                Sound(Enums.SoundId.Die);
                p8.Play(Constants.AnimName.Die2);
            }
        }
    }

    /// <summary>Civilians gather on a newly spawned person and draw on it.</summary>
    public void MoveFocus()
    {
        if (newLevel) return;
        if (peopleInfo.peopleType != Constants.PeopleType.civilian || anim == null || focusBool2) return;
        var scenes = ScenesInfo.instance;
        if (scenes is not { createBool: true }) return;
        var body = peopleInfo.moveObj;
        var focus = scenes.focusObj;
        peopleInfo.moveBool = false;
        // focusBool1 marks the start of the run and focusBool2 its end, so the running clip is
        // requested once and the method stops working after the draw.
        if (!focusBool1)
        {
            runIng = true;
            focusBool1 = true;
            Play(Constants.AnimName.Run_NoGun);
        }
        if (body != null && focus != null)
        {
            float dt = World.Clock.DeltaTime;
            var target = focus.Position;
            // Walks at 2 units per second and stops 2.5 units short. From 10 units away, with the
            // focus standing still, that takes 3.75 s.
            body.Position = Maths.MoveTowards(body.Position, target, 2f * dt);
            var dir = target - body.Position;
            if (dir.LengthSquared() > 1e-12f)
                body.Rotation = Maths.Slerp(body.Rotation, Maths.LookRotation(Vector3.Normalize(dir)), 20f * dt);
            if (Vector3.Distance(body.Position, target) <= 2.5f)
            {
                juqiangBool = true;
                focusBool2 = true;
                PlayDraw();
            }
        }
        phoneObj?.SetActive(false);
    }
}
