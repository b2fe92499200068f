using Engine.Text;

namespace Engine.Tests;

public class RichTextTests
{
    [Fact]
    public void Nested_tags_combine_and_close_in_turn()
    {
        // A span ends wherever the style changes, so six letters give six spans. Closing the
        // colour returns "e" to no colour while the outer bold still holds, which shows that
        // styles nest rather than reset.
        var spans = RichText.Parse("a<b>b<color=#FF0000>c<i>d</i></color>e</b>f");
        Assert.Equal(["a", "b", "c", "d", "e", "f"], spans.Select(s => s.Text));
        Assert.Equal([false, true, true, true, true, false], spans.Select(s => s.Bold));
        Assert.Equal([null, null, Color.Red, Color.Red, null, null], spans.Select(s => s.Color));
        Assert.True(spans[3].Italic);
        Assert.False(spans[4].Italic);
    }

    [Fact]
    public void Colour_with_alpha_sizes_and_underline_are_read()
    {
        // The last two hex digits are alpha, 0x80 = 128 of 255. A size with a percent sign is
        // relative to the base size passed to Resolve (50% of 36 is 18), while a bare number
        // ignores it.
        var spans = RichText.Parse("<color=#00FF0080><u>x</u></color><size=50%>y</size><size=20>z</size>");
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), spans[0].Color);
        Assert.True(spans[0].Underline);
        Assert.Equal(18f, spans[1].Size!.Value.Resolve(36f));
        Assert.Equal(20f, spans[2].Size!.Value.Resolve(36f));
    }

    /// <summary>
    /// A closing tag of a known kind is dropped even when nothing is open, so the &lt;/color&gt;
    /// after the rejected #XYZ vanishes while its opening tag stays as text. An unknown name such
    /// as blink keeps both of its tags.
    /// </summary>
    [Theory]
    [InlineData("a <3 b", "a <3 b")]
    [InlineData("<color=#XYZ>x</color>", "<color=#XYZ>x")]
    [InlineData("<blink>x</blink>", "<blink>x</blink>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("stray</b> close", "stray close")]
    [InlineData("unclosed <b", "unclosed <b")]
    public void Unknown_or_broken_tags_stay_literal(string input, string plain) =>
        Assert.Equal(plain, RichText.StripTags(input));

    [Fact]
    public void A_sprite_tag_is_a_span_of_its_own_with_the_surrounding_style()
    {
        var spans = RichText.Parse("deals <color=#FFFFFF><sprite name=\"Burn\"> burn</color>");
        var sprite = Assert.Single(spans, s => s.IsSprite);
        Assert.Equal("Burn", sprite.Sprite);
        Assert.Equal(Color.White, sprite.Color);
        // The sprite adds no characters to the plain text, so the spaces on both sides of it
        // remain and stand next to each other.
        Assert.Equal("deals  burn", RichText.StripTags("deals <sprite name=\"Burn\"> burn"));
    }
}

public class TextLayoutTests
{
    // Fixed metrics: every character is half the size wide, a line is 1.2 sizes tall.
    static TextLayoutResult Lay(string text, float width, float height, float size = 10f, TextAlignment align = TextAlignment.TopLeft,
        bool wrap = true, bool auto = false, TextOverflow overflow = TextOverflow.Overflow) =>
        TextLayout.Layout(RichText.Parse(text), new TextLayoutSettings
        {
            Width = width, Height = height, FontSize = size, Alignment = align, Wrap = wrap,
            AutoSize = auto, MinSize = 5, MaxSize = 40, Overflow = overflow,
        }, FixedAdvanceFontMetrics.Instance);

    [Fact]
    public void Words_wrap_at_the_width_and_line_breaks_are_kept()
    {
        var l = Lay("one two three\nfour", width: 45, height: 100);    // 9 characters per line at size 10
        Assert.Equal(["one two", "three", "four"], l.Lines);
        Assert.Equal([0f, 12f, 24f], l.Runs.Select(r => r.Top).Distinct());
    }

    [Fact]
    public void A_word_longer_than_the_line_gets_a_line_of_its_own_and_no_wrap_keeps_one_line()
    {
        // A width of 30 holds 6 characters. The 12-letter word is not split; it overflows on its
        // own line, and "b" starts a new one.
        Assert.Equal(["a", "abcdefghijkl", "b"], Lay("a abcdefghijkl b", 30, 100).Lines);
        var one = Lay("one two three", 20, 100, wrap: false);
        Assert.Equal(["one two three"], one.Lines);
        Assert.False(one.Fits);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 40f, 44f)]
    [InlineData(TextAlignment.BottomRight, 80f, 88f)]
    public void Alignment_moves_lines_within_the_rectangle(TextAlignment align, float x, float top)
    {
        // The free space is 80 across and 88 down; centring takes half of each (40 and 44), bottom
        // right takes it all.
        var run = Assert.Single(Lay("abcd", 100, 100, align: align).Runs);   // 20 wide, 12 tall
        Assert.Equal(x, run.X, 3);
        Assert.Equal(top, run.Top, 3);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_within_its_bounds()
    {
        var l = Lay("abcdefghij", width: 100, height: 100, auto: true);     // fits until 20 wide per char / 2
        Assert.InRange(l.FontSize, 19.5f, 20.01f);
        Assert.True(l.Fits);
        // Two characters would fit at far more than 40, so MaxSize decides; 500 characters in a 10
        // by 10 box do not fit even at 5, and MinSize is returned all the same.
        Assert.Equal(40f, Lay("ab", 1000, 1000, auto: true).FontSize);
        Assert.Equal(5f, Lay(new string('x', 500), 10, 10, auto: true).FontSize);
    }

    [Fact]
    public void Truncate_drops_the_lines_that_do_not_fit()
    {
        // Two characters fill the width, so each word takes a line. Two lines need 24 of the 25
        // available; a third would need 36 and is dropped.
        var l = Lay("aa bb cc dd", width: 10, height: 25, overflow: TextOverflow.Truncate);
        Assert.Equal(["aa", "bb"], l.Lines);
    }

    [Fact]
    public void Bigger_runs_share_the_baseline_of_their_line()
    {
        var l = Lay("a<size=20>B</size>", 100, 100);
        var small = l.Runs[0];
        var big = l.Runs[1];
        // The baseline lies 0.9 of the size below a run's top, so the small run starts 9 lower
        // than the big one (18 - 9).
        Assert.Equal(small.Top + 0.9f * 10f, big.Top + 0.9f * 20f, 3);
        Assert.Equal(5f, big.X, 3);
    }
}
