using System.Text;

namespace Editor.Files;

/// <summary>
/// The folder "levels" of the profile folder: one text file per own level, and the best scores
/// beside them (<see cref="ScoresFile"/>). Every write lands whole (a temporary file moved in place);
/// every read is bounded, and a file that cannot be read is listed with its reason.
/// </summary>
public sealed class LevelFolder(string path)
{
    public const string FolderName = "levels";
    public const string ScoresFile = "scores.json";
    const string TemporaryPrefix = ".";

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The levels folder of a profile folder.</summary>
    public static LevelFolder InProfile(string profileFolder) => new(System.IO.Path.Combine(profileFolder, FolderName));

    /// <summary>Every file of the folder (but the scores and unfinished writes), by name, each read or with its reason.</summary>
    public IReadOnlyList<OwnLevelEntry> List()
    {
        if (!Directory.Exists(Path)) return [];
        var scores = Scores();
        return Directory.EnumerateFiles(Path)
            .Select(f => System.IO.Path.GetFileName(f))
            .Where(IsLevelFileName)
            .Order(StringComparer.OrdinalIgnoreCase)
            .Select(name => new OwnLevelEntry(name, Read(name), scores.Best(name)))
            .ToList();
    }

    static bool IsLevelFileName(string name) =>
        !name.StartsWith(TemporaryPrefix, StringComparison.Ordinal)
        && !name.Equals(ScoresFile, StringComparison.OrdinalIgnoreCase)
        && !name.StartsWith(ScoresFile, StringComparison.OrdinalIgnoreCase);

    /// <summary>The file's level, or why it cannot be played; a file larger than any level is not read at all.</summary>
    public OwnLevelReading Read(string fileName)
    {
        try
        {
            return OwnLevelFormat.Read(ReadBounded(PathOf(fileName), OwnLevelFormat.MaxBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return OwnLevelReading.Damaged($"the file cannot be read ({e.Message})");
        }
    }

    /// <summary>At most <paramref name="limit"/> + 1 bytes: enough to tell that a file is too long without loading it.</summary>
    internal static byte[] ReadBounded(string file, int limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > limit) return new byte[Math.Min(stream.Length, limit + 1L)];
        var buffer = new byte[limit + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return buffer[..total];
    }

    /// <summary>Writes the level under <paramref name="fileName"/>, replacing it whole.</summary>
    public void Save(string fileName, LevelDraft level, bool verified) =>
        WriteAtomically(fileName, OwnLevelFormat.Encode(level, verified));

    /// <summary>A file name for a new level: its title made safe, numbered when taken ("castle-2.txt").</summary>
    public string FreeName(string title)
    {
        var stem = new StringBuilder();
        foreach (var c in title.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c)) stem.Append(c);
            else if (stem.Length > 0 && stem[^1] != '-') stem.Append('-');
        }
        var name = stem.ToString().Trim('-');
        if (name.Length == 0) name = "level";
        if (name.Length > 32) name = name[..32].TrimEnd('-');
        var candidate = name + OwnLevelFormat.Extension;
        for (var i = 2; File.Exists(System.IO.Path.Combine(Path, candidate)); i++) candidate = $"{name}-{i}{OwnLevelFormat.Extension}";
        return candidate;
    }

    /// <summary>Copies an outside file into the folder (under a free name) and answers its name and reading.</summary>
    public (string FileName, OwnLevelReading Reading) Add(string file)
    {
        var bytes = ReadBounded(file, OwnLevelFormat.MaxBytes);
        var reading = OwnLevelFormat.Read(bytes);
        if (!reading.IsSound) return (System.IO.Path.GetFileName(file), reading);
        // The same file added again is not listed twice.
        if (Directory.Exists(Path))
            foreach (var existing in Directory.EnumerateFiles(Path).Where(f => IsLevelFileName(System.IO.Path.GetFileName(f))))
                if (new FileInfo(existing).Length == bytes.Length && File.ReadAllBytes(existing).AsSpan().SequenceEqual(bytes))
                    return (System.IO.Path.GetFileName(existing), reading);
        var name = FreeName(reading.Level!.Title);
        WriteAtomically(name, bytes);
        return (name, reading);
    }

    public void Delete(string fileName)
    {
        var file = PathOf(fileName);
        if (File.Exists(file)) File.Delete(file);
    }

    public OwnScores Scores() => OwnScores.Load(this);

    internal string PathOf(string fileName)
    {
        if (fileName.Length == 0 || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a file name of the levels folder.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>The bytes go to a hidden file first, moved over the old one once complete: a crash never leaves half a level.</summary>
    internal void WriteAtomically(string fileName, byte[] bytes)
    {
        var target = PathOf(fileName);
        Directory.CreateDirectory(Path);
        var temporary = System.IO.Path.Combine(Path, $"{TemporaryPrefix}{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
