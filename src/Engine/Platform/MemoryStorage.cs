/*
 * Keeps each file as a byte array in a dictionary keyed by its checked, case-sensitive name.
 * Arrays are copied on the way in and out, so a caller changing its own buffer does not alter the
 * stored file. Streams from Create store their content when disposed.
 */
namespace Engine.Platform;

/// <summary>Persistent storage in memory, for tests and headless runs.</summary>
public sealed class MemoryStorage : IPersistentStorage
{
    readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string DataDirectory => "memory:";
    public IReadOnlyDictionary<string, byte[]> Files => files;

    public bool Exists(string name) => files.ContainsKey(StorageNames.Check(name));

    public byte[] ReadAll(string name) =>
        files.TryGetValue(StorageNames.Check(name), out var data) ? data.ToArray() : throw new FileNotFoundException($"No file '{name}' in the data directory.", name);

    public void WriteAll(string name, byte[] data) => files[StorageNames.Check(name)] = data.ToArray();

    public Stream OpenRead(string name) => new MemoryStream(ReadAll(name), writable: false);

    /// <summary>
    /// Checks the name at once, but until disposal Exists and ReadAll still answer from the old
    /// entry, if any.
    /// </summary>
    public Stream Create(string name) => new CommitOnClose(this, StorageNames.Check(name));

    public void Delete(string name) => files.Remove(StorageNames.Check(name));

    sealed class CommitOnClose(MemoryStorage owner, string name) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            if (disposing) owner.files[name] = ToArray();
            base.Dispose(disposing);
        }
    }
}
