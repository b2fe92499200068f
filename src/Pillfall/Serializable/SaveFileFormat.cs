using Serializable.Nrbf;

namespace Serializable;

/// <summary>The save file's content: one binary object graph rooted at the saved profile record.</summary>
public static class SaveFileFormat
{
    public static void Write(Stream destination, SerializedPlayerData record) =>
        NrbfGraphWriter.Write(destination, record, SaveFileLayout.Root);

    public static byte[] ToBytes(SerializedPlayerData record) => NrbfGraphWriter.ToBytes(record, SaveFileLayout.Root);

    /// <summary>The record the content holds; <see cref="NrbfFormatException"/> when it is damaged.</summary>
    public static SerializedPlayerData Read(byte[] content)
    {
        using var stream = new MemoryStream(content, writable: false);
        var record = NrbfGraphReader.Read(stream, SaveFileLayout.Root);
        if (stream.Position != stream.Length)
            throw new NrbfFormatException($"{stream.Length - stream.Position} bytes follow the end of the profile");
        return record;
    }
}
