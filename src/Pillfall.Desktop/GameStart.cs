using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Player;
using Player.Achievements;
using Serializable;
using Services;
using Shell;
using Singletons;

namespace Pillfall.Desktop;

/// <summary>Starts the game in the desktop host: where the profile lives, the game itself, and the save at the end.</summary>
static class GameStart
{
    /// <summary>The folder of the profile: the one asked for, else the platform's.</summary>
    public static string DataDirectory(DesktopOptions options) => PersistentDataDirectory.Resolve(options.DataDirectory);

    /// <summary>
    /// "bad data file Resources/Data/Sidekicks/Orrin.json: field 'damage': …": the file as it lies
    /// beside the executable when it is one, else its resource path.
    /// </summary>
    public static string DataErrorLine(DataFileException e, string resourcesFolder)
    {
        var onDisk = new[] { ".json", ".txt", "" }
            .Select(ext => Path.Combine(resourcesFolder, e.File + ext))
            .FirstOrDefault(File.Exists);
        var name = onDisk is null ? e.File : Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(resourcesFolder))!, onDisk);
        return $"bad data file {name}: {e.Problem}";
    }

    /// <summary>The level and team asked for on the command line exist in the data; why not, when they do not.</summary>
    public static string? CheckRequests(DesktopOptions options)
    {
        if (options.Level is { } level && !FullGameData.LevelGrids.ContainsKey(level))
            return $"--level: there is no level {level} (levels: {LevelRanges(FullGameData.LevelGrids.Keys)})";
        if (options.Team is { } names && TeamOption.Parse(names).Error is { } teamError)
            return $"{TeamOption.Name}: {teamError}";
        return null;
    }

    /// <summary>
    /// The level file of --open-level copied into the profile's own levels; why not, when it cannot be
    /// read or is no level (nothing is copied then).
    /// </summary>
    public static string? AddOpenedLevel(DesktopOptions options, string dataDirectory)
    {
        if (options.OpenLevel is not { } file) return null;
        if (!File.Exists(file)) return $"--open-level: there is no file {file}";
        try
        {
            var (_, reading) = Editor.Files.LevelFolder.InProfile(dataDirectory).Add(file);
            return reading.Problem is { } problem ? $"--open-level: {file} is not a level the game can play: {problem}" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--open-level: {file} could not be copied into the levels folder: {e.Message}";
        }
    }

    /// <summary>"0-11, 14" rather than every number of a long campaign.</summary>
    static string LevelRanges(IEnumerable<int> numbers)
    {
        var runs = new List<(int First, int Last)>();
        foreach (var n in numbers.Order())
        {
            if (runs.Count > 0 && runs[^1].Last == n - 1) runs[^1] = (runs[^1].First, n);
            else runs.Add((n, n));
        }
        return string.Join(", ", runs.Select(r => r.First == r.Last ? $"{r.First}" : $"{r.First}-{r.Last}"));
    }

    /// <summary>The game, its profile in the save file and its keys in the controls file beside it, made before the window so that its data can be read meanwhile.</summary>
    public static GameServices NewGame(string dataDirectory)
    {
        var game = PillfallGame.NewGame(PlayerDataFile.InDataDirectory(dataDirectory));
        game.Add<Controls.IControlsStore>(Controls.ControlsFile.InDataDirectory(dataDirectory));
        return game;
    }

    /// <summary>The game moves into the window's loop, through its composition root.</summary>
    public static void Register(GameLoop loop, GameServices game) => PillfallGame.Start(loop, game);

    /// <summary>The run is over (the window closed, or the frames asked for are drawn): the game hears that it quits, and the profile is written.</summary>
    public static void Finish(GameLoop loop)
    {
        if (!loop.ExitRequested) loop.Quit();
    }
}
