/*
 * Tests awkward moments in a behaviour's life: nodes destroyed, switched, copied or moved while
 * the world is in the middle of a step, as well as odd clock values and messages sent by method
 * name. Small nested behaviours cause or record such events; a test adds them, steps a world from
 * TestWorld.Make and compares the calls recorded. A node from CreateNode is live at once, whereas
 * one from new Node stays inert until it joins the world.
 */
using System.Collections;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Core;

public class LifecycleEdgeTests
{
    sealed class Log : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    /// <summary>
    /// Destroys its own node from inside the frame pass, either at once or through World.Destroy,
    /// to cover both ways a pass can lose the behaviour it is calling.
    /// </summary>
    sealed class SelfDestroyer : Behaviour
    {
        public bool Now;
        public int Frames;
        protected override void OnFrame()
        {
            Frames++;
            if (Now) World.DestroyNow(Node);
            else World.Destroy(Node);
        }
    }

    /// <summary>
    /// Makes its copy during its own creation step, so the copy joins a parent that is itself still
    /// being brought up.
    /// </summary>
    sealed class Spawner : Behaviour
    {
        public Node? Template, Made;
        protected override void OnCreate() => Made = World.Instantiate(Template!, Node);
    }

    sealed class ParentSwitcher : Behaviour
    {
        protected override void OnEnable() => Node.Parent!.SetActive(false);
    }

    /// <summary>
    /// Asks for the next component's destruction from inside its own, while the world is still busy
    /// destroying.
    /// </summary>
    sealed class Chain : Behaviour
    {
        public Component? Next;
        protected override void OnDestroyed() => World.Destroy(Next);
    }

    /// <summary>
    /// Its methods are private and are reached by name alone. Pulse is an iterator, whose body does
    /// not run on the call itself, so Ticks rises only if the world goes on to run it as a
    /// coroutine.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<object?> Got = new();
        public int Ticks;
        void Down(bool isEnd) => Got.Add(isEnd);
        void Ping() => Got.Add("ping");
        IEnumerator Pulse()
        {
            for (int i = 0; i < 3; i++) { Ticks++; yield return null; }
        }
    }

    [Fact]
    public void A_node_destroying_itself_in_its_frame_step_leaves_the_others_running()
    {
        var world = TestWorld.Make();
        var later = world.CreateNode("before").AddComponent<SelfDestroyer>();
        var now = world.CreateNode("now").AddComponent<SelfDestroyer>();
        now.Now = true;
        var other = world.CreateNode("after").AddComponent<Log>();
        world.Steps(3);
        // Neither way of destroying gives the node a second frame, and the node behind them still
        // gets its three, so losing entries during the pass must not make it skip one.
        Assert.Equal((1, 1), (later.Frames, now.Frames));
        Assert.True(later.Node.IsDestroyed && now.Node.IsDestroyed);
        Assert.Equal(3, other.Calls.Count(c => c == "frame"));
        Assert.Equal(1, world.BehaviourCount);
    }

    abstract class Noted : Behaviour
    {
        /// <summary>
        /// Has to be set between AddComponent and the first step, since OnFrame uses it without a
        /// null check.
        /// </summary>
        public List<string> Notes = null!;
        public string Tag = "";
        protected override void OnFrame() => Notes.Add(Tag);
    }

    // takes part in the frame pass through its base class only
    sealed class Inherits : Noted;

    sealed class Late : Noted
    {
        protected override void OnLateFrame() => Notes.Add(Tag + "'");
    }

    /// <summary>
    /// Keeps the inherited frame step, so it notes both "step s" and "s", which shows where the
    /// physics pass falls.
    /// </summary>
    sealed class Stepper : Noted
    {
        protected override void OnPhysicsStep() => Notes.Add("step " + Tag);
    }

    sealed class Toggler : Noted
    {
        public Behaviour? Off, Again;
        protected override void OnFrame()
        {
            base.OnFrame();
            if (Off != null) Off.Enabled = false;
            if (Again != null) { Again.Enabled = false; Again.Enabled = true; }
            // Cleared so that the switching happens in the first frame only, and the second frame
            // shows the order it led to.
            Off = Again = null;
        }
    }

    [Fact]
    public void Each_pass_calls_its_behaviours_in_the_order_they_were_switched_on()
    {
        var world = TestWorld.Make();
        var notes = new List<string>();
        // AddComponent on a live node switches the behaviour on at once, so the order of the Add
        // calls is the order of the passes.
        T Add<T>(string tag) where T : Noted, new()
        {
            var b = world.CreateNode(tag).AddComponent<T>();
            (b.Notes, b.Tag) = (notes, tag);
            return b;
        }
        var a = Add<Late>("a");
        Add<Inherits>("b");
        var t = Add<Toggler>("t");
        t.Off = Add<Late>("d");
        t.Again = a;
        Add<Stepper>("s");
        // in the pass that switches them: one switched off later on is left out, one switched off and on again
        // moves to the end and is not called twice
        world.Step(TestWorld.Frame);
        // d was switched off by t before its turn, so it appears in neither pass. a had already
        // been called when it moved to the end, so it gets no second frame call, but its late call
        // still comes.
        Assert.Equal(new[] { "a", "b", "t", "s", "a'" }, notes);
        notes.Clear();
        world.Step(TestWorld.Frame);
        // The physics step is noted ahead of the frame pass, and a now comes after s.
        Assert.Equal(new[] { "step s", "b", "t", "s", "a", "a'" }, notes);
    }

    sealed class Rester : Noted
    {
        public Rester? Wakes;
        /// <summary>
        /// Opens up the behaviour's own RestsFromFrames, so that the test and other Resters can set
        /// it from outside.
        /// </summary>
        public bool Resting
        {
            get => RestsFromFrames;
            set => RestsFromFrames = value;
        }
        protected override void OnFrame()
        {
            base.OnFrame();
            if (Wakes != null) Wakes.Resting = false;
            Wakes = null;
        }
    }

    [Fact]
    public void A_resting_behaviour_keeps_its_place_in_the_frame_pass_and_is_called_again_once_woken()
    {
        var world = TestWorld.Make();
        var notes = new List<string>();
        Rester Add(string tag)
        {
            var r = world.CreateNode(tag).AddComponent<Rester>();
            (r.Notes, r.Tag) = (notes, tag);
            return r;
        }
        var (a, b, c, d, e) = (Add("a"), Add("b"), Add("c"), Add("d"), Add("e"));
        b.Resting = e.Resting = true;
        c.Wakes = e;
        // woken by one before it in the pass: called in that same pass
        world.Step(TestWorld.Frame);
        // b rests and is passed over. e was resting too, but c wakes it before the pass gets that
        // far.
        Assert.Equal(new[] { "a", "c", "d", "e" }, notes);

        // places move up as a behaviour switched off and on goes to the end
        d.Resting = true;
        a.Enabled = false;
        a.Enabled = true;
        notes.Clear();
        world.Step(TestWorld.Frame);
        // The places are now b, c, d, e, a, with b and d resting.
        Assert.Equal(new[] { "c", "e", "a" }, notes);

        // woken at the places they moved to; resting is kept while switched off
        b.Resting = d.Resting = false;
        e.Resting = true;
        e.Enabled = false;
        e.Enabled = true;
        notes.Clear();
        world.Step(TestWorld.Frame);
        // e has moved behind a, making the places b, c, d, a, e, and it is the only one resting:
        // switching it off and on did not wake it.
        Assert.Equal(new[] { "b", "c", "d", "a" }, notes);
        e.Resting = false;
        notes.Clear();
        world.Step(TestWorld.Frame);
        Assert.Equal(new[] { "b", "c", "d", "a", "e" }, notes);
    }

    [Fact]
    public void A_copy_made_in_a_creation_step_is_created_and_enabled_once()
    {
        var world = TestWorld.Make();
        var template = new Node("Bullet");
        template.AddComponent<Log>();
        var pool = new Node("Pool");
        pool.AddComponent<Spawner>().Template = template;
        // Adding the root runs Spawner's creation step at once, so Template must be set before
        // this line and Made can be read right after it.
        world.AddRoot(pool);
        var made = pool.GetComponent<Spawner>()!.Made!;
        Assert.Same(pool, made.Parent);
        // The copy is brought up by its own Instantiate call. The pool's bring-up, still under
        // way, then meets it as a new child and must not create or enable it again.
        Assert.Equal(new[] { "create", "enable" }, made.GetComponent<Log>()!.Calls);
        Assert.Empty(template.GetComponent<Log>()!.Calls);
        world.Steps(1);
        Assert.Equal(new[] { "create", "enable", "frame" }, made.GetComponent<Log>()!.Calls);
    }

    [Fact]
    public void A_child_switching_its_parent_off_while_enabled_leaves_everything_off()
    {
        var world = TestWorld.Make();
        var parent = new Node("Dialog");
        var first = parent.AddComponent<Log>();
        var child = new Node("Child");
        child.SetParent(parent, false);
        child.AddComponent<ParentSwitcher>();
        var sibling = new Node("Sibling");
        sibling.SetParent(parent, false);
        var late = sibling.AddComponent<Log>();
        // The order matters here: first is enabled, then Child switches Dialog off, which disables
        // first again. Enabling must then notice that the tree is off before it reaches Sibling.
        world.AddRoot(parent);

        Assert.False(parent.ActiveSelf);
        Assert.False(sibling.ActiveInHierarchy);
        Assert.Equal(new[] { "create", "enable", "disable" }, first.Calls);
        Assert.Equal(new[] { "create" }, late.Calls);   // created with the tree, never enabled
        world.Steps(2);
        Assert.DoesNotContain("frame", first.Calls);
        Assert.Equal(0, world.BehaviourCount);
    }

    [Fact]
    public void A_unit_parked_under_a_switched_off_holder_sleeps_and_wakes_when_taken_out()
    {
        var world = TestWorld.Make();
        var pool = world.CreateNode("Pool_Bullet");
        var work = world.CreateNode("work", pool);
        var idle = world.CreateNode("idle", pool);
        idle.SetActive(false);
        var template = new Node("Bullet");
        template.AddComponent<Log>();

        var unit = world.Instantiate(template, idle);       // made straight into the idle holder: not yet created
        var log = unit.GetComponent<Log>()!;
        Assert.Empty(log.Calls);
        unit.SetParent(work, false);
        Assert.Equal(new[] { "create", "enable" }, log.Calls);
        world.Steps(1);
        unit.SetParent(idle, true);
        world.Steps(2);
        unit.SetParent(work, false);
        // Creation happens once, on first leaving the idle holder. Going back under it brings a
        // disable and coming out again only an enable, and the two steps spent there add no frame
        // call.
        Assert.Equal(new[] { "create", "enable", "frame", "disable", "enable" }, log.Calls);
        // The unit's own switch was never touched; it slept only because its parent was off.
        Assert.True(unit.ActiveSelf && unit.ActiveInHierarchy);
    }

    [Fact]
    public void A_destroy_asked_for_while_destroying_is_not_lost()
    {
        var world = TestWorld.Make();
        var n = world.CreateNode("Box");
        var a = n.AddComponent<Chain>();
        var b = n.AddComponent<Chain>();
        var c = n.AddComponent<Log>();
        a.Next = b;
        b.Next = c;
        world.Destroy(a);
        world.Steps(1);
        Assert.True(a.IsDestroyed);
        // b's destruction is asked for while a is being destroyed, and c's while b is. Two more
        // steps are allowed for both to go, so a request made at such a moment may be delayed but
        // not dropped.
        world.Steps(2);
        Assert.True(b.IsDestroyed && c.IsDestroyed);
        Assert.Empty(n.Components);
    }

    /// <summary>
    /// Each row puts NaN or infinity into the time scale, the fixed step or the frame length, and
    /// the last one into two of them.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.02f, 1f / 60f)]
    [InlineData(1f, float.NaN, 1f / 60f)]
    [InlineData(1f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(1f, 0.02f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0.02f, float.PositiveInfinity)]
    public void Time_values_that_are_not_numbers_are_refused_instead_of_hanging_the_frame(float scale, float step, float frame)
    {
        var world = TestWorld.Make();
        var clock = world.Clock;
        bool refused = false;
        // The setters are free to throw or to accept the value; what the test demands is that the
        // clock holds finite numbers afterwards. If the scale is refused, the fixed step is not
        // set at all.
        try { clock.TimeScale = scale; clock.FixedDeltaTime = step; }
        catch (ArgumentOutOfRangeException) { refused = true; }
        world.Step(frame);
        world.Steps(2);
        Assert.True(refused || float.IsFinite(clock.TimeScale));
        Assert.True(float.IsFinite(clock.FixedDeltaTime) && float.IsFinite(clock.Time));
        // The physics steps are counted to show that the frame came to an end after a bounded
        // number of them, where a bad value could make the catch-up loop run on.
        Assert.InRange(clock.PhysicsStepCount, 0, 2000);
    }

    [Fact]
    public void A_message_calls_the_method_by_name_and_needs_no_receiver()
    {
        var world = TestWorld.Make();
        var cell = world.CreateNode("Cell");
        var r = cell.AddComponent<Receiver>();
        Assert.True(cell.SendMessage("Down", true));
        Assert.True(cell.SendMessage("Ping"));
        // False means that no method of that name was found. It is an ordinary answer and not an
        // error, which is why the last check wants nothing about it in the log.
        Assert.False(cell.SendMessage("Nobody", 3));
        Assert.True(cell.SendMessage("Pulse"));
        world.Steps(5);
        Assert.Equal(new object?[] { true, "ping" }, r.Got);
        // Five steps are more than Pulse needs: it adds one tick for each of its three rounds and
        // then ends.
        Assert.Equal(3, r.Ticks);
        cell.SetActive(false);
        // Ping exists, but a node that is switched off receives no messages, so the answer is the
        // same as for a missing method.
        Assert.False(cell.SendMessage("Ping"));
        Assert.Equal(0, world.Log.CountContaining("Nobody"));
    }

    /// <summary>
    /// Covers two shapes of call: one that passes an argument and one that leaves it to the default
    /// of 1.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public float Sum;
        public int Ticks;
        void Add(float v) => Sum += v;
        void Tick(int by = 1) => Ticks += by;
    }

    [Fact]
    public void Messages_to_known_methods_make_no_garbage()
    {
        var world = TestWorld.Make();
        var cell = world.CreateNode("Cell");
        var counter = cell.AddComponent<Counter>();
        // Boxed once, outside the loop; passing a plain float would box it on each call and spoil
        // the count.
        object half = 0.5f;
        void Send()
        {
            cell.SendMessage("Add", half);
            cell.SendMessage("Tick");
        }
        // The first calls may allocate while the methods are looked up and compiled, so five
        // rounds go by before measuring starts.
        for (int i = 0; i < 5; i++) Send();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Send();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Warm-up and measured rounds make 105 in all: 105 × 0.5 = 52.5, and 105 ticks of 1. This
        // shows that the messages counted as free did arrive.
        Assert.Equal((52.5f, 105), (counter.Sum, counter.Ticks));
    }

    [Fact]
    public void A_live_node_refused_a_detached_parent_stays_where_it_was()
    {
        var world = TestWorld.Make();
        var home = world.CreateNode("Home");
        var cell = world.CreateNode("Cell", home);
        var loose = new Node("Loose");
        // A live node can't hang under a parent outside the world. The refusal must come before
        // anything changes, so the parent link, both child counts and the lookup by path are
        // checked to be as they were.
        Assert.Throws<InvalidOperationException>(() => cell.SetParent(loose));
        Assert.Same(home, cell.Parent);
        Assert.Equal(1, home.ChildCount);
        Assert.Equal(0, loose.ChildCount);
        Assert.Same(cell, world.FindNode("Home/Cell"));
    }
}
