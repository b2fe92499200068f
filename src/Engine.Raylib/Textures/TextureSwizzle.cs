using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Textures;

/// <summary>
/// Tells the graphics card to read a one-byte texture as white with that byte as alpha, so a
/// coverage mask (the font atlas) costs a byte a pixel. The window library loads OpenGL for itself
/// and offers no call for this, so the driver's own entry point is taken from the pointer the
/// library loaded; where it is not to be found, the caller keeps a full texture.
/// </summary>
public static unsafe class TextureSwizzle
{
    const int Texture2D = 0x0DE1;
    const int SwizzleRgba = 0x8E46;
    const int One = 1;
    const int Red = 0x1903;

    /// <summary>glTexParameteriv as the window library loaded it (the address of its pointer); zero when it is not exported.</summary>
    static readonly Lazy<nint> Slot = new(() =>
        NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out var slot) ? slot : 0);

    /// <summary>glTexParameteriv, once the window has loaded OpenGL; null before, or when it cannot be found.</summary>
    static delegate* unmanaged<int, int, int*, void> SetParameters =>
        Slot.Value == 0 ? null : *(delegate* unmanaged<int, int, int*, void>*)Slot.Value;

    /// <summary>Whether <see cref="AlphaFromRed"/> can work here (the window must be open).</summary>
    public static bool IsAvailable => SetParameters != null && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    /// <summary>The texture's one channel becomes its alpha, under white; false when the driver cannot be asked.</summary>
    public static bool AlphaFromRed(uint texture)
    {
        if (!IsAvailable) return false;
        Rlgl.EnableTexture(texture);
        var mask = stackalloc int[] { One, One, One, Red };
        SetParameters(Texture2D, SwizzleRgba, mask);
        Rlgl.DisableTexture();
        return true;
    }
}
