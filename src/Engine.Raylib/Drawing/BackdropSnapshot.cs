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
/// them, and blurring them, again. Commands are compared by value, so any change (a germ blinking,
/// a tween) simply draws from that point on.
/// </summary>
public sealed class BackdropSnapshot : IDisposable
{
    readonly List<DrawCommand> previous = [];
    RenderTexture2D picture;
    bool loaded;
    /// <summary>The command the picture was taken just after; -1 when there is none.</summary>
    int takenAfter = -1;

    /// <summary>
    /// Compares this frame's commands with the last frame's and answers the index of the last
    /// command the kept picture stands for (everything up to it can be skipped), or -1 to draw from
    /// the start; and the command after which a picture should be taken this frame (-1: none).
    /// </summary>
    public (int Reuse, int Take) Plan(IReadOnlyList<DrawCommand> commands, int pixelWidth, int pixelHeight)
    {
        var same = 0;
        var limit = Math.Min(commands.Count, previous.Count);
        while (same < limit && commands[same].Equals(previous[same])) same++;
        previous.Clear();
        previous.AddRange(commands);

        if (loaded && (picture.Texture.Width != pixelWidth || picture.Texture.Height != pixelHeight)) Forget();
        // The picture holds while every command up to its blur is the same as last frame's.
        if (takenAfter >= same) takenAfter = -1;

        // The unchanged part has held still one frame: keep it when it is worth more than the copy.
        var take = same - 1;
        if (take <= takenAfter || Cost(commands, take) < WorthKeeping) take = -1;
        return (takenAfter, take);
    }

    /// <summary>Keeping a picture pays when what it stands for costs more than a few full-canvas copies.</summary>
    const float WorthKeeping = 3f;

    /// <summary>About how many full canvases commands 0 to <paramref name="last"/> paint (a blur counts as several).</summary>
    static float Cost(IReadOnlyList<DrawCommand> commands, int last)
    {
        var canvases = 0f;
        for (var i = 0; i <= last; i++)
        {
            var c = commands[i];
            canvases += c.Kind switch
            {
                DrawKind.Blur => 4f,
                DrawKind.Quad => Area(c.Quad.Bounds),
                DrawKind.RoundedRect => Area(c.Rect),
                _ => 0f,
            };
        }
        return canvases;
    }

    static float Area(Rect r) => MathF.Max(r.Width, 0f) * MathF.Max(r.Height, 0f) / (1080f * 1920f);

    /// <summary>
    /// Lays the kept picture over the whole canvas (the canvas pass must be on, in canvas units);
    /// the canvas's blending must be begun again after it.
    /// </summary>
    public void Draw(float canvasWidth, float canvasHeight)
    {
        var t = picture.Texture;
        Overwrite();
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, canvasWidth, canvasHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
    }

    /// <summary>Keeps what <paramref name="canvas"/> holds now, as the picture after command <paramref name="index"/> (between passes only).</summary>
    public void Take(Texture2D canvas, int index)
    {
        if (loaded && (picture.Texture.Width != canvas.Width || picture.Texture.Height != canvas.Height)) Forget();
        if (!loaded)
        {
            picture = LoadRenderTexture(canvas.Width, canvas.Height);
            SetTextureFilter(picture.Texture, TextureFilter.Point);
            loaded = true;
        }
        BeginTextureMode(picture);
        Overwrite();
        DrawTexturePro(canvas, new Rectangle(0, 0, canvas.Width, -canvas.Height), new Rectangle(0, 0, canvas.Width, canvas.Height), Vector2.Zero, 0, Color.White);
        EndBlendMode();
        EndTextureMode();
        takenAfter = index;
    }

    static void Overwrite()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
    }

    void Forget()
    {
        if (loaded) UnloadRenderTexture(picture);
        loaded = false;
        takenAfter = -1;
    }

    public void Dispose() => Forget();
}
