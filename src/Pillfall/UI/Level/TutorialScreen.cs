/*
 * Builds the node tree of the tutorial screen and wires it to its TutorialManager. Build creates
 * the fixed parts, hands them to the manager's fields and returns the backdrop, from which
 * TutorialManager.Create looks up the manager. BuildSlide and BuildDot are the manager's default
 * templates, which its Show calls while it fills the strip and the dot row. Until Show runs, the
 * strip holds only the done button and the title has no text from a tutorial.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI.Level;

/// <summary>The "Tutorial Screen" template: a blurred backdrop, the title, the strip of slides, arrows, dots, skip and done.</summary>
public static class TutorialScreen
{
    /// <summary>
    /// The insets in BuildSlide are fitted to this size: the 800 wide picture leaves 50 on each
    /// side of the 900 wide card.
    /// </summary>
    public static readonly Vector2 SlideSize = new(900, 1180);
    public static readonly Utils.TranslatableText Done = new("Let's go !", "C'est parti !");
    public static readonly Utils.TranslatableText Skip = new("Skip", "Passer");

    public static Node Build(Node parent)
    {
        var backdrop = new Node(TutorialManager.TemplateName, parent).Stretch();
        backdrop.AddComponent<Button>();
        var blur = backdrop.AddComponent<BlurPanel>();
        // Starts at zero because the manager's Show tweens the strength up to TutorialBlur, and
        // StartLevel tweens it back down.
        blur.Strength = 0f;
        blur.Tint = Palette.Night with { A = 0.55f };
        var dim = backdrop.AddComponent<Image>();
        dim.Color = Palette.Dim.WithAlpha(0.45f);

        var panel = new Node("Panel", backdrop).Stretch();
        var title = Kit.Label(panel, "Title", 72f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        title.Node.Place(new Vector2(0.5f, 1f), new Vector2(980, 120), new Vector2(0, -190));
        title.Color = Color.White;

        var strip = new Node("Slides", panel).Stretch();
        var dots = new Node("Dots", panel).Place(new Vector2(0.5f, 0f), new Vector2(600, 40), new Vector2(0, 260));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 22f;
        row.ChildAlignment = TextAlignment.Center;

        var previous = Arrow(panel, "Previous", new Vector2(0.06f, 0.5f), "<");
        var next = Arrow(panel, "Next", new Vector2(0.94f, 0.5f), ">");
        var skip = TextButton(panel, "Skip", new Vector2(0.5f, 0f), new Vector2(300, 100), new Vector2(0, 110), Skip, Palette.HudPanel);
        // Done is a child of the strip, so it travels with the slides. Show moves it right by one
        // width per slide after the first (three slides: two widths), which puts it under the last
        // slide, where skip is hidden.
        var done = TextButton(strip, "Done", new Vector2(0.5f, 0f), new Vector2(460, 130), new Vector2(0, 110), Done, Palette.TutorialDone);

        var manager = panel.AddComponent<TutorialManager>();
        // These fields start as null and Show reads them without checks, so each must be set
        // before the screen is shown.
        manager.slides = strip;
        manager.previousButton = previous;
        manager.nextButton = next;
        manager.skipButton = skip;
        manager.doneButton = done;
        manager.title = title;
        manager.radioButtonGroup = dots;
        previous.OnClick.AddListener(manager.PreviousSlide);
        next.OnClick.AddListener(manager.NextSlide);
        // Skip and done share one handler; its started flag makes a second press do nothing.
        skip.OnClick.AddListener(manager.StartLevel);
        done.OnClick.AddListener(manager.StartLevel);
        // The keys start on the next arrow, then on done once it shows; going back skips, as the skip key does.
        FocusScreens.Scope(backdrop, manager.StartLevel, [next, done, skip]);
        return backdrop;
    }

    static Button Arrow(Node parent, string name, Vector2 anchor, string glyph)
    {
        var node = new Node(name, parent).Place(anchor, new Vector2(110, 110));
        var image = Kit.Panel(node, Palette.HudPanel, 55f, PanelLook.Plain);
        var label = Kit.Label(node, "Glyph", 64f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        label.Value = glyph;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    static Button TextButton(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Utils.TranslatableText text, Color color)
    {
        var node = new Node(name, parent).Place(anchor, size, position);
        // Half the height as radius gives fully round ends: 65 for the 130 high done button.
        var image = Kit.Panel(node, color, size.Y / 2f, PanelLook.Plain);
        var label = Kit.Label(node, "Label", size.Y * 0.4f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        label.Value = text.ToString();
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A slide: a rounded card with the picture above the description.</summary>
    public static TutorialSlideController BuildSlide(Node strip)
    {
        // Slides are all built at the same centre; Show then shifts slide n by n widths.
        var node = new Node("Slide", strip).Place(new Vector2(0.5f, 0.5f), SlideSize, new Vector2(0, 40));
        Kit.Panel(node, Palette.HudPanel, 56f, PanelLook.Hud);
        var picture = new Node("Illustration", node).Place(new Vector2(0.5f, 1f), new Vector2(800, 720), new Vector2(0, -40));
        // With the pivot on the top edge, the picture runs from 40 to 760 below the card's top,
        // clear of the description.
        picture.Pivot = new Vector2(0.5f, 1f);
        var image = picture.AddComponent<Image>();
        image.CornerRadius = 32f;
        // Leaves the pointer to the card, whose controller reads the swipes.
        image.RaycastTarget = false;
        var text = Kit.Label(node, "Description", 44f, TextAlignment.Top, Color.White);
        text.Node.Stretch(60, 70, 60, 800);
        // The texts that name both the keys and the gestures run long: they shrink rather than spill.
        Kit.ShrinkToFit(text, oneLine: false);
        // The description may shrink from 44 down to this size.
        text.MinSize = 30f;
        var slide = node.AddComponent<TutorialSlideController>();
        slide.descriptionLabel = text;
        slide.illustration = image;
        return slide;
    }

    /// <summary>
    /// Sets no position, since the group's layout row spaces the dots; the manager changes only
    /// their alpha to mark the current slide.
    /// </summary>
    public static Image BuildDot(Node group)
    {
        var node = new Node("Dot", group) { SizeDelta = new Vector2(30, 30) };
        var image = Kit.Panel(node, Color.White, 15f, PanelLook.Plain);
        return image;
    }
}
