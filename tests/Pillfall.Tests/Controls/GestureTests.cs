/*
 * Drives the swipe recogniser, the on-screen stick and a key binding directly and checks which
 * callbacks they raise and in what order. The helpers wire the callbacks to append a word to the
 * shared fired list, so a test compares that list, joined or whole, with the words it expects.
 * Gestures get their time as plain numbers, while a binding is read after a step of the headless
 * host, whose loop the constructor joins to the data scope.
 */
using System.Numerics;
using Controls;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Controls;

/// <summary>Taps and swipes, the joystick's sectors and the key table's frame rules, each on its own.</summary>
public sealed class GestureTests : IDisposable
{
    readonly GameDataScope scope = new();
    readonly HeadlessHost host = new();
    readonly List<string> fired = [];

    public GestureTests() => scope.Join(host.Loop);

    public void Dispose()
    {
        // The bindings are static and keep the callbacks a test gave them, so they are reset here
        // or they would reach into later tests.
        KeyBinding.ResetAll();
        scope.Dispose();
    }

    SwipeManager Swipes()
    {
        var swipes = new Node("Swipes").AddComponent<SwipeManager>();
        swipes.onSwipeLeft = () => fired.Add("left");
        swipes.onSwipeRight = () => fired.Add("right");
        swipes.onSwipeUp = () => fired.Add("up");
        swipes.onSwipeDown = () => fired.Add("down");
        swipes.onSimpleClick = p => fired.Add($"tap {p.X},{p.Y}");
        return swipes;
    }

    /// <summary>
    /// The press lands on 100,100, so a tap reports the offset plus 100. The rows sit on the
    /// limits: 14 along both axes is still a tap although that is almost 20 in a straight line,
    /// while 15 along one axis is not. A swipe needs more than 150 and less than 0.2 s. The row
    /// 120,-120 shows that the distance is not judged per axis, and that a tie between the axes
    /// goes to the vertical one.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0.1f, "tap 110,110")]
    [InlineData(-14, 14, 0.5f, "tap 86,114")]
    [InlineData(15, 0, 0.1f, "")]
    [InlineData(200, 0, 0.1f, "right")]
    [InlineData(-200, 30, 0.1f, "left")]
    [InlineData(0, 200, 0.1f, "up")]
    [InlineData(120, -120, 0.1f, "down")]
    [InlineData(200, 0, 0.3f, "")]
    [InlineData(200, 0, 0.2f, "")]
    [InlineData(150, 0, 0.1f, "")]
    [InlineData(151, 0, 0.1f, "right")]
    public void A_release_is_a_tap_a_swipe_or_nothing(float dx, float dy, float seconds, string expected)
    {
        var swipes = Swipes();

        swipes.Press(new Vector2(100, 100), 1f);
        swipes.Release(new Vector2(100 + dx, 100 + dy), 1f + seconds);

        Assert.Equal(expected, string.Join(",", fired));
    }

    [Fact]
    public void With_swipes_off_taps_still_fire()
    {
        scope.Profile.Parameters.enableSwipe = false;
        var swipes = Swipes();

        // The first touch is long and quick enough for a swipe and must leave no trace, not even a
        // tap; the second moves 3,3 and counts as a tap.
        swipes.Press(Vector2.Zero, 0);
        swipes.Release(new Vector2(0, -300), 0.05f);
        swipes.Press(Vector2.Zero, 1);
        swipes.Release(new Vector2(3, 3), 1.05f);

        Assert.Equal(["tap 3,3"], fired);
    }

    [Fact]
    public void An_aborted_touch_can_end_as_a_tap_but_not_as_a_swipe()
    {
        var swipes = Swipes();

        // Without the abort this touch would fire "down": 300 long in 0.05 s with Y falling. The
        // second touch is aborted in the same way but ends 5 from its start, so its tap still
        // fires, at the place of release.
        swipes.Press(Vector2.Zero, 1);
        swipes.Abort(1.01f);
        swipes.Release(new Vector2(0, -300), 1.05f);
        swipes.Press(Vector2.Zero, 2);
        swipes.Abort(2.01f);
        swipes.Release(new Vector2(5, 0), 2.05f);

        Assert.Equal(["tap 5,0"], fired);
    }

    JoystickController Joystick()
    {
        var stick = new Node("Joystick", host.SceneRoot);
        new Node("Knob", stick).AddComponent<Image>();
        stick.AddComponent<Image>();
        var joystick = stick.AddComponent<JoystickController>();
        joystick.sizePercent = 0.2f;
        joystick.activationPercent = 0.5f;
        // Layout comes after both percentages are set, because the radius and the limits are
        // worked out from them.
        joystick.Layout();
        joystick.OnDraggedLeft = () => fired.Add("left");
        joystick.OnDraggedRight = () => fired.Add("right");
        joystick.OnDraggedDown = () => fired.Add("down");
        joystick.OnDraggedUp = () => fired.Add("up");
        joystick.OnJoystickDisabled = () => fired.Add("disabled");
        // Drags in the tests are offsets from this point, so 527,500 is a drag of 27 to the right.
        joystick.SetOrigin(new Vector2(500, 500));
        return joystick;
    }

    // Radius 108 (a fifth of half the 1080-wide screen): shown from 27, dead zone up to 54.
    [Theory]
    [InlineData(0, -100, "down")]
    [InlineData(100, 0, "right")]
    [InlineData(-100, 0, "left")]
    [InlineData(0, 100, "up")]
    [InlineData(-80, -80, "left,down")]
    [InlineData(80, 80, "right,up")]
    [InlineData(40, -86.6f, "down")]
    [InlineData(0, -50, "")]
    public void The_stick_fires_every_sector_it_points_into_outside_the_dead_zone(float dx, float dy, string expected)
    {
        var joystick = Joystick();

        // Sectors overlap on the diagonals: -80,-80 lies 45 degrees from straight down and fires
        // both neighbours, the horizontal one first. 40,-86.6 lies about 25 degrees off and fires
        // "down" alone. 0,-50 is shorter than the dead zone of 54 and fires nothing.
        joystick.UpdateDirection(new Vector2(500 + dx, 500 + dy));
        joystick.ProcessAngle();

        Assert.Equal(expected, string.Join(",", fired));
    }

    [Fact]
    public void The_stick_shows_once_dragged_far_enough_and_its_knob_stays_on_the_base()
    {
        var joystick = Joystick();

        joystick.UpdateDirection(new Vector2(520, 500));
        Assert.False(joystick.Shown);
        joystick.UpdateDirection(new Vector2(527, 500));
        Assert.True(joystick.Shown);
        // A drag of 400 is far beyond the radius of 108, so the knob has to stop at the rim
        // instead of following the finger.
        joystick.UpdateDirection(new Vector2(500, 900));
        Assert.Equal(joystick.Radius, joystick.Knob.AnchoredPosition.Length(), 3);

        joystick.Disable();
        // The second call must be silent: the callback marks the change to disabled, not the call.
        joystick.Disable();
        Assert.Equal(["disabled"], fired);
        Assert.False(joystick.Shown);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    /// <summary>
    /// Right of straight down is positive and left is negative. Straight up could be either sign
    /// and is pinned to +180.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, 1, 180)]
    [InlineData(-1, -1, -45)]
    public void The_angle_is_measured_from_straight_down(float x, float y, float degrees) =>
        Assert.Equal(degrees, JoystickController.AngleFromDown(new Vector2(x, y)), 3);

    /// <summary>
    /// Runs one frame and returns what the binding fired in it. The step comes first so that the
    /// input fed since the last frame is seen, and the list is cleared after it so that the result
    /// holds nothing but this call's events.
    /// </summary>
    string Frame(KeyBinding binding)
    {
        host.Step();
        fired.Clear();
        binding.ProcessInputs(host.Loop.Input);
        return string.Join(",", fired);
    }

    [Fact]
    public void A_binding_fires_pressed_then_held_then_released_once_a_frame_for_any_of_its_inputs()
    {
        var binding = KeyBinding.LeftKey;
        binding.onKeyPressed = () => fired.Add("pressed");
        binding.onKeyHeld = () => fired.Add("held");
        binding.onKeyReleased = () => fired.Add("released");
        var feed = host.Loop.Feed;
        List<string> frames = [];

        // Left and Q both belong to this binding. A second key going down while the first is held
        // reads "pressed" again instead of "held", and letting one go reads "released" even though
        // the other is still down. The stick counts as a press at -0.6 and as a release at -0.2.
        feed.KeyDown(Key.Left); frames.Add(Frame(binding));
        frames.Add(Frame(binding));
        feed.KeyDown(Key.Q); frames.Add(Frame(binding));
        feed.KeyUp(Key.Left); frames.Add(Frame(binding));
        feed.KeyUp(Key.Q); frames.Add(Frame(binding));
        frames.Add(Frame(binding));
        feed.KeyDown(Key.Q); feed.KeyUp(Key.Q); frames.Add(Frame(binding));
        feed.GamepadAxisChanged(GamepadAxis.LeftX, -0.6f); frames.Add(Frame(binding));
        frames.Add(Frame(binding));
        feed.GamepadAxisChanged(GamepadAxis.LeftX, -0.2f); frames.Add(Frame(binding));

        // A tap between two frames presses and releases in the one frame that sees it.
        Assert.Equal(["pressed", "held", "pressed", "released", "released", "", "pressed,released", "pressed", "held", "released"], frames);
    }
}
