/*
 * Renders a contact sheet for checking effect art against a germ, with one row for each entry of
 * EffectLooks.Names. Save loads the germ once, then for each row picks a tint and stacks tile,
 * germ and effect layer in that order for each frame. The effect's icon goes in the column left of
 * the frames.
 */
using Engine.Resources;
using Pillfall.Content.Effects;
using SkiaSharp;

namespace Pillfall.Content.Review;

/// <summary>
/// Every effect layer played over a tinted germ on the grid's tiles, as the game shows it, at
/// grid size: one row per effect, its eight frames side by side.
/// </summary>
public static class LayerPreview
{
    const int Tile = 60;

    public static void Save(string file, IResourceProvider sprites)
    {
        var names = EffectLooks.Names.Select(e => e.Name).ToList();
        var germ = ContactSheet.Load(sprites, ProceduralSprites.GridObjects + "germs/spike/idle_0");
        // Two columns more than the frames: the first holds the icon, the last stays empty as a
        // margin.
        using var surface = SKSurface.Create(new SKImageInfo(Tile * (EffectLayers.Frames + 2), Tile * names.Count));
        var canvas = surface.Canvas;
        canvas.Clear(ContactSheet.Navy);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var row = 0; row < names.Count; row++)
        {
            // Tints repeat when there are more effects than tints.
            var tint = ContactSheet.GameTints[row % ContactSheet.GameTints.Length];
            using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
            for (var frame = 0; frame < EffectLayers.Frames; frame++)
            {
                var rect = SKRect.Create(Tile * (frame + 1), row * Tile, Tile, Tile);
                // Neighbouring tiles alternate between two shades, like a chequerboard.
                using var cell = new SKPaint { Color = (frame + row) % 2 == 0 ? new SKColor(0x22, 0x2A, 0x4A) : new SKColor(0x1A, 0x21, 0x3E) };
                canvas.DrawRect(rect, cell);
                canvas.DrawImage(germ, rect, sampling, tinted);
                // Layer files use the lower-case effect name plus the frame number, while the icon
                // below uses the name unchanged.
                using var layer = ContactSheet.Load(sprites, $"{EffectLayers.Folder}{names[row].ToLowerInvariant()}_{frame}");
                // Burn effects are drawn at 204 / 255 = 80% opacity, so the germ shows through.
                using var alpha = new SKPaint { Color = SKColors.White.WithAlpha(names[row].StartsWith("Burn") ? (byte)204 : (byte)255) };
                canvas.DrawImage(layer, rect, sampling, alpha);
            }
            using var icon = ContactSheet.Load(sprites, EffectIcons.Folder + names[row]);
            canvas.DrawImage(icon, SKRect.Create(Tile * 0.25f, row * Tile + Tile * 0.25f, Tile / 2f, Tile / 2f), sampling);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
