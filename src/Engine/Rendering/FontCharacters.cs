using System.Buffers.Binary;

namespace Farsight.Engine.Rendering;

/// <summary>Reads which characters an OpenType or TrueType font file maps to glyphs (its cmap, formats 4 and 12).</summary>
public static class FontCharacters
{
    /// <summary>The codepoints the font has glyphs for; throws <see cref="InvalidDataException"/> for a file that is not a font.</summary>
    public static HashSet<int> Read(string path) => Read(File.ReadAllBytes(path), path);

    public static HashSet<int> Read(ReadOnlySpan<byte> font, string where)
    {
        // a cut or damaged file reads past its end somewhere: one clear error, not an index fault
        try { return ReadChecked(font, where); }
        catch (ArgumentOutOfRangeException) { throw new InvalidDataException($"{where}: the font file is cut short or damaged"); }
        catch (IndexOutOfRangeException) { throw new InvalidDataException($"{where}: the font file is cut short or damaged"); }
    }

    static HashSet<int> ReadChecked(ReadOnlySpan<byte> font, string where)
    {
        var result = new HashSet<int>();
        if (font.Length < 12) throw new InvalidDataException($"{where}: not a font file");
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        // a collection would need a face number, and the window host cannot load one anyway
        if (tag == 0x74746366) throw new InvalidDataException($"{where}: a font collection (.ttc), not a single font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            var rec = font.Slice(12 + i * 16, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) == 0x636D6170) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            // every table must lie inside the file, or the glyphs would be read from beyond its end
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]) + BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (end > font.Length) throw new InvalidDataException($"{where}: the font file is cut short ({font.Length} bytes, a table ends at {end})");
        }
        if (cmap < 0) throw new InvalidDataException($"{where}: the font has no character map");
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        for (int i = 0; i < subtables; i++)
        {
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(cmap + 4 + i * 8 + 4)..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            if (format == 4) ReadFormat4(font[offset..], result);
            else if (format == 12) ReadFormat12(font[offset..], result);
        }
        return result;
    }

    static void ReadFormat4(ReadOnlySpan<byte> t, HashSet<int> into)
    {
        int segs = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        int ends = 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + s * 2)..]);
            int rangeAt = ranges + s * 2;
            int range = BinaryPrimitives.ReadUInt16BigEndian(t[rangeAt..]);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeAt + range + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) into.Add(c);
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> t, HashSet<int> into)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (int g = 0; g < groups; g++)
        {
            var rec = t.Slice(16 + g * 12, 12);
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(rec);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            for (int c = start; c <= end; c++)
                if (glyph + (c - start) != 0) into.Add(c);
        }
    }
}
