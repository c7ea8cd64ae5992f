using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// The rockets of the launcher. A least form: rockets are made from the template when asked and flown
/// straight; their blast and the kills it makes come with the level props.
/// </summary>
public sealed class RocketPool : Behaviour
{
    public static RocketPool? instance
    {
        get => World.CurrentOrNull?.Get<RocketPool>();
        private set => World.Current.Set(value);
    }

    public List<Template> rocketItemPrefab = new();
    /// <summary>The rockets loaded on a launcher; empty means none is loaded.</summary>
    [NonSerialized] public List<RocketItem> rocketItemList = new();
    public Vector3 startV1 = Vector3.One;

    protected override void OnCreate() => instance = this;

    /// <summary>A rocket of template <paramref name="id"/> under <paramref name="target"/>, loaded and switched on.</summary>
    public Node CreateItem(int id, Transform? target)
    {
        Node rocket;
        if (id >= 0 && id < rocketItemPrefab.Count) rocket = World.Instantiate(rocketItemPrefab[id]);
        else
        {
            rocket = World.CreateNode("Rocket");
            rocket.AddComponent<Body>();
            rocket.AddComponent<RocketItem>();
        }
        rocket.Transform.LocalScale = startV1;
        if (target != null) rocket.Transform.SetParent(target, false);
        rocket.Transform.LocalRotation = Quaternion.Identity;
        var item = rocket.GetComponent<RocketItem>() ?? rocket.AddComponent<RocketItem>();
        rocketItemList.Add(item);
        rocket.SetActive(true);
        return rocket;
    }

    /// <summary>Takes every loaded rocket back and starts an empty list.</summary>
    public void RestoreAll()
    {
        foreach (var item in rocketItemList) if (item != null && !item.IsDestroyed) World.Destroy(item.Node);
        rocketItemList = new List<RocketItem>();
    }
}

/// <summary>One rocket: loaded at the muzzle until launched, then it flies along its forward direction.</summary>
public sealed class RocketItem : Behaviour
{
    public const float MuzzleVelocity = 100f;
    /// <summary>Seconds a launched rocket flies before it is taken away.</summary>
    public float lifeTime = 5f;
    [NonSerialized] public bool moveBool;
    [NonSerialized] public bool timeGo;
    public Body? rig;
    [NonSerialized] public float flown;

    protected override void OnCreate() => rig ??= GetComponent<Body>();

    /// <summary>Launches the rocket; both arguments are ignored.</summary>
    public void Init(int _index, bool go)
    {
        if (Player.Instance is { } player) player.manBool = false;
        flown = 0f;
        timeGo = true;
        moveBool = true;
        if (rig == null) return;
        rig.IsKinematic = false;
        rig.UseGravity = true;
        rig.Velocity = Transform.Forward * MuzzleVelocity;
    }

    protected override void OnPhysicsStep()
    {
        if (!timeGo) return;
        flown += World.Clock.FixedDeltaTime;
        if (flown >= lifeTime) World.Destroy(Node);
    }
}
