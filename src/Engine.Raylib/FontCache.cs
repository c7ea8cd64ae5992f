using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The CJK font at one raster size, holding the glyphs asked for so far: a text with a character not yet
/// rastered reloads the font with it (rare after the first screens). Without a font file, raylib's own font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int RasterSize = 48;

    readonly string? path;
    readonly HashSet<int> loaded = new();
    readonly List<int> missing = new();
    int[] codepoints = new int[256];
    Font font;
    bool owned;

    public FontCache(string? path, IEnumerable<int> initial)
    {
        this.path = path;
        for (int c = 32; c < 127; c++) loaded.Add(c);
        foreach (var c in initial) if (c >= 32) loaded.Add(c);
        Reload();
    }

    public Font Font => font;
    /// <summary>Glyphs in the loaded font (raylib's own font has 95: a sign the file did not load).</summary>
    public int GlyphCount => font.GlyphCount;
    public int Reloads { get; private set; }

    /// <summary>Makes sure every character of the text is rastered.</summary>
    public void Require(string text)
    {
        if (path == null) return;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            if (c >= 32 && !loaded.Contains(c)) missing.Add(c);
        }
        if (missing.Count == 0) return;
        foreach (var c in missing) loaded.Add(c);
        missing.Clear();
        Reload();
    }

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

    void Reload()
    {
        if (path == null)
        {
            font = RL.GetFontDefault();
            return;
        }
        if (owned) RL.UnloadFont(font);
        var list = loaded.ToArray();
        font = RL.LoadFontEx(path, RasterSize, list, list.Length);
        owned = font.Texture.Id != RL.GetFontDefault().Texture.Id;
        if (owned) RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Reloads++;
    }

    public void Dispose()
    {
        if (owned) RL.UnloadFont(font);
        owned = false;
    }
}
