/*
 * Ends a person's walk and triggers what the current level attaches to that moment. MovePingPong
 * calls Stop on arrival at the last route point, or at once on a single leg. Stop clears moveBool,
 * sets idle and shooting state, calls Escape if runEndFaile is set while the player lives, then
 * works through independent level checks. Escape records a defeat reason and ends the level
 * through LevelLinks.HudDie. On level 43 the parked car hands over to PassengerGetsOff, a chain of
 * tweens that finally sets moveBool again on car and passenger.
 */
using System.Numerics;
namespace Farsight.Game.people;

// The end of a route: idle, the shared shoot countdown, an escape that loses, and the levels' story beats.
public sealed partial class Ai
{
    /// <summary>The person has reached the end of its route.</summary>
    public void Stop()
    {
        if (newLevel) return;
        var info = peopleInfo;
        var player = Player.Instance;
        var ui = UIManager.Instance;
        // Without a player the flag is false, so the back-off and escape branches below treat the
        // player as alive.
        bool playerDie = player?.die ?? false;

        if (levelId is 3 or 8 or 10 or 16 or 22 or 23 or 25 or 38 or 39 or 42 or 45 or 46 or 50 && !die && anim != null)
            SetBool(Constants.AnimName.Idle1, true);
        // Without moveBool neither WaitTime nor MovePingPong acts, so the person stays put until
        // something sets it again, as the end of PassengerGetsOff does.
        info.moveBool = false;
        if (anim != null)
        {
            BaQiangShooting();
            if (info.backOff && !playerDie)
            {
                // One unprotected shooter anywhere in the pool is enough to set the shared flag,
                // so the scan breaks at the first match.
                var pool = PeoplePool.instance;
                if (pool != null)
                    for (int i = 0; i < pool.peopleItemList.Count; i++)
                    {
                        var p = Person(i);
                        if (p != null && p.peopleInfo.shooting && !p.peopleInfo.protectedBool)
                        {
                            ui.waitTimeShootingBool = true;
                            break;
                        }
                    }
            }
        }

        if (info.runEndFaile && !playerDie) Escape();

        if (levelId == 1)
        {
            DOLocalRotateBack();
            if (info.moveObj != null) World.Tweens.RotateLocal(info.moveObj, new Vector3(3.418f, -9.661f, -4.139f), 1.5f);
        }
        // RotateIng needs both rotateBool and this latch, so the turn towards the player's downObj
        // cannot begin before the route has ended.
        if (info.rotateBool) _rotateBool = true;
        if (levelId == 3 && !die) SetBool(Constants.AnimName.huishou, true);
        if (levelId == 6 && info.peopleType == Constants.PeopleType.target)
        {
            if (!die) Play(Constants.AnimName.jujiguodu);
            if (Alive(1)) Person(1)!.Play(Constants.AnimName.HaiPa);
            ui.waitTimeShootingBool = true;
            info.waitTimeShooting = 360;
        }
        if (levelId == 8)
            SetBool(info.peopleType == Constants.PeopleType.target ? Constants.AnimName.talk_01 : Constants.AnimName.talk_02, true);
        if (levelId == 12 && peopleId == Constants.PeopleId.Taxi) ScenesInfo.instance?.scenesList[2].CreateOutTime();
        if (levelId == 15)
        {
            if (peopleId == Constants.PeopleId.kvx) Play(Constants.AnimName.HaiPa);
            else
            {
                lv15Bool = true;
                SetBool(Constants.AnimName.Idle1, true);
            }
        }
        if (levelId == 16)
        {
            switch (Node.Name)
            {
                case "1": SetBool(Constants.AnimName.pistol_baqiang_2_Idle, true); break;
                case "2": SetBool(Constants.AnimName.Idle1, true); break;
                case "3": SetBool(Constants.AnimName.TalkAndBack, true); break;
            }
        }
        if (levelId == 22)
        {
            SetBool(Constants.AnimName.CallPhone1, true);
            phoneObj?.SetActive(true);
        }
        if (levelId == 23 && info.peopleType == Constants.PeopleType.target)
        {
            info.shooting = true;
            ui.waitTimeShootingBool = true;
        }
        if (levelId == 29) ScenesInfo.instance?.scenesList[0].TimeOverLv29();
        if (levelId == 42 && peopleId == Constants.PeopleId.Car4)
            CarOpenDoor(true, new Vector3(0, 90, 0), 1, new Vector3(0, -90, 0), new Vector3(-1.48f, -0.79f, 0));
        // The moveId test keeps this to the first stop. PassengerGetsOff later sets moveId to 1,
        // so when the car stops again the door sequence is not repeated.
        if (levelId == 43 && Node.Name == "0" && info.moveId == 0)
        {
            // With no living passenger the car stays parked, because the only code here that
            // restarts it is the end of the passenger's tween chain.
            if (Person(2) is not { } passenger || passenger.die) return;
            if (doorObj2 != null)
                World.Tweens.RotateLocal(doorObj2, new Vector3(0, -90, 0), 0.5f).OnComplete(PassengerGetsOff);
        }
        if (levelId == 44 && peopleId == Constants.PeopleId.Car4)
        {
            CarOpenDoor(true, new Vector3(0, 90, 0), 2, new Vector3(0, -180, 0), new Vector3(0, -0.834f, -1.868f));
            if (Person(2) is { } p2) p2.peopleInfo.fanying = true;
        }
        if (levelId == 45 && info.peopleType == Constants.PeopleType.civilian) SetBool(Constants.AnimName.talk_01, true);
    }

    // The escaping person got away: the level is lost without the usual delay.
    void Escape()
    {
        var hud = RuningDlg.Instance;
        var reasons = DefeatReason.instance;
        if (hud != null) hud.waitTime = 0;
        // These levels share one defeat reason and return early, so the RunOut routine below is
        // not started for them.
        if (levelId is >= 5 and <= 10 or 12 or 14 or 20 or 24 or 25 or 27 or 28 or 34 or 35 or 40 or (>= 42 and <= 46))
        {
            reasons?.DefeatReason28();
            LevelLinks.HudDie();
            return;
        }
        // Level 16 has its own reason once theRestVlumeNum is down to zero or less; with 1 left it
        // still gets the general one.
        if (levelId == 16 && theRestVlumeNum <= 0) reasons?.DefeatReason8();
        else
        {
            Log.Info("1");
            reasons?.DefeatReason3();
        }
        // Runs in addition to the branch above: on level 50, qvz triggers DefeatReason3 first and
        // then DefeatReason19.
        if (levelId == 50 && peopleId == Constants.PeopleId.qvz) reasons?.DefeatReason19();
        StartRoutine(RunOut());
        LevelLinks.HudDie();
    }

    // The level-43 passenger leaves the car once its door is open; each link waits for the last tween.
    void PassengerGetsOff()
    {
        // The passenger can be killed while a tween runs, so this method and each callback test
        // die again. A death leaves the rest of the chain undone, including the restart of the
        // car.
        if (Person(2) is not { } p || p.die) return;
        p.Play(Constants.AnimName.getoffcar);
        var body = p.peopleInfo.moveObj;
        if (body == null) return;
        World.Tweens.RotateLocal(body, new Vector3(0, 90, 0), 0.25f).OnComplete(() =>
        {
            if (p.die) return;
            World.Tweens.MoveLocal(body, new Vector3(2.6f, -0.61f, 0), 0.45f).OnComplete(() =>
            {
                if (p.die) return;
                var pool = PeoplePool.instance;
                // The passenger moves under the pool's node before the car is allowed to drive on
                // in the last callback.
                if (pool != null) p.Node.SetParent(pool.Node, true);
                p.downCar = true;
                p.SetBool(Constants.AnimName.Idle1, true);
                if (doorObj2 == null) return;
                World.Tweens.RotateLocal(doorObj2, Vector3.Zero, 1f).OnComplete(() =>
                {
                    if (p.die) return;
                    // Here peopleInfo is the car's and p.peopleInfo the passenger's. The car now
                    // heads for route point 1, and since Stop left _moveBool alone, MovePingPong
                    // can resume without a new start wait.
                    peopleInfo.moveId = 1;
                    peopleInfo.moveBool = true;
                    p.peopleInfo.moveBool = true;
                });
            });
        });
    }
}
