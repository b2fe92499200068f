using System.Globalization;
using System.Text;

namespace Engine.Text;

/// <summary>A font size set by a tag: absolute canvas units, or a percentage of the text's size.</summary>
public readonly record struct SizeSpec(float Value, bool IsPercent)
{
    public float Resolve(float baseSize) => IsPercent ? baseSize * Value / 100f : Value;
}

/// <summary>A stretch of text with one style, or one inline sprite (then <see cref="Text"/> is empty).</summary>
public readonly record struct RichSpan(string Text, Color? Color = null, bool Bold = false, bool Italic = false, bool Underline = false, SizeSpec? Size = null, string? Sprite = null)
{
    public bool IsSprite => Sprite is not null;
}

/// <summary>
/// Reads the tags the game writes into styled spans: &lt;color=#RRGGBB&gt; and #RRGGBBAA, &lt;b&gt;,
/// &lt;i&gt;, &lt;u&gt;, &lt;size=N&gt; and &lt;size=N%&gt; (each closed by its &lt;/tag&gt;, nesting
/// allowed) and &lt;sprite name="..."&gt;. Anything else between angle brackets stays as literal text;
/// a closing tag with nothing open is dropped.
/// </summary>
public static class RichText
{
    sealed class Style
    {
        public readonly List<Color> Colors = [];
        public readonly List<SizeSpec> Sizes = [];
        public int Bold, Italic, Underline;
    }

    public static IReadOnlyList<RichSpan> Parse(string text)
    {
        // Text without a tag (numbers counting up, most labels) is one plain span, read without the
        // styling machinery.
        if (!text.Contains('<')) return text.Length == 0 ? [] : new[] { new RichSpan(text) };
        return ParseTags(text);
    }

    // Apart, so that the plain path above does not make the closure the tags need.
    static List<RichSpan> ParseTags(string text)
    {
        var spans = new List<RichSpan>();
        var style = new Style();
        var buffer = new StringBuilder();

        void Flush()
        {
            if (buffer.Length == 0) return;
            spans.Add(new RichSpan(buffer.ToString(), style.Colors.Count > 0 ? style.Colors[^1] : null,
                style.Bold > 0, style.Italic > 0, style.Underline > 0, style.Sizes.Count > 0 ? style.Sizes[^1] : null));
            buffer.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i && TryApplyTag(text.AsSpan(i + 1, end - i - 1), style, out var sprite, Flush))
                {
                    if (sprite is not null)
                    {
                        spans.Add(new RichSpan("", style.Colors.Count > 0 ? style.Colors[^1] : null, style.Bold > 0, style.Italic > 0,
                            style.Underline > 0, style.Sizes.Count > 0 ? style.Sizes[^1] : null, sprite));
                    }
                    i = end + 1;
                    continue;
                }
            }
            buffer.Append(ch);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its tags (sprites dropped), as a player would read it.</summary>
    public static string StripTags(string text) => string.Concat(Parse(text).Select(s => s.Text));

    static bool TryApplyTag(ReadOnlySpan<char> tag, Style style, out string? sprite, Action flush)
    {
        sprite = null;
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            var closing = tag[1..].Trim();
            switch (closing)
            {
                case "b": flush(); style.Bold = Math.Max(0, style.Bold - 1); return true;
                case "i": flush(); style.Italic = Math.Max(0, style.Italic - 1); return true;
                case "u": flush(); style.Underline = Math.Max(0, style.Underline - 1); return true;
                case "color": flush(); Pop(style.Colors); return true;
                case "size": flush(); Pop(style.Sizes); return true;
                default: return false;
            }
        }
        switch (tag)
        {
            case "b": flush(); style.Bold++; return true;
            case "i": flush(); style.Italic++; return true;
            case "u": flush(); style.Underline++; return true;
        }
        if (Value(tag, "color") is { } colorText)
        {
            if (!ParseColor(colorText, out var color)) return false;
            flush();
            style.Colors.Add(color);
            return true;
        }
        if (Value(tag, "size") is { } sizeText)
        {
            var percent = sizeText.EndsWith('%');
            var number = percent ? sizeText[..^1] : sizeText;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size < 0) return false;
            flush();
            style.Sizes.Add(new SizeSpec(size, percent));
            return true;
        }
        if (tag.StartsWith("sprite") && SpriteName(tag) is { } name)
        {
            flush();
            sprite = name;
            return true;
        }
        return false;
    }

    static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    /// <summary>The value of a tag "name=value" (quotes removed), or null when the tag is another.</summary>
    static string? Value(ReadOnlySpan<char> tag, string name)
    {
        if (!tag.StartsWith(name) || tag.Length <= name.Length || tag[name.Length] != '=') return null;
        return tag[(name.Length + 1)..].Trim().Trim('"').ToString();
    }

    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
    };

    static bool ParseColor(string text, out Color color) =>
        text.StartsWith('#') ? Color.TryParseHex(text, out color) : NamedColors.TryGetValue(text, out color);

    /// <summary>The name in &lt;sprite name="x"&gt; (or name=x).</summary>
    static string? SpriteName(ReadOnlySpan<char> tag)
    {
        var rest = tag["sprite".Length..].Trim();
        if (!rest.StartsWith("name=")) return null;
        var value = rest["name=".Length..].Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        else if (value.Contains('"')) return null;
        return value.Length == 0 ? null : value.ToString();
    }
}
