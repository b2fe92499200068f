using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>
/// Where the fixed-size canvas sits inside a window of any size: scaled uniformly to fit, centred,
/// with bars on the two sides that are too long.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static Letterbox Fit(Vector2 canvasSize, Vector2 windowSize)
    {
        if (canvasSize.X <= 0 || canvasSize.Y <= 0) throw new ArgumentOutOfRangeException(nameof(canvasSize));
        // A minimised window reports 0 × 0: keep a tiny positive scale so mapping stays finite.
        var scale = MathF.Max(MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y), 1e-6f);
        var offset = (windowSize - canvasSize * scale) / 2f;
        return new Letterbox(scale, Vector2.Max(offset, Vector2.Zero), canvasSize);
    }

    /// <summary>The canvas's rectangle in window pixels (x, y, width, height).</summary>
    public (float X, float Y, float Width, float Height) Destination =>
        (Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>True when a window point falls on the canvas rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var c = WindowToCanvas(window);
        return c.X >= 0 && c.Y >= 0 && c.X < CanvasSize.X && c.Y < CanvasSize.Y;
    }
}
