namespace Pillfall.Tests.Architecture;

/// <summary>
/// The game's layers, bottom first. Each folder of the game is one namespace and sits in one layer;
/// code may use its own layer and the layers under it, never one above. Folders of one layer may
/// know each other (a grid object carries its effects, an effect strikes germs).
/// </summary>
public static class GameLayers
{
    public static readonly (string Name, string[] Namespaces)[] Order =
    [
        ("foundations and shared vocabularies", ["Utils", "Singletons"]),
        ("board rules: grid, germs, effects", ["Level", "Level.Germs", "Level.Effects"]),
        ("game data", ["Data"]),
        ("attacks: framework, sidekicks, boosters", ["Level.Attacks", "Level.Sidekicks", "Level.Items"]),
        ("profile and save file", ["Serializable", "Serializable.Nrbf", "Player"]),
        ("application services: audio, vibration, shakes, adverts", ["Services"]),
        ("level driver", ["Game"]),
        ("interface kit: widgets, palette, dialogs, texts", ["UI"]),
        ("navigation and transitions", ["UI.Navigation"]),
        ("achievements", ["Player.Achievements"]),
        ("controls", ["Controls"]),
        ("settings panel", ["UI.Parameters"]),
        ("gauges", ["UI.Gauges"]),
        ("level HUD and its screens", ["UI.Level", "UI.Screens"]),
        ("menus", ["Menu"]),
        ("level editor: own levels, their files and scenes", ["Editor", "Editor.Files", "Editor.Scene"]),
        ("shell: boot and the composition root", ["Shell"]),
    ];

    /// <summary>
    /// Types whose namespace is fixed by the save file or the game's data model but which every layer
    /// from theirs up may use: the enumerations the save file records and the values an attack hit
    /// and an accolade carry. Each is checked as a member of the layer given here.
    /// </summary>
    public static readonly Dictionary<string, string> Vocabulary = new()
    {
        ["Serializable.SidekickEnum"] = "Utils",
        ["Game.FlipMode"] = "Utils",
        ["Game.GridGravity"] = "Utils",
        ["Controls.ControlType"] = "Utils",
        ["Menu.Criterion"] = "Utils",
        ["Player.AchievementLabel"] = "Utils",
        ["Level.Items.BoosterType"] = "Utils",
        ["Game.HitData"] = "Level.Attacks",
        ["UI.Level.AccoladeType"] = "Game",
        ["UI.Level.AccoladeInfo"] = "Game",
    };

    public static int LayerOf(string ns) => Array.FindIndex(Order, l => l.Namespaces.Contains(ns));
}
