using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace UI;

public static partial class Kit
{
    /// <summary>
    /// A text in its own node under <paramref name="parent"/>: filling the parent unless <paramref name="fill"/>
    /// is false (then the node keeps its default place for the caller to set), on one line when
    /// <paramref name="oneLine"/>.
    /// </summary>
    public static Text Label(Node parent, string name, float size, TextAlignment alignment, Color color,
        bool bold = false, bool oneLine = false, bool fill = true)
    {
        var node = new Node(name, parent);
        if (fill) node.Stretch();
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color;
        text.Bold = bold;
        if (oneLine) text.Wrap = false;
        return text;
    }

    /// <summary>The text shrinks from its font size when it would not fit its rectangle (on one line unless <paramref name="oneLine"/> is false).</summary>
    public static Text ShrinkToFit(Text text, bool oneLine = true)
    {
        text.AutoSize = true;
        text.MaxSize = text.FontSize;
        if (oneLine) text.Wrap = false;
        return text;
    }

    /// <summary>A bold white text with a coloured copy behind it, offset down a little: the front is returned, the copy is its parent's text.</summary>
    public static (Text Front, Text Back) Layered(Node parent, string name, float size, Color back, float offset = 8f)
    {
        var backText = Label(parent, name, size, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        backText.Node.AnchoredPosition = new Vector2(offset * 0.4f, -offset);
        backText.Color = back;
        var front = Label(backText.Node, "Front", size, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        front.Node.AnchoredPosition = new Vector2(-offset * 0.4f, offset);
        return (front, backText);
    }

    /// <summary>Numbers as the menus show them: thousands grouped, and 0 as an empty text.</summary>
    public static string Grouped(int value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>Grouped, but zero reads "0".</summary>
    public static string GroupedOrZero(int value) => value == 0 ? "0" : Grouped(value);
}
