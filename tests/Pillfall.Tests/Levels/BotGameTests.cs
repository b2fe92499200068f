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

    public static TheoryData<int, int> CampaignLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in Enumerable.Range(0, 12))
            foreach (var seed in new[] { 1, 2 }) data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(CampaignLevels))]
    public void Every_campaign_level_can_be_won(int level, int seed)
    {
        using var run = LevelRun.Campaign(level, seed);
        Assert.True(run.PlayUntilOver());
        Assert.Equal(0, run.driver.GermCount);
        Assert.Empty(run.Faults);
    }
}
