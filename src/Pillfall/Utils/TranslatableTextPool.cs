using Singletons;

namespace Utils;

/// <summary>
/// Interchangeable variants of a text in each language ("Ouch!, Not now!, Nope"); each string
/// conversion draws one at random in the current language.
/// </summary>
public sealed class TranslatableTextPool : ITranslatableText
{
    /// <summary>Variants of a pair are cut at every comma followed by a space; empty pieces stay.</summary>
    public const string VariantSeparator = ", ";

    readonly Dictionary<Language, string[]> textSets = [];

    public TranslatableTextPool(TranslatableText text)
    {
        foreach (var language in Enum.GetValues<Language>())
            textSets[language] = text[language].Split(VariantSeparator);
    }

    /// <summary>Element i holds the variants of the language of value i (0 English, 1 French).</summary>
    public TranslatableTextPool(IEnumerable<string>[] variants)
    {
        foreach (var language in Enum.GetValues<Language>())
            textSets[language] = variants[(int)language].ToArray();
    }

    public TranslatableTextPool(string[][] variants)
        : this(variants.Select(v => (IEnumerable<string>)v).ToArray())
    {
    }

    /// <summary>The variants of <paramref name="language"/>, in their written order.</summary>
    public IReadOnlyList<string> Variants(Language language) => textSets[language];

    public string GetRandom(Language language) => CollectionUtils.GetRandom(textSets[language]);

    public override string ToString() => GetRandom(TextTranslator.Language);
}
