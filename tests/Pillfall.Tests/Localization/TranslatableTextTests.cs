/*
 * Checks how a pair of English and French texts is read, filled and split into a pool of variants,
 * and how both render as strings. Tests that index by language need no profile. The conversion
 * test opens a GameDataScope first, because converting to a string looks up the current language.
 */
using Pillfall.Tests.Data;
using Singletons;
using Utils;

namespace Pillfall.Tests.Localization;

public class TranslatableTextTests
{
    [Theory]
    [InlineData("Ouch, Nope, Not now", new[] { "Ouch", "Nope", "Not now" })]
    [InlineData("one,two", new[] { "one,two" })]
    [InlineData("last, ", new[] { "last", "" })]
    [InlineData(", , x", new[] { "", "", "x" })]
    [InlineData("", new[] { "" })]
    public void A_pool_splits_at_every_comma_followed_by_a_space(string english, string[] variants)
    {
        // The separator is two characters, so "one,two" stays whole, and empty pieces are kept:
        // "last, " gives "last" and "". The French side has no separator and becomes a pool of
        // one.
        var pool = new TranslatableText(english, "fr").ToPool();
        Assert.Equal(variants, pool.Variants(Language.Eng));
        Assert.Equal(["fr"], pool.Variants(Language.Fra));
    }

    [Fact]
    public void A_pool_built_from_arrays_needs_every_language()
    {
        var pool = new TranslatableTextPool([["a", "b"], ["c"]]);
        Assert.Equal(["c"], pool.Variants(Language.Fra));
        // The outer array is indexed by language, so a missing French entry fails at construction,
        // not at the first French read.
        Assert.Throws<IndexOutOfRangeException>(() => new TranslatableTextPool([["only english"]]));
    }

    [Fact]
    public void A_pair_and_a_pool_render_in_the_current_language_at_each_conversion()
    {
        using var scope = new GameDataScope(Language.Eng);
        var pair = new TranslatableText("Hello", "Bonjour");
        var pool = new TranslatableText("A, B, C", "X").ToPool();
        Assert.Equal("Hello!", $"{pair}!");
        Assert.Contains($"{pool}", new[] { "A", "B", "C" });
        // Each conversion draws again. With even draws, thirty of them miss one of three variants
        // about twice in 100,000 runs.
        var drawn = Enumerable.Range(0, 30).Select(_ => pool.ToString()).ToHashSet();
        Assert.Equal(3, drawn.Count);

        // The same two objects are converted after the toggle, which proves that neither keeps the
        // language it was built under.
        scope.Profile.Preferences.ToggleLanguage();
        Assert.Equal("Bonjour", pair.ToString());
        Assert.Equal("X", TextTranslator.GetText(pool));
    }

    [Theory]
    [InlineData("", "", true)]
    [InlineData("a", "", false)]
    [InlineData("", "b", false)]
    public void A_pair_is_empty_only_when_both_texts_are(string eng, string fra, bool empty) =>
        Assert.Equal(empty, new TranslatableText(eng, fra).IsEmpty);

    [Fact]
    public void Fill_gives_only_the_empty_languages_the_text()
    {
        var pair = new TranslatableText("Play", "");
        pair.Fill("Jouer");
        Assert.Equal("Play", pair[Language.Eng]);
        Assert.Equal("Jouer", pair[Language.Fra]);
    }

    [Theory]
    [InlineData(Language.Eng, "en")]
    [InlineData(Language.Fra, "fr")]
    public void A_language_diminutive_drops_the_last_letter_of_its_name(Language language, string diminutive) =>
        Assert.Equal(diminutive, TextTranslator.GetDiminutive(language));
}
