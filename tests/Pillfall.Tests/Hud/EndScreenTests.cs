/*
 * Checks what the end screens show, at two depths. The statistics tests build the panel alone in a
 * shell fixture, feed it hand-made results and read its rows back by label. The high-score,
 * cleared-level and game-over tests run a whole level, end it through the driver and step the
 * clock past the animations. Texts and sounds are mostly checked right after the trigger, movement
 * and fades after a delay.
 */
using Engine;
using Game;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Germs;
using Pillfall.Tests.Shell;
using Serializable;
using UI;
using UI.Screens;

namespace Pillfall.Tests.Hud;

/// <summary>The end screens' numbers: the statistics rows, the high-score rule and the revealed results.</summary>
public class EndScreenTests
{
    /// <summary>
    /// Differs from the sidekick colour below, so the header's colour tells which of the two the
    /// panel took.
    /// </summary>
    static readonly Color Accent = new(0.2f, 0.6f, 1f, 1f);
    static readonly Color SidekickColor = new(1f, 0.3f, 0.3f, 1f);

    /// <summary>
    /// The colour lookup answers the same for any sidekick, so these tests need no team.
    /// </summary>
    static StatPanelController Panel(ShellFixture shell, LevelResults results)
    {
        var panel = ScreenBuilder.BuildLevelCleared(shell.Root, endless: false).Own.StatPanel;
        panel.Init(results, Accent, _ => SidekickColor);
        return panel;
    }

    /// <summary>
    /// Fails on a repeated label, so reading rows this way also checks that labels are unique.
    /// </summary>
    static Dictionary<string, string> Rows(StatPanelController panel) => panel.Rows.ToDictionary(r => r.Label, r => r.Value);

    /// <summary>
    /// The percentage is the excess over the grid's germs: 15 kills for 10 germs is 5 extra, so
    /// +50%. Equal or fewer kills show the bare number.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "10")]
    [InlineData(15, 10, "15  <color=#")]
    [InlineData(9, 10, "9")]
    public void Kills_show_the_extra_percentage_over_the_grid_s_germs_only_when_above_it(int kills, int germs, string start)
    {
        using var shell = new ShellFixture();
        var value = Rows(Panel(shell, new LevelResults { Kills = kills, GridGerms = germs }))["Germs Killed"];
        Assert.StartsWith(start, value);
        Assert.Equal(kills > germs, value.Contains("+50%"));
        Assert.Equal(kills > germs, value.Contains('%'));
    }

    /// <summary>
    /// Zero separates the languages: English writes it in the plural (0 Columns), French in the
    /// singular (0 Ligne).
    /// </summary>
    [Theory]
    [InlineData(Singletons.Language.Eng, 3, 1, "3 Lines", "1 Column")]
    [InlineData(Singletons.Language.Eng, 1, 0, "1 Line", "0 Columns")]
    [InlineData(Singletons.Language.Fra, 2, 1, "2 Lignes", "1 Colonne")]
    [InlineData(Singletons.Language.Fra, 0, 5, "0 Ligne", "5 Colonnes")]
    public void The_lines_and_columns_chart_counts_in_the_singular_or_plural(Singletons.Language language, int lines, int columns, string left, string right)
    {
        using var shell = new ShellFixture { Language = language };
        // The last argument of Line picks the direction: false builds the horizontal lines, true
        // the vertical columns.
        var matches = Enumerable.Range(0, lines).Select(_ => Line(0, 0, 4, false)).Concat(Enumerable.Range(0, columns).Select(_ => Line(0, 0, 4, true)));
        var panel = Panel(shell, new LevelResults { Matches = [.. matches] });
        string Text(string name) => panel.Node.SelfAndDescendants().Single(n => n.Name == name).GetComponent<Engine.UI.Text>()!.Value;
        Assert.Equal((left, right), (Text("Lines Text"), Text("Columns Text")));
    }

    /// <summary>
    /// A combo of one is the boundary: the row is left out entirely instead of showing a 1.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_combo_row_shows_only_above_one(int maxCombo, bool shown)
    {
        using var shell = new ShellFixture();
        Assert.Equal(shown, Rows(Panel(shell, new LevelResults { MaxCombo = maxCombo })).ContainsKey("Max. combo"));
    }

    [Fact]
    public void Without_activations_the_header_takes_the_accent_and_no_attack_row_shows()
    {
        using var shell = new ShellFixture();
        var panel = Panel(shell, new LevelResults { PillsSpawned = 12, ObjectsDestroyed = 30 });
        Assert.Equal(Accent, panel.Header.Color);
        // Pins the order as well as the content. Germs Killed stays at zero, while the combo and
        // attack rows are left out.
        Assert.Equal(["Pills Spawned", "Objects Destroyed", "Germs Killed"], panel.Rows.Select(r => r.Label));
        Assert.Equal(["12", "30", "0"], panel.Rows.Select(r => r.Value));
    }

    /// <summary>
    /// The number of activations alone brings the attack row and the sidekick colour; the
    /// best-sidekick row also needs something destroyed.
    /// </summary>
    [Fact]
    public void Activations_that_destroyed_nothing_show_the_attack_count_without_the_best_sidekick_row()
    {
        using var shell = new ShellFixture();
        var panel = Panel(shell, new LevelResults
        {
            Activations = 3,
            DestroyedBySidekick = new Dictionary<SidekickEnum, int> { [default] = 0 },
        });
        var rows = Rows(panel);
        Assert.Equal("3", rows["Sidekick Attacks"]);
        Assert.False(rows.ContainsKey("Objects destroyed by Attacks"));
        Assert.Equal(SidekickColor, panel.Header.Color);
    }

    [Fact]
    public void The_best_sidekick_is_the_one_whose_attacks_destroyed_the_most()
    {
        using var shell = new ShellFixture();
        // A best sidekick makes the panel load face sprites, which this provider supplies as blank
        // ones named by their path.
        Engine.Resources.ResourceStore.Current.AddProvider(new BlankSidekickFaces());
        var serials = Enum.GetValues<SidekickEnum>();
        var panel = Panel(shell, new LevelResults
        {
            Activations = 2,
            DestroyedBySidekick = new Dictionary<SidekickEnum, int> { [serials[0]] = 4, [serials[1]] = 7 },
        });
        Assert.Equal(serials[1], panel.BestSidekick);
        Assert.Equal(7, panel.MostDestroyedByAttacks);
        Assert.Equal("7", Rows(panel)["Objects destroyed by Attacks"]);
        var face = panel.Node.SelfAndDescendants().Single(n => n.Name == "Sidekick Icon").GetComponent<SidekickIconController>()!;
        // The first frame is named by the folder, the lower-case sidekick name and a 0, which
        // proves the face belongs to the winner.
        Assert.Equal(SidekickIconController.FacesPath + serials[1].ToString().ToLowerInvariant() + "0", face.Animator.Sprites[0].Name);
    }

    /// <summary>
    /// Builds a straight match of the given size from (x, y), growing along y when vertical and
    /// along x otherwise.
    /// </summary>
    static Match Line(int x, int y, int size, bool vertical, bool super = false) =>
        new(Enumerable.Range(0, size).Select(i => (GridObject)new PillFrag(vertical ? new Coordinates(x, y + i) : new Coordinates(x + i, y), TestColors.Red)), super);

    /// <summary>
    /// Shape and size are counted separately. Sizes 4, 6 and 9 are horizontal, giving 3 lines, and
    /// size 5 is the one column. By size, 4 is classic, 5 and 6 are big, and the super match of 9
    /// counts as super and not as big, yet still sets the biggest size.
    /// </summary>
    [Fact]
    public void Matches_are_counted_by_shape_and_size()
    {
        using var shell = new ShellFixture();
        var rows = Rows(Panel(shell, new LevelResults
        {
            Matches = [Line(0, 0, 4, false), Line(0, 0, 5, true), Line(0, 0, 6, false), Line(2, 2, 9, false, super: true)],
        }));
        Assert.Equal("3", rows["Lines"]);
        Assert.Equal("1", rows["Columns"]);
        Assert.Equal("1", rows["Classic"]);
        Assert.Equal("2", rows["Big"]);
        Assert.Equal("1", rows["SuperMatches"]);
        Assert.Equal("9", rows["Biggest Match Size"]);
    }

    /// <summary>
    /// With 300 points, the campaign rejects a stored 300 and accepts 299, so it needs a strictly
    /// better score. Endless mode accepts 300 and rejects 301, so a tie is enough.
    /// </summary>
    [Theory]
    [InlineData(LevelScenes.LevelGrid, 0, false)]
    [InlineData(LevelScenes.LevelGrid, -1, true)]
    [InlineData(LevelScenes.EndlessGrid, 0, true)]
    [InlineData(LevelScenes.EndlessGrid, 1, false)]
    public void An_equal_score_is_a_high_score_in_endless_mode_but_not_in_the_campaign(string scene, int storedOffset, bool high)
    {
        const int points = 300;
        using var level = new HudLevel(scene);
        level.PassCountdown();
        level.Driver.AddToScore(points);
        // The record is written before the level ends, because the ending compares the score with
        // it.
        var stored = points + storedOffset;
        if (scene == LevelScenes.LevelGrid) level.Profile.CurrentMission.highScore = stored;
        else level.Profile.Statistics.endlessHighScore = stored;
        var screen = scene == LevelScenes.LevelGrid ? level.Hud.Parts.LevelClearedScreen : (LevelClearedScreenController)level.Hud.Parts.GameOverScreen;
        if (scene == LevelScenes.LevelGrid) level.Driver.TriggerLevelCleared();
        else level.Driver.TriggerGameOver();
        // Leaves time for the results to be revealed, which the last assertion requires.
        level.Run(4f);

        Assert.Equal(high, screen.IsHighScore);
        Assert.Equal(high, screen.Own.HighScoreBadge.ActiveSelf);
        Assert.Equal("300", screen.Own.ScoreText.Value);
        Assert.True(screen.Revealed);
    }

    [Fact]
    public void A_cleared_level_names_itself_offers_the_next_one_and_slides_its_statistics_in()
    {
        using var level = new HudLevel(profile: p => p.SetCurrentLevel(3));
        level.PassCountdown();
        level.Driver.TriggerLevelCleared();
        var screen = level.Hud.Parts.LevelClearedScreen;
        Assert.True(screen.Node.ActiveSelf);
        // No step has run since the trigger, so the vibration, sound, title and buttons must be
        // set within the call itself.
        Assert.Contains("pattern 0,100,50,400", level.Vibration.Log);
        Assert.Single(level.Played("cleared"));
        Assert.Equal("Level 3 cleared !", screen.Own.Title.Front.Value);
        Assert.True(screen.Own.NextButton.ActiveSelf);
        Assert.False(screen.Own.MissionsButton.ActiveSelf);
        Assert.Same(screen.Own.NextButton.GetComponent<UI.BadgedButton>(), screen.LastButton);
        level.Run(5f);
        // The countdown let one pill in before the level was cleared, hence a count of 1.
        Assert.Contains(screen.Own.StatPanel.Rows, r => r.Label == "Pills Spawned" && r.Value == "1");
        Assert.True(screen.Own.StatPanel.Node.WorldRect.Y > 0f, "the statistics panel is back on screen");
    }

    [Fact]
    public void Game_over_shakes_buzzes_and_slides_the_screen_in_after_half_a_second()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        level.Driver.AddToScore(120);
        // The interface takes one second to count the score up, so this lets it finish before the
        // game ends.
        level.Run(1.1f);
        level.Driver.TriggerGameOver();
        var screen = level.Hud.Parts.GameOverScreen;
        Assert.Contains("vibrate 500", level.Vibration.Log);
        Assert.Single(level.Played("gameover"));
        Assert.Equal("120", screen.Parts.ScoreLabel!.Value);
        Assert.Equal(0f, screen.Parts.ScreenGroup.Alpha);
        // Stops just short of the half second, when the screen must still be fully transparent.
        // The next run reaches 1.55 s, by which time the fade and the blur have finished.
        level.Run(0.45f);
        Assert.Equal(0f, screen.Parts.ScreenGroup.Alpha);
        level.Run(1.1f);
        Assert.Equal(1f, screen.Parts.ScreenGroup.Alpha, 2);
        Assert.Equal(EndScreenController.EndBlur, screen.Parts.Blur.Strength, 2);
    }
}
