using Engine;
using Engine.UI;
using UI;

namespace Menu;

/// <summary>Two values compared on one ring: each side's share filled in its colour, with its value and percentage.</summary>
public sealed class CircularChartController : Behaviour
{
    readonly ChartSide left, right;

    public CircularChartController(ChartSide left, ChartSide right)
    {
        this.left = left;
        this.right = right;
    }

    internal ChartSide Left => left;
    internal ChartSide Right => right;

    /// <param name="total">0 compares the two values with each other.</param>
    public void Init(string lLeft, string lRight, int vLeft, int vRight, int total)
    {
        left.Label.Value = lLeft;
        right.Label.Value = lRight;
        left.Value.Value = Kit.GroupedOrZero(vLeft);
        right.Value.Value = Kit.GroupedOrZero(vRight);
        if (total == 0) total = vLeft + vRight;
        left.Ring.FillAmount = Share(vLeft, total);
        right.Ring.FillAmount = Share(vRight, total);
        left.Percent.Value = $"{Percent(vLeft, total)}%";
        right.Percent.Value = $"{Percent(vRight, total)}%";
    }

    static float Share(int value, int total) => total == 0 ? 0f : value / (float)total;

    /// <summary>The percentage rounded half up: its whole part, plus one when its fraction is a half or more.</summary>
    public static int Percent(int value, int total)
    {
        var p = total == 0 ? 0f : value / (float)total * 100f;
        var whole = MathF.Floor(p);
        return (int)whole + (int)MathF.Floor(2f * (p - whole));
    }

    public CircularChartController UpdateColors(Color leftColor, Color rightColor)
    {
        left.Value.Color = leftColor;
        left.Ring.Color = leftColor;
        right.Value.Color = rightColor;
        right.Ring.Color = rightColor;
        return this;
    }
}

/// <summary>One side of a chart: its label, its value, its percentage and its part of the ring.</summary>
public sealed record ChartSide(Text Label, Text Value, Text Percent, Image Ring);
