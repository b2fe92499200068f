/*
 * Draws its text as a single text run: the font size and the available width are scaled to world
 * units for measuring, the results are divided back to place the line in the local rectangle, and
 * only its top-left corner goes through the world transform. Empty text adds no command.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Pillfall.Desktop.Gallery;

/// <summary>One line of text in its node's rectangle, centred vertically; too long a line ends in "…".</summary>
public sealed class LabelGraphic : Component, IDrawable
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public bool Underline { get; set; }
    public bool Centred { get; set; }

    public void Draw(DrawContext context)
    {
        if (Text.Length == 0) return;
        var scale = Node.WorldScale.Y;
        var size = FontSize * scale;
        var rect = Node.LocalRect;
        var text = Fit(context, Text, size, rect.Width * Node.WorldScale.X);
        var width = context.Fonts.MeasureWidth(text, size, Bold) / Node.WorldScale.X;
        var line = context.Fonts.LineHeight(size) / scale;
        var x = Centred ? rect.Center.X - width / 2 : rect.X;
        // Splits the spare height evenly: a line of 40 in a height of 60 starts 10 below the top
        // edge.
        var top = rect.YMax - (rect.Height - line) / 2;
        var corner = Vector2.Transform(new Vector2(x, top), context.World);
        context.Add(DrawCommand.TextRun(
            new TextDraw(text, corner, size, context.Fade(Color), Bold, Italic, Underline, WorldRotation()), Node));
    }

    /// <summary>
    /// Sums the rotations up to the root, since the run takes its angle separately from the
    /// transformed corner.
    /// </summary>
    float WorldRotation()
    {
        var rotation = 0f;
        for (var n = Node; n is not null; n = n.Parent) rotation += n.Rotation;
        return rotation;
    }

    string Fit(DrawContext context, string text, float size, float room)
    {
        if (context.Fonts.MeasureWidth(text, size, Bold) <= room) return text;
        var cut = text.Length;
        while (cut > 0 && context.Fonts.MeasureWidth(string.Concat(text.AsSpan(0, cut), "…"), size, Bold) > room) cut--;
        return string.Concat(text.AsSpan(0, cut), "…");
    }
}
