/*
 * Turns the names listed by EffectLooks into pictures whose callbacks draw one outlined shape. The
 * kind selects both the colour and the path, while the level matters only to a burn. Shapes are
 * laid out on a 128-unit square and scaled down to the icon. A new kind needs an entry in the
 * colour table and a case in the shape switch, or drawing it throws.
 */
using Pillfall.Content.Drawing;
using Pillfall.Content.Interface;
using SkiaSharp;

namespace Pillfall.Content.Effects;

/// <summary>
/// The effect icons that sit inside texts ("Sprites/Effects/Effects Sprite Asset/" + the effect's
/// name): 64 pixels, one bold shape in the effect's colour with a dark outline so they read at the
/// size of a letter. A stronger burn shows its level as pips under the flame.
/// </summary>
public static class EffectIcons
{
    public const string Folder = "Sprites/Effects/Effects Sprite Asset/";
    public const int Size = 64;

    public static IEnumerable<Picture> Pictures =>
        EffectLooks.Names.Select(e => new Picture(Folder + e.Name, Size, c => Draw(c, e.Kind, e.Level)));

    public static void Draw(SKCanvas canvas, string kind, int level)
    {
        var colour = EffectLooks.Colours[kind];
        canvas.Save();
        // Halves the 128-unit layout, so a point at (64, 68) lands on pixel (32, 34).
        canvas.Scale(Size / 128f);
        using var shape = Shape(kind);
        // The gradient runs between the top and bottom of the path's own bounds, so a short shape
        // gets the same light-to-dark range as a tall one.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom),
                [EffectLooks.Lighter(colour, 0.45f), colour, EffectLooks.Darker(colour, 0.15f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        Ink.Shape(canvas, shape, fill, kind == "Freeze" ? 6f : 9f);
        if (kind == "Burn" && level > 1) Pips(canvas, level);
        canvas.Restore();
    }

    static SKPath Shape(string kind) => kind switch
    {
        "Stun" => Shapes.Star(new SKPoint(64, 68), 56, 26),
        "Burn" => ScreenIcons.Flame(),
        "Freeze" => Glyphs.Snowflake(19f),
        "Wound" => EffectLayers.Drop(new SKPoint(64, 80), 34),
        "Fog" => Cloud(),
        "Poison" => Bubbles(),
        "Paralysis" => Glyphs.Bolt(),
        _ => throw new ArgumentException($"No icon is drawn for the effect '{kind}'.", nameof(kind)),
    };

    static void Pips(SKCanvas canvas, int level)
    {
        using var dot = Ink.Fill(SKColors.White);
        using var ink = Ink.Stroke(Ink.Outline, 5f);
        // Distance between the first and last pip centres, used to keep the row centred on 64:
        // level 2 gives 26 and pips at 51 and 77, level 4 gives 78 and pips at 25, 51, 77 and 103.
        var width = (level - 1) * 26f;
        for (var i = 0; i < level; i++)
        {
            var x = 64 - width / 2 + i * 26;
            canvas.DrawCircle(x, 90, 10, dot);
            canvas.DrawCircle(x, 90, 10, ink);
        }
    }

    static SKPath Cloud()
    {
        using var a = Shapes.Circle(40, 74, 24);
        using var b = Shapes.Circle(64, 56, 30);
        using var c = Shapes.Circle(90, 72, 24);
        using var floor = Shapes.RoundRect(new SKRect(16, 70, 112, 98), 14);
        // The four source paths are disposed on return, so the caller owns just the merged
        // outline.
        return Glyphs.Union(a, b, c, floor);
    }

    static SKPath Bubbles()
    {
        // The big and middle circles overlap (centres about 51 apart, radii adding to 54) and
        // merge, while the small one, about 34 from the middle one against radii adding to 32,
        // stays a separate bubble.
        using var big = Shapes.Circle(52, 78, 34);
        using var middle = Shapes.Circle(92, 46, 20);
        using var small = Shapes.Circle(70, 20, 12);
        return Glyphs.Union(big, middle, small);
    }
}
