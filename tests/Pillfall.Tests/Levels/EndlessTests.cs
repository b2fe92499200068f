/*
 * Tests the endless mode: where germs may not spawn, how the kept set of germs grows, and how
 * kills are replaced. Most tests start a LevelRun whose callback adjusts the EndlessManager while
 * the scene is being built, then hit or place objects directly on the board and read the outcome
 * without stepping the host. Only the last one lets the bot play a whole game.
 */
using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Levels;

public class EndlessTests
{
    [Theory]
    [InlineData(8, 4)]
    [InlineData(9, 6)]
    public void The_safe_zone_covers_the_pill_entry_and_the_tiles_under_it(int width, int tiles)
    {
        var zone = EndlessManager.SafeZoneOf(width, 14);
        Assert.Equal(tiles, zone.Distinct().Count());
        // On a height of 14 the rows are 13 and 12. Integer division gives columns 3 and 4 for
        // width 8 and for width 9 alike.
        Assert.Contains(new Coordinates(width / 2 - 1, 13), zone);
        Assert.Contains(new Coordinates(width / 2, 12), zone);
        Assert.All(zone, c => Assert.True(c.Y >= 12));
    }

    [Fact]
    public void A_game_starts_with_one_basic_germ_on_the_bottom_row()
    {
        using var run = LevelRun.Endless(e =>
        {
            e.currentMax = 1;
            e.germSet = [GermType.Basic, GermType.Spike];
        });
        var germ = Assert.Single(run.Board.Stack.OfType<Germ>());
        Assert.Equal((GermType.Basic, 0), (germ.Type, germ.Y));
        // Pins the order of the zone too: its first entry is the tile where pills spawn.
        Assert.Equal(run.driver.Grid.SpawnCoordinates, ((EndlessManager)run.driver).safeZone[0]);
        // The scene's short set is filled up with basic germs.
        Assert.Equal(EndlessDesign.GermLimit, ((EndlessManager)run.driver).germSet.Count);
    }

    [Fact]
    public void The_kept_set_grows_at_the_third_fifth_and_sixth_kill_and_every_kill_is_replaced()
    {
        using var run = LevelRun.Endless(e => e.currentMax = 1);
        var endless = (EndlessManager)run.driver;
        var grown = new List<int>();
        for (var kill = 1; kill <= 10; kill++)
        {
            // Read before the hits, since the kill itself may raise the limit.
            var before = endless.currentMax;
            // The germ is hit for 1 until it is destroyed, so one that takes several hits still
            // makes one turn of the loop.
            var germ = run.Board.Stack.OfType<Germ>().First();
            while (!germ.IsDestroyed) run.Board.Hit(germ.Coordinates.Copy(), 1, new DestroyData());
            if (endless.currentMax > before) grown.Add(endless.DataTracker.Kills);
            // Holds right after the hit with no frame in between, so the replacement must come
            // within the kill itself.
            Assert.Equal(endless.CurrentGermSet.Count, run.Board.Stack.OfType<Germ>().Count());
        }
        // Ten kills also reach the growth after the sixth, which comes at the tenth.
        Assert.Equal([3, 5, 6, 10], grown);
        Assert.False(run.driver.IsOver);
        Assert.DoesNotContain(run.Board.Stack, o => endless.safeZone.Contains(o.Coordinates));
    }

    [Fact]
    public void A_germ_spawned_into_a_line_is_cleared_with_it_and_replaced()
    {
        using var run = LevelRun.Endless(e =>
        {
            e.width = 5;
            e.height = 8;
            e.currentMax = 0;
            e.maxColors = 2;
        });
        var endless = (EndlessManager)run.driver;
        var color = endless.colors[0];
        // With one colour left, the germ to come is bound to match the halves.
        endless.colors.RemoveAt(1);
        // Four halves of one colour leave a single open tile on the bottom row.
        foreach (var x in new[] { 0, 1, 2, 4 }) run.Board.Put(new PillFrag(new Coordinates(x, 0), color));

        // The limit was 0 until now, so the board held no germ and this call has exactly one to
        // spawn.
        endless.currentMax = 1;
        endless.SpawnRemainingGerms();

        Assert.Equal(1, endless.DataTracker.Kills);
        // The four halves and the germ that completes the row of five make 5 objects, of which
        // only the germ counts as a kill.
        Assert.Equal(5, endless.DataTracker.ObjDestroyed);
        Assert.Single(run.Board.Stack.OfType<Germ>());
        Assert.DoesNotContain(run.Board.Stack, o => o is PillFrag);
    }

    [Fact]
    public void The_bot_loses_an_endless_game_and_its_score_is_the_best()
    {
        using var run = LevelRun.Endless();
        // An endless game ends only in a loss, so true here means that the bot lost within the
        // frame limit.
        Assert.True(run.PlayUntilOver());
        Assert.True(((EndlessManager)run.driver).currentMax > EndlessDesign.CurrentMax);
        Assert.Empty(run.Faults);
        var stats = run.Profile.Statistics;
        // The profile starts out reset, so the first finished game sets the high score.
        Assert.Equal(run.driver.Score, stats.endlessHighScore);
        // Only won missions add their pills to the average to win.
        Assert.Equal(0, stats.levelPillsSpawned);
        Assert.True(run.driver.DataTracker.Kills > 0);
    }
}
