/*
 * Collects the stream's bytes in one growing array. Each primitive write gets room from Reserve,
 * fills it, then advances length itself; the other writes build on those.
 */
using System.Buffers.Binary;
using System.Text;

namespace Serializable.Nrbf;

/// <summary>A growing little-endian byte buffer: the stream is built in memory, then written in one go.</summary>
internal sealed class NrbfOutput(int initialCapacity = 16 * 1024)
{
    byte[] buffer = new byte[initialCapacity];
    int length;

    /// <summary>
    /// A view of the current array, not a copy: take it after the last write, since later growth
    /// moves the bytes to a new array.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Byte(byte value)
    {
        Reserve(1)[0] = value;
        length++;
    }

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        length += 4;
    }

    public void Single(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
        length += 4;
    }

    public void Int32s(ReadOnlySpan<int> values)
    {
        var span = Reserve(values.Length * 4);
        // On little-endian machines the memory layout already matches the stream, so the whole
        // block is copied at once.
        if (BitConverter.IsLittleEndian) System.Runtime.InteropServices.MemoryMarshal.AsBytes(values).CopyTo(span);
        else for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], values[i]);
        length += values.Length * 4;
    }

    /// <summary>A length-prefixed string: its UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void String(string value)
    {
        int byteCount = Encoding.UTF8.GetByteCount(value);
        // Low groups go first, with the high bit set while more follow: 300 gives 0xAC, 0x02.
        for (uint rest = (uint)byteCount; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                Byte((byte)rest);
                break;
            }
            Byte((byte)(rest | 0x80));
        }
        Encoding.UTF8.GetBytes(value, Reserve(byteCount));
        length += byteCount;
    }

    Span<byte> Reserve(int count)
    {
        // Doubling keeps repeated small writes cheap; length + count wins when one write needs
        // more than that.
        if (buffer.Length - length < count)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        return buffer.AsSpan(length, count);
    }
}
