/*
 * Checks how a UI image turns its fill settings into a polygon, and how a sprite gets its size and
 * border from files on disk. Fill tests build an image through UiTestKit, let GetFillShape write
 * corners into a caller's buffer, and compare the polygon's area or first corner with the fill
 * amount. The sprite test writes a tiny PNG from Png and a slice file into a temporary folder,
 * then loads them. Shape points are fractions of the rectangle, so a full image has area 1.
 */
using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiImageTests
{
    /// <summary>
    /// Shoelace sum over the edges, with the modulo closing the last corner back to the first. The
    /// absolute value makes the winding direction irrelevant, and an empty span gives 0.
    /// </summary>
    static float Area(ReadOnlySpan<Vector2> p)
    {
        float a = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % p.Length];
            a += u.X * v.Y - v.X * u.Y;
        }
        return MathF.Abs(a) * 0.5f;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.7f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.6f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, 0.8f)]
    [InlineData(FillMethod.Radial360, 1, 1f)]
    public void The_fill_shape_covers_the_fill_amount(FillMethod method, int origin, float amount)
    {
        var kit = new UiTestKit();
        var img = kit.Image("Fill", 540, 960, 100, 100);
        img.Kind = ImageKind.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        Span<Vector2> pts = stackalloc Vector2[7];
        // The return value says how many entries form the polygon, so the area is taken over
        // pts[..n] and not the whole buffer.
        int n = img.GetFillShape(pts);
        // a square swept about its centre covers area in proportion only at quarter turns; check those exactly
        if (method is FillMethod.Horizontal or FillMethod.Vertical || amount is 0.25f or 0.5f or 1f)
            Assert.Equal(amount, Area(pts[..n]), 3);
        else
            Assert.InRange(Area(pts[..n]), amount - 0.15f, amount + 0.15f);
    }

    [Fact]
    public void Fill_amount_clamps_and_empty_draws_nothing()
    {
        var kit = new UiTestKit();
        var img = kit.Image("Bar", 540, 960, 100, 100);
        img.Kind = ImageKind.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 1.5f;
        Assert.Equal(1f, img.FillAmount);
        img.FillAmount = -1f;
        Span<Vector2> pts = stackalloc Vector2[7];
        Assert.Equal(0, img.GetFillShape(pts));
        img.FillAmount = 0.25f;
        img.FillOrigin = 1;                      // from the right
        img.GetFillShape(pts);
        // A quarter filled from the right starts at 1 - 0.25 = 0.75 of the width.
        Assert.Equal(new Vector2(0.75f, 0f), pts[0]);
    }

    [Fact]
    public void Native_size_follows_the_sprite_read_from_its_png_header()
    {
        var dir = Directory.CreateTempSubdirectory("farsight-sprite");
        try
        {
            var file = Path.Combine(dir.FullName, "coin.png");
            File.WriteAllBytes(file, Png(37, 21));
            File.WriteAllText(Path.Combine(dir.FullName, "coin.slice"), "4 5 6 7");
            var sprite = new Sprite("coin", file);
            // The slice file sits beside the PNG under the same base name, and its four numbers
            // become the border in written order.
            Assert.Equal((37, 21, new Vector4(4, 5, 6, 7)), (sprite.Width, sprite.Height, sprite.Border));
            var kit = new UiTestKit();
            var img = kit.Image("Coin", 540, 960, 10, 10);
            img.Sprite = sprite;
            img.SetNativeSize();
            Assert.Equal(new Vector2(37, 21), img.Rect.Size);

            // Thirty zero bytes carry no PNG signature, so loading must fail with an error that
            // names the file.
            File.WriteAllBytes(file, new byte[30]);
            var e = Assert.Throws<Farsight.Engine.Content.ContentException>(() => new Sprite("coin", file));
            Assert.Contains("coin.png", e.Message);
        }
        finally { dir.Delete(true); }
    }

    internal static byte[] Png(int w, int h)
    {
        // the header chunk and the closing IEND chunk; no pixels (only the window decodes them)
        var b = new byte[45];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        // PNG stores sizes big-endian: width at byte 16, height at byte 20, right after the
        // chunk's length and type.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        b[24] = 8; b[25] = 6;
        // The closing chunk starts at 33: 8 signature bytes plus a 25-byte header chunk.
        new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D' }.CopyTo(b, 33);
        return b;
    }
}
