using Pillfall.Content.Drawing;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The settings panel's icons, "Images/Icons/" + name + " Icon": the switches (swipes, landing
/// preview, screen shakes, vibrations) and the two choices of each option row (touch controls,
/// default rotation, tap-to-rotate area). White glyphs for the panel to tint.
/// </summary>
public static class SettingsIcons
{
    public static readonly IReadOnlyList<(string Name, Func<SKPath> Shape)> Glyphed =
    [
        ("Swipe", Swipe), ("Ghost", Ghost), ("Shake", Shake), ("Vibration", Vibration),
        ("Joystick", Joystick), ("Slider", Slider),
        ("Rotate Clockwise", () => Rotate(clockwise: true)), ("Rotate Counter Clockwise", () => Rotate(clockwise: false)),
        ("Full Screen", FullScreen), ("Split Screen", SplitScreen),
        ("Colour Assist", ColourAssist),
    ];

    static SKPath Line(float x0, float y0, float x1, float y1, float width)
    {
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        line.LineTo(x1, y1);
        return Glyphs.Stroked(line, width);
    }

    /// <summary>A fingertip's touch (a dot in a ring) dragged to the right: a trail ending in an arrowhead.</summary>
    static SKPath Swipe()
    {
        using var dot = Shapes.Circle(30, 78, 13);
        using var ring = new SKPath();
        ring.AddCircle(30, 78, 24);
        using var halo = Glyphs.Stroked(ring, 5f);
        using var trail = Shapes.Arrow(new SKPoint(50, 78), new SKPoint(120, 78), 14, 30);
        using var upper = Line(62, 46, 96, 46, 7f);
        using var lower = Line(70, 110, 98, 110, 7f);
        return Glyphs.Union(dot, halo, trail, upper, lower);
    }

    /// <summary>A capsule above the dashed outline of where it will land, with a chevron pointing down between them.</summary>
    static SKPath Ghost()
    {
        using var pill = Shapes.RoundRect(new SKRect(26, 12, 102, 44), 16);
        using var seam = new SKPath();
        seam.AddRect(new SKRect(62, 10, 66, 46));
        using var split = Glyphs.Cut(pill, seam);
        using var chevron = new SKPath();
        chevron.MoveTo(50, 56);
        chevron.LineTo(64, 68);
        chevron.LineTo(78, 56);
        using var down = Glyphs.Stroked(chevron, 9f);
        using var landing = new SKPath();
        landing.AddRoundRect(new SKRect(24, 80, 104, 116), 18, 18);
        using var pen = Ink.Stroke(SKColors.White, 6f);
        pen.PathEffect = SKPathEffect.CreateDash([11f, 8f], 0f);
        using var dashes = pen.GetFillPath(landing);
        return Glyphs.Union(split, down, dashes);
    }

    /// <summary>A circle, a triangle and a square: colours told apart by shapes as well as hues.</summary>
    static SKPath ColourAssist()
    {
        using var circle = Shapes.Circle(38, 40, 24);
        using var triangle = Shapes.Polygon(new SKPoint(90, 14), new SKPoint(118, 64), new SKPoint(62, 64));
        using var square = Shapes.RoundRect(new SKRect(42, 74, 86, 118), 6);
        return Glyphs.Union(circle, triangle, square);
    }

    /// <summary>A tilted screen with motion marks on both sides.</summary>
    static SKPath Shake()
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(38, 22, 90, 106), 10, 10);
        using var border = Glyphs.Stroked(frame, 8f);
        using var inner = Shapes.RoundRect(new SKRect(50, 36, 78, 78), 4);
        using var screen = Glyphs.Union(border, inner);
        screen.Transform(SKMatrix.CreateRotationDegrees(-12, 64, 64));
        using var marks = new SKPath();
        marks.AddArc(new SKRect(10, 34, 40, 94), 140, 80);
        marks.AddArc(new SKRect(2, 22, 32, 106), 145, 70);
        marks.AddArc(new SKRect(88, 34, 118, 94), -40, 80);
        marks.AddArc(new SKRect(96, 22, 126, 106), -35, 70);
        using var motion = Glyphs.Stroked(marks, 6f);
        return Glyphs.Union(screen, motion);
    }

    /// <summary>A phone buzzing: its body with the screen cut out and zigzags on either side.</summary>
    static SKPath Vibration()
    {
        using var body = Shapes.RoundRect(new SKRect(42, 16, 86, 112), 10);
        using var glass = Shapes.RoundRect(new SKRect(49, 28, 79, 92), 3);
        using var button = Shapes.Circle(64, 102, 4);
        using var glassAndButton = Glyphs.Union(glass, button);
        using var phone = Glyphs.Cut(body, glassAndButton);
        using var zigzags = new SKPath();
        foreach (var (x, side) in new[] { (30f, -1f), (98f, 1f) })
        {
            zigzags.MoveTo(x, 38);
            zigzags.LineTo(x + side * 8, 50);
            zigzags.LineTo(x - side * 2, 64);
            zigzags.LineTo(x + side * 8, 78);
            zigzags.LineTo(x, 90);
        }
        using var buzz = Glyphs.Stroked(zigzags, 6f);
        return Glyphs.Union(phone, buzz);
    }

    /// <summary>An arcade stick: a ball on a leaning shaft, standing in a low base with a button.</summary>
    static SKPath Joystick()
    {
        using var baseTop = Shapes.RoundRect(new SKRect(18, 86, 110, 112), 12);
        using var collar = new SKPath();
        collar.AddOval(new SKRect(46, 80, 82, 94));
        using var shaft = Line(64, 86, 76, 40, 10f);
        using var ball = Shapes.Circle(78, 34, 20);
        using var button = Shapes.RoundRect(new SKRect(24, 74, 42, 86), 5);
        return Glyphs.Union(baseTop, collar, shaft, ball, button);
    }

    /// <summary>A track with a round knob and an arrow to each side above it: the pill follows the finger.</summary>
    static SKPath Slider()
    {
        using var track = Line(16, 84, 112, 84, 10f);
        using var knobRing = new SKPath();
        knobRing.AddCircle(64, 84, 26);
        using var knob = Shapes.Circle(64, 84, 19);
        using var gap = Glyphs.Stroked(knobRing, 6f);
        using var cutTrack = Glyphs.Cut(track, gap);
        using var left = Shapes.Polygon(new SKPoint(14, 36), new SKPoint(38, 20), new SKPoint(38, 52));
        using var right = Shapes.Polygon(new SKPoint(114, 36), new SKPoint(90, 20), new SKPoint(90, 52));
        using var shaft = Line(40, 36, 88, 36, 8f);
        using var round = Ink.Stroke(SKColors.White, 6f);
        using var softLeft = round.GetFillPath(left);
        using var softRight = round.GetFillPath(right);
        return Glyphs.Union(cutTrack, knob, left, softLeft, right, softRight, shaft);
    }

    /// <summary>A capsule standing across the middle, a curved arrow turning round it.</summary>
    static SKPath Rotate(bool clockwise)
    {
        using var arrow = Shapes.CurvedArrow(new SKPoint(64, 64), 44, 150, 250, 12, 17);
        using var pill = Shapes.RoundRect(new SKRect(48, 36, 80, 92), 16);
        using var seam = new SKPath();
        seam.AddRect(new SKRect(46, 62, 82, 66));
        using var halves = Glyphs.Cut(pill, seam);
        halves.Transform(SKMatrix.CreateRotationDegrees(35, 64, 64));
        var icon = Glyphs.Union(arrow, halves);
        if (!clockwise) icon.Transform(SKMatrix.CreateScale(-1, 1, 64, 64));
        return icon;
    }

    static SKPath ScreenFrame()
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(22, 10, 106, 118), 12, 12);
        return Glyphs.Stroked(frame, 8f);
    }

    /// <summary>A tap anywhere on the screen turns the pill: the screen with a touch rippling out from its middle.</summary>
    static SKPath FullScreen()
    {
        using var frame = ScreenFrame();
        using var dot = Shapes.Circle(64, 64, 11);
        using var ring = new SKPath();
        ring.AddCircle(64, 64, 22);
        using var halo = Glyphs.Stroked(ring, 5f);
        using var ripple = new SKPath();
        ripple.AddCircle(64, 64, 34);
        using var pen = Ink.Stroke(SKColors.White, 5f);
        pen.PathEffect = SKPathEffect.CreateDash([2 * MathF.PI * 34 / 8 - 10, 10], 0f);
        using var burst = pen.GetFillPath(ripple);
        return Glyphs.Union(frame, dot, halo, burst);
    }

    /// <summary>The screen halved by a dashed line: a tap on the left turns one way, on the right the other.</summary>
    static SKPath SplitScreen()
    {
        using var frame = ScreenFrame();
        using var divider = new SKPath();
        divider.MoveTo(64, 22);
        divider.LineTo(64, 106);
        using var pen = Ink.Stroke(SKColors.White, 5f);
        pen.PathEffect = SKPathEffect.CreateDash([9f, 8f], 0f);
        using var dashes = pen.GetFillPath(divider);
        using var left = Shapes.CurvedArrow(new SKPoint(42, 66), 13, 150, -260, 8, 11);
        using var right = Shapes.CurvedArrow(new SKPoint(86, 66), 13, 30, 260, 8, 11);
        return Glyphs.Union(frame, dashes, left, right);
    }
}
