/*
 * Checks the key and button states the game reads each frame, and which node gets a tap, a drag or
 * a hover. Raw events go into the loop's Feed and count from the next frame, and the host's Tap,
 * Drag and TapKey helpers send whole gestures. The routing tests let buttons write their names
 * into a log, so the log shows both who was clicked and in what order. Targets overlap on purpose,
 * since the point of each tap decides what is being tested.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests;

public class InputTests
{
    [Fact]
    public void Keys_read_pressed_held_and_released_for_one_frame_each()
    {
        var f = new Fixture();
        var input = f.Loop.Input;
        f.Loop.Feed.KeyDown(Key.Space);
        f.Host.Step();
        Assert.Equal((true, true, false), (input.IsPressed(Key.Space), input.IsHeld(Key.Space), input.IsReleased(Key.Space)));
        // No new event arrives, so pressed falls back to false while held stays true.
        f.Host.Step();
        Assert.Equal((false, true, false), (input.IsPressed(Key.Space), input.IsHeld(Key.Space), input.IsReleased(Key.Space)));
        f.Loop.Feed.KeyUp(Key.Space);
        f.Loop.Feed.KeyDown(Key.H);
        f.Loop.Feed.KeyUp(Key.H);                             // a tap between two frames
        f.Host.Step();
        Assert.True(input.IsReleased(Key.Space));
        // Both edges of a tap inside one frame are kept, though held is false because the key is
        // up again when the frame reads it.
        Assert.Equal((true, false, true), (input.IsPressed(Key.H), input.IsHeld(Key.H), input.IsReleased(Key.H)));
    }

    [Fact]
    public void A_key_or_gamepad_button_tapped_between_frames_reads_pressed_and_released_in_that_frame_only()
    {
        var f = new Fixture();
        var input = f.Loop.Input;
        f.Host.TapKey(Key.P);
        f.Host.TapButton(GamepadButton.Start);
        // TapButton ran a frame of its own after TapKey's, so P's edges are already gone while
        // Start's can still be read.
        Assert.Equal((false, false), (input.IsPressed(Key.P), input.IsReleased(Key.P)));
        Assert.Equal((true, false, true), (input.IsPressed(GamepadButton.Start), input.IsHeld(GamepadButton.Start), input.IsReleased(GamepadButton.Start)));
        f.Host.Step();
        Assert.Equal((false, false), (input.IsPressed(GamepadButton.Start), input.IsReleased(GamepadButton.Start)));

        f.Loop.Feed.KeyDown(Key.Right); f.Loop.Feed.KeyUp(Key.Right);
        f.Loop.Feed.KeyDown(Key.Right);                       // two taps, the second still held
        f.Host.Step();
        // PressCount tells two quick taps from one, which IsPressed cannot. Held follows the last
        // event, a key down.
        Assert.Equal((2, true), (input.PressCount(Key.Right), input.IsHeld(Key.Right)));
        f.Host.Step();
        Assert.Equal(0, input.PressCount(Key.Right));
    }

    [Fact]
    public void Losing_focus_releases_held_keys()
    {
        var f = new Fixture();
        f.Loop.Feed.KeyDown(Key.Left);
        f.Host.Step();
        // No KeyUp is sent. The lost focus alone must end the hold and report a release, or the
        // key would seem stuck.
        f.Loop.Feed.FocusChanged(false);
        f.Host.Step();
        Assert.False(f.Loop.Input.IsHeld(Key.Left));
        Assert.True(f.Loop.Input.IsReleased(Key.Left));
        Assert.False(f.Loop.Input.HasFocus);
    }
}

public class PointerRoutingTests
{
    /// <summary>
    /// Two sibling buttons, each logging its name. The front one covers 100 to 200 both ways,
    /// inside the back one's 0 to 500, and lies on top because it is added later.
    /// </summary>
    static (Fixture F, Button Back, Button Front, List<string> Log) TwoButtons()
    {
        var f = new Fixture();
        var log = new List<string>();
        var back = f.Box("back", 0, 0, 500, 500).AddComponent<Button>();
        var front = f.Box("front", 100, 100, 100, 100).AddComponent<Button>();
        back.OnClick.AddListener(() => log.Add("back"));
        front.OnClick.AddListener(() => log.Add("front"));
        return (f, back, front, log);
    }

    [Fact]
    public void A_tap_clicks_the_topmost_target_only()
    {
        var (f, _, _, log) = TwoButtons();
        f.Host.Tap(new Vector2(150, 150));
        f.Host.Tap(new Vector2(400, 400));
        Assert.Equal(["front", "back"], log);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("no raycast")]
    [InlineData("group blocks nothing")]
    [InlineData("disabled image")]
    public void Taps_go_through_nodes_that_cannot_be_hit(string why)
    {
        var (f, _, front, log) = TwoButtons();
        switch (why)
        {
            case "inactive": front.Node.SetActive(false); break;
            case "no raycast": front.GetComponent<Image>()!.RaycastTarget = false; break;
            case "group blocks nothing": front.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "disabled image": front.GetComponent<Image>()!.Enabled = false; break;
        }
        // The point lies in both buttons, so the log must name the back one: the tap passes on and
        // is not lost.
        f.Host.Tap(new Vector2(150, 150));
        Assert.Equal(["back"], log);
    }

    [Fact]
    public void A_child_without_a_handler_passes_the_click_to_the_button_above_it()
    {
        var (f, _, front, log) = TwoButtons();
        // The place is relative to the front button, so the label covers 100 to 150 on the canvas.
        // It has an image and takes the hit, and the click then climbs to its parent.
        f.Box("label", 0, 0, 50, 50, parent: front.Node);
        f.Host.Tap(new Vector2(120, 120));
        Assert.Equal(["front"], log);
    }

    [Fact]
    public void Masks_clip_hits_and_a_cut_out_lets_taps_through_its_hole()
    {
        var f = new Fixture();
        var log = new List<string>();
        var under = f.Box("under", 0, 0, 1080, 1920).AddComponent<Button>();
        under.OnClick.AddListener(() => log.Add("under"));
        var viewport = f.Box("viewport", 0, 0, 200, 200);
        viewport.GetComponent<Image>()!.RaycastTarget = false;
        viewport.AddComponent<Mask>();
        // Spans x 150 to 350 while the mask ends at 200. The tap at 300 meets the hidden part and
        // goes to the button under it, and the one at 180 clicks.
        var clipped = f.Box("clipped", 150, 0, 200, 200, parent: viewport).AddComponent<Button>();
        clipped.OnClick.AddListener(() => log.Add("clipped"));
        f.Host.Tap(new Vector2(300, 100));                    // outside the mask: the button's hidden part
        f.Host.Tap(new Vector2(180, 100));

        var hole = new Node("hole", f.Root).Place(Vector2.Zero, new(100, 100), new(600, 600));
        hole.Pivot = Vector2.Zero;
        // The offset of -600 cancels the parent's place, so the overlay covers the whole canvas
        // except the hole from 600 to 700.
        var overlay = f.Box("overlay", -600, -600, 1080, 1920, parent: hole).AddComponent<Button>();
        overlay.Node.AddComponent<InvertedMask>();
        overlay.OnClick.AddListener(() => log.Add("overlay"));
        f.Host.Tap(new Vector2(650, 650));                    // in the hole
        f.Host.Tap(new Vector2(900, 900));
        Assert.Equal(["under", "clipped", "under", "overlay"], log);
    }

    [Fact]
    public void A_drag_on_a_scroll_view_does_not_click_the_button_pressed_in_it()
    {
        var f = new Fixture();
        var log = new List<string>();
        var view = f.Box("view", 0, 0, 400, 400).AddComponent<ScrollView>();
        // The content is 800 high in a view of 400, and starting at -400 puts its top level with
        // the view's. It can move up by 400.
        var content = f.Box("content", 0, -400, 400, 800, parent: view.Node);
        view.Content = content;
        var item = f.Box("item", 0, 0, 400, 100, parent: content).AddComponent<Button>();
        item.OnClick.AddListener(() => log.Add("click"));
        f.Host.Drag(new Vector2(200, 50), new Vector2(200, 250));
        Assert.Empty(log);
        Assert.True(content.AnchoredPosition.Y > -400);
        // The item fills the lowest 100 units of the content, so 50 above the content's bottom is
        // its middle wherever the drag left it.
        f.Host.Tap(new Vector2(200, content.WorldRect.Y + 50));
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void A_disabled_button_or_a_non_interactable_group_does_not_click()
    {
        var (f, back, front, log) = TwoButtons();
        // Unlike a node that cannot be hit, a disabled button still stops the tap: the back button
        // lies under this point and must not log.
        front.Interactable = false;
        f.Host.Tap(new Vector2(150, 150));
        // The front button is a sibling, not a child, so this group affects the back button alone.
        back.Node.AddComponent<CanvasGroup>().Interactable = false;
        f.Host.Tap(new Vector2(400, 400));
        Assert.Empty(log);
    }

    [Fact]
    public void Hover_enters_and_exits_as_the_mouse_moves()
    {
        var (f, _, front, _) = TwoButtons();
        var image = front.GetComponent<Image>()!;
        front.HighlightedColor = new Color(0.5f, 0.5f, 0.5f);
        f.Loop.Feed.PointerMove(0, new Vector2(150, 150));
        // Three frames of 0.1 s give the tint time to reach its end value. The hover is read from
        // TransitionTint, apart from the image's own Color.
        f.Host.Step(3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.TransitionTint);
        f.Loop.Feed.PointerMove(0, new Vector2(1000, 1000));
        f.Host.Step(3);
        Assert.Equal(Color.White, image.TransitionTint);
    }
}
