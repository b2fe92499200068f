using System.Diagnostics;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Finds the game's rounded font on this machine: Quicksand, then Comfortaa, then DejaVu Sans, each
/// looked for in the usual font folders and then asked of fontconfig; on Windows and macOS a system
/// sans found in their font folders stands in for DejaVu. Null means none was found: the caller
/// falls back to raylib's font.
/// </summary>
public sealed class FontLocator
{
    public static readonly string[] Families = ["Quicksand", "Comfortaa", "DejaVu Sans"];

    /// <summary>File names that hold each family's face, for folders without fontconfig.</summary>
    static readonly (string Family, string Regular, string Bold)[] KnownFiles =
    [
        ("Quicksand", "Quicksand-Regular.ttf", "Quicksand-Bold.ttf"),
        ("Quicksand", "Quicksand[wght].ttf", "Quicksand[wght].ttf"),
        ("Comfortaa", "Comfortaa-Regular.ttf", "Comfortaa-Bold.ttf"),
        ("Comfortaa", "Comfortaa[wght].ttf", "Comfortaa[wght].ttf"),
        ("DejaVu Sans", "DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("Segoe UI", "segoeui.ttf", "segoeuib.ttf"),
        ("Arial", "Arial.ttf", "Arial Bold.ttf"),
        ("Arial", "arial.ttf", "arialbd.ttf"),
    ];

    readonly Func<string, string?> fontconfig;
    readonly Func<string, bool> fileExists;
    readonly IReadOnlyList<string> folders;

    public FontLocator(Func<string, string?> fontconfig, Func<string, bool> fileExists, IReadOnlyList<string> folders)
    {
        this.fontconfig = fontconfig;
        this.fileExists = fileExists;
        this.folders = folders;
    }

    /// <summary>The locator for this machine: the real fc-match, the real file system and font folders.</summary>
    public static FontLocator ForThisMachine() => new(RunFcMatch, File.Exists, SystemFontFolders());

    /// <summary>
    /// The font file for the face, with the family it belongs to; null when none is installed. Each
    /// family is looked for in the usual font folders before fontconfig is asked: where the font
    /// packages put it, fontconfig would answer the same file, and asking it means starting a process.
    /// </summary>
    public (string Family, string File)? Find(bool bold)
    {
        foreach (var family in Families)
        {
            if (InFolders(known => known == family, bold) is { } file) return file;
            if (FromFontconfig(family, bold) is { } answered) return (family, answered);
        }
        // The stand-ins of systems without our families.
        return InFolders(known => !Families.Contains(known), bold);
    }

    /// <summary>The first face in the font folders, by the known file names of the families <paramref name="wanted"/> takes.</summary>
    (string Family, string File)? InFolders(Func<string, bool> wanted, bool bold)
    {
        foreach (var (family, regular, boldFile) in KnownFiles)
        {
            if (!wanted(family)) continue;
            foreach (var folder in folders)
            {
                var file = Path.Combine(folder, bold ? boldFile : regular);
                if (fileExists(file)) return (family, file);
            }
        }
        return null;
    }

    /// <summary>
    /// fc-match always answers with some font, so the answer only counts when it is of the family asked
    /// for (otherwise the next family in our own order should be tried, not fontconfig's choice).
    /// </summary>
    string? FromFontconfig(string family, bool bold)
    {
        var answer = fontconfig($"{family}:{(bold ? "bold" : "regular")}");
        if (answer is null) return null;
        var bar = answer.IndexOf('|');
        if (bar <= 0) return null;
        var foundFamily = answer[..bar];
        var file = answer[(bar + 1)..].Trim();
        var sameFamily = foundFamily.Split(',').Any(f => f.Trim().Equals(family, StringComparison.OrdinalIgnoreCase));
        return sameFamily && file.Length > 0 && fileExists(file) ? file : null;
    }

    /// <summary>Runs fc-match for a pattern and answers "family|file", or null when fontconfig is not there.</summary>
    static string? RunFcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}|%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000)) { process.Kill(); return null; }
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    static List<string> SystemFontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var list = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
            list.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.Add(Path.Combine(home, "Library", "Fonts"));
            list.Add("/Library/Fonts");
            list.Add("/System/Library/Fonts");
            list.Add("/System/Library/Fonts/Supplemental");
        }
        else
        {
            list.Add(Path.Combine(home, ".local", "share", "fonts"));
            list.Add(Path.Combine(home, ".fonts"));
            list.Add("/usr/share/fonts/truetype/quicksand");
            list.Add("/usr/share/fonts/truetype/comfortaa");
            list.Add("/usr/share/fonts/truetype/dejavu");
        }
        return list.Where(f => f.Length > 0).ToList();
    }
}
