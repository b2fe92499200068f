using Pillfall.Content.Germs;
using Pillfall.Content.Sidekicks;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The how-to-play pictures of the germs with tricks of their own: the swop germ's moves, the kamo
/// germ's colours, the vamp germ's theft, the radioactive germ's odd paint and the ninjoo germ's dodge.
/// </summary>
static class GermTrickSlides
{
    static readonly GermArt BasicOne = new BasicGermOne(), BasicTwo = new BasicGermTwo(), Swop = new SwopGerm(),
        Kamo = new KamoGerm(), Vamp = new VampGerm(), Radioactivv = new RadioactivvGerm(), Ninjoo = new NinjooGerm();

    static readonly SidekickLook Charger = Roster.Sidekicks[5];

    static GermArt Block(int lives) => new BlockGerm(lives);

    /// <summary>
    /// The swop germ on its last turn steps onto a free tile beside it; the tiles round the pills'
    /// entry are kept out, and a tile taken is no way out.
    /// </summary>
    public static void SwopMoves(SKCanvas canvas)
    {
        const int cols = 7, rows = 6;
        const float cell = 92;
        var p = new TutorialPainter(canvas, new SKPoint((TutorialSlides.Width - cols * cell) / 2, 60), cell);
        p.Board(cols, rows);
        p.Region(2, 0, 3, 2, Red);
        p.Pill(Green, Purple, 3, 0, alpha: 150);
        p.Germ(BasicOne, Red, 0, 5);
        p.Pill(Blue, Blue, 1, 5);
        p.Germ(BasicTwo, Green, 6, 5);
        p.Loose(Yellow, 4, 4);
        p.Germ(Block(2), Blue, 4, 3);
        p.LifeBar(4, 3, 2);
        p.Pill(Red, Yellow, 2, 2);
        p.Germ(Swop, Yellow, 4, 2, 1.15f);
        p.TurnBadge(4, 2, 0, ready: true);
        p.Spot(5, 2, SKColors.White);
        p.Faded(110, () => p.Germ(Swop, Yellow, 5, 2, 0.9f));
        p.Arrow(p.CellCentre(4.35f, 2.55f), p.CellCentre(5.05f, 2.55f), 14, 26);
        p.Blocked(p.CellCentre(4, 1.15f), 70);
        p.Blocked(p.CellCentre(3, 2.15f), 70);
    }

    /// <summary>Boxed in on all four sides, the swop germ stays where it is and a row of four catches it.</summary>
    public static void SwopBoxedIn(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(120, 90), 110);
        p.Board(6, 5);
        p.Germ(BasicOne, Red, 0, 4);
        p.Pill(Purple, Blue, 4, 4);
        p.Pill(Blue, Green, 2, 3, standing: true);
        p.Germ(Block(3), Purple, 2, 1);
        p.LifeBar(2, 1, 3);
        p.Germ(Swop, Yellow, 2, 2, 1.1f);
        p.Pill(Yellow, Yellow, 3, 2);
        p.Loose(Yellow, 5, 2);
        p.Pill(Green, Red, 0, 2);
        p.MatchGlow(2, 2, 4, 1, Yellow);
        p.Pop(2, 2);
        p.Germ(Swop, Yellow, 2, 2, 0.8f);
        p.Sparkle(p.CellCentre(2.6f, 1.4f), 24);
        p.Verdict(true, p.CellCentre(5.4f, 0.2f), 0.7f);
    }

    /// <summary>
    /// The kamo germ on its last turn changes colour; a row built for its old colour no longer takes it,
    /// one finished in time does.
    /// </summary>
    public static void KamoRecolours(SKCanvas canvas)
    {
        var before = Tile(canvas, new SKPoint(290, 130), 170);
        before.Germ(Kamo, Red, 0, 0);
        before.TurnBadge(0, 0, 0, ready: true);
        before.Arrow(new SKPoint(395, 130), new SKPoint(505, 130), 16, 30);
        var after = Tile(canvas, new SKPoint(610, 130), 170);
        after.Germ(Kamo, Blue, 0, 0);
        after.Sparkle(new SKPoint(700, 60), 26);
        after.Sparkle(new SKPoint(520, 205), 18);

        const float cell = 80;
        var inTime = new TutorialPainter(canvas, new SKPoint(60, 380), cell);
        inTime.Board(4, 2);
        inTime.Germ(Kamo, Red, 0, 1);
        inTime.Loose(Red, 1, 1);
        inTime.Pill(Red, Red, 2, 1);
        inTime.MatchGlow(0, 1, 4, 1, Red);
        inTime.Loose(Yellow, 3, 0);
        inTime.Verdict(true, new SKPoint(400, 620), 0.55f);

        var tooLate = new TutorialPainter(canvas, new SKPoint(520, 380), cell);
        tooLate.Board(4, 2);
        tooLate.Germ(Kamo, Blue, 0, 1);
        tooLate.Loose(Red, 1, 1);
        tooLate.Pill(Red, Red, 2, 1);
        tooLate.Loose(Green, 3, 0);
        tooLate.Verdict(false, new SKPoint(860, 620), 0.55f);
    }

    /// <summary>The vamp germ on its last turn drains an active sidekick's gauge: five mana flow into it.</summary>
    public static void VampDrains(SKCanvas canvas)
    {
        var vampAt = new SKPoint(210, 360);
        var vamp = Tile(canvas, vampAt, 220);
        vamp.Germ(Vamp, Red, 0, 0);
        vamp.TurnBadge(0, 0, 0, ready: true);

        var full = SKRect.Create(520, 120, 320, 120);
        vamp.SidekickPanel(full, Charger, 0.9f, passive: false);
        vamp.Arrow(new SKPoint(680, 262), new SKPoint(680, 372), 16, 28);
        var drained = SKRect.Create(520, 400, 320, 120);
        vamp.SidekickPanel(drained, Charger, 0.35f, passive: false);
        vamp.Motes(new SKPoint(drained.Left + 130, drained.Bottom + 6), vampAt + new SKPoint(60, 90), Charger.Color, 5, 90);
        vamp.TurnDots(new SKPoint(drained.MidX + 30, drained.Bottom + 110), 5, Charger.Color, 14);
    }

    /// <summary>Every ten mana stolen, the vamp germ grows a life: one match, then two, then three.</summary>
    public static void VampGrows(SKCanvas canvas)
    {
        const float left = 150, step = 300, y = 300;
        for (var lives = 1; lives <= 3; lives++)
        {
            var x = left + (lives - 1) * step;
            var tile = Tile(canvas, new SKPoint(x, y), 130 + lives * 20);
            tile.Germ(Vamp, Red, 0, 0, 0.85f + 0.1f * lives);
            tile.LifeBar(0, 0, lives);
            if (lives == 3) continue;
            var from = new SKPoint(x + 85 + lives * 10, y);
            tile.Arrow(from, from + new SKPoint(72, 0), 14, 26);
            tile.TurnDots(new SKPoint(from.X + 36, y - 70), 5, Charger.Color, 6);
            tile.TurnDots(new SKPoint(from.X + 36, y - 50), 5, Charger.Color, 6);
        }
        var matches = new TutorialPainter(canvas, new SKPoint(0, 0), 1);
        for (var lives = 1; lives <= 3; lives++)
        {
            var x = left + (lives - 1) * step;
            for (var i = 0; i < lives; i++)
            {
                var row = new TutorialPainter(canvas, new SKPoint(x - 60, 470 + i * 52), 30);
                for (var c = 0; c < 4; c++) row.Loose(Red, c, 0);
                row.MatchGlow(0, 0, 4, 1, Red);
            }
        }
        matches.Sparkle(new SKPoint(left + 2 * step + 100, 180), 26);
    }

    /// <summary>The radioactive germ on its last turn paints a pill half in a colour no level deals.</summary>
    public static void RadioactivvPaints(SKCanvas canvas)
    {
        var half = Tile(canvas, new SKPoint(330, 80), 110);
        half.Half(Blue, 0, 0, 0);
        half.Arrow(new SKPoint(405, 80), new SKPoint(495, 80), 12, 24);
        var odd = Tile(canvas, new SKPoint(570, 80), 110);
        odd.Half(Odd, 0, 0, 0);

        const int cols = 7, rows = 5;
        const float cell = 90;
        var p = new TutorialPainter(canvas, new SKPoint((TutorialSlides.Width - cols * cell) / 2, 200), cell);
        p.Board(cols, rows);
        p.Germ(BasicOne, Red, 0, 4);
        p.Germ(Radioactivv, Yellow, 1, 1, 1.2f);
        p.Pill(Green, Red, 1, 4);
        p.Germ(BasicTwo, Blue, 6, 4);
        p.Pill(Blue, Blue, 3, 4);
        p.Loose(Purple, 5, 4);
        using (var glow = Drawing.Ink.Glow(p.CellCentre(5, 3), cell * 0.9f, Yellow.WithAlpha(150)))
            canvas.DrawCircle(p.CellCentre(5, 3), cell * 0.9f, glow);
        p.Pill(Purple, Odd, 4, 3);
        p.Focus(cols, rows, (1, 1), (5, 3));
        p.TurnBadge(1, 1, 0, ready: true);
        p.Motes(p.CellCentre(1.5f, 1), p.CellCentre(4.6f, 2.7f), Yellow, 7, -90);
    }

    /// <summary>The odd half spoils a row of four; a sidekick's strike clears it.</summary>
    public static void RadioactivvOddHalf(SKCanvas canvas)
    {
        var row = new TutorialPainter(canvas, new SKPoint(180, 90), 120);
        row.Board(4, 1);
        row.Half(Blue, 0, 0, 0);
        row.Half(Blue, 1, 0, 180);
        row.Half(Odd, 2, 0, 0);
        row.Loose(Blue, 3, 0);
        row.Verdict(false, new SKPoint(780, 150), 0.7f);

        var struck = Tile(canvas, new SKPoint(330, 480), 200);
        struck.Half(Odd, 0, 0, 0);
        struck.SlowStrike(0, 0, -15, SKColors.White);
        struck.Arrow(new SKPoint(455, 480), new SKPoint(560, 480), 16, 30);
        var gone = Around(canvas, new SKPoint(680, 480), 150);
        gone.Pop(0, 0);
        gone.Half(Odd, 0, 0, 0, alpha: 120);
        gone.Sparkle(new SKPoint(760, 400), 24);
        gone.Verdict(true, new SKPoint(790, 370), 0.6f);
        struck.Face(new SKPoint(170, 340), 120, Roster.Sidekicks[13]);
    }

    /// <summary>Strikes and blasts pass the ninjoo germ by; only a match of its colour catches it.</summary>
    public static void NinjooDodges(SKCanvas canvas)
    {
        var struck = Tile(canvas, new SKPoint(220, 170), 200);
        struck.Germ(Ninjoo, Purple, 0, 0);
        struck.SlowStrike(0, 0, -15, SKColors.White);
        struck.Verdict(false, new SKPoint(330, 80), 0.6f);

        var blasted = new TutorialPainter(canvas, new SKPoint(80, 380), 100);
        blasted.Board(3, 2);
        blasted.Half(Red, 0, 0, 0);
        blasted.Bonus("Explosive", 0, 0);
        blasted.Pop(0, 0);
        blasted.Pop(0, 1);
        blasted.Pop(1, 1);
        blasted.Germ(Ninjoo, Purple, 1, 0);
        blasted.Loose(Blue, 2, 1);
        blasted.Sparkle(blasted.CellCentre(0.1f, -0.2f), 22);
        blasted.Verdict(false, new SKPoint(430, 390), 0.6f);

        var p = new TutorialPainter(canvas, new SKPoint(600, 60), 64);
        p.Board(4, 9);
        p.Germ(BasicOne, Red, 0, 8);
        p.Pill(Blue, Yellow, 2, 8);
        p.Pop(1, 4);
        p.Germ(Ninjoo, Purple, 1, 4, 0.85f);
        p.Loose(Purple, 1, 5);
        p.Pill(Purple, Purple, 1, 6, standing: true);
        p.MatchGlow(1, 4, 1, 4, Purple);
        p.Arrow(p.CellCentre(1, 0.8f), p.CellCentre(1, 3.2f), 14, 26);
        p.Verdict(true, new SKPoint(840, 40), 0.6f);
    }
}
