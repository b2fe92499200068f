/*
 * Holds the interface texts as pairs, English first and French second. Fixed captions are bound to
 * labels with EngineTextField.Bind, while texts with placeholders go through Format, which fills
 * in the values and returns a plain string. Both halves of a pair must use the same placeholders,
 * since callers pass the same values whatever the language.
 */
using Utils;

namespace Editor.Scene;

/// <summary>Every text of the editor and of "My levels", in both languages.</summary>
public static class EditorTexts
{
    public static readonly TranslatableText Title = new("Create", "Créer");
    /// <summary>
    /// Becomes real level data: the controller writes it into a draft without a title, so the level
    /// keeps the wording of that moment.
    /// </summary>
    public static readonly TranslatableText Untitled = new("My level", "Mon niveau");
    public static readonly TranslatableText Size = new("Size", "Taille");
    public static readonly TranslatableText Width = new("Width", "Largeur");
    public static readonly TranslatableText Height = new("Height", "Hauteur");
    public static readonly TranslatableText Speed = new("Speed", "Vitesse");
    public static readonly TranslatableText SpeedStep = new("Speed-up", "Accélération");
    public static readonly TranslatableText Undo = new("Undo", "Annuler");
    public static readonly TranslatableText Redo = new("Redo", "Rétablir");
    public static readonly TranslatableText Clear = new("Clear", "Vider");
    public static readonly TranslatableText Mirror = new("Mirror", "Miroir");
    public static readonly TranslatableText TestPlay = new("Test", "Tester");
    public static readonly TranslatableText Save = new("Save", "Sauver");
    public static readonly TranslatableText Bot = new("Bot", "Robot");
    /// <summary>
    /// Label of the palette key for ColorSerial.Random; the other colour keys show their number.
    /// </summary>
    public static readonly TranslatableText Random = new("Any", "Hasard");
    public static readonly TranslatableText Health = new("Health", "Vie");
    public static readonly TranslatableText Colour = new("Colour", "Couleur");
    public static readonly TranslatableText Verified = new("✓ Verified", "✓ Vérifié");
    public static readonly TranslatableText NotVerified = new("Not verified: clear it in a test", "Non vérifié : gagne-le en test");
    public static readonly TranslatableText Saved = new("Saved as {0}", "Enregistré sous {0}");
    /// <summary>
    /// Shown by Save when EditorSession.Folder is null, that is when the data directory is not a
    /// rooted path.
    /// </summary>
    public static readonly TranslatableText NoFolder = new("This game keeps no files: nothing saved", "Ce jeu ne garde aucun fichier : rien n'est enregistré");
    public static readonly TranslatableText SaveFailed = new("Could not save: {0}", "Enregistrement impossible : {0}");
    /// <summary>
    /// Answers both the test and the bot key while the draft has no germs; no scene is loaded then.
    /// </summary>
    public static readonly TranslatableText NoGerm = new("Place a germ first", "Place d'abord un germe");
    /// <summary>
    /// {0} is the score, already grouped by Kit, and {1} the pills. The lost and bot texts get the
    /// pills alone, as {0}.
    /// </summary>
    public static readonly TranslatableText TestCleared = new("Cleared in test play: {0} pts, {1} pills", "Gagné en test : {0} pts, {1} pilules");
    public static readonly TranslatableText TestLost = new("Lost in test play after {0} pills", "Perdu en test après {0} pilules");
    public static readonly TranslatableText BotWon = new("The bot won in {0} pills", "Le robot a gagné en {0} pilules");
    public static readonly TranslatableText BotLost = new("The bot lost after {0} pills", "Le robot a perdu après {0} pilules");
    /// <summary>
    /// Names keys handled in LevelEditorController and BoardFocus, so a changed key must be changed
    /// here in both languages too.
    /// </summary>
    public static readonly TranslatableText Help = new(
        "Arrows move · Enter paints · Delete erases · Tab: next germ · Ctrl+Z / Ctrl+Y · T test · B bot · Ctrl+S save · F2 name",
        "Flèches · Entrée peint · Suppr efface · Tab : germe suivant · Ctrl+Z / Ctrl+Y · T test · B robot · Ctrl+S sauver · F2 nom");

    public static readonly TranslatableText MyLevels = new("My levels", "Mes niveaux");
    public static readonly TranslatableText NewLevel = new("New level", "Nouveau niveau");
    public static readonly TranslatableText Edit = new("Edit", "Modifier");
    public static readonly TranslatableText Play = new("Play", "Jouer");
    public static readonly TranslatableText Damaged = new("Cannot be played: {0}", "Injouable : {0}");
    public static readonly TranslatableText Empty = new(
        "No level yet. Make one with Create, or drop level files into {0}",
        "Aucun niveau. Crée-en un, ou dépose des fichiers de niveau dans {0}");
    /// <summary>
    /// Added after the title in the editor's title line, only when the author is not empty.
    /// </summary>
    public static readonly TranslatableText By = new("by {0}", "par {0}");
    public static readonly TranslatableText Unverified = new("not verified", "non vérifié");
    public static readonly TranslatableText Best = new("Best: {0}", "Record : {0}");

    /// <summary>
    /// Fills placeholders by position: BotWon with 12 gives "The bot won in 12 pills". A
    /// placeholder without a matching value makes string.Format throw a FormatException.
    /// </summary>
    public static string Format(TranslatableText text, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text.ToString(), values);
}
