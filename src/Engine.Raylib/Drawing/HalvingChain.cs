using Engine.Raylib.Textures;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

using Color = Raylib_cs.Color;

/// <summary>
/// Smaller copies of a render texture, each half the one before, made on demand. Halving with a
/// bilinear sample centred between four texels averages exactly those four, so each copy is the
/// box-filtered image a mipmap level would hold, at the cost of one small draw instead of a rebuild
/// of every level. Call between passes, never while the source is the render target.
/// </summary>
public sealed class HalvingChain : IDisposable
{
    readonly List<RenderTexture2D> levels = [];
    int width, height;

    /// <summary>
    /// Fills copies 1 to <paramref name="level"/> from <paramref name="source"/> and answers the last
    /// (the source itself for level 0). Its size is the source's divided by 2^level.
    /// </summary>
    public Texture2D Shrink(Texture2D source, int level)
    {
        if (source.Width != width || source.Height != height)
        {
            // The source changed size (the window did): the copies follow it.
            Dispose();
            width = source.Width;
            height = source.Height;
        }
        var current = source;
        for (var i = 0; i < level; i++)
        {
            var target = Level(i);
            BeginTextureMode(target);
            Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
            BeginBlendMode(BlendMode.Custom);
            var w = target.Texture.Width;
            var h = target.Texture.Height;
            // Render textures are stored bottom row first: a flipped source keeps every copy upright.
            DrawTexturePro(current, new Rectangle(0, 0, current.Width, -current.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
            EndBlendMode();
            EndTextureMode();
            current = target.Texture;
        }
        return current;
    }

    RenderTexture2D Level(int index)
    {
        while (levels.Count <= index)
        {
            var shift = levels.Count + 1;
            levels.Add(ColourTarget.Load(Math.Max(width >> shift, 1), Math.Max(height >> shift, 1)));
        }
        return levels[index];
    }

    public void Dispose()
    {
        foreach (var level in levels) UnloadRenderTexture(level);
        levels.Clear();
    }
}
