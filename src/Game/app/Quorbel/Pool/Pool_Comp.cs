using Quorbel.Comp;

namespace Quorbel.Pool;

/// <summary>
/// The pool component on the object "Pool_" + template name: working units hang under its "work" node, idle ones
/// under its inactive "idle" node, so idle units are invisible and get no frame calls.
/// </summary>
public sealed class Pool_Comp : Pool_Base<Pooled_BehaviorUnit, Pool_UnitList_Comp>
{
    [NonSerialized] public Transform? m_work;
    [NonSerialized] public Transform? m_idle;

    protected override void OnInitFirst()
    {
        m_work ??= CompUtil.Create(Transform, "work");
        if (m_idle == null)
        {
            m_idle = CompUtil.Create(Transform, "idle");
            m_idle.Node.SetActive(false);
        }
    }

    protected override Pool_UnitList_Comp createNewUnitList()
    {
        var list = new Pool_UnitList_Comp();
        list.setPool(this);
        return list;
    }

    /// <summary>Moves the unit under "work" or "idle" after a take or a return, keeping its world placement.</summary>
    public void OnUnitChangePool(Pooled_BehaviorUnit? unit)
    {
        if (unit == null) return;
        // a unit copied from an inactive template has not run its creation hook yet, so its transform is not cached
        var node = (unit.m_transform ?? unit.Transform).Node;
        switch (unit.state().InPool)
        {
            case Pool_Type.Work: node.SetParent(m_work!.Node, true); break;
            case Pool_Type.Idle: node.SetParent(m_idle!.Node, true); break;
        }
    }
}
