
namespace Serializable;

/// <summary>
/// How a damaged file of the profile folder is kept for the player: renamed beside itself as
/// "name.damaged-&lt;time&gt;" (with -2, -3 … when that name is taken), so nothing is lost and the
/// game can start afresh. The save file and the controls file both use it.
/// </summary>
public static class DamagedFiles
{
    /// <summary>Renames <paramref name="fileName"/> aside and returns the name it now has; I/O errors are the caller's.</summary>
    public static string SetAside(IPersistentStorage storage, string fileName, DateTime utcNow)
    {
        var name = $"{fileName}.damaged-{utcNow:yyyyMMdd'T'HHmmss'Z'}";
        var keptAs = name;
        for (var n = 2; storage.Exists(keptAs); n++) keptAs = $"{name}-{n}";
        storage.Rename(fileName, keptAs);
        return keptAs;
    }
}
