using Engine;
using Level;
using Serializable;
using Utils;

namespace UI;

// The palette's conversions from the game's colours, and the shades the interface derives from a colour.
public static partial class Palette
{
    /// <summary>The colour itself, or deep navy when it is too pale to read on white.</summary>
    public static Color ReadableOnWhite(Color c) => Luminance(c) > 0.62f ? Ink : c;

    /// <summary>White, or deep navy when the background colour is too pale for white text.</summary>
    public static Color TextOn(Color background) => Luminance(background) > 0.62f ? Ink : Color.White;

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    public static Color Of(Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Color Of(ColorInfo c) => Of(c.ColorValue);

    public static Rgba ToRgba(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Red, green and blue scaled (alpha kept), each clamped to 1.</summary>
    public static Color Scaled(Color c, float scale) =>
        new(Math.Min(1f, c.R * scale), Math.Min(1f, c.G * scale), Math.Min(1f, c.B * scale), c.A);

    /// <summary><paramref name="value"/> added to red, green and blue, each kept within 0–1.</summary>
    public static Color Added(Color c, float value) =>
        new(Math.Clamp(c.R + value, 0f, 1f), Math.Clamp(c.G + value, 0f, 1f), Math.Clamp(c.B + value, 0f, 1f), c.A);
}
