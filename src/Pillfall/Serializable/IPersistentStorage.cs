namespace Serializable;

/// <summary>
/// The device's persistent data directory, file by file: whole files are read, replaced
/// atomically, or set aside under another name.
/// </summary>
public interface IPersistentStorage
{
    /// <summary>
    /// The file's content; null when there is no such file. A file longer than
    /// <paramref name="maxLength"/> is not read: <see cref="InvalidDataException"/>.
    /// </summary>
    byte[]? ReadAll(string name, int maxLength);

    /// <summary>
    /// Removes what a replacement cut short (the game killed or the machine stopped while writing)
    /// left beside the file; true when there was something.
    /// </summary>
    bool RemoveUnfinishedReplace(string name);

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> writes. Either the whole new content
    /// is in place afterwards or (when writing fails) the old file is untouched.
    /// </summary>
    void Replace(string name, Action<Stream> write);

    /// <summary>Renames the file to <paramref name="newName"/>, which must not exist yet.</summary>
    void Rename(string name, string newName);

    bool Exists(string name);

    /// <summary>Where the file is, for messages.</summary>
    string PathOf(string name);
}
