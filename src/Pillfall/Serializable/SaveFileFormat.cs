using Serializable.Nrbf;

namespace Serializable;

/// <summary>The save file's content: one binary object graph rooted at the saved profile record.</summary>
public static class SaveFileFormat
{
    public static void Write(Stream destination, SerializedPlayerData record) =>
        NrbfGraphWriter.Write(destination, record, SaveFileLayout.Root);

    public static byte[] ToBytes(SerializedPlayerData record) => NrbfGraphWriter.ToBytes(record, SaveFileLayout.Root);

    /// <summary>
    /// The longest content a save file may have. The largest profile the game can make (every
    /// level, sidekick and achievement, with teams and full counts) takes about 20 KB; this leaves
    /// room for a campaign several times as long.
    /// </summary>
    public const int MaxLength = 256 * 1024;

    /// <summary>
    /// What a save file may hold, checked before it is decoded: the largest profile has about 1,000
    /// records nested one deep (the enumeration values inside their objects), and no list of the
    /// game comes near the longest array.
    /// </summary>
    public static readonly NrbfLimits Limits = new(MaxRecords: 16_384, MaxDepth: 3, MaxArrayLength: NrbfGraphReader.MaxListLength);

    /// <summary>The record the content holds; <see cref="NrbfFormatException"/> when it is damaged.</summary>
    public static SerializedPlayerData Read(byte[] content)
    {
        if (content.Length > MaxLength)
            throw new NrbfFormatException($"{content.Length} bytes, more than a save file can hold ({MaxLength})");
        NrbfStreamCheck.Check(content, Limits);
        using var stream = new MemoryStream(content, writable: false);
        var record = NrbfGraphReader.Read(stream, SaveFileLayout.Root);
        if (stream.Position != stream.Length)
            throw new NrbfFormatException($"{stream.Length - stream.Position} bytes follow the end of the profile");
        return record;
    }
}
