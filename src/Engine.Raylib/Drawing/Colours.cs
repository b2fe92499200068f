/*
 * Converts float colours to raylib's byte channels for drawing.
 */
namespace Engine.Raylib.Drawing;

static class Colours
{
    /// <summary>
    /// Clamped first: 1.2 would otherwise give 306, beyond a byte.
    /// </summary>
    static byte Channel(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

    public static Raylib_cs.Color ToRaylib(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
}
