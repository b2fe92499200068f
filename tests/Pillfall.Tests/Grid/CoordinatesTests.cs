/*
 * Pins down the value type for board positions and the helpers that turn directions, orientations
 * and rotations into positions and angles. Positions are mutable records: operators give new ones,
 * while Set and Add change the instance. The exact orders asserted here matter because matches
 * sort their content by position.
 */
using Level;

namespace Pillfall.Tests.GridModel;

public class CoordinatesTests
{
    /// <summary>
    /// The sum x + y is compared first, then the row. (3, 2) and (2, 3) both sum to 5, so y = 2
    /// goes first; (0, 5) sums to 5 and precedes (3, 3) with 6.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 3)] // same sum: the lower row first
    [InlineData(0, 5, 3, 3)] // smaller sum first
    [InlineData(4, 0, 0, 5)]
    public void Positions_are_ordered_along_anti_diagonals(int x1, int y1, int x2, int y2)
    {
        Assert.Equal(-1, new Coordinates(x1, y1).CompareTo(new Coordinates(x2, y2)));
        Assert.Equal(1, new Coordinates(x2, y2).CompareTo(new Coordinates(x1, y1)));
    }

    [Fact]
    public void Comparison_never_answers_equal_and_rejects_other_types()
    {
        // Equal positions compare as 1, so a zero result can't be used to detect equality; Equals
        // does that.
        Assert.Equal(1, new Coordinates(1, 1).CompareTo((object)new Coordinates(1, 1)));
        Assert.Throws<ArgumentException>(() => new Coordinates(1, 1).CompareTo("(1, 1)"));
        Assert.False(new Coordinates(1, 1).Equals("(1, 1)"));
    }

    [Fact]
    public void Operators_make_new_records_while_Set_and_Add_move_in_place()
    {
        var own = new Coordinates(2, 2);
        // The copy has to be taken before Set and Add, which would otherwise change it too.
        var before = own.Copy();
        var sum = own + Direction.Up;
        own.Set(new Coordinates(5, 5));
        own.Add(new Coordinates(1, -1));
        Assert.Equal(("(6, 4)", "(2, 2)", "(2, 3)"), (own.ToString(), before.ToString(), sum.ToString()));
        // From (6, 4): minus (5, 1) is (1, 3), doubled is (2, 6), minus (6, -2) is (-4, 8).
        Assert.Equal(new Coordinates(-4, 8), (own - (5, 1)) * 2 - new Coordinates(6, -2));
        Assert.Equal(Coordinates.Zero, new Coordinates(0, 0));
    }

    [Fact]
    public void Range_patterns_keep_the_square_scan_order()
    {
        var centre = new Coordinates(0, 0);
        Assert.Equal(["(-1, 0)", "(0, -1)", "(0, 1)", "(1, 0)"], centre.Adjacent.Select(c => c.ToString()));
        Assert.Equal(["(-1, -1)", "(-1, 0)", "(-1, 1)", "(0, -1)", "(0, 1)", "(1, -1)", "(1, 0)", "(1, 1)"],
            centre.Surrounding.Select(c => c.ToString()));
        // Range counts steps along the axes, so exactly 2 gives the eight tiles of a diamond,
        // ordered by x and then y.
        var two = centre.InExactRange(2).Select(c => c.ToString()).ToList();
        Assert.Equal(8, two.Count);
        Assert.Equal(["(-2, 0)", "(-1, -1)", "(-1, 1)"], two.Take(3));
        Assert.Equal(["(0, 0)"], centre.InExactRange(0).Select(c => c.ToString()));
        Assert.Equal(["(3, 3)", "(4, 3)"], new Coordinates(3, 3).InclusiveRelativePattern([(1, 0)]).Select(c => c.ToString()));
    }

    [Fact]
    public void Turns_compose_and_halves_face_each_other()
    {
        // Left turns clockwise to Up, then to Right.
        var twice = EnumMethods.Rotated(EnumMethods.Rotated(Orientation.Left, Rotation.Clockwise), Rotation.Clockwise);
        Assert.Equal(Orientation.Right, twice);
        foreach (var o in Enum.GetValues<Orientation>())
        {
            Assert.Equal(o, EnumMethods.Rotated(EnumMethods.Rotated(o, Rotation.Clockwise), EnumMethods.Opposite(Rotation.Clockwise)));
            Assert.Equal(o, EnumMethods.Facing(EnumMethods.Facing(o)));
        }
        Assert.Equal(new Coordinates(4, 5), EnumMethods.Towards(Orientation.Up, new Coordinates(4, 4)));
        // Facing gives the tile of the other half: an Up half at (4, 4) has its mate below.
        Assert.Equal(new Coordinates(4, 3), EnumMethods.Facing(Orientation.Up, new Coordinates(4, 4)));
        Assert.Equal(new System.Numerics.Vector3(0, 0, -90), EnumMethods.Rotation(Orientation.Up));
    }

    [Fact]
    public void Conversions_reject_values_outside_their_enumeration_naming_the_parameter()
    {
        Assert.Equal("dir", Assert.Throws<ArgumentOutOfRangeException>(() => EnumMethods.Vector((Direction)7)).ParamName);
        Assert.Equal("o", Assert.Throws<ArgumentOutOfRangeException>(() => EnumMethods.Facing((Orientation)45)).ParamName);
        // Zero is no valid Rotation, so a default value is rejected as well.
        Assert.Equal("r", Assert.Throws<ArgumentOutOfRangeException>(() => EnumMethods.Opposite((Rotation)0)).ParamName);
    }
}
