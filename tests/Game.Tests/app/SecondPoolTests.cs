/*
 * Checks how the pool manager finds a pool by its type, and how a pool lends units and takes them
 * back. Each test builds its own quiet world; Unit makes a template whose root node carries a
 * UnitPool, and Manager builds a PoolManager node around the given infos. A unit's path runs from
 * template to active copy, then to the pool's idle list when it is handed back, and out again on
 * the next request.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class SecondPoolTests
{
    static Template Unit(string name)
    {
        var root = new Node(name);
        root.AddComponent<UnitPool>();
        return new Template(name, root, "");
    }

    static PoolManager Manager(World world, params PoolManager.PoolInfo[] infos)
    {
        // registered when created: the infos are set first, as a scene sets them
        var node = new Node("PoolManager");
        var manager = node.AddComponent<PoolManager>();
        manager.infos.AddRange(infos);
        world.AddRoot(node);
        return manager;
    }

    [Fact]
    public void Pools_register_by_type_the_later_of_two_wins_and_unknown_types_give_nothing()
    {
        var world = QuietWorld.Make();
        var first = world.CreateNode("First").AddComponent<BasePool>();
        var second = world.CreateNode("Second").AddComponent<BasePool>();
        second.SetTemplate(Unit("Bolt"));
        var manager = Manager(world,
            new PoolManager.PoolInfo { type = PoolManager.PoolType.PoolNone, pool = first },
            new PoolManager.PoolInfo { type = PoolManager.PoolType.PoolNone, pool = second });
        Assert.Same(manager, PoolManager.Instance);
        Assert.Same(second, manager.GetPool<BasePool>(PoolManager.PoolType.PoolNone));
        // 7 is an integer cast to the enum and matches neither info, so both lookups give null
        // instead of throwing.
        Assert.Null(manager.GetUnit((PoolManager.PoolType)7));
        Assert.Null(manager.GetPool<BasePool>((PoolManager.PoolType)7));
        // Only the second pool was given a template, so the name Bolt also shows that the manager
        // asks the winning pool for the unit.
        Assert.Equal("Bolt", manager.GetUnit(PoolManager.PoolType.PoolNone)!.Node.Name);
        manager.SetUnit(null);                            // nothing to hand back: nothing happens
    }

    [Fact]
    public void Units_are_copied_from_the_first_matching_template_reused_when_handed_back_and_switched_on_and_off()
    {
        var world = QuietWorld.Make();
        var pool = world.CreateNode("Pool").AddComponent<BasePool>();
        Assert.Null(pool.GetUnit());                      // no idle unit and no template
        var a = Unit("A");
        pool.SetTemplate(new List<Template> { a, Unit("B"), a });
        Assert.Equal(2, pool.templateObjs.Count);          // a template is listed once

        // The compare is tried on the templates' units too, so B is picked although A is listed
        // before it.
        var b = pool.GetUnit(u => u.Node.Name == "B")!;
        Assert.Equal("B", b.Node.Name);
        Assert.True(b.Node.ActiveSelf);
        Assert.Null(pool.GetUnit(u => u.Node.Name == "C")); // no template matches

        var first = pool.GetUnit()!;
        Assert.Equal("A", first.Node.Name);
        // The order of these two calls sets the order of the idle list: first, then b, which the
        // later checks rely on.
        pool.SetUnit(first);
        pool.SetUnit(b);
        Assert.False(b.Node.ActiveSelf);
        Assert.Same(pool.Node, b.Node.Parent);
        Assert.Equal(new[] { first, b }, pool.unitPools);

        // idle units first: the first one the compare accepts, taken out of the idle list
        Assert.Same(b, pool.GetUnit(u => u.Node.Name == "B"));
        Assert.True(b.Node.ActiveSelf);
        Assert.Same(first, pool.GetUnit());
        Assert.Empty(pool.unitPools);
    }
}
