/*
 * Checks how a fixed portrait canvas is scaled and centred in windows of other shapes, and how
 * points convert between the two. Each test gets a box from Letterbox.Fit and asks it for its
 * scale, offset, destination or point mapping.
 */
using System.Numerics;
using Engine.Raylib.Window;

namespace Desktop.Tests;

public class LetterboxTests
{
    static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    // window w, h → scale, offset x, offset y
    [InlineData(540, 960, 0.5f, 0, 0)]        // the default window: exact fit
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)] // landscape monitor: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]     // too tall: bars above and below
    [InlineData(2160, 3840, 2f, 0, 0)]        // bigger than the canvas
    public void Fits_the_canvas_centred_with_bars_on_the_long_sides(float w, float h, float scale, float x, float y)
    {
        // The smaller of the two ratios wins: for 1920 × 1080 that is 1080 / 1920 = 0.5625, so the
        // canvas is 607.5 wide and each bar is (1920 - 607.5) / 2 = 656.25.
        var box = Letterbox.Fit(Canvas, new Vector2(w, h));
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        var (dx, dy, dw, dh) = box.Destination;
        Assert.True(dx + dw <= w + 0.01f && dy + dh <= h + 0.01f, "the canvas spills out of the window");
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways_through_the_bars()
    {
        var box = Letterbox.Fit(Canvas, new Vector2(1920, 1080));
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(new Vector2(656.25f, 0)));
        // The right edge of the canvas lies at 656.25 + 607.5 = 1263.75.
        Assert.Equal(new Vector2(1080, 1920), box.WindowToCanvas(new Vector2(1263.75f, 1080)));
        var p = new Vector2(123, 456);
        Assert.Equal(p.X, box.WindowToCanvas(box.CanvasToWindow(p)).X, 3);
        Assert.False(box.Contains(new Vector2(10, 500)), "a click on the left bar hit the canvas");
        Assert.True(box.Contains(new Vector2(960, 540)));
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        // With no window size a plain fit has scale 0, and dividing by it would give infinity or
        // NaN.
        var box = Letterbox.Fit(Canvas, Vector2.Zero);
        var c = box.WindowToCanvas(new Vector2(5, 5));
        Assert.True(float.IsFinite(c.X) && float.IsFinite(c.Y));
    }
}
