/*
 * Builds tiny font files in memory and checks the line metrics parsed from them. Font writes just
 * the fields these tests rely on, so each case can vary one value. Parse gives null for unusable
 * bytes, while Read falls back to a default.
 */
using System.Buffers.Binary;
using Engine.Raylib.Fonts;

namespace Desktop.Tests;

public class VerticalMetricsTests
{
    /// <summary>A font file with only a table directory, 'head' and 'hhea' (other tables first, as in real files).</summary>
    static byte[] Font(ushort unitsPerEm, short ascender, short descender, short lineGap)
    {
        // A 12-byte header, three 16-byte directory records, then 54 bytes of head and 36 of hhea.
        var file = new byte[12 + 3 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 3);
        void Record(int index, string tag, int offset)
        {
            var at = 12 + index * 16;
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at);
            // The checksum at +4 and the length at +12 stay zero.
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
        }
        const int head = 12 + 3 * 16, hhea = head + 54;
        Record(0, "cmap", 0);
        Record(1, "head", head);
        Record(2, "hhea", hhea);
        // The head table keeps its units per em at byte 18; hhea has its three values at bytes 4,
        // 6 and 8.
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(head + 18), unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(hhea + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(hhea + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(hhea + 8), lineGap);
        return file;
    }

    [Fact]
    public void Ascent_descent_and_gap_come_out_in_ems()
    {
        Assert.Equal(new VerticalMetrics(1f, 0.25f, 0f), VerticalMetrics.Parse(Font(1000, 1000, -250, 0)));
        // Each value is divided by the units per em and the descent loses its sign: 1536 / 2048 =
        // 0.75, 512 / 2048 = 0.25, 256 / 2048 = 0.125.
        Assert.Equal(new VerticalMetrics(0.75f, 0.25f, 0.125f), VerticalMetrics.Parse(Font(2048, 1536, -512, 256)));
    }

    [Fact]
    public void Files_that_are_not_fonts_or_lack_the_tables_give_nothing()
    {
        Assert.Null(VerticalMetrics.Parse([1, 2, 3]));
        Assert.Null(VerticalMetrics.Parse(Font(0, 800, -200, 0)));      // no units per em
        Assert.Null(VerticalMetrics.Parse(Font(1000, 0, 0, 0)));        // no height
        // The directory ends at byte 60, so it survives whole, but the units per em at byte 78 are
        // cut off.
        var truncated = Font(1000, 800, -200, 0)[..70];
        Assert.Null(VerticalMetrics.Parse(truncated));
        Assert.Equal(VerticalMetrics.Fallback, VerticalMetrics.Read("/nonexistent/font.ttf"));
    }
}
