using System.Collections;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Core;

/// <summary>
/// A component with per-frame logic. Execution order of one frame: <see cref="OnFocus"/> (when focus changed),
/// for each physics step <see cref="OnPhysicsStep"/> then trigger and contact callbacks, then <see cref="OnFrame"/>,
/// then routines, tweens and animation, then <see cref="OnLateFrame"/>. <see cref="OnStart"/> runs once, just
/// before the first physics step or frame of this behaviour. <see cref="OnQuit"/> runs when the game quits.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool started;
    // which enabling this is (0 while off): entries of the pass lists made for an earlier one are empty
    internal int registration;
    // its place in the world's frame pass, and whether it rests there
    internal int framePlace = -1;
    internal bool frameRest;

    /// <summary>
    /// While true, the frame pass passes over this behaviour without calling <see cref="OnFrame"/> (or reading the
    /// behaviour at all): for one whose frame has nothing to do until something it is told of, so that a crowd's
    /// idle parts cost nothing a frame. It keeps its place in the pass; set false, it is called from the next place
    /// the pass reaches (in this very pass if it has not reached it yet). Kept while off.
    /// </summary>
    protected bool RestsFromFrames
    {
        get => frameRest;
        set
        {
            if (frameRest == value) return;
            frameRest = value;
            if (registration != 0) world?.SetFrameRest(this, value);
        }
    }

    /// <summary>Runs once, just before the first physics step or frame of this behaviour.</summary>
    protected virtual void OnStart() { }
    /// <summary>Runs once a frame, after the physics steps.</summary>
    protected virtual void OnFrame() { }
    /// <summary>Runs once a frame after routines, tweens and animation, before drawing.</summary>
    protected virtual void OnLateFrame() { }
    /// <summary>Runs before each physics step; <see cref="Clock.DeltaTime"/> reads the step length.</summary>
    protected virtual void OnPhysicsStep() { }
    /// <summary>Runs at the start of the frame after the window gained or lost focus.</summary>
    protected virtual void OnFocus(bool focused) { }
    /// <summary>Runs when the game quits, before the preferences are written.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs after a physics step when a collider of this node (or of its body) began to overlap another, one of the two a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Runs after a physics step when such an overlap ended.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>Runs after a physics step when a collider of this node (or of its body) was first pushed by another; the contact record is reused.</summary>
    protected virtual void OnContactEnter(Contact contact) { }
    /// <summary>Runs after a physics step when such a touch ended.</summary>
    protected virtual void OnContactExit(Contact contact) { }

    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallFocus(bool focused) => OnFocus(focused);
    internal void CallQuit() => OnQuit();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallContactEnter(Contact contact) => OnContactEnter(contact);
    internal void CallContactExit(Contact contact) => OnContactExit(contact);

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    /// <summary>
    /// Starts a reusable body as a routine of this behaviour (at once up to its first wait), allocating nothing; it
    /// has no handle and ends with this behaviour's routines. False, starting nothing, while that body still runs.
    /// </summary>
    public bool StartReusable(ReusableRoutine body) => World.Routines.StartReusable(this, body);

    /// <summary>Ends a routine this behaviour hosts, without its follow-up; others are left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this) World.Routines.Stop(routine);
    }

    /// <summary>Ends every routine this behaviour hosts, without their follow-up.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);
}
