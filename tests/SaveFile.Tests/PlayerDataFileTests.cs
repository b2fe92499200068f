/*
 * Takes PlayerDataFile through first launch, loading, saving and damage, over a temporary
 * directory or an in-memory storage that fails on request. Store gives each instance a fixed clock
 * and a shared log, so the names of files set aside and the messages can be checked. Reading
 * happens on the first use of Exists or Load, which is also when a bad file is moved and logged,
 * so tests call one of them before looking at the results. A second Store over the same directory
 * shows what is really on disk.
 */
extern alias reference;
using reference::SaveFile.Reference;
using Serializable;

namespace SaveFile.Tests;

public sealed class PlayerDataFileTests : IDisposable
{
    static readonly DateTime Now = new(2026, 12, 22, 10, 15, 0, DateTimeKind.Utc);
    /// <summary>
    /// Carries the time of Now in UTC, to the second, so the two must be changed together.
    /// </summary>
    const string KeptName = "PlayerData.dat.damaged-20261222T101500Z";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so neither the directory nor the
    /// log is shared between tests.
    /// </summary>
    readonly string directory = Directory.CreateTempSubdirectory("pillfall-save-").FullName;
    readonly List<string> log = [];

    public void Dispose() => Directory.Delete(directory, recursive: true);

    string SavePath => Path.Combine(directory, PlayerDataFile.FileName);

    /// <summary>
    /// All stores made within one test write to the same log, so their messages add up.
    /// </summary>
    PlayerDataFile Store(IPersistentStorage? storage = null) => new(storage ?? new DirectoryStorage(directory), log.Add, () => Now);

    [Fact]
    public void No_file_is_a_first_launch_and_the_first_save_creates_it()
    {
        var store = Store();

        Assert.False(store.Exists);
        Assert.Null(store.Load());
        Assert.False(File.Exists(SavePath));
        Assert.Contains(log, line => line.Contains("first launch"));

        store.Save(SampleProfiles.Rich());

        Assert.True(store.Exists);
        Assert.Equal(42, store.Load()!.loginCount);
        // The new store has nothing but the file to go by, so this proves the save reached the
        // disk.
        Assert.Equal(42, Store().Load()!.loginCount);
    }

    [Fact]
    public void An_empty_file_is_there_but_holds_no_record()
    {
        File.WriteAllBytes(SavePath, []);

        var store = Store();

        // Exists is true although Load gives null, so a null record alone does not mean a first
        // launch.
        Assert.True(store.Exists);
        Assert.Null(store.Load());
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_logged_and_never_overwritten()
    {
        byte[] damaged = SaveFileFormat.ToBytes(SampleProfiles.Rich())[..300];
        File.WriteAllBytes(SavePath, damaged);
        File.WriteAllBytes(Path.Combine(directory, KeptName), [1, 2, 3]); // an earlier one, the same second

        var store = Store();

        // This call already reads the file and sets it aside. The Load after it must not report
        // the damage again, as the single log line shows.
        Assert.False(store.Exists);
        Assert.Null(store.Load());
        // The plain name was taken by the earlier file, so this one gets the suffix -2 instead of
        // replacing it.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(directory, KeptName + "-2")));
        Assert.False(File.Exists(SavePath));
        var message = Assert.Single(log);
        Assert.Contains(SavePath, message);
        Assert.Contains("not a readable object graph", message);
        Assert.Contains(KeptName + "-2", message);

        store.Save(SampleProfiles.Fresh());

        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(directory, KeptName + "-2")));
        // The login count of a fresh profile is -1, so the new save went under the normal name
        // beside the kept file.
        Assert.Equal(-1, Store().Load()!.loginCount);
    }

    [Fact]
    public void A_file_read_ahead_says_and_sets_aside_nothing_until_the_profile_is_loaded()
    {
        byte[] damaged = SaveFileFormat.ToBytes(SampleProfiles.Rich())[..300];
        File.WriteAllBytes(SavePath, damaged);
        var store = Store();

        store.StartReadingAhead();
        store.ReadAhead();

        Assert.Empty(log);
        Assert.True(File.Exists(SavePath));
        // Asking for Exists is the step that logs and renames, so the checks on the empty log and
        // the untouched file must stay above it.
        Assert.False(store.Exists);
        Assert.Contains("not a readable object graph", Assert.Single(log));
        Assert.True(File.Exists(Path.Combine(directory, KeptName)));
    }

    [Fact]
    public void A_record_refused_while_reading_ahead_is_tried_again_when_the_profile_is_loaded()
    {
        File.WriteAllBytes(SavePath, SaveFileFormat.ToBytes(SampleProfiles.Rich()));
        // The check fails on the start-up worker (no game there yet) and passes in the game.
        var inGame = false;
        var store = new PlayerDataFile(new DirectoryStorage(directory), log.Add, () => Now,
            tryTakeIn: _ => { if (!inGame) throw new InvalidOperationException("No game is running on this thread."); });

        store.StartReadingAhead();
        store.ReadAhead();
        // Set between the reading ahead and the load, so the check fails first and passes later.
        // The empty log shows that the first refusal was neither reported nor taken for damage.
        inGame = true;

        Assert.Equal(42, store.Load()!.loginCount);
        Assert.Empty(log);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_file_whole()
    {
        var storage = new DirectoryStorage(directory);
        storage.Replace(PlayerDataFile.FileName, s => s.Write([1, 2, 3]));

        // Throws after 5000 bytes were written, when a write made straight into the file would
        // already have destroyed the old content.
        var failure = Assert.Throws<IOException>(() => storage.Replace(PlayerDataFile.FileName, s =>
        {
            s.Write(new byte[5000]);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("No space left on device", failure.Message);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(SavePath));
        // The directory holds only the save, so the partly written file was removed as well.
        Assert.Equal([SavePath], Directory.GetFiles(directory));
    }

    [Theory]
    [InlineData(true, "the previous save is kept")]
    [InlineData(false, "there is no earlier save")]
    public void A_failed_save_is_logged_and_keeps_the_game_running(bool saved, string outcome)
    {
        var storage = new FailingStorage { FailWrites = true };
        if (saved) storage.Files[PlayerDataFile.FileName] = SaveFileFormat.ToBytes(SampleProfiles.Fresh());
        var store = Store(storage);
        _ = store.Exists;

        store.Save(SampleProfiles.Rich());

        // Filtered by text because loading may log a line of its own, such as the one for a first
        // launch.
        var failure = Assert.Single(log, line => line.Contains("could not be saved"));
        Assert.Contains("No space left on device", failure);
        Assert.Contains(outcome, failure);
        if (!saved) Assert.DoesNotContain("previous save", failure);
    }

    [Fact]
    public void What_a_save_cut_short_left_is_removed_at_the_next_load()
    {
        byte[] complete = SaveFileFormat.ToBytes(SampleProfiles.Rich());
        File.WriteAllBytes(SavePath, complete);
        // The leftover of an interrupted save lies beside the real file under this suffix. It must
        // be deleted, not loaded, even though the bytes it holds are the start of a good stream.
        File.WriteAllBytes(SavePath + ".writing", complete[..1000]);

        Assert.Equal(42, Store().Load()!.loginCount);

        Assert.Equal([SavePath], Directory.GetFiles(directory));
        Assert.Contains(log, line => line.Contains("unfinished save") && line.Contains("removed"));
    }

    [Fact]
    public void A_file_longer_than_any_save_is_kept_aside_unread()
    {
        // One byte over the limit is enough; the message names the length, not a fault in the
        // content.
        File.WriteAllBytes(SavePath, new byte[SaveFileFormat.MaxLength + 1]);

        Assert.False(Store().Exists);

        Assert.True(File.Exists(Path.Combine(directory, KeptName)));
        Assert.Contains($"{SaveFileFormat.MaxLength + 1} bytes long", Assert.Single(log));
    }

    /// <summary>One changed byte sends the root to a record of another kind: the header's root id, or the root's own kind.</summary>
    [Theory]
    [InlineData("the root is the library", 1, 0x02)]
    [InlineData("the root is a string", 1, 0x03)]
    [InlineData("the root record is a library", -1, 0x0C)]
    [InlineData("the root record is an array", -1, 0x07)]
    public void A_root_that_is_not_an_object_is_kept_aside(string what, int at, byte value)
    {
        // Position 1 is the lowest byte of the root id in the header, so writing 2 there makes
        // record 2 the root. A position of -1 is no index but asks for the search below.
        byte[] content = SaveFileFormat.ToBytes(SampleProfiles.Rich());
        if (at < 0) at = Array.IndexOf(content, (byte)0x05); // the root, after the header and the library
        content[at] = value;
        File.WriteAllBytes(SavePath, content);

        var store = Store();

        Assert.False(store.Exists, what);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(directory, KeptName)));
        Assert.Contains("is damaged", Assert.Single(log));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_not_saved_over()
    {
        var storage = new FailingStorage { FailRenames = true };
        storage.Files[PlayerDataFile.FileName] = [0xDE, 0xAD];
        var store = Store(storage);

        Assert.False(store.Exists);
        // The damaged file still has the save's name, so the store has to remember the failed
        // rename and refuse to write.
        store.Save(SampleProfiles.Rich());

        Assert.Equal([0xDE, 0xAD], storage.Files[PlayerDataFile.FileName]);
        Assert.Contains(log, line => line.Contains("could not be set aside"));
        Assert.Contains(log, line => line.Contains("not saved"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_like_a_damaged_one()
    {
        // Only reads fail here, so the file can still be renamed without its content being known.
        var storage = new FailingStorage { FailReads = true };
        storage.Files[PlayerDataFile.FileName] = [1];

        Assert.False(Store(storage).Exists);

        Assert.Equal([1], storage.Files[KeptName]);
        Assert.Contains(log, line => line.Contains("cannot be read"));
    }

    /// <summary>
    /// Keeps files in a dictionary, with one switch per kind of failure. Each switch is tested
    /// before anything changes, so a failed call leaves Files as it was.
    /// </summary>
    sealed class FailingStorage : IPersistentStorage
    {
        public readonly Dictionary<string, byte[]> Files = [];
        public bool FailReads, FailWrites, FailRenames;

        public byte[]? ReadAll(string name, int maxLength) =>
            FailReads ? throw new IOException("Input/output error") : Files.GetValueOrDefault(name);

        /// <summary>
        /// Replace stores the finished bytes in one step, so there is no unfinished file to remove.
        /// </summary>
        public bool RemoveUnfinishedReplace(string name) => false;

        public void Replace(string name, Action<Stream> write)
        {
            if (FailWrites) throw new IOException("No space left on device");
            // Collected apart from Files, so a writer that throws leaves the earlier bytes in
            // place.
            var stream = new MemoryStream();
            write(stream);
            Files[name] = stream.ToArray();
        }

        public void Rename(string name, string newName)
        {
            if (FailRenames) throw new UnauthorizedAccessException("Read-only file system");
            // Overwrites an existing target, and throws if the source name is absent.
            Files[newName] = Files[name];
            Files.Remove(name);
        }

        public bool Exists(string name) => Files.ContainsKey(name);

        public string PathOf(string name) => "/memory/" + name;
    }
}
