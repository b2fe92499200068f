/*
 * Holds saved files as byte arrays in a public dictionary, so tests can read or plant content
 * without a disk.
 */
using Serializable;

namespace Pillfall.Tests.Profile;

/// <summary>The data directory kept in memory.</summary>
sealed class MemoryStorage : IPersistentStorage
{
    public readonly Dictionary<string, byte[]> Files = [];

    public byte[]? ReadAll(string name, int maxLength) => Files.GetValueOrDefault(name);

    public bool RemoveUnfinishedReplace(string name) => false;

    public void Replace(string name, Action<Stream> write)
    {
        var stream = new MemoryStream();
        write(stream);
        // Stored after the writer returns, so one that throws leaves the earlier content
        // untouched.
        Files[name] = stream.ToArray();
    }

    public void Rename(string name, string newName)
    {
        // Add throws if the new name is taken, before the old entry is removed.
        Files.Add(newName, Files[name]);
        Files.Remove(name);
    }

    public bool Exists(string name) => Files.ContainsKey(name);

    public string PathOf(string name) => "/memory/" + name;
}
