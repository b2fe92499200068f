using Level;
using System.Collections.Immutable;
using System.Globalization;
using Serializable;

namespace Editor;

/// <summary>
/// One state of an own level: its board size, speed and speed step, title and author, and the germ of
/// every occupied tile ((0, 0) is the bottom-left tile, as the game counts). Immutable: every edit
/// makes a new draft, so undo keeps the old ones.
/// </summary>
public sealed record LevelDraft
{
    public const int DefaultWidth = 8, DefaultHeight = 14;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public float Speed { get; init; } = GridInfo.DefaultSpeed;
    public float SpeedStep { get; init; } = GridInfo.DefaultSpeedStep;
    public string Title { get; init; } = "";
    public string Author { get; init; } = "";
    public ImmutableSortedDictionary<(int X, int Y), GermBrush> Germs { get; init; } =
        ImmutableSortedDictionary<(int X, int Y), GermBrush>.Empty;

    public static LevelDraft Empty { get; } = new();

    public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    public GermBrush? At(int x, int y) => Germs.GetValueOrDefault((x, y));

    public int GermCount => Germs.Count;

    /// <summary>The level as the driver and the miniature read it: germs column by column, bottom to top.</summary>
    public GridInfo ToGridInfo() => new(Width, Height, Speed, SpeedStep,
        Germs.OrderBy(g => g.Key.X).ThenBy(g => g.Key.Y).Select(g => g.Value.At(g.Key.X, g.Key.Y)));

    /// <summary>
    /// What decides how the level plays (size, speeds, germs), as text: two drafts play alike exactly
    /// when their keys are equal. Speeds are written as the level file writes them.
    /// </summary>
    public string PlayKey => string.Join(';',
        new[] { $"{Width}x{Height}", FormatSpeed(Speed), FormatSpeed(SpeedStep) }
            .Concat(Germs.Select(g => $"{g.Key.X},{g.Key.Y}:{g.Value.Symbol}{(int)g.Value.Color}")));

    /// <summary>Speeds as level files hold them: invariant, at most three decimals.</summary>
    public static string FormatSpeed(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
