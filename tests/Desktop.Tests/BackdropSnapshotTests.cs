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

    [Fact]
    public void A_picture_is_kept_only_once_a_costly_part_has_held_still_for_a_frame_and_ends_where_it_changed()
    {
        var snapshot = new BackdropSnapshot();
        DrawCommand[] paused = [Backdrop(0.2f), Blur(25), Dot(1), Dot(2)];

        Assert.Equal((-1, -1), snapshot.Plan(paused, 540, 960)); // the first frame has nothing to compare with
        Assert.Equal((-1, 3), snapshot.Plan(paused, 540, 960));  // all held still: keep it all

        // Only the last dot moves: keep up to the one before it.
        Assert.Equal((-1, 2), snapshot.Plan([Backdrop(0.2f), Blur(25), Dot(1), Dot(3)], 540, 960));
        // The blur is tweening: what is the same (one backdrop) is not worth a copy.
        Assert.Equal((-1, -1), snapshot.Plan([Backdrop(0.2f), Blur(24), Dot(1), Dot(3)], 540, 960));
        // Cheap commands are never kept, however still.
        DrawCommand[] dots = [Dot(1), Dot(2), Dot(3)];
        snapshot.Plan(dots, 540, 960);
        Assert.Equal((-1, -1), snapshot.Plan(dots, 540, 960));
    }
}
