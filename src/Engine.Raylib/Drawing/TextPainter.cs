using System.Text;
using System.Numerics;
using Engine.Drawing;
using Engine.Raylib.Fonts;
using Raylib_cs;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Draws laid-out text runs glyph by glyph from the font atlas: bold from the bold face (or a double
/// strike when there is none), italic as a slant, underline as a bar under the baseline, the whole
/// run turned about its top-left corner.
/// </summary>
public sealed class TextPainter(RaylibFonts fonts, CanvasSpace space)
{
    static readonly float ItalicSlant = MathF.Tan(12f * MathF.PI / 180f);

    public void Draw(TextDraw text)
    {
        if (text.FontSize <= 0 || text.Color.A <= 0 || text.Glyphs.Length == 0) return;
        var face = fonts.Face(text.Bold);
        var colour = Colours.ToRaylib(text.Color);
        var run = new RunFrame(text, space);
        var size = text.FontSize;
        var scale = size / face.AtlasPixelsPerEm;
        var baseline = fonts.Baseline(size);
        var glyphTop = baseline - face.Metrics.Ascent * size;
        var slant = text.Italic ? ItalicSlant : 0f;
        var fauxBold = text.Bold && fonts.NeedsFauxBold;
        float texW = face.Texture.Width, texH = face.Texture.Height;

        var pen = 0f;
        foreach (var rune in text.Glyphs.EnumerateRunes())
        {
            var glyph = face[rune.Value];
            if (!Rune.IsWhiteSpace(rune) && glyph.Source.Width > 0)
            {
                var x0 = pen + glyph.OffsetX * scale;
                var y0 = glyphTop + glyph.OffsetY * scale;
                var x1 = x0 + glyph.Source.Width * scale;
                var y1 = y0 + glyph.Source.Height * scale;
                var s = glyph.Source;
                float u0 = s.X / texW, v0 = s.Y / texH, u1 = (s.X + s.Width) / texW, v1 = (s.Y + s.Height) / texH;
                var strikes = fauxBold ? 2 : 1;
                for (var k = 0; k < strikes; k++)
                {
                    var dx = k * size * 0.035f;
                    // The slant leans each corner by its height above the baseline.
                    Quads.Draw(face.TextureId,
                        run.Point(x0 + dx + (baseline - y0) * slant, y0),
                        run.Point(x0 + dx + (baseline - y1) * slant, y1),
                        run.Point(x1 + dx + (baseline - y1) * slant, y1),
                        run.Point(x1 + dx + (baseline - y0) * slant, y0),
                        u0, v0, u1, v1, colour);
                }
            }
            pen += glyph.Advance * scale;
        }

        if (text.Underline)
        {
            var top = baseline + size * 0.09f;
            var bottom = top + MathF.Max(size * 0.06f, 1.5f);
            Quads.Fill(run.Point(0, top), run.Point(0, bottom), run.Point(pen, bottom), run.Point(pen, top), colour);
        }
    }

    /// <summary>From the run's own frame (x right, y down from the line box's top-left) to the render target.</summary>
    readonly struct RunFrame(TextDraw text, CanvasSpace space)
    {
        readonly float cos = MathF.Cos(text.Rotation * MathF.PI / 180f);
        readonly float sin = MathF.Sin(text.Rotation * MathF.PI / 180f);

        public Vector2 Point(float x, float yDown)
        {
            // In canvas space y points up, so "down the line" is -y before turning.
            var up = -yDown;
            var canvas = text.Position + new Vector2(x * cos - up * sin, x * sin + up * cos);
            return space.ToTarget(canvas);
        }
    }
}
