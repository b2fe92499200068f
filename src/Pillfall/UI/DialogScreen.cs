using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI;

/// <summary>The "Dialog Screen" template: a darkened backdrop, a rounded panel with the message, and two badged buttons.</summary>
public static class DialogScreen
{
    public const string TemplateName = "Dialog Screen";
    public const string MessageName = "Message";
    public static readonly Vector2 PanelSize = new(880, 600);
    public static readonly Vector2 ButtonSize = new(360, 140);
    public const float ButtonFontSize = 44f;
    public static readonly Color BackdropColor = Palette.Dim.WithAlpha(0.7f);
    public static readonly Color PanelColor = Palette.Panel;
    public static readonly Color CancelColor = Palette.Cancel;

    public static Node Build()
    {
        var backdrop = new Node(TemplateName);
        backdrop.AnchorMin = Vector2.Zero;
        backdrop.AnchorMax = Vector2.One;
        backdrop.SizeDelta = Vector2.Zero;
        // The button comes first so that it leaves the backdrop's colour alone when pressed.
        backdrop.AddComponent<Button>();
        backdrop.AddComponent<Image>().Color = BackdropColor;

        var panel = new Node("Panel", backdrop).Place(new Vector2(0.5f), PanelSize);
        Kit.Panel(panel, PanelColor, 56f, PanelLook.Plain);

        Kit.Label(panel, MessageName, 48f, TextAlignment.Center, Color.White).Node.Stretch(56, ButtonSize.Y + 80, 56, 56);

        var cancel = BadgedButton.Build("Cancel", ButtonSize, panel, ButtonFontSize);
        cancel.Node.Place(new Vector2(0.27f, 0f), ButtonSize, new Vector2(0f, 56f));
        cancel.Node.Pivot = new Vector2(0.5f, 0f);
        cancel.BadgedImage.Color = CancelColor;
        var confirm = BadgedButton.Build("Confirm", ButtonSize, panel, ButtonFontSize);
        confirm.Node.Place(new Vector2(0.73f, 0f), ButtonSize, new Vector2(0f, 56f));
        confirm.Node.Pivot = new Vector2(0.5f, 0f);

        panel.AddComponent<DialogController>();
        // The keys answer as the cancel button does, and start on it: a stray Enter never confirms.
        FocusScreens.Scope(backdrop, cancel.Button.Press, cancel.Button);
        return backdrop;
    }
}
