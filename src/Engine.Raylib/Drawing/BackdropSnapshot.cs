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
/// a tween) simply draws from that point on. Two pictures are kept, the deepest and the one below
/// it: when something in between changes (a germ blinks under a tutorial's blurred backdrop), the
/// frame starts from the shallower picture rather than from nothing.
/// </summary>
public sealed class BackdropSnapshot : IDisposable
{
    const int Kept = 2;

    readonly List<DrawCommand> previous = [];
    /// <summary>The pictures, shallowest first, each with the command it was taken just after.</summary>
    readonly List<(RenderTexture2D Picture, int After)> pictures = [];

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

        // A picture holds while every command up to it is the same as last frame's, at the canvas's size.
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            var (picture, after) = pictures[i];
            if (after >= same || picture.Texture.Width != pixelWidth || picture.Texture.Height != pixelHeight) Drop(i);
        }
        var reuse = pictures.Count > 0 ? pictures[^1].After : -1;

        // The unchanged part has held still one frame: keep it when it is worth more than the copy.
        var take = same - 1;
        if (take <= reuse || Cost(commands, reuse + 1, take) < WorthKeeping) take = -1;
        return (reuse, take);
    }

    /// <summary>Keeping a picture pays when what it saves costs more than a few full-canvas copies.</summary>
    const float WorthKeeping = 3f;

    /// <summary>About how many full canvases commands <paramref name="first"/> to <paramref name="last"/> paint (a blur counts as several).</summary>
    static float Cost(IReadOnlyList<DrawCommand> commands, int first, int last)
    {
        var canvases = 0f;
        for (var i = first; i <= last; i++)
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
    /// Lays the deepest kept picture over the whole canvas (the canvas pass must be on, in canvas
    /// units); the canvas's blending must be begun again after it.
    /// </summary>
    public void Draw(float canvasWidth, float canvasHeight)
    {
        var t = pictures[^1].Picture.Texture;
        Overwrite();
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, canvasWidth, canvasHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
    }

    /// <summary>Keeps what <paramref name="canvas"/> holds now, as the picture after command <paramref name="index"/> (between passes only).</summary>
    public void Take(Texture2D canvas, int index)
    {
        // The shallowest picture makes way; its texture is drawn over.
        RenderTexture2D picture;
        if (pictures.Count >= Kept)
        {
            picture = pictures[0].Picture;
            pictures.RemoveAt(0);
        }
        else
        {
            picture = LoadRenderTexture(canvas.Width, canvas.Height);
            SetTextureFilter(picture.Texture, TextureFilter.Point);
        }
        BeginTextureMode(picture);
        Overwrite();
        DrawTexturePro(canvas, new Rectangle(0, 0, canvas.Width, -canvas.Height), new Rectangle(0, 0, canvas.Width, canvas.Height), Vector2.Zero, 0, Color.White);
        EndBlendMode();
        EndTextureMode();
        pictures.Add((picture, index));
    }

    static void Overwrite()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
    }

    void Drop(int index)
    {
        UnloadRenderTexture(pictures[index].Picture);
        pictures.RemoveAt(index);
    }

    public void Dispose()
    {
        while (pictures.Count > 0) Drop(pictures.Count - 1);
    }
}
