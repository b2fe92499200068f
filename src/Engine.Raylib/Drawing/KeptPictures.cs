using Engine.Drawing;

namespace Engine.Raylib.Drawing;

/// <summary>
/// Decides which pictures of the canvas are worth keeping from one frame to the next, without
/// drawing anything. A picture stands for the commands up to the one it was taken after, and holds
/// while every one of them is the same as last frame's (compared by value). Two are kept: a deep
/// one (all of a still screen) and a shallower one that outlives it (the level's layers under a germ
/// that blinks below a tutorial's blurred backdrop), so a change in between starts from the
/// shallower picture rather than from nothing. A command that paints nothing in this frame and the
/// last (wholly transparent, or outside the canvas: a panel parked beside the screen, its rows still
/// animating) counts as unchanged, so it never makes a still screen draw again.
/// </summary>
public sealed class KeptPictures(Rect canvas)
{
    public const int Slots = 2;

    /// <summary>For the game's portrait canvas.</summary>
    public KeptPictures() : this(new Rect(0, 0, 1080, 1920)) { }

    readonly List<DrawCommand> previous = [];
    /// <summary>Per slot, the command its picture was taken just after; -1 when it holds none.</summary>
    readonly int[] after = [-1, -1];
    int pixelWidth, pixelHeight;
    /// <summary>Whether last frame's commands were all the same as the frame's before.</summary>
    bool lastWasStill;

    /// <summary>The command slot <paramref name="slot"/>'s picture stands for up to; -1 when it holds none.</summary>
    public int After(int slot) => after[slot];

    /// <summary>
    /// Compares this frame's commands with the last frame's. Answers the deepest picture that still
    /// holds (the frame starts from it and draws from the command after <see cref="KeptPlan.Reuse"/>),
    /// and whether a picture should be taken this frame, after which command and into which slot.
    /// </summary>
    public KeptPlan Plan(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        var same = 0;
        var limit = Math.Min(commands.Count, previous.Count);
        while (same < limit && Unchanged(commands[same], previous[same])) same++;
        var still = same == commands.Count && commands.Count == previous.Count;
        var changeAfterStill = !still && lastWasStill;
        lastWasStill = still;
        previous.Clear();
        previous.AddRange(commands);

        // Pictures of another size (the window changed) or of something that changed are no use.
        var resized = width != pixelWidth || height != pixelHeight;
        pixelWidth = width;
        pixelHeight = height;
        for (var s = 0; s < Slots; s++)
            if (resized || after[s] >= same) after[s] = -1;

        var reuseSlot = Deepest();
        var reuse = reuseSlot >= 0 ? after[reuseSlot] : -1;

        // The unchanged part has held still one frame: keep it when what it saves beyond the picture
        // already kept is worth more than the copy.
        var take = same - 1;
        if (take > reuse && Worth(commands, reuse, take)) return new KeptPlan(reuse, reuseSlot, take, SlotToFill());
        // A change on a screen that held still (a germ's blink, a step of the wallpaper's drift) is
        // most likely over at once: keep the whole frame as it is drawn, not only once it held still
        // for another frame. A change that goes on (a tween) is not kept, since the frame before it
        // was not still.
        var whole = commands.Count - 1;
        if (changeAfterStill && whole > reuse && Worth(commands, reuse, whole)) return new KeptPlan(reuse, reuseSlot, whole, SlotToFill());
        return new KeptPlan(reuse, reuseSlot, -1, -1);
    }

    bool Unchanged(in DrawCommand now, in DrawCommand before) =>
        now.Equals(before) || (CommandReach.PaintsNothing(now, canvas) && CommandReach.PaintsNothing(before, canvas));

    static bool Worth(IReadOnlyList<DrawCommand> commands, int reuse, int take) => Cost(commands, reuse + 1, take) >= WorthKeeping;

    /// <summary>Records that slot <paramref name="slot"/> now holds the picture after command <paramref name="index"/>.</summary>
    public void Taken(int slot, int index) => after[slot] = index;

    int Deepest()
    {
        var best = -1;
        for (var s = 0; s < Slots; s++)
            if (after[s] >= 0 && (best < 0 || after[s] > after[best])) best = s;
        return best;
    }

    /// <summary>An empty slot, or else the deepest picture's: the shallower one is the one that lasts.</summary>
    int SlotToFill()
    {
        for (var s = 0; s < Slots; s++)
            if (after[s] < 0) return s;
        return Deepest();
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
}

/// <summary>
/// A frame's use of the kept pictures: start from slot <paramref name="ReuseSlot"/>'s picture, which
/// stands for commands up to <paramref name="Reuse"/> (-1: draw from the start), and take a picture
/// into slot <paramref name="TakeSlot"/> just after command <paramref name="Take"/> (-1: none).
/// </summary>
public readonly record struct KeptPlan(int Reuse, int ReuseSlot, int Take, int TakeSlot);
