namespace Farsight.Engine.Core;

/// <summary>Something a routine can wait on; checked once per frame in the routine phase.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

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
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
}

internal enum WaitKind { Frame, EndOfFrame, PhysicsStep, Time, Condition }

internal sealed class SimpleWait : Wait
{
    readonly WaitKind kind;
    public SimpleWait(WaitKind kind) => this.kind = kind;
    internal override WaitKind Kind => kind;
}

/// <summary>A fixed span of time; the same instance may be yielded again (it is read when yielded).</summary>
public sealed class TimeWait : Wait
{
    internal TimeWait(float seconds, bool real)
    {
        Length = seconds > 0f ? seconds : 0f;   // a span that is not a number would never end
        Real = real;
    }

    public float Length { get; }
    public bool Real { get; }
    internal override WaitKind Kind => WaitKind.Time;
}

public sealed class ConditionWait : Wait
{
    internal readonly Func<bool> condition;
    internal readonly bool until;

    internal ConditionWait(Func<bool> condition, bool until)
    {
        this.condition = condition;
        this.until = until;
    }

    internal override WaitKind Kind => WaitKind.Condition;
    internal bool Satisfied => condition() == until;
}
