namespace Game;

/// <summary>
/// The gestures a controllable object answers on itself: a tap, swipes left, right and down. The
/// object sets and resets the handlers; the swipe detector on the object calls them.
/// </summary>
public sealed class ObjectSwipeActions
{
    static readonly Action Nothing = () => { };

    public Action OnTap { get; set; } = Nothing;
    public Action OnSwipeLeft { get; set; } = Nothing;
    public Action OnSwipeRight { get; set; } = Nothing;
    public Action OnSwipeDown { get; set; } = Nothing;

    public void Reset()
    {
        OnTap = Nothing;
        OnSwipeLeft = Nothing;
        OnSwipeRight = Nothing;
        OnSwipeDown = Nothing;
    }
}
