/*
 * Builds the node tree of the update panel and hands its pieces to an UpdateLogManager, which
 * fills them when it starts. Build lays out the backdrop, panel, scrolling list and close button,
 * binding the headings and the button's text to the current language as it goes. The four groups
 * and the closing word stay empty here: the manager calls FeatureLine for each change and sets the
 * end message. The welcome text is also left for the manager, which puts the version into it.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using UI;
using Utils;

namespace UI;

/// <summary>
/// The "Update Screen" template: a darkened backdrop, a tall rounded panel with the welcome line,
/// a scrolling list of the four groups of changes, the closing word, a hint that more lies below,
/// and a button that closes the panel.
/// </summary>
public static class UpdateScreen
{
    public const string ArrowSprite = "Images/Icons/Arrow Icon";
    public static readonly Vector2 PanelSize = new(940, 1500);
    public const string BulletSprite = "Sprites/UI/circle";
    /// <summary>
    /// The list is 800 wide inside a viewport of 940 − 2 × 60 = 820, so lines fit without being cut
    /// at the sides.
    /// </summary>
    const float ListWidth = 800f, BulletSize = 26f;

    /// <summary>
    /// The "x.x" must match UpdateLogManager.VersionMark in both languages, since the manager
    /// replaces that mark with the game's version.
    /// </summary>
    public static readonly TranslatableText Welcome = new("Welcome to version x.x !", "Bienvenue dans la version x.x !");
    public static readonly TranslatableText Close = new("Let's go !", "C'est parti !");

    /// <summary>The headings of the four groups, in their order on the panel.</summary>
    public static readonly TranslatableText[] Headings =
    [
        new("Last update", "Dernière mise à jour"),
        new("Small changes", "Petits changements"),
        new("In this version", "Dans cette version"),
        new("Coming soon", "Bientôt"),
    ];

    static readonly Color PanelColor = Palette.Panel;
    static readonly Color HeadingColor = Palette.Amber;
    static readonly Color LineColor = Palette.Snow;

    /// <summary>
    /// Returns the backdrop, the root of the template; the manager sits on the panel below it,
    /// where ShowNew searches for it among the children.
    /// </summary>
    public static Node Build()
    {
        var backdrop = new Node(UpdateLogManager.TemplateName).Stretch();
        backdrop.AddComponent<Button>();
        backdrop.AddComponent<Image>().Color = DialogScreen.BackdropColor;

        var panel = new Node("Panel", backdrop).Place(new Vector2(0.5f), PanelSize);
        var image = Kit.Panel(panel, PanelColor, 56f, PanelLook.Plain);
        // Collects the text managers made here; the update manager unsubscribes them from language
        // changes when its canvas is destroyed.
        var bound = new List<TranslatableTextManager>();

        var welcome = new Node("Welcome", panel).Place(new Vector2(0.5f, 1f), new Vector2(ListWidth, 160f), new Vector2(0f, -70f));
        var welcomeMessage = StyledText(welcome, 56f, Color.White, TextAlignment.Center);

        var viewport = new Node("Viewport", panel).Stretch(60f, 270f, 60f, 260f);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.AddComponent<Image>().Color = Color.Clear;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Clamped;
        // Anchored and pivoted on the viewport's top edge, so the content grows downwards as lines
        // are added and its width follows the viewport.
        var content = new Node("Content", viewport)
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(1f, 1f), Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero,
        };
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        column.Spacing = 18f;
        scroll.Content = content;

        // The index ties each group to its heading and to its place in UpdateLogParts: last,
        // discrete, current, future. Reordering one means reordering the others, or changes appear
        // under the wrong heading.
        var containers = new Node[4];
        for (var i = 0; i < containers.Length; i++)
        {
            var heading = new Node("Heading " + (i + 1), content) { SizeDelta = new Vector2(ListWidth, 80f) };
            bound.Add(EngineTextField.Bind(StyledText(heading, 50f, HeadingColor, TextAlignment.TopLeft), Copy(Headings[i])));
            // Starts with no height and fits itself to the lines the manager adds later.
            var group = new Node("Group " + (i + 1), content) { SizeDelta = new Vector2(ListWidth, 0f) };
            var lines = group.AddComponent<VerticalLayoutGroup>();
            lines.FitContent = true;
            lines.Spacing = 12f;
            containers[i] = group;
        }
        var end = new Node("End Message", content) { SizeDelta = new Vector2(ListWidth, 0f) };
        var endMessage = StyledText(end, 44f, HeadingColor, TextAlignment.Center);
        // The text sits on this same node, so unlike in FeatureLine none is named to the fitter.
        end.AddComponent<FitHeightToText>();

        var hint = new Node("Scroll Hint", panel).Place(new Vector2(0.5f, 0f), new Vector2(90f), new Vector2(0f, 175f));
        var arrow = hint.AddComponent<Image>();
        arrow.Sprite = ResourceStore.Current.Load<Sprite>(ArrowSprite);
        arrow.Color = Color.White.WithAlpha(0.7f);
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;

        var close = BadgedButton.Build("Close", new Vector2(420f, 130f), panel);
        close.Node.Place(new Vector2(0.5f, 0f), new Vector2(420f, 130f), new Vector2(0f, 40f));
        // Pivoted on its bottom edge, the button spans from 40 to 170 above the panel's bottom,
        // below the viewport.
        close.Node.Pivot = new Vector2(0.5f, 0f);
        bound.Add(EngineTextField.Bind(close.Text, Copy(Close)));
        // Comes after the last binding because the manager copies the list in its constructor; a
        // text bound later would miss its unsubscribing.
        var manager = panel.AddComponent(new UpdateLogManager(
            new UpdateLogParts(welcomeMessage, Copy(Welcome), scroll, containers[0], containers[1], containers[2], containers[3],
                endMessage, FeatureLine, hint),
            bound));
        close.AddBehavior(manager.Close);
        // Ties the focus scope to the close button's own press, so leaving that way runs the same
        // closing action.
        FocusScreens.Scope(backdrop, close.Button.Press, close.Button);
        return backdrop;
    }

    /// <summary>One line of the list: a bullet and the text, as tall as its wrapped text.</summary>
    static Text FeatureLine(Node container)
    {
        // Height starts at 0 and is set by the fitter below from the wrapped text.
        var line = new Node("Feature", container) { SizeDelta = new Vector2(ListWidth, 0f) };
        var bullet = new Node("Bullet", line)
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f),
            SizeDelta = new Vector2(BulletSize), AnchoredPosition = new Vector2(8f, -14f),
        };
        var dot = bullet.AddComponent<Image>();
        dot.Sprite = ResourceStore.Current.Load<Sprite>(BulletSprite);
        dot.Color = HeadingColor;
        dot.RaycastTarget = false;
        // The text starts at 26 + 28 = 54. The bullet covers 8 to 34, which leaves 20 between them
        // and 746 for the text.
        var label = new Node("Text", line).Stretch(BulletSize + 28f, 0f, 0f, 0f);
        var text = StyledText(label, 40f, LineColor, TextAlignment.TopLeft);
        // StyledText makes its texts bold, which suits the headings; list lines undo it.
        text.Bold = false;
        // The text is on a child node, so the fitter on the line has to be told which text to
        // measure.
        line.AddComponent<FitHeightToText>().Text = text;
        return text;
    }

    static Text StyledText(Node node, float size, Color color, TextAlignment alignment)
    {
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = true;
        return text;
    }

    // Bound texts fill their empty languages: each field gets a pair of its own.
    static TranslatableText Copy(TranslatableText pair) => new(pair[Singletons.Language.Eng], pair[Singletons.Language.Fra]);
}
