using Engine.Hosting;
using Player;
using Serializable;
using Services;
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

    public static void Register(GameLoop loop)
    {
        ShellTemplates.Register(loop.Templates);
        BootScene.Register(loop.Scenes, loop.Templates);
        if (!loop.Scenes.IsRegistered(SceneLabelUtils.Name(SceneLabel.MainMenu))) StandInMainMenu.Register(loop.Scenes);
        loop.Quitting += PlayerDataContainer.Release;
    }

    /// <summary>The run is over (the window closed, or the frames asked for are drawn): the game hears that it quits, and the profile is written.</summary>
    public static void Finish(GameLoop loop)
    {
        if (!loop.ExitRequested) loop.Quit();
    }
}
