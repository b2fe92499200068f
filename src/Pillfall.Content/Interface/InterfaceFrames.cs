/*
 * Draws the panels, buttons, gauges and tiles of the interface as pictures in white, grey and
 * translucent black. All pairs each resource name and pixel size with a drawing method and, for
 * pieces that stretch, the borders of the nine slices. The methods draw at fixed coordinates that
 * fit those sizes, so a size, its border and its drawing have to change together. Gauge frames and
 * fills are separate pictures of equal size, shaped to lie over each other.
 */
using System.Numerics;
using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using SkiaSharp;

namespace Pillfall.Content.Interface;

/// <summary>
/// The stretchable pieces of the interface kit under "Sprites/UI/": panels, buttons, gauges, the
/// speech bubble, the next-pill box, plus glows, shadows and grid tiles. All are white and grey so
/// the screens tint them; the nine-slice borders keep their corners round at any size.
/// </summary>
public static class InterfaceFrames
{
    public const string Folder = "Sprites/UI/";

    static readonly SKColor Rim = new(0xB4, 0xB8, 0xC8);
    static readonly SKColor Lip = new(0x8C, 0x90, 0xA4);

    /// <summary>
    /// A border has to contain the corner it protects: the panel's curve ends at 2 + 24 = 26,
    /// inside its 32. The pill button's two borders of 35 leave only 2 of its 72 rows to stretch.
    /// Each read builds the entries anew.
    /// </summary>
    public static IEnumerable<Picture> All =>
    [
        new(Folder + "panel", 96, 96, Panel, new Vector4(32)),
        new(Folder + "button", 96, 96, c => Key(c, 96, 96, 24, new SKRect(16, 8, 80, 22)), new Vector4(32, 36, 32, 28)),
        new(Folder + "pill_button", 136, 72, c => Key(c, 136, 72, 31, new SKRect(28, 8, 108, 20)), new Vector4(36, 35, 36, 35)),
        new(Folder + "circle", 128, Circle),
        new(Folder + "glow", 128, Glow),
        new(Folder + "shadow", 128, 128, Shadow, new Vector4(48)),
        new(Folder + "gauge_frame", 192, 44, GaugeFrame, new Vector4(20)),
        new(Folder + "gauge_fill", 192, 44, GaugeFill, new Vector4(20)),
        new(Folder + "gauge_ring", 128, c => Ring(c, fill: false)),
        new(Folder + "gauge_ring_fill", 128, c => Ring(c, fill: true)),
        new(Folder + "next_box", 160, 160, NextBox, new Vector4(44)),
        new(Folder + "bubble", 128, 128, Bubble, new Vector4(44, 48, 36, 32)),
        new(Folder + "checker_light", 128, c => Checker(c, SKColors.White)),
        new(Folder + "checker_dark", 128, c => Checker(c, new SKColor(0xC4, 0xC8, 0xD6))),
    ];

    static void Panel(SKCanvas canvas)
    {
        // The inset of 2 leaves room for the rim, whose 3-pixel pen reaches 1.5 outside the edge
        // and would be clipped at zero.
        var rect = new SKRect(2, 2, 94, 94);
        using var body = Shapes.RoundRect(rect, 24);
        using var fill = Shapes.Sheen(rect.Top, rect.Bottom, new SKColor(0xE2, 0xE4, 0xEC));
        canvas.DrawPath(body, fill);
        using var rim = Ink.Stroke(Rim, 3f);
        canvas.DrawPath(body, rim);
        using var highlight = Ink.Stroke(SKColors.White, 2f);
        // The highlight covers only the straight part of the top edge, from 2 + 24 = 26 to 94 - 24
        // = 70.
        canvas.DrawLine(26, 6, 70, 6, highlight);
    }

    /// <summary>A raised key: a darker lip along its bottom edge under the lit face, a gloss streak on top.</summary>
    static void Key(SKCanvas canvas, float width, float height, float radius, SKRect gloss)
    {
        // The lip goes down first and ends 8 pixels below the face, which leaves it showing as a
        // strip: at a height of 96 it reaches 94 and the face 86.
        using var lip = Shapes.RoundRect(new SKRect(2, 8, width - 2, height - 2), radius);
        using var lipFill = Ink.Fill(Lip);
        canvas.DrawPath(lip, lipFill);
        var faceRect = new SKRect(2, 2, width - 2, height - 10);
        using var face = Shapes.RoundRect(faceRect, radius);
        using var fill = Shapes.Sheen(faceRect.Top, faceRect.Bottom, new SKColor(0xE0, 0xE2, 0xEA));
        canvas.DrawPath(face, fill);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(150));
        canvas.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, shine);
    }

    static void Circle(SKCanvas canvas)
    {
        var centre = new SKPoint(64, 64);
        // The light is centred 20 pixels up and left of the disc's middle. The disc's farthest
        // edge is therefore 60 + 20 = 80 away, exactly the gradient's radius, where the darkest
        // grey falls.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(52, 48), 80, [SKColors.White, new SKColor(0xDA, 0xDC, 0xE6)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, 60, fill);
    }

    static void Glow(SKCanvas canvas)
    {
        // Alpha reaches zero at 64 pixels, where the circle touches the picture's sides. Clamping
        // keeps the corners clear as well, so the filled square shows no edge.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
                [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)],
                [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 128, 128, glow);
    }

    static void Shadow(SKCanvas canvas)
    {
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.WithAlpha(150),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f),
        };
        // The margin of 28 gives the blur room to fade before the picture ends; a larger box would
        // show a hard cut.
        canvas.DrawRoundRect(new SKRect(28, 28, 100, 100), 20, 20, shadow);
    }

    static void GaugeFrame(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, 190, 42);
        using var track = Ink.Fill(SKColors.Black.WithAlpha(110));
        canvas.DrawRoundRect(rect, 20, 20, track);
        using var rim = Ink.Stroke(SKColors.White, 4f);
        canvas.DrawRoundRect(rect, 20, 20, rim);
    }

    /// <summary>The fill sits inside the frame's rim, with a gloss streak along its top.</summary>
    static void GaugeFill(SKCanvas canvas)
    {
        // The frame's rim covers 0 to 4 and this fill starts at 6, so a 2-pixel strip of dark
        // track stays visible between them.
        var rect = new SKRect(6, 6, 186, 38);
        using var fill = Shapes.Sheen(rect.Top, rect.Bottom, new SKColor(0xC8, 0xCA, 0xD6));
        canvas.DrawRoundRect(rect, 16, 16, fill);
        using var gloss = Ink.Fill(SKColors.White.WithAlpha(190));
        canvas.DrawRoundRect(new SKRect(16, 10, 176, 17), 3.5f, 3.5f, gloss);
    }

    /// <summary>
    /// Both versions share a radius of 50 so they line up. The fill spans 42 to 58 pixels out, and
    /// the rims, 37 to 41 and 59 to 63, leave it a pixel free on each side.
    /// </summary>
    static void Ring(SKCanvas canvas, bool fill)
    {
        var centre = new SKPoint(64, 64);
        if (fill)
        {
            using var band = Ink.Stroke(SKColors.White, 16f);
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawCircle(centre, 50, band);
            using var gloss = Ink.Stroke(SKColors.White.WithAlpha(120), 3f);
            canvas.DrawCircle(centre, 54, gloss);
            return;
        }
        using var track = Ink.Stroke(SKColors.Black.WithAlpha(110), 22f);
        canvas.DrawCircle(centre, 50, track);
        using var rim = Ink.Stroke(SKColors.White, 4f);
        canvas.DrawCircle(centre, 61, rim);
        canvas.DrawCircle(centre, 39, rim);
    }

    /// <summary>A rounded window with a thick rim and a faint inside, where the next pill is shown.</summary>
    static void NextBox(SKCanvas canvas)
    {
        // The 8-pixel rim is centred on this edge and covers 2 to 10. The thin grey line inside it
        // starts at 11.5, so the two do not touch.
        var rect = new SKRect(6, 6, 154, 154);
        using var inside = Ink.Fill(SKColors.White.WithAlpha(36));
        canvas.DrawRoundRect(rect, 30, 30, inside);
        using var rim = Ink.Stroke(SKColors.White, 8f);
        canvas.DrawRoundRect(rect, 30, 30, rim);
        using var shade = Ink.Stroke(Rim, 3f);
        canvas.DrawRoundRect(new SKRect(13, 13, 147, 147), 24, 24, shade);
    }

    /// <summary>A speech bubble with its tail in the bottom-left corner slice, so stretching never bends it.</summary>
    static void Bubble(SKCanvas canvas)
    {
        using var body = Shapes.RoundRect(new SKRect(4, 4, 124, 100), 26);
        using var tail = Shapes.Polygon(new SKPoint(26, 92), new SKPoint(18, 124), new SKPoint(50, 96));
        // The tail's upper corners, at 92 and 96, lie inside the body, which ends at 100. The
        // union therefore gives one outline, and the rim draws no line across the tail's base. If
        // the union fails, the bubble has no tail.
        using var shape = body.Op(tail, SKPathOp.Union) ?? new SKPath(body);
        using var fill = Ink.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
        using var rim = Ink.Stroke(Rim, 3f);
        canvas.DrawPath(shape, rim);
    }

    /// <summary>A grid cell: a softly bevelled square, light or dark, that the level tints.</summary>
    static void Checker(SKCanvas canvas, SKColor tone)
    {
        // Both tones passed in are opaque, so the first two stops are equal: the upper-left half
        // is flat and darkening starts at the diagonal.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 128),
                [tone, tone.WithAlpha(255), EffectLooks.Darker(tone, 0.08f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 128, 128, fill);
        using var light = Ink.Stroke(SKColors.White.WithAlpha(90), 3f);
        light.StrokeCap = SKStrokeCap.Butt;
        // A 3-pixel pen centred at 1.5 covers 0 to 3, so the bevel sits flush with the tile's
        // edge. The dark sides do the same at 126.5, covering 125 to 128.
        canvas.DrawLine(1.5f, 127, 1.5f, 1.5f, light);
        canvas.DrawLine(1.5f, 1.5f, 127, 1.5f, light);
        using var dark = Ink.Stroke(SKColors.Black.WithAlpha(30), 3f);
        dark.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(126.5f, 1, 126.5f, 126.5f, dark);
        canvas.DrawLine(126.5f, 126.5f, 1, 126.5f, dark);
    }
}
