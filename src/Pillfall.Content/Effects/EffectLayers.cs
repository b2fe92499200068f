/*
 * Expands the effect names into eight-frame sequences and draws a frame by sending the kind to its
 * own method with a loop position t. The drawing methods keep no state between frames: positions,
 * sizes and opacities are worked out afresh from t, on a 128-unit tile. Motion mostly comes from
 * sines over whole turns or from remainders that wrap at 1, and a changed speed has to keep to
 * that for the loop to join up. Layering depends on draw order, with later shapes covering earlier
 * ones. The drop path is shared with the effect icons.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Effects;

/// <summary>
/// The looping layers drawn over an object that suffers an effect, "Sprites/Effects/Layers/" + the
/// effect's name in lower case + "_0" to "_7": one tile, in the effect's own colour, each loop
/// closing on its first frame.
/// </summary>
public static class EffectLayers
{
    public const string Folder = "Sprites/Effects/Layers/";
    public const int Frames = 8, Size = 128;

    /// <summary>
    /// Dividing the frame number by 8 gives t from 0 to 0.875; t = 1 would repeat frame 0 and hold
    /// the loop still for a frame, so it is left out.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
        EffectLooks.Names.SelectMany(e => Picture.Sequence($"{Folder}{e.Name.ToLowerInvariant()}_", Frames, Size,
            (c, f) => Draw(c, e.Kind, e.Level, f / (float)Frames)));

    /// <param name="t">Where in the loop, 0 to 1 (exclusive).</param>
    public static void Draw(SKCanvas canvas, string kind, int level, float t)
    {
        // The colour is looked up before the switch, so a kind missing from the table fails here
        // with a KeyNotFoundException rather than reaching the default case.
        var colour = EffectLooks.Colours[kind];
        switch (kind)
        {
            case "Stun": Stun(canvas, colour, t); break;
            case "Burn": Burn(canvas, colour, level, t); break;
            case "Freeze": Freeze(canvas, colour, t); break;
            case "Wound": Wound(canvas, colour, t); break;
            case "Fog": Fog(canvas, colour, t); break;
            case "Poison": Poison(canvas, colour, t); break;
            case "Paralysis": Paralysis(canvas, colour, t); break;
            default: throw new ArgumentException($"No layer is drawn for the effect '{kind}'.", nameof(kind));
        }
    }

    /// <summary>Three stars circling over the head, the nearer ones larger.</summary>
    static void Stun(SKCanvas canvas, SKColor colour, float t)
    {
        var centre = new SKPoint(64, 26);
        using var orbit = Ink.Stroke(colour.WithAlpha(110), 3f);
        canvas.DrawOval(centre, new SKSize(42, 12), orbit);
        // Sorting by sine paints the far stars first, since y grows downward and a larger sine
        // means lower and nearer. At t = 0 the angles 0, 120 and 240 degrees have sines 0, 0.87
        // and -0.87, so the third star is drawn first and the second last.
        var stars = Enumerable.Range(0, 3)
            .Select(i => t * MathF.Tau + i * MathF.Tau / 3)
            .OrderBy(a => MathF.Sin(a))
            .ToList();
        foreach (var a in stars)
        {
            // Maps the sine from -1..1 to 0..1, which takes the star's outer radius from 13 at the
            // back to 19 at the front.
            var depth = (MathF.Sin(a) + 1) / 2;
            var at = new SKPoint(centre.X + MathF.Cos(a) * 42, centre.Y + MathF.Sin(a) * 12);
            using var star = Shapes.Star(at, 13 + 6 * depth, 6f + 2.5f * depth, turn: a);
            using var fill = Ink.Fill(EffectLooks.Lighter(colour, 0.25f * depth));
            Ink.Shape(canvas, star, fill, 2.5f);
        }
    }

    /// <summary>Flames licking up from the bottom; a stronger burn has more and taller tongues.</summary>
    static void Burn(SKCanvas canvas, SKColor colour, int level, float t)
    {
        // Level 1 gives 3 tongues of height 47, level 4 gives 6 of height 74. Levels from 1 up
        // keep the divisor tongues - 1 in the spacing below at 2 or more, spreading the tongues
        // from x = 14 to 114.
        var tongues = 2 + level;
        var height = 38 + level * 9;
        var phase = t * MathF.Tau;
        using var heat = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 128), new SKPoint(0, 128 - height * 1.4f),
                [colour.WithAlpha(120), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 128, 128, heat);
        for (var i = 0; i < tongues; i++)
        {
            var x = 14 + i * (100f / (tongues - 1));
            // The phase is multiplied by 1 or 2, whole numbers that bring the flicker back to its
            // start when the loop ends; i * 1.9 only puts neighbours out of step. Height then
            // swings between half and full, with odd tongues cut to 0.8 of that.
            var flicker = MathF.Sin(phase * (i % 2 == 0 ? 1 : 2) + i * 1.9f);
            var h = height * (0.75f + 0.25f * flicker) * (i % 2 == 0 ? 1f : 0.8f);
            using var outer = Tongue(x, 126, 15, h, MathF.Sin(phase + i) * 5);
            using var outerFill = Ink.Fill(colour.WithAlpha(215));
            canvas.DrawPath(outer, outerFill);
            using var inner = Tongue(x, 126, 8, h * 0.55f, MathF.Sin(phase + i + 0.7f) * 3);
            using var innerFill = Ink.Fill(EffectLooks.Lighter(new SKColor(0xFF, 0xD0, 0x40), 0.3f));
            canvas.DrawPath(inner, innerFill);
        }
        for (var i = 0; i < level + 1; i++)
        {
            // Embers are spread evenly through the loop, half a loop apart at level 1, and wrap to
            // the bottom at 1. Their opacity falls toward zero as rise nears 1, which hides the
            // jump back down.
            var rise = (t + i / (float)(level + 1)) % 1f;
            var x = 24 + (i * 37) % 84 + MathF.Sin(rise * 6 + i) * 6;
            using var ember = Ink.Fill(EffectLooks.Lighter(colour, 0.5f).WithAlpha(Shapes.Alpha(1 - rise)));
            canvas.DrawCircle(x, 120 - height - rise * 50, 3.5f, ember);
        }
    }

    /// <summary>
    /// Builds a closed flame outline that the caller must dispose. Lean shifts the tip and the
    /// control points nearest it but not the foot, so a swaying tongue stays rooted at its place.
    /// </summary>
    static SKPath Tongue(float x, float bottom, float halfWidth, float height, float lean)
    {
        var path = new SKPath();
        path.MoveTo(x + lean, bottom - height);
        path.CubicTo(x + halfWidth * 0.4f + lean, bottom - height * 0.6f, x + halfWidth, bottom - height * 0.35f, x + halfWidth * 0.8f, bottom);
        path.LineTo(x - halfWidth * 0.8f, bottom);
        path.CubicTo(x - halfWidth, bottom - height * 0.35f, x - halfWidth * 0.4f + lean, bottom - height * 0.6f, x + lean, bottom - height);
        path.Close();
        return path;
    }

    /// <summary>A translucent ice shell with crystals at the corners and a glint sweeping across it.</summary>
    static void Freeze(SKCanvas canvas, SKColor colour, float t)
    {
        var block = new SKRect(8, 8, 120, 120);
        using var ice = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(8, 8), new SKPoint(120, 120),
                [EffectLooks.Lighter(colour, 0.6f).WithAlpha(150), colour.WithAlpha(95), EffectLooks.Lighter(colour, 0.3f).WithAlpha(140)],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(block, 16, 16, ice);
        using var rim = Ink.Stroke(EffectLooks.Lighter(colour, 0.7f).WithAlpha(230), 4f);
        canvas.DrawRoundRect(block, 16, 16, rim);
        using var facet = Ink.Stroke(SKColors.White.WithAlpha(120), 2.5f);
        canvas.DrawLine(20, 48, 48, 20, facet);
        canvas.DrawLine(80, 108, 108, 80, facet);
        canvas.DrawLine(26, 100, 44, 84, facet);
        foreach (var (x, y, turn) in new[] { (14f, 14f, 0f), (114f, 16f, 0.4f), (16f, 112f, 0.8f), (112f, 112f, 0.2f) })
        {
            using var crystal = Shapes.Star(new SKPoint(x, y), 14, 4, 4, turn);
            using var fill = Ink.Fill(EffectLooks.Lighter(colour, 0.5f));
            Ink.Shape(canvas, crystal, fill, 2f);
        }
        // The clip is set before the skew, so it keeps the block's upright shape while the glint
        // inside it slants. Restore removes both, leaving the spark below unclipped and unslanted.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(block, 16), antialias: true);
        // The band's middle travels from -60 toward 190. At t = 0 the 28-unit band lies wholly
        // left of the block, so the loop starts with no glint showing.
        var sweep = -60 + t * 250;
        using var glint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(sweep - 14, 0), new SKPoint(sweep + 14, 0),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.Skew(-0.5f, 0);
        // Much wider than the tile because the skew moves the rectangle's lower part left by up to
        // 64; the gradient, clear at both ends, decides where white shows.
        canvas.DrawRect(-128, 0, 512, 128, glint);
        canvas.Restore();
        // Recovers the frame number and cycles through four spots, visiting them twice a loop:
        // frame 5 has t = 0.625, giving 5 % 4 = 1 and the spot (96, 40).
        var twinkle = (int)(t * Frames) % 4;
        var (sx, sy) = twinkle switch { 0 => (34f, 30f), 1 => (96f, 40f), 2 => (86f, 94f), _ => (30f, 84f) };
        using var spark = Shapes.Star(new SKPoint(sx, sy), 9, 2, 4);
        using var sparkFill = Ink.Fill(SKColors.White);
        canvas.DrawPath(spark, sparkFill);
    }

    /// <summary>Three claw scratches that throb, and a drop that gathers and falls.</summary>
    static void Wound(SKCanvas canvas, SKColor colour, float t)
    {
        // One full cosine cycle per loop, running from 1 at t = 0 down to 0.7 at t = 0.5, so the
        // dark stroke narrows from 10 to 7 and back.
        var throb = 0.85f + 0.15f * MathF.Cos(t * MathF.Tau);
        for (var i = 0; i < 3; i++)
        {
            using var scratch = new SKPath();
            var x = 40 + i * 18;
            scratch.MoveTo(x + 14, 28 + i * 4);
            scratch.QuadTo(x + 4, 58, x - 12, 88 - i * 2);
            // The same path is stroked three times from widest to narrowest, so the dark stroke
            // remains visible as a rim around the cut; another order would bury the thinner
            // strokes.
            using var dark = Ink.Stroke(EffectLooks.Darker(colour, 0.45f).WithAlpha(220), 10f * throb);
            canvas.DrawPath(scratch, dark);
            using var cut = Ink.Stroke(colour, 6f * throb);
            canvas.DrawPath(scratch, cut);
            using var shine = Ink.Stroke(EffectLooks.Lighter(colour, 0.5f).WithAlpha(180), 1.8f);
            canvas.DrawPath(scratch, shine);
        }
        // The first half of the loop only grows the bead from 5 to 8 in radius, the second half
        // only drops it. Squaring fall makes it speed up: at t = 0.75 fall is 0.5 and the bead has
        // moved 7.5 of its 30 units.
        var fall = t < 0.5f ? 0f : (t - 0.5f) * 2f;
        var grow = t < 0.5f ? t * 2f : 1f;
        var drop = new SKPoint(50, 90 + fall * fall * 30);
        using var bead = Drop(drop, 5 + 3 * grow);
        using var fill = Ink.Fill(colour.WithAlpha(Shapes.Alpha(1 - fall * 0.8f)));
        canvas.DrawPath(bead, fill);
    }

    /// <summary>
    /// Builds a closed drop around the centre of its round part, with the tip 2.1 radii above:
    /// radius 34 at (64, 80) reaches from about 8.6 to 114. The caller owns the path and must
    /// dispose it.
    /// </summary>
    public static SKPath Drop(SKPoint centre, float radius)
    {
        var path = new SKPath();
        path.MoveTo(centre.X, centre.Y - radius * 2.1f);
        path.CubicTo(centre.X + radius * 0.4f, centre.Y - radius * 1.2f, centre.X + radius, centre.Y - radius * 0.6f, centre.X + radius, centre.Y);
        // Sweeps clockwise from the right side through the bottom to the left; passing false
        // continues the contour instead of starting a new one.
        path.ArcTo(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), 0, 180, false);
        path.CubicTo(centre.X - radius, centre.Y - radius * 0.6f, centre.X - radius * 0.4f, centre.Y - radius * 1.2f, centre.X, centre.Y - radius * 2.1f);
        path.Close();
        return path;
    }

    /// <summary>Thick puffs drifting sideways by exactly a tile per loop, so neighbouring fogged tiles flow into each other.</summary>
    static void Fog(SKCanvas canvas, SKColor colour, float t)
    {
        using var veil = Ink.Fill(colour.WithAlpha(120));
        canvas.DrawRoundRect(new SKRect(4, 4, 124, 124), 22, 22, veil);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, 128, 128), 24), antialias: true);
        (float X, float Y, float R, float Speed)[] puffs = [(10, 30, 30, 1), (70, 22, 26, 1), (40, 70, 34, 2), (100, 84, 30, 2), (20, 108, 26, 1), (84, 118, 28, 1)];
        // Three copies a tile apart cover the edges, so a puff leaving on the right is already
        // entering on the left and the wrap does not show.
        foreach (var (x, y, r, speed) in puffs)
            for (var copy = -1; copy <= 1; copy++)
            {
                // Speeds must be whole numbers for the shift to be a whole number of tiles at the
                // loop's end; speed 2 at t = 0.625 gives 160 % 128 = 32. The bob uses the puff's
                // original x, so its copies share one height and match across the tile edge.
                var at = new SKPoint(x + (t * speed * 128) % 128 + copy * 128, y + MathF.Sin(t * MathF.Tau + x) * 3);
                using var puff = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateRadialGradient(at, r,
                        [EffectLooks.Lighter(colour, 0.45f).WithAlpha(235), colour.WithAlpha(180), colour.WithAlpha(0)], [0f, 0.55f, 1f],
                        SKShaderTileMode.Clamp),
                };
                canvas.DrawCircle(at, r, puff);
            }
        canvas.Restore();
    }

    /// <summary>Bubbles rising from the bottom and popping near the top, over a sickly tint.</summary>
    static void Poison(SKCanvas canvas, SKColor colour, float t)
    {
        using var tint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 128), new SKPoint(0, 40),
                [colour.WithAlpha(110), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 128, 128, tint);
        (float X, float Offset, float R)[] bubbles = [(24, 0f, 9), (52, 0.35f, 6), (78, 0.7f, 10), (102, 0.15f, 7), (40, 0.55f, 5), (92, 0.85f, 5)];
        foreach (var (x, offset, r) in bubbles)
        {
            // The offset starts bubbles at different heights, and the remainder sends them back to
            // the bottom after the top.
            var rise = (t + offset) % 1f;
            var at = new SKPoint(x + MathF.Sin((rise + offset) * MathF.Tau) * 5, 122 - rise * 96);
            // Over the last 12 percent of the climb four short lines fly outward and fade in place
            // of the bubble. An offset of 0.7 at t = 0.25 gives rise 0.95 and pop about 0.58.
            if (rise > 0.88f)
            {
                var pop = (rise - 0.88f) / 0.12f;
                using var ring = Ink.Stroke(EffectLooks.Lighter(colour, 0.4f).WithAlpha(Shapes.Alpha(1 - pop)), 2.5f);
                for (var k = 0; k < 4; k++)
                {
                    var a = k * MathF.PI / 2 + 0.6f;
                    canvas.DrawLine(Shapes.Polar(at, a, r * (0.8f + pop)), Shapes.Polar(at, a, r * (1.3f + pop * 1.5f)), ring);
                }
                continue;
            }
            // A bubble starts at 60 percent of its radius and reaches full size a quarter of the
            // way up.
            var size = r * (0.6f + 0.4f * Math.Min(1, rise * 4));
            using var body = Ink.Fill(colour.WithAlpha(200));
            canvas.DrawCircle(at, size, body);
            using var edge = Ink.Stroke(EffectLooks.Darker(colour, 0.4f), 2f);
            canvas.DrawCircle(at, size, edge);
            using var shine = Ink.Fill(SKColors.White.WithAlpha(200));
            canvas.DrawCircle(at.X - size * 0.35f, at.Y - size * 0.35f, size * 0.3f, shine);
        }
    }

    /// <summary>Zig-zag sparks crackling round the edge, jumping to new places every other frame.</summary>
    static void Paralysis(SKCanvas canvas, SKColor colour, float t)
    {
        // Rounding recovers the whole frame number from t, so a tiny floating-point error cannot
        // drop it to the frame before.
        var frame = (int)MathF.Round(t * Frames) % Frames;
        // Integer division gives frames 0 and 1 the seed 17, frames 2 and 3 the seed 7936, and so
        // on, which keeps the bolts in place for two frames. Fixed seeds also repeat the same
        // drawing on each run, but adding or reordering random calls changes the bolts.
        var random = new Random(frame / 2 * 7919 + 17);
        using var aura = Ink.Stroke(colour.WithAlpha((byte)(frame % 2 == 0 ? 110 : 60)), 6f);
        canvas.DrawRoundRect(new SKRect(10, 10, 118, 118), 22, 22, aura);
        for (var i = 0; i < 3; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            var start = Shapes.Polar(new SKPoint(64, 64), a, 58);
            var end = Shapes.Polar(new SKPoint(64, 64), a + 0.9f + (float)random.NextDouble() * 0.6f, 50);
            using var bolt = new SKPath();
            bolt.MoveTo(start);
            for (var k = 1; k <= 5; k++)
            {
                var p = new SKPoint(start.X + (end.X - start.X) * k / 5f, start.Y + (end.Y - start.Y) * k / 5f);
                // Moves a joint up to 10 units along one diagonal; the fifth point gets no jitter,
                // so the bolt finishes exactly on its end point.
                var jitter = k == 5 ? 0 : ((float)random.NextDouble() - 0.5f) * 20;
                bolt.LineTo(p.X + jitter, p.Y - jitter);
            }
            using var glow = Ink.Stroke(colour.WithAlpha(120), 9f);
            canvas.DrawPath(bolt, glow);
            using var core = Ink.Stroke(EffectLooks.Lighter(colour, 0.75f), 3f);
            canvas.DrawPath(bolt, core);
        }
        // The glow and the circle must share centre and radius. Eight steps of 0.8 radians come to
        // 6.4, close to a full turn of 6.28, so the step back to frame 0 is nearly as long as the
        // others.
        using var flash = Ink.Glow(Shapes.Polar(new SKPoint(64, 64), frame * 0.8f, 44), 14, SKColors.White.WithAlpha(200));
        canvas.DrawCircle(Shapes.Polar(new SKPoint(64, 64), frame * 0.8f, 44), 14, flash);
    }
}
