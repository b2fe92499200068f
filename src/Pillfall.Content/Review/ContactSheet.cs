using System.Runtime.InteropServices;
using Engine.Resources;
using SkiaSharp;

namespace Pillfall.Content.Review;

/// <summary>
/// Lays sprites out on the game's navy background, tinted as the game tints them, with their
/// names, and saves the sheet as a PNG: a way to look at the art outside the game.
/// </summary>
public static class ContactSheet
{
    public static readonly SKColor Navy = new(0x14, 0x1A, 0x33);

    public static readonly SKColor[] GameTints =
    [
        new(0xF0, 0x3E, 0x4C), new(0x3E, 0xA8, 0xF0), new(0xFF, 0xD2, 0x3A), new(0x5C, 0xD6, 0x5A), new(0xB0, 0x5C, 0xF0),
    ];

    /// <param name="cell">Side of each picture on the sheet in pixels (60 shows what the grid shows).</param>
    /// <param name="tints">Colours that multiply the pictures in turn; none keeps them as drawn.</param>
    public static void Save(string file, IReadOnlyList<Sprite> sprites, int cell, int columns, SKColor[]? tints = null)
    {
        const int label = 14;
        var rows = (sprites.Count + columns - 1) / columns;
        var width = columns * (cell + 8) + 8;
        var height = rows * (cell + label + 8) + 8;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Navy);
        using var font = new SKFont(SKTypeface.Default, 10);
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0xD0, 0xF0) };
        for (var i = 0; i < sprites.Count; i++)
        {
            var x = 8 + i % columns * (cell + 8);
            var y = 8 + i / columns * (cell + label + 8);
            using var image = ToImage(sprites[i]);
            using var paint = new SKPaint { IsAntialias = true };
            if (tints is { Length: > 0 })
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tints[i % tints.Length], SKBlendMode.Modulate);
            canvas.DrawImage(image, Fit(sprites[i], x, y, cell), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.DrawText(ShortName(sprites[i].Name, cell), x, y + cell + 11, font, text);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The cell's square, narrowed to keep a wide or tall picture's proportions.</summary>
    static SKRect Fit(Sprite sprite, float x, float y, float cell)
    {
        var scale = cell / Math.Max(sprite.Width, sprite.Height);
        var (w, h) = (sprite.Width * scale, sprite.Height * scale);
        return SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h);
    }

    static string ShortName(string path, int cell)
    {
        var parts = path.Split('/');
        var name = parts.Length >= 2 ? parts[^2] + "/" + parts[^1] : path;
        var fit = Math.Max(6, cell / 6);
        return name.Length <= fit ? name : name[^fit..];
    }

    /// <summary>The picture a provider makes for a path, as an image to draw.</summary>
    public static SKImage Load(IResourceProvider sprites, string path) =>
        sprites.TryProvide(path, typeof(Sprite), out var made) && made is Sprite sprite
            ? ToImage(sprite)
            : throw new MissingResourceException(path, typeof(Sprite));

    public static SKImage ToImage(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(sprite.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), sprite.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally { handle.Free(); }
    }
}
