using System.Globalization;

namespace Utils;

/// <summary>A colour as four floats, red, green, blue and alpha, nominally in [0, 1] (never clamped).</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>From "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static Rgba FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            throw new FormatException($"'{hex}' is not a colour: expected #RRGGBB or #RRGGBBAA.");
        if (digits.Length == 6) bits = (bits << 8) | 0xFF;
        return FromPacked(bits);
    }

    public static Rgba FromPacked(uint rgba) =>
        new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>0xRRGGBBAA with each channel clamped to a byte, for renderers.</summary>
    public uint Packed => (Byte(R) << 24) | (Byte(G) << 16) | (Byte(B) << 8) | Byte(A);

    /// <summary>"RRGGBB" for rich-text colour tags.</summary>
    public string Hex => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    static uint Byte(float channel) => (uint)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
