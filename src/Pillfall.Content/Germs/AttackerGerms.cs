/*
 * Gives germs their looks by overriding GermArt's hooks for the face, the body outline and the
 * drawings behind, on and in front of the body. Coordinates are centred on the germ, with sizes
 * mostly given as fractions or offsets of the radius R and negative y pointing up. Movement is
 * computed from the pose alone, mainly as sines of Phase times a full turn, so those parts return
 * to their start when Phase advances by 1. Shapes use the shared Ink tones and outline rather than
 * colours of their own.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>Spiked all round, angry and toothy: it strikes everything next to it.</summary>
public sealed class SpikeGerm : GermArt
{
    public override string Folder => "spike/";

    protected override Face Face => new(Brow: -1.2f, Mouth: Mouth.Grin, MouthWidth: 0.36f, EyeSize: 0.2f);

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        const int count = 10;
        // Spikes pulse twice per unit of Phase, with tips between R + 15 and R + 19.
        var length = R + 17 + 2f * MathF.Sin(pose.Phase * MathF.Tau * 2);
        using var steel = Ink.Fill(Ink.Body);
        using var ink = Ink.Stroke(Ink.Outline, 3.5f);
        for (var i = 0; i < count; i++)
        {
            // The half step leaves a gap at the very top: the first spike points 18 degrees to the
            // right of it and the others follow at 36-degree steps.
            var a = (i + 0.5f) / count * MathF.Tau - MathF.PI / 2;
            using var spike = new SKPath();
            // The base corners sit 3 units inside radius R so that no gap opens between spike and
            // body.
            spike.MoveTo(Polar(a - 0.22f, R - 3));
            spike.LineTo(Polar(a, length));
            spike.LineTo(Polar(a + 0.22f, R - 3));
            spike.Close();
            canvas.DrawPath(spike, steel);
            canvas.DrawPath(spike, ink);
        }
    }
}

/// <summary>A crown of knobbed stalks around a sly face: it turns pill halves into viruses.</summary>
public sealed class VirusGerm(float sprout = 1f) : GermArt
{
    public override string Folder => "virus/";

    protected override Face Face => new(Look: new SKPoint(0.6f, 0.2f), Brow: -0.5f, Mouth: Mouth.Smirk);

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        const int count = 8;
        using var ink = Ink.Stroke(Ink.Outline, 4f);
        using var knob = Ink.Ball(SKPoint.Empty, 8, Ink.Light, Ink.Shade);
        for (var i = 0; i < count; i++)
        {
            var a = i / (float)count * MathF.Tau - MathF.PI / 2;
            // The 1.7 radian shift per stalk puts neighbours out of step, so the crown ripples
            // instead of swelling as one.
            var wave = 2.5f * MathF.Sin(pose.Phase * MathF.Tau + i * 1.7f);
            // Sprout scales both the stalk's reach and its knob: at 1 tips lie between R + 11.5
            // and R + 16.5 with knobs of 6.5, at 0 the tip is at R and the knob has no size.
            var tip = Polar(a, R + (14 + wave) * sprout);
            var root = Polar(a, R - 4);
            canvas.DrawLine(root, tip, ink);
            var size = 6.5f * sprout;
            canvas.DrawCircle(tip, size, knob);
            canvas.DrawCircle(tip, size, ink);
        }
    }
}

/// <summary>A nurse's cap with a cross and a kind smile: it heals and toughens other germs.</summary>
public sealed class HealerGerm : GermArt
{
    public override string Folder => "healer/";

    protected override Face Face => new(EyeHeight: -0.02f, Mouth: Mouth.Smile, Brow: 0.6f, MouthHeight: 0.4f, MouthWidth: 0.26f);

    protected override void InFront(SKCanvas canvas, GermPose pose)
    {
        // Added to the y of all cap points and of the cross, so they move as one piece; a new
        // point without it would drift against the rest.
        var bob = MathF.Sin(pose.Phase * MathF.Tau) * 1.5f;
        using var cap = new SKPath();
        cap.MoveTo(-R * 0.78f, -R * 0.52f + bob);
        cap.LineTo(-R * 0.62f, -R * 1.28f + bob);
        cap.QuadTo(0, -R * 1.5f + bob, R * 0.62f, -R * 1.28f + bob);
        cap.LineTo(R * 0.78f, -R * 0.52f + bob);
        cap.QuadTo(0, -R * 0.68f + bob, -R * 0.78f, -R * 0.52f + bob);
        cap.Close();
        using var cloth = Ink.Fill(Ink.Light);
        Ink.Shape(canvas, cap, cloth, 4f);
        Cross(canvas, new SKPoint(0, -R * 1.0f + bob), 9f);
    }

    static void Cross(SKCanvas canvas, SKPoint at, float arm)
    {
        // Half the thickness of a bar, 3.78 units for an arm of 9.
        var t = arm * 0.42f;
        using var cross = new SKPath();
        cross.AddRect(new SKRect(at.X - t, at.Y - arm, at.X + t, at.Y + arm));
        cross.AddRect(new SKRect(at.X - arm, at.Y - t, at.X + arm, at.Y + t));
        // Merges the two overlapping bars into one outline. If Skia cannot simplify the path, a
        // copy is used, so the two using declarations dispose separate paths.
        using var simple = cross.Simplify() ?? new SKPath(cross);
        using var dark = Ink.Fill(Ink.Outline);
        canvas.DrawPath(simple, dark);
    }
}

/// <summary>A ghostly germ behind a carnival mask, trailing puffs of fog.</summary>
public sealed class SpoofGerm : GermArt
{
    public override string Folder => "spoof/";

    protected override Face Face => new(EyeSize: 0.15f, EyeSpacing: 0.38f, EyeHeight: -0.2f, Mouth: Mouth.Oh, MouthHeight: 0.38f, MouthWidth: 0.4f);

    protected override SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        path.MoveTo(-R, R * 0.9f);
        path.LineTo(-R, 0);
        path.ArcTo(new SKRect(-R, -R, R, R), 180, 180, false);
        path.LineTo(R, R * 0.9f);
        const int waves = 4;
        var shift = MathF.Sin(pose.Phase * MathF.Tau) * 4f;
        // Draws the hem from right to left, continuing the contour down the right side. Four waves
        // of width R / 2 alternate between control points below and above the hem line at 0.9 R.
        // Shift moves just the control points, so the joints stay still while the hem sways.
        for (var i = 0; i < waves; i++)
        {
            var x0 = R - 2 * R * i / waves;
            var x1 = R - 2 * R * (i + 1) / waves;
            path.QuadTo((x0 + x1) / 2 + shift, R * (i % 2 == 0 ? 1.35f : 0.75f), x1, R * 0.9f);
        }
        path.Close();
        return path;
    }

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var puff = Ink.Fill(Ink.Shade.WithAlpha(150));
        // Rises in step with Phase instead of swinging, so the puffs climb and two of them swell
        // as it advances.
        var drift = pose.Phase * 10f;
        canvas.DrawCircle(-R - 8, R * 0.3f - drift, 7 + drift * 0.3f, puff);
        canvas.DrawCircle(R + 9, R * 0.1f - drift * 0.8f, 6 + drift * 0.2f, puff);
        canvas.DrawCircle(R + 2, -R * 0.9f - drift * 0.5f, 4.5f, puff);
    }

    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        // The same -0.2 as the face's EyeHeight, which sets the mask at eye level; move the two
        // together.
        var y = -0.2f * R;
        using var mask = new SKPath();
        // The outer corners lie at 1.05 R, a little past the sides of the body.
        mask.MoveTo(-R * 1.05f, y - R * 0.42f);
        mask.QuadTo(-R * 0.5f, y - R * 0.2f, 0, y - R * 0.1f);
        mask.QuadTo(R * 0.5f, y - R * 0.2f, R * 1.05f, y - R * 0.42f);
        mask.QuadTo(R * 0.85f, y + R * 0.35f, R * 0.3f, y + R * 0.28f);
        mask.QuadTo(0, y + R * 0.08f, -R * 0.3f, y + R * 0.28f);
        mask.QuadTo(-R * 0.85f, y + R * 0.35f, -R * 1.05f, y - R * 0.42f);
        mask.Close();
        using var dark = Ink.Fill(Ink.Outline);
        canvas.DrawPath(mask, dark);
    }
}

/// <summary>A chameleon: crested, with a curled tail and two turret eyes that roll each their own way.</summary>
public sealed class KamoGerm : GermArt
{
    public override string Folder => "kamo/";

    /// <summary>
    /// EyeSize is zero because the eyes come from the turrets drawn in InFront.
    /// </summary>
    protected override Face Face => new(EyeSize: 0f, Mouth: Mouth.Smirk, MouthHeight: 0.4f, MouthWidth: 0.55f);

    protected override SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(-R * 1.05f, -R * 0.95f, R * 1.05f, R));
        return path;
    }

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        // The tail goes first so that the crest is painted over it where they meet.
        Tail(canvas, pose);
        using var ink = Ink.Stroke(Ink.Outline, 4f);
        using var scale = Ink.Fill(Ink.Body);
        for (var i = 0; i < 5; i++)
        {
            // Fans five scales around the top, 0.32 radians apart; the middle one rises to R + 10
            // and the outermost to R + 6.
            var a = -MathF.PI / 2 + (i - 2) * 0.32f;
            using var crest = new SKPath();
            crest.MoveTo(Polar(a - 0.14f, R - 4));
            crest.LineTo(Polar(a, R + 10 - Math.Abs(i - 2) * 2));
            crest.LineTo(Polar(a + 0.14f, R - 4));
            crest.Close();
            canvas.DrawPath(crest, scale);
            canvas.DrawPath(crest, ink);
        }
    }

    /// <summary>A tail that leaves the body low on the right and rolls up into a spiral.</summary>
    static void Tail(SKCanvas canvas, GermPose pose)
    {
        var centre = new SKPoint(R * 1.22f, R * 0.2f);
        using var tail = new SKPath();
        tail.MoveTo(R * 0.6f, R * 0.75f);
        // The number of windings swings between 1.5 and 1.7, which makes the tail curl and loosen.
        var turns = 1.6f + 0.1f * MathF.Sin(pose.Phase * MathF.Tau);
        for (var i = 0; i <= 40; i++)
        {
            var u = i / 40f;
            // The angle starts at 108 degrees and decreases, winding counter-clockwise on screen
            // while the radius shrinks from 0.55 R to 0.11 R. Forty short segments make the curve
            // look smooth.
            var angle = MathF.PI * 0.6f - u * turns * MathF.Tau;
            var radius = R * 0.55f * (1 - u * 0.8f);
            tail.LineTo(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius);
        }
        using var thick = Ink.Stroke(Ink.Outline, 12f);
        using var skin = Ink.Stroke(Ink.Body, 6f);
        // The 12-unit outline goes under the 6-unit skin, leaving a 3-unit rim on both sides;
        // swapped, the outline would hide the skin.
        canvas.DrawPath(tail, thick);
        canvas.DrawPath(tail, skin);
    }

    /// <summary>Camouflage patches that drift over the skin.</summary>
    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        using var patch = Ink.Fill(Ink.Shade.WithAlpha(170));
        // One sideways drift of up to 3 units is shared by the patches, so their pattern keeps its
        // spacing.
        var drift = MathF.Sin(pose.Phase * MathF.Tau) * 3f;
        foreach (var (x, y, size) in new[] { (-0.8f, 0.45f, 0.3f), (0.85f, 0.35f, 0.26f), (0.2f, 0.85f, 0.28f), (-0.3f, -0.75f, 0.2f), (0.75f, -0.5f, 0.16f) })
            canvas.DrawOval(new SKPoint(x * R + drift, y * R), new SKSize(size * R * 1.2f, size * R * 0.8f), patch);
    }

    protected override void InFront(SKCanvas canvas, GermPose pose)
    {
        var roll = pose.Phase * MathF.Tau;
        TurretEye(canvas, new SKPoint(-R * 0.42f, -R * 0.22f), roll, pose.Blink);
        // Turns twice as fast as the left eye, the other way and from a different starting angle.
        // The speed is a whole number, so both eyes are back in place after a full Phase.
        TurretEye(canvas, new SKPoint(R * 0.42f, -R * 0.22f), -roll * 2 + 2f, pose.Blink);
    }

    static void TurretEye(SKCanvas canvas, SKPoint at, float look, float blink)
    {
        var size = R * 0.36f;
        using var turret = Ink.Ball(at, size, Ink.Light, Ink.Shade);
        using var ink = Ink.Stroke(Ink.Outline, 3.5f);
        canvas.DrawCircle(at, size, turret);
        canvas.DrawCircle(at, size, ink);
        var hole = size * 0.55f;
        // The opening is 0.55 of the turret's radius and moves 0.3 off centre, reaching 0.85 at
        // most, so it stays inside the turret.
        var pupil = new SKPoint(at.X + MathF.Cos(look) * size * 0.3f, at.Y + MathF.Sin(look) * size * 0.3f);
        // Blink acts as a switch at 0.5: above it the eye is a closed line where the pupil would
        // be, and the early return skips the open eye.
        if (blink > 0.5f) { canvas.DrawLine(pupil.X - hole, pupil.Y, pupil.X + hole, pupil.Y, ink); return; }
        using var white = Ink.Fill(Ink.Light);
        using var dark = Ink.Fill(Ink.Outline);
        canvas.DrawCircle(pupil, hole, white);
        canvas.DrawCircle(pupil, hole, ink);
        canvas.DrawCircle(pupil, hole * 0.5f, dark);
    }
}
