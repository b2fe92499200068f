/*
 * Assembles the node tree of the team-selection panel in code and wires its buttons, leaving what
 * the panel does at run time to the controllers it attaches. Build lays out the areas from the
 * title bar down to the grid, passing the controller of one area into the builder of the next, and
 * ends by handing the shared pieces to the canvas component on the root. The order of these calls
 * matters twice: the grid needs the team and the sort list needs the grid, and later siblings are
 * drawn over earlier ones. Most positions are fixed figures worked out for a panel 1080 wide, so
 * sizes in neighbouring areas depend on one another.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using UI;
using UI.Gauges;
using Utils;

namespace Menu;

/// <summary>
/// Builds the team-selection panel, top to bottom: the title bar with the leave and sort buttons,
/// the sidekick card (illustration, name, quote, three pages), the team bar (two slots, the count,
/// the random-team and confirm buttons), and the sidekick grid scrolling sideways.
/// </summary>
public static class SidekickMenuTemplate
{
    /// <summary>
    /// Serves both as the key in the template registry and as the name of the root node.
    /// </summary>
    public const string TemplateName = "Sidekick Menu";
    /// <summary>
    /// Tied to the fixed height of the grid view: a further row needs a taller view, or it falls
    /// below the mask.
    /// </summary>
    public const int RowCount = 3;
    /// <summary>
    /// Side of the square avatar and also the height of a grid row, so a change here moves the sum
    /// behind the grid's height of 600.
    /// </summary>
    public const float AvatarSize = 176f;

    static readonly Color Navy = Palette.Navy;
    static readonly Color PanelColor = Palette.MenuPanel;
    static readonly Color Inset = Palette.Well.WithAlpha(0.9f);
    static readonly Color Soft = Palette.Soft;
    static readonly Color Accent = Palette.Marigold;
    static readonly Color Confirm = Palette.Confirm;

    /// <summary>
    /// The registry stores a factory, so nothing is built until a template is asked for. That panel
    /// has no parent, and its caller gets the root node, on which the canvas sits as a component.
    /// </summary>
    public static void Register(Engine.Scenes.TemplateRegistry templates) =>
        templates.Register(TemplateName, () => Build(null).Node);

    /// <summary>A fresh panel filling <paramref name="parent"/>, closed until a host calls <see cref="SidekickMenuCanvas.Enable"/>.</summary>
    public static SidekickMenuCanvas Build(Node? parent)
    {
        var root = new Node(TemplateName, parent).Stretch();
        // Fixed captions are registered here with their English and French wording. Labels whose
        // text depends on the selection, such as the count, the quote or the sort label, go to a
        // controller instead.
        var texts = root.AddComponent<MenuTexts>();
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = Navy;

        var card = new Node("Card Area", root);
        card.AnchorMin = new Vector2(0, 0);
        card.AnchorMax = new Vector2(1, 1);
        card.Pivot = new Vector2(0.5f, 1f);
        // With the anchors at both ends of the panel, a negative size is a margin: the card is
        // 1000 shorter than the panel and starts 150 below its top. In a panel 1920 high it is 920
        // high and leaves 850 at the bottom for the team bar and the grid.
        card.SizeDelta = new Vector2(0, -1000);
        card.AnchoredPosition = new Vector2(0, -150);

        var (exit, sortButton, sortLabel) = BuildTitleBar(root, texts);
        var (emptyState, illustration, bannerZone) = BuildCard(card, texts);
        var (team, launch) = BuildTeamBar(root, texts);
        var grid = BuildGrid(root, team, sortLabel);
        // Comes after the card and the grid so that the open list is drawn over them, and after
        // the grid because its controller takes it. The sort button can be connected only once
        // this controller exists.
        var criteria = BuildCriteriaList(root, grid);
        sortButton.OnClick.AddListener(criteria.Toggle);

        var canvas = root.AddComponent<SidekickMenuCanvas>();
        canvas.Init(new SidekickMenuParts(exit, launch, emptyState, illustration, bannerZone));
        exit.OnClick.AddListener(canvas.Exit);
        launch.OnClick.AddListener(canvas.Launch);
        // Going back presses the exit button, so it takes the same path as a touch. The last
        // argument is a function, so the canvas state is read when it is called and not now, while
        // the panel is still closed.
        FocusScreens.Scope(root, exit.Press, launch, () => canvas.Active);
        return canvas;
    }

    // ---- title bar ----

    static (Button Exit, Button Sort, Text SortLabel) BuildTitleBar(Node root, MenuTexts texts)
    {
        var bar = Kit.Box(root, "Title Bar", new Vector2(0.5f, 1f), new Vector2(1080, 150));
        var exit = Kit.RoundButton(bar, "Exit Button", new Vector2(0f, 0.5f), new Vector2(36, 0), 110, KitIcon("arrow_left"), PanelColor);
        var title = Kit.Label(bar, "Title", 64, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        title.Node.Place(new Vector2(0.38f, 0.5f), new Vector2(440, 100));
        texts.Add(title, new TranslatableText("Sidekicks", "Équipiers"), upper: true);

        var sortNode = Kit.Box(bar, "Sort Button", new Vector2(1f, 0.5f), new Vector2(400, 104), new Vector2(-30, 0));
        var sortImage = Kit.Panel(sortNode, PanelColor, 52, PanelLook.Plain);
        var sort = sortNode.AddComponent<Button>();
        sort.TargetGraphic = sortImage;
        var sortIcon = Icon(sortNode, "Sort Icon", "Images/Icons/Arrow Icon", new Vector2(0f, 0.5f), 60, new Vector2(24, 0));
        sortIcon.Color = Accent;
        var caption = Kit.Label(sortNode, "Sort Caption", 28, TextAlignment.Left, Color.White, bold: false, oneLine: true);
        // The insets run left, bottom, right, top. In the button's height of 104 the caption gets
        // 104 - 52 - 8 = 44 at the top and the sort label below gets 104 - 10 - 44 = 50; the 96 on
        // the left clears the icon, which ends at 24 + 60 = 84.
        caption.Node.Stretch(96, 52, 16, 8);
        caption.Color = Soft;
        texts.Add(caption, new TranslatableText("Sort", "Tri"), upper: true);
        var label = Kit.Label(sortNode, "Sort Label", 32, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        label.Node.Stretch(96, 10, 16, 44);
        // The label shows a name that changes with the chosen criterion, so a long one shrinks
        // from 32 down to 20 to fit the line.
        label.AutoSize = true;
        label.MinSize = 20;
        label.MaxSize = 32;
        return (exit, sort, label);
    }

    // ---- the sidekick card ----

    static (Node Empty, Image Illustration, Node Zone) BuildCard(Node card, MenuTexts texts)
    {
        var empty = new Node("Empty State", card).Stretch(60, 60, 60, 60);
        var emptyPanel = Kit.Panel(empty, Inset, 48, PanelLook.Plain);
        emptyPanel.RaycastTarget = false;
        var hint = Kit.Label(empty, "Hint", 48, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        // Kit.Label was asked for a single line, so wrapping is switched on afterwards; the long
        // sentence would not fit otherwise. The quote, the text pages and the description do the
        // same.
        hint.Wrap = true;
        // The bottom inset of 200 keeps the text clear of the arrow, which reaches up to 60 + 120
        // = 180.
        hint.Node.Stretch(60, 200, 60, 120);
        // Says what a press does: it joins the team at once, a full team lets its oldest pick go.
        texts.Add(hint, new TranslatableText(
            "Press a sidekick below to add them to your team of two: a third one takes the place of the first. Press them again to mark a favourite!",
            "Touche un équipier en bas pour l'ajouter à ton équipe de deux : un troisième prend la place du premier. Touche-le encore pour en faire un favori !"));
        var arrow = Icon(empty, "Arrow", "Images/Icons/Arrow Icon", new Vector2(0.5f, 0f), 120, new Vector2(0, 60));
        arrow.Color = Accent;

        // Fills the same card as the empty state and is created after it, so it covers the empty
        // state when both are active. The canvas receives both nodes.
        var zone = new Node("Banner Zone", card).Stretch(20, 10, 20, 0);
        BuildBanner(zone, texts);

        // The illustration stands over the card's top-left corner, in front of the banner.
        var illuNode = Kit.Box(card, "Illustration", new Vector2(0f, 1f), new Vector2(340, 340), new Vector2(20, 10));
        var illustration = illuNode.AddComponent<Image>();
        illustration.PreserveAspect = true;
        illustration.RaycastTarget = false;
        return (empty, illustration, zone);
    }

    /// <summary>
    /// Lays out the card's header and its three pages, then attaches the manager once the pieces it
    /// takes exist. Vertical offsets are counted from the top of the zone, so moving one block
    /// means checking the next: quote 164 to 334, tabs 364 to 428, pages from 444.
    /// </summary>
    static void BuildBanner(Node zone, MenuTexts texts)
    {
        // The panel starts 150 below the top of the zone, so the name stands above it and the
        // experience gauge, from 140 to 152, lies along its upper edge.
        var panel = new Node("Background", zone).Stretch(0, 0, 0, 150);
        var background = Kit.Panel(panel, Palette.BannerVeil, 48, PanelLook.Plain);

        // Name: a coloured copy behind the white name, offset down a little.
        var backdrop = Kit.Label(zone, "Name Backdrop", 104, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        // The name, the gauge and the quote start 380 into the zone. The zone itself is inset by
        // 20, so they begin at 400 in the card, clear of the illustration that ends at 20 + 340 =
        // 360.
        backdrop.Node.Place(new Vector2(0f, 1f), new Vector2(640, 130), new Vector2(380, -4));
        // A child of the backdrop and not listed in the banner parts, so it has to be reached
        // through the backdrop. Both labels need the same text whenever the name changes.
        var name = Kit.Label(backdrop.Node, "Name", 104, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        // Opposite insets cancel out, so the copy keeps the full 640 by 130 and is shifted 5 left
        // and 8 up; the coloured text then shows below and to the right.
        name.Node.Stretch(-5, 8, 5, -8);
        foreach (var t in new[] { backdrop, name }) { t.AutoSize = true; t.MinSize = 56; t.MaxSize = 104; }

        var gaugeNode = Kit.Box(zone, "Experience Gauge", new Vector2(0f, 1f), new Vector2(560, 12), new Vector2(380, -140));
        var experience = Kit.Panel(gaugeNode, Color.White with { A = 0.9f }, 6, PanelLook.Plain);

        var quote = Kit.Label(zone, "Quote", 34, TextAlignment.TopLeft, Color.White, bold: false, oneLine: true);
        quote.Italic = true;
        quote.Wrap = true;
        quote.Node.Place(new Vector2(0f, 1f), new Vector2(640, 170), new Vector2(380, -164));

        // Three pages side by side in a masked window; the nav bar switches between them.
        var nav = Kit.Box(zone, "Nav Bar", new Vector2(0.5f, 1f), new Vector2(960, 64), new Vector2(0, -364));
        var navLayout = nav.AddComponent<HorizontalLayoutGroup>();
        navLayout.Spacing = 20;
        navLayout.ChildAlignment = TextAlignment.Center;
        // The order of the tabs must match the page indices used below: 0 for the record, 1 for
        // the stats, 2 for the lines.
        TranslatableText[] tabs = [new("Record", "Historique"), new("Stats", "Stats"), new("Lines", "Répliques")];
        foreach (var tab in tabs)
        {
            // Named after the English wording whatever language is shown, so node names do not
            // change with the player's language.
            var tabNode = new Node($"{tab[Singletons.Language.Eng]} Tab", nav) { SizeDelta = new Vector2(300, 60) };
            var image = Kit.Panel(tabNode, Color.White, 32, PanelLook.Plain);
            tabNode.AddComponent<Button>().TargetGraphic = image;
            texts.Add(Kit.Label(tabNode, "Label", 32, TextAlignment.Center, Color.White, bold: true, oneLine: true), tab, upper: true);
        }

        // The top inset of 444 is the tabs' offset of 364, their height of 64 and a gap of 16. The
        // mask hides the pages that lie beside the window.
        var window = new Node("Pages", zone).Stretch(20, 16, 20, 444);
        window.AddComponent<Mask>();
        // Fixed to the window's left edge at full height, so its horizontal position decides which
        // page is seen: at 0 the first, at -1000 the second.
        var strip = new Node("Screens", window);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(0f, 1f);
        strip.Pivot = Vector2.Zero;
        // Width of the window in a panel 1080 wide: the zone's insets leave 1040, and the window's
        // own insets of 20 a side leave 1000. It is a constant, so changing either pair of insets
        // means changing it too, or pages and window no longer line up.
        var pageWidth = 1040f - 40f;
        strip.SizeDelta = new Vector2(pageWidth * SidekickBannerManager.PageCount, 0);
        var history = PageText(strip, "History Page", 0, pageWidth);
        // The component that fills this page is not passed on in the banner parts; it stays on the
        // page's node in the tree.
        BuildStatPage(strip, pageWidth, texts);
        var lines = PageText(strip, "Lines Page", 2, pageWidth);

        var banner = zone.AddComponent<SidekickBannerManager>();
        banner.Init(new SidekickBannerParts(nav, strip, backdrop, quote, background, experience, history, lines));
    }

    /// <summary>
    /// Makes one page of the strip, at full height and set off by its index: index 2 with a width
    /// of 1000 starts at 2000. Two pages with the same index would lie on top of each other.
    /// </summary>
    static Node Page(Node strip, string name, int index, float width)
    {
        var page = new Node(name, strip);
        page.AnchorMin = Vector2.Zero;
        page.AnchorMax = new Vector2(0f, 1f);
        page.Pivot = Vector2.Zero;
        page.SizeDelta = new Vector2(width, 0);
        page.AnchoredPosition = new Vector2(width * index, 0);
        return page;
    }

    /// <summary>
    /// A page holding one wrapped text. It returns the text and not the page, because the text is
    /// what the banner manager receives.
    /// </summary>
    static Text PageText(Node strip, string name, int index, float width)
    {
        var page = Page(strip, name, index, width);
        var text = Kit.Label(page, "Text", 38, TextAlignment.TopLeft, Color.White, bold: false, oneLine: true);
        text.Wrap = true;
        text.LineSpacing = 1.25f;
        text.Node.Stretch(40, 20, 40, 30);
        return text;
    }

    /// <summary>
    /// Builds the middle page: face, class and fuel on the left, five gauges on the right, the
    /// description underneath. The component returned is already attached to the page.
    /// </summary>
    static BannerNavInfo BuildStatPage(Node strip, float width, MenuTexts texts)
    {
        var page = Page(strip, "Stat Page", 1, width);

        var faceNode = Kit.Box(page, "Sidekick Icon", new Vector2(0f, 1f), new Vector2(150, 150), new Vector2(30, -20));
        var faceImage = faceNode.AddComponent<Image>();
        faceImage.PreserveAspect = true;
        var face = faceNode.AddComponent<SidekickIconController>();
        face.Animator.framesPerSeconds = 4f;

        var classNode = Kit.Box(page, "Class Icon", new Vector2(0f, 1f), new Vector2(84, 84), new Vector2(200, -30));
        classNode.AddComponent<Image>().PreserveAspect = true;
        var classIcon = classNode.AddComponent<ClassIconController>();

        var fuelNode = Kit.Box(page, "Fuel Type", new Vector2(0f, 1f), new Vector2(64, 64), new Vector2(200, -126));
        var fuelType = fuelNode.AddComponent<Image>();
        fuelType.PreserveAspect = true;
        fuelType.Color = Accent;
        var fuel = Kit.Label(page, "Fuel Cost", 40, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        fuel.Node.Place(new Vector2(0f, 1f), new Vector2(200, 64), new Vector2(30, -190));
        fuel.Color = Accent;

        (string Name, TranslatableText Label)[] stats =
        [
            ("Grade", new("Grade", "Note")), ("Damage", new("Damage", "Dégâts")), ("Range", new("Range", "Portée")),
            ("Precision", new("Precision", "Précision")), ("Speed", new("Speed", "Vitesse")),
        ];
        // Filled in the order of the stats above and handed over by position at the end of the
        // method, so reordering or adding a stat means changing that argument list as well.
        var gauges = new FillAmountGaugeController[stats.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            // Rows are 56 apart and 52 high. The fifth, with i = 4, starts at 16 + 224 = 240 and
            // ends at 292, just above the description, which begins at 300.
            var row = Kit.Box(page, $"{stats[i].Name} Row", new Vector2(0f, 1f), new Vector2(650, 52), new Vector2(320, -16 - i * 56));
            var label = Kit.Label(row, "Label", 32, TextAlignment.Left, Color.White, bold: true, oneLine: true);
            // Keeps the label out of the gauge: of the row's 650 the right inset takes 430, which
            // covers the gauge's 420 and a gap of 10.
            label.Node.Stretch(0, 0, 430, 0);
            label.Color = i == 0 ? Color.White : Soft;
            texts.Add(label, stats[i].Label, upper: true);
            gauges[i] = StatGauge(row, stats[i].Name);
        }

        var description = Kit.Label(page, "Description", 36, TextAlignment.TopLeft, Color.White, bold: false, oneLine: true);
        description.Wrap = true;
        description.LineSpacing = 1.15f;
        description.Node.Stretch(30, 6, 30, 300);

        return page.AddComponent(new BannerNavInfo(
            new BannerNavParts(face, classIcon, fuelType, fuel, gauges[0], gauges[1], gauges[2], gauges[3], gauges[4], description)));
    }

    /// <summary>A row of ten marks: dim marks behind, lit marks filling from the left.</summary>
    static FillAmountGaugeController StatGauge(Node row, string name)
    {
        // Two images with the same sprite and the same rectangle lie on top of each other, so the
        // lit marks fall exactly on the dim ones.
        var node = new Node($"{name} Gauge", row);
        node.Place(new Vector2(1f, 0.5f), new Vector2(420, 42));
        var back = node.AddComponent<Image>();
        back.Sprite = TeamSprites.DotGauge;
        back.Color = Color.White with { A = 0.18f };
        var fill = new Node("Fill", node).Stretch();
        var content = fill.AddComponent<Image>();
        content.Sprite = TeamSprites.DotGauge;
        // The fill amount has an effect only with this type. It cuts the sprite off from the right
        // instead of squeezing it, so the marks keep their places, and starting at 0 leaves them
        // dim until the controller sets a value.
        content.Type = ImageType.Filled;
        content.FillMethod = FillMethod.Horizontal;
        content.FillAmount = 0f;
        content.Color = Color.White;
        return node.AddComponent(new FillAmountGaugeController(content));
    }

    // ---- the team bar ----

    static (SidekickTeamController Team, Button Launch) BuildTeamBar(Node root, MenuTexts texts)
    {
        // Stands 630 above the bottom edge, which clears the top of the grid view at 16 + 600 =
        // 616.
        var bar = Kit.Box(root, "Team Bar", new Vector2(0.5f, 0f), new Vector2(1040, 230), new Vector2(0, 630));
        Kit.Panel(bar, PanelColor, 48, PanelLook.Plain).RaycastTarget = false;

        var caption = Kit.Label(bar, "Team Caption", 30, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        caption.Node.Place(new Vector2(0f, 1f), new Vector2(300, 44), new Vector2(34, -10));
        caption.Color = Soft;
        texts.Add(caption, new TranslatableText("Your team", "Ton équipe"), upper: true);

        // Two wells of 170 and the spacing of 20 take 360 of the 380. A larger team would need a
        // wider zone, and the count beside it would have to move.
        var zone = Kit.Box(bar, "Slot Zone", new Vector2(0f, 0f), new Vector2(380, 170), new Vector2(24, 10));
        var slotLayout = zone.AddComponent<HorizontalLayoutGroup>();
        slotLayout.Spacing = 20;
        slotLayout.ChildAlignment = TextAlignment.Center;
        for (var i = 0; i < SidekickTeamController.MaxTeamSize; i++)
        {
            // A press on a filled slot empties it.
            var well = new Node($"Slot Well {i + 1}", zone) { SizeDelta = new Vector2(170, 150) };
            var wellImage = Kit.Panel(well, Inset, 36, PanelLook.Plain);
            // The slot is a child of the well because filling or clearing it destroys all children
            // of its own node. On the well itself it would sit beside the panel and button that
            // must outlast the sidekick. The variable belongs to one pass of the loop, so each
            // listener clears its own slot.
            var slot = new Node($"Slot {i + 1}", well).Stretch().AddComponent<SidekickPlaceholder>();
            var press = well.AddComponent<Button>();
            press.TargetGraphic = wellImage;
            // On an empty slot Clear returns at once, so the press changes nothing and plays
            // nothing. On a filled one the flag asks the team for its cancel sound.
            press.OnClick.AddListener(() => slot.Clear(true));
        }
        // Placed on the zone and not on a slot, so the bump scales both wells together when a
        // sidekick joins.
        var animator = SidekickTeamController.AddClickAnimator(zone);

        // Right-aligned and ending at 412 + 90 = 502, while the maximum is left-aligned from 504,
        // so the two labels read as one figure such as 1/2. The team controller writes both.
        var count = Kit.Label(bar, "Count", 84, TextAlignment.Right, Color.White, bold: true, oneLine: true);
        count.Node.Place(new Vector2(0f, 0.5f), new Vector2(90, 110), new Vector2(412, -10));
        var max = Kit.Label(bar, "Max", 44, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        max.Node.Place(new Vector2(0f, 0.5f), new Vector2(80, 110), new Vector2(504, -22));
        max.Color = Soft;

        var random = PillButton(bar, "Random Team Button", new Vector2(1f, 0.5f), new Vector2(200, 120), new Vector2(-254, -10), PanelColor with { A = 1f });
        // PillButton has just set the target graphic to its own image, so it is not null here.
        // This colour replaces the one passed in the call.
        random.TargetGraphic!.Color = Palette.RandomKey;
        texts.Add(Kit.Label(random.Node, "Label", 32, TextAlignment.Center, Color.White, bold: true, oneLine: true), new TranslatableText("Random", "Au hasard"), upper: true);
        var launch = PillButton(bar, "Launch Button", new Vector2(1f, 0.5f), new Vector2(220, 120), new Vector2(-24, -10), Confirm);
        texts.Add(Kit.Label(launch.Node, "Label", 38, TextAlignment.Center, Color.White, bold: true, oneLine: true), new TranslatableText("Confirm", "Valider"), upper: true);

        // The controller searches the zone for slots a single time, at its start or at the first
        // use of its slots, and keeps them in scene order. Slots added to the zone after that
        // would not be part of the team.
        var team = bar.AddComponent(new SidekickTeamController(zone, count, max, animator));
        random.OnClick.AddListener(team.SelectRandomTeam);
        return (team, launch);
    }

    // ---- the grid ----

    static SidekickGridController BuildGrid(Node root, SidekickTeamController team, Text sortLabel)
    {
        var view = Kit.Box(root, "Grid View", new Vector2(0.5f, 0f), new Vector2(1080, 600), new Vector2(0, 16));
        view.AddComponent<Mask>();
        // Transparent, but it gives the view a surface of its own, so a drag that starts in the
        // gap between two avatars can still scroll.
        var hitArea = view.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;

        var scroller = new Node("Scroller", view);
        // Anchored and pivoted at the top left, so extra width extends to the right and the first
        // column stays in place.
        scroller.AnchorMin = scroller.AnchorMax = scroller.Pivot = new Vector2(0f, 1f);
        scroller.SizeDelta = new Vector2(1080, 600);
        var column = scroller.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 16;
        // The height adds up to that of the view: three rows of 176, two gaps of 16 and 20 of
        // padding above and below make 528 + 32 + 40 = 600.
        column.Padding = new Padding(30, 30, 20, 20);
        for (var i = 0; i < RowCount; i++)
        {
            // The rows start out empty; the grid controller gets BuildAvatar as a function to fill
            // them. The width of 100 is a starting value, since the layout fits the row to its
            // content.
            var row = new Node($"Row {i + 1}", scroller) { SizeDelta = new Vector2(100, AvatarSize) };
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 18;
            layout.FitContent = true;
        }
        scroll.Content = scroller;

        // A child of the root and not of the view, so it neither scrolls with the avatars nor gets
        // cut by the mask. It ignores the pointer, which leaves the avatars under it open to a
        // press.
        var hint = Kit.Box(root, "Scroll Hint", new Vector2(1f, 0f), new Vector2(90, 90), new Vector2(-10, 270));
        var hintImage = hint.AddComponent<Image>();
        hintImage.Sprite = Kit.TryArt("arrow_right");
        hintImage.Color = Accent;
        hintImage.RaycastTarget = false;
        if (hintImage.Sprite is null) hintImage.CornerRadius = 45;

        return view.AddComponent(new SidekickGridController(new SidekickGridParts(scroller, scroll, hint, team, sortLabel, BuildAvatar, 60)));
    }

    /// <summary>An avatar: a round well, the face, the name, and its marks.</summary>
    public static SelectionAvatarController BuildAvatar(Node row)
    {
        // Makes one square cell in the given row. The well takes the presses for the whole avatar,
        // and the face, the marks and the badge's panel ignore the pointer so that they do not
        // block it.
        var node = new Node("Avatar", row) { SizeDelta = new Vector2(AvatarSize) };
        var well = Kit.Panel(node, Inset, 44, PanelLook.Plain);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = well;

        // The larger inset at the bottom, 26 against 6, lifts the face above the middle of the
        // well and leaves it 148 by 144.
        var faceNode = new Node("Face", node).Stretch(14, 26, 14, 6);
        var face = faceNode.AddComponent<Image>();
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        // Attached to the face's node alone, so the marks around it keep still while the face
        // moves.
        var bob = SelectionAvatarController.AddBob(faceNode);

        var orbs = new Node("Orbs", node).Stretch();
        for (var i = 0; i < 3; i++)
        {
            // Spreads the three orbs a third of a turn apart on a circle of radius 78, turned by
            // 0.5 radians. The first, with i = 0, lands at about (68, 37) from the centre.
            var angle = MathF.PI * 2f * i / 3f + 0.5f;
            var orb = Kit.Box(orbs, $"Orb {i + 1}", new Vector2(0.5f), new Vector2(22, 22), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 78f);
            var image = orb.AddComponent<Image>();
            image.Sprite = Kit.TryArt("glow");
            image.CornerRadius = 11;
            image.RaycastTarget = false;
        }
        var targets = new Node("Targets", node).Stretch();
        for (var i = 0; i < 2; i++)
        {
            // Half a turn apart, so the two marks face each other across the centre: about (-42,
            // 58) for the first and (42, -58) for the second.
            var angle = MathF.PI * i + 2.2f;
            var mark = Kit.Box(targets, $"Target {i + 1}", new Vector2(0.5f), new Vector2(40, 40), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 72f);
            var image = mark.AddComponent<Image>();
            image.Sprite = Kit.TryArt("target");
            image.Color = Color.White with { A = 0.9f };
            image.RaycastTarget = false;
            // Without the art the image is a plain block of colour; a radius of half its 40 makes
            // it a disc. The scroll hint falls back the same way.
            if (image.Sprite is null) image.CornerRadius = 20;
        }

        var starImage = Icon(node, "Star", "Images/Icons/Full Star Icon", new Vector2(1f, 1f), 54, new Vector2(6, 6));
        starImage.Color = Palette.Star;
        var star = starImage.Node;
        var padlock = Icon(node, "Padlock", "Images/Icons/Lock Icon", new Vector2(0.5f), 76, new Vector2(0, 6)).Node;

        // A team member wears its place in the team on an accent badge, top left.
        var teamMark = Kit.Box(node, "Team Mark", new Vector2(0f, 1f), new Vector2(54, 54), new Vector2(-6, 6));
        var badge = Kit.Panel(teamMark, Accent, 27, PanelLook.Plain);
        badge.RaycastTarget = false;
        var teamPlace = Kit.Label(teamMark, "Place", 38, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        teamPlace.Color = Palette.TeamPlace;
        teamPlace.Node.Stretch(0, 0, 0, 0);

        // Takes its pieces through the constructor, so the face, button and marks have to be built
        // first. The number on the badge is left blank here for the controller to write.
        var avatar = node.AddComponent(new SelectionAvatarController(
            new AvatarParts(face, button, bob, star, padlock, orbs, targets, teamMark, teamPlace)));
        // Marks show only for the sidekicks they describe; the random pick shows none.
        foreach (var hidden in new[] { star, padlock, orbs, targets, teamMark }) hidden.SetActive(false);
        return avatar;
    }

    // ---- the sort list ----

    static CriteriaListController BuildCriteriaList(Node root, SidekickGridController grid)
    {
        // Hangs from the top right corner below the sort button. The height of 100 is a starting
        // value, as the layout fits the list to the entries it is given.
        var list = Kit.Box(root, "Criteria List", new Vector2(1f, 1f), new Vector2(520, 100), new Vector2(-20, -140));
        Kit.Panel(list, Palette.ListPanel, 36, PanelLook.Plain);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(14);
        layout.Spacing = 4;
        layout.FitContent = true;
        layout.ControlChildWidth = true;
        list.SetActive(false);

        // Handed to the controller as a factory, so entries are made by it and not here. The
        // result carries the button and the label; the icon's image can be reached as the child
        // named Icon.
        static (Button, Text) Criterion(Node parent)
        {
            var node = new Node("Criterion", parent) { SizeDelta = new Vector2(480, 72) };
            var highlight = node.AddComponent<Image>();
            highlight.CornerRadius = 24;
            var button = node.AddComponent<Button>();
            button.TargetGraphic = highlight;
            var iconNode = Kit.Box(node, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(16, 0));
            iconNode.AddComponent<Image>().PreserveAspect = true;
            var label = Kit.Label(node, "Label", 32, TextAlignment.Left, Color.White, bold: true, oneLine: true);
            label.Node.Stretch(88, 0, 12, 0);
            return (button, label);
        }
        // Sits on the root and not on the list, which starts switched off, so the controller stays
        // active while the list is closed and can open it.
        var controller = root.AddComponent(new CriteriaListController(list, grid, Criterion));
        // Open, the list has the keys; going back closes it.
        FocusScreens.Scope(list, controller.Toggle);
        return controller;
    }

    // ---- small builders ----

    static Button PillButton(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var node = Kit.Box(parent, name, anchor, size, position);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.Sprite = Kit.TryArt("pill_button");
        // With the art, slicing keeps the rounded ends in shape at any width. Without it, a radius
        // of half the height gives the same outline: 60 for a button 120 high.
        if (image.Sprite is null) image.CornerRadius = size.Y / 2f;
        else image.Type = ImageType.Sliced;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>
    /// A square decoration that never takes a press, so the button or card behind it gets the
    /// touch. A missing sprite leaves the node in place, and callers may still set its colour or
    /// use its node.
    /// </summary>
    static Image Icon(Node parent, string name, string path, Vector2 anchor, float size, Vector2 position)
    {
        var node = Kit.Box(parent, name, anchor, new Vector2(size), position);
        var image = node.AddComponent<Image>();
        image.Sprite = TryIcon(path);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The result can be null when the art is missing, and it is passed on unchecked to the round
    /// button.
    /// </summary>
    static Sprite? KitIcon(string name) => Kit.TryArt(name);

    /// <summary>An icon of the content; decorations only, so a missing one leaves the image empty.</summary>
    static Sprite? TryIcon(string path) => ResourceStore.Current.TryLoad<Sprite>(path, out var sprite) ? sprite : null;
}
