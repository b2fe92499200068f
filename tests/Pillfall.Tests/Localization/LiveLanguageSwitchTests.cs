using Engine;
using GameData = Data.FullGameData;
using Engine.UI;
using Pillfall.Tests.Hud;
using Pillfall.Tests.Menus;
using Player;
using Services;
using Singletons;

namespace Pillfall.Tests.Localization;

/// <summary>
/// Switching the language rewrites every text on screen at once. A text may stay as it was only
/// when it reads the same in both languages by nature: no letters at all, or a name.
/// </summary>
public sealed class LiveLanguageSwitchTests
{
    /// <summary>Texts the two languages share: the game's name and words both languages spell alike.</summary>
    static readonly HashSet<string> SameInBoth = new(
        ["Pillfall", "tuto", "ok", "Beta", "Stats", "Discord", "Joystick", "Vibrations", "Missions", "Sidekicks", "Score", "Menu", "Volume"],
        StringComparer.OrdinalIgnoreCase);

    static bool SameByNature(string text) =>
        !text.Any(char.IsLetter) || text.StartsWith("v ", StringComparison.Ordinal) || SameInBoth.Contains(text) || GameData.SidekickList.Any(s => text.Contains(s.ToString(), StringComparison.Ordinal));

    /// <summary>Switches the language (as the main menu's flag does) and answers the shown texts that kept their words.</summary>
    static string Unchanged(Node root, PlayerData profile, Action step, params string[] names)
    {
        var before = Shown(root);
        profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        step();
        return before.Where(t => !t.Key.IsDestroyed && t.Key.Value == t.Value && !SameByNature(t.Value) && !names.Contains(t.Value))
            .Select(t => $"{t.Key.Node.Name}: \"{t.Value}\"").Aggregate("", (all, t) => all + t + "\n");
    }

    static void AssertAllChanged(string unchanged) => Assert.True(unchanged.Length == 0, "Texts that kept their words:\n" + unchanged);

    static Dictionary<Text, string> Shown(Node root) =>
        root.GetComponentsInChildren<Text>().Where(t => !string.IsNullOrWhiteSpace(t.Value)).ToDictionary(t => t, t => t.Value);

    [Theory]
    [InlineData(SceneLabel.MainMenu)]
    [InlineData(SceneLabel.LevelMenu)]
    [InlineData(SceneLabel.Achievements)]
    [InlineData(SceneLabel.Profile)]
    public void Every_text_of_a_menu_follows_a_switch(SceneLabel scene)
    {
        using var menu = new MenuFixture();
        menu.Open(scene);
        AssertAllChanged(Unchanged(menu.Root, menu.Profile, () => menu.Host.Step(2)));
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("team")]
    public void The_main_menu_s_panels_follow_a_switch_while_they_show(string panel)
    {
        using var menu = new MenuFixture();
        menu.Open(SceneLabel.MainMenu);
        var hub = menu.Find<Menu.MainMenuManager>();
        if (panel == "settings") hub.ShowParameters();
        else hub.ShowSidekickMenu();
        menu.Host.Step(30);
        AssertAllChanged(Unchanged(menu.Root, menu.Profile, () => menu.Host.Step(2)));
    }

    public enum LevelScreen { Hud, Pause, GameOver, LevelCleared }

    [Theory]
    [InlineData(LevelScreen.Hud)]
    [InlineData(LevelScreen.Pause)]
    [InlineData(LevelScreen.GameOver)]
    [InlineData(LevelScreen.LevelCleared)]
    public void Every_text_of_a_level_s_screens_follows_a_switch(LevelScreen screen)
    {
        using var level = new HudLevel();
        level.PassCountdown();
        switch (screen)
        {
            case LevelScreen.Pause: level.Driver.Pause(); break;
            case LevelScreen.GameOver: level.Driver.TriggerGameOver(); break;
            case LevelScreen.LevelCleared: level.Driver.TriggerLevelCleared(); break;
        }
        level.Run(3f);
        AssertAllChanged(Unchanged(level.Host.SceneRoot, level.Profile, () => level.Run(0.1f)));
    }

    [Fact]
    public void Every_text_of_the_level_editor_follows_a_switch()
    {
        using var editor = new Pillfall.Tests.Editor.EditorGame();
        editor.Open(SceneLabel.LevelEditor);
        // The level's title is a name the player gives.
        AssertAllChanged(Unchanged(editor.Host.SceneRoot, editor.Profile, () => editor.Host.Step(2), editor.Session.Document.Draft.Title));
    }
}
