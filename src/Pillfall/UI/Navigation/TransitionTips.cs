/*
 * Supplies the wording shown while a level loads, as a fixed list of texts that each pair an
 * English and a French version. TransitionScreenManager reads the list through its tips property.
 * When a level load is accepted, PrepareLevelLook draws one entry, has TextTranslator turn it into
 * a single string and puts that in the tip text before the doors start to close. The words fade in
 * only once the doors are shut, and loads of other scenes draw no tip.
 */
using Utils;

namespace UI.Navigation;

/// <summary>The gameplay tips of the loading screen; one is drawn at random for every level load.</summary>
public static class TransitionTips
{
    /// <summary>
    /// Built once, when the class is first initialised, and the same list is returned on every
    /// read. Each entry takes the English text first and the French second, so swapping them would
    /// put the words under the wrong language. Keep at least one entry: PrepareLevelLook draws from
    /// this list without checking its count, as it does for the sidekick team. Entries can be added
    /// without touching other code, but a long one must still fit the tip card, whose words are set
    /// at size 54 inside a 900 by 700 panel.
    /// </summary>
    public static IReadOnlyList<TranslatableText> All { get; } =
    [
        new("Enjoying the game ?", "Pas trop dur ?"),
        new("Try killing viruses first. They can easily make you lose control of a game.",
            "Essaie de détruire les virus en premier. Un peu d'innatention et ça peut très vite partir en sucette."),
        new("Don't forget to use that HOLD feature !", "N'oublie pas d'utiliser le HOLD de temps en temps !"),
        new("The choice of sidekicks and their synergy can be decisive for some levels.",
            "Le choix des sidekicks peut être primordial pour réussir certains niveaux."),
        new("We've seen lines and columns, but have you tried matching a 3x3 square ?",
            "On a vu les lignes, les colonnes, mais as-tu déjà essayé de faire un carré 3x3 ?"),
        new("Struggling ? Consider farming mana and let your sidekicks give you a hand.",
            "En galère ? N'oublie pas que tes sidekicks peuvent te donner un coup de main !"),
        new("The bigger the matches, the greater damage is inflicted to matched germs.",
            "Plus les matchs sont gros, plus ils font de dégâts aux microbes !"),
        new("Putting explosive pills near SPIKES is an excelelnt way to trap them !",
            "Placer des pilules explosives près de SPIKES est un excellent moyen de les piéger !"),
        new("Playing on random is a great way to discover sidekick abilities.",
            "Jouer avec un sidekick RANDOM est un bon moyen de découvrir les mécaniques de tes sidekicks."),
        new("Did you know you could actually swipe down ? Check the parameters !",
            "Tu peux jouer avec un tas de paramètres dans le menu Pause. Jette un oeil !"),
        new("Consider updating your team from time to time !",
            "N'oublie pas que tu peux changer de sidekicks entre les parties !"),
        new("btw thanks to you for playing my game. means a lot to me.",
            "D'ailleurs merci à toi de jouer au jeu. Ça me touche."),
        new("Don't worry, your data is saved during these loading frames !",
            "Sache que ta progression est sauvegardée à chaque chargement !"),
        new("Did you notice that germs release more mana on destruction than pills ?",
            "Les microbes détruits rapportent plus de points, mais aussi plus de mana que les pilules."),
        new("BLOCKS release a huge amount of mana on destruction.",
            "Quand ils sont détruits, les BLOCKS libèrent pas mal de mana."),
        new("VIRUSES are hard to handle, but realease a rewarding amount of mana.",
            "Les VIRUS sont durs à éliminer, mais en terme de mana, ils régalent."),
        new("For passive sidekicks, mana decreases cooldown by one turn.",
            "Pour les sidekicks passifs, la mana réduit le cooldown d'un tour."),
        new("Don't hesitate to check the discord for some exclusive news, givaways and other fun stuff !",
            "N'hésite pas à aller check le discord du jeu pour avoir accès à du contenu exclusif, des cadeaux, des infos croustillantes, et puis on s'amuse bien quoi"),
    ];
}
