using System.Runtime.InteropServices;

namespace Serializable;

/// <summary>
/// The folder of the player's save: the platform's per-user data folder, or the folder the
/// host asks for (the desktop executable's <c>--data-dir</c>), which it passes to the game it starts.
/// </summary>
public static class PersistentDataDirectory
{
    public const string GameFolder = "Pillfall";

    /// <summary>The platform's folder for this user.</summary>
    public static string Path => Default(Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>The folder asked for (made absolute), or the platform's when none was.</summary>
    public static string Resolve(string? asked) => asked is null ? Path : System.IO.Path.GetFullPath(asked);

    /// <summary>
    /// Linux and other Unix: <c>$XDG_DATA_HOME/Pillfall</c>, or <c>~/.local/share/Pillfall</c> when
    /// it is unset or not absolute; Windows: the roaming application-data folder; macOS:
    /// <c>~/Library/Application Support/Pillfall</c>.
    /// </summary>
    internal static string Default(Func<string, string?> environment, OSPlatform platform)
    {
        if (platform == OSPlatform.Windows)
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), GameFolder);

        string home = environment("HOME") is { Length: > 0 } set
            ? set
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
            return System.IO.Path.Combine(home, "Library", "Application Support", GameFolder);

        string? dataHome = environment("XDG_DATA_HOME");
        return dataHome is { Length: > 0 } && System.IO.Path.IsPathRooted(dataHome)
            ? System.IO.Path.Combine(dataHome, GameFolder)
            : System.IO.Path.Combine(home, ".local", "share", GameFolder);
    }

    static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
