using Engine;
using Engine.Drawing;
using Engine.Raylib.Drawing;

namespace Desktop.Tests;

/// <summary>When the renderer keeps a picture of what stayed the same: no drawing is involved in the decision.</summary>
public class BackdropSnapshotTests
{
    static readonly Rect Screen = new(0, 0, 1080, 1920);
    static DrawCommand Backdrop(float shade) => DrawCommand.SolidQuad(Quad.FromRect(Screen), new Color(shade, shade, shade));
    static DrawCommand Blur(float strength) => DrawCommand.BlurRegion(Screen, strength, Color.Clear);
    static DrawCommand Dot(float x) => DrawCommand.SolidQuad(Quad.FromRect(new Rect(x, 0, 10, 10)), Color.White);

    /// <summary>Plans a frame and, as the renderer does, takes the picture the plan asks for.</summary>
    static KeptPlan Frame(KeptPictures kept, IReadOnlyList<DrawCommand> commands, int width = 540, int height = 960)
    {
        var plan = kept.Plan(commands, width, height);
        if (plan.Take >= 0) kept.Taken(plan.TakeSlot, plan.Take);
        return plan;
    }

    [Fact]
    public void A_picture_is_kept_only_once_a_costly_part_has_held_still_for_a_frame_and_ends_where_it_changed()
    {
        var kept = new KeptPictures();
        DrawCommand[] paused = [Backdrop(0.2f), Blur(25), Dot(1), Dot(2)];

        Assert.Equal((-1, -1), PlanOf(kept.Plan(paused, 540, 960))); // the first frame has nothing to compare with
        Assert.Equal((-1, 3), PlanOf(kept.Plan(paused, 540, 960)));  // all held still: keep it all

        // Only the last dot moves: keep up to the one before it.
        Assert.Equal((-1, 2), PlanOf(kept.Plan([Backdrop(0.2f), Blur(25), Dot(1), Dot(3)], 540, 960)));
        // The blur is tweening: what is the same (one backdrop) is not worth a copy.
        Assert.Equal((-1, -1), PlanOf(kept.Plan([Backdrop(0.2f), Blur(24), Dot(1), Dot(3)], 540, 960)));
        // Cheap commands are never kept, however still.
        DrawCommand[] dots = [Dot(1), Dot(2), Dot(3)];
        kept.Plan(dots, 540, 960);
        Assert.Equal((-1, -1), PlanOf(kept.Plan(dots, 540, 960)));
    }

    static (int Reuse, int Take) PlanOf(KeptPlan plan) => (plan.Reuse, plan.Take);

    [Fact]
    public void A_germ_blinking_under_a_blurred_backdrop_redraws_from_the_still_layers_and_a_change_below_them_from_nothing()
    {
        var kept = new KeptPictures();
        // The level's still layers (0 to 2), a germ (3), then a tutorial: its blur and panel (4, 5).
        DrawCommand[] Level(float germ, float layer = 0.2f) =>
            [Backdrop(layer), Backdrop(0.4f), Backdrop(0.6f), Dot(germ), Blur(25), Backdrop(0.5f)];

        Frame(kept, Level(1));
        Assert.Equal(new KeptPlan(-1, -1, 5, 0), Frame(kept, Level(1))); // all still: the whole screen is kept
        Assert.Equal(new KeptPlan(5, 0, -1, -1), Frame(kept, Level(1))); // and shown as it is

        // The germ blinks: the whole picture no longer holds and nothing shallower was kept yet;
        // the still layers are kept now, and the rest once it holds still again.
        Assert.Equal(new KeptPlan(-1, -1, 2, 0), Frame(kept, Level(2)));
        Assert.Equal(new KeptPlan(2, 0, 5, 1), Frame(kept, Level(2)));
        Assert.Equal(new KeptPlan(5, 1, -1, -1), Frame(kept, Level(2)));

        // Once the still layers are kept, a blink on a still screen starts from them, not from nothing,
        // and the whole frame is kept as it is drawn (a blink is over at once), beside their picture.
        Assert.Equal(new KeptPlan(2, 0, 5, 1), Frame(kept, Level(3)));
        Assert.Equal(new KeptPlan(5, 1, -1, -1), Frame(kept, Level(3)));

        // A germ that keeps moving is not kept frame after frame: only the first change after a still screen is.
        Assert.Equal(new KeptPlan(2, 0, 5, 1), Frame(kept, Level(4)));
        Assert.Equal(new KeptPlan(2, 0, -1, -1), Frame(kept, Level(5)));
        Assert.Equal(new KeptPlan(2, 0, -1, -1), Frame(kept, Level(6)));
        Assert.Equal(new KeptPlan(2, 0, 5, 1), Frame(kept, Level(6)));

        // A still layer changes: no picture holds any more (the new frame is kept whole, in the first slot).
        Assert.Equal(new KeptPlan(-1, -1, 5, 0), Frame(kept, Level(6, layer: 0.3f)));
        Assert.Equal((5, -1), (kept.After(0), kept.After(1)));
    }

    [Fact]
    public void A_new_window_size_lets_go_of_every_picture()
    {
        var kept = new KeptPictures();
        DrawCommand[] paused = [Backdrop(0.2f), Blur(25), Dot(1)];
        Frame(kept, paused);
        Frame(kept, paused);
        Assert.Equal(2, Frame(kept, paused).Reuse);
        var resized = Frame(kept, paused, 270, 480);
        Assert.Equal(-1, resized.Reuse);
        Assert.Equal(2, resized.Take); // the same commands held still: kept again at the new size
        Assert.Equal(2, Frame(kept, paused, 270, 480).Reuse);
    }

    [Fact]
    public void What_paints_nothing_changes_nothing_until_it_comes_into_sight()
    {
        var kept = new KeptPictures();
        // A panel parked beside the screen whose rows keep animating, and a faded-out highlight.
        DrawCommand Parked(float x) => DrawCommand.SolidQuad(Quad.FromRect(new Rect(1200 + x, 100, 50, 50)), Color.White);
        DrawCommand Faded(float x) => DrawCommand.SolidQuad(Quad.FromRect(new Rect(x, 100, 50, 50)), Color.Clear);
        DrawCommand[] Menu(DrawCommand parked, DrawCommand faded) => [Backdrop(0.2f), Blur(25), parked, faded];

        Frame(kept, Menu(Parked(0), Faded(0)));
        Assert.Equal(3, Frame(kept, Menu(Parked(5), Faded(10))).Take); // still as far as the picture goes
        Assert.Equal(3, Frame(kept, Menu(Parked(9), Faded(20))).Reuse);

        // The panel slides into sight: from there on it is drawn (the backdrop and its blur are kept).
        var inSight = DrawCommand.SolidQuad(Quad.FromRect(new Rect(1000, 100, 50, 50)), Color.White);
        Assert.Equal(new KeptPlan(-1, -1, 1, 0), Frame(kept, Menu(inSight, Faded(20))));
        // The highlight shows again: drawn over the kept blur.
        Assert.Equal(new KeptPlan(1, 0, -1, -1), Frame(kept, Menu(inSight, Faded(20) with { Color = Color.White })));
    }
}
