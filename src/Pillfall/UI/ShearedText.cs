using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace UI;

/// <summary>
/// Draws a text of its node sheared, in place of the text's own drawing (which it switches off):
/// each run's corner moves to (x + y × skewX, y + x × skewY) of the text's own space and its baseline
/// follows the slope skewY. Glyphs cannot be slanted one by one: a forward slant (skewX above 0)
/// draws them in italics. Inline sprites are left out.
/// </summary>
public sealed class ShearedText : Behaviour, IDrawable
{
    public float skewX;
    public float skewY;

    Text? text;

    internal void Bind(Text source)
    {
        text = source;
        source.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (text is { IsDestroyed: false }) text.Enabled = true;
    }

    public Vector2 Shear(Vector2 p) => new(p.X + p.Y * skewX, p.Y + p.X * skewY);

    public void Draw(DrawContext context)
    {
        if (text is null || text.IsDestroyed || text.Spans.Count == 0) return;
        var color = context.Fade(text.Color * text.TransitionTint);
        if (color.A <= 0f) return;
        var layout = text.Layout(context.Fonts);
        var rect = Node.LocalRect;
        var world = context.World;
        var scale = new Vector2(world.M11, world.M12).Length();
        var slope = MathF.Atan(skewY) * 180f / MathF.PI;
        var rotation = MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI + slope;
        foreach (var run in layout.Runs)
        {
            if (run.Sprite is not null) continue;
            var runColor = run.Color is { } c ? (c * text.TransitionTint) with { A = c.A * color.A } : color;
            var corner = Shear(new Vector2(rect.X + run.X, rect.YMax - run.Top));
            context.Add(DrawCommand.TextRun(new TextDraw(run.Text, Vector2.Transform(corner, world), run.FontSize * scale, runColor,
                run.Bold, run.Italic || skewX > 0f, run.Underline, rotation), Node));
        }
    }
}
