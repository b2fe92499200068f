using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI;

/// <summary>Small builders for the HUD's look: rounded panels with a rim, texts, round buttons.</summary>
public static class HudWidgets
{
    public const float PanelRadius = 40f;

    /// <summary>A rounded panel: the kit's nine-slice panel when there is one, else a rounded rectangle with a lighter rim under it.</summary>
    public static Image Panel(Node node, Color color, float radius = PanelRadius, float rim = 6f)
    {
        if (HudSprites.Kit("panel") is { } sprite)
        {
            var sliced = node.AddComponent<Image>();
            sliced.Sprite = sprite;
            sliced.Type = ImageType.Sliced;
            sliced.PixelsPerUnit = radius / 32f;
            sliced.Color = color;
            return sliced;
        }
        var edge = new Node("Rim", node).Stretch(-rim, -rim, -rim, -rim);
        var rimImage = edge.AddComponent<Image>();
        rimImage.Color = HudColors.PanelEdge with { A = 0.55f * color.A };
        rimImage.CornerRadius = radius + rim;
        rimImage.RaycastTarget = false;
        edge.SetAsFirstSibling();
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(Node parent, string name, float size, TextAlignment alignment = TextAlignment.Center, bool bold = true)
    {
        var node = new Node(name, parent).Stretch();
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = Color.White;
        text.Wrap = false;
        return text;
    }

    /// <summary>A text with a coloured copy behind it, offset down a little: the front is returned, the copy is its parent's text.</summary>
    public static (Text Front, Text Back) Layered(Node parent, string name, float size, Color back, float offset = 8f)
    {
        var backText = Label(parent, name, size);
        backText.Node.AnchoredPosition = new Vector2(offset * 0.4f, -offset);
        backText.Color = back;
        var front = Label(backText.Node, "Front", size);
        front.Node.AnchoredPosition = new Vector2(-offset * 0.4f, offset);
        return (front, backText);
    }

    public static Node Box(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent);
        node.Place(anchor, size, position);
        return node;
    }
}
