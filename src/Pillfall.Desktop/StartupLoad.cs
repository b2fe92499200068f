using Data;
using Engine.Hosting;
using Engine.Resources;
using Pillfall.Content;
using Serializable;
using Services;
using Shell;

namespace Pillfall.Desktop;

/// <summary>
/// Makes the content catalogues (the recipes of every drawn picture and synthesised sound) and reads
/// every data file of the game on a worker while the main thread opens the window and loads the
/// fonts; nothing else touches the store until <see cref="DataError"/> is asked. The profile (a few
/// kilobytes) is read afterwards on the main thread, so a refusal at start-up is the only line printed.
/// </summary>
sealed class StartupLoad
{
    readonly System.Threading.Tasks.Task<StartupContent> task;

    StartupLoad(System.Threading.Tasks.Task<StartupContent> task) => this.task = task;

    /// <summary>
    /// Starts making the catalogues with <paramref name="makeContent"/>, adding them to
    /// <paramref name="store"/> (which becomes the current store), then reading the data into <paramref name="game"/>.
    /// </summary>
    public static StartupLoad Start(ResourceStore store, GameServices game, Func<StartupContent> makeContent) =>
        new(System.Threading.Tasks.Task.Run(() =>
        {
            var content = makeContent();
            foreach (var provider in content.Providers) store.AddProvider(provider);
            game.MakeCurrent();
            GameDataFiles.LoadAll(store);
            return content;
        }));

    /// <summary>The catalogues, once made (waits for the reading to end; <see cref="DataError"/> first).</summary>
    public StartupContent Content => task.GetAwaiter().GetResult();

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

/// <summary>The content catalogues the resource store asks, in its order.</summary>
sealed record StartupContent(ProceduralSprites Sprites, SynthesisedSounds Sounds)
{
    public IResourceProvider[] Providers => [Sprites, Sounds];
}
