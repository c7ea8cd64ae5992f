using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>The launcher's rockets, from the framework pool; one stays loaded on the launcher until it is fired.</summary>
public sealed class RocketPool : BaseBehavior
{
    public static RocketPool? instance
    {
        get => World.CurrentOrNull?.Get<RocketPool>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Pool_Comp? m_RocketItemPool;
    public List<Template> rocketItemPrefab = new();
    /// <summary>The rockets loaded on a launcher and not yet fired.</summary>
    [NonSerialized] public List<RocketItem> rocketItemList = new();
    public Vector3 startV0 = Vector3.Zero;
    public Vector3 startV1 = Vector3.One;
    [NonSerialized] public string _name = "";

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }
    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    Pool_Comp?[] pools = Array.Empty<Pool_Comp?>();

    /// <summary>A new rocket of template <paramref name="id"/>, placed under <paramref name="target"/> when given.</summary>
    public Node CreateItem(int id, Transform? target)
    {
        // a pool node authored without its list takes the game's rocket
        if (rocketItemPrefab.Count == 0) rocketItemPrefab.Add(World.Content.GetTemplate("Rocket"));
        if (pools.Length < rocketItemPrefab.Count) Array.Resize(ref pools, rocketItemPrefab.Count);
        var pool = pools[id];
        if (pool == null || pool.IsDestroyed)
        {
            _name = "Pool_" + rocketItemPrefab[id].Name;
            pools[id] = pool = Singletons.Get<Pool_Comp>(_name)!;
        }
        m_RocketItemPool = pool;
        pool.getList<RocketItem>().setTemplate(rocketItemPrefab[id]);
        pool.Transform.SetParent(Transform, true);
        var rocket = pool.takeUnit<RocketItem>();
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalScale = startV1;
        if (target != null) rocket.Transform.SetParent(target, true);
        rocket.Transform.LocalScale = Vector3.One;
        rocket.Transform.LocalRotation = Quaternion.Identity;
        rocketItemList.Add(rocket);
        rocket.Node.SetActive(true);
        return rocket.Node;
    }

    /// <summary>Returns every loaded rocket to its pool (level teardown).</summary>
    public void RestoreAll()
    {
        foreach (var item in rocketItemList) if (item != null && !item.IsDestroyed) item.restore();
        rocketItemList = new List<RocketItem>();
    }
}

/// <summary>
/// One rocket: flies straight at 100 along the launcher's forward, never starts the kill cam, and explodes at
/// every hit its step ray resolves; in a story level the living targets within 4 units of it die.
/// </summary>
public sealed class RocketItem : Pooled_BehaviorUnit
{
    [NonSerialized] public int time1;
    public bool timeGo = true;
    public bool moveBool;
    public float MuzzleVelocity = 790;
    [NonSerialized] public Vector3 initialVelocity;
    [NonSerialized] public float runningmMagnitude;
    [NonSerialized] public Vector3 latestPosition;
    [NonSerialized] public int hitcount;
    public List<Node> particleHit = new();
    public int HitCountMax = 10;
    public bool DestroyWhenHit = true;
    public string[] IgnoreTag = { "Player" };
    public string[] DestroyerTag = { "scene" };
    [NonSerialized] public bool destroyed;
    [NonSerialized] public Vector3 initialPosition;
    [NonSerialized] public Vector3 initialDirection;
    public Body? rig;
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    [NonSerialized] public Vector3 direction;
    [NonSerialized] public List<Collider> hittedList = new();
    readonly ShotSweep sweep = new();

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        rig ??= GetComponent<Body>();
    }

    static int LayerMask => DatasInfo.instance?.layerMask ?? ~(1 << LayerId.NoShow);
    static bool StoryMode => DatasInfo.instance is not { } info || info.gameType != Enums.GameType.game2;

    /// <summary>Launches the rocket; both arguments are ignored.</summary>
    public void Init(int _index, bool go)
    {
        if (Player.Instance is { } player) player.manBool = false;
        if (rig != null)
        {
            rig.IsKinematic = false;
            rig.UseGravity = true;
        }
        time1 = 0;
        destroyed = false;
        timeGo = true;
        moveBool = true;
        initialPosition = Transform.Position;
        initialDirection = Transform.Forward;
        latestPosition = Transform.Position;
        MuzzleVelocity = 100;
        hitcount = 0;
        initialVelocity = Transform.Forward * MuzzleVelocity;
        if (rig != null) rig.Velocity = initialVelocity;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (timeGo)
        {
            time1 += 1;
            if (time1 >= 1000)
            {
                EndOfLife();
                return;
            }
        }
        runningmMagnitude = Vector3.Distance(Transform.Position, latestPosition);
        if (runningmMagnitude <= 0) runningmMagnitude = 0.2f;
        if (Transform.Position.Y <= -300) EndOfLife();
    }

    protected override void OnPhysicsStep()
    {
        if (!timeGo) return;
        // the rocket keeps the orientation it was launched with
        if (!destroyed) RayShoot(false);
        latestPosition = Transform.Position;
    }

    /// <summary>Sweeps the stretch flown since the last step and explodes at each resolved hit, nearest first.</summary>
    public bool RayShoot(bool first)
    {
        direction = ShotSweep.Heading(rig, Transform.Forward);
        var sortedHits = sweep.Sweep(World.Physics, Transform.Position, direction, runningmMagnitude, LayerMask,
            initialPosition, initialDirection, IgnoreTag, Node.Tag, hittedList);
        bool any = false;
        // every resolved hit of the step explodes, up to the limit
        for (int k = 0; k < sortedHits.Count && hitcount < HitCountMax; k++)
        {
            Resolve(sortedHits[k]);
            any = true;
            destroyed = true;
            hitcount += 1;
            if (DestroyWhenHit || hitcount >= HitCountMax || tagDestroyerCheck(sortedHits[k].ColliderNode.Tag)) destroyed = true;
        }
        return any;
    }

    void Resolve(RayHit hit)
    {
        if (particleHit.Count == 0) return;
        if (StoryMode)
        {
            Blast(hit.Point);
            var struck = hit.ColliderNode;
            if (struck.Tag == "youtong" && struck.GetComponent<myMeshCollider>() is { ai: { } drum })
                drum.peopleInfo.moveObj?.Node.SetActive(false);
            if (struck.Tag == "youtong" && struck.GetComponent<GameMeshCollider>() is { gameItem: { } actorDrum })
            {
                actorDrum.dieBool = true;
                if (UIManager.Instance is { newLevel: true } && ScenesInfo2.instance is { } board) board.itemObj = true;
            }
            PeoplePool.instance?.Reaction();
            TrackCamera.EndSlowMotion();
            TrackCamera.Instance?.TrackFar();
            if (Player.Instance is { } player) player.shootingBool = false;
        }
        else if (Player2.instance is not { shootingDisable: true })
        {
            Blast(hit.Point);
            Game2Level.instance?.RocketBlastTested(hit.Point);
        }
    }

    /// <summary>The explosion at <paramref name="_v3"/>: sound, effect, the blast test, and the rocket goes back to its pool.</summary>
    public void Blast(Vector3 _v3)
    {
        ScenesInfo.instance?.Blast(true);
        EffectsPool.instance?.CreateItem(StoryMode ? 2 : 31, _v3, qu90, null, Constants.PeopleId.kvx);
        if (StoryMode) PeoplePool.instance?.RocketBlastTested(Transform.Position);
        moveBool = false;
        RocketPool.instance?.rocketItemList.Remove(this);
        restore();
    }

    public bool tagCheck(string tag) => !ShotSweep.Tagged(IgnoreTag, tag);

    public bool hitedCheck(Collider ob)
    {
        ShotSweep.Record(hittedList, ob);
        return true;
    }

    public bool tagDestroyerCheck(string tag) => ShotSweep.Tagged(DestroyerTag, tag);

    void EndOfLife()
    {
        if (Player.Instance is { } player) player.shootingBool = false;
        timeGo = false;
        time1 = 0;
        Transform.Position = Vector3.Zero;
        RocketPool.instance?.rocketItemList.Remove(this);
        restore();
    }
}
