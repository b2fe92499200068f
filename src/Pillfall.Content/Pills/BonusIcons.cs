/*
 * Supplies the drawing routines for the five bonus icons, which the sprite catalogue looks up by
 * name and runs on a canvas. Each routine works in fixed coordinates on a square of side 128 and
 * takes its paints from Ink. Later shapes cover earlier ones, so the order of the draw calls is
 * part of each picture. The three tilt icons share one arrow routine and differ only in directions
 * and reach.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Pills;

/// <summary>
/// The icons a special pill half carries, drawn in white and black with a heavy outline so they
/// read over any tint and stay upright over a half turned any way.
/// </summary>
public static class BonusIcons
{
    /// <summary>
    /// The coordinates below are literals for this side, with 64 as the middle, so changing it
    /// alone rescales nothing.
    /// </summary>
    public const int Size = 128;

    /// <summary>The icon names, as the game writes them after "Sprites/Bonus/".</summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas>> All = new Dictionary<string, Action<SKCanvas>>
    {
        ["Explosive"] = Bomb,
        ["Rocket"] = Rocket,
        ["Tilt Adj"] = c => Arrows(c, [0, 90, 180, 270], 38),
        ["Tilt V"] = c => Arrows(c, [90, 270], 42),
        ["Tilt H"] = c => Arrows(c, [0, 180], 42),
    };

    static void Bomb(SKCanvas canvas)
    {
        var centre = new SKPoint(60, 72);
        using var fuse = new SKPath();
        // The fuse starts about 29 from the centre, inside the radius of 30, so the body drawn
        // later hides its root.
        fuse.MoveTo(76, 48);
        fuse.QuadTo(86, 30, 98, 34);
        using var halo = Ink.Stroke(Ink.Light, 11f);
        using var cord = Ink.Stroke(Ink.Outline, 5f);
        canvas.DrawPath(fuse, halo);
        canvas.DrawPath(fuse, cord);
        using var body = Ink.Fill(Ink.Outline);
        using var rim = Ink.Stroke(Ink.Light, 5f);
        // The stroke straddles the edge, covering radii 27.5 to 32.5; the body then hides the
        // inner half and leaves a thin light ring.
        canvas.DrawCircle(centre, 30, rim);
        canvas.DrawCircle(centre, 30, body);
        canvas.Save();
        canvas.Translate(72, 46);
        canvas.RotateDegrees(40);
        canvas.DrawRect(new SKRect(-8, -6, 8, 6), body);
        canvas.Restore();
        using var shine = Ink.Fill(Ink.Light);
        canvas.DrawOval(new SKPoint(48, 60), new SKSize(7, 4.5f), shine);
        Star(canvas, new SKPoint(100, 32), 13, 6);
    }

    static void Star(SKCanvas canvas, SKPoint at, float outer, float inner)
    {
        using var star = new SKPath();
        // Sixteen corners alternate between the two radii, giving eight points. Around (100, 32)
        // with radii 13 and 6, the first corner is (113, 32).
        for (var i = 0; i < 16; i++)
        {
            var a = i / 16f * MathF.Tau;
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        using var fill = Ink.Fill(Ink.Light);
        Ink.Shape(canvas, star, fill, 3f);
    }

    static void Rocket(SKCanvas canvas)
    {
        canvas.Save();
        // The rocket is built upright around the origin, then turned: its nose at (0, -44) lands
        // near (95, 33), at the upper right.
        canvas.Translate(64, 64);
        canvas.RotateDegrees(45);
        using var white = Ink.Fill(Ink.Light);
        using var dark = Ink.Fill(Ink.Outline);
        using var flame = new SKPath();
        flame.MoveTo(-9, 26);
        flame.QuadTo(0, 52, 9, 26);
        flame.Close();
        Ink.Shape(canvas, flame, white, 3.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = new SKPath();
            fin.MoveTo(side * 10, 8);
            fin.LineTo(side * 24, 30);
            fin.LineTo(side * 10, 26);
            fin.Close();
            Ink.Shape(canvas, fin, dark, 3.5f);
        }
        // Drawn after the flame and fins so that it covers their roots.
        using var hull = new SKPath();
        hull.MoveTo(0, -44);
        hull.CubicTo(16, -30, 15, 10, 11, 28);
        hull.LineTo(-11, 28);
        hull.CubicTo(-15, 10, -16, -30, 0, -44);
        hull.Close();
        Ink.Shape(canvas, hull, white, 5f);
        using var window = Ink.Stroke(Ink.Light, 3f);
        canvas.DrawCircle(0, -12, 7.5f, dark);
        canvas.DrawCircle(0, -12, 4f, window);
        canvas.Restore();
    }

    /// <summary>Fat arrows from the centre in the given directions (degrees, 0 pointing right).</summary>
    static void Arrows(SKCanvas canvas, float[] directions, float reach)
    {
        using var shaft = new SKPath();
        foreach (var degrees in directions)
        {
            using var arm = new SKPath();
            // With a reach of 38 the shaft ends at 24 and the head runs from 20 to 40, so the two
            // overlap without a gap.
            arm.AddRect(new SKRect(0, -7, reach - 14, 7));
            arm.MoveTo(reach - 18, -17);
            arm.LineTo(reach + 2, 0);
            arm.LineTo(reach - 18, 17);
            arm.Close();
            var turn = SKMatrix.CreateRotationDegrees(degrees);
            // The turn must come before the shift, so each arm swings about its own base; at 90
            // degrees a tip at (40, 0) lands at (64, 104), pointing down.
            turn = turn.PostConcat(SKMatrix.CreateTranslation(64, 64));
            arm.Transform(turn);
            shaft.AddPath(arm);
        }
        shaft.AddCircle(64, 64, 9);
        // Simplify returns null when it fails; the copy then stands in, with its own lifetime
        // apart from the shaft's.
        using var merged = shaft.Simplify() ?? new SKPath(shaft);
        using var halo = Ink.Stroke(Ink.Outline, 11f);
        canvas.DrawPath(merged, halo);
        using var white = Ink.Fill(Ink.Light);
        canvas.DrawPath(merged, white);
    }
}
