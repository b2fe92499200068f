using System.Globalization;
using System.Text.RegularExpressions;
using Singletons;
using Utils;

namespace UI.Level;

/// <summary>
/// How one kind of accolade looks and pays: its accent colour, the amounts from which it counts as
/// severity 2 and 3, its base points (times the amount when relative) and its description, in which
/// the letter X stands for the amount.
/// </summary>
public sealed record AccoladeInfo(
    AccoladeType type,
    Rgba color,
    int severity2,
    int severity3,
    int score,
    bool relativeScore,
    TranslatableText description)
{
    public const string AmountPlaceholder = "X";

    static readonly Regex Sum = new(@"(\d+)\+(\d+)", RegexOptions.CultureInvariant);
    static readonly Regex Number = new(@"(\d+)", RegexOptions.CultureInvariant);

    /// <summary>Points the accolade is worth for that amount, before the score multiplier.</summary>
    public int Points(int amount) => relativeScore ? score * amount : score;

    /// <summary>1, 2 or 3: how loudly the amount is cheered.</summary>
    public int Severity(int amount) => amount >= severity3 ? 3 : amount >= severity2 ? 2 : 1;

    /// <summary>"+50" with the points in the accent colour brightened by a quarter.</summary>
    public string GenerateScoreDetail()
    {
        var bright = ColorUtils.Scaled(color, 1.25f);
        return $"+<color=#{bright.Hex}>{score}</color>";
    }

    /// <summary>" x3" in a large font for a relative accolade of amount 2 or more; empty otherwise.</summary>
    public string GenerateScoreMultiplier(int amount) =>
        amount < 2 || !relativeScore ? "" : $" <size=64>x{amount}</size>";

    /// <summary>
    /// The description in the current language with the amount written in, sums such as "3+4" worked
    /// out, and every number in the accent colour.
    /// </summary>
    public string GenerateDescription(int amount) => GenerateDescription(amount, TextTranslator.Language);

    public string GenerateDescription(int amount, Language language)
    {
        var text = description[language].Replace(AmountPlaceholder, amount.ToString(CultureInfo.InvariantCulture));
        text = Sum.Replace(text, m => (long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)
            + long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture));
        return Number.Replace(text, m => $"<color=#{color.Hex}>{m.Groups[1].Value}</color>");
    }
}
