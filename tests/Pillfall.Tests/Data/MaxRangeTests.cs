/*
 * Covers the small arithmetic language in which attacks state their reach, with w and h standing
 * for the grid's width and height. ComputeMaxRange works an expression out for one grid, while
 * Enable checks it beforehand and takes the asset's name for error messages.
 */
using Level;

namespace Pillfall.Tests.Data;

public class MaxRangeTests
{
    /// <summary>
    /// Division drops the fraction towards zero: 11 * 19 / 2 = 104.5 gives 104, and -5 / 2 = -2.5
    /// gives -2, not -3. Results below zero are returned as they are.
    /// </summary>
    [Theory]
    [InlineData("h - 1", 5, 10, 9)]
    [InlineData("2 * w - 1", 5, 10, 9)]
    [InlineData("2*w-1", 10, 5, 19)]
    [InlineData("(w + h) / 3", 5, 10, 5)]
    [InlineData("w * h / 5", 10, 5, 10)]
    [InlineData("-w + 12", 5, 10, 7)]
    [InlineData("w - h", 5, 10, -5)]
    [InlineData("7", 5, 10, 7)]
    [InlineData("((h))", 5, 10, 10)]
    [InlineData("w / 2", 5, 10, 2)]
    [InlineData("w * h / 2", 11, 19, 104)]
    [InlineData("-w / 2", 5, 10, -2)]
    public void A_range_is_the_expression_worked_out_on_the_grid(string expression, int width, int height, int expected) =>
        Assert.Equal(expected, Sidekicks.Attack(expression).ComputeMaxRange(width, height));

    [Fact]
    public void An_attack_without_a_range_expression_reaches_nothing_but_cannot_be_enabled()
    {
        var attack = Sidekicks.Attack("");
        Assert.Equal(0, attack.ComputeMaxRange(5, 10));
        var error = Assert.Throws<ArgumentException>(() => attack.Enable("Data/Sidekicks/Orrin"));
        Assert.Equal("Max range not specified for 'Data/Sidekicks/Orrin' attack", error.Message);
    }

    /// <summary>
    /// "h / (w - 5)" is well formed and fails only where w is 5, so Enable must work the expression
    /// out on a grid of that width as well as parse it.
    /// </summary>
    [Theory]
    [InlineData("h / (w - 5)", "Division by zero")]
    [InlineData("w +", "ends too early")]
    [InlineData("w h", "unexpected 'h'")]
    [InlineData("x * 2", "unexpected 'x'")]
    [InlineData("(w + 1", "')' is missing")]
    [InlineData("99999999999", "too large")]
    public void A_bad_range_expression_fails_when_enabled_naming_the_asset(string expression, string problem)
    {
        var error = Assert.Throws<InvalidDataException>(() => Sidekicks.Attack(expression).Enable("Data/Sidekicks/Quill"));
        Assert.Contains("'Data/Sidekicks/Quill' attack, field 'maxRange'", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_range_that_is_whole_on_the_usual_grids_counts_whole_tiles_on_any_other()
    {
        var attack = Sidekicks.Attack("w * h / 2");
        attack.Enable("Data/Sidekicks/Nyxel");
        Assert.Equal(104, attack.ComputeMaxRange(11, 19));
    }

    [Fact]
    public void A_range_beyond_a_32_bit_number_on_a_grid_fails_naming_the_asset()
    {
        // 300 * 300 * 100000 is 9,000,000,000, beyond the 2,147,483,647 an int can hold. Enable
        // accepts the expression, so the overflow shows only on this grid, and the message can
        // name the asset because Enable was given its name first.
        var attack = Sidekicks.Attack("w * h * 100000");
        attack.Enable("Data/Sidekicks/Dovo");
        var error = Assert.Throws<InvalidDataException>(() => attack.ComputeMaxRange(300, 300));
        Assert.Contains("Data/Sidekicks/Dovo", error.Message);
    }
}
