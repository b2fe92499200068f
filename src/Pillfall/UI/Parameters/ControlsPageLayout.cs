/*
 * Builds the controls page's nodes in one pass and hands them to a ControlsPage, which from then
 * on writes the texts and colours the slots. Build makes the card and its column, has BuildRow
 * make a row for each action of the settings, then adds the two buttons. The page component comes
 * after them because its constructor hooks their clicks. The private helpers make the texts,
 * buttons and painted backgrounds, and no state is kept between calls.
 */
using System.Numerics;
using Controls;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI.Parameters;

/// <summary>
/// The node tree of the controls page: a card like the settings panel's with its heading, a status
/// line, one row per action (name, gamepad line, two key slots) and the reset and back buttons.
/// Made of plain buttons, so every control of the page can be reached by the keyboard.
/// </summary>
public static class ControlsPageLayout
{
    public const string NodeName = "Controls Page";
    public const float RowHeight = 100f;
    const float TopMargin = 70f;
    const float SlotWidth = 200f;
    const float SlotHeight = 72f;
    const float Gap = 12f;
    static readonly Color CardColor = Palette.SettingsCard;
    static readonly Color RowColor = Color.White.WithAlpha(0.06f);
    static readonly Color ResetColor = Color.White.WithAlpha(0.16f);
    static readonly Color BackColor = Palette.Sky;
    static readonly Color PadColor = Color.White.WithAlpha(0.6f);

    static float Width => ParameterTemplates.Width;

    /// <summary>The page under <paramref name="parent"/>, hidden, for the actions of <paramref name="controls"/>.</summary>
    public static ControlsPage Build(Node parent, ControlSettings controls)
    {
        var card = new Node(NodeName, parent);
        // The extra 80 is the column's left and right padding of 40 each, which leaves exactly
        // Width for the children.
        card.Place(new Vector2(0.5f, 1f), new Vector2(Width + 80, 200), new Vector2(0, -TopMargin));
        Paint(card, CardColor, 48);
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(40, 40, 32, 40);
        column.Spacing = 12;
        column.FitContent = true;
        column.ControlChildWidth = true;

        var heading = Line(card, "Heading", 90, 60f);
        var status = Line(card, "Status", 64, 34f);

        var list = new Node("Actions", card) { SizeDelta = new Vector2(Width, 0) };
        var rows = list.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 6;
        rows.FitContent = true;
        rows.ControlChildWidth = true;
        // ToList builds the rows here, once; a lazy Select would make new nodes each time the page
        // went through its rows. There must be at least one action, since the focus scope below
        // takes the first slot of row 0.
        var actionRows = controls.Actions.Select(action => BuildRow(list, action)).ToList();

        var buttons = new Node("Buttons", card) { SizeDelta = new Vector2(Width, 110) };
        buttons.AddComponent<LayoutElement>().PreferredHeight = 110;
        // The buttons hang from opposite edges, so taking 16 off before halving leaves a gap of 16
        // between them: a Width of 1000 would give two buttons of 492.
        var half = (Width - 16) / 2;
        var reset = TextButton(buttons, "Reset Button", new Vector2(0, 0.5f), new Vector2(half, 110), ResetColor);
        var back = TextButton(buttons, "Back Button", new Vector2(1, 0.5f), new Vector2(half, 110), BackColor);
        var page = card.AddComponent(new ControlsPage(new ControlsPage.Parts(heading, status, reset, back, actionRows), controls));
        // Escape or the pad's back button goes back to the settings; the first key slot has the focus first.
        FocusScreens.Scope(card, back.Press, actionRows[0].Slots[0]);
        // The card is hidden last, once the page and its focus scope are attached; the caller
        // activates it to show the page.
        card.SetActive(false);
        return page;
    }

    static ControlsPage.Row BuildRow(Node parent, KeyBinding action)
    {
        var node = new Node(action.name, parent) { SizeDelta = new Vector2(Width, RowHeight) };
        node.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        Paint(node, RowColor, 24);
        // What the slots leave for the texts: a margin of 24 on each side and two slots of 200 +
        // 12 take 472 from Width. The 2 is the slot count, so it has to change together with
        // ControlsFile.MaxKeysPerAction.
        var textWidth = Width - 24 - 2 * (SlotWidth + Gap) - 24;

        var name = Label(node, "Name", 40f, TextAlignment.Left);
        name.Node.Place(new Vector2(0, 1), new Vector2(textWidth, 56), new Vector2(24, -6));
        var pad = Label(node, "Gamepad", 30f, TextAlignment.Left);
        pad.Node.Place(new Vector2(0, 0), new Vector2(textWidth, 36), new Vector2(24, 6));
        pad.Bold = false;
        pad.Color = PadColor;

        var slots = new List<Button>();
        var caps = new List<Text>();
        var images = new List<Image>();
        for (var slot = 0; slot < ControlsFile.MaxKeysPerAction; slot++)
        {
            // Slots are placed from the right edge but numbered from the left. With two slots,
            // slot 0 sits 24 + 212 = 236 from the edge and slot 1 sits 24 from it. The number is
            // also the index into the binding's keycodes.
            var fromRight = 24 + (ControlsFile.MaxKeysPerAction - 1 - slot) * (SlotWidth + Gap);
            var slotNode = new Node($"Key {slot + 1}", node);
            slotNode.Place(new Vector2(1, 0.5f), new Vector2(SlotWidth, SlotHeight), new Vector2(-fromRight, 0));
            // White is only a starting colour: the page's Refresh colours this image by the slot's
            // state. It catches the pointer so that the button on the same node can be clicked.
            var image = Paint(slotNode, Color.White, 20, catchesPointer: true);
            var cap = Label(slotNode, "Cap", 36f, TextAlignment.Center);
            cap.Node.Stretch(8, 0, 8, 0);
            var button = slotNode.AddComponent<Button>();
            button.TargetGraphic = image;
            slots.Add(button);
            caps.Add(cap);
            images.Add(image);
        }
        return new ControlsPage.Row(action, name, pad, [.. slots], [.. caps], [.. images]);
    }

    static Text Line(Node parent, string name, float height, float size)
    {
        var holder = new Node(name, parent) { SizeDelta = new Vector2(Width, height) };
        holder.AddComponent<LayoutElement>().PreferredHeight = height;
        var text = Label(holder, "Text", size, TextAlignment.Center);
        text.Node.Stretch();
        return text;
    }

    /// <summary>
    /// The label has to stay a child of the button's node, because ControlsPage finds it there with
    /// GetComponentInChildren and writes the translated words into it.
    /// </summary>
    static Button TextButton(Node parent, string name, Vector2 anchor, Vector2 size, Color color)
    {
        var node = new Node(name, parent);
        node.Place(anchor, size);
        var image = Paint(node, color, 36, catchesPointer: true);
        var label = Label(node, "Text", 44f, TextAlignment.Center);
        label.Node.Stretch(16, 0, 16, 0);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    static Text Label(Node parent, string name, float size, TextAlignment alignment) =>
        Kit.ShrinkToFit(Kit.Label(parent, name, size, alignment, Color.White, bold: true, fill: false));

    /// <summary>
    /// Backgrounds let the pointer through unless asked otherwise; only the key slots and the text
    /// buttons ask for it.
    /// </summary>
    static Image Paint(Node node, Color color, float cornerRadius, bool catchesPointer = false)
    {
        var image = Kit.Panel(node, color, cornerRadius, PanelLook.Plain);
        image.RaycastTarget = catchesPointer;
        return image;
    }
}
