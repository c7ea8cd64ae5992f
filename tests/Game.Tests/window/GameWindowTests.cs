using Farsight.Engine.Raylib;

namespace Farsight.Game.Tests.Window;

/// <summary>The game drawn in a real window (under Xvfb in CI; skipped without a display).</summary>
[Collection(WindowCollection.Name)]
public class GameWindowTests
{
    // a save past the tutorial (as --level 1 writes it), so the lobby is not covered by the first talk
    static PngPixels Run(int frames, TempDir dir)
    {
        WindowShots.RequireDisplay();
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, StartLevel = 1, Logger = new Logger { Sink = null } });
        return WindowShots.Run(world, frames, Path.Combine(dir.Path, "shot.png"));
    }

    static bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G > 120 && c.G < 190 && c.B < 60;

    [SkippableFact]
    public void At_frame_50_the_loading_bar_is_half_full()
    {
        using var dir = new TempDir();
        var png = Run(50, dir);
        Assert.True(Orange(png.AtCanvas(540 - 300, 420)), $"the left of the bar should be filled, is {png.AtCanvas(240, 420)}");
        Assert.False(Orange(png.AtCanvas(540 + 300, 420)), "the right of the bar should still be empty");
    }

    [SkippableFact]
    public void At_frame_200_the_lobby_shows_its_start_button_under_the_top_bar()
    {
        using var dir = new TempDir();
        var png = Run(200, dir);
        var button = png.AtCanvas(540, 400);
        Assert.True(Orange(button), $"the start button should be orange, is {button}");
        var coin = png.AtCanvas(269, 1836);
        Assert.True(coin.R > 180 && coin.G > 100 && coin.B < 100, $"the top bar's coin should be gold, is {coin}");
    }
}
