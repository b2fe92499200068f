using Utils;

namespace UI.Screens;

/// <summary>
/// Where the end and pause screens' buttons lead: to the main menu, a replay, the next level or the
/// level selection. The navigation service plugs its operations in; until then a press says so.
/// </summary>
public static class ScreenNavigation
{
    public static Action Home { get; set; } = () => Missing("home");
    public static Action Replay { get; set; } = () => Missing("replay");
    public static Action NextLevel { get; set; } = () => Missing("next level");
    public static Action Missions { get; set; } = () => Missing("level selection");

    static void Missing(string what) => GameLog.Error($"No scene navigation for '{what}' is plugged in.");
}
