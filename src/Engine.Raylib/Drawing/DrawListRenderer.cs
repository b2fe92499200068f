using System.Numerics;
using Engine.Drawing;
using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Executes a frame's draw list into the canvas render target, in order. Clips become scissor boxes
/// (a cut-out is several), blurs read back what the canvas holds so far.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    readonly ICanvasTarget target;
    readonly SpriteTextures textures = new();
    readonly TextPainter text;
    readonly BackdropBlur blur;
    readonly BackdropSnapshot snapshot;
    readonly CanvasSpace space;
    readonly Stack<ClipRegion> clips = new();
    readonly ClipRegion whole;
    // Made once: a method group handed on as a delegate is a new object on every call.
    readonly DrawAction drawCommand;
    PixelRect? scissor;
    /// <summary>This frame's target pixels per canvas unit, and the most mipmap levels a picture can be drawn without (none at the canvas's full size).</summary>
    Vector2 pixelScale;
    int mostUnseen;

    public DrawListRenderer(ICanvasTarget target, RaylibFonts fonts)
    {
        this.target = target;
        space = new CanvasSpace(target.Width, target.Height);
        snapshot = new BackdropSnapshot(new Rect(0, 0, target.Width, target.Height));
        whole = ClipRegion.Whole(target.Width, target.Height);
        Fonts = fonts;
        text = new TextPainter(fonts, space);
        blur = new BackdropBlur(target.Width, target.Height);
        drawCommand = Draw;
    }

    public RaylibFonts Fonts { get; }
    public Vector2 CanvasSize => new(space.Width, space.Height);

    /// <summary>Draws the list into the canvas; the canvas must already be begun (and cleared).</summary>
    public void Render(DrawList list)
    {
        clips.Clear();
        scissor = null;
        PrepareState();
        textures.Sweep();
        pixelScale = target.PixelScale;
        mostUnseen = TextureDetail.MostUnseen(pixelScale);
        var commands = list.Commands;
        var plan = snapshot.Plan(commands, target.Texture.Width, target.Texture.Height);
        var start = 0;
        if (plan.Reuse >= 0)
        {
            // Everything up to the kept picture's last command is already in it: only the clips are followed.
            snapshot.Draw(plan.ReuseSlot, space.Width, space.Height);
            target.BlendAsCanvas();
            PrepareState();
            for (; start <= plan.Reuse; start++) _ = FollowClip(commands[start]);
        }
        for (var i = start; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!FollowClip(command))
            {
                if (command.Kind == DrawKind.Blur) DrawBlur(command);
                else EachClipBox(command, drawCommand);
            }
            if (i == plan.Take) TakeSnapshot(plan.TakeSlot, i);
        }
        SetScissor(null);
    }

    /// <summary>Keeps the clip stack for a clip command; false for any other command.</summary>
    bool FollowClip(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.PushClip:
                clips.Push(Current.Intersect(space.ToTarget(command.Rect)));
                return true;
            case DrawKind.PushInvertedClip:
                clips.Push(Current.CutOut(space.ToTarget(command.Rect)));
                return true;
            case DrawKind.PopClip:
            case DrawKind.PopInvertedClip:
                if (clips.Count > 0) clips.Pop();
                return true;
            default:
                return false;
        }
    }

    /// <summary>What is drawn so far held still since last frame: keep the picture for the next.</summary>
    void TakeSnapshot(int slot, int index)
    {
        var kept = scissor;
        SetScissor(null);
        target.EndPass();
        snapshot.Take(target.Texture, slot, index);
        target.ResumePass();
        PrepareState();
        SetScissor(kept);
    }

    ClipRegion Current => clips.Count > 0 ? clips.Peek() : whole;

    /// <summary>
    /// Draws the command once for every box of the clip in force that it reaches; not at all when it
    /// is out of sight (the rows of a long scroll list below the fold cost nothing).
    /// </summary>
    void EachClipBox(in DrawCommand command, DrawAction draw)
    {
        var region = Current;
        var bounds = Bounds(command);
        foreach (var box in region.Rects)
        {
            if (bounds is { } b && b.Intersect(box).IsEmpty) continue;
            SetScissor(ReferenceEquals(region, whole) ? null : box);
            draw(command);
        }
    }

    /// <summary>Where the command can draw, in target pixels (generous for text); null when unknown.</summary>
    PixelRect? Bounds(in DrawCommand command) => CommandReach.Of(command) is { } reach ? space.ToTarget(reach) : null;

    delegate void DrawAction(in DrawCommand command);

    void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(command);
                break;
            case DrawKind.RoundedRect:
                DrawRoundedRect(command);
                break;
            case DrawKind.Text when command.Text is { } run:
                text.Draw(run);
                break;
        }
    }

    void DrawQuad(in DrawCommand command)
    {
        if (command.Color.A <= 0) return;
        var q = command.Quad;
        var colour = Colours.ToRaylib(command.Color);
        // The engine's corners go lower-left, upper-left, upper-right, lower-right; raylib's quads
        // go top-left, bottom-left, bottom-right, top-right.
        var tl = space.ToTarget(q.P1);
        var bl = space.ToTarget(q.P0);
        var br = space.ToTarget(q.P3);
        var tr = space.ToTarget(q.P2);
        if (command.Sprite is null)
        {
            Quads.Fill(tl, bl, br, tr, colour);
            return;
        }
        var uv = command.Uv;
        var sprite = command.Sprite;
        var unseen = TextureDetail.LevelsUnseen(tl, tr, bl, uv.P1, uv.P2, uv.P0, new Vector2(sprite.Width, sprite.Height), pixelScale, mostUnseen);
        var texture = textures.Get(sprite, unseen);
        Quads.Draw(texture.Id, tl, bl, br, tr, uv.P1, uv.P0, uv.P3, uv.P2, colour);
    }

    void DrawRoundedRect(in DrawCommand command)
    {
        var r = command.Rect;
        if (command.Color.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var top = space.Height - r.YMax;
        var rect = new Rectangle(r.X, top, r.Width, r.Height);
        var shorter = MathF.Min(r.Width, r.Height);
        var radius = Math.Clamp(command.Radius, 0f, shorter / 2);
        var colour = Colours.ToRaylib(command.Color);
        if (radius <= 0.5f) { DrawRectangleRec(rect, colour); return; }
        // Enough segments that a big corner stays round.
        var segments = Math.Clamp((int)(radius / 3f), 6, 32);
        DrawRectangleRounded(rect, radius * 2 / shorter, segments, colour);
    }

    /// <summary>
    /// A frosted panel: what is under it blurred, then its tint laid over. The canvas cannot be read
    /// while it is being drawn, so its pass is ended, blurred into scratch targets and begun again.
    /// A faint blur fades in rather than switching from sharp to soft at once, so it can be tweened
    /// up from nothing.
    /// </summary>
    void DrawBlur(in DrawCommand command)
    {
        var r = command.Rect;
        if (r.Width <= 0 || r.Height <= 0 || Current.IsEmpty) return;
        var radius = MathF.Max(command.Radius, 0f);
        if (radius > 0)
        {
            SetScissor(null);
            target.EndPass();
            var blurred = blur.Blur(target.Texture, radius);
            target.ResumePass();
            PrepareState();
            var source = blur.SourceOf(r.X, space.Height - r.YMax, r.Width, r.Height);
            var dest = new Rectangle(r.X, space.Height - r.YMax, r.Width, r.Height);
            var strength = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(radius / FadeInRadius, 0f, 1f) * 255));
            EachClipBox(command, (in DrawCommand _) => DrawTexturePro(blurred, source, dest, Vector2.Zero, 0, strength));
        }
        if (command.Color.A > 0)
        {
            var tint = DrawCommand.SolidQuad(Quad.FromRect(r), command.Color);
            EachClipBox(tint, Draw);
        }
    }

    /// <summary>Blur radii below this (canvas units) are mixed with the sharp picture.</summary>
    const float FadeInRadius = 6f;

    void SetScissor(PixelRect? box)
    {
        if (box == scissor) return;
        scissor = box;
        if (box is { } b)
        {
            // Clips are kept in canvas units; the scissor counts the target's own pixels.
            var s = target.PixelScale;
            var p = PixelRect.FromEdges(b.Left * s.X, b.Top * s.Y, b.Right * s.X, b.Bottom * s.Y);
            BeginScissorMode(p.Left, p.Top, p.Width, p.Height);
        }
        else EndScissorMode();
    }

    /// <summary>Mirrored sprites (a negative scale) turn their quads over: nothing may be culled.</summary>
    static void PrepareState()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void Dispose()
    {
        textures.Dispose();
        blur.Dispose();
        snapshot.Dispose();
    }
}

/// <summary>The render target the renderer draws into: the window's canvas.</summary>
public interface ICanvasTarget
{
    /// <summary>The target's size in canvas units.</summary>
    int Width { get; }
    int Height { get; }
    /// <summary>The target as drawn; it may hold fewer or more pixels than canvas units.</summary>
    Texture2D Texture { get; }
    /// <summary>Target pixels per canvas unit, across and down.</summary>
    Vector2 PixelScale { get; }

    /// <summary>Begins the canvas's own blending again after a draw that replaced pixels.</summary>
    void BlendAsCanvas();

    /// <summary>Ends the canvas pass so its texture can be read.</summary>
    void EndPass();

    /// <summary>Begins the canvas pass again, keeping what it holds.</summary>
    void ResumePass();
}
