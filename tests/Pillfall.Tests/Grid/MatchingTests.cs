/*
 * Spells out the matching rules on small drawn boards: four in a line or a full three by three
 * square make a find, and finds sharing an object merge into one match. Further tests cover how a
 * match reports size and shape, the order in which matches are listed, and how Match behaves when
 * built by hand. Parse draws the board, AllMatchesFound runs the finder, and Describe turns the
 * result into positions, so an expected string fixes both the order of matches and the order
 * inside them.
 */
using Level;
using static Pillfall.Tests.GridModel.Boards;

namespace Pillfall.Tests.GridModel;

public class MatchingTests
{
    [Fact]
    public void Three_of_a_colour_and_one_other_make_no_match()
    {
        // The column holds three r between two b, and the bottom row three r after a b. Neither
        // line reaches four, and together they form no square.
        var grid = Parse(
            "b...",
            "r...",
            "r...",
            "r...",
            "brrr");
        Assert.Empty(grid.AllMatchesFound);
        Assert.False(grid.HasMatches);
    }

    [Fact]
    public void Vertical_run_of_four_is_a_classic_vertical_match()
    {
        var match = Assert.Single(Parse("r.", "r.", "r.", "r.").AllMatchesFound);
        Assert.Equal(4, match.Size);
        Assert.True(match.IsClassic);
        Assert.True(match.IsVertical);
        Assert.False(match.IsHorizontal);
        // DependingOnShape picks one of its four arguments: horizontal, vertical, cross or super,
        // in that order.
        Assert.Equal("v", match.DependingOnShape("h", "v", "cross", "super"));
        Assert.Equal("classic", match.DependingOnSize("classic", "big", "huge"));
    }

    /// <summary>
    /// Four is classic, five and six are big, and seven or more is huge.
    /// </summary>
    [Theory]
    [InlineData(4, "classic")]
    [InlineData(5, "big")]
    [InlineData(6, "big")]
    [InlineData(7, "huge")]
    [InlineData(8, "huge")]
    public void A_long_row_is_one_match_sized_by_its_length(int length, string size)
    {
        // A row of 7 holds four finds of four, starting at x = 0 to 3. Neighbouring finds share
        // three objects, so they end as one match of 7. The closing b stops the run.
        var grid = Parse(new string('r', length) + "b");
        var match = Assert.Single(grid.AllMatchesFound);
        Assert.Equal(length, match.Size);
        Assert.Equal(size, match.DependingOnSize("classic", "big", "huge"));
        Assert.Equal("h", match.DependingOnShape("h", "v", "cross", "super"));
    }

    [Fact]
    public void An_L_sharing_its_corner_is_one_huge_cross()
    {
        var match = Assert.Single(Parse(
            "r...",
            "r...",
            "r...",
            "rrrr").AllMatchesFound);
        // The column and the row have four each and share (0, 0), so 4 + 4 - 1 = 7.
        Assert.Equal(7, match.Size);
        Assert.True(match.IsCross);
        Assert.Equal("huge", match.DependingOnSize("classic", "big", "huge"));
        Assert.Equal("cross", match.DependingOnShape("h", "v", "cross", "super"));
    }

    // Side by side, then corner to corner.
    [Theory]
    [InlineData(new[] { "r.", "rr", "rr", "rr", ".r" }, new[] { "(0, 1) (0, 2) (0, 3) (0, 4)", "(1, 0) (1, 1) (1, 2) (1, 3)" })]
    [InlineData(new[] { "rrrr.", "....r", "....r", "....r", "....r" }, new[] { "(4, 0) (4, 1) (4, 2) (4, 3)", "(0, 4) (1, 4) (2, 4) (3, 4)" })]
    public void Runs_that_touch_without_sharing_an_object_stay_separate(string[] rows, string[] expected)
    {
        // Being neighbours is not enough to merge; an object must belong to both runs. In the
        // second board the column is listed first although the row starts further left, because
        // columns are searched before rows.
        Assert.Equal(expected, Describe(Parse(rows).AllMatchesFound));
    }

    [Fact]
    public void A_T_whose_stem_runs_into_the_bar_merges_through_the_column_reaching_into_it()
    {
        // The column find ending at the bar's tile shares that tile with the bar.
        var match = Assert.Single(Parse(
            "rrrr",
            ".r..",
            ".r..",
            ".r..",
            ".r..").AllMatchesFound);
        // The bar has four objects and the column five, counting the shared (1, 4): 4 + 5 - 1 = 8.
        // The lower column find doesn't touch the bar and joins through the upper one.
        Assert.Equal(8, match.Size);
        Assert.True(match.IsCross);
    }

    [Fact]
    public void A_full_square_is_a_super_match_even_though_it_is_a_cross()
    {
        // No line here reaches four, so the square pattern alone produces this match.
        var match = Assert.Single(Parse("rrr", "rrr", "rrr").AllMatchesFound);
        Assert.Equal(9, match.Size);
        Assert.True(match.isSuper);
        Assert.True(match.IsCross);
        // Super is tested before cross, so a match that is both gives the super value.
        Assert.Equal("super", match.DependingOnShape("h", "v", "cross", "super"));
    }

    [Fact]
    public void A_three_by_four_block_merges_into_one_super_match_of_twelve()
    {
        // The block holds two squares, from y = 0 and y = 1, and three columns of four. The merged
        // match stays super although the column finds are not.
        var match = Assert.Single(Parse("rrr", "rrr", "rrr", "rrr").AllMatchesFound);
        Assert.Equal(12, match.Size);
        Assert.True(match.isSuper);
    }

    [Fact]
    public void Germs_and_frags_of_one_colour_match_and_germs_are_counted()
    {
        // The upper-case R is a basic germ and the rest are frags. Colour alone decides the match,
        // while the count covers the germ only.
        var match = Assert.Single(Parse("r", "R", "r", "r").AllMatchesFound);
        Assert.Equal(1, match.TrappedGermsCount);
    }

    [Fact]
    public void Colour_identity_is_the_serial_alone()
    {
        var grid = new Grid(1, 4);
        foreach (var y in new[] { 0, 1, 2, 3 })
        {
            // Same serial, different shades: still one colour.
            var shade = new ColorInfo(new Utils.Rgba(y / 4f, 0, 0), ColorEnum.Pink);
            grid.Put(new PillFrag(new Coordinates(0, y), shade));
        }
        Assert.Single(grid.AllMatchesFound);
    }

    [Fact]
    public void Runs_are_not_found_across_the_border()
    {
        // Three at the top of a column and three at the right end of a row: each pattern would reach outside.
        Assert.Empty(Parse("r..rrr", "r.....", "r.....").AllMatchesFound);
    }

    [Fact]
    public void Matches_come_squares_then_columns_then_rows_with_merged_ones_last()
    {
        var matches = Parse(
            "........",
            "rrrr..b.",
            "......b.",
            "......b.",
            "gggg..b.",
            "......b.").AllMatchesFound;
        // The vertical run of five is found twice and merged, so it comes after the single finds;
        // among those, column finds precede row finds, each in stack order (by column, bottom-up).
        Assert.Equal(
        [
            "(0, 1) (1, 1) (2, 1) (3, 1)",
            "(0, 4) (1, 4) (2, 4) (3, 4)",
            "(6, 0) (6, 1) (6, 2) (6, 3) (6, 4)",
        ], Describe(matches));
    }

    [Fact]
    public void Column_finds_come_before_row_finds()
    {
        // The column has exactly four, so it is a single find and nothing is merged. It precedes
        // the row even though the row's objects come earlier in the stack.
        var matches = Parse(
            "......r",
            "......r",
            "......r",
            "gggg..r").AllMatchesFound;
        Assert.Equal(["(6, 0) (6, 1) (6, 2) (6, 3)", "(0, 0) (1, 0) (2, 0) (3, 0)"], Describe(matches));
    }

    [Fact]
    public void A_chain_of_finds_linked_through_shared_objects_ends_in_one_match()
    {
        // A staircase of an L, a bar and another L: every find shares one object with the next.
        var match = Assert.Single(Parse(
            "...rrrr",
            "...r...",
            "...r...",
            "rrrr...").AllMatchesFound);
        // The bottom row and the top row have no object in common; the column at x = 3 shares one
        // with each. That makes 4 + 4 + 4 - 2 = 10.
        Assert.Equal(10, match.Size);
        Assert.False(match.isSuper);
    }

    [Fact]
    public void Match_content_is_deduplicated_and_sorted_by_position_order()
    {
        var grid = Parse("rr", "rr");
        var objects = grid.Stack.ToList();
        // The stack runs (0, 0), (0, 1), (1, 0), (1, 1), and the last object is passed twice. Five
        // references must shrink to four objects, with (1, 0) now ahead of (0, 1).
        var match = new Match([objects[3], objects[0], objects[3], objects[2], objects[1]], super: false);
        // By anti-diagonals, lower row first on each.
        Assert.Equal("(0, 0) (1, 0) (0, 1) (1, 1)", Describe([match])[0]);
        Assert.Equal("(4){[ (0, 0)(Blank0), (1, 0)(Blank0), (0, 1)(Blank0), (1, 1)(Blank0) ]}", match.ToString());
    }

    [Fact]
    public void An_empty_match_is_logged_not_thrown()
    {
        var logged = new List<string>();
        // The log has to be registered before the empty match is built, so that the message has
        // somewhere to go.
        new Engine.Hosting.GameLoop().GameServices.Add(new Utils.ErrorLog(logged.Add));
        Assert.True(new Match([], super: false).IsEmpty);
        Assert.Equal(["Match can't be empty"], logged);
    }

    [Fact]
    public void Merging_unions_the_contents_and_keeps_the_super_flag()
    {
        var grid = Parse("rrrrr");
        var objects = grid.Stack.ToList();
        // Left holds the first four objects and right the last four, so they share three. The
        // super flag sits on the argument of the merge below, which shows that it is taken from
        // either side.
        var left = new Match(objects.Take(4), super: true);
        var right = new Match(objects.Skip(1), super: false);
        var disjoint = new Match(objects.Take(1), super: false);

        var merged = right.MergedWith(left);
        Assert.Equal(5, merged.Size);
        Assert.True(merged.isSuper);
        // With nothing shared there is no merge, and the match returns itself instead of a copy.
        Assert.Same(disjoint, disjoint.MergedWith(new Match(objects.Skip(1), super: false)));
        // Match throws when compared with another type, whereas Coordinates answers false.
        Assert.Throws<ArgumentException>(() => left.Equals("not a match"));
    }

    [Fact]
    public void Shape_actions_run_the_horizontal_action_only_for_a_row()
    {
        var grid = Parse("r.", ".r");
        // The objects at (0, 1) and (1, 0) form neither a row, a column, a cross nor a super
        // match. The overload taking actions then runs none of them, while the one taking values
        // falls back to the horizontal value, so the two are not interchangeable.
        var diagonal = new Match(grid.Stack, super: false);
        var ran = "";
        diagonal.DependingOnShape(() => ran += "h", () => ran += "v", () => ran += "c", () => ran += "s");
        Assert.Equal("", ran);
        Assert.Equal("h", diagonal.DependingOnShape("h", "v", "c", "s"));
    }
}
