using Pillfall.Content.Drawing;
using Pillfall.Content.Sidekicks;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The how-to-play pictures of the special pills: the ones sidekicks make (explosive, uniform,
/// light) and the tilt halves that big matches earn, each with what it does.
/// </summary>
static class BonusPillSlides
{
    static readonly float[] Columns = [150, 450, 750];

    static SidekickLook Look(string name) => Roster.Sidekicks.First(s => s.Name == name);

    /// <summary>A painter whose cells of <paramref name="cell"/> put a block <paramref name="width"/> cells wide centred on x, top at y.</summary>
    static TutorialPainter Centred(SKCanvas canvas, float x, float top, float cell, float width) =>
        new(canvas, new SKPoint(x - width * cell / 2, top), cell);

    /// <summary>
    /// Wemba brews a pill with an explosive half that blows up the eight tiles round it; Quorra makes
    /// a pill of one colour; Lumo's light pill floats down slowly.
    /// </summary>
    public static void FromSidekicks(SKCanvas canvas)
    {
        string[] makers = ["Wemba", "Quorra", "Lumo"];
        for (var i = 0; i < 3; i++)
        {
            var x = Columns[i];
            var face = new TutorialPainter(canvas, SKPoint.Empty, 1);
            face.Face(new SKPoint(x, 100), 120, Look(makers[i]));
            face.Arrow(new SKPoint(x, 180), new SKPoint(x, 250), 14, 26);
        }

        var explosive = Centred(canvas, Columns[0], 280, 80, 2);
        explosive.Pill(Green, Red, 0, 0);
        explosive.Bonus("Explosive", 0, 0);
        var blast = Centred(canvas, Columns[0], 430, 62, 3);
        blast.Board(3, 3);
        for (var c = 0; c < 3; c++)
            for (var r = 0; r < 3; r++)
                if (c != 1 || r != 1) blast.Pop(c, r);
        blast.Half(Green, 1, 1, 0);
        blast.Bonus("Explosive", 1, 1);
        blast.Sparkle(blast.CellCentre(2.6f, -0.2f), 22);

        var uniform = Centred(canvas, Columns[1], 280, 80, 2);
        uniform.Pill(Blue, Blue, 0, 0);
        uniform.Sparkle(uniform.CellCentre(1.9f, -0.1f), 22);
        var match = Centred(canvas, Columns[1], 470, 62, 4);
        match.Board(4, 1);
        for (var c = 0; c < 4; c++) match.Half(Blue, c, 0, c % 2 == 0 ? 0 : 180);
        match.MatchGlow(0, 0, 4, 1, Blue);

        var light = Centred(canvas, Columns[2], 380, 80, 2);
        Parachute(canvas, light.CellRect(0, 0), light.CellRect(1, 0));
        light.Pill(Yellow, Purple, 0, 0);
        light.Arrow(new SKPoint(Columns[2], 490), new SKPoint(Columns[2], 530), 10, 20);
    }

    /// <summary>A canopy over a pill on four cords: it floats down.</summary>
    static void Parachute(SKCanvas canvas, SKRect left, SKRect right)
    {
        var width = right.Right - left.Left;
        var canopy = new SKRect(left.Left - width * 0.1f, left.Top - width * 0.75f, right.Right + width * 0.1f, left.Top - width * 0.05f);
        using var cords = Ink.Stroke(SKColors.White.WithAlpha(220), 3);
        var bottom = canopy.MidY + canopy.Height * 0.15f;
        foreach (var (from, to) in new[] { (canopy.Left + 6, left.Left + 12), (canopy.Left + width * 0.4f, left.MidX), (canopy.Right - width * 0.4f, right.MidX), (canopy.Right - 6, right.Right - 12) })
            canvas.DrawLine(from, bottom, to, left.MidY, cords);
        using var dome = new SKPath();
        dome.MoveTo(canopy.Left, bottom);
        dome.ArcTo(new SKRect(canopy.Left, canopy.Top, canopy.Right, bottom + canopy.Height * 0.35f), 180, 180, false);
        for (var i = 3; i >= 1; i--)
        {
            var x = canopy.Left + (canopy.Right - canopy.Left) * (i - 1) / 3f;
            var next = canopy.Left + (canopy.Right - canopy.Left) * i / 3f;
            dome.QuadTo((x + next) / 2, bottom - canopy.Height * 0.2f, x, bottom);
        }
        dome.Close();
        Shapes.DropShadow(canvas, dome, 4, 4, 110);
        using var sheen = Shapes.Sheen(canopy.Top, bottom);
        Ink.Shape(canvas, dome, sheen, 5f);
    }

    /// <summary>
    /// A row, a column and a cross of five or more each earn a tilt half; cleared, it takes its two
    /// neighbours along the row, along the column, or all four.
    /// </summary>
    public static void TiltHalves(SKCanvas canvas)
    {
        const float small = 38;
        var row = Centred(canvas, Columns[0], 150, small, 5);
        for (var c = 0; c < 5; c++) row.Loose(Red, c, 0);
        row.MatchGlow(0, 0, 5, 1, Red);
        var column = Centred(canvas, Columns[1], 40, small, 1);
        for (var r = 0; r < 5; r++) column.Loose(Blue, 0, r);
        column.MatchGlow(0, 0, 1, 5, Blue);
        var cross = Centred(canvas, Columns[2], 40, small, 3);
        for (var r = 0; r < 5; r++) cross.Loose(Yellow, 1, r);
        cross.Loose(Yellow, 0, 2);
        cross.Loose(Yellow, 2, 2);
        cross.MatchGlow(1, 0, 1, 5, Yellow);
        cross.MatchGlow(0, 2, 3, 1, Yellow);

        (string Icon, SKColor Colour, (int Col, int Row)[] Hits)[] tilts =
        [
            ("Tilt H", Red, [(0, 1), (2, 1)]),
            ("Tilt V", Blue, [(1, 0), (1, 2)]),
            ("Tilt Adj", Yellow, [(0, 1), (2, 1), (1, 0), (1, 2)]),
        ];
        for (var i = 0; i < 3; i++)
        {
            var (icon, colour, hits) = tilts[i];
            var x = Columns[i];
            var painter = new TutorialPainter(canvas, SKPoint.Empty, 1);
            painter.Arrow(new SKPoint(x, 250), new SKPoint(x, 300), 12, 24);
            var pill = Centred(canvas, x, 315, 72, 2);
            pill.Pill(colour, Green, 0, 0);
            pill.Bonus(icon, 0, 0);
            var board = Centred(canvas, x, 430, 62, 3);
            board.Board(3, 3);
            board.Loose(Purple, 0, 0);
            board.Loose(Green, 2, 2);
            foreach (var (c, r) in hits) board.Pop(c, r);
            board.Half(colour, 1, 1, 0);
            board.Bonus(icon, 1, 1);
        }
    }
}
