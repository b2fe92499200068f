/*
 * Turns a level draft into file bytes and back, for LevelFolder to save and load. Writing goes
 * from Encode through Write, which adds the mark from Seal when the level was cleared. Reading
 * checks the raw bytes first, then the text: the header is collected unchecked into a dictionary,
 * ReadBoard builds the draft, and the header values are applied to it one by one. The first fault
 * ends the reading as a damaged OwnLevelReading. Writer and reader share the constants, the row
 * order and the seal, so a change to one must be matched in the other.
 */
using Level;
using Data;
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using Serializable;

namespace Editor.Files;

/// <summary>
/// The text file of an own level (see FORMAT.md beside this folder): a first line "Pillfall level",
/// a header of "key: value" lines, a line "---", then the board drawn one character per tile like the
/// game's level texts. Reading is strict: any fault gives one reason naming the line, never an
/// exception, and nothing large or binary is parsed at all.
/// </summary>
public static class OwnLevelFormat
{
    public const string Magic = "Pillfall level";
    public const string Separator = "---";
    public const string Extension = ".txt";
    /// <summary>Far more than the largest board with every header line needs.</summary>
    public const int MaxBytes = 16 * 1024;
    public const string Unverified = "no";

    /// <summary>
    /// All lower case, because Read lowers a key before looking it up.
    /// </summary>
    const string TitleKey = "title", AuthorKey = "author", SpeedKey = "speed", StepKey = "speed step",
        ColorsKey = "colors", VerifiedKey = "verified";
    /// <summary>
    /// A key missing from this list is refused as unknown, so a new header line must be added here
    /// too.
    /// </summary>
    static readonly string[] Keys = [TitleKey, AuthorKey, SpeedKey, StepKey, ColorsKey, VerifiedKey];

    /// <summary>
    /// With throwOnInvalidBytes, bad input throws instead of turning silently into replacement
    /// characters. Read reports that as damage; in Encode, text with half a surrogate pair throws.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // ---- writing ----

    public static string Write(LevelDraft level, bool verified)
    {
        var text = new StringBuilder();
        text.Append(Magic).Append('\n');
        text.Append(TitleKey).Append(": ").Append(level.Title).Append('\n');
        if (level.Author.Length > 0) text.Append(AuthorKey).Append(": ").Append(level.Author).Append('\n');
        text.Append(SpeedKey).Append(": ").Append(LevelDraft.FormatSpeed(level.Speed)).Append('\n');
        text.Append(StepKey).Append(": ").Append(LevelDraft.FormatSpeed(level.SpeedStep)).Append('\n');
        // Random colours are left out because a brush read from a board symbol starts as Random. A
        // germ on column 3, row 0 with colour 2 becomes "3,0=2".
        var chosen = level.Germs.Where(g => g.Value.Color != ColorSerial.Random)
            .Select(g => $"{g.Key.X},{g.Key.Y}={(int)g.Value.Color}").ToArray();
        if (chosen.Length > 0) text.Append(ColorsKey).Append(": ").Append(string.Join(' ', chosen)).Append('\n');
        text.Append(VerifiedKey).Append(": ").Append(verified ? Seal(level) : Unverified).Append('\n');
        text.Append(Separator).Append('\n');
        // The top row is written first: at height 3 the lines hold y = 2, 1, 0. ReadBoard turns
        // this round again.
        for (var y = level.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < level.Width; x++) text.Append(level.At(x, y)?.Symbol ?? '.');
            text.Append('\n');
        }
        return text.ToString();
    }

    public static byte[] Encode(LevelDraft level, bool verified) => StrictUtf8.GetBytes(Write(level, verified));

    /// <summary>
    /// The verified mark: a short check of how the level plays, so a board changed by hand after it
    /// was cleared reads as not verified any more.
    /// </summary>
    public static string Seal(LevelDraft level)
    {
        // This is 32-bit FNV-1a over the play key, printed as exactly eight lower-case hex digits,
        // the length Read demands. Changing the hash or the make-up of PlayKey makes marks already
        // written stop matching, so those levels read as not verified.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(level.PlayKey)) hash = (hash ^ b) * 16777619u;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }

    // ---- reading ----

    public static OwnLevelReading Read(ReadOnlySpan<byte> bytes)
    {
        // LevelFolder.ReadBounded gives one byte more than the limit for an overlong file, and
        // that extra byte is what trips this check.
        if (bytes.Length > MaxBytes) return Damaged($"the file is {bytes.Length:#,0} bytes; a level file is at most {MaxBytes:#,0}");
        if (bytes.Length == 0) return Damaged("the file is empty");
        // A zero byte is valid UTF-8, so the strict decoder would let it through; it has to be
        // caught before decoding. Positions in the messages count from 1.
        if (bytes.IndexOf((byte)0) is var zero and >= 0) return Damaged($"binary data (a zero byte at byte {zero + 1}): not a level text");
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            return Damaged($"not a UTF-8 text (bad byte at byte {e.Index + 1})");
        }
        // GetString keeps a byte order mark and Trim does not count it as white space, so left in
        // place it would make the first line differ from the magic line.
        return Read(text.TrimStart('\uFEFF'));
    }

    public static OwnLevelReading Read(string text)
    {
        var lines = text.Replace(GridTemplate.SpaceChar.ToString(), "").Split('\n');
        var n = 0;
        while (n < lines.Length && lines[n].Trim().Length == 0) n++;
        // The length test comes first: in a text of blank lines only, n has run past the last
        // line. As n counts from 0, messages show n + 1.
        if (n == lines.Length || lines[n].Trim() != Magic)
            return Damaged($"line {n + 1}: a level file starts with the line \"{Magic}\"");

        var header = new Dictionary<string, (string Value, int Line)>();
        // Leaves the loop with n on the separator, so the board starts at n + 1.
        for (n++; ; n++)
        {
            if (n == lines.Length) return Damaged($"no line \"{Separator}\" ends the header, so the file has no board");
            var line = lines[n];
            if (line.Trim() == Separator) break;
            if (line.Trim().Length == 0) continue;
            if (line.Any(char.IsControl)) return Damaged($"line {n + 1}: a control character in the header");
            // Only the first colon divides the line, so "title: Castle: part 2" keeps "Castle:
            // part 2" as its title.
            var colon = line.IndexOf(':');
            if (colon < 0) return Damaged($"line {n + 1}: \"{Shorten(line)}\" is not a \"key: value\" line");
            var key = line[..colon].Trim().ToLowerInvariant();
            if (!Keys.Contains(key)) return Damaged($"line {n + 1}: unknown header \"{Shorten(key)}\" (known: {string.Join(", ", Keys)})");
            // The line number is kept with the value because values are checked only after the
            // board has been read, when n no longer points at them.
            if (!header.TryAdd(key, (line[(colon + 1)..].Trim(), n + 1))) return Damaged($"line {n + 1}: \"{key}\" is given twice");
        }

        // The board comes before the header values since they are applied to the draft it yields,
        // and the colours need its germs. A board fault is therefore reported ahead of a bad title
        // or speed.
        var board = ReadBoard(lines, n + 1);
        if (board.Problem is not null) return Damaged(board.Problem);
        var level = board.Level!;

        // Only the title is required; a missing author, speed or step leaves the draft's own
        // default.
        if (!header.TryGetValue(TitleKey, out var title) || title.Value.Length == 0) return Damaged("the header has no title");
        if (title.Value.Length > LevelLimits.MaxTitleLength)
            return Damaged($"line {title.Line}: the title is longer than {LevelLimits.MaxTitleLength} characters");
        level = level with { Title = title.Value };
        if (header.TryGetValue(AuthorKey, out var author))
        {
            if (author.Value.Length > LevelLimits.MaxAuthorLength)
                return Damaged($"line {author.Line}: the author is longer than {LevelLimits.MaxAuthorLength} characters");
            level = level with { Author = author.Value };
        }
        if (header.TryGetValue(SpeedKey, out var speed))
        {
            // The pattern matches only a parsed value without a problem. The text from ReadSpeed
            // merely signals failure; Problem words the message.
            if (ReadSpeed(speed, LevelLimits.MinSpeed, LevelLimits.MaxSpeed) is not (float value, null)) return Damaged(Problem(speed, "speed"));
            level = level with { Speed = value };
        }
        if (header.TryGetValue(StepKey, out var step))
        {
            if (ReadSpeed(step, LevelLimits.MinSpeedStep, LevelLimits.MaxSpeedStep) is not (float value, null)) return Damaged(Problem(step, "speed step"));
            level = level with { SpeedStep = value };
        }
        if (header.TryGetValue(ColorsKey, out var colors))
        {
            var coloured = ReadColors(colors, level);
            if (coloured.Problem is not null) return Damaged(coloured.Problem);
            level = coloured.Level!;
        }
        var verified = false;
        if (header.TryGetValue(VerifiedKey, out var mark) && mark.Value != Unverified)
        {
            // A mark of the wrong shape, such as "yes", damages the file, while eight hex digits
            // that differ from the seal only cost the level its verified state. The seal is taken
            // last, over the draft with speeds and colours applied.
            if (mark.Value.Length != 8 || !mark.Value.All(Uri.IsHexDigit))
                return Damaged($"line {mark.Line}: verified is \"{Shorten(mark.Value)}\"; it is \"{Unverified}\" or the mark the game wrote");
            // A board changed since it was cleared is read, but no longer verified.
            verified = mark.Value == Seal(level);
        }
        return OwnLevelReading.Sound(level, verified);
    }

    static string Problem((string Value, int Line) field, string name)
    {
        // Any name other than "speed" selects the step's range, so callers must pass exactly that
        // word for the speed.
        var (min, max) = name == "speed" ? (LevelLimits.MinSpeed, LevelLimits.MaxSpeed) : (LevelLimits.MinSpeedStep, LevelLimits.MaxSpeedStep);
        return $"line {field.Line}: {name} \"{Shorten(field.Value)}\" is not a number from {LevelDraft.FormatSpeed(min)} to {LevelDraft.FormatSpeed(max)}";
    }

    /// <summary>
    /// Only digits and a decimal point are allowed: "1.5" parses, while "-1", "1e2" and "1,5" do
    /// not. The IsFinite test refuses "NaN" and "Infinity", which TryParse can accept.
    /// </summary>
    static (float? Value, string? Problem) ReadSpeed((string Value, int Line) field, float min, float max) =>
        float.TryParse(field.Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= min && v <= max
            ? (v, null)
            : (null, "out of range");

    static (LevelDraft? Level, string? Problem) ReadBoard(string[] lines, int first)
    {
        var rows = new List<(string Text, int Line)>();
        for (var n = first; n < lines.Length; n++)
        {
            // Only a truly empty line is skipped, and it leaves no gap in the board. A line of
            // spaces is a row, since a space is an empty tile.
            if (lines[n].Length == 0) continue;
            if (rows.Count == LevelLimits.MaxHeight)
                return (null, $"line {n + 1}: the board has more than {LevelLimits.MaxHeight} rows (boards are {LevelLimits.SizeRange})");
            rows.Add((lines[n], n + 1));
        }
        if (rows.Count == 0) return (null, "the board has no rows");
        // The bottom row sets the width that the others are measured against.
        var width = rows[^1].Text.Length;
        foreach (var (row, line) in rows)
        {
            if (row.Length != width)
                return (null, $"line {line}: the row is {row.Length} tiles wide, the bottom row {width}: rows must have the same width");
            var column = row.AsSpan().IndexOfAnyExcept(GermInfo.GermSymbols + GermInfo.EmptySymbols);
            if (column >= 0)
            {
                var symbol = row[column];
                // Characters that would not show in a message are given by code, a tab as U+0009.
                var shown = char.IsControl(symbol) || char.IsWhiteSpace(symbol) || char.IsSurrogate(symbol) ? $"U+{(int)symbol:X4}" : $"'{symbol}'";
                return (null, $"line {line}, column {column + 1}: {shown} is not a tile " +
                    $"(germs are {string.Join(' ', GermInfo.GermSymbols.ToCharArray())}; '.' and ' ' are empty)");
            }
        }
        if (!LevelLimits.SizeFits(width, rows.Count))
            return (null, $"the board is {width} × {rows.Count}; boards are {LevelLimits.SizeRange}");

        var germs = ImmutableSortedDictionary.CreateBuilder<(int X, int Y), GermBrush>();
        for (var y = 0; y < rows.Count; y++)
        {
            // The last line of the file is y = 0: with three rows, y = 0 takes rows[2] and y = 2
            // takes rows[0].
            var row = rows[rows.Count - 1 - y].Text;
            // Empty tiles give no brush and so no entry; the dictionary holds germs only.
            for (var x = 0; x < width; x++)
                if (GermBrush.FromSymbol(row[x]) is { } brush) germs[(x, y)] = brush;
        }
        return (new LevelDraft { Width = width, Height = rows.Count, Germs = germs.ToImmutable() }, null);
    }

    /// <summary>"x,y=N" entries: the germ on column x, row y (0 at the bottom) takes colour N of the level's set.</summary>
    static (LevelDraft? Level, string? Problem) ReadColors((string Value, int Line) field, LevelDraft level)
    {
        var germs = level.Germs;
        // Without this set a second entry for the same germ would silently replace the first.
        var seen = new HashSet<(int, int)>();
        foreach (var entry in field.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting at both signs turns "3,0=2" into 3, 0 and 2, but does the same to "3=0,2"
            // and "3,0,2"; the comparison of positions below refuses those two. NumberStyles.None
            // admits digits only, so a negative column fails to parse.
            var parts = entry.Split('=', ',');
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
                || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var c)
                || entry.IndexOf(',') > entry.IndexOf('='))
                return (null, $"line {field.Line}: colors entry \"{Shorten(entry)}\" is not column,row=colour");
            // GermBrush quietly turns an undefined colour into Random, so a wrong number has to be
            // refused before the cast.
            if (c is < 1 or > 5) return (null, $"line {field.Line}: colors entry \"{entry}\": the colour is 1 to 5");
            if (level.At(x, y) is not { } germ) return (null, $"line {field.Line}: colors entry \"{entry}\": no germ on column {x}, row {y}");
            if (!seen.Add((x, y))) return (null, $"line {field.Line}: colors entry \"{entry}\": that germ is coloured twice");
            germs = germs.SetItem((x, y), germ.WithColor((ColorSerial)c));
        }
        return (level with { Germs = germs }, null);
    }

    /// <summary>
    /// Keeps a long line from the file from flooding the message: beyond 24 characters the rest
    /// becomes an ellipsis.
    /// </summary>
    static string Shorten(string text) => text.Length > 24 ? text[..24] + "…" : text;

    static OwnLevelReading Damaged(string problem) => OwnLevelReading.Damaged(problem);
}
