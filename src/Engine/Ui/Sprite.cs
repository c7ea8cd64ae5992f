using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A picture for UI images: a PNG under content/sprites, named by file name. Its pixel size comes from the PNG
/// header. Nine-slice borders (left, bottom, right, top, in pixels) come from an optional text file beside it,
/// NAME.slice, holding the four numbers.
/// </summary>
[AssetFile("sprites", ".png")]
public sealed class Sprite : IAsset
{
    static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public Sprite(string name, string path)
    {
        Name = name;
        Path = path;
        (Width, Height) = ReadPngSize(path);
        var slice = System.IO.Path.ChangeExtension(path, ".slice");
        if (File.Exists(slice)) Border = ReadBorder(slice);
    }

    /// <summary>A sprite made in code (no file): tests and generated pictures.</summary>
    public Sprite(string name, int width, int height, Vector4 border = default)
    {
        Name = name;
        Path = "";
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    /// <summary>The PNG file ("" for a sprite made in code).</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top (zero: not sliced).</summary>
    public Vector4 Border { get; }
    public bool HasBorder => Border != Vector4.Zero;

    public Vector2 Size => new(Width, Height);

    public override string ToString() => $"Sprite({Name} {Width}x{Height})";

    static (int, int) ReadPngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
        {
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new ContentException($"{path}: too short for a PNG");
            if (head[..8].SequenceEqual(PngSignature)) CheckChunks(f, path);
        }
        if (!head[..8].SequenceEqual(PngSignature)) throw new ContentException($"{path}: not a PNG file");
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new ContentException($"{path}: PNG has no IHDR header first");
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (w <= 0 || h <= 0) throw new ContentException($"{path}: PNG size {w}x{h} is not valid");
        return (w, h);
    }

    // the chunk lengths must lead to the closing IEND inside the file: a cut file is found at load, not when
    // the window first draws it (the pixels are not decoded here)
    static void CheckChunks(FileStream f, string path)
    {
        Span<byte> chunk = stackalloc byte[8];
        long at = 8;
        while (true)
        {
            f.Position = at;
            if (f.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) < 8)
                throw new ContentException($"{path}: the PNG is cut short ({f.Length} bytes, no IEND chunk)");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(chunk);
            at += 12L + length;
            if (at > f.Length) throw new ContentException($"{path}: the PNG is cut short ({f.Length} bytes, a chunk runs past the end)");
            if (chunk[4] == 'I' && chunk[5] == 'E' && chunk[6] == 'N' && chunk[7] == 'D') return;
        }
    }

    static Vector4 ReadBorder(string file)
    {
        var parts = File.ReadAllText(file).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            throw new ContentException($"{file}: a slice file holds four numbers (left bottom right top), found {parts.Length}");
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || v[i] < 0f)
                throw new ContentException($"{file}: '{parts[i]}' is not a border size in pixels");
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
