using System.Numerics;
using Engine.Resources;

namespace Engine.Drawing;

public enum DrawKind
{
    /// <summary>A textured (or, with no sprite, solid) quad: <see cref="DrawCommand.Quad"/>, <see cref="DrawCommand.Uv"/>, <see cref="DrawCommand.Color"/>.</summary>
    Quad,
    /// <summary>A filled axis-aligned rounded rectangle: <see cref="DrawCommand.Rect"/>, <see cref="DrawCommand.Radius"/>, <see cref="DrawCommand.Color"/>.</summary>
    RoundedRect,
    /// <summary>One laid-out run of glyphs: <see cref="DrawCommand.Text"/>.</summary>
    Text,
    /// <summary>From here on, draw only inside <see cref="DrawCommand.Rect"/> (intersected with the clip already in force).</summary>
    PushClip,
    PopClip,
    /// <summary>From here on, draw only outside <see cref="DrawCommand.Rect"/> (a cut-out).</summary>
    PushInvertedClip,
    PopInvertedClip,
    /// <summary>Blur what is already drawn inside <see cref="DrawCommand.Rect"/> by <see cref="DrawCommand.Radius"/> (the strength, in canvas units), then tint it with <see cref="DrawCommand.Color"/>.</summary>
    Blur,
}

/// <summary>A laid-out run of text ready to draw.</summary>
/// <param name="Glyphs">The characters of the run (no tags, no line breaks).</param>
/// <param name="Position">Top-left corner of the run's line box in canvas space (y up: the box extends downwards).</param>
/// <param name="FontSize">Size in canvas units (already scaled by the node's world scale).</param>
/// <param name="Rotation">Degrees counter-clockwise around <paramref name="Position"/>.</param>
/// <remarks>A value, held in its command: a moving or fading label makes new runs every frame without garbage.</remarks>
public readonly record struct TextDraw(string Glyphs, Vector2 Position, float FontSize, Color Color, bool Bold, bool Italic, bool Underline, float Rotation = 0f);

/// <summary>
/// One command of a frame's draw list, in canvas coordinates (origin lower-left, y up,
/// 1080 × 1920 for the game's portrait canvas). Backends execute the list in order.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>The picture of a <see cref="DrawKind.Quad"/>; null draws a solid colour.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Corners of a <see cref="DrawKind.Quad"/> in canvas space.</summary>
    public Quad Quad { get; init; }

    /// <summary>
    /// Texture coordinates for the quad's corners, 0..1 of the sprite's pixels with (0, 0) at the
    /// picture's top-left (its first stored row) and (1, 1) at its bottom-right.
    /// </summary>
    public Quad Uv { get; init; }

    public Color Color { get; init; }
    public Rect Rect { get; init; }

    /// <summary>Corner radius of a rounded rectangle, or the strength of a blur.</summary>
    public float Radius { get; init; }

    /// <summary>The run of a <see cref="DrawKind.Text"/> command (the default, without glyphs, for any other kind).</summary>
    public TextDraw Text { get; init; }

    /// <summary>The node that emitted the command (for tests and debugging).</summary>
    public Node? Source { get; init; }

    /// <summary>The uv quad that maps a whole sprite onto a quad's corners.</summary>
    public static readonly Quad FullUv = new(new(0, 1), new(0, 0), new(1, 0), new(1, 1));

    public static DrawCommand TexturedQuad(Sprite? sprite, Quad quad, Quad uv, Color color, Node? source = null) =>
        new() { Kind = DrawKind.Quad, Sprite = sprite, Quad = quad, Uv = uv, Color = color, Source = source };

    public static DrawCommand SolidQuad(Quad quad, Color color, Node? source = null) =>
        TexturedQuad(null, quad, FullUv, color, source);

    public static DrawCommand RoundedRectangle(Rect rect, float radius, Color color, Node? source = null) =>
        new() { Kind = DrawKind.RoundedRect, Rect = rect, Radius = radius, Color = color, Source = source };

    public static DrawCommand TextRun(TextDraw text, Node? source = null) =>
        new() { Kind = DrawKind.Text, Text = text, Color = text.Color, Source = source };

    public static DrawCommand Clip(Rect rect, bool inverted, Node? source = null) =>
        new() { Kind = inverted ? DrawKind.PushInvertedClip : DrawKind.PushClip, Rect = rect, Source = source };

    public static DrawCommand EndClip(bool inverted, Node? source = null) =>
        new() { Kind = inverted ? DrawKind.PopInvertedClip : DrawKind.PopClip, Source = source };

    public static DrawCommand BlurRegion(Rect rect, float strength, Color tint, Node? source = null) =>
        new() { Kind = DrawKind.Blur, Rect = rect, Radius = strength, Color = tint, Source = source };
}
