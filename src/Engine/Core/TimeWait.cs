namespace Farsight.Engine.Core;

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
