/*
 * Lays images on a canvas in a bare world, passes the world's draw list to UiCover.Find and checks
 * what it reports as hidden. Open is the rectangle left after covered edges are trimmed, and Rects
 * are the covered pieces. Images are placed in canvas units from the centre with Y up, while
 * results are target pixels from the top left with Y down, so expected numbers are halved and
 * flipped.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Raylib;
using Farsight.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace Farsight.Desktop.Tests;

public class UiCoverTests
{
    // the canvas (1080x1920) drawn into a target of half its size
    const int W = 540, H = 960;

    /// <summary>
    /// The canvas node is handed out because images must be made below it to be part of its draw
    /// list.
    /// </summary>
    static World NewWorld(out Node canvas)
    {
        var world = new World(new WorldOptions { Logger = new Logger { Sink = null } });
        canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        return world;
    }

    /// <summary>
    /// The position is that of the image's middle, counted from the canvas centre. Without a sprite
    /// the whole rectangle is one plain colour.
    /// </summary>
    static UiImage Image(World world, Node canvas, Vector2 size, Vector2 at, Sprite? sprite = null)
    {
        var img = world.CreateNode("Image", canvas).AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Rect.SizeDelta = size;
        img.Rect.AnchoredPosition = at;
        return img;
    }

    /// <summary>
    /// In "bands" the upper image spans canvas Y 540 to 960 above the centre, which is target rows
    /// 0 to 210; the lower one mirrors it at 750 to 960, leaving 540 rows from 210.
    /// </summary>
    [Theory]
    [InlineData("bands", 0, 210, 540, 540)]        // a scope's black bands above and below: the middle stays open
    [InlineData("faint bands", 0, 0, 540, 960)]    // half see-through: nothing hidden
    [InlineData("turned band", 0, 0, 540, 960)]
    [InlineData("small panel", 0, 0, 540, 960)]    // not worth marking
    [InlineData("backdrop", 0, 0, 0, 0)]           // covers it all: no scene at all
    [InlineData("band and side", 100, 0, 440, 750)] // trimmed from two edges
    public void Opaque_images_across_the_edges_trim_the_open_part(string layout, int x, int y, int width, int height)
    {
        var world = NewWorld(out var canvas);
        switch (layout)
        {
            case "bands":
            case "faint bands":
                var top = Image(world, canvas, new Vector2(1080f, 420f), new Vector2(0f, 750f));
                var bottom = Image(world, canvas, new Vector2(1080f, 420f), new Vector2(0f, -750f));
                if (layout == "faint bands") top.Color = bottom.Color = new Color(0f, 0f, 0f, 0.5f);
                break;
            case "turned band":
                // A turned image has slanted edges, so no straight strip along the target's edge
                // may be trimmed for it.
                Image(world, canvas, new Vector2(1080f, 420f), new Vector2(0f, 750f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
                break;
            case "small panel":
                Image(world, canvas, new Vector2(100f, 100f), Vector2.Zero);
                break;
            case "backdrop":
                Image(world, canvas, new Vector2(1080f, 1920f), Vector2.Zero);
                break;
            case "band and side":
                Image(world, canvas, new Vector2(1080f, 420f), new Vector2(0f, -750f));
                // This spans X -540 to -340 from the centre, or target columns 0 to 100, so the
                // open part starts at 100 and is 440 wide.
                Image(world, canvas, new Vector2(200f, 1920f), new Vector2(-440f, 0f));
                break;
        }
        var cover = new UiCover();
        cover.Find(world, world.Ui.BuildDrawList(), W, H);
        Assert.Equal((x, y, width, height), cover.Open);
    }

    /// <summary>
    /// One picture pixel is 540 / 64, about 8.4, target pixels, so the hole's radius of 30 comes to
    /// about 253. The corners lie outside it, but no edge is covered along its full length and
    /// nothing is trimmed. Of the points that must stay uncovered, (270, 225) falls on the thin rim
    /// above the hole.
    /// </summary>
    [Fact]
    public void A_lens_covers_its_corners_but_not_its_hole()
    {
        using var dir = new TempFolder();
        // a black square with a round see-through hole, as the scope's lens
        var path = Path.Combine(dir.Path, "lens.png");
        var image = RL.GenImageColor(64, 64, new Raylib_cs.Color(0, 0, 0, 255));
        RL.ImageDrawCircle(ref image, 32, 32, 30, new Raylib_cs.Color(0, 0, 0, 0));
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        var world = NewWorld(out var canvas);
        Image(world, canvas, new Vector2(1080f, 1080f), Vector2.Zero, new Sprite("lens", path));

        var cover = new UiCover();
        cover.Find(world, world.Ui.BuildDrawList(), W, H);

        // the lens spans the target's width from y 210 to 750
        Assert.Equal((0, 0, W, H), cover.Open);
        Assert.Contains(cover.Rects, r => r.Contains(new Vector2(5f, 215f)));
        Assert.Contains(cover.Rects, r => r.Contains(new Vector2(535f, 745f)));
        foreach (var p in new[] { new Vector2(270f, 480f), new Vector2(270f, 225f), new Vector2(20f, 480f) })
            Assert.DoesNotContain(cover.Rects, r => r.Contains(p));
    }
}
