/*
 * Writes the 44-byte RIFF header and then the samples, relying on BinaryWriter's little-endian
 * output.
 */
using Engine.Resources;

namespace Pillfall.Content.Review;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
public static class WaveFile
{
    public static void Write(string file, AudioClip clip)
    {
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream);
        var dataBytes = clip.Samples.Length * 2;
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
