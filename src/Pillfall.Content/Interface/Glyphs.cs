/*
 * Builds the symbols as filled SKPath outlines on a 128-pixel square, so that other drawing code
 * can fill, shade or ink them. Open lines gain an area through Stroked or a pen's GetFillPath, and
 * Union merges the pieces so an ink line follows one silhouette. Helper paths are disposed in the
 * method that makes them, while the finished path goes to the caller, who disposes of it. Where a
 * Skia path operation returns null, the code falls back to a simpler shape instead of failing.
 */
using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The outlines of the interface symbols, each filling a 128-pixel box with a margin. They are
/// paths so the same shape serves the interface kit, the screen icons and the illustrations.
/// </summary>
public static class Glyphs
{
    static readonly SKPoint Centre = new(64, 64);

    public static SKPath Star() => Shapes.Star(new SKPoint(64, 68), 56, 24);

    public static SKPath Trophy()
    {
        var cup = new SKPath();
        cup.MoveTo(32, 18);
        cup.LineTo(96, 18);
        cup.CubicTo(96, 58, 84, 74, 64, 76);
        cup.CubicTo(44, 74, 32, 58, 32, 18);
        cup.Close();
        // The pieces overlap on purpose: the stem starts at 74 while the bowl ends at 76, and the
        // lowest slab starts at 104 while the one above ends at 106.
        cup.AddRect(new SKRect(57, 74, 71, 92));
        cup.AddRoundRect(new SKRect(40, 92, 88, 106), 4, 4);
        cup.AddRoundRect(new SKRect(34, 104, 94, 114), 3, 3);
        using var handles = new SKPath();
        using var ring = Ink.Stroke(SKColors.White, 7f);
        using var left = new SKPath();
        // Skia's angles run clockwise from the right, so 90 to 270 is the left half of the oval.
        // The other handle starts at 270 and takes the right half, leaving both open towards the
        // cup.
        left.AddArc(new SKRect(14, 24, 42, 56), 90, 180);
        using var right = new SKPath();
        right.AddArc(new SKRect(86, 24, 114, 56), 270, 180);
        using var leftFill = ring.GetFillPath(left);
        using var rightFill = ring.GetFillPath(right);
        return Union(cup, leftFill, rightFill);
    }

    public static SKPath Lock()
    {
        using var shackle = new SKPath();
        shackle.MoveTo(40, 58);
        shackle.LineTo(40, 42);
        // The arc starts at 180 degrees, which is (40, 42), exactly where the line ended, so the
        // two join without a kink.
        shackle.ArcTo(new SKRect(40, 18, 88, 66), 180, 180, false);
        shackle.LineTo(88, 58);
        using var pen = Ink.Stroke(SKColors.White, 12f);
        // Butt ends stop the bar at y = 58, four pixels inside the body that starts at 54, so the
        // union leaves no gap.
        pen.StrokeCap = SKStrokeCap.Butt;
        using var bar = pen.GetFillPath(shackle);
        using var body = Shapes.RoundRect(new SKRect(26, 54, 102, 114), 12);
        using var hole = new SKPath();
        hole.AddCircle(64, 78, 9);
        hole.AddPoly([new(59, 80), new(69, 80), new(72, 100), new(56, 100)]);
        // The keyhole is cut from the body alone, before the shackle is added. If the cut fails,
        // the lock is drawn solid.
        using var keyed = body.Op(hole, SKPathOp.Difference) ?? new SKPath(body);
        return Union(keyed, bar);
    }

    public static SKPath Check()
    {
        using var mark = new SKPath();
        mark.MoveTo(22, 66);
        mark.LineTo(50, 94);
        mark.LineTo(106, 34);
        // The pen adds 10 on each side, so points from 22 to 106 give a mark from 12 to 116
        // across.
        return Stroked(mark, 20f);
    }

    /// <summary>
    /// Stroked merges the two crossing bars, so an ink outline follows the whole cross and not each
    /// bar.
    /// </summary>
    public static SKPath Cross()
    {
        using var mark = new SKPath();
        mark.MoveTo(32, 32);
        mark.LineTo(96, 96);
        mark.MoveTo(96, 32);
        mark.LineTo(32, 96);
        return Stroked(mark, 20f);
    }

    /// <summary>An arrow pointing at an angle in degrees, 0 to the right and 90 down.</summary>
    public static SKPath Arrow(float degrees)
    {
        var path = Shapes.Arrow(new SKPoint(-46, 0), new SKPoint(48, 0), 26, 44);
        // Rotation comes first, while the arrow still lies around the origin. Done after the move,
        // it would swing the arrow round the canvas corner.
        path.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(64, 64)));
        return path;
    }

    public static SKPath Pause()
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(30, 22, 56, 106), 8, 8);
        path.AddRoundRect(new SKRect(72, 22, 98, 106), 8, 8);
        return path;
    }

    public static SKPath Play()
    {
        using var triangle = Shapes.Polygon(new SKPoint(38, 24), new SKPoint(104, 64), new SKPoint(38, 104));
        using var round = Ink.Stroke(SKColors.White, 12f);
        // The 12-pixel pen grows the triangle by 6 and rounds its corners; the left edge moves
        // from 38 to 32.
        using var outline = round.GetFillPath(triangle);
        return Union(triangle, outline);
    }

    public static SKPath Replay() => Shapes.CurvedArrow(Centre, 36, -60, -270, 18, 20);

    /// <summary>Two arrows chasing round a circle: the cooldown of a passive sidekick, turns going by.</summary>
    public static SKPath Cycle()
    {
        using var first = Shapes.CurvedArrow(Centre, 38, 200, 130, 16, 18);
        // The start of 20 is the other arrow's 200 less half a turn, with all else equal. Change
        // both together to keep them opposite.
        using var second = Shapes.CurvedArrow(Centre, 38, 20, 130, 16, 18);
        return Union(first, second);
    }

    public static SKPath Home()
    {
        using var roof = Shapes.Polygon(new SKPoint(64, 14), new SKPoint(118, 62), new SKPoint(104, 62), new SKPoint(104, 112),
            new SKPoint(24, 112), new SKPoint(24, 62), new SKPoint(10, 62));
        using var round = Ink.Stroke(SKColors.White, 8f);
        using var soft = round.GetFillPath(roof);
        using var house = Union(roof, soft);
        // The door is cut after the walls are thickened, so the pen cannot narrow it. It runs to
        // 118, past the thickened floor at 112 + 4 = 116, which leaves the doorway open at the
        // bottom.
        using var door = Shapes.RoundRect(new SKRect(52, 76, 76, 118), 5);
        return house.Op(door, SKPathOp.Difference) ?? new SKPath(house);
    }

    public static SKPath Gear()
    {
        var gear = new SKPath();
        gear.AddCircle(64, 64, 38);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is made above the origin, then turned in steps of 45 degrees and moved to
            // the centre. Its inner edge, 30 from the centre, lies well inside the disc of radius
            // 38, so it fuses with it.
            using var tooth = Shapes.RoundRect(new SKRect(-10, -54, 10, -30), 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45).PostConcat(SKMatrix.CreateTranslation(64, 64)));
            using var grown = gear.Op(tooth, SKPathOp.Union);
            // The merged path is disposed at the end of the pass, so a copy is kept and the old
            // gear released. A failed merge only leaves out that tooth.
            if (grown is not null) { gear.Dispose(); gear = new SKPath(grown); }
        }
        using var hole = new SKPath();
        hole.AddCircle(64, 64, 15);
        using var ring = gear.Op(hole, SKPathOp.Difference);
        // Copying gives the caller a path that outlives the local ones; when the hole cannot be
        // cut, the copy is of the solid gear.
        var result = new SKPath(ring ?? gear);
        gear.Dispose();
        return result;
    }

    static SKPath Speaker()
    {
        var path = Shapes.Polygon(new SKPoint(14, 48), new SKPoint(34, 48), new SKPoint(60, 24), new SKPoint(60, 104),
            new SKPoint(34, 80), new SKPoint(14, 80));
        using var round = Ink.Stroke(SKColors.White, 6f);
        using var soft = round.GetFillPath(path);
        var result = Union(path, soft);
        path.Dispose();
        return result;
    }

    public static SKPath SoundOn()
    {
        using var speaker = Speaker();
        using var waves = new SKPath();
        // Both arcs run from -50 to 50 degrees, even above and below the horizontal. AddArc starts
        // a separate contour, so no line joins the two waves.
        waves.AddArc(new SKRect(52, 44, 92, 84), -50, 100);
        waves.AddArc(new SKRect(44, 26, 120, 102), -50, 100);
        using var pen = Ink.Stroke(SKColors.White, 10f);
        using var strokes = pen.GetFillPath(waves);
        return Union(speaker, strokes);
    }

    public static SKPath SoundOff()
    {
        using var speaker = Speaker();
        using var cross = new SKPath();
        // The cross begins at 76 - 5.5 = 70.5, clear of the speaker, whose softened edge ends at
        // 60 + 3 = 63.
        cross.MoveTo(76, 48);
        cross.LineTo(110, 82);
        cross.MoveTo(110, 48);
        cross.LineTo(76, 82);
        using var mark = Stroked(cross, 11f);
        return Union(speaker, mark);
    }

    /// <summary>A capsule resting in a cupped tray: the pill kept aside.</summary>
    public static SKPath Hold()
    {
        // The tray's inner walls stand at 22 and 106, so the pill has 8 pixels free on each side
        // and the union keeps two separate pieces.
        using var pill = Shapes.RoundRect(new SKRect(30, 26, 98, 62), 18);
        using var tray = new SKPath();
        tray.MoveTo(16, 58);
        tray.LineTo(16, 86);
        tray.QuadTo(16, 104, 34, 104);
        tray.LineTo(94, 104);
        tray.QuadTo(112, 104, 112, 86);
        tray.LineTo(112, 58);
        using var cup = Stroked(tray, 12f);
        return Union(pill, cup);
    }

    /// <summary>Two chevrons with a trailing streak: going faster.</summary>
    public static SKPath Speed()
    {
        using var chevrons = new SKPath();
        chevrons.MoveTo(40, 30);
        chevrons.LineTo(70, 64);
        chevrons.LineTo(40, 98);
        chevrons.MoveTo(72, 30);
        chevrons.LineTo(102, 64);
        chevrons.LineTo(72, 98);
        using var heads = Stroked(chevrons, 16f);
        using var streak = new SKPath();
        streak.MoveTo(14, 64);
        streak.LineTo(30, 64);
        // The streak is stroked apart from the chevrons because its pen is thinner, 10 against 16.
        using var line = Stroked(streak, 10f);
        return Union(heads, line);
    }

    /// <summary>A crosshair: a ring with four ticks pointing in and a dot in the middle.</summary>
    public static SKPath Crosshair()
    {
        using var ring = new SKPath();
        ring.AddCircle(64, 64, 38);
        // Stroking the circle leaves a band from 33 to 43 pixels out instead of a disc.
        using var band = Stroked(ring, 10f);
        using var ticks = new SKPath();
        foreach (var (dx, dy) in new[] { (0, -1), (1, 0), (0, 1), (-1, 0) })
        {
            ticks.MoveTo(64 + dx * 58, 64 + dy * 58);
            // Each tick crosses the band, from 58 to 26 pixels out. Its round end reaches in to
            // 21.5, leaving the dot of radius 8 standing free.
            ticks.LineTo(64 + dx * 26, 64 + dy * 26);
        }
        using var marks = Stroked(ticks, 9f);
        using var dot = new SKPath();
        dot.AddCircle(64, 64, 8);
        return Union(band, marks, dot);
    }

    /// <summary>A bolt of lightning: the mana that charges an active sidekick.</summary>
    public static SKPath Bolt()
    {
        using var bolt = Shapes.Polygon(new SKPoint(74, 10), new SKPoint(30, 72), new SKPoint(60, 72), new SKPoint(50, 118),
            new SKPoint(98, 52), new SKPoint(68, 52), new SKPoint(80, 10));
        using var round = Ink.Stroke(SKColors.White, 5f);
        using var soft = round.GetFillPath(bolt);
        return Union(bolt, soft);
    }

    /// <summary>An hourglass: the turns a passive sidekick waits.</summary>
    public static SKPath Hourglass()
    {
        using var glass = new SKPath();
        glass.MoveTo(36, 24);
        glass.LineTo(92, 24);
        // The sides narrow to a neck 12 wide at y = 64. The glass ends exactly where the bars
        // begin, at 24 and 104, so moving one means moving the other.
        glass.CubicTo(92, 48, 70, 58, 70, 64);
        glass.CubicTo(70, 70, 92, 80, 92, 104);
        glass.LineTo(36, 104);
        glass.CubicTo(36, 80, 58, 70, 58, 64);
        glass.CubicTo(58, 58, 36, 48, 36, 24);
        glass.Close();
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(26, 12, 102, 24), 5, 5);
        frame.AddRoundRect(new SKRect(26, 104, 102, 116), 5, 5);
        return Union(glass, frame);
    }

    /// <summary>A six-armed snowflake with forked arms round a hub, its strokes <paramref name="width"/> thick.</summary>
    public static SKPath Snowflake(float width)
    {
        using var arms = new SKPath();
        var centre = new SKPoint(64, 64);
        for (var i = 0; i < 6; i++)
        {
            // Arms are 60 degrees apart, and the quarter turn taken off points the first one
            // straight up.
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            arms.MoveTo(centre);
            arms.LineTo(Shapes.Polar(centre, a, 50));
            var fork = Shapes.Polar(centre, a, 34);
            arms.MoveTo(fork);
            arms.LineTo(Shapes.Polar(fork, a + 0.9f, 14));
            arms.MoveTo(fork);
            arms.LineTo(Shapes.Polar(fork, a - 0.9f, 14));
        }
        using var flake = Stroked(arms, width);
        // The hub grows with the stroke and covers the joint of the arms: a width of 14 gives a
        // radius of 11.9.
        using var hub = Shapes.Circle(64, 64, width * 0.85f);
        return Union(flake, hub);
    }

    /// <summary>A round germ with knobs all around, no face: the generic germ shape.</summary>
    public static SKPath GermBlob()
    {
        var body = new SKPath();
        body.AddCircle(64, 66, 38);
        for (var i = 0; i < 8; i++)
        {
            var a = i / 8f * MathF.Tau + 0.2f;
            using var knob = new SKPath();
            var stalkEnd = Shapes.Polar(new SKPoint(64, 66), a, 50);
            knob.AddCircle(stalkEnd.X, stalkEnd.Y, 9);
            using var stalk = new SKPath();
            // The knobs start 50 - 9 = 41 pixels out, beyond the body's 38, so a stalk from 30 to
            // 50 has to bridge the gap.
            stalk.MoveTo(Shapes.Polar(new SKPoint(64, 66), a, 30));
            stalk.LineTo(stalkEnd);
            using var stem = Stroked(stalk, 8f);
            using var grown = Union(body, knob, stem);
            body.Dispose();
            // The union is disposed with this pass, so the body carries on as a copy, after the
            // previous one is released.
            body = new SKPath(grown);
        }
        return body;
    }

    /// <summary>The outline of a path drawn with a round pen, as a filled shape.</summary>
    public static SKPath Stroked(SKPath line, float width)
    {
        // The pen's colour has no effect here, since only its geometry is used.
        using var pen = Ink.Stroke(SKColors.White, width);
        using var outline = pen.GetFillPath(line);
        // Simplify removes the inner edges where strokes cross or meet, so that inking the result
        // draws no lines inside it.
        return outline.Simplify() ?? new SKPath(outline);
    }

    /// <summary>A shape with a hole cut out of it (the shape itself when the cut fails).</summary>
    public static SKPath Cut(SKPath shape, SKPath hole) => shape.Op(hole, SKPathOp.Difference) ?? new SKPath(shape);

    public static SKPath Union(params SKPath[] paths)
    {
        // Starting from a copy leaves the arguments unchanged and still the caller's to dispose.
        // At least one path is needed, as an empty call fails on the index.
        var result = new SKPath(paths[0]);
        foreach (var next in paths.Skip(1))
        {
            using var merged = result.Op(next, SKPathOp.Union);
            // When Skia cannot merge, the contours are simply appended: no part is lost, but the
            // overlapping edges remain.
            if (merged is null) result.AddPath(next);
            else { result.Dispose(); result = new SKPath(merged); }
        }
        return result;
    }
}
