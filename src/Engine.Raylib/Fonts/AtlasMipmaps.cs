using Engine.Raylib.Textures;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The font atlas's smaller copies (<see cref="MipChain"/>), made on the worker that rasterised it
/// rather than by the graphics driver on the main thread while the window waits.
/// </summary>
public static unsafe class AtlasMipmaps
{
    /// <summary>
    /// Answers the atlas (two bytes a pixel, grey and alpha) with every level down to one pixel after
    /// it, in one buffer as raylib uploads them; the image given is freed. Other formats are left as they are.
    /// </summary>
    public static Image Build(Image atlas)
    {
        const int Bytes = 2;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null) return atlas;
        var data = (byte*)MemAlloc((uint)MipChain.TotalBytes(atlas.Width, atlas.Height, Bytes));
        if (data == null) return atlas;
        var first = (long)atlas.Width * atlas.Height * Bytes;
        Buffer.MemoryCopy(atlas.Data, data, first, first);
        MipChain.Fill(data, atlas.Width, atlas.Height, Bytes);
        var levels = MipChain.Levels(atlas.Width, atlas.Height);
        UnloadImage(atlas);
        return new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
    }
}
