/*
 * Keeps one unit list per requested unit class: takeUnit finds or makes the list through getList,
 * and that list then picks an idle unit or builds one.
 */
using Quorbel.Comp;

namespace Quorbel.Pool;

/// <summary>A pool component: one unit list per unit class, made on first use.</summary>
public abstract class Pool_Base<UnitType, UnitList> : BaseBehavior
    where UnitType : class, Pool_Unit
    where UnitList : Pool_UnitList<UnitType>
{
    public readonly Dictionary<Type, UnitList> m_poolTale = new();

    public UnitList getList<T>() where T : UnitType
    {
        if (!m_poolTale.TryGetValue(typeof(T), out var list))
        {
            list = createNewUnitList();
            m_poolTale[typeof(T)] = list;
        }
        return list;
    }

    /// <summary>
    /// The cast relies on the list stored under T handing out only units of T.
    /// </summary>
    public T takeUnit<T>() where T : UnitType => (T)getList<T>().takeUnit<T>();

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    protected abstract UnitList createNewUnitList();
}
