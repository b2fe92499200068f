using Engine.Raylib.Textures;

namespace Desktop.Tests;

/// <summary>Mipmaps made on the processor: complete down to one pixel (the driver shows an incomplete chain as black) and box-filtered.</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(128, 128, 8, (128 * 128 + 64 * 64 + 32 * 32 + 16 * 16 + 8 * 8 + 4 * 4 + 2 * 2 + 1) * 4)]
    [InlineData(96, 40, 7, (96 * 40 + 48 * 20 + 24 * 10 + 12 * 5 + 6 * 2 + 3 * 1 + 1 * 1) * 4)]
    [InlineData(2048, 1024, 12, -1)]
    public void Every_level_down_to_one_pixel_is_counted(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        if (bytes >= 0) Assert.Equal(bytes, MipChain.TotalBytes(width, height, 4));
    }

    [Theory]
    [InlineData(128, 128, 0, 128, 128, 0)]
    [InlineData(128, 128, 1, 64, 64, 128 * 128 * 4)]
    [InlineData(96, 40, 3, 12, 5, (96 * 40 + 48 * 20 + 24 * 10) * 4)]
    public void A_level_is_found_after_the_larger_ones(int width, int height, int level, int levelWidth, int levelHeight, long offset) =>
        Assert.Equal((levelWidth, levelHeight, offset), MipChain.Level(width, height, 4, level));

    [Fact]
    public unsafe void Each_level_is_the_rounded_mean_of_the_pixels_it_covers_on_a_thin_side_too()
    {
        // 2 × 3 pixels, one channel each: levels 2 × 3, 1 × 1 (two by two from the first two rows; the third row falls off as a driver's would).
        byte[] data = new byte[MipChain.TotalBytes(2, 3, 1)];
        byte[] picture = [10, 20, 30, 41, 200, 200];
        picture.CopyTo(data, 0);
        fixed (byte* p = data) MipChain.Fill(p, 2, 3, 1);
        Assert.Equal(7, data.Length);
        Assert.Equal((byte)25, data[6]); // (10 + 20 + 30 + 41 + 2) / 4

        // 4 × 1, two channels: 2 × 1 then 1 × 1, each pair averaged.
        byte[] thin = new byte[MipChain.TotalBytes(4, 1, 2)];
        byte[] row = [0, 255, 100, 255, 7, 0, 8, 0];
        row.CopyTo(thin, 0);
        fixed (byte* p = thin) MipChain.Fill(p, 4, 1, 2);
        Assert.Equal(new byte[] { 50, 255, 8, 0, 29, 128 }, thin[8..]);
    }
}
