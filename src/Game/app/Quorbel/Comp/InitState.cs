namespace Quorbel.Comp;

/// <summary>How far a two-phase component has started.</summary>
public enum InitState
{
    NothingInited = 0,
    FirstInited = 1,
    SecondInited = 2,
}
