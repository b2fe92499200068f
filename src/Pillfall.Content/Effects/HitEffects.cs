/*
 * Expands a table of stems, frame counts and drawing methods into picture sequences that play once
 * rather than loop. A drawing method receives its progress t and works out the whole frame from it
 * on a 128-unit tile, keeping nothing from the frame before. Within a method, t is split into
 * overlapping stretches for the burst, the spread and the fade. White and one shared grey are the
 * only colours, varied by opacity.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Effects;

/// <summary>
/// The short strikes an attack class plays on a tile, "Sprites/Visual FX/" + stem + "_0" onwards,
/// in white and grey for the hit's colour: a paint splash (brush), an impact star in a ring of
/// sparkles (magic and melee share it), a muzzle flash bursting into flames (firearm and fire), a
/// slash; and the speed trail left under a dashing pill.
/// </summary>
public static class HitEffects
{
    public const string Folder = "Sprites/Visual FX/";
    public const int Frames = 8, DashFrames = 6, Size = 128;

    static readonly SKPoint Centre = new(64, 64);
    static readonly SKColor Grey = new(0xB8, 0xBC, 0xCA);

    /// <summary>
    /// A row is all a strike needs to get its pictures: the stem goes into their names, and the
    /// frame count sets both how many there are and how finely t is divided.
    /// </summary>
    public static readonly IReadOnlyList<(string Stem, int Frames, Action<SKCanvas, float> Draw)> Sequences =
    [
        ("paint", Frames, Paint), ("core", Frames, Core), ("fire", Frames, Fire), ("slice", Frames, Slice), ("dash", DashFrames, Dash),
    ];

    /// <summary>
    /// Samples the middle of a frame's time slot, so t stays clear of 0 and 1: eight frames run
    /// from 0.0625 to 0.9375, six from about 0.083 to 0.917. No frame is spent on the very start or
    /// the fully faded end.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
        Sequences.SelectMany(s => Picture.Sequence($"{Folder}{s.Stem}_", s.Frames, Size, (c, f) => s.Draw(c, (f + 0.5f) / s.Frames)));

    /// <summary>A blob of paint slaps the tile, throws droplets and runs down in drips.</summary>
    static void Paint(SKCanvas canvas, float t)
    {
        // The fixed seed gives the lobes and droplets the same random values in all frames, so the
        // splash moves instead of flickering. That holds because the number of random calls does
        // not depend on t.
        var random = new Random(404);
        var open = Shapes.Ease(Math.Min(1f, t * 2.5f));
        var fade = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        using var splash = new SKPath();
        const int lobes = 11;
        for (var i = 0; i <= lobes * 2; i++)
        {
            var a = i / (float)(lobes * 2) * MathF.Tau;
            // Even points are lobes reaching 40 to 52 units, odd points valleys at 28, both scaled
            // up as the splash opens, which is complete at t = 0.4.
            var r = (i % 2 == 0 ? 40 + (float)random.NextDouble() * 12 : 28) * (0.4f + 0.6f * open);
            var p = Shapes.Polar(Centre, a, r);
            if (i == 0) splash.MoveTo(p); else splash.QuadTo(Shapes.Polar(Centre, a - 0.15f, r * 1.08f), p);
        }
        splash.Close();
        using var fill = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(fade)));
        canvas.DrawPath(splash, fill);
        using var shade = Ink.Fill(Grey.WithAlpha(Shapes.Alpha(fade * 0.8f)));
        canvas.DrawCircle(Centre.X + 6, Centre.Y + 8, 16 * open, shade);
        for (var i = 0; i < 8; i++)
        {
            // One droplet per eighth of the circle, shifted by at most half a slot, so droplets
            // look scattered without bunching up.
            var a = (i + (float)random.NextDouble() * 0.5f) / 8 * MathF.Tau;
            var reach = 36 + 26 * Shapes.Ease(t);
            // The t squared term pulls droplets down faster as time passes, like gravity.
            var at = Shapes.Polar(Centre, a, reach) + new SKPoint(0, 14 * t * t);
            canvas.DrawCircle(at, (5 + (float)random.NextDouble() * 4) * (1 - t * 0.6f), fill);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = 46 + i * 16;
            // Drips stay 10 long until t = 0.25, and the middle one then grows twice as fast: at t
            // = 0.65 the outer two are 26 long and the middle one 42.
            var length = 10 + 40 * Math.Max(0, t - 0.25f) * (1 + i % 2);
            using var drip = Ink.Stroke(SKColors.White.WithAlpha(Shapes.Alpha(fade)), 7 - i);
            canvas.DrawLine(x, 78, x, 78 + length, drip);
            canvas.DrawCircle(x, 80 + length, 5 - i * 0.8f, fill);
        }
    }

    /// <summary>A spiky impact star that flashes and shrinks while sparkles fly out on a ring.</summary>
    static void Core(SKCanvas canvas, float t)
    {
        // Falls from 1 to 0.6 by t = 0.35, then faster to reach 0 at t = 0.75. The two pieces meet
        // at 0.6, so a change to one needs the other adjusted to avoid a jump.
        var flash = t < 0.35f ? 1f - t / 0.35f * 0.4f : Math.Max(0, 0.6f - (t - 0.35f) * 1.5f);
        using var glow = Ink.Glow(Centre, 60, SKColors.White.WithAlpha(Shapes.Alpha(flash * 0.8f)));
        canvas.DrawCircle(Centre, 60, glow);
        // Grows from 30 to 60 by t = 0.2, then shrinks steadily toward 0, passing 30 again at t =
        // 0.6. The check below skips a star too small to see.
        var size = t < 0.2f ? 30 + t * 150 : 60 * (1 - (t - 0.2f) / 0.8f);
        if (size > 2)
        {
            using var star = Shapes.Star(Centre, size, size * 0.38f, 8, t * 0.8f);
            using var fill = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(Math.Min(1, flash + 0.3f))));
            canvas.DrawPath(star, fill);
            using var inner = Shapes.Star(Centre, size * 0.55f, size * 0.22f, 8, t * 0.8f + 0.2f);
            using var innerFill = Ink.Fill(Grey);
            canvas.DrawPath(inner, innerFill);
        }
        var ring = 20 + 40 * Shapes.Ease(t);
        using var band = Ink.Stroke(SKColors.White.WithAlpha(Shapes.Alpha(1 - t)), 6 * (1 - t) + 1);
        canvas.DrawCircle(Centre, ring, band);
        for (var i = 0; i < 6; i++)
        {
            var a = i / 6f * MathF.Tau + 0.5f + t;
            var at = Shapes.Polar(Centre, a, ring + 6);
            var twinkle = 7 + 4 * MathF.Sin(t * 12 + i);
            using var sparkle = Shapes.Star(at, twinkle * (1 - t * 0.7f), 2f, 4);
            using var fill = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(1.2f - t)));
            canvas.DrawPath(sparkle, fill);
        }
    }

    /// <summary>A muzzle flash that bursts into tongues of flame, which rise, thin out and leave smoke.</summary>
    static void Fire(SKCanvas canvas, float t)
    {
        // With eight frames this covers only the first two, at t = 0.0625 and 0.1875. As k falls
        // from 1 to 0 the burst's points lengthen from 30 to 60 while it fades and its grey middle
        // shrinks.
        if (t < 0.3f)
        {
            var k = 1 - t / 0.3f;
            using var burst = Shapes.Star(Centre, 30 + 30 * (1 - k), 14, 10, 0.3f);
            using var fill = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(0.5f + k * 0.5f)));
            canvas.DrawPath(burst, fill);
            using var hole = Ink.Fill(Grey);
            canvas.DrawCircle(Centre, 9 * k + 3, hole);
        }
        var rise = Shapes.Ease(Math.Clamp((t - 0.1f) / 0.9f, 0, 1));
        var fade = t < 0.55f ? 1f : 1f - (t - 0.55f) / 0.45f;
        (float X, float HalfWidth, float Height)[] tongues = [(44, 18, 46), (84, 18, 50), (64, 26, 72)];
        // The tall middle tongue comes last in the list, so it covers the inner edges of the two
        // side ones.
        foreach (var (x, halfWidth, height) in tongues)
        {
            var h = height * (0.55f + rise * 0.6f);
            var bottom = 100 - rise * 14;
            var lean = MathF.Sin(t * 9 + x) * 6;
            using var tongue = Flame(x, bottom, halfWidth, h, lean);
            using var outer = Ink.Fill(Grey.WithAlpha(Shapes.Alpha(fade * 0.9f)));
            canvas.DrawPath(tongue, outer);
            using var core = Flame(x, bottom, halfWidth * 0.55f, h * 0.62f, lean * 0.6f);
            using var inner = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(fade)));
            canvas.DrawPath(core, inner);
        }
        if (t > 0.5f)
        {
            // Runs from 0 to 1 over the second half, lifting and widening the smoke while its
            // opacity goes to zero.
            var s = (t - 0.5f) / 0.5f;
            using var smoke = Ink.Glow(new SKPoint(64, 28 - s * 16), 24 + s * 10, Grey.WithAlpha(Shapes.Alpha((1 - s) * 0.45f)));
            canvas.DrawCircle(64, 28 - s * 16, 24 + s * 10, smoke);
        }
    }

    /// <summary>A teardrop tongue of flame: round at its foot, pointed at its tip.</summary>
    static SKPath Flame(float x, float bottom, float halfWidth, float height, float lean)
    {
        // Lean moves only the tip and the control points beside it, leaving the round foot in
        // place. The caller disposes the path.
        var path = new SKPath();
        path.MoveTo(x + lean, bottom - height);
        path.CubicTo(x + halfWidth * 0.4f + lean, bottom - height * 0.6f, x + halfWidth * 1.2f, bottom - height * 0.45f, x + halfWidth, bottom - halfWidth * 0.6f);
        path.ArcTo(new SKRect(x - halfWidth, bottom - halfWidth * 1.6f, x + halfWidth, bottom), 0, 180, false);
        path.CubicTo(x - halfWidth * 1.2f, bottom - height * 0.45f, x - halfWidth * 0.4f + lean, bottom - height * 0.6f, x + lean, bottom - height);
        path.Close();
        return path;
    }

    /// <summary>A crescent blade stroke sweeping across the tile, then a thin afterimage line that fades.</summary>
    static void Slice(SKCanvas canvas, float t)
    {
        canvas.Save();
        // Puts the origin at the tile's centre and tilts the axes, so below x runs along the
        // stroke and y across it; Restore undoes this.
        canvas.Translate(64, 64);
        canvas.RotateDegrees(-35);
        var sweep = Shapes.Ease(Math.Min(1, t * 1.6f));
        var head = -56 + 112 * sweep;
        // The tail follows the head with a delay of 0.3 in scaled time. The head stops at t =
        // 0.625 and the tail catches up at about 0.81, after which the length check leaves the
        // blade out and only the line and sparks remain.
        var tail = -56 + 112 * Shapes.Ease(Math.Clamp(t * 1.6f - 0.3f, 0, 1));
        var fade = t < 0.6f ? 1f : 1 - (t - 0.6f) / 0.5f;
        if (head - tail > 1)
        {
            using var blade = new SKPath();
            blade.MoveTo(tail, Bow(tail));
            // Traces the upper edge from tail to head in steps of 4, then the lower edge back at
            // 0.35 of the thickness, making a lopsided crescent. The head point is added
            // separately because the steps may stop short of it.
            for (var x = tail; x <= head; x += 4) blade.LineTo(x, Bow(x) - Thickness(x, tail, head));
            blade.LineTo(head, Bow(head));
            for (var x = head; x >= tail; x -= 4) blade.LineTo(x, Bow(x) + Thickness(x, tail, head) * 0.35f);
            blade.Close();
            using var fill = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(fade)));
            canvas.DrawPath(blade, fill);
        }
        using var line = Ink.Stroke(Grey.WithAlpha(Shapes.Alpha(fade * 0.9f)), 2.5f);
        canvas.DrawLine(-60, Bow(-60) + 2, -60 + 120 * sweep, Bow(-60 + 120 * sweep) + 2, line);
        if (t > 0.2f)
        {
            var k = (t - 0.2f) / 0.8f;
            using var spark = Ink.Fill(SKColors.White.WithAlpha(Shapes.Alpha(1 - k)));
            for (var i = 0; i < 4; i++) canvas.DrawCircle(head - 10 - i * 18 + k * 6, Bow(head - 10 - i * 18) - 8 - k * (10 + i * 4), 3.5f * (1 - k), spark);
        }
        canvas.Restore();
    }

    /// <summary>
    /// A shallow parabola that the blade, line and sparks all follow: -10 at the centre and 9.6 at
    /// x = 56 or -56.
    /// </summary>
    static float Bow(float x) => x * x / 160f - 10;

    /// <summary>
    /// Zero at both ends and 18 halfway, which gives the blade its points. The floor of 1 on the
    /// length guards against dividing by zero.
    /// </summary>
    static float Thickness(float x, float tail, float head) => 18 * MathF.Sin((x - tail) / Math.Max(1, head - tail) * MathF.PI);

    /// <summary>Streaks rising from the tile's bottom edge over a little puff of dust, shrinking as the dash ends.</summary>
    static void Dash(SKCanvas canvas, float t)
    {
        var fade = 1 - t * 0.85f;
        float[] xs = [30, 48, 64, 80, 98];
        for (var i = 0; i < xs.Length; i++)
        {
            // Even streaks start from 100 and odd ones from 74, and both lose 60 percent of that
            // as t approaches 1.
            var length = (i % 2 == 0 ? 100 : 74) * (1 - t * 0.6f);
            var top = 124 - length;
            using var streak = new SKPaint
            {
                IsAntialias = true,
                StrokeCap = SKStrokeCap.Round,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = i == 2 ? 12 : 7,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 124), new SKPoint(0, top),
                    [SKColors.White.WithAlpha(Shapes.Alpha(fade)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawLine(xs[i], 122, xs[i], top, streak);
        }
        // The two dust puffs slide apart from the centre, from 20 toward 50 units, while narrowing
        // and fading.
        var spread = 20 + 30 * t;
        using var dust = Ink.Fill(Grey.WithAlpha(Shapes.Alpha((1 - t) * 0.9f)));
        canvas.DrawOval(new SKPoint(64 - spread, 120), new SKSize(12 - 4 * t, 7), dust);
        canvas.DrawOval(new SKPoint(64 + spread, 120), new SKSize(12 - 4 * t, 7), dust);
    }
}
