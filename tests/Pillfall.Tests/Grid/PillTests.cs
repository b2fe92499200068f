/*
 * Covers the falling pill: how a random one is built, how it turns, shifts and is moved, and what
 * its halves keep when rebuilt or separated. It also checks the bonuses a half can carry, their
 * names, patterns and targets. A pill is moved by asking it with a grid, which only tells which
 * tiles are free; the pill is not on that board until accepted. Random parts are seeded, and
 * repeated over many seeds where a rule has to hold for any draw.
 */
using Level;
using Level.Effects;
using Utils;
using static Pillfall.Tests.GridModel.Boards;

namespace Pillfall.Tests.GridModel;

public class PillTests
{
    /// <summary>
    /// Main half first, then its mate. A half's orientation names the side of the pill it is on, so
    /// Left means that the mate lies to the right.
    /// </summary>
    static string Halves(Pill pill) => $"{pill.main.Coordinates} {pill.main.orientation} / {pill.main.linked.Coordinates} {pill.main.linked.orientation}";

    [Fact]
    public void A_new_pill_has_its_main_half_at_the_spawn_and_its_mate_to_the_right()
    {
        RandomUtils.Seed(1);
        var pill = Pill.BuildRandom(new Coordinates(3, 15), [Red, Blue], []);
        Assert.Equal("(3, 15) Left / (4, 15) Right", Halves(pill));
        Assert.False(pill.IsVertical);
        Assert.True(pill.main.bonus.IsEmpty() && pill.main.linked.bonus.IsEmpty());
    }

    [Fact]
    public void Uniform_pills_have_one_colour_and_no_bonus()
    {
        // With four colours on offer, two independent draws would agree about once in four, so
        // twenty equal pairs are no accident.
        for (var seed = 0; seed < 20; seed++)
        {
            RandomUtils.Seed(seed);
            var pill = Pill.BuildRandom(Coordinates.Zero, [Red, Blue, Green, Yellow], [PillType.Uniform]);
            Assert.Equal(pill.main.Color, pill.main.linked.Color);
            Assert.True(pill.main.bonus.IsEmpty() && pill.main.linked.bonus.IsEmpty());
        }
    }

    [Fact]
    public void At_most_two_bonuses_are_handed_out_the_first_two_in_order_winning()
    {
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            RandomUtils.Seed(seed);
            // TiltH comes first in this list and is still the one dropped, so precedence doesn't
            // follow the order of the argument. Which half gets which of the two winners is left
            // to chance.
            var pill = Pill.BuildRandom(Coordinates.Zero, [Red], [PillType.TiltH, PillType.Explosive, PillType.Rocket]);
            var bonuses = $"{pill.main.bonus.Get()}+{pill.main.linked.bonus.Get()}";
            Assert.Contains(bonuses, new[] { "Explosive+Rocket", "Rocket+Explosive" });
            seen.Add(bonuses);
        }
        Assert.Equal(2, seen.Count); // the order is random
    }

    [Fact]
    public void Four_clockwise_turns_in_the_open_bring_the_pill_back_around_a_fixed_main_half()
    {
        var grid = new Grid(5, 5);
        // The main half sits in the middle of a 5 by 5 board, so no wall can interfere with any of
        // the four turns.
        var pill = PillAt(2, 2, Red, Blue);
        var visited = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Assert.True(pill.TryFlipping(Rotation.Clockwise, grid));
            visited.Add(Halves(pill));
        }
        Assert.Equal(
        [
            "(2, 2) Up / (2, 1) Down",
            "(2, 2) Right / (1, 2) Left",
            "(2, 2) Down / (2, 3) Up",
            "(2, 2) Left / (3, 2) Right",
        ], visited);
    }

    [Fact]
    public void A_turn_blocked_for_the_mate_kicks_the_pill_the_other_way()
    {
        var grid = Parse("......", "......", "......", "......", "...r..", "......");
        // Turning clockwise would bring the mate to (3, 1). As that is taken, the pill moves up by
        // one: the main half goes to (3, 3) and the mate takes the main half's old tile.
        var pill = PillAt(3, 2, Red, Blue); // (3, 1) below the main half is taken
        var flips = 0;
        var shifts = 0;
        pill.OnFlip += () => flips++;
        pill.OnShift += () => shifts++;

        Assert.True(pill.TryFlipping(Rotation.Clockwise, grid));
        Assert.Equal("(3, 3) Up / (3, 2) Down", Halves(pill));
        // A kicked turn raises the flip event once and no shift event, although the main half has
        // moved.
        Assert.Equal((1, 0), (flips, shifts));
    }

    [Theory]
    [InlineData(true, "(1, 3) Right / (0, 3) Left")]
    [InlineData(false, "(0, 3) Up / (0, 2) Down")]
    public void A_vertical_pill_against_the_left_wall_kicks_right_only_if_there_is_room(bool roomOnTheRight, string expected)
    {
        // The turn would put the mate at (-1, 3), outside the board. The kick needs (1, 3) for the
        // main half; in the drawn board that tile is filled, so the turn fails and the pill must
        // stay exactly as it was.
        var grid = roomOnTheRight ? new Grid(3, 5) : Parse("...", ".r.", "...", "...", "...");
        var pill = VerticalPillAt(0, 3, Red, Blue);
        Assert.Equal(roomOnTheRight, pill.TryFlipping(Rotation.Clockwise, grid));
        Assert.Equal(expected, Halves(pill));
    }

    [Fact]
    public void Shifting_respects_the_board_unless_forced()
    {
        var grid = Parse("r..");
        var pill = PillAt(1, 0, Red, Blue);
        // The frag at (0, 0) blocks the left and the wall the right, as the board is three wide. A
        // forced shift skips both checks and may even leave the board, here to y = -1.
        Assert.False(pill.TryShifting(Direction.Left, grid));
        Assert.False(pill.TryShifting(Direction.Right, grid));
        Assert.True(pill.TryShifting(Direction.Down, grid, force: true));
        Assert.Equal("(1, -1) Left / (2, -1) Right", Halves(pill));

        var frag = new PillFrag(new Coordinates(1, 0), Red);
        var moves = 0;
        frag.OnShift += () => moves++;
        // The pill above was never put on the grid, so its old tiles are free for this frag. The
        // refused shift raises no event, which leaves the count at 1.
        Assert.False(frag.TryShifting(Direction.Left, grid));
        Assert.True(frag.TryShifting(Direction.Right, grid));
        Assert.Equal((new Coordinates(2, 0), 1), (frag.Coordinates, moves));
    }

    [Fact]
    public void Pills_rebuilt_from_either_half_of_a_landed_pill_are_equal()
    {
        var landed = PillAt(2, 0, Red, Blue);
        var fromMain = new Pill(landed.main);
        var fromMate = new Pill(landed.main.linked);
        // A pill can be rebuilt starting from either half, so equality and hash code must not
        // depend on which half is the main one.
        Assert.Equal(fromMain, fromMate);
        Assert.Equal(fromMain.GetHashCode(), fromMate.GetHashCode());
        // The tiles are the same but the colours are swapped, so colour has to be compared tile by
        // tile.
        Assert.NotEqual(fromMain, PillAt(2, 0, Blue, Red));
        Assert.NotSame(landed.main, fromMain.main); // built from copies
    }

    [Fact]
    public void The_loose_copy_of_a_half_keeps_its_bonus_but_not_its_effects()
    {
        var pill = PillAt(0, 0, Red, Blue);
        pill.main.bonus.Set(FragBonus.Explosive);
        pill.main.AddEffect(new Effect());
        // The bonus travels with the copy because it belongs to the piece; effects stay behind on
        // the linked half.
        var loose = pill.main.UnlinkedFrag;
        Assert.Same(FragBonus.Explosive, loose.bonus.Get());
        Assert.False(loose.HasEffect(new Effect()));
        Assert.True(pill.main.Equals(loose)); // frags compare by colour and tile
    }

    [Fact]
    public void MovedTo_takes_the_place_and_orientation_of_another_pill()
    {
        var pill = PillAt(0, 0, Red, Blue);
        var target = VerticalPillAt(4, 6, Green, Green);
        // The pill is changed in place and returned, so callers hold the same object afterwards.
        // Position and orientation come from the target.
        Assert.Same(pill, pill.MovedTo(target));
        Assert.Equal("(4, 6) Up / (4, 5) Down", Halves(pill));
        // The average of rows 6 and 5 is 5.5, so the centre can fall between two tiles.
        Assert.Equal(new System.Numerics.Vector2(4, 5.5f), pill.AverageCoordinates);
    }

    /// <summary>
    /// A space is put between the words of the type's name. Single also requires that the sorted
    /// bonuses contain each of these types exactly once.
    /// </summary>
    [Theory]
    [InlineData(PillType.Explosive, "Explosive")]
    [InlineData(PillType.TiltAdj, "Tilt Adj")]
    [InlineData(PillType.TiltV, "Tilt V")]
    public void Bonus_sprite_names_space_the_words_of_the_type(PillType type, string name) =>
        Assert.Equal(name, FragBonus.SortedBonuses.Single(b => b.PillType == type).SpriteName);

    [Fact]
    public void Bonus_patterns_strike_around_the_target()
    {
        var grid = new Grid(5, 5);
        var c = new Coordinates(2, 2);
        // The struck tiles leave out the target itself, and their order is by x and then y.
        Assert.Equal(["(1, 2)", "(3, 2)"], FragBonus.TiltH.AppliedPattern(c).Select(p => p.ToString()));
        Assert.Equal(["(1, 2)", "(2, 1)", "(2, 3)", "(3, 2)"], FragBonus.TiltAdjacent.AppliedPattern(c).Select(p => p.ToString()));
        Assert.Equal(8, FragBonus.Explosive.AppliedPattern(c).Count());
        // An explosive strikes around its own tile, so its target is the position it was given.
        Assert.Equal(c, FragBonus.Explosive.ComputeTarget(c, grid));
    }

    [Fact]
    public void A_rocket_aims_at_a_germ_or_at_any_tile_when_there_is_none()
    {
        // The germ is at (4, 1) and the two frags are decoys: with one germ on the board, the
        // target must be the same for all sixty seeds.
        var withGerm = Parse("r....", "....G", "r....");
        var noGerm = new Grid(4, 4);
        var anywhere = new HashSet<Coordinates>();
        for (var seed = 0; seed < 60; seed++)
        {
            RandomUtils.Seed(seed);
            Assert.Equal(new Coordinates(4, 1), FragBonus.Rocket.ComputeTarget(Coordinates.Zero, withGerm));
            anywhere.Add(FragBonus.Rocket.ComputeTarget(Coordinates.Zero, noGerm));
        }
        // The board has 16 tiles. More than 8 distinct targets shows that the choice is spread out
        // and not stuck on a few tiles.
        Assert.True(anywhere.Count > 8, "empty tiles all over the board are struck");
        Assert.All(anywhere, c => Assert.True(noGerm.IsInBounds(c)));
    }
}
