/*
 * Collects the icon pictures from three Glyphed tables, its own and those of SettingsIcons and
 * MenuIcons, and adds two flag badges. A glyph entry only supplies a path, which
 * InterfaceSymbols.Draw draws and then disposes, so each shape function has to return a new path.
 * The flags paint straight onto the canvas instead: French and English pass their painting to
 * Flag, which supplies the shadow, the rounded clip, the gloss and the rim. Shapes are laid out on
 * a 128-unit square, and several are built upright and then turned about its centre (64, 64).
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The icons the screens load from "Images/Icons/" + name + " Icon": the two language badges (in
/// their flags' colours), the fuel kinds, the six attack classes, the sorting criteria and the
/// statistics titles, with the settings panel's and the menus' icons drawn beside them. All but
/// the flags are white glyphs for the screens to tint.
/// </summary>
public static class ScreenIcons
{
    public const string Folder = "Images/Icons/";
    public const int Size = 128;

    /// <summary>
    /// Shapes that need an argument are wrapped in a lambda: Germ serves two entries through its
    /// flag, and "Arrow" uses 90 degrees, the angle InterfaceSymbols uses for its down arrow.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<SKPath> Shape)> Glyphed =
    [
        ("Mana", Glyphs.Bolt), ("Cooldown", Glyphs.Hourglass),
        ("Brush Class", Brush), ("Magic Class", Wand), ("Melee Class", Glove), ("Firearm Class", Bullet),
        ("Fire Class", Flame), ("Slice Class", Blade),
        ("Sidekicks", Sidekicks), ("Full Star", Glyphs.Star), ("Empty Star", HollowStar), ("Replay", Glyphs.Replay),
        ("Target", Glyphs.Crosshair), ("Match", Match), ("Germ", () => Germ(dead: false)), ("Germ Dead", () => Germ(dead: true)),
        ("Pill", Pill), ("Trophy", Glyphs.Trophy), ("Arrow", () => Glyphs.Arrow(90)), ("Lock", Glyphs.Lock),
        ("Grade", Grade), ("Speed", Glyphs.Speed),
    ];

    /// <summary>
    /// The list is put together anew on each read, but a glyph's path is only built when its
    /// picture's draw function runs. Names must stay distinct across the three tables, because
    /// nothing here filters out duplicates.
    /// </summary>
    public static IEnumerable<Picture> Pictures =>
    [
        new(Folder + "Eng Icon", Size, English), new(Folder + "Fra Icon", Size, French),
        .. Glyphed.Concat(SettingsIcons.Glyphed).Concat(MenuIcons.Glyphed)
            .Select(g => new Picture($"{Folder}{g.Name} Icon", Size, c => InterfaceSymbols.Draw(c, g.Shape))),
    ];

    /// <summary>
    /// The badge is 108 by 80 units and centred on (64, 64). Both flags derive their positions from
    /// it, so they follow a change of size, though the widths of the cross and the diagonals are
    /// fixed.
    /// </summary>
    static readonly SKRect FlagRect = new(10, 24, 118, 104);

    static void Flag(SKCanvas canvas, Action<SKCanvas> paint)
    {
        using var shape = Shapes.RoundRect(FlagRect, 14);
        // The shadow comes before the clip, as it has to fall outside the badge's shape.
        Shapes.DropShadow(canvas, shape);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        paint(canvas);
        // Drawn over the flag while the clip still holds: a white sheen that fades out at
        // mid-height, then a light darkening towards the bottom.
        using var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, FlagRect.Top), new SKPoint(0, FlagRect.Bottom),
                [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(40)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(FlagRect, gloss);
        // Lifting the clip before the rim is drawn lets the outer half of its 5 unit stroke show;
        // under the clip only 2.5 units would remain.
        canvas.Restore();
        using var rim = Ink.Stroke(SKColors.White, 5f);
        canvas.DrawPath(shape, rim);
    }

    static void French(SKCanvas canvas) => Flag(canvas, c =>
    {
        var third = FlagRect.Width / 3;
        SKColor[] stripes = [new(0x00, 0x35, 0x9C), SKColors.White, new(0xE8, 0x2B, 0x3A)];
        for (var i = 0; i < 3; i++)
        {
            using var stripe = Ink.Fill(stripes[i]);
            // Each stripe is 36 units plus 1 wide, so the next one overlaps it and no background
            // shines through at the joins. The last ends at 119, one unit past the badge, where
            // the clip cuts it off.
            c.DrawRect(SKRect.Create(FlagRect.Left + i * third, FlagRect.Top, third + 1, FlagRect.Height), stripe);
        }
    });

    /// <summary>The union flag, simplified for a badge: blue field, white and red saltires, white and red cross.</summary>
    static void English(SKCanvas canvas) => Flag(canvas, c =>
    {
        using var blue = Ink.Fill(new SKColor(0x01, 0x24, 0x7D));
        c.DrawRect(FlagRect, blue);
        // Painting order makes the pattern: each layer covers the one before. The white diagonals
        // of 18 under red ones of 6 leave 6 units of white on each side, and the upright cross
        // comes last so that it interrupts the diagonals.
        var (l, t, r, b) = (FlagRect.Left, FlagRect.Top, FlagRect.Right, FlagRect.Bottom);
        using var whiteDiagonal = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 18, Style = SKPaintStyle.Stroke };
        c.DrawLine(l, t, r, b, whiteDiagonal);
        c.DrawLine(l, b, r, t, whiteDiagonal);
        using var redDiagonal = new SKPaint { IsAntialias = true, Color = new SKColor(0xCF, 0x14, 0x2B), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
        c.DrawLine(l, t, r, b, redDiagonal);
        c.DrawLine(l, b, r, t, redDiagonal);
        using var white = Ink.Fill(SKColors.White);
        c.DrawRect(SKRect.Create(FlagRect.MidX - 14, t, 28, FlagRect.Height), white);
        c.DrawRect(SKRect.Create(l, FlagRect.MidY - 14, FlagRect.Width, 28), white);
        using var red = Ink.Fill(new SKColor(0xCF, 0x14, 0x2B));
        // Red bars of 16 over white ones of 28 leave a white border of 6. Both red bars follow
        // both white ones; otherwise the second white bar would cut through the first red one.
        c.DrawRect(SKRect.Create(FlagRect.MidX - 8, t, 16, FlagRect.Height), red);
        c.DrawRect(SKRect.Create(l, FlagRect.MidY - 8, FlagRect.Width, 16), red);
    });

    /// <summary>
    /// Changes the given path itself and returns that same object, so no second path needs
    /// disposing. Pass only a path that the caller is about to give away. Positive degrees turn
    /// clockwise.
    /// </summary>
    static SKPath Turned(SKPath path, float degrees)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, 64, 64));
        return path;
    }

    static SKPath Brush()
    {
        // Drawn upright with the bristles down; the 35 degree turn carries their point to the
        // lower left. Handle and ferrule overlap by 2 units to become one piece, while a gap of 2
        // sets off the bristles.
        using var handle = Shapes.RoundRect(new SKRect(56, 8, 72, 64), 8);
        using var ferrule = Shapes.RoundRect(new SKRect(52, 62, 76, 78), 3);
        using var tip = new SKPath();
        tip.MoveTo(52, 80);
        tip.LineTo(76, 80);
        tip.CubicTo(80, 100, 70, 112, 60, 122);
        tip.CubicTo(60, 108, 50, 98, 52, 80);
        tip.Close();
        return Turned(Glyphs.Union(handle, ferrule, tip), 35);
    }

    static SKPath Wand()
    {
        using var stick = Shapes.RoundRect(new SKRect(58, 50, 70, 124), 6);
        // Only the stick is turned. Its top end moves from (64, 50) to about (72, 53), where it
        // meets the star, so star and stick have to be adjusted together.
        stick.Transform(SKMatrix.CreateRotationDegrees(35, 64, 64));
        using var star = Shapes.Star(new SKPoint(82, 36), 30, 13);
        using var spark = Shapes.Star(new SKPoint(30, 30), 12, 3, 4);
        return Glyphs.Union(stick, star, spark);
    }

    static SKPath Glove()
    {
        using var fist = Shapes.RoundRect(new SKRect(26, 18, 100, 86), 30);
        using var thumb = Shapes.RoundRect(new SKRect(16, 48, 52, 80), 16);
        using var cuff = Shapes.RoundRect(new SKRect(38, 84, 92, 114), 8);
        using var glove = Glyphs.Union(fist, thumb, cuff);
        // A 4 unit groove just under the fist marks off the cuff. It is shorter than the cuff,
        // which runs from 38 to 92, so glove and cuff stay joined at the sides.
        using var seam = new SKPath();
        seam.MoveTo(44, 88);
        seam.LineTo(86, 88);
        using var groove = Glyphs.Stroked(seam, 4f);
        // Op returns null when the path operation fails; the glove is then returned without its
        // groove. The fallback is a copy because the glove itself is disposed here.
        return glove.Op(groove, SKPathOp.Difference) ?? new SKPath(glove);
    }

    static SKPath Bullet()
    {
        // The bullet's head ends at y = 56 and the casing starts at 60, so a gap of 4 parts them.
        // The turn of 30 degrees points the tip to the upper right.
        using var head = new SKPath();
        head.MoveTo(46, 56);
        head.CubicTo(46, 30, 56, 16, 64, 10);
        head.CubicTo(72, 16, 82, 30, 82, 56);
        head.Close();
        using var casing = Shapes.RoundRect(new SKRect(44, 60, 84, 116), 4);
        using var rim = Shapes.RoundRect(new SKRect(40, 108, 88, 120), 3);
        return Turned(Glyphs.Union(head, casing, rim), 30);
    }

    /// <summary>
    /// One closed outline that runs clockwise from the tall tip at (60, 8), round the base, up to a
    /// shorter tip at (44, 38) and down into the notch at (56, 64) before it returns. The caller
    /// must dispose the path.
    /// </summary>
    public static SKPath Flame()
    {
        var path = new SKPath();
        path.MoveTo(60, 8);
        path.CubicTo(96, 34, 110, 64, 102, 88);
        path.CubicTo(96, 108, 80, 118, 64, 118);
        path.CubicTo(44, 118, 26, 104, 26, 82);
        path.CubicTo(26, 62, 40, 54, 44, 38);
        path.CubicTo(54, 50, 54, 60, 56, 64);
        path.CubicTo(66, 48, 66, 26, 60, 8);
        path.Close();
        return path;
    }

    /// <summary>A short sword held point up and to the right: a tapered blade, a guard and a grip.</summary>
    static SKPath Blade()
    {
        // Blade, guard and grip overlap by 2 units where they meet, so the union is one solid
        // piece with no hairline between them.
        using var blade = Shapes.Polygon(new SKPoint(56, 96), new SKPoint(56, 30), new SKPoint(64, 6), new SKPoint(72, 30), new SKPoint(72, 96));
        using var guard = Shapes.RoundRect(new SKRect(38, 94, 90, 104), 5);
        using var grip = Shapes.RoundRect(new SKRect(58, 102, 70, 122), 4);
        return Turned(Glyphs.Union(blade, guard, grip), 40);
    }

    static SKPath Sidekicks()
    {
        using var backHead = Shapes.Circle(84, 40, 18);
        using var backBody = Shapes.RoundRect(new SKRect(58, 62, 112, 110), 24);
        using var back = Glyphs.Union(backHead, backBody);
        // The back figure must be in its final place before the cut, since the gap is laid out
        // around the front figure, which does not move.
        back.Transform(SKMatrix.CreateTranslation(2, -4));
        using var frontHead = Shapes.Circle(48, 50, 22);
        using var frontBody = Shapes.RoundRect(new SKRect(16, 76, 80, 124), 28);
        using var front = Glyphs.Union(frontHead, frontBody);
        // The front figure grown by 7 units, with a head radius of 29 instead of 22. Removing it
        // from the back figure leaves a clear band between the two.
        using var gap = new SKPath();
        gap.AddCircle(48, 50, 29);
        gap.AddRoundRect(new SKRect(9, 69, 87, 130), 34, 34);
        using var cut = back.Op(gap, SKPathOp.Difference) ?? new SKPath(back);
        return Glyphs.Union(cut, front);
    }

    static SKPath HollowStar()
    {
        // The stroke is centred on the full star's outline, so the hollow star reaches 5 units
        // further out than the full one.
        using var star = Glyphs.Star();
        return Glyphs.Stroked(star, 10f);
    }

    /// <summary>Four bars rising left to right under a small star: a mark out of ten.</summary>
    static SKPath Grade()
    {
        var bars = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            // The tops lie at 96, 80, 64 and 48 over a common base at 114, which gives heights of
            // 18, 34, 50 and 66. The star fits above the two shortest bars at the left.
            var top = 96 - i * 16f;
            bars.AddRoundRect(new SKRect(14 + i * 27, top, 36 + i * 27, 114), 5, 5);
        }
        using var star = Shapes.Star(new SKPoint(34, 36), 22, 9);
        using var both = Glyphs.Union(bars, star);
        bars.Dispose();
        return new SKPath(both);
    }

    static SKPath Match()
    {
        var row = new SKPath();
        // Centres at 22, 50, 78 and 106 with radius 12 leave 4 units between neighbours. The row
        // spans 10 to 118, just inside the frame, whose inner edges are at 8.5 and 119.5.
        for (var i = 0; i < 4; i++) row.AddCircle(22 + i * 28, 64, 12);
        using var bar = Shapes.RoundRect(new SKRect(6, 44, 122, 84), 20);
        using var frame = Glyphs.Stroked(bar, 5f);
        using var both = Glyphs.Union(row, frame);
        row.Dispose();
        return new SKPath(both);
    }

    /// <summary>The germ blob with its eyes cut out: open eyes, or crosses once it is dead.</summary>
    static SKPath Germ(bool dead)
    {
        using var blob = Glyphs.GermBlob();
        using var eyes = new SKPath();
        if (dead)
        {
            using var crosses = new SKPath();
            foreach (var x in new[] { 50f, 78f })
            {
                crosses.MoveTo(x - 8, 54);
                crosses.LineTo(x + 8, 70);
                crosses.MoveTo(x + 8, 54);
                crosses.LineTo(x - 8, 70);
            }
            crosses.MoveTo(52, 86);
            crosses.LineTo(76, 86);
            using var marks = Glyphs.Stroked(crosses, 6f);
            // AddPath copies the outline into eyes, so marks can be disposed at the end of this
            // block.
            eyes.AddPath(marks);
        }
        else
        {
            eyes.AddCircle(52, 62, 8);
            eyes.AddCircle(76, 62, 8);
            using var smile = new SKPath();
            // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom
            // of the oval and the mouth curves upwards at its ends.
            smile.AddArc(new SKRect(50, 68, 78, 90), 20, 140);
            using var mouth = Glyphs.Stroked(smile, 6f);
            eyes.AddPath(mouth);
        }
        return blob.Op(eyes, SKPathOp.Difference) ?? new SKPath(blob);
    }

    static SKPath Pill()
    {
        using var capsule = Shapes.RoundRect(new SKRect(14, 42, 114, 86), 22);
        using var seam = new SKPath();
        // The 4 unit seam reaches 2 units past the capsule above and below, so the cut runs right
        // through and leaves two separate halves.
        seam.AddRect(new SKRect(62, 40, 66, 88));
        using var split = capsule.Op(seam, SKPathOp.Difference) ?? new SKPath(capsule);
        // Turned gets a copy because split is disposed on return. The negative angle raises the
        // right end.
        return Turned(new SKPath(split), -35);
    }
}
