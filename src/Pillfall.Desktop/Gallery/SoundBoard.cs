using System.Text.RegularExpressions;
using Engine.Resources;

namespace Pillfall.Desktop.Gallery;

/// <summary>A sound label and the paths of its clips ("Sounds/Grid/match" → match_1, match_2).</summary>
public sealed record SoundLabel(string Name, IReadOnlyList<string> Clips);

public static partial class SoundBoard
{
    /// <summary>Groups clip paths by label: a path's label is the path without its trailing variant number.</summary>
    public static IReadOnlyList<SoundLabel> Labels(IEnumerable<string> clipPaths) =>
        clipPaths
            .Distinct(StringComparer.Ordinal)
            .GroupBy(p => VariantSuffix().Replace(p, ""), StringComparer.Ordinal)
            .Select(g => new SoundLabel(g.Key, g.ToList()))
            .ToList();

    public static IReadOnlyList<SoundLabel> Labels(IEnumerable<IResourceProvider> providers) =>
        Labels(providers.SelectMany(p => p.List("", typeof(AudioClip))));

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex VariantSuffix();
}
