/*
 * Prepares an environment for the current content level and populates it. Init first calls Hide,
 * which resets the authored objects and applies the level's row from LevelRows; it then opens
 * doors, looks up the marker group by name and calls Create. Create takes one pooled unit per
 * marker, and CopyRecord fills the unit's record before its Ai starts. CreateOutTime depends on
 * the pointName that Init stored, so it has to come after Init. While UIManager reports newLevel,
 * only the object switching in Hide takes effect; doors, spawning and the level 29 ending do
 * nothing.
 */
using Farsight.Engine.Animation;

namespace Farsight.Game.level;

/// <summary>
/// One environment of the game scene, chosen by the level table's sceneId. It shows and hides its authored
/// objects per content level, opens its doors and spawns the level's people from the markers of its spawn group.
/// Its lists are addressed by index from the level rules, so their authored order matters.
/// </summary>
public sealed class Scenes : Behaviour
{
    /// <summary>
    /// The group whose children Create walks; null means nobody is spawned. Init sets it to the
    /// first wave, CreateOutTime to the second.
    /// </summary>
    [NonSerialized] public Transform? _peoplePoint;
    /// <summary>
    /// The unit spawned last; Create overwrites it for each marker.
    /// </summary>
    [NonSerialized] public Node? obj;
    /// <summary>
    /// Built by Init, for example "PeoplePoint33" for level 33, and compared with node names under
    /// both peoplePointList and outTimePeopleList.
    /// </summary>
    [NonSerialized] public string pointName = "";
    /// <summary>Parent of the exit points fleeing people choose from.</summary>
    public Transform? outPoint;
    /// <summary>The look target fleeing people put into the player's downObj.</summary>
    public Transform? lookAtObj;
    /// <summary>
    /// Init and Hide address doors by fixed numbers, up to 6 for level 23, so reordering the list
    /// opens other doors. Null entries are tolerated.
    /// </summary>
    public List<OpenDoor> openDoorList = new();
    /// <summary>Shown at every level start, hidden for some content levels.</summary>
    public List<Node> hideObjList = new();
    /// <summary>Hidden at every level start, shown for some content levels.</summary>
    public List<Node> showObjList = new();
    /// <summary>
    /// Copied from UIManager by Hide and Init. Create and CopyRecord test this copy, so a later
    /// change in UIManager does not affect them until one of the two runs again.
    /// </summary>
    [NonSerialized] public int levelId;
    /// <summary>The container of content level 29, with the clip "jizhuangxiangIdle".</summary>
    public ClipPlayer? animLv29;
    /// <summary>
    /// Rotation handed to the tween in TimeOverLv29.
    /// </summary>
    public System.Numerics.Vector3 vr = new(25, 0, 0);

    /// <summary>
    /// False when there is no UIManager, so the guards built on it let the classic path run.
    /// ContentLevel then gives 0, which has no row in LevelRows.
    /// </summary>
    static bool NewLevel => UIManager.Instance is { newLevel: true };
    static int ContentLevel => UIManager.Instance?.levelId ?? 0;

    // hideObjList entries switched off and showObjList entries switched on, per content level
    static readonly Dictionary<int, (int[] hide, int[] show)> LevelRows = new()
    {
        [7] = (new[] { 0 }, Array.Empty<int>()),
        [10] = (new[] { 0 }, Array.Empty<int>()),
        [11] = (new[] { 1, 2, 3, 4 }, Array.Empty<int>()),
        [13] = (new[] { 5 }, Array.Empty<int>()),
        [14] = (new[] { 6, 7, 8, 9 }, Array.Empty<int>()),
        [16] = (new[] { 0 }, Array.Empty<int>()),
        [17] = (new[] { 10, 13 }, Array.Empty<int>()),
        [18] = (new[] { 11 }, Array.Empty<int>()),
        [19] = (new[] { 10, 12, 14 }, Array.Empty<int>()),
        [21] = (new[] { 15 }, Array.Empty<int>()),
        [22] = (new[] { 15, 16 }, Array.Empty<int>()),
        [23] = (new[] { 17 }, Array.Empty<int>()),
        [24] = (new[] { 18 }, Array.Empty<int>()),
        [26] = (new[] { 0 }, Array.Empty<int>()),
        [27] = (new[] { 1, 17 }, new[] { 0 }),
        [28] = (new[] { 1, 2, 3, 17 }, new[] { 2 }),
        [29] = (new[] { 4 }, new[] { 1 }),
        [30] = (new[] { 5, 6, 7 }, Array.Empty<int>()),
        [32] = (new[] { 8, 9 }, new[] { 3 }),
        [33] = (new[] { 10, 11 }, Array.Empty<int>()),
        [34] = (new[] { 5, 17 }, new[] { 4 }),
        [35] = (new[] { 12, 13 }, new[] { 6 }),
        [36] = (new[] { 4 }, new[] { 8 }),
        [37] = (new[] { 5, 14, 15, 16 }, new[] { 7 }),
        [38] = (new[] { 13, 17 }, Array.Empty<int>()),
        [39] = (Array.Empty<int>(), new[] { 7 }),
        [41] = (new[] { 0, 1, 2 }, new[] { 0 }),
        [43] = (new[] { 0, 1, 2 }, Array.Empty<int>()),
        [44] = (new[] { 0, 1, 2 }, new[] { 1 }),
        [45] = (new[] { 3, 4, 5 }, Array.Empty<int>()),
        [46] = (new[] { 0, 1, 2, 6, 7, 8 }, new[] { 2 }),
        [47] = (new[] { 0 }, Array.Empty<int>()),
        [49] = (new[] { 0, 1, 2, 6, 7 }, Array.Empty<int>()),
        [50] = (new[] { 0, 1, 2, 6, 7 }, Array.Empty<int>()),
        [54] = (new[] { 9 }, Array.Empty<int>()),
    };

    /// <summary>The highest hide and show index any content level addresses; the authored lists must be longer.</summary>
    public static (int hide, int show) HighestIndices()
    {
        // The maximum runs over the whole table, whichever environment a level uses. With the
        // present rows it is 18 for hide (level 24) and 8 for show (level 36), so lists of 19 and
        // 9 entries cover every row.
        int h = 0, s = 0;
        foreach (var (hide, show) in LevelRows.Values)
        {
            foreach (var i in hide) h = Math.Max(h, i);
            foreach (var i in show) s = Math.Max(s, i);
        }
        return (h, s);
    }

    /// <summary>Sets the environment up for the current content level and spawns its first wave.</summary>
    public void Init()
    {
        // Comes before the newLevel test, so the objects are reset and the row applied even when
        // the rest of Init is skipped.
        Hide();
        if (NewLevel) return;
        levelId = ContentLevel;
        var config = ConfigManager.Instance?.levelConfig;
        var list = ScenesInfo.instance?.scenesList;
        // The environment that the level table names, which need not be this instance. A missing
        // config or level entry gives -1 and so null, and the door call is skipped.
        Scenes? LevelScene()
        {
            int id = config?.GetTankInfo(levelId)?.sceneId ?? -1;
            return list != null && id >= 0 && id < list.Count ? list[id] : null;
        }
        // Only the upper bound is tested, so the index must not be negative.
        Scenes? Scene(int i) => list != null && i < list.Count ? list[i] : null;
        // Doors that stand open from the start. Level 23 goes to environment 2 directly instead of
        // through its sceneId.
        switch (levelId)
        {
            case 8: LevelScene()?.OnOpenDoor(2); break;
            case 16: LevelScene()?.OnOpenDoor(1); break;
            case 23: Scene(2)?.OnOpenDoor(5); Scene(2)?.OnOpenDoor(6); break;
            case 25: LevelScene()?.OnOpenDoor(0); break;
            case 33: LevelScene()?.OnOpenDoor(0); LevelScene()?.OnOpenDoor(1); break;
        }
        // The invariant culture keeps the digits plain, since the result must equal the authored
        // node name exactly.
        pointName = "PeoplePoint" + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // a level without a spawn group spawns nobody, rather than the last level's people again
        _peoplePoint = null;
        if (ScenesInfo.instance?.peoplePointList is { } groups)
            foreach (var group in groups.Node.Children)
                if (group.Name == pointName)
                {
                    _peoplePoint = group.Transform;
                    break;
                }
        // Must precede Create, because CopyRecord adds the protected people to this list; a new
        // list afterwards would drop the first wave.
        if (Player.Instance is { } player) player.aiProtectedOb = new List<Ai>();
        Create();
        CanvasBG.Instance?.ChangeBg(levelId == 11 ? 1 : 0);
        if (PeoplePool.instance is { } pool) pool.rescueBool = false;
        // Switches on the doors of this environment for every level that gets this far. The
        // similar loop in Hide covers only doors 2 and 3, and also works when newLevel ends Init
        // early.
        foreach (var door in openDoorList) door?.Node.SetActive(true);
    }

    /// <summary>Shows every hide-list object, hides every show-list object, then applies the content level's row.</summary>
    public void Hide()
    {
        levelId = ContentLevel;
        // The rows list only departures from this default, so both resets must come first. After
        // level 7 hid object 0, level 11 hides 1 to 4 and object 0 is visible again.
        foreach (var o in hideObjList) o?.SetActive(true);
        foreach (var o in showObjList) o?.SetActive(false);
        if (!LevelRows.TryGetValue(levelId, out var row)) return;
        // An index past the end of a shorter list is skipped silently, so a missing authored entry
        // shows up only as an object in the wrong state.
        foreach (var i in row.hide) if (i < hideObjList.Count) hideObjList[i]?.SetActive(false);
        foreach (var i in row.show) if (i < showObjList.Count) showObjList[i]?.SetActive(true);
        if (levelId == 29) animLv29?.Play("jizhuangxiangIdle");
        if (levelId is 49 or 50)
            for (int i = 2; i <= 3 && i < openDoorList.Count; i++) openDoorList[i]?.Node.SetActive(true);
    }

    /// <summary>Opens door <paramref name="index"/>; an index past the end does nothing.</summary>
    public void OnOpenDoor(int index)
    {
        if (NewLevel || index < 0 || index >= openDoorList.Count || openDoorList[index] == null) return;
        // Only raises the door's flag; the turn is not performed here. Each call also requests the
        // sound, so level 33 with its two doors requests it twice.
        openDoorList[index].lookRotationBool = true;
        SoundManager.Instance?.Play(Enums.SoundId.OpenDoor);
    }

    /// <summary>Spawns one unit per marker of the spawn group, in child order, and copies the marker's record onto it.</summary>
    public void Create()
    {
        if (NewLevel || _peoplePoint == null) return;
        var pool = PeoplePool.instance;
        if (pool == null) return;
        var markers = _peoplePoint.Node.Children;
        for (int c = 0; c < markers.Count; c++)
        {
            var marker = markers[c].GetComponent<NoShowPeople>();
            // A child without a marker component spawns nothing, so a unit's place in the wave can
            // differ from its child index.
            if (marker == null) continue;
            var unit = pool.CreateItem(marker.peopleId);
            obj = unit;
            var mt = marker.Transform;
            unit.Transform.SetPositionAndRotation(mt.Position, mt.Rotation);
            // Position and rotation are world values but the scale is local, so scaling the marker
            // group does not resize the units.
            unit.Transform.LocalScale = mt.LocalScale;
            var ai = unit.GetComponent<Ai>();
            if (ai != null)
            {
                // The record has to be complete before Init starts the person on it.
                CopyRecord(marker, ai, unit);
                ai.Init();
            }
            // Hangs this person on the joint only after its pose and record are set; without a
            // joint the unit keeps its parent.
            if (levelId == 33 && marker.peopleId == Constants.PeopleId.bzp && ScenesInfo.instance?.characterJoint is { } joint)
                unit.Transform.SetParent(joint, true);
        }
    }

    /// <summary>
    /// Copies the local pose between matching parts. If either side is missing nothing changes, not
    /// even whether the target is active.
    /// </summary>
    static void CopyLocal(Transform? from, Transform? to, bool switchOn = true)
    {
        if (from == null || to == null) return;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        if (switchOn) to.Node.SetActive(true);
    }

    /// <summary>
    /// Writes into the unit's existing record instead of replacing it, so the unit keeps its own
    /// parts (moveObj, gangsi, blast and the like) and takes over only their pose. A new field in
    /// the record needs a line here, or the marker's value never reaches the unit.
    /// </summary>
    void CopyRecord(NoShowPeople marker, Ai ai, Node unit)
    {
        var m = marker.peopleInfo;
        var u = ai.peopleInfo;
        var player = Player.Instance;
        u.peopleType = m.peopleType;
        // A marker without a move point leaves the unit's own in place, unlike the plain fields,
        // which are overwritten.
        if (m.movePoint != null) u.movePoint = m.movePoint;
        u.moveBool = m.moveBool;
        u.pingpong = m.pingpong;
        u.moveSpeed = m.moveSpeed;
        u.wheelSpeed = m.wheelSpeed;
        u.waitTime = m.waitTime;
        u.gunId = m.gunId;
        u.shooting = m.shooting;
        u.baqiangTime = m.baqiangTime;
        u.protectedBool = m.protectedBool;
        u.addProtectedBool = m.addProtectedBool;
        // Both flags are needed. ScenesInfo.Die later walks this list to kill the protected people
        // on time-out.
        if (u.protectedBool && u.addProtectedBool) player?.aiProtectedOb?.Add(ai);
        u.turnAroundBool = m.turnAroundBool;
        u.animName = m.animName;
        u.moveId = m.moveId;
        CopyLocal(m.moveObj, u.moveObj);
        CopyLocal(m.gangsi, u.gangsi);
        // Pairs entries by index up to the shorter list: with 3 on the marker and 2 on the unit,
        // only 0 and 1 are copied and switched on. The Rig lists are bounded separately because
        // they may be shorter still.
        if (m.zhungwuObjList.Count > 0 && u.zhungwuObjList.Count > 0)
            for (int i = 0; i < m.zhungwuObjList.Count && i < u.zhungwuObjList.Count; i++)
            {
                CopyLocal(m.zhungwuObjList[i], u.zhungwuObjList[i]);
                if (i < m.zhungwuObjListRig.Count && i < u.zhungwuObjListRig.Count)
                    CopyLocal(m.zhungwuObjListRig[i], u.zhungwuObjListRig[i]);
            }
        u.waitTimeShooting = m.waitTimeShooting;
        u.backOff = m.backOff;
        u.baqiangShooting = m.baqiangShooting;
        u.runOut = m.runOut;
        u.runEndFaile = m.runEndFaile;
        u.waitTimeAnim = m.waitTimeAnim;
        u.waitTimeAnimName = m.waitTimeAnimName;
        u.showZhongwuId = m.showZhongwuId;
        if (m.createBool)
        {
            u.PeopleInfo2 = m.PeopleInfo2;
            u.createBool = m.createBool;
            if (m.createObj != null)
            {
                // Each unit gets its own copy, leaving the marker's object where it is.
                var copy = World.Instantiate(m.createObj.Node);
                copy.Transform.SetPositionAndRotation(m.createObj.Position, m.createObj.Rotation);
                // The world scale is set before the copy goes under moveObj; set afterwards, it
                // would be multiplied by the parent's scale.
                copy.Transform.LocalScale = m.createObj.LossyScale;
                if (u.moveObj != null) copy.Transform.SetParent(u.moveObj, true);
                u.createObj = copy.Transform;
            }
        }
        u.moveMorePoint = m.moveMorePoint;
        if (levelId == 15 && marker.peopleId == Constants.PeopleId.hyxs) player?.aiShootingOb.Add(ai);
        // Numbers the shooters of level 5 in spawn order, with key and value equal. If the counter
        // stands at 4, the next two get 4 and 5 and leave it at 6.
        if (levelId == 5 && u.shooting && player != null)
        {
            ai.aiShootingObDicId = player.aiShootingObDicId;
            player.aiShootingObDic[player.aiShootingObDicId] = player.aiShootingObDicId;
            player.aiShootingObDicId += 1;
        }
        if (unit.GetComponent<CharacterCombine>() is { } combine)
        {
            // The ids must be in place before combine.Init runs on them.
            marker.characterCombineInfo.CopyIdsTo(combine.characterCombineInfo);
            combine.Init();
        }
        u.gwbShowBool = m.gwbShowBool;
        u.gongwenbaoId = m.gongwenbaoId;
        u.downGongWenBao = m.downGongWenBao;
        u.pickUpGongWenBao = m.pickUpGongWenBao;
        u.kvxFlowerBool = m.kvxFlowerBool;
        u.waitTimeAndMove = m.waitTimeAndMove;
        u.waitTimeUseGravity = m.waitTimeUseGravity;
        u.showBombObjBool = m.showBombObjBool;
        // The bomb is switched on here, so CopyLocal is told not to do it again.
        if (m.showBombObjBool && m.bombObj != null && u.bombObj != null)
        {
            u.bombObj.SetActive(true);
            CopyLocal(m.bombObj.Transform, u.bombObj.Transform, false);
        }
        u.tuiAnimBool = m.tuiAnimBool;
        u.waitTimeTuiNum = m.waitTimeTuiNum;
        u.rotateBool = m.rotateBool;
        // youtongKill is taken over only from a marker that has a blast, even if the unit has none
        // to place.
        if (m.blast != null)
        {
            if (u.blast != null)
            {
                u.blast.Position = m.blast.Position;
                u.blast.LocalScale = m.blast.LocalScale;
            }
            u.youtongKill = m.youtongKill;
        }
        u.fanying = m.fanying;
        u.biaoqingBool = m.biaoqingBool;
        u.qqBiaoQingId = m.qqBiaoQingId;
        u.jiantouBool = m.jiantouBool;
        u.pingpongStop = m.pingpongStop;
        u.pingpongStopTime = m.pingpongStopTime;
        u.outPoint = m.outPoint;
        u.outPoint2 = m.outPoint2;
        u.outPoint3 = m.outPoint3;
        u.outPointId = m.outPointId;
        u.changeColorBool = m.changeColorBool;
        u.boxChangeColoTime = m.boxChangeColoTime;
        u.yanBool = m.yanBool;
        u.yanShouBool = m.yanShouBool;
        if (m.chazi != null && u.chazi != null) u.chazi.Position = m.chazi.Position;
        u.timeGetoffcar = m.timeGetoffcar;
    }

    /// <summary>Spawns the second wave, which continues the names and the list of the first.</summary>
    public void CreateOutTime()
    {
        // Uses the name from Init but searches the second-wave groups; without a match nothing
        // spawns. The protected list is not renewed, so these people join those of the first wave.
        if (NewLevel || ScenesInfo.instance?.outTimePeopleList is not { } groups) return;
        foreach (var group in groups.Node.Children)
            if (group.Name == pointName)
            {
                _peoplePoint = group.Transform;
                Create();
                return;
            }
    }

    public void StopLv29Anim()
    {
        if (NewLevel) return;
        animLv29?.Stop("jizhuangxiangIdle");
    }

    /// <summary>The end of content level 29: the container turns; unless the level is won, person 2 dies.</summary>
    public void TimeOverLv29()
    {
        if (NewLevel) return;
        StopLv29Anim();
        // Without the container there is no tween, and so no loss and no death either, since both
        // happen in its completion.
        if (animLv29 == null) return;
        World.Tweens.RotateLocal(animLv29.Transform, vr, 0.1f).OnComplete(() =>
        {
            var pool = PeoplePool.instance;
            // Set before the win test, so it applies to a won level too.
            if (pool != null) pool.gunKillPeople = true;
            var player = Player.Instance;
            // Tested when the turn has finished, so a win during the 0.1 turn still prevents the
            // loss.
            if (player == null || player.gameSuccessBool) return;
            player.gameSuccessBool = false;
            DefeatReason.instance?.DefeatReason16();
            // Index 2 is the third entry of the pool's list, so with fewer than three people
            // nobody dies, though the defeat reason has already been reported.
            if (pool != null && pool.peopleItemList.Count > 2)
                pool.peopleItemList[2].GetComponent<Ai>()?.Die(false, false);
        });
    }
}
