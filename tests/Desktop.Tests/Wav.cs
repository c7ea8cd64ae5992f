/*
 * Builds the WAV header and a sine tone in memory, so that sound tests need no recorded file.
 */
namespace Farsight.Desktop.Tests;

/// <summary>Makes small 16-bit mono WAV files for sound tests.</summary>
internal static class Wav
{
    public static byte[] Sine(float hertz, float seconds, int rate)
    {
        int frames = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 of header and two for each frame.
        w.Write(36 + frames * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        // A peak of 8000 stays well inside the 16-bit limit of 32767.
        for (int i = 0; i < frames; i++) w.Write((short)(MathF.Sin(i * hertz * MathF.Tau / rate) * 8000));
        w.Flush();
        return ms.ToArray();
    }
}
