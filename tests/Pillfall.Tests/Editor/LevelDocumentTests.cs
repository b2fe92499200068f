/*
 * Exercises LevelDocument without any scene: painting, erasing, mirroring, resizing, speeds,
 * names, the verified state and the undo history. Most board tests start from Small, whose two
 * paints are themselves undoable steps, and that matters wherever undos are counted. Bottom turns
 * the lowest rows into a short string through OwnLevelFormat, so an expected board can be written
 * as text.
 */
using Level;
using Editor;
using Editor.Files;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Editor;

public class LevelDocumentTests
{
    static readonly GermBrush Basic = new(GermType.Basic);
    static readonly GermBrush Block3 = new(GermType.Block, 3);
    static readonly GermBrush Spike = new(GermType.Spike, color: ColorSerial.Color2);

    /// <summary>A 5 × 6 board with a basic germ bottom left and a block of health 3 on column 4, row 1.</summary>
    static LevelDocument Small()
    {
        var doc = new LevelDocument(LevelDraft.Empty with { Width = 5, Height = 6 });
        doc.Paint(0, 0, Basic);
        doc.Paint(4, 1, Block3);
        return doc;
    }

    /// <summary>The bottom rows of the board, top first, as a level text draws them.</summary>
    static string Bottom(LevelDocument doc, int rows = 2) =>
        string.Join('/', OwnLevelFormat.Write(doc.Draft, false).TrimEnd('\n').Split('\n').TakeLast(rows));

    /// <summary>
    /// Expected boards show row 1, a slash, then row 0, so the starting board is "....X/B....",
    /// with X for a block of health 3 and T for a spike. Resize(1, 100) gives rows four tiles wide,
    /// the narrowest allowed, which drops the block on column 4 just as Resize(4, 6) does.
    /// </summary>
    public static TheoryData<string, Func<LevelDocument, bool>, string> Edits => new()
    {
        { "paint", d => d.Paint(3, 1, Spike), "...TX/B...." },
        { "repaint with another", d => d.Paint(0, 0, Block3), "....X/X...." },
        { "paint outside", d => d.Paint(5, 0, Basic), "....X/B...." },
        { "erase", d => d.Erase(4, 1), "...../B...." },
        { "erase an empty tile", d => d.Erase(1, 1), "....X/B...." },
        { "clear", d => d.Clear(), "...../....." },
        { "mirror", d => d.MirrorLeftRight(), "X..../....B" },
        { "narrower drops what no longer fits", d => d.Resize(4, 6), "..../B..." },
        { "wider keeps every germ", d => d.Resize(6, 6), "....X./B....." },
        { "resize is clamped to the limits", d => d.Resize(1, 100), "..../B..." },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_changes_the_board_and_undo_and_redo_walk_it_back_and_forth(string what, Func<LevelDocument, bool> edit, string expected)
    {
        var doc = Small();
        var before = Bottom(doc);
        var changed = edit(doc);
        Assert.True(expected == Bottom(doc), $"{what}: {Bottom(doc)}");
        // An edit must report a change exactly when the board differs. The height is checked too
        // because two bottom rows can't show it.
        Assert.Equal(before != expected || doc.Draft.Height != 6, changed);
        // After an edit that did nothing, Undo would take back Small's last paint instead, so the
        // walk stops here.
        if (!changed) return;
        var after = doc.Draft;
        Assert.True(doc.Undo());
        Assert.Equal(before, Bottom(doc));
        Assert.True(doc.Redo());
        // Compares the whole draft, including the height that Bottom leaves out.
        Assert.Equal(after, doc.Draft);
    }

    [Fact]
    public void Resizing_taller_keeps_germs_counted_from_the_bottom_and_clamps_to_the_limits()
    {
        var doc = Small();
        doc.Resize(50, 50);
        Assert.Equal((LevelLimits.MaxWidth, LevelLimits.MaxHeight), (doc.Draft.Width, doc.Draft.Height));
        Assert.Equal(Block3, doc.Draft.At(4, 1));
        doc.Resize(0, 0);
        Assert.Equal((LevelLimits.MinWidth, LevelLimits.MinHeight), (doc.Draft.Width, doc.Draft.Height));
    }

    [Fact]
    public void A_drag_is_undone_in_one_step_and_a_new_edit_forgets_the_redo()
    {
        var doc = Small();
        doc.BeginStroke();
        for (var x = 0; x < 4; x++) doc.Paint(x, 3, Basic);
        doc.EndStroke();
        doc.Paint(0, 5, Spike);
        // The first undo removes the spike, the second all four germs of the stroke, leaving
        // Small's two.
        doc.Undo();
        doc.Undo();
        Assert.Equal(2, doc.Draft.GermCount);
        doc.Paint(1, 1, Basic);
        Assert.False(doc.CanRedo);
        Assert.False(doc.Redo());
        // Three steps remain: the new paint and Small's two. The fourth undo finds nothing and
        // returns false.
        doc.Undo();
        doc.Undo();
        doc.Undo();
        Assert.False(doc.Undo());
        Assert.Equal(0, doc.Draft.GermCount);
    }

    [Fact]
    public void Speeds_snap_to_the_editors_steps_inside_the_range()
    {
        var doc = new LevelDocument();
        doc.SetSpeed(GridInfo.DefaultSpeed + 10 * LevelLimits.SpeedIncrement);
        // The comparison is exact, so snapping has to yield the very float the literal gives, with
        // no residue from the multiplication.
        Assert.Equal(1.35f, doc.Draft.Speed);
        doc.SetSpeed(99f);
        Assert.Equal(LevelLimits.MaxSpeed, doc.Draft.Speed);
        doc.SetSpeedStep(-1f);
        Assert.Equal(0f, doc.Draft.SpeedStep);
        doc.SetSpeedStep(0.0372f);
        Assert.Equal(0.035f, doc.Draft.SpeedStep);
    }

    [Fact]
    public void Verified_holds_only_while_the_level_plays_as_it_did_when_cleared()
    {
        var doc = Small();
        doc.MarkCleared();
        // A title doesn't affect play, so the mark survives it. Undoing the paint brings the mark
        // back, so it depends on the current state matching the cleared one.
        doc.SetTitle("A new name");
        Assert.True(doc.Verified);
        doc.Paint(1, 0, Basic);
        Assert.False(doc.Verified);
        doc.Undo();
        Assert.True(doc.Verified);
        doc.SetSpeed(1f);
        Assert.False(doc.Verified);
    }

    [Fact]
    public void Block_health_is_kept_from_2_to_4_and_other_germs_have_1()
    {
        Assert.Equal([2, 4, 1], new[] { new GermBrush(GermType.Block, 0).Health, new GermBrush(GermType.Block, 9).Health, new GermBrush(GermType.Tox, 3).Health });
        // Fourteen symbols stand for twelve kinds, because a block has one symbol for each health
        // from 2 to 4.
        Assert.Equal("BWXYTVHFSPKURN", new string(GermInfo.GermSymbols.Select(c => GermBrush.FromSymbol(c)!.Symbol).ToArray()));
        Assert.Equal(12, GermBrush.Kinds.Count);
    }

    [Fact]
    public void Names_lose_control_characters_and_are_cut_to_their_length()
    {
        var doc = new LevelDocument();
        // The newline and tab vanish without leaving a space, and the leading blanks go too:
        // "Mylevel" plus 60 letters makes 67 characters, which are then cut.
        doc.SetTitle("  My\nlevel\t" + new string('x', 60));
        Assert.Equal(LevelLimits.MaxTitleLength, doc.Draft.Title.Length);
        Assert.StartsWith("Mylevel", doc.Draft.Title);
    }
}
