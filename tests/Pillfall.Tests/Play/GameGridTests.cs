/*
 * Checks what the game grid does when pieces land: finding matches, hitting germs, scoring, combos
 * and streaks, letting unsupported halves fall, and recolouring a starting board. A test prepares
 * the board, lands a pill or half, and reads the result from the board, the driver's counters, or
 * the harness's log, HUD and feedback. The automatic start is off, so the pieces in play are those
 * the test spawns and those that follow from their landing. Where the order of effects matters,
 * positions in the event log are compared.
 */
using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;
using Serializable;

namespace Pillfall.Tests.Play;

public class GameGridTests
{
    /// <summary>
    /// The extra setup runs last, so it can override the automatic start and the board set before
    /// it.
    /// </summary>
    static PlayHarness Harness(Func<IList<ColorInfo>, Grid>? board = null, Action<TestDriver>? more = null) => new(d =>
    {
        d.autoStart = false;
        if (board is not null) d.board = board;
        more?.Invoke(d);
    });

    /// <summary>Spawns the player's pill of two colours and lands it pushed down with its main half on column x.</summary>
    static ControllablePill LandPlayerPill(PlayHarness h, int x, ColorInfo main, ColorInfo slave, bool drop = false)
    {
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, main, slave), []);
        // The main half is the left one, so a pill landed at x covers columns x and x + 1.
        h.Slide(pill, x - pill.implicitPill.main.X);
        // A dropped pill falls to the bottom by itself. Otherwise it is lowered and pushed down,
        // so that it locks without the resting delay.
        if (drop) pill.Drop();
        else
        {
            h.Lower(pill);
            pill.MoveDown();
        }
        Assert.True(h.StepUntilLanded(pill));
        return pill;
    }

    /// <summary>
    /// Puts single, unlinked halves straight on the board, with no landing and so no match check.
    /// </summary>
    static void PutFrags(PlayHarness h, ColorInfo color, params (int x, int y)[] cells)
    {
        foreach (var c in cells) h.Board.Put(new PillFrag(new Coordinates(c), color));
    }

    /// <summary>
    /// The line is the germ, the halves and the two halves of the pill. One half makes a match of
    /// 4, which takes 1 from the germ's health of 3. Two make a match of 5, which takes 2 and also
    /// puts a tilt bonus on the next pill.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, true)]
    public void A_landing_hits_every_matched_object_by_match_size_and_a_big_line_makes_a_tilt_pill(int frags, int healthLeft, bool special)
    {
        using var h = Harness(colors =>
        {
            var g = new Grid(6, 8);
            g.Put(new BlockGerm(new GermInfo((0, 0), GermType.Block, ColorSerial.Color1, 3), colors));
            return g;
        });
        var c = h.Color(0);
        PutFrags(h, c, Enumerable.Range(1, frags).Select(x => (x, 0)).ToArray());
        LandPlayerPill(h, frags + 1, c, c);

        var germ = Assert.IsType<BlockGerm>(h.Board[new Coordinates(0, 0)].Get());
        Assert.Equal(healthLeft, germ.health.Value);
        // The germ survives both hits, so it is the one object left after the matched halves are
        // gone.
        Assert.Single(h.Board.Stack);
        Assert.Equal(1, h.log.Count($"match {frags + 3}"));
        var next = h.driver.NextPill.Get();
        // The bonus may sit on either half of the next pill, so both are looked at.
        Assert.Equal(special, next.main.bonus.IsPresent() || next.main.linked.bonus.IsPresent());
        if (special) Assert.Contains(FragBonus.TiltH, new[] { next.main.bonus, next.main.linked.bonus }.Where(b => b.IsPresent()).Select(b => b.Get()));
    }

    /// <summary>
    /// Neither landing makes a match. The player's pill sets combo, streak and pitch back to 0,
    /// while a loose half leaves them at 2, 2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_players_pill_landing_without_a_match_resets_combo_streak_and_pitch(bool playersPill)
    {
        using var h = Harness();
        h.driver.IncreaseCombo();
        h.driver.IncreaseCombo();
        h.driver.IncreaseKillStreak(2);
        h.feedback.RaisePitch(0.3f);
        if (playersPill) LandPlayerPill(h, 0, h.Color(0), h.Color(1));
        else
        {
            var half = h.Grid.Pool.SpawnUnstackedObject(new PillFrag(new Coordinates(0, 3), h.Color(0)));
            Assert.True(h.StepUntilLanded(half));
        }
        Assert.Equal(playersPill ? 0 : 2, h.driver.Combo);
        Assert.Equal(playersPill ? 0 : 2, h.driver.KillStreak);
        Assert.Equal(playersPill ? 0 : 0.3f, h.feedback.Pitch, 4);
    }

    [Fact]
    public void Two_germless_matches_of_one_landing_reset_the_streak_once_before_the_first_deletion()
    {
        using var h = Harness();
        h.driver.IncreaseKillStreak(3);
        var (a, b) = (h.Color(0), h.Color(1));
        PutFrags(h, a, (2, 0), (2, 1), (2, 2));
        PutFrags(h, b, (3, 0), (3, 1), (3, 2));
        // The left half completes the column of a and the right half the column of b, so one
        // landing makes two vertical matches of 4.
        LandPlayerPill(h, 2, a, b);

        var events = h.log.events;
        Assert.Equal(1, h.log.Count("streak reset"));
        Assert.Equal(2, h.log.Count("match 4"));
        Assert.True(events.IndexOf("streak reset") < events.IndexOf("frag destroyed"));
        // Each of the two matches adds one to the combo, although the streak is reset just once.
        Assert.Equal(2, h.driver.Combo);
    }

    [Fact]
    public void A_hard_drop_scores_its_bonus_before_the_matches_of_its_landing()
    {
        using var h = Harness();
        h.driver.IncreaseCombo();
        h.driver.IncreaseCombo();
        h.driver.IncreaseKillStreak(1);
        var c = h.Color(0);
        PutFrags(h, c, (0, 0), (1, 0));
        LandPlayerPill(h, 2, c, c, drop: true);
        // The first score the HUD receives must be the drop bonus, ahead of the points for the
        // line of four that the same landing completes.
        Assert.Equal(60, h.hud.scores[0]);
    }

    [Fact]
    public void Unsupported_halves_fall_as_new_objects_and_keep_falling_during_the_next_pill()
    {
        using var h = Harness(more: d => d.autoStart = false);
        var c = h.Color(0);
        PutFrags(h, c, (0, 0), (1, 0));
        // An upright pill in column 0, resting on the half at (0, 0). Once the match clears row 0
        // it has nothing below it and must fall one row.
        h.Board.Accept(new Pill(LinkedPillFrag.WithLinked(
            new PillFrag(new Coordinates(0, 1), h.Color(1)), new PillFrag(new Coordinates(0, 2), h.Color(2)), Orientation.Down)));

        LandPlayerPill(h, 2, c, c);
        // LevelGenerated tells the two pieces in play apart: false for the pill that lost its
        // support, true for the next pill.
        var unstacked = Assert.Single(h.Grid.Pool.Objects, o => !o.LevelGenerated);
        Assert.IsType<ControllablePill>(unstacked);
        var next = Assert.Single(h.Grid.Pool.Objects, o => o.LevelGenerated);
        Assert.Equal(1, h.log.Count("spawned"));

        h.Grid.ClearFocus();
        Assert.True(h.StepUntilLanded(unstacked));
        // The count is still 1, so the landing of the loose piece did not bring in another pill.
        Assert.Equal(1, h.log.Count("spawned"));
        Assert.True(h.Board[new Coordinates(0, 0)].IsPresent());
        Assert.True(h.Board[new Coordinates(0, 1)].IsPresent());
        // The focus must end on the next pill, not on the piece that has just landed.
        Assert.Same(next, h.Grid.Focused.Get());
    }

    // A germ that turns up on the tile a half is falling through (an endless spawn, a jump) is not
    // overwritten when the half lands: the half lands on top of it.
    [Fact]
    public void A_half_whose_tile_was_taken_while_it_fell_lands_on_top_of_the_taker()
    {
        using var h = Harness(colors =>
        {
            var g = new Grid(6, 8);
            g.Put(new BlockGerm(new BasicGerm(new Coordinates(1, 0), colors[2]), 4));
            return g;
        });
        var half = h.Grid.Pool.SpawnUnstackedObject(new PillFrag(new Coordinates(1, 1), h.Color(0)));
        var germ = new BasicGerm(new Coordinates(1, 1), h.Color(1));
        // Put on the board after the half was spawned in the same cell, so the tile is taken while
        // the half is already falling.
        h.Board.Put(germ);

        Assert.True(h.StepUntilLanded(half));
        Assert.Same(germ, h.Board[new Coordinates(1, 1)].Get());
        // Passing false lets the check accept types derived from PillFrag as well.
        Assert.IsType<PillFrag>(h.Board[new Coordinates(1, 2)].Get(), false);
        // The two germs and the half: nothing was overwritten.
        Assert.Equal(3, h.Board.Stack.Count());
    }

    [Theory]
    [InlineData(Orientation.Down, true)]
    [InlineData(Orientation.Left, false)]
    public void A_piece_landing_over_the_top_keeps_only_its_halves_inside_the_board(Orientation orientation, bool oneHalfInside)
    {
        using var h = Harness();
        var (c0, c1, c2) = (h.Color(0), h.Color(1), h.Color(2));
        // Column 2 is full up to row 6 and column 3 to the top, in colours that never line up.
        for (var y = 0; y < 8; y++)
        {
            if (y < 7) h.Board.Put(new PillFrag(new Coordinates(2, y), y % 2 == 0 ? c0 : c1));
            h.Board.Put(new PillFrag(new Coordinates(3, y), y % 2 == 0 ? c1 : c0));
        }
        // The board's top row is 7. Facing Down with the main half at row 7, the other half lies
        // above the board and is lost. Facing Left with the main half at row 8, both halves are
        // outside and none is kept.
        var main = new Coordinates(2, oneHalfInside ? 7 : 8);
        var piece = new Pill(LinkedPillFrag.WithLinked(new PillFrag(main, c2), new PillFrag(main, c2), orientation));
        var falling = h.Grid.Pool.SpawnUnstackedObject(piece);

        Assert.True(h.StepUntilLanded(falling, 600));
        var top = h.Board[new Coordinates(2, 7)];
        Assert.Equal(oneHalfInside, top.IsPresent());
        if (oneHalfInside)
        {
            // The half that stays must have lost its link, since its partner is not on the board.
            Assert.IsNotType<LinkedPillFrag>(top.Get());
            Assert.Equal(c2, top.Get().Color);
            // The tile's visible object has to refer to the same half as the board does.
            Assert.Same(top.Get(), h.Grid[new Coordinates(2, 7)].ContentObj.Get().gridObj);
        }
        // The columns hold 7 + 8 = 15 halves, and the kept half makes 16.
        Assert.Equal(oneHalfInside ? 16 : 15, h.Board.Stack.Count());
    }

    [Fact]
    public void A_bonus_half_destroyed_in_a_match_strikes_its_pattern()
    {
        using var h = Harness(colors =>
        {
            var g = new Grid(6, 8);
            // This germ has another colour and lies outside the match in columns 0 to 3, so the
            // bonus strike is what destroys it.
            g.Put(new BasicGerm(new Coordinates(4, 0), colors[1]));
            return g;
        });
        var c = h.Color(0);
        PutFrags(h, c, (0, 0), (1, 0), (2, 0));
        h.Board.Put(new PillFrag(new Coordinates(3, 0), c, FragBonus.TiltH));

        // Called directly, without a landing, and returns true because there was a match to
        // delete.
        Assert.True(h.Grid.DeleteAllMatches(false));
        Assert.Empty(h.Board.Stack);
        var events = h.log.events;
        Assert.True(events.IndexOf("special TiltH") < events.IndexOf("germ destroyed"));
        Assert.Equal(1, h.log.Count("killed, 0 left"));
        Assert.Equal([20], h.feedback.vibrations);
    }

    [Fact]
    public void A_level_starting_with_a_match_is_recoloured_until_it_has_none()
    {
        using var h = Harness(colors =>
        {
            var g = new Grid(6, 8);
            // Six germs of one colour fill the bottom row, which is a match before play begins.
            for (var x = 0; x < 6; x++) g.Put(new BasicGerm(new Coordinates(x, 0), colors[0]));
            return g;
        });
        Assert.False(h.Board.HasMatches);
        // All six tiles are still occupied, so the match was removed by changing colours and not
        // by deleting germs.
        Assert.Equal(6, h.Grid.Tiles.Sum(column => column.Count(t => t.ContentObj.IsPresent())));
    }

}
