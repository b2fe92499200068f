/*
 * Pairs slide names with drawing routines and turns that list into pictures twice, once plain and
 * once in the colour-assist look. A routine receives a canvas with the backdrop already painted
 * and lays out its scene with one or more TutorialPainters, each with its own origin and cell
 * size, adding free shapes straight on the canvas. Columns count from the left and rows from the
 * top, so the largest row number is the floor of a board. Later calls paint over earlier ones, so
 * the order of calls is part of each picture. The routines here share no state but the germ art
 * and sidekick looks held in static fields.
 */
using Pillfall.Content.Drawing;
using Pillfall.Content.Germs;
using Pillfall.Content.Interface;
using Pillfall.Content.Sidekicks;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The how-to-play pictures, "Images/Tutorial Slides/tuto-" + the tutorial's base name + the
/// slide number (no number for a tutorial of one slide). They carry no words: the game writes the
/// texts beside them in the player's language.
/// </summary>
public static class TutorialSlides
{
    /// <summary>
    /// Ends with a slash because the slide names are appended to it directly.
    /// </summary>
    public const string Folder = "Images/Tutorial Slides/";
    /// <summary>
    /// The routines place things at fixed pixel positions chosen for this size, so a new width or
    /// height means laying the slides out again.
    /// </summary>
    public const int Width = 900, Height = 700;

    /// <summary>
    /// Only method references are stored here, so nothing is drawn while the class initialises and
    /// the static fields declared further down are set before a routine needs them. Each entry
    /// feeds both folders: 28 entries give 56 pictures.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> All =
    [
        ("tuto-basics0", MoveRotateDrop), ("tuto-basics1", GermsMatch), ("tuto-basics2", KeepTheTopClear),
        ("tuto-sidekicks0", ActiveSidekick), ("tuto-sidekicks1", PassiveSidekick), ("tuto-sidekicks2", BonusPillSlides.FromSidekicks),
        ("tuto-hold", Hold), ("tuto-square0", Square), ("tuto-square1", BonusPillSlides.TiltHalves), ("tuto-blocks", GermSlides.Blocks),
        ("tuto-cooldown0", GermSlides.CooldownStrike), ("tuto-cooldown1", GermSlides.CooldownClear),
        ("tuto-spoof0", GermAttackSlides.SpoofFog), ("tuto-spoof1", GermAttackSlides.SpoofClear),
        ("tuto-healer0", GermAttackSlides.HealerCare), ("tuto-healer1", GermAttackSlides.HealerClear),
        ("tuto-virus0", GermAttackSlides.VirusInfects), ("tuto-virus1", GermAttackSlides.VirusSpread),
        ("tuto-tox0", GermAttackSlides.ToxParalyses), ("tuto-tox1", GermAttackSlides.ToxLastBreath),
        ("tuto-swop0", GermTrickSlides.SwopMoves), ("tuto-swop1", GermTrickSlides.SwopBoxedIn),
        ("tuto-kamo", GermTrickSlides.KamoRecolours),
        ("tuto-vamp0", GermTrickSlides.VampDrains), ("tuto-vamp1", GermTrickSlides.VampGrows),
        ("tuto-radioactivv0", GermTrickSlides.RadioactivvPaints), ("tuto-radioactivv1", GermTrickSlides.RadioactivvOddHalf),
        ("tuto-ninjoo", GermTrickSlides.NinjooDodges),
    ];

    /// <summary>The same slides in the colour-assist look: every germ and half carries its colour's symbol.</summary>
    public const string AssistFolder = Folder + "Colour Assist/";

    /// <summary>
    /// Builds new Picture objects on every read; the drawing itself sits in the callback handed to
    /// each one.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
    [
        .. All.Select(s => new Picture(Folder + s.Name, Width, Height, c => { Backdrop(c, Width, Height); s.Draw(c); })),
        .. All.Select(s => new Picture(AssistFolder + s.Name, Width, Height, c => WithSymbols(c, Width, Height, symbols =>
        {
            // Backdrop and slide both go to the canvas that WithSymbols hands over; drawing on c
            // instead would go around the symbols.
            Backdrop(symbols, Width, Height);
            s.Draw(symbols);
        }))),
    ];

    /// <summary>
    /// One instance of each germ serves all the slides here, with the colour passed in at each
    /// call.
    /// </summary>
    static readonly GermArt BasicOne = new BasicGermOne(), BasicTwo = new BasicGermTwo(), Spike = new SpikeGerm();
    /// <summary>
    /// Picked by position, so reordering the roster changes who appears. The first is drawn as an
    /// active sidekick and the second as a passive one, and the slides take their match colours
    /// from them.
    /// </summary>
    static readonly SidekickLook Charger = Roster.Sidekicks[5], Waiter = Roster.Sidekicks[6];

    /// <summary>Move and turn the falling pill, drop it on its ghost: four of a colour in a row; beside it, a row and a column of four.</summary>
    static void MoveRotateDrop(SKCanvas canvas)
    {
        // Six by eight cells of 75 pixels cover 450 × 600, from (70, 50) to (520, 650), which
        // leaves the right side free for the second scene.
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        p.Pill(Yellow, Blue, 0, 5, standing: true);
        p.Pill(Red, Red, 0, 7);
        p.Pill(Yellow, Green, 4, 7);
        p.Loose(Purple, 5, 6);
        // The ghost covers columns 2 and 3 of the bottom row. With the red pill already in columns
        // 0 and 1, the falling red pill, drawn above in the same columns, would complete four in a
        // row.
        p.Ghost(2, 7, 2, 1);
        p.Pill(Red, Red, 2, 1);
        p.Arrow(p.CellCentre(1.2f, 1.5f) + new SKPoint(-10, 0), p.CellCentre(-0.1f, 1.5f) + new SKPoint(-10, 0), 18, 30);
        p.Arrow(p.CellCentre(3.8f, 1.5f) + new SKPoint(10, 0), p.CellCentre(5.1f, 1.5f) + new SKPoint(10, 0), 18, 30);
        p.TurnArrow(p.CellCentre(2.5f, 0.2f), 40, 200, 140);
        p.Arrow(p.CellCentre(2.5f, 2.3f), p.CellCentre(2.5f, 6.2f), 20, 36);

        var side = new TutorialPainter(canvas, new SKPoint(590, 120), 62);
        // Alternating 0 and 180 makes neighbouring halves face each other, so the row reads as two
        // pills.
        for (var c = 0; c < 4; c++) side.Half(Red, c, 0, c % 2 == 0 ? 0 : 180);
        side.MatchGlow(0, 0, 4, 1, Red);
        // Column 1.5 centres the one-cell column under the four-cell row: (4 - 1) / 2 = 1.5.
        for (var r = 0; r < 4; r++) side.Loose(Blue, 1.5f, 2 + r);
        side.MatchGlow(1.5f, 2, 1, 4, Blue);
        side.Sparkle(new SKPoint(830, 100), 26);
    }

    /// <summary>A column of blue halves on a blue germ lights up and pops it; every germ gone is a win.</summary>
    static void GermsMatch(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        p.Germ(BasicOne, Red, 4, 7);
        p.Germ(BasicTwo, Yellow, 0, 7);
        p.Germ(Spike, Green, 5, 5);
        p.Germ(BasicOne, Blue, 2, 7);
        p.Loose(Blue, 2, 6);
        // A standing pill is placed by its upper cell, so this one fills rows 4 and 5. With the
        // loose half in row 6 and the germ in row 7 it makes the run of four that the glow frames.
        p.Pill(Blue, Blue, 2, 4, standing: true);
        p.MatchGlow(2, 4, 1, 4, Blue);
        p.Pop(2, 7);
        p.Pill(Red, Yellow, 3, 6);
        p.Arrow(p.CellCentre(2, 1.2f), p.CellCentre(2, 3.3f), 18, 30);

        var centre = new SKPoint(720, 330);
        using var halo = Ink.Glow(centre, 170, Yellow.WithAlpha(120));
        canvas.DrawCircle(centre, 170, halo);
        using var trophy = Glyphs.Trophy();
        // Place moves the path itself, so it must come before the shadow and before the gradient
        // reads the path's bounds.
        Shapes.Place(trophy, centre, 1.9f);
        Shapes.DropShadow(canvas, trophy, 6, 5, 140);
        using var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, trophy.Bounds.Top), new SKPoint(0, trophy.Bounds.Bottom),
                [new SKColor(0xFF, 0xF0, 0x9A), Yellow, new SKColor(0xE0, 0x9A, 0x20)], SKShaderTileMode.Clamp),
        };
        Ink.Shape(canvas, trophy, gold, 6f);
        var side = new TutorialPainter(canvas, new SKPoint(590, 530), 72);
        (GermArt Art, SKColor Colour)[] cleared = [(BasicOne, Blue), (BasicTwo, Yellow), (Spike, Green)];
        // Steps of 1.3 cells of 72 pixels put the three germs about 94 pixels apart, the last cell
        // ending near x = 849, inside the picture. The burst comes first so that the germ lies on
        // top of it.
        for (var i = 0; i < cleared.Length; i++)
        {
            side.Pop(i * 1.3f, 0);
            side.Germ(cleared[i].Art, cleared[i].Colour, i * 1.3f, 0, 0.75f);
        }
        side.Sparkle(new SKPoint(600, 200), 22);
        side.Sparkle(new SKPoint(850, 260), 28);
    }

    /// <summary>A stack reaching the top blocks the next pill; beside it, a low stack lets it in.</summary>
    static void KeepTheTopClear(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8, dangerRows: 2);
        SKColor[] colours = [Red, Blue, Yellow, Green, Purple];
        for (var c = 0; c < 6; c++)
        {
            // Gives heights 3, 5, 7, 7, 5 and 4. The two middle columns fill rows 7 up to 1,
            // leaving just row 0 where the next pill enters.
            var height = c is 2 or 3 ? 7 : 3 + (c * 5) % 3;
            for (var r = 0; r < height; r++)
            {
                // r counts up from the floor while rows count down from the top, so r = 0 is row
                // 7.
                var row = 7 - r;
                // Among the loose halves the colour index moves by 1 per row and by 2 per column,
                // modulo 5, so two that touch never share a colour. Cells where c + r divides by 4
                // hold germs instead.
                if ((c + r) % 4 == 0) p.Germ(r % 2 == 0 ? BasicOne : BasicTwo, colours[(c + r) % 5], c, row);
                else p.Loose(colours[(c * 2 + r) % 5], c, row);
            }
        }
        p.Pill(Green, Purple, 2, 0, alpha: 170);
        // 37 is about half a cell of 75, which moves the mark from the centre of column 3 to the
        // seam between columns 2 and 3, the middle of the pill.
        p.Blocked(p.CellCentre(3f, 0.5f) - new SKPoint(37, 0), 90);

        var q = new TutorialPainter(canvas, new SKPoint(600, 150), 44);
        q.Board(6, 10, dangerRows: 2);
        // Even columns are 2 high and odd ones 3, counted up from row 9, so the stack stops at row
        // 7, far below the entry.
        for (var c = 0; c < 6; c++)
            for (var r = 0; r < 2 + c % 2; r++) q.Loose(colours[(c + r) % 5], c, 9 - r);
        q.Pill(Green, Purple, 2, 0);
        q.Arrow(q.CellCentre(2.5f, 1.3f), q.CellCentre(2.5f, 5.5f), 14, 24);
        using var check = Glyphs.Check();
        Shapes.Place(check, new SKPoint(850, 120), 0.8f);
        using var green = Ink.Fill(Green);
        Ink.Shape(canvas, check, green, 6f);
    }

    /// <summary>Destroyed halves send mana to the sidekick of their colour; a full sidekick glows and is tapped.</summary>
    static void ActiveSidekick(SKCanvas canvas)
    {
        // Halves, glow and motes all take the sidekick's own colour, so the picture stays right if
        // another sidekick is chosen.
        var colour = Charger.Color;
        var p = new TutorialPainter(canvas, new SKPoint(60, 170), 68);
        p.Board(6, 7);
        // Starts at column 1, between the two germs, so the angle test is the reverse of the one
        // for a row starting at column 0: odd columns get 0.
        for (var c = 1; c < 5; c++) p.Half(colour, c, 6, c % 2 == 1 ? 0 : 180);
        p.MatchGlow(1, 6, 4, 1, colour);
        p.Germ(BasicOne, Blue, 0, 6);
        p.Germ(BasicTwo, Red, 5, 6);
        p.Germ(Spike, Green, 3, 3);
        p.Pill(Blue, Red, 0, 5);
        var top = SKRect.Create(560, 90, 300, 120);
        p.SidekickPanel(top, Charger, 0.6f, passive: false);
        p.Motes(p.CellCentre(2.5f, 6f), new SKPoint(top.Left + 40, top.Bottom - 10), colour, 7, -120);
        var bottom = SKRect.Create(560, 420, 300, 120);
        // Runs down the panels' shared centre line, x = 560 + 150 = 710, in the gap between y =
        // 210 and y = 420.
        p.Arrow(new SKPoint(710, 240), new SKPoint(710, 395), 18, 30);
        p.SidekickPanel(bottom, Charger, 1f, passive: false, glowing: true);
        p.Hand(new SKPoint(bottom.Left + 200, bottom.Top + 64), size: 1.1f);
    }

    /// <summary>A passive sidekick's ring of turns runs down by itself, mana of its colour skips turns, and at zero it strikes.</summary>
    static void PassiveSidekick(SKCanvas canvas)
    {
        // With origin (0, 0) and cell size 1 this painter has no grid of its own; it only draws
        // panels and arrows, which take canvas positions.
        var painter = new TutorialPainter(canvas, new SKPoint(0, 0), 1);
        float[] fills = [1f, 0.6f, 0.2f];
        for (var i = 0; i < 3; i++)
        {
            // Panels 250 wide every 290 pixels leave gaps of 40, and the arrows fill them from 4
            // to 38 pixels past each panel's edge.
            var rect = SKRect.Create(40 + i * 290, 60, 250, 110);
            painter.SidekickPanel(rect, Waiter, fills[i], passive: true, glowing: i == 2);
            if (i < 2) painter.Arrow(new SKPoint(rect.Right + 4, rect.MidY), new SKPoint(rect.Right + 38, rect.MidY), 12, 22);
        }
        var p = new TutorialPainter(canvas, new SKPoint(220, 250), 62);
        p.Board(8, 7);
        p.Germ(BasicOne, Red, 1, 6);
        p.Germ(Spike, Yellow, 4, 5);
        p.Germ(BasicTwo, Green, 6, 6);
        p.Pill(Blue, Purple, 2, 6);
        p.Loose(Red, 7, 6);
        p.Pop(4, 5);
        // Just below the third, glowing panel, so the motes seem to leave it for the germ that
        // pops at column 4, row 5.
        var strikeFrom = new SKPoint(800, 175);
        p.Motes(strikeFrom, p.CellCentre(4, 5), SidekickLook.Lighten(Waiter.Color, 0.2f), 6, 40);
        using var bolt = Glyphs.Bolt();
        Shapes.Place(bolt, p.CellCentre(4, 5) + new SKPoint(50, -50), 0.5f);
        using var yellow = Ink.Fill(Yellow);
        Ink.Shape(canvas, bolt, yellow, 5f);
        var matched = new TutorialPainter(canvas, new SKPoint(40, 380), 40);
        for (var r = 0; r < 4; r++) matched.Loose(Waiter.Color, 0, r);
        matched.MatchGlow(0, 0, 1, 4, Waiter.Color);
        // Motes run between canvas points, so p can draw them from the other painter's column.
        // They end inside the middle panel, which spans x 330 to 580 and y 60 to 170.
        p.Motes(matched.CellCentre(0.5f, 0), new SKPoint(440, 150), Waiter.Color, 5, -30);
    }

    /// <summary>The falling pill goes into the hold box and another comes out.</summary>
    static void Hold(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        // Alternating colours keep this row from looking like a match, which would distract from
        // the hold box.
        for (var c = 0; c < 6; c++) p.Loose(c % 2 == 0 ? Red : Yellow, c, 7);
        p.Germ(BasicOne, Green, 1, 6);
        // Half transparent to show the pill leaving the board; the same colours appear solid in
        // the box below.
        p.Pill(Blue, Purple, 2, 1, alpha: 140);
        var box = SKRect.Create(620, 120, 200, 200);
        using var inside = Ink.Fill(SKColors.White.WithAlpha(30));
        canvas.DrawRoundRect(box, 34, 34, inside);
        using var rim = Ink.Stroke(SKColors.White, 8);
        canvas.DrawRoundRect(box, 34, 34, rim);
        // The pill is 2 × 75 = 150 wide in a box of 200, hence the inset of 25; 37 is about half a
        // cell and centres it vertically.
        var held = new TutorialPainter(canvas, new SKPoint(box.Left + 25, box.MidY - 37), 75);
        held.Pill(Blue, Purple, 0, 0);
        p.TurnArrow(new SKPoint(500, 260), 120, 200, 110);
        using var glyph = Glyphs.Hold();
        Shapes.Place(glyph, new SKPoint(box.MidX, box.Bottom + 80), 0.8f);
        Shapes.Glyph(canvas, glyph);
        p.Hand(new SKPoint(box.MidX + 40, box.Bottom + 100), size: 0.9f);
    }

    /// <summary>A full 3 × 3 square of one colour clears all at once.</summary>
    static void Square(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(70, 50), 75);
        p.Board(6, 8);
        // The square covers columns 1 to 3 and rows 5 to 7. Pills, a standing pair made of two
        // halves, a loose half and two germs fill its nine cells, showing that different kinds of
        // piece count together.
        p.Pill(Green, Green, 1, 5);
        p.Half(Green, 3, 5, 90);
        p.Half(Green, 3, 6, 270);
        p.Germ(BasicOne, Green, 1, 6);
        p.Loose(Green, 2, 6);
        p.Pill(Green, Green, 1, 7);
        p.Germ(BasicTwo, Green, 3, 7);
        p.Pill(Red, Blue, 4, 7);
        p.Loose(Yellow, 0, 7);
        p.MatchGlow(1, 5, 3, 3, Green);
        var centre = new SKPoint(700, 330);
        using var star = Shapes.Star(centre, 150, 70, 8, 0.2f);
        using var glow = Ink.Glow(centre, 190, Green.WithAlpha(140));
        // Drawn before the star so that the glow stays behind it.
        canvas.DrawCircle(centre, 190, glow);
        using var white = Shapes.Sheen(star.Bounds.Top, star.Bounds.Bottom);
        Ink.Shape(canvas, star, white, 6f);
        // Three cells of 44 make 132, so starting 66 left of and above the centre puts the small
        // square in the middle of the star.
        var mini = new TutorialPainter(canvas, new SKPoint(centre.X - 66, centre.Y - 66), 44);
        for (var c = 0; c < 3; c++)
            for (var r = 0; r < 3; r++) mini.Loose(Green, c, r);
    }
}
