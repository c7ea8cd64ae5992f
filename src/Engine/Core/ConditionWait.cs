namespace Farsight.Engine.Core;

/// <summary>Waits until a condition holds (<see cref="Wait.Until"/>) or while it holds (<see cref="Wait.While"/>); checked once a frame.</summary>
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
