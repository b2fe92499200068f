using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The font atlas's smaller copies, made on the worker that rasterised it: each level averages two by
/// two pixels of the one before, as the graphics driver's own mipmaps would, but a software driver
/// would spend a tenth of a second of the main thread on them while the window waits.
/// </summary>
public static unsafe class AtlasMipmaps
{
    /// <summary>
    /// Answers the atlas (two bytes a pixel, grey and alpha) with every level down to one pixel after
    /// it, in one buffer as raylib uploads them; the image given is freed. Other formats are left as they are.
    /// </summary>
    public static Image Build(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null) return atlas;
        const int Bytes = 2;
        var total = 0L;
        var levels = 0;
        for (int w = atlas.Width, h = atlas.Height; ; w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1))
        {
            total += (long)w * h * Bytes;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var data = (byte*)MemAlloc((uint)total);
        if (data == null) return atlas;
        var first = (long)atlas.Width * atlas.Height * Bytes;
        Buffer.MemoryCopy(atlas.Data, data, total, first);
        var source = data;
        int sw = atlas.Width, sh = atlas.Height;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(sw / 2, 1), dh = Math.Max(sh / 2, 1);
            var target = source + (long)sw * sh * Bytes;
            Halve(source, sw, sh, target, dw, dh);
            source = target;
            sw = dw;
            sh = dh;
        }
        UnloadImage(atlas);
        return new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
    }

    /// <summary>Each target pixel is the mean of the source pixels it covers (two by two, or two by one on a thin side).</summary>
    static void Halve(byte* source, int sw, int sh, byte* target, int dw, int dh)
    {
        var xs = sw > 1 ? 2 : 1;
        var ys = sh > 1 ? 2 : 1;
        var count = xs * ys;
        for (var y = 0; y < dh; y++)
        {
            for (var x = 0; x < dw; x++)
            {
                for (var channel = 0; channel < 2; channel++)
                {
                    var sum = 0;
                    for (var j = 0; j < ys; j++)
                        for (var i = 0; i < xs; i++)
                            sum += source[((y * ys + j) * sw + x * xs + i) * 2 + channel];
                    target[(y * dw + x) * 2 + channel] = (byte)((sum + count / 2) / count);
                }
            }
        }
    }
}
