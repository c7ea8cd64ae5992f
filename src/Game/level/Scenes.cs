using Farsight.Engine.Animation;

namespace Farsight.Game.level;

/// <summary>
/// One environment of the game scene, chosen by the level table's sceneId. It shows and hides its authored
/// objects per content level, opens its doors and spawns the level's people from the markers of its spawn group.
/// Its lists are addressed by index from the level rules, so their authored order matters.
/// </summary>
public sealed class Scenes : Behaviour
{
    [NonSerialized] public Transform? _peoplePoint;
    [NonSerialized] public Node? obj;
    [NonSerialized] public string pointName = "";
    /// <summary>Parent of the exit points fleeing people choose from.</summary>
    public Transform? outPoint;
    /// <summary>The look target fleeing people put into the player's downObj.</summary>
    public Transform? lookAtObj;
    public List<OpenDoor> openDoorList = new();
    /// <summary>Shown at every level start, hidden for some content levels.</summary>
    public List<Node> hideObjList = new();
    /// <summary>Hidden at every level start, shown for some content levels.</summary>
    public List<Node> showObjList = new();
    [NonSerialized] public int levelId;
    /// <summary>The container of content level 29, with the clip "jizhuangxiangIdle".</summary>
    public ClipPlayer? animLv29;
    public System.Numerics.Vector3 vr = new(25, 0, 0);

    public void Init() { }
    public void Hide() { }
    public void OnOpenDoor(int index) { }
    public void Create() { }
    public void CreateOutTime() { }
    public void StopLv29Anim() { }
    public void TimeOverLv29() { }
}
