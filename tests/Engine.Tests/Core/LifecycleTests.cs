/*
 * Pins the order in which a world calls its behaviours and how many physics steps fit in a frame.
 * Typically a test makes a world, puts a Recorder on a node, advances time with Step or Steps and
 * compares the strings the Recorder's overrides appended. The list grows for the whole test, so it
 * is cleared wherever a single frame is to be judged alone. Two tests need no call list: one reads
 * the clock after an overlong frame, the other looks up components and paths in a small tree.
 */
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public string Label = "r";

        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnPhysicsStep() => Calls.Add("physics");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnLateFrame() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroyed() => Calls.Add("destroyed");
        /// <summary>
        /// Writes two different words for the two values of the flag, so a test can tell losing
        /// focus from regaining it by the string alone.
        /// </summary>
        protected override void OnFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");
        protected override void OnQuit() => Calls.Add("quit");
    }

    [Fact]
    public void Calls_come_in_frame_order()
    {
        var world = TestWorld.Make();
        var r = world.CreateNode("a").AddComponent<Recorder>();
        // Both calls come from within AddComponent, as no step has run yet; start waits for the
        // first frame.
        Assert.Equal(new[] { "create", "enable" }, r.Calls);

        world.Step(TestWorld.Frame); // 1/60 s: no whole physics step yet
        Assert.Equal(new[] { "create", "enable", "start", "frame", "late" }, r.Calls);

        r.Calls.Clear();
        world.Step(TestWorld.Frame); // 2/60 s: one 0.02 s step comes before the frame
        Assert.Equal(new[] { "physics", "frame", "late" }, r.Calls);

        r.Calls.Clear();
        world.SetFocus(false);
        // Only the first entry is checked afterwards, because this step adds its own physics and
        // frame calls behind the blur.
        world.Step(TestWorld.Frame);
        Assert.Equal("blur", r.Calls[0]);

        r.Calls.Clear();
        world.Destroy(r.Node);
        Assert.Empty(r.Calls); // deferred to the end of the frame
        world.Step(TestWorld.Frame);
        // Compares the tail alone, so calls made earlier in the same step do not matter.
        Assert.Equal(new[] { "disable", "destroyed" }, r.Calls.Skip(r.Calls.Count - 2));
        Assert.True(r.Node.IsDestroyed);
    }

    [Fact]
    public void Start_runs_before_the_first_physics_step()
    {
        var world = TestWorld.Make();
        world.Step(TestWorld.Frame); // bank 1/60 s so the next frame has a step
        var r = world.CreateNode("a").AddComponent<Recorder>();
        // Banked time is now 2/60 s, about 0.033, which holds one 0.02 s step, so the new
        // component must get its start before that step and not just before its first frame call.
        world.Step(TestWorld.Frame);
        Assert.Equal(new[] { "create", "enable", "start", "physics", "frame", "late" }, r.Calls);
    }

    [Fact]
    public void Inactive_nodes_get_no_calls_until_switched_on()
    {
        var world = TestWorld.Make();
        var parent = world.CreateNode("parent");
        parent.SetActive(false);
        // Built outside the world and given its component before it has a parent, so this also
        // covers a branch that joins under a switched-off node.
        var child = new Node("child");
        var r = child.AddComponent<Recorder>();
        child.SetParent(parent, false);
        world.Steps(3);
        Assert.Empty(r.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // No start is expected, since no step runs after the switch.
        Assert.Equal(new[] { "create", "enable" }, r.Calls);
        parent.SetActive(false);
        Assert.Equal("disable", r.Calls[^1]);
        parent.SetActive(true);
        Assert.Equal(new[] { "create", "enable", "disable", "enable" }, r.Calls); // created once
    }

    [Fact]
    public void Quit_reaches_every_live_behaviour()
    {
        var world = TestWorld.Make();
        var r = world.CreateNode("a").AddComponent<Recorder>();
        world.Quit();
        Assert.Equal("quit", r.Calls[^1]);
        Assert.True(world.QuitRequested);
    }

    /// <summary>
    /// The expected count is frames / 60 * timeScale / fixedStep: 60 frames at scale 0.5 give 0.5
    /// s, or 25 steps of 0.02 s. Totals land on a step boundary, so rounding that drops the last
    /// step fails the test.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 60, 50)]
    [InlineData(0.5f, 0.02f, 60, 25)]
    [InlineData(2f, 0.02f, 60, 100)]
    [InlineData(0f, 0.02f, 60, 0)]
    [InlineData(0.05f, 0.001f, 60, 50)]
    [InlineData(1f, 1f / 60f, 120, 120)]
    public void Physics_steps_follow_scaled_time(float timeScale, float fixedStep, int frames, int expectedSteps)
    {
        var world = TestWorld.Make();
        var r = world.CreateNode("a").AddComponent<Recorder>();
        world.Clock.TimeScale = timeScale;
        world.Clock.FixedDeltaTime = fixedStep;
        world.Steps(frames);
        Assert.Equal(expectedSteps, r.Calls.Count(c => c == "physics"));
        // Frame calls ignore the time scale, even at 0, where no physics step runs.
        Assert.Equal(frames, r.Calls.Count(c => c == "frame"));
    }

    [Fact]
    public void A_long_frame_is_cut()
    {
        var world = TestWorld.Make();
        world.Step(5f);
        Assert.Equal(0.3333333f, world.Clock.UnscaledDeltaTime, 5);
        // The 5 s are cut to a third of a second, and 0.3333 / 0.02 = 16.7 leaves 16 whole steps.
        Assert.Equal(16, world.Clock.PhysicsStepCount);
    }

    [Fact]
    public void Components_are_found_by_type_in_hierarchy_order()
    {
        var world = TestWorld.Make();
        var root = world.CreateNode("root");
        var a = world.CreateNode("a", root);
        var b = world.CreateNode("b", root);
        var a1 = world.CreateNode("a1", a);
        // Added before the one on a1, so the expected order of ra1 then rb can only come from the
        // tree, where a's branch precedes b.
        var rb = b.AddComponent<Recorder>();
        var ra1 = a1.AddComponent<Recorder>();
        a.SetActive(false);

        Assert.Same(rb, root.GetComponentInChildren<Recorder>());
        Assert.Same(ra1, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Equal(new[] { ra1, rb }, root.GetComponentsInChildren<Recorder>(true));
        // Node paths start below the caller, while the world's path below begins with the root's
        // own name. Both reach a1 although its parent is switched off.
        Assert.Same(a1, root.Find("a/a1"));
        Assert.Null(root.Find("a/zz"));
        Assert.Same(a1, world.FindNode("root/a/a1"));
        Assert.Same(rb, (object?)root.GetComponentInChildren<Behaviour>());
    }
}
