using Engine;
using Level.Germs;

namespace UI;

/// <summary>
/// Every colour of the game's interface, one name each: backgrounds, panels, texts, accents, the
/// HUD's own shades and the few a single screen owns. Screens take their colours from here (an alpha
/// variant through <see cref="Color.WithAlpha"/>), never from numbers of their own; white and black
/// with an alpha are <see cref="Color.White"/> and <see cref="Color.Black"/>. Close shades are kept
/// apart on purpose: each is the colour its screen has always had.
/// </summary>
public static partial class Palette
{
    // ---- backgrounds ----

    /// <summary>The night behind the level's interface.</summary>
    public static readonly Color Night = new(0.05f, 0.07f, 0.16f, 1f);

    /// <summary>The background of the menus and the boot.</summary>
    public static readonly Color Navy = new(0.06f, 0.08f, 0.19f, 1f);

    /// <summary>The soft light from the top of the menu backdrop.</summary>
    public static readonly Color NavyLight = new(0.12f, 0.16f, 0.36f);

    /// <summary>The darkening behind a dialog, the main menu's overlays and the tutorial (always with an alpha).</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f);

    // ---- panels and cards ----

    /// <summary>The panels of the boot, the dialogs and the update log.</summary>
    public static readonly Color Panel = new(0.13f, 0.16f, 0.32f, 1f);

    /// <summary>The cards and doors a shade lighter than the panels.</summary>
    public static readonly Color Door = new(0.13f, 0.16f, 0.36f, 1f);

    /// <summary>The menus' raised cards.</summary>
    public static readonly Color Card = new(0.2f, 0.25f, 0.52f, 0.96f);

    /// <summary>The menus' sunken cards and plain keys.</summary>
    public static readonly Color CardDark = new(0.09f, 0.11f, 0.25f, 0.96f);

    /// <summary>The settings panel's card.</summary>
    public static readonly Color SettingsCard = new(0.1f, 0.12f, 0.26f, 0.96f);

    /// <summary>The bars and sort key of the team menu.</summary>
    public static readonly Color MenuPanel = new(0.12f, 0.15f, 0.32f, 0.95f);

    /// <summary>The team menu's drop-down list of sort criteria.</summary>
    public static readonly Color ListPanel = new(0.1f, 0.12f, 0.27f, 0.98f);

    /// <summary>The veil behind a sidekick's banner in the team menu.</summary>
    public static readonly Color BannerVeil = new(0.5f, 0.5f, 0.8f, 0.35f);

    /// <summary>The box of a level on the level selection.</summary>
    public static readonly Color LevelBox = new(0.17f, 0.21f, 0.44f, 1f);

    /// <summary>The sunken frame of a level's miniature (level selection and the editor's scenes).</summary>
    public static readonly Color Inset = new(0.05f, 0.07f, 0.17f, 0.85f);

    /// <summary>The deep wells of the team menu, the sidekick panels and the tip card (always with an alpha).</summary>
    public static readonly Color Well = new(0.05f, 0.06f, 0.15f);

    /// <summary>The team menu's key that draws a random sidekick.</summary>
    public static readonly Color RandomKey = new(0.3f, 0.36f, 0.7f, 1f);

    /// <summary>An empty place of the team.</summary>
    public static readonly Color TeamPlace = new(0.1f, 0.12f, 0.35f, 1f);

    /// <summary>The disc behind a main-menu item's icon.</summary>
    public static readonly Color MenuDisc = new(0.06f, 0.08f, 0.2f, 0.8f);

    /// <summary>The disc behind a trophy's medal.</summary>
    public static readonly Color MedalDisc = new(0.08f, 0.1f, 0.24f, 0.35f);

    /// <summary>The disc behind the achievement pop-up's picture.</summary>
    public static readonly Color PopupDisc = new(0.1f, 0.12f, 0.25f, 1f);

    /// <summary>The cancel button of a dialog.</summary>
    public static readonly Color Cancel = new(0.42f, 0.46f, 0.6f, 1f);

    /// <summary>A level box that cannot be chosen yet.</summary>
    public static readonly Color Disabled = new(0.7f, 0.7f, 0.75f, 0.75f);

    // ---- locked and unlocked trophies ----

    /// <summary>A locked trophy's card.</summary>
    public static readonly Color LockedCard = new(0.5f, 0.56f, 0.76f, 1f);

    /// <summary>A locked trophy's medal.</summary>
    public static readonly Color LockedMedal = new(0.22f, 0.25f, 0.4f, 1f);

    /// <summary>The achievement pop-up's panel while the trophy is locked.</summary>
    public static readonly Color PopupPanel = new(0.62f, 0.65f, 0.76f, 1f);

    /// <summary>The achievement pop-up's picture while the trophy is locked.</summary>
    public static readonly Color PopupLockedPicture = new(0.55f, 0.58f, 0.7f, 1f);

    /// <summary>A sidekick the player has not unlocked.</summary>
    public static readonly Color LockedAvatar = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>The top of an unlocked trophy's gradient.</summary>
    public static readonly Color TrophyTop = new(1f, 0.9f, 0.45f);

    /// <summary>The bottom of an unlocked trophy's gradient.</summary>
    public static readonly Color TrophyBottom = new(1f, 0.64f, 0.32f);

    // ---- texts ----

    /// <summary>Quiet texts over the panels.</summary>
    public static readonly Color Soft = new(0.72f, 0.78f, 1f, 1f);

    /// <summary>Captions and secondary texts of the menus.</summary>
    public static readonly Color Muted = new(0.62f, 0.67f, 0.85f);

    /// <summary>The lines of the update log.</summary>
    public static readonly Color Snow = new(0.92f, 0.94f, 1f);

    /// <summary>A sidekick's description in the HUD.</summary>
    public static readonly Color Frost = new(0.9f, 0.92f, 1f, 1f);

    /// <summary>Deep navy for texts on light colours (the pop-up's title, texts that would vanish on white).</summary>
    public static readonly Color Ink = new(0.12f, 0.15f, 0.36f, 1f);

    /// <summary>A trophy's title.</summary>
    public static readonly Color TitleInk = new(0.08f, 0.1f, 0.26f);

    /// <summary>A trophy's description.</summary>
    public static readonly Color TextInk = new(0.14f, 0.17f, 0.36f);

    /// <summary>The achievement pop-up's description.</summary>
    public static readonly Color PopupInk = new(0.25f, 0.28f, 0.46f, 1f);

    /// <summary>The initial standing in for a missing class icon.</summary>
    public static readonly Color IconInk = new(0.08f, 0.1f, 0.2f);

    /// <summary>The rank written on a podium step.</summary>
    public static readonly Color PodiumInk = new(0.1f, 0.12f, 0.28f);

    /// <summary>The coloured copy behind the HUD's big titles and the countdown.</summary>
    public static readonly Color TitleShadow = new(0.1f, 0.12f, 0.35f, 1f);

    /// <summary>The copy behind the main menu's title.</summary>
    public static readonly Color TitlePlum = new(0.55f, 0.25f, 0.55f);

    /// <summary>The text of the new-high-score badge.</summary>
    public static readonly Color HighScoreInk = new(0.25f, 0.12f, 0.02f, 1f);

    // ---- accents ----

    /// <summary>Titles and highlights.</summary>
    public static readonly Color Gold = new(1f, 0.84f, 0.32f, 1f);

    /// <summary>The update log's headings and the counts in a sidekick's description in the menus.</summary>
    public static readonly Color Amber = new(1f, 0.82f, 0.3f);

    /// <summary>The settings' accent in a level.</summary>
    public static readonly Color Saffron = new(1f, 0.82f, 0.23f);

    /// <summary>The team menu's accent.</summary>
    public static readonly Color Marigold = new(1f, 0.78f, 0.25f, 1f);

    /// <summary>The new-high-score badge.</summary>
    public static readonly Color HighScoreBadge = new(1f, 0.78f, 0.2f, 1f);

    /// <summary>A sidekick's stars in the team menu.</summary>
    public static readonly Color Star = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>The keys and buttons of the menus, and a badged button's own colour.</summary>
    public static readonly Color Sky = new(0.25f, 0.62f, 0.95f);

    /// <summary>The research item of the main menu.</summary>
    public static readonly Color Research = new(0.45f, 0.85f, 1f);

    public static readonly Color Mint = new(0.3f, 0.85f, 0.62f);
    public static readonly Color Coral = new(1f, 0.45f, 0.45f);
    public static readonly Color Violet = new(0.6f, 0.45f, 0.95f);

    /// <summary>The team menu's confirm key.</summary>
    public static readonly Color Confirm = new(0.3f, 0.82f, 0.45f, 1f);

    /// <summary>A badge's count.</summary>
    public static readonly Color Badge = new(1f, 0f, 0.35f, 1f);

    /// <summary>The damage in a sidekick's description in the menus.</summary>
    public static readonly Color Damage = new(1f, 0.45f, 0.4f);

    /// <summary>The button that closes the tutorial.</summary>
    public static readonly Color TutorialDone = new(0.2f, 0.82f, 0.5f, 1f);

    /// <summary>The team count when nobody is chosen.</summary>
    public static readonly Color EmptyCount = new(1f, 0.5f, 0.4f);

    /// <summary>A tutorial level on the level selection.</summary>
    public static readonly Color TutorialLevel = new(0.3f, 0.75f, 0.55f, 0.5f);

    /// <summary>The key colour of an achievement's highlighted words.</summary>
    public static readonly Color YellowKey = new(0.85f, 0.9f, 0.3f, 1f);

    /// <summary>A scene that failed to load.</summary>
    public static readonly Color Error = new(0.9f, 0.1f, 0.4f, 1f);

    /// <summary>The main menu's seal of the player's level, and its word.</summary>
    public static readonly Color Seal = new(0.05f, 0.3f, 0.24f, 0.55f);
    public static readonly Color SealText = new(0.8f, 1f, 0.9f);

    /// <summary>The podium's second and third steps (the first is gold).</summary>
    public static readonly Color Silver = new(0.72f, 0.76f, 0.88f);
    public static readonly Color Bronze = new(0.85f, 0.55f, 0.35f);

    // ---- settings ----

    public static readonly Color SwitchOn = new(0.3f, 0.85f, 0.55f, 1f);
    public static readonly Color SliderFill = new(0.3f, 0.7f, 1f, 1f);

    /// <summary>The tag of a setting still being tried out.</summary>
    public static readonly Color Beta = new(1f, 0.55f, 0.2f, 1f);

    /// <summary>The controls page: a key slot waiting for its key, and a key another action already has.</summary>
    public static readonly Color KeyListening = Gold;
    public static readonly Color KeyConflict = new(0.95f, 0.32f, 0.32f, 1f);

    // ---- the HUD ----

    /// <summary>The HUD's keys (pause, home) and a slide without its picture.</summary>
    public static readonly Color HudNavyLight = new(0.12f, 0.16f, 0.34f, 1f);

    public static readonly Color HudPanel = new(0.11f, 0.14f, 0.3f, 0.92f);

    /// <summary>The rim drawn under a HUD panel where the kit has no panel picture.</summary>
    public static readonly Color HudPanelRim = new(0.3f, 0.37f, 0.68f, 1f);

    public static readonly Color HudInset = new(0.04f, 0.05f, 0.13f, 0.85f);

    /// <summary>The card of a sidekick's panel.</summary>
    public static readonly Color SidekickCard = new(0.22f, 0.25f, 0.42f, 1f);

    /// <summary>An empty place in a sidekick's panel.</summary>
    public static readonly Color Blank = new(0.85f, 0.85f, 1f, 0.1f);

    /// <summary>The bubbles of light behind the level (always with an alpha).</summary>
    public static readonly Color Bubble = new(0.6f, 0.75f, 1f);

    /// <summary>The germ counter's icon.</summary>
    public static readonly Color GermCounter = new(0.45f, 0.95f, 0.55f, 1f);

    /// <summary>The speed flames, slowest first, and the unlit flame behind them.</summary>
    public static readonly Color FlameLow = new(1f, 0.8f, 0.25f, 1f);
    public static readonly Color FlameMid = new(1f, 0.52f, 0.18f, 1f);
    public static readonly Color FlameHigh = new(1f, 0.25f, 0.3f, 1f);
    public static readonly Color FlameUnlit = new(0.2f, 0.24f, 0.45f, 1f);

    /// <summary>The damage and the counts in a sidekick's description in the level.</summary>
    public static readonly Color HudDamage = new(1f, 0.5f, 0.4f);
    public static readonly Color HudCount = new(1f, 0.86f, 0.35f);

    /// <summary>The combo and kill-streak hints beside the board.</summary>
    public static readonly Color ComboHint = new(0.25f, 0.7f, 1f, 1f);
    public static readonly Color KillStreakHint = new(1f, 0.36f, 0.42f, 1f);

    /// <summary>The level's background colour is pulled towards this.</summary>
    public static readonly Color BackgroundTarget = new(0.5f, 0.575f, 0.75f, 1f);

    /// <summary>The flash of a germ attack.</summary>
    public static readonly Color GermFlash = new(0.9f, 0.3f, 0.4f);

    /// <summary>The mark on a sidekick's target.</summary>
    public static readonly Color Target = new(1f, 0.3f, 0.34f, 1f);

    // ---- the transition ----

    public static readonly Color LeftGerm = new(0.95f, 0.3f, 0.38f), RightGerm = new(0.3f, 0.7f, 1f);
    public static readonly Color LeftHalf = new(1f, 0.82f, 0.25f), RightHalf = new(0.45f, 0.9f, 0.5f);

    // ---- the level editor ----

    public static readonly Color TileLight = new(0.14f, 0.18f, 0.38f, 1f);
    public static readonly Color TileDark = new(0.11f, 0.14f, 0.31f, 1f);
    public static readonly Color SpawnTile = new(0.22f, 0.2f, 0.36f, 1f);

    // ---- the gallery of sprites and sounds ----

    public static readonly Color GalleryNavy = new(0.07f, 0.09f, 0.19f);
    public static readonly Color GalleryHeader = new(0.04f, 0.05f, 0.12f);
    public static readonly Color GalleryRow = new(0.12f, 0.15f, 0.29f);
    public static readonly Color GallerySelected = new(0.27f, 0.33f, 0.62f);
    public static readonly Color GalleryMuted = new(0.62f, 0.68f, 0.85f);

    /// <summary>The gallery's line of accented letters and punctuation.</summary>
    public static readonly Color GalleryPunctuation = new(0.55f, 0.9f, 1f);

    /// <summary>A gallery cell whose picture failed to load.</summary>
    public static readonly Color GalleryMissing = new(0.9f, 0.2f, 0.25f, 0.6f);

    /// <summary>The tints the gallery tries the board's pictures in.</summary>
    public static readonly Color[] GalleryTints =
    [
        new(0.94f, 0.24f, 0.30f), new(0.24f, 0.66f, 0.94f), new(1f, 0.82f, 0.23f), new(0.36f, 0.84f, 0.35f), new(0.69f, 0.36f, 0.94f),
    ];

    // ---- germs in the miniatures ----

    /// <summary>The colour each germ kind takes in the miniatures.</summary>
    public static readonly (GermType, Color)[] GermColors =
    [
        (GermType.Basic, new Color(0.55f, 0.85f, 1f)),
        (GermType.Block, new Color(0.7f, 0.74f, 0.86f)),
        (GermType.Spike, new Color(1f, 0.62f, 0.3f)),
        (GermType.Virus, new Color(0.75f, 0.5f, 1f)),
        (GermType.Healer, new Color(0.45f, 0.95f, 0.55f)),
        (GermType.Spoof, new Color(1f, 0.55f, 0.8f)),
        (GermType.Swop, new Color(1f, 0.9f, 0.35f)),
        (GermType.Tox, new Color(0.7f, 1f, 0.3f)),
        (GermType.Kamo, new Color(0.35f, 0.9f, 0.85f)),
        (GermType.Vamp, new Color(1f, 0.3f, 0.4f)),
        (GermType.Radioactivv, new Color(0.85f, 1f, 0.2f)),
        (GermType.Ninjoo, new Color(0.6f, 0.55f, 0.9f)),
    ];
}
