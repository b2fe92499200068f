using System.IO.Compression;
using System.Numerics;
using System.Text;
using Engine.Resources;

namespace Pillfall.Content.Caching;

/// <summary>
/// A drawn picture as bytes: its name, size, pivot and nine-slice borders, then its pixels packed
/// with a fast deflate (the art is flat colour with soft edges: a few times smaller, and read back
/// much faster than it is drawn).
/// </summary>
public static class SpriteCodec
{
    /// <summary>Larger than any picture the game draws: a size past it is damage, not a picture.</summary>
    const int MaxSide = 8192;

    public static byte[] Encode(Sprite sprite)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(sprite.Name);
            writer.Write(sprite.Width);
            writer.Write(sprite.Height);
            writer.Write(sprite.Pivot.X);
            writer.Write(sprite.Pivot.Y);
            writer.Write(sprite.Border.X);
            writer.Write(sprite.Border.Y);
            writer.Write(sprite.Border.Z);
            writer.Write(sprite.Border.W);
        }
        using (var packed = new DeflateStream(stream, CompressionLevel.Fastest, leaveOpen: true)) packed.Write(sprite.Pixels);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Sprite Decode(byte[] bytes)
    {
        try
        {
            return Read(bytes);
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("A kept picture is cut short.", e);
        }
    }

    static Sprite Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        var name = reader.ReadString();
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            throw new InvalidDataException("A kept picture has an impossible size.");
        // Only the packed pixels are kept (a few times smaller): they are unpacked straight into the
        // upload when the picture is first drawn. Unpacked once here all the same, a chunk at a time,
        // so a picture that is not whole is refused now rather than at its first draw.
        var packed = new ArraySegment<byte>(bytes, (int)stream.Position, bytes.Length - (int)stream.Position);
        var size = width * height * 4;
        CheckWhole(packed, size);
        return new Sprite(name, width, height, rgba => Unpack(packed, rgba)) { Pivot = pivot, Border = border };
    }

    static void CheckWhole(ArraySegment<byte> packed, int size)
    {
        Span<byte> chunk = stackalloc byte[16 * 1024];
        using var unpacked = Unpacking(packed);
        for (var left = size; left > 0;)
        {
            var read = unpacked.Read(chunk[..Math.Min(chunk.Length, left)]);
            if (read == 0) throw new InvalidDataException("A kept picture is cut short.");
            left -= read;
        }
        if (unpacked.ReadByte() != -1) throw new InvalidDataException("A kept picture has more pixels than its size.");
    }

    static void Unpack(ArraySegment<byte> packed, Span<byte> rgba)
    {
        using var unpacked = Unpacking(packed);
        unpacked.ReadExactly(rgba);
    }

    /// <summary>
    /// Loads the native inflate library now rather than at the first kept picture. Loading a native
    /// library takes a lock of the whole process, and the window's opening holds it for tens of
    /// milliseconds while the graphics driver loads: a worker reading the first pictures then would wait.
    /// </summary>
    public static void LoadInflater()
    {
        // A deflate stream of one empty final block.
        using var empty = Unpacking(new ArraySegment<byte>([3, 0]));
        empty.ReadByte();
    }

    static DeflateStream Unpacking(ArraySegment<byte> packed) =>
        new(new MemoryStream(packed.Array!, packed.Offset, packed.Count, writable: false), CompressionMode.Decompress);
}
