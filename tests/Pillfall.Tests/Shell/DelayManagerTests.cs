/*
 * Tests delayed actions by stepping the game clock by hand and reading which ones fired, and in
 * what order. Tasks are scheduled through the static DelayManager.Delay, and nothing fires until
 * the host steps a frame. The returned Task is a handle that can cancel its action or run it at
 * once.
 */
using Engine;
using Pillfall.Tests.Data;
using Singletons;

namespace Pillfall.Tests.Shell;

public sealed class DelayManagerTests : IDisposable
{
    readonly ShellFixture game = new();
    readonly List<string> fired = [];

    public void Dispose() => game.Dispose();

    Action Log(string name) => () => fired.Add(name);

    [Fact]
    public void Tasks_due_in_one_frame_fire_in_time_order_and_none_fires_early()
    {
        DelayManager.Delay(0.25f, Log("late"));
        DelayManager.Delay(0.05f, Log("early"));
        DelayManager.Delay(0.15f, Log("middle"));
        // Due at the same time as the one before it, so it shows that ties fire in the order they
        // were added.
        DelayManager.Delay(0.15f, Log("middle, added second"));

        game.Host.Step();
        Assert.Equal(["early"], fired);

        // One long frame makes the three remaining tasks due together, so their order must come
        // from their times.
        game.Host.TimeStep = 0.3f;
        game.Host.Step();
        Assert.Equal(["early", "middle", "middle, added second", "late"], fired);
        Assert.Empty(DelayManager.Instance.Pending);
    }

    [Fact]
    public void A_firing_task_can_kill_a_task_due_in_the_same_frame_and_add_one_for_later()
    {
        // Given a default so that the killer's closure can capture it; the real task is assigned
        // below, before any frame runs.
        Task victim = default;
        DelayManager.Delay(0.05f, () =>
        {
            fired.Add("killer");
            victim.Kill();
            // Even with no delay, a task added during firing waits for the next frame.
            DelayManager.Delay(0f, Log("added while firing"));
        });
        victim = DelayManager.Delay(0.06f, Log("victim"));

        game.Host.Step();
        Assert.Equal(["killer"], fired);
        game.Host.Step();
        Assert.Equal(["killer", "added while firing"], fired);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    public void Kill_cancels_and_with_execute_runs_the_action_once_more_even_after_it_fired(bool execute, bool alreadyFired, int expectedRuns)
    {
        var runs = 0;
        var task = DelayManager.Delay(0.05f, () => runs++);
        if (alreadyFired) game.Host.Step();

        task.Kill(execute);
        game.Host.Step(3);

        // The timer and the execute flag add one run each, so firing first and then killing with
        // execute gives 2.
        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void Tasks_are_equal_by_stamp_and_action_and_kill_removes_only_the_first_equal_one()
    {
        var runs = 0;
        Action action = () => runs++;
        var first = DelayManager.Delay(0.5f, action);
        // Same frame, delay and action as the first, so the two are equal; the next task differs
        // by its action.
        var twin = DelayManager.Delay(0.5f, action);
        var other = DelayManager.Delay(0.5f, () => runs += 100);

        Assert.Equal(first, twin);
        Assert.NotEqual(first, other);
        first.Kill();
        Assert.Equal(2, DelayManager.Instance.Pending.Count);

        game.Host.Step(6);
        // One twin was killed, so the other adds 1 and the different task adds 100.
        Assert.Equal(101, runs);
    }

    [Fact]
    public void A_missing_action_does_nothing_and_pending_tasks_survive_a_scene_load()
    {
        // Falls due within the two steps below, where a null action must not throw.
        DelayManager.Delay(0.1f, null);
        DelayManager.Delay(0.3f, Log("after the load"));
        game.Host.Step(2);

        game.Host.LoadScene("Other");
        game.Host.Step(2);

        Assert.Equal(["after the load"], fired);
    }

    [Fact]
    public void Delays_run_on_the_game_clock()
    {
        DelayManager.Delay(0.2f, Log("fired"));
        // At scale zero, frames pass but game time stands still, so the 0.2 seconds begin to run
        // down only once the scale is restored.
        Time.TimeScale = 0f;
        game.Host.Step(5);
        Assert.Empty(fired);

        Time.TimeScale = 1f;
        game.Host.Step(3);
        Assert.Equal(["fired"], fired);
    }
}
