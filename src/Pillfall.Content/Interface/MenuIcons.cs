/*
 * Builds icon silhouettes as vector paths on a 128-unit square, each from strokes, unions and cuts
 * of simple shapes. ScreenIcons.Pictures reads the Glyphed table, turns each name into a picture
 * name and hands the shape function to InterfaceSymbols.Draw, which calls it, draws the path and
 * disposes it. Every function must therefore return a new path that the caller owns, while its
 * working paths are disposed before it returns. Since a glyph has a single colour, inner detail is
 * made by cutting holes, and overlapping parts are kept apart by first cutting away a slightly
 * larger copy of the front part.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The main menu's and the level selection's icons, "Images/Icons/" + name + " Icon": the endless
/// mode, the level map, statistics, achievements, the profile, the community link, the two
/// currencies, the update log, a level's tutorial mark and the team's edit key. White glyphs.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// The name becomes part of the picture's name, so "Research" is published as
    /// "Images/Icons/Research Icon" although its shape function is Flask. Renaming an entry renames
    /// the picture; renaming a function does not.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<SKPath> Shape)> Glyphed =
    [
        ("Endless", Endless), ("Levels", Levels), ("Statistics", Statistics), ("Achievements", Medal),
        ("Profile", Profile), ("Community", Community), ("Money", Coin), ("Research", Flask),
        ("Update", Scroll), ("Tutorial", Cap), ("Edit", Pencil),
    ];

    /// <summary>An infinity loop, thick in the middle of each lobe.</summary>
    static SKPath Endless()
    {
        // The four curves form one line that crosses itself at (64, 64). It runs from x = 14 to x
        // = 114, and the 14 unit stroke adds 7 on each side, so the loop fills 7 to 121 of the 128
        // units.
        using var loop = new SKPath();
        loop.MoveTo(64, 64);
        loop.CubicTo(80, 40, 112, 36, 114, 64);
        loop.CubicTo(112, 92, 80, 88, 64, 64);
        loop.CubicTo(48, 40, 16, 36, 14, 64);
        loop.CubicTo(16, 92, 48, 88, 64, 64);
        loop.Close();
        return Glyphs.Stroked(loop, 14f);
    }

    /// <summary>Four level boxes, the last one locked by being only an outline.</summary>
    static SKPath Levels()
    {
        var boxes = new SKPath();
        foreach (var (x, y) in new[] { (16f, 16f), (70f, 16f), (16f, 70f) }) boxes.AddRoundRect(SKRect.Create(x, y, 42, 42), 10, 10);
        // The last box is inset by 3 because its 6 unit stroke reaches 3 units outward: 73 to 109
        // becomes 70 to 112, the same outer size as a filled box of 42 placed at 70.
        using var last = new SKPath();
        last.AddRoundRect(SKRect.Create(73, 73, 36, 36), 8, 8);
        using var outline = Glyphs.Stroked(last, 6f);
        using var all = Glyphs.Union(boxes, outline);
        boxes.Dispose();
        // The union is disposed on leaving the method, so the caller gets a copy of its own.
        return new SKPath(all);
    }

    /// <summary>Three rising bars on a base line.</summary>
    static SKPath Statistics()
    {
        // The bars are 24 wide with gaps of 10, and each rises 26 higher than the one before: 38,
        // 64, then 90 units tall.
        var bars = new SKPath();
        bars.AddRoundRect(new SKRect(18, 70, 42, 108), 5, 5);
        bars.AddRoundRect(new SKRect(52, 44, 76, 108), 5, 5);
        bars.AddRoundRect(new SKRect(86, 18, 110, 108), 5, 5);
        // The base line is centred on y = 118 and 7 thick, so its top lies at 114.5 and leaves 6.5
        // units of space under the bars, which end at 108.
        using var line = new SKPath();
        line.MoveTo(10, 118);
        line.LineTo(118, 118);
        using var ground = Glyphs.Stroked(line, 7f);
        using var all = Glyphs.Union(bars, ground);
        bars.Dispose();
        return new SKPath(all);
    }

    /// <summary>A medal hanging from two ribbons, a star cut into its face.</summary>
    static SKPath Medal()
    {
        using var left = Shapes.Polygon(new SKPoint(34, 8), new SKPoint(54, 8), new SKPoint(68, 56), new SKPoint(50, 60));
        using var right = Shapes.Polygon(new SKPoint(94, 8), new SKPoint(74, 8), new SKPoint(60, 56), new SKPoint(78, 60));
        // A circle of radius 38 around the disc's centre is removed from the ribbons. The disc has
        // radius 32, so a clear ring of 6 units parts them; without it ribbons and disc would
        // merge into one blob.
        using var gap = new SKPath();
        gap.AddCircle(64, 84, 38);
        using var ribbons = Glyphs.Union(left, right);
        using var hung = Glyphs.Cut(ribbons, gap);
        using var disc = Shapes.Circle(64, 84, 32);
        using var star = Shapes.Star(new SKPoint(64, 86), 19, 8);
        // The star is a hole in the disc, so it shows whatever lies behind the icon.
        using var face = Glyphs.Cut(disc, star);
        return Glyphs.Union(hung, face);
    }

    /// <summary>A head and shoulders.</summary>
    static SKPath Profile()
    {
        using var head = Shapes.Circle(64, 42, 26);
        using var shoulders = new SKPath();
        shoulders.MoveTo(18, 116);
        shoulders.CubicTo(18, 86, 38, 72, 64, 72);
        shoulders.CubicTo(90, 72, 110, 86, 110, 116);
        shoulders.Close();
        // The circle shares the head's centre but has radius 32 instead of 26. It trims the top of
        // the shoulders from y = 72 to y = 74, which keeps the space below the head, whose lowest
        // point is y = 68, at 6 units.
        using var neck = new SKPath();
        neck.AddCircle(64, 42, 32);
        using var apart = Glyphs.Cut(shoulders, neck);
        return Glyphs.Union(head, apart);
    }

    /// <summary>Two speech bubbles, the front one overlapping the back one with a gap between them.</summary>
    static SKPath Community()
    {
        using var backBody = Shapes.RoundRect(new SKRect(44, 14, 118, 66), 20);
        using var backTail = Shapes.Polygon(new SKPoint(92, 60), new SKPoint(108, 60), new SKPoint(110, 80));
        using var back = Glyphs.Union(backBody, backTail);
        using var frontBody = Shapes.RoundRect(new SKRect(10, 42, 88, 98), 22);
        using var frontTail = Shapes.Polygon(new SKPoint(24, 90), new SKPoint(42, 90), new SKPoint(18, 116));
        using var front = Glyphs.Union(frontBody, frontTail);
        // The front bubble's body grown by 7 units on each side, cut from the back bubble to make
        // the gap. The front tail needs no halo, as it hangs at the lower left, clear of the back
        // bubble. If the front body moves, this rectangle has to move with it.
        using var halo = new SKPath();
        halo.AddRoundRect(new SKRect(3, 35, 95, 105), 28, 28);
        using var cutBack = Glyphs.Cut(back, halo);
        // Three holes centred in the front body: its middle is (49, 70), and the dots sit 19 units
        // to either side of it.
        var dots = new SKPath();
        foreach (var x in new[] { 30f, 49f, 68f }) dots.AddCircle(x, 70, 6);
        using var talking = Glyphs.Cut(front, dots);
        dots.Dispose();
        return Glyphs.Union(cutBack, talking);
    }

    /// <summary>A coin seen slightly from the side, a capsule stamped into its face.</summary>
    static SKPath Coin()
    {
        // The edge is the face's oval moved 8 units down, so only its lower part shows below the
        // face.
        using var edge = new SKPath();
        edge.AddOval(new SKRect(16, 22, 112, 112));
        using var face = new SKPath();
        face.AddOval(new SKRect(16, 14, 112, 104));
        using var rim = new SKPath();
        rim.AddOval(new SKRect(30, 26, 98, 92));
        using var groove = Glyphs.Stroked(rim, 5f);
        using var stamp = Shapes.RoundRect(new SKRect(44, 50, 84, 68), 9);
        // The turn is about (64, 59), the shared centre of stamp and face, so the stamp stays
        // centred while its right end rises.
        stamp.Transform(SKMatrix.CreateRotationDegrees(-35, 64, 59));
        using var marks = Glyphs.Union(groove, stamp);
        using var stamped = Glyphs.Cut(face, marks);
        // Slightly larger than the face, by 2 units all round. Cutting it from the edge leaves a
        // crescent that is 6 units thick at the bottom, from 106 to 112, with a gap of 2 below the
        // face.
        using var faceRim = new SKPath();
        faceRim.AddOval(new SKRect(14, 12, 114, 106));
        using var side = Glyphs.Cut(edge, faceRim);
        return Glyphs.Union(stamped, side);
    }

    /// <summary>A round-bottomed flask with bubbles rising from it.</summary>
    static SKPath Flask()
    {
        using var glass = new SKPath();
        glass.MoveTo(50, 20);
        glass.LineTo(50, 52);
        glass.LineTo(22, 100);
        glass.QuadTo(16, 116, 34, 116);
        glass.LineTo(94, 116);
        glass.QuadTo(112, 116, 106, 100);
        glass.LineTo(78, 52);
        glass.LineTo(78, 20);
        glass.Close();
        // Joining the glass with its own 6 unit stroke grows the outline 3 units outward, so the
        // neck widens from 50 to 78 into 47 to 81.
        using var round = Ink.Stroke(SKColors.White, 6f);
        using var soft = round.GetFillPath(glass);
        using var flask = Glyphs.Union(glass, soft);
        using var lip = Shapes.RoundRect(new SKRect(40, 12, 88, 24), 5);
        // The surface line is cut out as a slit. It ends at 36 and 92, just inside the slanted
        // walls, which stand near 33.7 and 94.3 at this height, so the sides of the flask stay
        // joined.
        using var liquidLine = new SKPath();
        liquidLine.MoveTo(36, 80);
        liquidLine.LineTo(92, 80);
        using var surface = Glyphs.Stroked(liquidLine, 5f);
        using var bubbles = new SKPath();
        bubbles.AddCircle(54, 98, 6);
        bubbles.AddCircle(74, 92, 4);
        using var marks = Glyphs.Union(surface, bubbles);
        using var filled = Glyphs.Cut(flask, marks);
        return Glyphs.Union(filled, lip);
    }

    /// <summary>An unrolled scroll with lines of text and a star for what is new.</summary>
    static SKPath Scroll()
    {
        using var sheet = Shapes.RoundRect(new SKRect(26, 16, 102, 112), 10);
        using var lines = new SKPath();
        // Each MoveTo starts a separate line in the same path. The lower two lines end earlier, at
        // 70 and 62, to stay clear of the star in the corner.
        foreach (var (y, end) in new[] { (38f, 86f), (56f, 86f), (74f, 70f), (92f, 62f) })
        {
            lines.MoveTo(40, y);
            lines.LineTo(end, y);
        }
        using var text = Glyphs.Stroked(lines, 7f);
        using var written = Glyphs.Cut(sheet, text);
        // A larger star on the same centre is cut from the sheet first, so a gap remains around
        // the smaller star added afterwards.
        using var halo = Shapes.Star(new SKPoint(96, 96), 30, 15);
        using var spaced = Glyphs.Cut(written, halo);
        using var star = Shapes.Star(new SKPoint(96, 96), 22, 10);
        return Glyphs.Union(spaced, star);
    }

    /// <summary>A mortarboard with its tassel: a level that teaches something.</summary>
    static SKPath Cap()
    {
        using var board = Shapes.Polygon(new SKPoint(64, 22), new SKPoint(120, 48), new SKPoint(64, 74), new SKPoint(8, 48));
        using var crown = new SKPath();
        crown.MoveTo(32, 62);
        crown.LineTo(32, 88);
        crown.CubicTo(44, 104, 84, 104, 96, 88);
        crown.LineTo(96, 62);
        crown.Close();
        // The board's two lower edges, used as a 6 unit wide cutter on the crown alone. The half
        // that falls below the board leaves a slit of 3 units, without which cap and board would
        // run together.
        using var under = new SKPath();
        under.MoveTo(8, 48);
        under.LineTo(64, 74);
        under.LineTo(120, 48);
        using var seam = Glyphs.Stroked(under, 6f);
        using var crownCut = Glyphs.Cut(crown, seam);
        // The cord starts at the board's centre, but that stretch disappears into the board's own
        // fill. It becomes visible near x = 101, where it passes the lower right edge and then
        // drops to the tassel's end.
        using var cord = new SKPath();
        cord.MoveTo(64, 48);
        cord.LineTo(106, 58);
        cord.LineTo(106, 92);
        using var tassel = Glyphs.Stroked(cord, 5f);
        using var end = Shapes.RoundRect(new SKRect(100, 88, 112, 108), 4);
        return Glyphs.Union(board, crownCut, tassel, end);
    }

    /// <summary>A pencil writing down to the left.</summary>
    static SKPath Pencil()
    {
        // The parts are laid out upright, point down, with 4 units of space between eraser, body
        // and tip.
        using var body = Shapes.RoundRect(new SKRect(52, 18, 76, 84), 3);
        using var tip = Shapes.Polygon(new SKPoint(52, 88), new SKPoint(76, 88), new SKPoint(64, 116));
        using var eraser = Shapes.RoundRect(new SKRect(52, 2, 76, 14), 5);
        var pencil = Glyphs.Union(body, tip, eraser);
        // A positive angle turns clockwise on a canvas whose y axis points down, so the point
        // moves from (64, 116) to about (31, 104), at the lower left.
        pencil.Transform(SKMatrix.CreateRotationDegrees(40, 64, 64));
        return pencil;
    }
}
