using System.Numerics;
using Farsight.Engine.Content;
namespace Farsight.Game.shots;

/// <summary>
/// Hands out the player's bullets from the framework pools, placed at the gun's muzzle and launched; the level
/// reset returns them. The lists are only bookkeeping: a bullet that ended its flight is back in its pool already.
/// </summary>
public sealed class BulletPool : BaseBehavior
{
    public static BulletPool? _instance
    {
        get => World.CurrentOrNull?.Get<BulletPool>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Pool_Comp? m_bulletItemPool;
    /// <summary>0 the classic bullet, 1 the target-mode bullet, 2 the data-driven level's bullet.</summary>
    public List<Template> bulletItemPrefab = new();
    [NonSerialized] public List<BulletItem> bulletItemList = new();
    [NonSerialized] public List<BulletItem> bulletItemList2 = new();
    [NonSerialized] public List<Game2BulletItem> bulletItemList3 = new();
    [NonSerialized] public List<Game2BulletItem> bulletItemList4 = new();
    public Vector3 startV0 = Vector3.Zero;

    protected override void OnInitFirst() => _instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    protected override void OnEnable() => Initialize();

    // the pool of each template, found by name once: a shot builds no name
    Pool_Comp?[] pools = Array.Empty<Pool_Comp?>();

    Pool_Comp PoolOf(int _id)
    {
        if (pools.Length < bulletItemPrefab.Count) Array.Resize(ref pools, bulletItemPrefab.Count);
        var pool = pools[_id];
        if (pool == null || pool.IsDestroyed) pools[_id] = pool = Singletons.Get<Pool_Comp>("Pool_" + bulletItemPrefab[_id].Name)!;
        m_bulletItemPool = pool;
        return pool;
    }

    // puts a new unit at the muzzle, facing along it, then under the pool's working node
    void Place(Pool_Comp pool, Transform unit, Transform? muzzle)
    {
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalScale = Vector3.One;
        if (muzzle != null)
        {
            unit.SetParent(muzzle, false);
            unit.LocalScale = Vector3.One;
            unit.LocalPosition = startV0;
            unit.LocalRotation = Quaternion.Identity;
        }
        unit.SetParent(pool.m_work!, true);
    }

    /// <summary>Fires one story bullet of template <paramref name="_id"/>.</summary>
    public void CreateBullet(int _id, bool _hide)
    {
        LevelLinks.HudReduceBullet();
        var pool = PoolOf(_id);
        pool.getList<BulletItem>().setTemplate(bulletItemPrefab[_id]);
        pool.Transform.SetParent(Transform, true);
        var unit = pool.takeUnit<BulletItem>();
        Place(pool, unit.Transform, Player.Instance?.shootInfo.bulletPoint);
        (_hide ? bulletItemList : bulletItemList2).Add(unit);
        unit.Node.SetActive(true);
        if (UIManager.Instance.newLevel) unit.Node.SendMessage("Info", _id);
        else unit.Info(_id, _hide);
    }

    /// <summary>Fires one target-mode bullet of template <paramref name="_id"/>.</summary>
    public void CreateBullet2(int _id, bool _hide)
    {
        var pool = PoolOf(_id);
        pool.getList<Game2BulletItem>().setTemplate(bulletItemPrefab[_id]);
        pool.Transform.SetParent(Transform, true);
        var unit = pool.takeUnit<Game2BulletItem>();
        Place(pool, unit.Transform, Player2.instance?.bulletPoint?.Transform);
        (_hide ? bulletItemList4 : bulletItemList3).Add(unit);
        unit.Node.SetActive(true);
        unit.Info();
    }

    /// <summary>Returns the story bullets fired hidden and the hidden target-mode bullets.</summary>
    public void RestoreAll()
    {
        foreach (var b in bulletItemList) b.restore();
        foreach (var b in bulletItemList4) b.restore();
        bulletItemList = new List<BulletItem>();
        bulletItemList4 = new List<Game2BulletItem>();
    }

    public void StartCreate() => StartRestore();

    public void StartRestore()
    {
        foreach (var b in bulletItemList2) b.restore();
        foreach (var b in bulletItemList3) b.restore();
        bulletItemList2 = new List<BulletItem>();
        bulletItemList3 = new List<Game2BulletItem>();
    }

    public void Initialize()
    {
        foreach (var b in bulletItemList) b.restore();
        bulletItemList = new List<BulletItem>();
    }
}
