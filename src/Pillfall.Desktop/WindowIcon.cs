/*
 * Builds the icon by multiplying a loaded germ sprite's pixels by a red tint, or gives null when
 * the sprite cannot be loaded.
 */
using Engine.Resources;

namespace Pillfall.Desktop;

/// <summary>The window's icon: the game's basic germ in pill red.</summary>
static class WindowIcon
{
    const string Germ = "Sprites/GridObj/skin-base/germs/basic/alt1/idle_0";
    static readonly (float R, float G, float B) Red = (0.94f, 0.24f, 0.30f);

    public static Sprite? Make()
    {
        if (!ResourceStore.Current.TryLoad<Sprite>(Germ, out var germ) || germ is null) return null;
        // Tints a copy, so the loaded sprite keeps its own colours.
        var pixels = (byte[])germ.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Factors below 1 cannot overflow a byte; the cast truncates, so 255 becomes 239. The
            // fourth byte stays unchanged.
            pixels[i] = (byte)(pixels[i] * Red.R);
            pixels[i + 1] = (byte)(pixels[i + 1] * Red.G);
            pixels[i + 2] = (byte)(pixels[i + 2] * Red.B);
        }
        return new Sprite("Window icon", germ.Width, germ.Height, pixels);
    }
}
