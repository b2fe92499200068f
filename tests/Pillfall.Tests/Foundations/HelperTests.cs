/*
 * Checks the small static helpers for collections, random draws, text and colours. The random
 * helpers share one generator, so tests that need repeatable draws call RandomUtils.Seed first and
 * then depend on the number and order of the draws after it. The other helpers keep no state, and
 * their tests pin edge cases such as empty input, ties and nulls.
 */
using Utils;

namespace Pillfall.Tests.Foundations;

public class HelperTests
{
    /// <summary>
    /// Declared out of numeric order, so the test can tell sorting by value from sorting by
    /// declaration.
    /// </summary>
    enum Shuffled { C = 2, A = 0, B = 1 }

    [Fact]
    public void Ranges_are_half_open_and_two_dimensional_ones_run_x_outer()
    {
        Assert.Empty(CollectionUtils.Range(3, 3));
        Assert.Equal([3], CollectionUtils.InclusiveRange(3, 3));
        // Given an array, Range yields its indexes, not its elements.
        Assert.Equal([0, 1, 2], CollectionUtils.Range(new[] { 'a', 'b', 'c' }));
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)], CollectionUtils.Range2D(2, 3));
        Assert.Equal([Shuffled.A, Shuffled.B, Shuffled.C], CollectionUtils.EnumValues<Shuffled>());
    }

    /// <summary>
    /// Ties go to the later element: in 5, 9, 9 the maximum is at index 2, and in 2, 1, 1 the
    /// minimum is at index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9, 9 }, 2, 0)]
    [InlineData(new[] { 2, 1, 1 }, 0, 2)]
    [InlineData(new[] { 4 }, 0, 0)]
    public void Max_and_min_return_the_last_of_equal_candidates(int[] keys, int maxIndex, int minIndex)
    {
        var items = keys.Select((k, i) => (k, i)).ToList();
        Assert.Equal(maxIndex, items.GetMax(p => p.k).i);
        Assert.Equal(minIndex, items.GetMin(p => p.k).i);
    }

    [Fact]
    public void Max_of_nothing_is_an_argument_error()
    {
        var error = Assert.Throws<ArgumentException>(() => Array.Empty<int>().GetMax(i => i));
        Assert.Equal("Can't get max of an empty collection.", error.Message);
    }

    /// <summary>
    /// A percentage is a fraction where 1 means certain. The bounds are included: 1 wins and 0
    /// loses in all 200 tries.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Gambles_beyond_the_bounds_are_certain(float percentage, bool expected)
    {
        RandomUtils.Seed(3);
        for (var i = 0; i < 200; i++)
        {
            var won = false;
            RandomUtils.Gamble(percentage, () => won = true);
            Assert.Equal(expected, won);
        }
    }

    [Fact]
    public void The_seed_makes_every_draw_reproducible()
    {
        // Mixes four kinds of draw in a fixed order, with a new list per call so that nothing but
        // the seed can affect the result.
        static string Draws()
        {
            var list = new List<int> { 1, 2, 3, 4, 5, 6 };
            return string.Join(",", RandomUtils.Shuffled(list)) + $"|{RandomUtils.RandomInt(100)}|{list.GetRandom()}|{RandomUtils.RandomBool}";
        }
        RandomUtils.Seed(42);
        var first = Draws();
        RandomUtils.Seed(42);
        Assert.Equal(first, Draws());
    }

    [Fact]
    public void Draws_stay_in_their_ranges()
    {
        RandomUtils.Seed(5);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(RandomUtils.RandomInt(3), 0, 2);
            Assert.InRange(RandomUtils.RandomFloat(2f), 0f, 1.9999999f);
            // The second argument is a spread to both sides, and its sign does not matter: 10 with
            // -2 covers 8 to 12.
            Assert.InRange(RandomUtils.InRandomRange(10f, -2f), 8f, 11.9999999f);
        }
    }

    [Fact]
    public void A_random_pick_from_nothing_is_empty_and_draws_nothing()
    {
        RandomUtils.Seed(9);
        Assert.True(Array.Empty<int>().GetOptionalRandom().IsEmpty());
        // Compared below with the first draw after the same seed. They match only if the empty
        // pick left the generator untouched, so an empty list does not shift later draws.
        var afterEmptyPick = RandomUtils.RandomInt(1000);
        RandomUtils.Seed(9);
        Assert.Equal(afterEmptyPick, RandomUtils.RandomInt(1000));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandom());
    }

    [Fact]
    public void Stringified_lists_brackets_and_nulls()
    {
        // Two spaces, because the opening and closing brackets each bring their own and nothing
        // stands between them.
        Assert.Equal("[  ]", Array.Empty<int>().Stringified());
        Assert.Equal("[ a, null ]", new[] { "a", null }.Stringified());
        Assert.Equal("[ a,\nb ]", new[] { "a", "b" }.Stringified(carriage: true));
    }

    /// <summary>
    /// Peek is lazy: the action has not run when Peek returns, and First pulls one element, so only
    /// 1 is seen.
    /// </summary>
    [Fact]
    public void Peek_runs_as_elements_are_read()
    {
        var seen = new List<int>();
        var peeked = new[] { 1, 2, 3 }.Peek(seen.Add);
        Assert.Empty(seen);
        Assert.Equal(1, peeked.First());
        Assert.Equal([1], seen);
    }

    /// <summary>
    /// Scaling 0.5 by 3 gives 1.5, above the usual limit of 1, and alpha stays 0.8 unless SetAlpha
    /// changes it.
    /// </summary>
    [Fact]
    public void Colour_arithmetic_keeps_alpha_and_never_clamps()
    {
        var grey = new Rgba(0.5f, 0.5f, 0.5f, 0.8f);
        Assert.Equal(new Rgba(1.5f, 1.5f, 1.5f, 0.8f), ColorUtils.Scaled(grey, 3));
        Assert.Equal(new Rgba(0.6f, 0.7f, 0.5f, 0.8f), ColorUtils.Add(grey, 0.1f, 0.2f, 0f));
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 0.1f), ColorUtils.SetAlpha(grey, 0.1f));
        // Packing uses one byte per channel with alpha lowest: 0.5 becomes 0x80 and 0.8 × 255 =
        // 204 becomes 0xCC.
        Assert.Equal(0x80808000u | 0xCC, grey.Packed);
    }
}
