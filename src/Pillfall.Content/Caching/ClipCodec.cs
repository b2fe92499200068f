/*
 * Turns a sound clip into one flat byte array and back; Decode reads the fields in exactly the
 * order Encode writes them, so both must change together.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine.Resources;

namespace Pillfall.Content.Caching;

/// <summary>A sound clip as bytes: its name, sample rate and samples (little-endian floats).</summary>
public static class ClipCodec
{
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(clip.Name);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Samples.Length);
            writer.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole clip.</exception>
    public static AudioClip Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        var name = reader.ReadString();
        var rate = reader.ReadInt32();
        var count = reader.ReadInt32();
        var rest = bytes.Length - reader.BaseStream.Position;
        // Checked before allocating, so a damaged count can't size the array: 3 samples need
        // exactly 12 bytes left. The long product keeps a count of 1073741824 from wrapping to 0.
        if (rate <= 0 || count < 0 || rest != (long)count * sizeof(float))
            throw new InvalidDataException("A kept sound clip is not whole.");
        var samples = new float[count];
        // One read fills the array, since the check above proved that exactly these bytes remain
        // in memory.
        reader.Read(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new AudioClip(name, rate, samples);
    }
}
