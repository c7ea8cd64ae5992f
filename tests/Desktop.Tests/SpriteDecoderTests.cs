using Farsight.Engine.Raylib;
using Farsight.Engine.Ui;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Farsight.Desktop.Tests;

public class SpriteDecoderTests
{
    // pictures opaque in their left half and see-through in their right
    static Sprite HalfOpaque(TempFolder dir, string name, int width)
    {
        var image = RL.GenImageColor(width, 32, new RColor(0, 0, 0, 0));
        RL.ImageDrawRectangle(ref image, 0, 0, width / 2, 32, new RColor(200, 30, 30, 255));
        var path = Path.Combine(dir.Path, name + ".png");
        Assert.True(RL.ExportImage(image, path));
        RL.UnloadImage(image);
        return new Sprite(name, path);
    }

    [Fact]
    public void Pictures_decode_on_workers_a_few_at_a_time_and_are_taken_once()
    {
        using var dir = new TempFolder();
        var sprites = Enumerable.Range(0, 6).Select(i => HalfOpaque(dir, "s" + i, 64 + 16 * i)).ToList();
        using var decoder = new SpriteDecoder();

        var started = sprites.Select(decoder.Start).ToList();
        Assert.Equal(new[] { true, true, true, true, false, false }, started);
        Assert.False(decoder.TakeNow(sprites[4], out _));

        Assert.True(decoder.TakeNow(sprites[1], out var decoded));
        Assert.Equal((80, 32), (decoded.Image.Width, decoded.Image.Height));
        // judged on the worker as the cover judges a picture it reads itself
        Assert.Equal(UiCover.OpaqueCellsOf(decoded.Image), decoded.OpaqueCells);
        Assert.Contains(true, decoded.OpaqueCells);
        Assert.Contains(false, decoded.OpaqueCells);
        RL.UnloadImage(decoded.Image);
        Assert.False(decoder.TryTake(sprites[1], long.MaxValue, out _));

        // a place freed lets the next one start; a finished one is taken without waiting, but only when it fits
        // the size asked for (what a frame's upload allowance leaves)
        Assert.True(decoder.Start(sprites[4]));
        Thread.Sleep(200);
        Assert.False(decoder.TryTake(sprites[0], 64 * 32 - 1, out _));
        Assert.True(SpinWait.SpinUntil(() => decoder.TryTake(sprites[0], 64 * 32, out decoded), TimeSpan.FromSeconds(10)));
        Assert.Equal(64, decoded.Image.Width);
        RL.UnloadImage(decoded.Image);
    }
}
