/*
 * Checks how tutorial texts turn key placeholders into the names of bound keys. Most tests load a
 * shipped tutorial, show it in a shell fixture and read a slide's label, then rebind keys or
 * switch the language and read the same label again. The others compare the placeholder names with
 * the rebindable bindings and load a faulty file to check the error it raises.
 */
using Controls;
using Data;
using Engine.Input;
using Engine.Resources;
using Pillfall.Tests.Shell;
using Singletons;
using UI.Level;
using UI.Parameters;
using Utils;

namespace Pillfall.Tests.Hud;

/// <summary>Tutorial texts name the player's keys: filled from the running bindings, refreshed on a change, checked when read.</summary>
public sealed class KeyTextTests
{
    /// <summary>
    /// The shipped resources are read from the test's output folder, so the texts checked are the
    /// real ones.
    /// </summary>
    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// Uses a store of its own, where the tutorial type has to be registered before a file can be
    /// loaded as one.
    /// </summary>
    static TutorialData Shipped(string file)
    {
        var store = new ResourceStore(ShippedResources);
        TutorialData.Register(store);
        return store.Load<TutorialData>($"{TutorialData.Folder}/{file}");
    }

    /// <summary>
    /// Opens the tutorial with a callback that does nothing, as these tests read the slides and
    /// never finish them.
    /// </summary>
    static TutorialManager Show(ShellFixture shell, string file)
    {
        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Shipped(file), () => { }, null);
        return tutorial;
    }

    /// <summary>The texts as they were written before they named keys through the bindings.</summary>
    public static TheoryData<string, int, Language, string> TextsWithDefaultKeys => new()
    {
        { "Basics", 0, Language.Eng, @"Pills fall from the top. Move them with <b>Left</b>/<b>Right</b> or by sliding, turn them with <b>Up</b> or a tap (<b>C</b> and <b>V</b> turn each way), step down with <b>Down</b> and drop with <b>Space</b> or a swipe down. Line up <b>four of a colour</b>, in a row or a column." },
        { "Basics", 0, Language.Fra, @"Les pilules tombent du haut. Déplace-les avec <b>Gauche</b>/<b>Droite</b> ou en glissant, tourne-les avec <b>Haut</b> ou d'une touche (<b>C</b> et <b>V</b> tournent dans chaque sens), descends d'une case avec <b>Bas</b> et lâche-les avec <b>Espace</b> ou d'un geste vers le bas. Aligne <b>quatre de la même couleur</b>, en ligne ou en colonne." },
        { "Basics", 2, Language.Eng, @"If a new pill has no room to enter the grid, the game is over. Keep the top clear! Need a break? Press <b>P</b> or tap the pause button." },
        { "Basics", 2, Language.Fra, @"Si une nouvelle pilule n'a plus la place d'entrer dans la grille, c'est perdu. Garde le haut dégagé ! Besoin d'une pause ? Appuie sur <b>P</b> ou touche le bouton pause." },
        { "Sidekicks", 0, Language.Eng, @"Destroying objects of a sidekick's colour sends it <b>mana</b>. When its gauge is full, tap it or press <b>1</b> (left) or <b>2</b> (right) to unleash its attack!" },
        { "Sidekicks", 0, Language.Fra, @"Détruire des objets de la couleur d'un sidekick lui envoie du <b>mana</b>. Quand sa jauge est pleine, touche-le ou appuie sur <b>1</b> (gauche) ou <b>2</b> (droite) pour lancer son attaque !" },
        { "Hold", 0, Language.Eng, @"Not the pill you need? Press <b>H</b> or tap the hold box to keep it aside, and take it back later in its place. Once per pill!" },
        { "Hold", 0, Language.Fra, @"Pas la pilule qu'il te faut ? Appuie sur <b>H</b> ou touche la réserve pour la mettre de côté, et reprends-la plus tard à sa place. Une fois par pilule !" },
    };

    /// <summary>
    /// Compares the whole text, so a changed default key, key name or wording in a shipped file
    /// fails here and the expected text must change with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextsWithDefaultKeys))]
    public void With_the_default_keys_the_shipped_texts_read_as_written(string file, int slide, Language language, string expected)
    {
        using var shell = new ShellFixture();
        shell.Language = language;
        var tutorial = Show(shell, file);
        Assert.Equal(expected, tutorial.Slides[slide].descriptionLabel.Value);
    }

    /// <summary>
    /// The same label is read throughout, so the open slide must refresh itself: after a rebind,
    /// after a language change and after a reset, without being shown again.
    /// </summary>
    [Fact]
    public void A_rebound_key_shows_on_the_open_slide_and_follows_the_language()
    {
        using var shell = new ShellFixture();
        var tutorial = Show(shell, "Basics");
        var text = tutorial.Slides[0].descriptionLabel;
        var controls = ControlSettings.Current;
        var drop = controls.Actions.Single(a => a.name == "DropKey");

        // Slot 0 is the action's first key. The outcome is checked so that a refused rebind is not
        // mistaken for a text that failed to refresh.
        Assert.Equal(RebindOutcome.Bound, controls.Rebind(drop, 0, Key.Enter));
        Assert.Contains("drop with <b>Enter</b> or a swipe down", text.Value);

        shell.Language = Language.Fra;
        // Announces the new language, on which the open slide rewrites both its sentence and the
        // key's name, from Enter to Entrée.
        TextTranslator.OnLanguageUpdated();
        Assert.Contains("lâche-les avec <b>Entrée</b> ou d'un geste", text.Value);

        // The reset happens while French is active, so the default key comes back as Espace.
        controls.ResetKeys();
        Assert.Contains("lâche-les avec <b>Espace</b> ou d'un geste", text.Value);
    }

    [Fact]
    public void A_number_pad_key_is_named_only_when_the_action_has_no_other()
    {
        using var shell = new ShellFixture();
        var tutorial = Show(shell, "Sidekicks");
        var controls = ControlSettings.Current;
        var first = controls.Actions.Single(a => a.name == "LeftSidekickKey");

        // With J in slot 1, the text names J alone for the left sidekick. Once Keypad1 is the
        // action's one key, its name is used instead and reads Num 1.
        controls.Rebind(first, 1, Key.J);
        Assert.Contains("press <b>J</b> (left) or <b>2</b> (right)", tutorial.Slides[0].descriptionLabel.Value);
        first.SetKeys([Key.Keypad1]);
        Assert.Equal("Num 1", KeyTexts.NameOf(first));
    }

    /// <summary>
    /// Compares the two lists in order. A rebindable action added without a placeholder, or placed
    /// elsewhere in the list, fails this test.
    /// </summary>
    [Fact]
    public void Every_action_a_text_may_name_is_a_rebindable_binding() =>
        Assert.Equal(KeyBinding.RebindableDefaults.Select(d => d.Name), KeyPlaceholders.Actions.Select(KeyPlaceholders.BindingOf));

    /// <summary>
    /// One case names an unknown action, the other leaves the brace open, and the message quotes
    /// the placeholder as written in both.
    /// </summary>
    [Theory]
    [InlineData("press {key:Jump}", "the key placeholder '{key:Jump}' names no action")]
    [InlineData("press {key:Drop", "the key placeholder '{key:Drop' is not closed by '}'")]
    public void A_faulty_key_placeholder_is_a_data_error_naming_file_field_and_value(string french, string expected)
    {
        // A folder of its own keeps the faulty file away from the shipped resources, and the
        // finally block removes it even when an assertion fails.
        var root = Directory.CreateTempSubdirectory("pillfall-keys-").FullName;
        try
        {
            var folder = Path.Combine(root, TutorialData.Folder);
            Directory.CreateDirectory(folder);
            // With two dollar signs, single braces stay literal and double ones insert the value.
            // The English text is valid, so the error can come from the French one alone.
            File.WriteAllText(Path.Combine(folder, "Bad.json"), $$"""
                { "levelNum": 0, "title": { "eng": "T", "fra": "T" }, "baseName": "bad",
                  "descriptions": [ { "eng": "press {key:Drop}", "fra": "{{french}}" } ] }
                """);
            var store = new ResourceStore(root);
            TutorialData.Register(store);
            var error = Assert.Throws<DataFileException>(() => store.Load<TutorialData>($"{TutorialData.Folder}/Bad"));
            // The file is named as it was requested, by folder and name without the extension.
            Assert.Equal($"{TutorialData.Folder}/Bad", error.File);
            // The problem starts with the path to the faulty value, down to the list index and
            // language.
            Assert.StartsWith($"field 'descriptions[0].fra': {expected}", error.Problem);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
