/*
 * Checks how a vamp germ turns stolen mana into lives. A test repeats StealMana against a fake
 * sidekick, then reads the sidekick's charge and the germ's own gauges.
 */
using Level.Germs;
using Level;
using Pillfall.Tests.Effects;
using Utils;

namespace Pillfall.Tests.Germs;

public class VampGermTests
{
    /// <summary>
    /// The germ starts at 1 of 1 life. After 23 thefts, two full tens have raised it to 3 of 3 and
    /// 3 units remain.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 1, 1)]
    [InlineData(10, 0, 2, 2)]
    [InlineData(20, 0, 3, 3)]
    [InlineData(23, 3, 3, 3)]
    public void EveryTenUnitsStolenGiveTheVampALife(int thefts, int stolenLeft, int health, int maxHealth)
    {
        var germ = new VampGerm(new Coordinates(0, 0), TestColors.Red);
        var sidekick = new FakeSidekick(false, new Gauge(50, 50));

        for (var i = 0; i < thefts; i++)
            germ.StealMana(sidekick);

        Assert.Equal(50 - thefts, sidekick.ChargeGauge.Value);
        Assert.Equal(stolenLeft, germ.stolenMana.Value);
        Assert.Equal((health, maxHealth), (germ.health.Value, germ.health.Max));
    }

    [Fact]
    public void AHurtVampHealsInsteadOfGrowing()
    {
        var germ = new VampGerm(new Coordinates(0, 0), TestColors.Red);
        var sidekick = new FakeSidekick(false, new Gauge(0, 5));
        // The sidekick's gauge is already empty, yet these ten thefts still count and bring the
        // germ to 2 of 2. The hit then leaves 1 of 2, so the next ten refill the missing life and
        // the maximum stays 2.
        for (var i = 0; i < 10; i++)
            germ.StealMana(sidekick);
        germ.TakeHit(1);

        for (var i = 0; i < 10; i++)
            germ.StealMana(sidekick);

        Assert.Equal((2, 2), (germ.health.Value, germ.health.Max));
        Assert.Equal(0, sidekick.ChargeGauge.Value);
    }

    [Fact]
    public void APassiveSidekickHasNoManaToLose()
    {
        var germ = new VampGerm(new Coordinates(0, 0), TestColors.Red);
        var sidekick = new FakeSidekick(true, new Gauge(3, 6));

        germ.StealMana(sidekick);

        Assert.Equal(3, sidekick.ChargeGauge.Value);
    }
}
