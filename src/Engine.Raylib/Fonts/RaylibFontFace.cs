using System.Text;
using Engine.Raylib.Textures;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// One face of the game's font loaded into a raylib atlas at a large size, mipmapped and filtered so
/// it stays smooth when drawn small. When no font file is found it is raylib's own small font.
/// Sizes given to it are ems, as in any text layout: a 60-unit font has 60-unit ems.
/// </summary>
public sealed unsafe class RaylibFontFace : IDisposable
{
    public const int AtlasSize = 96;

    /// <summary>One glyph: where it is in the atlas and how it sits on the line, in atlas pixels.</summary>
    public readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    readonly Dictionary<int, Glyph> glyphs = [];
    readonly Glyph fallback;

    RaylibFontFace(Font font, string family, string? file, VerticalMetrics metrics)
    {
        Font = font;
        Family = family;
        File = file;
        Metrics = metrics;
        var padding = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            glyphs[info.Value] = new Glyph(source, info.OffsetX - padding, info.OffsetY - padding,
                info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
        }
        fallback = glyphs.TryGetValue('?', out var q) ? q : glyphs.Values.FirstOrDefault();
    }

    public Font Font { get; }
    public string Family { get; }
    /// <summary>The font file, or null for raylib's built-in font.</summary>
    public string? File { get; }
    public bool IsBuiltIn => File is null;
    public VerticalMetrics Metrics { get; }
    public uint TextureId => Font.Texture.Id;
    public Texture2D Texture => Font.Texture;

    /// <summary>Atlas pixels per em: glyphs are rasterised so that ascent plus descent fills the atlas size.</summary>
    public float AtlasPixelsPerEm => Font.BaseSize / Metrics.Extent;

    public static RaylibFontFace Load(FontLocator locator, bool bold) => Upload(RasterisedFace.Rasterise(locator, bold, AtlasSize));

    /// <summary>
    /// Puts a rasterised face's atlas on the graphics card (the window must be open); without one,
    /// or when the card refuses it, the face is raylib's own font.
    /// </summary>
    public static RaylibFontFace Upload(RasterisedFace? face)
    {
        if (face is not null)
        {
            var atlas = face.Atlas;
            var coverageOnly = atlas.Format == PixelFormat.UncompressedGrayscale;
            if (coverageOnly && !TextureSwizzle.IsAvailable)
            {
                atlas = AtlasMipmaps.ToGreyAndAlpha(atlas);
                coverageOnly = false;
            }
            var font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = face.Count,
                GlyphPadding = RasterisedFace.Padding,
                Glyphs = face.Glyphs,
                Recs = face.Recs,
                Texture = LoadTextureFromImage(atlas),
            };
            UnloadImage(atlas);
            if (coverageOnly && font.Texture.Id != 0) TextureSwizzle.AlphaFromRed(font.Texture.Id);
            if (IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id)
            {
                Smooth(ref font);
                return new RaylibFontFace(font, face.Family, face.File, VerticalMetrics.Read(face.File));
            }
            UnloadFont(font);
        }
        return new RaylibFontFace(GetFontDefault(), "raylib", null, VerticalMetrics.Fallback);
    }

    /// <summary>The glyph for a character; a character the atlas lacks shows as '?'.</summary>
    public Glyph this[int codepoint] => glyphs.TryGetValue(codepoint, out var g) ? g : fallback;

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>Advance width of <paramref name="text"/> in ems.</summary>
    public float MeasureEms(ReadOnlySpan<char> text)
    {
        var atlasPixels = 0f;
        foreach (var rune in text.EnumerateRunes()) atlasPixels += this[rune.Value].Advance;
        return atlasPixels / AtlasPixelsPerEm;
    }

    static void Smooth(ref Font font)
    {
        var texture = font.Texture;
        // The atlas usually arrives with its mipmaps made on the rasterising worker.
        if (texture.Mipmaps <= 1) GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public void Dispose()
    {
        // raylib's built-in font belongs to raylib.
        if (!IsBuiltIn) UnloadFont(Font);
    }
}
