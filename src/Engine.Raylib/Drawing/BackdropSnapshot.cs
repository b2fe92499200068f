using Engine.Raylib.Textures;
using System.Numerics;
using Engine.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

using Color = Raylib_cs.Color;

/// <summary>
/// Keeps what the canvas held after the commands that stayed the same from one frame to the next
/// (a pause screen over a stopped level, a dialog and its blurred backdrop, the backdrop and frames
/// of a level under a moving grid): the next frame starts from that picture instead of drawing
/// them, and blurring them, again. <see cref="KeptPictures"/> decides; this holds the pictures.
/// Render textures are only made or unloaded between canvas passes: unloading one binds the
/// window's own framebuffer, and the rest of the pass would be drawn there.
/// </summary>
public sealed class BackdropSnapshot : IDisposable
{
    readonly KeptPictures plans;
    readonly RenderTexture2D?[] pictures = new RenderTexture2D?[KeptPictures.Slots];

    /// <param name="canvas">The canvas in canvas units: what lies outside it never counts as a change.</param>
    public BackdropSnapshot(Rect canvas) => plans = new KeptPictures(canvas);

    /// <inheritdoc cref="KeptPictures.Plan"/>
    public KeptPlan Plan(IReadOnlyList<DrawCommand> commands, int pixelWidth, int pixelHeight) =>
        plans.Plan(commands, pixelWidth, pixelHeight);

    /// <summary>
    /// Lays slot <paramref name="slot"/>'s picture over the whole canvas (the canvas pass must be on,
    /// in canvas units); the canvas's blending must be begun again after it.
    /// </summary>
    public void Draw(int slot, float canvasWidth, float canvasHeight)
    {
        var t = pictures[slot]!.Value.Texture;
        Overwrite();
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, canvasWidth, canvasHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
    }

    /// <summary>Keeps what <paramref name="canvas"/> holds now in slot <paramref name="slot"/>, as the picture after command <paramref name="index"/> (between passes only).</summary>
    public void Take(Texture2D canvas, int slot, int index)
    {
        if (pictures[slot] is { } old && (old.Texture.Width != canvas.Width || old.Texture.Height != canvas.Height))
        {
            UnloadRenderTexture(old);
            pictures[slot] = null;
        }
        if (pictures[slot] is not { } picture)
        {
            picture = ColourTarget.Load(canvas.Width, canvas.Height, TextureFilter.Point);
            pictures[slot] = picture;
        }
        BeginTextureMode(picture);
        Overwrite();
        DrawTexturePro(canvas, new Rectangle(0, 0, canvas.Width, -canvas.Height), new Rectangle(0, 0, canvas.Width, canvas.Height), Vector2.Zero, 0, Color.White);
        EndBlendMode();
        EndTextureMode();
        plans.Taken(slot, index);
    }

    static void Overwrite()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
    }

    public void Dispose()
    {
        for (var s = 0; s < pictures.Length; s++)
        {
            if (pictures[s] is { } picture) UnloadRenderTexture(picture);
            pictures[s] = null;
        }
    }
}
