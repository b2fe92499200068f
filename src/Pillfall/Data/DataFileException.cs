namespace Data;

/// <summary>
/// A data file of the game that cannot be used: its message is one line that names the file, where
/// in it the fault lies (a field, or a line and column) and the value found there. Loading the
/// game's data raises no other kind of error, so the start-up can report it and stop cleanly.
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, string problem, Exception? inner = null)
        : base(OneLine($"{file}: {problem}"), inner)
    {
        File = file;
        Problem = OneLine(problem);
    }

    /// <summary>The resource path of the faulty file ("Data/Sidekicks/Orrin").</summary>
    public string File { get; }

    /// <summary>What is wrong in the file, and where: the message without the file's name.</summary>
    public string Problem { get; }

    /// <summary>
    /// Runs a step of reading <paramref name="file"/>; any failure that is not already a data error
    /// (a missing picture, a catalogue without the colour asked for, an arithmetic fault) becomes one
    /// naming the file (and <paramref name="field"/>, when the step reads one field).
    /// </summary>
    public static T Guard<T>(string file, Func<T> read, string? field = null)
    {
        try
        {
            return read();
        }
        catch (DataFileException)
        {
            // Already names the file at fault, which may be another one that this file points at.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new DataFileException(file, field is null ? e.Message : $"field '{field}': {e.Message}", e);
        }
    }

    /// <summary>A reader for the resource store whose failures are data errors naming the asset.</summary>
    public static Func<Engine.Resources.TextAsset, T?> Guarded<T>(Func<Engine.Resources.TextAsset, T?> read) where T : class =>
        asset => Guard(asset.Path, () => read(asset));

    static string OneLine(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
