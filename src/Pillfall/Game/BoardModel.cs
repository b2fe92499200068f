using Level;
using Level.Germs;

namespace Game;

/// <summary>
/// A cheap copy of the board for weighing placements: per tile a colour (−1 for empty), the health of a
/// germ (0 for a pill half) and how urgent the germ is (a virus that spreads most, any germ that
/// counts down next). Matches are lines of four or more of one colour; a cleared germ takes one point
/// of damage. Hits and kills are counted by urgency.
/// </summary>
public sealed class BoardModel
{
    public const int Empty = -1;
    const int MatchLength = 4;

    readonly int[,] colors;
    readonly int[,] germHealth;
    readonly float[,] urgency;

    public int Width { get; }
    public int Height { get; }

    BoardModel(int width, int height)
    {
        Width = width;
        Height = height;
        colors = new int[width, height];
        germHealth = new int[width, height];
        urgency = new float[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++) colors[x, y] = Empty;
    }

    public static BoardModel Of(Grid grid)
    {
        var model = new BoardModel(grid.width, grid.height);
        foreach (var obj in grid.Stack)
        {
            model.colors[obj.X, obj.Y] = (int)obj.Color.Serial;
            model.germHealth[obj.X, obj.Y] = obj is Germ germ ? Math.Max(1, germ.health.Value) : 0;
            model.urgency[obj.X, obj.Y] = obj switch
            {
                VirusGerm => 4f,
                CooldownGerm => 2f,
                Germ => 1f,
                _ => 0f,
            };
        }
        return model;
    }

    public BoardModel Copy()
    {
        var copy = new BoardModel(Width, Height);
        Array.Copy(colors, copy.colors, colors.Length);
        Array.Copy(germHealth, copy.germHealth, germHealth.Length);
        Array.Copy(urgency, copy.urgency, urgency.Length);
        return copy;
    }

    public int ColorAt(int x, int y) => InBounds(x, y) ? colors[x, y] : Empty;

    public bool IsGerm(int x, int y) => InBounds(x, y) && germHealth[x, y] > 0;

    /// <summary>1 for a plain germ, more for one that attacks, 0 for anything else.</summary>
    public float Urgency(int x, int y) => InBounds(x, y) ? urgency[x, y] : 0f;

    public bool IsEmpty(int x, int y) => InBounds(x, y) && colors[x, y] == Empty;

    bool InBounds(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    /// <summary>The lowest free row above everything in the column.</summary>
    public int Top(int x)
    {
        for (var y = Height - 1; y >= 0; y--)
            if (colors[x, y] != Empty) return y + 1;
        return 0;
    }

    public void Set(int x, int y, int color) => colors[x, y] = color;

    /// <summary>
    /// Clears lines, lets loose halves fall and clears again until the board is still; answers the
    /// totals. Halves fall one by one here (the game keeps a pill's halves together when one rests).
    /// </summary>
    public (int cleared, float germHits, float kills) Resolve()
    {
        var cleared = 0;
        float hits = 0, kills = 0;
        while (true)
        {
            var (c, h, k) = ClearMatches();
            if (c == 0) return (cleared, hits, kills);
            (cleared, hits, kills) = (cleared + c, hits + h, kills + k);
            DropHalves();
        }
    }

    void DropHalves()
    {
        for (var x = 0; x < Width; x++)
        {
            var floor = 0;
            for (var y = 0; y < Height; y++)
            {
                if (colors[x, y] == Empty) continue;
                if (germHealth[x, y] > 0)
                {
                    floor = y + 1;
                    continue;
                }
                if (floor != y)
                {
                    colors[x, floor] = colors[x, y];
                    colors[x, y] = Empty;
                }
                floor++;
            }
        }
    }

    /// <summary>Clears every line of four or more; answers the tiles cleared, germs hit and germs killed.</summary>
    public (int cleared, float germHits, float kills) ClearMatches()
    {
        var marked = new bool[Width, Height];
        var any = false;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                any |= MarkRun(marked, x, y, 1, 0);
                any |= MarkRun(marked, x, y, 0, 1);
            }
        if (!any) return (0, 0, 0);
        var cleared = 0;
        float hits = 0, kills = 0;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                if (!marked[x, y]) continue;
                cleared++;
                if (germHealth[x, y] > 0)
                {
                    hits += urgency[x, y];
                    if (--germHealth[x, y] > 0) continue;
                    kills += urgency[x, y];
                    urgency[x, y] = 0;
                }
                colors[x, y] = Empty;
            }
        return (cleared, hits, kills);
    }

    // Marks the run starting at (x, y) going (dx, dy) when it is the start of a line long enough.
    bool MarkRun(bool[,] marked, int x, int y, int dx, int dy)
    {
        var color = colors[x, y];
        if (color == Empty || ColorAt(x - dx, y - dy) == color) return false;
        var length = 1;
        while (ColorAt(x + dx * length, y + dy * length) == color) length++;
        if (length < MatchLength) return false;
        for (var i = 0; i < length; i++) marked[x + dx * i, y + dy * i] = true;
        return true;
    }

    /// <summary>How many tiles straight above (x, y) share its colour, up to three.</summary>
    public int LineAbove(int x, int y)
    {
        var color = colors[x, y];
        var length = 0;
        while (length < 3 && ColorAt(x, y + length + 1) == color) length++;
        return length;
    }

    /// <summary>Neighbours of (x, y) of its own colour.</summary>
    public int SameColorNeighbours(int x, int y)
    {
        var color = colors[x, y];
        if (color == Empty) return 0;
        return (ColorAt(x - 1, y) == color ? 1 : 0) + (ColorAt(x + 1, y) == color ? 1 : 0)
            + (ColorAt(x, y - 1) == color ? 1 : 0) + (ColorAt(x, y + 1) == color ? 1 : 0);
    }

    /// <summary>Empty tiles with something above them in the same column.</summary>
    public int Holes()
    {
        var holes = 0;
        for (var x = 0; x < Width; x++)
        {
            var top = Top(x);
            for (var y = 0; y < top; y++)
                if (colors[x, y] == Empty) holes++;
        }
        return holes;
    }

    public int MaxTop() => Enumerable.Range(0, Width).Max(Top);

    /// <summary>How many tiles of the same colour follow (x, y) in a straight line both ways.</summary>
    public int RunThrough(int x, int y, int dx, int dy)
    {
        var color = colors[x, y];
        if (color == Empty) return 0;
        var length = 1;
        for (var i = 1; ColorAt(x + dx * i, y + dy * i) == color; i++) length++;
        for (var i = 1; ColorAt(x - dx * i, y - dy * i) == color; i++) length++;
        return length;
    }
}
