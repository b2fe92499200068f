/*
 * Pins the update rules of PlayerStatistics and ItemInventory and the derived views of
 * LevelParameters. Each test builds its object directly, with no campaign data, container or
 * store.
 */
using Level.Items;
using Serializable;

namespace Pillfall.Tests.Profile;

public class ProfileRecordTests
{
    [Fact]
    public void The_first_pill_record_is_taken_whatever_its_size_then_only_better_ones()
    {
        var statistics = new PlayerStatistics();
        statistics.UpdatePillMinimum(30, 4);
        Assert.Equal((30, 4), (statistics.minPillsToComplete, statistics.minPillsLevel));
        // 31 pills is worse and 30 is a tie, so neither replaces the record or its level; 12
        // replaces both.
        statistics.UpdatePillMinimum(31, 5);
        statistics.UpdatePillMinimum(30, 6);
        Assert.Equal((30, 4), (statistics.minPillsToComplete, statistics.minPillsLevel));
        statistics.UpdatePillMinimum(12, 7);
        Assert.Equal((12, 7), (statistics.minPillsToComplete, statistics.minPillsLevel));
    }

    [Fact]
    public void Attack_records_change_hands_only_for_a_strictly_better_attack()
    {
        var statistics = new PlayerStatistics();
        statistics.UpdateMaxAttackScore(5, 3, 1, SidekickEnum.Orrin);
        // The three records are judged separately. 5 hits only tie, so Orrin keeps that one; 4
        // destroyed objects beat 3 and go to Nyxel; 0 kills do not beat 1.
        statistics.UpdateMaxAttackScore(5, 4, 0, SidekickEnum.Nyxel);
        Assert.Equal(SidekickEnum.Orrin, statistics.maxHitsSidekick);
        Assert.Equal(SidekickEnum.Nyxel, statistics.maxObjDestroyedSidekick);
        Assert.Equal((1, SidekickEnum.Orrin), (statistics.maxKillsInOneAttack, statistics.maxGermsKilledSidekick));
    }

    [Fact]
    public void Spending_a_booster_never_goes_below_zero_and_unlisted_kinds_count_none()
    {
        var inventory = new ItemInventory();
        Assert.Equal(0, inventory.GetAmount(BoosterType.ColorBomb));
        // Spending at zero is harmless: the amount stays at 0 instead of turning negative.
        for (var i = 0; i < 5; i++) inventory.SpendBooster(BoosterType.Axis);
        Assert.Equal(0, inventory.GetAmount(BoosterType.Axis));
        inventory.AddBooster(BoosterType.ColorBomb);
        Assert.Equal(1, inventory.GetAmount(BoosterType.ColorBomb));
    }

    [Fact]
    public void Settings_views_follow_the_settings()
    {
        var parameters = new LevelParameters { defaultRotation = Level.Rotation.CounterClockwise, gravity = Game.GridGravity.Top, sensitivity = 0.25f };
        Assert.Equal([1, 0, 0, 1], parameters.ChoiceParameters.Values);
        // A sensitivity of 0.25 reads as a speed of 0.75, which matches one minus the sensitivity.
        Assert.Equal(0.75f, parameters.Speed);
        Assert.Equal([ParameterLabel.Swipe, ParameterLabel.Preview, ParameterLabel.Hints, ParameterLabel.ScreenShakes, ParameterLabel.Vibrations],
            parameters.ToggleParameters.Keys);
    }
}
