using Farsight.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The CJK font at one raster size with every character the file has (a few thousand load in well under a
/// tenth of a second). Without a font file, raylib's own font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int RasterSize = 48;

    int[] codepoints = new int[256];
    Font font;
    bool owned;

    public FontCache(string? path, Core.Logger log)
    {
        font = RL.GetFontDefault();
        if (path == null) return;
        int[] all;
        try { all = FontCharacters.Read(path).Where(c => c >= 32).Order().ToArray(); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"font {path}: {e.Message}; texts use raylib's own font");
            return;
        }
        var loaded = RL.LoadFontEx(path, RasterSize, all, all.Length);
        // NOTE: raylib falls back to its own font without a word when a file does not load
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == font.Texture.Id || loaded.GlyphCount < all.Length / 2)
        {
            log.Error($"font {path} did not load ({loaded.GlyphCount} glyphs); texts use raylib's own font");
            return;
        }
        font = loaded;
        owned = true;
        // small HUD texts sample the atlas far below its raster size: mipmaps keep them from shimmering
        var atlas = font.Texture;
        RL.GenTextureMipmaps(ref atlas);
        font.Texture = atlas;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    public Font Font => font;
    /// <summary>Glyphs in the loaded font.</summary>
    public int GlyphCount => font.GlyphCount;

    /// <summary>Codepoints of a text into a reused buffer (no allocation once it is large enough).</summary>
    public ReadOnlySpan<int> Codepoints(string text)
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
