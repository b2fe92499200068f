using Engine;
using Engine.Drawing;
using Engine.Resources;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// A sprite fitted into its node's rectangle, keeping its proportions. The sprite is made on the first
/// frame it is on screen (making every sprite up front would take a while); one that fails to load
/// shows a red cross and its error.
/// </summary>
public sealed class SpriteGraphic : Component, IDrawable
{
    Sprite? sprite;
    bool tried;

    public string Path { get; set; } = "";
    public Color Tint { get; set; } = Color.White;
    /// <summary>Draws mirrored left to right.</summary>
    public bool Mirrored { get; set; }
    /// <summary>Only what meets this canvas rectangle is drawn (and so made).</summary>
    public Func<Rect>? Viewport { get; set; }
    public string? Error { get; private set; }

    public void Draw(DrawContext context)
    {
        var world = Node.WorldRect;
        if (Viewport is { } viewport && viewport().Intersect(world) is { Width: <= 0 } or { Height: <= 0 }) return;
        if (!tried) Load();
        if (sprite is null)
        {
            var local = Node.LocalRect;
            var bar = local with { X = local.Center.X - 4, Width = 8 };
            var red = context.Fade(new Color(0.9f, 0.2f, 0.25f));
            context.Add(DrawCommand.SolidQuad(context.ToWorld(bar), red, Node));
            return;
        }
        var fit = FitInside(Node.LocalRect, sprite.Width, sprite.Height);
        var quad = context.ToWorld(fit);
        if (Mirrored) quad = new Quad(quad.P3, quad.P2, quad.P1, quad.P0);
        context.Add(DrawCommand.TexturedQuad(sprite, quad, DrawCommand.FullUv, context.Fade(Tint), Node));
    }

    void Load()
    {
        tried = true;
        try { sprite = ResourceStore.Current.Load<Sprite>(Path); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Error = e.Message;
            Console.Error.WriteLine($"Pillfall gallery: sprite '{Path}' failed: {e.Message}");
        }
    }

    static Rect FitInside(Rect room, int width, int height)
    {
        var scale = MathF.Min(room.Width / width, room.Height / height);
        float w = width * scale, h = height * scale;
        return new Rect(room.Center.X - w / 2, room.Center.Y - h / 2, w, h);
    }
}
