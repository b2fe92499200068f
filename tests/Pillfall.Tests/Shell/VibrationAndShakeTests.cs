/*
 * Covers the device vibration requests and the shaking of a node around its rest position.
 * Vibration tests read the log of the fixture's recording motor, while shake tests step the clock
 * and measure the node's offset from where it started. Both components are attached to nodes under
 * the scene root.
 */
using System.Numerics;
using Engine;
using Pillfall.Tests.Data;
using Services;

namespace Pillfall.Tests.Shell;

public sealed class VibrationAndShakeTests : IDisposable
{
    readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    VibrationManager NewVibrator() => new Node("Vibrator", game.Root).AddComponent<VibrationManager>();

    /// <summary>
    /// Each request is paired with the log entry it should leave: a pattern, a single length, or a
    /// short pop when no argument is given.
    /// </summary>
    public static TheoryData<Action<VibrationManager>, string> Requests => new()
    {
        { v => v.Vibrate(VibrationManager.LevelClearedPattern), "pattern 0,100,50,400" },
        { v => v.Vibrate(VibrationManager.StrongVibration), "vibrate 75" },
        { v => v.Vibrate(), "pop" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_vibration_cancels_the_one_in_progress_and_does_nothing_when_the_setting_is_off(Action<VibrationManager> request, string expected)
    {
        var vibrator = NewVibrator();

        request(vibrator);
        Assert.Equal(["init", "cancel", expected], game.Vibration.Log);

        // Clearing drops the "init" and "cancel" entries, so the empty log shows that a
        // switched-off setting stops even the cancel.
        game.Vibration.Log.Clear();
        game.Parameters.vibrations = false;
        request(vibrator);
        Assert.Empty(game.Vibration.Log);
    }

    /// <summary>
    /// The rest position is set before the component is added, and one step runs before any shake
    /// so that the shaker starts from a settled node.
    /// </summary>
    ShakeManager NewShaker(Vector2 rest)
    {
        var node = new Node("Shaken", game.Root) { AnchoredPosition = rest };
        var shaker = node.AddComponent<ShakeManager>();
        game.Host.Step();
        return shaker;
    }

    [Fact]
    public void A_shake_fades_from_its_force_to_nothing_then_rests_exactly()
    {
        game.Host.TimeStep = 0.01f;
        var rest = new Vector2(40, -12);
        var shaker = NewShaker(rest);
        var start = game.Now;
        var moved = false;

        shaker.Shake(10f, 0.7f);
        while (game.Now - start < 0.7f)
        {
            game.Host.Step();
            var offset = shaker.Node.AnchoredPosition - rest;
            // The limit falls in a straight line: halfway, at 0.35 s, each axis may stray 5 units
            // of the initial 10. The extra 0.001 absorbs rounding.
            var bound = 10f * (1f - (game.Now - start) / 0.7f) + 1e-3f;
            Assert.InRange(MathF.Abs(offset.X), 0f, bound);
            Assert.InRange(MathF.Abs(offset.Y), 0f, bound);
            // Guards against a shaker that never moves, which would satisfy each bound above.
            moved |= offset.Length() > 1f;
        }
        game.Host.Step(2);

        Assert.True(moved);
        Assert.True(shaker.IsOver);
        Assert.Equal(rest, shaker.Node.AnchoredPosition);
    }

    [Fact]
    public void A_constant_shake_keeps_its_full_force_until_stopped()
    {
        var rest = new Vector2(5, 5);
        var shaker = NewShaker(rest);
        shaker.constant = true;

        shaker.Shake(8f, 0.2f);
        var far = 0f;
        // Forty steps of 0.1 s run for 4 s, far past the 0.2 s asked for. Only the last ten feed
        // the maximum, so a shake that had faded would fail.
        for (var i = 0; i < 40; i++)
        {
            game.Host.Step();
            var offset = shaker.Node.AnchoredPosition - rest;
            Assert.InRange(MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)), 0f, 8f);
            if (i >= 30) far = MathF.Max(far, offset.Length());
        }
        Assert.False(shaker.IsOver);
        Assert.True(far > 2f);

        // Stopping must put the node back exactly, since any leftover offset would shift it for
        // good.
        shaker.StopShaking();
        game.Host.Step();
        Assert.Equal(rest, shaker.Node.AnchoredPosition);
    }
}
