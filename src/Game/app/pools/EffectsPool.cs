using System.Numerics;
using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>A pooled visual effect; it counts its frames and goes back by itself for the indices that expire.</summary>
public sealed class EffectsItem : Pooled_BehaviorUnit
{
    [NonSerialized] public bool go = true;
    [NonSerialized] public int time1;
    [NonSerialized] public int time2;
    [NonSerialized] public int index;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() => OutTime();

    public void Info(int _index)
    {
        go = true;
        time1 = 0;
        time2 = 0;
        index = _index;
    }

    /// <summary>Counts rendered frames, whatever the time scale, and returns the effect when its index's lifetime is over.</summary>
    public void OutTime()
    {
        if (!go) return;
        switch (index)
        {
            case 0 or 1 or 7 or 8 or 9 or 12 or 28 or 29:
                if (CountPeriods(5)) Expire();
                break;
            case 15 or 16:
                time1 += 1;
                if (time1 % 60 == 0) Expire();
                break;
            case 17:
                if (CountPeriods(3)) Expire();
                break;
            case 30:
                time1 += 1;
                if (time1 >= 240) Expire();
                break;
        }
    }

    // true when a completed 60-frame period brings the count to a multiple of periods
    bool CountPeriods(int periods)
    {
        time1 += 1;
        if (time1 % 60 != 0) return false;
        time1 = 0;
        time2 += 1;
        return time2 % periods == 0;
    }

    void Expire()
    {
        go = false;
        time1 = 0;
        time2 = 0;
        EffectsPool.instance?.itemList.Remove(this);
        restore();
    }
}

/// <summary>
/// Every pooled visual effect (hits, blood, explosions, sparks, flashes, a dropped briefcase), requested by an
/// effect index with fixed scale and orientation rules per index and content level. A few indices expire after
/// a fixed number of frames; the rest stay until the level pool reset.
/// </summary>
public sealed class EffectsPool : BaseBehavior
{
    public static EffectsPool? instance
    {
        get => World.CurrentOrNull?.Get<EffectsPool>();
        private set => World.Current.Set(value);
    }

    /// <summary>The effect templates by effect index.</summary>
    public List<Template> itemPrefab = new();
    [NonSerialized] public List<EffectsItem> itemList = new();
    public Vector3 startV1 = Vector3.One;
    public Vector3 startV2 = new(0.1f, 0.1f, 0.1f);
    public Vector3 startV3 = new(0.3f, 0.3f, 0.3f);
    public Vector3 _v4 = new(2, 2, 2);
    public Vector3 _v5 = new(0.2f, 0.2f, 0.2f);
    /// <summary>The story camera; spark effects of a story level hang under it.</summary>
    public Transform? camerObj;

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    static readonly Quaternion Down = Maths.Euler(-90, 0, 0);

    // the pool of each template, found by name once, so an effect made in play builds no name
    [NonSerialized] Pool_Comp?[] pools = Array.Empty<Pool_Comp?>();

    Pool_Comp PoolOf(int index)
    {
        if (pools.Length < itemPrefab.Count) Array.Resize(ref pools, itemPrefab.Count);
        var pool = pools[index];
        if (pool == null || pool.IsDestroyed) pools[index] = pool = Singletons.Get<Pool_Comp>("Pool_" + itemPrefab[index].Name)!;
        return pool;
    }

    /// <summary>
    /// Makes the effect of this index at the position, with the index's and the content level's scale and
    /// orientation rules. <paramref name="target"/> is not read; <paramref name="peopleId"/> is the kind of person hit.
    /// </summary>
    public Node CreateItem(int index, Vector3 position, Quaternion rotation, Transform? target, Constants.PeopleId peopleId)
    {
        if (index < 0 || index >= itemPrefab.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"EffectsPool has no effect template {index} (it has {itemPrefab.Count})");
        var template = itemPrefab[index];
        var pool = PoolOf(index);
        pool.getList<EffectsItem>().setTemplate(template);
        pool.Transform.SetParent(Transform, true);
        var unit = pool.takeUnit<EffectsItem>();
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalScale = startV1;
        var t = unit.Transform;
        t.LocalScale = startV1;
        switch (index)
        {
            case 7 or 28: t.Rotation = rotation; break;
            case 5 or 15: t.LocalScale = _v5; break;
            case 9: t.LocalScale = startV3; break;
            case 10: t.LocalScale = _v4; break;
        }
        var ui = UIManager.Instance;
        int level = ui?.levelId ?? 0;
        if (ui != null && (peopleId == Constants.PeopleId.ygbh || level == 14 || level == 28)) t.LocalScale = startV2;
        t.Position = position;
        if (ui != null)
        {
            if (index == 4 && level == 10) t.LocalPosition = new Vector3(-52.026f, -27f, 0.17f);
            if (level is 26 or 35 or 37 or 41) t.Rotation = Down;
            else if (index != 6) t.Rotation = rotation;
            else if (DatasInfo.instance is not { gameType: Enums.GameType.game2 } && camerObj != null) t.SetParent(camerObj, true);
        }
        itemList.Add(unit);
        unit.Node.SetActive(true);
        unit.Info(index);
        return unit.Node;
    }

    /// <summary>Returns every live effect; called by the level pool reset.</summary>
    public void RestoreAll()
    {
        foreach (var item in itemList) item.restore();
        itemList = new List<EffectsItem>();
    }
}

/// <summary>An unpooled one-shot that destroys its own object 1.5 s after it starts.</summary>
public sealed class DestroyParticle : Behaviour
{
    protected override void OnStart() => StartRoutine(HideLater());

    System.Collections.IEnumerator HideLater()
    {
        yield return Wait.Seconds(1.5f);
        Hide();
    }

    public void Hide() => World.Destroy(Node);
}
