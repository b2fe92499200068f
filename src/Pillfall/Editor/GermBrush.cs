using Level;
using Level.Germs;
using Serializable;

namespace Editor;

/// <summary>
/// What one tile of an own level holds: a germ kind, its health (2 to 4 for a block germ, 1 for the
/// others) and how its colour is chosen from the level's colours.
/// </summary>
public sealed record GermBrush
{
    public const int MinBlockHealth = 2, MaxBlockHealth = 4;

    public GermBrush(GermType type, int health = 1, ColorSerial color = ColorSerial.Random)
    {
        Type = type;
        Health = type == GermType.Block ? Math.Clamp(health, MinBlockHealth, MaxBlockHealth) : 1;
        Color = Enum.IsDefined(color) ? color : ColorSerial.Random;
    }

    public GermType Type { get; }
    public int Health { get; }
    public ColorSerial Color { get; }

    /// <summary>Every germ kind, in the order the level texts list their characters.</summary>
    public static IReadOnlyList<GermType> Kinds { get; } =
        GermInfo.GermSymbols.Select(c => GermInfo.LoadFromSymbol(c, 0, 0).type).Distinct().ToArray();

    /// <summary>The level-text character of this germ (a block's character says its health).</summary>
    public char Symbol => GermInfo.GermSymbols.First(c =>
    {
        var info = GermInfo.LoadFromSymbol(c, 0, 0);
        return info.type == Type && info.health == Health;
    });

    /// <summary>The brush a level-text character draws, with a random colour; null for an empty tile or a stranger.</summary>
    public static GermBrush? FromSymbol(char symbol)
    {
        var info = GermInfo.LoadFromSymbol(symbol, 0, 0);
        return info.IsValid ? new GermBrush(info.type, info.health) : null;
    }

    public GermBrush WithColor(ColorSerial color) => new(Type, Health, color);

    public GermBrush WithHealth(int health) => new(Type, health, Color);

    public GermInfo At(int x, int y) => new((x, y), Type, Color, Health);
}
