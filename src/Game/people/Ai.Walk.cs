/*
 * Drives a person through each physics step and along its route. OnPhysicsStep runs the behaviours
 * in a fixed order; WaitTime opens the walk by setting _moveBool, MovePingPong moves the body and
 * handles arrivals, and PingpongStop and WaitTimeAndMove end the two kinds of pause that an
 * arrival can start. Progress is shared through peopleInfo.moveId and a set of latches and
 * counters on the person, and delays are counted in physics steps. Level-specific behaviour enters
 * through the partial hooks, whose place in the sequence decides which values of moveId and
 * stopTimeNum they see.
 */
using System.Numerics;
namespace Farsight.Game.people;

// The physics-step pipeline and route walking.
public sealed partial class Ai
{
    // Level rules of the walking steps hook in here; each does nothing until written.
    partial void WalkStartState(ref bool chosen);
    partial void WalkStartRules();
    /// <summary>
    /// Called on each walking step before the arrival test, so it also sees distances far from the
    /// point.
    /// </summary>
    partial void ApproachRules(float distance);
    partial void PauseRules();
    partial void PingPongArrivalRules();
    partial void BeforeNextPoint();
    partial void NextPointRules();
    partial void ArrivalLevel50Rule();
    partial void TimedStopRules();
    partial void PauseEndRules();
    partial void ResumeRules();

    static bool ReadyShown => ReadyDlg.instance is { } r && r.Node.ActiveInHierarchy;

    /// <summary>
    /// A time scale other than exactly 1 or a visible ready dialog skips the whole step, so the
    /// step counters stand still as well. RunOutIng sits outside the gameStart test and runs even
    /// before the game has started.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (newLevel) return;
        if (World.Clock.TimeScale != 1f || ReadyShown) return;
        var player = Player.Instance;
        if (player != null && player.gameStart)
        {
            // Walking comes before the pause and wait steps. A pause begun on arrival is therefore
            // counted in the same step, and a pause time of 0 ends at once; a walk opened by
            // WaitTime makes its first move one step later.
            MovePingPong();
            PingpongStop();
            WaitTime();
            Shoot();
            BaQiang();
            TurnAround();
            LoopShooting();
            MoveFocus();
            WaitTimePlayAnim();
            WalkOutMeB();
            WaitTimeAndMove();
            UseGravity();
            WaitTime49();
            PlayTuiAnim();
            RotateIng();
            Lv6Back();
            BoxChangeColor();
            TimeLv15();
            PoepleLv18Die();
            Getoffcar();
            WalkOut();
            DetonatelV45();
            TimeLv6Shooting();
        }
        RunOutIng();
    }

    // A counter raised once per step acts at the first step it reaches n (n of 1 or less acts at once).
    static bool Count(ref int counter, float n) => ++counter >= n;
    /// <summary>
    /// The counter stays at the value it reached, so a caller that can wait again has to zero it.
    /// </summary>
    static bool Count(ref float counter, float n) => ++counter >= n;

    /// <summary>The wait before the walk starts, then the walk state.</summary>
    public void WaitTime()
    {
        var info = peopleInfo;
        // _moveBool marks a walk already opened, so the wait and the choice of animation are not
        // repeated while it is set.
        if (!info.moveBool || stopMoveBool || _moveBool || (PeoplePool.instance?.runOutBool ?? false)) return;
        if (!Count(ref _waitTime, info.waitTime)) return;
        if (!die && anim != null && info.animName is not (Constants.AnimName.Run or Constants.AnimName.Run_NoGun))
        {
            // If the hook leaves this false, the general choice below applies. A hook that sets it
            // takes over the choice entirely, even when it plays nothing.
            bool chosen = false;
            WalkStartState(ref chosen);
            if (!chosen)
            {
                if (info.gunId == 0) Play(Constants.AnimName.Walk);
                else if (info.animName is Constants.AnimName.jujipaxing or Constants.AnimName.jujiguodu) Play(info.animName);
                else
                {
                    SetBool(Constants.AnimName.Idle1, false);
                    Play(Constants.AnimName.Walk_NoGun);
                }
            }
        }
        _moveBool = true;
        _waitTime = 0;
        // Played after the walk state has been chosen, so that BackOff is the later request;
        // WalkStartRules can still play something after it.
        if (info.backOff && anim != null) Play(Constants.AnimName.BackOff);
        WalkStartRules();
    }

    /// <summary>Number of route points, or 0 without a route.</summary>
    public int RoutePointCount => peopleInfo.movePoint?.Node.Children.Count ?? 0;

    // the route's points, read every frame by a walker: kept while the route and its children stay the same, so
    // that a step does not visit the route's nodes
    Transform? routeOf;
    int routeVersion, routeCount;
    Transform[] routePoints = Array.Empty<Transform>();

    /// <summary>
    /// Gives the route's points from the cached array, rebuilding it when the route object or its
    /// ChildrenVersion differs. No route gives an empty span, on which MovePingPong neither moves
    /// nor stops the person. The span looks into the shared array, so use it at once and don't keep
    /// it across a rebuild.
    /// </summary>
    ReadOnlySpan<Transform> RoutePoints()
    {
        var route = peopleInfo.movePoint;
        if (route == null) return default;
        if (route != routeOf || route.ChildrenVersion != routeVersion)
        {
            var children = route.Node.Children;
            // The array only grows. After a route of 5 points, one of 3 reuses the same array with
            // routeCount 3.
            if (routePoints.Length < children.Count) routePoints = new Transform[children.Count];
            for (int i = 0; i < children.Count; i++) routePoints[i] = children[i].Transform;
            // Drops leftover references, entries 3 and 4 in the case of 5 points followed by 3, so
            // that the cache does not hold on to transforms of the old route.
            Array.Clear(routePoints, children.Count, routePoints.Length - children.Count);
            routeCount = children.Count;
            routeOf = route;
            routeVersion = route.ChildrenVersion;
        }
        return routePoints.AsSpan(0, routeCount);
    }

    /// <summary>One step of the walk towards route point <c>moveId</c>, and what happens on arrival.</summary>
    public void MovePingPong()
    {
        var info = peopleInfo;
        if (!info.moveBool || !_moveBool || die || runOutBool || waitTimeAndMoveBool || stopMoveBool || _pingpongStopBool) return;
        var player = Player.Instance;
        if (player == null || player.shootingBool || !player.gameStart) return;
        if (ScenesInfo.instance is { xiBool: true }) return;
        var body = info.moveObj;
        var points = RoutePoints();
        int count = points.Length;
        if (body == null || count == 0) return;
        _moveObj2 = body;
        // an index outside the route (a one-point ping-pong) walks to the nearest end
        int id = Math.Clamp(info.moveId, 0, count - 1);
        var target = points[id].Position;
        float dt = World.Clock.DeltaTime;
        var pos = Maths.MoveTowards(body.Position, target, info.moveSpeed * dt);
        body.Position = pos;
        // A person backing off keeps its facing, so it moves without turning to the point.
        if (!info.backOff)
        {
            var dir = target - pos;
            // On the point itself the direction has no length, and normalizing it would give NaN,
            // so the last rotation stays.
            if (dir.LengthSquared() > 1e-12f)
            {
                rotationTarget = Maths.LookRotation(Vector3.Normalize(dir));
                body.Rotation = Maths.Slerp(body.Rotation, rotationTarget, dt * 5);
            }
        }
        float distance = Vector3.Distance(body.Position, target);
        ApproachRules(distance);
        if (distance > 0.1f) return;

        if (info.pingpong && count >= 2)
        {
            // The two tests are deliberately not exclusive in effect: the turn happens within one
            // arrival. With 3 points, arriving at point 2 raises moveId to 3, puts it back to 2,
            // flips the direction, and the next block lowers it to 1. An else there would leave
            // the person arriving at point 2 twice.
            if (addBool)
            {
                info.moveId += 1;
                if (info.moveId >= count)
                {
                    info.moveId -= 1;
                    addBool = false;
                    reduceBool = true;
                }
            }
            if (reduceBool)
            {
                info.moveId -= 1;
                // Reaching index 0 flips the direction before the walk to point 0 is made, so
                // arrival there raises moveId to 1.
                if (info.moveId <= 0)
                {
                    addBool = true;
                    reduceBool = false;
                }
            }
            if (info.pingpongStop)
            {
                _pingpongStopBool = true;
                // Counted before PauseRules runs, so the level rules see the number of the present
                // stop, starting from 1 if it was 0.
                if (levelId != 7) stopTimeNum += 1;
                if (levelId != 40 && info.animName != Constants.AnimName.CallPhone1) SetBool(Constants.AnimName.Idle1, true);
                PauseRules();
            }
            // Runs at each ping-pong arrival, with or without a pause. Its levels raise
            // stopTimeNum themselves, on top of the increment above when pingpongStop is set.
            PingPongArrivalRules();
        }
        else if (info.moveMorePoint)
        {
            // With 3 points, arrival at index 2 gives 3 >= 3 and ends the route; moveId then stays
            // on the last point.
            if (info.moveId + 1 >= count) Stop();
            else
            {
                // The first hook sees the index of the point just reached, the second the index of
                // the next one. Both can set waitTimeAndMove for this same arrival, since it is
                // read further down.
                BeforeNextPoint();
                info.moveId += 1;
                NextPointRules();
            }
            ArrivalLevel50Rule();
        }
        else
        {
            // a single leg, and also a ping-pong route of one point, which has nowhere to turn
            Stop();
        }

        // moveId has already advanced on a multi-point route, so 1 here means that point 0 was
        // just reached.
        if ((info.downGongWenBao || info.pickUpGongWenBao || info.gwbShowBool) && info.moveId <= 1)
        {
            DownGongWenBao();
            PickUpGongWenBao(0);
        }

        if (info.waitTimeAndMove != 0)
        {
            if (anim != null)
            {
                if (info.pickUpGongWenBao)
                {
                    if (levelId == 5)
                    {
                        Log.Info("2");
                        SetBool(Constants.AnimName.Idle1, true);
                    }
                }
                else if (levelId is 5 or 10 or 14 or 20 or 22 or 24 or 25 or 42 or 44 or 45 or 46 or 49)
                    SetBool(Constants.AnimName.Idle1, true);
                else Play(Constants.AnimName.Idle1);
                TimedStopRules();
            }
            // Set even without an animator, so the wait is kept. MovePingPong stays blocked until
            // WaitTimeAndMove clears it.
            waitTimeAndMoveBool = true;
        }
    }

    /// <summary>Ends a pause at a ping-pong route point.</summary>
    public void PingpongStop()
    {
        var info = peopleInfo;
        if (!_pingpongStopBool || !info.pingpongStop || die || stopMoveBool) return;
        var player = Player.Instance;
        // The pause does not count down while the player is shooting; the count is kept and goes
        // on afterwards.
        if (player == null || player.shootingBool || !player.gameStart) return;
        if (!Count(ref _pingpongStopTime, info.pingpongStopTime)) return;
        _pingpongStopTime = 0;
        if (levelId != 40 && info.animName != Constants.AnimName.CallPhone1) Play(Constants.AnimName.Walk_NoGun);
        SetBool(Constants.AnimName.Idle1, false);
        SetBool(Constants.AnimName.CallPhoneIdle, false);
        _pingpongStopBool = false;
        PauseEndRules();
    }

    /// <summary>Ends a timed stop at a route point.</summary>
    public void WaitTimeAndMove()
    {
        var info = peopleInfo;
        // Unlike PingpongStop, this wait has no test for the player shooting, so it keeps counting
        // during a shot.
        if (!waitTimeAndMoveBool || info.waitTimeAndMove == 0 || die || runIng) return;
        if (!Count(ref _waitTimeAndMove, info.waitTimeAndMove)) return;
        if (levelId == 14) phoneObj?.SetActive(false);
        // Clears the flags the different stops may have raised, whichever it was, before the
        // walking state is played.
        SetBool(Constants.AnimName.PickUpGWBLeft, false);
        SetBool(Constants.AnimName.PickUpGWBRight, false);
        SetBool(Constants.AnimName.Idle1, false);
        SetBool(Constants.AnimName.CallPhone1, false);
        SetBool(Constants.AnimName.huitou, false);
        SetBool(Constants.AnimName.naotou, false);
        SetBool(Constants.AnimName.weixie, false);
        SetBool(Constants.AnimName.huitou, false);
        SetBool(Constants.AnimName.naotou, false);
        waitTimeAndMoveBool = false;
        _waitTimeAndMove = 0;
        if (anim != null)
        {
            if (levelId is 20 or 42 or 44 or 45 or 46) Play(Constants.AnimName.Walk_NoGun);
            else if (levelId == 25 && info.peopleType == Constants.PeopleType.target) Play(Constants.AnimName.Run_NoGun);
            else Play(info.animName);
        }
        // Comes after the latch and counter are reset, so a rule can set waitTimeAndMove to 0 and
        // let later arrivals pass without a stop.
        ResumeRules();
    }

    /// <summary>Plays the authored state once after its delay.</summary>
    public void WaitTimePlayAnim()
    {
        var info = peopleInfo;
        // -1 means nothing is pending, while 0 plays on the first eligible step. The value is set
        // back to -1 before the animator test, so without an animator the request is used up
        // unplayed.
        if (info.waitTimeAnim == -1 || die || runIng || (PeoplePool.instance?.runOutBool ?? false)) return;
        if (!Count(ref _waitTimeAnim, info.waitTimeAnim)) return;
        info.waitTimeAnim = -1;
        _waitTimeAnim = 0;
        if (anim == null) return;
        if (info.waitTimeAnimName is Constants.AnimName.CallPhone1 or Constants.AnimName.CallPhone1Loop) phoneObj?.SetActive(true);
        Play(info.waitTimeAnimName);
    }

    /// <summary>Falls limp once after its delay.</summary>
    public void UseGravity()
    {
        var info = peopleInfo;
        // 0 switches the delay off, and the field is zeroed after firing so that the fall happens
        // once.
        if (info.waitTimeUseGravity == 0 || die) return;
        if (!Count(ref _waitTimeUseGravity, info.waitTimeUseGravity)) return;
        if (anim != null) Play(Constants.AnimName.PeopleFall);
        _waitTimeUseGravity = 0;
        info.waitTimeUseGravity = 0;
        UsRig(true);
    }

    /// <summary>Plays the push once after its delay.</summary>
    public void PlayTuiAnim()
    {
        var info = peopleInfo;
        if (!info.tuiAnimBool || info.waitTimeTuiNum == 0 || die) return;
        if (!Count(ref _waitTimeTuiNum, info.waitTimeTuiNum)) return;
        // Either change alone would stop a repeat, as the guard needs both the flag and a nonzero
        // delay.
        info.tuiAnimBool = false;
        info.waitTimeTuiNum = 0;
        if (anim != null) Play(Constants.AnimName.tui);
    }

    /// <summary>Keeps turning towards the look target.</summary>
    public void TurnAround()
    {
        var info = peopleInfo;
        if (!info.turnAroundBool || die || info.moveObj == null) return;
        var look = Player.Instance?.downObj;
        if (look == null) return;
        var dir = look.Position - info.moveObj.Position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotationTarget = Maths.LookRotation(Vector3.Normalize(dir));
        // Closes a share of the remaining angle at each step: at a step time of 0.02 the factor is
        // 0.14. The turn is quick at first and slows near the target.
        info.moveObj.Rotation = Maths.Slerp(info.moveObj.Rotation, rotationTarget, World.Clock.DeltaTime * 7);
    }

    /// <summary>After a stop, keeps looking at the look target.</summary>
    public void RotateIng()
    {
        var info = peopleInfo;
        if (!info.rotateBool || !_rotateBool || die || info.moveObj == null) return;
        if (UIManager.Instance?.newLevel ?? false) return;
        var look = Player.Instance?.downObj;
        if (look == null) return;
        // Requested anew at each step with the current position, so the person follows downObj as
        // it moves.
        World.Tweens.LookAt(info.moveObj, look.Position, World.Clock.DeltaTime * 6);
    }

    /// <summary>Walks to the exit point and ends the level on arrival.</summary>
    public void WalkOutMeB()
    {
        // This walk ignores the route and heads straight for outPoint2. A dead player or person
        // halts it with the latch still set.
        if (!walkOutMeBool || die) return;
        var player = Player.Instance;
        var body = peopleInfo.moveObj;
        if (player == null || !player.gameStart || player.die || body == null) return;
        float dt = World.Clock.DeltaTime;
        var pos = Maths.MoveTowards(body.Position, outPoint2, peopleInfo.moveSpeed * dt);
        body.Position = pos;
        var dir = outPoint2 - pos;
        if (dir.LengthSquared() > 1e-12f)
        {
            rotationTarget = Maths.LookRotation(Vector3.Normalize(dir));
            body.Rotation = Maths.Slerp(body.Rotation, rotationTarget, dt * 20);
        }
        if (Vector3.Distance(body.Position, outPoint2) <= 0.5f)
        {
            // Cleared first so that the level is ended once, not on each later step within 0.5 of
            // the exit.
            walkOutMeBool = false;
            LevelLinks.HudDie();
        }
    }
}
