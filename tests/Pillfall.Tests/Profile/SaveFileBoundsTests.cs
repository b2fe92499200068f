/*
 * Builds the largest record over the shipped campaign data, turns it into bytes and measures their
 * length, record count and nesting depth against the limits in SaveFileFormat. The same bytes are
 * then read back and the level and sidekick counts compared.
 */
using Pillfall.Tests.Data;
using Serializable;
using Serializable.Nrbf;
using Xunit.Abstractions;

namespace Pillfall.Tests.Profile;

/// <summary>The limits a save file is held to leave the largest profile the game can make far inside them.</summary>
public sealed class SaveFileBoundsTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Length and record count times this factor must stay within their limits, so a limit of 8000
    /// would allow 1000. Depth is not multiplied; it only has to stay below its limit.
    /// </summary>
    const int Margin = 8;

    readonly GameDataScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_largest_profile_fits_many_times_over_and_reads_back()
    {
        scope.LoadShippedRoot();
        var record = SaveProfiles.LargestRecord();
        byte[] content = SaveFileFormat.ToBytes(record);

        var size = NrbfStreamCheck.Check(content, SaveFileFormat.Limits);
        output.WriteLine($"largest profile: {content.Length} bytes, {size.Records} records, {size.Depth} deep; "
            + $"a played one: {SaveProfiles.Bytes(SaveProfiles.Played()).Length} bytes");

        Assert.True(content.Length * Margin <= SaveFileFormat.MaxLength, $"{content.Length} bytes");
        Assert.True(size.Records * Margin <= SaveFileFormat.Limits.MaxRecords, $"{size.Records} records");
        Assert.True(size.Depth < SaveFileFormat.Limits.MaxDepth, $"{size.Depth} deep");
        var read = SaveFileFormat.Read(content);
        Assert.Equal(SaveProfiles.CampaignLevels, read.unlockedLevels!.Count);
        Assert.Equal(record.sidekickInfo!.Count, read.sidekickInfo!.Count);
    }
}
