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
    internal int frameSlot = -1;

    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnFocus(bool focused) { }
    protected virtual void OnQuit() { }

    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnContactEnter(Contact contact) { }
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

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this) World.Routines.Stop(routine);
    }

    /// <summary>Ends every routine this behaviour hosts, without their follow-up.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);
}
