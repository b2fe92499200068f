namespace Game;

/// <summary>
/// Weighs every column and rotation of a pill by the board it leaves: germs hit and killed, tiles
/// cleared, the height of the stack, holes, and how well the halves sit beside their own colour.
/// </summary>
public static class PlacementPlanner
{
    const float KillValue = 1000f;
    const float GermHitValue = 400f;
    const float ClearedValue = 30f;
    const float HeightCost = 12f;
    const float DangerCost = 400f;
    const float HoleCost = 45f;
    const float RunValue = 18f;
    const float BuriedGermCost = 60f;

    /// <summary>The best placement reachable from the spawn column; none when the entry rows are blocked.</summary>
    public static Placement? Best(BoardModel board, int firstColor, int secondColor, int spawnX)
    {
        Placement? best = null;
        foreach (var candidate in Candidates(board, firstColor, secondColor))
        {
            if (!Reachable(board, spawnX, candidate)) continue;
            var value = Evaluate(board, candidate);
            if (best is null || value > best.Value.Value) best = candidate with { Value = value };
        }
        return best;
    }

    static IEnumerable<Placement> Candidates(BoardModel board, int a, int b)
    {
        var colors = a == b ? new[] { (a, b) } : [(a, b), (b, a)];
        foreach (var (first, second) in colors)
        {
            for (var x = 0; x < board.Width; x++) yield return new Placement(x, true, first, second, 0);
            for (var x = 0; x + 1 < board.Width; x++) yield return new Placement(x, false, first, second, 0);
        }
    }

    // The pill slides along the top rows: every column between the spawn and the target must be open there.
    static bool Reachable(BoardModel board, int spawnX, Placement p)
    {
        var lastX = p.Vertical ? p.X : p.X + 1;
        var from = Math.Min(spawnX, p.X);
        var to = Math.Max(spawnX + 1, lastX);
        for (var x = from; x <= to; x++)
            if (board.Top(x) >= board.Height - 1) return false;
        var (first, second) = p.Landing(board);
        return first.y < board.Height && second.y < board.Height;
    }

    public static float Evaluate(BoardModel board, Placement p)
    {
        var after = board.Copy();
        var (first, second) = p.Landing(after);
        var buried = BuriesGerm(after, first, p.FirstColor) + BuriesGerm(after, second, p.SecondColor);
        after.Set(first.x, first.y, p.FirstColor);
        after.Set(second.x, second.y, p.SecondColor);
        var (cleared, hits, kills) = after.ClearMatches();

        var value = kills * KillValue + hits * GermHitValue + cleared * ClearedValue - buried * BuriedGermCost;
        var top = after.MaxTop();
        value -= top * HeightCost + after.Holes() * HoleCost;
        if (top >= after.Height - 4) value -= DangerCost * (top - (after.Height - 5));
        value += RunValue * (Run(after, first) + Run(after, second));
        return value;
    }

    // A half of another colour laid straight on a germ hides it from its column.
    static int BuriesGerm(BoardModel board, (int x, int y) tile, int color) =>
        board.IsGerm(tile.x, tile.y - 1) && board.ColorAt(tile.x, tile.y - 1) != color ? 1 : 0;

    // Longer same-colour lines through a remaining half are closer to a match (squared so lines win).
    static float Run(BoardModel board, (int x, int y) tile)
    {
        if (board.IsEmpty(tile.x, tile.y)) return 0;
        var vertical = Math.Min(3, board.RunThrough(tile.x, tile.y, 0, 1) - 1);
        var horizontal = Math.Min(3, board.RunThrough(tile.x, tile.y, 1, 0) - 1);
        return vertical * vertical + horizontal * horizontal;
    }
}
