using Engine;
using Engine.Drawing;
using Engine.UI;

namespace UI;

/// <summary>Keeps the node as tall as its text wraps to, so a column can stack lines of any length.</summary>
public sealed class FitHeightToText : Component, ILayoutController
{
    /// <summary>The text measured; the node's own when unset.</summary>
    public Text? Text { get; set; }

    public float Extra { get; set; }

    public void ApplyLayout()
    {
        var text = Text ?? Node.GetComponent<Text>();
        if (text is null) return;
        Node.Height = text.PreferredSize.Y + Extra;
    }
}
