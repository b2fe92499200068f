/*
 * Checks the easing curves and the life of tweens: start, delay, loops, sequences, completion and
 * kill. Each tween test starts with a Fixture, whose loop moves the tweens on by 0.1 s per Step
 * unless another step is given. Tweens read and write plain variables through a getter and a
 * setter, or a Node's properties through the DO methods, so a test steps the host and compares the
 * value. Shared string lists record the order of callbacks.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The values follow from the usual formulas: InOutCubic at 0.25 is 4 · 0.25³ = 0.0625, and
    /// OutSine at 1/3 is the sine of 30 degrees, 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]        // the default is OutQuad
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Easings_pass_through_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void Overshooting_easings_leave_the_range_but_land_exactly(Ease ease)
    {
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        Assert.True(samples.Any(v => v is < 0f or > 1f), $"{ease} should overshoot");
        // Compared without tolerance, since a tween's end value must not be off by a rounding
        // error of the curve.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_tween_starts_from_the_value_at_its_start_after_the_delay_and_lands_on_the_end()
    {
        var f = new Fixture();
        var node = new Node("n", f.Root);
        node.DOAnchorPosX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Host.Step(2);                                      // 0.2 s: still waiting
        node.AnchoredPosition = new Vector2(20, 0);          // moved during the delay
        // The start value is read when the delay ends, not when the tween is made. From 20 to 100,
        // half of the second gives 20 + 40 = 60.
        f.Host.Step(3);                                      // 0.5 s: begins from 20
        Assert.Equal(20f, node.AnchoredPosition.X, 3);
        f.Host.Step(5);                                      // 0.5 s into the tween
        Assert.Equal(60f, node.AnchoredPosition.X, 3);
        f.Host.Step(10);
        Assert.Equal(100f, node.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// At a pass boundary Restart already shows the start of the next pass (0 after 1 s), and only
    /// the last pass rests on 10. Yoyo shows 10 there, and with two passes it ends back at 0 and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 5f, 0f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 5f, 10f, 5f, 0f, 0f, 0f })]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, float[] everyHalfSecond)
    {
        var f = new Fixture();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        var seen = new List<float>();
        for (var i = 0; i < everyHalfSecond.Length; i++) { f.Host.Step(5); seen.Add(MathF.Round(value, 3)); }
        Assert.Equal(everyHalfSecond, seen);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 3)]
    [InlineData(LoopType.Restart, 8)]
    public void An_endless_loop_keeps_going_and_completing_it_lands_on_the_end(LoopType type, int tenths)
    {
        var f = new Fixture();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, type);
        // After 100 passes of 1 s a Yoyo is at its start and heading forwards again, so both loop
        // types can share the check below: 3 tenths of the way from 0 to 10 is 3.
        f.Host.Step(1000);                                   // 100 s: an even number of passes
        Assert.True(tween.IsActive);
        f.Host.Step(tenths);
        Assert.Equal(tenths % 10, value, 2);
        tween.Complete();
        Assert.Equal(10f, value, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_sequence_appends_joins_inserts_waits_and_calls_back_in_time_order()
    {
        var f = new Fixture();
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        // Timeline: a runs from 0 to 1 s with b joined at its start, the interval lasts until 1.5
        // s, then comes the callback, and c runs from 1.5 to 2.5 s. The insert sits at 0.2 to 0.3
        // s and shifts nothing else.
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback a={a} b={b} c={c}"))
            .Append(Tween.To(() => c, v => c = v, 1f, 1f).SetEase(Ease.Linear))
            .Insert(0.2f, Tween.Float(0, 1, 0.1f, _ => { }).OnComplete(() => log.Add("inserted done")))
            .OnComplete(() => log.Add("sequence done"));
        f.Host.Step(5);
        Assert.Equal((0.5f, 1f, 0f), (MathF.Round(a, 3), MathF.Round(b, 3), c));
        f.Host.Step(15);                                     // 2 s: interval over, c half way
        Assert.Equal(0.5f, c, 3);
        f.Host.Step(10);
        // The 0 for c shows that the callback runs before the tween appended after it has changed
        // anything.
        Assert.Equal(["inserted done", "callback a=1 b=1 c=0", "sequence done"], log);
    }

    [Fact]
    public void Two_appended_moves_of_one_value_hand_over_even_when_a_frame_skips_the_boundary()
    {
        var f = new Fixture(step: 0.3f);
        var x = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 20f, 0.5f).SetEase(Ease.Linear));
        // The second frame goes from 0.3 to 0.6 s and jumps over the boundary at 0.5. The first
        // move must still land on 10 before the second reads its start: 10 + 10 · 0.1 / 0.5 = 12.
        // Starting from the 6 left by the first frame would give 8.8.
        f.Host.Step(2);                                      // 0.6 s: the second move starts from 10
        Assert.Equal(12f, x, 3);
    }

    [Fact]
    public void Kill_and_complete_run_the_right_callbacks_once()
    {
        var f = new Fixture();
        var log = new List<string>();
        var x = 0f;
        var killed = Tween.To(() => x, v => x = v, 10f, 1f).OnComplete(() => log.Add("k complete")).OnKill(() => log.Add("k kill"));
        f.Host.Step(2);
        // A plain kill leaves the value where it is and runs OnKill without OnComplete.
        killed.Kill();
        var frozen = x;
        f.Host.Step(20);
        Assert.Equal(frozen, x);

        var y = 0f;
        var completed = Tween.To(() => y, v => y = v, 10f, 1f).OnComplete(() => log.Add("c complete")).OnKill(() => log.Add("c kill"));
        f.Host.Step(1);
        completed.Kill(complete: true);
        // The tween is already dead, so repeating the call must add no callbacks to the log.
        completed.Kill(complete: true);
        Assert.Equal(10f, y);
        Assert.Equal(["k kill", "c complete", "c kill"], log);
    }

    [Fact]
    public void A_tween_dies_with_its_node_and_node_kill_stops_its_tweens()
    {
        var f = new Fixture();
        var doomed = new Node("doomed", f.Root);
        var completed = false;
        var tween = doomed.DOScale(2f, 1f).OnComplete(() => completed = true);
        var inSequence = new Node("in sequence", f.Root);
        // The scale tween would begin at 0.2 s; its node is destroyed at 0.1 s, while the sequence
        // is still in its interval.
        var seq = Tween.Sequence().AppendInterval(0.2f).Append(inSequence.DOScale(3f, 1f));
        f.Host.Step(1);
        doomed.Destroy();
        inSequence.Destroy();
        f.Host.Step(20);
        Assert.False(tween.IsActive);
        Assert.False(seq.IsActive);
        Assert.False(completed);

        var kept = new Node("kept", f.Root);
        kept.DOAnchorPosX(50f, 1f);
        // DOKill returns the number of tweens it stopped, and with complete set it first moves
        // them to their end value.
        Assert.Equal(1, kept.DOKill(complete: true));
        Assert.Equal(50f, kept.AnchoredPosition.X);
    }

    [Fact]
    public void Unscaled_tweens_run_through_a_pause_and_scaled_ones_wait()
    {
        var f = new Fixture();
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so five steps bring it to 0.5 even
        // though TimeScale is 0.
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        f.Loop.Clock.TimeScale = 0f;
        f.Host.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void A_relative_int_tween_and_a_from_value_work_through_setters()
    {
        var f = new Fixture();
        var score = 100;
        // SetRelative makes 50 a distance rather than a target: the tween runs from 100 to 150 and
        // passes 125 half way.
        Tween.To(() => score, v => score = v, 50, 1f).SetRelative().SetEase(Ease.Linear);
        var alpha = 1f;
        Tween.To(() => alpha, v => alpha = v, 1f, 1f).From(0f).SetEase(Ease.Linear);
        Assert.Equal(0f, alpha);                              // set at once, no flash of the old value
        f.Host.Step(5);
        Assert.Equal(125, score);
        f.Host.Step(5);
        Assert.Equal(150, score);
    }

    [Fact]
    public void A_punch_returns_to_rest()
    {
        var f = new Fixture();
        var node = new Node("n", f.Root);
        node.DOPunchScale(new Vector2(0.3f), 0.5f);
        f.Host.Step(1);
        Assert.NotEqual(Vector2.One, node.LocalScale);
        f.Host.Step(10);
        // Exact equality matters here: any rest left by the punch would add up when punches are
        // repeated.
        Assert.Equal(Vector2.One, node.LocalScale);
    }
}
