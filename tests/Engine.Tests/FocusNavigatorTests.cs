/*
 * Checks how keyboard, gamepad and mouse input move the focus between controls, press them, go
 * back and scroll. Most tests build a Screen, send input through the host's tap helpers or the
 * loop's Feed, and read the result from the navigator, the press list and the Back counter. Events
 * put in the Feed take effect when the host next runs a frame, so a Step or Run must come before
 * the check. The state carries over from one check to the next, so the order of the inputs inside
 * a test matters.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests;

public class FocusNavigatorTests
{
    /// <summary>
    /// A screen of six keys in two rows, and a slider under them:
    /// <code>
    ///   A   B   C
    ///   D   E   F
    ///   [ slider ]
    /// </code>
    /// </summary>
    sealed class Screen
    {
        /// <summary>
        /// Sixty frames a second rather than the fixture's ten, so that delays shorter than a tenth
        /// of a second can be told apart.
        /// </summary>
        public readonly Fixture F = new(1f / 60f);
        public readonly Node Root;
        public readonly FocusScope Scope;
        public readonly Dictionary<string, Button> Keys = [];
        public readonly Slider Slider;
        /// <summary>
        /// Names of the keys in the order they were clicked, with repeats kept.
        /// </summary>
        public readonly List<string> Pressed = [];
        public int Backs;

        public Screen()
        {
            Root = F.Box("Screen", 0, 0, 1080, 1920, image: false);
            var names = new[] { "A", "B", "C", "D", "E", "F" };
            for (var i = 0; i < names.Length; i++)
            {
                // Declared inside the loop so that each listener captures its own name. Capturing
                // i instead would give all of them its final value.
                var name = names[i];
                // The remainder gives the column and the whole division the row. For E, i = 4:
                // column 1 gives x 420 and row 1 gives y 1100, which is below the first row
                // because y grows upwards.
                var key = F.Box(name, 100 + i % 3 * 320, 1400 - i / 3 * 300, 240, 160, Root).AddComponent<Button>();
                key.OnClick.AddListener(() => Pressed.Add(name));
                Keys[name] = key;
            }
            Slider = F.Box("Slider", 100, 700, 880, 60, Root).AddComponent<Slider>();
            Slider.MaxValue = 10;
            // With whole numbers one arrow press moves the value by 1, which the slider test
            // relies on.
            Slider.WholeNumbers = true;
            Scope = Root.AddComponent<FocusScope>();
            Scope.Back = () => Backs++;
            Scope.DefaultFocus = Keys["E"];
            // Runs one frame so that the scope is active and E has the focus before a test sends
            // anything.
            F.Host.Step();
        }

        public FocusNavigator Nav => F.Loop.Focus;
        public string? Focused => Nav.Focused?.Node.Name;
    }

    [Fact]
    public void Arrows_the_pad_and_the_stick_move_to_the_nearest_control_that_way_and_tab_reads_in_order()
    {
        var s = new Screen();
        Assert.Equal("E", s.Focused);

        // (input, where the focus is after it)
        (Action Press, string Expected)[] moves =
        [
            (() => s.F.Host.TapKey(Key.Left), "D"),
            (() => s.F.Host.TapKey(Key.Left), "D"),          // nothing further left: stays
            (() => s.F.Host.TapKey(Key.Up), "A"),
            (() => s.F.Host.TapButton(GamepadButton.DpadRight), "B"),
            (() => s.F.Host.TapKey(Key.Down), "E"),
            (() => s.F.Host.TapKey(Key.Down), "Slider"),
            (() => s.F.Host.TapKey(Key.Tab), "A"),           // round the end, in reading order
            (() => s.F.Host.TapKey(Key.Tab), "B"),
            (() => { s.F.Loop.Feed.KeyDown(Key.LeftShift); s.F.Host.TapKey(Key.Tab); s.F.Loop.Feed.KeyUp(Key.LeftShift); }, "A"),
            (() => s.F.Host.TapKey(Key.End), "Slider"),
            (() => s.F.Host.TapKey(Key.Home), "A"),
        ];
        // Each move starts where the one before it ended, so a row cannot be taken out or moved
        // without working out the later ones again.
        foreach (var (press, expected) in moves)
        {
            press();
            Assert.Equal(expected, s.Focused);
        }

        // The stick counts once per lean, and again after it comes back.
        s.F.Loop.Feed.GamepadAxisChanged(GamepadAxis.LeftX, 0.9f);
        // Two frames with the stick held over still move just one key, from A to B.
        s.F.Host.Step(2);
        Assert.Equal("B", s.Focused);
        s.F.Loop.Feed.GamepadAxisChanged(GamepadAxis.LeftX, 0f);
        s.F.Host.Step();
        // A negative Y leans the stick down, from B to E. The zero sent before it ends the first
        // lean.
        s.F.Loop.Feed.GamepadAxisChanged(GamepadAxis.LeftY, -0.9f);
        s.F.Host.Step();
        Assert.Equal("E", s.Focused);
    }

    [Fact]
    public void Quick_taps_between_two_frames_each_move_and_a_held_arrow_repeats_after_a_delay()
    {
        var s = new Screen();
        s.F.Loop.Feed.KeyDown(Key.Up);
        s.F.Loop.Feed.KeyUp(Key.Up);
        s.F.Loop.Feed.KeyDown(Key.Right);
        s.F.Loop.Feed.KeyUp(Key.Right);
        // Both taps are handled in this single frame and in their order: E goes up to B, then
        // right to C.
        s.F.Host.Step();
        Assert.Equal("C", s.Focused);

        s.F.Host.TapKey(Key.Home);
        // The press itself moves from A to B at once. The first run ends 0.05 s before the repeat
        // is due and the second 0.05 s after it. C ends the row, so further repeats could not
        // carry the focus on.
        s.F.Loop.Feed.KeyDown(Key.Right);
        s.F.Host.Run(FocusNavigator.RepeatDelay - 0.05f);
        Assert.Equal("B", s.Focused);
        s.F.Host.Run(0.1f);
        Assert.Equal("C", s.Focused);
        s.F.Loop.Feed.KeyUp(Key.Right);
    }

    [Fact]
    public void Enter_and_south_press_the_focused_key_escape_and_east_go_back_and_the_slider_takes_left_and_right()
    {
        var s = new Screen();
        s.F.Host.TapKey(Key.Enter);
        s.F.Host.TapButton(GamepadButton.South);
        s.F.Host.TapKey(Key.Space);
        Assert.Equal(["E", "E", "E"], s.Pressed);
        s.F.Host.TapKey(Key.Escape);
        s.F.Host.TapButton(GamepadButton.East);
        Assert.Equal(2, s.Backs);

        // Down goes from E to the slider. There Left and Right change the value instead of the
        // focus: up twice and down once leaves 1.
        s.F.Host.TapKey(Key.Down);
        s.F.Host.TapKey(Key.Right);
        s.F.Host.TapKey(Key.Right);
        s.F.Host.TapKey(Key.Left);
        Assert.Equal(("Slider", 1f), (s.Focused, s.Slider.Value));

        // A disabled key is passed over; the focus on a key that gets disabled goes to the nearest one.
        s.Nav.Focus(s.Keys["E"]);
        // B's centre is 300 units from E's, those of D and F are 320 away and the slider's is 450,
        // so B is the nearest.
        s.Keys["E"].Interactable = false;
        s.F.Host.Step();
        Assert.Equal("B", s.Focused);
        s.F.Host.TapKey(Key.Down);
        // E lies straight below B but is disabled, so Down goes on to D in the same row.
        Assert.Equal("D", s.Focused);
    }

    [Fact]
    public void A_dialog_over_the_screen_takes_the_keys_until_it_closes_and_the_focus_comes_back()
    {
        var s = new Screen();
        s.F.Host.TapKey(Key.Right);
        Assert.Equal("F", s.Focused);

        // Added to the scene root after the screen, so it comes later in the tree and lies over
        // it.
        var backdrop = s.F.Box("Dialog", 0, 0, 1080, 1920, s.F.Root);
        backdrop.AddComponent<Button>();
        var yes = s.F.Box("Yes", 300, 900, 200, 120, backdrop).AddComponent<Button>();
        var no = s.F.Box("No", 600, 900, 200, 120, backdrop).AddComponent<Button>();
        var dialog = backdrop.AddComponent<FocusScope>();
        var closed = 0;
        // Disabling the scope is enough to close the dialog for the navigator. Its nodes stay in
        // the tree.
        dialog.Back = () => { closed++; dialog.Enabled = false; };
        // Yes comes first in the tree, so finding No focused shows that the default decides.
        dialog.DefaultFocus = no;
        s.F.Host.Step();
        Assert.Equal(dialog, s.Nav.ActiveScope);
        Assert.Equal("No", s.Focused);

        // The backdrop is no control, the screen's keys are out of reach, and Escape is the dialog's.
        s.F.Host.TapKey(Key.Left);
        Assert.Equal("Yes", s.Focused);
        s.F.Host.TapKey(Key.Left);
        Assert.Equal("Yes", s.Focused);
        s.F.Host.TapKey(Key.Escape);
        Assert.Equal((1, 0), (closed, s.Backs));

        // After the frame the focus is back on F, where it was when the dialog opened, and not on
        // the screen's default, E.
        s.F.Host.Step();
        Assert.Equal((s.Scope, "F"), (s.Nav.ActiveScope, s.Focused));
    }

    [Fact]
    public void The_ring_shows_after_keys_around_the_focused_control_and_hides_when_the_mouse_moves()
    {
        var s = new Screen();
        // E already has the focus here. The ring waits for a key, so a focus given by default
        // draws nothing.
        Assert.False(s.Nav.RingVisible);
        Assert.DoesNotContain(s.F.Host.Draw().Commands, c => c.Color == s.Nav.RingColor);

        s.F.Host.TapKey(Key.Up);
        Assert.True(s.Nav.RingVisible);
        // The ring's pieces name the focused node as their source, as the key's own image does, so
        // the colour is needed to tell them apart.
        var ring = s.F.Host.Draw().Commands.Where(c => c.Source == s.Keys["B"].Node && c.Kind == DrawKind.Quad && c.Color == s.Nav.RingColor).ToList();
        Assert.NotEmpty(ring);
        // Drawn last, over everything, and all round the key, outside it.
        var list = s.F.Host.Draw().Commands;
        Assert.Equal(list[^1], ring[^1]);
        var key = s.Keys["B"].Node.WorldRect;
        // Joins the pieces into one rectangle, which must reach past the key on all four sides.
        // The check on the centres below then rules out a single filled rectangle laid over the
        // key.
        var bounds = ring.Select(c => c.Quad.Bounds).Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.True(bounds.X < key.X && bounds.Y < key.Y && bounds.XMax > key.XMax && bounds.YMax > key.YMax);
        Assert.All(ring, c => Assert.False(key.Contains(c.Quad.Bounds.Center)));

        // The mouse hides the ring but leaves the focus on B, so the next arrow can go on from
        // there.
        s.F.Loop.Feed.PointerMove(0, new Vector2(10, 10));
        s.F.Host.Step();
        Assert.False(s.Nav.RingVisible);
        Assert.Equal("B", s.Focused);
    }

    [Fact]
    public void Without_an_open_scope_keys_reach_the_game_untouched_and_a_suspension_hands_them_over()
    {
        var s = new Screen();
        var escapes = 0;
        // Placed under the scene root and not under the screen, so it keeps updating after the
        // screen is switched off. Each frame it adds the Escape presses that the navigator let
        // through.
        var game = s.F.Box("Game", 0, 0, 10, 10, image: false).AddComponent<Probe>();
        game.OnUpdate = () => escapes += s.F.Loop.Input.PressCount(Key.Escape);

        s.F.Host.TapKey(Key.Escape);
        Assert.Equal((1, 0), (s.Backs, escapes));

        // The suspension lasts until the returned object is disposed. Meanwhile Escape reaches the
        // game, Back is not called and Left does not move the focus.
        var listening = s.Nav.Suspend();
        s.F.Host.TapKey(Key.Escape);
        s.F.Host.TapKey(Key.Left);
        Assert.Equal((1, 1, "E"), (s.Backs, escapes, s.Focused));
        listening.Dispose();

        // Switching the node off takes its scope out of play, so Escape reaches the game with no
        // suspension in force.
        s.Root.SetActive(false);
        s.F.Host.TapKey(Key.Escape);
        Assert.Equal((1, 2), (s.Backs, escapes));
        Assert.Null(s.Nav.ActiveScope);
    }

    [Fact]
    public void With_nothing_that_way_the_arrows_and_pages_scroll_a_list_of_text_but_never_a_list_of_controls()
    {
        var f = new Fixture(1f / 60f);
        var root = f.Box("Screen", 0, 0, 1080, 1920, image: false);
        var home = f.Box("Home", 40, 1760, 120, 120, root).AddComponent<Button>();
        var view = f.Box("View", 0, 0, 1080, 1600, root);
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollView>();
        // The content is 4000 high and starts at -2400, so its top is at 1600, level with the
        // view's top. That leaves 2400 units to scroll.
        var content = f.Box("Text", 0, -2400, 1080, 4000, view);
        scroll.Content = content;
        root.AddComponent<FocusScope>();
        f.Host.Step();
        Assert.Equal(home, f.Loop.Focus.Focused);

        // The content's top edge rises as the text scrolls up, so a larger value means further
        // down the text.
        float Top() => content.WorldRect.YMax;
        var top = Top();
        f.Host.TapKey(Key.Down);
        f.Host.Run(0.5f);
        Assert.True(Top() > top + 100, "Down scrolls the text up");
        var moved = Top();
        f.Host.TapKey(Key.PageDown);
        f.Host.Run(0.5f);
        Assert.True(Top() > moved + 1000, "Page Down scrolls a screenful");
        Assert.Equal(home, f.Loop.Focus.Focused);

        // A list holding controls is moved through by the focus, not scrolled under it.
        f.Box("Row", 100, 3800, 300, 120, content).AddComponent<Button>();
        // The content's top is above 2700 by now (1600 + 100 + 1000), and the row starts 200 below
        // it, so above 2500. That is outside the view, which ends at 1600. Up therefore neither
        // focuses the row nor scrolls the list back.
        f.Host.Step();
        var before = Top();
        f.Host.TapKey(Key.Up);
        f.Host.Run(0.5f);
        Assert.Equal(before, Top());
        Assert.Equal(home, f.Loop.Focus.Focused);
    }
}
