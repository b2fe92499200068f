using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// A font's vertical proportions, in ems: how far it rises above and falls below the baseline and the
/// gap it asks between lines. Read from the font file's 'head' and 'hhea' tables, the same numbers
/// raylib's rasteriser scales glyphs by.
/// </summary>
public readonly record struct VerticalMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Plausible proportions for a font whose file cannot be read (raylib's own font).</summary>
    public static readonly VerticalMetrics Fallback = new(0.8f, 0.2f, 0.2f);

    /// <summary>Ascent plus descent: the height raylib rasterises a glyph box to for a given pixel size.</summary>
    public float Extent => Ascent + Descent;

    public static VerticalMetrics Read(string file)
    {
        try { return Parse(File.ReadAllBytes(file)) ?? Fallback; }
        catch (IOException) { return Fallback; }
        catch (UnauthorizedAccessException) { return Fallback; }
    }

    /// <summary>The metrics of a TrueType or OpenType file, or null when it is not one or lacks the tables.</summary>
    public static VerticalMetrics? Parse(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length) return null;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length) return null;

        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        float ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        float descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        float lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        if (unitsPerEm <= 0 || ascender - descender <= 0) return null;
        return new VerticalMetrics(ascender / unitsPerEm, -descender / unitsPerEm, Math.Max(lineGap, 0) / unitsPerEm);
    }
}
