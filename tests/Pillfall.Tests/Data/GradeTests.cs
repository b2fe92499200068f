/*
 * Pins how roster entries turn their numbers into the grades shown to the player. A test builds an
 * entry through the Sidekicks helpers, changing only the values that matter to it, and reads
 * ComputeGrade, Precision, Grade or HighestGrade. No data root is loaded, so the class needs no
 * GameDataScope.
 */
using Data;
using Level;
using Level.Sidekicks;

namespace Pillfall.Tests.Data;

public class GradeTests
{
    /// <summary>
    /// Damage 1 with reach 1 gives 2 * 1 + 1 = 3, and a reach of two adds one more to make 4.
    /// Damage 0 stays at 0 instead of getting the extra one.
    /// </summary>
    [Theory]
    [InlineData(0, "9", 0)]
    [InlineData(0, "1", 0)]
    [InlineData(1, "1", 3)]
    [InlineData(1, "2", 4)]
    [InlineData(3, "h", 8)]
    public void Damage_grade_counts_double_plus_one_more_for_a_reach_of_two(int damage, string range, int expected) =>
        Assert.Equal(expected, Sidekicks.Active(damage: damage, attack: Sidekicks.Attack(range)).ComputeGrade(Stat.Damage).Value);

    [Theory]
    [InlineData(3, 9)]
    [InlineData(4, 9)]
    [InlineData(6, 7)]
    [InlineData(9, 5)]
    [InlineData(1, 9)]
    public void A_passive_sidekick_is_graded_by_its_cooldown(int cooldown, int speed) =>
        Assert.Equal(speed, Sidekicks.Passive(cooldown: cooldown).ComputeGrade(Stat.Speed).Value);

    [Theory]
    [InlineData(5, 9)]
    [InlineData(9, 9)]
    [InlineData(10, 7)]
    [InlineData(15, 5)]
    public void An_active_sidekick_is_graded_by_its_mana(int mana, int speed) =>
        Assert.Equal(speed, Sidekicks.Active(mana: mana).ComputeGrade(Stat.Speed).Value);

    /// <summary>
    /// Random counts 1, All 3 and None 0, while Germs counts 4, Frags 3 and NextPill 10. Aiming
    /// counts 5 in place of the filter and is not added to it: Frags with Random is 1 + 3 = 4,
    /// aimed 5 + 3 = 8.
    /// </summary>
    [Theory]
    [InlineData(PrecisionFilter.All, TargetType.Germs, false, 7)]
    [InlineData(PrecisionFilter.Random, TargetType.Frags, false, 4)]
    [InlineData(PrecisionFilter.Random, TargetType.Frags, true, 8)]
    [InlineData(PrecisionFilter.None, TargetType.NextPill, false, 10)]
    [InlineData(PrecisionFilter.None, TargetType.NextPill, true, 15)]
    public void Precision_adds_the_filter_or_aiming_to_the_target_unclamped(PrecisionFilter filter, TargetType target, bool aimed, int expected)
    {
        var data = Sidekicks.Active(aimed: aimed, attack: Sidekicks.Attack(filter: filter, target: target));
        Assert.Equal(expected, data.Precision);
        Assert.Equal(expected, data.ComputeGrade(Stat.Precision).Value);
        // Max stays 10 even when Value is 15, so code that draws the grade can't rely on Value
        // staying within Max.
        Assert.Equal(10, data.ComputeGrade(Stat.Precision).Max);
    }

    [Fact]
    public void The_overall_grade_is_a_quarter_of_the_stats_plus_a_bonus_for_aiming()
    {
        // Damage 2 with reach 2: 6; range 2; precision 5 + 4 = 9; mana 10: speed 7. 24 / 4 = 6.
        var aimed = Sidekicks.Active(damage: 2, mana: 10, aimed: true, attack: Sidekicks.Attack("2"));
        // The quarter is 6 and the grade 10, so aiming is worth 4 here; the unaimed entry below
        // gets only 1 on top of its 4.
        Assert.Equal(10, aimed.Grade.Value);
        // Damage 1 with reach 1: 3; range 1; precision 1 + 4 = 5; cooldown 6: speed 7. 16 / 4 = 4.
        var passive = Sidekicks.Passive(cooldown: 6, attack: Sidekicks.Attack("1"));
        Assert.Equal(5, passive.Grade.Value);
    }

    [Fact]
    public void The_highest_grade_is_taken_on_a_wide_grid()
    {
        // The same "w" grades 5 as a range, yet the highest grade reaches 10, because the two are
        // not worked out on the same grid.
        var data = Sidekicks.Passive(damage: 0, cooldown: 15, attack: Sidekicks.Attack("w", PrecisionFilter.Random, TargetType.Tiles));
        Assert.Equal(5, data.ComputeGrade(Stat.Range).Value);
        Assert.Equal(10, data.HighestGrade);
    }

    [Fact]
    public void Range_is_capped_at_ten_and_an_unvarying_range_matches_the_strikes()
    {
        var column = Sidekicks.Active(attack: Sidekicks.Attack("w * h"));
        Assert.Equal(10, column.ComputeGrade(Stat.Range).Value);
        Assert.False(column.HasUnvaryingRange);
        // A range of 3 equals the 3 strikes, so it counts as unvarying; "w * h" with a single
        // strike does not.
        Assert.True(Sidekicks.Active(attack: Sidekicks.Attack("3", count: 3)).HasUnvaryingRange);
    }

    [Fact]
    public void The_random_pick_has_no_speed_to_grade()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Sidekicks.Random().ComputeGrade(Stat.Speed));
        // The random pick is neither active nor passive, so IfActiveElse throws instead of running
        // either branch.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sidekicks.Random().IfActiveElse(_ => { }, _ => { }));
    }
}
