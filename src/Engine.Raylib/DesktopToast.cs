using System.Numerics;
using Engine.Drawing;
using Engine.Platform;
using Engine.Raylib.Drawing;

namespace Engine.Raylib;

/// <summary>
/// A phone-style toast on the desktop: the message in a dark pill near the bottom of the canvas for a
/// couple of seconds, over everything the game draws.
/// </summary>
public sealed class DesktopToast : IToast
{
    const float Shown = 2.5f;
    const float Fade = 0.3f;
    const float FontSize = 40f;
    /// <summary>Height of the toast's bottom edge over the canvas's bottom: clear of the menus' bottom row of keys and captions.</summary>
    const float Bottom = 340f;

    readonly DrawList overlay = new();
    string? message;
    float? since;

    public void Show(string text)
    {
        message = text;
        since = null;
    }

    /// <summary>Draws the toast, if one is up, at the host clock's <paramref name="now"/>.</summary>
    public void Draw(DrawListRenderer renderer, float now)
    {
        if (message is null) return;
        since ??= now;
        var age = now - since.Value;
        if (age > Shown) { message = null; return; }
        var alpha = Math.Clamp(MathF.Min(age, Shown - age) / Fade, 0f, 1f);

        var fonts = renderer.Fonts;
        var width = fonts.MeasureWidth(message, FontSize, false);
        var line = fonts.LineHeight(FontSize);
        var canvas = renderer.CanvasSize;
        var box = new Rect((canvas.X - width) / 2 - 36, Bottom, width + 72, line + 36);
        overlay.Clear();
        overlay.Add(DrawCommand.RoundedRectangle(box, box.Height / 2, new Color(0.05f, 0.06f, 0.12f, 0.85f * alpha)));
        overlay.Add(DrawCommand.TextRun(new TextDraw(message, new Vector2(box.X + 36, box.YMax - 18), FontSize,
            new Color(1, 1, 1, alpha), false, false, false)));
        renderer.Render(overlay);
    }
}
