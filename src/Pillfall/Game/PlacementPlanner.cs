namespace Game;

/// <summary>
/// Weighs every column and rotation of a pill, looking one pill ahead when the next one is known, by
/// what the board becomes: germs hit and killed, tiles cleared, the stack's height and holes, germs
/// buried under other colours, and lines of one colour growing on germs and beside each other.
/// </summary>
public static class PlacementPlanner
{
    const float KillValue = 1000f;
    const float GermHitValue = 400f;
    const float ClearedValue = 25f;
    const float HeightCost = 4f;
    const float DangerCost = 500f;
    const float HoleCost = 40f;
    const float GermLineValue = 60f;
    const float BuriedGermCost = 150f;
    const float PairValue = 8f;
    const float CoverCost = 25f;
    const float BumpCost = 6f;
    const float LookAheadWeight = 0.8f;

    /// <summary>The best placement reachable from the spawn column; none when the entry rows are blocked.</summary>
    public static Placement? Best(BoardModel board, int firstColor, int secondColor, int spawnX, (int, int)? next = null)
    {
        Placement? best = null;
        foreach (var candidate in Candidates(board, firstColor, secondColor, spawnX))
        {
            var (after, gain) = Play(board, candidate);
            var value = gain + (next is { } n ? LookAheadWeight * BestValue(after, n, spawnX) : Shape(after));
            if (best is null || value > best.Value.Value) best = candidate with { Value = value };
        }
        return best;
    }

    static float BestValue(BoardModel board, (int a, int b) pill, int spawnX)
    {
        var best = float.MinValue;
        foreach (var candidate in Candidates(board, pill.a, pill.b, spawnX))
        {
            var (after, gain) = Play(board, candidate);
            best = Math.Max(best, gain + Shape(after));
        }
        return best == float.MinValue ? -DangerCost * 10 : best;
    }

    static IEnumerable<Placement> Candidates(BoardModel board, int a, int b, int spawnX)
    {
        var colors = a == b ? new[] { (a, b) } : [(a, b), (b, a)];
        foreach (var (first, second) in colors)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var vertical = new Placement(x, true, first, second, 0);
                if (Reachable(board, spawnX, vertical)) yield return vertical;
                if (x + 1 >= board.Width) continue;
                var lying = new Placement(x, false, first, second, 0);
                if (Reachable(board, spawnX, lying)) yield return lying;
            }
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

    /// <summary>The board after the pill landed and its lines cleared, and what the clearing was worth.</summary>
    static (BoardModel after, float gain) Play(BoardModel board, Placement p)
    {
        var after = board.Copy();
        var (first, second) = p.Landing(after);
        after.Set(first.x, first.y, p.FirstColor);
        after.Set(second.x, second.y, p.SecondColor);
        var pairs = after.SameColorNeighbours(first.x, first.y) + after.SameColorNeighbours(second.x, second.y);
        var (cleared, hits, kills) = after.Resolve();
        return (after, kills * KillValue + hits * GermHitValue + cleared * ClearedValue + pairs * PairValue);
    }

    /// <summary>How promising a board is: low and solid, germs open to their own colour.</summary>
    public static float Shape(BoardModel board)
    {
        var value = 0f;
        var maxTop = 0;
        for (var x = 0; x < board.Width; x++)
        {
            var top = board.Top(x);
            // Deep wells and towers leave germs at their feet out of reach.
            if (x > 0) value -= BumpCost * Math.Abs(top - board.Top(x - 1));
            maxTop = Math.Max(maxTop, top);
            value -= top * HeightCost;
            for (var y = 0; y < top; y++)
            {
                if (board.IsEmpty(x, y)) value -= HoleCost;
                if (!board.IsGerm(x, y)) continue;
                var line = board.LineAbove(x, y);
                value += GermLineValue * line * line * board.Urgency(x, y);
                if (!board.IsEmpty(x, y + line + 1) && y + line + 1 < top) value -= BuriedGermCost;
                // Everything stacked over a germ beyond its own line must be cleared to reach it.
                value -= CoverCost * Math.Max(0, top - y - 1 - line);
            }
        }
        if (maxTop >= board.Height - 4) value -= DangerCost * (maxTop - (board.Height - 5));
        return value;
    }
}
