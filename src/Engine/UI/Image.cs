using System.Numerics;
using Engine.Drawing;
using Engine.Resources;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or, without one, a solid or rounded rectangle) stretched over its node's rectangle.
/// Sliced images keep the sprite's borders unscaled; filled images show a part of the sprite.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Rounds the corners of a sprite-less image (canvas units, before scaling).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Canvas units per sprite pixel for sliced borders.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    public override void Draw(DrawContext context)
    {
        // A mask that hides its graphic only shapes the clip (most images are alone on their node: skip the look-up).
        if (Node.ComponentList.Count > 1 && GetComponent<Mask>() is { ShowMaskGraphic: false }) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = context.LocalRect;
        if (Sprite is null && CornerRadius > 0f && Type != ImageType.Filled)
        {
            var scale = Node.WorldScale;
            context.Add(DrawCommand.RoundedRectangle(context.ToWorld(rect).Bounds, CornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)), color, Node));
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border: var b } && b != Vector4.Zero:
                ImageMesh.Sliced(context, Sprite, rect, b * PixelsPerUnit, color, Node);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(context, Sprite, Fit(rect), FillMethod, FillOrigin, FillClockwise, fillAmount, color, Node);
                break;
            default:
                context.Add(DrawCommand.TexturedQuad(Sprite, context.ToWorld(Fit(rect)), DrawCommand.FullUv, color, Node));
                break;
        }
    }

    /// <summary>The part of <paramref name="rect"/> the picture covers (all of it unless the aspect is kept).</summary>
    internal Rect Fit(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = Sprite.Width / (float)Sprite.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }

    /// <summary>Sizes the node to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Node.Size = new Vector2(Sprite.Width, Sprite.Height) * PixelsPerUnit;
    }
}
