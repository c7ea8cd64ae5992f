/*
 * Checks how a 1080 by 1920 canvas is fitted into a window and how window pixels map back to
 * canvas points.
 */
using System.Numerics;
using Farsight.Engine.Raylib;

namespace Farsight.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window, where the canvas lands (x, y, w, h)
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_canvas_fits_the_window_centred_with_bars(int ww, int wh, float x, float y, float w, float h)
    {
        // The tighter side sets the scale: 1280 by 960 gives 960 / 1920 = 0.5, so the width is 540
        // and each bar (1280 - 540) / 2 = 370.
        var box = Letterbox.Fit(ww, wh, 1080, 1920);
        Assert.Equal(new Letterbox(x, y, w, h, 1080, 1920), box);
    }

    [Fact]
    public void Window_pixels_become_canvas_points_with_y_up_and_clamped_to_the_canvas()
    {
        var box = Letterbox.Fit(1280, 960, 1080, 1920);
        Assert.Equal(new Vector2(0, 1920), box.ToCanvas(new Vector2(370, 0)));
        Assert.Equal(new Vector2(540, 960), box.ToCanvas(new Vector2(370 + 270, 480)));
        Assert.Equal(new Vector2(1080, 0), box.ToCanvas(new Vector2(370 + 540, 960)));
        // Pixel 10 lies in the left bar and clamps to 0, so only Contains tells it from a true
        // edge hit.
        Assert.Equal(new Vector2(0, 960), box.ToCanvas(new Vector2(10, 480)));
        Assert.False(box.Contains(new Vector2(10, 480)));
        Assert.True(box.Contains(new Vector2(400, 480)));
    }
}
