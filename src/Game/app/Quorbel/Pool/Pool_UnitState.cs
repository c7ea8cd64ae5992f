namespace Quorbel.Pool;

/// <summary>The pool state of one unit.</summary>
public sealed class Pool_UnitState
{
    public Pool_Type InPool { get; set; } = Pool_Type.Idle;
}
