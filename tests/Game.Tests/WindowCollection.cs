namespace Farsight.Game.Tests;

/// <summary>
/// Tests that open the native window or touch the native library in this process. NOTE: the library keeps one
/// window and one device per process, so these never run beside each other, and they share one window.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<SharedWindow>
{
    public const string Name = "window";
}

/// <summary>One native window for every window test of the run.</summary>
public sealed class SharedWindow
{
    public SharedWindow() => Farsight.Engine.Raylib.RaylibHost.KeepWindowBetweenRuns = true;
}
