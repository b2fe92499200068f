/*
 * Compares the board's match finder with a slow, literal model on random boards. Model collects
 * the finds of each pattern and merges them in passes until no two can merge, with Distinct
 * cleaning up after each pass. The comparison covers content, order and the super flag, so a
 * faster finder has to keep all three.
 */
using Level;
using Serializable;
using Utils;
using static Pillfall.Tests.GridModel.Boards;

namespace Pillfall.Tests.GridModel;

/// <summary>
/// The match finder against a plain model of the rules built from <see cref="Match"/> itself: find with
/// each pattern, drop duplicates, merge pass by pass.
/// </summary>
public class MatchMergeModelTests
{
    static List<Match> Model(Grid grid)
    {
        var finds = new List<Match>();
        foreach (var pattern in MatchManager.Patterns)
        {
            foreach (var o in grid.Stack)
            {
                var objects = new List<GridObject>();
                // Only filled tiles are added, so a pattern reaching an empty tile yields too few
                // objects and IsAMatch decides on what is left.
                foreach (var c in o.Coordinates.InclusiveRelativePattern(pattern))
                    grid.IfTileFilled(c, objects.Add);
                // The super flag depends on this very pattern instance, not on an equal list of
                // offsets.
                var find = new Match(objects, ReferenceEquals(pattern, MatchManager.SquarePattern));
                if (find.IsAMatch(pattern)) finds.Add(find);
            }
        }
        var list = Distinct(finds);
        while (list.Exists(m => list.Exists(m2 => !m.Equals(m2) && m.CanMergeWith(m2))))
        {
            // Matches with nothing to merge are carried over first, which puts merged ones at the
            // end.
            var next = list.Where(m => !list.Exists(m2 => !ReferenceEquals(m, m2) && m.CanMergeWith(m2))).ToList();
            // Each pair is merged in both directions; the two results are equal and Distinct keeps
            // the first.
            foreach (var m in list)
                foreach (var m2 in list)
                    if (!ReferenceEquals(m, m2) && m.CanMergeWith(m2)) next.Add(m.MergedWith(m2));
            list = Distinct(next);
        }
        return list;
    }

    static List<Match> Distinct(List<Match> matches)
    {
        var distinct = new List<Match>();
        // Contains goes by Match equality, and the first occurrence keeps its place, so the order
        // of finds survives.
        foreach (var m in matches)
            if (!distinct.Contains(m)) distinct.Add(m);
        return distinct;
    }

    static Grid RandomBoard(int width, int height, float fill, ColorInfo[] colors)
    {
        var grid = new Grid(width, height);
        foreach (var c in grid.AllTiles)
            RandomUtils.Gamble(fill, () => grid.Put(new PillFrag(c, colors.GetRandom())));
        return grid;
    }

    [Fact]
    public void Finds_the_same_matches_in_the_same_order_as_the_pass_by_pass_rules()
    {
        var merged = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            // The seed makes a board repeatable, so a failure can be replayed from its number.
            RandomUtils.Seed(seed);
            var grid = RandomBoard(6, 7, 0.9f, seed % 2 == 0 ? [Red, Blue] : [Red, Blue, Green]);
            var expected = Model(grid);
            var actual = grid.AllMatchesFound;
            Assert.Equal(Describe(expected), Describe(actual));
            Assert.Equal(expected.Select(m => m.isSuper), actual.Select(m => m.isSuper));
            // Counts boards that end with two or more matches. Without enough of them the order
            // comparison would prove little.
            if (expected.Count > 1) merged++;
        }
        Assert.True(merged > 30, "boards with several matches were tried");
    }

    [Fact]
    public void A_board_of_one_colour_is_one_super_match()
    {
        var grid = new Grid(8, 16);
        foreach (var c in grid.AllTiles) grid.Put(new PillFrag(c, Red));
        var match = Assert.Single(grid.AllMatchesFound);
        Assert.Equal(128, match.Size);
        Assert.True(match.isSuper);
    }
}
