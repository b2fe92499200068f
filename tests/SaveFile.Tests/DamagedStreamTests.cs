/*
 * Gives SaveFileFormat.Read streams that are cut, random, altered or built by hand, and checks
 * that each outcome is a record or an NrbfFormatException. Most tests go through Damaged, which
 * demands that exception and returns it so the message can be checked. Some start from the bytes
 * of a sample record and spoil them; others put a stream together from members and shapes, which
 * allows a well-formed graph with the wrong content. The older-record test sets the other bound:
 * members may be missing without the stream being damaged.
 */
extern alias reference;
using reference::SaveFile.Reference;
using Level.Items;
using Serializable;
using Serializable.Nrbf;
using Singletons;
using static SaveFile.Tests.TamperedStreams;

namespace SaveFile.Tests;

/// <summary>Whatever the bytes, reading gives a record or says the file is damaged; nothing else escapes.</summary>
public class DamagedStreamTests
{
    /// <summary>
    /// Shared by several tests, so its content must stay unchanged: they work on a slice, which
    /// copies, or on a clone.
    /// </summary>
    static readonly byte[] Valid = SaveFileFormat.ToBytes(SampleProfiles.Rich());

    /// <summary>
    /// Assert.Throws accepts this exact type only, so any other exception, even a derived one,
    /// fails the test.
    /// </summary>
    static NrbfFormatException Damaged(byte[] content) =>
        Assert.Throws<NrbfFormatException>(() => SaveFileFormat.Read(content));

    [Fact]
    public void Every_truncation_is_damaged()
    {
        // Starts at 1 because an empty file counts as holding no record, not as damage, and stops
        // one byte short of the whole stream, which is readable.
        for (int length = 1; length < Valid.Length; length++)
            Damaged(Valid[..length]);
    }

    [Fact]
    public void Random_bytes_are_damaged()
    {
        // The fixed seed gives the same contents on each run, so a failure can be repeated.
        var random = new Random(1234);
        for (int i = 0; i < 300; i++)
        {
            // Lengths run from 1 to 1999. A content shorter than the 23 bytes copied below takes
            // only as many as fit.
            var content = new byte[random.Next(1, 2000)];
            random.NextBytes(content);
            // Half of them start as a real stream does, to get past the header.
            if (i % 2 == 0) Valid.AsSpan(0, Math.Min(content.Length, 23)).CopyTo(content);
            Damaged(content);
        }
    }

    [Fact]
    public void A_changed_byte_anywhere_reads_or_is_damaged()
    {
        // The first pattern flips all eight bits and the second only the lowest, so 0x05 becomes
        // 0xFA and then 0x04: a wild value and a near one.
        foreach (byte pattern in new byte[] { 0xFF, 0x01 })
        {
            for (int at = 0; at < Valid.Length; at++)
            {
                var content = (byte[])Valid.Clone();
                content[at] ^= pattern;
                try
                {
                    // The result is ignored, since a change inside a number may well give another
                    // valid record. An exception of any other type passes the catch and fails the
                    // test.
                    SaveFileFormat.Read(content);
                }
                catch (NrbfFormatException)
                {
                }
            }
        }
    }

    /// <summary>
    /// The cases are well-formed streams with one thing wrong, such as the right class name under
    /// another library, or a count of 5 over an array of 2. The last is a complete stream with a
    /// single extra byte.
    /// </summary>
    public static TheoryData<string, byte[]> ForeignStreams => new()
    {
        { "another root class", Root("Serializable.Exploit", SaveFileLayout.GameLibrary, Required) },
        { "the root's class from another library", Root("Serializable.SerializedPlayerData", new NrbfLibrary("Evil, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"), Required) },
        { "a foreign class in a member", Root([.. Required, Object("inventory", Shape("System.Windows.Data.ObjectDataProvider", SaveFileLayout.GameLibrary))]) },
        { "a member of the wrong type", Root(Int32("currentLevel", 0), new Member("loginCount", NrbfMemberType.String, w => w.String("1"))) },
        { "an unknown member", Root([.. Required, Int32("cheat", 1)]) },
        { "a required member missing", Root(Int32("loginCount", 1)) },
        { "a list of another class", Root([.. Required, List("sidekickInfo", [new LevelData(3)], SaveFileLayout.Level)]) },
        { "a list longer than its array", Root([.. Required, Object("inventory", Inventory(Int32List(items: 2, size: 5)))]) },
        { "a list of negative length", Root([.. Required, Object("inventory", Inventory(Int32List(items: 2, size: -1)))]) },
        { "trailing bytes", [.. SaveFileFormat.ToBytes(SampleProfiles.Fresh()), 0] },
    };

    [Theory]
    [MemberData(nameof(ForeignStreams))]
    public void A_stream_of_another_shape_is_damaged(string what, byte[] content)
    {
        var error = Damaged(content);

        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
    }

    /// <summary>
    /// The key is text the error message must contain; the action spoils a rich record. Three cases
    /// make duplicates: level 3 is renumbered 2, the first sidekick is added twice, and a label
    /// already present gets a second entry.
    /// </summary>
    public static TheoryData<string, Action<SerializedPlayerData>> ImpossibleValues => new()
    {
        { "Language", r => r.preferences!.language = (Language)7 },
        { "BoosterType", r => r.preferences!.boosterSet!.Add((BoosterType)99) },
        { "sfxVolume", r => r.parameters!.sfxVolume = 3.5f },
        { "sensitivity", r => r.parameters!.sensitivity = float.NaN },
        { "boosters", r => r.inventory!.boosters[1] = -1 },
        { "victories", r => r.unlockedLevels![3].victories = -2 },
        { "unlockedLevels", r => r.unlockedLevels![3].levelNum = 2 },
        { "sidekickInfo", r => r.sidekickInfo!.Add(r.sidekickInfo[0]) },
        { "achProgressions", r => r.achProgressions!.Add(new(r.achProgressions[4].label)) },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_value_no_profile_can_hold_is_damaged(string member, Action<SerializedPlayerData> spoil)
    {
        var record = SampleProfiles.Rich();
        spoil(record);

        // The writer has to let the impossible value through, because the refusal is expected from
        // reading.
        var error = Damaged(SaveFileFormat.ToBytes(record));

        Assert.Contains(member, error.Message);
    }

    [Fact]
    public void A_list_claiming_billions_of_empty_slots_is_damaged_without_reading_them()
    {
        // An empty list of 300 slots, then both counts of its array (length, run of nulls) raised.
        var record = new SerializedPlayerData(1, null, null, null, null, null, 0, null, null, null, new List<LevelData>(300));
        byte[] content = SaveFileFormat.ToBytes(record);
        // In little-endian order 300 is 2C 01 00 00. The loop searches from the start each time
        // and ends because a patched place no longer matches.
        byte[] slots = BitConverter.GetBytes(300);
        int patched = 0;
        for (int at = content.AsSpan().IndexOf(slots); at >= 0; at = content.AsSpan().IndexOf(slots), patched++)
            BitConverter.GetBytes(2_000_000_000).CopyTo(content, at);
        // Guards the test itself: a third match would mean unrelated bytes were changed, and a
        // single one that a count was missed.
        Assert.Equal(2, patched);

        var error = Damaged(content);

        Assert.Contains("2000000000 slots", error.Message);
    }

    /// <summary>
    /// The third value is part of the expected message, which shows which limit was met. The same
    /// builder serves 4096 and MaxLength + 1 with different messages, so length has to be checked
    /// before nesting. Likewise 2000 extra records stay under the limit of 16384 and are refused
    /// for being unreferenced, while 250,000 are refused for their number.
    /// </summary>
    public static TheoryData<string, byte[], string> CostlyStreams => new()
    {
        { "records inline in records", HostileStreams.DeepInline(4096), "nested more than 3 deep" },
        { "strings nothing refers to", HostileStreams.UnreferencedRecords(SaveFileFormat.ToBytes(SampleProfiles.Fresh()), 2000), "which nothing refers to" },
        { "more records than a profile has", HostileStreams.UnreferencedRecords(SaveFileFormat.ToBytes(SampleProfiles.Fresh()), 250_000), "more than 16384 records" },
        { "more bytes than a profile has", HostileStreams.DeepInline(SaveFileFormat.MaxLength + 1), "more than a save file can hold" },
    };

    [Theory]
    [MemberData(nameof(CostlyStreams))]
    public void A_stream_built_to_cost_the_loader_is_damaged_before_it_is_decoded(string what, byte[] content, string problem)
    {
        var error = Damaged(content);

        Assert.Contains(problem, error.Message);
        Assert.Null(error.InnerException); // refused by the walk over the bytes, not by the decoder
        _ = what;
    }

    [Fact]
    public void A_login_count_below_never_launched_is_damaged()
    {
        // A fresh profile holds -1 and is readable, so -2 is the first value below the range.
        var error = Damaged(Root(Int32("loginCount", -2), Int32("currentLevel", 0)));

        Assert.Contains("loginCount", error.Message);
    }

    [Fact]
    public void An_older_record_lacking_members_reads_them_as_absent()
    {
        // Preferences from before the booster set existed; no inventory, lists or version at all.
        var oldPreferences = Shape("Serializable.PlayerPreferences", SaveFileLayout.GameLibrary,
            new("language", SaveFileLayout.LanguageType.MemberType, w => w.Enum(SaveFileLayout.LanguageType, Language.Eng)),
            new("sidekickSortCriterion", SaveFileLayout.CriterionType.MemberType, w => w.Enum(SaveFileLayout.CriterionType, Menu.Criterion.Uses)),
            new("discordChecked", NrbfMemberType.Boolean, w => w.Boolean(true)),
            new("profileChecked", NrbfMemberType.Boolean, w => w.Boolean(false)),
            new("achievementsChecked", NrbfMemberType.Boolean, w => w.Boolean(true)));

        var record = SaveFileFormat.Read(Root(Int32("loginCount", 7), Int32("currentLevel", 3), Object("preferences", oldPreferences)));

        Assert.Equal((7, 3), (record.loginCount, record.currentLevel));
        Assert.Equal(Language.Eng, record.preferences!.language);
        Assert.Equal(Menu.Criterion.Uses, record.preferences.sidekickSortCriterion);
        // An absent member stays null in the record itself; UpToDate is what turns it into an
        // empty set.
        Assert.Null(record.preferences.boosterSet);
        Assert.Empty(record.preferences.UpToDate().BoosterSet);
        Assert.Null(record.currentVersion);
        Assert.Null(record.inventory);
        Assert.Null(record.unlockedLevels);
    }

    /// <summary>
    /// Derives the list's shape from the element's, not from the member's name, which lets a case
    /// store levels under "sidekickInfo".
    /// </summary>
    static Member List<T>(string name, List<T> items, NrbfClassShape<T> element) where T : class
    {
        var shape = new NrbfListShape<T>(new NrbfClassArrayShape<T>(element));
        return new(name, shape.MemberType, w => w.List(items, shape));
    }

    /// <summary>
    /// Money and research are plain zeros, so only the boosters can cause the refusal.
    /// </summary>
    static NrbfClassShape<object> Inventory(Member boosters) => Shape("Serializable.ItemInventory", SaveFileLayout.GameLibrary,
        Int32("money", 0), Int32("research", 0), boosters);

    /// <summary>A list of integers as the list class writes it, with a count of one's choosing.</summary>
    static Member Int32List(int items, int size)
    {
        // Used only for its class name, so that the stream names the genuine list class while its
        // counts are made up.
        var list = new NrbfListShape<int>(NrbfInt32ArrayShape.Instance);
        var fake = Shape(list.Layout.Name, null,
            new("_items", NrbfInt32ArrayShape.Instance.ArrayMemberType, w => w.Object(new int[items], NrbfInt32ArrayShape.Instance)),
            Int32("_size", size),
            Int32("_version", 0));
        // The members write captured values and never look at the object, so an empty one is
        // enough.
        return new("boosters", fake.MemberType, w => w.Object(new object(), fake));
    }
}
