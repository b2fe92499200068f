namespace Level.Sidekicks;

/// <summary>
/// Where the shaped strikes land, in the order they are played. Positions may lie outside the grid:
/// those strikes only show their visual. y grows upward.
/// </summary>
public static class HitPatterns
{
    public static readonly Coordinates[] DiagonalArms = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    /// <summary>Left, below, above, right.</summary>
    public static readonly Coordinates[] Axes = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];

    /// <summary>The stem directions of a Y, in the order a draw indexes them.</summary>
    public static readonly Coordinates[] YStems = Axes;

    /// <summary>
    /// Ring n of a star: the target plus n times each direction, the repeats dropped (ring 0 is the
    /// target alone).
    /// </summary>
    public static IReadOnlyList<Coordinates> Ring(Coordinates target, int n, IEnumerable<Coordinates> directions) =>
        directions.Select(d => target + d * n).Distinct().ToList();

    /// <summary>The arms of a Y point diagonally away from its stem.</summary>
    public static Coordinates[] YArms(Coordinates stem) => (stem.X, stem.Y) switch
    {
        (1, 0) => [new(-1, 1), new(-1, -1)],
        (-1, 0) => [new(1, -1), new(1, 1)],
        (0, 1) => [new(-1, -1), new(1, -1)],
        (0, -1) => [new(1, 1), new(-1, 1)],
        _ => throw new ArgumentException($"A Y stem is a unit step along an axis, not {stem}.", nameof(stem)),
    };

    /// <summary>The stem first, then its two arms.</summary>
    public static Coordinates[] YShape(Coordinates stem) => [stem, .. YArms(stem)];

    /// <summary>The whole row of the target, from the left.</summary>
    public static IEnumerable<Coordinates> Line(Coordinates target, int width) =>
        Enumerable.Range(0, width).Select(x => new Coordinates(x, target.Y));

    /// <summary>The whole column of the target, from the top.</summary>
    public static IEnumerable<Coordinates> Column(Coordinates target, int height) =>
        Enumerable.Range(0, height).Reverse().Select(y => new Coordinates(target.X, y));

    /// <summary>
    /// A diagonal 2 × width long through the target, played from its top end: top-left to bottom-right
    /// when <paramref name="leftToRight"/>, top-right to bottom-left otherwise.
    /// </summary>
    public static IEnumerable<Coordinates> Diagonal(Coordinates target, int width, bool leftToRight)
    {
        var s = leftToRight ? 1 : -1;
        return Enumerable.Range(-width, 2 * width).Select(n => target + (s * n, -n));
    }

    /// <summary>Opacity along a span: 1 in its middle, 0.25 at its ends.</summary>
    public static float CenteredAlpha(int n, int width, int offset) =>
        1f - 1.5f * MathF.Abs((float)(n - offset) / (width - 1) - 0.5f);

    /// <summary>Opacity of a strike on a diagonal through the target.</summary>
    public static float DiagonalAlpha(Coordinates hit, Coordinates target, int width) =>
        CenteredAlpha(hit.X, 2 * width, target.X - width);

    /// <summary>The top object of every non-empty column, from the left.</summary>
    public static IEnumerable<GridObject> HighestObjects(Grid grid) =>
        Enumerable.Range(0, grid.width)
            .Where(x => !grid[x].IsEmpty)
            .Select(x => grid[x].Stack.Last());

    /// <summary>The four neighbours of a pinard's landing, then the landing itself.</summary>
    public static IEnumerable<Coordinates> Pinard(Coordinates target) => target.Adjacent.Append(target.Copy());
}
