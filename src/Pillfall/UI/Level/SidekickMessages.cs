/*
 * Holds the stock lines that SidekickPanelController uses as its default message pools and shows
 * through SpeechBubbleController, which turns a pool into one line of text. Each pool is an array
 * of languages, English first and French second, and a new pool has to keep that order. The
 * controller picks the pool: refused presses move from NotReady to Upset to LastStraw, and a press
 * during paralysis uses Paralyzed.
 */
using Utils;

namespace UI.Level;

/// <summary>What a sidekick says when the player presses its panel at the wrong moment.</summary>
public static class SidekickMessages
{
    /// <summary>
    /// The lists are not paired line by line: English has 7 entries and French 12, so a line can be
    /// added to one language alone.
    /// </summary>
    public static readonly TranslatableTextPool NotReady = new(new[]
    {
        new[] { "Not ready yet !", "Not enough mana !", "Need more mana !", "Still not ready !", "Not now !", "Give me more mana !", "Got some spare mana ?" },
        new[]
        {
            "Pas assez de mana !", "Pas encore !", "Je manque de mana !", "J'ai besoin de mana là !", "Donne de la mana !",
            "Pas assez d'énergie !", "Attends que je sois prêt", "Apporte la mana déjà", "Besoin de mana...", "Pas maintenant !",
            "Pas tout de suite !", "Je suis pas prêt !",
        },
    });

    /// <summary>A paralysed sidekick mumbles, in italics.</summary>
    public static readonly TranslatableTextPool Paralyzed = new(new[]
    {
        Italic("can't.... move........", "£@$#/€*%?µ¤", "fulhguksdtucmv", ">_<", "o_O", "i-", "...", "* toot *", "* drools *",
            "> [Unavailable] <", "pls leave a message after the tone"),
        Italic("peux..   plus.... bouger...", "hkehrzlajklazdj", "£@$#/€*%?µ¤", ">_<", "o_O", "j-", "OUILLE LA CRAMPE", "...",
            "* prout *", "> [Indisponible] <", "* bave *", "laissez un message après le bip sonore"),
    });

    /// <summary>
    /// Used once the refused presses are counted as upset, in place of NotReady.
    /// </summary>
    public static readonly TranslatableTextPool Upset = new(new[]
    {
        new[]
        {
            "stop.", "stop it. NOW", "please stop", "STOP IT", "it's super annoying", "can you stop ?", "...", "-_-", "man STOP THIS",
            "one more click...", "it wont do anything", "that's not how it works.", "no, seriously, stop", "how many times will you-",
            "still useless", "Seen : 13:47 AM",
        },
        new[]
        {
            "bon.", "arrête.", "arrête ça.", "t'es relou là.", "stop.", "mais arrête !", "mais je te dis que-", "arrête ça".ToUpperInvariant(),
            "mais ça suffit !", "tu vas arrêter ???", "mais STOP", "TU VAS COMPRENDRE QUAND", "oh je vais me le faire", "il suffit !!",
            "arrête. maintenant.", "-_-", "...", "nan mais ça sert à rien", "arrête de forcer !", "c'est très énervant.", "ça chatouille euh",
            "nan vraiment arrête", "Vu : 16h57",
        },
    });

    /// <summary>
    /// One line per language, shown just after the controller has emptied the sidekick's gauge.
    /// </summary>
    public static readonly TranslatableTextPool LastStraw = new(new[] { new[] { "aight. i'm done" }, new[] { "allez t'as gagné." } });

    /// <summary>
    /// Wraps each line in italic tags and returns a new array, so the entries above stay free of
    /// markup.
    /// </summary>
    static string[] Italic(params string[] lines) => [.. lines.Select(l => $"<i>{l}</i>")];
}
