using System.Numerics;

namespace Engine.Resources;

/// <summary>Writes a picture's straight-alpha RGBA8 pixels, top row first, into a span of exactly its size.</summary>
public delegate void PixelReader(Span<byte> rgba);

/// <summary>
/// A picture: straight-alpha RGBA8 pixels, top row first. Backends upload it to the graphics card
/// on first draw and keep the handle in <see cref="BackendHandle"/>. A picture made with a
/// <see cref="PixelReader"/> holds its pixels only while someone needs them: the backend reads them
/// straight into its upload and lets go of them after (<see cref="LetGoOfPixels"/>), so a picture
/// on the card is not kept twice.
/// </summary>
public sealed class Sprite
{
    readonly PixelReader? reader;
    byte[]? pixels;

    public Sprite(string name, int width, int height, byte[] rgba)
        : this(name, width, height)
    {
        if (rgba.Length != ByteCount)
            throw new ArgumentException($"Sprite '{name}' needs {ByteCount} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        pixels = rgba;
    }

    /// <summary>A picture whose pixels are read when needed, as often as needed.</summary>
    public Sprite(string name, int width, int height, PixelReader readPixels)
        : this(name, width, height) => reader = readPixels;

    Sprite(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The resource path (or a descriptive name for sprites made at run time).</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    int ByteCount => Width * Height * 4;

    /// <summary>The pixels, read (and held until <see cref="LetGoOfPixels"/>) when the picture has a reader.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is { } held) return held;
            var read = new byte[ByteCount];
            reader!(read);
            return pixels = read;
        }
    }

    /// <summary>Writes the pixels into <paramref name="rgba"/> (of the picture's size) without holding them.</summary>
    public void CopyPixelsTo(Span<byte> rgba)
    {
        if (rgba.Length != ByteCount)
            throw new ArgumentException($"Sprite '{Name}' has {ByteCount} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        if (pixels is { } held) held.CopyTo(rgba);
        else reader!(rgba);
    }

    /// <summary>Drops the held pixels when they can be read again; a picture made from an array keeps it.</summary>
    public void LetGoOfPixels()
    {
        if (reader is not null) pixels = null;
    }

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
