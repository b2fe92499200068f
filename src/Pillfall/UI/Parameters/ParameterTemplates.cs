/*
 * Builds the node tree of each kind of settings item and, except for the divider, attaches the
 * component that drives it. The trees come out without icons, titles or stored values; the
 * component's Init fills those in later. Toggle and Choice share ToggleRow, which makes either a
 * full-width row with a switch or a half-width option with a highlight. Items have fixed sizes and
 * give their height through a LayoutElement, so a layout group can stack them.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;

namespace UI.Parameters;

/// <summary>The node trees of the settings panel's items: a row for a toggle, a titled pair of options for a choice, a bar between two icons for a slider, and a thin separator.</summary>
public static class ParameterTemplates
{
    /// <summary>
    /// The choice's halves and the slider's bar are computed from this width, and SettingsPanel
    /// sizes its card from it, so a change here moves them all.
    /// </summary>
    public const float Width = 880f;
    public const float RowHeight = 92f;
    public const float ChoiceHeight = 172f;
    public const float DividerHeight = 28f;
    const float IconSize = 76f;
    const float SliderTitleWidth = 230f;
    static readonly Color RowColor = Color.White.WithAlpha(0.06f);
    static readonly Color SwitchOff = Color.White.WithAlpha(0.2f);
    static readonly Color SwitchOn = Palette.SwitchOn;
    static readonly Color TrackColor = Color.White.WithAlpha(0.18f);
    static readonly Color FillColor = Palette.SliderFill;
    static readonly Color BadgeColor = Palette.Beta;
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// SwitchOn, or it would copy a colour not yet set. TintSwitch keeps the 0.35 alpha, so the
    /// highlight stays translucent under a level's accent.
    /// </summary>
    static readonly Color SelectedOption = SwitchOn with { A = 0.35f };

    public static Node Divider(Node parent)
    {
        var node = Sized(new Node("Divider", parent), DividerHeight);
        var line = new Node("Line", node);
        line.Place(new Vector2(0.5f), new Vector2(Width * 0.8f, 4));
        var image = Paint(line, Color.White.WithAlpha(0.15f), 2);
        return node;
    }

    public static ToggleParameter Toggle(Node parent) => ToggleRow(parent, "Toggle Parameter", Width, RowHeight, asOption: false);

    public static ChoiceParameter Choice(Node parent)
    {
        var node = Sized(new Node("Choice Parameter", parent), ChoiceHeight);
        var title = Kit.ShrinkToFit(Kit.Label(node, "Title", 40f, TextAlignment.Left, Color.White, bold: true, fill: false));
        // Anchored along the top edge, the title follows the item's width less 40 and hangs 8
        // below the top.
        title.Node.AnchorMin = new Vector2(0, 1);
        title.Node.AnchorMax = Vector2.One;
        title.Node.Pivot = new Vector2(0.5f, 1);
        title.Node.SizeDelta = new Vector2(-40, 72);
        title.Node.AnchoredPosition = new Vector2(0, -8);
        var badge = Badge(node, new Vector2(-24, -22));

        var options = new Node("Options", node);
        options.AnchorMin = Vector2.Zero;
        options.AnchorMax = new Vector2(1, 0);
        options.Pivot = new Vector2(0.5f, 0);
        options.SizeDelta = new Vector2(0, RowHeight);
        options.AnchoredPosition = new Vector2(0, 8);
        // Both options join this one group, which is what keeps them exclusive; their setters act
        // only when switched on.
        var group = options.AddComponent<ToggleGroup>();
        // Two halves with a gap of 16 between them: (880 - 16) / 2 = 432 each.
        var half = (Width - 16) / 2;
        var first = ToggleRow(options, "Option 1", half, RowHeight, asOption: true, group);
        first.Node.Place(new Vector2(0, 0.5f), new Vector2(half, RowHeight));
        var second = ToggleRow(options, "Option 2", half, RowHeight, asOption: true, group);
        second.Node.Place(new Vector2(1, 0.5f), new Vector2(half, RowHeight));
        return node.AddComponent(new ChoiceParameter(title, badge, first, second));
    }

    public static SliderParameter Slider(Node parent)
    {
        var node = Sized(new Node("Slider Parameter", parent), RowHeight);
        // The title on the left says what the bar sets; the bar sits between its two icons on the right.
        var title = Kit.ShrinkToFit(Kit.Label(node, "Title", 40f, TextAlignment.Left, Color.White, bold: true, fill: false));
        title.Node.Place(new Vector2(0, 0.5f), new Vector2(SliderTitleWidth, RowHeight), new Vector2(24, 0));
        // Left margin, title and gap: 24 + 230 + 12 = 266, where the left icon starts. The icon
        // then spans 266 to 342.
        var barLeft = 24 + SliderTitleWidth + 12;
        var left = Icon(node, "Left Icon", new Vector2(0, 0.5f), new Vector2(barLeft + IconSize / 2, 0));
        var right = Icon(node, "Right Icon", new Vector2(1, 0.5f), new Vector2(-24 - IconSize / 2, 0));
        var bar = new Node("Bar", node);
        // What remains once both icons, a gap of 24 beside each and the right margin are taken
        // off: 880 - 266 - 200 - 24 = 390.
        var barWidth = Width - barLeft - 2 * (IconSize + 24) - 24;
        // The bar is anchored at the row's centre, so its offset is its own centre less half the
        // width: 366 + 195 - 440 = 121. It runs from 366 to 756, 24 short of the right icon at
        // 780.
        bar.Place(new Vector2(0.5f), new Vector2(barWidth, 48), new Vector2(barLeft + IconSize + 24 + barWidth / 2 - Width / 2, 0));
        // Of the slider's pictures painted here, only the track catches the pointer; the fill and
        // the handle let it through.
        var track = Paint(bar, TrackColor, 24, catchesPointer: true);
        var fill = new Node("Filled Bar", bar);
        fill.AnchorMin = Vector2.Zero;
        // The fill and the handle both start halfway; SliderParameter.Init then sets the stored
        // value through the slider, which holds both nodes.
        fill.AnchorMax = new Vector2(0.5f, 1);
        fill.SizeDelta = Vector2.Zero;
        var filled = Paint(fill, FillColor, 24);
        var handle = new Node("Handle", bar);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0.5f);
        handle.SizeDelta = new Vector2(64);
        Paint(handle, Color.White, 32);
        var slider = bar.AddComponent<Engine.UI.Slider>();
        slider.Fill = fill;
        slider.Handle = handle;

        return node.AddComponent(new SliderParameter(left, right, filled, slider, title));
    }

    /// <summary>
    /// A clickable row: icon, title and a switch on the right. As a choice's option the switch is the
    /// row's highlight instead, shown while the option is chosen.
    /// </summary>
    static ToggleParameter ToggleRow(Node parent, string name, float width, float height, bool asOption, ToggleGroup? group = null)
    {
        var node = new Node(name, parent) { SizeDelta = new Vector2(width, height) };
        // An option takes no LayoutElement because Choice places it by hand inside its own band.
        if (!asOption) node.AddComponent<LayoutElement>().PreferredHeight = height;
        Paint(node, RowColor, 24, catchesPointer: true);

        var mark = new Node("Checkmark", node);
        Image switchImage;
        if (asOption)
        {
            mark.Stretch();
            switchImage = Paint(mark, SelectedOption, 24);
        }
        else
        {
            var track = new Node("Switch", node);
            track.Place(new Vector2(1, 0.5f), new Vector2(120, 60), new Vector2(-24, 0));
            Paint(track, SwitchOff, 30);
            // The mark moves into the switch and carries the knob as its child, so hiding the mark
            // hides the coloured fill and the knob together and leaves the dim track.
            mark.SetParent(track);
            mark.Stretch();
            switchImage = Paint(mark, SwitchOn, 30);
            var knob = new Node("Knob", mark);
            knob.Place(new Vector2(1, 0.5f), new Vector2(48), new Vector2(-6, 0));
            Paint(knob, Color.White, 24);
        }

        var icon = Icon(node, "Icon", new Vector2(0, 0.5f), new Vector2(20 + IconSize / 2, 0));
        var title = Kit.ShrinkToFit(Kit.Label(node, "Title", asOption ? 34f : 40f, TextAlignment.Left, Color.White, bold: true, fill: false));
        // The left inset clears the icon, which ends at 20 + 76 = 96, by 20. On the right, 170
        // clears the switch, which takes 24 + 120 = 144; an option has no switch and needs only
        // 16.
        title.Node.Stretch(IconSize + 40, 0, asOption ? 16 : 170, 0);
        var badge = Badge(node, new Vector2(asOption ? -16 : -160, 0));
        // Badge anchors to the top right corner; a row centres it vertically on the right edge
        // instead, so the offset's zero height means mid-row.
        badge.Node.AnchorMin = badge.Node.AnchorMax = badge.Node.Pivot = new Vector2(1, 0.5f);

        var toggle = node.AddComponent<Engine.UI.Toggle>();
        toggle.Checkmark = mark;
        // Hidden until ToggleParameter.Init sets the real state, which it does without notifying
        // the setter.
        mark.SetActive(false);
        toggle.Group = group;

        var animator = ClickAnimator(node);
        return node.AddComponent(new ToggleParameter(icon, title, badge, toggle, switchImage, animator));
    }

    /// <summary>
    /// ToggleParameter sets the trigger when the value changes: the row dips to 0.94 of its size,
    /// springs back within 0.2 seconds and returns to Idle.
    /// </summary>
    static Animator ClickAnimator(Node node) => node.AddComponent<Animator>()
        .AddState("Idle", AnimationClip.Scale("Idle", 0f, 1f, 1f))
        .AddState(ToggleParameter.ClickTrigger, AnimationClip.Scale(ToggleParameter.ClickTrigger, 0.2f, 0.94f, 1f, Ease.OutBack), "Idle")
        .OnTrigger(ToggleParameter.ClickTrigger, ToggleParameter.ClickTrigger);

    /// <summary>
    /// Pictures ignore the pointer unless asked, so decoration laid over a row does not take the
    /// click meant for it.
    /// </summary>
    static Image Paint(Node node, Color color, float cornerRadius, bool catchesPointer = false)
    {
        var image = Kit.Panel(node, color, cornerRadius, PanelLook.Plain);
        image.RaycastTarget = catchesPointer;
        return image;
    }

    static Node Sized(Node node, float height)
    {
        node.SizeDelta = new Vector2(Width, height);
        node.AddComponent<LayoutElement>().PreferredHeight = height;
        return node;
    }

    /// <summary>
    /// The pivot is put back to the centre after Place, so the position gives the icon's centre:
    /// callers add half of IconSize to the margin they want.
    /// </summary>
    static Image Icon(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        var node = new Node(name, parent);
        node.Place(anchor, new Vector2(IconSize), position);
        node.Pivot = new Vector2(0.5f);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The small "BETA" tag of a setting still being tried out.</summary>
    static Image Badge(Node parent, Vector2 position)
    {
        var node = new Node("Beta Badge", parent);
        node.Place(Vector2.One, new Vector2(104, 40), position);
        var image = Paint(node, BadgeColor, 20);
        var text = Kit.ShrinkToFit(Kit.Label(node, "Text", 26f, TextAlignment.Center, Color.White, bold: true, fill: false));
        text.Node.Stretch();
        text.Value = "BETA";
        // Hidden by default; Init shows it for items described as beta, and a switch set up
        // without a description leaves it hidden.
        node.SetActive(false);
        return image;
    }
}
