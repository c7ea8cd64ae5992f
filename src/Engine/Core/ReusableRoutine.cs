using System.Collections;

namespace Farsight.Engine.Core;

/// <summary>
/// A routine body made once and started again whenever it is needed (<see cref="Behaviour.StartReusable"/>), for
/// what play starts over and over, such as a wait on a clip: starting it allocates nothing. It steps like an
/// iterator (<see cref="MoveNext"/> runs on to the next wait, <see cref="Current"/> is that wait) and is
/// <see cref="Running"/> from its start until it ends, or until the scheduler next reaches its routine after that was
/// ended (its host switched off, say).
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    public bool Running { get; internal set; }
    public abstract object? Current { get; }
    public abstract bool MoveNext();
    public void Reset() => throw new NotSupportedException();
}
