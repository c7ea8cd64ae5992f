namespace Farsight.Engine.Core;

/// <summary>Something a routine can wait on; checked once per frame in the routine phase.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
