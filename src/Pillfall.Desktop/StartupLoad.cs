using Data;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Resources;
using Pillfall.Content;
using Player;
using Serializable;
using Services;
using Shell;

namespace Pillfall.Desktop;

/// <summary>
/// Makes the game's services and the content catalogues (the recipes of every drawn picture and
/// synthesised sound) and reads every data file of the game on a worker while the main thread opens
/// the window and loads the fonts; nothing else touches the store until <see cref="DataError"/> is asked. The profile (a few
/// kilobytes) is read and checked there too, but what it finds (a first launch, a damaged file) is
/// said and acted on only when the boot takes it, so a refusal at start-up is the only line printed.
/// </summary>
sealed class StartupLoad
{
    readonly System.Threading.Tasks.Task<GameServices> game;
    readonly System.Threading.Tasks.Task<StartupContent> task;

    StartupLoad(System.Threading.Tasks.Task<GameServices> game, System.Threading.Tasks.Task<StartupContent> task)
    {
        this.game = game;
        this.task = task;
    }

    /// <summary>
    /// Starts making the game's services with <paramref name="makeGame"/>, the catalogues with
    /// <paramref name="makeContent"/> (they stand in <paramref name="store"/> at once, and are waited
    /// for when first asked), reading the data into the game from the store (which becomes the
    /// current store), and reading the profile ahead.
    /// </summary>
    public static StartupLoad Start(ResourceStore store, Func<GameServices> makeGame, Func<StartupContent> makeContent)
    {
        var game = System.Threading.Tasks.Task.Run(() =>
        {
            var made = makeGame();
            // The profile's file is decoded meanwhile: that needs nothing of the data, its check (below) does.
            ProfileOf(made)?.StartReadingAhead();
            // So are the levels, a good part of the data, in a store of their own.
            if (store.RootDirectory is { } root) made.Add(LevelsReadAhead.Start(root));
            return made;
        });
        var reading = System.Threading.Tasks.Task.Run(async () =>
        {
            var made = await game.ConfigureAwait(false);
            // The catalogues are made beside the first data files, which do not ask them.
            var making = System.Threading.Tasks.Task.Run(makeContent);
            StartupContent Made() => making.GetAwaiter().GetResult();
            store.AddProvider(new ProviderBeingMade(() => Made().Sprites));
            store.AddProvider(new ProviderBeingMade(() => Made().Sounds));
            made.MakeCurrent();
            GameDataFiles.LoadAll(store);
            // The profile is checked against the data now, and taken (and spoken of) at the boot.
            ProfileOf(made)?.ReadAhead();
            return Made();
        });
        // The reading's garbage is collected on a worker once the data is in, while the main thread
        // is still opening the window (or already going on with the data, without waiting for this):
        // the pages are given back before the window's own memory arrives, not when the scene settles.
        _ = reading.ContinueWith(_ => LoadingMemory.GiveBack(), System.Threading.CancellationToken.None,
            System.Threading.Tasks.TaskContinuationOptions.OnlyOnRanToCompletion, System.Threading.Tasks.TaskScheduler.Default);
        return new(game, reading);
    }

    static PlayerDataFile? ProfileOf(GameServices game) => game.Find<IPlayerDataStore>() as PlayerDataFile;

    /// <summary>The game's services, once made (a few milliseconds after the start).</summary>
    public GameServices Game => game.GetAwaiter().GetResult();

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
