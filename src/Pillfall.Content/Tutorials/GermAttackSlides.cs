using Pillfall.Content.Effects;
using Pillfall.Content.Germs;
using Pillfall.Content.Sidekicks;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The how-to-play pictures of the germs that strike from afar: the spoof germ's fog, the healer
/// germ's care, the virus germ's spread and the tox germ's paralysis.
/// </summary>
static class GermAttackSlides
{
    static readonly GermArt BasicOne = new BasicGermOne(), BasicTwo = new BasicGermTwo(), Spoof = new SpoofGerm(),
        Healer = new HealerGerm(), Virus = new VirusGerm(), Tox = new ToxGerm();

    static readonly SKColor FogGrey = EffectLooks.Colours["Fog"], ParalysisViolet = EffectLooks.Colours["Paralysis"];
    static readonly SidekickLook Charger = Roster.Sidekicks[5];

    static GermArt Block(int lives) => new BlockGerm(lives);

    /// <summary>The spoof germ on its last turn sends a puff of fog over a germ across the board: the germ is hidden, not gone.</summary>
    public static void SpoofFog(SKCanvas canvas)
    {
        const int cols = 7, rows = 5;
        const float cell = 95;
        var p = new TutorialPainter(canvas, new SKPoint((TutorialSlides.Width - cols * cell) / 2, 150), cell);
        p.Board(cols, rows);
        p.Germ(BasicOne, Red, 0, 4);
        p.Pill(Blue, Yellow, 2, 4);
        p.Germ(BasicTwo, Green, 6, 4);
        p.Loose(Purple, 6, 3);
        p.Germ(Block(2), Yellow, 3, 3);
        p.Germ(Spoof, Purple, 1, 2, 1.2f);
        p.Faded(70, () => p.Germ(BasicOne, Blue, 5, 1));
        p.Layer("Fog", 5, 1, 0.3f, 1.15f);
        p.Focus(cols, rows, (1, 2), (5, 1));
        p.TurnBadge(1, 2, 0, ready: true);
        p.Motes(p.CellCentre(1.4f, 2), p.CellCentre(4.6f, 1.2f), FogGrey, 7, -110);
        p.Sparkle(p.CellCentre(5.45f, 0.6f), 18);

        var before = Tile(canvas, new SKPoint(330, 75), 100);
        before.Germ(BasicOne, Blue, 0, 0);
        before.Arrow(new SKPoint(400, 75), new SKPoint(500, 75), 12, 24);
        var after = Tile(canvas, new SKPoint(570, 75), 100);
        after.Faded(70, () => after.Germ(BasicOne, Blue, 0, 0));
        after.Layer("Fog", 0, 0, 0.3f, 1.1f);
    }

    /// <summary>
    /// Above, a hit on a fogged block germ blows the fog away and leaves the germ one life down;
    /// below, the spoof germ's defeat clears its fog at once.
    /// </summary>
    public static void SpoofClear(SKCanvas canvas)
    {
        const float size = 170, left = 210, right = 650;
        var fogged = Tile(canvas, new SKPoint(left, 180), size);
        fogged.Faded(70, () => fogged.Germ(Block(2), Blue, 0, 0));
        fogged.Layer("Fog", 0, 0, 0.3f, 1.1f);
        fogged.SlowStrike(0, 0, -20, SKColors.White);
        fogged.Arrow(new SKPoint(left + 120, 180), new SKPoint(right - 120, 180), 16, 30);
        var shown = Tile(canvas, new SKPoint(right, 180), size);
        shown.Germ(Block(1), Blue, 0, 0);
        shown.LifeBar(0, 0, 1);
        shown.Shaken(0, 0);

        var spoof = Tile(canvas, new SKPoint(left, 500), size);
        spoof.Pop(0, 0);
        spoof.Germ(Spoof, Purple, 0, 0, 0.75f);
        spoof.Sparkle(new SKPoint(left - 60, 430), 22);
        spoof.Arrow(new SKPoint(left + 120, 500), new SKPoint(right - 120, 500), 16, 30);
        var freed = Tile(canvas, new SKPoint(right, 500), size);
        freed.Faded(90, () => freed.Layer("Fog", 0, 0, 0.7f, 1.2f));
        freed.Germ(BasicTwo, Green, 0, 0);
        freed.Sparkle(new SKPoint(right + 70, 430), 24);
        freed.Sparkle(new SKPoint(right - 72, 560), 18);
    }

    /// <summary>
    /// The healer germ on its last turn: a basic germ becomes a block germ of two lives, and a block
    /// germ gets a life back.
    /// </summary>
    public static void HealerCare(SKCanvas canvas)
    {
        var healerAt = new SKPoint(190, 350);
        var healer = Tile(canvas, healerAt, 200);
        healer.Germ(Healer, Green, 0, 0);
        healer.TurnBadge(0, 0, 0, ready: true);

        const float size = 130, from = 500, to = 760;
        (SKColor Colour, int Before, int After, float Y)[] cases = [(Red, 0, 2, 190), (Blue, 2, 3, 510)];
        foreach (var (colour, lives, healed, y) in cases)
        {
            var start = Tile(canvas, new SKPoint(from, y), size);
            if (lives == 0) start.Germ(BasicOne, colour, 0, 0);
            else
            {
                start.Germ(Block(lives), colour, 0, 0);
                start.LifeBar(0, 0, lives);
            }
            start.Arrow(new SKPoint(from + 85, y), new SKPoint(to - 85, y), 14, 26);
            var end = Tile(canvas, new SKPoint(to, y), size);
            end.Germ(Block(healed), colour, 0, 0, 1.1f);
            end.LifeBar(0, 0, healed);
            end.Sparkle(new SKPoint(to + 62, y - 58), 22);
            healer.Motes(healerAt + new SKPoint(70, y < 350 ? -60 : 60), new SKPoint(from - 75, y), Green, 5, y < 350 ? -40 : 40);
        }
    }

    /// <summary>A column of four pops the healer germ in time; beside it, cleared early it is gone, left alone it toughens a germ.</summary>
    public static void HealerClear(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        p.Germ(BasicOne, Red, 0, 7);
        p.Germ(Block(2), Blue, 4, 7);
        p.LifeBar(4, 7, 2);
        p.Pill(Yellow, Blue, 0, 6);
        p.Germ(BasicTwo, Yellow, 5, 5);
        p.Pop(2, 4);
        p.Germ(Healer, Green, 2, 4, 0.85f);
        p.Loose(Green, 2, 5);
        p.Pill(Green, Green, 2, 6, standing: true);
        p.MatchGlow(2, 4, 1, 4, Green);
        p.TurnBadge(2, 4, 2);

        const float size = 120;
        var inTime = Tile(canvas, new SKPoint(610, 190), size);
        inTime.Germ(Healer, Green, 0, 0);
        inTime.TurnBadge(0, 0, 3);
        inTime.Arrow(new SKPoint(680, 190), new SKPoint(734, 190), 12, 24);
        var popped = Around(canvas, new SKPoint(800, 190), size);
        popped.Pop(0, 0);
        popped.Germ(Healer, Green, 0, 0, 0.7f);
        popped.Verdict(true, new SKPoint(850, 110));

        var tooLate = Tile(canvas, new SKPoint(610, 480), size);
        tooLate.Germ(Healer, Green, 0, 0);
        tooLate.TurnBadge(0, 0, 0, ready: true);
        tooLate.Arrow(new SKPoint(680, 480), new SKPoint(734, 480), 12, 24);
        var toughened = Around(canvas, new SKPoint(800, 480), size);
        toughened.Germ(Block(2), Red, 0, 0, 0.9f);
        toughened.LifeBar(0, 0, 2);
        toughened.Verdict(false, new SKPoint(850, 400));
    }

    /// <summary>The virus germ on its last turn infects a pill half far from it: the half turns into a virus of its colour, its mate falls loose.</summary>
    public static void VirusInfects(SKCanvas canvas)
    {
        var half = Tile(canvas, new SKPoint(330, 80), 110);
        half.Half(Yellow, 0, 0, 0);
        half.Arrow(new SKPoint(405, 80), new SKPoint(495, 80), 12, 24);
        var virus = Tile(canvas, new SKPoint(570, 80), 110);
        virus.Germ(Virus, Yellow, 0, 0);

        const int cols = 7, rows = 5;
        const float cell = 90;
        var p = new TutorialPainter(canvas, new SKPoint((TutorialSlides.Width - cols * cell) / 2, 200), cell);
        p.Board(cols, rows);
        p.Germ(BasicOne, Blue, 0, 4);
        p.Germ(Virus, Purple, 1, 1, 1.2f);
        p.Pill(Red, Blue, 1, 4);
        p.Germ(BasicTwo, Red, 6, 4);
        p.Loose(Green, 3, 4);
        p.Loose(Red, 4, 3);
        using (var glow = Drawing.Ink.Glow(p.CellCentre(5, 3), cell * 0.9f, Yellow.WithAlpha(150)))
            canvas.DrawCircle(p.CellCentre(5, 3), cell * 0.9f, glow);
        p.Germ(Virus, Yellow, 5, 3, 0.95f);
        p.Focus(cols, rows, (1, 1), (5, 3));
        p.TurnBadge(1, 1, 0, ready: true);
        p.Motes(p.CellCentre(1.5f, 1), p.CellCentre(4.6f, 2.7f), Purple, 7, -90);
    }

    /// <summary>Left alone, viruses double turn after turn; a column of four clears one while it is still alone.</summary>
    public static void VirusSpread(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        p.Germ(BasicOne, Red, 0, 7);
        p.Germ(Virus, Blue, 4, 7);
        p.TurnBadge(4, 7, 4);
        p.Pill(Yellow, Red, 0, 6);
        p.Pop(2, 4);
        p.Germ(Virus, Green, 2, 4, 0.85f);
        p.Loose(Green, 2, 5);
        p.Pill(Green, Green, 2, 6, standing: true);
        p.MatchGlow(2, 4, 1, 4, Green);
        p.Arrow(p.CellCentre(2, 1.2f), p.CellCentre(2, 3.3f), 18, 30);

        // One, two, four: each generation a row below the last.
        SKColor[] colours = [Purple, Red, Blue, Yellow];
        for (var generation = 0; generation < 3; generation++)
        {
            var count = 1 << generation;
            var size = 86f;
            var y = 110 + generation * 220;
            var row = new TutorialPainter(canvas, new SKPoint(705 - count * size / 2, y - size / 2), size);
            for (var i = 0; i < count; i++) row.Germ(Virus, colours[i], i, 0, 0.95f);
            if (generation < 2) row.Arrow(new SKPoint(705, y + 58), new SKPoint(705, y + 162), 14, 26);
        }
    }

    /// <summary>The tox germ on its last turn gasses a sidekick: its full gauge cannot fire for four turns.</summary>
    public static void ToxParalyses(SKCanvas canvas)
    {
        var toxAt = new SKPoint(200, 330);
        var tox = Tile(canvas, toxAt, 210);
        tox.Germ(Tox, Green, 0, 0);
        tox.TurnBadge(0, 0, 0, ready: true);

        var panel = SKRect.Create(470, 270, 360, 130);
        tox.Motes(toxAt + new SKPoint(100, -40), new SKPoint(panel.Left + 40, panel.Top + 10), ParalysisViolet, 7, -90);
        tox.SidekickPanel(panel, Charger, 1f, passive: false);
        tox.PanelLayer(panel, "Paralysis", 0.3f);
        tox.Hand(new SKPoint(panel.Left + 250, panel.Top + 70), size: 1f);
        tox.Verdict(false, new SKPoint(panel.Right - 10, panel.Top - 20), 0.55f);
        tox.TurnDots(new SKPoint(panel.MidX, panel.Bottom + 140), 4, ParalysisViolet, 16);
        using var glass = Interface.Glyphs.Hourglass();
        Drawing.Shapes.Place(glass, new SKPoint(panel.MidX, panel.Bottom + 70), 0.45f);
        Drawing.Shapes.Glyph(canvas, glass);
    }

    /// <summary>A column of four pops the tox germ, and its last cloud still stops a sidekick for three turns.</summary>
    public static void ToxLastBreath(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 110), 75);
        p.Board(5, 7);
        p.Germ(BasicOne, Red, 0, 6);
        p.Germ(BasicTwo, Blue, 4, 6);
        p.Pill(Yellow, Red, 0, 5);
        p.Pop(2, 3);
        p.Germ(Tox, Green, 2, 3, 0.85f);
        p.Loose(Green, 2, 4);
        p.Pill(Green, Green, 2, 5, standing: true);
        p.MatchGlow(2, 3, 1, 4, Green);

        var panel = SKRect.Create(500, 200, 340, 124);
        // The last cloud: soft puffs rising from the popped germ.
        foreach (var (dx, dy, r) in new[] { (-0.3f, 2.5f, 30f), (0.25f, 2.2f, 38f), (0f, 1.7f, 46f) })
        {
            var at = p.CellCentre(2 + dx, dy);
            using var puff = Drawing.Ink.Glow(at, r * 1.6f, ParalysisViolet.WithAlpha(170));
            canvas.DrawCircle(at, r * 1.6f, puff);
        }
        p.Motes(p.CellCentre(2.4f, 2.6f), new SKPoint(panel.Left + 30, panel.Bottom - 6), ParalysisViolet, 7, -120);
        p.SidekickPanel(panel, Roster.Sidekicks[6], 0.6f, passive: true);
        p.PanelLayer(panel, "Paralysis", 0.6f);
        p.TurnDots(new SKPoint(panel.MidX, panel.Bottom + 70), 3, ParalysisViolet, 16);
    }
}
