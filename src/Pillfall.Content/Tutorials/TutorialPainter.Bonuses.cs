using Pillfall.Content.Drawing;
using Pillfall.Content.Effects;
using Pillfall.Content.Interface;
using Pillfall.Content.Pills;
using Pillfall.Content.Sidekicks;
using SkiaSharp;

namespace Pillfall.Content.Tutorials;

/// <summary>
/// What the board shows for the craftier germs and the special pills: effect layers over a cell or
/// a sidekick, bonus icons on pill halves, faded pieces (a germ seen through fog, a place left), a
/// washed region of cells and a face seen on its own.
/// </summary>
public sealed partial class TutorialPainter
{
    /// <summary>A colour no level deals: the odd paint of a radioactive germ.</summary>
    public static readonly SKColor Odd = new(0xB8, 0x75, 0x3A);

    /// <summary>An effect's looping layer over a cell, at <paramref name="t"/> of its loop.</summary>
    public void Layer(string kind, float col, float row, float t = 0.25f, float grow = 1f)
    {
        var rect = CellRect(col, row);
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(cell * grow / EffectLayers.Size);
        canvas.Translate(-EffectLayers.Size / 2f, -EffectLayers.Size / 2f);
        EffectLayers.Draw(canvas, kind, 1, t);
        canvas.Restore();
    }

    /// <summary>A special half's icon, upright in its cell.</summary>
    public void Bonus(string icon, float col, float row)
    {
        var rect = CellRect(col, row);
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(cell * 0.72f / BonusIcons.Size);
        canvas.Translate(-BonusIcons.Size / 2f, -BonusIcons.Size / 2f);
        BonusIcons.All[icon](canvas);
        canvas.Restore();
    }

    /// <summary>Draws what <paramref name="draw"/> paints at the given opacity, as one layer.</summary>
    public void Faded(byte alpha, Action draw)
    {
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.SaveLayer(fade);
        draw();
        canvas.Restore();
    }

    /// <summary>A block of cells washed in a colour with a dashed edge: a part of the board a rule keeps out.</summary>
    public void Region(float col, float row, int width, int height, SKColor colour)
    {
        var rect = SKRect.Create(origin.X + col * cell, origin.Y + row * cell, width * cell, height * cell);
        using var wash = Drawing.Ink.Fill(colour.WithAlpha(60));
        canvas.DrawRect(rect, wash);
        using var edge = Drawing.Ink.Stroke(colour.WithAlpha(210), 4);
        edge.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        canvas.DrawRect(SKRect.Inflate(rect, -2, -2), edge);
    }

    /// <summary>A rounded outline in a cell: a free tile a germ may take.</summary>
    public void Spot(float col, float row, SKColor colour)
    {
        var rect = SKRect.Inflate(CellRect(col, row), -cell * 0.1f, -cell * 0.1f);
        using var fill = Drawing.Ink.Fill(colour.WithAlpha(45));
        canvas.DrawRoundRect(rect, cell * 0.2f, cell * 0.2f, fill);
        using var dash = Drawing.Ink.Stroke(colour.WithAlpha(220), 4);
        dash.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        canvas.DrawRoundRect(rect, cell * 0.2f, cell * 0.2f, dash);
    }

    /// <summary>An effect's layer laid over a sidekick panel's face.</summary>
    public void PanelLayer(SKRect panel, string kind, float t = 0.25f)
    {
        var size = panel.Height * 1.05f;
        canvas.Save();
        canvas.Translate(panel.Left + panel.Height * 0.5f, panel.MidY);
        canvas.Scale(size / EffectLayers.Size);
        canvas.Translate(-EffectLayers.Size / 2f, -EffectLayers.Size / 2f);
        EffectLayers.Draw(canvas, kind, 1, t);
        canvas.Restore();
    }

    /// <summary>A row of small dots centred on <paramref name="centre"/>: a count of turns.</summary>
    public void TurnDots(SKPoint centre, int count, SKColor colour, float radius = 12f)
    {
        var step = radius * 3f;
        var left = centre.X - (count - 1) * step / 2;
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(left + i * step, centre.Y);
            using var dot = Drawing.Ink.Fill(colour);
            canvas.DrawCircle(at, radius, dot);
            using var rim = Drawing.Ink.Stroke(SKColors.White, 3);
            canvas.DrawCircle(at, radius, rim);
        }
    }

    /// <summary>A sidekick's face alone in a round frame of its colour.</summary>
    public void Face(SKPoint centre, float size, SidekickLook look)
    {
        using var disc = Drawing.Ink.Fill(SidekickLook.Shade(look.Color, 0.6f));
        canvas.DrawCircle(centre, size * 0.56f, disc);
        using var rim = Drawing.Ink.Stroke(SidekickLook.Lighten(look.Color, 0.3f), 5);
        canvas.DrawCircle(centre, size * 0.56f, rim);
        canvas.Save();
        canvas.Translate(centre.X - size / 2, centre.Y - size / 2);
        canvas.Scale(size / Portrait.FaceSize);
        Portrait.Face(canvas, look, Mood.Happy);
        canvas.Restore();
        // A sidekick's symbol on the upper right of its panel or frame.
        Symbol(look.Color, new SKPoint(centre.X + size * 0.42f, centre.Y - size * 0.42f), size * 0.3f);
    }

    /// <summary>A green tick (this works) or a red cross (this does not), with an ink outline.</summary>
    public void Verdict(bool right, SKPoint at, float scale = 0.6f)
    {
        using var glyph = right ? Glyphs.Check() : Glyphs.Cross();
        Shapes.Place(glyph, at, scale);
        using var fill = Drawing.Ink.Fill(right ? Green : Red);
        Drawing.Ink.Shape(canvas, glyph, fill, 6f);
    }
}
