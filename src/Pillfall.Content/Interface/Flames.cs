using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The flickering flame behind the combo and kill-streak counters, "Sprites/UI/flame_0" to "_7":
/// a white-hot core fading to grey tongues, so the HUD gives it the streak's colour. Beside them
/// "Sprites/UI/flame", a still, solid flame from edge to edge that a gauge fills from the bottom.
/// </summary>
public static class Flames
{
    public const int Frames = 8, Size = 128;

    public const int StillWidth = 96, StillHeight = 128;

    public static IEnumerable<Picture> Pictures =>
    [
        .. Picture.Sequence(InterfaceFrames.Folder + "flame_", Frames, Size, Draw),
        new(InterfaceFrames.Folder + "flame", StillWidth, StillHeight, Still),
    ];

    /// <summary>An opaque flame filling its picture, a paler heart inside, so a dark copy behind shows the empty part.</summary>
    static void Still(SKCanvas canvas)
    {
        using var body = ScreenIcons.Flame();
        var (from, to) = (body.Bounds, new SKRect(4, 2, StillWidth - 4, StillHeight - 2));
        body.Transform(SKMatrix.CreateTranslation(-from.Left, -from.Top)
            .PostConcat(SKMatrix.CreateScale(to.Width / from.Width, to.Height / from.Height))
            .PostConcat(SKMatrix.CreateTranslation(to.Left, to.Top)));
        using var fill = Shapes.Sheen(0, StillHeight, new SKColor(0xC4, 0xC8, 0xD6));
        canvas.DrawPath(body, fill);
        using var heart = Tongue(StillWidth / 2f + 2, StillHeight - 12, StillWidth / 4.5f, StillHeight * 0.42f, 2f, 0.4f);
        using var white = Ink.Fill(SKColors.White);
        canvas.DrawPath(heart, white);
    }

    public static void Draw(SKCanvas canvas, int frame)
    {
        var phase = frame / (float)Frames * MathF.Tau;
        using var outer = Tongue(64, 118, 46, 104, phase, 1f);
        using var outerFill = Gradient(SKColors.White.WithAlpha(200), new SKColor(0xA8, 0xAC, 0xBC, 130));
        canvas.DrawPath(outer, outerFill);
        using var middle = Tongue(64, 116, 32, 80, phase + 1.3f, 0.8f);
        using var middleFill = Gradient(SKColors.White.WithAlpha(230), new SKColor(0xC8, 0xCA, 0xD6, 200));
        canvas.DrawPath(middle, middleFill);
        using var core = Tongue(64, 114, 18, 50, phase + 2.1f, 0.5f);
        using var coreFill = Ink.Fill(SKColors.White);
        canvas.DrawPath(core, coreFill);
        for (var i = 0; i < 3; i++)
        {
            var t = (frame / (float)Frames + i / 3f) % 1f;
            var x = 64 + MathF.Sin(phase + i * 2.1f) * 22 + (i - 1) * 14;
            var y = 100 - t * 92;
            using var spark = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(1f - t)));
            canvas.DrawCircle(x, y, 4.5f * (1f - t * 0.6f), spark);
        }
    }

    /// <summary>A teardrop flame standing on (x, bottom), its tip swaying with the phase.</summary>
    static SKPath Tongue(float x, float bottom, float halfWidth, float height, float phase, float sway)
    {
        var tipX = x + MathF.Sin(phase) * 9 * sway;
        var top = bottom - height * (1f + 0.06f * MathF.Sin(phase * 2));
        var path = new SKPath();
        path.MoveTo(tipX, top);
        path.CubicTo(tipX + halfWidth * 0.3f, top + height * 0.35f, x + halfWidth * (1.05f + 0.05f * MathF.Cos(phase)), bottom - height * 0.45f, x + halfWidth * 0.8f, bottom - height * 0.18f);
        path.CubicTo(x + halfWidth * 0.6f, bottom, x - halfWidth * 0.6f, bottom, x - halfWidth * 0.8f, bottom - height * 0.18f);
        path.CubicTo(x - halfWidth * (1.05f + 0.05f * MathF.Sin(phase)), bottom - height * 0.45f, tipX - halfWidth * 0.3f, top + height * 0.35f, tipX, top);
        path.Close();
        return path;
    }

    static SKPaint Gradient(SKColor bottom, SKColor top) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, 120), new SKPoint(0, 10), [bottom, top], SKShaderTileMode.Clamp),
    };
}
