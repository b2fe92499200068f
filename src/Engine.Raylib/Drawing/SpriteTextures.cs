using System.Runtime.InteropServices;
using Engine.Raylib.Textures;
using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Sprites on the graphics card: uploaded on first draw from <see cref="Sprite.Pixels"/>, cached in
/// <see cref="Sprite.BackendHandle"/>, mipmapped and filtered so they scale smoothly both ways;
/// let go of again once the game releases the picture (<see cref="Sweep"/>).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Frames between two looks for released pictures: a released slide is gone within a second or so.</summary>
    const int SweepEvery = 60;

    readonly List<Sprite> uploaded = [];
    int framesUntilSweep = SweepEvery;

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D cached) return cached;
        var texture = Upload(sprite);
        sprite.BackendHandle = texture;
        uploaded.Add(sprite);
        return texture;
    }

    /// <summary>Every so often, unloads the textures of released pictures. Call before anything is drawn in the frame.</summary>
    public void Sweep()
    {
        if (--framesUntilSweep > 0) return;
        framesUntilSweep = SweepEvery;
        uploaded.RemoveAll(static sprite =>
        {
            if (!sprite.IsReleased) return false;
            Unload(sprite);
            return true;
        });
    }

    static void Unload(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D texture) UnloadTexture(texture);
        sprite.BackendHandle = null;
    }

    static unsafe Texture2D Upload(Sprite sprite)
    {
        // The mipmaps are made here rather than by the driver: a software one takes milliseconds a texture.
        // The buffer is native and let go of at once: the driver keeps its own copy, and a managed one
        // would linger on the large-object heap until a full collection.
        var bytes = MipChain.TotalBytes(sprite.Width, sprite.Height, 4);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var picture = new Span<byte>(data, sprite.Pixels.Length);
            sprite.Pixels.CopyTo(picture);
            AlphaBleed.Apply(picture, sprite.Width, sprite.Height);
            MipChain.Fill(data, sprite.Width, sprite.Height, 4);
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = MipChain.Levels(sprite.Width, sprite.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Dispose()
    {
        foreach (var sprite in uploaded) Unload(sprite);
        uploaded.Clear();
    }
}
