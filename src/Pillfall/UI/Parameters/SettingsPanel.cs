/*
 * Assembles the settings card and returns its controller, ready for use. Build lays out the
 * heading, item column and done button, hands the nodes to a ParametersController, has
 * SettingsItems describe the items, and lets Init create them. The controls extras follow, since
 * they append to the same column.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI.Parameters;

/// <summary>Builds the settings panel: a rounded card with its heading, the items in a column and the done button.</summary>
public static class SettingsPanel
{
    public const string NodeName = "Settings Panel";
    const float TopMargin = 40f;
    static readonly Color CardColor = Palette.SettingsCard;
    static readonly Color DoneColor = Palette.Sky;

    /// <summary>The panel under <paramref name="parent"/>, built and filled with the game's items.</summary>
    public static ParametersController Build(Node parent)
    {
        var card = new Node(NodeName, parent);
        // Hung from the top: the column grows downwards as it fits its items.
        card.Place(new Vector2(0.5f, 1f), new Vector2(ParameterTemplates.Width + 80, 200), new Vector2(0, -TopMargin));
        var background = card.AddComponent<Image>();
        background.Color = CardColor;
        background.CornerRadius = 48;
        var column = card.AddComponent<VerticalLayoutGroup>();
        // The 40 on each side accounts for the 80 added to the card's width, which leaves the
        // items their full 880.
        column.Padding = new Padding(40, 40, 32, 40);
        column.Spacing = 12;
        column.FitContent = true;
        column.ControlChildWidth = true;

        var heading = Kit.ShrinkToFit(Kit.Label(new Node("Heading", card) { SizeDelta = new Vector2(ParameterTemplates.Width, 90) }, "Text", 60f, TextAlignment.Center, Color.White, bold: true, fill: false));
        heading.Node.Stretch();
        // The label stretches over its wrapper node, and it is the wrapper that the column stacks,
        // so the height goes there.
        heading.Node.Parent!.AddComponent<Engine.UI.LayoutElement>().PreferredHeight = 90;

        // Starts with no height and grows with its rows; created between the heading and the
        // button to keep that order in the column.
        var content = new Node("Items", card) { SizeDelta = new Vector2(ParameterTemplates.Width, 0) };
        var items = content.AddComponent<VerticalLayoutGroup>();
        items.Spacing = 8;
        items.FitContent = true;
        items.ControlChildWidth = true;

        var done = new Node("Done Button", card) { SizeDelta = new Vector2(ParameterTemplates.Width, 110) };
        var doneImage = done.AddComponent<Image>();
        doneImage.Color = DoneColor;
        doneImage.CornerRadius = 36;
        var doneLabel = Kit.ShrinkToFit(Kit.Label(done, "Text", 48f, TextAlignment.Center, Color.White, bold: true, fill: false));
        doneLabel.Node.Stretch();
        var button = done.AddComponent<Button>();
        button.TargetGraphic = doneImage;

        var panel = card.AddComponent<ParametersController>();
        panel.content = content;
        panel.doneButton = button;
        // The descriptions and the labels must be in place before Init, which reads them once: a
        // later call returns at once and would add nothing.
        SettingsItems.Describe(panel);
        panel.labels.Add((heading, SettingsItems.Heading));
        panel.labels.Add((doneLabel, SettingsItems.Done));
        panel.Init();
        SettingsExtras.AddTo(panel, card);
        // The scope gets the done button's own press, so that route also goes through Exit, which
        // saves before closing.
        FocusScreens.Scope(card, button.Press);
        return panel;
    }
}
