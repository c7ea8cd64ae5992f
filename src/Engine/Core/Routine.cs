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

    // the body of a routine the scheduler keeps for reuse, or null
    internal ReusableRoutine? reusable;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
    }

    // a routine kept for reusable bodies
    internal Routine() => Host = null!;

    public Behaviour Host { get; private set; }
    public bool IsDone { get; internal set; }

    /// <summary>A kept routine set to run a reusable body.</summary>
    internal void Reuse(Behaviour host, ReusableRoutine body)
    {
        Host = host;
        IsDone = false;
        reusable = body;
        stack.Push(body);
    }

    /// <summary>Lets go of what the routine held, to be kept for another reusable body.</summary>
    internal void Clear()
    {
        Host = null!;
        reusable = null;
        stack.Clear();
        condition = null;
        waitable = null;
    }
}
