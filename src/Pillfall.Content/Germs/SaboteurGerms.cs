/*
 * Builds four germ looks on GermArt, which draws Behind, the body, OnBody, the face and InFront in
 * that order. Each class picks its hook by that order: parts that should emerge from the body go
 * in Behind, markings to be trimmed by its edge go in OnBody, and emblems that must cover it go in
 * InFront. Animation depends only on the pose, and each cycle is chosen to close over one loop of
 * Phase.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>A skull-faced drop that oozes: it paralyses sidekicks.</summary>
public sealed class ToxGerm : GermArt
{
    public override string Folder => "tox/";

    /// <summary>
    /// No eyes, brows or mouth, so Face.Draw paints nothing and InFront draws the skull, which
    /// handles the blink itself.
    /// </summary>
    protected override Face Face => new(Mouth: Mouth.None, EyeSize: 0f);

    protected override SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        path.MoveTo(0, -R * 1.35f);
        path.CubicTo(R * 0.55f, -R * 0.75f, R * 1.05f, -R * 0.3f, R, R * 0.2f);
        // Angles run clockwise from the right because y grows downward, so 10 to 170 degrees
        // passes through the bottom of the oval. That lowest point is at R, on GermArt's ground
        // line, and the false joins the arc to the curve before it.
        path.ArcTo(new SKRect(-R, -R * 0.8f, R, R), 10, 160, false);
        path.CubicTo(-R * 1.05f, -R * 0.3f, -R * 0.55f, -R * 0.75f, 0, -R * 1.35f);
        path.Close();
        return path;
    }

    protected override void InFront(SKCanvas canvas, GermPose pose)
    {
        using var dark = Ink.Fill(Ink.Outline);
        using var white = Ink.Fill(Ink.Light);
        var y = -R * 0.05f;
        foreach (var side in new[] { -1f, 1f })
        {
            // A blink squeezes the sockets from a half height of 0.28 R, about 10 pixels, to 0.08
            // R, about 3, so they never close completely.
            canvas.DrawOval(new SKPoint(side * R * 0.36f, y), new SKSize(R * 0.25f, R * (0.28f - 0.2f * pose.Blink)), dark);
            canvas.DrawCircle(side * R * 0.36f + 2, y - 1, 2.6f, white);
        }
        using var nose = new SKPath();
        nose.MoveTo(0, y + R * 0.2f);
        nose.LineTo(-R * 0.1f, y + R * 0.38f);
        nose.LineTo(R * 0.1f, y + R * 0.38f);
        nose.Close();
        canvas.DrawPath(nose, dark);
        using var teeth = Ink.Stroke(Ink.Outline, 3f);
        var mouthY = y + R * 0.58f;
        canvas.DrawLine(-R * 0.38f, mouthY, R * 0.38f, mouthY, teeth);
        for (var i = -2; i <= 2; i++)
            canvas.DrawLine(i * R * 0.15f, mouthY - R * 0.1f, i * R * 0.15f, mouthY + R * 0.1f, teeth);
    }

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var goo = Ink.Fill(Ink.Body);
        using var ink = Ink.Stroke(Ink.Outline, 3.5f);
        foreach (var (x, length, offset) in new[] { (-R * 0.45f, 13f, 0f), (R * 0.3f, 19f, 0.4f), (R * 0.65f, 9f, 0.75f) })
        {
            // Length swings between 0.4 and 1 times its full value, so the 19-pixel drip ranges
            // from 7.6 to 19. The offsets are fractions of a loop that keep the three drips out of
            // step.
            var drip = length * (0.7f + 0.3f * MathF.Sin((pose.Phase + offset) * MathF.Tau));
            using var path = new SKPath();
            path.MoveTo(x - 6, R * 0.7f);
            path.LineTo(x - 3.5f, R + drip - 4);
            // The negative sweep goes from the left side through the bottom to the right, giving a
            // rounded tip; a positive one would cut a notch upward.
            path.ArcTo(new SKRect(x - 5, R + drip - 9, x + 5, R + drip + 1), 180, -180, false);
            path.LineTo(x + 6, R * 0.7f);
            path.Close();
            canvas.DrawPath(path, goo);
            canvas.DrawPath(path, ink);
        }
    }
}

/// <summary>Two arrows chasing each other round a dizzy germ: it swaps places with empty tiles.</summary>
public sealed class SwopGerm : GermArt
{
    public override string Folder => "swop/";

    protected override Face Face => new(Look: new SKPoint(-0.7f, 0f), Mouth: Mouth.Oh, MouthWidth: 0.3f, MouthHeight: 0.36f, Brow: 0.8f);

    protected override void Behind(SKCanvas canvas, GermPose pose) => Arrows(canvas, pose, back: true);

    protected override void InFront(SKCanvas canvas, GermPose pose) => Arrows(canvas, pose, back: false);

    /// <summary>The arrows orbit on a tilted ring: the half of each sweep that passes behind is drawn first.</summary>
    static void Arrows(SKCanvas canvas, GermPose pose, bool back)
    {
        // Half a turn per loop is enough: the arrows are 180 degrees apart, so each ends where the
        // other began and the loop closes.
        var spin = pose.Phase * 180f;
        for (var k = 0; k < 2; k++)
        {
            var start = spin + k * 180f + 20f;
            // Adding 55, half the 110-degree sweep, gives the arrow's midpoint; a negative sine
            // puts it on the upper, far side of the ring. At phase 0 the midpoints are 75 and 255
            // degrees, so the first arrow is drawn in front and the second behind.
            var passesBehind = Math.Sin((start + 55f) * Math.PI / 180) < 0;
            if (passesBehind != back) continue;
            Arrow(canvas, start, 110f);
        }
    }

    static void Arrow(SKCanvas canvas, float startDegrees, float sweep)
    {
        var ring = new SKRect(-R - 13, -R * 0.55f - 9, R + 13, R * 0.55f + 9);
        using var arc = new SKPath();
        arc.AddArc(ring, startDegrees, sweep);
        using var outline = Ink.Stroke(Ink.Outline, 12f);
        using var fill = Ink.Stroke(Ink.Light, 5.5f);
        canvas.DrawPath(arc, outline);
        var end = (startDegrees + sweep) * MathF.PI / 180;
        var tip = new SKPoint(ring.MidX + MathF.Cos(end) * ring.Width / 2, ring.MidY + MathF.Sin(end) * ring.Height / 2);
        // The derivative of the ellipse point by angle, so it points the way the arrow travels.
        // Both radii are positive, so its length cannot be zero when dividing below.
        var tangent = new SKPoint(-MathF.Sin(end) * ring.Width / 2, MathF.Cos(end) * ring.Height / 2);
        var length = MathF.Sqrt(tangent.X * tangent.X + tangent.Y * tangent.Y);
        var dir = new SKPoint(tangent.X / length, tangent.Y / length);
        var normal = new SKPoint(-dir.Y, dir.X);
        using var head = new SKPath();
        head.MoveTo(tip.X + dir.X * 11, tip.Y + dir.Y * 11);
        head.LineTo(tip.X + normal.X * 9, tip.Y + normal.Y * 9);
        head.LineTo(tip.X - normal.X * 9, tip.Y - normal.Y * 9);
        head.Close();
        using var headFill = Ink.Fill(Ink.Light);
        using var headInk = Ink.Stroke(Ink.Outline, 3.5f);
        canvas.DrawPath(head, headInk);
        // The light shaft goes over the 12-pixel dark one, leaving 3.25 pixels of edge on each
        // side. The head is filled after it to cover the shaft's end, then inked again to restore
        // its outline.
        canvas.DrawPath(arc, fill);
        canvas.DrawPath(head, headFill);
        canvas.DrawPath(head, headInk);
    }
}

/// <summary>A vampire: widow's-peak hair, bat ears and fangs. It steals mana and grows on it.</summary>
public sealed class VampGerm : GermArt
{
    public override string Folder => "vamp/";

    protected override Face Face => new(Brow: -0.9f, EyeHeight: -0.02f, EyeSize: 0.19f, Mouth: Mouth.Fangs, MouthHeight: 0.42f, MouthWidth: 0.34f);

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var skin = Ink.Fill(Ink.Body);
        using var ink = Ink.Stroke(Ink.Outline, 4f);
        var flick = MathF.Sin(pose.Phase * MathF.Tau * 2) * 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            ear.MoveTo(side * R * 0.45f, -R * 0.8f);
            // Only the tip moves, up to 2 pixels in or out, twice a loop; the base stays tucked
            // against the body, which is painted over it.
            ear.LineTo(side * (R * 1.05f + flick), -R * 1.35f);
            ear.LineTo(side * R * 0.95f, -R * 0.3f);
            ear.Close();
            canvas.DrawPath(ear, skin);
            canvas.DrawPath(ear, ink);
        }
    }

    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        using var hair = new SKPath();
        // The outline runs past the body on both sides and the top, and GermArt's clip trims it to
        // the scalp. The middle point at -0.3 R hangs below its neighbours at -0.55 R, forming the
        // peak.
        hair.MoveTo(-R * 1.1f, -R * 0.2f);
        hair.QuadTo(-R * 0.7f, -R * 0.55f, -R * 0.3f, -R * 0.55f);
        hair.LineTo(0, -R * 0.3f);
        hair.LineTo(R * 0.3f, -R * 0.55f);
        hair.QuadTo(R * 0.7f, -R * 0.55f, R * 1.1f, -R * 0.2f);
        hair.LineTo(R * 1.1f, -R * 1.1f);
        hair.LineTo(-R * 1.1f, -R * 1.1f);
        hair.Close();
        using var dark = Ink.Fill(Ink.Outline);
        canvas.DrawPath(hair, dark);
        using var sheen = Ink.Stroke(Ink.Deep, 2.5f);
        canvas.DrawLine(-R * 0.55f, -R * 0.75f, -R * 0.2f, -R * 0.85f, sheen);
    }
}

/// <summary>A glowing germ wearing the radiation trefoil: it paints pills in odd colours.</summary>
public sealed class RadioactivvGerm : GermArt
{
    public override string Folder => "radioactivv/";

    /// <summary>
    /// The eyes sit high to clear the emblem: their lower edge is near -0.23 R and the disc begins
    /// at -0.2 R.
    /// </summary>
    protected override Face Face => new(EyeHeight: -0.42f, EyeSize: 0.17f, EyeSpacing: 0.3f, Look: new SKPoint(0f, -0.3f), Mouth: Mouth.None);

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(pose.Phase * MathF.Tau);
        using var glow = Ink.Glow(SKPoint.Empty, R + 20 + pulse * 6, SKColors.White.WithAlpha((byte)(110 + pulse * 80)));
        // The circle's radius equals the glow's largest, R + 26 at full pulse, so the glow is not
        // cut off at its peak.
        canvas.DrawCircle(0, 0, R + 26, glow);
        using var ring = Ink.Stroke(Ink.Light.WithAlpha((byte)(200 - pulse * 150)), 3f);
        // The ring fades as it widens: alpha 200 at R + 8, down to 50 at R + 20.
        canvas.DrawCircle(0, 0, R + 8 + pulse * 12, ring);
    }

    protected override void InFront(SKCanvas canvas, GermPose pose)
    {
        var centre = new SKPoint(0, R * 0.3f);
        var disc = R * 0.5f;
        using var white = Ink.Fill(Ink.Light);
        using var ink = Ink.Stroke(Ink.Outline, 3.5f);
        canvas.DrawCircle(centre, disc, white);
        canvas.DrawCircle(centre, disc, ink);
        using var dark = Ink.Fill(Ink.Outline);
        canvas.Save();
        canvas.Translate(centre);
        // A third of a turn per loop brings each blade to the next one's place, so the spin
        // repeats without a jump.
        canvas.RotateDegrees(pose.Phase * 120f);
        for (var i = 0; i < 3; i++)
        {
            using var blade = new SKPath();
            var mid = -90f + i * 120f;
            var outer = new SKRect(-disc * 0.85f, -disc * 0.85f, disc * 0.85f, disc * 0.85f);
            var inner = new SKRect(-disc * 0.3f, -disc * 0.3f, disc * 0.3f, disc * 0.3f);
            // Each blade is traced out along the outer arc and back along the inner one, and the
            // path joins their ends with straight edges. The first blade spans -120 to -60
            // degrees, centred on the top, and equal 60-degree gaps separate the three.
            blade.ArcTo(outer, mid - 30, 60, true);
            blade.ArcTo(inner, mid + 30, -60, false);
            blade.Close();
            canvas.DrawPath(blade, dark);
        }
        canvas.DrawCircle(0, 0, disc * 0.18f, dark);
        canvas.Restore();
    }
}
