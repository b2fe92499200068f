/*
 * Builds the node tree of the main menu and wires its keys, section by section from top to bottom.
 * The SceneNavigationManager and MainMenuManager components are made first because the keys bind
 * their methods as handlers. Each section's builder returns the pieces that change at run time,
 * and Build gathers them in a MainMenuParts for menu.Init. MainMenuManager.Start then fills in the
 * team, amounts, version, badges and language icon, so Init has to come before Start runs.
 * Positions are measured from the top centre of a 1080 wide layout, with negative y going down.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Services;
using UI;
using UI.Navigation;
using Utils;

namespace Menu;

/// <summary>
/// The "Main Menu" scene: the top bar (settings, money, research, language), the title and version,
/// the sidekick team card, the play, levels and endless keys, the row of screen keys, and the two
/// sliding panels for the settings and the team selection.
/// </summary>
public static class MainMenuScene
{
    const float Width = 1080f;
    /// <summary>
    /// Item computes its icon and text insets from ItemKey, and the endless key does so from
    /// WideKey; these sizes can change without touching that arithmetic, but the fixed positions
    /// around them do not follow.
    /// </summary>
    static readonly Vector2 RoundKey = new(140, 140);
    static readonly Vector2 ItemKey = new(300, 110);
    static readonly Vector2 WideKey = new(760, 150);
    static readonly Vector2 ScreenKey = new(150, 150);

    public static void Build(Node root)
    {
        Kit.Backdrop(root);
        var navigation = new Node("Navigation", root).AddComponent<SceneNavigationManager>();
        var menu = new Node("Main Menu", root).AddComponent<MainMenuManager>();

        var (money, research, language) = BuildTopBar(root, menu);
        var version = BuildTitle(root);
        var team = BuildTeam(root, menu);
        var keys = BuildKeys(root, navigation);
        var (achievements, profile, discord) = BuildScreenKeys(root, menu, navigation);

        // The panels are added to the root after the rest of the menu they have to cover. They are
        // empty here: MainMenuManager.BindPanels builds their contents and then moves them above
        // the screen.
        var parameters = Canvas(root, "Parameters Canvas");
        var sidekicks = Canvas(root, "Sidekick Canvas");
        menu.Init(new MainMenuParts(keys.History, team, keys.Current, version, keys.Record, keys.RecordText, language, keys.Endless,
            achievements, profile, discord, money, research, parameters, sidekicks));
        // The quit handler does nothing while a dialog is already open under the scene root, so
        // repeated presses do not pile up questions.
        FocusScreens.Scope(root, menu.AskToQuit, keys.Play.Button);
    }

    /// <summary>A full-screen sliding panel over a dimmed screen.</summary>
    static Node Canvas(Node root, string name)
    {
        // The dimming image belongs to the panel itself, so it slides in and out with it.
        var canvas = new Node(name, root).Stretch();
        var dim = canvas.AddComponent<Image>();
        dim.Color = Palette.Dim.WithAlpha(0.75f);
        return canvas;
    }

    /// <summary>
    /// The pivot is the middle, so y is the node's centre and not its top: the team card at -740
    /// with height 400 reaches from -540 to -940.
    /// </summary>
    static Node At(Node parent, string name, Vector2 size, float y, float x = 0f)
    {
        var node = new Node(name, parent).Place(new Vector2(0.5f, 1f), size, new Vector2(x, y));
        node.Pivot = new Vector2(0.5f, 0.5f);
        return node;
    }

    /// <summary>
    /// Places the key by its centre, like At. Keys that go into a layout group pass 0 for y, since
    /// the group sets their position.
    /// </summary>
    static BadgedButton Badged(Node parent, string name, Vector2 size, Color color, float y, float x = 0f, float fontSize = 48f)
    {
        var key = BadgedButton.Build(name, size, parent, fontSize);
        key.Node.Place(new Vector2(0.5f, 1f), size, new Vector2(x, y));
        key.Node.Pivot = new Vector2(0.5f, 0.5f);
        key.BadgedImage.Color = color;
        return key;
    }

    /// <summary>
    /// The four numbers are insets from the key's edges, not a size: 28 on every side of a 140 key
    /// leaves an icon of 84 by 84.
    /// </summary>
    static void ShowIcon(BadgedButton key, Sprite sprite, float left, float bottom, float right, float top)
    {
        key.Icon.Sprite = sprite;
        key.Icon.Node.Stretch(left, bottom, right, top);
        key.Icon.Node.SetActive(true);
    }

    static (BadgedButton Money, BadgedButton Research, BadgedButton Language) BuildTopBar(Node root, MainMenuManager menu)
    {
        const float y = -110f;
        // The round keys have their centres 110 from the screen's sides, so they cover -500 to
        // -360 and 360 to 500. Money spans -300 to 0 and research 0 to 300, which leaves 60 on
        // each side.
        var settings = Badged(root, "Settings Button", RoundKey, Palette.Violet, y, -Width / 2 + 110);
        ShowIcon(settings, Kit.Art("settings"), 28, 28, 28, 28);
        settings.AddBehavior(menu.ShowParameters);

        var money = Item(root, "Money", Kit.Art("star"), Palette.Gold, y, -150);
        var research = Item(root, "Research", Kit.Icon("Mana"), Palette.Research, y, 150);

        // No handler is bound here: MainMenuManager.Start sets the sprite to the current
        // language's icon and adds the toggle. The presses on money and research are added there
        // too.
        var language = Badged(root, "Language Button", RoundKey, Palette.CardDark, y, Width / 2 - 110);
        ShowIcon(language, Kit.Art("circle"), 14, 14, 14, 14);
        return (money, research, language);
    }

    /// <summary>A capsule with an item's picture and amount, and its "+" badge.</summary>
    static BadgedButton Item(Node root, string name, Sprite icon, Color tint, float y, float x)
    {
        var item = Badged(root, name + " Button", ItemKey, Palette.CardDark, y, x, 46f);
        // A radius of half the height, 55 of 110, rounds the ends into full half circles.
        item.BadgedImage.CornerRadius = ItemKey.Y / 2f;
        // The right inset of 300 - 110 + 14 = 204 leaves the icon 82 wide, the same as its height
        // of 110 - 28, so it stays square at the left end. The text begins at 100, just past the
        // icon's edge at 96.
        ShowIcon(item, icon, 14, 14, ItemKey.X - ItemKey.Y + 14, 14);
        item.Icon.Color = tint;
        item.Text.Node.Stretch(ItemKey.Y - 10, 8, 44, 8);
        item.Text.Alignment = TextAlignment.Center;
        Kit.ShrinkToFit(item.Text);
        item.BadgeSize = 52f;
        item.UpdateBadgeColor(Palette.Mint);
        return item;
    }

    static Text BuildTitle(Node root)
    {
        var title = At(root, "Title", new Vector2(1000, 230), -340);
        // The title is written twice: this text on the node itself and the "Front" child. Insets
        // of 14 below and -14 above keep the child's height but lift it by 14, which gives the
        // letters depth. LayeredText is added once both exist.
        var back = title.AddComponent<Text>();
        back.FontSize = 180f;
        back.Bold = true;
        back.Alignment = TextAlignment.Center;
        Kit.Label(title, "Front", 180f, TextAlignment.Center, Color.White, bold: true).Node.Stretch(0, 14, 0, -14);
        var layered = title.AddComponent<LayeredText>();
        layered.SetText("PILLFALL");
        layered.SetColors(Palette.Gold, Palette.TitlePlum);

        var version = Kit.Label(At(root, "Version", new Vector2(600, 60), -470), "Text", 36f, TextAlignment.Center, Palette.Muted);
        // Start replaces the letters XX with the version number, so they must stay in this text
        // exactly as they are.
        version.Value = "v XX";
        return version;
    }

    /// <summary>The team card; answers the zone of its seats.</summary>
    static Node BuildTeam(Node root, MainMenuManager menu)
    {
        var card = At(root, "Team Card", new Vector2(860, 400), -740);
        var image = Kit.Panel(card, Palette.Card, 48f);
        Kit.Shadow(card);
        var button = card.AddComponent<Button>();
        // The whole card is one button. The seat discs are left out of pointer hits so that they
        // do not catch the press meant for it.
        button.TargetGraphic = image;
        button.OnClick.AddListener(menu.ShowSidekickMenu);

        var heading = Kit.Label(card, "Heading", 46f, TextAlignment.Center, Palette.Muted, bold: true);
        heading.Node.Place(new Vector2(0.5f, 1f), new Vector2(800, 80), new Vector2(0, -30));
        heading.Node.Pivot = new Vector2(0.5f, 1f);
        // The capitals are made by a function given to Bind, so the texts of both languages can be
        // written normally.
        EngineTextField.Bind(heading, new TranslatableText("Your sidekicks", "Tes sidekicks"), s => s.ToUpperInvariant());

        var zone = new Node("Placeholder Zone", card).Place(new Vector2(0.5f, 0f), new Vector2(700, 250), new Vector2(0, 36));
        zone.Pivot = new Vector2(0.5f, 0f);
        // The order of the seats matters: the manager collects the placeholders under this zone
        // and shows team member i in slot i. The seats are centred at 140 and 560 of the 700
        // width, which leaves 190 between them for the plus sign.
        for (var i = 0; i < 2; i++)
        {
            var seat = new Node($"Seat {i}", zone).Place(new Vector2(i == 0 ? 0.2f : 0.8f, 0.5f), new Vector2(230, 230));
            var disc = seat.AddComponent<Image>();
            disc.Sprite = Kit.Art("circle");
            disc.Color = Palette.MenuDisc;
            disc.RaycastTarget = false;
            var slot = new Node("Slot", seat).Stretch();
            slot.AddComponent<SidekickPlaceholder>();
        }
        var plus = Kit.Label(zone, "And", 70f, TextAlignment.Center, Palette.Muted, bold: true);
        plus.Value = "+";
        return zone;
    }

    /// <summary>
    /// Carries the keys' pieces back to Build. Play is used there only for the focus scope; the
    /// rest go into MainMenuParts.
    /// </summary>
    sealed record ModeKeys(Text Current, Node History, BadgedButton Endless, Node Record, Text RecordText, BadgedButton Play);

    static ModeKeys BuildKeys(Node root, SceneNavigationManager navigation)
    {
        var play = Badged(root, "Play Button", new Vector2(760, 210), Palette.Mint, -1080, 0, 96f);
        play.BadgedImage.CornerRadius = 70f;
        // The right inset of 250 keeps the word clear of the level seal, which covers 30 to 200
        // from the key's right edge.
        play.Text.Node.Stretch(40, 10, 250, 10);
        EngineTextField.Bind(play.Text, new TranslatableText("PLAY", "JOUER"));
        play.AddBehavior(SceneNavigationManager.Play);
        Kit.Shadow(play.Node);
        // The current level sits in a round seal on the key's right.
        var seal = new Node("Level Seal", play.BadgedImage.Node).Place(new Vector2(1f, 0.5f), new Vector2(170, 170), new Vector2(-115, 0));
        var sealImage = seal.AddComponent<Image>();
        sealImage.Sprite = Kit.Art("circle");
        sealImage.Color = Palette.Seal;
        sealImage.RaycastTarget = false;
        var word = Kit.Label(seal, "Level Word", 28f, TextAlignment.Center, Palette.SealText, bold: true);
        word.Node.Stretch(0, 100, 0, 22);
        EngineTextField.Bind(word, new TranslatableText("LEVEL", "NIVEAU"));
        // Left without text here; Start writes the current level, or "tuto" for level 0. Shrinking
        // keeps longer values inside the seal.
        var current = Kit.Label(seal, "Current", 64f, TextAlignment.Center, Color.White, bold: true);
        current.Node.Stretch(8, 22, 8, 58);
        Kit.ShrinkToFit(current);

        // The level list and endless keys stack under the play key; a first profile has no level list, and endless moves up.
        const float stackTop = -1215f, stackHeight = 2 * 150f + 30f;
        // The play key ends at -1080 - 105 = -1185, so the stack starts 30 below it. Its height of
        // 330 is two wide keys and one gap, and half of that is taken off because At wants the
        // centre, here -1380.
        var stack = At(root, "Mode Keys", new Vector2(WideKey.X, stackHeight), stackTop - stackHeight / 2);
        var column = stack.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30f;
        var levels = Badged(stack, "Levels Button", WideKey, Palette.Sky, 0, 0, 56f);
        EngineTextField.Bind(levels.Text, new TranslatableText("Missions", "Missions"));
        levels.AddBehavior(() => navigation.LevelMenu(false));

        var endless = Badged(stack, "Endless Button", WideKey, Palette.Coral, 0, 0, 56f);
        EngineTextField.Bind(endless.Text, new TranslatableText("Endless", "Arcade"));
        ShowIcon(endless, Kit.Icon("Germ Dead"), 30, 30, WideKey.X - WideKey.Y + 30, 30);
        endless.Text.Node.Stretch(WideKey.Y, 8, 190, 8);
        // Bound whether or not endless is unlocked. The manager only fades a locked key and hides
        // its record, so a press on it still arrives at this call.
        endless.AddBehavior(SceneNavigationManager.TryLaunchingEndless);

        // Hangs from the key's image and covers 15 to 185 from its right edge; the key's text
        // stops at 190 to make room. The manager hides this whole node while endless is locked.
        var record = new Node("Endless High Score", endless.BadgedImage.Node).Place(new Vector2(1f, 0.5f), new Vector2(170, 96), new Vector2(-100, 0));
        var recordBack = Kit.Panel(record, Color.Black.WithAlpha(0.22f), 48f, PanelLook.Plain);
        recordBack.RaycastTarget = false;
        Kit.Picture(record, "Trophy", Kit.Art("trophy"), Palette.Gold).Node.Place(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(44, 0));
        var score = Kit.Label(record, "Score", 38f, TextAlignment.Left, Color.White, bold: true);
        score.Node.Stretch(80, 0, 10, 0);
        Kit.ShrinkToFit(score);
        return new ModeKeys(current, levels.Node, endless, record, score, play);
    }

    static (BadgedButton Achievements, BadgedButton Profile, BadgedButton Discord) BuildScreenKeys(Node root, MainMenuManager menu, SceneNavigationManager navigation)
    {
        // The step exceeds the key width of 150 by 22 and the caption width of 168 by 4, so
        // neither can grow much before neighbours touch.
        const float y = -1720f, step = 172f;
        (string Name, Sprite Icon, Color Color, TranslatableText Caption, Action Press)[] keys =
        [
            ("Achievements Button", Kit.Icon("Trophy"), Palette.Gold, new("Trophies", "Trophées"), navigation.AchievementMenu),
            ("Profile Button", Kit.Icon("Germ"), Palette.Mint, new("Stats", "Stats"), navigation.ProfileMenu),
            ("News Button", Kit.Icon("Full Star"), Palette.Sky, new("News", "Nouveautés"), menu.ShowUpdateLog),
            ("Discord Button", Kit.Art("bubble"), Palette.Violet, new("Discord", "Discord"), navigation.GoToDiscord),
            ("Website Button", Kit.Art("home"), Palette.Coral, new("Website", "Site"), navigation.GoToWebsite),
            ("Create Button", Kit.Icon("Pill"), Palette.Mint, new("Create", "Créer"), () => SceneNavigationManager.LoadScene(SceneLabel.LevelEditor, false)),
        ];
        var buttons = new List<BadgedButton>();
        for (var i = 0; i < keys.Length; i++)
        {
            var (name, icon, color, caption, press) = keys[i];
            // Centres the row for any number of keys: with six, i - 2.5 gives -430, -258, -86, 86,
            // 258 and 430. At 150 wide the outer keys end at 505, inside the half width of 540.
            var x = (i - (keys.Length - 1) / 2f) * step;
            var key = Badged(root, name, ScreenKey, Palette.CardDark, y, x);
            ShowIcon(key, icon, 30, 30, 30, 30);
            key.Icon.Color = color;
            key.AddBehavior(press);
            var label = Kit.ShrinkToFit(Kit.Label(At(root, name + " Caption", new Vector2(168, 50), y - 110, x), "Text", 30f, TextAlignment.Center, Palette.Muted, bold: true));
            EngineTextField.Bind(label, caption);
            buttons.Add(key);
        }
        // These indexes follow the order of the array above: 0 achievements, 1 profile, 3 Discord.
        // Inserting or moving an entry means changing them, or the manager puts its badges on the
        // wrong keys.
        return (buttons[0], buttons[1], buttons[3]);
    }
}
