using Engine.Raylib.Textures;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The font atlas made ready on the worker that rasterised it: its glyphs are white, so only their
/// coverage is kept (one byte a pixel rather than grey and alpha), with the smaller copies
/// (<see cref="MipChain"/>) after it, made here rather than by the graphics driver on the main
/// thread while the window waits. The card is told to read the byte as alpha under white
/// (<see cref="TextureSwizzle"/>); a driver that cannot is given grey and alpha again
/// (<see cref="ToGreyAndAlpha"/>).
/// </summary>
public static unsafe class AtlasMipmaps
{
    /// <summary>
    /// Rows are cut in steps of this many: the levels down to 1/64 of the atlas stay exactly what
    /// they were, the rows cut away being empty.
    /// </summary>
    const int RowStep = 64;

    /// <summary>
    /// Answers the atlas's coverage (one byte a pixel, as a grayscale image) with every level down
    /// to one pixel after it, in one buffer as raylib uploads them; the image given is freed. The
    /// packer sizes the atlas in powers of two and fills it from the top: the empty rows below
    /// <paramref name="rowsUsed"/> (a fifth of the game's atlas) are left out. Images that are not a
    /// plain grey-and-alpha atlas are left as they are.
    /// </summary>
    public static Image Build(Image atlas, int rowsUsed)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null) return atlas;
        var height = Math.Clamp((rowsUsed + RowStep - 1) / RowStep * RowStep, 1, atlas.Height);
        var data = (byte*)MemAlloc((uint)MipChain.TotalBytes(atlas.Width, height, 1));
        if (data == null) return atlas;
        var pixels = (long)atlas.Width * height;
        var source = (byte*)atlas.Data;
        for (long i = 0; i < pixels; i++) data[i] = source[i * 2 + 1];
        MipChain.Fill(data, atlas.Width, height, 1);
        var levels = MipChain.Levels(atlas.Width, height);
        UnloadImage(atlas);
        return new Image { Data = data, Width = atlas.Width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>
    /// The coverage atlas as white with alpha again, every level kept, for a driver that cannot read
    /// one byte as alpha; the image given is freed. Any other image is left as it is.
    /// </summary>
    public static Image ToGreyAndAlpha(Image coverage)
    {
        if (coverage.Format != PixelFormat.UncompressedGrayscale || coverage.Data == null) return coverage;
        var count = MipChain.TotalBytes(coverage.Width, coverage.Height, 1);
        var data = (byte*)MemAlloc((uint)(count * 2));
        if (data == null) return coverage;
        var source = (byte*)coverage.Data;
        for (long i = 0; i < count; i++)
        {
            data[i * 2] = 255;
            data[i * 2 + 1] = source[i];
        }
        var image = coverage with { Data = data, Format = PixelFormat.UncompressedGrayAlpha };
        UnloadImage(coverage);
        return image;
    }
}
