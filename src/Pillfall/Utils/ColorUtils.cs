namespace Utils;

/// <summary>Small arithmetic on colours; nothing is clamped and alpha is left alone unless named.</summary>
public static class ColorUtils
{
    public static Rgba Add(Rgba c, float r, float g, float b) => c with { R = c.R + r, G = c.G + g, B = c.B + b };

    public static Rgba Add(Rgba c, float value) => Add(c, value, value, value);

    public static Rgba Scaled(Rgba c, float scale) => c with { R = c.R * scale, G = c.G * scale, B = c.B * scale };

    public static Rgba SetAlpha(Rgba c, float alpha) => c with { A = alpha };
}
