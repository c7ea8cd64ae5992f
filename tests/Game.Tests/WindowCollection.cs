namespace Farsight.Game.Tests;

/// <summary>
/// Tests that open the native window or touch the native library in this process. NOTE: the library keeps one
/// window and one device per process, so these must never run beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
