/*
 * Builds the node tree of the level selection in one pass: the frame with its scroll area, the
 * columns, then the two keys at the bottom. Build makes no level box itself; it hands BuildBox and
 * BuildComingSoon to a LevelGridController along with the scroller that holds the columns.
 * BuildBox only lays out pieces and gives them to the box's LevelPreviewBoxController. Number,
 * score, lock and tutorial state come from that controller's Init(int, GridInfo), which reads
 * those pieces and so must run after BuildBox.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Level.Germs;
using Player;
using Services;
using Singletons;
using UI;
using UI.Navigation;
using Utils;

namespace Menu;

/// <summary>The "Level Selection" scene: a header with the way home, the scrolling columns of level boxes and the play key.</summary>
public static class LevelSelectionScene
{
    public const int Columns = 3;
    public const float Margin = ScreenFrame.Margin, Gap = 30f;
    /// <summary>
    /// Both bottom keys stand 50 above the lower edge and are 150 high, so they end at 200 and
    /// leave 30 of this height free. Raise it along with the keys.
    /// </summary>
    const float FooterHeight = 230f;

    static readonly TranslatableText Title = new("Missions", "Missions");
    static readonly TranslatableText ComingSoon = new("More levels\nsoon !", "D'autres niveaux\nbientôt !");
    static readonly Color BoxColor = Palette.LevelBox;
    static readonly Color InsetColor = Palette.Inset;


    public static void Build(Node root)
    {
        Kit.Backdrop(root);

        var (scroll, scroller) = ScreenFrame.Build(root, Title, FooterHeight);
        var row = scroller.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(Margin, Margin, 20, 60);
        row.Spacing = Gap;
        // Two margins and the gaps between columns come off the 1080 width before it is shared
        // out: with 3 columns and a gap of 30 each gets (1020 - 2 * Margin) / 3. The row's padding
        // and spacing must use the same Margin and Gap, or the columns no longer fill the width.
        var columnWidth = (1080 - 2 * Margin - (Columns - 1) * Gap) / Columns;
        for (var c = 0; c < Columns; c++)
        {
            // Only the width is fixed; the height starts at 0 and FitContent lets it follow the
            // boxes stacked in the column.
            var column = new Node($"Column {c}", scroller) { SizeDelta = new Vector2(columnWidth, 0) };
            var stack = column.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = Gap;
            stack.FitContent = true;
            stack.ChildAlignment = TextAlignment.Top;
        }

        // Comes after the loop so that the columns already hang from the scroller the controller
        // receives.
        new Node("Level Grid", root).AddComponent(new LevelGridController(scroll, scroller, BuildBox, BuildComingSoon));

        BuildPlayKey(root);
        BuildOwnLevelsKey(root);
    }

    /// <summary>The way to the player's own levels, beside the play key.</summary>
    static void BuildOwnLevelsKey(Node root)
    {
        var size = new Vector2(180, 150);
        var key = Kit.Key(root, "My Levels Button", size, Palette.Violet, out var label, 34f);
        // The offset is to the key's centre, so its right edge lies Margin - 20 from the screen's
        // edge. On a 1080 width its left edge is at 920 - Margin and the centred play key ends at
        // 850, which leaves a gap of 70 - Margin.
        key.Node.Place(new Vector2(1f, 0f), size, new Vector2(-(Margin + size.X / 2 - 20), 50));
        key.Node.Pivot = new Vector2(0.5f, 0f);
        Kit.ShrinkToFit(label, oneLine: false);
        EngineTextField.Bind(label, new TranslatableText("My\nlevels", "Mes\nniveaux"));
        key.OnClick.AddListener(() => SceneNavigationManager.LoadScene(SceneLabel.OwnLevels, false));
    }

    /// <summary>
    /// The label's level is read once, while the scene is built. Pressing a level box does not go
    /// through this key: the box sets the current level itself and then calls the same Play.
    /// </summary>
    static void BuildPlayKey(Node root)
    {
        var size = new Vector2(620, 150);
        var play = Kit.Key(root, "Play Button", size, Palette.Mint, out var label, 60f);
        play.Node.Place(new Vector2(0.5f, 0f), size, new Vector2(0, 50));
        play.Node.Pivot = new Vector2(0.5f, 0f);
        Kit.Shadow(play.Node);
        var level = PlayerDataContainer.PlayerData.CurrentMissionNum;
        EngineTextField.Bind(label, level == 0
            ? new TranslatableText("Play the tutorial", "Jouer le tuto")
            : new TranslatableText($"Play level {level}", $"Jouer le niveau {level}"));
        play.OnClick.AddListener(SceneNavigationManager.Play);
    }

    /// <summary>The template of a level box; its size is given by the column it goes into.</summary>
    public static LevelPreviewBoxController BuildBox(Node parent)
    {
        var node = new Node("Level Box", parent);
        var box = node.AddComponent<LevelPreviewBoxController>();
        var background = Kit.Panel(node, BoxColor, 40f);
        var button = node.AddComponent<Button>();
        // The button tints the box's own panel, so a locked level, which Init makes
        // non-interactable, shows DisabledColor over the whole box.
        button.TargetGraphic = background;
        button.DisabledColor = Palette.Disabled;
        // Everything drawn on the box hangs from one node, so a box out of sight is skipped whole.
        var face = new Node("Face", node).Stretch();

        // Init scales this size down from 72 in place: "12" becomes 57.6, and "tuto" is halved and
        // then cut to 28.8. A second Init on the same box would shrink it again.
        var number = Kit.Label(face, "Number", 72f, TextAlignment.Center, Color.White, bold: true);
        // The face is cut into bands by height: number 0.76 to 0.99, tutorial label 0.66 to 0.76,
        // miniature 0.26 to 0.66, high score 0.04 to 0.25. Moving one edge means moving its
        // neighbour's too.
        number.Node.AnchorMin = new Vector2(0f, 0.76f);
        number.Node.AnchorMax = new Vector2(1f, 0.99f);
        number.Node.SizeDelta = Vector2.Zero;
        number.Node.AnchoredPosition = Vector2.Zero;

        var tutorialLabel = Kit.Label(face, "Tutorial Label", 30f, TextAlignment.Center, Color.White, bold: true);
        tutorialLabel.Node.AnchorMin = new Vector2(0.06f, 0.66f);
        tutorialLabel.Node.AnchorMax = new Vector2(0.94f, 0.76f);
        tutorialLabel.Node.SizeDelta = Vector2.Zero;
        tutorialLabel.Node.AnchoredPosition = Vector2.Zero;
        Kit.ShrinkToFit(tutorialLabel);

        var inset = new Node("Preview Inset", face);
        inset.AnchorMin = new Vector2(0.07f, 0.26f);
        inset.AnchorMax = new Vector2(0.93f, 0.66f);
        inset.SizeDelta = Vector2.Zero;
        var insetImage = Kit.Panel(inset, InsetColor, 20f);
        // Left out of pointer hits, so a press on the miniature reaches the box behind it.
        insetImage.RaycastTarget = false;
        var preview = new Node("Grid Preview", inset).Stretch(6, 6, 6, 6).AddComponent<GridPreviewController>();
        preview.pairs = [.. Palette.GermColors];

        var zone = new Node("High Score Zone", face);
        zone.AnchorMin = new Vector2(0.06f, 0.04f);
        zone.AnchorMax = new Vector2(0.94f, 0.25f);
        zone.SizeDelta = Vector2.Zero;
        var score = Kit.Label(zone, "Score", 40f, TextAlignment.Left, Color.White, bold: true);
        score.Node.AnchorMin = new Vector2(0.2f, 0f);
        score.Node.AnchorMax = new Vector2(0.72f, 1f);
        score.Node.SizeDelta = Vector2.Zero;
        Kit.ShrinkToFit(score);
        var teamSlots = new List<Image>();
        // Init fills slots up to the smaller of the team's size and this count, so a third member
        // would need a third slot here.
        for (var i = 0; i < 2; i++)
        {
            var slot = new Node($"Team Slot {i}", zone);
            // Both anchors are one point, so the dot keeps its 30 by 30 size while its centre
            // follows the zone: 0.76 for the first, 0.88 for the second, right of the score that
            // ends at 0.72.
            slot.AnchorMin = new Vector2(0.76f + i * 0.12f, 0.5f);
            slot.AnchorMax = slot.AnchorMin;
            slot.SizeDelta = new Vector2(30, 30);
            var dot = slot.AddComponent<Image>();
            dot.Sprite = Kit.Art("circle");
            dot.RaycastTarget = false;
            teamSlots.Add(dot);
        }
        var star = Kit.Picture(zone, "Star", Kit.Art("star"), Palette.Gold);
        star.Node.AnchorMin = new Vector2(0f, 0.1f);
        star.Node.AnchorMax = new Vector2(0.18f, 0.9f);
        star.Node.SizeDelta = Vector2.Zero;

        // Stands over the preview inset. For a locked level Init shows it and returns before the
        // miniature is filled.
        var padlock = new Node("Padlock", face).Place(new Vector2(0.5f, 0.42f), new Vector2(120, 120));
        Kit.Picture(padlock, "Lock", Kit.Art("lock"), Palette.Muted).Node.Stretch();
        padlock.SetActive(false);

        var tutorialIcon = new Node("Tutorial Icon", face).Place(new Vector2(1f, 1f), new Vector2(64, 64), new Vector2(-18, -18));
        // A mortarboard, not a star: a star on a box means the level was cleared.
        Kit.Picture(tutorialIcon, "Icon", Kit.Icon("Tutorial"), Color.White).Node.Stretch();

        box.Init(new LevelPreviewBoxParts(face, background, button, number, tutorialLabel, tutorialIcon, score, star, zone, padlock,
            preview, teamSlots));
        return box;
    }

    /// <summary>
    /// Takes no pointer hits and has no button, so it is a notice only. The text holds a line
    /// break, hence the shrinking over several lines.
    /// </summary>
    static Node BuildComingSoon(Node parent)
    {
        var node = new Node("Coming Soon", parent);
        var image = Kit.Panel(node, Palette.CardDark, 40f);
        image.RaycastTarget = false;
        var text = Kit.Label(node, "Text", 34f, TextAlignment.Center, Palette.Muted, bold: true);
        text.Node.Stretch(14, 14, 14, 14);
        Kit.ShrinkToFit(text, oneLine: false);
        EngineTextField.Bind(text, ComingSoon);
        return node;
    }
}
