using System.Numerics;

namespace Engine.Raylib.Drawing;

/// <summary>
/// The game's canvas counts y upwards from the bottom edge; raylib's render target counts it
/// downwards from the top. Everything drawn crosses over here.
/// </summary>
public readonly record struct CanvasSpace(float Width, float Height)
{
    public Vector2 ToTarget(Vector2 canvas) => new(canvas.X, Height - canvas.Y);

    /// <summary>A canvas rectangle (lower-left corner, y up) as whole target pixels.</summary>
    public PixelRect ToTarget(Rect rect) => PixelRect.FromEdges(rect.X, Height - rect.YMax, rect.XMax, Height - rect.Y);

    /// <summary>A target point (a mouse position on the canvas) in canvas units.</summary>
    public Vector2 FromTarget(Vector2 target) => new(target.X, Height - target.Y);
}
