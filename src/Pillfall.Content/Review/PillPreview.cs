/*
 * Renders sample pills in five columns, each with a horizontal pair, a vertical pair and a loose
 * half. Save loads the images and chooses position, tint, angle and icon; Half does the drawing.
 * Both ends of a pill come from the single left image, turned about its tile's centre.
 */
using Engine.Resources;
using SkiaSharp;

namespace Pillfall.Content.Review;

/// <summary>
/// Puts pill halves together as the game shows them: a left end and its mate turned half a turn,
/// each tinted, horizontal and vertical, some carrying a bonus icon; and a few loose halves.
/// </summary>
public static class PillPreview
{
    const int Tile = 60;

    public static void Save(string file, IResourceProvider sprites)
    {
        var left = ContactSheet.Load(sprites, ProceduralSprites.GridObjects + "pills/left");
        var loose = ContactSheet.Load(sprites, ProceduralSprites.GridObjects + "pills/unlinked");
        var icons = new[] { "Explosive", "Rocket", "Tilt Adj", "Tilt V", "Tilt H" }.Select(n => ContactSheet.Load(sprites, "Sprites/Bonus/" + n)).ToArray();
        var tints = ContactSheet.GameTints;
        using var surface = SKSurface.Create(new SKImageInfo(Tile * 13, Tile * 5));
        var canvas = surface.Canvas;
        canvas.Clear(ContactSheet.Navy);
        // Offsets 0 to 4 into the tints give the five halves of a column different entries;
        // GameTints needs at least five. Columns are 150 pixels apart, so the last starts at x =
        // 610 and its pair ends at 730 of 780.
        for (var i = 0; i < 5; i++)
        {
            var x = 10 + i * Tile * 2.5f;
            Half(canvas, left, tints[i], x, 10, 0, i % 2 == 0 ? icons[i] : null);
            Half(canvas, left, tints[(i + 2) % 5], x + Tile, 10, 180, i % 2 == 1 ? icons[i] : null);
            // A quarter turn clockwise puts the rounded left end on top; 270 degrees below puts it
            // at the bottom.
            Half(canvas, left, tints[(i + 1) % 5], x + Tile / 2f, 10 + Tile * 1.5f, 90, icons[(i + 3) % 5]);
            Half(canvas, left, tints[(i + 3) % 5], x + Tile / 2f, 10 + Tile * 2.5f, 270, null);
            Half(canvas, loose, tints[(i + 4) % 5], x + Tile / 2f, 10 + Tile * 3.7f, 0, i == 2 ? icons[0] : null);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    static void Half(SKCanvas canvas, SKImage image, SKColor tint, float x, float y, float degrees, SKImage? icon)
    {
        var rect = new SKRect(x, y, x + Tile, y + Tile);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.Save();
        canvas.RotateDegrees(degrees, rect.MidX, rect.MidY);
        canvas.DrawImage(image, rect, sampling, paint);
        canvas.Restore();
        // Drawn after Restore so the icon stays upright on a turned half; it shares the half's
        // tint.
        if (icon is not null) canvas.DrawImage(icon, rect, sampling, paint);
    }
}
