/*
 * Runs one target or obstacle of the range, from its placing on each showing to its motion and hit
 * points. InIt lets the Start method of the chosen motion turn the configured texts into lists
 * matched by index; after that, OnUpdate and OnPhysicsStep advance only that motion. The motions
 * share fields such as nowMoveId, timeGo, stopTime and pointV3List, whose meaning depends on the
 * motion. In the two pop-up motions timeGo marks the shown phase and hideTimeBool the hidden one,
 * and the end of each phase starts the other. Hits arrive separately through ReduceBlood, which
 * leaves the motion alone.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Rendering;
using Quorbel.Pool;

namespace Farsight.Game.targetmode;

/// <summary>
/// A target or obstacle of a stage group. Each time its group is shown it starts afresh: it reads its motion texts,
/// places its moving part and takes the stage's hit points; then it moves, stops, pops up and hides by frame and
/// physics-step counts, only while the time scale is exactly 1. Execution order: enabled (first time: brick pieces
/// wired; always: last showing's copies destroyed, then <see cref="InIt"/>), each physics step the point motion's
/// movement, each frame the other motions' counts.
/// </summary>
public sealed class TragetItem : Pooled_BehaviorUnit
{
    public Enums.TragetType tragetType = Enums.TragetType.Traget_0;
    public Enums.TragetMoveType tragetMoveType = Enums.TragetMoveType.No;
    /// <summary>The target moves at all.</summary>
    public bool moveBool;
    /// <summary>The visible target that holds the hit pieces.</summary>
    public Node? moveObj;
    /// <summary>An object whose children mark the points of the point and pop-up motions.</summary>
    public Node? pointList;
    public PointMoveInfo pointMoveInfo = new();
    public CircleMoveInfo circleMoveInfo = new();
    public SuddenlyMoveInfo suddenlyMoveInfo = new();
    public SuddenlyMoreGroupInfo suddenlyMoreGroupInfo = new();
    /// <summary>The ring-hit clips "yuanHit1" to "yuanHit3".</summary>
    public ClipPlayer? tragetAnim;
    /// <summary>The plain face, hidden while a ring clip shows.</summary>
    public MeshRenderer? tragetStart;

    /// <summary>
    /// Working copy of moveBool taken by InIt; a later change to moveBool takes effect only when
    /// InIt runs again.
    /// </summary>
    [NonSerialized] public bool _moveBool;
    /// <summary>
    /// Hit points left. InIt fills it for Traget_0 and Traget_Boss only; it is not clamped, so a
    /// strong last hit leaves it below zero.
    /// </summary>
    [NonSerialized] public float bloodVolume;
    [NonSerialized] public bool shootingWall;
    /// <summary>
    /// World positions captured when the target starts, so moving the markers later has no effect.
    /// The point motion and the ordered pop-up rebuild it so that entry i is step i of the order
    /// text, not child i.
    /// </summary>
    [NonSerialized] public List<Vector3> pointV3List = new();
    /// <summary>
    /// Point motion: the stop being approached or waited at. Circle motion: the entry of vecList
    /// being approached.
    /// </summary>
    [NonSerialized] public int nowMoveId;
    /// <summary>
    /// Frames waited at a stop of the point motion; the circle and pop-up motions count in stopTime
    /// instead.
    /// </summary>
    [NonSerialized] public int stopTimeNum;
    /// <summary>
    /// Point motion: the stop is reached and its wait is running. Circle motion: paused at a
    /// checkpoint. Pop-up motions: the shown phase is being counted.
    /// </summary>
    [NonSerialized] public bool timeGo;
    [NonSerialized] public bool pointAddBool = true;
    [NonSerialized] public bool pointReduceBool;
    [NonSerialized] public List<int> pointMoveOrderList = new();
    [NonSerialized] public List<float> pointMoveSpeedList = new();
    [NonSerialized] public List<int> pointStopTimeList = new();
    [NonSerialized] public List<int> circleStopId = new();
    [NonSerialized] public List<int> circleStopTime = new();
    [NonSerialized] public int circleStopIndex;
    /// <summary>
    /// The checkpoint of vecList2 the circle motion expects next; checkpoints are recognised only
    /// in list order.
    /// </summary>
    [NonSerialized] public int circleNowMoveId;
    [NonSerialized] public int stopTime;
    /// <summary>
    /// Index into pointV3List and both pop-up time lists. It names the point on show, and from the
    /// moment of hiding the point that comes next.
    /// </summary>
    [NonSerialized] public int suddenlyRandom;
    /// <summary>
    /// The point last chosen, kept so that a random draw can avoid showing it twice running.
    /// </summary>
    [NonSerialized] public int _suddenlyRandom;
    [NonSerialized] public int orderlyID;
    [NonSerialized] public bool hideTimeBool;
    [NonSerialized] public int hideTime;
    [NonSerialized] public List<int> suddenlyStopTmie = new();
    [NonSerialized] public List<int> suddenlyHiddenTmie = new();
    [NonSerialized] public List<int> suddenlyOrderlyID = new();
    /// <summary>
    /// Random order: the group itself. Fixed order: a position in moveGroupId, which CurrentGroup
    /// translates to a group. The stop and hidden times are looked up by this value in both cases.
    /// </summary>
    [NonSerialized] public int groupID;
    [NonSerialized] public int _groupID;
    [NonSerialized] public List<GrountPointV3> moreGroupPointV3List = new();
    /// <summary>
    /// Spot counts of the groups, sorted ascending once read, so an index here no longer names a
    /// group.
    /// </summary>
    [NonSerialized] public List<int> grountPointNum = new();
    [NonSerialized] public List<int> moveGroupId = new();
    [NonSerialized] public List<int> moveGrountStopTime = new();
    [NonSerialized] public List<int> moveGrountHiddenTmie = new();
    /// <summary>The boss copies: the moving part first, then the extra copies.</summary>
    [NonSerialized] public List<Node> bossList = new();
    /// <summary>
    /// The extra boss copies made for this showing, without moveObj itself, so that destroying the
    /// list spares the authored part.
    /// </summary>
    [NonSerialized] public List<Node> moveBoss3 = new();
    /// <summary>
    /// The decoys, one for each spot of the largest group; decoy i stands on spot i of whichever
    /// group is showing.
    /// </summary>
    [NonSerialized] public List<Node> moveBoss2 = new();
    [NonSerialized] public int moveBoss2Num;
    [NonSerialized] public List<int> suddenlyId = new();
    /// <summary>
    /// Spots taken by a boss in the current placement; decoys with these indexes stay hidden.
    /// </summary>
    [NonSerialized] public List<int> useGrountPoint = new();
    [NonSerialized] public List<int> noUseGrountPointV3 = new();
    [NonSerialized] public bool first;
    [NonSerialized] public Traget[] tragetList = Array.Empty<Traget>();

    bool Running => _moveBool && World.Clock.TimeScale == 1f;
    string Where => Node.Path;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    protected override void OnEnable()
    {
        if (!first)
        {
            // Only brick pieces get their link to this target here, and once is enough because the
            // pieces stay under moveObj across showings.
            if (tragetType == Enums.TragetType.Brick && moveObj != null)
            {
                tragetList = moveObj.GetComponentsInChildren<Traget>(true).ToArray();
                foreach (var piece in tragetList) piece.tragetItem = this;
            }
            first = true;
        }
        // Must come before InIt: StartMoreGroup appends to both lists without clearing them, so
        // copies of the last showing would otherwise pile up beside the new ones.
        foreach (var d in moveBoss2) World.Destroy(d);
        foreach (var c in moveBoss3) World.Destroy(c);
        moveBoss2.Clear();
        moveBoss3.Clear();
        InIt();
    }

    /// <summary>Restarts the target: counters, motion, hit points and faces.</summary>
    public void InIt()
    {
        nowMoveId = 0;
        circleNowMoveId = 0;
        hideTimeBool = false;
        hideTime = 0;
        groupID = 0;
        _groupID = 0;
        _moveBool = moveBool;
        // Read before the motion starts, because the random pop-up draws its first point from this
        // list and the group pop-up checks that it is not empty.
        ChildPositions(pointList, pointV3List);
        if (_moveBool)
        {
            switch (tragetMoveType)
            {
                case Enums.TragetMoveType.PointMove: StartPointMove(); break;
                case Enums.TragetMoveType.CircleMove: StartCircleMove(); break;
                case Enums.TragetMoveType.SuddenlyMove: StartSuddenlyMove(); break;
                case Enums.TragetMoveType.SuddenlyMoreGroup: StartMoreGroup(); break;
            }
        }
        shootingWall = false;
        // The last showing may have ended with the moving part hidden, in a hidden phase for
        // example, and the shown counts of the pop-up motions wait until it is active.
        moveObj?.SetActive(true);
        // The other types get no hit points or ring faces here; their bloodVolume keeps whatever
        // value it had.
        if (tragetType is Enums.TragetType.Traget_0 or Enums.TragetType.Traget_Boss)
        {
            bloodVolume = Formula.instance.HaveBloodVolume(AppData.Instance.game2LevelId);
            if (tragetStart != null) tragetStart.Enabled = true;
            tragetAnim?.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Replaces the list's content with the children's current world positions, in child order; a
    /// null parent leaves it empty.
    /// </summary>
    static void ChildPositions(Node? parent, List<Vector3> into)
    {
        into.Clear();
        if (parent == null) return;
        foreach (var c in parent.Children) into.Add(c.Transform.Position);
    }

    /// <summary>Takes a hit: the gun's centre or ring damage, then the ring clip for what is left.</summary>
    public float ReduceBlood(bool centerBool)
    {
        var gun = Player2.instance;
        // Without a gun in the world the hit costs nothing, yet the ring clip still plays. With
        // 250 points left and a damage of 100, 150 remain and "yuanHit2" is shown.
        float hurt = gun == null ? 0f : centerBool ? gun.hurtNumCenter : gun.hurtNum;
        bloodVolume -= hurt;
        PlayTragetAnim();
        return bloodVolume;
    }

    /// <summary>The ring clip for the hit points left; nothing once the target is down.</summary>
    public void PlayTragetAnim()
    {
        // Each upper bound belongs to its band: 200 gives "yuanHit2", anything above it
        // "yuanHit1".
        string? clip = bloodVolume switch
        {
            <= 0f => null,
            // NOTE: exactly 100 shows the lightest band, so every living target shows a ring
            <= 100f => "yuanHit3",
            <= 200f => "yuanHit2",
            _ => "yuanHit1",
        };
        if (clip == null) return;
        if (tragetStart != null) tragetStart.Enabled = false;
        if (tragetAnim == null) return;
        tragetAnim.Node.SetActive(true);
        tragetAnim.Play(clip);
    }

    // --- point motion ---

    void StartPointMove()
    {
        // The target is put on stop 0 while nowMoveId is 0 too, so the first physics step finds it
        // arrived and the motion opens with the wait of stop 0.
        stopTimeNum = 0;
        timeGo = false;
        pointAddBool = true;
        pointReduceBool = false;
        // The order text picks the children, while speeds and waits are matched by position in
        // that order. With the order 2, 0, 1, speed entry 0 is used to approach child 2.
        pointMoveOrderList = MotionText.Ints(pointMoveInfo.pointMoveOrder, true, Where + " pointMoveOrder");
        pointMoveSpeedList = MotionText.Numbers(pointMoveInfo.pointMoveSpeed, true, Where + " pointMoveSpeed");
        pointStopTimeList = MotionText.Frames(pointMoveInfo.pointStopTime, true, Where + " pointStopTime");
        pointV3List.Clear();
        if (pointList != null)
            foreach (int k in pointMoveOrderList)
                if (k >= 0 && k < pointList.ChildCount) pointV3List.Add(pointList.GetChild(k).Transform.Position);
                else Log.Error($"{Where}: point {k} is not a child of the point list");
        // Without a valid point the target stays where it is, and OnPhysicsStep returns early.
        if (moveObj != null && pointV3List.Count > 0) moveObj.Transform.Position = pointV3List[0];
    }

    /// <summary>
    /// Moves towards the current stop at its own speed in units per second. Arrival only raises
    /// timeGo; PointStopCount, running per frame, does the waiting and picks the next stop.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!Running || tragetMoveType != Enums.TragetMoveType.PointMove || moveObj == null) return;
        // A stop without a speed entry is not approached: the target holds its place there,
        // because timeGo is not raised.
        if (nowMoveId >= pointV3List.Count || nowMoveId >= pointMoveSpeedList.Count) return;
        var t = moveObj.Transform;
        var to = pointV3List[nowMoveId];
        t.Position = Maths.MoveTowards(t.Position, to, pointMoveSpeedList[nowMoveId] * World.Clock.FixedDeltaTime);
        if (Vector3.Distance(t.Position, to) < 0.01f) timeGo = true;
    }

    /// <summary>
    /// Counts the wait at a reached stop, then chooses the next one. A wait of 0, or a missing
    /// entry, ends on the first frame counted.
    /// </summary>
    void PointStopCount()
    {
        if (!timeGo) return;
        stopTimeNum++;
        int stop = nowMoveId < pointStopTimeList.Count ? pointStopTimeList[nowMoveId] : 0;
        if (stopTimeNum < stop) return;
        timeGo = false;
        stopTimeNum = 0;
        int n = pointV3List.Count;
        if (n <= 1)
        {
            // a single stop has nowhere to turn to: the target stays on it
            nowMoveId = 0;
            return;
        }
        if (pointMoveInfo.tragetPointMoveType == Enums.TragetPointMoveType.Loop)
        {
            nowMoveId = (nowMoveId + 1) % n;
            return;
        }
        // Back and forth: the direction flips on choosing an end stop, so ends are not visited
        // twice running. Three stops give 0, 1, 2, 1, 0, 1.
        if (pointAddBool)
        {
            nowMoveId++;
            if (nowMoveId >= n - 1)
            {
                pointAddBool = false;
                pointReduceBool = true;
            }
        }
        else if (pointReduceBool)
        {
            nowMoveId--;
            if (nowMoveId <= 0)
            {
                pointAddBool = true;
                pointReduceBool = false;
            }
        }
    }

    // --- circle motion ---

    void StartCircleMove()
    {
        if (moveObj != null && circleMoveInfo.vecList.Count > 0) moveObj.Transform.LocalPosition = circleMoveInfo.vecList[0];
        circleStopIndex = 0;
        circleStopId = MotionText.Ints(circleMoveInfo.circleStopId, false, Where + " circleStopId");
        circleStopTime = MotionText.Frames(circleMoveInfo.circleStopTime, false, Where + " circleStopTime");
        // Ids and times are paired by index. A mismatch is only logged; an id without a time then
        // pauses for 0 frames.
        if (circleStopId.Count != circleStopTime.Count) Log.Error("圆圈中有数值没配对");
    }

    /// <summary>
    /// Follows vecList in local space at circleSpee units per second and separately watches the
    /// checkpoints of vecList2 for pauses. While timeGo is set it does nothing, so the target
    /// stands still.
    /// </summary>
    void CircleMove()
    {
        var path = circleMoveInfo.vecList;
        if (path.Count == 0 || timeGo || moveObj == null) return;
        var t = moveObj.Transform;
        if (nowMoveId >= path.Count) nowMoveId = 0;
        t.LocalPosition = Maths.MoveTowards(t.LocalPosition, path[nowMoveId], circleMoveInfo.circleSpee * World.Clock.DeltaTime);
        if (Vector3.Distance(t.LocalPosition, path[nowMoveId]) < 0.1f) nowMoveId = (nowMoveId + 1) % path.Count;
        var checks = circleMoveInfo.vecList2;
        if (checks.Count == 0) return;
        if (circleNowMoveId >= checks.Count) circleNowMoveId = 0;
        if (Vector3.Distance(t.LocalPosition, checks[circleNowMoveId]) >= 0.1f) return;
        // The index advances before the lookup, so a stop id names the checkpoint after the one
        // just reached. With 4 checkpoints, reaching checkpoint 0 looks for id 1, and reaching
        // checkpoint 3 wraps round and looks for id 0.
        circleNowMoveId = (circleNowMoveId + 1) % checks.Count;
        int j = circleStopId.IndexOf(circleNowMoveId);
        if (j < 0) return;
        timeGo = true;
        circleStopIndex = j;
    }

    /// <summary>
    /// Runs right after CircleMove in the same frame, so the arrival frame counts as the first. A
    /// stop of 30 ends in the 30th counted frame and movement resumes in the next.
    /// </summary>
    void CircleStopCount()
    {
        if (!timeGo) return;
        stopTime++;
        int stop = circleStopIndex < circleStopTime.Count ? circleStopTime[circleStopIndex] : 0;
        if (stopTime < stop) return;
        timeGo = false;
        stopTime = 0;
    }

    // --- pop-up at points ---

    bool Ordered(Enums.RandomAndOrderly kind) => kind == Enums.RandomAndOrderly.OrderlyType;

    /// <summary>
    /// Chooses the first point and starts the shown phase. In random order the index is that of a
    /// child of pointList; in a fixed order it is a step of suddenlyOrderlyID, and the list is
    /// rebuilt to match.
    /// </summary>
    void StartSuddenlyMove()
    {
        suddenlyStopTmie = MotionText.Frames(suddenlyMoveInfo.suddenlyStopTmie, false, Where + " suddenlyStopTmie");
        suddenlyOrderlyID = MotionText.Ints(suddenlyMoveInfo.suddenlyOrderlyID, false, Where + " suddenlyOrderlyID");
        suddenlyHiddenTmie = MotionText.Frames(suddenlyMoveInfo.suddenlyHiddenTmie, false, Where + " suddenlyHiddenTmie");
        int firstPoint = suddenlyRandom;
        if (!Ordered(suddenlyMoveInfo.randomAndOrderly))
        {
            if (pointV3List.Count > 0) firstPoint = World.Random.Range(0, pointV3List.Count);
        }
        else if (suddenlyOrderlyID.Count > 0)
        {
            pointV3List.Clear();
            if (pointList != null)
                foreach (int k in suddenlyOrderlyID)
                    if (k >= 0 && k < pointList.ChildCount) pointV3List.Add(pointList.GetChild(k).Transform.Position);
                    else Log.Error($"{Where}: point {k} is not a child of the point list");
            orderlyID = 0;
            firstPoint = 0;
        }
        suddenlyRandom = firstPoint;
        _suddenlyRandom = firstPoint;
        // With no usable point timeGo is not raised here and the target keeps its place.
        if (pointV3List.Count == 0 || firstPoint >= pointV3List.Count) return;
        timeGo = true;
        if (moveObj != null) moveObj.Transform.Position = pointV3List[firstPoint];
    }

    /// <summary>
    /// Counts frames only while the moving part is active. If something else hides it during the
    /// shown phase, the count halts and the hidden phase does not start, so the target does not pop
    /// up again by itself.
    /// </summary>
    void SuddenlyShownCount()
    {
        if (!timeGo || moveObj == null || !moveObj.ActiveInHierarchy) return;
        stopTime++;
        if (stopTime < At(suddenlyStopTmie, suddenlyRandom)) return;
        timeGo = false;
        stopTime = 0;
        // The next point is chosen before hiding, so the hidden time used is that of the coming
        // point. Going from point 0 to point 1 means shown for stop time 0, then hidden for hidden
        // time 1.
        NextPoint();
        hideTimeBool = true;
        hideTime = 0;
        moveObj.SetActive(false);
        _suddenlyRandom = suddenlyRandom;
    }

    /// <summary>
    /// Random order redraws until the point differs from the last; the check for more than one
    /// point keeps that loop from running forever. A fixed order steps through the ids and wraps to
    /// the first.
    /// </summary>
    void NextPoint()
    {
        int n = pointV3List.Count;
        if (!Ordered(suddenlyMoveInfo.randomAndOrderly))
        {
            if (n == 0) return;
            int next = World.Random.Range(0, n);
            while (n > 1 && next == _suddenlyRandom) next = World.Random.Range(0, n);
            suddenlyRandom = next;
        }
        else if (suddenlyOrderlyID.Count > 0)
        {
            orderlyID++;
            if (orderlyID >= suddenlyOrderlyID.Count) orderlyID = 0;
            suddenlyRandom = orderlyID;
        }
    }

    /// <summary>
    /// Ends the hidden phase: the target is moved while still invisible, then shown, so no jump is
    /// seen.
    /// </summary>
    void SuddenlyHiddenCount()
    {
        if (!hideTimeBool) return;
        hideTime++;
        if (hideTime < At(suddenlyHiddenTmie, suddenlyRandom)) return;
        hideTime = 0;
        if (pointV3List.Count > 0 && suddenlyRandom < pointV3List.Count)
        {
            timeGo = true;
            if (moveObj != null) moveObj.Transform.Position = pointV3List[suddenlyRandom];
        }
        moveObj?.SetActive(true);
        hideTimeBool = false;
    }

    /// <summary>
    /// A missing entry is logged and counts as 0 frames, which ends the phase on the frame that
    /// asks.
    /// </summary>
    int At(List<int> list, int i)
    {
        if (i >= 0 && i < list.Count) return list[i];
        Log.Error($"{Where}: a time list has no entry {i}");
        return 0;
    }

    // --- group pop-up ---

    int CurrentGroup => Ordered(suddenlyMoreGroupInfo.randomAndOrderly)
        ? (groupID < moveGroupId.Count ? moveGroupId[groupID] : -1)
        : groupID;

    /// <summary>
    /// Collects the spots of each group, makes the decoys and extra bosses hidden or in place, and
    /// starts the first shown phase.
    /// </summary>
    void StartMoreGroup()
    {
        var info = suddenlyMoreGroupInfo;
        moreGroupPointV3List.Clear();
        grountPointNum.Clear();
        foreach (var g in info.moreGroupList)
        {
            var spots = new GrountPointV3();
            ChildPositions(g, spots.grountPointV3);
            moreGroupPointV3List.Add(spots);
            grountPointNum.Add(spots.grountPointV3.Count);
        }
        moveGroupId = MotionText.Ints(info.moveGroupId, false, Where + " moveGroupId");
        moveGrountStopTime = MotionText.Frames(info.moveGrountStopTime, false, Where + " moveGrountStopTime");
        moveGrountHiddenTmie = MotionText.Frames(info.moveGrountHiddenTmie, false, Where + " moveGrountHiddenTmie");
        int groups = moreGroupPointV3List.Count;
        if (!Ordered(info.randomAndOrderly))
        {
            if (groups > 0) groupID = World.Random.Range(0, groups);
        }
        else if (moveGroupId.Count > 0)
        {
            orderlyID = 0;
            groupID = 0;
        }
        _groupID = groupID;
        bossList.Clear();
        if (moveObj == null) return;
        if (groups > 0)
        {
            // Sorting puts the smallest count first and the largest last. Groups of 5, 3 and 4
            // spots cap the bosses at 3, so each fits in whichever group shows, and call for 5
            // decoys. The cap is written back into the settings and stays for later showings.
            grountPointNum.Sort();
            if (grountPointNum[0] < info.bossNum)
            {
                Log.Error("设置的Boss个数已经超过了，所有组里面的最少点数");
                info.bossNum = grountPointNum[0];
            }
            moveBoss2Num = grountPointNum[^1];
            var decoy = World.Content.LoadResource<Template>("Game2/Traget/" + info.trageTconfusionBoss);
            for (int i = 0; i < moveBoss2Num; i++)
            {
                if (decoy == null)
                {
                    Log.Error($"{Where}: no decoy template Game2/Traget/{info.trageTconfusionBoss}");
                    break;
                }
                var d = World.Instantiate(decoy, Node);
                d.SetActive(false);
                d.Transform.LocalPosition = moveObj.Transform.LocalPosition;
                d.Transform.LocalRotation = moveObj.Transform.LocalRotation;
                moveBoss2.Add(d);
            }
        }
        bossList.Add(moveObj);
        for (int i = 1; i < info.bossNum; i++)
        {
            var copy = World.Instantiate(moveObj, null, false);
            copy.Transform.SetPositionAndRotation(moveObj.Transform.Position, moveObj.Transform.Rotation);
            copy.SetParent(Node, true);
            // The moving part may still be hidden from the last showing at this point, so the copy
            // is switched on explicitly.
            copy.SetActive(true);
            bossList.Add(copy);
            moveBoss3.Add(copy);
        }
        // The condition looks at the children of pointList, not at the groups' spots: without such
        // a child no boss is placed and the shown phase is not started here.
        if (pointV3List.Count > 0) PlaceBosses();
    }

    /// <summary>
    /// Puts each boss on a random spot of the current group and a decoy on each spot left over.
    /// Starting the shown phase is part of it, so GroupHiddenCount needs no flag of its own.
    /// </summary>
    void PlaceBosses()
    {
        timeGo = true;
        int g = CurrentGroup;
        if (g < 0 || g >= moreGroupPointV3List.Count) return;
        var spots = moreGroupPointV3List[g].grountPointV3;
        if (spots.Count == 0) return;
        useGrountPoint.Clear();
        suddenlyId.Clear();
        noUseGrountPointV3.Clear();
        for (int i = 0; i < spots.Count; i++) noUseGrountPointV3.Add(i);
        bool many = moreGroupPointV3List.Count > 1;
        foreach (var boss in bossList)
        {
            // With several groups a taken spot is drawn again, so bosses stand apart. The loop
            // ends once the spots run out, which the cap on bossNum keeps from happening.
            int spot = World.Random.Range(0, spots.Count);
            while (many && useGrountPoint.Count < spots.Count && useGrountPoint.Contains(spot)) spot = World.Random.Range(0, spots.Count);
            useGrountPoint.Add(spot);
            suddenlyId.Add(spot);
            boss.Transform.Position = spots[spot];
        }
        // Decoys share their index with the spots. With 5 spots and bosses on 1 and 3, decoys 0, 2
        // and 4 remain visible.
        for (int i = 0; i < spots.Count && i < moveBoss2.Count; i++)
        {
            var d = moveBoss2[i];
            d.SetActive(true);
            d.Transform.Position = spots[i];
            if (useGrountPoint.Contains(i)) d.SetActive(false);
        }
    }

    /// <summary>
    /// Only moveObj decides whether time runs: a hidden extra copy does not hold up the change of
    /// group, but a hidden moveObj does.
    /// </summary>
    void GroupShownCount()
    {
        if (!timeGo || moveObj == null || !moveObj.ActiveInHierarchy) return;
        stopTime++;
        if (stopTime < At(moveGrountStopTime, groupID)) return;
        timeGo = false;
        stopTime = 0;
        int groups = moreGroupPointV3List.Count;
        if (!Ordered(suddenlyMoreGroupInfo.randomAndOrderly))
        {
            if (groups > 0)
            {
                int next = World.Random.Range(0, groups);
                while (groups > 1 && next == _groupID) next = World.Random.Range(0, groups);
                groupID = next;
            }
        }
        else if (moveGroupId.Count > 0)
        {
            groupID++;
            if (groupID >= moveGroupId.Count) groupID = 0;
        }
        hideTime = 0;
        hideTimeBool = true;
        // Remembers the group about to show, so that the next random draw can exclude it.
        _groupID = groupID;
        foreach (var b in bossList) b.SetActive(false);
        foreach (var d in moveBoss2) d.SetActive(false);
    }

    /// <summary>
    /// Waits out the hidden time of the group already chosen, then places and shows it.
    /// </summary>
    void GroupHiddenCount()
    {
        if (!hideTimeBool) return;
        hideTime++;
        if (hideTime < At(moveGrountHiddenTmie, groupID)) return;
        hideTime = 0;
        // the copies are placed while hidden, then every one is shown (a destroyed copy comes back too)
        if (moreGroupPointV3List.Count > 0) PlaceBosses();
        foreach (var b in bossList) b.SetActive(true);
        // Repeats the choice of visible decoys from PlaceBosses, using the spots it has just
        // recorded.
        if (CurrentGroup >= 0 && CurrentGroup < moreGroupPointV3List.Count)
        {
            var n = moreGroupPointV3List[CurrentGroup].grountPointV3.Count;
            for (int i = 0; i < n && i < moveBoss2.Count; i++) moveBoss2[i].SetActive(!useGrountPoint.Contains(i));
        }
        hideTimeBool = false;
    }

    /// <summary>
    /// Order matters within a motion: the circle moves before its pause is counted, and the shown
    /// count runs before the hidden one, so the frame that hides a target is also the first frame
    /// of its hidden time.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!Running) return;
        switch (tragetMoveType)
        {
            case Enums.TragetMoveType.CircleMove:
                CircleMove();
                CircleStopCount();
                break;
            case Enums.TragetMoveType.PointMove:
                PointStopCount();
                break;
            case Enums.TragetMoveType.SuddenlyMove:
                SuddenlyShownCount();
                SuddenlyHiddenCount();
                break;
            case Enums.TragetMoveType.SuddenlyMoreGroup:
                GroupShownCount();
                GroupHiddenCount();
                break;
        }
    }
}
