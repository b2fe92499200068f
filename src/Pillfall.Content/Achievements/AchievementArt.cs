/*
 * Paints the achievement medals on a 256-pixel canvas and offers them as named pictures. The All
 * table pairs a label with a medal colour and a scene method; Pictures wraps an entry so that
 * Medal lays the disc first and the scene then paints over it. Scenes give positions in canvas
 * pixels or, through a TutorialPainter, in cells. Glyph and Face do the shared work of placing an
 * icon path or a portrait. No drawing state is kept between scenes, so a scene restores the canvas
 * transform it changes.
 */
using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using Pillfall.Content.Germs;
using Pillfall.Content.Interface;
using Pillfall.Content.Pills;
using Pillfall.Content.Sidekicks;
using Pillfall.Content.Tutorials;
using SkiaSharp;
using static Pillfall.Content.Tutorials.TutorialPainter;

namespace Pillfall.Content.Achievements;

/// <summary>
/// The pictures of the nineteen achievements, "Images/Achievements/" + the achievement's label: a
/// round medal in a colour of its own with a small scene of what earns it. The trophy panel greys
/// a locked one by tinting it, so they are drawn in full colour.
/// </summary>
public static class AchievementArt
{
    public const string Folder = "Images/Achievements/";
    /// <summary>
    /// Scenes write their coordinates as plain pixels for this size, with the middle at 128, so
    /// changing it alone would leave the drawings off centre.
    /// </summary>
    public const int Size = 256;

    static readonly SKPoint Centre = new(128, 128);
    /// <summary>
    /// Static fields are initialised in the order they are written, and All copies these colours
    /// into its entries, so they must stay above it.
    /// </summary>
    static readonly SKColor Orange = new(0xFF, 0x8A, 0x2A), Pink = new(0xFF, 0x6E, 0xB4), Teal = new(0x2E, 0xC4, 0xB6), Steel = new(0x7C, 0x8C, 0xB8);

    public static readonly IReadOnlyList<(string Label, SKColor Medal, Action<SKCanvas> Scene)> All =
    [
        ("Combo5", Orange, c => Flames(c, 1)), ("Combo8", Red, c => Flames(c, 2)), ("Combo10", Purple, c => Flames(c, 3)),
        ("Teamwork", Blue, Teamwork), ("JokeToYou", Yellow, JokeToYou), ("SelfMade", Green, SelfMade),
        ("LastCrumb", Teal, LastCrumb), ("Minefield", Red, Minefield), ("HurtingYourself", Orange, HurtingYourself),
        ("EyesClosed", Steel, EyesClosed), ("AllCalculated", Blue, AllCalculated), ("TetrisNostalgic", Purple, TetrisNostalgic),
        ("Overpowered", Yellow, Overpowered), ("FirstTry", Green, FirstTry), ("Satisfying", Pink, Satisfying),
        ("Kills99", Red, Kills99), ("ARealStar", Yellow, ARealStar), ("SmashingTeam", Teal, SmashingTeam),
        ("Bullseye", Orange, Bullseye),
    ];

    /// <summary>
    /// Painting waits until a picture's callback is given a canvas. The medal must go first,
    /// because its disc would cover the scene.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
        All.Select(a => new Picture(Folder + a.Label, Size, c => { Medal(c, a.Medal); a.Scene(c); }));

    /// <summary>
    /// Layers run from back to front: shadow, disc, inner line, rim, gloss. The rim's 7-pixel
    /// stroke is centred on radius 118, so it spans 114.5 to 121.5, hides the disc's edge and stays
    /// inside the canvas's half-width of 128.
    /// </summary>
    static void Medal(SKCanvas canvas, SKColor colour)
    {
        using var disc = new SKPath();
        disc.AddCircle(Centre.X, Centre.Y, 118);
        Shapes.DropShadow(canvas, disc, 6, 6, 120);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 90), 170,
                [EffectLooks.Lighter(colour, 0.35f), colour, EffectLooks.Darker(colour, 0.35f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(disc, fill);
        using var inner = Ink.Stroke(EffectLooks.Darker(colour, 0.3f).WithAlpha(160), 4);
        canvas.DrawCircle(Centre, 104, inner);
        using var rim = Ink.Stroke(SKColors.White, 7);
        canvas.DrawCircle(Centre, 118, rim);
        using var gloss = Ink.Fill(SKColors.White.WithAlpha(50));
        canvas.DrawOval(new SKPoint(110, 60), new SKSize(70, 28), gloss);
    }

    /// <summary>A painter whose cells are <paramref name="cell"/> wide, the medal's centre at (0, 0) cell coordinates.</summary>
    static TutorialPainter At(SKCanvas canvas, float cell) => new(canvas, new SKPoint(Centre.X - cell / 2, Centre.Y - cell / 2), cell);

    /// <summary>
    /// Moves and scales the caller's path in place, so a path serves for one glyph; callers make a
    /// new one each time and dispose it themselves.
    /// </summary>
    static void Glyph(SKCanvas canvas, SKPath path, SKPoint at, float scale, SKColor colour, float outline = 5)
    {
        Shapes.Place(path, at, scale);
        Shapes.DropShadow(canvas, path, 4, 3, 100);
        // The bounds are read after Place, so the gradient spans the glyph where it now lies.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom),
                [EffectLooks.Lighter(colour, 0.45f), colour], SKShaderTileMode.Clamp),
        };
        Ink.Shape(canvas, path, fill, outline);
    }

    /// <summary>
    /// Portrait.Face paints in its own square of FaceSize units, so the canvas is moved to the
    /// wanted square's top left corner and then scaled. With size 110 at (86, 130), the face fills
    /// 31 to 141 across and 75 to 185 down.
    /// </summary>
    static void Face(SKCanvas canvas, SidekickLook look, Mood mood, SKPoint at, float size)
    {
        canvas.Save();
        canvas.Translate(at.X - size / 2, at.Y - size / 2);
        canvas.Scale(size / Portrait.FaceSize);
        Portrait.Face(canvas, look, mood);
        canvas.Restore();
    }

    static void Flames(SKCanvas canvas, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Flames spread evenly about the centre: two stand at -26 and 26, three at -52, 0 and
            // 52.
            var offset = (i - (count - 1) / 2f) * 52;
            // Only an odd count has a middle flame to enlarge: for three it is index 1. For two
            // the division gives 0, and the parity test keeps that flame small.
            var scale = i == (count - 1) / 2 && count % 2 == 1 ? 1.25f : 0.95f;
            using var flame = ScreenIcons.Flame();
            Glyph(canvas, flame, new SKPoint(128 + offset, 122 + (scale < 1 ? 14 : 0)), scale, i % 2 == 0 ? Orange : Yellow);
        }
        var p = At(canvas, 40);
        for (var i = 0; i < count + 2; i++) p.Sparkle(Shapes.Polar(Centre, -2.6f + i * 0.55f, 92), 9 + i % 2 * 4);
    }

    static void Teamwork(SKCanvas canvas)
    {
        Face(canvas, Roster.Sidekicks[0], Mood.Happy, new SKPoint(86, 130), 110);
        Face(canvas, Roster.Sidekicks[6], Mood.Happy, new SKPoint(170, 130), 110);
        for (var i = 0; i < 3; i++)
        {
            using var bolt = Glyphs.Bolt();
            Glyph(canvas, bolt, new SKPoint(88 + i * 40, 58 + (i == 1 ? -8 : 0)), 0.32f, Yellow, 4);
        }
    }

    static void JokeToYou(SKCanvas canvas)
    {
        Face(canvas, Roster.Sidekicks[3], Mood.Blink, new SKPoint(120, 140), 150);
        // One path holds both letters, since each MoveTo starts a new contour. Stroked 11 wide in
        // dark and then 6 wide in white, it keeps a dark edge of 2.5 pixels.
        using var z = new SKPath();
        foreach (var (x, y, s) in new[] { (176f, 70f, 22f), (200f, 46f, 16f) })
        {
            z.MoveTo(x - s / 2, y - s / 2);
            z.LineTo(x + s / 2, y - s / 2);
            z.LineTo(x - s / 2, y + s / 2);
            z.LineTo(x + s / 2, y + s / 2);
        }
        using var pen = Ink.Stroke(SKColors.White, 6);
        pen.StrokeCap = SKStrokeCap.Round;
        using var ink = Ink.Stroke(Ink.Outline, 11);
        canvas.DrawPath(z, ink);
        canvas.DrawPath(z, pen);
    }

    static void SelfMade(SKCanvas canvas)
    {
        var p = At(canvas, 80);
        p.Pill(Green, Yellow, -0.5f, 0.1f);
        using var sidekicks = ScreenIcons.Glyphed.First(g => g.Name == "Sidekicks").Shape();
        Glyph(canvas, sidekicks, new SKPoint(128, 74), 0.55f, Steel, 4);
        p.Blocked(new SKPoint(128, 74), 80);
        p.Sparkle(new SKPoint(196, 176), 16);
    }

    static void LastCrumb(SKCanvas canvas)
    {
        // Four 30-pixel cells from x = 68 reach 188, which centres the board on 128. Rows count
        // from 0, so the lone half at row 3 is in the last one.
        var board = new TutorialPainter(canvas, new SKPoint(68, 62), 30);
        board.Board(4, 4);
        board.Loose(Yellow, 2, 3);
        board.Sparkle(board.CellCentre(2.8f, 2.4f), 14);
        board.Sparkle(board.CellCentre(1.3f, 2.8f), 9);
    }

    static void Minefield(SKCanvas canvas)
    {
        var p = At(canvas, 64);
        (float X, float Y, SKColor C)[] halves = [(-1, 0.4f, Red), (0, -0.5f, Blue), (1, 0.4f, Green)];
        foreach (var (x, y, c) in halves)
        {
            p.Loose(c, x, y);
            var rect = p.CellRect(x, y);
            canvas.Save();
            // The badge is painted in BonusIcons.Size units, so the canvas is moved to the cell's
            // corner and scaled to its width. Without the restore, the next half would be drawn in
            // this transform.
            canvas.Translate(rect.Left, rect.Top);
            canvas.Scale(rect.Width / BonusIcons.Size);
            BonusIcons.All["Explosive"](canvas);
            canvas.Restore();
        }
    }

    static void HurtingYourself(SKCanvas canvas)
    {
        var p = At(canvas, 120);
        p.Germ(new SpikeGerm(), Purple, -0.12f, 0.05f);
        using var burst = Shapes.Star(new SKPoint(178, 92), 40, 20, 10, 0.2f);
        using var fire = Ink.Fill(Yellow);
        Ink.Shape(canvas, burst, fire, 4);
        canvas.Save();
        // A 60-pixel badge from (148, 62) is centred on (178, 92), the burst's own centre, so move
        // both together.
        canvas.Translate(148, 62);
        canvas.Scale(60f / BonusIcons.Size);
        BonusIcons.All["Explosive"](canvas);
        canvas.Restore();
    }

    static void EyesClosed(SKCanvas canvas)
    {
        Face(canvas, Roster.Random, Mood.Blink, new SKPoint(128, 136), 170);
        using var band = Ink.Fill(Ink.Outline);
        canvas.Save();
        canvas.RotateDegrees(-8, 128, 142);
        canvas.DrawRoundRect(new SKRect(60, 128, 196, 154), 10, 10, band);
        canvas.Restore();
    }

    static void AllCalculated(SKCanvas canvas)
    {
        using var crosshair = Glyphs.Crosshair();
        Glyph(canvas, crosshair, Centre, 1.45f, SKColors.White, 4);
        // The centred 56-pixel cell starts at x = 100, so column -0.5 starts at 72 and two cells
        // from there reach 184, evenly about 128.
        var p = At(canvas, 56);
        p.Pill(Blue, Red, -0.5f, 0, alpha: 255);
    }

    static void TetrisNostalgic(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(64, 70), 32);
        SKColor[] rows = [Red, Yellow, Green];
        for (var r = 0; r < 3; r++)
        {
            // Rows lie 1.25 cells apart, which leaves 8 pixels between these 32-pixel rows;
            // neighbouring halves are turned opposite ways.
            for (var c = 0; c < 4; c++) p.Half(rows[r], c, r * 1.25f, c % 2 == 0 ? 0 : 180);
            p.MatchGlow(0, r * 1.25f, 4, 1, rows[r]);
        }
    }

    static void Overpowered(SKCanvas canvas)
    {
        var p = new TutorialPainter(canvas, new SKPoint(80, 84), 32);
        for (var c = 0; c < 3; c++)
            for (var r = 0; r < 3; r++) p.Loose(Purple, c, r);
        p.MatchGlow(0, 0, 3, 3, Purple);
        using var bolt = Glyphs.Bolt();
        Glyph(canvas, bolt, new SKPoint(190, 76), 0.55f, Yellow, 4);
    }

    static void FirstTry(SKCanvas canvas)
    {
        using var trophy = Glyphs.Trophy();
        Glyph(canvas, trophy, new SKPoint(128, 122), 1.2f, Yellow);
        var p = At(canvas, 50);
        p.Pill(Red, Blue, -0.5f, -0.55f);
    }

    static void Satisfying(SKCanvas canvas)
    {
        var p = At(canvas, 44);
        for (var i = 0; i < 8; i++)
        {
            var at = Shapes.Polar(Centre, i / 8f * MathF.Tau, 80);
            // Pop takes cell coordinates, so the pixel offset from the centre is divided by the
            // cell size, which must match the 44 given to At: 80 pixels are about 1.82 cells.
            p.Pop((at.X - Centre.X) / 44, (at.Y - Centre.Y) / 44);
        }
        Face(canvas, Roster.Sidekicks[9], Mood.Happy, Centre, 140);
    }

    static void Kills99(SKCanvas canvas)
    {
        var p = At(canvas, 46);
        for (var i = 0; i < 6; i++)
        {
            var at = Shapes.Polar(Centre, i / 6f * MathF.Tau + 0.3f, 78);
            using var dead = ScreenIcons.Glyphed.First(g => g.Name == "Germ Dead").Shape();
            Glyph(canvas, dead, at, 0.3f, Steel, 3);
        }
        p.Germ(new BasicGermOne(), Green, 0, 0, 1.5f);
        using var crosshair = Glyphs.Crosshair();
        Glyph(canvas, crosshair, Centre, 0.9f, SKColors.White, 3);
    }

    static void ARealStar(SKCanvas canvas)
    {
        using var star = Glyphs.Star();
        Glyph(canvas, star, new SKPoint(128, 124), 1.45f, Yellow);
        var p = At(canvas, 40);
        p.Sparkle(new SKPoint(62, 64), 16);
        p.Sparkle(new SKPoint(200, 190), 12);
        p.Sparkle(new SKPoint(206, 70), 10);
    }

    static void SmashingTeam(SKCanvas canvas)
    {
        Face(canvas, Roster.Sidekicks[1], Mood.Happy, new SKPoint(88, 146), 104);
        Face(canvas, Roster.Sidekicks[2], Mood.Happy, new SKPoint(168, 146), 104);
        // The points mirror each other about x = 128 (92 and 164, 96 and 160, 112 and 144), so
        // move them in pairs.
        using var crown = Shapes.Polygon(new SKPoint(92, 86), new SKPoint(96, 44), new SKPoint(112, 62), new SKPoint(128, 36),
            new SKPoint(144, 62), new SKPoint(160, 44), new SKPoint(164, 86));
        Shapes.DropShadow(canvas, crown, 4, 3, 100);
        using var gold = Ink.Fill(Yellow);
        Ink.Shape(canvas, crown, gold, 5);
    }

    static void Bullseye(SKCanvas canvas)
    {
        using var ring = Ink.Stroke(SKColors.White, 14);
        canvas.DrawCircle(Centre, 84, ring);
        using var red = Ink.Stroke(Red, 14);
        canvas.DrawCircle(Centre, 62, red);
        // This ring spans radii 63 to 77 and meets the first white one, which spans 77 to 91.
        // Drawn after the red, it leaves red showing from 55 to 63.
        canvas.DrawCircle(Centre, 84 - 14, ring);
        var p = At(canvas, 70);
        p.Loose(Blue, 0, 0);
        var rect = p.CellRect(0, 0);
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / BonusIcons.Size);
        BonusIcons.All["Rocket"](canvas);
        canvas.Restore();
        Face(canvas, Roster.Sidekicks[5], Mood.Happy, new SKPoint(196, 196), 80);
    }
}
