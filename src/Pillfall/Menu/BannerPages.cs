/*
 * Builds rich-text strings for the card and keeps no state of its own. History reads the player's
 * saved record of the sidekick, while Lines takes the sidekick's own failure messages, and both
 * put a bold title above one entry per line.
 */
using System.Globalization;
using Data;
using Level.Sidekicks;
using Player;
using Singletons;
using Utils;

namespace Menu;

/// <summary>The texts of the card's side pages: the sidekick's record with the player, and its lines.</summary>
public static class BannerPages
{
    static readonly TranslatableText HistoryTitle = new("Record", "Historique");
    static readonly TranslatableText Victories = new("Victories", "Victoires");
    static readonly TranslatableText Defeats = new("Defeats", "Défaites");
    static readonly TranslatableText Endless = new("Endless games", "Parties infinies");
    static readonly TranslatableText LastUse = new("Levels since last used", "Niveaux depuis la dernière partie");
    static readonly TranslatableText RandomHistory =
        new("A surprise partner, drawn from the whole roster when the level starts.",
            "Un équipier surprise, tiré parmi tous au début du niveau.");
    static readonly TranslatableText LinesTitle = new("When the attack fails", "Quand l'attaque échoue");

    public static string History(SidekickData sidekick)
    {
        // Returns before the lookup below, so the random pick needs no record in the player's
        // profile.
        if (sidekick.IsRandom) return RandomHistory.ToString();
        var info = PlayerDataContainer.PlayerData.SidekickInfo[sidekick.Serial];
        return $"<b>{HistoryTitle}</b>\n{Row(Victories, info.Victories)}\n{Row(Defeats, info.Defeats)}\n"
            + $"{Row(Endless, info.EndlessGames)}\n{Row(LastUse, info.GamesSinceLastUse)}";
    }

    public static string Lines(SidekickData sidekick)
    {
        // Takes the variants for the language current at the time of the call, so the text has to
        // be built again after a language change.
        var lines = sidekick.FailedAttemptMessages.ToPool().Variants(TextTranslator.Language);
        return $"<b>{LinesTitle}</b>\n" + string.Join("\n", lines.Select(l => $"<i>« {l} »</i>"));
    }

    /// <summary>
    /// A label reading Defeats with a value of 3 gives "Defeats: 3", the number in bold.
    /// </summary>
    static string Row(TranslatableText label, int value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: <b>{1}</b>", label, value);
}
