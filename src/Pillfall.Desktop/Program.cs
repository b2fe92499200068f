using Data;
using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.Window;
using Engine.Resources;
using Game;
using Pillfall.Content;
using Pillfall.Desktop.Gallery;
using Player;
using Serializable;
using Services;
using Shell;

namespace Pillfall.Desktop;

static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        var (rest, team, teamError) = TeamOption.Extract(args);
        if (teamError is not null)
        {
            Console.Error.WriteLine($"Pillfall: {teamError}");
            return ExitCodes.Usage;
        }
        switch (CommandLine.Parse(rest))
        {
            case ParsedCommandLine.Help:
                Console.Out.Write(CommandLine.Usage);
                return 0;
            case ParsedCommandLine.Error error:
                Console.Error.WriteLine($"Pillfall: {error.Message}");
                Console.Error.Write(CommandLine.Usage);
                return ExitCodes.Usage;
            case ParsedCommandLine.Run run:
                return Run(run.Options with { Team = team });
            default:
                return ExitCodes.Usage;
        }
    }

    /// <summary>A level straight away or the gallery when asked for, otherwise the game's boot scene.</summary>
    static string StartScene(DesktopOptions options, RaylibHost host) =>
        options.Level is not null ? LevelScenes.LevelGrid
        : options.Endless ? LevelScenes.EndlessGrid
        : options.Editor ? SceneLabelUtils.Name(SceneLabel.LevelEditor)
        : options.OpenLevel is not null ? SceneLabelUtils.Name(SceneLabel.OwnLevels)
        : options.Gallery || !host.Loop.Scenes.IsRegistered(BootScene.Name) ? GalleryScene.Name : BootScene.Name;

    /// <summary>Whether the game opens on its boot scene (no level, editor or gallery asked for).</summary>
    static bool OpensOnBoot(DesktopOptions options) =>
        options is { Level: null, Endless: false, Editor: false, OpenLevel: null, Gallery: false };

    /// <summary>The profile plays the level asked for (known to exist: the data was checked first).</summary>
    static void SelectLevel(int level)
    {
        PlayerDataContainer.PlayerData.SetCurrentLevel(level);
        PlayerDataContainer.PlayerData.CurrentMission.Unlock();
    }

    static int Run(DesktopOptions options)
    {
        // The native library the start-up workers' first kept pictures need is loaded at once, on a
        // worker, well before the window's opening holds the loader's lock (see LoadInflater).
        _ = System.Threading.Tasks.Task.Run(Pillfall.Content.Caching.SpriteCodec.LoadInflater);
        // Whether a display answers is asked at once, on a worker: the window needs the answer first.
        using var display = DisplayCheck.Start();
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        // The catalogues of drawn pictures and sounds are made on the start-up worker (StartupLoad).
        var store = new ResourceStore(resources);
        var window = new WindowSettings { Fullscreen = options.Fullscreen };
        if (options.WindowSize is var (width, height)) window = window with { Width = width, Height = height };
        var dataDirectory = GameStart.DataDirectory(options);
        using var profileLock = ProfileLock.TakeOrSay(dataDirectory, Console.Error);
        if (profileLock is null) return ProfileLock.InUseExitCode;

        // The game's services are made and the data files read on a worker while the window opens.
        // A level, a team or a level file asked for on the command line is checked first, before any
        // window opens.
        var load = StartupLoad.Start(store, () => GameStart.NewGame(dataDirectory), MakeContent);
        if (options.Level is not null || options.Team is not null || options.OpenLevel is not null)
        {
            load.Game.MakeCurrent();
            if ((options.Level is not null || options.Team is not null) && load.DataError(resources) is { } dataError)
                return Fail(dataError, ExitCodes.BadData);
            if (GameStart.CheckRequests(options) is { } requestError) return Fail(requestError, ExitCodes.Usage);
            if (GameStart.AddOpenedLevel(options, dataDirectory) is { } levelError) return Fail(levelError, ExitCodes.Usage);
        }

        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Window = window,
                Display = display,
                Mute = options.Mute,
                Storage = new Engine.Platform.DirectoryStorage(dataDirectory),
                Vibration = new NoVibrator(),
                OpeningColour = OpensOnBoot(options) ? BootScene.BackdropColour : null,
            });
            var game = load.Game;
            game.MakeCurrent();
            if (load.DataError(resources) is { } dataError) return Fail(dataError, ExitCodes.BadData);
            var content = load.Content;
            IResourceProvider[] providers = content.Providers;
            if (WindowIcon.Make() is { } icon) host.Window.SetIcon(icon);
            GalleryScene.Register(host.Loop, providers, () => $"Font: {host.Fonts.Regular.Family} · sound {(host.SoundIsOn ? "on" : "off")}", () => host.SoundIsOn);
            GameStart.Register(host.Loop, game);
            if (options.ColourAssist) Services.ColourAssist.Current.Enabled = true;
            if (options.Level is { } level)
            {
                SelectLevel(level);
                TutorialData.PrepareSlidesOf(level, ResourceStore.Current, Services.ColourAssist.Current.Enabled);
            }
            if (!TeamOption.Apply(options.Team)) return ExitCodes.Usage;
            SoundWarmUp.StartAfterFirstFrame(host, content.Sounds);
            var probe = StartupProbe.AttachIfAsked(host);
            host.Loop.Scenes.Load(StartScene(options, host));
            host.Run(options.Frames, options.ScreenshotFile);
            probe?.Finish();
            GameStart.Finish(host.Loop);
            return ExitCodes.Success;
        }
        catch (DataFileException e)
        {
            // A resource read only once the game runs (the data files themselves were read above).
            return Fail(GameStart.DataErrorLine(e, resources), ExitCodes.BadData);
        }
        catch (NoDisplayException e)
        {
            // A damaged data file is the fault to mend first, display or not.
            if (load.DataError(resources) is { } dataError) return Fail(dataError, ExitCodes.BadData);
            return Fail(e.Message, ExitCodes.NoDisplay);
        }
        catch (DllNotFoundException e)
        {
            return Fail($"a native library is missing ({e.Message}); OpenGL and raylib are needed.", ExitCodes.NoDisplay);
        }
        catch (IOException e) when (options.ScreenshotFile is not null)
        {
            return Fail(e.Message, ExitCodes.NoDisplay);
        }
    }

    /// <summary>The two catalogues, side by side: each is hundreds of recipes of its own code to load.</summary>
    static StartupContent MakeContent()
    {
        var cache = ContentCacheFolder.ForContent();
        var sprites = System.Threading.Tasks.Task.Run(() => new ProceduralSprites { Cache = cache });
        var sounds = new SynthesisedSounds { Cache = cache };
        return new StartupContent(sprites.GetAwaiter().GetResult(), sounds);
    }

    static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"Pillfall: {message}");
        return exitCode;
    }
}
