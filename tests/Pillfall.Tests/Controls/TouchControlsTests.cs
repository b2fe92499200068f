/*
 * Drives a game through ControlsHarness with pointer and key events and checks how the pill in
 * play reacts. Each test builds its own harness, changing preferences through the settings
 * callback where the case needs it, and holds on to the pill before sending input. Raw events go
 * in through Feed and are followed by a step of the game before the result is checked, while Tap,
 * Flick and Drag cover whole gestures. Screen y grows upwards, so a move to a smaller y is a move
 * down.
 */
using System.Numerics;
using Controls;
using Engine.Input;
using Game;
using Level;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Controls;

/// <summary>The mouse on the level screen: taps, swipes, the slider and the joystick acting on the focused pill.</summary>
public sealed class TouchControlsTests
{
    /// <summary>
    /// Both points share x = 540, so going from High to Low is a straight move down of 400 units
    /// with no sideways part.
    /// </summary>
    static readonly Vector2 High = new(540, 900), Low = new(540, 500);

    /// <summary>
    /// Works out the orientation a turn should give by flipping a copy, so the pill in play stays
    /// as it was. The assert stops a blocked flip from passing off the old orientation as the
    /// expected one.
    /// </summary>
    static Orientation Turned(ControllablePill pill, Grid board, Rotation rotation)
    {
        var copy = (Pill)pill.implicitPill.Copy();
        Assert.True(copy.TryFlipping(rotation, board));
        return copy.main.orientation;
    }

    /// <summary>
    /// The split falls at x = 540: 539 still turns counter-clockwise and 540 already turns
    /// clockwise. In full-screen mode even x = 100, far to the left, turns clockwise.
    /// </summary>
    [Theory]
    [InlineData(FlipMode.FullScreen, 100f, Rotation.Clockwise)]
    [InlineData(FlipMode.SplitScreen, 539f, Rotation.CounterClockwise)]
    [InlineData(FlipMode.SplitScreen, 540f, Rotation.Clockwise)]
    [InlineData(FlipMode.SplitScreen, 900f, Rotation.Clockwise)]
    public void A_tap_turns_the_pill_by_the_flip_mode_and_the_side_of_the_screen(FlipMode mode, float x, Rotation expected)
    {
        using var game = new ControlsHarness(settings: p => p.flipMode = mode);
        var pill = game.Pill;
        // Must come before the tap, since the copy has to start from the unturned pill.
        var wanted = Turned(pill, game.Board, expected);

        game.Tap(new Vector2(x, ControlsHarness.OpenGround.Y));

        Assert.Equal(wanted, pill.implicitPill.main.orientation);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_quick_flick_down_drops_the_pill_unless_swipes_are_off(bool swipes, bool dropped)
    {
        using var game = new ControlsHarness(settings: p => p.enableSwipe = swipes);
        var pill = game.Pill;
        var orientation = pill.implicitPill.main.orientation;

        game.Flick(High, Low);
        Assert.Equal(dropped, pill.Dropped);

        // With swipes off, a tap must still turn the pill, which shows that the ignored flick has
        // not left touch input stuck.
        if (swipes) return;
        game.Tap(ControlsHarness.OpenGround);
        Assert.NotEqual(orientation, pill.implicitPill.main.orientation);
    }

    [Fact]
    public void The_slider_moves_the_pill_with_the_pointer_and_stops_on_release()
    {
        using var game = new ControlsHarness(settings: p => p.additionalControls = ControlType.Slider);
        var pill = game.Pill;
        var x = pill.Position.X;

        game.Host.Drag(High, High + new Vector2(120, 0), frames: 12);
        var moved = pill.Position.X - x;
        // The drag has already released the pointer, so this further move of 400 units must leave
        // the pill where it was.
        game.Feed.PointerMove(0, High + new Vector2(400, 0));
        game.Step(3);

        Assert.InRange(moved, 1f, 121f);
        Assert.Equal(moved, pill.Position.X - x, 3);
        Assert.False(game.Controller.TouchZone.Slider.IsActive);
    }

    [Fact]
    public void The_joystick_pushes_the_pill_while_held_and_pointing_up_stops_the_downward_push()
    {
        using var game = new ControlsHarness(settings: p => p.additionalControls = ControlType.Joystick);
        var pill = game.Pill;
        var joystick = game.Controller.TouchZone.Joystick;

        game.Feed.PointerDown(0, High);
        game.Step();
        Assert.True(joystick.IsActive);
        Assert.False(joystick.Shown);
        // Offsets are measured from the press point High, not from the last position; this one
        // points down and to the left.
        game.Feed.PointerMove(0, High + new Vector2(-80, -80));
        game.Step(5);
        Assert.True(joystick.Shown);
        Assert.True(pill.Acceleration.X < 0);
        Assert.True(pill.GoingDown);

        game.Feed.PointerMove(0, High + new Vector2(0, 90));
        game.Step();
        Assert.False(pill.GoingDown);

        // Points down again so that the release below has a downward push to end.
        game.Feed.PointerMove(0, High + new Vector2(0, -90));
        game.Step();
        Assert.True(pill.GoingDown);
        game.Feed.PointerUp(0, High + new Vector2(0, -90));
        game.Step();
        Assert.False(pill.GoingDown);
        Assert.False(joystick.IsActive);
    }

    [Fact]
    public void A_flick_that_outlives_the_pill_it_started_on_does_not_drop_the_next_one()
    {
        using var game = new ControlsHarness();
        var first = game.Pill;
        game.play.Lower(first);
        game.Feed.PointerDown(0, High);
        game.Feed.KeyDown(Key.Down);
        Assert.True(game.play.StepUntilLanded(first, 5));
        // Lets go of the key before the next pill is checked, leaving the pointer release as the
        // only input that could drop it.
        game.Feed.KeyUp(Key.Down);
        var next = game.Pill;

        game.Feed.PointerUp(0, Low);
        game.Step();

        Assert.NotSame(first, next);
        Assert.False(next.Dropped);
    }

    [Fact]
    public void A_tap_on_the_pill_itself_turns_it_and_a_press_makes_it_follow_the_pointer()
    {
        using var game = new ControlsHarness();
        game.Step(30);
        var pill = game.Pill;
        var orientation = pill.implicitPill.main.orientation;

        game.Tap(pill.Node.WorldRect.Center);
        Assert.NotEqual(orientation, pill.implicitPill.main.orientation);

        // The centre is read again because the turn may have moved it.
        game.Feed.PointerDown(0, pill.Node.WorldRect.Center);
        game.Step();
        Assert.True(pill.Selected);
        game.Feed.PointerUp(0, pill.Node.WorldRect.Center);
        game.Step();
        Assert.False(pill.Selected);
    }
}
