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
    /// <summary>Before anything reads the profile: the data folder asked for.</summary>
    public static void PrepareProfile(DesktopOptions options)
    {
        if (options.DataDirectory is { } folder) PersistentDataDirectory.Override = Path.GetFullPath(folder);
    }

    /// <summary>The game in the window's loop, started through its composition root, its profile in the save file.</summary>
    public static void Register(GameLoop loop) => PillfallGame.Start(loop, PlayerDataFile.InDataDirectory());

    /// <summary>The run is over (the window closed, or the frames asked for are drawn): the game hears that it quits, and the profile is written.</summary>
    public static void Finish(GameLoop loop)
    {
        if (!loop.ExitRequested) loop.Quit();
    }
}
