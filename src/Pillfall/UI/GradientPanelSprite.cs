using System.Numerics;
using Engine;
using Engine.Resources;

namespace UI;

/// <summary>
/// A rounded card filled with a vertical gradient, drawn pixel by pixel at run time: the picture of
/// an unlocked trophy's panel. Nine-sliced, so any card size keeps its round corners.
/// </summary>
public static class GradientPanelSprite
{
    const int Size = 96, Radius = 30, Border = 32;

    static readonly Dictionary<(Color, Color), Sprite> made = [];

    public static Sprite Make(Color top, Color bottom)
    {
        lock (made)
        {
            if (made.TryGetValue((top, bottom), out var known)) return known;
        }
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var c = Color.Lerp(top, bottom, y / (Size - 1f));
            var alpha = Coverage(x + 0.5f, y + 0.5f) * c.A;
            var i = (y * Size + x) * 4;
            pixels[i] = Byte(c.R);
            pixels[i + 1] = Byte(c.G);
            pixels[i + 2] = Byte(c.B);
            pixels[i + 3] = Byte(alpha);
        }
        var sprite = new Sprite($"gradient panel {top.ToHex()}-{bottom.ToHex()}", Size, Size, pixels) { Border = new Vector4(Border) };
        lock (made) made[(top, bottom)] = sprite;
        return sprite;
    }

    /// <summary>How much of the pixel at (x, y) the rounded rectangle covers, with a one-pixel soft edge.</summary>
    static float Coverage(float x, float y)
    {
        var cx = Math.Clamp(x, Radius, Size - Radius);
        var cy = Math.Clamp(y, Radius, Size - Radius);
        var distance = Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy));
        return Math.Clamp(Radius - distance + 0.5f, 0f, 1f);
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
