using Engine;
using Engine.UI;
using UI;

namespace Menu;

/// <summary>Two values compared on one ring: each side's share filled in its colour, with its value and percentage.</summary>
public sealed class CircularChartController : Behaviour
{
    public Text labelLeft = null!, labelRight = null!;
    public Text valueLeft = null!, valueRight = null!;
    public Text percentLeft = null!, percentRight = null!;
    public Image chartLeft = null!, chartRight = null!;

    /// <param name="total">0 compares the two values with each other.</param>
    public void Init(string lLeft, string lRight, int vLeft, int vRight, int total)
    {
        labelLeft.Value = lLeft;
        labelRight.Value = lRight;
        valueLeft.Value = Kit.GroupedOrZero(vLeft);
        valueRight.Value = Kit.GroupedOrZero(vRight);
        if (total == 0) total = vLeft + vRight;
        chartLeft.FillAmount = Share(vLeft, total);
        chartRight.FillAmount = Share(vRight, total);
        percentLeft.Value = $"{Percent(vLeft, total)}%";
        percentRight.Value = $"{Percent(vRight, total)}%";
    }

    static float Share(int value, int total) => total == 0 ? 0f : value / (float)total;

    /// <summary>The percentage rounded half up: its whole part, plus one when its fraction is a half or more.</summary>
    public static int Percent(int value, int total)
    {
        var p = total == 0 ? 0f : value / (float)total * 100f;
        var whole = MathF.Floor(p);
        return (int)whole + (int)MathF.Floor(2f * (p - whole));
    }

    public CircularChartController UpdateColors(Color left, Color right)
    {
        valueLeft.Color = left;
        chartLeft.Color = left;
        valueRight.Color = right;
        chartRight.Color = right;
        return this;
    }
}
