/*
 * Checks when routines resume, what ends them and how they nest. A test starts an iterator on a
 * Host component, steps the world by whole frames and reads a log of strings that carry the frame
 * number of each resume, so an early or late wake-up shows as a wrong number. The component a
 * routine is started on decides its life: switching that node off ends it. The last test covers
 * reusable bodies, which keep their state in fields and can be started again.
 */
using System.Collections;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// Yields the given waits one by one and logs after each. As an iterator it runs nothing until
    /// it is first advanced, so "begin" marks the real start. The last "resumed" and "end" are
    /// logged in the same advance, as no wait lies between them.
    /// </summary>
    static IEnumerator Record(List<string> log, World world, IEnumerable<object?> waits)
    {
        log.Add("begin@" + world.Clock.FrameCount);
        foreach (var w in waits)
        {
            yield return w;
            log.Add("resumed@" + world.Clock.FrameCount);
        }
        log.Add("end");
    }

    [Fact]
    public void Waits_resume_in_their_frames()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(Record(log, world, new object?[] { null, Wait.Seconds(0.5f), Wait.Frame }));
        Assert.Equal(new[] { "begin@0" }, log); // runs at once up to its first wait
        world.Steps(1);
        Assert.Equal("resumed@1", log[^1]);
        world.Steps(29);
        Assert.Equal("resumed@1", log[^1]); // 29/60 s is not yet 0.5 s
        // The half second began in frame 1, so it is full 30 frames later, in frame 31. The wait
        // must end on the frame that reaches its length, not on the one after.
        world.Steps(1);
        Assert.Equal("resumed@31", log[^1]);
        world.Steps(1);
        Assert.Equal("end", log[^1]);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_waits_do_not()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var scaled = new List<string>();
        var real = new List<string>();
        world.Clock.TimeScale = 0f;
        host.StartRoutine(Record(scaled, world, new object?[] { Wait.Seconds(0.1f) }));
        host.StartRoutine(Record(real, world, new object?[] { Wait.RealSeconds(0.1f) }));
        // 0.1 s is 6 frames, so twice that is ample for the real wait, while the scaled one has
        // gained no time at all.
        world.Steps(12);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", real);
    }

    [Fact]
    public void Switching_the_node_off_ends_its_routines_for_good()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var log = new List<string>();
        var r = host.StartRoutine(Record(log, world, new object?[] { null, null, null }));
        world.Steps(1);
        host.Node.SetActive(false);
        world.Steps(3);
        host.Node.SetActive(true);
        world.Steps(3);
        Assert.Equal(new[] { "begin@0", "resumed@1" }, log);
        // Done here means no longer running, not finished: the body never reached its "end" entry.
        Assert.True(r.IsDone);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_hosted_elsewhere_follows_its_host()
    {
        var world = TestWorld.Make();
        var owner = world.CreateNode("owner").AddComponent<Host>();
        var other = world.CreateNode("other").AddComponent<Host>();
        var log = new List<string>();
        other.StartRoutine(Record(log, world, new object?[] { null, null }));
        // The body never refers to either component, so only the one whose StartRoutine was called
        // can tie it to a node.
        owner.Node.SetActive(false); // not the host: the routine goes on
        world.Steps(1);
        Assert.Equal("resumed@1", log[^1]);
        other.Node.Parent?.SetActive(false);
        other.Node.SetActive(false);
        world.Steps(2);
        Assert.Equal("resumed@1", log[^1]);
    }

    [Fact]
    public void End_of_frame_physics_step_condition_and_nested_routines()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var log = new List<string>();
        bool flag = false;
        float stepDelta = 0f;

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.EndOfFrame;
            log.Add("inner-eof@" + world.Clock.FrameCount);
        }

        IEnumerator Outer()
        {
            // Yielding a plain iterator runs it as a nested routine. The outer one goes on in the
            // same frame in which the inner one ends, hence frame 1 for both entries.
            yield return Inner();
            log.Add("after-inner@" + world.Clock.FrameCount);
            yield return Wait.PhysicsStep;
            log.Add("after-step@" + world.Clock.PhysicsStepCount);
            // Read here because DeltaTime gives the fixed 0.02 s during a physics step; after the
            // step the test could not see that value.
            stepDelta = world.Clock.DeltaTime;   // still inside the step
            yield return Wait.Until(() => flag);
            log.Add("flag@" + world.Clock.FrameCount);
        }

        var outer = host.StartRoutine(Outer());
        world.Steps(1);
        Assert.Equal(new[] { "inner", "inner-eof@1", "after-inner@1" }, log);
        world.Steps(1); // the first physics step comes in frame 2
        Assert.Equal("after-step@1", log[^1]);
        Assert.Equal(0.02f, stepDelta);
        world.Steps(3);
        flag = true;
        // Frames 3 to 5 passed with the flag down, so frame 6 is the first in which the condition
        // can hold.
        world.Steps(1);
        Assert.Equal("flag@6", log[^1]);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Waiting_on_another_routine()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var log = new List<string>();
        var first = host.StartRoutine(Record(log, world, new object?[] { Wait.Seconds(0.1f) }));
        IEnumerator Second()
        {
            // Waits on the handle of a routine that is already running, rather than on a new
            // iterator.
            yield return first;
            log.Add("second@" + world.Clock.FrameCount);
        }
        host.StartRoutine(Second());
        world.Steps(10);
        // Presence is checked first because IndexOf gives -1 for a missing entry, which would let
        // the order check below pass.
        Assert.Contains("end", log);
        Assert.Contains(log, l => l.StartsWith("second@"));
        Assert.True(log.IndexOf("end") < log.FindIndex(l => l.StartsWith("second@")));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = host.StartRoutine(Bad());
        // The throw comes in the first frame and must not escape from Steps. The second frame
        // shows that the ended routine is not advanced again, as the error count stays at 1.
        world.Steps(2);
        Assert.True(r.IsDone);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    // waits the given number of frames, then counts one end
    sealed class Countdown : ReusableRoutine
    {
        public int Left, Ends;
        public override object? Current => null;

        public override bool MoveNext()
        {
            // The start itself makes the first call. With Left = 2 the start and frame 1 return
            // true, and frame 2 finds 0, counts an end and leaves Left at -1. Left must therefore
            // be set again before each start that should wait.
            if (Left-- > 0) return true;
            Ends++;
            return false;
        }
    }

    [Fact]
    public void A_reusable_body_runs_once_at_a_time_is_freed_by_its_end_or_its_host_and_starts_again_without_allocating()
    {
        var world = TestWorld.Make();
        var host = world.CreateNode("h").AddComponent<Host>();
        var body = new Countdown { Left = 2 };
        Assert.True(host.StartReusable(body));
        Assert.False(host.StartReusable(body), "a running body does not start twice");
        world.Steps(1);
        Assert.True(body.Running);
        world.Steps(1);
        Assert.Equal((1, false), (body.Ends, body.Running));

        // ended with its host's routines, without its end
        body.Left = 5;
        host.StartReusable(body);
        host.Node.SetActive(false);
        world.Steps(1);
        Assert.False(body.Running);
        host.Node.SetActive(true);
        body.Left = 5;
        host.StartReusable(body);
        host.StopAllRoutines();
        world.Steps(1);
        // Ends is still 1: being stopped frees the body without a final MoveNext.
        Assert.Equal((1, false), (body.Ends, body.Running));

        body.Left = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing else may stand between the two readings of the allocation counter, since the
        // check wants exactly equal byte counts. With Left = 0 the whole run happens inside this
        // call, on the thread being measured.
        host.StartReusable(body); // ends at once
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((2, false, 0), (body.Ends, body.Running, world.Routines.Count));
    }
}
