/*
 * Checks the callback list behind game events, whose count includes a built-in callback that does
 * nothing.
 */
using Utils;

namespace Pillfall.Tests.Foundations;

public class GameEventTests
{
    [Fact]
    public void Callbacks_run_in_order_of_addition_and_one_added_while_raising_waits()
    {
        var log = new List<string>();
        var e = new GameEvent<int>();
        Assert.Equal(1, e.Count); // the do-nothing callback
        e += i => log.Add($"first {i}");
        e += i =>
        {
            log.Add($"second {i}");
            // Runs on both raises, yet "late" appears once: the callback added during the first
            // raise runs in the second, and the one added during the second is still waiting.
            e += j => log.Add($"late {j}");
        };
        e.Invoke(1);
        e.Invoke(2);
        Assert.Equal(["first 1", "second 1", "first 2", "second 2", "late 2"], log);
    }

    [Fact]
    public void Removing_takes_out_the_last_registration_and_never_the_do_nothing_callback()
    {
        var count = 0;
        Action add = () => count++;
        var e = new GameEvent();
        e += add;
        e += add;
        e -= add;
        e -= add;
        // Nothing is left to match the third removal, so it must leave the built-in callback in
        // place.
        e -= add;
        e.Invoke();
        Assert.Equal((0, 1), (count, e.Count));
    }
}
