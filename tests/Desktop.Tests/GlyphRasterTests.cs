using Farsight.Engine.Content;
using Farsight.Engine.Raylib;

namespace Farsight.Desktop.Tests;

// the glyphs rasterise on the CPU alone, so these run without a display
[Collection(WindowCollection.Name)]
public unsafe class GlyphRasterTests
{
    static string FontFile() => Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");

    [Fact]
    public void Chunks_rasterised_in_parallel_come_back_in_codepoint_order_with_a_full_mipmap_chain()
    {
        using var raster = GlyphRaster.Make(FontFile(), 48, 4);
        var cps = raster.Codepoints;
        Assert.True(cps.Length > 4000, $"only {cps.Length} characters");
        Assert.True(cps.Zip(cps.Skip(1)).All(p => p.First < p.Second), "codepoints are not ascending");
        // a chunk copied to the wrong place would pair glyphs with other characters
        for (int i = 0; i < cps.Length; i++)
            if (raster.Glyphs[i].Value != cps[i]) Assert.Fail($"glyph {i} is U+{raster.Glyphs[i].Value:X4}, expected U+{cps[i]:X4}");
        var han = Array.BinarySearch(cps, '远');
        Assert.True(han >= 0 && raster.Glyphs[han].Image.Width > 20, "a CJK glyph should rasterise at about the asked size");

        // levels down to one pixel (GL leaves a texture with a short chain unsampleable), each the box of the one above
        var atlas = raster.Atlas;
        int levels = 1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height));
        Assert.Equal(levels, atlas.Mipmaps);
        var data = (byte*)atlas.Data;
        long level0 = (long)atlas.Width * atlas.Height * 2;
        var level1 = data + level0;
        int w1 = atlas.Width / 2;
        long sum0 = 0, sum1 = 0;
        for (long i = 1; i < level0; i += 2) sum0 += data[i];
        for (long i = 1; i < (long)w1 * (atlas.Height / 2) * 2; i += 2) sum1 += level1[i];
        Assert.True(sum0 > 0, "the atlas is empty");
        Assert.InRange(sum1 * 4.0 / sum0, 0.98, 1.02);
    }

    [Fact]
    public void A_file_that_is_not_a_font_fails_with_its_name()
    {
        using var dir = new TempFolder();
        var bad = Path.Combine(dir.Path, "bad.otf");
        File.WriteAllBytes(bad, new byte[64]);
        var e = Assert.Throws<InvalidDataException>(() => GlyphRaster.Make(bad, 48, 4));
        Assert.Contains("bad.otf", e.Message);
    }
}
