using Data;
using Engine.UI;
using Game;
using Pillfall.Tests.Data;
using Serializable;

namespace Pillfall.Tests.Play;

/// <summary>The board is dark so that the pieces stand out on it.</summary>
public class BoardLookTests
{
    // Relative luminance and contrast ratio as the usual accessibility guidelines define them.
    static double Luminance(float r, float g, float b)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
    }

    static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    static double Luminance(Engine.Color c) => Luminance(c.R, c.G, c.B);

    [Fact]
    public void The_tiles_are_a_checkerboard_of_two_close_dark_tones_that_every_colour_stands_out_on()
    {
        using var h = new PlayHarness();
        var tiles = h.Grid.TilesLayer;
        var (even, odd) = (tiles.mainColor, tiles.OddColor);
        for (var x = 0; x < tiles.Columns.Count; x++)
            for (var y = 0; y < tiles.Columns[x].Count; y++)
                Assert.Equal(x % 2 == y % 2 ? even : odd, tiles.Columns[x][y].img.Color);

        var (dark, lighter) = (Luminance(even), Luminance(odd));
        Assert.All(new[] { dark, lighter }, l => Assert.InRange(l, 0, 0.04));
        Assert.InRange(Contrast(dark, lighter), 1.02, 1.25);

        foreach (var colour in FullGameData.ColorRecord)
        {
            var value = colour.ColorValue;
            var own = Luminance(value.R, value.G, value.B);
            // The level's own fill colours read as clearly as any control of a screen should; the sidekick colours at least stand apart.
            var least = colour.IsBlank ? 3 : 2;
            Assert.True(Contrast(own, lighter) >= least, $"{colour.Serial} is hard to see on the board.");
        }
    }

    [Fact]
    public void A_rounded_frame_lies_behind_the_tiles_and_beyond_them_on_every_side()
    {
        using var h = new PlayHarness();
        var tiles = h.Grid.TilesLayer;
        var frame = tiles.Frame!;
        Assert.Same(frame.Node, tiles.Node.Children[0]);
        Assert.True(frame.CornerRadius > 0);
        var (outer, board) = (frame.Node.WorldRect, tiles.Node.WorldRect);
        Assert.True(outer.X < board.X && outer.Y < board.Y);
        Assert.True(outer.X + outer.Width > board.X + board.Width && outer.Y + outer.Height > board.Y + board.Height);
    }
}
