using System.Collections.Immutable;

namespace Editor;

/// <summary>
/// The own level being edited: its current draft, the edits that make new drafts, and undo and redo
/// over them. A drag of the brush is one stroke, undone at once. The level counts as verified while
/// it plays exactly as a draft that was cleared in test play.
/// </summary>
public sealed class LevelDocument
{
    /// <summary>Enough steps back for any editing session; the oldest are forgotten beyond it.</summary>
    public const int MaxUndo = 500;

    readonly LinkedList<LevelDraft> undo = new();
    readonly Stack<LevelDraft> redo = new();
    string? verifiedPlay;
    bool inStroke, strokeRecorded;

    public LevelDocument(LevelDraft? draft = null, bool verified = false)
    {
        Draft = draft ?? LevelDraft.Empty;
        if (verified) verifiedPlay = Draft.PlayKey;
    }

    public LevelDraft Draft { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>The current draft was cleared in test play (or an undo brought it back to one that was).</summary>
    public bool Verified => verifiedPlay == Draft.PlayKey;

    /// <summary>Raised after every change of the draft (edits, undo, redo).</summary>
    public event Action? Changed;

    /// <summary>Test play cleared the level as it stands now.</summary>
    public void MarkCleared()
    {
        verifiedPlay = Draft.PlayKey;
        Changed?.Invoke();
    }

    /// <summary>The paints and erases until <see cref="EndStroke"/> are one step of undo.</summary>
    public void BeginStroke()
    {
        inStroke = true;
        strokeRecorded = false;
    }

    public void EndStroke() => inStroke = false;

    /// <summary>Puts the brush's germ on a tile of the board; false when nothing changed.</summary>
    public bool Paint(int x, int y, GermBrush brush)
    {
        if (!Draft.Contains(x, y) || Draft.At(x, y) == brush) return false;
        return Apply(Draft with { Germs = Draft.Germs.SetItem((x, y), brush) });
    }

    public bool Erase(int x, int y)
    {
        if (!Draft.Contains(x, y) || Draft.At(x, y) is null) return false;
        return Apply(Draft with { Germs = Draft.Germs.Remove((x, y)) });
    }

    /// <summary>Removes every germ; size, speeds and names stay.</summary>
    public bool Clear() => Draft.GermCount > 0 && Apply(Draft with { Germs = Draft.Germs.Clear() });

    /// <summary>Swaps left and right: the germ of column x goes to column width − 1 − x.</summary>
    public bool MirrorLeftRight()
    {
        var w = Draft.Width;
        var mirrored = Draft.Germs.ToImmutableSortedDictionary(g => (w - 1 - g.Key.X, g.Key.Y), g => g.Value);
        return Apply(Draft with { Germs = mirrored });
    }

    /// <summary>
    /// A new board size, clamped to the game's limits; germs keep their tiles counted from the bottom
    /// left, and those that no longer fit are dropped.
    /// </summary>
    public bool Resize(int width, int height)
    {
        width = Math.Clamp(width, LevelLimits.MinWidth, LevelLimits.MaxWidth);
        height = Math.Clamp(height, LevelLimits.MinHeight, LevelLimits.MaxHeight);
        if (width == Draft.Width && height == Draft.Height) return false;
        var kept = Draft.Germs.Where(g => g.Key.X < width && g.Key.Y < height)
            .ToImmutableSortedDictionary(g => g.Key, g => g.Value);
        return Apply(Draft with { Width = width, Height = height, Germs = kept });
    }

    public bool SetSpeed(float speed) => Apply(Draft with { Speed = LevelLimits.SnapSpeed(speed) });

    public bool SetSpeedStep(float step) => Apply(Draft with { SpeedStep = LevelLimits.SnapSpeedStep(step) });

    public bool SetTitle(string title) => Apply(Draft with { Title = CleanName(title, LevelLimits.MaxTitleLength) });

    public bool SetAuthor(string author) => Apply(Draft with { Author = CleanName(author, LevelLimits.MaxAuthorLength) });

    /// <summary>A name fit for the file's header: one line, no control characters, trimmed and cut.</summary>
    public static string CleanName(string name, int maxLength)
    {
        var clean = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return clean.Length > maxLength ? clean[..maxLength].TrimEnd() : clean;
    }

    public bool Undo()
    {
        if (undo.Count == 0) return false;
        redo.Push(Draft);
        Draft = undo.Last!.Value;
        undo.RemoveLast();
        inStroke = false;
        Changed?.Invoke();
        return true;
    }

    public bool Redo()
    {
        if (redo.Count == 0) return false;
        undo.AddLast(Draft);
        Draft = redo.Pop();
        Changed?.Invoke();
        return true;
    }

    bool Apply(LevelDraft next)
    {
        if (next == Draft || next.PlayKey == Draft.PlayKey && next.Title == Draft.Title && next.Author == Draft.Author)
            return false;
        if (!inStroke || !strokeRecorded)
        {
            undo.AddLast(Draft);
            if (undo.Count > MaxUndo) undo.RemoveFirst();
            strokeRecorded = inStroke;
        }
        redo.Clear();
        Draft = next;
        Changed?.Invoke();
        return true;
    }
}
