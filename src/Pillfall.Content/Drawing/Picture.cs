using System.Numerics;
using SkiaSharp;

namespace Pillfall.Content.Drawing;

/// <summary>One drawn picture of a family: its resource path, its size, how to draw it and its nine-slice borders.</summary>
public sealed record Picture(string Path, int Width, int Height, Action<SKCanvas> Draw, Vector4 Border = default)
{
    /// <summary>A square picture.</summary>
    public Picture(string path, int size, Action<SKCanvas> draw) : this(path, size, size, draw) { }

    /// <summary>Frames path0 .. path(count - 1) of an animation, each drawn from its frame number.</summary>
    public static IEnumerable<Picture> Sequence(string prefix, int count, int size, Action<SKCanvas, int> draw) =>
        Enumerable.Range(0, count).Select(f => new Picture(prefix + f, size, c => draw(c, f)));
}
