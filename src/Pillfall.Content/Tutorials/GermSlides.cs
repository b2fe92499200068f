using Pillfall.Content.Drawing;
using Pillfall.Content.Germs;
using Pillfall.Content.Interface;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Tutorials;

/// <summary>The how-to-play pictures of the tougher germs: block germs of several lives, and a spike germ counting turns down to its strike.</summary>
static class GermSlides
{
    static readonly GermArt BasicOne = new BasicGermOne(), BasicTwo = new BasicGermTwo(), Spike = new SpikeGerm();

    static GermArt Block(int lives) => new BlockGerm(lives);

    /// <summary>
    /// A block germ of two lives loses one to a row of four, shakes, and pops at the next column of
    /// four; below, the four block looks side by side, each sturdier one with a longer life bar.
    /// </summary>
    public static void Blocks(SKCanvas canvas)
    {
        const float cell = 66, step = 354, grow = 1.15f;
        var first = new TutorialPainter(canvas, new SKPoint(34, 44), cell);
        first.Board(4, 4);
        first.Loose(Blue, 3, 2);
        first.Loose(Green, 0, 3);
        first.Germ(Block(2), Green, 1, 3, grow);
        first.Pill(Green, Green, 2, 3);
        first.MatchGlow(0, 3, 4, 1, Green);
        first.LifeBar(1, 3, 2);

        var second = new TutorialPainter(canvas, new SKPoint(34 + step, 44), cell);
        second.Board(4, 4);
        second.Loose(Blue, 3, 3);
        second.Loose(Red, 0, 3);
        second.Germ(Block(1), Green, 1, 3, grow);
        second.Loose(Green, 1, 2);
        second.Pill(Green, Green, 1, 0, standing: true);
        second.MatchGlow(1, 0, 1, 4, Green);
        second.LifeBar(1, 3, 1);
        second.Shaken(1, 3);

        var y = 44 + 3.5f * cell;
        for (var i = 0; i < 2; i++)
            first.Arrow(new SKPoint(316 + i * step, y), new SKPoint(368 + i * step, y), 14, 26);
        var popped = Around(canvas, new SKPoint(806, y), 124);
        popped.Pop(0, 0);
        popped.Germ(Block(1), Green, 0, 0, 0.6f);
        popped.Sparkle(new SKPoint(752, y - 76), 20);
        popped.Sparkle(new SKPoint(866, y - 46), 26);

        var looks = new TutorialPainter(canvas, new SKPoint(100, 410), 124);
        SKColor[] colours = [Yellow, Blue, Purple, Red];
        for (var lives = 1; lives <= BlockLives; lives++)
        {
            var col = (lives - 1) * 1.55f;
            looks.Germ(Block(lives), colours[lives - 1], col, 0, 0.85f + 0.08f * lives);
            looks.LifeBar(col, 0, lives);
        }
        looks.Arrow(new SKPoint(130, 598), new SKPoint(800, 598), 16, 30);
    }

    /// <summary>
    /// A spike germ's badge loses an arc with every pill played and glows on its last turn; at zero
    /// the board darkens and it slices a pill half next to it.
    /// </summary>
    public static void CooldownStrike(SKCanvas canvas)
    {
        const float tileSize = 150, step = 270, left = (TutorialSlides.Width - 2 * step - tileSize) / 2;
        int[] turns = [3, 2, 1];
        for (var i = 0; i < turns.Length; i++)
        {
            var tile = new TutorialPainter(canvas, new SKPoint(left + i * step, 50), tileSize);
            tile.Board(1, 1);
            tile.Germ(Spike, Yellow, 0, 0, 0.9f);
            tile.TurnBadge(0, 0, turns[i], ready: turns[i] == 1);
            if (i == turns.Length - 1) continue;
            var x = left + i * step + tileSize + 22;
            tile.Arrow(new SKPoint(x, 137), new SKPoint(x + 72, 137), 12, 24);
            Around(canvas, new SKPoint(x + 36, 93), 40).Pill(Red, Blue, -0.5f, 0);
        }

        const int cols = 5, rows = 3;
        const float cell = 92;
        var p = new TutorialPainter(canvas, new SKPoint((TutorialSlides.Width - cols * cell) / 2, 305), cell);
        p.Board(cols, rows);
        p.Germ(BasicOne, Red, 0, 2);
        p.Pill(Blue, Red, 1, 2);
        p.Loose(Green, 3, 2);
        p.Germ(BasicTwo, Green, 4, 2);
        p.Pill(Purple, Green, 3, 0, standing: true);
        p.Half(Red, 0, 1, 0);
        p.Germ(Spike, Yellow, 2, 1, 1.25f);
        p.Focus(cols, rows, (2, 1), (1, 1));
        p.CutHalf(Blue, 1, 1, 180);
        p.SlowStrike(1, 1, -10, SKColors.White);
        p.TurnBadge(2, 1, 0, ready: true);
    }

    /// <summary>
    /// A column of four pops the spike germ on its last turn; beside it, cleared in time it is gone
    /// for good, left alone it strikes.
    /// </summary>
    public static void CooldownClear(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        p.Pill(Red, Blue, 0, 7);
        p.Loose(Green, 3, 7);
        p.Pill(Purple, Blue, 3, 6);
        p.Germ(BasicOne, Red, 5, 7);
        p.Germ(BasicTwo, Blue, 5, 4);
        p.Pop(2, 7);
        p.Germ(Spike, Yellow, 2, 7, 0.85f);
        p.Loose(Yellow, 2, 6);
        p.Pill(Yellow, Yellow, 2, 4, standing: true);
        p.MatchGlow(2, 4, 1, 4, Yellow);
        p.TurnBadge(2, 7, 1, ready: true);
        p.Arrow(p.CellCentre(2, 1.2f), p.CellCentre(2, 3.3f), 18, 30);

        const float size = 120;
        var inTime = Around(canvas, new SKPoint(610, 190), size);
        inTime.Germ(Spike, Yellow, 0, 0);
        inTime.TurnBadge(0, 0, 2);
        inTime.Arrow(new SKPoint(680, 190), new SKPoint(734, 190), 12, 24);
        var popped = Around(canvas, new SKPoint(800, 190), size);
        popped.Pop(0, 0);
        popped.Germ(Spike, Yellow, 0, 0, 0.7f);
        Mark(canvas, Glyphs.Check(), Green, new SKPoint(850, 110));

        var tooLate = Around(canvas, new SKPoint(610, 480), size);
        tooLate.Germ(Spike, Yellow, 0, 0);
        tooLate.TurnBadge(0, 0, 0, ready: true);
        tooLate.Arrow(new SKPoint(680, 480), new SKPoint(734, 480), 12, 24);
        var struck = Around(canvas, new SKPoint(800, 480), size * 0.75f);
        struck.CutHalf(Blue, 0, 0, 180);
        struck.SlowStrike(0, 0, -10, SKColors.White);
        Mark(canvas, Glyphs.Cross(), Red, new SKPoint(850, 400));
    }

    static void Mark(SKCanvas canvas, SKPath glyph, SKColor colour, SKPoint at)
    {
        using (glyph)
        {
            Shapes.Place(glyph, at, 0.6f);
            using var fill = Ink.Fill(colour);
            Ink.Shape(canvas, glyph, fill, 6f);
        }
    }
}
