using System.Numerics;
using Controls;
using Engine;
using Engine.Text;
using Engine.UI;
using Utils;

namespace UI.Parameters;

/// <summary>
/// The settings kept in the controls file rather than the save: the colour-assist switch and the row
/// that opens the controls page, added after the panel's own items. The page is built beside the
/// panel's card and takes its place while it is open.
/// </summary>
public static class SettingsExtras
{
    public const string ControlsRowName = "Controls Row";
    public static readonly TranslatableText ControlsTitle = new("Controls", "Commandes");
    const string Chevron = "Sprites/UI/arrow_right";

    /// <summary>Adds the extras under the panel built in <paramref name="card"/>; the page hangs under the card's parent.</summary>
    public static ControlsPage AddTo(ParametersController panel, Node card)
    {
        var controls = ControlSettings.Current;
        AddColourAssist(panel, controls);

        var page = ControlsPageLayout.Build(card.Parent!, controls);
        var open = ControlsRow(panel.content);
        open.OnClick.AddListener(() =>
        {
            panel.PlayClick();
            // The page wears the panel's colours: a level's accent when opened from its pause screen.
            if (panel.doneButton?.TargetGraphic is { } done) page.BackButton.TargetGraphic!.Color = done.Color;
            card.SetActive(false);
            page.Node.SetActive(true);
        });
        page.onBack = () =>
        {
            page.Node.SetActive(false);
            card.SetActive(true);
        };
        return page;
    }

    static void AddColourAssist(ParametersController panel, ControlSettings controls)
    {
        var item = panel.toggleTemplate(panel.content);
        item.Init(SettingsItems.ColourAssistIcon, SettingsItems.ColourAssist, controls.ColourAssistOn, on =>
        {
            controls.ColourAssistOn = on;
            panel.PlayClick();
        });
        panel.Append(item);
    }

    /// <summary>A row like a switch's, its title and a chevron on the right: clicking it opens the page.</summary>
    static Button ControlsRow(Node parent)
    {
        var node = new Node(ControlsRowName, parent) { SizeDelta = new Vector2(ParameterTemplates.Width, ParameterTemplates.RowHeight) };
        node.AddComponent<LayoutElement>().PreferredHeight = ParameterTemplates.RowHeight;
        var image = Kit.Panel(node, Color.White.WithAlpha(0.06f), 24, PanelLook.Plain);
        image.RaycastTarget = true;
        var title = Kit.ShrinkToFit(Kit.Label(node, "Title", 40f, TextAlignment.Left, Color.White, bold: true, fill: false));
        title.Node.Stretch(24, 0, 120, 0);
        LanguageRefresh.Write(title, ControlsTitle);
        var chevron = new Node("Chevron", node);
        chevron.Place(new Vector2(1, 0.5f), new Vector2(60), new Vector2(-30, 0));
        var icon = chevron.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        IconPictures.Show(icon, Chevron);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
