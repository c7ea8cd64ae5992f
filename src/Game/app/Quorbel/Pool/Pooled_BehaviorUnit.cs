using Quorbel.Comp;

namespace Quorbel.Pool;

/// <summary>Base of every pooled object: it moves between its pool's "work" and "idle" nodes and is never destroyed.</summary>
public abstract class Pooled_BehaviorUnit : BaseBehavior, Pool_Unit
{
    [NonSerialized] public Pool_UnitState m_unitState = new();
    [NonSerialized] public Pool_UnitList<Pooled_BehaviorUnit>? m_parentList;

    public virtual Pool_UnitState state() => m_unitState;

    public virtual void setParentList(object? parentList) => m_parentList = parentList as Pool_UnitList<Pooled_BehaviorUnit>;

    /// <summary>Hands the unit back to the list that made it; a unit without a list is left alone.</summary>
    public virtual void restore() => m_parentList?.restoreUnit(this);
}
