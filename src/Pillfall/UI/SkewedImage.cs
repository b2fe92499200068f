using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Resources;
using Engine.UI;

namespace UI;

/// <summary>
/// A sprite drawn as one slanted quadrilateral in the image's colour: the lower-left corner moves by
/// (−skewX, −skewY), the upper-left by (+skewX, −skewY), the upper-right by (+skewX, +skewY) and the
/// lower-right by (−skewX, +skewY).
/// </summary>
public sealed class SkewedImage : Graphic
{
    public float skewX;
    public float skewY;

    public Sprite? Sprite { get; set; }

    /// <summary>Lower-left, upper-left, upper-right, lower-right, in the node's own space.</summary>
    public Quad Corners
    {
        get
        {
            var r = Node.LocalRect;
            return new Quad(
                new Vector2(r.X - skewX, r.Y - skewY),
                new Vector2(r.X + skewX, r.YMax - skewY),
                new Vector2(r.XMax + skewX, r.YMax + skewY),
                new Vector2(r.XMax - skewX, r.Y + skewY));
        }
    }

    public override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        // Triangles 0-1-2 and 2-3-0; the picture's corners map to the quad's corners.
        context.Add(DrawCommand.TexturedQuad(Sprite, Corners.Transform(context.World), DrawCommand.FullUv, color, Node));
    }
}
