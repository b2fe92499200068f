/*
 * Checks what deleting matches does to the score, the accolades shown and the player's statistics,
 * on a small board that each test fills by hand. The nested Level starts a play harness with a
 * recording HUD attached to the driver, so a test can place germs and pill halves, call
 * DeleteMatches and read the results from the driver, the profile and the HUD. Two tests skip the
 * board search: one hands a ready-made match to the driver, the other lets a dropped pill land.
 * Each test builds and disposes its own Level.
 */
using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using UI.Level;

namespace Pillfall.Tests.Levels;

/// <summary>Score, accolades and statistics of real matches deleted by the game grid.</summary>
public class ScoringTests
{
    sealed class Level : IDisposable
    {
        public readonly AccoladeHud hud = new();
        public readonly PlayHarness h;

        public Level(int width = 8, int height = 10)
        {
            // The field initializer for hud runs before this constructor body, so the callback can
            // already attach it while the harness sets up the driver.
            h = new PlayHarness(d =>
            {
                d.board = _ => new Grid(width, height);
                hud.Attach(d);
            }, levelHud: hud);
        }

        public TestDriver Driver => h.driver;
        public Grid Board => h.Board;
        public Player.PlayerData Profile => h.Profile;

        public void Germ(int x, int y, int color = 0) => Board.Put(new BasicGerm(new Coordinates(x, y), h.Color(color)));

        public void Half(int x, int y, int color = 0) => Board.Put(new PillFrag(new Coordinates(x, y), h.Color(color)));

        /// <summary>
        /// Returns only the points this deletion added, as the difference between two readings of
        /// the score, so points earned earlier in a test don't count.
        /// </summary>
        public int DeleteMatches()
        {
            var before = Driver.Score;
            h.Grid.DeleteAllMatches(true);
            return Driver.Score - before;
        }

        public void Dispose() => h.Dispose();
    }

    [Fact]
    public void Two_germs_and_two_halves_in_a_row_are_worth_seventy_and_a_crowded_match()
    {
        using var level = new Level();
        level.Germ(0, 0);
        level.Germ(1, 0);
        level.Half(2, 0);
        level.Half(3, 0);

        var points = level.DeleteMatches();

        var record = AccoladeRecord.Get();
        Assert.Equal([(AccoladeType.MultipleHitMatch, 2)], level.hud.accolades);
        Assert.Equal(70 + record.ComputeScore(AccoladeType.MultipleHitMatch, 2), points);
        Assert.Equal((1, 1), (level.Driver.Combo, level.Driver.KillStreak));
        Assert.Empty(level.hud.scoreFaults);
    }

    [Fact]
    public void A_line_of_seven_is_big_and_huge_and_cheered_for_three_over_four()
    {
        using var level = new Level();
        for (var x = 0; x < 7; x++) level.Half(x, 0);

        // Seven tiles are three over four, hence the BigMatch value of 3. The match counts as both
        // big and huge, but not as classic.
        level.DeleteMatches();

        var stats = level.Profile.Statistics;
        Assert.Equal((1, 1, 0, 1), (stats.bigMatches, stats.hugeMatches, stats.classicMatches, stats.lineMatches));
        Assert.Equal(7, stats.biggestMatch);
        Assert.Equal([(AccoladeType.BigMatch, 3)], level.hud.accolades);
    }

    [Fact]
    public void A_cross_of_five_is_big_and_crossed_and_counts_twice_in_the_combo()
    {
        using var level = new Level();
        // The row (0..2, 0) and the column (0, 0..2) share the corner (0, 0), which is listed
        // once: 3 + 3 - 1 = 5 tiles. Five is one over four, so BigMatch is expected with 1.
        var cross = new Match(new[] { (0, 0), (1, 0), (2, 0), (0, 1), (0, 2) }
            .Select(p => (GridObject)new PillFrag(new Coordinates(p), level.h.Color(0))), false);

        level.Driver.OnMatchDeleted(cross);

        Assert.Equal([(AccoladeType.BigMatch, 1), (AccoladeType.CrossMatch, 5)], level.hud.accolades);
        Assert.Equal(2, level.Driver.Combo);
        Assert.Equal((1, 1), (level.Profile.Statistics.crossMatches, level.Profile.Statistics.bigMatches));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_landing_without_a_match_ends_the_combo_cheering_only_from_three(int combo, bool cheered)
    {
        using var level = new Level();
        for (var i = 0; i < combo; i++) level.Driver.IncreaseCombo();

        // The board holds nothing placed by the test, so this pass finds no match and closes the
        // combo raised by hand. A combo of 3 is cheered with its length, one of 2 ends silently,
        // and both return to 0.
        level.DeleteMatches();

        Assert.Equal(cheered ? [(AccoladeType.Combo, combo)] : [], level.hud.accolades);
        Assert.Equal(0, level.Driver.Combo);
    }

    [Fact]
    public void A_hard_drop_under_combo_two_and_streak_one_adds_sixty_before_its_matches()
    {
        using var level = new Level();
        level.Driver.IncreaseCombo();
        level.Driver.IncreaseCombo();
        level.Driver.IncreaseKillStreak(1);
        // The pill is kept in a variable because the wait below must follow this very pill until
        // it lands.
        var pill = level.h.FocusedPill;

        pill.Drop();
        Assert.True(level.h.StepUntilLanded(pill));

        // Nothing matched: the drop bonus is all the score, then combo and streak end uncheered.
        Assert.Equal(60, level.Driver.Score);
        Assert.Empty(level.hud.accolades);
    }
}
