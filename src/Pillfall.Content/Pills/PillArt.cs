using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Pills;

/// <summary>
/// Pill halves in neutral tones for tinting. "left" is the rounded left end of a capsule whose flat
/// side joins its mate at the right edge of the tile; the game turns it to the half's orientation.
/// "unlinked" is a loose, round half.
/// </summary>
public static class PillArt
{
    public const int Size = 128;

    public static void LeftHalf(SKCanvas canvas)
    {
        const float top = 14, bottom = Size - 14, left = 10;
        const float radius = (bottom - top) / 2;
        using var shell = new SKPath();
        shell.MoveTo(Size + 2, top);
        shell.LineTo(left + radius, top);
        shell.ArcTo(new SKRect(left, top, left + 2 * radius, bottom), 270, -180, false);
        shell.LineTo(Size + 2, bottom);
        using var filled = new SKPath(shell);
        filled.Close();
        canvas.DrawPath(filled, Capsule(top, bottom));
        canvas.Save();
        canvas.ClipPath(filled, antialias: true);
        using var gloss = Gloss(Size / 2f);
        using var shine = new SKPath();
        shine.AddRoundRect(new SKRect(left + radius * 0.7f, Size / 2f - 7, Size + 10, Size / 2f + 7), 7, 7);
        canvas.DrawPath(shine, gloss);
        using var spark = Ink.Fill(SKColors.White.WithAlpha(235));
        canvas.DrawOval(new SKPoint(left + radius * 0.38f, Size / 2f), new SKSize(5, 9), spark);
        canvas.Restore();
        using var ink = Ink.Stroke(Ink.Outline, 5f);
        ink.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(shell, ink);
        using var seam = Ink.Stroke(Ink.Deep, 3f);
        canvas.DrawLine(Size - 1.5f, top + 2, Size - 1.5f, bottom - 2, seam);
    }

    public static void Loose(SKCanvas canvas)
    {
        var centre = new SKPoint(Size / 2f, Size / 2f);
        const float radius = 44;
        using var body = Ink.Ball(centre, radius, Ink.Light, Ink.Shade);
        canvas.DrawCircle(centre, radius, body);
        using var gloss = Ink.Fill(SKColors.White.WithAlpha(160));
        canvas.DrawOval(new SKPoint(centre.X - 12, centre.Y - 24), new SKSize(20, 9), gloss);
        using var spark = Ink.Fill(SKColors.White.WithAlpha(230));
        canvas.DrawCircle(centre.X - 25, centre.Y - 13, 5, spark);
        using var ink = Ink.Stroke(Ink.Outline, 5f);
        canvas.DrawCircle(centre, radius, ink);
    }

    /// <summary>
    /// A cylinder lit from the front: darker at both long edges, brightest along the middle, so the
    /// mate turned half a turn (or a quarter, in a vertical pill) shades the same way.
    /// </summary>
    static SKPaint Capsule(float top, float bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [Ink.Deep, Ink.Body, Ink.Light, Ink.Body, Ink.Deep], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
    };

    static SKPaint Gloss(float middle) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, middle - 7), new SKPoint(0, middle + 7),
            [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(60)], SKShaderTileMode.Clamp),
    };
}
