using SkiaSharp;

namespace Pillfall.Content.Drawing;

/// <summary>Paths and small drawing moves shared by the icons, the interface kit and the effects.</summary>
public static class Shapes
{
    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner, int points = 5, float turn = 0f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A fat arrow from <paramref name="from"/> to <paramref name="to"/>: a shaft and a triangular head.</summary>
    public static SKPath Arrow(SKPoint from, SKPoint to, float shaft, float head)
    {
        var d = to - from;
        var length = d.Length;
        var path = new SKPath();
        path.AddPoly(
        [
            new(0, -shaft / 2), new(length - head, -shaft / 2), new(length - head, -head * 0.8f), new(length, 0),
            new(length - head, head * 0.8f), new(length - head, shaft / 2), new(0, shaft / 2),
        ], close: true);
        var turn = SKMatrix.CreateRotation(MathF.Atan2(d.Y, d.X)).PostConcat(SKMatrix.CreateTranslation(from.X, from.Y));
        path.Transform(turn);
        return path;
    }

    /// <summary>An arc-shaped arrow round a centre, from one angle to another (degrees, clockwise), its head at the end.</summary>
    public static SKPath CurvedArrow(SKPoint centre, float radius, float startDegrees, float sweepDegrees, float thickness, float head)
    {
        var path = new SKPath();
        var outer = new SKRect(centre.X - radius - thickness / 2, centre.Y - radius - thickness / 2, centre.X + radius + thickness / 2, centre.Y + radius + thickness / 2);
        var inner = new SKRect(centre.X - radius + thickness / 2, centre.Y - radius + thickness / 2, centre.X + radius - thickness / 2, centre.Y + radius - thickness / 2);
        path.ArcTo(outer, startDegrees, sweepDegrees, true);
        path.ArcTo(inner, startDegrees + sweepDegrees, -sweepDegrees, false);
        path.Close();
        var end = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        var direction = MathF.Sign(sweepDegrees);
        var tip = new SKPoint(centre.X + MathF.Cos(end) * radius, centre.Y + MathF.Sin(end) * radius);
        var along = new SKPoint(-MathF.Sin(end) * direction, MathF.Cos(end) * direction);
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        using var arrowHead = Polygon(
            tip + Scale(across, head * 0.9f), tip + Scale(along, head * 1.1f), tip - Scale(across, head * 0.9f));
        using var merged = path.Op(arrowHead, SKPathOp.Union);
        return merged is null ? path : new SKPath(merged);
    }

    /// <summary>Moves a glyph drawn in a 128-pixel box so its box centre lands on <paramref name="at"/>, scaled.</summary>
    public static SKPath Place(SKPath glyph, SKPoint at, float scale)
    {
        glyph.Transform(SKMatrix.CreateTranslation(-64, -64).PostConcat(SKMatrix.CreateScale(scale, scale)).PostConcat(SKMatrix.CreateTranslation(at.X, at.Y)));
        return glyph;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    public static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);

    public static SKPoint Polar(SKPoint centre, float angle, float radius) =>
        new(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius);

    /// <summary>Draws in a layer multiplied by a colour: the neutral grid art painted in one of the game's colours.</summary>
    public static void Tinted(SKCanvas canvas, SKColor tint, Action draw)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>A soft dark shadow of a path, offset downwards, that keeps white glyphs readable on light tints.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float offset = 3f, float blur = 3f, byte alpha = 110)
    {
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.WithAlpha(alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(0, offset);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
    }

    /// <summary>A fill from white at the top to light grey at the bottom: white glyphs with a little depth.</summary>
    public static SKPaint Sheen(float top, float bottom, SKColor? low = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [SKColors.White, low ?? new SKColor(0xD4, 0xD6, 0xE0)], SKShaderTileMode.Clamp),
    };

    /// <summary>A white glyph with a soft shadow and a light grey bottom, the look of every interface icon.</summary>
    public static void Glyph(SKCanvas canvas, SKPath path)
    {
        DropShadow(canvas, path);
        var bounds = path.Bounds;
        using var fill = Sheen(bounds.Top, bounds.Bottom);
        canvas.DrawPath(path, fill);
    }

    public static float Ease(float t) => 1f - (1f - t) * (1f - t);

    public static byte Alpha(float opacity) => (byte)Math.Clamp(opacity * 255f, 0f, 255f);
}
