/*
 * Checks how the marks in an attack's description, such as [TRG], [DMG] and [CNT], become rich
 * text in English and French. Most tests go through Render, which sets up a language, builds an
 * attack and returns the decoded string without looking at the field. The tests on errors and on
 * the random pick call Init instead, since they check what ends up in the field.
 */
using Data;
using Level;
using Level.Effects;
using Pillfall.Tests.Data;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Tests.Localization;

public class AttackDescriptionDecoderTests
{
    /// <summary>
    /// Starts with a known text, so a test can tell a field that was written to from one left
    /// alone.
    /// </summary>
    sealed class Field : IRichTextField
    {
        public string Text { get; set; } = "previous";
        public string? SpriteSet { get; set; }
    }

    /// <summary>
    /// These match the colours given to the decoder in Render: its first colour, red, is for damage
    /// and its second, blue, is for counts.
    /// </summary>
    const string Count = "<color=#0000FF>";
    const string Dmg = "<color=#FF0000>";

    /// <summary>
    /// Opens a fresh data scope for the wanted language on each call and disposes it on return, so
    /// no language leaks into the next case. The defaults describe an unaimed attack on one random
    /// germ.
    /// </summary>
    static string Render(string description, Language language, PrecisionFilter filter = PrecisionFilter.Random,
        TargetType target = TargetType.Germs, int count = 1, int damage = 2, bool aimed = false)
    {
        using var scope = new GameDataScope(language);
        scope.UseShippedResources();
        var decoder = new AttackDescriptionDecoder(new Field(), new Rgba(1, 0, 0), new Rgba(0, 0, 1));
        var attack = Sidekicks.Attack(filter: filter, target: target, count: count, description: description);
        return decoder.Render(attack, damage, aimed, EffectRecord.Get());
    }

    /// <summary>
    /// With Random, a count of 1 gives an article and a higher count a coloured number: 2 aimed
    /// germs read "2 targeted germs". French puts the adjective after the noun and calls cooldown
    /// germs plain microbes. All ignores count and aiming, and Custom leaves just the noun,
    /// singular or plural by the count.
    /// </summary>
    [Theory]
    [InlineData(PrecisionFilter.Random, TargetType.Germs, 2, true, Language.Eng, Count + "2</color> <u>targeted</u> <b>germs</b>")]
    [InlineData(PrecisionFilter.Random, TargetType.Germs, 2, true, Language.Fra, Count + "2</color> <b>microbes</b> <u>ciblés</u>")]
    [InlineData(PrecisionFilter.Random, TargetType.Tiles, 1, false, Language.Eng, "a <u>random</u> <b>tile</b>")]
    [InlineData(PrecisionFilter.Random, TargetType.Tiles, 1, false, Language.Fra, "un <b>case</b> <u>au hasard</u>")]
    [InlineData(PrecisionFilter.Random, TargetType.Frags, 1, true, Language.Fra, "un <b>fragment</b> <u>ciblé</u>")]
    [InlineData(PrecisionFilter.Random, TargetType.Objects, 3, false, Language.Fra, Count + "3</color> <b>objets</b> <u>au hasard</u>")]
    [InlineData(PrecisionFilter.Random, TargetType.CooldownGerms, 1, false, Language.Eng, "a <u>random</u> <b>cooldown germ</b>")]
    [InlineData(PrecisionFilter.Random, TargetType.CooldownGerms, 1, false, Language.Fra, "un <b>microbe</b> <u>au hasard</u>")]
    [InlineData(PrecisionFilter.Random, TargetType.Objects, 1, true, Language.Eng, "a <u>targeted</u> <b>object</b>")]
    [InlineData(PrecisionFilter.All, TargetType.CooldownGerms, 1, false, Language.Eng, "<u>all</u> cooldown germs")]
    [InlineData(PrecisionFilter.All, TargetType.CooldownGerms, 1, false, Language.Fra, "<u>tous</u> les microbes")]
    [InlineData(PrecisionFilter.All, TargetType.Frags, 3, true, Language.Eng, "<u>all</u> frags")]
    [InlineData(PrecisionFilter.All, TargetType.Objects, 1, false, Language.Fra, "<u>tous</u> les objets")]
    [InlineData(PrecisionFilter.Custom, TargetType.Germs, 1, false, Language.Eng, "<b>germ</b>")]
    [InlineData(PrecisionFilter.Custom, TargetType.Objects, 2, true, Language.Fra, "<b>objets</b>")]
    [InlineData(PrecisionFilter.None, TargetType.Germs, 2, false, Language.Eng, "")]
    public void The_target_phrase_follows_the_filter_target_count_and_aiming(
        PrecisionFilter filter, TargetType target, int count, bool aimed, Language language, string phrase) =>
        Assert.Equal($"Hits {phrase}.", Render("Hits [TRG].", language, filter, target, count, aimed: aimed));

    /// <summary>
    /// The stop belongs to the abbreviation, so it appears even in mid-sentence: damage 3 gives "3
    /// DMG. to". The number from [CNT] is plain text, unlike the coloured count inside a [TRG]
    /// phrase.
    /// </summary>
    [Theory]
    [InlineData(Language.Eng, "Deals " + Dmg + "3</color> DMG. to 4 of them")]
    [InlineData(Language.Fra, "Deals " + Dmg + "3</color> DEG. to 4 of them")]
    public void Damage_always_ends_with_its_full_stop_and_the_count_is_never_coloured(Language language, string expected) =>
        Assert.Equal(expected, Render("Deals [DMG] to [CNT] of them", language, count: 4, damage: 3));

    /// <summary>
    /// The second case shows both sides: [dmg] is left as written, while each of the two [TRG]
    /// marks gets the full phrase.
    /// </summary>
    [Theory]
    [InlineData("No marks at all.", "No marks at all.")]
    [InlineData("[dmg] stays, [TRG] and [TRG] go", "[dmg] stays, a <u>random</u> <b>germ</b> and a <u>random</u> <b>germ</b> go")]
    public void Marks_are_replaced_only_where_written_in_upper_case(string description, string expected) =>
        Assert.Equal(expected, Render(description, Language.Eng));

    /// <summary>
    /// A word between asterisks is handled as a mark too and reported in upper case, so *bogus* is
    /// named [BOGUS] in the message.
    /// </summary>
    [Theory]
    [InlineData("Boom [FOO]", "Unknown description symbol: [FOO]")]
    [InlineData("Gets *bogus*", "Unknown description symbol: [BOGUS]")]
    public void An_unknown_mark_is_an_error_and_the_field_keeps_its_text(string description, string message)
    {
        using var scope = new GameDataScope();
        scope.UseShippedResources();
        var field = new Field();
        var decoder = new AttackDescriptionDecoder(field, new Rgba(1, 0, 0), new Rgba(0, 0, 1));
        // Init must fail before it assigns the text, otherwise the field would be left with a
        // half-decoded description.
        var error = Assert.Throws<ArgumentException>(() => decoder.Init(Sidekicks.Attack(description: description), 1, false));
        Assert.Equal(message, error.Message);
        Assert.Equal("previous", field.Text);
    }

    /// <summary>
    /// The target alone is no error: the exception comes from decoding a variable for NextPill, so
    /// a description without marks passes through unchanged, its own tags included.
    /// </summary>
    [Fact]
    public void A_next_pill_attack_cannot_use_any_variable_but_renders_without()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Render("[CNT] pill", Language.Eng, target: TargetType.NextPill));
        Assert.Equal("Your <b>next</b> pill", Render("Your <b>next</b> pill", Language.Eng, target: TargetType.NextPill));
    }

    [Fact]
    public void The_random_pick_shows_an_empty_description()
    {
        using var scope = new GameDataScope();
        var field = new Field();
        // The field began as "previous", so the expected text can only come from Init having
        // written it.
        new AttackDescriptionDecoder(field, new Rgba(1, 0, 0), new Rgba(0, 0, 1)).Init(Sidekicks.Random());
        Assert.Equal("", field.Text);
    }
}
