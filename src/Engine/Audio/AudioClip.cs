using System.Buffers.Binary;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Audio;

/// <summary>
/// A sound: a WAV file under content/sounds, named by file name. Its length, rate and channels come from the
/// file's header; the samples stay on disk for the audio output to load.
/// </summary>
[AssetFile("sounds", ".wav")]
public sealed class AudioClip : IAsset
{
    public AudioClip(string name, string path)
    {
        Name = name;
        Path = path;
        (Frequency, Channels, Samples) = ReadWavHeader(path);
        Length = Frequency > 0 ? (float)((double)Samples / Frequency) : 0f;
    }

    /// <summary>A clip made in code (no file), of a given length: tests and generated sounds.</summary>
    public AudioClip(string name, float lengthSeconds, int frequency = 44100, int channels = 1)
    {
        Name = name;
        Path = "";
        Frequency = frequency;
        Channels = channels;
        Samples = (long)Math.Round(Math.Max(0f, lengthSeconds) * (double)frequency);
        Length = Math.Max(0f, lengthSeconds);
    }

    public string Name { get; }
    /// <summary>The WAV file ("" for a clip made in code).</summary>
    public string Path { get; }
    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }
    public int Channels { get; }
    /// <summary>Sample frames (one per channel group).</summary>
    public long Samples { get; }

    public override string ToString() => $"AudioClip({Name} {Length:0.###}s)";

    static (int rate, int channels, long frames) ReadWavHeader(string path)
    {
        using var f = File.OpenRead(path);
        Span<byte> b = stackalloc byte[12];
        if (!ReadExactly(f, b)) throw new ContentException($"{path}: too short for a WAV file");
        if (b[0] != 'R' || b[1] != 'I' || b[2] != 'F' || b[3] != 'F' || b[8] != 'W' || b[9] != 'A' || b[10] != 'V' || b[11] != 'E')
            throw new ContentException($"{path}: not a RIFF/WAVE file");
        int rate = 0, channels = 0, blockAlign = 0;
        bool haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (ReadExactly(f, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            bool isFmt = chunk[0] == 'f' && chunk[1] == 'm' && chunk[2] == 't' && chunk[3] == ' ';
            bool isData = chunk[0] == 'd' && chunk[1] == 'a' && chunk[2] == 't' && chunk[3] == 'a';
            if (isFmt)
            {
                if (size < 16 || !ReadExactly(f, fmt)) throw new ContentException($"{path}: WAV format chunk is too short");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                if (channels <= 0 || rate <= 0 || blockAlign <= 0)
                    throw new ContentException($"{path}: WAV format has {channels} channels at {rate} Hz, block {blockAlign}");
                haveFormat = true;
                f.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (isData)
            {
                if (!haveFormat) throw new ContentException($"{path}: WAV data comes before its format");
                // a streaming writer may leave the size unset; take what the file holds
                long available = f.Length - f.Position;
                long bytes = size == 0 || size == uint.MaxValue || size > available ? available : size;
                return (rate, channels, bytes / blockAlign);
            }
            else f.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new ContentException($"{path}: WAV file has no data chunk");
    }

    static bool ReadExactly(Stream s, Span<byte> buffer) => s.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
}
