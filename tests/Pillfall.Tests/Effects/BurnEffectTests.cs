/*
 * Checks how a burn hurts a germ over time and how a second burn merges with the one held. The
 * tests add a BurnEffect to a germ and drive it by TickEffects alone, then read the germ's health
 * and its single held effect. Most use a block germ, whose health of 4 leaves room to watch
 * several hits.
 */
using Level.Effects;
using Level.Germs;
using Level;
using Pillfall.Tests.Germs;

namespace Pillfall.Tests.Effects;

public class BurnEffectTests
{
    private static BlockGerm Block(int health) => new(new BasicGerm(new Coordinates(3, 1), TestColors.Red), health);

    /// <summary>
    /// With damage 2 and frequency 4, the hits land on ticks 4 and 8, so health goes 4, 2, 0.
    /// </summary>
    [Fact]
    public void ABurnHurtsOnItsRhythmUntilTheGermDies()
    {
        var germ = Block(4);
        germ.AddEffect(new BurnEffect(germ, 2, 4));
        var healthAfterTicks = new List<int>();

        for (var tick = 1; tick <= 8; tick++)
        {
            germ.TickEffects();
            healthAfterTicks.Add(germ.health.Value);
        }

        Assert.Equal([4, 4, 4, 2, 2, 2, 2, 0], healthAfterTicks);
        Assert.True(germ.IsDestroyed);
    }

    [Fact]
    public void EachNewBurnRaisesTheLevelUpToFourKeepingTheFirstFrequency()
    {
        var germ = Block(4);
        var names = new List<string>();

        for (var added = 0; added < 5; added++)
        {
            germ.AddEffect(new BurnEffect(germ, 1, added == 0 ? 3 : 1));
            // The burn passed here is just a search key: effects match by class, so the callback
            // receives the burn actually held.
            germ.FindEffect(new BurnEffect(germ, 1, 1), burn => names.Add(burn.Name));
        }

        Assert.Equal(["Burn", "Burn2", "Burn3", "Burn4", "Burn4"], names);
        var held = Assert.Single(germ.Effects.Effects);
        Assert.Equal(3, held.Cooldown.Max);
    }

    /// <summary>
    /// Two ticks have passed on a rhythm of 3, so a carried-over countdown would strike on the next
    /// tick. The replacement keeps the maximum of 3 but starts full, and that tick leaves health at
    /// 4.
    /// </summary>
    [Fact]
    public void AStrongerBurnReplacesTheOldOneAndStartsItsRhythmAfresh()
    {
        var germ = Block(4);
        var first = new BurnEffect(germ, 1, 3);
        var firstEnded = false;
        first.onComplete.Add(_ => firstEnded = true);
        germ.AddEffect(first);
        germ.TickEffects();
        germ.TickEffects();

        germ.AddEffect(new BurnEffect(germ, 1, 5));

        var held = Assert.IsType<BurnEffect>(Assert.Single(germ.Effects.Effects));
        Assert.True(firstEnded);
        Assert.Equal(2, held.Damage);
        Assert.Equal((3, 3), (held.Cooldown.Value, held.Cooldown.Max));
        germ.TickEffects();
        Assert.Equal(4, germ.health.Value);
    }

    [Fact]
    public void ABurnStrikesThroughTheHitPathSoNinjooGermsBurnToo()
    {
        var germ = (NinjooGerm)Germ.Load(GermPlacements.Of(GermType.Ninjoo), [TestColors.Red]);
        germ.AddEffect(new BurnEffect(germ, 1, 1));

        germ.TickEffects();

        Assert.True(germ.IsDestroyed);
    }
}
