/*
 * Encodes packed RGB bytes as a PNG in memory: Rgb lays out and compresses the rows, and Chunk
 * frames each block with its length and checksum.
 */
using System.IO.Compression;

namespace Farsight.Tools.FigureGen;

/// <summary>A minimal PNG writer for small generated pictures (8-bit RGB, no filtering).</summary>
static class Png
{
    public static byte[] Rgb(int width, int height, byte[] rgb)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, 0 for none, so a row of 2 pixels takes 1 + 6 = 7
            // bytes.
            raw.WriteByte(0);
            raw.Write(rgb, y * width * 3, width * 3);
        }
        using var packed = new MemoryStream();
        // Closing the stream writes the final data, so it must happen before packed is read; the
        // true leaves packed open.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, true)) raw.WriteTo(z);
        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        // Eight bits per sample and colour type 2, RGB; the last three header bytes stay 0.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        // The checksum covers type and data but not the length, so the first four bytes are
        // skipped.
        foreach (var b in head.AsSpan(4).ToArray().Concat(data))
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        var tail = new byte[4];
        BigEndian(tail, 0, ~crc);
        s.Write(tail);
    }
}
