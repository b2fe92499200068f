using Data;
using Engine.Hosting;
using Engine.Resources;
using Serializable;
using Services;
using Shell;

namespace Pillfall.Desktop;

/// <summary>
/// Reads every data file of the game on a worker while the main thread opens the window and loads the
/// fonts; nothing else touches the data until <see cref="DataError"/> is asked. The profile (a few
/// kilobytes) is read afterwards on the main thread, so a refusal at start-up is the only line printed.
/// </summary>
sealed class StartupLoad
{
    readonly System.Threading.Tasks.Task task;

    StartupLoad(System.Threading.Tasks.Task task) => this.task = task;

    /// <summary>Starts reading from <paramref name="store"/>, which becomes the current store, into <paramref name="game"/>.</summary>
    public static StartupLoad Start(ResourceStore store, GameServices game) =>
        new(System.Threading.Tasks.Task.Run(() =>
        {
            game.MakeCurrent();
            GameDataFiles.LoadAll(store);
        }));

    /// <summary>
    /// Waits for the reading to end: the line to print when a data file is damaged, null when all
    /// are sound. Any other fault is thrown here as it was.
    /// </summary>
    public string? DataError(string resourcesFolder)
    {
        try
        {
            task.GetAwaiter().GetResult();
            return null;
        }
        catch (DataFileException e)
        {
            return GameStart.DataErrorLine(e, resourcesFolder);
        }
    }
}
