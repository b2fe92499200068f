using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using SkiaSharp;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// What the board shows on and around the tougher germs: a block germ's life bar, a cooldown
/// germ's turn badge, the shake of a germ that takes a hit, and a germ's strike played slowly.
/// </summary>
public sealed partial class TutorialPainter
{
    /// <summary>The most lives a block germ can have: its life bar is cut into that many notches.</summary>
    public const int BlockLives = 4;

    /// <summary>The turns a spike germ counts down between two strikes.</summary>
    public const int SpikeTurns = 5;

    static readonly SKColor LifeRed = new(0xF2, 0x4D, 0x59), TurnAmber = new(0xFF, 0xCC, 0x59);

    /// <summary>A block germ's life bar along the bottom of its cell, one notch per life left.</summary>
    public void LifeBar(float col, float row, int lives)
    {
        var tile = CellRect(col, row);
        var bar = new SKRect(tile.Left + cell * 0.1f, tile.Top + cell * 0.83f, tile.Right - cell * 0.1f, tile.Top + cell * 1.01f);
        using var track = Drawing.Ink.Fill(new SKColor(0x0C, 0x10, 0x22, 230));
        var round = bar.Height / 2;
        canvas.DrawRoundRect(bar, round, round, track);
        var inner = SKRect.Inflate(bar, -3, -3);
        var notch = inner.Width / BlockLives;
        using var life = Drawing.Ink.Fill(LifeRed);
        for (var i = 0; i < lives; i++)
            canvas.DrawRoundRect(SKRect.Create(inner.Left + i * notch + 1, inner.Top, notch - 2, inner.Height), 3, 3, life);
        using var rim = Drawing.Ink.Stroke(SKColors.White, 2.5f);
        canvas.DrawRoundRect(bar, round, round, rim);
    }

    /// <summary>A cooldown germ's badge in the top-right corner of its cell.</summary>
    public void TurnBadge(float col, float row, int turnsLeft, bool ready = false)
    {
        var tile = CellRect(col, row);
        TurnBadge(new SKPoint(tile.Left + cell * 0.84f, tile.Top + cell * 0.17f), cell * 0.23f, turnsLeft, ready);
    }

    /// <summary>
    /// A round badge whose ring keeps one lit arc per turn left; a germ about to strike glows red
    /// round it, as it blinks in the game.
    /// </summary>
    public void TurnBadge(SKPoint centre, float radius, int turnsLeft, bool ready = false)
    {
        if (ready)
        {
            using var warn = Drawing.Ink.Glow(centre, radius * 2.1f, Red.WithAlpha(220));
            canvas.DrawCircle(centre, radius * 2.1f, warn);
        }
        using var disc = Drawing.Ink.Fill(new SKColor(0x14, 0x18, 0x36, 240));
        canvas.DrawCircle(centre, radius, disc);
        Segments(centre, radius * 0.72f, radius * 0.3f, turnsLeft, SpikeTurns, ready ? SKColors.White : TurnAmber);
        Hourglass(centre, radius * 0.0068f);
        using var rim = Drawing.Ink.Stroke(ready ? SKColors.White : new SKColor(0x8A, 0x96, 0xD0), Math.Max(2.5f, radius * 0.09f));
        canvas.DrawCircle(centre, radius, rim);
    }

    /// <summary>Motion arcs on both sides of a cell: the germ in it shakes from a hit.</summary>
    public void Shaken(float col, float row)
    {
        var centre = CellCentre(col, row);
        using var pen = Drawing.Ink.Stroke(SKColors.White.WithAlpha(220), 4);
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < 2; i++)
            {
                var r = cell * (0.52f + i * 0.14f);
                using var arc = new SKPath();
                var rect = new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r);
                arc.AddArc(rect, side > 0 ? -28 : 152, 56);
                pen.Color = SKColors.White.WithAlpha((byte)(220 - i * 90));
                canvas.DrawPath(arc, pen);
            }
    }

    /// <summary>
    /// The board darkened for an attack but for a few cells left in the light: what the game shows
    /// while a germ strikes.
    /// </summary>
    public void Focus(int cols, int rows, params (float Col, float Row)[] lit)
    {
        using var shade = new SKPath { FillType = SKPathFillType.EvenOdd };
        shade.AddRect(SKRect.Create(origin.X, origin.Y, cols * cell, rows * cell));
        foreach (var (col, row) in lit)
        {
            var centre = CellCentre(col, row);
            shade.AddCircle(centre.X, centre.Y, cell * 0.7f);
        }
        using var dark = Drawing.Ink.Fill(new SKColor(0x05, 0x07, 0x14, 135));
        dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, cell * 0.08f);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(origin.X, origin.Y, cols * cell, rows * cell));
        canvas.DrawPath(shade, dark);
        canvas.Restore();
    }

    /// <summary>
    /// A blade stroke across a cell, trailing faint copies of itself: the strike seen in slow motion.
    /// <paramref name="degrees"/> turns the stroke.
    /// </summary>
    public void SlowStrike(float col, float row, float degrees, SKColor tint)
    {
        var slice = HitEffects.Sequences.First(s => s.Stem == "slice").Draw;
        var rect = CellRect(col, row);
        (float Time, float Back, byte Alpha)[] trail = [(0.18f, 0.5f, 70), (0.26f, 0.25f, 130), (0.34f, 0f, 255)];
        foreach (var (time, back, alpha) in trail)
        {
            canvas.Save();
            canvas.Translate(rect.MidX, rect.MidY);
            canvas.RotateDegrees(degrees);
            canvas.Translate(-back * cell, 0);
            canvas.Scale(cell * 1.5f / HitEffects.Size);
            canvas.Translate(-HitEffects.Size / 2f, -HitEffects.Size / 2f);
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            canvas.SaveLayer(fade);
            Shapes.Tinted(canvas, tint, () => slice(canvas, time));
            canvas.Restore();
            canvas.Restore();
        }
    }

    /// <summary>A pill half cut in two along a diagonal rising to the right, its pieces drifting apart.</summary>
    public void CutHalf(SKColor colour, float col, float row, float degrees)
    {
        var rect = CellRect(col, row);
        var gap = cell * 0.12f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var part = new SKPath();
            var (a, b) = (new SKPoint(rect.MidX - cell * 1.5f, rect.MidY + cell * 1.5f), new SKPoint(rect.MidX + cell * 1.5f, rect.MidY - cell * 1.5f));
            part.MoveTo(a);
            part.LineTo(b);
            part.LineTo(side < 0 ? new SKPoint(b.X - cell * 3, b.Y) : new SKPoint(b.X, b.Y + cell * 3));
            part.Close();
            canvas.Save();
            canvas.Translate(side * gap, side * gap);
            canvas.RotateDegrees(side * 4, rect.MidX, rect.MidY);
            canvas.ClipPath(part, antialias: true);
            Half(colour, col, row, degrees);
            canvas.Restore();
        }
    }
}
