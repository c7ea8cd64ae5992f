/*
 * Checks how a manager singleton is looked up and how the event bus treats its listeners. Instance
 * belongs to the current world, so making or switching worlds changes the answer. The bus keeps
 * the callbacks of each key in the order they were added, and a key's entry outlives its last
 * listener; that leftover entry is what turns a silent trigger into a logged one.
 */
namespace Farsight.Game.Tests.app;

public class SingletonAndEventTests
{
    [Fact]
    public void The_last_created_manager_is_the_instance_and_worlds_do_not_share_it()
    {
        var world = QuietWorld.Make();
        var first = world.CreateNode("A").AddComponent<EventManager>();
        var second = world.CreateNode("B").AddComponent<EventManager>();
        Assert.Same(second, EventManager.Instance);
        // Losing the Instance place does not destroy the older component; it lives on beside the
        // newer one.
        Assert.False(first.IsDestroyed);
        Assert.Same(DynamicData.Instance, DynamicData.Instance);
        Assert.True(DynamicData.Instance.isEnd);

        // Making a world also makes it current, and this one has no EventManager, so Instance is
        // null until the first world is made current again.
        QuietWorld.Make();
        Assert.Null(EventManager.Instance);
        world.MakeCurrent();
        Assert.Same(second, EventManager.Instance);
    }

    [Fact]
    public void Listeners_are_called_in_order_and_twice_when_added_twice()
    {
        var world = QuietWorld.Make();
        var bus = world.CreateNode("Events").AddComponent<EventManager>();
        var calls = new List<string>();
        EventManager.CallBack a = () => calls.Add("a");
        EventManager.CallBack b = () => calls.Add("b");
        bus.AddEvent(EventKey.GuideStartBtn, a);
        bus.AddEvent(EventKey.GuideStartBtn, b);
        bus.AddEvent(EventKey.GuideStartBtn, a);
        bus.TriggerEvent(EventKey.GuideStartBtn);
        Assert.Equal(new[] { "a", "b", "a" }, calls);
        calls.Clear();
        // One removal takes out one entry, and it is the last match: a, b, a becomes a, b. Taking
        // the first match would leave b, a.
        bus.DelEvent(EventKey.GuideStartBtn, a);
        bus.TriggerEvent(EventKey.GuideStartBtn);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void Raising_an_unknown_key_is_silent_but_one_whose_listeners_left_logs()
    {
        var world = QuietWorld.Make();
        var bus = world.CreateNode("Events").AddComponent<EventManager>();
        // No entry exists for this key yet, so the trigger returns without counting an error.
        bus.TriggerEvent(EventKey.GuideSynthesisTank);
        Assert.Equal(0, world.Log.ErrorCount);
        EventManager.CallBack guide = () => { };
        bus.AddEvent(EventKey.GuideSynthesisTank, guide);
        bus.DelEvent(EventKey.GuideSynthesisTank, guide);
        bus.TriggerEvent(EventKey.GuideSynthesisTank);
        Assert.True(world.Log.Contains("this event list is null:GuideSynthesisTank"));
        // a removal from a key nobody added to leaves an empty entry, which then logs too
        bus.DelEvent(EventKey.GuideBuyTankBtn, guide);
        bus.TriggerEvent(EventKey.GuideBuyTankBtn);
        Assert.True(world.Log.Contains("this event list is null:GuideBuyTankBtn"));
    }

    [Fact]
    public void A_callback_of_another_type_is_refused_with_a_log_line()
    {
        var world = QuietWorld.Make();
        var bus = world.CreateNode("Events").AddComponent<EventManager>();
        int calls = 0;
        bus.AddEvent(EventKey.EventShowDel, () => calls++);
        // The key already holds callbacks without an argument, so one that takes an int is
        // refused. The count ends at 1, not 11 or 0: the refused callback never ran, and the
        // earlier listener was kept.
        bus.AddEvent<int>(EventKey.EventShowDel, _ => calls += 10);
        bus.TriggerEvent(EventKey.EventShowDel);
        Assert.Equal(1, calls);
        Assert.True(world.Log.Contains("callBack type is error: type must"));
    }
}
