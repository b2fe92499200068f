/*
 * Checks the two effects that act on sidekicks, paralysis and poison, through a FakeSidekick.
 * Paralysis sets a flag and, for a passive sidekick, stops its turn counting until the effect ends
 * or is removed. Poison works on the charge gauge, in opposite directions for passive and active
 * sidekicks. In both, a second dose extends the effect already held.
 */
using Level.Effects;
using Utils;

namespace Pillfall.Tests.Effects;

public class SidekickEffectsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AParalysisHoldsTheSidekickForItsTurns(bool passive)
    {
        var sidekick = new FakeSidekick(passive, new Gauge(0, 5));
        sidekick.AddEffect(new ParalysisEffect(sidekick, 4));
        Assert.True(sidekick.Paralyzed);
        // Only a passive sidekick has its turn counting stopped; an active one keeps counting and
        // is held by the flag alone.
        Assert.Equal(!passive, sidekick.CountsTurns);

        for (var turn = 1; turn <= 3; turn++)
            sidekick.TickEffects();
        Assert.True(sidekick.Paralyzed);

        sidekick.TickEffects();
        Assert.False(sidekick.Paralyzed);
        Assert.True(sidekick.CountsTurns);
        Assert.False(sidekick.HasEffect(ParalysisEffect.Sample));
    }

    /// <summary>
    /// Value and maximum grow by the same amount, limited by the room the maximum has left under
    /// ten. From 7, adding 4 gives only 3 more, hence 10 of 10. After a tick the maximum is still
    /// 10, so another paralysis adds nothing and 9 of 10 remains.
    /// </summary>
    [Fact]
    public void ParalysesAddUpToTenTurns()
    {
        var sidekick = new FakeSidekick(true, new Gauge(0, 5));
        var paralysis = new ParalysisEffect(sidekick, 4);
        sidekick.AddEffect(paralysis);
        var turns = paralysis.remainingTurns;

        sidekick.AddEffect(new ParalysisEffect(sidekick, 3));
        Assert.Equal((7, 7), (turns.Value, turns.Max));

        sidekick.AddEffect(new ParalysisEffect(sidekick, 4));
        Assert.Equal((10, 10), (turns.Value, turns.Max));

        sidekick.TickEffects();
        sidekick.AddEffect(new ParalysisEffect(sidekick, 4));
        Assert.Equal((9, 10), (turns.Value, turns.Max));
    }

    /// <summary>
    /// Two of four turns are left; adding 3 to both bounds gives 5 of 7.
    /// </summary>
    [Fact]
    public void ALaterParalysisAddsItsTurnsToThoseLeft()
    {
        var sidekick = new FakeSidekick(false, new Gauge(0, 5));
        var paralysis = new ParalysisEffect(sidekick, 4);
        sidekick.AddEffect(paralysis);
        sidekick.TickEffects();
        sidekick.TickEffects();

        sidekick.AddEffect(new ParalysisEffect(sidekick, 3));

        Assert.Equal((5, 7), (paralysis.remainingTurns.Value, paralysis.remainingTurns.Max));
    }

    [Fact]
    public void CuringByTheSampleFreesTheSidekick()
    {
        var sidekick = new FakeSidekick(true, new Gauge(0, 5));
        sidekick.AddEffect(new ParalysisEffect(sidekick, 4));

        sidekick.RemoveEffect(ParalysisEffect.Sample);

        Assert.False(sidekick.Paralyzed);
        Assert.True(sidekick.CountsTurns);
        Assert.False(sidekick.HasEffect(ParalysisEffect.Sample));
    }

    /// <summary>
    /// The doses of 2 and 1 occurrences add up to three, one per turn. An active sidekick loses 2
    /// mana each time, 7 to 1; a passive one has its gauge raised by 1 each time, 3 to 6. The third
    /// turn uses up the poison.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 1)]
    [InlineData(true, 3, 6)]
    public void PoisonDrainsManaOrDelaysAPassiveSidekick(bool passive, int gaugeBefore, int gaugeAfter)
    {
        var gauge = new Gauge(gaugeBefore, 10);
        var sidekick = new FakeSidekick(passive, gauge);
        sidekick.AddEffect(new PoisonEffect(sidekick, (2, 1), 1, 2));
        sidekick.AddEffect(new PoisonEffect(sidekick, (2, 1), 1, 1));

        for (var turn = 0; turn < 3; turn++)
            sidekick.TickEffects();

        Assert.Equal(gaugeAfter, gauge.Value);
        Assert.False(sidekick.HasEffect(PoisonEffect.Sample));
    }
}
