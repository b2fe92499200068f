/*
 * Checks what Germ.Load builds from a placement and the traits that set germ kinds apart. The
 * tables cover class, worth, cooldown and picture folders; the remaining tests cover how germs
 * take damage, how one is made from another grid object, and what happens on death. Block germs
 * appear only briefly here, as their health rules have their own tests.
 */
using Level.Germs;
using Level;
using Serializable;

namespace Pillfall.Tests.Germs;

public class GermKindTests
{
    private static readonly List<ColorInfo> Colors = [TestColors.Red, TestColors.Blue];

    /// <summary>
    /// The columns are kind, class, cooldown, mana and score. The cooldown is compared only for a
    /// CooldownGerm, so the 0 of a basic germ is not checked.
    /// </summary>
    [Theory]
    [InlineData(GermType.Basic, typeof(BasicGerm), 0, 2, 25)]
    [InlineData(GermType.Spike, typeof(SpikeGerm), 5, 2, 25)]
    [InlineData(GermType.Virus, typeof(VirusGerm), 8, 3, 35)]
    [InlineData(GermType.Healer, typeof(HealerGerm), 6, 2, 25)]
    [InlineData(GermType.Spoof, typeof(SpoofGerm), 10, 2, 25)]
    [InlineData(GermType.Swop, typeof(SwopGerm), 5, 2, 25)]
    [InlineData(GermType.Tox, typeof(ToxGerm), 9, 2, 25)]
    [InlineData(GermType.Kamo, typeof(KamoGerm), 5, 2, 25)]
    [InlineData(GermType.Vamp, typeof(VampGerm), 6, 2, 25)]
    [InlineData(GermType.Radioactivv, typeof(RadioactivvGerm), 7, 2, 25)]
    [InlineData(GermType.Ninjoo, typeof(NinjooGerm), 0, 2, 25)]
    public void LoadMakesTheGermOfThePlacementsKind(GermType type, Type kind, int cooldown, int mana, int score)
    {
        var placement = GermPlacements.Of(type);

        var germ = Germ.Load(placement, Colors);

        // IsType demands the exact class, so a subclass or a fallback to another germ would fail.
        Assert.IsType(kind, germ);
        Assert.Equal(type, germ.Type);
        Assert.Equal((mana, score), (germ.Mana, germ.Score));
        Assert.Equal(placement.position, (germ.X, germ.Y));
        Assert.Equal((1, 1), (germ.health.Value, germ.health.Max));
        if (germ is CooldownGerm cooldownGerm)
            Assert.Equal((0, cooldown), (cooldownGerm.Cooldown.Value, cooldownGerm.Cooldown.Max));
    }

    /// <summary>
    /// A number without a kind must throw instead of quietly yielding some default germ.
    /// </summary>
    [Fact]
    public void LoadRefusesAKindOutsideTheTable()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Germ.Load(GermPlacements.Of((GermType)12), Colors));
    }

    /// <summary>
    /// The two paths differ only for the block: its sprites depend on the health level, while its
    /// pop pictures lie in the common block folder.
    /// </summary>
    [Theory]
    [InlineData(GermType.Spike, "Sprites/GridObj/skin-base/germs/spike/", "Sprites/GridObj/skin-base/germs/spike/")]
    [InlineData(GermType.Radioactivv, "Sprites/GridObj/skin-base/germs/radioactivv/", "Sprites/GridObj/skin-base/germs/radioactivv/")]
    [InlineData(GermType.Ninjoo, "Sprites/GridObj/skin-base/germs/ninjoo/", "Sprites/GridObj/skin-base/germs/ninjoo/")]
    [InlineData(GermType.Block, "Sprites/GridObj/skin-base/germs/block/level1/", "Sprites/GridObj/skin-base/germs/block/")]
    public void PicturesAreFoundUnderTheKindsFolder(GermType type, string spritePath, string popPath)
    {
        var germ = Germ.Load(GermPlacements.Of(type), Colors);

        Assert.Equal((spritePath, popPath), (germ.SpritePath, germ.PopPath));
    }

    [Fact]
    public void ABasicGermIsDrawnInOneOfTwoVariants()
    {
        // The variant is drawn at random, so forty germs are made; with even odds, the chance of
        // missing one variant is about 2 in a trillion. Sorting removes the dependence on the
        // set's order.
        var folders = Enumerable.Range(0, 40).Select(_ => new BasicGerm(new Coordinates(0, 0), TestColors.Red).SpritePath).ToHashSet();

        Assert.Equal(["Sprites/GridObj/skin-base/germs/basic/alt1/", "Sprites/GridObj/skin-base/germs/basic/alt2/"], folders.Order());
        Assert.Equal("Sprites/GridObj/skin-base/germs/basic/", new BasicGerm(new Coordinates(0, 0), TestColors.Red).PopPath);
    }

    /// <summary>
    /// The placement's health of 3 is ignored for this kind: the germ has 1 of 1, and one hit
    /// raises OnDestruction once.
    /// </summary>
    [Fact]
    public void ACooldownGermPlacedWithMoreHealthStillDiesFromOneHit()
    {
        var germ = Germ.Load(GermPlacements.Of(GermType.Spike, health: 3), Colors);
        Assert.Equal((1, 1), (germ.health.Value, germ.health.Max));
        var destroyed = 0;
        germ.OnDestruction.Add(_ => destroyed++);

        germ.TakeHit(1);

        Assert.True(germ.IsDestroyed);
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// Damage arrives by two routes. TakeAttack is ignored even with a strength of 3, whereas
    /// TakeHit goes through, so the choice of route decides whether an effect can hurt this germ.
    /// </summary>
    [Fact]
    public void ANinjooGermIgnoresAttacksButDiesInAMatch()
    {
        var germ = Germ.Load(GermPlacements.Of(GermType.Ninjoo), Colors);

        germ.TakeAttack(3, new DestroyData());
        Assert.False(germ.IsDestroyed);

        germ.TakeHit(1);
        Assert.True(germ.IsDestroyed);
    }

    [Fact]
    public void ATransformedObjectKeepsItsPositionRecordAndColour()
    {
        var frag = new PillFrag(new Coordinates(4, 2), TestColors.Blue);

        Germ[] germs = [new VirusGerm(frag), new BlockGerm(frag, 2)];

        Assert.All(germs, germ =>
        {
            // The very same Coordinates object is handed over, not an equal copy, so both grid
            // objects refer to one record.
            Assert.Same(frag.Coordinates, germ.Coordinates);
            Assert.Equal(TestColors.Blue, germ.Color);
        });
    }

    [Fact]
    public void AToxGermLaunchesItsDeathAttackOnceWhenDestroyed()
    {
        var germ = (ToxGerm)Germ.Load(GermPlacements.Of(GermType.Tox), Colors);
        var launches = 0;
        germ.onDeathAttack.Add(() => launches++);

        germ.TakeHit(1);
        // This hit lands on a germ already destroyed and must not launch the attack again.
        germ.TakeHit(1);

        Assert.Equal(1, launches);
    }
}
