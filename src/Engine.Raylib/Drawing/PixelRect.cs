namespace Engine.Raylib.Drawing;

/// <summary>A rectangle of whole canvas pixels, right and bottom edges exclusive.</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>Rounds each edge to the nearest pixel, so rectangles that share an edge stay seamless.</summary>
    public static PixelRect FromEdges(float left, float top, float right, float bottom) =>
        new((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(right), (int)MathF.Round(bottom));

    public PixelRect Intersect(PixelRect other) => new(
        Math.Max(Left, other.Left), Math.Max(Top, other.Top),
        Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>What is left of this rectangle around <paramref name="hole"/>: up to four disjoint bands.</summary>
    public IEnumerable<PixelRect> Subtract(PixelRect hole)
    {
        var cut = Intersect(hole);
        if (cut.IsEmpty) { yield return this; yield break; }
        // Full-width bands above and below, then the two sides between them.
        var above = this with { Bottom = cut.Top };
        var below = this with { Top = cut.Bottom };
        var left = new PixelRect(Left, cut.Top, cut.Left, cut.Bottom);
        var right = new PixelRect(cut.Right, cut.Top, Right, cut.Bottom);
        if (!above.IsEmpty) yield return above;
        if (!left.IsEmpty) yield return left;
        if (!right.IsEmpty) yield return right;
        if (!below.IsEmpty) yield return below;
    }
}
