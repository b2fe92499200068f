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

    void ReadOnce()
    {
        if (read) return;
        read = true;
        RemoveUnfinishedSave();

        byte[]? content;
        try
        {
            content = storage.ReadAll(FileName, SaveFileFormat.MaxLength);
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it cannot be read: {e.Message}");
            return;
        }

        if (content is null)
        {
            log($"No save file at {storage.PathOf(FileName)}: a first launch.");
            return;
        }
        exists = true;
        if (content.Length == 0) return;

        try
        {
            var read = SaveFileFormat.Read(content);
            tryTakeIn?.Invoke(read);
            record = read;
        }
        catch (NrbfFormatException e)
        {
            exists = false;
            SetAside(e.Message);
        }
        catch (Exception e)
        {
            // Whatever the profile throws on a record that reads well: the record is of no use to it.
            exists = false;
            SetAside($"the profile cannot take it in: {e.Message}");
        }
    }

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
