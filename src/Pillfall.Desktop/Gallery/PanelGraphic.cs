using Engine;
using Engine.Drawing;

namespace Pillfall.Desktop.Gallery;

/// <summary>A rounded panel filling its node's rectangle (a sharp rectangle when the radius is 0).</summary>
public sealed class PanelGraphic : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;
    public float Radius { get; set; }

    public void Draw(DrawContext context)
    {
        var color = context.Fade(Color);
        if (Radius > 0) context.Add(DrawCommand.RoundedRectangle(Node.WorldRect, Radius, color, Node));
        else context.Add(DrawCommand.SolidQuad(context.ToWorld(Node.LocalRect), color, Node));
    }
}
