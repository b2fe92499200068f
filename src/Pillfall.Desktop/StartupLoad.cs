using Game;
using Player;

namespace Pillfall.Desktop;

/// <summary>
/// Reads the game's data (levels, sidekicks, tutorials) and the profile on a worker while the main
/// thread opens the window and loads the fonts; nothing else touches either until <see cref="Wait"/>.
/// </summary>
sealed class StartupLoad
{
    readonly System.Threading.Tasks.Task task;

    StartupLoad(System.Threading.Tasks.Task task) => this.task = task;

    public static StartupLoad Start() => new(System.Threading.Tasks.Task.Run(() =>
    {
        FullGameData.Get();
        _ = PlayerDataContainer.PlayerData;
    }));

    /// <summary>Waits for the reading to end; an error it met is thrown here as it was.</summary>
    public void Wait() => task.GetAwaiter().GetResult();
}
