/*
 * Checks on small RGBA arrays, four bytes a pixel, that AlphaBleed.Apply edits in place, spreading
 * colour into transparent pixels without touching alpha.
 */
using Engine.Raylib.Drawing;

namespace Desktop.Tests;

public class AlphaBleedTests
{
    [Fact]
    public void Transparent_pixels_take_their_visible_neighbours_colour_and_stay_transparent()
    {
        // 4 × 1: opaque red, then three transparent black pixels.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // Each pass reaches one pixel further, so two passes leave the fourth pixel black.
        AlphaBleed.Apply(rgba, 4, 1, passes: 2);
        Assert.Equal([255, 0, 0, 255, 255, 0, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0], rgba);
    }

    [Fact]
    public void Half_transparent_pixels_and_pictures_without_any_visible_pixel_are_left_alone()
    {
        byte[] edge = [10, 20, 30, 128, 0, 0, 0, 0];
        AlphaBleed.Apply(edge, 2, 1);
        // The half-transparent pixel keeps its bytes yet still lends its colour.
        Assert.Equal([10, 20, 30, 128, 10, 20, 30, 0], edge);

        byte[] empty = new byte[16];
        AlphaBleed.Apply(empty, 2, 2);
        Assert.All(empty, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_pixel_between_two_colours_takes_their_average()
    {
        byte[] rgba = [200, 0, 0, 255, 0, 0, 0, 0, 0, 0, 100, 255];
        AlphaBleed.Apply(rgba, 3, 1);
        // Red (200 + 0) / 2 = 100, blue (0 + 100) / 2 = 50.
        Assert.Equal(new byte[] { 100, 0, 50, 0 }, rgba[4..8]);
    }
}
