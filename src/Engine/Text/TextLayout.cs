namespace Engine.Text;

public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow { Overflow, Truncate }

public sealed record TextLayoutSettings
{
    public float Width { get; init; }
    public float Height { get; init; }
    public float FontSize { get; init; } = 36f;
    public TextAlignment Alignment { get; init; } = TextAlignment.TopLeft;
    public bool Wrap { get; init; } = true;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool AutoSize { get; init; }
    public float MinSize { get; init; } = 10f;
    public float MaxSize { get; init; } = 72f;
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;
    public bool Bold { get; init; }
    public bool Italic { get; init; }
}

/// <summary>
/// A laid-out run: <see cref="X"/> from the rectangle's left edge and <see cref="Top"/> down from its
/// top edge to the top of the run's line box. Sprite runs are <see cref="FontSize"/> tall.
/// </summary>
public readonly record struct LaidOutRun(string Text, float X, float Top, float Width, float FontSize, Color? Color, bool Bold, bool Italic, bool Underline, string? Sprite, int Line);

public sealed record TextLayoutResult(IReadOnlyList<LaidOutRun> Runs, int LineCount, float FontSize, float Width, float Height, bool Fits)
{
    /// <summary>The lines' texts (tags gone, sprites as nothing), for tests.</summary>
    public IReadOnlyList<string> Lines =>
        Enumerable.Range(0, LineCount).Select(l => string.Concat(Runs.Where(r => r.Line == l).Select(r => r.Text)).TrimEnd()).ToList();
}

/// <summary>Wraps and aligns rich spans in a rectangle with a font's metrics.</summary>
public static class TextLayout
{
    enum Kind { Word, Space, Break, Sprite }

    readonly record struct Token(int Span, string Text, Kind Kind);

    struct Placed
    {
        public Token Token;
        public float X, Width, Size;
    }

    /// <summary>
    /// The working lists of a layout, kept for the next one on this thread: a changing number is laid
    /// out again at every change, and only the runs it ends with are its own.
    /// </summary>
    sealed class Scratch
    {
        public readonly List<Token> Tokens = [];
        public readonly List<LaidOutRun> Runs = [];
        public readonly List<List<Placed>> Lines = [];
        // Every line list made so far, handed out again in order.
        readonly List<List<Placed>> spare = [];
        int used;

        /// <summary>Starts the lines of a layout again with one empty line.</summary>
        public void ClearLines()
        {
            foreach (var line in Lines) line.Clear();
            Lines.Clear();
            used = 0;
            AddLine();
        }

        public void AddLine()
        {
            if (used == spare.Count) spare.Add([]);
            Lines.Add(spare[used++]);
        }

        /// <summary>Lets go of the texts of the last layout (the lists keep their room).</summary>
        public void Release()
        {
            Tokens.Clear();
            Runs.Clear();
            foreach (var line in Lines) line.Clear();
            Lines.Clear();
        }
    }

    [ThreadStatic] static Scratch? idle;

    public static TextLayoutResult Layout(IReadOnlyList<RichSpan> spans, TextLayoutSettings settings, IFontMetrics metrics, Func<string, float>? spriteAspect = null)
    {
        // Taken while in use: a sprite's aspect asked for mid-layout could lay out text of its own.
        var scratch = idle ?? new Scratch();
        idle = null;
        try
        {
            return Layout(spans, settings, metrics, spriteAspect, scratch);
        }
        finally
        {
            scratch.Release();
            idle = scratch;
        }
    }

    static TextLayoutResult Layout(IReadOnlyList<RichSpan> spans, TextLayoutSettings settings, IFontMetrics metrics, Func<string, float>? spriteAspect, Scratch scratch)
    {
        var tokens = Tokenize(spans, scratch.Tokens);
        if (!settings.AutoSize) return LayoutAt(settings.FontSize, tokens, spans, settings, metrics, spriteAspect, scratch);

        var lo = Math.Min(settings.MinSize, settings.MaxSize);
        var hi = Math.Max(settings.MinSize, settings.MaxSize);
        var best = LayoutAt(hi, tokens, spans, settings, metrics, spriteAspect, scratch);
        if (best.Fits) return best;
        var smallest = LayoutAt(lo, tokens, spans, settings, metrics, spriteAspect, scratch);
        if (!smallest.Fits) return smallest;
        best = smallest;
        for (var i = 0; i < 10 && hi - lo > 0.25f; i++)
        {
            var mid = (lo + hi) / 2f;
            var attempt = LayoutAt(mid, tokens, spans, settings, metrics, spriteAspect, scratch);
            if (attempt.Fits) { best = attempt; lo = mid; }
            else hi = mid;
        }
        return best;
    }

    static List<Token> Tokenize(IReadOnlyList<RichSpan> spans, List<Token> tokens)
    {
        tokens.Clear();
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            if (span.IsSprite) { tokens.Add(new Token(s, "", Kind.Sprite)); continue; }
            var text = span.Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n') { tokens.Add(new Token(s, "", Kind.Break)); i++; continue; }
                if (c == '\r') { i++; continue; }
                var space = c == ' ' || c == '\t';
                var start = i;
                while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ' || text[i] == '\t') == space) i++;
                // A span of one word (a number, most labels) is its own token: no copy of its text.
                var piece = start == 0 && i == text.Length ? text : text[start..i];
                tokens.Add(new Token(s, piece, space ? Kind.Space : Kind.Word));
            }
        }
        return tokens;
    }

    static TextLayoutResult LayoutAt(float baseSize, List<Token> tokens, IReadOnlyList<RichSpan> spans, TextLayoutSettings settings, IFontMetrics metrics, Func<string, float>? spriteAspect, Scratch scratch)
    {
        scratch.ClearLines();
        var lines = scratch.Lines;
        var x = 0f;
        var wrapWidth = settings.Wrap ? settings.Width : float.PositiveInfinity;

        float SizeOf(in Token t) => spans[t.Span].Size?.Resolve(baseSize) ?? baseSize;
        float WidthOf(in Token t, float size) => t.Kind == Kind.Sprite
            ? size * (spriteAspect?.Invoke(spans[t.Span].Sprite!) ?? 1f)
            : metrics.MeasureWidth(t.Text, size, spans[t.Span].Bold || settings.Bold);

        var i = 0;
        while (i < tokens.Count)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Break) { scratch.AddLine(); x = 0; i++; continue; }
            if (t.Kind == Kind.Space)
            {
                var size = SizeOf(t);
                lines[^1].Add(new Placed { Token = t, X = x, Width = WidthOf(t, size), Size = size });
                x += lines[^1][^1].Width;
                i++;
                continue;
            }
            // A word: consecutive word and sprite tokens, across style changes, never broken.
            var end = i;
            var wordWidth = 0f;
            while (end < tokens.Count && tokens[end].Kind is Kind.Word or Kind.Sprite)
            {
                wordWidth += WidthOf(tokens[end], SizeOf(tokens[end]));
                end++;
            }
            var hasWord = HasWord(lines[^1]);
            if (hasWord && x + wordWidth > wrapWidth + 0.01f)
            {
                TrimTrailingSpaces(lines[^1]);
                scratch.AddLine();
                x = 0;
            }
            for (; i < end; i++)
            {
                var w = tokens[i];
                var size = SizeOf(w);
                var width = WidthOf(w, size);
                lines[^1].Add(new Placed { Token = w, X = x, Width = width, Size = size });
                x += width;
            }
        }

        // Vertical metrics of every line, then the alignment offsets. Plain loops: a changing number is
        // laid out again at every change, several times over when it sizes itself.
        var lineCount = lines.Count;
        var metricsBuffer = lineCount <= 32 ? stackalloc float[lineCount * 3] : new float[lineCount * 3];
        var lineSizes = metricsBuffer[..lineCount];
        var lineHeights = metricsBuffer.Slice(lineCount, lineCount);
        var lineWidths = metricsBuffer.Slice(lineCount * 2, lineCount);
        var fitsWidth = true;
        for (var l = 0; l < lineCount; l++)
        {
            lineSizes[l] = lines[l].Count == 0 ? baseSize : LargestSize(lines[l]);
            lineHeights[l] = metrics.LineHeight(lineSizes[l]) * settings.LineSpacing;
            lineWidths[l] = LineWidth(lines[l]);
            if (!(lineWidths[l] <= settings.Width + 0.01f)) fitsWidth = false;
        }

        var kept = lineCount;
        if (settings.Overflow == TextOverflow.Truncate)
        {
            var total = 0f;
            kept = 0;
            while (kept < lineCount && (kept == 0 || total + lineHeights[kept] <= settings.Height + 0.01f)) total += lineHeights[kept++];
        }
        var blockHeight = Sum(lineHeights[..kept]);
        var fullHeight = Sum(lineHeights);
        var fits = fitsWidth && fullHeight <= settings.Height + 0.01f;

        var (hAlign, vAlign) = Factors(settings.Alignment);
        var top = (settings.Height - blockHeight) * vAlign;
        var runs = scratch.Runs;
        runs.Clear();
        var widest = 0f;
        for (var l = 0; l < kept; l++)
        {
            var offsetX = (settings.Width - lineWidths[l]) * hAlign;
            var baseline = top + metrics.Baseline(lineSizes[l]);
            AddRuns(runs, lines[l], spans, settings, metrics, offsetX, baseline, l);
            top += lineHeights[l];
            if (l == 0 || lineWidths[l] > widest) widest = lineWidths[l];
        }
        // The runs are gathered in the kept list and handed over in one array of their own.
        return new TextLayoutResult(runs.ToArray(), kept, baseSize, widest, blockHeight, fits);
    }

    static bool HasWord(List<Placed> line)
    {
        foreach (var p in line)
            if (p.Token.Kind is Kind.Word or Kind.Sprite) return true;
        return false;
    }

    static float LargestSize(List<Placed> line)
    {
        var largest = line[0].Size;
        for (var i = 1; i < line.Count; i++)
            if (line[i].Size > largest) largest = line[i].Size;
        return largest;
    }

    /// <summary>Added up in double precision, as the standard sum of floats does.</summary>
    static float Sum(ReadOnlySpan<float> values)
    {
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return (float)sum;
    }

    static void TrimTrailingSpaces(List<Placed> line)
    {
        while (line.Count > 0 && line[^1].Token.Kind == Kind.Space) line.RemoveAt(line.Count - 1);
    }

    static float LineWidth(List<Placed> line)
    {
        for (var i = line.Count - 1; i >= 0; i--)
            if (line[i].Token.Kind != Kind.Space) return line[i].X + line[i].Width;
        return 0f;
    }

    /// <summary>Joins neighbouring pieces of one span into runs; sprites stay on their own.</summary>
    static void AddRuns(List<LaidOutRun> runs, List<Placed> line, IReadOnlyList<RichSpan> spans, TextLayoutSettings settings, IFontMetrics metrics, float offsetX, float baseline, int lineIndex)
    {
        var i = 0;
        while (i < line.Count)
        {
            var first = line[i];
            var span = spans[first.Token.Span];
            var runTop = baseline - metrics.Baseline(first.Size);
            if (first.Token.Kind == Kind.Sprite)
            {
                runs.Add(new LaidOutRun("", offsetX + first.X, baseline - first.Size * 0.8f, first.Width, first.Size, span.Color, false, false, false, span.Sprite, lineIndex));
                i++;
                continue;
            }
            var width = first.Width;
            var length = first.Token.Text.Length;
            var j = i + 1;
            while (j < line.Count && line[j].Token.Span == first.Token.Span && line[j].Token.Kind != Kind.Sprite)
            {
                length += line[j].Token.Text.Length;
                width += line[j].Width;
                j++;
            }
            // A run that holds its whole span (the usual case) is the span's own text.
            var text = j == i + 1 ? first.Token.Text : length == span.Text.Length ? span.Text : Join(line, i, j);
            runs.Add(new LaidOutRun(text, offsetX + first.X, runTop, width, first.Size, span.Color,
                span.Bold || settings.Bold, span.Italic || settings.Italic, span.Underline, null, lineIndex));
            i = j;
        }
    }

    static string Join(List<Placed> line, int from, int to)
    {
        var text = new System.Text.StringBuilder();
        for (var k = from; k < to; k++) text.Append(line[k].Token.Text);
        return text.ToString();
    }

    /// <summary>Where an alignment puts content: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    public static (float H, float V) Factors(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (0f, 0f), TextAlignment.Top => (0.5f, 0f), TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f), TextAlignment.Center => (0.5f, 0.5f), TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f), TextAlignment.Bottom => (0.5f, 1f), _ => (1f, 1f),
    };
}
