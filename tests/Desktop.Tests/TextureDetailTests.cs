using System.Numerics;
using Engine.Raylib.Drawing;

namespace Desktop.Tests;

/// <summary>The mipmap levels a draw never reads: left off the card only where no pixel would change.</summary>
public class TextureDetailTests
{
    static readonly Vector2 Texels = new(128, 128);
    static readonly Vector2 HalfWindow = new(0.5f, 0.5f);

    /// <summary>A 128-texel picture drawn square and upright at <paramref name="side"/> canvas units, the whole picture or a part.</summary>
    static int Upright(float side, Vector2 scale, int most, float uvSpan = 1f) =>
        TextureDetail.LevelsUnseen(new(0, 0), new(side, 0), new(0, side), new(0, 0), new(uvSpan, 0), new(0, uvSpan), Texels, scale, most);

    [Theory]
    [InlineData(128f, 1, 1)]     // native size on the canvas, half in the window: the half-size level is read
    [InlineData(110f, 1, 1)]     // a board cell: smaller still
    [InlineData(128.5f, 1, 1)]   // a hair larger reads the full level for under a percent
    [InlineData(134f, 1, 0)]     // clearly larger: the full level is read
    [InlineData(256f, 1, 0)]     // twice the picture's size: full detail
    [InlineData(30f, 1, 1)]      // tiny, but the window allows one level at most
    [InlineData(30f, 3, 3)]
    [InlineData(0f, 2, 2)]       // a draw of no size reads nothing
    [InlineData(64f, 0, 0)]      // at the canvas's full size nothing is ever left out
    public void An_upright_picture_leaves_out_the_levels_larger_than_it_is_drawn(float side, int most, int expected) =>
        Assert.Equal(expected, Upright(side, HalfWindow, most));

    [Fact]
    public void A_stretched_or_cropped_part_is_judged_by_its_own_texels_on_its_most_magnified_side()
    {
        // The middle of a nine-slice panel: a quarter of the picture stretched over 400 × 60 units.
        Assert.Equal(0, TextureDetail.LevelsUnseen(new(0, 0), new(400, 0), new(0, 60), new(0.4f, 0.4f), new(0.6f, 0.4f), new(0.4f, 0.6f), Texels, HalfWindow, 1));
        // A corner: 16 texels drawn over 16 units.
        Assert.Equal(1, Upright(16f, HalfWindow, 1, uvSpan: 0.125f));
    }

    [Fact]
    public void A_turned_picture_is_judged_as_if_larger()
    {
        var c = MathF.Cos(MathF.PI / 4) * 128f;
        // Turned a quarter of a right angle at native size: the driver may read the full level.
        Assert.Equal(0, TextureDetail.LevelsUnseen(new(0, 0), new(c, -c), new(c, c), new(0, 0), new(1, 0), new(0, 1), Texels, HalfWindow, 1));
        // Turned and much smaller: still only the half-size level and below.
        var small = MathF.Cos(MathF.PI / 4) * 80f;
        Assert.Equal(1, TextureDetail.LevelsUnseen(new(0, 0), new(small, -small), new(small, small), new(0, 0), new(1, 0), new(0, 1), Texels, HalfWindow, 1));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.75f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(2f, 0)]
    public void The_window_says_how_many_levels_can_be_left_out_at_most(float scale, int most) =>
        Assert.Equal(most, TextureDetail.MostUnseen(new Vector2(scale, scale)));
}
