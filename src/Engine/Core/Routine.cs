using System.Collections;

namespace Farsight.Engine.Core;

/// <summary>A timed routine: an iterator resumed by the world after each wait it yields. Owned by its host behaviour.</summary>
public sealed class Routine : IWaitable
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind waitKind;
    internal double resumeAt;
    internal bool realTime;
    internal int minFrame;
    internal ConditionWait? condition;
    internal IWaitable? waitable;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
    }

    public Behaviour Host { get; }
    public bool IsDone { get; internal set; }
}
