using Engine.Input;

namespace Menu;

/// <summary>
/// The keyboard in the level selection: arrows move the focus one box sideways or one row up and
/// down, Page Up and Page Down a screenful of rows, Home and End to the first and last level; the
/// list glides to keep the focused box in view, and Enter plays it.
/// </summary>
public sealed class LevelListKeys(IReadOnlyList<LevelPreviewBoxController> boxes, int columns)
{
    public int Focus { get; private set; }

    public LevelPreviewBoxController? Focused => boxes.Count == 0 ? null : boxes[Focus];

    /// <summary>Focuses the box of <paramref name="levelNum"/>, or the nearest level below it that is listed.</summary>
    public void FocusLevel(int levelNum)
    {
        var index = 0;
        for (var i = 0; i < boxes.Count; i++)
            if (boxes[i].LevelNum <= levelNum) index = i;
        SetFocus(index);
    }

    /// <summary>The focus move asked for by this frame's keys; true when the focus changed.</summary>
    public bool Move(InputState input, int rowsInView)
    {
        if (boxes.Count == 0) return false;
        var page = Math.Max(1, rowsInView - 1) * columns;
        // A step off the list's edge stays put; a page or Home and End stop at the ends.
        int? target =
            input.IsPressed(Key.Up) ? Step(-columns) :
            input.IsPressed(Key.Down) ? Step(columns) :
            input.IsPressed(Key.Left) ? Step(-1) :
            input.IsPressed(Key.Right) ? Step(1) :
            input.IsPressed(Key.PageUp) ? Math.Max(0, Focus - page) :
            input.IsPressed(Key.PageDown) ? Math.Min(boxes.Count - 1, Focus + page) :
            input.IsPressed(Key.Home) ? 0 :
            input.IsPressed(Key.End) ? boxes.Count - 1 :
            null;
        if (target is not { } index || index == Focus) return false;
        SetFocus(index);
        return true;
    }

    int Step(int by) => Focus + by is var index && index >= 0 && index < boxes.Count ? index : Focus;

    /// <summary>Enter plays the focused level when it is open.</summary>
    public void Confirm(InputState input)
    {
        if (input.IsPressed(Key.Enter) || input.IsPressed(Key.KeypadEnter)) Focused?.Parts.Button.Press();
    }

    void SetFocus(int index)
    {
        if (boxes.Count == 0) return;
        boxes[Focus].ShowFocus(false);
        Focus = index;
        boxes[Focus].ShowFocus(true);
    }
}
