namespace Utils;

/// <summary>
/// Texts shown to the player name keys as <c>{key:Action}</c> ("drop with {key:Drop}") rather than
/// the keys themselves, so they follow the player's bindings. This is the syntax and the actions a
/// text may name; the display fills each placeholder with the action's key of the moment.
/// </summary>
public static class KeyPlaceholders
{
    public const string Opening = "{key:";
    public const char Closing = '}';

    /// <summary>The actions a text may name: the rebindable bindings of the key table, without their "Key" ending.</summary>
    public static readonly IReadOnlyList<string> Actions =
        ["Left", "Right", "Down", "DefaultFlip", "FlipCcw", "Flip", "Drop", "Hold", "LeftSidekick", "RightSidekick", "Pause"];

    /// <summary>The key table's name of an action's binding: "Drop" is "DropKey".</summary>
    public static string BindingOf(string action) => action + "Key";

    /// <summary>What is wrong with <paramref name="text"/>'s placeholders (an unclosed one, an unknown action), or null when nothing is.</summary>
    public static string? FaultIn(string text)
    {
        foreach (var (action, closed) in Scan(text))
        {
            if (!closed) return $"the key placeholder '{Opening}{action}' is not closed by '{Closing}'";
            if (!Actions.Contains(action)) return $"the key placeholder '{Opening}{action}{Closing}' names no action (known: {string.Join(", ", Actions)})";
        }
        return null;
    }

    /// <summary>
    /// <paramref name="text"/> with each placeholder of a known action replaced by <paramref name="keyName"/>'s
    /// answer for it; any other placeholder is left as written, so a fault shows rather than vanishes.
    /// </summary>
    public static string Expand(string text, Func<string, string> keyName)
    {
        var start = text.IndexOf(Opening, StringComparison.Ordinal);
        if (start < 0) return text;
        var result = new System.Text.StringBuilder(text.Length);
        var done = 0;
        while (start >= 0)
        {
            var end = text.IndexOf(Closing, start + Opening.Length);
            if (end < 0) break;
            var action = text[(start + Opening.Length)..end];
            if (Actions.Contains(action))
            {
                result.Append(text, done, start - done).Append(keyName(action));
                done = end + 1;
            }
            start = text.IndexOf(Opening, end + 1, StringComparison.Ordinal);
        }
        return result.Append(text, done, text.Length - done).ToString();
    }

    static IEnumerable<(string Action, bool Closed)> Scan(string text)
    {
        var start = text.IndexOf(Opening, StringComparison.Ordinal);
        while (start >= 0)
        {
            var end = text.IndexOf(Closing, start + Opening.Length);
            if (end < 0)
            {
                yield return (text[(start + Opening.Length)..], false);
                yield break;
            }
            yield return (text[(start + Opening.Length)..end], true);
            start = text.IndexOf(Opening, end + 1, StringComparison.Ordinal);
        }
    }
}
