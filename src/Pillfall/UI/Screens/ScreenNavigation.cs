using Services;
using UI.Navigation;

namespace UI.Screens;

/// <summary>
/// Where the end and pause screens' buttons lead, through the navigation service: the main menu, a
/// replay of the level (or of the endless mode), the next level, the level selection. Leaving a level
/// that is still running asks first; once the level is over nothing is lost and the buttons go at once.
/// </summary>
public static class ScreenNavigation
{
    static readonly SceneNavigationManager Navigation = new();

    public static void Home(bool levelRunning) => SceneNavigationManager.MainMenu(levelRunning);

    public static void Replay(bool endless, bool levelRunning)
    {
        if (endless) Navigation.ReplayEndless(levelRunning);
        else SceneNavigationManager.Replay(levelRunning);
    }

    /// <summary>The level now current in the profile (the cleared level moved it on).</summary>
    public static void NextLevel() => SceneNavigationManager.NextLevel();

    public static void Levels() => Navigation.LevelMenu(false);
}
