/*
 * Builds units for a Pool_Comp from the template and passes each take or return on to that pool,
 * which moves the unit's object.
 */
using Farsight.Engine.Content;
using Quorbel.Comp;

namespace Quorbel.Pool;

/// <summary>The unit list of a pool component: new units are copies of the template object, named "_0", "_1", ...</summary>
public sealed class Pool_UnitList_Comp : Pool_UnitList<Pooled_BehaviorUnit>
{
    public Pool_Comp? m_pool;

    public void setPool(Pool_Comp pool) => m_pool = pool;

    protected override void OnUnitChangePool(Pooled_BehaviorUnit unit) => m_pool?.OnUnitChangePool(unit);

    protected override Pooled_BehaviorUnit createNewUnit<UT>()
    {
        var world = World.Current;
        Node node = m_template switch
        {
            Node n => world.Instantiate(n),
            Template t => world.Instantiate(t),
            Component c => world.Instantiate(c.Node),
            _ => world.CreateNode(typeof(UT).Name),
        };
        // The caller raises m_createdNum only after this returns, so the first unit gets "_0".
        node.Name = node.Name + "_" + m_createdNum;
        var unit = node.GetComponent<UT>() ?? (UT)node.AddComponent(typeof(UT));
        // Runs both phases now, so the unit is ready before its first frame; later DoInit calls
        // find nothing left to do.
        unit.DoInit(InitState.SecondInited);
        return unit;
    }
}
