/*
 * Checks how a block germ's health decides its pictures and its worth. The folder and frame count
 * follow current health, while score and mana follow the highest health reached.
 */
using Level.Germs;

namespace Pillfall.Tests.Germs;

public class BlockGermTests
{
    private static BlockGerm Placed(int health) => (BlockGerm)Germ.Load(GermPlacements.Of(GermType.Block, health), [TestColors.Red]);

    /// <summary>
    /// Mana equals the health, and the score grows by 5 per point from 25 at health 2.
    /// </summary>
    [Theory]
    [InlineData(2, 25, 2, 8)]
    [InlineData(3, 30, 3, 4)]
    [InlineData(4, 35, 4, 4)]
    public void APlacedBlockIsWorthItsHealth(int health, int score, int mana, int frames)
    {
        var germ = Placed(health);

        Assert.Equal((health, BlockGerm.MaxHealth), (germ.health.Value, germ.health.Max));
        Assert.Equal((score, mana, frames), (germ.Score, germ.Mana, germ.MaxFrames));
        Assert.Equal($"block/level{health}/", germ.SubFolder);
    }

    [Fact]
    public void AWornBlockLooksItsHealthButKeepsItsWorth()
    {
        var germ = Placed(3);

        germ.TakeHit(1);

        Assert.Equal(("block/level2/", 8), (germ.SubFolder, germ.MaxFrames));
        Assert.Equal((30, 3), (germ.Score, germ.Mana));
    }

    /// <summary>
    /// The third heal has no effect because health stops at 4, which is why a hit of 4 destroys the
    /// block. Even at health 0 the folder stays at level 1, and the worth stays that of health 4.
    /// </summary>
    [Fact]
    public void HealingRaisesTheWorthToTheHighestHealthReached()
    {
        var germ = Placed(2);

        germ.Heal(1);
        germ.Heal(1);
        germ.Heal(1);
        germ.TakeHit(4);

        Assert.True(germ.IsDestroyed);
        Assert.Equal(("block/level1/", 35, 4), (germ.SubFolder, germ.Score, germ.Mana));
    }
}
