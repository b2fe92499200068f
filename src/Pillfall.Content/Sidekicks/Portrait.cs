/*
 * Composes finished sidekick pictures by setting up the canvas in head units and handing over to
 * the painters. Face draws a head alone, while Illustration draws Card in pixels, then Shoulders
 * and the head in scaled units. Both reach the head through Character, which sends Roster.Random
 * to Mystery and other looks to SidekickPainter. The fixed coordinates assume the sizes in
 * FaceSize and IllustrationSize.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Sidekicks;

/// <summary>
/// Sidekick pictures: the small face in four moods and the large bust portrait on a card of
/// the sidekick's colour. The random pick is a grey silhouette wearing a question mark.
/// </summary>
public static class Portrait
{
    public const int FaceSize = 128, IllustrationSize = 512;

    /// <summary>
    /// Leaves its transforms on the canvas, so a caller that draws more must save and restore
    /// around it.
    /// </summary>
    public static void Face(SKCanvas canvas, SidekickLook look, Mood mood)
    {
        canvas.Translate(64, 76);
        canvas.Scale(33);
        // These offsets come after Scale and count in head units: 0.08 * 33 lifts the head about
        // 2.6 pixels.
        if (mood == Mood.Happy) { canvas.Translate(0, -0.08f); canvas.RotateDegrees(-5); }
        if (mood == Mood.Hurt) { canvas.Translate(0.06f, 0.04f); canvas.RotateDegrees(6); }
        Character(canvas, look, mood);
    }

    public static void Illustration(SKCanvas canvas, SidekickLook look, int variant = 0)
    {
        Card(canvas, look, variant);
        canvas.Save();
        canvas.Translate(256, 262);
        canvas.Scale(118);
        // Shoulders come before the head so the head overlaps them, and before the rotation so
        // they stay level.
        Shoulders(canvas, look);
        canvas.Translate(0, -0.25f);
        canvas.RotateDegrees(variant == 0 ? -4 : 5);
        Character(canvas, look, Mood.Happy);
        canvas.Restore();
    }

    static void Character(SKCanvas canvas, SidekickLook look, Mood mood)
    {
        if (look == Roster.Random) Mystery(canvas, mood);
        else SidekickPainter.Head(canvas, look, mood);
    }

    static void Card(SKCanvas canvas, SidekickLook look, int variant)
    {
        var rect = new SKRect(8, 8, 504, 504);
        using var backdrop = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(256, 200), 380,
                [SidekickLook.Lighten(look.Color, 0.55f), look.Color, SidekickLook.Shade(look.Color, 0.35f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(rect, 48, 48, backdrop);
        canvas.Save();
        // The rays run 600 pixels, past the corners, so they need clipping to the rounded card.
        using (var clip = new SKPath()) { clip.AddRoundRect(rect, 48, 48); canvas.ClipPath(clip, antialias: true); }
        using var ray = Ink.Fill(SKColors.White.WithAlpha(34));
        for (var i = 0; i < 12; i++)
        {
            using var wedge = new SKPath();
            // Rays are 30 degrees apart, so variant 1 moves them half a step and variant 2 looks
            // like 0 again.
            var a = (i * 30 + variant * 15) * MathF.PI / 180;
            wedge.MoveTo(256, 230);
            wedge.LineTo(256 + MathF.Cos(a - 0.12f) * 600, 230 + MathF.Sin(a - 0.12f) * 600);
            wedge.LineTo(256 + MathF.Cos(a + 0.12f) * 600, 230 + MathF.Sin(a + 0.12f) * 600);
            wedge.Close();
            canvas.DrawPath(wedge, ray);
        }
        canvas.Restore();
        // Follows Restore, because the clip would cut off the outer 5 pixels of the stroke.
        using var frame = Ink.Stroke(SidekickLook.Shade(look.Color, 0.3f), 10);
        canvas.DrawRoundRect(rect, 48, 48, frame);
    }

    static void Shoulders(SKCanvas canvas, SidekickLook look)
    {
        using var body = new SKPath();
        body.MoveTo(-1.7f, 2.1f);
        body.CubicTo(-1.7f, 1.05f, -1.1f, 0.72f, -0.4f, 0.7f);
        body.LineTo(0.4f, 0.7f);
        body.CubicTo(1.1f, 0.72f, 1.7f, 1.05f, 1.7f, 2.1f);
        body.Close();
        // The random pick gets a fixed slate shirt instead of one shaded from its colour.
        var cloth = look == Roster.Random ? new SKColor(0x50, 0x56, 0x70) : SidekickLook.Shade(look.Color, 0.55f);
        using var shirt = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0.7f), new SKPoint(0, 2.1f),
                [SidekickLook.Lighten(cloth, 0.2f), cloth], SKShaderTileMode.Clamp),
        };
        Ink.Shape(canvas, body, shirt, 0.06f);
        using var collar = new SKPath();
        collar.MoveTo(-0.45f, 0.72f);
        collar.LineTo(0, 1.2f);
        collar.LineTo(0.45f, 0.72f);
        using var white = Ink.Stroke(SKColors.White.WithAlpha(200), 0.09f);
        canvas.DrawPath(collar, white);
    }

    /// <summary>The random pick: a grey head with a question mark for a face.</summary>
    static void Mystery(SKCanvas canvas, Mood mood)
    {
        using var head = SidekickPainter.HeadPath(HeadShape.Round);
        using var skin = Ink.Ball(SKPoint.Empty, 1, new SKColor(0xE8, 0xEA, 0xF4), new SKColor(0x70, 0x76, 0x90));
        Ink.Shape(canvas, head, skin, 0.085f);
        canvas.Save();
        // With no eyes or mouth to change, the mark shows the mood by its size or tilt; the head
        // stays as it is.
        var scale = mood == Mood.Blink ? 0.9f : mood == Mood.Happy ? 1.08f : 1f;
        canvas.Scale(scale);
        if (mood == Mood.Hurt) canvas.RotateDegrees(-14);
        QuestionMark(canvas);
        canvas.Restore();
    }

    static void QuestionMark(SKCanvas canvas)
    {
        using var hook = new SKPath();
        hook.MoveTo(-0.36f, -0.3f);
        hook.CubicTo(-0.36f, -0.78f, 0.4f, -0.8f, 0.4f, -0.32f);
        hook.CubicTo(0.4f, -0.05f, 0.02f, 0f, 0.02f, 0.28f);
        // The wider dark stroke under the white one leaves a border of (0.34 - 0.2) / 2 = 0.07,
        // which matches the dot's 0.17 - 0.1.
        using var outline = Ink.Stroke(Ink.Outline, 0.34f);
        using var white = Ink.Stroke(SKColors.White, 0.2f);
        canvas.DrawPath(hook, outline);
        canvas.DrawPath(hook, white);
        using var dark = Ink.Fill(Ink.Outline);
        using var dot = Ink.Fill(SKColors.White);
        canvas.DrawCircle(0.02f, 0.58f, 0.17f, dark);
        canvas.DrawCircle(0.02f, 0.58f, 0.1f, dot);
    }
}
