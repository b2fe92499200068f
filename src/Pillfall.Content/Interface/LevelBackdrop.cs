using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// "Sprites/UI/level-background", stretched behind a level: deep navy at the bottom rising to a
/// lighter blue under a soft glow near the top, with a faint scatter of capsules and darker corners.
/// Drawn in colour but light enough for the level to tint it down.
/// </summary>
public static class LevelBackdrop
{
    public const int Width = 270, Height = 480;

    public static Picture Picture => new(InterfaceFrames.Folder + "level-background", Width, Height, Draw);

    static void Draw(SKCanvas canvas)
    {
        var all = new SKRect(0, 0, Width, Height);
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(0x4E, 0x5E, 0xAC), new SKColor(0x2C, 0x36, 0x78), new SKColor(0x18, 0x1D, 0x48)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(all, sky);
        using var glow = Ink.Glow(new SKPoint(Width * 0.5f, Height * 0.22f), Width * 0.75f, new SKColor(0x8C, 0xA4, 0xFF, 70));
        canvas.DrawRect(all, glow);
        Capsules(canvas);
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.5f, Height * 0.45f), Height * 0.62f,
                [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(90)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(all, vignette);
    }

    /// <summary>Pill outlines in a loose lattice, each turned its own way, barely lighter than the sky.</summary>
    static void Capsules(SKCanvas canvas)
    {
        using var pen = Ink.Stroke(SKColors.White.WithAlpha(16), 3f);
        var random = new Random(StableHash.Of("level-background"));
        for (var row = 0; row < 9; row++)
            for (var column = 0; column < 4; column++)
            {
                var x = (column + (row % 2 == 0 ? 0.25f : 0.75f)) * Width / 4f + (float)(random.NextDouble() - 0.5) * 20;
                var y = (row + 0.5f) * Height / 9f + (float)(random.NextDouble() - 0.5) * 20;
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees((float)random.NextDouble() * 180f);
                canvas.DrawRoundRect(new SKRect(-18, -8, 18, 8), 8, 8, pen);
                canvas.DrawLine(0, -8, 0, 8, pen);
                canvas.Restore();
            }
    }
}
