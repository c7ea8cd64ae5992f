/*
 * Steps a world by hand and checks how clip players and animators pose nodes, call events and
 * change state. Figure gives a root with a child "Arm", Raise gives the clip used by most tests,
 * and Seconds moves the world on in steps of a sixtieth of a second. Raise lifts the arm from Y 1
 * to 2 in half a second, so its height tells the clip's time: Y is 1 plus twice the seconds
 * played. Small behaviours and components at the top serve as targets for events and animated
 * properties. Logs are silenced but still counted, which is how tests check that a fault is
 * reported once.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// Clip events reach these methods by the name given as "function", so renaming one breaks the
    /// clips below that name it. The methods are private, which shows that events find those too.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public int Steps;
        public readonly List<object?> Got = new();
        public int RoutineTicks;

        void Step() => Steps++;
        void Say(string text) => Got.Add(text);
        void Count(int n) => Got.Add(n);

        /// <summary>
        /// Calling this method alone runs none of its body. RoutineTicks rises only if the returned
        /// enumerator is run as a routine, once for each resume.
        /// </summary>
        IEnumerator Wave()
        {
            while (true)
            {
                RoutineTicks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Has no animation interface, so clips must reach its values by component and property name,
    /// as in "Tint.Glow".
    /// </summary>
    sealed class Tint : Component
    {
        public float Glow { get; set; }
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Takes animated values through the interface. SetAnimatedFloat does not look at the name, so
    /// it relies on HasAnimatedFloat having accepted it, which it does for "alpha" alone.
    /// </summary>
    sealed class Fader : Component, IAnimatedProperties
    {
        public float Alpha = 1f;
        public bool HasAnimatedFloat(string property) => property == "alpha";
        public void SetAnimatedFloat(string property, float value) => Alpha = value;
    }

    /// <summary>
    /// Plays a clip from its own enabling. The test adds it ahead of the player, so that its call
    /// can come before the player's default clip would start.
    /// </summary>
    sealed class PlaysOnEnable : Behaviour
    {
        protected override void OnEnable() => GetComponent<ClipPlayer>()!.Play("Raise");
    }

    [Fact]
    public void A_player_plays_its_default_clip_when_enabled_and_a_sibling_may_play_first()
    {
        var w = NewWorld();
        // The figure is built outside the world so that both components and the clips are in place
        // when AddRoot enables them together.
        var root = new Node("figure");
        new Node("Arm").SetParent(root, false);
        root.AddComponent<PlaysOnEnable>();
        var player = root.AddComponent<ClipPlayer>();
        player.clip = Raise("Idle", loop: true);
        player.clips.Add(Raise());
        w.AddRoot(root);
        Assert.True(player.IsPlaying("Raise"), "the sibling's play is kept");
        root.SetActive(false);
        root.SetActive(true);
        Assert.True(player.IsPlaying("Raise"));
        // With the sibling off nothing asks for "Raise" on the next enabling, so the player must
        // fall back to its default clip.
        player.GetComponent<PlaysOnEnable>()!.Enabled = false;
        root.SetActive(false);
        root.SetActive(true);
        Assert.True(player.IsPlaying("Idle"), "plays its default clip");
    }

    /// <summary>
    /// Without a sink nothing is printed, yet CountContaining still sees the messages.
    /// </summary>
    static World NewWorld()
    {
        var w = new World();
        w.Log.Sink = null;
        return w;
    }

    /// <summary>
    /// The count is rounded so that a product just under a whole number does not lose a step: 0.25
    /// gives 15 steps and 2.3 gives 138.
    /// </summary>
    static void Seconds(World w, float s)
    {
        for (int i = 0, n = (int)MathF.Round(s * 60f); i < n; i++) w.Step(1f / 60f);
    }

    /// <summary>
    /// A key is a time followed by three values, with rotation in degrees. At 0.25 s the arm is at
    /// Y 1.5 and turned -45 about X. The events text is put into the JSON array as it is, so it
    /// must be empty or hold complete objects separated by commas.
    /// </summary>
    static AnimationClip Raise(string name = "Raise", bool loop = false, string events = "") => AnimationClip.FromJson(name, $$"""
        {"loop": {{(loop ? "true" : "false")}}, "curves": [
          {"path": "Arm", "property": "localRotation", "keys": [[0, 0, 0, 0], [0.5, -90, 0, 0]]},
          {"path": "Arm", "property": "localPosition", "keys": [[0, 0, 1, 0], [0.5, 0, 2, 0]]}
        ], "events": [{{events}}]}
        """);

    /// <summary>
    /// The child must be called "Arm", because the curves find their node by that path.
    /// </summary>
    static (World, Node, Node) Figure()
    {
        var w = NewWorld();
        var root = w.CreateNode("figure");
        var arm = w.CreateNode("Arm", root);
        return (w, root, arm);
    }

    [Fact]
    public void A_clip_plays_by_name_at_once_moves_its_node_and_stops_at_its_end()
    {
        var (w, root, arm) = Figure();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise());
        // No length is given in the clip, so it comes from the last key.
        Assert.Equal(0.5f, player.GetLength("Raise"));
        Assert.False(player.IsPlaying("Raise"));

        Assert.True(player.Play("Raise"));
        Assert.True(player.IsPlaying("Raise"));
        Seconds(w, 0.25f);
        Assert.True(player.IsPlaying("Raise"));
        Assert.Equal(1.5f, arm.Transform.LocalPosition.Y, 2);
        // The turn of -45 is reported as 315.
        Assert.Equal(315f, arm.Transform.LocalEulerAngles.X, 1);
        // This brings the total to 0.55 s, past the end at 0.5; the arm must keep the last key's
        // height.
        Seconds(w, 0.3f);
        Assert.False(player.IsPlaying("Raise"));
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 4);

        // A missing clip makes Play return false, and the second try must not log again.
        Assert.False(player.Play("Missing"));
        Assert.False(player.Play("Missing"));
        Assert.Equal(1, w.Log.CountContaining("no clip 'Missing'"));

        player.Play("Raise");
        player.Stop();
        Assert.False(player.IsAnyPlaying);
    }

    /// <summary>
    /// Lets an event on one player's clip start another player, in the middle of the world's pass
    /// over them.
    /// </summary>
    sealed class Starter : Behaviour
    {
        public ClipPlayer? Other;
        void StartOther() => Other!.Play("Raise");
    }

    [Fact]
    public void A_player_that_ended_or_stopped_moves_again_when_played_even_by_an_earlier_players_event()
    {
        var (w, first, _) = Figure();
        var starter = first.AddComponent<Starter>();
        var a = first.AddComponent<ClipPlayer>();
        a.clips.Add(Raise(events: """{"time": 0.25, "function": "StartOther"}"""));
        var second = w.CreateNode("second");
        var arm = w.CreateNode("Arm", second);
        var b = second.AddComponent<ClipPlayer>();
        b.clips.Add(Raise());
        starter.Other = b;

        b.Play("Raise");
        Seconds(w, 1f);
        Assert.False(b.IsAnyPlaying);
        // Play sets the first pose at once, bringing Y back from 2 to 1; after Stop the next 15
        // steps must leave it there.
        b.Play("Raise");
        b.Stop();
        Seconds(w, 0.25f);
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 4);

        // the event starts b while the pass is on its way to it: b moves in that same frame
        a.Play("Raise");
        // The 15th step brings the first clip to 0.25 s and fires its event. The second player
        // then moves by one step in that same frame: 2 / 60 is the 1 / 30 expected below.
        for (int i = 0; i < 15; i++) w.Step(1f / 60f);
        Assert.True(b.IsPlaying("Raise"));
        Assert.Equal(1f + 1f / 30f, arm.Transform.LocalPosition.Y, 4);
        Seconds(w, 0.5f);
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Clips_advance_with_scaled_time()
    {
        var (w, root, arm) = Figure();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise());
        player.Play("Raise");
        // With a scale of zero the 60 steps add no clip time, so the clip stays on its first pose
        // and counts as playing.
        w.Clock.TimeScale = 0f;
        Seconds(w, 1f);
        Assert.True(player.IsPlaying("Raise"));
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The looping clip lasts 0.5 s, so in 2.3 s the event at 0.25 is passed at 0.25, 0.75, 1.25,
    /// 1.75 and 2.25. The other clip ends after one pass.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 1)]
    [InlineData(true, 2.3f, 5)]
    public void An_event_calls_its_method_once_each_time_the_clip_passes_it(bool loop, float seconds, int calls)
    {
        var (w, root, _) = Figure();
        var receiver = root.AddComponent<Receiver>();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise(loop: loop, events: """{"time": 0.25, "function": "Step"}"""));
        player.Play("Raise");
        Seconds(w, seconds);
        Assert.Equal(calls, receiver.Steps);
    }

    [Fact]
    public void Prepared_clips_bind_ahead_quietly_and_one_whose_node_comes_later_binds_when_it_plays()
    {
        var (w, root, arm) = Figure();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise());
        player.clips.Add(Raise("Wave"));
        player.clips.Add(AnimationClip.FromJson("Point", """
            {"curves": [{"path": "Arm/Hand", "property": "localPosition", "keys": [[0, 0, 0, 0], [0.5, 0, 3, 0]]}]}
            """));
        // "Point" names Arm/Hand, which does not exist yet. Preparing must leave it unbound
        // without a log line, as the node may still come.
        player.Prepare();
        Assert.Equal(0, w.Log.CountContaining("no node"));

        // a prepared clip's first play allocates nothing (another one warms the path up)
        player.Play("Wave");
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.Play("Raise");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Seconds(w, 0.5f);
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 4);

        // The hand is made after Prepare, so the clip can move it only if Play looks for the node
        // again.
        var hand = w.CreateNode("Hand", arm);
        player.Play("Point");
        Seconds(w, 0.5f);
        Assert.Equal(3f, hand.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Follows one slot through several outfits. CopyFrom hangs the outfit's pieces on the named
    /// bone, so the test reads the result from the children of the hips. It covers three rules: the
    /// slot's pieces are copies, a value changed on a worn material does not survive the next
    /// dressing, and going back to a size worn before allocates nothing.
    /// </summary>
    [Fact]
    public void Dressing_again_writes_over_the_parts_own_pieces_and_materials_and_leaves_the_library_alone()
    {
        var w = NewWorld();
        var figure = w.CreateNode("figure");
        var hips = w.CreateNode("Hips", figure);
        var slot = w.CreateNode("waiyi", figure).AddComponent<FigurePart>();
        slot.skeleton = hips;
        FigurePart Outfit(string name, params Color[] colors)
        {
            var part = w.CreateNode(name).AddComponent<FigurePart>();
            foreach (var c in colors) part.pieces.Add(new FigurePiece { bone = "Hips", color = c });
            return part;
        }
        var three = Outfit("three", Color.Red, Color.Green, Color.Blue);
        var one = Outfit("one", Color.White);
        // Inactive children are left out, so pieces switched off by a smaller outfit do not count
        // as worn.
        Color[] Shown() => hips.Children.Where(c => c.ActiveInHierarchy).Select(c => c.GetComponent<MeshRenderer>()!.Material.Color).ToArray();

        slot.CopyFrom(three);
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue }, Shown());
        // the figure's pieces and materials are its own
        slot.pieces[0].color = Color.Black;
        // The white emission is put on the second piece so that the check after the next
        // three-piece outfit can tell whether it was reset to black.
        hips.Children[1].GetComponent<MeshRenderer>()!.Material.Emission = Color.White;
        Assert.Equal(Color.Red, three.pieces[0].color);
        slot.CopyFrom(one);
        Assert.Equal(new[] { Color.White }, Shown());
        slot.CopyFrom(three);
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue }, Shown());
        Assert.Equal(Color.Black, hips.Children[1].GetComponent<MeshRenderer>()!.Material.Emission);

        // The slot has already worn three pieces, so dressing in three again must manage with the
        // objects it has.
        slot.CopyFrom(one);
        long before = GC.GetAllocatedBytesForCurrentThread();
        slot.CopyFrom(three);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Over 1.2 s the half-second loop passes time 0 and time 0.1 three times each, so the list
    /// holds three pairs in order. The event at 0.3 is passed twice with no method to call, but one
    /// log line is expected. A text parameter goes to the string method and a number to the int
    /// one.
    /// </summary>
    [Fact]
    public void Events_pass_parameters_start_routines_and_a_missing_receiver_logs_once()
    {
        var (w, root, _) = Figure();
        var receiver = root.AddComponent<Receiver>();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise(loop: true, events: """
            {"time": 0, "function": "Say", "parameter": "hi"}, {"time": 0.1, "function": "Count", "parameter": 3},
            {"time": 0.2, "function": "Wave"}, {"time": 0.3, "function": "Nobody"}
            """));
        player.Play("Raise");
        Seconds(w, 1.2f);
        Assert.Equal(new object?[] { "hi", 3, "hi", 3, "hi", 3 }, receiver.Got);
        Assert.True(receiver.RoutineTicks > 10);
        Assert.Equal(1, w.Log.CountContaining("'Nobody'"));
    }

    /// <summary>
    /// State names differ from clip names so that tests can tell which of the two is reported. The
    /// first state added is the one an animator starts in. Idle1 leaves when the bool "talk_01" is
    /// true; Kaiqiang has no parameter and leaves when its clip is over.
    /// </summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController("people");
        c.AddState("Idle1", Raise("idle_pose", loop: true), loop: true);
        c.AddState("Walk", Raise("walk_with_gun", loop: true), speed: 2f, loop: true);
        c.AddState("Kaiqiang", Raise("fire_once"), loop: false);
        c.AddState("talk_01", Raise("talk"), loop: true);
        c.AddTransition("Idle1", "talk_01", "talk_01");
        c.AddTransition("Kaiqiang", "Idle1", null, atEnd: true);
        return c;
    }

    [Fact]
    public void An_animator_plays_states_by_name_reports_state_clip_and_time_and_follows_bool_transitions()
    {
        var (w, root, arm) = Figure();
        var anim = root.AddComponent<Animator>();
        anim.controller = Controller();
        // The animator enters its first state when the world is stepped.
        w.Step(1f / 60f);
        Assert.Equal("Idle1", anim.CurrentStateName);

        anim.Play("Walk");
        Assert.True(anim.IsInState("Walk"));
        Assert.Equal("walk_with_gun", anim.CurrentClipName);
        Seconds(w, 0.5f);
        Assert.Equal(2f, anim.NormalizedTime, 1); // speed 2 over a 0.5 s clip
        Assert.True(anim.IsInState("Walk"), "a looped state keeps playing");

        // Playing the current state again without a time does not restart it. Giving the time 0
        // does, and the pose follows at once, before any step.
        anim.Play("Walk");
        Assert.Equal(2f, anim.NormalizedTime, 1);
        anim.Play("Walk", 0, 0f);
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 4);

        anim.Play("Kaiqiang");
        // The clip lasts 0.5 s: at 0.4 the state still holds, and at 0.6 it has gone back to
        // Idle1.
        Seconds(w, 0.4f);
        Assert.True(anim.IsInState("Kaiqiang"));
        Seconds(w, 0.2f);
        Assert.True(anim.IsInState("Idle1"), "leaves at the end of the clip");

        // Setting the bool changes no state by itself; the transition is taken in the next step.
        anim.SetBool("talk_01", true);
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("talk_01"));
        Assert.True(anim.GetBool("talk_01"));

        // An unknown name must leave the current state running and be logged once for both calls.
        anim.Play("NoSuchState");
        anim.Play("NoSuchState");
        Assert.True(anim.IsInState("talk_01"));
        Assert.Equal(1, w.Log.CountContaining("no state 'NoSuchState'"));
    }

    /// <summary>
    /// A trigger is used up by the transition that reads it, while a bool keeps its value. The path
    /// is Idle to Run to Jump and back to Idle, one transition in each of the first two steps after
    /// the triggers are set.
    /// </summary>
    [Fact]
    public void A_trigger_leads_out_once_and_waits_while_no_transition_reads_it()
    {
        var (w, root, _) = Figure();
        var c = new AnimatorController("pawn");
        c.AddState("Idle", Raise("idle", loop: true), loop: true);
        c.AddState("Run", Raise("run", loop: true), loop: true);
        c.AddState("Jump", Raise("jump"));
        c.AddTransition("Idle", "Run", "Run");
        c.AddTransition("Run", "Jump", "Jump");
        c.AddTransition("Jump", "Idle", null, atEnd: true);
        var anim = root.AddComponent<Animator>();
        anim.controller = c;
        w.Step(1f / 60f);

        anim.SetTrigger("Jump");           // nothing reads it in Idle: it stays set
        anim.SetTrigger("Run");
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("Run"));
        Assert.False(anim.GetBool("Run"));
        // "Jump" was set while in Idle and is still waiting, so this single step leads on from
        // Run.
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("Jump"));
        // The jump clip is 0.5 s long, so 0.6 s is enough to reach its end and return.
        Seconds(w, 0.6f);
        Assert.True(anim.IsInState("Idle"));
        Assert.False(anim.GetBool("Jump"));

        // Reset before a step has read it, the trigger must have no effect.
        anim.SetTrigger("Run");
        anim.ResetTrigger("Run");
        Seconds(w, 0.1f);
        Assert.True(anim.IsInState("Idle"));
    }

    /// <summary>
    /// With 70 parameters, places 63 and 64 lie on either side of the width of a 64-bit word, and 0
    /// and 69 are the two ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(69)]
    public void A_bool_transition_follows_its_parameter_whatever_its_place(int place)
    {
        var (w, root, _) = Figure();
        var c = new AnimatorController("crowd");
        c.AddState("Idle", Raise("idle", loop: true), loop: true);
        for (int k = 0; k < 70; k++)
        {
            c.AddState("S" + k, Raise("s" + k, loop: true), loop: true);
            c.AddTransition("Idle", "S" + k, "p" + k);
            // The return transition waits for false, so clearing the parameter leads back to Idle.
            c.AddTransition("S" + k, "Idle", "p" + k, value: false);
        }
        var anim = root.AddComponent<Animator>();
        anim.controller = c;
        anim.SetBool("p" + place, true); // before the animator has read its parameters
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("S" + place));
        anim.SetBool("p" + place, false);
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("Idle"));
        // The mirrored place, such as 5 for 64, checks that the same animator also answers to a
        // parameter at another place.
        anim.SetBool("p" + (69 - place), true);
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("S" + (69 - place)));
    }

    /// <summary>
    /// Play sets the first pose before the animator is switched off, so Y is 1 and must stay there
    /// for 15 steps. Enabled again, the clip goes on from where it was and reaches about 1.5 after
    /// another 15, which shows that the time spent disabled is not made up.
    /// </summary>
    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        var (w, root, arm) = Figure();
        var anim = root.AddComponent<Animator>();
        anim.controller = Controller();
        anim.Play("Kaiqiang");
        anim.Enabled = false;
        Seconds(w, 0.25f);
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 4);
        anim.Enabled = true;
        Seconds(w, 0.25f);
        Assert.Equal(1.5f, arm.Transform.LocalPosition.Y, 1);
    }

    /// <summary>
    /// A node is left alone only when its body is both enabled and not kinematic; either change on
    /// its own gives the node back to the clip.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)] // a limp part: the simulation moves it
    [InlineData(true, true, true)]   // turned kinematic: it follows its clip again
    [InlineData(false, false, true)] // a switched-off body holds nothing back
    public void Clips_leave_alone_a_node_whose_body_the_simulation_moves(bool kinematic, bool enabled, bool driven)
    {
        var (w, root, arm) = Figure();
        var body = arm.AddComponent<Farsight.Engine.Physics.Body>();
        // Without gravity a limp arm has nothing to turn it, so a rotation other than zero would
        // have come from the clip.
        body.UseGravity = false;
        body.IsKinematic = false;
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Raise());
        body.IsKinematic = kinematic;
        body.Enabled = enabled;
        player.Play("Raise");
        Seconds(w, 0.6f);
        // Angles come back in the range 0 to 360, so those above 180 are folded to negative ones:
        // 270 becomes -90.
        Assert.Equal(driven ? -90f : 0f, Maths.ToEuler(arm.Transform.LocalRotation).X is var x && x > 180f ? x - 360f : x, 1);
    }

    // a looping clip that walks the arm up and down and holds its turn with a curve of one key
    static AnimationClip Hold(string name, float turn) => AnimationClip.FromJson(name, $$"""
        {"loop": true, "curves": [
          {"path": "Arm", "property": "localPosition", "keys": [[0, 0, 1, 0], [0.5, 0, 2, 0], [1, 0, 1, 0]]},
          {"path": "Arm", "property": "localRotation", "keys": [[0, 0, {{turn}}, 0]]}
        ]}
        """);

    /// <summary>
    /// The turn curve has one key and yields the same value in each frame. A player that skipped
    /// the write because its own value had not changed would leave the node as something else
    /// turned it. The cases turn it through local and world rotation, another clip and a limp body;
    /// "nothing" is the plain case.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("local turn")]
    [InlineData("world turn")]
    [InlineData("other clip")]
    [InlineData("limp body")]
    public void A_held_turn_is_put_back_after_anything_else_turned_the_node(string how)
    {
        var (w, root, arm) = Figure();
        // kinematic, as a person's animated part
        var body = arm.AddComponent<Farsight.Engine.Physics.Body>();
        body.UseGravity = false;
        body.IsKinematic = true;
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(Hold("Hold", 45f));
        player.clips.Add(Hold("Turn", 90f));
        player.Play("Hold");
        Seconds(w, 0.2f);
        var held = Maths.Euler(0f, 45f, 0f);
        // For unit quaternions a dot product near 1 means the same rotation; above 0.9999 they
        // differ by less than about 1.7 degrees.
        Assert.True(Quaternion.Dot(held, arm.Transform.LocalRotation) > 0.9999f, "held from the first frame");
        switch (how)
        {
            case "local turn": arm.Transform.LocalRotation = Maths.Euler(10f, 0f, 0f); break;
            case "world turn": arm.Transform.Rotation = Maths.Euler(0f, 0f, 30f); break;
            case "other clip":
                // The second clip must really take over before the first is played again, or the
                // return would prove nothing.
                player.Play("Turn");
                Seconds(w, 0.2f);
                Assert.True(Quaternion.Dot(Maths.Euler(0f, 90f, 0f), arm.Transform.LocalRotation) > 0.9999f, "the other clip's turn");
                player.Play("Hold");
                break;
            case "limp body":
                // While the body is limp the clip keeps playing but must not write the turn; made
                // kinematic again, the arm has to come back to the held one.
                body.IsKinematic = false;
                Seconds(w, 0.1f);
                arm.Transform.Rotation = Maths.Euler(0f, 0f, 60f); // as the simulation would turn it
                Seconds(w, 0.1f);
                Assert.True(Quaternion.Dot(Maths.Euler(0f, 0f, 60f), arm.Transform.LocalRotation) > 0.9999f, "left to the simulation");
                body.IsKinematic = true;
                break;
        }
        // Six steps give the clip time to write the turn again, since the changes above are made
        // between steps.
        Seconds(w, 0.1f);
        Assert.True(Quaternion.Dot(held, arm.Transform.LocalRotation) > 0.9999f, $"{how}: {Maths.ToEuler(arm.Transform.LocalRotation)}");
    }

    /// <summary>
    /// Shows the ways a curve can name a float: on the root with an empty path, through the
    /// interface, as a component's property, as one channel of a colour, and as a material value.
    /// Halfway through the one-second clip each value is the mean of its two keys, so the
    /// material's alpha is 0.75 and Glow is 2.
    /// </summary>
    [Fact]
    public void Clips_drive_named_floats_and_material_values()
    {
        var w = NewWorld();
        var root = w.CreateNode("panel");
        var fader = root.AddComponent<Fader>();
        var body = w.CreateNode("Body", root);
        var mr = body.AddComponent<MeshRenderer>();
        var tint = body.AddComponent<Tint>();
        var player = root.AddComponent<ClipPlayer>();
        player.clips.Add(AnimationClip.FromJson("fade", """
            {"curves": [{"path": "", "property": "alpha", "keys": [[0, 1], [1, 0]]},
                        {"path": "Body", "property": "Tint.Glow", "keys": [[0, 0], [1, 4]]},
                        {"path": "Body", "property": "Tint.Color.a", "keys": [[0, 1], [1, 0]]},
                        {"path": "Body", "property": "material.alpha", "keys": [[0, 1], [1, 0.5]]},
                        {"path": "Body", "property": "material._Saturation", "keys": [[0, 1], [1, 0]]}]}
            """));
        player.Play("fade");
        Seconds(w, 0.5f);
        Assert.Equal(0.5f, fader.Alpha, 2);
        Assert.Equal(0.75f, mr.Material.Color.A, 2);
        Assert.Equal(0.5f, mr.Material.Saturation, 2);
        Assert.Equal(2f, tint.Glow, 2);
        Assert.Equal(0.5f, tint.Color.A, 2);
        // The curve names the alpha channel, so the red of the same colour must be untouched.
        Assert.Equal(1f, tint.Color.R);
    }

    [Fact]
    public void A_controller_file_without_a_default_starts_in_its_first_state()
    {
        using var dir = new TempDir();
        // The clip file lies in a folder beside the controller's, where the states look for their
        // clips by name.
        dir.Write("clips/Idle.json", """{"length": 1}""");
        var file = dir.Write("animators/Pawn.json", """{"states": [{"name": "Idle", "loop": true}, {"name": "Walk", "clip": "Idle"}]}""");
        Assert.Equal("Idle", new AnimatorController("Pawn", file).DefaultState);
    }

    /// <summary>
    /// Each case breaks one rule: a position key with two values in place of three, two keys at the
    /// same time, a curve without a property, an event at 2 in a clip of length 1, and JSON that
    /// stops early. The expected text is what leads an editor to the spot.
    /// </summary>
    [Theory]
    [InlineData("""{"curves": [{"path": "a", "property": "localPosition", "keys": [[0, 1, 2]]}]}""", "curves[0].keys[0]")]
    [InlineData("""{"curves": [{"path": "a", "property": "localRotation", "keys": [[0, 1, 2, 3], [0, 1, 2, 3]]}]}""", "key times must increase")]
    [InlineData("""{"curves": [{"path": "a", "keys": [[0, 1]]}]}""", "\"property\"")]
    [InlineData("""{"length": 1, "events": [{"time": 2, "function": "F"}]}""", "outside")]
    [InlineData("""{"curves": [ """, "line")]
    public void Bad_clip_content_fails_naming_the_place(string json, string expected)
    {
        // The name passed in has to appear in the message, since it is what tells the reader which
        // clip is bad.
        var e = Assert.Throws<ContentException>(() => AnimationClip.FromJson("bad.json", json));
        Assert.Contains("bad.json", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
