/*
 * Checks how the tween system keeps time, eases, loops, completes and dies, by driving a
 * windowless world frame by frame and reading the tweened values back. The constructor gives a
 * test its own world and host; the tests create tweens through World.Tweens, advance time with
 * Step or StepSeconds, then compare positions, callback counts and ActiveCount. Sixty steps make
 * one second, so a duration in seconds times 60 is the number of frames to step. Nothing moves
 * between steps, which is why handles can be inspected or killed at an exact frame. The order of
 * creating and stepping matters: a tween made inside a frame gets its first time one frame later
 * than one made before stepping.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Tweens;

public class TweenTests
{
    readonly World world;
    readonly HeadlessHost host;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so the frame count, time scale and
    /// active tweens of one case cannot leak into another.
    /// </summary>
    public TweenTests()
    {
        world = new World();
        world.Log.Sink = null;
        host = new HeadlessHost(world);
    }

    /// <summary>
    /// Hands back the Transform because the tween calls take it as their target; the node stays
    /// reachable through Transform.Node. Tests with a single target can share the default name, as
    /// nothing here looks nodes up by name.
    /// </summary>
    Transform Node(string name = "n") => world.CreateNode(name).Transform;

    /// <summary>
    /// Creates its tween from OnStart, that is, while a frame is running, which a test method
    /// cannot do from outside. Done counts completions, so a second firing would show up as 2.
    /// </summary>
    sealed class StartsMove : Behaviour
    {
        public int Done;
        protected override void OnStart() => World.Tweens.Move(Transform, new Vector3(60, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => Done++);
    }

    /// <summary>
    /// The first step only runs OnStart. The next 30 frames are half of the one-second move, 30 of
    /// 60 units with linear easing. The last 40 overshoot the remaining 30 frames, so the exact
    /// comparison shows that the end value is written as given and not extrapolated.
    /// </summary>
    [Fact]
    public void A_move_starts_the_frame_after_it_was_made_and_ends_exactly_on_its_target()
    {
        var starter = world.CreateNode("n").AddComponent<StartsMove>();
        var t = starter.Transform;
        host.Step();                              // made during this frame: not advanced yet
        Assert.Equal(Vector3.Zero, t.Position);
        host.Step(30);
        Assert.Equal(30f, t.Position.X, 2);
        host.Step(40);
        Assert.Equal(new Vector3(60, 0, 0), t.Position);
        Assert.Equal(1, starter.Done);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// The expected frame is seconds times 60, for example 0.5 s gives 30. The longer cases matter
    /// because adding 1/60 hundreds of times accumulates float error, which could push completion
    /// one frame early or late.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    [InlineData(10f, 600)]
    public void A_tween_completes_in_the_frame_its_time_is_up(float seconds, int frame)
    {
        // Stays -1 if completion never comes. The five spare frames let a late completion report
        // its real frame number in the failure.
        int doneAt = -1;
        // made before the first frame: its first frame of time is frame 1
        world.Tweens.Move(Node(), new Vector3(1, 0, 0), seconds).OnComplete(() => doneAt = world.Clock.FrameCount);
        host.Step(frame + 5);
        Assert.Equal(frame, doneAt);
    }

    /// <summary>
    /// Timeline: move and scale share 0 to 0.5 s, the callbacks sit at 0.3 and 0.84, and the last
    /// scale is appended after the later callback, from 0.84 to 0.94. That is frame 57, so the two
    /// blocks of 30 steps cover the whole sequence.
    /// </summary>
    [Fact]
    public void A_sequence_fires_an_inserted_callback_at_its_time()
    {
        var t = Node();
        var seen = new List<(string, float)>();
        float start = 0f;
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.MoveX(t, 10f, 0.5f).SetEase(Ease.Linear))
            .Join(world.Tweens.Scale(t, 2f, 0.5f))
            .InsertCallback(0.3f, () => seen.Add(("glow on", world.Clock.Time - start)))
            .InsertCallback(0.84f, () => seen.Add(("glow off", world.Clock.Time - start)))
            .Append(world.Tweens.Scale(t, 0f, 0.1f))
            .OnComplete(() => seen.Add(("done", world.Clock.Time - start)));
        Assert.Equal(0.94f, seq.Duration, 4);     // the late callback lengthens it
        // The callbacks read this captured variable when they fire, so setting it after the
        // sequence is built still gives times relative to the first step.
        start = world.Clock.Time;
        host.Step(30);
        Assert.Equal(Vector3.One * 2f, t.LocalScale);
        host.Step(30);
        Assert.Equal(new[] { "glow on", "glow off", "done" }, seen.Select(s => s.Item1));
        // A callback can fire only on a frame, so it may come up to one frame (1/60 s) after its
        // time but not before it; the 1e-4 absorbs float rounding.
        Assert.InRange(seen[0].Item2, 0.3f - 1e-4f, 0.3f + 1f / 60f);
        Assert.InRange(seen[1].Item2, 0.84f - 1e-4f, 0.84f + 1f / 60f);
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.Equal(10f, t.Position.X, 4);
    }

    /// <summary>
    /// One outer loop is the inner 0.1 s plus the 0.1 s interval, so three loops take 0.6 s and fit
    /// in the 0.65 s stepped. The inner sequence completes once per outer loop, hence three
    /// completions and not one.
    /// </summary>
    [Fact]
    public void Looping_sequences_repeat_their_callbacks_and_nest()
    {
        var t = Node();
        int ticks = 0, innerDone = 0;
        var inner = world.Tweens.Sequence().Append(world.Tweens.MoveX(t, 2f, 0.1f).SetEase(Ease.Linear)).OnComplete(() => innerDone++);
        var outer = world.Tweens.Sequence()
            .Append(inner)
            .AppendCallback(() => ticks++)
            .AppendInterval(0.1f)
            .SetLoops(3);
        Assert.Equal(0.2f, outer.Duration, 4);
        host.StepSeconds(0.65f);
        Assert.Equal((3, 3), (ticks, innerDone));
        Assert.False(outer.IsActive);
        Assert.Equal(2f, t.Position.X);

        // Starts from X = 2, where the loops above left the node. One leg is 6 frames: X is 0 at
        // frame 6, 1 at frame 9, and 2 again when the second leg ends at frame 12.
        var yoyo = world.Tweens.Sequence().Append(world.Tweens.MoveX(t, 0f, 0.1f).SetEase(Ease.Linear)).SetLoops(2, LoopMode.Yoyo);
        host.Step(6);
        Assert.InRange(t.Position.X, 0f, 0.01f);         // there at the turn
        host.Step(3);
        Assert.Equal(1f, t.Position.X, 3);               // half way back
        host.StepSeconds(0.2f);
        Assert.Equal(2f, t.Position.X, 4);              // back where it began
        Assert.False(yoyo.IsActive);
        inner.Kill();                                    // a stale handle: nothing happens
    }

    /// <summary>
    /// The callback runs at 0.7 s, while the sequence that owns it is still being advanced, and
    /// kills that sequence. The second round repeats this with recycled tweens, so leftovers from
    /// the first would show as a wrong count, a wrong final position or a nonzero ActiveCount. The
    /// endless spin is killed without completion, so spinDone stays 0.
    /// </summary>
    [Fact]
    public void A_sequence_callback_that_kills_its_own_tweens_and_reuses_the_node_is_safe()
    {
        var icon = Node("icon");
        var pulse = Node("counter");
        int landed = 0, spinDone = 0, reused = 0;
        for (int round = 0; round < 2; round++)
        {
            world.Tweens.Rotate(icon, new Vector3(0, 180, 0), 0.3f).SetLoops(-1).OnComplete(() => spinDone++);
            world.Tweens.Sequence()
                .Append(world.Tweens.Move(icon, new Vector3(0, 1, 0), 0.2f))
                .Append(world.Tweens.Move(icon, new Vector3(5, 5, 0), 0.5f).SetEase(Ease.InSine))
                .AppendCallback(() =>
                {
                    // The order matters: Kill comes before the new tweens, because a scale made
                    // first on the same icon would be killed with the rest and reused would stay
                    // 0. The pulse sequence targets another node.
                    landed++;
                    world.Tweens.Kill(icon.Node);   // ends the spin and this very sequence
                    // the pool hands the icon out again at once, with fresh tweens
                    world.Tweens.Scale(icon, 2f, 0.1f).OnComplete(() => reused++);
                    world.Tweens.Sequence().Append(world.Tweens.Scale(pulse, 1.5f, 0.1f)).Append(world.Tweens.Scale(pulse, 1f, 0.1f));
                });
            // Covers the 0.7 s until the callback plus the 0.2 s pulse started from it, so the
            // round ends with no tween left running.
            host.StepSeconds(1.2f);
        }
        Assert.Equal((2, 0, 2), (landed, spinDone, reused));
        Assert.Equal(new Vector3(5, 5, 0), icon.Position);
        Assert.Equal(Vector3.One * 2f, icon.LocalScale);
        Assert.Equal(Vector3.One, pulse.LocalScale);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// Comparisons with NaN are false, so a plain "elapsed &gt;= duration" check would never end.
    /// Both the duration and the delay are NaN here, and a routine wait gets the same value; they
    /// must finish within three frames, with the target reached and one completion.
    /// </summary>
    [Fact]
    public void A_length_that_is_not_a_number_ends_at_once_on_its_target()
    {
        var t = Node();
        int done = 0;
        world.Tweens.Move(t, new Vector3(3, 0, 0), float.NaN).SetDelay(float.NaN).OnComplete(() => done++);
        var waiter = world.CreateNode("w").AddComponent<Waiter>();
        host.Step(3);
        Assert.Equal((new Vector3(3, 0, 0), 1), (t.Position, done));
        Assert.True(waiter.Woke);
    }

    /// <summary>
    /// Woke turns true only once the routine is resumed after its wait, so it stays false if a NaN
    /// wait never ends.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public bool Woke;
        protected override void OnStart() => StartRoutine(Sleep());
        System.Collections.IEnumerator Sleep()
        {
            yield return Wait.Seconds(float.NaN);
            Woke = true;
        }
    }

    /// <summary>
    /// The tweens were made on the Transform but are killed through its Node, so both must lead to
    /// the same target. Kill returns how many it ended: the endless spin and the icon's move, 2.
    /// The other node's one-second move is untouched and completes within the 110 frames.
    /// </summary>
    [Fact]
    public void Killing_by_target_stops_without_completing()
    {
        var icon = Node("icon");
        var other = Node("other");
        int completed = 0;
        world.Tweens.Rotate(icon, new Vector3(0, 180, 0), 0.3f).SetLoops(-1);
        world.Tweens.Move(icon, new Vector3(5, 5, 0), 1f).OnComplete(() => completed++);
        world.Tweens.Move(other, new Vector3(5, 5, 0), 1f).OnComplete(() => completed++);
        host.Step(10);
        var at = icon.Position;
        Assert.Equal(2, world.Tweens.Kill(icon.Node));
        host.Step(100);
        Assert.Equal(at, icon.Position);
        Assert.Equal(1, completed);                    // only the other node's move
        Assert.False(world.Tweens.IsTweening(icon));
    }

    /// <summary>
    /// After 5 of 60 frames the value is far from 8, so reading 8 right after the kill, without
    /// another step, shows that completion writes the end value at once and fires OnComplete once.
    /// </summary>
    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_a_stale_handle_does_nothing()
    {
        var t = Node();
        int completed = 0;
        var tween = world.Tweens.MoveX(t, 8f, 1f).OnComplete(() => completed++);
        host.Step(5);
        tween.Kill(complete: true);
        Assert.Equal((8f, 1), (t.Position.X, completed));
        Assert.False(tween.IsActive);

        var next = world.Tweens.MoveX(t, 0f, 1f);     // reuses the pooled tween
        // The old handle must recognise that its tween has ended; if it acted on whatever now
        // occupies the pooled object, it would kill the new move.
        tween.Kill();
        Assert.True(next.IsActive);
    }

    /// <summary>
    /// A loop of 0.25 s is 15 frames, so 608 frames are 40 whole loops plus 8 frames. Forty is
    /// even, so yoyo is on a forward leg and both modes read 8/15. Fifteen frames later yoyo is on
    /// its way back, at 1 - 8/15 = 7/15, while restart reads 8/15 again.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart)]
    [InlineData(LoopMode.Yoyo)]
    public void An_endless_loop_keeps_going(LoopMode mode)
    {
        var t = Node();
        int done = 0;
        var tween = world.Tweens.MoveX(t, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, mode).OnComplete(() => done++);
        host.Step(60 * 10 + 8);                  // ten seconds and a half loop (8 frames of 15)
        Assert.True(tween.IsActive);
        Assert.Equal(0, done);
        float x = t.Position.X;
        Assert.Equal(mode == LoopMode.Restart ? 8f / 15f : 8f / 15f, x, 3);
        host.Step(15);                            // one more loop: restart repeats, yoyo comes back
        Assert.Equal(mode == LoopMode.Restart ? 8f / 15f : 7f / 15f, t.Position.X, 3);
    }

    /// <summary>
    /// Two loops of 0.1 s are one trip out and one back. The comparison has no tolerance: the final
    /// value must be the start value itself, not the target 4.
    /// </summary>
    [Fact]
    public void Counted_yoyo_loops_end_where_they_began()
    {
        var t = Node();
        world.Tweens.MoveX(t, 4f, 0.1f).SetLoops(2, LoopMode.Yoyo);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, t.Position.X);
    }

    /// <summary>
    /// Game logic hung on OnComplete must not be lost when its node is hidden, so an inactive
    /// target goes on being moved and completed.
    /// </summary>
    [Fact]
    public void A_tween_on_a_switched_off_node_still_completes()
    {
        var t = Node();
        bool credited = false;
        world.Tweens.Move(t, new Vector3(0, 3, 0), 0.5f).OnComplete(() => credited = true);
        t.Node.SetActive(false);
        host.StepSeconds(0.6f);
        Assert.True(credited);
        Assert.Equal(3f, t.Position.Y);
    }

    /// <summary>
    /// Unlike a switched-off node, a destroyed one has nothing left to write to: the tween leaves
    /// the active list without firing OnComplete. The second stepped is well past the tween's 0.5
    /// s, so a late callback would be caught.
    /// </summary>
    [Fact]
    public void A_destroyed_target_ends_its_tween_silently()
    {
        var t = Node();
        bool completed = false;
        world.Tweens.Scale(t, 3f, 0.5f).OnComplete(() => completed = true);
        host.Step(5);
        world.Destroy(t.Node);
        host.StepSeconds(1f);
        Assert.False(completed);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// With TimeScale at 0 the scaled tween receives no time and stays exactly at its start, while
    /// SetUnscaled makes the other ignore the scale and finish its 0.2 s.
    /// </summary>
    [Fact]
    public void Unscaled_tweens_run_while_time_is_frozen()
    {
        var a = Node("a");
        var b = Node("b");
        world.Clock.TimeScale = 0f;
        world.Tweens.MoveX(a, 1f, 0.2f);
        world.Tweens.MoveX(b, 1f, 0.2f).SetUnscaled();
        host.StepSeconds(0.5f);
        Assert.Equal((0f, 1f), (a.Position.X, b.Position.X));
    }

    /// <summary>
    /// Turning from 0 to 300 the short way is -60, so halfway is -30, read back as 330. Beyond360
    /// keeps the full 495: halfway is 247.5 and the end is 495 - 360 = 135.
    /// </summary>
    [Fact]
    public void Rotations_go_the_short_way_or_beyond_360_degrees()
    {
        var a = Node("a");
        var b = Node("b");
        world.Tweens.Rotate(a, new Vector3(0, 300, 0), 1f).SetEase(Ease.Linear);
        world.Tweens.Rotate(b, new Vector3(0, 495, 0), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);
        host.Step(30);
        Assert.Equal(330f, a.EulerAngles.Y, 1);      // the short way is -60 degrees
        Assert.Equal(247.5f, b.EulerAngles.Y, 1);    // halfway through 495 degrees
        host.Step(40);
        Assert.Equal(135f, b.EulerAngles.Y, 1);
    }

    /// <summary>
    /// The duration is shorter than one frame, so the turn ends on the first frame that advances
    /// it; the test is about the final direction only.
    /// </summary>
    [Fact]
    public void Look_at_turns_forward_toward_the_point()
    {
        var t = Node();
        world.Tweens.LookAt(t, new Vector3(10, 0, 0), 0.001f);
        host.Step(2);
        Assert.Equal(1f, t.Forward.X, 3);
    }

    /// <summary>
    /// The punch takes 12 frames and the jump 15, both within the 20 stepped. A punch ends where it
    /// started, so its end value proves nothing about movement.
    /// </summary>
    [Fact]
    public void Punch_and_jump_return_or_arrive_exactly()
    {
        var p = Node("punch");
        var j = Node("jump");
        float highest = 0f;
        world.Tweens.PunchScale(p, new Vector3(0.6f), 0.2f, 10, 1f);
        world.Tweens.Jump(j, new Vector3(2, 0, 0), 1f, 1, 0.25f).OnUpdate(() => highest = MathF.Max(highest, j.Position.Y));
        bool grew = false;
        // Stepping one frame at a time catches the swelling in between; a single Step(20) would
        // show only the final scale. The jump's top lies at frame 7.5, between two frames, so the
        // highest sample may fall a little short of 1.
        for (int i = 0; i < 20; i++) { host.Step(); grew |= p.LocalScale.X > 1.05f; }
        Assert.True(grew);
        Assert.Equal(Vector3.One, p.LocalScale);
        Assert.Equal(new Vector3(2, 0, 0), j.Position);
        Assert.InRange(highest, 0.9f, 1f);
    }

    /// <summary>
    /// The path closes on its start, so the final position would also be right if nothing had
    /// moved; the farthest X seen in OnUpdate proves the trip. Frames may not land exactly on the
    /// 2.5 waypoint, hence the lower bound of 2.3.
    /// </summary>
    [Fact]
    public void A_path_passes_through_its_waypoints_and_ends_at_the_start()
    {
        var t = Node();
        t.Position = new Vector3(1, 1, 0);
        float farthest = 0f;
        world.Tweens.Path(t, new[] { new Vector3(2.5f, 1, 0), new Vector3(1, 1, 0) }, 0.2f).SetEase(Ease.InQuad)
            .OnUpdate(() => farthest = MathF.Max(farthest, t.Position.X));
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(1, 1, 0), t.Position);
        Assert.InRange(farthest, 2.3f, 2.51f);
    }

    /// <summary>
    /// Two of the tweens, alpha and fill amount, run on the same image at once, so neither may
    /// replace or overwrite the other. AnchoredX must stay 0 because only Y is tweened.
    /// </summary>
    [Fact]
    public void Ui_tweens_move_anchors_and_fade_images_texts_and_fills()
    {
        var canvas = world.CreateNode("Canvas").AddComponent<Canvas>();
        var n = world.CreateNode("Tip", canvas.Node);
        var rect = n.AddComponent<UiRect>();
        var img = n.AddComponent<UiImage>();
        var text = world.CreateNode("Label", canvas.Node).AddComponent<UiText>();
        world.Tweens.MoveAnchoredY(rect, 40f, 0.2f);
        world.Tweens.Fade(img, 0f, 0.2f);
        world.Tweens.Color(text, Color.Red, 0.2f);
        world.Tweens.Fill(img, 0.25f, 0.2f);
        host.StepSeconds(0.3f);
        Assert.Equal((0f, 40f), (rect.AnchoredX, rect.AnchoredY));
        Assert.Equal((0f, 0.25f, Color.Red), (img.Color.A, img.FillAmount, text.Color));
    }

    /// <summary>
    /// A plain object, not a node or component, to show that any reference can serve as a tween's
    /// target.
    /// </summary>
    sealed class Gauge { public float Value; }

    /// <summary>
    /// Static lambdas cannot capture the gauge, so it is passed as the target and handed to both
    /// accessors; the same reference then finds the tween in Kill. After 15 of 30 frames the value
    /// is 0.5, and it would reach 0 in the next 30 if the kill had failed.
    /// </summary>
    [Fact]
    public void Floats_tween_through_static_accessors_and_kill_by_their_target()
    {
        var g = new Gauge { Value = 1f };
        world.Tweens.Float(g, static o => ((Gauge)o).Value, static (o, v) => ((Gauge)o).Value = v, 0f, 0.5f).SetEase(Ease.Linear);
        host.Step(15);
        Assert.Equal(0.5f, g.Value, 2);
        world.Tweens.Kill(g);
        host.Step(30);
        Assert.Equal(0.5f, g.Value, 2);
    }

    /// <summary>
    /// An ease can be a curve or a function, and setting one kind must displace the other in either
    /// order. Had the first setting won, a would read 10 and b would read 0 at the halfway frame.
    /// </summary>
    [Fact]
    public void The_last_ease_set_is_the_one_used()
    {
        var curve = new EaseCurve { Times = new[] { 0f, 1f }, Values = new[] { 1f, 1f } };   // jumps to the end
        var a = Node("a");
        var b = Node("b");
        world.Tweens.MoveX(a, 10f, 1f).SetEase(curve).SetEase(static p => p);
        world.Tweens.MoveX(b, 10f, 1f).SetEase(static p => 0f).SetEase(curve);
        host.Step(30);                            // made outside a frame: it advances from the first one
        Assert.Equal(5f, a.Position.X, 2);
        Assert.Equal(10f, b.Position.X, 3);
    }

    /// <summary>
    /// The middle key lies at half time, frame 15 of 30, with value 1.2, so the move overshoots its
    /// target before settling on 1. Past the last key the curve holds that key's value, as
    /// Evaluate(2) shows.
    /// </summary>
    [Fact]
    public void An_authored_curve_eases_and_completing_an_endless_tween_ends_a_loop()
    {
        var curve = new EaseCurve { Times = new[] { 0f, 0.5f, 1f }, Values = new[] { 0f, 1.2f, 1f } };
        Assert.Equal(1.2f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1f, curve.Evaluate(2f));
        var t = Node();
        float peak = 0f;
        world.Tweens.MoveY(t, 1f, 0.5f).SetEase(curve).OnUpdate(() => peak = MathF.Max(peak, t.Position.Y));
        host.StepSeconds(0.6f);
        Assert.Equal(1f, t.Position.Y);
        Assert.InRange(peak, 1.15f, 1.3f);            // it rises past the end value as the keys say

        // An endless tween has no last loop to jump to, so Complete takes the end of a loop, here
        // X = 5, although only 10 of its 18 frames have run.
        var spin = world.Tweens.MoveX(t, 5f, 0.3f).SetLoops(-1);
        host.Step(10);
        spin.Complete();
        Assert.Equal(5f, t.Position.X);
    }

    /// <summary>
    /// The second tween has to start from the 0 the first one left, not from the value at the time
    /// the sequence was built. The callback between them checks that the first reached 0 exactly;
    /// the 1.3 s stepped covers the 1.1 s of the sequence.
    /// </summary>
    [Fact]
    public void A_material_value_greys_out_and_back()
    {
        var m = new Farsight.Engine.Rendering.Material();
        world.Tweens.Sequence()
            .Append(world.Tweens.MaterialFloat(m, Farsight.Engine.Rendering.Material.SaturationName, 0f, 0.6f))
            .AppendCallback(() => Assert.Equal(0f, m.Saturation))
            .Append(world.Tweens.MaterialFloat(m, Farsight.Engine.Rendering.Material.SaturationName, 1f, 0.5f));
        host.StepSeconds(0.3f);
        Assert.InRange(m.Saturation, 0.01f, 0.99f);
        host.StepSeconds(1f);
        Assert.Equal(1f, m.Saturation);
    }

    /// <summary>
    /// Only the ends hold for every curve. The midpoint is checked for linear and the in-out kinds,
    /// which are symmetric about it; a one-sided curve such as InQuad gives 0.25 there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)] [InlineData(Ease.InSine)] [InlineData(Ease.OutSine)] [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)] [InlineData(Ease.OutQuad)] [InlineData(Ease.InOutQuad)] [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)] [InlineData(Ease.InOutCubic)] [InlineData(Ease.InQuint)] [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutQuint)] [InlineData(Ease.InBack)] [InlineData(Ease.OutBack)] [InlineData(Ease.InOutBack)]
    public void Easings_run_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        if (ease is Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuint or Ease.InOutBack or Ease.Linear)
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// The delegate is static and receives t as its argument, so a burst needs no closure. Eight
    /// frames outlast the 0.1 s sequence, so its tweens are finished before the next burst needs
    /// them.
    /// </summary>
    [Fact]
    public void Steady_state_tweening_allocates_nothing()
    {
        var t = Node();
        Action<object?> again = null!;
        again = static o => { };
        void Burst()
        {
            world.Tweens.Sequence()
                .Append(world.Tweens.Move(t, new Vector3(1, 2, 0), 0.05f))
                .Append(world.Tweens.Scale(t, 2f, 0.05f))
                .InsertCallback(0.02f, t, again);
        }
        // Warm-up: the same loop as the measured one, so that pools, lists and compiled code have
        // reached their lasting size before counting starts. A change to one loop belongs in the
        // other as well.
        for (int i = 0; i < 20; i++) { Burst(); host.Step(8); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) { Burst(); host.Step(8); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
