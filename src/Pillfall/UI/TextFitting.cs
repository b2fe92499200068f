using Engine.UI;

namespace UI;

public static class TextFitting
{
    /// <summary>The text shrinks, down to <paramref name="minSize"/>, to fit its rectangle; it never grows past its size.</summary>
    public static Text ShrinkingTo(this Text text, float minSize)
    {
        text.AutoSize = true;
        text.MinSize = minSize;
        text.MaxSize = text.FontSize;
        return text;
    }

    /// <summary>Lines wrap at the rectangle's width.</summary>
    public static Text Wrapping(this Text text)
    {
        text.Wrap = true;
        return text;
    }
}
