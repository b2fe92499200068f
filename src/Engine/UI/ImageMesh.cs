using System.Numerics;
using Engine.Drawing;
using Engine.Resources;

namespace Engine.UI;

/// <summary>The quads of sliced and filled images.</summary>
static class ImageMesh
{
    /// <summary>Local point of a rectangle to the sprite's uv (v grows downwards).</summary>
    static Vector2 Uv(Rect r, Vector2 p) => new((p.X - r.X) / r.Width, 1f - (p.Y - r.Y) / r.Height);

    static void Add(DrawContext ctx, Sprite? sprite, Rect full, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, Node node)
    {
        var quad = new Quad(a, b, c, d).Transform(ctx.World);
        ctx.Add(DrawCommand.TexturedQuad(sprite, quad, new Quad(Uv(full, a), Uv(full, b), Uv(full, c), Uv(full, d)), color, node));
    }

    /// <param name="border">Left, bottom, right, top in local units.</param>
    public static void Sliced(DrawContext ctx, Sprite sprite, Rect r, Vector4 border, Color color, Node node)
    {
        // Borders shrink together when the rectangle is smaller than they are.
        var sx = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1f;
        // On the stack: panels and buttons are sliced, and they are drawn every frame.
        Span<float> xs = [r.X, r.X + border.X * sx, r.XMax - border.Z * sx, r.XMax];
        Span<float> ys = [r.Y, r.Y + border.Y * sy, r.YMax - border.W * sy, r.YMax];
        Span<float> us = [0, border.X / sprite.Width, 1 - border.Z / sprite.Width, 1];
        Span<float> vs = [1, 1 - border.Y / sprite.Height, border.W / sprite.Height, 0];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
            var quad = Quad.FromRect(new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), ctx.World);
            var uv = new Quad(new(us[i], vs[j]), new(us[i], vs[j + 1]), new(us[i + 1], vs[j + 1]), new(us[i + 1], vs[j]));
            ctx.Add(DrawCommand.TexturedQuad(sprite, quad, uv, color, node));
        }
    }

    public static void Filled(DrawContext ctx, Sprite? sprite, Rect r, FillMethod method, int origin, bool clockwise, float amount, Color color, Node node)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var w = r.Width * amount;
                var x = origin == 1 ? r.XMax - w : r.X;
                var part = new Rect(x, r.Y, w, r.Height);
                Add(ctx, sprite, r, part.Min, new(part.X, part.YMax), part.Max, new(part.XMax, part.Y), color, node);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * amount;
                var y = origin == 1 ? r.YMax - h : r.Y;
                var part = new Rect(r.X, y, r.Width, h);
                Add(ctx, sprite, r, part.Min, new(part.X, part.YMax), part.Max, new(part.XMax, part.Y), color, node);
                break;
            }
            default:
                Radial(ctx, sprite, r, origin, clockwise, amount, color, node);
                break;
        }
    }

    /// <summary>A pie of the rectangle: a fan of triangles from the centre along the rectangle's edge.</summary>
    static void Radial(DrawContext ctx, Sprite? sprite, Rect r, int origin, bool clockwise, float amount, Color color, Node node)
    {
        var c = r.Center;
        // Angles counter-clockwise from +x; origin 0 starts at the bottom.
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (clockwise ? -1f : 1f);
        // Corner directions, so every edge bend gets a vertex.
        Span<float> corners = [Deg(r.XMax - c.X, r.YMax - c.Y), Deg(r.X - c.X, r.YMax - c.Y), Deg(r.X - c.X, r.Y - c.Y), Deg(r.XMax - c.X, r.Y - c.Y)];
        Span<float> steps = stackalloc float[corners.Length * 5];
        var count = 0;
        foreach (var corner in corners)
        {
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var a = corner + turn;
                var rel = (a - start) / sweep;
                if (rel > 0f && rel < 1f) steps[count++] = rel;
            }
        }
        steps = steps[..count];
        steps.Sort();
        var previous = start;
        for (var i = 0; i <= steps.Length; i++)
        {
            var next = i < steps.Length ? start + sweep * steps[i] : start + sweep;
            var p1 = Edge(r, previous);
            var p2 = Edge(r, next);
            Add(ctx, sprite, r, c, p1, p2, p2, color, node);
            previous = next;
        }
    }

    static float Deg(float x, float y) => MathF.Atan2(y, x) * 180f / MathF.PI;

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    static Vector2 Edge(Rect r, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var half = r.Size / 2;
        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.PositiveInfinity;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return r.Center + dir * MathF.Min(tx, ty);
    }
}
