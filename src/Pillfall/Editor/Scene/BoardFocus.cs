using Engine;
using Engine.Input;
using Engine.UI;

namespace Editor.Scene;

/// <summary>
/// The editor's board for the keyboard and the gamepad: while it has the focus the arrows move the
/// cursor, Enter or Space paint the cell with the brush, Tab picks the next germ kind. A fresh push
/// against an edge the cursor already stands on leaves the board for the keys beside it; a held key
/// stops at the edge.
/// </summary>
public sealed class BoardFocus : Behaviour, IFocusable, IKeyCapture
{
    public LevelEditorController editor = null!;

    bool IFocusable.CanFocus => IsActiveAndEnabled && editor is not null;
    Rect IFocusable.FocusRect => Node.WorldRect;
    float IFocusable.FocusCornerRadius => 24f;

    void IFocusable.Submit() => editor.PaintAtCursor();

    bool IFocusable.Steer(int dx, int dy, bool repeat)
    {
        var (x, y) = editor.Tools.Cursor;
        var draft = editor.Document.Draft;
        var atEdge = x + dx < 0 || x + dx >= draft.Width || y + dy < 0 || y + dy >= draft.Height;
        if (atEdge) return repeat;
        editor.MoveCursorTo(x + dx, y + dy);
        return true;
    }

    public bool Captures(Key key) => key == Key.Tab;
}
