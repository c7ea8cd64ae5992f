/*
 * Reads the first 24 bytes of a file, checks that they open a PNG, and returns the width and
 * height stored there.
 */
using System.Buffers.Binary;
using Farsight.Engine.Content;

namespace Farsight.Engine.Rendering;

/// <summary>Reads the pixel size from a PNG header without decoding the picture.</summary>
internal static class PngSize
{
    public static (int Width, int Height) Read(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
        {
            if (f.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) throw new ContentException($"{path}: not a PNG file (too short)");
        }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        // The chunk type sits at 12, after the 8-byte signature and a 4-byte length, so width
        // starts at 16 and height at 20.
        if (!head[..8].SequenceEqual(signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new ContentException($"{path}: not a PNG file");
        int w = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        int h = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        // A stored size above int.MaxValue reads as negative and is refused here with zero.
        if (w <= 0 || h <= 0) throw new ContentException($"{path}: PNG of size {w}x{h}");
        return (w, h);
    }
}
