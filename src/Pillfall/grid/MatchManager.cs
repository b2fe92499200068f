namespace Level;

/// <summary>
/// Finds every match of a grid: three fixed patterns slide over every occupied tile (3 × 3 squares,
/// runs of four going down, runs of four going right), then overlapping finds are merged until the
/// matches are pairwise disjoint.
/// </summary>
public sealed class MatchManager(Grid grid)
{
    /// <summary>The 8 tiles around a centre: a full square of one colour.</summary>
    public static readonly Coordinates[] SquarePattern =
        [new(-1, -1), new(-1, 0), new(-1, 1), new(0, -1), new(0, 1), new(1, -1), new(1, 0), new(1, 1)];

    /// <summary>The three tiles below: a vertical run of four ending at the top.</summary>
    public static readonly Coordinates[] ColumnPattern = [new(0, -1), new(0, -2), new(0, -3)];

    /// <summary>The three tiles to the right: a horizontal run of four starting at the left.</summary>
    public static readonly Coordinates[] RowPattern = [new(1, 0), new(2, 0), new(3, 0)];

    public static readonly Coordinates[][] Patterns = [SquarePattern, ColumnPattern, RowPattern];

    /// <summary>
    /// The disjoint matches of the grid now: square finds first, then column finds, then row finds,
    /// then the merged ones after those that needed no merging. Matches are cleared in this order.
    /// </summary>
    public List<Match> AllMatchesFound()
    {
        var matches = new List<Match>();
        foreach (var pattern in Patterns) matches.AddRange(MatchesFoundInGrid(pattern));
        matches = Distinct(matches);
        while (HasOverlap(matches)) matches = MergedMatches(matches);
        return matches;
    }

    /// <summary>
    /// The finds of one pattern, one per object of the grid's stack whose pattern tiles are all on the
    /// board, occupied and of the object's colour.
    /// </summary>
    List<Match> MatchesFoundInGrid(Coordinates[] pattern)
    {
        var found = new List<Match>();
        var objects = new List<GridObject>(pattern.Length + 1);
        foreach (var origin in grid.Stack)
        {
            objects.Clear();
            objects.Add(origin);
            foreach (var offset in pattern)
            {
                var c = origin.Coordinates + offset;
                if (!grid.IsInBounds(c)) break;
                var tile = grid[c];
                if (tile.IsEmpty() || tile.Get().Color != origin.Color) break;
                objects.Add(tile.Get());
            }
            if (objects.Count <= pattern.Length) continue;
            var match = new Match(objects, ReferenceEquals(pattern, SquarePattern));
            if (!match.IsEmpty && match.IsAMatch(pattern)) found.Add(match);
        }
        return found;
    }

    static bool HasOverlap(List<Match> matches)
    {
        for (var i = 0; i < matches.Count; i++)
            for (var j = i + 1; j < matches.Count; j++)
                if (matches[i].CanMergeWith(matches[j])) return true;
        return false;
    }

    /// <summary>
    /// One merge pass: the matches that overlap nothing, unchanged and in order; then each match's
    /// unions with every other match it overlaps, in order; duplicates removed.
    /// </summary>
    static List<Match> MergedMatches(List<Match> matches)
    {
        var merged = new List<Match>();
        foreach (var m in matches)
        {
            if (!matches.Exists(m2 => !ReferenceEquals(m, m2) && m.CanMergeWith(m2))) merged.Add(m);
        }
        foreach (var m in matches)
        {
            foreach (var m2 in matches)
            {
                if (!ReferenceEquals(m, m2) && m.CanMergeWith(m2)) merged.Add(m.MergedWith(m2));
            }
        }
        return Distinct(merged);
    }

    static List<Match> Distinct(List<Match> matches)
    {
        var distinct = new List<Match>(matches.Count);
        foreach (var m in matches)
        {
            if (!distinct.Contains(m)) distinct.Add(m);
        }
        return distinct;
    }
}
