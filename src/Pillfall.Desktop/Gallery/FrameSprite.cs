using System.Numerics;
using Engine.Resources;

namespace Pillfall.Desktop.Gallery;

/// <summary>A small rounded frame with nine-slice borders, drawn in code: stretched, its corners must stay round.</summary>
static class FrameSprite
{
    const int Side = 48, Corner = 16, Line = 5;

    public static Sprite Instance { get; } = Make();

    static Sprite Make()
    {
        var pixels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            // Distance from the frame's rounded outline, sampled at the pixel's centre.
            var px = Math.Clamp(x + 0.5f, Corner, Side - Corner);
            var py = Math.Clamp(y + 0.5f, Corner, Side - Corner);
            var d = Corner - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(px, py));
            var coverage = Math.Clamp(d + 0.5f, 0, 1) * Math.Clamp(Line - d + 0.5f, 0, 1);
            var inside = Math.Clamp(d - Line + 0.5f, 0, 1) * 0.25f;
            var i = (y * Side + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(Math.Max(coverage, inside) * 255);
        }
        return new Sprite("Gallery/frame", Side, Side, pixels) { Border = new Vector4(Corner + 2) };
    }
}
