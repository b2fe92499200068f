/*
 * Tests the text format of own levels in both directions: OwnLevelFormat writes a draft as header
 * lines, a "---" line and the board, and reads bytes back into a level or a reason. Sample
 * supplies a draft with fixed and random colours, a block and changed speeds for the round trips.
 * Header and Board are sound pieces from which the bad files are made by changing one thing at a
 * time. Reading must answer with a result, not an exception, whatever the bytes are.
 */
using Level;
using Data;
using System.Text;
using Editor;
using Editor.Files;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Editor;

public class OwnLevelFileTests
{
    static LevelDraft Sample()
    {
        var doc = new LevelDocument(LevelDraft.Empty with { Width = 6, Height = 8, Title = "Twin towers", Author = "Ana" });
        doc.Paint(0, 0, new GermBrush(GermType.Basic, color: ColorSerial.Color1));
        doc.Paint(5, 0, new GermBrush(GermType.Block, 4, ColorSerial.Color5));
        doc.Paint(2, 7, new GermBrush(GermType.Radioactivv));
        doc.SetSpeed(1.1f);
        doc.SetSpeedStep(0.02f);
        return doc.Draft;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_written_level_reads_back_the_same(bool verified)
    {
        var reading = OwnLevelFormat.Read(OwnLevelFormat.Encode(Sample(), verified));
        Assert.Null(reading.Problem);
        // The play key covers what affects play, so the title and author need their own check.
        Assert.Equal(Sample().PlayKey, reading.Level!.PlayKey);
        Assert.Equal(("Twin towers", "Ana"), (reading.Level.Title, reading.Level.Author));
        Assert.Equal(verified, reading.Verified);
    }

    [Fact]
    public void The_board_is_the_games_level_text_and_the_driver_reads_the_same_germs()
    {
        var text = OwnLevelFormat.Write(Sample(), false);
        // Skips the four characters of the separator line, leaving only the rows, which GridAsset
        // reads as it would a shipped level.
        var board = text[(text.IndexOf("---\n", StringComparison.Ordinal) + 4)..];
        var shipped = GridAsset.From(new Engine.Resources.TextAsset("Data/Levels/level99", board));
        var own = Sample().ToGridInfo();
        // Colours are left out here because the board text has no place for them; they travel in
        // the header.
        Assert.Equal(shipped.germs.Select(g => (g.position, g.type, g.health)), own.germs.Select(g => (g.position, g.type, g.health)));
        // The germs come by column: (0, 0), (2, 7), then (5, 0). The middle one was painted
        // without a colour, so it stays random and is missing from the "colors" line below.
        Assert.Equal([ColorSerial.Color1, ColorSerial.Random, ColorSerial.Color5], own.germs.Select(g => g.color));
        Assert.Contains("colors: 0,0=1 5,0=5\n", text);
    }

    [Fact]
    public void A_board_changed_by_hand_after_it_was_cleared_is_read_but_no_longer_verified()
    {
        var text = OwnLevelFormat.Write(Sample(), true);
        var lines = text.Split('\n');
        // The text ends with a newline, so the last element is empty, the one before it is row 0
        // and the third from the end is row 1. Its first tile becomes an N, a Ninjoo at (0, 1),
        // and the verified mark no longer fits the board.
        lines[^3] = "N" + lines[^3][1..];
        var reading = OwnLevelFormat.Read(string.Join('\n', lines));
        Assert.True(reading.IsSound);
        Assert.False(reading.Verified);
        Assert.Equal(GermType.Ninjoo, reading.Level!.At(0, 1)!.Type);
    }

    [Fact]
    public void Hand_written_files_may_use_crlf_blank_lines_and_leave_defaults_out()
    {
        // Covers a byte order mark, CRLF endings, a capital in "Title" and blank lines before the
        // header, inside it and between rows. Blank lines are not rows: six remain, giving a 4 × 6
        // board.
        var reading = OwnLevelFormat.Read(Encoding.UTF8.GetBytes("\uFEFF\r\nPillfall level\r\nTitle: tiny\r\n\r\n---\r\n....\r\n\r\n....\r\n..B.\r\n....\r\n....\r\nW...\r\n"));
        Assert.Null(reading.Problem);
        Assert.Equal((4, 6, GridInfo.DefaultSpeed, GridInfo.DefaultSpeedStep), (reading.Level!.Width, reading.Level.Height, reading.Level.Speed, reading.Level.SpeedStep));
        Assert.Equal(2, reading.Level.GermCount);
    }

    const string Header = "Pillfall level\ntitle: t\n---\n";
    /// <summary>
    /// Six rows of four tiles, with the only germ at column 2, row 0. A row takes five characters
    /// with its newline, so Board[5..] drops one row and Board[10..] two.
    /// </summary>
    static readonly string Board = string.Concat(Enumerable.Repeat("....\n", 5)) + "..B.\n";

    /// <summary>
    /// Pairs a faulty file with a piece of the reason it must give. Lines, columns and bytes count
    /// from 1, so the zero in third place is "byte 3". The oversized file has over 25,000 bytes and
    /// fails on size, while the huge board has about 4,500 and gets as far as the row limit. The
    /// bottom row sets the width the others are measured against. 0xC3 opens a two-byte UTF-8
    /// character that 0x28 cannot complete. "Title" after "title" counts as a repeat because case
    /// is ignored.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty", [], "empty" },
        { "binary", [0x50, 0x69, 0x00, 0x01, 0xFF], "zero byte at byte 3" },
        { "not UTF-8", [.. "Pillfall level\ntitle: "u8, 0xC3, 0x28, .. "\n---\n"u8], "not a UTF-8 text" },
        { "oversized", Encoding.UTF8.GetBytes(Header + string.Concat(Enumerable.Repeat("....\n", 5000))), "at most 16,384" },
        { "another text", Encoding.UTF8.GetBytes("hello\n" + Board), "line 1: a level file starts" },
        { "a shipped level text", Encoding.UTF8.GetBytes(Board), "line 1: a level file starts" },
        { "no separator", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\n" + Board), "line 3: \"....\" is not a \"key: value\" line" },
        { "header only", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\n"), "no line \"---\"" },
        { "no title", Encoding.UTF8.GetBytes("Pillfall level\nauthor: a\n---\n" + Board), "no title" },
        { "unknown header", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nmusic: loud\n---\n" + Board), "line 3: unknown header \"music\"" },
        { "header twice", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nTitle: u\n---\n" + Board), "line 3: \"title\" is given twice" },
        { "not key value", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nfast\n---\n" + Board), "line 3: \"fast\" is not" },
        { "speed not a number", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nspeed: fast\n---\n" + Board), "line 3: speed \"fast\"" },
        { "speed out of range", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nspeed: 9\n---\n" + Board), "from 0.5 to 1.5" },
        { "step out of range", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nspeed step: -0.1\n---\n" + Board), "speed step" },
        { "speed NaN", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nspeed: NaN\n---\n" + Board), "speed \"NaN\"" },
        { "title too long", Encoding.UTF8.GetBytes($"Pillfall level\ntitle: {new string('t', 41)}\n---\n" + Board), "longer than 40" },
        { "wrong symbol", Encoding.UTF8.GetBytes(Header + "....\n..Q.\n" + Board[10..]), "line 5, column 3: 'Q' is not a tile" },
        { "tab", Encoding.UTF8.GetBytes(Header + "..\t.\n" + Board[5..]), "column 3: U+0009" },
        { "ragged rows", Encoding.UTF8.GetBytes(Header + "......\n" + Board), "line 4: the row is 6 tiles wide, the bottom row 4" },
        { "too small", Encoding.UTF8.GetBytes(Header + "..B.\n"), "the board is 4 × 1" },
        { "too wide", Encoding.UTF8.GetBytes(Header + string.Concat(Enumerable.Repeat(new string('.', 13) + "\n", 8))), "13 × 8" },
        { "huge board", Encoding.UTF8.GetBytes(Header + string.Concat(Enumerable.Repeat("........\n", 500))), "more than 20 rows" },
        { "no board", Encoding.UTF8.GetBytes(Header), "no rows" },
        { "colour on an empty tile", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\ncolors: 0,0=1\n---\n" + Board), "no germ on column 0, row 0" },
        { "colour out of range", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\ncolors: 2,0=6\n---\n" + Board), "the colour is 1 to 5" },
        { "colour garbled", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\ncolors: 2=0,1\n---\n" + Board), "not column,row=colour" },
        { "colour twice", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\ncolors: 2,0=1 2,0=2\n---\n" + Board), "coloured twice" },
        { "verified garbled", Encoding.UTF8.GetBytes("Pillfall level\ntitle: t\nverified: yes\n---\n" + Board), "verified is \"yes\"" },
        { "control in header", Encoding.UTF8.GetBytes("Pillfall level\ntitle: a\u001bb\n---\n" + Board), "line 2: a control character" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_gives_a_reason_and_no_level(string what, byte[] bytes, string reason)
    {
        var reading = OwnLevelFormat.Read(bytes);
        Assert.Null(reading.Level);
        // A missing reason yields null, which differs from true, so the case fails with its name
        // instead of throwing.
        Assert.True(reading.Problem?.Contains(reason, StringComparison.Ordinal) == true, $"{what}: {reading.Problem}");
    }

    [Fact]
    public void Random_bytes_never_escape_as_an_exception()
    {
        // A fixed seed makes a failing round repeatable.
        var random = new Random(14);
        var sound = OwnLevelFormat.Encode(Sample(), true);
        for (var i = 0; i < 2000; i++)
        {
            var bytes = (byte[])sound.Clone();
            // Overwrites one to three bytes, since the upper bound of Next is exclusive. The clone
            // keeps damage from piling up over the rounds.
            for (var k = random.Next(1, 4); k > 0; k--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Cuts the file at a random length, from nothing up to the whole of it.
            var reading = OwnLevelFormat.Read(bytes.AsSpan(0, random.Next(bytes.Length + 1)).ToArray());
            // "is not null" binds before the exclusive or, so this asks for exactly one of the
            // two: a sound level or a problem.
            Assert.True(reading.IsSound ^ reading.Problem is not null);
        }
    }
}
