using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Germs;

/// <summary>
/// The pop of a destroyed germ or pill half: a flash, a shock ring and droplets flying out, all
/// in light neutral tones so the game's tint gives it the object's colour.
/// </summary>
public static class Burst
{
    public const int Frames = 6;

    /// <param name="seed">Scatters the droplets differently for each kind of object.</param>
    public static void Draw(SKCanvas canvas, int frame, int seed)
    {
        var t = frame / (float)Frames;
        var centre = new SKPoint(64, 64);
        var fade = 1f - t;
        if (frame < 3) Splat(canvas, centre, 30f + frame * 9f, (byte)(255 - frame * 70), seed);

        using var flash = Ink.Glow(centre, 30 + 34 * t, SKColors.White.WithAlpha((byte)(220 * fade)));
        canvas.DrawCircle(centre, 30 + 34 * t, flash);
        if (frame > 0)
        {
            var radius = 24 + 36 * Ease(t);
            using var ring = Ink.Stroke(Ink.Light.WithAlpha((byte)(255 * fade)), 10f * fade + 2f);
            canvas.DrawCircle(centre, radius, ring);
        }

        var random = new Random(seed);
        for (var i = 0; i < 9; i++)
        {
            var angle = (i + (float)random.NextDouble() * 0.6f) / 9 * MathF.Tau;
            var reach = 22 + (30 + (float)random.NextDouble() * 12) * Ease(t);
            var size = (4.5f + (float)random.NextDouble() * 4f) * (1f - t * 0.75f);
            var at = new SKPoint(centre.X + MathF.Cos(angle) * reach, centre.Y + MathF.Sin(angle) * reach + 10 * t * t);
            var alpha = (byte)(255 * Math.Min(1f, fade * 1.8f));
            using var drop = Ink.Fill(Ink.Light.WithAlpha(alpha));
            using var edge = Ink.Stroke(Ink.Outline.WithAlpha(alpha), 2f);
            canvas.DrawCircle(at, size, drop);
            canvas.DrawCircle(at, size, edge);
        }
    }

    /// <summary>A star-shaped splash of the body, bursting open.</summary>
    static void Splat(SKCanvas canvas, SKPoint centre, float radius, byte alpha, int seed)
    {
        var random = new Random(seed ^ 0x5A5A);
        using var path = new SKPath();
        const int points = 14;
        for (var i = 0; i < points; i++)
        {
            var a = i / (float)points * MathF.Tau;
            var r = radius * (i % 2 == 0 ? 1f : 0.62f + 0.1f * (float)random.NextDouble());
            var p = new SKPoint(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var fill = Ink.Fill(Ink.Body.WithAlpha(alpha));
        using var ink = Ink.Stroke(Ink.Outline.WithAlpha(alpha), 3.5f);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, ink);
    }

    static float Ease(float t) => 1f - (1f - t) * (1f - t);
}

/// <summary>
/// A germ popping into the grid: it swells from a droplet with an overshoot, eyes shut. The idle
/// loop takes over after the last frame; a germ whose look varies (the basic germ has two) keeps
/// its eyes shut to the end behind a glint, so the change of look reads as it waking up.
/// </summary>
public static class Spawn
{
    public const int Frames = 6;

    static readonly float[] Growth = [0.2f, 0.5f, 0.85f, 1.14f, 0.95f, 1f];

    public static GermPose Pose(int frame, bool wakes) => new(
        Breath: frame == 3 ? -1f : frame == 4 ? 0.6f : 0f,
        Tilt: 0f,
        Blink: wakes && frame == Frames - 1 ? 0f : 1f,
        Phase: 0f,
        Grow: Growth[frame]);

    /// <summary>A four-pointed sparkle over the germ on the frames around its overshoot.</summary>
    public static void Glint(SKCanvas canvas, int frame)
    {
        if (frame < 3) return;
        var size = frame == Frames - 1 ? 30f : 18f;
        using var star = new SKPath();
        var at = new SKPoint(88, 34);
        star.MoveTo(at.X, at.Y - size);
        star.QuadTo(at.X, at.Y, at.X + size * 0.5f, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y + size * 0.7f);
        star.QuadTo(at.X, at.Y, at.X - size * 0.5f, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y - size);
        star.Close();
        using var glow = Ink.Glow(at, size, SKColors.White.WithAlpha(200));
        canvas.DrawCircle(at, size, glow);
        using var white = Ink.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }
}
