namespace UI.Level;

/// <summary>How a sidekick answers a press while it is not ready.</summary>
public enum RefusedPress { NotReady, Upset, LastStraw }

/// <summary>
/// Counts the presses refused since the sidekick was last ready: the first two get a "not ready"
/// line, later ones an upset line, and the 25th costs the sidekick its whole gauge.
/// </summary>
public sealed class RefusedPresses
{
    public const int LastStraw = 25;
    public const int UpsetAfter = 2;

    public int Count { get; private set; }

    public RefusedPress Refuse()
    {
        Count++;
        if (Count == LastStraw) return RefusedPress.LastStraw;
        return Count > UpsetAfter ? RefusedPress.Upset : RefusedPress.NotReady;
    }

    public void Reset() => Count = 0;
}
