using System.Reflection;
using Level.Effects;

namespace UI;

/// <summary>
/// The effect marks of attack descriptions (*BURN*, *FREEZE*, ...): one per kind of status
/// effect, its class name without "Effect", in upper case. Found from the effect classes
/// themselves, so a new kind of effect is describable at once.
/// </summary>
public static class EffectSymbols
{
    static readonly Lazy<IReadOnlyList<string>> symbols = new(Find);

    public static IReadOnlyList<string> All => symbols.Value;

    /// <summary>Every concrete effect class that no other class refines (the bases of effect families are left out).</summary>
    static IReadOnlyList<string> Find()
    {
        var kinds = typeof(Effect).Assembly.GetTypes()
            .Where(t => typeof(Effect).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .ToList();
        return kinds
            .Where(t => !kinds.Any(other => other.BaseType == t))
            .Select(t => t.Name.Replace("Effect", "").ToUpperInvariant())
            .Where(s => s.Length > 0)
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
