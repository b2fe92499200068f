/*
 * Paints how-to-play pictures onto a canvas the caller owns, turning column and row numbers into
 * canvas points through one origin and one cell size. Germs, pill halves and loose pieces go
 * through a shared step that scales their fixed-size art to a cell and tints it; their colour
 * symbol follows, and shows only on a canvas made for symbols. Hands, arrows, panels and motes
 * take canvas points instead of cells. Paint lands in call order, so a board must come before what
 * stands on it. Methods that move the canvas restore it, so one call leaves no transform behind
 * for the next.
 */
using Pillfall.Content.Drawing;
using Pillfall.Content.Germs;
using Pillfall.Content.Interface;
using Pillfall.Content.Pills;
using Pillfall.Content.Sidekicks;
using SkiaSharp;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// The pieces of a how-to-play picture: a board of cells seen from the front, germs and pill
/// halves in the game's colours placed on its cells, arrows, a pointing hand, match glows and
/// sidekick panels. Cells are counted from the board's top-left corner.
/// </summary>
public sealed partial class TutorialPainter(SKCanvas canvas, SKPoint origin, float cell)
{
    /// <summary>
    /// These exact values are also keys in SymbolOf, looked up with alpha set to 255. A shade that
    /// differs by a single step finds no symbol, and two equal shades would share one entry, the
    /// later symbol winning.
    /// </summary>
    public static readonly SKColor Red = new(0xF0, 0x3E, 0x4C), Blue = new(0x3E, 0xA8, 0xF0), Yellow = new(0xFF, 0xD2, 0x3A),
        Green = new(0x5C, 0xD6, 0x5A), Purple = new(0xB0, 0x5C, 0xF0);

    static readonly SKColor Navy = new(0x14, 0x1A, 0x33);

    /// <summary>A painter whose cell <paramref name="size"/> wide is centred on <paramref name="centre"/>.</summary>
    public static TutorialPainter Around(SKCanvas canvas, SKPoint centre, float size) =>
        new(canvas, new SKPoint(centre.X - size / 2, centre.Y - size / 2), size);

    /// <summary>One framed tile holding a germ, as the cooldown pictures show them.</summary>
    public static TutorialPainter Tile(SKCanvas canvas, SKPoint centre, float size)
    {
        // The board is painted before the painter is returned, so whatever the caller adds at cell
        // (0, 0) lies on top of it. The frame reaches 10 beyond the given size on each side.
        var tile = Around(canvas, centre, size);
        tile.Board(1, 1);
        return tile;
    }

    public SKCanvas Canvas => canvas;

    public float Cell => cell;

    /// <summary>
    /// Fractions and negatives are allowed, and nothing is clamped to a board. With origin (120,
    /// 90) and a cell of 110, column 2, row 1 starts at (340, 200).
    /// </summary>
    public SKRect CellRect(float col, float row) => SKRect.Create(origin.X + col * cell, origin.Y + row * cell, cell, cell);

    /// <summary>
    /// The half cell is added here, so whole numbers mean the middle of a cell: (0, 0) is the
    /// centre of the first cell, and -0.5 reaches the board's edge.
    /// </summary>
    public SKPoint CellCentre(float col, float row) => new(origin.X + (col + 0.5f) * cell, origin.Y + (row + 0.5f) * cell);

    /// <summary>The slide's backdrop: navy with a soft light in the middle.</summary>
    public static void Backdrop(SKCanvas canvas, int width, int height)
    {
        // Clamp carries the navy on past the gradient's radius, so the corners are filled too.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height * 0.45f), width * 0.7f,
                [new SKColor(0x2A, 0x35, 0x66), Navy], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A rounded board of checkered cells, <paramref name="dangerRows"/> top rows washed in red.</summary>
    public void Board(int cols, int rows, int dangerRows = 0)
    {
        // The frame stands 10 outside the cells. With a corner radius of 22, the square corner of
        // an outer cell lies about 17 from the centre of the rounding, so it stays inside the
        // curve; a larger radius or a thinner margin could let it poke out.
        var frame = SKRect.Create(origin.X - 10, origin.Y - 10, cols * cell + 20, rows * cell + 20);
        using var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
        canvas.DrawRoundRect(SKRect.Create(frame.Left, frame.Top + 8, frame.Width, frame.Height), 22, 22, shadow);
        using var body = Drawing.Ink.Fill(new SKColor(0x10, 0x15, 0x2B));
        canvas.DrawRoundRect(frame, 22, 22, body);
        for (var c = 0; c < cols; c++)
            for (var r = 0; r < rows; r++)
            {
                using var tile = Drawing.Ink.Fill((c + r) % 2 == 0 ? new SKColor(0x26, 0x30, 0x58) : new SKColor(0x1F, 0x28, 0x4C));
                canvas.DrawRect(CellRect(c, r), tile);
            }
        // Zero skips both the wash and the dashed line. The line runs along the lower edge of the
        // last danger row.
        if (dangerRows > 0)
        {
            using var danger = Drawing.Ink.Fill(Red.WithAlpha(60));
            canvas.DrawRect(SKRect.Create(origin.X, origin.Y, cols * cell, dangerRows * cell), danger);
            using var edge = Drawing.Ink.Stroke(Red.WithAlpha(200), 4);
            edge.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            canvas.DrawLine(origin.X, origin.Y + dangerRows * cell, origin.X + cols * cell, origin.Y + dangerRows * cell, edge);
        }
        using var rim = Drawing.Ink.Stroke(new SKColor(0x5A, 0x68, 0xA8), 4);
        canvas.DrawRoundRect(frame, 22, 22, rim);
    }

    public void Germ(GermArt art, SKColor colour, float col, float row, float grow = 1f)
    {
        // Growth is about the cell's centre, so a value above 1 spills evenly over the neighbours.
        // The symbol is drawn after the tinted art, to lie over it and keep its own colours.
        InCell(CellRect(col, row), colour, grow, () => art.Draw(canvas, GermPose.Rest));
        GermSymbol(colour, col, row, grow);
    }

    /// <summary>A pill lying across two cells (left half at col) or standing (top half at row).</summary>
    public void Pill(SKColor first, SKColor second, float col, float row, bool standing = false, byte alpha = 255)
    {
        if (standing)
        {
            // Only a left half exists as art, so turning it makes the others: 90 points its outer
            // end up, 270 down and 180 right, which brings the inner sides of both halves
            // together.
            Half(first, col, row, 90, alpha);
            Half(second, col, row + 1, 270, alpha);
        }
        else
        {
            Half(first, col, row, 0, alpha);
            Half(second, col + 1, row, 180, alpha);
        }
    }

    public void Half(SKColor colour, float col, float row, float degrees, byte alpha = 255)
    {
        // The given alpha replaces the one the colour carries. The turn is undone before the
        // symbol is drawn, so the symbol stays upright whichever way the half points, and it fades
        // by the same alpha.
        var rect = CellRect(col, row);
        canvas.Save();
        canvas.RotateDegrees(degrees, rect.MidX, rect.MidY);
        InCell(rect, colour.WithAlpha(alpha), 1f, () => PillArt.LeftHalf(canvas));
        canvas.Restore();
        HalfSymbol(colour.WithAlpha(alpha), col, row);
    }

    public void Loose(SKColor colour, float col, float row)
    {
        InCell(CellRect(col, row), colour, 1f, () => PillArt.Loose(canvas));
        HalfSymbol(colour, col, row);
    }

    /// <summary>The dashed outline where a dropped pill will land.</summary>
    public void Ghost(float col, float row, int width, int height)
    {
        // Width and height count cells: 2 by 1 for a lying pill, 1 by 2 for a standing one. The
        // inset of 6 on each side keeps the dashes off the cell edges.
        var rect = SKRect.Create(origin.X + col * cell + 6, origin.Y + row * cell + 6, width * cell - 12, height * cell - 12);
        using var dash = Drawing.Ink.Stroke(SKColors.White.WithAlpha(170), 4);
        dash.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        canvas.DrawRoundRect(rect, cell * 0.4f, cell * 0.4f, dash);
    }

    void InCell(SKRect rect, SKColor colour, float grow, Action draw)
    {
        // The transforms act on the art in reverse order: its frame is centred on zero, scaled,
        // then moved to the cell's middle. Only the width sets the scale, so the rectangle must be
        // square, and pill art must use the same frame size as germ art.
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(rect.Width / GermArt.FrameSize * grow);
        canvas.Translate(-GermArt.FrameSize / 2f, -GermArt.FrameSize / 2f);
        Shapes.Tinted(canvas, colour, draw);
        canvas.Restore();
    }

    /// <summary>A glowing frame around the cells of a match, with sparkles on its corners.</summary>
    public void MatchGlow(float col, float row, int width, int height, SKColor colour)
    {
        // The outline sits 4 outside the cells and is hollow, so the matched pieces stay visible
        // when it is painted after them. The blurred stroke goes first to leave the white line
        // crisp; sparkles mark just the top-left and bottom-right corners.
        var rect = SKRect.Create(origin.X + col * cell - 4, origin.Y + row * cell - 4, width * cell + 8, height * cell + 8);
        using var glow = Drawing.Ink.Stroke(colour.WithAlpha(120), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawRoundRect(rect, 18, 18, glow);
        using var line = Drawing.Ink.Stroke(SKColors.White, 5);
        canvas.DrawRoundRect(rect, 18, 18, line);
        foreach (var corner in new[] { new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom) })
            Sparkle(corner, 20);
    }

    public void Sparkle(SKPoint at, float size)
    {
        using var star = Shapes.Star(at, size, size * 0.25f, 4);
        using var fill = Drawing.Ink.Fill(SKColors.White);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A straight white arrow with an ink outline.</summary>
    public void Arrow(SKPoint from, SKPoint to, float shaft = 22, float head = 36)
    {
        using var arrow = Shapes.Arrow(from, to, shaft, head);
        Outlined(arrow);
    }

    public void TurnArrow(SKPoint centre, float radius, float start, float sweep)
    {
        using var arrow = Shapes.CurvedArrow(centre, radius, start, sweep, 16, 20);
        Outlined(arrow);
    }

    void Outlined(SKPath path)
    {
        // The shadow goes down first to lie beneath the shape. The sheen spans the path's own
        // bounds, so the path must already be in its final place within the current transform.
        Shapes.DropShadow(canvas, path, 5, 4, 120);
        using var fill = Shapes.Sheen(path.Bounds.Top, path.Bounds.Bottom);
        Drawing.Ink.Shape(canvas, path, fill, 5f);
    }

    /// <summary>A hand whose finger tip touches <paramref name="tip"/>, with ripples when it taps.</summary>
    public void Hand(SKPoint tip, bool tapping = true, float size = 1f)
    {
        // The ripples are drawn before the canvas is moved, so they apply the size themselves: at
        // size 1 the radii are 22 and 38, with alphas 200 and 100.
        if (tapping)
            for (var i = 1; i <= 2; i++)
            {
                using var ripple = Drawing.Ink.Stroke(SKColors.White.WithAlpha((byte)(200 / i)), 4);
                canvas.DrawCircle(tip, 16 * i * size + 6, ripple);
            }
        // From here (0, 0) is the finger tip, the top middle of the finger's shape. Scaling and
        // turning therefore leave the tip where the caller put it, while the hand leans down to
        // the right.
        canvas.Save();
        canvas.Translate(tip.X, tip.Y);
        canvas.Scale(size);
        canvas.RotateDegrees(-18);
        using var finger = Shapes.RoundRect(new SKRect(-11, 0, 11, 62), 11);
        using var palm = Shapes.RoundRect(new SKRect(-14, 40, 50, 104), 20);
        using var knuckles = new SKPath();
        for (var i = 0; i < 3; i++) knuckles.AddRoundRect(SKRect.Create(10 + i * 14, 36, 14, 30), 7, 7);
        using var thumb = Shapes.RoundRect(new SKRect(-30, 52, 0, 74), 11);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, -14, 62));
        using var cuff = Shapes.RoundRect(new SKRect(-8, 100, 48, 124), 6);
        // Joining the parts gives one outline, with no ink lines where they overlap. The cuff is
        // drawn before the hand so that the palm covers its upper edge.
        using var hand = Glyphs.Union(finger, palm, knuckles, thumb);
        using var sleeve = Drawing.Ink.Fill(new SKColor(0x4C, 0x78, 0xF0));
        Drawing.Ink.Shape(canvas, cuff, sleeve, 5f);
        Outlined(hand);
        canvas.Restore();
    }

    /// <summary>A sidekick's panel: its face, and a mana bar (or a turn ring) filled to <paramref name="fill"/>.</summary>
    public void SidekickPanel(SKRect rect, SidekickLook look, float fill, bool passive, bool glowing = false)
    {
        // The aura must come before the body, which covers its middle and leaves a halo around the
        // panel.
        if (glowing)
        {
            using var aura = new SKPaint { IsAntialias = true, Color = look.Color.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) };
            canvas.DrawRoundRect(rect, 26, 26, aura);
        }
        using var body = Drawing.Ink.Fill(SidekickLook.Shade(look.Color, 0.6f));
        canvas.DrawRoundRect(rect, 26, 26, body);
        using var rim = Drawing.Ink.Stroke(glowing ? SKColors.White : SidekickLook.Lighten(look.Color, 0.3f), glowing ? 6 : 4);
        canvas.DrawRoundRect(rect, 26, 26, rim);
        var faceSize = rect.Height * 0.9f;
        canvas.Save();
        canvas.Translate(rect.Left + rect.Height * 0.05f, rect.Top + rect.Height * 0.02f);
        canvas.Scale(faceSize / Portrait.FaceSize);
        Portrait.Face(canvas, look, glowing ? Mood.Happy : Mood.Idle);
        canvas.Restore();
        // The gauge takes what the face leaves. A panel of 320 by 120 has a face of 108 and a
        // gauge that starts 122 in, is 180 wide and ends 18 short of the right edge. A panel must
        // be wider than 0.9 of its height plus 32 for any gauge to remain.
        var gauge = SKRect.Create(rect.Left + faceSize + 14, rect.MidY - 14, rect.Width - faceSize - 32, 28);
        if (passive) Ring(new SKPoint(gauge.MidX, rect.MidY), rect.Height * 0.32f, fill, look.Color);
        else Bar(gauge, fill, look.Color);
        // A sidekick's symbol on the upper right of its panel or frame.
        Symbol(look.Color, new SKPoint(rect.Right - rect.Height * 0.2f, rect.Top + rect.Height * 0.2f), rect.Height * 0.34f);
    }

    void Bar(SKRect rect, float fill, SKColor colour)
    {
        using var track = Drawing.Ink.Fill(SKColors.Black.WithAlpha(120));
        canvas.DrawRoundRect(rect, 14, 14, track);
        // The fill is a share from 0 to 1 and is not clamped, so more than 1 runs past the track.
        // A bar 180 wide at 0.35 gets (180 - 8) × 0.35, about 60.
        if (fill > 0)
        {
            using var full = Drawing.Ink.Fill(SidekickLook.Lighten(colour, 0.35f));
            canvas.DrawRoundRect(SKRect.Create(rect.Left + 4, rect.Top + 4, (rect.Width - 8) * fill, rect.Height - 8), 10, 10, full);
        }
        using var rim = Drawing.Ink.Stroke(SKColors.White, 3);
        canvas.DrawRoundRect(rect, 14, 14, rim);
    }

    /// <summary>A ring of turn segments, the lit ones counting down what is left before the attack.</summary>
    void Ring(SKPoint centre, float radius, float fill, SKColor colour)
    {
        const int segments = 5;
        // The share is rounded to whole segments, with exact halves going to the even number: 0.35
        // gives 1.75 and lights 2, and 0.5 gives 2.5 and also lights 2.
        Segments(centre, radius, 12, (int)MathF.Round(fill * segments), segments, SidekickLook.Lighten(colour, 0.45f));
        Hourglass(centre, radius / 100);
    }

    /// <summary>A ring cut into <paramref name="count"/> arcs from the top, clockwise, the first <paramref name="lit"/> of them lit.</summary>
    void Segments(SKPoint centre, float radius, float width, int lit, int count, SKColor colour)
    {
        // Each arc gives up 5 degrees at both ends: five segments step by 72 and draw 62. The
        // count must stay below 36 for an arc to have any length. A lit number above the count
        // lights the whole ring, and zero or less lights none.
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), -90 + i * step + 5, step - 10);
            using var pen = Drawing.Ink.Stroke(i < lit ? colour : SKColors.Black.WithAlpha(120), width);
            // Flat ends keep the gaps open; round caps would reach into them.
            pen.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(arc, pen);
        }
    }

    void Hourglass(SKPoint centre, float scale)
    {
        using var glass = Glyphs.Hourglass();
        Shapes.Place(glass, centre, scale);
        using var white = Drawing.Ink.Fill(SKColors.White);
        canvas.DrawPath(glass, white);
    }

    /// <summary>Glowing motes along a curve from one point to another: mana on its way.</summary>
    public void Motes(SKPoint from, SKPoint to, SKColor colour, int count = 6, float bend = -80)
    {
        // A quadratic curve passes halfway between its control point and the middle of the
        // straight line, so the default bend of -80 lifts the path's middle by 40 and shifts it 16
        // to the left. A positive bend bows it downwards.
        var control = new SKPoint((from.X + to.X) / 2 + bend * 0.4f, (from.Y + to.Y) / 2 + bend);
        for (var i = 0; i < count; i++)
        {
            // Motes sit in the middle of equal steps, so none covers an end point: five of them
            // fall at 0.1, 0.3, 0.5, 0.7 and 0.9.
            var t = (i + 0.5f) / count;
            var p = new SKPoint(
                (1 - t) * (1 - t) * from.X + 2 * (1 - t) * t * control.X + t * t * to.X,
                (1 - t) * (1 - t) * from.Y + 2 * (1 - t) * t * control.Y + t * t * to.Y);
            // Growing from about 7 to 13 along the way shows which direction the motes travel.
            var r = 7 + 6 * t;
            using var glow = Drawing.Ink.Glow(p, r * 2.2f, SidekickLook.Lighten(colour, 0.3f).WithAlpha(200));
            canvas.DrawCircle(p, r * 2.2f, glow);
            using var core = Drawing.Ink.Fill(SKColors.White);
            canvas.DrawCircle(p, r * 0.5f, core);
        }
    }

    /// <summary>A red cross with an ink outline: this cannot happen.</summary>
    public void Blocked(SKPoint at, float size)
    {
        using var cross = Glyphs.Cross();
        // The size is divided down to a scale for the glyph, so 70 gives about 0.55; Verdict takes
        // such a scale directly.
        Shapes.Place(cross, at, size / 128);
        using var fill = Drawing.Ink.Fill(Red);
        Drawing.Ink.Shape(canvas, cross, fill, 6f);
    }

    /// <summary>A burst of white rays where a germ is being cleared.</summary>
    public void Pop(float col, float row)
    {
        var centre = CellCentre(col, row);
        // The rays reach 0.62 of a cell from the centre, a little beyond the cell's sides. The
        // burst is nearly opaque, so a germ that should stay visible has to be painted after it.
        using var burst = Shapes.Star(centre, cell * 0.62f, cell * 0.3f, 8, 0.2f);
        using var fill = Drawing.Ink.Fill(SKColors.White.WithAlpha(210));
        canvas.DrawPath(burst, fill);
    }
}
