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
    /// Above this many matches a merge pass is not run: the rest is merged in one go. Only large areas
    /// of one colour get there, and a pass over them would multiply the unions beyond any frame's time.
    /// </summary>
    internal const int MaxPassSize = 128;

    /// <summary>A find or a merge of finds while merging: its tiles and whether a square took part.</summary>
    readonly record struct Group(TileSet Tiles, bool IsSuper);

    /// <summary>
    /// The disjoint matches of the grid now: square finds first, then column finds, then row finds,
    /// then the merged ones after those that needed no merging. Matches are cleared in this order.
    /// </summary>
    public List<Match> AllMatchesFound()
    {
        var groups = new List<Group>();
        foreach (var pattern in Patterns) MatchesFoundInGrid(pattern, groups);
        groups = Distinct(groups);
        while (HasOverlap(groups))
            groups = groups.Count > MaxPassSize ? MergedAtOnce(groups) : MergedMatches(groups);
        return groups.ConvertAll(ToMatch);
    }

    /// <summary>
    /// The finds of one pattern, one per object of the grid's stack whose pattern tiles are all on the
    /// board, occupied and of the object's colour.
    /// </summary>
    void MatchesFoundInGrid(Coordinates[] pattern, List<Group> found)
    {
        var isSuper = ReferenceEquals(pattern, SquarePattern);
        foreach (var origin in grid.Stack)
        {
            if (!IsComplete(origin, pattern)) continue;
            var tiles = TileSet.Empty(grid.width * grid.height).With(TileOf(origin.X, origin.Y));
            foreach (var offset in pattern) tiles = tiles.With(TileOf(origin.X + offset.X, origin.Y + offset.Y));
            found.Add(new Group(tiles, isSuper));
        }
    }

    /// <summary>Every tile the pattern names around the origin is on the board and holds its colour.</summary>
    bool IsComplete(GridObject origin, Coordinates[] pattern)
    {
        foreach (var offset in pattern)
        {
            int x = origin.X + offset.X, y = origin.Y + offset.Y;
            if (x < 0 || x >= grid.width || y < 0 || y >= grid.height) return false;
            var tile = grid[x][y];
            if (tile.IsEmpty() || tile.Get().Color != origin.Color) return false;
        }
        return true;
    }

    int TileOf(int x, int y) => x * grid.height + y;

    Match ToMatch(Group group) =>
        new(group.Tiles.Tiles.Select(t => grid[new Coordinates(t / grid.height, t % grid.height)].Get()), group.IsSuper);

    static bool HasOverlap(List<Group> groups)
    {
        for (var i = 0; i < groups.Count; i++)
            for (var j = i + 1; j < groups.Count; j++)
                if (groups[i].Tiles.Overlaps(groups[j].Tiles)) return true;
        return false;
    }

    /// <summary>
    /// One merge pass: the matches that overlap nothing, unchanged and in order; then each match's
    /// unions with every other match it overlaps, in order; duplicates removed, the first one kept.
    /// </summary>
    static List<Group> MergedMatches(List<Group> groups)
    {
        var merged = new List<Group>();
        for (var i = 0; i < groups.Count; i++)
        {
            if (!OverlapsAnother(groups, i)) merged.Add(groups[i]);
        }
        for (var i = 0; i < groups.Count; i++)
        {
            for (var j = 0; j < groups.Count; j++)
            {
                if (i == j || !groups[i].Tiles.Overlaps(groups[j].Tiles)) continue;
                merged.Add(new Group(groups[i].Tiles.Union(groups[j].Tiles), groups[i].IsSuper || groups[j].IsSuper));
            }
        }
        return Distinct(merged);
    }

    /// <summary>
    /// What the passes end in, in one go: each chain of overlapping matches becomes the union of its
    /// members, super when one of them is. The matches that overlap nothing come first, then the chains
    /// in the order of their first member.
    /// </summary>
    static List<Group> MergedAtOnce(List<Group> groups)
    {
        var chain = new int[groups.Count];
        for (var i = 0; i < chain.Length; i++) chain[i] = i;
        int Root(int i) => chain[i] == i ? i : chain[i] = Root(chain[i]);
        for (var i = 0; i < groups.Count; i++)
            for (var j = i + 1; j < groups.Count; j++)
                if (groups[i].Tiles.Overlaps(groups[j].Tiles)) chain[Root(j)] = Root(i);

        var isolated = new List<Group>();
        var unions = new Dictionary<int, Group>();
        var order = new List<int>();
        for (var i = 0; i < groups.Count; i++)
        {
            var root = Root(i);
            if (!OverlapsAnother(groups, i)) isolated.Add(groups[i]);
            else if (unions.TryGetValue(root, out var union))
                unions[root] = new Group(union.Tiles.Union(groups[i].Tiles), union.IsSuper || groups[i].IsSuper);
            else
            {
                unions[root] = groups[i];
                order.Add(root);
            }
        }
        return [.. isolated, .. order.Select(root => unions[root])];
    }

    static bool OverlapsAnother(List<Group> groups, int i)
    {
        for (var j = 0; j < groups.Count; j++)
            if (j != i && groups[i].Tiles.Overlaps(groups[j].Tiles)) return true;
        return false;
    }

    static List<Group> Distinct(List<Group> groups)
    {
        var seen = new HashSet<TileSet>();
        return groups.FindAll(g => seen.Add(g.Tiles));
    }
}
