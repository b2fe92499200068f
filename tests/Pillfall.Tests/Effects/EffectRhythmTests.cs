/*
 * Checks the timing shared by effects, apart from what a given kind does. An effect acts every so
 * many ticks; a limited one also counts its occurrences and a timed one its turns, and both end
 * when that count runs out. The plain kinds PulseEffect, CountedEffect and SpellEffect expose
 * these three rhythms, while real kinds are used for argument checks and equality.
 */
using Level.Effects;
using Level.Germs;
using Level;
using Pillfall.Tests.Germs;
using Utils;

namespace Pillfall.Tests.Effects;

public class EffectRhythmTests
{
    /// <summary>
    /// Frequency 3 acts on ticks 3 and 6; the next would be 9, past the eight ticks run here.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(3, new[] { 3, 6 })]
    [InlineData(4, new[] { 4, 8 })]
    public void TheActionRunsAtTheFthTickThenEveryFTicks(int frequency, int[] expectedTicks)
    {
        var tick = 0;
        var acted = new List<int>();
        var effect = new PulseEffect(() => acted.Add(tick), frequency);

        // The loop reuses the outer variable because the effect's action captured it and records
        // its current value.
        for (tick = 1; tick <= 8; tick++)
            effect.Tick();

        Assert.Equal(expectedTicks, acted);
        Assert.False(effect.IsOver);
    }

    [Fact]
    public void ALimitedEffectActsItsOccurrencesThenLeavesItsHolder()
    {
        var holder = new EffectHandler();
        var tick = 0;
        var acted = new List<int>();
        var completions = 0;
        var effect = new CountedEffect(() => acted.Add(tick), 2, 3);
        effect.onComplete.Add(_ => completions++);
        holder.AddEffect(effect);

        for (tick = 1; tick <= 5; tick++)
            holder.TickEffects();
        Assert.Single(holder.Effects);

        // The loop left tick at 6, so this call is the sixth tick: the third and last occurrence,
        // after which the effect leaves the holder.
        holder.TickEffects();
        tick++;

        Assert.Equal([2, 4, 6], acted);
        Assert.Empty(holder.Effects);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Listeners hear the rhythm gauge first and the turns gauge second. A null action is allowed,
    /// so the effect just counts.
    /// </summary>
    [Fact]
    public void ATimedEffectReportsBothItsRhythmAndItsTurnsLeftOnEachTick()
    {
        var effect = new SpellEffect(null, 2);
        var reported = new List<Gauge>();
        effect.onTick.Add(reported.Add);

        effect.Tick();

        Assert.Equal([effect.Cooldown, effect.remainingTurns], reported);
        Assert.Equal(1, effect.remainingTurns.Value);
    }

    /// <summary>
    /// Each case is a function so that the constructor throws inside the test's assertion, not
    /// while the test data is being built.
    /// </summary>
    public static TheoryData<Func<object>, string> BrokenEffects => new()
    {
        { () => new BurnEffect(new BasicGerm(new Coordinates(0, 0), TestColors.Red), 1, 0), "Invalid frequency for Burn effect: 0" },
        { () => new CountedEffect(null, -2, 3), "Invalid frequency for Counted effect: -2" },
        { () => new CountedEffect(null, 1, 0), "Occurrences for effects must be positive." },
        { () => new SpellEffect(null, 0), "Number of turns for effects must be positive." },
        { () => new StunEffect(new SpikeGerm(new Coordinates(0, 0), TestColors.Red), -1), "Number of turns for effects must be positive." },
        { () => new ParalysisEffect(new FakeSidekick(false, new Gauge(0, 5)), 0), "Number of turns for effects must be positive." },
    };

    [Theory]
    [MemberData(nameof(BrokenEffects))]
    public void BrokenArgumentsAreRefusedWithTheirMessage(Func<object> build, string message)
    {
        // Assert.Throws accepts this exact type only, not a subclass. The full message is
        // compared, so an exception built with a parameter name would fail, since .NET appends
        // that name to the text.
        var error = Assert.Throws<ArgumentException>(build);
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// The two freezes hold different germs and are still equal, which is what lets a Sample stand
    /// for any held freeze. Equal effects must share a hash code, and comparing with a non-effect
    /// throws instead of returning false.
    /// </summary>
    [Fact]
    public void EffectsAreEqualByClassAloneAndRefuseComparisonWithAnythingElse()
    {
        var first = new FreezeEffect(new SpikeGerm(new Coordinates(0, 0), TestColors.Red));
        var second = new FreezeEffect(new VirusGerm(new BasicGerm(new Coordinates(1, 0), TestColors.Blue)));

        Assert.Equal(first, second);
        Assert.Equal(first.GetHashCode(), FreezeEffect.Sample.GetHashCode());
        Assert.NotEqual<Effect>(first, FogEffect.Sample);
        var error = Assert.Throws<ArgumentException>(() => first.Equals("freeze"));
        Assert.Equal("Unexpected equality check", error.Message);
    }
}
