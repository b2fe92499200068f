using Utils;

namespace Level;

/// <summary>
/// What a renderer needs to draw a colour: the shader's name and the main colour. The game only
/// carries it; drawing code turns it into whatever its graphics library wants.
/// </summary>
public sealed record ColorMaterial(string Shader, Rgba MainColor)
{
    /// <summary>The main colour as 0xRRGGBBAA.</summary>
    public uint Packed => MainColor.Packed;
}
