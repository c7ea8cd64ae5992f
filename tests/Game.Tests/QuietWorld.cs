using Farsight.Engine.Content;

namespace Farsight.Game.Tests;

/// <summary>A world without content for tests that build their nodes in code; its clock is fixed unless moved.</summary>
internal static class QuietWorld
{
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);

    public static World Make(string? dataDir = null)
    {
        var world = new World(new WorldOptions { DataDirectory = dataDir, Logger = new Logger { Sink = null } });
        DeviceClock.Current.Set(Noon);
        return world;
    }

    /// <summary>A current world over a content folder (the committed one unless named), with the game's components.</summary>
    public static World WithContent(string? root = null)
    {
        var world = new World(new WorldOptions
        {
            ContentRoot = root ?? ContentLibrary.FindContentRoot(),
            Logger = new Logger { Sink = null },
            ComponentAssemblies = new[] { typeof(GameStart).Assembly },
        });
        world.MakeCurrent();
        return world;
    }

    public static void Steps(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
    }
}
