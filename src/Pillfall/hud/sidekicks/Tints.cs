using Engine;
using Utils;

namespace UI.Level;

/// <summary>The game's colours as the engine draws them.</summary>
public static class Tints
{
    public static Color Of(Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Color Of(Serializable.ColorInfo c) => Of(c.ColorValue);

    /// <summary>Red, green and blue times <paramref name="scale"/>, alpha kept.</summary>
    public static Color Scaled(Color c, float scale) => new(c.R * scale, c.G * scale, c.B * scale, c.A);

    /// <summary>The same amount added to red, green and blue, alpha kept.</summary>
    public static Color Brightened(Color c, float amount) => new(c.R + amount, c.G + amount, c.B + amount, c.A);
}
