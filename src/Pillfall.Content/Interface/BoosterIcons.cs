/*
 * Draws the booster icons with Skia on a 128-pixel canvas and offers them as named pictures. The
 * table in All ties each name to its drawing method, and Pictures turns the rows into resource
 * entries. The methods build paths, many from Glyphs and Shapes, and pass them to Outlined for
 * shadow, fill and ink; both bombs share Bomb, which takes its fill from the caller. Paint order
 * matters throughout, since later shapes cover earlier ones.
 */
using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The icons of the seven boosters, "Sprites/Boosters/" + the booster's sprite name: white shapes
/// with the grid's heavy ink outline, to sit on a button in the booster's colour. The colour bomb
/// keeps its rainbow, since its colours are what it is about.
/// </summary>
public static class BoosterIcons
{
    public const string Folder = "Sprites/Boosters/";
    public const int Size = 128;

    /// <summary>
    /// The name becomes the end of the resource path, spaces included, so changing one changes the
    /// key by which the icon is found.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> All =
    [
        ("Cancel Hammer Booster", Hammer), ("Blizzard Booster", Blizzard), ("Fire Bomb Booster", FireBomb),
        ("Axis Booster", Axis), ("Pill Nuke Booster", PillNuke), ("Second Chance Booster", SecondChance),
        ("Color Bomb Booster", ColorBomb),
    ];

    public static IEnumerable<Picture> Pictures => All.Select(b => new Picture(Folder + b.Name, Size, b.Draw));

    static readonly SKColor Body = SKColors.White;

    /// <summary>
    /// Works from back to front: shadow, fill, then ink. The gradient spans the path's own bounds,
    /// so small and large shapes get the same light-to-dark range. With no colour the plain sheen
    /// stays; with one, its shader is replaced by a gradient from a lighter tone at the top to the
    /// colour itself at the bottom.
    /// </summary>
    static void Outlined(SKCanvas canvas, SKPath path, SKColor? colour = null, float outline = 6f)
    {
        Shapes.DropShadow(canvas, path, 4, 3, 90);
        using var fill = Shapes.Sheen(path.Bounds.Top, path.Bounds.Bottom, colour is { } c ? EffectLooks.Darker(c, 0.15f) : null);
        if (colour is { } tone) fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom),
            [EffectLooks.Lighter(tone, 0.4f), tone], SKShaderTileMode.Clamp);
        Ink.Shape(canvas, path, fill, outline);
    }

    static void Hammer(SKCanvas canvas)
    {
        canvas.Save();
        // Handle and head are laid out upright and tilted together about the centre. The head
        // comes second because it covers the handle's top, which starts at 44 while the head ends
        // at 50.
        canvas.RotateDegrees(-35, 64, 64);
        using var handle = Shapes.RoundRect(new SKRect(57, 44, 71, 120), 6);
        Outlined(canvas, handle);
        using var head = Shapes.RoundRect(new SKRect(24, 18, 104, 50), 8);
        Outlined(canvas, head);
        using var band = Ink.Stroke(Ink.Outline, 4f);
        canvas.DrawLine(40, 20, 40, 48, band);
        canvas.DrawLine(88, 20, 88, 48, band);
        // The tilt ends here; the impact marks below use plain canvas coordinates.
        canvas.Restore();
        using var impact = new SKPath();
        impact.MoveTo(96, 88);
        impact.LineTo(112, 80);
        impact.MoveTo(92, 100);
        impact.LineTo(112, 104);
        impact.MoveTo(82, 108);
        impact.LineTo(88, 122);
        // Open lines have no area to fill, so they are turned into a filled outline that Outlined
        // can ink.
        using var lines = Glyphs.Stroked(impact, 6f);
        Outlined(canvas, lines, null, 3f);
    }

    static void Blizzard(SKCanvas canvas)
    {
        using var wind = new SKPath();
        wind.MoveTo(10, 92);
        wind.CubicTo(40, 80, 70, 112, 112, 96);
        wind.MoveTo(16, 110);
        wind.CubicTo(44, 102, 70, 124, 104, 114);
        using var gust = Glyphs.Stroked(wind, 7f);
        Outlined(canvas, gust, null, 4f);
        canvas.Save();
        canvas.Translate(10, -8);
        // Scaling applies before the shift, so the flake's centre at 64 lands on (62.5, 44.5),
        // above the wind. Line widths shrink too: 14 becomes about 11.5.
        canvas.Scale(0.82f);
        using var arms = Glyphs.Snowflake(14f);
        Outlined(canvas, arms, null, 5f);
        canvas.Restore();
    }

    /// <summary>
    /// Proportions follow the radius, but ink and shadow keep a fixed thickness. The fill stays the
    /// caller's to dispose.
    /// </summary>
    static void Bomb(SKCanvas canvas, SKPoint centre, float radius, SKPaint fill)
    {
        using var fuse = new SKPath();
        // The fuse starts about 0.93 of a radius from the centre, just inside the ball, and is
        // drawn first so the body hides its lower end.
        fuse.MoveTo(centre.X + radius * 0.55f, centre.Y - radius * 0.75f);
        fuse.QuadTo(centre.X + radius * 0.9f, centre.Y - radius * 1.4f, centre.X + radius * 1.3f, centre.Y - radius * 1.2f);
        using var cord = Ink.Stroke(Ink.Outline, 6f);
        canvas.DrawPath(fuse, cord);
        using var ball = new SKPath();
        ball.AddCircle(centre.X, centre.Y, radius);
        using var cap = Shapes.RoundRect(SKRect.Create(centre.X + radius * 0.3f, centre.Y - radius * 1.02f, radius * 0.5f, radius * 0.4f), 3);
        // Ball and cap are merged so that one outline runs round both, with no ink line between
        // them.
        using var shape = Glyphs.Union(ball, cap);
        Shapes.DropShadow(canvas, shape, 4, 3, 90);
        Ink.Shape(canvas, shape, fill, 6f);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKPoint(centre.X - radius * 0.38f, centre.Y - radius * 0.38f), new SKSize(radius * 0.22f, radius * 0.14f), shine);
    }

    static void FireBomb(SKCanvas canvas)
    {
        using var fill = Shapes.Sheen(40, 116);
        Bomb(canvas, new SKPoint(56, 76), 38, fill);
        // The flame sits on the fuse's tip, which Bomb puts at 56 + 38 × 1.3 = 105 across and 76 -
        // 38 × 1.2 = 30 down. Move the bomb and this point has to follow.
        using var flame = Shapes.Star(new SKPoint(106, 26), 18, 8, 6, 0.2f);
        Outlined(canvas, flame, new SKColor(0xFF, 0x9A, 0x3A), 4f);
    }

    static void Axis(SKCanvas canvas)
    {
        using var cross = new SKPath();
        foreach (var degrees in new[] { 0f, 90f, 180f, 270f })
        {
            using var arm = Glyphs.Arrow(degrees);
            // The arrow is brought to the origin, shrunk, then pushed 26 pixels out along its own
            // direction; at 90 degrees its middle lands on (64, 90). Its tail, 46 × 0.62 = 28.5
            // long, reaches back past the centre, so the four arms join.
            arm.Transform(SKMatrix.CreateTranslation(-64, -64).PostConcat(SKMatrix.CreateScale(0.62f, 0.62f))
                .PostConcat(SKMatrix.CreateTranslation(64 + MathF.Cos(degrees * MathF.PI / 180) * 26, 64 + MathF.Sin(degrees * MathF.PI / 180) * 26)));
            cross.AddPath(arm);
        }
        // Simplifying removes the edges where the arms overlap, which would otherwise be inked
        // across the middle. If it fails, the unmerged copy is used.
        using var merged = cross.Simplify() ?? new SKPath(cross);
        Outlined(canvas, merged, null, 5f);
        using var hub = new SKPath();
        hub.AddCircle(64, 64, 14);
        Outlined(canvas, hub, null, 5f);
    }

    static void PillNuke(SKCanvas canvas)
    {
        using var blast = Shapes.Star(new SKPoint(64, 64), 60, 40, 12, 0.13f);
        using var blastFill = Ink.Fill(SKColors.White.WithAlpha(120));
        canvas.DrawPath(blast, blastFill);
        canvas.Save();
        canvas.RotateDegrees(-30, 64, 64);
        // The radius of 18 is half the pill's height of 36, which makes the ends fully round.
        using var pill = Shapes.RoundRect(new SKRect(22, 46, 106, 82), 18);
        Outlined(canvas, pill);
        using var seam = Ink.Stroke(Ink.Outline, 5f);
        canvas.DrawLine(64, 47, 64, 81, seam);
        canvas.Restore();
        using var core = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            using var blade = new SKPath();
            // Each blade is 60 degrees wide and centred on -90, 30 or 150, so the arcs start at
            // -120, 0 and 120.
            var start = -90 + i * 120 - 30;
            blade.MoveTo(64, 64);
            // Without a forced move, Skia draws a line from the centre to the arc's start, and
            // Close adds the other side of the wedge.
            blade.ArcTo(new SKRect(44, 44, 84, 84), start, 60, false);
            blade.Close();
            core.AddPath(blade);
        }
        using var trefoil = Ink.Fill(Ink.Outline);
        canvas.DrawPath(core, trefoil);
        canvas.DrawCircle(64, 64, 5, trefoil);
    }

    static void SecondChance(SKCanvas canvas)
    {
        using var heart = new SKPath();
        heart.MoveTo(64, 112);
        heart.CubicTo(20, 84, 10, 56, 22, 38);
        // The right half mirrors the left about x = 64, so 34 here pairs with 94 below; change
        // control points in pairs to keep the heart even.
        heart.CubicTo(34, 20, 56, 24, 64, 42);
        heart.CubicTo(72, 24, 94, 20, 106, 38);
        heart.CubicTo(118, 56, 108, 84, 64, 112);
        heart.Close();
        Outlined(canvas, heart);
        using var arrow = Shapes.CurvedArrow(new SKPoint(64, 64), 20, 150, 260, 8, 10);
        using var ink = Ink.Fill(Ink.Outline);
        canvas.DrawPath(arrow, ink);
    }

    static void ColorBomb(SKCanvas canvas)
    {
        // The first and last colours are equal, so the sweep closes without a visible seam. Its
        // centre must match the one given to Bomb.
        using var rainbow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(58, 74),
                [new(0xF0, 0x3E, 0x4C), new(0xFF, 0xD2, 0x3A), new(0x5C, 0xD6, 0x5A), new(0x3E, 0xA8, 0xF0), new(0xB0, 0x5C, 0xF0), new(0xF0, 0x3E, 0x4C)]),
        };
        Bomb(canvas, new SKPoint(58, 74), 40, rainbow);
        using var spark = Shapes.Star(new SKPoint(108, 24), 16, 5, 4);
        Outlined(canvas, spark, null, 3.5f);
    }
}
