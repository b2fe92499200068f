namespace Level;

/// <summary>
/// Finds every match of a grid: three fixed patterns slide over every occupied tile (3 × 3 squares,
/// runs of four going down, runs of four going right), then overlapping finds are merged until the
/// matches are pairwise disjoint.
/// </summary>
/// <remarks>
/// The merge is worked out per chain of overlapping finds, found once with a union of tiles. Merging
/// pass by pass keeps each chain apart from the others, and a chain always ends as the union of its
/// finds; only the order of the matches and whether a chain counts as super depend on the passes. So the
/// passes are replayed inside each chain, on sets of the chain's own tiles, and the chains are put in the
/// order the passes leave them in: those that needed fewer passes first, then by their first find.
/// </remarks>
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

    /// <summary>One find: the tile of the object it starts from and the pattern that completed there.</summary>
    readonly record struct Find(int Origin, int Pattern);

    /// <summary>A set of a chain's tiles while its passes are replayed, and whether a square took part.</summary>
    readonly record struct Group(TileSet Tiles, bool IsSuper);

    /// <summary>A chain of overlapping finds and how its merging went.</summary>
    sealed class Chain(int firstFind)
    {
        public readonly int FirstFind = firstFind;
        public readonly List<int> Finds = [];
        public List<Group> Groups = [];
        /// <summary>The merge pass after which the chain is one match; 0 for a lone find.</summary>
        public int Passes;
        public bool IsSuper;
        public readonly List<GridObject> Content = [];
    }

    readonly List<Find> finds = [];
    int[]? root;
    Chain?[]? chainOfRoot;

    /// <summary>
    /// The disjoint matches of the grid now: square finds first, then column finds, then row finds,
    /// then the merged ones after those that needed no merging. Matches are cleared in this order.
    /// </summary>
    public List<Match> AllMatchesFound()
    {
        int width = grid.width, height = grid.height;
        // The working lists are the manager's own, kept from call to call: the board is searched after
        // every landing, most often to find nothing.
        var finds = this.finds;
        finds.Clear();
        for (var p = 0; p < Patterns.Length; p++) FindAll(p, finds);
        if (finds.Count == 0) return [];

        // Finds never repeat (each has its own origin and pattern, and patterns differ in shape), so the
        // list needs no removal of duplicates before merging.
        // Every tile of a find points, through its root, at the first tile of its chain; -1 is no find.
        var root = this.root ??= new int[width * height];
        Array.Fill(root, -1);
        Span<int> tiles = stackalloc int[MaxFindSize];
        foreach (var find in finds)
        {
            var n = TilesOf(find, tiles);
            for (var t = 0; t < n; t++) Join(root, find.Origin, tiles[t]);
        }

        var chainOfRoot = this.chainOfRoot ??= new Chain?[width * height];
        Array.Clear(chainOfRoot);
        var chains = new List<Chain>();
        for (var i = 0; i < finds.Count; i++)
        {
            var r = Root(root, finds[i].Origin);
            var chain = chainOfRoot[r];
            if (chain is null)
            {
                chain = chainOfRoot[r] = new Chain(i);
                chains.Add(chain);
            }
            chain.Finds.Add(i);
        }

        ReplayPasses(chains, finds);
        GatherContents(root, chainOfRoot);

        chains.Sort((a, b) => a.Passes != b.Passes ? a.Passes.CompareTo(b.Passes) : a.FirstFind.CompareTo(b.FirstFind));
        return chains.ConvertAll(c => Match.OfSorted(c.Content, c.IsSuper));
    }

    /// <summary>Some pattern completes somewhere: there is at least one match, and nothing is built to tell.</summary>
    public bool AnyMatch()
    {
        foreach (var pattern in Patterns)
            for (var x = 0; x < grid.width; x++)
            {
                var column = grid[x];
                for (var y = 0; y < grid.height; y++)
                    if (column[y].IsPresent() && IsComplete(column[y].Get(), pattern)) return true;
            }
        return false;
    }

    /// <summary>
    /// The finds of one pattern, one per object of the grid's stack whose pattern tiles are all on the
    /// board, occupied and of the object's colour.
    /// </summary>
    void FindAll(int pattern, List<Find> found)
    {
        for (var x = 0; x < grid.width; x++)
        {
            var column = grid[x];
            for (var y = 0; y < grid.height; y++)
            {
                var tile = column[y];
                if (tile.IsPresent() && IsComplete(tile.Get(), Patterns[pattern])) found.Add(new Find(TileOf(x, y), pattern));
            }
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

    const int MaxFindSize = 9;

    /// <summary>Writes the find's tiles, its origin first, then the pattern's in order; returns how many.</summary>
    int TilesOf(Find find, Span<int> tiles)
    {
        var pattern = Patterns[find.Pattern];
        tiles[0] = find.Origin;
        for (var i = 0; i < pattern.Length; i++) tiles[i + 1] = find.Origin + pattern[i].X * grid.height + pattern[i].Y;
        return pattern.Length + 1;
    }

    static int Root(int[] root, int tile)
    {
        if (root[tile] < 0) return -1;
        var r = tile;
        while (root[r] != r) r = root[r];
        while (root[tile] != r) (root[tile], tile) = (r, root[tile]);
        return r;
    }

    static void Join(int[] root, int a, int b)
    {
        if (root[a] < 0) root[a] = a;
        if (root[b] < 0) root[b] = b;
        int ra = Root(root, a), rb = Root(root, b);
        if (ra != rb) root[rb] = ra;
    }

    /// <summary>
    /// Runs the merge passes chain by chain until every chain is one match. Each pass counts every
    /// chain's current sets together: once they are more than <see cref="MaxPassSize"/>, every chain
    /// still unmerged is merged in one go.
    /// </summary>
    void ReplayPasses(List<Chain> chains, List<Find> finds)
    {
        var open = new List<Chain>();
        foreach (var chain in chains)
        {
            if (chain.Finds.Count == 1) chain.IsSuper = finds[chain.FirstFind].Pattern == 0;
            else open.Add(chain);
        }
        var listSize = finds.Count;
        for (var pass = 1; open.Count > 0; pass++)
        {
            if (listSize > MaxPassSize)
            {
                foreach (var chain in open)
                {
                    chain.Passes = pass;
                    chain.IsSuper = chain.Groups.Count == 0
                        ? chain.Finds.Exists(f => finds[f].Pattern == 0)
                        : chain.Groups.Exists(g => g.IsSuper);
                }
                return;
            }
            foreach (var chain in open)
            {
                if (chain.Groups.Count == 0) chain.Groups = FindGroups(chain, finds);
                listSize -= chain.Groups.Count;
                chain.Groups = MergedMatches(chain.Groups);
                listSize += chain.Groups.Count;
                if (chain.Groups.Count > 1) continue;
                chain.Passes = pass;
                chain.IsSuper = chain.Groups[0].IsSuper;
            }
            open.RemoveAll(c => c.Passes > 0);
        }
    }

    /// <summary>The chain's finds as sets of the chain's own tiles, numbered in order of first use.</summary>
    List<Group> FindGroups(Chain chain, List<Find> finds)
    {
        var local = new Dictionary<int, int>();
        Span<int> tiles = stackalloc int[MaxFindSize];
        foreach (var f in chain.Finds)
        {
            var n = TilesOf(finds[f], tiles);
            for (var t = 0; t < n; t++) local.TryAdd(tiles[t], local.Count);
        }
        var groups = new List<Group>(chain.Finds.Count);
        foreach (var f in chain.Finds)
        {
            var n = TilesOf(finds[f], tiles);
            for (var t = 0; t < n; t++) tiles[t] = local[tiles[t]];
            groups.Add(new Group(TileSet.Of(local.Count, tiles[..n]), finds[f].Pattern == 0));
        }
        return groups;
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
        var seen = new HashSet<TileSet>();
        return merged.FindAll(g => seen.Add(g.Tiles));
    }

    static bool OverlapsAnother(List<Group> groups, int i)
    {
        for (var j = 0; j < groups.Count; j++)
            if (j != i && groups[i].Tiles.Overlaps(groups[j].Tiles)) return true;
        return false;
    }

    /// <summary>Each chain's objects in position order (by X + Y, then by Y), in one sweep of the board.</summary>
    void GatherContents(int[] root, Chain?[] chainOfRoot)
    {
        int width = grid.width, height = grid.height;
        for (var sum = 0; sum < width + height - 1; sum++)
        {
            for (var y = Math.Max(0, sum - width + 1); y <= Math.Min(height - 1, sum); y++)
            {
                var x = sum - y;
                var r = Root(root, TileOf(x, y));
                if (r >= 0) chainOfRoot[r]!.Content.Add(grid[x][y].Get());
            }
        }
    }
}
