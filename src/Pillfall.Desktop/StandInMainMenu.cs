/*
 * Registers a builder for the main menu scene, which fills the given root with a backdrop, two
 * labels and a column of keys. Texts are put into the current language as the scene is built, so
 * the language key loads the same scene again after the switch. Escape and the last key leave by
 * the same call.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Player;
using Services;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Desktop;

/// <summary>
/// A plain "Main Menu" for builds that lack the real one: the title, the current level, and the
/// keys to play, read the update log, switch the language, reset the profile and quit.
/// </summary>
static class StandInMainMenu
{
    static readonly Color Backdrop = new(0.06f, 0.08f, 0.19f);
    static readonly Vector2 ButtonSize = new(620f, 150f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneLabelUtils.Name(SceneLabel.MainMenu), Build);

    static void Build(Node root)
    {
        new Node("Backdrop", root).Stretch().AddComponent<Image>().Color = Backdrop;
        // The reset key calls this instance; the play and quit actions are static and need no
        // component.
        var navigation = new Node("Navigation", root).AddComponent<SceneNavigationManager>();
        root.AddComponent<ExitOnEscape>();

        Label(root, "PILLFALL", 150f, new Vector2(0f, -360f), new Color(1f, 0.84f, 0.32f));
        var level = PlayerDataContainer.PlayerData.CurrentMissionNum;
        Label(root, TextTranslator.GetText(new TranslatableText($"Level {level}", $"Niveau {level}")), 60f, new Vector2(0f, -560f), Color.White);

        // Height of the first key above the bottom edge; AddKey lowers it by 200 (150 of key, 50
        // of gap). With Play shown the keys stand at 1120, 920, 720, 520 and 320; without it the
        // others move up one place.
        var y = 1120f;
        var levelsPlayable = GameLoop.Current.Scenes.IsRegistered(SceneLabelUtils.Name(SceneLabel.LevelGrid));
        if (levelsPlayable) AddKey(root, new("Play", "Jouer"), ref y, SceneNavigationManager.Play);
        AddKey(root, new("What's new", "Nouveautés"), ref y, () => UpdateLogManager.ShowNew());
        // The label names the language to switch to, so its English text is "Français" and its
        // French one "English".
        AddKey(root, new("Français", "English"), ref y, () =>
        {
            PlayerDataContainer.Preferences.ToggleLanguage();
            GameLoop.Current.Scenes.Load(SceneLabelUtils.Name(SceneLabel.MainMenu));
        });
        AddKey(root, new("Reset", "Réinitialiser"), ref y, navigation.ResetData);
        AddKey(root, new("Quit", "Quitter"), ref y, SceneNavigationManager.ExitGame);
    }

    static void Label(Node root, string value, float size, Vector2 position, Color color)
    {
        var node = new Node("Label", root).Place(new Vector2(0.5f, 1f), new Vector2(1000f, size * 1.5f), position);
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
    }

    /// <summary>
    /// Places a key at y, then moves y down for the next one, so the order of calls is the order on
    /// screen.
    /// </summary>
    static void AddKey(Node root, TranslatableText label, ref float y, Action press)
    {
        var key = BadgedButton.Build(label.ToString(), ButtonSize, root, 56f);
        key.Node.Place(new Vector2(0.5f, 0f), ButtonSize, new Vector2(0f, y));
        key.UpdateText(TextTranslator.GetText(label));
        key.AddBehavior(press);
        y -= ButtonSize.Y + 50f;
    }

    sealed class ExitOnEscape : Behaviour
    {
        protected override void Update()
        {
            if (GameLoop.Current.Input.IsPressed(Key.Escape)) SceneNavigationManager.ExitGame();
        }
    }
}
