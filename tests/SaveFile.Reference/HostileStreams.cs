using System.Text;

namespace SaveFile.Reference;

/// <summary>
/// Save files made to cost the loader as much as possible, written byte by byte: a chain of
/// class records each inline in the one before, and a real profile padded with records that
/// nothing refers to.
/// </summary>
public static class HostileStreams
{
    const string Library = "Pillfall, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// A root whose one member holds a record inline, whose member holds another, and so on
    /// until the stream is about <paramref name="length"/> bytes long.
    /// </summary>
    public static byte[] DeepInline(int length)
    {
        var output = new MemoryStream(length + 256);
        using var writer = new BinaryWriter(output, Encoding.UTF8);
        Header(writer);
        writer.Write((byte)12); // the library, id 2
        writer.Write(2);
        writer.Write(Library);
        ClassWithOneMember(writer, 1, "Serializable.SerializedPlayerData");
        ClassWithOneMember(writer, -3, "Serializable.Nest");
        for (int id = -4; output.Length < length - 2; id--)
        {
            writer.Write((byte)1); // a record of the nest's class, its member inline next
            writer.Write(id);
            writer.Write(-3);
        }
        writer.Write((byte)10); // the last member is null
        writer.Write((byte)11);
        writer.Flush();
        return output.ToArray();
    }

    /// <summary>
    /// A real saved stream with about <paramref name="extra"/> bytes of strings that nothing refers
    /// to slipped in before its end.
    /// </summary>
    public static byte[] UnreferencedRecords(byte[] saved, int extra)
    {
        int length = saved.Length + extra;
        var output = new MemoryStream(length + 256);
        using var writer = new BinaryWriter(output, Encoding.UTF8);
        writer.Write(saved.AsSpan(0, saved.Length - 1)); // all but the end marker
        for (int id = 1_000_000; output.Length < length - 1; id++)
        {
            writer.Write((byte)6);
            writer.Write(id);
            writer.Write("unused");
        }
        writer.Write((byte)11);
        writer.Flush();
        return output.ToArray();
    }

    static void Header(BinaryWriter writer)
    {
        writer.Write((byte)0);
        writer.Write(1);  // the root's id
        writer.Write(-1); // no header object
        writer.Write(1);
        writer.Write(0);
    }

    /// <summary>A class record of the game's library with one member "next" of the nest's class.</summary>
    static void ClassWithOneMember(BinaryWriter writer, int id, string name)
    {
        writer.Write((byte)5);
        writer.Write(id);
        writer.Write(name);
        writer.Write(1);
        writer.Write("next");
        writer.Write((byte)4); // of a class of a library
        writer.Write("Serializable.Nest");
        writer.Write(2);
        writer.Write(2); // the class's library
    }
}
