/*
 * Checks the arithmetic of clip regions: a region starts as the whole target, and each Intersect
 * or CutOut answers a region whose rectangles must cover exactly what is left, without overlap.
 * Area adds those rectangles up, so an overlap would show as too much, while Covers looks at
 * single pixels and throws on an overlap. Right and bottom edges lie just outside a rectangle.
 */
using Engine.Raylib.Drawing;

namespace Desktop.Tests;

public class ClipRegionTests
{
    static long Area(ClipRegion region) => region.Rects.Sum(r => (long)r.Width * r.Height);

    static bool Covers(ClipRegion region, int x, int y) =>
        region.Rects.Count(r => x >= r.Left && x < r.Right && y >= r.Top && y < r.Bottom) switch
        {
            0 => false,
            1 => true,
            _ => throw new Xunit.Sdk.XunitException($"pixel ({x}, {y}) is covered twice: it would be drawn twice"),
        };

    [Fact]
    public void Nested_clips_keep_only_their_intersection()
    {
        var region = ClipRegion.Whole(100, 100).Intersect(new PixelRect(10, 10, 60, 60)).Intersect(new PixelRect(40, 0, 100, 50));
        Assert.Equal([new PixelRect(40, 10, 60, 50)], region.Rects);
        // Columns 0 to 10 and 20 to 30 share no pixel, so the region must be empty and not hold a
        // rectangle of negative size.
        Assert.True(ClipRegion.Whole(100, 100).Intersect(new PixelRect(0, 0, 10, 10)).Intersect(new PixelRect(20, 20, 30, 30)).IsEmpty);
    }

    /// <summary>
    /// The area left is 10000 less only what the hole covers inside the target: a hole from -10 to
    /// 30 takes 30 × 30 = 900.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 60, 60, 10000 - 400)] // hole in the middle: four bands
    [InlineData(-10, -10, 30, 30, 10000 - 900)] // hole over a corner
    [InlineData(200, 200, 300, 300, 10000)]   // hole outside: nothing removed
    [InlineData(-5, -5, 105, 105, 0)]         // hole over everything: nothing left
    public void A_cut_out_leaves_every_pixel_around_the_hole_exactly_once(int l, int t, int r, int b, long area)
    {
        var hole = new PixelRect(l, t, r, b);
        var region = ClipRegion.Whole(100, 100).CutOut(hole);
        Assert.Equal(area, Area(region));
        for (var y = 0; y < 100; y += 3)
            for (var x = 0; x < 100; x += 3)
                Assert.Equal(!(x >= l && x < r && y >= t && y < b), Covers(region, x, y));
    }

    [Fact]
    public void A_clip_inside_a_cut_out_clips_each_band()
    {
        var region = ClipRegion.Whole(100, 100).CutOut(new PixelRect(40, 40, 60, 60)).Intersect(new PixelRect(0, 45, 100, 55));
        // Beside the hole stay columns 0 to 40 and 60 to 100, each cut to rows 45 to 55: 2 × 40 ×
        // 10 = 800.
        Assert.Equal(2 * 40 * 10, Area(region));
        Assert.False(Covers(region, 50, 50));
        Assert.True(Covers(region, 10, 50));
    }

    [Fact]
    public void Edges_round_to_the_nearest_pixel_so_neighbours_share_them()
    {
        Assert.Equal(new PixelRect(10, 11, 21, 30), PixelRect.FromEdges(10.4f, 10.6f, 20.5001f, 29.5f));
    }
}
