/*
 * Makes worlds whose log has no sink and steps them by a fixed frame time, so tests can count in
 * frames: 60 steps are one second.
 */
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests;

/// <summary>A quiet world for tests, stepped at 1/60 s.</summary>
internal static class TestWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Both folders are optional; tests that load no content and save nothing leave them null.
    /// </summary>
    public static World Make(string? contentRoot = null, string? dataDir = null)
        => new(new WorldOptions { ContentRoot = contentRoot, DataDirectory = dataDir, Logger = new Logger { Sink = null } });

    public static void Steps(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }
}
