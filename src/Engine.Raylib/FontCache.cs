using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The CJK font at one raster size with every character the file has, in one mipmapped atlas made off the main
/// thread (see <see cref="GlyphRaster"/>). Without a font file, raylib's own font.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    public const int RasterSize = 48;
    const int Padding = 4;
    // rlgl's texture parameter for the level-of-detail bias, its value in hundredths
    const int MipmapBiasHundredths = 0x4000;

    int[] codepoints = new int[256];
    // ascending codepoints of the atlas, glyph i being codepoint i; null for raylib's own font
    int[]? sorted;
    int fallback;
    Font font;
    bool owned;

    /// <summary>Starts rasterising the font's glyphs on worker threads (null without a font file).</summary>
    public static Task<GlyphRaster>? Start(string? path)
        => path == null ? null : Task.Run(() => GlyphRaster.Make(path, RasterSize, Padding));

    /// <summary>Loads the rasterised font into the GPU (the window must be open); a font that fails leaves <see cref="Problem"/>.</summary>
    public FontCache(Task<GlyphRaster>? pending)
    {
        font = RL.GetFontDefault();
        if (pending == null) return;
        GlyphRaster raster;
        try { raster = pending.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Problem = $"font: {e.Message}; texts use raylib's own font";
            return;
        }
        using (raster)
        {
            // the atlas comes with its mipmaps: small HUD texts sample it far below its raster size
            var texture = RL.LoadTextureFromImage(raster.Atlas);
            if (texture.Id == 0)
            {
                Problem = $"font {raster.Path}: its atlas does not load; texts use raylib's own font";
                return;
            }
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
            // thin CJK strokes fade to grey in the averaged levels: sample one level sharper than the size asks
            Rlgl.TextureParameters(texture.Id, MipmapBiasHundredths, -100);
            var (glyphs, recs) = raster.Take();
            font = new Font
            {
                BaseSize = raster.Size,
                GlyphCount = raster.Codepoints.Length,
                GlyphPadding = raster.Padding,
                Texture = texture,
                Recs = (Rectangle*)recs,
                Glyphs = (GlyphInfo*)glyphs,
            };
            sorted = raster.Codepoints;
            owned = true;
        }
        int q = Array.BinarySearch(sorted, '?');
        fallback = q >= 0 ? q : 0;
    }

    /// <summary>Why the font file is not the one drawn with (for the log), or null.</summary>
    public string? Problem { get; }

    public Font Font => font;
    /// <summary>Glyphs in the loaded font.</summary>
    public int GlyphCount => font.GlyphCount;

    /// <summary>The glyph of a codepoint ('?' when the font lacks it), without raylib's linear search.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (sorted == null) return RL.GetGlyphIndex(font, codepoint);
        int i = Array.BinarySearch(sorted, codepoint);
        return i >= 0 ? i : fallback;
    }

    /// <summary>Codepoints of a text into a reused buffer (no allocation once it is large enough).</summary>
    public ReadOnlySpan<int> Codepoints(ReadOnlySpan<char> text)
    {
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            codepoints[n++] = c;
        }
        return codepoints.AsSpan(0, n);
    }

    public void Dispose()
    {
        if (owned) RL.UnloadFont(font);
        owned = false;
    }
}
