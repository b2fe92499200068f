using Engine;
using Engine.UI;

namespace UI;

/// <summary>A text drawn twice: a back copy (this node's text) under a front copy (its first child's).</summary>
public sealed class LayeredText : Behaviour
{
    Text? back, front;

    public Text Back => back ??= GetComponent<Text>() ?? throw new InvalidOperationException($"'{Node.Path}' has no text to layer.");

    public Text Front => front ??= Node.FirstChild?.GetComponent<Text>()
        ?? throw new InvalidOperationException($"The first child of '{Node.Path}' has no text for the front layer.");

    public void SetText(string text)
    {
        Back.Value = text;
        Front.Value = text;
    }

    public void SetTextColor(Color color) => Front.Color = color;

    public void SetBackColor(Color color) => Back.Color = color;

    public void SetColors(Color frontColor, Color backColor)
    {
        SetTextColor(frontColor);
        SetBackColor(backColor);
    }

    /// <summary>The front copy takes the back copy's text.</summary>
    public void RefreshText() => Front.Value = Back.Value;
}
