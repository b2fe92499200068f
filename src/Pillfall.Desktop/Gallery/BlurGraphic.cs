using Engine;
using Engine.Drawing;

namespace Pillfall.Desktop.Gallery;

/// <summary>A frosted panel: what is behind the node's rectangle, blurred and tinted.</summary>
public sealed class BlurGraphic : Component, IDrawable
{
    public float Strength { get; set; } = 24;
    public Color Tint { get; set; } = Color.White;

    public void Draw(DrawContext context) =>
        context.Add(DrawCommand.BlurRegion(Node.WorldRect, Strength, context.Fade(Tint), Node));
}
