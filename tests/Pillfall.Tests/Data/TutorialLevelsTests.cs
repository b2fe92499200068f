using Data;
using Game;
using Level.Germs;

namespace Pillfall.Tests.Data;

/// <summary>A tutorial about a germ opens the first level that holds that germ.</summary>
public class TutorialLevelsTests
{
    /// <summary>The tutorial's base name, the germ its slides show, then the kinds that must not come any earlier.</summary>
    [Theory]
    [InlineData("blocks", GermType.Block, new[] { GermType.Block })]
    [InlineData("spoof", GermType.Spoof, new[] { GermType.Spoof })]
    [InlineData("healer", GermType.Healer, new[] { GermType.Healer })]
    [InlineData("virus", GermType.Virus, new[] { GermType.Virus })]
    [InlineData("cooldown", GermType.Spike, new[] { GermType.Spike, GermType.Virus, GermType.Healer, GermType.Spoof, GermType.Swop,
        GermType.Tox, GermType.Kamo, GermType.Vamp, GermType.Radioactivv })]
    public void A_germ_tutorial_opens_the_first_level_with_that_germ(string baseName, GermType shown, GermType[] newKinds)
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        var levels = FullGameData.LevelGrids;
        var levelNum = levels.Keys.Single(n => FullGameData.GetTutorial(n) is var t && t.IsPresent() && t.Get().BaseName == baseName);

        Assert.Contains(levels[levelNum].germs, g => g.type == shown);
        foreach (var (earlier, grid) in levels.Where(l => l.Key < levelNum))
            Assert.False(grid.germs.Any(g => newKinds.Contains(g.type)), $"level {earlier} already holds a germ the tutorial of level {levelNum} introduces");
    }
}
