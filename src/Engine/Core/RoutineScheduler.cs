/*
 * Drives routines from three lists, one for each phase: frame, physics step and end of frame.
 * Starting a routine runs it at once to its first wait, and Resume files it in the list that suits
 * that wait. Each phase takes its due entries out and advances them, which files them again or
 * ends them. Stopping only sets IsDone; the entry leaves its list when that phase next runs.
 * Routines with reusable bodies then return through Ended to the spare stack.
 */
using System.Collections;

namespace Farsight.Engine.Core;

/// <summary>Runs the world's routines: resumes them in the frame, physics-step and end-of-frame phases.</summary>
public sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine?> frameList = new();
    readonly List<Routine?> physicsList = new();
    readonly List<Routine?> endList = new();
    // routines of reusable bodies that have ended, kept for the next
    readonly Stack<Routine> spare = new();

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines currently waiting in any phase.</summary>
    public int Count => Live(frameList) + Live(physicsList) + Live(endList);

    /// <summary>
    /// Skips emptied places and stopped routines that have not been swept out yet.
    /// </summary>
    static int Live(List<Routine?> list)
    {
        int n = 0;
        foreach (var r in list) if (r is { IsDone: false }) n++;
        return n;
    }

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        var r = new Routine(host, body);
        if (!host.IsLive() || !host.Node.ActiveInHierarchy || host.IsDestroyed)
        {
            world.Log.Error($"Routine not started: '{host.Node.Name}' is inactive");
            r.IsDone = true;
            // Handed back already done, so a routine that waits on it goes on instead of hanging.
            return r;
        }
        // The body's first stretch runs inside this call, before the caller holds the routine.
        Advance(r);
        return r;
    }

    /// <summary>
    /// Starts a reusable body in a kept routine (nothing is allocated once one has ended); false, starting nothing,
    /// while that body still runs.
    /// </summary>
    internal bool StartReusable(Behaviour host, ReusableRoutine body)
    {
        if (body.Running) return false;
        var r = spare.Count > 0 ? spare.Pop() : new Routine();
        r.Reuse(host, body);
        // Set before the first advance, so a body that tries to start itself again from its own
        // first step gets false.
        body.Running = true;
        if (!host.IsLive() || !host.Node.ActiveInHierarchy || host.IsDestroyed)
        {
            world.Log.Error($"Routine not started: '{host.Node.Name}' is inactive");
            r.IsDone = true;
            Ended(r);
            return true;
        }
        Advance(r);
        return true;
    }

    // a routine that has left every list for good: a kept one frees its body and waits for the next
    void Ended(Routine r)
    {
        if (r.reusable == null) return;
        // Must come before Clear, which drops the reference to the body.
        r.reusable.Running = false;
        r.Clear();
        spare.Push(r);
    }

    internal void Stop(Routine r) => r.IsDone = true;

    internal void StopAll(Behaviour host)
    {
        StopWhere(frameList, host);
        StopWhere(physicsList, host);
        StopWhere(endList, host);
    }

    static void StopWhere(List<Routine?> list, Behaviour host)
    {
        foreach (var r in list) if (r != null && r.Host == host) r.IsDone = true;
    }

    /// <summary>Ends routines whose host is no longer live and active.</summary>
    internal void StopInactive()
    {
        StopInactive(frameList);
        StopInactive(physicsList);
        StopInactive(endList);
    }

    static void StopInactive(List<Routine?> list)
    {
        foreach (var r in list)
            if (r != null && !r.IsDone && (r.Host.IsDestroyed || r.Host.node == null || !r.Host.Node.ActiveInHierarchy || !r.Host.IsLive()))
                r.IsDone = true;
    }

    /// <summary>
    /// Only the frame list mixes kinds of wait and needs the readiness check; in the other two,
    /// reaching the phase is the whole condition.
    /// </summary>
    internal void RunFramePhase() => Run(frameList, true);
    internal void RunPhysicsPhase() => Run(physicsList, false);
    internal void RunEndOfFramePhase() => Run(endList, false);

    void Run(List<Routine?> list, bool checkReady)
    {
        // Fixed up front, so routines filed during the pass wait for the next one. Otherwise a
        // routine that yields an end-of-frame wait in a loop would be resumed forever within one
        // pass.
        int count = list.Count;
        int frame = world.Clock.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = list[i];
            if (r == null) continue;
            if (r.IsDone)
            {
                list[i] = null;
                Ended(r);
                continue;
            }
            if (checkReady && !Ready(r, frame)) continue;
            // Emptied before advancing, because Resume may add the routine to this same list and
            // it would then stand there twice. Leaving a null keeps the other indexes steady.
            list[i] = null;
            Advance(r);
        }
        Compact(list);
    }

    bool Ready(Routine r, int frame)
    {
        // A wait begun in frame 10 has minFrame 11, so even a time wait of length 0 lasts until
        // the next frame.
        if (frame < r.minFrame) return false;
        switch (r.waitKind)
        {
            case WaitKind.Time:
                // The small tolerance absorbs rounding in the clock: with resumeAt 2.0, a time of
                // 1.9999995 is already due.
                return (r.realTime ? world.Clock.UnscaledTimeDouble : world.Clock.TimeDouble) >= r.resumeAt - 1e-6;
            case WaitKind.Condition:
                try { return r.condition!.Satisfied; }
                catch (Exception e)
                {
                    world.Log.Exception(e, "routine condition");
                    // Not advanced after this; Compact at the end of the same pass removes it.
                    r.IsDone = true;
                    return false;
                }
            default:
                return r.waitable == null || r.waitable.IsDone;
        }
    }

    /// <summary>
    /// Closes gaps in place and keeps the waiting order: [A, null, B done, C] becomes [A, C], and B
    /// goes to Ended.
    /// </summary>
    void Compact(List<Routine?> list)
    {
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r == null) continue;
            if (!r.IsDone) list[w++] = r;
            else Ended(r);
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    void Advance(Routine r)
    {
        Resume(r);
        // a routine that ends here is in no list
        if (r.IsDone) Ended(r);
    }

    /// <summary>
    /// Runs the innermost iterator until something yields a real wait or the stack is empty.
    /// Entering a nested iterator and returning to its outer one cost no frame, since both just go
    /// round the loop.
    /// </summary>
    void Resume(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.stack.Count == 0) { r.IsDone = true; return; }
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"routine of {r.Host.GetType().Name} on '{r.Host.node?.Name}'");
                // An exception in a nested iterator ends the whole routine; the outer ones get no
                // chance to go on.
                r.IsDone = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext; leaving here keeps it
            // from being filed in a list.
            if (r.IsDone) return;
            if (!moved)
            {
                r.stack.Pop();
                continue;
            }
            var value = top.Current;
            int frame = world.Clock.FrameCount;
            r.condition = null;
            // Ready also looks at this for plain frame waits, so one left from an earlier yield
            // could hold the routine back.
            r.waitable = null;
            r.minFrame = frame + 1;
            switch (value)
            {
                case null:
                    r.waitKind = WaitKind.Frame;
                    frameList.Add(r);
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Wait w:
                    r.waitKind = w.Kind;
                    switch (w)
                    {
                        case TimeWait t:
                            r.realTime = t.Real;
                            // Counted from the moment of the yield on the chosen clock: 3.5 plus a
                            // length of 2 gives 5.5.
                            r.resumeAt = (t.Real ? world.Clock.UnscaledTimeDouble : world.Clock.TimeDouble) + t.Length;
                            frameList.Add(r);
                            return;
                        case ConditionWait c:
                            r.condition = c;
                            // A condition that already holds costs no frame; the body runs
                            // straight on.
                            if (c.Satisfied) continue;
                            frameList.Add(r);
                            return;
                    }
                    if (w.Kind == WaitKind.EndOfFrame) endList.Add(r);
                    else if (w.Kind == WaitKind.PhysicsStep) physicsList.Add(r);
                    else frameList.Add(r);
                    return;
                case IWaitable op:
                    // The frame kind leads Ready to its default branch, which polls IsDone; this
                    // is how one routine waits for another or for a scene load.
                    r.waitKind = WaitKind.Frame;
                    r.waitable = op;
                    frameList.Add(r);
                    return;
                // A yielded value of an unknown type counts as a wait of one frame, like null.
                default:
                    r.waitKind = WaitKind.Frame;
                    frameList.Add(r);
                    return;
            }
        }
    }
}

internal static class ComponentLiveness
{
    /// <summary>
    /// False for a component without a node as well as for one whose node is in no world; callers
    /// check activity separately.
    /// </summary>
    public static bool IsLive(this Component c) => c.node?.World != null;
}
