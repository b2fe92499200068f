using Utils;

namespace Level;

/// <summary>
/// A colour of the game. Its serial is its identity: two colours are the same colour exactly when
/// their serials are equal, whatever their values. Catalogue entries carry no material; the level's
/// colours are materialized copies.
/// </summary>
public readonly struct ColorInfo : IEquatable<ColorInfo>
{
    readonly Rgba value;
    readonly ColorEnum serial;
    readonly bool isBlank;

    public ColorInfo(Rgba value, ColorEnum serial, bool isBlank = false)
    {
        this.value = value;
        this.serial = serial;
        this.isBlank = isBlank;
        Material = null;
    }

    /// <summary>A materialized copy of a colour, drawn with the given shader.</summary>
    public ColorInfo(ColorInfo old, string shader) : this(old.value, old.serial, old.isBlank) =>
        Material = new ColorMaterial(shader, old.value);

    public ColorEnum Serial => serial;
    public Rgba ColorValue => value;
    public bool IsBlank => isBlank;
    public ColorMaterial? Material { get; }

    public bool Equals(ColorInfo other) => other.serial == serial;

    public override bool Equals(object? obj) => obj is ColorInfo other && Equals(other);

    public override int GetHashCode() => (int)serial;

    public override string ToString() => serial.ToString();

    public static bool operator ==(ColorInfo a, ColorInfo b) => a.Equals(b);
    public static bool operator !=(ColorInfo a, ColorInfo b) => !a.Equals(b);
}
