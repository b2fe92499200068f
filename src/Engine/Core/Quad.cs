/*
 * Carries a rectangle's corners through affine transforms one by one in a fixed order, so a
 * rotated or skewed rectangle keeps its true outline.
 */
using System.Numerics;

namespace Engine;

/// <summary>Four corners in canvas space: lower-left, upper-left, upper-right, lower-right (two triangles 0-1-2 and 2-3-0).</summary>
public readonly record struct Quad(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3)
{
    public static Quad FromRect(Rect r, Matrix3x2 m) => new(
        Vector2.Transform(new Vector2(r.X, r.Y), m),
        Vector2.Transform(new Vector2(r.X, r.YMax), m),
        Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
        Vector2.Transform(new Vector2(r.XMax, r.Y), m));

    public static Quad FromRect(Rect r) => new(new(r.X, r.Y), new(r.X, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.Y));

    /// <summary>
    /// The result is axis-aligned, so a 1 by 1 square turned 45 degrees gets bounds about 1.41 wide
    /// and high.
    /// </summary>
    public Rect Bounds => Rect.Bounds(P0, P1, P2, P3);

    public Quad Transform(Matrix3x2 m) =>
        new(Vector2.Transform(P0, m), Vector2.Transform(P1, m), Vector2.Transform(P2, m), Vector2.Transform(P3, m));
}
