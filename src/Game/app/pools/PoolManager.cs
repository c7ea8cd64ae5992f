using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>
/// A second, small pool registry beside the Quorbel pools: each pool type maps to a <see cref="BasePool"/>
/// that keeps idle <see cref="UnitPool"/> units and copies its templates when it has none. Nothing in the game
/// uses it; a scene that carries one registers its authored pools when it is created.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    public enum PoolType
    {
        PoolNone = 0,
    }

    /// <summary>One authored registration: a pool and the type it serves.</summary>
    [Serializable]
    public sealed class PoolInfo
    {
        public PoolType type;
        public BasePool? pool;
    }

    public List<PoolInfo> infos = new();
    [NonSerialized] public readonly Dictionary<PoolType, BasePool> poolDic = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        InitPool();
    }

    /// <summary>Initialises and registers every authored pool in order; a later entry of a type replaces an earlier one.</summary>
    public void InitPool()
    {
        foreach (var info in infos)
        {
            if (info?.pool == null) continue;
            info.pool.Init();
            poolDic[info.type] = info.pool;
        }
    }

    /// <summary>A unit from the pool of that type (see <see cref="BasePool.GetUnit"/>), or null without such a pool.</summary>
    public UnitPool? GetUnit(PoolType type, Func<UnitPool, bool>? compare = null)
        => poolDic.TryGetValue(type, out var pool) ? pool.GetUnit(compare) : null;

    /// <summary>Hands a unit back to the pool of its type; nothing happens without one.</summary>
    public void SetUnit(UnitPool? unit)
    {
        if (unit != null && poolDic.TryGetValue(unit.poolType, out var pool)) pool.SetUnit(unit);
    }

    /// <summary>The pool registered for the type as a T, or null when there is none or it is not a T.</summary>
    public T? GetPool<T>(PoolType type) where T : BasePool
        => poolDic.TryGetValue(type, out var pool) ? pool as T : null;
}

/// <summary>A pool of <see cref="UnitPool"/> units: idle ones are reused first, then a template is copied.</summary>
public class BasePool : Behaviour
{
    [NonSerialized] public List<UnitPool> unitPools = new();
    public List<Template> templateObjs = new();

    public virtual void Init() { }

    /// <summary>
    /// The first idle unit that <paramref name="compare"/> accepts (or the first idle one), else a copy of the
    /// first template whose unit it accepts; the unit is switched on. Null when there is neither.
    /// </summary>
    public UnitPool? GetUnit(Func<UnitPool, bool>? compare = null)
    {
        UnitPool? unit = null;
        for (int i = 0; i < unitPools.Count; i++)
        {
            var idle = unitPools[i];
            if (compare != null && !compare(idle)) continue;
            unit = idle;
            unitPools.RemoveAt(i);
            break;
        }
        if (unit == null)
        {
            foreach (var template in templateObjs)
            {
                var original = template?.Root.GetComponent<UnitPool>();
                if (original == null || compare != null && !compare(original)) continue;
                unit = World.Instantiate(template!).GetComponent<UnitPool>();
                break;
            }
        }
        unit?.OnStore();
        return unit;
    }

    /// <summary>Takes a unit back: it moves under the pool's object, is switched off and waits in the idle list.</summary>
    public void SetUnit(UnitPool unit)
    {
        unit.Node.SetParent(Node, true);
        unit.OnRestore();
        unitPools.Add(unit);
    }

    /// <summary>Adds a template unless it is listed already.</summary>
    public void SetTemplate(Template template)
    {
        if (!templateObjs.Contains(template)) templateObjs.Add(template);
    }

    public void SetTemplate(List<Template> templates)
    {
        foreach (var t in templates) SetTemplate(t);
    }
}

/// <summary>A unit of a <see cref="BasePool"/>: switched off while it waits, on while in use.</summary>
public class UnitPool : Behaviour
{
    public PoolManager.PoolType poolType;

    public virtual void OnRestore() => Node.SetActive(false);
    public virtual void OnStore() => Node.SetActive(true);
}
