/*
 * Draws a cartoon head on a canvas the caller has already moved and scaled, in units of the head
 * radius with y growing downwards, so negative y is up. Head runs the layers from back to front,
 * and each layer covers part of the one before, so the order of calls is part of the picture. The
 * helpers keep no state between calls: each builds its paths and paints from the look, draws, and
 * disposes them. Mood reaches only the face and the accessory.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Sidekicks;

/// <summary>
/// The numeric values become the last digit of the face sprite paths, so reordering or inserting a
/// mood changes which picture a path gives.
/// </summary>
public enum Mood { Idle, Blink, Happy, Hurt }

/// <summary>
/// Paints a sidekick's head in its own colours, around the origin with a head radius of 1:
/// ears behind, the head, hair, face by mood, then the accessory on top.
/// </summary>
public static class SidekickPainter
{
    /// <summary>
    /// Outline width in head radii: a head scaled to a radius of 100 pixels gets a line of 8.5.
    /// </summary>
    const float Line = 0.085f;

    public static void Head(SKCanvas canvas, SidekickLook look, Mood mood)
    {
        Ears(canvas, look);
        // Long hair is painted in two parts: this sheet must come before the head, which then
        // covers its middle, while the fringe follows in Hair.
        if (look.Hair == HairKind.Long) LongHairBack(canvas, look);
        using var head = HeadPath(look.Head);
        using var skin = Skin(look);
        canvas.DrawPath(head, skin);
        using var ink = Ink.Stroke(Ink.Outline, Line);
        canvas.DrawPath(head, ink);
        Hair(canvas, look);
        Features.Face(canvas, look, mood);
        Features.Wear(canvas, look, mood);
    }

    /// <summary>
    /// The gradient is fixed to the head's coordinates, not to the shape being filled, so ears and
    /// head are lit from the same upper-left point. The plain colour falls at 0.45 of 1.7, about
    /// 0.77 from that point; beyond 1.7, as at a bunny ear's tip, clamping keeps the shadow colour.
    /// The caller disposes the paint.
    /// </summary>
    static SKPaint Skin(SidekickLook look) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(-0.35f, -0.4f), 1.7f,
            [look.SkinLight, look.Color, look.SkinShadow], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Returns a new path that the caller must dispose; a value outside the enum gives an empty
    /// one. Shapes only roughly keep to radius 1: Wide reaches 1.12 sideways, Oval 1.08 upwards.
    /// </summary>
    public static SKPath HeadPath(HeadShape shape)
    {
        var path = new SKPath();
        switch (shape)
        {
            case HeadShape.Round: path.AddCircle(0, 0, 1); break;
            case HeadShape.Oval: path.AddOval(new SKRect(-0.86f, -1.08f, 0.86f, 1.02f)); break;
            case HeadShape.Square: path.AddRoundRect(new SKRect(-0.98f, -0.98f, 0.98f, 0.98f), 0.38f, 0.38f); break;
            case HeadShape.Wide: path.AddRoundRect(new SKRect(-1.12f, -0.86f, 1.12f, 0.94f), 0.8f, 0.7f); break;
            case HeadShape.Pear:
                path.MoveTo(0, -1.05f);
                path.CubicTo(0.62f, -1.05f, 0.8f, -0.5f, 0.92f, 0.2f);
                path.CubicTo(1.05f, 0.9f, 0.55f, 1.02f, 0, 1.02f);
                path.CubicTo(-0.55f, 1.02f, -1.05f, 0.9f, -0.92f, 0.2f);
                path.CubicTo(-0.8f, -0.5f, -0.62f, -1.05f, 0, -1.05f);
                path.Close();
                break;
        }
        return path;
    }

    static void Ears(SKCanvas canvas, SidekickLook look)
    {
        using var skin = Skin(look);
        using var inner = Ink.Fill(look.SkinLight);
        using var ink = Ink.Stroke(Ink.Outline, Line);
        // Each ear is written once for the right side, and side mirrors it by flipping x.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            using var inside = new SKPath();
            switch (look.Ears)
            {
                case EarKind.Cat:
                    ear.MoveTo(side * 0.25f, -0.85f); ear.LineTo(side * 0.85f, -1.45f); ear.LineTo(side * 0.92f, -0.45f); ear.Close();
                    inside.MoveTo(side * 0.45f, -0.85f); inside.LineTo(side * 0.8f, -1.2f); inside.LineTo(side * 0.8f, -0.65f); inside.Close();
                    break;
                case EarKind.Bunny:
                    // Only the centre is multiplied by side; the half width is added afterwards,
                    // so left stays below right on both sides: -0.72 to -0.28, and 0.28 to 0.72.
                    ear.AddOval(new SKRect(side * 0.5f - 0.22f, -1.95f, side * 0.5f + 0.22f, -0.55f));
                    inside.AddOval(new SKRect(side * 0.5f - 0.1f, -1.75f, side * 0.5f + 0.1f, -0.8f));
                    break;
                case EarKind.Bear:
                    ear.AddCircle(side * 0.72f, -0.72f, 0.34f);
                    inside.AddCircle(side * 0.72f, -0.72f, 0.17f);
                    break;
                case EarKind.Elf:
                    ear.MoveTo(side * 0.8f, -0.25f); ear.LineTo(side * 1.5f, -0.7f); ear.LineTo(side * 0.85f, 0.2f); ear.Close();
                    break;
                case EarKind.Horns:
                    ear.MoveTo(side * 0.35f, -0.8f);
                    ear.QuadTo(side * 0.55f, -1.5f, side * 1.05f, -1.6f);
                    ear.QuadTo(side * 0.8f, -1.2f, side * 0.75f, -0.6f);
                    ear.Close();
                    // Horns take the light tone instead of the skin gradient, so they draw
                    // themselves and skip the shared drawing below.
                    Ink.Shape(canvas, ear, inner, Line);
                    continue;
                case EarKind.Fins:
                    ear.MoveTo(side * 0.95f, -0.3f);
                    ear.QuadTo(side * 1.5f, -0.5f, side * 1.45f, 0.25f);
                    ear.QuadTo(side * 1.2f, 0.05f, side * 0.95f, 0.3f);
                    ear.Close();
                    break;
                case EarKind.Antennae:
                    canvas.DrawLine(side * 0.3f, -0.9f, side * 0.6f, -1.6f, ink);
                    // The knob goes over the stalk's end to hide it, and its outline follows on
                    // top.
                    using (var knob = Ink.Fill(look.SkinLight)) canvas.DrawCircle(side * 0.6f, -1.6f, 0.15f, knob);
                    canvas.DrawCircle(side * 0.6f, -1.6f, 0.15f, ink);
                    continue;
                default: continue;
            }
            Ink.Shape(canvas, ear, skin, Line);
            // Elf ears and fins leave this path empty.
            if (!inside.IsEmpty) canvas.DrawPath(inside, inner);
        }
    }

    static void LongHairBack(SKCanvas canvas, SidekickLook look)
    {
        using var hair = Ink.Fill(look.HairColor);
        using var back = new SKPath();
        // The sheet ends at 1.25, below the lowest chin at 1.02, so hair shows under every head
        // shape.
        back.AddRoundRect(new SKRect(-1.08f, -0.9f, 1.08f, 1.25f), 0.5f, 0.5f);
        Ink.Shape(canvas, back, hair, Line);
    }

    static void Hair(SKCanvas canvas, SidekickLook look)
    {
        using var hair = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -1.3f), new SKPoint(0, -0.2f),
                [SidekickLook.Lighten(look.HairColor, 0.25f), look.HairColor], SKShaderTileMode.Clamp),
        };
        using var path = new SKPath();
        switch (look.Hair)
        {
            case HairKind.Spiky:
                path.MoveTo(-0.95f, -0.25f);
                for (var i = 0; i <= 6; i++)
                {
                    var x = -0.95f + i * 0.317f;
                    // Even steps are valleys at -0.55 and odd ones are tips, tallest in the
                    // middle: -1.15, -1.35, -1.15. The valleys dip below the arch that closes the
                    // path, so the outline crosses itself until it is simplified.
                    path.LineTo(x, i % 2 == 0 ? -0.55f : -1.35f + Math.Abs(i - 3) * 0.1f);
                }
                path.LineTo(0.95f, -0.25f);
                path.QuadTo(0.9f, -1.05f, 0, -1.05f);
                path.QuadTo(-0.9f, -1.05f, -0.95f, -0.25f);
                path.Close();
                break;
            case HairKind.Bob:
            case HairKind.Long:
            case HairKind.Bun:
                path.MoveTo(-1.0f, 0.1f);
                path.CubicTo(-1.15f, -1.2f, 1.15f, -1.2f, 1.0f, 0.1f);
                path.LineTo(0.82f, 0.1f);
                path.LineTo(0.78f, -0.42f);
                path.LineTo(-0.78f, -0.42f);
                path.LineTo(-0.82f, 0.1f);
                path.Close();
                // The bun's lower edge at -0.88 all but touches the cap's crest at -0.875, so
                // moving either one apart opens a gap.
                if (look.Hair == HairKind.Bun) path.AddCircle(0, -1.2f, 0.32f);
                break;
            case HairKind.Mohawk:
                path.MoveTo(-0.2f, -0.75f);
                for (var i = 0; i < 5; i++) { path.LineTo(-0.3f + i * 0.15f, -1.55f + Math.Abs(i - 2) * 0.12f); path.LineTo(-0.22f + i * 0.15f, -0.95f); }
                path.LineTo(0.3f, -0.75f);
                path.QuadTo(0, -1.05f, -0.2f, -0.75f);
                path.Close();
                break;
            case HairKind.Curly:
                for (var i = 0; i < 7; i++)
                {
                    // Angles from pi to two pi run over the top of the head, since y grows
                    // downwards: from (-0.88, -0.05) through (0, -0.93) to (0.88, -0.05).
                    // Neighbouring centres lie about 0.46 apart, less than a curl's width of 0.6,
                    // so the curls overlap.
                    var a = MathF.PI + i / 6f * MathF.PI;
                    path.AddCircle(MathF.Cos(a) * 0.88f, MathF.Sin(a) * 0.88f - 0.05f, 0.3f);
                }
                break;
            case HairKind.Swept:
                path.MoveTo(-0.95f, -0.2f);
                path.CubicTo(-1.05f, -1.25f, 0.9f, -1.35f, 1.05f, -0.4f);
                path.QuadTo(0.4f, -0.85f, -0.35f, -0.55f);
                path.QuadTo(-0.7f, -0.45f, -0.95f, -0.2f);
                path.Close();
                break;
            case HairKind.Tuft:
                path.MoveTo(-0.2f, -0.95f);
                path.QuadTo(-0.3f, -1.45f, 0.05f, -1.35f);
                path.QuadTo(0.0f, -1.6f, 0.35f, -1.45f);
                path.QuadTo(0.25f, -1.2f, 0.2f, -0.95f);
                path.Close();
                break;
            default: return;
        }
        // Simplifying joins overlapping curls and crossing spikes into one silhouette, so no
        // outline runs through the hair. It returns null when it fails; the copy then keeps the
        // hair visible, with inner lines.
        using var merged = path.Simplify() ?? new SKPath(path);
        Ink.Shape(canvas, merged, hair, Line);
    }
}
