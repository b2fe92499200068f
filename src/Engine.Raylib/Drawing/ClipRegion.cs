namespace Engine.Raylib.Drawing;

/// <summary>
/// Where drawing may land: a union of disjoint pixel rectangles. A clip narrows it to the part inside
/// a rectangle (nested clips intersect); a cut-out removes a rectangle from it. Each rectangle becomes
/// one scissor box, so a cut-out needs neither a stencil buffer nor a shader: what is drawn under it
/// is drawn once per band around the hole.
/// </summary>
public sealed class ClipRegion
{
    readonly PixelRect[] rects;

    ClipRegion(PixelRect[] rects) => this.rects = rects;

    public static ClipRegion Whole(int width, int height) => new([new PixelRect(0, 0, width, height)]);

    public IReadOnlyList<PixelRect> Rects => rects;

    public bool IsEmpty => rects.Length == 0;

    public ClipRegion Intersect(PixelRect clip) =>
        new(rects.Select(r => r.Intersect(clip)).Where(r => !r.IsEmpty).ToArray());

    public ClipRegion CutOut(PixelRect hole) =>
        new(rects.SelectMany(r => r.Subtract(hole)).ToArray());
}
