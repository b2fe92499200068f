/*
 * Feeds made-up key states through a KeyboardSampler into a real GameLoop and checks what the game
 * reads each frame. Frame is the only route in: it samples, steps the loop, then reads the input.
 * Sampler and loop both carry state from one call to the next, so the order of Frame calls within
 * a test matters.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Input;

namespace Desktop.Tests;

public class KeyboardSamplerTests
{
    readonly GameLoop loop = new();
    readonly KeyboardSampler sampler = new();

    /// <summary>One frame: the window's queued presses and the keys down now, then what the game reads.</summary>
    (bool Pressed, bool Held, bool Released) Frame(Key key, Key[] queued, params Key[] downNow)
    {
        // Sampling comes before the step, so the events fed here show up in the reads just below.
        sampler.Sample(queued, downNow.Contains, loop.Feed);
        loop.Step(1f / 10);
        return (loop.Input.IsPressed(key), loop.Input.IsHeld(key), loop.Input.IsReleased(key));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_and_released_once()
    {
        Assert.Equal((true, false, true), Frame(Key.P, [Key.P]));
        Assert.Equal((false, false, false), Frame(Key.P, []));
    }

    [Fact]
    public void A_held_key_presses_once_and_releases_when_let_go()
    {
        Assert.Equal((true, true, false), Frame(Key.Right, [Key.Right], Key.Right));
        Assert.Equal((false, true, false), Frame(Key.Right, [], Key.Right));
        Assert.Equal((false, false, true), Frame(Key.Right, []));
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_between_frames_counts_the_new_press()
    {
        Frame(Key.Space, [Key.Space], Key.Space);
        // The key is down in both samples, so only the queued press tells that it was let go in
        // between.
        Assert.Equal((true, true, true), Frame(Key.Space, [Key.Space], Key.Space));
    }

    [Fact]
    public void Two_taps_of_a_key_between_two_frames_count_two_presses()
    {
        Assert.Equal((true, false, true), Frame(Key.Right, [Key.Right, Key.Right]));
        // IsPressed is a yes or no and cannot tell two taps from one, hence the count.
        Assert.Equal(2, loop.Input.PressCount(Key.Right));
    }

    [Fact]
    public void A_key_seen_down_without_a_queued_press_still_presses()
    {
        Assert.Equal((true, true, false), Frame(Key.H, [], Key.H));
    }
}
