using Engine.Resources;
using Level;
using Level.Germs;
using Utils;

namespace Level;

/// <summary>One germ placement of a level. A health of 0 marks an empty tile.</summary>
public readonly record struct GermInfo((int x, int y) position, GermType type, ColorSerial color, int health)
{
    /// <summary>A germ of health 1 and a random colour (endless mode spawns these).</summary>
    public GermInfo(Coordinates coordinates, GermType type) : this((coordinates.X, coordinates.Y), type, ColorSerial.Random, 1) { }

    public GermInfo(int x, int y, GermType type, int health) : this((x, y), type, ColorSerial.Random, health) { }

    static readonly GermInfo EmptyTile = new(0, 0, GermType.Basic, 0);

    public Coordinates Coordinates => new(position);

    public bool IsValid => health > 0;

    public Sprite Icon => ResourceStore.Current.Load<Sprite>($"Images/Icons/{type} Germ Silhouette");

    /// <summary>The characters a level text draws an empty tile with.</summary>
    public const string EmptySymbols = ". ";

    /// <summary>The characters a level text draws a germ with, in the order the symbol table lists them.</summary>
    public const string GermSymbols = "BWXYTVHFSPKURN";

    /// <summary>The placement a level text's character stands for; any other character is an empty tile.</summary>
    public static GermInfo LoadFromSymbol(char symbol, int x, int y) => symbol switch
    {
        'B' => new(x, y, GermType.Basic, 1),
        'W' => new(x, y, GermType.Block, 2),
        'X' => new(x, y, GermType.Block, 3),
        'Y' => new(x, y, GermType.Block, 4),
        'T' => new(x, y, GermType.Spike, 1),
        'V' => new(x, y, GermType.Virus, 1),
        'H' => new(x, y, GermType.Healer, 1),
        'F' => new(x, y, GermType.Spoof, 1),
        'S' => new(x, y, GermType.Swop, 1),
        'P' => new(x, y, GermType.Tox, 1),
        'K' => new(x, y, GermType.Kamo, 1),
        'U' => new(x, y, GermType.Vamp, 1),
        'R' => new(x, y, GermType.Radioactivv, 1),
        'N' => new(x, y, GermType.Ninjoo, 1),
        _ => EmptyTile,
    };

    /// <summary>
    /// The germ's colour in the level's colour set: any of them for Random, else the Nth, or the last
    /// when the set is shorter than N.
    /// </summary>
    public ColorInfo PickColor(IList<ColorInfo> colorSet)
    {
        if (colorSet.Count == 0) throw new ArgumentException("Can't colour a germ from an empty colour set.", nameof(colorSet));
        if (color == ColorSerial.Random) return colorSet.GetRandom();
        return colorSet[Math.Min(colorSet.Count, (int)color) - 1];
    }
}
