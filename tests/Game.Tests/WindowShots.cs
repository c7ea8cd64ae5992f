using Farsight.Engine.Content;
using Farsight.Engine.Raylib;

namespace Farsight.Game.Tests;

/// <summary>
/// What the window tests share: they skip without a display, run a world in the real window into a screenshot and
/// read its pixels back. With FARSIGHT_SHOTS set, a session's pictures are also copied there.
/// </summary>
internal static class WindowShots
{
    /// <summary>Skips the test when no window can be opened (run under xvfb-run).</summary>
    public static void RequireDisplay()
    {
        var why = RaylibHost.NoDisplayReason();
        Skip.If(why != null, why + "; run under xvfb-run");
    }

    /// <summary>Runs the world in the window for the given frames and reads back the last one.</summary>
    public static PngPixels Run(World world, int frames, string shot)
    {
        Shoot(world, frames, shot);
        return new PngPixels(shot);
    }

    /// <summary>Draws one frame of the session as name.png in its data folder.</summary>
    public static PngPixels Draw(GameSession game, string name)
    {
        var shot = Path.Combine(game.DataDir, name + ".png");
        game.World.MakeCurrent();
        Shoot(game.World, 1, shot);
        if (Environment.GetEnvironmentVariable("FARSIGHT_SHOTS") is { } dir) File.Copy(shot, Path.Combine(dir, name + ".png"), true);
        return new PngPixels(shot);
    }

    static void Shoot(World world, int frames, string shot)
    {
        var font = Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");
        new RaylibHost(world, new WindowOptions { Frames = frames, ScreenshotPath = shot, Audio = false, FontPath = font }).Run();
    }
}
