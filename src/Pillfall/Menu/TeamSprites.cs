using Engine.Resources;
using Utils;

namespace Menu;

/// <summary>
/// Small pictures of team selection that the content does not draw: the three mark rows of the
/// stat gauges, white for tinting, ten marks each.
/// </summary>
public static class TeamSprites
{
    public const int Marks = 10;
    const int Cell = 24;

    static readonly Lazy<Sprite> dots = new(() => Row("team-dot-gauge", (x, y) => Disc(x, y, 0.36f)));
    static readonly Lazy<Sprite> time = new(() => Row("team-time-gauge", Hourglass));
    static readonly Lazy<Sprite> target = new(() => Row("team-target-gauge", Target));

    /// <summary>Round dots: precision of a free attack, speed of an active sidekick.</summary>
    public static Sprite DotGauge => dots.Value;

    /// <summary>Hourglasses: speed of a passive sidekick.</summary>
    public static Sprite TimeGauge => time.Value;

    /// <summary>Crosshair rings: precision of an aimed attack.</summary>
    public static Sprite TargetGauge => target.Value;

    static float Disc(float x, float y, float radius) =>
        Math.Clamp((radius - Dist(x, y)) * Cell, 0f, 1f);

    static float Hourglass(float x, float y)
    {
        var dx = MathF.Abs(x - 0.5f);
        var dy = MathF.Abs(y - 0.5f);
        var bulb = dy < 0.38f && dx < 0.06f + dy * 0.75f;
        var caps = dy is > 0.34f and < 0.44f && dx < 0.36f;
        return bulb || caps ? 1f : 0f;
    }

    static float Target(float x, float y)
    {
        var d = Dist(x, y);
        var ring = Math.Clamp((0.07f - MathF.Abs(d - 0.3f)) * Cell, 0f, 1f);
        var cross = (MathF.Abs(x - 0.5f) < 0.05f || MathF.Abs(y - 0.5f) < 0.05f) && d < 0.44f ? 1f : 0f;
        return MathF.Max(ring, MathF.Max(cross, Disc(x, y, 0.1f)));
    }

    static float Dist(float x, float y) => MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f));

    /// <summary>Ten cells side by side, each drawn by <paramref name="alpha"/> over the cell's 0–1 square.</summary>
    static Sprite Row(string name, Func<float, float, float> alpha)
    {
        var width = Cell * Marks;
        var pixels = new byte[width * Cell * 4];
        for (var row = 0; row < Cell; row++)
        for (var col = 0; col < width; col++)
        {
            var x = (col % Cell + 0.5f) / Cell;
            var y = 1f - (row + 0.5f) / Cell;
            var a = alpha(x, y);
            var i = (row * width + col) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f);
        }
        return new Sprite(name, width, Cell, pixels);
    }
}
