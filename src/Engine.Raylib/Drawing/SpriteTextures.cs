using System.Runtime.InteropServices;
using Engine.Raylib.Textures;
using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Sprites on the graphics card: uploaded on first draw from the sprite's pixels, cached in
/// <see cref="Sprite.BackendHandle"/>, mipmapped and filtered so they scale smoothly both ways;
/// let go of again once the game releases the picture (<see cref="Sweep"/>). A picture is uploaded
/// without the largest levels its draws never read (<see cref="TextureDetail"/>): in a window half
/// the canvas's size that is most pictures' full-size level. Drawn larger later, it is uploaded
/// again with the detail it now needs.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Frames between two looks for released pictures: a released slide is gone within a second or so.</summary>
    const int SweepEvery = 60;

    readonly List<Sprite> uploaded = [];
    int framesUntilSweep = SweepEvery;

    /// <summary>A sprite's texture and how many of its largest levels were left out of it.</summary>
    sealed record Uploaded(Texture2D Texture, int LevelsLeftOut);

    /// <summary>The sprite's texture, holding at least every level from <paramref name="levelsUnseen"/> down.</summary>
    public Texture2D Get(Sprite sprite, int levelsUnseen = 0)
    {
        if (sprite.BackendHandle is Uploaded cached)
        {
            if (cached.LevelsLeftOut <= levelsUnseen) return cached.Texture;
            // Drawn larger than before: the detail left out is needed now. Draws already batched
            // with the old texture are drawn before it goes.
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(cached.Texture);
        }
        else uploaded.Add(sprite);
        var fresh = Upload(sprite, levelsUnseen);
        sprite.BackendHandle = fresh;
        // The card has its copy now; a picture that can be read again need not be held in memory too.
        sprite.LetGoOfPixels();
        return fresh.Texture;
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
        if (sprite.BackendHandle is Uploaded texture) UnloadTexture(texture.Texture);
        sprite.BackendHandle = null;
    }

    static unsafe Uploaded Upload(Sprite sprite, int levelsUnseen)
    {
        // The mipmaps are made here rather than by the driver: a software one takes milliseconds a texture.
        // The buffer is native and let go of at once: the driver keeps its own copy, and a managed one
        // would linger on the large-object heap until a full collection.
        var levels = MipChain.Levels(sprite.Width, sprite.Height);
        var levelsLeftOut = Math.Min(levelsUnseen, levels - 1);
        var bytes = MipChain.TotalBytes(sprite.Width, sprite.Height, 4);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var picture = new Span<byte>(data, sprite.Width * sprite.Height * 4);
            sprite.CopyPixelsTo(picture);
            AlphaBleed.Apply(picture, sprite.Width, sprite.Height);
            MipChain.Fill(data, sprite.Width, sprite.Height, 4);
            var (width, height, offset) = MipChain.Level(sprite.Width, sprite.Height, 4, levelsLeftOut);
            var image = new Image
            {
                Data = data + offset,
                Width = width,
                Height = height,
                Mipmaps = levels - levelsLeftOut,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return new Uploaded(texture, levelsLeftOut);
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
