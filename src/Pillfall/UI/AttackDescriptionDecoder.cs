using System.Globalization;
using System.Text.RegularExpressions;
using Data;
using Level;
using Level.Effects;
using Level.Sidekicks;
using Singletons;
using Utils;

namespace UI;

/// <summary>
/// Renders an attack's description mark-up as rich text in the current language: [DMG] becomes
/// the coloured damage and its abbreviation, [TRG] the phrase of what the attack aims at and how,
/// [CNT] the number of strikes, and *EFFECT* the effect's coloured name and icon.
/// </summary>
public sealed partial class AttackDescriptionDecoder(IRichTextField text, Rgba dmgColor, Rgba countColor)
{
    public const string UnknownSymbol = "Unknown description symbol: [{0}]";

    /// <summary>Variables by their symbol (DMG, TRG, CNT).</summary>
    public static readonly IReadOnlyDictionary<string, DescVariables> Variables =
        Enum.GetValues<DescVariables>().ToDictionary(v => v.ToString().ToUpperInvariant());

    static readonly TranslatableText One = new("a", "un");
    static readonly TranslatableText DamageAbbreviation = new("DMG", "DEG");

    [GeneratedRegex(@"\[(.*?)\]")]
    private static partial Regex VariablePattern();

    [GeneratedRegex(@"\*(.*?)\*")]
    private static partial Regex EffectPattern();

    public Rgba DmgColor { get; } = dmgColor;
    public Rgba CountColor { get; } = countColor;

    /// <summary>Shows the attack of <paramref name="data"/>; the random pick has no attack and shows nothing.</summary>
    public void Init(SidekickData data)
    {
        if (data.IsRandom)
        {
            text.Text = "";
            return;
        }
        Init(data.AttackData, data.Damage, data.UserInput);
    }

    /// <summary>
    /// Shows an attack dealing <paramref name="damage"/>; <paramref name="aimed"/> when the player
    /// picks its targets. The field is written only once the whole text is rendered.
    /// </summary>
    public void Init(SidekickAttackData attack, int damage, bool aimed)
    {
        text.SpriteSet = EffectRecord.SpriteAsset;
        text.Text = Render(attack, damage, aimed, EffectRecord.Get());
    }

    /// <summary>The rendered description; an unknown mark or a target without a noun is an error of the data.</summary>
    public string Render(SidekickAttackData attack, int damage, bool aimed, EffectRecord effectRecord)
    {
        var descriptionTxt = attack.Description.ToString();
        foreach (var symbol in ExtractVariables(descriptionTxt))
            descriptionTxt = ReplaceVariable(descriptionTxt, symbol, attack, damage, aimed);
        foreach (var symbol in ExtractEffects(descriptionTxt))
            descriptionTxt = ReplaceEffect(descriptionTxt, symbol, effectRecord);
        return descriptionTxt;
    }

    static List<string> ExtractVariables(string text) => ExtractSymbols(VariablePattern(), text);

    static List<string> ExtractEffects(string text) => ExtractSymbols(EffectPattern(), text);

    // Every mark is listed before any is replaced, a repeated one as often as it occurs.
    static List<string> ExtractSymbols(Regex pattern, string text) =>
        pattern.Matches(text).Select(m => m.Groups[1].Value).ToList();

    string ReplaceVariable(string description, string symbol, SidekickAttackData attack, int damage, bool aimed)
    {
        symbol = symbol.ToUpperInvariant();
        if (!Variables.TryGetValue(symbol, out var variable)) throw new ArgumentException(string.Format(UnknownSymbol, symbol));
        var language = TextTranslator.Language;
        var count = attack.AttackCount;
        var countWord = count == 1 ? One[language] : Colored(Decimal(count), CountColor);
        var noun = Noun(attack.Target, language);
        var phrase = TargetPhrase(attack.Filter, language, countWord, noun, count, aimed);
        var replacement = variable switch
        {
            DescVariables.Dmg => $"{Colored(Decimal(damage), DmgColor)} {DamageAbbreviation[language]}.",
            DescVariables.Trg => phrase,
            _ => Decimal(count),
        };
        return description.Replace($"[{symbol}]", replacement, StringComparison.Ordinal);
    }

    static string ReplaceEffect(string description, string symbol, EffectRecord effectRecord)
    {
        symbol = symbol.ToUpperInvariant();
        if (!EffectSymbols.All.Contains(symbol)) throw new ArgumentException(string.Format(UnknownSymbol, symbol));
        var key = symbol[..1] + symbol[1..].ToLowerInvariant();
        var effect = effectRecord.Effects[key];
        var replacement = $"{Colored(effect.LiteralName, effect.Color)} {Sprite(key)}";
        return description.Replace($"*{symbol}*", replacement, StringComparison.Ordinal);
    }

    /// <summary>The target noun in the singular.</summary>
    public static string Noun(TargetType target, Language language) => (target, language) switch
    {
        (TargetType.Tiles, Language.Eng) => "tile",
        (TargetType.Tiles, _) => "case",
        (TargetType.Objects, Language.Eng) => "object",
        (TargetType.Objects, _) => "objet",
        (TargetType.Frags, Language.Eng) => "frag",
        (TargetType.Frags, _) => "fragment",
        (TargetType.Germs, Language.Eng) => "germ",
        (TargetType.Germs, _) => "microbe",
        (TargetType.CooldownGerms, Language.Eng) => "cooldown germ",
        (TargetType.CooldownGerms, _) => "microbe",
        _ => throw new ArgumentOutOfRangeException(nameof(target), target, "This target has no noun in descriptions."),
    };

    static string TargetPhrase(PrecisionFilter filter, Language language, string countWord, string noun, int count, bool aimed)
    {
        var bold = Bold(count == 1 ? noun : noun + "s");
        return (filter, language) switch
        {
            (PrecisionFilter.Random, Language.Eng) => $"{countWord} {Underlined(aimed ? "targeted" : "random")} {bold}",
            (PrecisionFilter.Random, _) => $"{countWord} {bold} {Underlined(aimed ? (count == 1 ? "ciblé" : "ciblés") : "au hasard")}",
            (PrecisionFilter.All, Language.Eng) => $"{Underlined("all")} {noun}s",
            (PrecisionFilter.All, _) => $"{Underlined("tous")} les {noun}s",
            (PrecisionFilter.Custom, _) => bold,
            _ => "",
        };
    }

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Colored(string txt, Rgba color) => $"<color=#{color.Hex}>{txt}</color>";

    public static string Bold(string txt) => $"<b>{txt}</b>";

    public static string Underlined(string txt) => $"<u>{txt}</u>";

    public static string Sprite(string name) => $"<sprite name=\"{name}\">";
}
