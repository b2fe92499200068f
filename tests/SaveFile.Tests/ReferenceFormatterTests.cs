/*
 * Serializes each named sample record twice, once through ReferenceGraph and once through
 * SaveFileFormat.ToBytes, and requires identical bytes. Sample maps a theory name to its profile,
 * with "full" reached through the default arm. On failure, Hex prints both arrays around the first
 * difference.
 */
extern alias reference;
using reference::SaveFile.Reference;
using Serializable;

namespace SaveFile.Tests;

/// <summary>Our writer and the standard binary formatter write the same bytes for the same graph.</summary>
public class ReferenceFormatterTests
{
    public static TheoryData<string> Samples => ["rich", "fresh", "sparse", "full"];

    static SerializedPlayerData Sample(string name) => name switch
    {
        "rich" => SampleProfiles.Rich(),
        "fresh" => SampleProfiles.Fresh(),
        "sparse" => SampleProfiles.Sparse(),
        _ => SampleProfiles.Full(),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Writes_the_bytes_of_the_standard_formatter(string sample)
    {
        var record = Sample(sample);
        byte[] expected = ReferenceGraph.Serialize(ReferenceGraph.From(record));

        byte[] actual = SaveFileFormat.ToBytes(record);

        int mismatch = actual.AsSpan().CommonPrefixLength(expected);
        // The prefix alone would accept extra bytes after a full match, so the lengths must agree
        // too.
        Assert.True(mismatch == expected.Length && actual.Length == expected.Length,
            $"first difference at byte {mismatch} of {expected.Length} (ours {actual.Length}):\n"
            + $"expected …{Hex(expected, mismatch)}\nactual   …{Hex(actual, mismatch)}");
    }

    /// <summary>
    /// Shows up to 24 bytes starting 8 before the difference: from 100 gives bytes 92 to 115.
    /// </summary>
    static string Hex(byte[] bytes, int from) =>
        Convert.ToHexString(bytes, Math.Max(0, from - 8), Math.Min(bytes.Length - Math.Max(0, from - 8), 24));
}
