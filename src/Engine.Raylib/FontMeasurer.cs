using Farsight.Engine.Ui;

namespace Farsight.Engine.Raylib;

/// <summary>Glyph advances of the window's font, so that UI texts wrap where they are drawn.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    readonly FontCache fonts;
    readonly float[] ascii = new float[128];

    public FontMeasurer(FontCache fonts)
    {
        this.fonts = fonts;
        for (int c = 32; c < 128; c++) ascii[c] = Measure(c);
    }

    public float Advance(char c, float fontSize) => (c < 128 ? ascii[c] : Measure(c)) * fontSize;

    // the same line height as headless runs, so layouts do not change between hosts
    public float LineHeight(float fontSize) => fontSize * 1.2f;

    unsafe float Measure(int c)
    {
        var font = fonts.Font;
        int i = fonts.GlyphIndex(c);
        var glyph = font.Glyphs[i];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        return advance / font.BaseSize;
    }
}
