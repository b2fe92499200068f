/*
 * Draws through a callback onto a premultiplied RGBA surface, then lets Skia convert the pixels to
 * straight alpha while copying them into the byte array the sprite is built from. The surface is
 * disposed when the call ends, so a drawing must not keep the canvas it was given.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Resources;
using SkiaSharp;

namespace Pillfall.Content.Drawing;

/// <summary>Runs a drawing on an anti-aliased Skia canvas and hands back a straight-alpha sprite.</summary>
public static class SpriteRenderer
{
    /// <param name="border">Nine-slice borders (left, bottom, right, top) for pictures the interface stretches.</param>
    public static Sprite Render(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied)
            ?? throw new InvalidOperationException($"Could not create a {width}x{height} drawing surface for '{name}'.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return new Sprite(name, width, height, ReadStraightAlpha(surface, width, height)) { Border = border };
    }

    static byte[] ReadStraightAlpha(SKSurface surface, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Four bytes a pixel with no padding between rows, matching the width * 4 stride given to
        // ReadPixels; a 64x64 picture takes 16,384 bytes.
        var pixels = new byte[width * height * 4];
        // ReadPixels writes through a raw address, so the array is pinned to stop the garbage
        // collector moving it, and the finally block releases the pin even when the read fails.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("Could not read back the drawn pixels.");
        }
        finally { handle.Free(); }
        return pixels;
    }
}
