namespace Quorbel.Pool;

/// <summary>Where a pooled unit is: idle in its pool or out at work.</summary>
public enum Pool_Type
{
    Idle = 0,
    Work = 1,
}
