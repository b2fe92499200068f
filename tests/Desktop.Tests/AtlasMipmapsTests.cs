using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The font atlas made ready on the worker: its coverage alone, every level down to one pixel,
/// each the mean of the one before; and white with alpha again for a driver that needs it.
/// </summary>
public class AtlasMipmapsTests
{
    [Fact]
    public void Every_level_down_to_one_pixel_follows_the_atlas_and_averages_the_one_before_on_a_thin_side_too()
    {
        // 4 × 2 pixels of grey and alpha: levels 4 × 2, 2 × 1 and 1 × 1.
        byte[] alpha = [0, 40, 80, 120, 200, 240, 255, 255];
        var built = AtlasMipmaps.Build(Atlas(4, 2, alpha), rowsUsed: 2);
        try
        {
            Assert.Equal((4, 2, 3, PixelFormat.UncompressedGrayscale), (built.Width, built.Height, built.Mipmaps, built.Format));
            var bytes = Bytes(built, 4 * 2 + 2 * 1 + 1);
            Assert.Equal(alpha, bytes[..8]); // the atlas itself, as it was
            // 2 × 1: each the mean of two columns over both rows, rounded; then the last level.
            Assert.Equal(new byte[] { 120, 178, 149 }, bytes[8..]);
        }
        finally
        {
            UnloadImage(built);
        }
    }

    [Fact]
    public void The_empty_rows_below_the_glyphs_are_cut_away_in_whole_steps()
    {
        // Glyphs in the top 70 rows of 2 × 256: 128 rows are kept, the first as they were.
        var alpha = Enumerable.Range(0, 2 * 70).Select(i => (byte)(i % 251)).ToArray();
        var built = AtlasMipmaps.Build(Atlas(2, 256, alpha), rowsUsed: 70);
        try
        {
            Assert.Equal((2, 128, MipChainLevels(2, 128)), (built.Width, built.Height, built.Mipmaps));
            Assert.Equal(alpha, Bytes(built, alpha.Length));
        }
        finally
        {
            UnloadImage(built);
        }
    }

    static int MipChainLevels(int width, int height) => Engine.Raylib.Textures.MipChain.Levels(width, height);

    [Fact]
    public void Coverage_turns_back_into_white_with_the_same_alpha_at_every_level()
    {
        byte[] alpha = [0, 40, 80, 120, 200, 240, 255, 255];
        var coverage = AtlasMipmaps.Build(Atlas(4, 2, alpha), rowsUsed: 2);
        var levels = Bytes(coverage, 11);
        var full = AtlasMipmaps.ToGreyAndAlpha(coverage);
        try
        {
            Assert.Equal((4, 2, 3, PixelFormat.UncompressedGrayAlpha), (full.Width, full.Height, full.Mipmaps, full.Format));
            var bytes = Bytes(full, 22);
            for (var i = 0; i < 11; i++) Assert.Equal((255, levels[i]), (bytes[i * 2], bytes[i * 2 + 1]));
        }
        finally
        {
            UnloadImage(full);
        }
    }

    static unsafe Image Atlas(int width, int height, byte[] alpha)
    {
        var data = (byte*)MemAlloc((uint)(width * height * 2));
        for (var i = 0; i < alpha.Length; i++)
        {
            data[i * 2] = 255;
            data[i * 2 + 1] = alpha[i];
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    static unsafe byte[] Bytes(Image image, int count) => new ReadOnlySpan<byte>(image.Data, count).ToArray();
}
