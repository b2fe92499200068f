using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A translucent panel that blurs what is drawn behind it over its rectangle, then tints it.
/// <see cref="Strength"/> is the blur radius in canvas units (0: no blur) and can be tweened.
/// </summary>
public sealed class BlurPanel : Behaviour, IDrawable
{
    public float Strength { get; set; } = 10f;
    public Color Tint { get; set; } = new(1, 1, 1, 0.25f);

    public void Draw(DrawContext context)
    {
        var tint = context.Fade(Tint);
        if (Strength <= 0f && tint.A <= 0f) return;
        context.Add(DrawCommand.BlurRegion(context.ToWorld(context.LocalRect).Bounds, Strength, tint, Node));
    }
}
