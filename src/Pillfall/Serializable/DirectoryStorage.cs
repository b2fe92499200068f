namespace Serializable;

/// <summary>Persistent storage in a directory of the file system, created on the first write.</summary>
public sealed class DirectoryStorage(string directory) : IPersistentStorage
{
    const string TemporarySuffix = ".writing";

    public string Directory { get; } = directory;

    public byte[]? ReadAll(string name, int maxLength)
    {
        string path = PathOf(name);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > maxLength)
                throw new InvalidDataException($"it is {file.Length} bytes long, more than such a file can be ({maxLength})");
            var content = new byte[file.Length];
            file.ReadExactly(content);
            return content;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    public bool RemoveUnfinishedReplace(string name)
    {
        string temporary = PathOf(name) + TemporarySuffix;
        if (!File.Exists(temporary)) return false;
        File.Delete(temporary);
        return true;
    }

    /// <summary>
    /// Writes a temporary file beside the target, flushes it to the disk, then moves it over the
    /// target: a crash or a full disk leaves either the old file or the new one, never half of one.
    /// </summary>
    public void Replace(string name, Action<Stream> write)
    {
        System.IO.Directory.CreateDirectory(Directory);
        string path = PathOf(name);
        string temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string PathOf(string name) => Path.Combine(Directory, name);

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
