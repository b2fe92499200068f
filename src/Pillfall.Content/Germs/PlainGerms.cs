/*
 * Defines three germ looks through GermArt's hooks: Body shapes the outline, Behind adds parts
 * whose roots the body then covers, and OnBody adds markings clipped to the body. Movement comes
 * from sines of pose.Phase times whole turns, so the last frame of a loop leads back into the
 * first. The classes keep no state of their own; the pose alone decides what changes between
 * frames.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>The first basic germ: a soft wobbling blob with two hair curls and a wide smile.</summary>
public sealed class BasicGermOne : GermArt
{
    public override string Folder => "basic/alt1/";

    protected override Face Face => new(Look: new SKPoint(0.2f, 0.1f));

    /// <summary>
    /// The whole numbers 3 and 5 make the ripples meet where the circle closes, and the opposite
    /// phase signs send them round in opposite directions. Together they shift the radius by at
    /// most 6.5 percent, about 2.4 pixels.
    /// </summary>
    protected override SKPath Body(GermPose pose) =>
        Radial(a => R * (1f + 0.045f * MathF.Sin(3 * a + pose.Phase * MathF.Tau) + 0.02f * MathF.Sin(5 * a - pose.Phase * MathF.Tau)));

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var ink = Ink.Stroke(Ink.Outline, 4f);
        var sway = MathF.Sin(pose.Phase * MathF.Tau) * 5f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var curl = new SKPath();
            curl.MoveTo(side * 6, -R + 2);
            // The root stays fixed while the rest shifts up to 5 pixels, the same way for both
            // curls, so they lean together.
            curl.CubicTo(side * 10 + sway, -R - 14, side * 22 + sway, -R - 12, side * 18 + sway, -R - 4);
            canvas.DrawPath(curl, ink);
        }
    }
}

/// <summary>The second basic germ: a wide one-eyed bean with antennae and a toothy grin.</summary>
public sealed class BasicGermTwo : GermArt
{
    public override string Folder => "basic/alt2/";

    protected override Face Face => new(EyeSize: 0.34f, EyeHeight: -0.18f, PupilSize: 0.45f, Cyclops: true,
        Look: new SKPoint(-0.3f, 0.15f), Mouth: Mouth.Grin, MouthHeight: 0.34f, MouthWidth: 0.4f, Brow: 0.6f);

    protected override SKPath Body(GermPose pose)
    {
        var path = new SKPath();
        // Only the width pulses; the bottom edge stays at R, which GermArt puts on the ground
        // line.
        var squash = 1f + 0.03f * MathF.Sin(pose.Phase * MathF.Tau * 2);
        path.AddRoundRect(new SKRect(-R * 1.12f * squash, -R * 0.92f, R * 1.12f * squash, R), R * 0.85f, R * 0.8f);
        return path;
    }

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var ink = Ink.Stroke(Ink.Outline, 3.5f);
        using var knob = Ink.Ball(SKPoint.Empty, 7, Ink.Light, Ink.Shade);
        var bob = MathF.Sin(pose.Phase * MathF.Tau + 1f) * 3f;
        foreach (var side in new[] { -1f, 1f })
        {
            // A positive bob lowers the tip and moves it outward by half as much, so the antennae
            // spread as they sink.
            var tip = new SKPoint(side * (R * 0.62f) + bob * side * 0.5f, -R - 16 + bob);
            canvas.DrawLine(side * R * 0.4f, -R * 0.7f, tip.X, tip.Y, ink);
            canvas.DrawCircle(tip, 6.5f, knob);
            canvas.DrawCircle(tip, 6.5f, ink);
        }
    }

    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        using var spot = Ink.Fill(Ink.Shade.WithAlpha(120));
        canvas.DrawCircle(-R * 0.75f, R * 0.35f, 5f, spot);
        canvas.DrawCircle(R * 0.8f, R * 0.1f, 3.5f, spot);
        canvas.DrawCircle(R * 0.62f, R * 0.55f, 4f, spot);
    }
}

/// <summary>The ninja germ: a dark mask band across its eyes whose knot tails flutter behind.</summary>
public sealed class NinjooGerm : GermArt
{
    public override string Folder => "ninjoo/";

    protected override Face Face => new(EyeSize: 0.17f, EyeSpacing: 0.33f, EyeHeight: -0.14f, Brow: -1f,
        Look: new SKPoint(0.5f, 0f), Mouth: Mouth.Smirk, MouthHeight: 0.36f, MouthWidth: 0.22f);

    protected override void Behind(SKCanvas canvas, GermPose pose)
    {
        using var cloth = Ink.Fill(Ink.Outline);
        var flap = MathF.Sin(pose.Phase * MathF.Tau * 2) * 6f;
        for (var i = 0; i < 2; i++)
        {
            using var tail = new SKPath();
            var y = -R * 0.2f + i * 9;
            tail.MoveTo(R * 0.8f, y - 4);
            // The tails flap against each other: a flap of 6 pushes the first tip 6 pixels down
            // and the second 6 up.
            tail.QuadTo(R + 12, y - 6 + flap * (i == 0 ? 1 : -0.6f), R + 24, y + 2 + flap * (i == 0 ? 1 : -1));
            tail.QuadTo(R + 10, y + 6, R * 0.8f, y + 5);
            tail.Close();
            canvas.DrawPath(tail, cloth);
        }
    }

    protected override void OnBody(SKCanvas canvas, GermPose pose)
    {
        using var band = Ink.Fill(Ink.Outline);
        // Read from the face so that the band follows the eyes if EyeHeight changes.
        var y = Face.EyeHeight * R;
        canvas.DrawRect(new SKRect(-R * 1.1f, y - R * 0.3f, R * 1.1f, y + R * 0.3f), band);
    }
}
