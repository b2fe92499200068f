namespace Engine.Platform;

/// <summary>
/// The application's persistent data directory, holding whole files by plain name
/// ("PlayerData.dat"). Names may not leave the directory.
/// </summary>
public interface IPersistentStorage
{
    /// <summary>The directory's path (informative; use the operations to touch files).</summary>
    string DataDirectory { get; }

    bool Exists(string name);

    /// <summary>The whole file; a missing file is a <see cref="FileNotFoundException"/>.</summary>
    byte[] ReadAll(string name);

    /// <summary>Creates or replaces the whole file.</summary>
    void WriteAll(string name, byte[] data);

    /// <summary>Opens the file to read; a missing file is a <see cref="FileNotFoundException"/>.</summary>
    Stream OpenRead(string name);

    /// <summary>Creates (or truncates) the file to write; the data lands when the stream is disposed.</summary>
    Stream Create(string name);

    /// <summary>Deletes the file; nothing happens when it does not exist.</summary>
    void Delete(string name);
}
