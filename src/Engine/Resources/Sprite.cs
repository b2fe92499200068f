using System.Numerics;

namespace Engine.Resources;

/// <summary>
/// A picture in memory: straight-alpha RGBA8 pixels, top row first. Backends upload it to the
/// graphics card on first draw and keep the handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>The resource path (or a descriptive name for sprites made at run time).</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Pivot in 0..1 of the picture, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for a plain picture.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Whatever the drawing backend caches for this sprite (a texture id).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>
    /// Set once the game draws the picture no more (<see cref="ResourceStore.Release{T}"/>): the
    /// backend may let go of its copy on the graphics card. Drawn again all the same, it is uploaded again.
    /// </summary>
    public bool IsReleased { get; private set; }

    internal void MarkReleased() => IsReleased = true;
}
