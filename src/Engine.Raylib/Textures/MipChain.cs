namespace Engine.Raylib.Textures;

/// <summary>
/// A picture's mipmaps made on the processor, in one buffer after the picture as raylib uploads them:
/// each level averages two by two pixels of the one before (two by one on a thin side), as the
/// graphics driver's own mipmaps would, down to one pixel. A software driver spends milliseconds
/// of the main thread per texture on its own, and a tenth of a second on the first.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included, down to one pixel.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1)) levels++;
        return levels;
    }

    /// <summary>The bytes of every level together.</summary>
    public static long TotalBytes(int width, int height, int bytesPerPixel)
    {
        var total = 0L;
        for (int w = width, h = height; ; w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1))
        {
            total += (long)w * h * bytesPerPixel;
            if (w == 1 && h == 1) return total;
        }
    }

    /// <summary>Level <paramref name="level"/>'s size and where it starts in the buffer of every level.</summary>
    public static (int Width, int Height, long Offset) Level(int width, int height, int bytesPerPixel, int level)
    {
        var offset = 0L;
        for (var i = 0; i < level; i++)
        {
            offset += (long)width * height * bytesPerPixel;
            width = Math.Max(width / 2, 1);
            height = Math.Max(height / 2, 1);
        }
        return (width, height, offset);
    }

    /// <summary>
    /// Fills the levels after the first: <paramref name="data"/> holds the picture at its start and
    /// room for <see cref="TotalBytes"/> in all.
    /// </summary>
    public static void Fill(byte* data, int width, int height, int bytesPerPixel)
    {
        var source = data;
        int sw = width, sh = height;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(sw / 2, 1), dh = Math.Max(sh / 2, 1);
            var target = source + (long)sw * sh * bytesPerPixel;
            Halve(source, sw, sh, target, dw, dh, bytesPerPixel);
            source = target;
            sw = dw;
            sh = dh;
        }
    }

    static void Halve(byte* source, int sw, int sh, byte* target, int dw, int dh, int bytesPerPixel)
    {
        var xs = sw > 1 ? 2 : 1;
        var ys = sh > 1 ? 2 : 1;
        for (var y = 0; y < dh; y++)
        {
            var row0 = source + (long)y * ys * sw * bytesPerPixel;
            var row1 = row0 + (ys - 1) * sw * bytesPerPixel;
            var output = target + (long)y * dw * bytesPerPixel;
            for (var x = 0; x < dw; x++)
            {
                var left = x * xs * bytesPerPixel;
                var right = left + (xs - 1) * bytesPerPixel;
                for (var c = 0; c < bytesPerPixel; c++)
                {
                    var sum = row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c];
                    // A thin side counts its pixels twice over: the mean is the same.
                    output[x * bytesPerPixel + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
