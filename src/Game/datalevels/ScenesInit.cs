/*
 * Builds a level's board from a hand-placed clip in two stages. Init resets the shared counters
 * and flags, picks the clip by level number and hands over to Create, which walks the clip's
 * children once and takes actors and doors from their pools. SpawnActor relies on that walk: an
 * actor can only ride something spawned before it, because the ride is looked up in the list
 * filled so far. SpawnDoors sets up the controller first, then passes it to SpawnPlates for the on
 * and off plates.
 */
using System.Globalization;

namespace Farsight.Game.datalevels;

/// <summary>
/// The spawner of one data-driven environment: finds the level clip "New"+level, resets the board and turns each
/// marker child into a pooled actor (with its outfit and its ride) or a door group with its plates, in child order.
/// </summary>
public sealed class ScenesInit : Behaviour
{
    /// <summary>
    /// The unit or door controller spawned last; each spawn overwrites it, as each plate does obj2.
    /// </summary>
    [NonSerialized] public Node? obj;
    [NonSerialized] public Node? obj2;
    [NonSerialized] public Transform? levelClipObj;
    [NonSerialized] public int levelId;
    [NonSerialized] public string levelClipName = "";
    [NonSerialized] public List<GameItem> itemGameItem = new();
    [NonSerialized] public AppData? thisAppdata;
    [NonSerialized] public ScenesInfo2? thisScenesInfo2;

    /// <summary>
    /// Invariant formatting keeps the name independent of the system language: level 12 gives
    /// "New12".
    /// </summary>
    public static string ClipName(int level) => "New" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up on first use and then kept, so later calls work on the same board.
    /// </summary>
    ScenesInfo2? Controller => thisScenesInfo2 ??= ScenesInfo2.instance;

    /// <summary>Finds the clip, resets the board and spawns. A missing clip refuses the start, naming the clip.</summary>
    public void Init()
    {
        if (ScenesInfo.instance is { } scenes) scenes.killPeopleNum = 0;
        // With no UI manager, the levelId already on this component stays in force.
        if (UIManager.Instance is { } ui) levelId = ui.levelId;
        levelClipName = ClipName(levelId);
        var board = Controller;
        // never spawn a stale clip of an earlier level in place of a missing one
        levelClipObj = null;
        if (board?.levelPointList2 is { } parent)
            foreach (var child in parent.Node.Children)
                if (child.Name == levelClipName)
                {
                    // The first child with the name wins.
                    levelClipObj = child.Transform;
                    break;
                }
        if (board != null)
        {
            // The board is reset before the clip is checked, so a refused start still leaves it
            // cleared.
            board.zhongwu = false;
            board.killedList = new List<GameItem>();
            board.hitPeople = board.fettersBool = board.peoleDie = board.itemObj = false;
        }
        if (levelClipObj == null)
        {
            var error = new LevelClipMissingException(levelClipName, board?.levelPointList2?.Node.Name ?? "the level clip parent");
            Log.Error(error.Message);
            throw error;
        }
        Create();
    }

    public void Create()
    {
        var board = Controller;
        var clip = levelClipObj;
        if (clip == null) return;
        if (board != null && clip.Node.GetComponent<NoShowLevelClip>() is { } clipInfo) board.zhongwu = clipInfo.zhongwu;
        if (board != null) board.openTent = null;
        // A fresh list per level, so rides are never matched against actors of an earlier one.
        itemGameItem = new List<GameItem>();
        foreach (var child in clip.Node.Children)
        {
            // The two checks are independent: a child with both markers yields an actor and then a
            // door group.
            if (child.GetComponent<NoShowGameItem>() is { } marker) SpawnActor(marker, board);
            if (child.GetComponent<DoorSwitch_NoShow>() is { } doors) SpawnDoors(doors);
        }
    }

    void SpawnActor(NoShowGameItem marker, ScenesInfo2? board)
    {
        var pool = PeoplePool.instance;
        if (pool == null) return;
        var unit = pool.CreateItem(marker.itemId);
        obj = unit;
        var mt = marker.Transform;
        unit.Transform.SetPositionAndRotation(mt.Position, mt.Rotation);
        unit.Transform.LocalScale = mt.LocalScale;
        var actor = ActorParts.Fit(unit, marker.itemId);
        // The actor gets a clone, so it does not hold the marker's own record.
        actor.gameItemInfo = marker.gameItemInfo.Clone();
        if (unit.GetComponent<CharacterCombine>() is { } combine)
        {
            // the unit's own record keeps its part slots; only the ids come from the marker
            marker.characterCombineInfo.CopyIdsTo(combine.characterCombineInfo);
            // Must follow the copy, so that the outfit is built from the marker's ids.
            combine.Init2();
        }
        if (actor.gameItemInfo.killedBool) board?.killedList.Add(actor);
        // With several tents in a clip, the last one spawned is kept.
        if (marker.itemId == Constants.PeopleId.zhangpeng && board != null) board.openTent = actor;
        // A pooled unit may still carry the ride of its previous use.
        actor.bindingCar = null;
        itemGameItem.Add(actor);
        if (actor.gameItemInfo.bindingBool)
        {
            var ride = actor.gameItemInfo.bindingId.ToString(CultureInfo.InvariantCulture);
            // Matches by node name: bindingId 3 looks for a node named "3". There is no break, so
            // the last match wins, and a ride placed later in the clip is not found, leaving the
            // actor unbound.
            foreach (var other in itemGameItem)
                if (other.Node.Name == ride) actor.bindingCar = other.moveObj;
            if (actor.bindingCar != null) unit.Transform.SetParent(actor.bindingCar, true);
        }
        // Runs last, once the record, outfit, ride and parent are in place.
        actor.Init();
    }

    void SpawnDoors(DoorSwitch_NoShow marker)
    {
        var pool = DoorSwithcPool.instance;
        if (pool == null) return;
        var controller = pool.CreateItem(0, null);
        obj = controller;
        // Template 0 is the controller and has to carry a DoorSwithcItem; template 1, used below,
        // is a plate.
        var item = controller.GetComponent<DoorSwithcItem>()!;
        item.doorSwitchInfo = marker.doorSwitchInfo;
        var mt = marker.Transform;
        controller.Transform.SetPositionAndRotation(mt.Position, mt.Rotation);
        controller.Transform.LocalScale = mt.LocalScale;
        item.Init(0);
        SpawnPlates(pool, item, marker.doorSwitchInfo.onObj, Constants.SwitchState.On);
        SpawnPlates(pool, item, marker.doorSwitchInfo.offObj, Constants.SwitchState.Off);
    }

    void SpawnPlates(DoorSwithcPool pool, DoorSwithcItem controller, Transform? parent, Constants.SwitchState state)
    {
        // A group may leave out its on or off parent; that side then gets no plates.
        if (parent == null) return;
        foreach (var spot in parent.Node.Children)
        {
            var plate = pool.CreateItem(1, null);
            obj2 = plate;
            plate.Transform.Position = spot.Transform.Position;
            plate.Transform.LocalScale = spot.Transform.LocalScale;
            plate.Transform.Rotation = spot.Transform.Rotation;
            plate.GetComponent<DoorSwitch>()?.Init(controller, state);
            plate.GetComponent<DoorSwithcItem>()?.Init(1);
        }
    }
}
