using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The font atlas's mipmaps made on the worker: every level down to one pixel, each the mean of the one before.</summary>
public class AtlasMipmapsTests
{
    [Fact]
    public void Every_level_down_to_one_pixel_follows_the_atlas_and_averages_the_one_before_on_a_thin_side_too()
    {
        // 4 × 2 pixels of grey and alpha: levels 4 × 2, 2 × 1 and 1 × 1.
        byte[] alpha = [0, 40, 80, 120, 200, 240, 255, 255];
        var atlas = Atlas(4, 2, alpha);
        var built = AtlasMipmaps.Build(atlas);
        try
        {
            Assert.Equal((4, 2, 3), (built.Width, built.Height, built.Mipmaps));
            var bytes = Bytes(built, (4 * 2 + 2 * 1 + 1) * 2);
            for (var i = 0; i < 8; i++) Assert.Equal(alpha[i], bytes[i * 2 + 1]); // the atlas itself, as it was
            // 2 × 1: each the mean of two columns over both rows, rounded.
            Assert.Equal((byte)120, bytes[16 + 1]); // (0 + 40 + 200 + 240) / 4
            Assert.Equal((byte)178, bytes[18 + 1]); // (80 + 120 + 255 + 255) / 4, rounded
            Assert.Equal((byte)149, bytes[20 + 1]); // the last level: (120 + 178) / 2
            for (var i = 0; i < 11; i++) Assert.Equal((byte)255, bytes[i * 2]); // grey stays white
        }
        finally
        {
            UnloadImage(built);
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
