using Farsight.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// A font file's glyphs rasterised and packed into an atlas image with its mipmaps, all on the CPU and off the
/// main thread: a few thousand CJK glyphs take a third of a second on one core and the GPU's own mipmapping a
/// seventh on software GL, so the glyphs rasterise in parallel chunks while the window opens and the window only
/// uploads the finished image. Its memory is raylib's; <see cref="FontCache"/> takes it over.
/// </summary>
internal sealed unsafe class GlyphRaster : IDisposable
{
    Image atlas;

    GlyphRaster(string path, int[] codepoints, int size, int padding)
    {
        Path = path;
        Codepoints = codepoints;
        Size = size;
        Padding = padding;
    }

    public string Path { get; }
    /// <summary>The rasterised codepoints, ascending; glyph i is codepoint i.</summary>
    public int[] Codepoints { get; }
    public int Size { get; }
    public int Padding { get; }
    public GlyphInfo* Glyphs { get; private set; }
    public Rectangle* Recs { get; private set; }
    /// <summary>The packed glyphs (gray and alpha) with every mipmap level down to one pixel.</summary>
    public Image Atlas => atlas;

    /// <summary>Hands the glyphs and their atlas rectangles over (the caller frees them); the image stays here.</summary>
    public (nint glyphs, nint recs) Take()
    {
        var taken = ((nint)Glyphs, (nint)Recs);
        Glyphs = null;
        Recs = null;
        return taken;
    }

    /// <summary>Rasterises every character of the file at the given pixel size; throws IO and format errors.</summary>
    public static GlyphRaster Make(string path, int size, int padding)
    {
        var data = File.ReadAllBytes(path);
        var codepoints = FontCharacters.Read(data, path).Where(c => c >= 32).Order().ToArray();
        if (codepoints.Length == 0) throw new InvalidDataException($"{path}: the font maps no characters");
        var raster = new GlyphRaster(path, codepoints, size, padding);
        try
        {
            raster.Rasterise(data);
            raster.Pack();
            return raster;
        }
        catch
        {
            raster.Dispose();
            throw;
        }
    }

    void Rasterise(byte[] data)
    {
        int count = Codepoints.Length;
        int chunks = Math.Clamp(Environment.ProcessorCount, 1, 8);
        int per = (count + chunks - 1) / chunks;
        var parts = new nint[chunks];
        var codepoints = Codepoints;
        int size = Size;
        Parallel.For(0, chunks, k =>
        {
            int start = k * per, n = Math.Min(per, count - start);
            if (n <= 0) return;
            fixed (byte* d = data)
            fixed (int* cps = codepoints)
                parts[k] = (nint)RL.LoadFontData(d, data.Length, size, cps + start, n, FontType.Default);
        });
        // zeroed memory: a chunk that failed leaves empty glyphs that free cleanly
        Glyphs = (GlyphInfo*)RL.MemAlloc((uint)(sizeof(GlyphInfo) * count));
        bool complete = true;
        for (int k = 0; k < chunks; k++)
        {
            int start = k * per, n = Math.Min(per, count - start);
            if (n <= 0) continue;
            var part = (GlyphInfo*)parts[k];
            if (part == null)
            {
                complete = false;
                continue;
            }
            long bytes = (long)sizeof(GlyphInfo) * n;
            Buffer.MemoryCopy(part, Glyphs + start, bytes, bytes);
            RL.MemFree(part);
        }
        if (!complete) throw new InvalidDataException($"{Path}: the glyphs do not rasterise");
    }

    void Pack()
    {
        Rectangle* recs = null;
        atlas = RL.GenImageFontAtlas(Glyphs, &recs, Codepoints.Length, Size, Padding, 0);
        Recs = recs;
        if (atlas.Data == null || recs == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
            throw new InvalidDataException($"{Path}: the glyphs do not pack into an atlas");
        AddMipmaps();
    }

    // box-filtered levels after the first, in the layout raylib uploads (each level after the one before)
    void AddMipmaps()
    {
        int w = atlas.Width, h = atlas.Height, levels = 1;
        long total = (long)w * h * 2;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * 2;
        }
        var data = (byte*)RL.MemAlloc((uint)total);
        Buffer.MemoryCopy(atlas.Data, data, total, (long)w * h * 2);
        var src = data;
        for (int l = 1; l < levels; l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var dst = src + (long)w * h * 2;
            int sw = w, sh = h;
            var from = (nint)src;
            var to = (nint)dst;
            Parallel.For(0, nh, y => Downsample((byte*)from, sw, sh, (byte*)to, nw, y));
            src = dst;
            w = nw;
            h = nh;
        }
        RL.MemFree(atlas.Data);
        atlas.Data = data;
        atlas.Mipmaps = levels;
    }

    static void Downsample(byte* src, int sw, int sh, byte* dst, int dw, int y)
    {
        int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
        var row0 = src + (long)y0 * sw * 2;
        var row1 = src + (long)y1 * sw * 2;
        var outRow = dst + (long)y * dw * 2;
        for (int x = 0; x < dw; x++)
        {
            int x0 = Math.Min(2 * x, sw - 1) * 2, x1 = Math.Min(2 * x + 1, sw - 1) * 2;
            outRow[2 * x] = (byte)((row0[x0] + row0[x1] + row1[x0] + row1[x1] + 2) >> 2);
            outRow[2 * x + 1] = (byte)((row0[x0 + 1] + row0[x1 + 1] + row1[x0 + 1] + row1[x1 + 1] + 2) >> 2);
        }
    }

    public void Dispose()
    {
        if (Glyphs != null) RL.UnloadFontData(Glyphs, Codepoints.Length);
        if (Recs != null) RL.MemFree(Recs);
        if (atlas.Data != null) RL.UnloadImage(atlas);
        Glyphs = null;
        Recs = null;
        atlas = default;
    }
}
