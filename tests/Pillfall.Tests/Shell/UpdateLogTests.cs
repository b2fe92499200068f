/*
 * Tests the panel that shows the update log of the running version, including its translation,
 * scroll hint and closing. Game boots a fixture, either on the shipped resources or on a copy made
 * by DataWithLogs, and ShowNew then opens the panel. A step follows before reading what needs a
 * frame, such as the scroll hint. Fixtures and temporary folders are queued in one list and
 * released in reverse.
 */
using Data;
using Engine;
using Engine.Resources;
using Engine.UI;
using Game;
using Pillfall.Tests.Data;
using Shell;
using Singletons;
using UI;

namespace Pillfall.Tests.Shell;

public sealed class UpdateLogTests : IDisposable
{
    /// <summary>
    /// Released last to first: a data folder is queued before the game that reads it, so the game
    /// is disposed before its files are deleted.
    /// </summary>
    readonly List<IDisposable> cleanUp = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(cleanUp)) item.Dispose();
    }

    BootFixture Game(string? dataFolder = null)
    {
        var game = new BootFixture(dataFolder);
        cleanUp.Add(game);
        game.StartInTestScene();
        return game;
    }

    /// <summary>
    /// Collects the texts under a container in hierarchy order, so comparing with the log checks
    /// order as well as content.
    /// </summary>
    static List<string> Lines(Node container) =>
        [.. container.GetComponentsInChildren<Text>().Select(t => t.Value)];

    /// <summary>A copy of the shipped resources whose update logs are the given files (name → version written in it).</summary>
    string DataWithLogs(params string[] logNames)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
        var folder = Directory.CreateTempSubdirectory("pillfall-logs").FullName;
        cleanUp.Add(new Deleted(folder));
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            // The shipped logs are left out so that only the named ones exist; otherwise the real
            // 1.0.0 log would always be found.
            if (relative.StartsWith(Path.Combine("Data", "Update Logs"), StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, relative))!);
            File.Copy(file, Path.Combine(folder, relative));
        }
        var logs = Directory.CreateDirectory(Path.Combine(folder, "Data", "Update Logs")).FullName;
        // Each log gets the same valid content, so the name alone decides the match: "Update
        // 0_9_0" is not taken for 1.0.0 although its text was written for it.
        var shippedLog = File.ReadAllText(Path.Combine(shipped, "Data", "Update Logs", "Update 1_0_0.json"));
        foreach (var name in logNames) File.WriteAllText(Path.Combine(logs, name + ".json"), shippedLog);
        return folder;
    }

    sealed class Deleted(string folder) : IDisposable
    {
        public void Dispose() => Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_panel_lists_the_versions_log_group_by_group_in_the_current_language()
    {
        var game = Game();
        game.Language = Language.Fra;
        // Expected lines come from the log itself, so rewording an entry does not break the test;
        // only the welcome line is spelled out.
        var log = UpdateLogData.Find(ResourceStore.Current, FullGameData.GameVersion)!;

        var panel = UpdateLogManager.ShowNew();
        game.Host.Step();

        Assert.Equal(log.LastUpdates.Select(t => t[Language.Fra]), Lines(panel.Parts.Last));
        Assert.Equal(log.DiscreteUpdates.Select(t => t[Language.Fra]), Lines(panel.Parts.Discrete));
        Assert.Equal(log.CurrentUpdates.Select(t => t[Language.Fra]), Lines(panel.Parts.Current));
        Assert.Equal(log.FutureUpdates.Select(t => t[Language.Fra]), Lines(panel.Parts.Future));
        Assert.Equal(log.EndMessage[Language.Fra], panel.Parts.EndMessage.Value);
        Assert.Equal("Bienvenue dans la version 1.0.0 !", panel.Parts.Welcome.Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_welcome_line_names_the_version_again_after_a_language_switch()
    {
        var game = Game();
        var panel = UpdateLogManager.ShowNew();

        game.Profile.Preferences.ToggleLanguage();
        // Toggling changes the setting and this call refreshes the bound texts. The welcome line
        // holds a version number, which a plain retranslation could lose.
        TextTranslator.OnLanguageUpdated();

        Assert.Equal("Bienvenue dans la version 1.0.0 !", panel.Parts.Welcome.Value);
    }

    /// <summary>
    /// "Hotfix 1_0_0" and "Update 1_0_0" both end in the version, so they clash whatever their
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("No update log in 'Data/Update Logs' is for version 1.0.0.", "Update 0_9_0")]
    [InlineData("Two update logs in 'Data/Update Logs' are for version 1.0.0.", "Update 1_0_0", "Hotfix 1_0_0")]
    public void A_missing_or_doubled_log_is_reported_and_the_panel_stays_empty(string error, params string[] logs)
    {
        var game = Game(DataWithLogs(logs));

        var panel = UpdateLogManager.ShowNew();
        game.Host.Step();

        // Exactly one error is expected, and the panel still opens with its welcome line, which
        // needs only the version and not the log.
        Assert.Equal([error], game.Errors);
        Assert.Empty(Lines(panel.Parts.Last).Concat(Lines(panel.Parts.Future)));
        Assert.Equal("", panel.Parts.EndMessage.Value);
        Assert.Equal("Welcome to version 1.0.0 !", panel.Parts.Welcome.Value);
    }

    [Fact]
    public void The_scroll_hint_shows_until_the_list_is_scrolled_to_its_end()
    {
        var game = Game();
        var panel = UpdateLogManager.ShowNew();
        game.Host.Step();
        Assert.True(panel.Parts.ScrollHint.ActiveSelf);

        // The position runs from 1 at the top to 0 at the bottom. 0.04 already counts as the end,
        // so the hint need not wait for an exact 0, and scrolling back to 0.5 brings it back.
        panel.Parts.Scroll.VerticalNormalizedPosition = 0.04f;
        game.Host.Step();
        Assert.False(panel.Parts.ScrollHint.ActiveSelf);

        panel.Parts.Scroll.VerticalNormalizedPosition = 0.5f;
        game.Host.Step();
        Assert.True(panel.Parts.ScrollHint.ActiveSelf);
    }

    [Fact]
    public void A_closed_panel_leaves_no_text_bound_to_the_language()
    {
        var game = Game();
        var panel = UpdateLogManager.ShowNew();
        var welcome = panel.Parts.Welcome;
        panel.Close();
        // Closing takes some frames; the text must really be destroyed before the language switch,
        // or the check below would prove nothing.
        game.Host.Step(20);
        Assert.True(welcome.Node.IsDestroyed);

        // A marker that no translation would produce: if the destroyed text were still registered,
        // the switch would overwrite it.
        welcome.Value = "left alone";
        game.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        Assert.Equal("left alone", welcome.Value);
    }
}
