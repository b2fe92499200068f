using System.Text.Json;

namespace Editor.Files;

/// <summary>
/// The player's best score on each own level, by file name, in "levels/scores.json" (never in the
/// save file). A damaged scores file is set aside under another name and the scores start afresh.
/// </summary>
public sealed class OwnScores
{
    const int MaxBytes = 1024 * 1024;

    readonly LevelFolder folder;
    readonly Dictionary<string, int> best;

    OwnScores(LevelFolder folder, Dictionary<string, int> best, string? problem)
    {
        this.folder = folder;
        this.best = best;
        Problem = problem;
    }

    /// <summary>Why the scores file was set aside when it was read; null when it was sound or absent.</summary>
    public string? Problem { get; }

    public int Best(string fileName) => best.GetValueOrDefault(fileName);

    /// <summary>Keeps <paramref name="score"/> when it beats the best; true (and written at once) when it did.</summary>
    public bool Record(string fileName, int score)
    {
        if (score <= Best(fileName)) return false;
        best[fileName] = score;
        folder.WriteAtomically(LevelFolder.ScoresFile, JsonSerializer.SerializeToUtf8Bytes(best, Options));
        return true;
    }

    static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static OwnScores Load(LevelFolder folder)
    {
        var file = Path.Combine(folder.Path, LevelFolder.ScoresFile);
        if (!File.Exists(file)) return new OwnScores(folder, [], null);
        string? problem;
        try
        {
            var bytes = LevelFolder.ReadBounded(file, MaxBytes);
            if (bytes.Length > MaxBytes) problem = "it is larger than any scores file";
            else
            {
                var read = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes);
                if (read is not null && read.Values.All(v => v >= 0)) return new OwnScores(folder, read, null);
                problem = "it holds no table of scores";
            }
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (IOException e)
        {
            return new OwnScores(folder, [], $"it cannot be read ({e.Message})");
        }
        var aside = $"{file}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(file, aside, overwrite: true);
        }
        catch (IOException)
        {
            // Left where it is: the next good save replaces it.
        }
        return new OwnScores(folder, [], $"{LevelFolder.ScoresFile} was damaged ({problem}); it is kept as {Path.GetFileName(aside)}");
    }
}
