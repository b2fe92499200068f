using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// One face's glyphs rasterised and packed into an atlas image, still in main memory. Rasterising
/// needs no window, so it is done on a worker while the window opens; only the upload of the atlas
/// (<see cref="RaylibFontFace.Upload"/>) waits for the window.
/// </summary>
public sealed unsafe class RasterisedFace
{
    RasterisedFace(string family, string file, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Family = family;
        File = file;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public string Family { get; }
    public string File { get; }
    internal GlyphInfo* Glyphs { get; }
    internal Rectangle* Recs { get; }
    internal int Count { get; }
    internal Image Atlas { get; }

    /// <summary>The glyphs drawn around each one in the atlas, so filtering never bleeds a neighbour in.</summary>
    internal const int Padding = 4;

    /// <summary>The face the locator finds, rasterised at <paramref name="size"/> pixels; null when none is installed or it cannot be read.</summary>
    public static RasterisedFace? Rasterise(FontLocator locator, bool bold, int size)
    {
        if (locator.Find(bold) is not var (family, file)) return null;
        byte[] data;
        try { data = System.IO.File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = FontCodepoints.All;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The glyphs' own bitmaps are in the atlas now: only their placement is kept.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return null;
        }
        var rowsUsed = 0f;
        for (var i = 0; i < codepoints.Length; i++) rowsUsed = MathF.Max(rowsUsed, recs[i].Y + recs[i].Height);
        return new RasterisedFace(family, file, glyphs, recs, codepoints.Length, AtlasMipmaps.Build(atlas, (int)MathF.Ceiling(rowsUsed) + Padding));
    }
}
