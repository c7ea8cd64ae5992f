using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>One door group of a level clip: its plates, how it opens, its doors and their open and closed angles.</summary>
[Serializable]
public sealed class DoorSwitchInfo
{
    public Transform? onObj;
    public Transform? offObj;
    public Constants.DoorSwitchType doorSwitchType = Constants.DoorSwitchType.TimeOpen;
    /// <summary>Seconds from the level start to the opening of a timed group.</summary>
    public float waitTime;
    public List<Transform> openDoorList = new();
    public List<Vector3> openRoList = new();
    public List<Vector3> closeRoList = new();
    /// <summary>Turning time in seconds.</summary>
    public float speed = 0.5f;

    public void TurnDoors(List<Vector3> angles, float seconds)
    {
        for (int i = 0; i < openDoorList.Count && i < angles.Count; i++)
            if (openDoorList[i] != null) World.Current.Tweens.RotateLocal(openDoorList[i], angles[i], seconds);
    }
}

/// <summary>A pooled door controller (id 0) or switch plate (id 1); a timed controller opens its doors by frames.</summary>
public sealed class DoorSwithcItem : Pooled_BehaviorUnit
{
    [NonSerialized] public DoorSwitchInfo? doorSwitchInfo;
    [NonSerialized] public int id;
    [NonSerialized] public bool goTime;
    [NonSerialized] public int waitTime;
    [NonSerialized] public Quaternion qu0 = Quaternion.Identity;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() => GoTime();

    protected override void OnEnable()
    {
        // a reused controller puts the doors of the group it served last back to rest
        if (doorSwitchInfo == null) return;
        foreach (var door in doorSwitchInfo.openDoorList)
            if (door != null) door.LocalRotation = qu0;
    }

    public void Init(int _id)
    {
        waitTime = 0;
        id = _id;
        goTime = false;
        if (_id != 0 || doorSwitchInfo is not { doorSwitchType: Constants.DoorSwitchType.TimeOpen } info) return;
        info.TurnDoors(info.closeRoList, 0.01f);
        goTime = true;
    }

    /// <summary>Counts rendered frames from the spawn; opens the doors at the group's seconds times 60.</summary>
    public void GoTime()
    {
        if (!goTime || doorSwitchInfo == null) return;
        waitTime += 1;
        if (waitTime < doorSwitchInfo.waitTime * 60f) return;
        Log.Info("时间到，开门...");
        goTime = false;
        doorSwitchInfo.TurnDoors(doorSwitchInfo.openRoList, doorSwitchInfo.speed);
    }
}

/// <summary>A switch plate: a person stepping on it opens (On) or closes (Off) its group's doors.</summary>
public sealed class DoorSwitch : Behaviour
{
    [NonSerialized] public DoorSwithcItem? doorSwithcItem;
    [NonSerialized] public Constants.SwitchState switchState;

    public void Init(DoorSwithcItem _doorSwithcItem, Constants.SwitchState _switchState)
    {
        doorSwithcItem = _doorSwithcItem;
        switchState = _switchState;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (doorSwithcItem?.doorSwitchInfo is not { doorSwitchType: Constants.DoorSwitchType.peopleOpen } info) return;
        if (other.Node.Tag != "People") return;
        info.TurnDoors(switchState == Constants.SwitchState.On ? info.openRoList : info.closeRoList, info.speed);
    }
}

/// <summary>The pool of door controllers (template 0) and switch plates (template 1), emptied at every level start.</summary>
public sealed class DoorSwithcPool : BaseBehavior
{
    public static DoorSwithcPool? instance
    {
        get => World.CurrentOrNull?.Get<DoorSwithcPool>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Pool_Comp? m_doorSwithcItemPool;
    public List<Template> doorSwithcItemPrefab = new();
    [NonSerialized] public List<DoorSwithcItem> doorSwithcItemList = new();
    [NonSerialized] public Vector3 startV0;
    public Vector3 startV1 = Vector3.One;
    [NonSerialized] public string _name = "";

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    public Node CreateItem(int id, Transform? trans)
    {
        if (id < 0 || id >= doorSwithcItemPrefab.Count)
            throw new ArgumentOutOfRangeException(nameof(id), $"DoorSwithcPool has no template {id} (it has {doorSwithcItemPrefab.Count})");
        var template = doorSwithcItemPrefab[id];
        _name = "Pool_" + template.Name;
        var pool = Singletons.Get<Pool_Comp>(_name)!;
        m_doorSwithcItemPool = pool;
        pool.getList<DoorSwithcItem>().setTemplate(template);
        pool.Transform.SetParent(Transform, true);
        var unit = pool.takeUnit<DoorSwithcItem>();
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalScale = startV1;
        var t = unit.Transform;
        if (trans != null) t.SetParent(trans, true);
        t.LocalScale = startV1;
        t.LocalRotation = Quaternion.Identity;
        doorSwithcItemList.Add(unit);
        unit.Node.SetActive(true);
        return unit.Node;
    }

    public void RestoreAll()
    {
        foreach (var item in doorSwithcItemList) item.restore();
        doorSwithcItemList = new List<DoorSwithcItem>();
    }
}
