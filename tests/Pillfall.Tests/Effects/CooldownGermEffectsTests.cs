/*
 * Checks how freeze, stun and wound effects act on germs that count down to an attack. Two calls
 * make up a turn here: TickEffects advances the effects, then Tick moves the germ's own countdown.
 * That order matters, because an effect that ends in TickEffects already lets the countdown move
 * in the same turn.
 */
using Level.Effects;
using Level.Germs;
using Level;
using Pillfall.Tests.Germs;

namespace Pillfall.Tests.Effects;

public class CooldownGermEffectsTests
{
    /// <summary>
    /// A new germ's countdown stands at 0, which would make it attack on its first tick; filling it
    /// gives the full 5.
    /// </summary>
    private static SpikeGerm ChargedSpike()
    {
        var germ = new SpikeGerm(new Coordinates(1, 1), TestColors.Red);
        germ.Cooldown.Fill();
        return germ;
    }

    [Fact]
    public void AFreezeStopsTheCountdownForGoodAndClearsReadiness()
    {
        var germ = ChargedSpike();
        // Four ticks take the countdown from 5 to 1, the value at which the germ is ready.
        for (var i = 0; i < 4; i++)
            germ.Tick();
        Assert.True(germ.IsReady);

        germ.AddEffect(new FreezeEffect(germ));
        for (var i = 0; i < 10; i++)
        {
            germ.TickEffects();
            germ.Tick();
        }

        Assert.False(germ.IsReady);
        Assert.Equal(1, germ.Cooldown.Value);
        Assert.True(germ.HasEffect(FreezeEffect.Sample));
    }

    [Fact]
    public void AStunEndsAtItsFourthTickAndTheCountdownMovesAgain()
    {
        var germ = ChargedSpike();
        var stun = new StunEffect(germ, 4);
        germ.AddEffect(stun);

        // The first three turns leave the countdown at 5. The fourth TickEffects ends the stun, so
        // the Tick after it brings 5 down to 4.
        for (var turn = 1; turn <= 4; turn++)
        {
            germ.TickEffects();
            germ.Tick();
        }

        Assert.False(germ.HasEffect(stun));
        Assert.Equal(4, germ.Cooldown.Value);
    }

    /// <summary>
    /// Two turns of four are left when the second stun arrives; the result is 4 of 4, not 6 of 8.
    /// </summary>
    [Fact]
    public void ASecondStunRefreshesTheTurnsLeftButNeverLengthensTheFirst()
    {
        var germ = ChargedSpike();
        var stun = new StunEffect(germ, 4);
        germ.AddEffect(stun);
        germ.TickEffects();
        germ.TickEffects();

        germ.AddEffect(new StunEffect(germ, 4));

        Assert.Equal((4, 4), (stun.remainingTurns.Value, stun.remainingTurns.Max));
    }

    /// <summary>
    /// Both effects block ticking, so the end of the stun must not release a germ that the freeze
    /// still holds.
    /// </summary>
    [Fact]
    public void AGermFrozenWhileStunnedStaysFrozenWhenTheStunEnds()
    {
        var germ = ChargedSpike();
        germ.AddEffect(new StunEffect(germ, 1));
        germ.AddEffect(new FreezeEffect(germ));

        germ.TickEffects();
        germ.Tick();

        Assert.IsType<FreezeEffect>(Assert.Single(germ.Effects.Effects));
        Assert.Equal(5, germ.Cooldown.Value);
    }

    [Fact]
    public void AWoundHurtsTheGermEachTimeItActivates()
    {
        var germ = new SpikeGerm(new Coordinates(1, 1), TestColors.Red);
        germ.AddEffect(new WoundEffect(germ));

        germ.Tick();

        Assert.True(germ.IsDestroyed);
    }

    [Fact]
    public void AStackedWoundAddsNoSecondHit()
    {
        var germ = new VampGerm(new Coordinates(1, 1), TestColors.Red);
        for (var i = 0; i < VampGerm.ManaPerLife; i++)
            germ.stolenMana.Increase();
        germ.AddEffect(new WoundEffect(germ));
        germ.AddEffect(new WoundEffect(germ));

        germ.Tick();

        // Health began at 1 of 1. A maximum of 2 shows the life gained, and one missing point
        // shows one hit; two hits would have left 0.
        Assert.Equal((1, 2), (germ.health.Value, germ.health.Max));
    }
}
