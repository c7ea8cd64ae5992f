/*
 * Decides how an actor answers a shot, a death request or a nearby blast. After a short wait the
 * group reaction looks at the flags the level board holds about the last shot and picks a scare, a
 * gathering, a miss, a hit or a drive-off. Most of these only set flags, counters and an animation
 * state; the physics steps then carry out the wait, walk or flight. Deaths set dieBool, which
 * shuts out the steps and later reactions, and also mark the board, so that other actors' records
 * can answer a death with flight.
 */
using System.Collections;
using System.Numerics;

namespace Farsight.Game.datalevels;

// The group reaction 0.3 s after each shot, deaths, the blast test and the dizzy stars.
public sealed partial class GameItem
{
    /// <summary>Waits 0.3 s of game time, then reacts to the last shot by the record.</summary>
    public IEnumerator Reaction()
    {
        yield return Wait.Seconds(0.3f);
        Reaction2();
    }

    static ScenesInfo2? Board => ScenesInfo2.instance;

    public void Reaction2()
    {
        // An actor that is fighting back, fleeing or bound to a car keeps to what it is doing.
        if (fightBackIng || ranAwayBool || bindingCar != null) return;
        var board = Board;
        bool itemObj = board is { itemObj: true };
        var trigger = R.itemTrigger.itemTriggerType;
        if (trigger == Constants.ItemTriggerType.ScareAway && itemObj)
        {
            if (itemAnim == null || dieBool) return;
            Log.Info("逃跑...");
            StartFlight(R.itemTrigger.ItemTriggerAnim.ToString());
            return;
        }
        // Shots fired during the walk to the gather point only renew the order; once the actor has
        // arrived, it falls through to the ordinary reactions.
        if (!gatherEndBool && itemObj && trigger == Constants.ItemTriggerType.Gather)
        {
            if (itemAnim == null || dieBool) return;
            gatherMoveBool = true;
            GatherPoint();
            Play(R.itemTrigger.ItemTriggerAnim.ToString());
            return;
        }
        if (itemAnim != null && !dieBool)
        {
            // When the board reports that no person was hit, the shot is a miss for everyone who
            // gets this far.
            if (board is not { hitPeople: true })
            {
                UnHit();
                return;
            }
            bool bonded = SR.fettersBool;
            if (!board.fettersBool)
            {
                Log.Info("没打中羁绊..." + Node.Name);
                // A person was hit but the board's fettersBool is off: bonded actors and civilians
                // take it as a miss, the rest as a hit.
                if (bonded || R.itemType == Constants.ItemType.civilian) UnHit();
                else
                {
                    Log.Info("1");
                    Hit();
                }
                return;
            }
            // With the board's fettersBool on, the split turns on the bond alone: bonded actors
            // take a hit, the others a miss.
            if (bonded) Hit();
            else UnHit();
        }
        if (IsVehicle && SR.carRanAwayBool)
        {
            // The goal is chosen for the first drive-off only, so a later shot doesn't send a car
            // back to the start of its path.
            if (!carRanAwayBool) outPoint = OutPointInit();
            goRanAwayBool = true;
            carRanAwayBool = true;
            R.moveBool = true;
        }
    }

    /// <summary>The gathering place: child 0 of the record's gather point.</summary>
    public void GatherPoint()
    {
        var g = R.itemTrigger.gatherPoint;
        // Without a child to stand on, gatherPoint keeps its value, which is the zero vector after
        // Init.
        if (g != null && g.ChildCount > 0) gatherPoint = g.GetChild(0).Position;
    }

    /// <summary>The reaction to a shot that counts as a miss for this actor.</summary>
    public void UnHit()
    {
        var type = SR.shootingMissType;
        if (type == Constants.ShootingMissType.Fear)
        {
            fearTimeBool = true;
            // Each further miss starts the fear count again, so repeated shots prolong the fear.
            fearTime = 0;
            if (SR.fearTime != 0 && itemAnim != null) Play(SR.fearAnimName.ToString());
        }
        if (type == Constants.ShootingMissType.Puzzling && itemAnim != null)
        {
            // A death on the board turns puzzlement into flight when the record allows it.
            if (SR.peopleDieRanAway && Board is { peoleDie: true }) StartFlight(SR.ranAwayAnimName.ToString());
            else
            {
                // The clip is saved only on entering puzzlement; a second shot would otherwise
                // save the puzzled clip itself, and Puzzling would return to that.
                if (!puzzlingBool) nowAnimNam = CurrentClip;
                puzzlingBool = true;
                puzzlingTime = 0;
                Play(SR.puzzlingAnimName.ToString());
            }
        }
        if (type == Constants.ShootingMissType.ShootingPeople) ShootingPeople();
    }

    /// <summary>
    /// Builds state names from nowShowGun: "walk" gives "wound_walk_Gun" with a gun showing and
    /// "wound_walk_NoGun" without.
    /// </summary>
    string Wound(string kind) => (nowShowGun ? "wound_" + kind + "_Gun" : "wound_" + kind + "_NoGun");

    /// <summary>The reaction to a shot that counts as a hit for this actor (or its group).</summary>
    public void Hit()
    {
        // Flight after a death comes before the record's own reaction type.
        if (itemAnim != null && SR.peopleDieRanAway && Board is { peoleDie: true })
        {
            StartFlight(SR.ranAwayAnimName.ToString());
            return;
        }
        var type = SR.targetReactiveType;
        if (type == Constants.TargetReactiveType.No)
        {
            string limp;
            if (SR.ranAwayBool)
            {
                Log.Info("2");
                SR.ranAwaySpeed = 0.5f;
                limp = Wound("walk");
            }
            else if (R.moveBool)
            {
                SR.ranAwaySpeed = 0.5f;
                limp = Wound("walk");
            }
            else limp = Wound("stand");
            SetBool(limp, true);
        }
        if (type == Constants.TargetReactiveType.FightBack && itemAnim != null && !fightBackIng) StartFightBack();
        if (type == Constants.TargetReactiveType.WaitTime)
        {
            // HurtWaitTime counts from here and decides at the end between standing wounded and
            // fleeing.
            R.moveBool = false;
            hurtWaitTime = 0;
            hurtWaitBool = true;
        }
        if (type == Constants.TargetReactiveType.RanAway)
        {
            baozhi?.SetActive(false);
            Log.Info("逃跑..." + Node.Name);
            if (!ranAwayBool) outPoint = OutPointInit();
            ranAwayBool = true;
            if (itemAnim != null)
            {
                // A wounded actor only starts to limp here; HidRanAway in the clip events sets
                // goRanAwayBool later. An unhurt one sets off at once.
                if (hitBool)
                {
                    R.moveSpeed = 0.5f;
                    SR.ranAwaySpeed = 0.5f;
                    SetBool(Wound("walk"), true);
                }
                else
                {
                    PlayFromStart(SR.ranAwayAnimName.ToString());
                    goRanAwayBool = true;
                }
                if (R.stopPointAnim.Length > 0) SetBool(StopAnim(R.moveId), false);
                SetBool("Idle1", false);
            }
        }
        if (type == Constants.TargetReactiveType.ShootingPeople) ShootingPeople();
    }

    void StartFightBack()
    {
        SetBool("wound_walk_Gun", false);
        SetBool("wound_walk_NoGun", false);
        fightBackIng = true;
        // The first shot comes after 100 to 199 physics steps; FightBackIng draws a new interval
        // after each shot.
        fightBackTime1 = World.Random.Range(100, 200);
        if (R.moveBool) SetBool("Idle1", true);
        if (moveObj != null && Player.Instance is { } player)
        {
            // The look point takes the actor's own height, so it turns level instead of tilting
            // towards a player above or below.
            var look = new Vector3(player.Transform.Position.X, Transform.Position.Y, player.Transform.Position.Z);
            World.Tweens.LookAt(moveObj, look, 0.5f).OnComplete(FightBackTurned);
        }
        else FightBackTurned();
        var board = Board;
        // A running countdown is left alone, so a second actor that fights back doesn't restart
        // it; a fightBackTime of 0 starts none.
        if (board != null && !board.countdownBool && SR.fightBackTime != 0) board.CountDownInit((int)SR.fightBackTime);
    }

    void FightBackTurned()
    {
        if (Solvers)
        {
            aimIkInFo.aimIk!.Enabled = true;
            aimIkInFo.lookAtIK!.Enabled = true;
        }
        // The turn takes half a second, and an actor killed in the meantime must not draw its gun.
        if (dieBool) return;
        if (R.showGunId == 99) ShowGun(1);
        PlayFromStart(SR.fightBackAnimName.ToString());
        SetBool("Idle1", false);
    }

    /// <summary>
    /// Clips that count as a gun already out; ShootingPeople then turns faster and skips the draw.
    /// </summary>
    static readonly string[] DrawnGun = { "Baqiang", "pistol_baqiang_1", "jujiguodu", "pistol_kaiqiang_1", "Kaiqiang", "jujikaiqiang" };

    /// <summary>Turns to the first victim of the killed list and draws, or fires when a gun is drawn already.</summary>
    public void ShootingPeople()
    {
        var list = Board?.killedList;
        if (dieBool || !TimeScaleOne || itemAnim == null || list == null || list.Count == 0) return;
        // One dead victim on the list is enough to call the shooting off.
        foreach (var v in list) if (v.dieBool) return;
        R.moveBool = false;
        nowAnimName = CurrentClip;
        bool drawn = Array.IndexOf(DrawnGun, nowAnimName) >= 0;
        var victim = list[0].moveObj;
        // With the gun out, Shooting picks the fire state from the clip playing when the turn
        // ends; otherwise the draw plays first and the "Kaiqiang" parameter is set.
        Action done = drawn ? Shooting : () => { Play("Baqiang"); SetBool("Kaiqiang", true); };
        if (moveObj != null && victim != null) World.Tweens.LookAt(moveObj, victim.Position, drawn ? 0.3f : 0.5f).OnComplete(done);
        else done();
    }

    /// <summary>A death request; "no" plays the record's own death state. Wounded targets limp instead.</summary>
    public void DieIng(string dieName)
    {
        if (dieBool) return;
        // The pattern covers both kinds before the health test applies: a target or accomplice
        // with health above 0 is wounded and doesn't die.
        if (R.itemType is Constants.ItemType.target or Constants.ItemType.Accomplice && theRestVlumeNum > 0)
        {
            if (itemAnim != null)
            {
                R.moveSpeed = 0.5f;
                SR.ranAwaySpeed = 0.5f;
                if (bindingCar == null) PlayFromStart(nowShowGun ? "wound_Gun" : "wound_NoGun");
            }
            return;
        }
        if (!CanDie) return;
        dieBool = true;
        if (ScenesInfo.instance is { } scenes) scenes.peopleDie = true;
        if (Solvers)
        {
            aimIkInFo.aimIk!.Enabled = false;
            aimIkInFo.lookAtIK!.Enabled = false;
        }
        if (itemAnim != null)
        {
            // Hit and UnHit of other actors read this flag to start the flights that follow a
            // death.
            if (Board is { } board) board.peoleDie = true;
            var sound = itemId == Constants.PeopleId.bzp
                ? (World.Random.Range(0, 2) == 0 ? Enums.SoundId.WomanHurt1 : Enums.SoundId.WomanHurt2)
                : Enums.SoundId.Die;
            SoundManager.Instance?.Play(sound);
            if (dieName == "no")
            {
                if (ranAwayBool)
                {
                    Log.Info("正在逃跑，统一一个死亡动作");
                    Play("Die");
                }
                else Play(SR.dieAnimName.ToString());
            }
            else Play(dieName);
            // The death of a bound actor also stops its car: the car's record loses both its walk
            // and its flight.
            if (R.bindingBool && bindingCar?.Parent?.Node.GetComponent<GameItem>() is { } car)
            {
                car.gameItemInfo.moveBool = false;
                car.gameItemInfo.shootingReaction.ranAwayBool = false;
            }
        }
        if (peopleBool && R.itemType == Constants.ItemType.civilian) StartRoutine(OutTime1());
        if (R.shootingGameOve) StartRoutine(OutTime1());
    }

    /// <summary>The blast of an exploding actor: actors in its range die, chained fuel drums start their wait.</summary>
    public void BlatTested(GameItemInfo blast)
    {
        if (dieBool || moveObj == null || blast.moveObj == null) return;
        blatDes = Vector3.Distance(moveObj.Position, blast.moveObj.Position);
        // The edge counts as inside: with a range of 5, an actor at exactly 5 is caught.
        if (blatDes > blast.blastInfo.RangeNum) return;
        if (itemAnim != null)
        {
            SoundManager.Instance?.Play(Enums.SoundId.Die);
            dieBool = true;
            if (Board is { } board) board.peoleDie = true;
            Play("Die2");
            if (R.itemType != Constants.ItemType.civilian) ScenesInfo.instance?.AddKillPoeple(1);
            else StartRoutine(OutTime1());
        }
        else if (itemId == Constants.PeopleId.youtong && R.itemTrigger.youTongBlast.successiveBool)
        {
            // Only starts the count; SuccessiveBlast sets the drum off later. Another blast during
            // the wait starts the count again.
            successiveTimeGo = 0;
            successiveBool = true;
        }
    }

    /// <summary>The dizzy stars over a stunned actor, hidden again when their clip ends.</summary>
    public void XingXingAnim()
    {
        if (xingxing == null) return;
        xingxing.Node.SetActive(true);
        xingxing.Play("XuanYun");
        // The listener hides the stars again; without a UIManager they stay until Init hides them.
        if (UIManager.Instance is { } ui)
            StartRoutine(ui.AnimListener(xingxing, "XuanYun", () => xingxing.Node.SetActive(false)));
    }

    /// <summary>The damage of the player's shot, taken when the bullet predicts the hit; returns the health left.</summary>
    public float ReduceVolumeNum(bool baotou)
    {
        var player = Player.Instance;
        // Without a player the damage is 0. The result may go below zero, and DieIng treats
        // anything not above 0 as used up.
        theRestVlumeNum -= baotou ? player?.hurtNumbaotou ?? 0 : player?.hurtNum ?? 0;
        return theRestVlumeNum;
    }
}
