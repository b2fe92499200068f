/*
 * Draws a germ's features from a handful of proportions, so the same drawing code serves many
 * looks. GermArt calls Face.Draw after the body and its markings, with the origin at the body
 * centre; multiplying by r turns the proportions into pixels, and negative heights lie above the
 * centre. Eyes come first, then brows, then mouth, and only the eyes respond to the pose, through
 * Blink.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>
/// None has no case in DrawMouth, so the mouth is left out; ToxGerm and RadioactivvGerm use it
/// because their InFront art takes that space.
/// </summary>
public enum Mouth { Smile, Grin, Frown, Fangs, Oh, Smirk, Wavy, None }

/// <summary>A germ's face in body units (r = body radius): eyes, brows and mouth.</summary>
public sealed record Face(
    float EyeSpacing = 0.36f,
    float EyeHeight = -0.12f,
    float EyeSize = 0.22f,
    float PupilSize = 0.5f,
    SKPoint Look = default,
    float Brow = 0f,
    Mouth Mouth = Mouth.Smile,
    float MouthHeight = 0.32f,
    float MouthWidth = 0.32f,
    bool Cyclops = false)
{
    /// <summary>
    /// A cyclops gets one centred eye and ignores EyeSpacing. Otherwise an EyeSize of zero skips
    /// the eyes. With Brow also zero and Mouth.None, nothing is drawn.
    /// </summary>
    public void Draw(SKCanvas canvas, float r, GermPose pose)
    {
        if (Cyclops) Eye(canvas, new SKPoint(0, EyeHeight * r), EyeSize * r, pose);
        else if (EyeSize > 0)
        {
            Eye(canvas, new SKPoint(-EyeSpacing * r, EyeHeight * r), EyeSize * r, pose);
            Eye(canvas, new SKPoint(EyeSpacing * r, EyeHeight * r), EyeSize * r, pose);
        }
        if (Brow != 0) Brows(canvas, r);
        DrawMouth(canvas, r);
    }

    void Eye(SKCanvas canvas, SKPoint at, float size, GermPose pose)
    {
        using var ink = Ink.Stroke(Ink.Outline, Math.Max(2.5f, size * 0.28f));
        // Blink runs from 0, open, to 1, shut. At 0.45 the eye keeps 0.55 of its height; at 1 it
        // falls under the 0.2 limit and becomes a single curved lid line.
        var open = 1f - pose.Blink;
        if (open < 0.2f)
        {
            using var lid = new SKPath();
            lid.MoveTo(at.X - size, at.Y);
            lid.QuadTo(at.X, at.Y + size * 0.7f, at.X + size, at.Y);
            canvas.DrawPath(lid, ink);
            return;
        }
        var rect = new SKRect(at.X - size, at.Y - size * open * 1.1f, at.X + size, at.Y + size * open * 1.1f);
        using var white = Ink.Fill(Ink.Light);
        canvas.DrawOval(rect, white);
        canvas.DrawOval(rect, ink);
        // The clip keeps the pupil and its highlight inside the eye opening, wherever Look pushes
        // them and however far the lid has closed. Save and Restore confine it to this eye.
        canvas.Save();
        using (var clip = new SKPath()) { clip.AddOval(rect); canvas.ClipPath(clip, antialias: true); }
        var pupil = new SKPoint(at.X + Look.X * size * 0.45f, at.Y + Look.Y * size * 0.45f + size * 0.1f);
        using var dark = Ink.Fill(Ink.Outline);
        canvas.DrawCircle(pupil, size * PupilSize, dark);
        canvas.DrawCircle(pupil.X - size * PupilSize * 0.35f, pupil.Y - size * PupilSize * 0.4f, size * PupilSize * 0.32f, white);
        canvas.Restore();
    }

    void Brows(SKCanvas canvas, float r)
    {
        using var ink = Ink.Stroke(Ink.Outline, r * 0.09f);
        // Brows sit 1.45 eye sizes above the eye centre, beyond the 1.1 that an open eye reaches.
        var y = EyeHeight * r - EyeSize * r * 1.45f;
        var lift = Brow * r * 0.12f;
        foreach (var side in Cyclops ? new[] { 0f } : [-1f, 1f])
        {
            var cx = side * EyeSpacing * r;
            if (Cyclops) { canvas.DrawLine(cx - EyeSize * r, y - lift, cx + EyeSize * r, y + lift * 0.2f, ink); continue; }
            var inner = cx - side * EyeSize * r * 0.9f;
            var outer = cx + side * EyeSize * r * 0.9f;
            canvas.DrawLine(inner, y + lift, outer, y - lift, ink);
        }
    }

    void DrawMouth(SKCanvas canvas, float r)
    {
        var y = MouthHeight * r;
        var w = MouthWidth * r;
        using var ink = Ink.Stroke(Ink.Outline, r * 0.085f);
        using var dark = Ink.Fill(Ink.Outline);
        using var white = Ink.Fill(Ink.Light);
        using var path = new SKPath();
        switch (Mouth)
        {
            case Mouth.Smile:
                path.MoveTo(-w, y - w * 0.2f);
                // A quadratic curve gets only halfway to its control point: ends at y - 0.2w and a
                // control at y + 0.8w put the lowest point at y + 0.3w.
                path.QuadTo(0, y + w * 0.8f, w, y - w * 0.2f);
                canvas.DrawPath(path, ink);
                break;
            case Mouth.Smirk:
                path.MoveTo(-w * 0.8f, y);
                path.QuadTo(w * 0.2f, y + w * 0.45f, w, y - w * 0.35f);
                canvas.DrawPath(path, ink);
                break;
            case Mouth.Frown:
                path.MoveTo(-w * 0.8f, y + w * 0.25f);
                path.QuadTo(0, y - w * 0.45f, w * 0.8f, y + w * 0.25f);
                canvas.DrawPath(path, ink);
                break;
            case Mouth.Wavy:
                path.MoveTo(-w, y);
                path.CubicTo(-w * 0.5f, y - w * 0.4f, -w * 0.2f, y + w * 0.4f, 0, y);
                path.CubicTo(w * 0.2f, y - w * 0.4f, w * 0.5f, y + w * 0.4f, w, y);
                canvas.DrawPath(path, ink);
                break;
            case Mouth.Oh:
                canvas.DrawOval(new SKPoint(0, y), new SKSize(w * 0.35f, w * 0.45f), dark);
                break;
            case Mouth.Grin:
            case Mouth.Fangs:
                path.MoveTo(-w, y - w * 0.25f);
                path.QuadTo(0, y - w * 0.05f, w, y - w * 0.25f);
                path.QuadTo(w * 0.8f, y + w * 0.95f, 0, y + w * 0.9f);
                path.QuadTo(-w * 0.8f, y + w * 0.95f, -w, y - w * 0.25f);
                path.Close();
                canvas.DrawPath(path, dark);
                if (Mouth == Mouth.Grin) Teeth(canvas, y, w, white);
                else Fangs(canvas, y, w, white);
                // Inked after the teeth to hide their edge: the Grin rectangle starts at y - 0.2w,
                // while the lip dips to y - 0.15w in the middle.
                canvas.DrawPath(path, ink);
                break;
        }
    }

    static void Teeth(SKCanvas canvas, float y, float w, SKPaint white)
    {
        canvas.DrawRect(new SKRect(-w * 0.7f, y - w * 0.2f, w * 0.7f, y + w * 0.12f), white);
    }

    static void Fangs(SKCanvas canvas, float y, float w, SKPaint white)
    {
        // Multiplying x by side mirrors one fang into two; the tips at y + 0.55w stop short of the
        // mouth's floor at y + 0.9w.
        foreach (var side in new[] { -1f, 1f })
        {
            using var fang = new SKPath();
            fang.MoveTo(side * w * 0.62f, y - w * 0.2f);
            fang.LineTo(side * w * 0.28f, y - w * 0.14f);
            fang.LineTo(side * w * 0.46f, y + w * 0.55f);
            fang.Close();
            canvas.DrawPath(fang, white);
        }
    }
}
