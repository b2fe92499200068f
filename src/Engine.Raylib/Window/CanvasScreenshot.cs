using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>Saves the canvas (not the letterboxed window) as a PNG file.</summary>
public static class CanvasScreenshot
{
    public static unsafe void Save(Texture2D canvas, string file)
    {
        var full = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var image = LoadImageFromTexture(canvas);
        try
        {
            ImageFlipVertical(ref image);
            // The canvas is opaque by construction; make sure the file is too.
            var pixels = (byte*)image.Data;
            for (long i = 3, n = (long)image.Width * image.Height * 4; i < n; i += 4) pixels[i] = 255;
            if (!ExportImage(image, full)) throw new IOException($"Could not write the screenshot '{full}'.");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
