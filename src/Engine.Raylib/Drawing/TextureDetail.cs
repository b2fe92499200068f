using System.Numerics;

namespace Engine.Raylib.Drawing;

/// <summary>
/// How many of a picture's largest mipmap levels a draw never reads. A picture drawn at half its
/// size or less is sampled from its half-size level and smaller ones only, so the card need not
/// hold the full-size level (three quarters of the picture's memory). The level of detail of a flat
/// quad is the same all over it, so leaving out levels it never reaches changes no pixel; a quad
/// turned off the axes is judged as if a little larger, since the driver's estimate of its scale
/// can be lower than its edges' by up to √2.
/// </summary>
public static class TextureDetail
{
    /// <summary>A level is left out only while the draw reads it for less than about one percent of its colour.</summary>
    const float Tolerance = 0.01f;

    static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>
    /// The levels a quad with corners <paramref name="topLeft"/>, <paramref name="topRight"/> and
    /// <paramref name="bottomLeft"/> (in canvas units, <paramref name="pixelScale"/> target pixels
    /// each) and texture coordinates <paramref name="uvTopLeft"/>, <paramref name="uvTopRight"/> and
    /// <paramref name="uvBottomLeft"/> leaves unread on a picture of <paramref name="texels"/>; at
    /// most <paramref name="most"/>.
    /// </summary>
    public static int LevelsUnseen(
        Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft,
        Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomLeft,
        Vector2 texels, Vector2 pixelScale, int most)
    {
        if (most <= 0) return 0;
        var across = TexelsPerPixel((topRight - topLeft) * pixelScale, (uvTopRight - uvTopLeft) * texels);
        var down = TexelsPerPixel((bottomLeft - topLeft) * pixelScale, (uvBottomLeft - uvTopLeft) * texels);
        var texelsPerPixel = MathF.Min(across, down);
        var turned = MathF.Abs(topRight.Y - topLeft.Y) > 1e-3f || MathF.Abs(bottomLeft.X - topLeft.X) > 1e-3f;
        if (turned) texelsPerPixel /= Sqrt2;
        return Levels(texelsPerPixel, most);
    }

    /// <summary>The levels a target <paramref name="pixelScale"/> times the canvas's size can leave out at most: none for a window at the canvas's size or larger.</summary>
    public static int MostUnseen(Vector2 pixelScale)
    {
        var scale = MathF.Min(pixelScale.X, pixelScale.Y);
        return scale > 0 ? Levels(1f / scale, int.MaxValue) : 0;
    }

    static float TexelsPerPixel(Vector2 pixels, Vector2 texels)
    {
        var length = pixels.Length();
        return length > 0 ? texels.Length() / length : float.PositiveInfinity;
    }

    static int Levels(float texelsPerPixel, int most)
    {
        if (!(texelsPerPixel >= 1f)) return 0;
        if (float.IsPositiveInfinity(texelsPerPixel)) return most;
        return Math.Clamp((int)MathF.Floor(MathF.Log2(texelsPerPixel) + Tolerance), 0, most);
    }
}
