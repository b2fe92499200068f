/*
 * Loads the shipped data and computes the attack range of every non-random sidekick on the
 * dimensions of every campaign grid, gathering exceptions as messages so that one run names all
 * failing pairs.
 */
using Data;
using Game;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Levels;

/// <summary>Every sidekick can play every campaign board: its attack's reach works out on each size.</summary>
public class CampaignBoardsTests
{
    [Fact]
    public void Every_attack_range_is_a_whole_number_on_every_campaign_board()
    {
        // The scope has to be set up and loaded before FullGameData is read below.
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        var faults = new List<string>();
        foreach (var (level, grid) in FullGameData.LevelGrids.OrderBy(l => l.Key))
            foreach (var sidekick in FullGameData.SidekickList.Where(s => !s.IsRandom))
            {
                var (width, height) = grid.Dimensions;
                try
                {
                    // A pair fails only by throwing; no range is compared with an expected number.
                    sidekick.AttackData.ComputeMaxRange(width, height);
                }
                catch (Exception e)
                {
                    faults.Add($"level {level} ({width} × {height}), {sidekick.Serial}: {e.Message}");
                }
            }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
