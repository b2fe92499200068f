using Engine.Input;
using Game;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Levels;

[Collection(GameStateCollection.Name)]
public class BotGameTests
{
    [Fact]
    public void The_bot_clears_level_one_with_every_landing_consistent()
    {
        using var run = LevelRun.Campaign(1);
        Assert.True(run.PlayUntilOver());
        Assert.Equal(0, run.driver.GermCount);
        Assert.Empty(run.Faults);
        Assert.Equal(2, run.Profile.CurrentMissionNum);
        Assert.Equal(run.driver.DataTracker.PillsSpawned, run.Profile.Statistics.minPillsToComplete);
    }
}
