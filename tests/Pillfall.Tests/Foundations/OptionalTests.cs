/*
 * Checks the holder for a value that may be missing. For reference types null means empty, while
 * for value types presence is tracked apart from the value, so false or 0 still counts as content.
 * Map, Else and IfPresent run only the function that fits the current state.
 */
using Utils;

namespace Pillfall.Tests.Foundations;

public class OptionalTests
{
    [Fact]
    public void A_null_reference_is_nothing_and_mapping_nothing_calls_no_mapper()
    {
        var optional = new Optional<string>("pill");
        optional.Set(null!);
        Assert.True(optional.IsEmpty());
        Assert.Null(optional.Get());
        // The mapper throws if called, so reaching the fallback proves that it was skipped.
        Assert.True(optional.Map<bool>(_ => throw new InvalidOperationException()).Else(true));
        Assert.True(new Optional<string>(null!).IsEmpty());
    }

    [Fact]
    public void Plain_values_track_presence_on_their_own()
    {
        var flag = new Optional<bool>(false);
        Assert.True(flag.IsPresent());
        flag.Clear();
        Assert.False(flag.Else(() => false) || flag.IsPresent());
        // An empty holder of int must give the fallback 7; mapping the default 0 would have given
        // 1.
        Assert.Equal(7, new Optional<int>().Map(i => i + 1).Else(7));
        Assert.Equal(3, new Optional<int>(2).Map(i => i + 1).Else(7));
    }

    [Fact]
    public void Else_getters_run_only_when_empty_and_ElseThrow_raises_the_given_error()
    {
        var calls = 0;
        Assert.Equal("a", new Optional<string>("a").Else(() => { calls++; return "b"; }));
        Assert.Equal(0, calls);
        var error = new InvalidOperationException("none");
        Assert.Same(error, Assert.Throws<InvalidOperationException>(() => new Optional<string>().ElseThrow(error)));
    }

    [Fact]
    public void IfPresent_picks_one_action_and_the_absent_one_may_be_left_out()
    {
        var ran = "";
        new Optional<string>("x").IfPresent(s => ran += s, () => ran += "absent");
        new Optional<string>().IfPresent(s => ran += s, () => ran += "-absent");
        // With nothing to hold and no second action, the call does nothing, so the text stays
        // "x-absent".
        new Optional<string>().IfPresent(s => ran += s);
        Assert.Equal("x-absent", ran);
    }

    /// <summary>
    /// The copy refers to the same list, but clearing the copy empties only its own holder.
    /// </summary>
    [Fact]
    public void Copies_share_the_content_but_not_the_holder()
    {
        var list = new List<int>();
        var original = new Optional<List<int>>(list);
        var copy = original.Copy();
        copy.Clear();
        Assert.Same(list, original.Get());
        Assert.True(copy.IsEmpty());
    }
}
