using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.Window;
using Engine.Resources;
using Pillfall.Content;
using Pillfall.Desktop.Gallery;
using Game;
using Player;
using Serializable;
using Services;

namespace Pillfall.Desktop
{
    static class Program
    {
        public static int Main(string[] args)
        {
            var (rest, team, teamError) = TeamOption.Extract(args);
            if (teamError is not null)
            {
                Console.Error.WriteLine($"Pillfall: {teamError}");
                return 2;
            }
            TeamOption.Requested = team;
            switch (CommandLine.Parse(rest))
            {
                case ParsedCommandLine.Help:
                    Console.Out.Write(CommandLine.Usage);
                    return 0;
                case ParsedCommandLine.Error error:
                    Console.Error.WriteLine($"Pillfall: {error.Message}");
                    Console.Error.Write(CommandLine.Usage);
                    return 2;
                case ParsedCommandLine.Run run:
                    return Run(run.Options);
                default:
                    return 2;
            }
        }

        /// <summary>A level straight away or the gallery when asked for, otherwise the game's boot scene.</summary>
        static string StartScene(DesktopOptions options, RaylibHost host) =>
            options.Level is not null ? LevelScenes.LevelGrid
            : options.Endless ? LevelScenes.EndlessGrid
            : options.Gallery || !host.Loop.Scenes.IsRegistered(BootScene.Name) ? GalleryScene.Name : BootScene.Name;

        /// <summary>The profile plays the level asked for; a level the data lacks is refused with the known ones.</summary>
        static void SelectLevel(int level)
        {
            var known = FullGameData.LevelGrids.Keys.Order().ToList();
            if (!known.Contains(level))
                throw new ArgumentException($"there is no level {level} (levels: {string.Join(", ", known)})");
            PlayerDataContainer.PlayerData.SetCurrentLevel(level);
            PlayerDataContainer.PlayerData.CurrentMission.Unlock();
        }

        static int Run(DesktopOptions options)
        {
            var sounds = new SynthesisedSounds { Cache = ContentCacheFolder.ForSounds() };
            IResourceProvider[] providers = [new ProceduralSprites(), sounds];
            ResourceStore.Current = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), providers);
            var window = new WindowSettings { Fullscreen = options.Fullscreen };
            if (options.WindowSize is var (width, height)) window = window with { Width = width, Height = height };
            GameStart.PrepareProfile(options);
            var load = StartupLoad.Start();

            try
            {
                using var host = new RaylibHost(new RaylibHostOptions
                {
                    Window = window,
                    Mute = options.Mute,
                    Storage = new Engine.Platform.DirectoryStorage(PersistentDataDirectory.Path),
                    Vibration = new NoVibrator(),
                });
                load.Wait();
                if (WindowIcon.Make() is { } icon) host.Window.SetIcon(icon);
                var status = $"Font: {host.Fonts.Regular.Family} · sound {(host.SoundIsOn ? "on" : "off")}";
                GalleryScene.Register(host.Loop, providers, status, host.SoundIsOn);
                GameStart.Register(host.Loop);
                if (options.Level is { } level)
                {
                    SelectLevel(level);
                    TutorialData.PrepareSlidesOf(level, ResourceStore.Current);
                }
                if (!TeamOption.ApplyRequested()) return 2;
                SoundWarmUp.Start(sounds, host.SoundIsOn);
                var probe = StartupProbe.AttachIfAsked(host);
                host.Loop.Scenes.Load(StartScene(options, host));
                host.Run(options.Frames, options.ScreenshotFile);
                probe?.Finish();
                GameStart.Finish(host.Loop);
                return 0;
            }
            catch (ArgumentException e) when (options.Level is not null)
            {
                Console.Error.WriteLine($"Pillfall: {e.Message}");
                return 2;
            }
            catch (NoDisplayException e)
            {
                Console.Error.WriteLine($"Pillfall: {e.Message}");
                return 1;
            }
            catch (DllNotFoundException e)
            {
                Console.Error.WriteLine($"Pillfall: a native library is missing ({e.Message}); OpenGL and raylib are needed.");
                return 1;
            }
            catch (IOException e) when (options.ScreenshotFile is not null)
            {
                Console.Error.WriteLine($"Pillfall: {e.Message}");
                return 1;
            }
        }
    }
}
