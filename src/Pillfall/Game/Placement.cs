namespace Game;

/// <summary>
/// Where the bot wants a pill: the column of its left (or only) column, whether it stands upright,
/// and the colour of its left (or bottom) half.
/// </summary>
public readonly record struct Placement(int X, bool Vertical, int FirstColor, int SecondColor, float Value)
{
    /// <summary>The tiles the halves take once dropped, first half first.</summary>
    public ((int x, int y) first, (int x, int y) second) Landing(BoardModel board)
    {
        if (Vertical)
        {
            var y = board.Top(X);
            return ((X, y), (X, y + 1));
        }
        var row = Math.Max(board.Top(X), board.Top(X + 1));
        return ((X, row), (X + 1, row));
    }
}
