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

/// <summary>Wires the game into the desktop host: where the profile lives, the services' templates, the scenes, and the save at the end.</summary>
static class GameStart
{
    /// <summary>Before anything reads the profile: the data folder asked for and the save file in it.</summary>
    public static void PrepareProfile(DesktopOptions options)
    {
        if (options.DataDirectory is { } folder) PersistentDataDirectory.Override = Path.GetFullPath(folder);
        PlayerDataContainer.Store = PlayerDataFile.InDataDirectory();
    }

    /// <summary>
    /// The one place the game is plugged in, before any scene loads: a level opened from the menus is
    /// then the same as one opened from the command line (its controls, effect display, interface and
    /// sidekick animations, the achievements watching it).
    /// </summary>
    public static void Register(GameLoop loop)
    {
        ShellTemplates.Register(loop.Templates);
        BootScene.Register(loop.Scenes, loop.Templates);
        Menu.MenuScenes.Register(loop);
        InstallLevel(loop);
        loop.Quitting += PlayerDataContainer.Release;
    }

    static void InstallLevel(GameLoop loop)
    {
        LevelScenes.Register(loop.Scenes);
        Controls.LevelControls.Install();
        // The interface's install follows the plain effect display's: its grid animations replace the plain ones.
        EffectDisplay.Install();
        UI.Level.LevelHudBuilder.Install();
        AchievementSetup.Install(loop.Templates, ResourceStore.Current);
    }

    /// <summary>The run is over (the window closed, or the frames asked for are drawn): the game hears that it quits, and the profile is written.</summary>
    public static void Finish(GameLoop loop)
    {
        if (!loop.ExitRequested) loop.Quit();
    }
}
