/*
 * Paints the parts of a sidekick's face and the accessory it wears, as vector shapes in head
 * units: x = 0 is the middle of the face and y grows downward, so the caller must scale the canvas
 * first. Face draws the eyes, then the mouth, then the extras for a happy or hurt mood; Wear draws
 * the accessory in a separate call. The two are linked through the look: an eyepatch makes Eye
 * leave out the eye that Wear covers, and a beard or mustache changes the resting mouth. The eye
 * and mouth constants keep both calls aligned.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Sidekicks;

/// <summary>A sidekick's eyes, mouth and accessory for each mood, in head units.</summary>
public static class Features
{
    /// <summary>
    /// Stroke width in head units, so it grows with the canvas scale: about 2.8 pixels at
    /// Portrait's face scale of 33 and 10 at its illustration scale of 118.
    /// </summary>
    const float Line = 0.085f;
    /// <summary>
    /// EyeX is mirrored by a side of -1 or 1. Glasses, monocle and eyepatch use the same eye
    /// position, so moving the eyes moves them too.
    /// </summary>
    const float EyeY = -0.05f, EyeX = 0.38f, MouthY = 0.48f;

    /// <summary>
    /// Creates the shared paints once and lends them to Eye and Mouth, which must not dispose them.
    /// </summary>
    public static void Face(SKCanvas canvas, SidekickLook look, Mood mood)
    {
        using var ink = Ink.Stroke(Ink.Outline, Line);
        using var dark = Ink.Fill(Ink.Outline);
        using var white = Ink.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f }) Eye(canvas, look, mood, side, ink, dark, white);
        Mouth(canvas, mood, ink, dark, look);
        if (mood == Mood.Happy)
        {
            using var cheek = Ink.Fill(SKColors.White.WithAlpha(90));
            canvas.DrawOval(new SKPoint(-0.62f, 0.3f), new SKSize(0.16f, 0.09f), cheek);
            canvas.DrawOval(new SKPoint(0.62f, 0.3f), new SKSize(0.16f, 0.09f), cheek);
        }
        if (mood == Mood.Hurt) SweatDrop(canvas);
    }

    /// <summary>
    /// Settles the eye in order of priority: visor first, then eyepatch, then a mood that closes
    /// the eye, and last the look's own eye kind.
    /// </summary>
    static void Eye(SKCanvas canvas, SidekickLook look, Mood mood, float side, SKPaint ink, SKPaint dark, SKPaint white)
    {
        var x = side * EyeX;
        if (look.Eyes == EyeKind.Visor)
        {
            // The visor spans both eyes, so the left call paints all of it and the right call has
            // nothing left to do.
            if (side > 0) return;
            using var band = Ink.Fill(Ink.Outline);
            canvas.DrawRoundRect(new SKRect(-0.78f, EyeY - 0.2f, 0.78f, EyeY + 0.2f), 0.18f, 0.18f, band);
            using var glow = Ink.Fill(SidekickLook.Lighten(look.Color, 0.6f));
            // Half the height of the glowing slits, also used as their corner radius so that the
            // ends are round. A blink leaves a slit 0.04 high, against 0.18 at rest.
            var h = mood switch { Mood.Blink => 0.02f, Mood.Hurt => 0.04f, _ => 0.09f };
            var y = mood == Mood.Happy ? EyeY - 0.03f : EyeY;
            canvas.DrawRoundRect(new SKRect(-0.62f, y - h, -0.16f, y + h), h, h, glow);
            canvas.DrawRoundRect(new SKRect(0.16f, y - h, 0.62f, y + h), h, h, glow);
            return;
        }
        // Wear paints the patch at -EyeX, so the two must stay on the same side.
        if (look.Accessory == Accessory.Eyepatch && side < 0) return;
        // These moods replace the eye for all remaining eye kinds; another mood falls through to
        // the switch below.
        switch (mood)
        {
            case Mood.Blink:
                canvas.DrawLine(x - 0.16f, EyeY + 0.02f, x + 0.16f, EyeY + 0.02f, ink);
                return;
            case Mood.Happy:
                using (var arc = new SKPath())
                {
                    arc.MoveTo(x - 0.17f, EyeY + 0.05f);
                    // The curve rises halfway to its control point: ends at y = 0 and control at
                    // -0.25 put the top at -0.125.
                    arc.QuadTo(x, EyeY - 0.2f, x + 0.17f, EyeY + 0.05f);
                    canvas.DrawPath(arc, ink);
                }
                return;
            case Mood.Hurt:
                // Multiplying by side mirrors the chevron, so its tip points away from the nose:
                // \"<\" on the left and \">\" on the right.
                canvas.DrawLine(x - side * 0.15f, EyeY - 0.12f, x + side * 0.12f, EyeY, ink);
                canvas.DrawLine(x + side * 0.12f, EyeY, x - side * 0.15f, EyeY + 0.12f, ink);
                return;
        }
        switch (look.Eyes)
        {
            case EyeKind.Dot:
                canvas.DrawCircle(x, EyeY, 0.1f, dark);
                // The highlight offset is not multiplied by side, so the light falls from the same
                // direction on both eyes.
                canvas.DrawCircle(x - 0.03f, EyeY - 0.04f, 0.035f, white);
                break;
            case EyeKind.Sleepy:
                canvas.DrawOval(new SKPoint(x, EyeY), new SKSize(0.17f, 0.15f), white);
                canvas.DrawCircle(x + 0.02f, EyeY + 0.04f, 0.09f, dark);
                // The lid goes over white and pupil to hide their upper part. It is wider and
                // taller than the white's upper half, so no rim shows above it.
                using (var lid = Ink.Fill(look.SkinShadow)) canvas.DrawRect(new SKRect(x - 0.2f, EyeY - 0.2f, x + 0.2f, EyeY - 0.01f), lid);
                canvas.DrawLine(x - 0.19f, EyeY - 0.01f, x + 0.19f, EyeY - 0.01f, ink);
                break;
            case EyeKind.Big:
                canvas.DrawOval(new SKPoint(x, EyeY), new SKSize(0.2f, 0.25f), white);
                canvas.DrawOval(new SKPoint(x, EyeY), new SKSize(0.2f, 0.25f), ink);
                // The pupil shifts the same way in both eyes, which keeps the gaze parallel. It
                // must follow the white, and the highlights must follow it.
                canvas.DrawOval(new SKPoint(x + 0.02f, EyeY + 0.04f), new SKSize(0.13f, 0.17f), dark);
                canvas.DrawCircle(x - 0.03f, EyeY - 0.04f, 0.06f, white);
                canvas.DrawCircle(x + 0.07f, EyeY + 0.11f, 0.025f, white);
                break;
            // Covers EyeKind.Round and any kind without a case above.
            default:
                canvas.DrawCircle(x, EyeY, 0.17f, white);
                canvas.DrawCircle(x, EyeY, 0.17f, ink);
                canvas.DrawCircle(x + 0.03f, EyeY + 0.02f, 0.09f, dark);
                canvas.DrawCircle(x, EyeY - 0.02f, 0.03f, white);
                break;
        }
    }

    static void Mouth(SKCanvas canvas, Mood mood, SKPaint ink, SKPaint dark, SidekickLook look)
    {
        using var path = new SKPath();
        switch (mood)
        {
            case Mood.Happy:
                path.MoveTo(-0.32f, MouthY - 0.08f);
                path.QuadTo(0, MouthY - 0.02f, 0.32f, MouthY - 0.08f);
                path.QuadTo(0.28f, MouthY + 0.32f, 0, MouthY + 0.3f);
                path.QuadTo(-0.28f, MouthY + 0.32f, -0.32f, MouthY - 0.08f);
                path.Close();
                canvas.DrawPath(path, dark);
                // The tongue lies between the dark filling and the outline, so the outline stays
                // unbroken on top.
                using (var tongue = Ink.Fill(new SKColor(0xFF, 0x7A, 0x8A)))
                    canvas.DrawOval(new SKPoint(0, MouthY + 0.2f), new SKSize(0.14f, 0.07f), tongue);
                canvas.DrawPath(path, ink);
                break;
            case Mood.Hurt:
                // An open zigzag, stroked without filling; closing it would add a line across the
                // mouth.
                path.MoveTo(-0.25f, MouthY + 0.08f);
                path.LineTo(-0.12f, MouthY - 0.02f);
                path.LineTo(0, MouthY + 0.08f);
                path.LineTo(0.12f, MouthY - 0.02f);
                path.LineTo(0.25f, MouthY + 0.08f);
                canvas.DrawPath(path, ink);
                break;
            default:
                // With a beard or mustache the mouth starts 0.05 lower and is 0.28 wide instead of
                // 0.44, which keeps it clear of the mustache's lower edge.
                if (look.Accessory is Accessory.Beard or Accessory.Mustache) { path.MoveTo(-0.14f, MouthY + 0.05f); path.QuadTo(0, MouthY + 0.14f, 0.14f, MouthY + 0.05f); }
                else { path.MoveTo(-0.22f, MouthY); path.QuadTo(0, MouthY + 0.17f, 0.22f, MouthY); }
                canvas.DrawPath(path, ink);
                break;
        }
    }

    /// <summary>
    /// The tip is at the top right of the face; Close joins the last curve back to it with a
    /// straight edge.
    /// </summary>
    static void SweatDrop(SKCanvas canvas)
    {
        using var drop = new SKPath();
        drop.MoveTo(0.78f, -0.55f);
        drop.QuadTo(0.95f, -0.25f, 0.85f, -0.18f);
        drop.QuadTo(0.7f, -0.12f, 0.7f, -0.3f);
        drop.Close();
        using var water = Ink.Fill(new SKColor(0xBF, 0xEC, 0xFF));
        Ink.Shape(canvas, drop, water, 0.05f);
    }

    /// <summary>
    /// Runs at most one case, so the cases can share one path that starts empty. An accessory
    /// without a case, such as None, draws nothing.
    /// </summary>
    public static void Wear(SKCanvas canvas, SidekickLook look, Mood mood)
    {
        using var ink = Ink.Stroke(Ink.Outline, Line);
        using var dark = Ink.Fill(Ink.Outline);
        using var white = Ink.Fill(SKColors.White);
        using var accent = Ink.Fill(SidekickLook.Lighten(look.Color, 0.55f));
        using var path = new SKPath();
        switch (look.Accessory)
        {
            case Accessory.Glasses:
                using (var lens = Ink.Fill(SKColors.White.WithAlpha(70)))
                    foreach (var side in new[] { -1f, 1f })
                    {
                        canvas.DrawCircle(side * EyeX, EyeY, 0.25f, lens);
                        canvas.DrawCircle(side * EyeX, EyeY, 0.25f, ink);
                    }
                // The bridge ends where the rims begin: 0.38 - 0.25 = 0.13 on either side.
                canvas.DrawLine(-0.13f, EyeY, 0.13f, EyeY, ink);
                break;
            case Accessory.Monocle:
                using (var lens = Ink.Fill(SKColors.White.WithAlpha(70))) canvas.DrawCircle(EyeX, EyeY, 0.25f, lens);
                canvas.DrawCircle(EyeX, EyeY, 0.25f, ink);
                // The chain starts (0.2, 0.16) from the lens centre, a distance of about 0.256,
                // which is just at the rim of radius 0.25.
                using (var chain = Ink.Stroke(new SKColor(0xFF, 0xD8, 0x60), 0.04f)) canvas.DrawLine(EyeX + 0.2f, EyeY + 0.16f, 0.75f, 0.75f, chain);
                break;
            case Accessory.Eyepatch:
                canvas.DrawLine(-0.9f, -0.5f, 0.85f, 0.05f, ink);
                canvas.DrawOval(new SKPoint(-EyeX, EyeY), new SKSize(0.22f, 0.19f), dark);
                break;
            case Accessory.TopHat:
                path.AddRect(new SKRect(-0.5f, -1.95f, 0.5f, -0.9f));
                path.AddRoundRect(new SKRect(-0.85f, -1.0f, 0.85f, -0.82f), 0.09f, 0.09f);
                // Simplify merges the overlapping crown and brim into one silhouette, so no
                // outline runs through the join. It can return null, and then the unmerged path is
                // used.
                using (var hat = Ink.Fill(new SKColor(0x2A, 0x28, 0x38))) Ink.Shape(canvas, path.Simplify() ?? path, hat, Line);
                // Drawn after the hat, with its lower edge at -1.0 where the brim starts.
                using (var band = Ink.Fill(look.Color)) canvas.DrawRect(new SKRect(-0.5f, -1.15f, 0.5f, -1.0f), band);
                break;
            case Accessory.Cap:
                path.MoveTo(-0.9f, -0.45f);
                path.CubicTo(-0.95f, -1.3f, 0.95f, -1.3f, 0.9f, -0.45f);
                // The peak sticks out on the right alone, to x = 1.45, so the cap looks turned
                // sideways.
                path.LineTo(1.45f, -0.35f);
                path.QuadTo(1.3f, -0.2f, 0.9f, -0.3f);
                path.LineTo(-0.9f, -0.45f);
                path.Close();
                using (var cap = Ink.Fill(SidekickLook.Shade(look.Color, 0.5f))) Ink.Shape(canvas, path, cap, Line);
                canvas.DrawCircle(0, -1.05f, 0.08f, white);
                break;
            case Accessory.Headband:
                path.AddRect(new SKRect(-0.95f, -0.62f, 0.95f, -0.42f));
                Ink.Shape(canvas, path, white, 0.06f);
                using (var tail = new SKPath())
                {
                    // The tail starts at x = 0.9, inside the band's end at 0.95, so no gap opens
                    // between them.
                    tail.MoveTo(0.9f, -0.55f); tail.LineTo(1.35f, -0.3f); tail.LineTo(1.25f, -0.75f); tail.Close();
                    Ink.Shape(canvas, tail, white, 0.06f);
                }
                break;
            case Accessory.Bow:
                // Two triangles meet at (0.45, -0.95); the knot drawn there afterwards hides the
                // point where they touch.
                path.MoveTo(0.45f, -0.95f); path.LineTo(0.1f, -1.25f); path.LineTo(0.1f, -0.7f); path.Close();
                path.MoveTo(0.45f, -0.95f); path.LineTo(0.8f, -1.25f); path.LineTo(0.8f, -0.7f); path.Close();
                using (var bow = Ink.Fill(SKColors.White)) Ink.Shape(canvas, path, bow, 0.06f);
                canvas.DrawCircle(0.45f, -0.95f, 0.09f, accent);
                canvas.DrawCircle(0.45f, -0.95f, 0.09f, ink);
                break;
            case Accessory.Crown:
                path.MoveTo(-0.5f, -0.85f);
                path.LineTo(-0.55f, -1.45f); path.LineTo(-0.27f, -1.15f); path.LineTo(0, -1.55f);
                path.LineTo(0.27f, -1.15f); path.LineTo(0.55f, -1.45f); path.LineTo(0.5f, -0.85f);
                path.Close();
                using (var gold = Ink.Fill(new SKColor(0xFF, 0xD2, 0x3A))) Ink.Shape(canvas, path, gold, 0.07f);
                using (var gem = Ink.Fill(new SKColor(0xE8, 0x36, 0x4F))) canvas.DrawCircle(0, -1.05f, 0.08f, gem);
                break;
            case Accessory.Beard:
                path.MoveTo(-0.82f, 0.15f);
                path.QuadTo(-0.7f, 1.35f, 0, 1.3f);
                path.QuadTo(0.7f, 1.35f, 0.82f, 0.15f);
                // The upper edge returns from the right cheek and passes the middle at y = 0.36,
                // above MouthY, so the mouth falls within the beard's area.
                path.QuadTo(0.5f, 0.7f, 0.25f, 0.4f);
                path.QuadTo(0, 0.32f, -0.25f, 0.4f);
                path.QuadTo(-0.5f, 0.7f, -0.82f, 0.15f);
                path.Close();
                using (var beard = Ink.Fill(look.HairColor)) Ink.Shape(canvas, path, beard, Line);
                break;
            case Accessory.Mustache:
                path.MoveTo(0, 0.3f);
                path.QuadTo(-0.3f, 0.2f, -0.55f, 0.45f);
                // The lower edge is at 0.42 in the middle, just above MouthY at 0.48.
                path.QuadTo(-0.3f, 0.38f, 0, 0.42f);
                path.QuadTo(0.3f, 0.38f, 0.55f, 0.45f);
                path.QuadTo(0.3f, 0.2f, 0, 0.3f);
                path.Close();
                using (var hair = Ink.Fill(look.HairColor)) Ink.Shape(canvas, path, hair, 0.05f);
                break;
            case Accessory.Goggles:
                canvas.DrawLine(-1.05f, -0.55f, 1.05f, -0.55f, ink);
                using (var strap = Ink.Stroke(SidekickLook.Shade(look.Color, 0.4f), 0.12f)) canvas.DrawLine(-1.05f, -0.55f, 1.05f, -0.55f, strap);
                using (var glass = Ink.Fill(SidekickLook.Lighten(look.Color, 0.7f)))
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // Centred at y = -0.58, the goggles rest on the forehead above the eyes.
                        canvas.DrawCircle(side * 0.33f, -0.58f, 0.2f, glass);
                        canvas.DrawCircle(side * 0.33f, -0.58f, 0.2f, ink);
                    }
                break;
            case Accessory.Freckles:
                using (var spot = Ink.Fill(SidekickLook.Shade(look.Color, 0.55f)))
                    foreach (var (x, y) in new[] { (-0.6f, 0.22f), (-0.5f, 0.3f), (-0.66f, 0.33f), (0.6f, 0.22f), (0.5f, 0.3f), (0.66f, 0.33f) })
                        canvas.DrawCircle(x, y, 0.035f, spot);
                break;
            case Accessory.Flower:
                using (var petal = Ink.Fill(SKColors.White))
                    for (var i = 0; i < 5; i++)
                    {
                        // Petals stand 72 degrees apart. Neighbouring centres are about 0.18
                        // apart, less than two radii of 0.11, so they overlap; the yellow centre
                        // covers the gap in the middle.
                        var a = i / 5f * MathF.Tau;
                        canvas.DrawCircle(0.62f + MathF.Cos(a) * 0.15f, -0.85f + MathF.Sin(a) * 0.15f, 0.11f, petal);
                    }
                using (var heart = Ink.Fill(new SKColor(0xFF, 0xD2, 0x3A))) canvas.DrawCircle(0.62f, -0.85f, 0.08f, heart);
                break;
            case Accessory.Scar:
                canvas.DrawLine(0.35f, -0.45f, 0.6f, 0.15f, ink);
                for (var i = 0; i < 3; i++)
                {
                    // Places the stitches at 20%, 50% and 80% of the scar. For u = 0.5 the centre
                    // is (0.475, -0.15), and the stitch crosses the line almost at a right angle.
                    var u = 0.2f + i * 0.3f;
                    var (cx, cy) = (0.35f + 0.25f * u, -0.45f + 0.6f * u);
                    canvas.DrawLine(cx - 0.08f, cy + 0.03f, cx + 0.08f, cy - 0.03f, ink);
                }
                break;
        }
    }
}
