using Player;
using Serializable.Nrbf;

namespace Serializable;

/// <summary>
/// The profile's save file, "PlayerData.dat" in the persistent data directory.
/// <list type="bullet">
/// <item>No file: a first launch; the file appears with the first save.</item>
/// <item>An empty file: there, but holding no record (the profile is reset and saved).</item>
/// <item>A damaged file (unreadable, truncated, foreign, impossible values, longer or made of
/// more, deeper or stray records than any profile writes, or a record the profile cannot take
/// in, such as a team member the game does not know): set aside as
/// "PlayerData.dat.damaged-&lt;time&gt;" and logged; the store then holds nothing, so the game
/// starts as on a first launch without overwriting the player's only copy.</item>
/// </list>
/// Saving replaces the file atomically; a failed save is logged and leaves the previous file. What
/// a save cut short leaves beside the file is removed at the next load.
/// </summary>
public sealed class PlayerDataFile : IPlayerDataStore
{
    public const string FileName = PlayerDataContainer.DataFileName + ".dat";

    readonly IPersistentStorage storage;
    readonly Action<string> log;
    readonly Func<DateTime> utcNow;
    readonly Action<SerializedPlayerData>? tryTakeIn;
    bool read;
    bool exists;
    SerializedPlayerData? record;
    System.Threading.Tasks.Task<Reading>? parsing;
    Reading? ahead;

    /// <summary>Set when a damaged file could not be set aside: it is then never overwritten.</summary>
    bool keepOffDamagedFile;

    /// <param name="tryTakeIn">
    /// Takes a record that reads well into a scratch profile; what it throws makes the file
    /// damaged. Null to hand records over unchecked.
    /// </param>
    public PlayerDataFile(
        IPersistentStorage storage, Action<string>? log = null, Func<DateTime>? utcNow = null,
        Action<SerializedPlayerData>? tryTakeIn = null)
    {
        this.storage = storage;
        this.log = log ?? SaveLog.StandardError;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        this.tryTakeIn = tryTakeIn;
    }

    /// <summary>The save file in the data folder (see <see cref="PersistentDataDirectory"/>), tried on a scratch profile before it is used.</summary>
    public static PlayerDataFile InDataDirectory(string folder, Action<string>? log = null) =>
        new(new DirectoryStorage(folder), log, tryTakeIn: TryOnScratchProfile);

    /// <summary>
    /// Loads the record into a throw-away profile and reads its current level, as the boot will:
    /// a team member the game does not know, two records of one level or a current level the
    /// campaign lacks fail here rather than in the game.
    /// </summary>
    public static void TryOnScratchProfile(SerializedPlayerData record)
    {
        var profile = new PlayerData();
        profile.LoadDataFrom(record);
        _ = profile.CurrentMission;
    }

    public bool Exists
    {
        get
        {
            ReadOnce();
            return exists;
        }
    }

    public SerializedPlayerData? Load()
    {
        ReadOnce();
        return record;
    }

    public void Save(SerializedPlayerData profile)
    {
        if (keepOffDamagedFile)
        {
            log($"The profile is not saved: {storage.PathOf(FileName)} could not be set aside and is kept as it is.");
            return;
        }
        try
        {
            parsing = null;
            ahead = null;
            storage.Replace(FileName, stream => SaveFileFormat.Write(stream, profile));
            read = false; // the next load reads what was just saved
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string outcome = storage.Exists(FileName)
                ? "the previous save is kept"
                : "there is no earlier save, so this run's progress lasts only until the game closes";
            log($"The profile could not be saved to {storage.PathOf(FileName)} ({e.Message}); {outcome}.");
        }
    }

    /// <summary>
    /// Starts reading the file on a worker, ahead of the first load: the reading and decoding need
    /// nothing of the game's data. Nothing is said or set aside then: that waits for the load itself,
    /// as if the file were read then.
    /// </summary>
    public void StartReadingAhead() => parsing ??= System.Threading.Tasks.Task.Run(ReadAndDecode);

    /// <summary>
    /// Checks the file read ahead (or reads it now) against the game's data, once that is read and
    /// before the game runs on (the start-up worker); the first load then finds it read and checked.
    /// </summary>
    public void ReadAhead() => ahead ??= TakeIn(parsing?.GetAwaiter().GetResult() ?? ReadAndDecode());

    /// <summary>
    /// What the file holds: no file, a problem that makes it damaged, or its record (none when empty).
    /// <paramref name="Untrusted"/>: a failure seen off the game's thread, to be seen again there.
    /// </summary>
    sealed record Reading(bool Found, string? Problem, SerializedPlayerData? Record, bool Untrusted = false);

    void ReadOnce()
    {
        if (read) return;
        read = true;
        RemoveUnfinishedSave();
        var reading = TakeReadAhead() ?? Fetch();
        if (reading.Problem is { } problem)
        {
            SetAside(problem);
            return;
        }
        if (!reading.Found)
        {
            log($"No save file at {storage.PathOf(FileName)}: a first launch.");
            return;
        }
        exists = true;
        record = reading.Record;
    }

    /// <summary>
    /// The reading done ahead, if any. A record the profile would not take in there is read again
    /// here, in the running game: only a refusal seen there sets a file aside.
    /// </summary>
    Reading? TakeReadAhead()
    {
        var done = ahead;
        ahead = null;
        parsing = null;
        return done is { Untrusted: true } ? null : done;
    }

    Reading Fetch() => TakeIn(ReadAndDecode());

    Reading ReadAndDecode()
    {
        byte[]? content;
        try
        {
            content = storage.ReadAll(FileName, SaveFileFormat.MaxLength);
        }
        catch (InvalidDataException e)
        {
            return new Reading(true, e.Message, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Reading(true, $"it cannot be read: {e.Message}", null);
        }

        if (content is null) return new Reading(false, null, null);
        if (content.Length == 0) return new Reading(true, null, null);
        try
        {
            return new Reading(true, null, SaveFileFormat.Read(content));
        }
        catch (NrbfFormatException e)
        {
            return new Reading(true, e.Message, null);
        }
        catch (Exception e)
        {
            return CannotTakeIn(e);
        }
    }

    /// <summary>The decoded record tried on the profile: what it throws makes the file damaged.</summary>
    Reading TakeIn(Reading decoded)
    {
        if (decoded.Problem is not null || decoded.Untrusted || decoded.Record is not { } record) return decoded;
        try
        {
            tryTakeIn?.Invoke(record);
            return decoded;
        }
        catch (Exception e)
        {
            return CannotTakeIn(e);
        }
    }

    // Whatever the profile throws on a record that reads well: the record is of no use to it.
    static Reading CannotTakeIn(Exception e) => new(true, $"the profile cannot take it in: {e.Message}", null, Untrusted: true);

    /// <summary>A save cut short by a kill leaves its unfinished copy beside the file; the complete one stays in use.</summary>
    void RemoveUnfinishedSave()
    {
        try
        {
            if (storage.RemoveUnfinishedReplace(FileName))
                log($"An unfinished save beside {storage.PathOf(FileName)} (the game stopped while saving) was removed; the last complete save is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"An unfinished save beside {storage.PathOf(FileName)} could not be removed ({e.Message}).");
        }
    }

    void SetAside(string problem)
    {
        var path = storage.PathOf(FileName);
        try
        {
            var keptAs = DamagedFiles.SetAside(storage, FileName, utcNow());
            log($"The save file {path} is damaged ({problem}). It is kept as {keptAs}; a fresh profile starts.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffDamagedFile = true;
            log($"The save file {path} is damaged ({problem}) and could not be set aside ({e.Message}). "
                + "A fresh profile starts and will not be saved over it.");
        }
    }
}
