namespace Quorbel.Pool;

/// <summary>
/// The units of one class in a pool: idle ones in the order they came back (the longest idle is taken first) and
/// working ones in the order they went out. A list only grows.
/// </summary>
public abstract class Pool_UnitList<T> where T : class, Pool_Unit
{
    public object? m_template;
    public readonly List<T> m_idleList = new();
    public readonly List<T> m_workList = new();
    public int m_createdNum;

    /// <summary>Replaces what later units are copied from; units already made stay as they are.</summary>
    public void setTemplate(object? template) => m_template = template;

    public virtual T takeUnit<UT>() where UT : T
    {
        T unit;
        if (m_idleList.Count > 0)
        {
            unit = m_idleList[0];
            m_idleList.RemoveAt(0);
        }
        else
        {
            unit = createNewUnit<UT>();
            unit.setParentList(this);
            m_createdNum += 1;
        }
        m_workList.Add(unit);
        unit.state().InPool = Pool_Type.Work;
        OnUnitChangePool(unit);
        return unit;
    }

    /// <summary>Makes idle units until at least <paramref name="idle"/> wait, so that taking them later makes nothing.</summary>
    public void reserve<UT>(int idle) where UT : T
    {
        while (m_idleList.Count < idle)
        {
            var unit = createNewUnit<UT>();
            unit.setParentList(this);
            m_createdNum += 1;
            m_idleList.Add(unit);
            unit.state().InPool = Pool_Type.Idle;
            OnUnitChangePool(unit);
        }
    }

    public virtual void restoreUnit(T? unit)
    {
        if (unit == null || unit.state().InPool != Pool_Type.Work) return;
        m_workList.Remove(unit);
        m_idleList.Add(unit);
        unit.state().InPool = Pool_Type.Idle;
        OnUnitChangePool(unit);
    }

    protected abstract void OnUnitChangePool(T unit);
    protected abstract T createNewUnit<UT>() where UT : T;
}
