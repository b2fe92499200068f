namespace Pillfall.Tests.Content;

/// <summary>The size every drawn picture must have, by family (the longest matching path prefix) or by exact path
/// (the stretchable pieces and the few pictures of their own shape).</summary>
static class SpriteFamilies
{
    static readonly Dictionary<string, (int Width, int Height)> Stretchable = new()
    {
        ["Sprites/UI/panel"] = (96, 96),
        ["Sprites/UI/button"] = (96, 96),
        ["Sprites/UI/pill_button"] = (136, 72),
        ["Sprites/UI/gauge_frame"] = (192, 44),
        ["Sprites/UI/gauge_fill"] = (192, 44),
        ["Sprites/UI/next_box"] = (160, 160),
        ["Sprites/UI/flame"] = (96, 128),
        ["Sprites/UI/level-background"] = (270, 480),
    };

    static readonly (string Prefix, int Width, int Height)[] Prefixes =
    [
        ("Sprites/", 128, 128),
        ("Images/Icons/", 128, 128),
        ("Images/Illustrations/", 512, 512),
        ("Sprites/Effects/Effects Sprite Asset/", 64, 64),
        ("Images/Tutorial Slides/", 900, 700),
        ("Sprites/Colour Symbols/", 64, 64),
        ("Images/Achievements/", 256, 256),
    ];

    public static (int Width, int Height) SizeOf(string path)
    {
        if (Stretchable.TryGetValue(path, out var size)) return size;
        var family = Prefixes.Where(f => path.StartsWith(f.Prefix, StringComparison.Ordinal)).MaxBy(f => f.Prefix.Length);
        return family.Prefix is null ? throw new InvalidOperationException($"No family size is known for '{path}'.") : (family.Width, family.Height);
    }
}
