/*
 * Checks the object pool: how units are made from a template, handed out, returned and reused.
 * MakePool fetches a Pool_Comp by name and gives its Spark list a template. takeUnit then moves a
 * unit under the work node, and restore moves it under the idle node. Spark counts its lifecycle
 * calls, so tests can tell a reused unit from one initialised again. The last test follows the
 * same path through the sample gun and bullet.
 */
using Quorbel.Comp;
using Quorbel.Pool;

namespace Farsight.Game.Tests.app;

public class PoolTests
{
    public sealed class Spark : Pooled_BehaviorUnit
    {
        public int firstInits;
        public int secondInits;
        public int updates;
        protected override void OnInitFirst() => firstInits++;
        protected override void OnInitSecond() => secondInits++;
        protected override void OnUpdate() => updates++;
    }

    /// <summary>
    /// The world comes first, because the pool's node is created in it. The pool is named after the
    /// template, and the template must be set before the first take for units to be copied from it.
    /// </summary>
    static (World world, Pool_Comp pool, Node template) MakePool(string templateName = "Spark")
    {
        var world = QuietWorld.Make();
        var template = new Node(templateName);
        template.AddComponent<Spark>();
        var pool = Singletons.Get<Pool_Comp>("Pool_" + template.Name)!;
        pool.getList<Spark>().setTemplate(template);
        return (world, pool, template);
    }

    [Fact]
    public void The_first_take_makes_the_pool_object_and_units_named_after_the_template()
    {
        var (world, pool, _) = MakePool();
        var a = pool.takeUnit<Spark>();
        var b = pool.takeUnit<Spark>();
        var poolNode = world.FindNode("Pool_Spark")!;
        Assert.Same(pool.Node, poolNode);
        Assert.True(poolNode.Find("work")!.ActiveSelf);
        // The idle node is inactive, so a returned unit is switched off through its parent.
        Assert.False(poolNode.Find("idle")!.ActiveSelf);
        Assert.Equal("Spark_0", a.Node.Name);
        Assert.Equal("Spark_1", b.Node.Name);
        Assert.Equal("Pool_Spark/work/Spark_0", a.Node.Path);
        Assert.Equal(Pool_Type.Work, a.state().InPool);
        Assert.Same(pool, Singletons.Get<Pool_Comp>("Pool_Spark"));
    }

    [Fact]
    public void Returned_units_come_back_first_in_first_out_and_a_double_return_counts_once()
    {
        var (_, pool, _) = MakePool();
        var a = pool.takeUnit<Spark>();
        var b = pool.takeUnit<Spark>();
        var c = pool.takeUnit<Spark>();
        a.restore();
        b.restore();
        c.restore();
        // The second return of a must not add it again, or two later takes would hand out the same
        // unit.
        a.restore();
        var list = pool.getList<Spark>();
        Assert.Equal(new Pooled_BehaviorUnit[] { a, b, c }, list.m_idleList);
        Assert.Equal("Pool_Spark/idle/Spark_0", a.Node.Path);
        Assert.False(a.Node.ActiveInHierarchy);
        Assert.Same(a, pool.takeUnit<Spark>());
        Assert.Same(b, pool.takeUnit<Spark>());
        Assert.Same(c, pool.takeUnit<Spark>());
        Assert.True(a.Node.ActiveInHierarchy);
        // Six takes made only three units, as the last three were served from the idle list.
        Assert.Equal(3, list.m_createdNum);
    }

    [Fact]
    public void Units_run_each_phase_once_and_update_only_while_at_work()
    {
        var (world, pool, _) = MakePool();
        var a = pool.takeUnit<Spark>();
        // Both init phases have already run when takeUnit returns, before any step of the world.
        Assert.Equal((1, 1), (a.firstInits, a.secondInits));
        world.Steps(2);
        Assert.Equal((1, 1), (a.firstInits, a.secondInits));
        Assert.Equal(2, a.updates);
        a.restore();
        world.Steps(2);
        Assert.Equal(2, a.updates);
    }

    [Fact]
    public void Without_a_template_a_unit_is_an_empty_object_named_after_its_class()
    {
        QuietWorld.Make();
        var pool = Singletons.Get<Pool_Comp>("Pool_Nothing")!;
        var unit = pool.takeUnit<Spark>();
        Assert.Equal("Spark_0", unit.Node.Name);
        // The one component is the Spark itself, added to an otherwise empty node.
        Assert.Single(unit.Node.Components);
    }

    [Fact]
    public void A_new_template_changes_only_units_made_afterwards()
    {
        var (_, pool, _) = MakePool();
        var old = pool.takeUnit<Spark>();
        old.restore();
        var other = new Node("Ember");
        other.AddComponent<Spark>();
        pool.getList<Spark>().setTemplate(other);
        // The idle unit from the old template is still used first. Only the next take makes a
        // unit, from Ember, and its number continues at 1 because the list has already created
        // one.
        Assert.Same(old, pool.takeUnit<Spark>());
        Assert.Equal("Ember_1", pool.takeUnit<Spark>().Node.Name);
    }

    [Fact]
    public void A_name_registered_to_another_class_answers_nothing()
    {
        QuietWorld.Make();
        Singletons.Get<Pool_Comp>("Pool_X");
        // The name is already held by a Pool_Comp, so asking for it as a Bullet gives null.
        Assert.Null(Singletons.Get<L3_4.Bullet>("Pool_X"));
    }

    [Fact]
    public void A_unit_copied_from_an_inactive_template_goes_under_work_and_back()
    {
        var (_, pool, template) = MakePool();
        // The pool already holds this node, so its next copy starts out inactive. The init phases
        // must run all the same, and activating the unit later must not run them again.
        template.SetActive(false);
        var unit = pool.takeUnit<Spark>();
        Assert.Equal("Pool_Spark/work/Spark_0", unit.Node.Path);
        Assert.Equal((1, 1), (unit.firstInits, unit.secondInits));
        unit.restore();
        Assert.Equal("Pool_Spark/idle/Spark_0", unit.Node.Path);
        unit.Node.SetActive(true);
        Assert.Equal((1, 1), (unit.firstInits, unit.secondInits));
    }

    [Fact]
    public void The_sample_bullet_flies_forward_ten_units_a_second_and_returns_after_three()
    {
        var world = QuietWorld.Make();
        var template = new Node("Shot");
        template.AddComponent<L3_4.Bullet>();
        var gun = world.CreateNode("Gun").AddComponent<L3_4.Gun_Simple>();
        gun.m_bulletTemplate = template;
        var bullet = gun.Fire()!;
        Assert.Equal("Pool_Shot/work/Shot_0", bullet.Node.Path);
        // Sixty steps make one second, so at ten units a second the bullet is near 10.
        world.Steps(60);
        Assert.InRange(bullet.Transform.Position.Z, 9.5f, 10.5f);
        // That makes 185 steps, just over the three seconds after which the bullet goes back to
        // its pool. The next shot then reuses it.
        world.Steps(125);
        Assert.Equal(Pool_Type.Idle, bullet.state().InPool);
        Assert.Same(bullet, gun.Fire());
    }
}
