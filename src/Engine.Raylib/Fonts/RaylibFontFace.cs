using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// One face of the game's font loaded into a raylib atlas at a large size, mipmapped and filtered so
/// it stays smooth when drawn small. When no font file is found it is raylib's own small font.
/// </summary>
public sealed class RaylibFontFace : IDisposable
{
    public const int BaseSize = 96;

    RaylibFontFace(Font font, string family, string? file)
    {
        Font = font;
        Family = family;
        File = file;
    }

    public Font Font { get; }
    public string Family { get; }
    /// <summary>The font file, or null for raylib's built-in font.</summary>
    public string? File { get; }
    public bool IsBuiltIn => File is null;

    public static RaylibFontFace Load(FontLocator locator, bool bold)
    {
        if (locator.Find(bold) is var (family, file))
        {
            var codepoints = FontCodepoints.All;
            var font = LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                Smooth(ref font);
                return new RaylibFontFace(font, family, file);
            }
        }
        return new RaylibFontFace(GetFontDefault(), "raylib", null);
    }

    static void Smooth(ref Font font)
    {
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public void Dispose()
    {
        // raylib's built-in font belongs to raylib.
        if (!IsBuiltIn) UnloadFont(Font);
    }
}
