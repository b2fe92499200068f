/*
 * Writes sample records to bytes, reads them back and compares the results. Dump turns a record
 * into text by recursing through public instance fields, so it needs a graph without cycles. That
 * text shows values only: two equal teams look alike whether or not they are one object, and list
 * capacity is absent. A separate test therefore checks identity and capacity directly.
 */
extern alias reference;
using System.Collections;
using System.Globalization;
using System.Reflection;
using reference::SaveFile.Reference;
using Serializable;

namespace SaveFile.Tests;

public class RoundTripTests
{
    /// <summary>Every public field, deep, lists by content: two records dump alike when they hold the same values.</summary>
    static string Dump(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IList list => $"[{string.Join(",", list.Cast<object?>().Select(Dump))}]",
        Enum or ValueType => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => $"{{{string.Join(",", value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => $"{f.Name}={Dump(f.GetValue(value))}"))}}}",
    };

    public static TheoryData<string> Samples => ["rich", "fresh", "sparse", "full"];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Reads_back_every_field_it_wrote(string sample)
    {
        var record = sample switch
        {
            "rich" => SampleProfiles.Rich(),
            "fresh" => SampleProfiles.Fresh(),
            "sparse" => SampleProfiles.Sparse(),
            _ => SampleProfiles.Full(),
        };

        var copy = SaveFileFormat.Read(SaveFileFormat.ToBytes(record));

        Assert.Equal(Dump(record), Dump(copy));
    }

    [Fact]
    public void Keeps_shared_objects_shared_absent_teams_absent_and_list_capacities()
    {
        var record = SampleProfiles.Rich();

        var copy = SaveFileFormat.Read(SaveFileFormat.ToBytes(record));

        var levels = copy.unlockedLevels!;
        Assert.Null(levels[0].team);
        // Levels 2 and 4 must share one team object and 5 and 6 another. The NotSame check catches
        // a reader that merges both pairs into one.
        Assert.Same(levels[2].team, levels[4].team);
        Assert.Same(levels[5].team, levels[6].team);
        Assert.NotSame(levels[2].team, levels[5].team);
        // Capacity can exceed the element count, so matching contents would not prove it survived.
        Assert.Equal(record.sidekickInfo!.Capacity, copy.sidekickInfo!.Capacity);
        Assert.Equal(record.inventory!.boosters.Capacity, copy.inventory!.boosters.Capacity);
    }

    [Fact]
    public void A_saved_copy_of_a_loaded_file_loads_the_same()
    {
        var once = SaveFileFormat.Read(SaveFileFormat.ToBytes(SampleProfiles.Rich()));

        // Here the writer's input is a record built by the reader, not by SampleProfiles.
        var twice = SaveFileFormat.Read(SaveFileFormat.ToBytes(once));

        Assert.Equal(Dump(once), Dump(twice));
    }
}
