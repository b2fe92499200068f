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
    public static readonly Color BackdropColor = new(0.02f, 0.03f, 0.08f, 0.7f);
    public static readonly Color PanelColor = Palette.Panel;
    public static readonly Color CancelColor = new(0.42f, 0.46f, 0.6f, 1f);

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
        var image = panel.AddComponent<Image>();
        image.Color = PanelColor;
        image.CornerRadius = 56f;

        var message = new Node(MessageName, panel).Stretch(56, ButtonSize.Y + 80, 56, 56);
        var text = message.AddComponent<Text>();
        text.Alignment = TextAlignment.Center;
        text.FontSize = 48f;
        text.Color = Color.White;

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
