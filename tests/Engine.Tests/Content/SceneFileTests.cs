/*
 * Checks how scene and template JSON becomes live nodes, and how tables become rows. Most tests go
 * through WorldWith, which writes a shared DoorSet template and the test's own scene into a
 * temporary folder and builds a world over it. The scene is then loaded at once with LoadScene, or
 * with LoadSceneAsync, which moves on only while the world is stepped and parses on a worker, so
 * several tests step in bounded loops. Door supplies fields to fill, and StepRecorder logs
 * lifecycle steps so that a switch done whole can be compared with one cut into slices.
 */
using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Content;

/// <summary>
/// Has a field for each kind of value the scene reader must convert here: number, flag, vector,
/// node and component reference, list, colour and enum.
/// </summary>
public class Door : Behaviour
{
    public float speed;
    public bool locked;
    public Vector3 open;
    public Node? hinge;
    public Door? partner;
    public List<string> keys = new();
    public Color tint = Color.White;
    public DoorKind kind;
}

public enum DoorKind { Plain, Sliding }

// writes each step it gets, with the frame, to the log of the test that runs it
public class StepRecorder : Behaviour
{
    /// <summary>
    /// Held per thread, so tests running on other threads can't write into this log. It is null
    /// outside a run, which turns Note into a no-op, and steps are recorded only if they run on the
    /// thread that set it.
    /// </summary>
    [ThreadStatic] public static List<string>? Log;
    public StepRecorder? wake;

    /// <summary>
    /// A start of node A in frame 4 is logged as "A.start@4", so comparing two logs compares the
    /// frames as well as the order.
    /// </summary>
    void Note(string step) => Log?.Add($"{Node.Name}.{step}@{World.Clock.FrameCount}");
    protected override void OnCreate() => Note("create");
    protected override void OnEnable()
    {
        Note("enable");
        // a neighbour switched on from an enable step joins the same frame's starts
        if (wake != null) wake.Enabled = true;
    }
    protected override void OnStart() => Note("start");
    protected override void OnFrame() => Note("frame");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroyed() => Note("destroyed");
}

public class SceneFileTests
{
    /// <summary>
    /// The hinge path is relative to the template's own root, so each include binds to the Hinge in
    /// its own copy and not to a neighbour's.
    /// </summary>
    const string Template = """
        { "name": "DoorSet", "components": [ { "type": "Door", "speed": 1.5, "hinge": "Hinge" } ],
          "children": [ { "name": "Hinge", "position": [0, 1, 0] }, { "name": "Label" } ] }
        """;

    /// <summary>
    /// The assembly of this class is passed in so that type names in the JSON, such as "Door" and
    /// "StepRecorder", resolve to the behaviours above.
    /// </summary>
    static World WorldWith(TempDir dir, string scene)
    {
        dir.Write("templates/DoorSet.json", Template);
        dir.Write("scenes/Test.json", scene);
        return new World(new WorldOptions
        {
            ContentRoot = dir.Path,
            ComponentAssemblies = new[] { typeof(SceneFileTests).Assembly },
            Logger = new Logger { Sink = null },
        });
    }

    [Fact]
    public void A_scene_sets_fields_references_includes_and_overrides()
    {
        using var dir = new TempDir();
        // An empty override path means the root of the include. Unlike the template's hinge,
        // partner is a path from the scene's root, and it names Back, which comes later in the
        // file, so references can be bound only once the nodes exist.
        var world = WorldWith(dir, """
            { "nodes": [
              { "name": "Level", "layer": 3, "tag": "Level", "children": [
                { "name": "Front", "include": "DoorSet", "position": [1, 2, 3], "rotation": [0, 90, 0],
                  "overrides": [ { "path": "", "type": "Door", "locked": true, "partner": "Level/Back",
                                   "keys": ["红", "blue"], "tint": "#FF4027", "kind": "Sliding", "open": [0, 0, 2] } ] },
                { "name": "Back", "include": "DoorSet", "active": false }
              ] } ] }
            """);
        var scene = world.LoadScene("Test");
        var level = scene.FindRoot("Level")!;
        var front = level.Find("Front")!.GetComponent<Door>()!;
        var back = level.Find("Back")!.GetComponent<Door>()!;
        Assert.Equal(3, level.Layer);
        // The speed comes from the template: an override replaces the fields it lists and leaves
        // the others alone.
        Assert.Equal(1.5f, front.speed);
        Assert.True(front.locked);
        Assert.False(back.locked);
        Assert.Same(back, front.partner);
        Assert.Same(level.Find("Front/Hinge"), front.hinge);
        Assert.Same(level.Find("Back/Hinge"), back.hinge);
        Assert.Equal(new[] { "红", "blue" }, front.keys);
        Assert.Equal(DoorKind.Sliding, front.kind);
        Assert.Equal(new Vector3(0, 0, 2), front.open);
        Assert.Equal(Color.FromBytes(0xFF, 0x40, 0x27), front.tint);
        // Front stands at (1, 2, 3) and the hinge's local offset is (0, 1, 0), giving (1, 3, 3).
        // The turn of 90 degrees is about the y axis, so it does not move an offset that lies
        // along y.
        Assert.Equal(new Vector3(1, 3, 3), level.Find("Front/Hinge")!.Transform.Position);
        Assert.False(level.Find("Back")!.ActiveSelf);
        Assert.True(front.IsActiveAndEnabled);
    }

    /// <summary>
    /// Each row pairs a broken scene with text its error must contain. Faults inside a node are
    /// placed by the full node path, so the child B of A is reported as "A/B"; JSON that does not
    /// parse has no node to name and is reported by line instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "nodes": [ { "name": "A", "components": [ { "type": "Nope" } ] } ] }""", "scenes/Test.json: A: unknown component type 'Nope'")]
    [InlineData("""{ "nodes": [ { "name": "A", "components": [ { "type": "Door", "sped": 1 } ] } ] }""", "scenes/Test.json: A: Door: no authored field \"sped\"")]
    [InlineData("""{ "nodes": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "Door", "speed": "fast" } ] } ] } ] }""", "scenes/Test.json: A/B: Door.speed")]
    [InlineData("""{ "nodes": [ { "name": "A", "components": [ { "type": "Door", "hinge": "A/Missing" } ] } ] }""", "no node at path 'A/Missing'")]
    [InlineData("""{ "nodes": [ { "name": "A", "include": "Gone" } ] }""", "A: include 'Gone': no template named 'Gone'")]
    [InlineData("""{ "nodes": [ { "name": "A", "position": [1, 2] } ] }""", "A.position: expected 3 numbers")]
    [InlineData("""{ "nodes": [ { "name": "A", "components": [ { "type": "Door", "kind": "Revolving" } ] } ] }""", "'Revolving' is not a DoorKind")]
    [InlineData("""{ "nodes": [ { "name": "A" ] }""", "scenes/Test.json: line 1")]
    [InlineData("""{ "nodes": [ { "name": "A", "children": [ { "name": "B", "active": "yes" } ] } ] }""", "scenes/Test.json: A/B.active")]
    [InlineData("""{ "nodes": [ { "name": "A", "tag": 3 } ] }""", "scenes/Test.json: A.tag")]
    public void Bad_scene_files_name_file_place_and_field(string scene, string expected)
    {
        using var dir = new TempDir();
        var world = WorldWith(dir, scene);
        var e = Assert.Throws<ContentException>(() => world.LoadScene("Test"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_scene_read_in_steps_in_the_background_matches_one_read_at_once()
    {
        // The references cross what a stepwise read may split: Front's partner appears after it,
        // and Second points into an include under another root.
        const string scene = """
            { "nodes": [
              { "name": "Level", "children": [
                { "name": "Front", "include": "DoorSet",
                  "overrides": [ { "path": "", "type": "Door", "locked": true, "partner": "Level/Back" } ] },
                { "name": "Back", "include": "DoorSet" } ] },
              { "name": "Second", "components": [ { "type": "Door", "hinge": "Level/Front/Hinge" } ] } ] }
            """;
        using var dir = new TempDir();
        var world = WorldWith(dir, scene);
        var op = world.LoadSceneAsync("Test");
        world.Steps(3);
        Assert.True(op.IsDone);
        var front = world.FindNode("Level/Front")!.GetComponent<Door>()!;
        Assert.True(front.locked);
        Assert.Same(world.FindNode("Level/Back")!.GetComponent<Door>(), front.partner);
        Assert.Same(world.FindNode("Level/Front/Hinge"), world.FindNode("Second")!.GetComponent<Door>()!.hinge);
        Assert.Same(world.FindNode("Level/Back/Hinge"), world.FindNode("Level/Back")!.GetComponent<Door>()!.hinge);

        // a damaged file ends the step that reads it, naming the file and place
        using var bad = new TempDir();
        var broken = WorldWith(bad, """{ "nodes": [ { "name": "A", "components": [ { "type": "Door", "speed": "fast" } ] } ] }""");
        broken.LoadSceneAsync("Test");
        // The error comes out of the step that does the reading, not out of LoadSceneAsync, so
        // whoever steps the world has to be ready for it.
        var e = Assert.Throws<ContentException>(() => broken.Steps(3));
        Assert.Contains("scenes/Test.json: A: Door.speed", e.Message);

        // a template the scene names is parsed ahead on a worker: its damage still ends the read, naming it
        using var badTemplate = new TempDir();
        var named = WorldWith(badTemplate, """{ "nodes": [ { "name": "A", "include": "Broken" } ] }""");
        badTemplate.Write("templates/Broken.json", """{ "name": "B" ]""");
        named.LoadSceneAsync("Test");
        var t = Assert.Throws<ContentException>(() =>
        {
            // The failure shows up in whichever step takes over the worker's result, so the loop
            // steps and sleeps until the throw ends it. The cap of 2000 turns a failure that never
            // comes into a failed assertion rather than a hang.
            for (int i = 0; i < 2000; i++)
            {
                named.Steps(1);
                Thread.Sleep(1);
            }
        });
        Assert.Contains("templates/Broken.json: line 1", t.Message);
    }

    /// <summary>
    /// The flag picks the loading path, since loading at once and loading in steps must follow the
    /// same rule on who owns a template's nodes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_nothing_else_holds_goes_whole_to_its_first_include_and_is_read_again_after(bool inSteps)
    {
        using var dir = new TempDir();
        var world = WorldWith(dir, """{ "nodes": [ { "name": "Front", "include": "DoorSet" } ] }""");
        dir.Write("scenes/Two.json", """{ "nodes": [ { "name": "A", "include": "DoorSet" }, { "name": "B", "include": "DoorSet" } ] }""");
        // Loads a scene either way and returns the named root. The stepped path has no scene to
        // return, so it looks the root up in the world once the operation is done.
        Node Load(string scene, string root)
        {
            if (!inSteps) return world.LoadScene(scene).FindRoot(root)!;
            var op = world.LoadSceneAsync(scene);
            for (int i = 0; i < 2000 && !op.IsDone; i++) world.Steps(1);
            return world.FindNode(root)!;
        }

        // This looks at the template without claiming it, so the include may still take over these
        // very nodes, which the Same check below proves. GetTemplate does count as handing the
        // template out, and from then on includes have to copy it.
        var original = world.Content.IncludedTemplate("DoorSet");
        var front = Load("Test", "Front");
        Assert.Same(original.Root, front);
        Assert.Same(front.Find("Hinge"), front.GetComponent<Door>()!.hinge);

        // a later use reads the file again: the live node is no template's
        var again = world.Content.GetTemplate("DoorSet");
        Assert.NotSame(front, again.Root);
        // A node outside the world has no World, so this shows that the template is not part of
        // the live scene.
        Assert.Null(again.Root.World);
        Assert.Equal(1.5f, again.GetComponent<Door>()!.speed);

        // handed out, it is only ever copied
        var a = Load("Two", "A");
        Assert.NotSame(again.Root, a);
        Assert.NotSame(again.Root, world.FindNode("B"));
        Assert.Null(again.Root.World);
        // Copying must redirect the hinge into the copy and leave the template's own hinge
        // untouched; a reference shared between the two would fail one of these checks.
        Assert.Same(a.Find("Hinge"), a.GetComponent<Door>()!.hinge);
        Assert.Same(again.Root.Find("Hinge"), again.GetComponent<Door>()!.hinge);
    }

    [Fact]
    public void A_scene_loaded_in_the_background_waits_for_activation()
    {
        using var dir = new TempDir();
        var world = WorldWith(dir, """{ "nodes": [ { "name": "Next" } ] }""");
        var old = world.CreateNode("Old");
        var op = world.LoadSceneAsync("Test");
        // Set before the first step, because a load that finishes quickly would otherwise switch
        // scenes before the test could hold it back.
        op.AllowActivation = false;
        world.Steps(10);
        // the file is parsed on a worker: on a busy machine it may take more than ten frames
        for (int i = 0; i < 2000 && op.Progress < 0.9f; i++)
        {
            Thread.Sleep(1);
            world.Steps(1);
        }
        Assert.False(op.IsDone);
        // Progress stops at 0.9 while activation is withheld: the new scene is read, but the
        // switch has not begun and the old scene's nodes are still alive.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(old.IsDestroyed);
        op.AllowActivation = true;
        // One step after permission is enough for the whole switch: the old nodes are destroyed,
        // the new scene is active and the operation is done.
        world.Steps(1);
        Assert.True(op.IsDone);
        Assert.True(old.IsDestroyed);
        Assert.Equal("Test", world.ActiveScene.Name);
        Assert.NotNull(world.FindNode("Next"));
    }

    [Fact]
    public void A_scene_switched_on_in_slices_runs_the_steps_of_one_frame_in_the_same_order()
    {
        const string scene = """
            { "nodes": [
              { "name": "A", "components": [ { "type": "StepRecorder", "wake": "C" } ],
                "children": [ { "name": "A1", "components": [ { "type": "StepRecorder" } ] } ] },
              { "name": "B", "components": [ { "type": "StepRecorder" } ] },
              { "name": "C", "components": [ { "type": "StepRecorder", "enabled": false } ] } ] }
            """;
        // Loads the scene in a fresh world with the given slice length and returns the log. The
        // recorder on Old brings the old scene's steps into the comparison too. calls counts the
        // Step calls, and setUps counts those after which IsSceneSetUp was true.
        List<string> Run(double sliceMs, out int calls, out int setUps)
        {
            using var dir = new TempDir();
            var world = WorldWith(dir, scene);
            StepRecorder.Log = new List<string>();
            world.CreateNode("Old").AddComponent<StepRecorder>();
            world.ActivationSliceMs = sliceMs;
            var op = world.LoadSceneAsync("Test");
            calls = setUps = 0;
            // Waiting for IsDone alone could stop in the middle of a frame, so the loop also waits
            // until IsMidStep is false. It sleeps only between frames, where the worker may still
            // be parsing; a frame half run is carried on at once.
            for (int i = 0; i < 2000 && !(op.IsDone && !world.IsMidStep); i++)
            {
                world.Step(TestWorld.Frame);
                calls++;
                if (world.IsSceneSetUp) setUps++;
                if (!world.IsMidStep) Thread.Sleep(1);
            }
            world.Steps(2);
            Assert.Equal("Test", world.ActiveScene.Name);
            var log = StepRecorder.Log;
            StepRecorder.Log = null;
            return log;
        }
        // With no limit on the slice, the switch runs to its end within one call, which makes this
        // the reference order.
        var whole = Run(double.PositiveInfinity, out int wholeCalls, out int wholeSetUps);
        // a slice of nothing: the world stops after every creation, enable and start
        var sliced = Run(0, out int slicedCalls, out int slicedSetUps);
        Assert.Equal(whole, sliced);
        // "A.start@" is eight characters long, so the slice leaves only the frame number:
        // "A.start@4" gives "4" and "C.start@4" is looked for. C is off in the file and is woken
        // by A's enable step, so it must start in the same frame as A.
        Assert.Contains("C.start@" + whole.Single(e => e.StartsWith("A.start@"))[8..], whole);
        Assert.Equal(0, wholeSetUps);
        // Unsliced, the set-up state comes and goes inside a call and is never seen from outside;
        // sliced, it is seen after exactly one call.
        Assert.Equal(1, slicedSetUps);
        // Four recorders with a creation, an enable and a start each give twelve places to stop,
        // of which at least eight must show up as extra calls.
        Assert.True(slicedCalls >= wholeCalls + 8, $"{slicedCalls} calls against {wholeCalls}");
    }

    [Fact]
    public void A_headless_host_ticks_through_a_sliced_switch_within_one_frame()
    {
        using var dir = new TempDir();
        var world = WorldWith(dir, """{ "nodes": [ { "name": "A", "children": [ { "name": "A1" } ] }, { "name": "B" } ] }""");
        world.ActivationSliceMs = 0;
        var host = new Farsight.Engine.Hosting.HeadlessHost(world);
        world.LoadSceneAsync("Test");
        // Ticks until a tick returns with the switch part done, which the zero slice brings about.
        // Without the assertion after the loop, the later checks could pass without a sliced
        // switch ever being seen.
        for (int i = 0; i < 2000 && !world.IsMidStep; i++)
        {
            host.Tick();
            if (!world.IsMidStep) Thread.Sleep(1);
        }
        Assert.True(world.IsMidStep);
        int frames = host.Frames;
        host.Tick();
        // A tick that only carries on the frame under way adds nothing to Frames, so the count
        // follows world frames and not calls to Tick.
        Assert.Equal(frames, host.Frames);
        // a step finishes the frame under way, then counts new ones
        host.Step();
        Assert.False(world.IsMidStep);
        Assert.Equal(frames, host.Frames);
        Assert.Equal("Test", world.ActiveScene.Name);
        // No frame is half run any more, so both steps are new frames and both are counted.
        host.Step(2);
        Assert.Equal(frames + 2, host.Frames);
    }

    [Fact]
    public void A_read_that_collects_does_so_once_a_slice_after_a_megabyte_and_still_reads_a_step_a_slice()
    {
        var nodes = string.Join(", ", Enumerable.Range(0, 12).Select(i => $$"""{ "name": "N{{i}}" }"""));
        (int collections, int slices) Read(bool collect)
        {
            using var dir = new TempDir();
            var world = WorldWith(dir, $$"""{ "nodes": [ {{nodes}} ] }""");
            world.CollectWhileReading = collect;
            // nothing left after the collection: each slice is the collection and one step
            world.SceneReadAllowanceMs = 0;
            var op = world.LoadSceneAsync("Test");
            op.AllowActivation = false;
            int slices = 0;
            for (int i = 0; i < 4000 && op.Progress < 0.9f; i++)
            {
                // Allocates twice the collection threshold before each step, so each slice finds
                // enough new garbage to collect. KeepAlive stops the unused array from being
                // optimised away.
                GC.KeepAlive(new byte[2 * World.ReadCollectBytes]);
                world.Steps(1);
                // A reading time of zero means the step read nothing, for instance while the
                // worker was still parsing, so it is not counted as a slice.
                if (world.LastSceneReadMs > 0) slices++;
                if (op.Progress < 0.5f) Thread.Sleep(1);
            }
            Assert.Equal(0.9f, op.Progress);
            // Activation was withheld so that the loop measures reading alone; the switch is let
            // through only now, to show that the last node, N11, arrived.
            op.AllowActivation = true;
            world.Steps(1);
            Assert.NotNull(world.FindNode("N11"));
            return (world.ReadCollections, slices);
        }
        var (collected, slices) = Read(true);
        // Twelve nodes at one step a slice need more than twelve slices. The equal counts that
        // follow mean one collection in each slice, neither skipped nor doubled.
        Assert.True(slices > 12, $"{slices} slices");
        Assert.Equal(slices, collected);
        Assert.Equal(0, Read(false).collections);
    }

    [Fact]
    public void Tables_import_rows_and_name_bad_cells()
    {
        var t = TsvTable.Parse("Guns", "tables/Guns.tsv", "id\tname\tprice\tpath\n1\t手枪\t2.5\t1,2,3\n2\t步枪\tx\t\n");
        var e = Assert.Throws<ContentException>(() => TableImporter.Import<GunRow>(t));
        Assert.Equal("tables/Guns.tsv: line 3, column 'price': 'x' is not a number", e.Message);

        var ok = TsvTable.Parse("Guns", "tables/Guns.tsv", "id\tname\tprice\tpath\n1\t手枪\t2.5\t1,2,3\n");
        var rows = TableImporter.Import<GunRow>(ok);
        Assert.Equal("手枪", rows[0].name);
        Assert.Equal(2.5f, rows[0].price);
        Assert.Equal(new[] { 1, 2, 3 }, rows[0].path);
    }

    /// <summary>
    /// Columns are matched to these fields by name. A list is filled from one comma-separated cell,
    /// so "1,2,3" becomes three numbers.
    /// </summary>
    public class GunRow
    {
        public int id;
        public string name = "";
        public float price;
        public List<int> path = new();
    }
}
