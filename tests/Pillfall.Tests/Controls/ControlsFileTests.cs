/*
 * Checks how ControlsFile saves and loads the key table and the colour assist choice, and what it
 * does with files it cannot use. Most tests put text straight into a MemoryStorage, load it, and
 * then look at the stored files and the log lines. The tests about length and interrupted saves
 * use a DirectoryStorage over a temporary folder, which they delete at the end. One of these wraps
 * the storage in FullDisk and FillingStream, so that a write fails partway. xUnit makes a new
 * instance for each test case, so the storage and the log start empty.
 */
using System.Text;
using Controls;
using Engine.Input;
using Pillfall.Tests.Profile;
using Serializable;

namespace Pillfall.Tests.Controls;

public sealed class ControlsFileTests
{
    /// <summary>
    /// The fixed clock makes the name of a kept file predictable: this moment becomes the suffix
    /// "20260301T120000Z".
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    readonly MemoryStorage storage = new();
    readonly List<string> log = [];

    /// <summary>
    /// Each call makes a new ControlsFile over the same storage, so a load has to read the stored
    /// bytes and not something remembered by the save. The name hides System.IO.File in this class,
    /// which is why that one is written out in full.
    /// </summary>
    ControlsFile File() => new(storage, log.Add, () => Noon);

    /// <summary>
    /// Goes round Save, so a test can store text that Save would not produce.
    /// </summary>
    void Write(string json) => storage.Files[ControlsFile.FileName] = Encoding.UTF8.GetBytes(json);

    [Fact]
    public void What_is_saved_reads_back_and_no_file_reads_as_nothing()
    {
        // A missing file gives null and is no fault: the log is still empty at the end of the
        // test.
        Assert.Null(File().Load());
        var record = new ControlsRecord(new Dictionary<string, IReadOnlyList<Key>>
        {
            ["LeftKey"] = [Key.K, Key.Left],
            ["PauseKey"] = [Key.F1],
        }, ColourAssist: true);

        File().Save(record);
        var read = File().Load()!;

        Assert.True(read.ColourAssist);
        Assert.Equal(["LeftKey", "PauseKey"], read.Keys.Keys);
        Assert.Equal([Key.K, Key.Left], read.Keys["LeftKey"]);
        Assert.Equal([Key.F1], read.Keys["PauseKey"]);
        // Pins the layout of the text as well: the action's name, a colon, a space and then the
        // list.
        Assert.Contains("\"LeftKey\": [", Encoding.UTF8.GetString(storage.Files[ControlsFile.FileName]));
        Assert.Empty(log);
    }

    [Fact]
    public void A_file_of_the_game_s_own_hand_with_fields_left_out_keeps_the_defaults_for_them()
    {
        Write("""{ "keys": { "HoldKey": ["Tab"] } }""");

        var read = File().Load()!;

        Assert.False(read.ColourAssist);
        Assert.Equal([Key.Tab], read.Keys["HoldKey"]);
        // Actions the file leaves out are absent from the record; they are not filled in with
        // their default keys.
        Assert.Single(read.Keys);
    }

    /// <summary>
    /// Each row pairs a file with the words the log must use for its fault. .NET's enum parsing
    /// also accepts digits, so a reader that relied on it alone would let "5" through. The row with
    /// Q shows that clashes are judged on the keys that would be in force: HoldKey takes Q while
    /// LeftKey, left out, would still have it by default.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{ \"keys\": ", "it is not JSON" },
        { "[1, 2]", "it holds a list instead of an object" },
        { """{ "keys": [] }""", "'keys' is a list instead of an object" },
        { """{ "colourAssist": "yes" }""", "'colourAssist' is the text \"yes\" instead of true or false" },
        { """{ "keys": { "LeftKey": "Q" } }""", "the keys of 'LeftKey' are the text \"Q\" instead of a list" },
        { """{ "keys": { "LeftKey": [17] } }""", "a key of 'LeftKey' is the number 17 instead of a key name" },
        { """{ "keys": { "LeftKey": ["Qwerty"] } }""", "'Qwerty' of 'LeftKey' is no key the game knows" },
        { """{ "keys": { "LeftKey": ["5"] } }""", "'5' of 'LeftKey' is no key the game knows" },
        { """{ "keys": { "LeftKey": ["None"] } }""", "'None' of 'LeftKey' is no key the game knows" },
        { """{ "keys": { "JumpKey": ["J"] } }""", "there is no action 'JumpKey'" },
        { """{ "keys": { "DebugKey": ["J"] } }""", "there is no action 'DebugKey'" },
        { """{ "keys": { "LeftKey": ["K", "K"] } }""", "'K' is given twice to 'LeftKey'" },
        { """{ "keys": { "LeftKey": ["K"], "HoldKey": ["K"] } }""", "'K' is given both to 'LeftKey' and to 'HoldKey'" },
        { """{ "keys": { "HoldKey": ["Q"] } }""", "'Q' is given to 'HoldKey' but stays the default key of 'LeftKey', which the file leaves out" },
        { """{ "keys": { "LeftKey": ["K"], "LeftKey": ["J"] } }""", "'LeftKey' is given twice" },
        { """{ "keys": { "LeftKey": [] } }""", "'LeftKey' has no key" },
        { """{ "keys": { "LeftKey": ["J", "K", "Left"] } }""", "'LeftKey' has 3 keys, more than 2" },
        { """{ "keys": {}, "volume": 1 }""", "it has a field 'volume' the game does not know" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_one_line_saying_what_and_where_and_the_defaults_are_used(string json, string problem)
    {
        Write(json);

        Assert.Null(File().Load());

        var keptAs = $"{ControlsFile.FileName}.damaged-20260301T120000Z";
        // The file is moved and not copied, so the next load finds nothing at the usual name.
        Assert.False(storage.Exists(ControlsFile.FileName));
        Assert.Equal(json, Encoding.UTF8.GetString(storage.Files[keptAs]));
        var line = Assert.Single(log);
        // The expected text stops with the bracket still open, so any detail after the problem,
        // such as a position, is left unchecked.
        Assert.StartsWith($"The controls file /memory/{ControlsFile.FileName} is damaged ({problem}", line);
        Assert.EndsWith($"It is kept as {keptAs}; the default controls are used.", line);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first_one_kept()
    {
        Write("not json");
        File().Load();
        Write("still not json");
        File().Load();

        // Both loads see the same Noon and would choose the same name, so the second file gets
        // "-2" at the end.
        Assert.Equal("still not json", Encoding.UTF8.GetString(storage.Files[$"{ControlsFile.FileName}.damaged-20260301T120000Z-2"]));
    }

    [Fact]
    public void A_file_too_long_for_controls_is_damaged()
    {
        // Leading spaces are valid in JSON, so the length alone makes this file damaged. A space
        // is one byte in UTF-8, which gives MaxLength + 3 bytes in all.
        Write(new string(' ', ControlsFile.MaxLength + 1) + "{}");
        var directory = Directory.CreateTempSubdirectory("controls-");
        try
        {
            var path = Path.Combine(directory.FullName, ControlsFile.FileName);
            System.IO.File.WriteAllBytes(path, storage.Files[ControlsFile.FileName]);
            Assert.Null(new ControlsFile(new DirectoryStorage(directory.FullName), log.Add, () => Noon).Load());
            Assert.Contains("more than such a file can be", Assert.Single(log));
            Assert.False(System.IO.File.Exists(path));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_save_cut_short_leaves_the_previous_file_whole_and_nothing_half_written_beside_it()
    {
        var directory = Directory.CreateTempSubdirectory("controls-");
        try
        {
            var disk = new DirectoryStorage(directory.FullName);
            var first = new ControlsRecord(new Dictionary<string, IReadOnlyList<Key>> { ["HoldKey"] = [Key.Tab] }, false);
            new ControlsFile(disk, log.Add).Save(first);
            var before = System.IO.File.ReadAllBytes(Path.Combine(directory.FullName, ControlsFile.FileName));

            var second = new ControlsRecord(new Dictionary<string, IReadOnlyList<Key>> { ["HoldKey"] = [Key.J] }, true);
            // The first 12 bytes reach the disk and then the write throws. Save has to catch that
            // itself, or the test would end here.
            new ControlsFile(new FullDisk(disk, bytesThatFit: 12), log.Add).Save(second);

            // The previous file must be the only one in the folder, so the partly written copy has
            // to be gone.
            Assert.Equal([ControlsFile.FileName], directory.GetFiles().Select(f => f.Name));
            Assert.Equal(before, System.IO.File.ReadAllBytes(Path.Combine(directory.FullName, ControlsFile.FileName)));
            // The single line also shows that the first save logged nothing.
            Assert.Contains("could not be saved", Assert.Single(log));
            Assert.Equal([Key.Tab], new ControlsFile(disk, log.Add).Load()!.Keys["HoldKey"]);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void What_a_save_killed_midway_left_beside_the_file_is_removed_at_the_next_start()
    {
        var directory = Directory.CreateTempSubdirectory("controls-");
        try
        {
            var disk = new DirectoryStorage(directory.FullName);
            new ControlsFile(disk, log.Add).Save(new ControlsRecord(new Dictionary<string, IReadOnlyList<Key>>(), true));
            // Stands for a process killed during a save: the finished file is whole, and the copy
            // with the ".writing" ending stops in the middle of a name.
            System.IO.File.WriteAllText(Path.Combine(directory.FullName, ControlsFile.FileName + ".writing"), "{ \"ke");

            var read = new ControlsFile(disk, log.Add).Load();

            // The value comes from the finished file; the unfinished copy is removed and is not
            // read.
            Assert.True(read!.ColourAssist);
            Assert.Equal([ControlsFile.FileName], directory.GetFiles().Select(f => f.Name));
            Assert.Contains("unfinished copy", Assert.Single(log));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>A disk that fills up after a few bytes of the file being written.</summary>
    sealed class FullDisk(DirectoryStorage disk, int bytesThatFit) : IPersistentStorage
    {
        public byte[]? ReadAll(string name, int maxLength) => disk.ReadAll(name, maxLength);
        public bool RemoveUnfinishedReplace(string name) => disk.RemoveUnfinishedReplace(name);
        /// <summary>
        /// The real Replace still runs and only the stream is swapped, so its own clean-up after a
        /// failed write is what gets tested.
        /// </summary>
        public void Replace(string name, Action<Stream> write) => disk.Replace(name, stream => write(new FillingStream(stream, bytesThatFit)));
        public void Rename(string name, string newName) => disk.Rename(name, newName);
        public bool Exists(string name) => disk.Exists(name);
        public string PathOf(string name) => disk.PathOf(name);
    }

    sealed class FillingStream(Stream inner, int room) : Stream
    {
        /// <summary>
        /// Counts the bytes passed on over all writes to this stream. It never exceeds room,
        /// because each write is cut to what is left.
        /// </summary>
        int written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Passes on what still fits before failing, as a filling disk does. With room for 12,
            // a first write of 50 bytes stores 12 and throws; a later write that is not empty
            // stores 0 and throws again.
            var fits = Math.Min(count, room - written);
            inner.Write(buffer, offset, fits);
            written += fits;
            if (fits < count) throw new IOException("No space left on device");
        }
    }
}
