namespace Farsight.Engine.Core;

/// <summary>The wait kinds a routine can yield.</summary>
public abstract class Wait
{
    internal abstract WaitKind Kind { get; }

    /// <summary>Resume in the next frame's routine phase (yielding null does the same).</summary>
    public static readonly Wait Frame = new SimpleWait(WaitKind.Frame);
    /// <summary>Resume after the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new SimpleWait(WaitKind.EndOfFrame);
    /// <summary>Resume after the next physics step and its callbacks.</summary>
    public static readonly Wait PhysicsStep = new SimpleWait(WaitKind.PhysicsStep);

    /// <summary>Resume once this many seconds of scaled time have passed.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, false);
    /// <summary>Resume once this many seconds of real (unscaled) time have passed.</summary>
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, true);
    /// <summary>Resume in the first frame the condition holds (at once, if it holds when yielded).</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    /// <summary>Resume in the first frame the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
}

internal enum WaitKind { Frame, EndOfFrame, PhysicsStep, Time, Condition }

internal sealed class SimpleWait : Wait
{
    readonly WaitKind kind;
    public SimpleWait(WaitKind kind) => this.kind = kind;
    internal override WaitKind Kind => kind;
}
