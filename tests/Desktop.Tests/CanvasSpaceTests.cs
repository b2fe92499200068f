using System.Numerics;
using Engine;
using Engine.Raylib.Drawing;
using Engine.Raylib.Input;
using Engine.Raylib.Window;

namespace Desktop.Tests;

/// <summary>The game counts y up from the bottom; raylib's target counts it down from the top.</summary>
public class CanvasSpaceTests
{
    static readonly CanvasSpace Space = new(1080, 1920);

    [Fact]
    public void A_rectangle_at_the_canvas_bottom_lands_at_the_targets_last_rows()
    {
        Assert.Equal(new PixelRect(10, 1870, 110, 1920), Space.ToTarget(new Rect(10, 0, 100, 50)));
        Assert.Equal(new Vector2(10, 1920), Space.ToTarget(new Vector2(10, 0)));
    }

    [Theory]
    // window point → canvas point, in a 1920 × 1080 window (bars left and right)
    [InlineData(656.25f, 0, 0, 1920)]      // top-left corner of the picture: canvas top
    [InlineData(1263.75f, 1080, 1080, 0)]  // bottom-right: canvas origin side
    [InlineData(960, 540, 540, 960)]       // centre
    public void The_mouse_reaches_the_canvas_through_the_letterbox_with_y_up(float wx, float wy, float cx, float cy)
    {
        var mapping = new PointerMapping(Space);
        var box = Letterbox.Fit(new Vector2(1080, 1920), new Vector2(1920, 1080));
        var canvas = mapping.ToCanvas(box, new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
    }
}
