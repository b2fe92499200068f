using Engine.Raylib.Textures;
using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Sprites on the graphics card: uploaded on first draw from <see cref="Sprite.Pixels"/>, cached in
/// <see cref="Sprite.BackendHandle"/>, mipmapped and filtered so they scale smoothly both ways.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    readonly List<Texture2D> loaded = [];

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D cached) return cached;
        var texture = Upload(sprite);
        sprite.BackendHandle = texture;
        loaded.Add(texture);
        return texture;
    }

    static unsafe Texture2D Upload(Sprite sprite)
    {
        // The mipmaps are made here rather than by the driver: a software one takes milliseconds a texture.
        var pixels = new byte[MipChain.TotalBytes(sprite.Width, sprite.Height, 4)];
        sprite.Pixels.CopyTo(pixels, 0);
        AlphaBleed.Apply(pixels, sprite.Width, sprite.Height);
        fixed (byte* data = pixels) MipChain.Fill(data, sprite.Width, sprite.Height, 4);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = MipChain.Levels(sprite.Width, sprite.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded) UnloadTexture(texture);
        loaded.Clear();
    }
}
