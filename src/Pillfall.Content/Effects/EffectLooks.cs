using SkiaSharp;

namespace Pillfall.Content.Effects;

/// <summary>
/// The status effects as the pictures know them: the names the game gives them (a burn's name
/// carries its level, Burn2 to Burn4) and the colour of each, the one the effect record shows.
/// </summary>
public static class EffectLooks
{
    public const int MaxBurn = 4;

    public static readonly IReadOnlyDictionary<string, SKColor> Colours = new Dictionary<string, SKColor>
    {
        ["Stun"] = Rgb(1.0f, 0.85f, 0.3f),
        ["Burn"] = Rgb(1.0f, 0.45f, 0.2f),
        ["Freeze"] = Rgb(0.55f, 0.85f, 1.0f),
        ["Wound"] = Rgb(0.9f, 0.2f, 0.3f),
        ["Fog"] = Rgb(0.7f, 0.72f, 0.82f),
        ["Poison"] = Rgb(0.55f, 0.9f, 0.3f),
        ["Paralysis"] = Rgb(0.75f, 0.5f, 1.0f),
    };

    /// <summary>Every name an effect can show, with its kind and its level (1 except for stronger burns).</summary>
    public static IEnumerable<(string Name, string Kind, int Level)> Names =>
        Colours.Keys.SelectMany(kind => kind == "Burn"
            ? Enumerable.Range(1, MaxBurn).Select(level => (level == 1 ? kind : kind + level, kind, level))
            : [(kind, kind, 1)]);

    public static SKColor Rgb(float r, float g, float b) => new((byte)(r * 255 + 0.5f), (byte)(g * 255 + 0.5f), (byte)(b * 255 + 0.5f));

    /// <summary>The colour mixed toward white by <paramref name="k"/> (0 keeps it, 1 is white).</summary>
    public static SKColor Lighter(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k), c.Alpha);

    public static SKColor Darker(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)), c.Alpha);
}
