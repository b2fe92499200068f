using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;

namespace UI;

public static partial class Kit
{
    /// <summary>A plain rounded key with a label: the buttons of the menus that carry no badge.</summary>
    public static Button Key(Node parent, string name, Vector2 size, Color color, out Text label, float fontSize = 48f)
    {
        var node = new Node(name, parent) { SizeDelta = size };
        var image = Panel(node, color, MathF.Min(size.X, size.Y) * 0.3f);
        image.Sprite = Art("button");
        label = Label(node, "Text", fontSize, TextAlignment.Center, Color.White, bold: true);
        label.Node.Stretch(16, 12, 16, 8);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A round key with an icon, placed at <paramref name="anchor"/> and centred on it vertically.</summary>
    public static Button RoundButton(Node parent, string name, Vector2 anchor, Vector2 position, float size, Sprite? icon, Color color)
    {
        var node = Box(parent, name, anchor, new Vector2(size), position);
        node.Pivot = new Vector2(anchor.X, 0.5f);
        var image = Panel(node, color, size / 2f, PanelLook.Plain);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        var iconNode = new Node("Icon", node).Stretch(size * 0.22f, size * 0.22f, size * 0.22f, size * 0.22f);
        var iconImage = iconNode.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        return button;
    }
}
