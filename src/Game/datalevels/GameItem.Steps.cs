namespace Farsight.Game.datalevels;

// The per-physics-step pipeline: the start wait, path walking, pauses and the two fire loops.
public sealed partial class GameItem
{
    static bool NewLevel => UIManager.Instance is { newLevel: true };

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        if (!TimeScaleOne || dieBool || !NewLevel || player == null) return;
        if (player.gameStart)
        {
            StartWaiTimeAndMove();
            StopPointIng();
            WaitTimeShooting();
            FightBackIng();
            HurtWaitTime();
            GatherIng();
            SuccessiveBlast();
            if (R.shootingLoop) fightBackIng = true;
        }
        // the movements go on behind the result screen until the next level start clears gameStart2
        if (dieBool || !player.gameStart2) return;
        Puzzling();
        FearTime();
        RanAwayIng();
        MoveIng();
        CarRanAway();
    }

    /// <summary>The wait before walking; at its end the actor plays its start-wait state.</summary>
    public void StartWaiTimeAndMove()
    {
        if (R.startWaiTimeAndMove == -1 || !startWaiTimeBool || dieBool || fightBackIng || ranAwayBool) return;
        _startWaiTimeAndMove += 1;
        if (_startWaiTimeAndMove < R.startWaiTimeAndMove) return;
        startWaiTimeBool = false;
        _startWaiTimeAndMove = 0;
        if (itemAnim != null) Play(R.startWaitAnimName2.ToString());
    }

    int PointCount => R.movePoint?.ChildCount ?? 0;

    float StopTimeAt(int i) => i >= 0 && i < stopPointTimeList.Count ? stopPointTimeList[i] : 0f;

    /// <summary>Walks towards the current path point; arrivals pause, end the walk or advance it.</summary>
    public void MoveIng()
    {
        if (!R.moveBool || startWaiTimeBool || stopBool || dieBool || ranAwayBool || fearTimeBool || puzzlingBool
            || carRanAwayBool || fightBackIng) return;
        if (moveObj == null || R.movePoint == null || R.moveId < 0 || R.moveId >= PointCount) return;
        var p = R.movePoint.GetChild(R.moveId).Position;
        MoveTowards(p, R.moveSpeed);
        if (!R.objRotate) TurnTowards(p, 5f);
        if (!Arrived(p)) return;
        if (IsVehicle) ShortArrival();
        else FullArrival();
    }

    void FullArrival()
    {
        bool pause = StopTimeAt(R.moveId) != 0;
        if (pause)
        {
            stopFormerAnim = CurrentClip;
            stopPointTime = 0;
            stopBool = true;
            if (R.stopPointAnim.Length > 0) PlayFromStart(StopAnim(R.moveId));
            if (stopWaitTimeShooting != 0) waitTimeShootingBool = true;
        }
        if (R.moveType == Constants.MoveType.unLoop)
        {
            if (R.moveId + 1 >= PointCount)
            {
                R.moveBool = false;
                if (R.stopPointAnim.Length > 0) Play(StopAnim(R.moveId));
                if (R.animName == Constants.AnimNameChinese.jujipaxing) Play("jujiguodu");
                if (stopWaitTimeShooting != 0) waitTimeShootingBool = true;
                if (R.itemType == Constants.ItemType.target && R.endPointGameOver)
                {
                    R.moveBool = false;
                    ScenesInfo.instance?.Fail();
                }
            }
            else if (!pause) R.moveId += 1;
        }
        else if (!pause) R.moveId = (R.moveId + 1) % PointCount;
    }

    void ShortArrival()
    {
        bool pause = StopTimeAt(R.moveId) != 0;
        if (pause)
        {
            stopBool = true;
            stopPointTime = 0;
        }
        if (R.moveType == Constants.MoveType.unLoop)
        {
            if (R.moveId + 1 >= PointCount) R.moveBool = false;
            else if (!pause) R.moveId += 1;
        }
        else if (!pause) R.moveId = (R.moveId + 1) % PointCount;
    }

    /// <summary>The pause at a path point; at its end the walk resumes towards the next point.</summary>
    public void StopPointIng()
    {
        if (!stopBool || dieBool || ranAwayBool || fightBackIng || fearTimeBool || puzzlingBool) return;
        stopPointTime += 1;
        if (stopPointTime < StopTimeAt(R.moveId)) return;
        stopBool = false;
        bool pingPong = R.moveType == Constants.MoveType.PingPong;
        if (itemAnim != null)
        {
            SetBool("Idle1", false);
            if (R.stopPointAnim.Length > 0) SetBool(StopAnim(R.moveId), false);
            if (!pingPong)
            {
                if (R.moveId + 1 < PointCount) R.moveId += 1;
                Play(stopFormerAnim);
                if (R.moveBool) PlayFromStart(WalkState);
            }
            else
            {
                Play(stopFormerAnim);
                PlayFromStart(WalkState);
                R.moveId = (R.moveId + 1) % Math.Max(1, PointCount);
            }
            return;
        }
        // without a state machine the walk advances as with one; otherwise the next arrival would start the
        // same pause again and the actor would never leave the point
        if (pingPong) R.moveId = (R.moveId + 1) % Math.Max(1, PointCount);
        else if (R.moveId + 1 < PointCount) R.moveId += 1;
    }

    /// <summary>The wait after arriving before the actor fires from its drawn gun.</summary>
    public void WaitTimeShooting()
    {
        if (!waitTimeShootingBool || dieBool || fightBackIng) return;
        _stopWaitTimeShooting += 1;
        if (_stopWaitTimeShooting < stopWaitTimeShooting) return;
        waitTimeShootingBool = false;
        _stopWaitTimeShooting = 0;
        if (itemAnim != null && R.stopPointAnim.Length > 0) Shooting();
    }

    /// <summary>Fires at intervals of 100 to 199 steps while fighting back.</summary>
    public void FightBackIng()
    {
        if (!fightBackIng || dieBool) return;
        fightBackTime2 += 1;
        if (fightBackTime2 < fightBackTime1) return;
        ShootingEF();
        fightBackTime2 = 0;
        fightBackTime1 = World.Random.Range(100, 200);
        PlayFromStart(R.animName == Constants.AnimNameChinese.stand_12_kaiqiang ? "stand_12_kaiqiang" : SR.fightBackAnimName.ToString());
    }

    /// <summary>Fires from a drawn gun, by the clip that is playing.</summary>
    public void Shooting()
    {
        nowAnimName = CurrentClip;
        string? fire = nowAnimName switch
        {
            "pistol_baqiang_1" => "pistol_kaiqiang_1",
            "Baqiang" => "Kaiqiang",
            "jujiguodu" => "jujikaiqiang",
            "stand_12" => "stand_12_kaiqiang",
            _ => null,
        };
        if (fire == null) return;
        ShootingEF();
        Play(fire);
    }

    /// <summary>The shot itself: sound, muzzle effect, and the killed list dies when the record says so.</summary>
    public void ShootingEF()
    {
        SoundManager.Instance?.Play(Enums.SoundId.Shooting1);
        var muzzle = R.showGunId is 0 or 2 ? changTeXiaoPoint2 : texiaoPoint;
        if (muzzle != null) EffectsPool.instance?.CreateItem(28, muzzle.Position, muzzle.Rotation, null, Constants.PeopleId.kvx);
        if (R.stopWaitTimeShooting != -1 && !dieBool) ScenesInfo2.instance?.KilledPeople();
    }
}
