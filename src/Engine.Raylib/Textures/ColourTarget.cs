using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Textures;

/// <summary>
/// Render targets with a colour picture only. The window library's own render textures carry a
/// depth buffer as large as the picture, which flat 2D drawing never reads: a software driver keeps
/// it in main memory all the same. Released with the library's <c>UnloadRenderTexture</c>.
/// </summary>
public static unsafe class ColourTarget
{
    /// <summary>A <paramref name="width"/> × <paramref name="height"/> target, filtered and clamped as given.</summary>
    public static RenderTexture2D Load(int width, int height, TextureFilter filter = TextureFilter.Bilinear)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return WithDepth(width, height, filter);
        Rlgl.EnableFramebuffer(framebuffer);
        var picture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, picture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = framebuffer, Texture = picture };
        if (!complete)
        {
            // A driver that wants a depth buffer to draw at all gets the library's usual target.
            UnloadRenderTexture(target);
            return WithDepth(width, height, filter);
        }
        Prepare(picture, filter);
        return target;
    }

    static RenderTexture2D WithDepth(int width, int height, TextureFilter filter)
    {
        var target = LoadRenderTexture(width, height);
        Prepare(target.Texture, filter);
        return target;
    }

    static void Prepare(Texture2D picture, TextureFilter filter)
    {
        SetTextureFilter(picture, filter);
        SetTextureWrap(picture, TextureWrap.Clamp);
    }
}
