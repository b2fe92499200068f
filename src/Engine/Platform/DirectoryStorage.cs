/*
 * Keeps named files directly in one directory, checking each name before a path is built from it.
 * Reads open the file itself, while WriteAll and Create write to a .tmp file beside it, which
 * disposing the stream moves into place. A caller of Create must therefore dispose the stream
 * before the new content can be read.
 */
namespace Engine.Platform;

/// <summary>Persistent storage in a real directory, created on first write.</summary>
public sealed class DirectoryStorage(string directory) : IPersistentStorage
{
    public string DataDirectory { get; } = Path.GetFullPath(directory);

    string PathOf(string name) => Path.Combine(DataDirectory, StorageNames.Check(name));

    public bool Exists(string name) => File.Exists(PathOf(name));
    public byte[] ReadAll(string name) => File.ReadAllBytes(Existing(name));

    public void WriteAll(string name, byte[] data)
    {
        using var stream = Create(name);
        stream.Write(data);
    }

    public Stream OpenRead(string name) => File.OpenRead(Existing(name));

    string Existing(string name)
    {
        var file = PathOf(name);
        return File.Exists(file) ? file : throw new FileNotFoundException($"No file '{name}' in {DataDirectory}.", file);
    }

    /// <summary>Writes to a temporary file that replaces the old one only once complete, so a crash never leaves half a file.</summary>
    public Stream Create(string name)
    {
        var target = PathOf(name);
        Directory.CreateDirectory(DataDirectory);
        return new ReplaceOnCloseStream(target);
    }

    public void Delete(string name)
    {
        var file = PathOf(name);
        if (File.Exists(file)) File.Delete(file);
    }

    sealed class ReplaceOnCloseStream(string target) : FileStream(target + ".tmp", FileMode.Create, FileAccess.Write)
    {
        bool closed;

        protected override void Dispose(bool disposing)
        {
            // Flushes and closes the temporary file first, so the move takes all the written data.
            base.Dispose(disposing);
            // A second disposal would find no .tmp file to move and throw; a finalizer run leaves
            // the target untouched.
            if (closed || !disposing) return;
            closed = true;
            File.Move(target + ".tmp", target, overwrite: true);
        }
    }
}
