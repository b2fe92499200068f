using SkiaSharp;

namespace Pillfall.Content.Drawing;

/// <summary>
/// The shared paints of the grid art. Germs and pills are tinted by their colour when drawn, so
/// they are painted in neutral light tones with near-black ink that stays dark under any tint.
/// </summary>
public static class Ink
{
    public static readonly SKColor Outline = new(0x17, 0x16, 0x22);
    public static readonly SKColor Light = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Body = new(0xE6, 0xE6, 0xEA);
    public static readonly SKColor Shade = new(0xA4, 0xA4, 0xAE);
    public static readonly SKColor Deep = new(0x6E, 0x6E, 0x7A);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft ball shading: bright near the upper left, darker at the rim.</summary>
    public static SKPaint Ball(SKPoint centre, float radius, SKColor light, SKColor rim) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f), radius * 1.45f,
            [light, Body, rim], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    public static SKPaint Glow(SKPoint centre, float radius, SKColor color) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(centre, radius,
            [color, color.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>Fills a path with a shading, then outlines it in ink.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKPaint fill, float outline = 4.5f)
    {
        canvas.DrawPath(path, fill);
        using var stroke = Stroke(Outline, outline);
        canvas.DrawPath(path, stroke);
    }
}
