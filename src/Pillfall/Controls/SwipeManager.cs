using System.Numerics;
using Engine;
using Engine.Input;
using Player;

namespace Controls;

/// <summary>
/// Tells taps from quick swipes. Only the last press and release are kept: a release is compared
/// with the press before it, whatever happened in between. One covers the level screen, one sits
/// on every falling object.
/// </summary>
public sealed class SwipeManager : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    static readonly Action Nothing = () => { };

    /// <summary>Largest movement of a tap on each axis (5–50).</summary>
    public float clickRange = 15f;

    /// <summary>A swipe ends within this many seconds (0–0.25).</summary>
    public float dragMaxDuration = 0.2f;

    /// <summary>A swipe is longer than this (50–500).</summary>
    public int dragMinDistance = 150;

    ClickInfo originClick;
    ClickInfo endClick;

    public Action onSwipeLeft = Nothing;
    public Action onSwipeRight = Nothing;
    public Action onSwipeDown = Nothing;
    public Action onSwipeUp = Nothing;
    public Action<Vector2> onSimpleClick = _ => { };

    public ClickInfo OriginClick => originClick;
    public ClickInfo EndClick => endClick;

    static bool SwipeEnabled => PlayerDataContainer.Parameters.enableSwipe;

    public void Press(Vector2 position) => Press(position, Time.Now);

    public void Press(Vector2 position, float now) => originClick = new ClickInfo(position, now);

    public void Release(Vector2 position) => Release(position, Time.Now);

    /// <summary>A tap fires with the release position; a quick, long enough drag fires its swipe.</summary>
    public void Release(Vector2 position, float now)
    {
        endClick = new ClickInfo(position, now);
        var d = endClick.position - originClick.position;
        if (MathF.Abs(d.X) < clickRange && MathF.Abs(d.Y) < clickRange)
        {
            onSimpleClick(position);
            return;
        }
        if (!SwipeEnabled || endClick.timestamp - originClick.timestamp >= dragMaxDuration || d.Length() <= dragMinDistance) return;
        Swiped(Direction(d))();
    }

    /// <summary>Horizontal only when it leans more sideways than up or down; a perfect diagonal is vertical.</summary>
    public static DraggedDirection Direction(Vector2 d) =>
        MathF.Abs(d.X) > MathF.Abs(d.Y)
            ? d.X > 0 ? DraggedDirection.Right : DraggedDirection.Left
            : d.Y > 0 ? DraggedDirection.Up : DraggedDirection.Down;

    Action Swiped(DraggedDirection direction) => direction switch
    {
        DraggedDirection.Right => onSwipeRight,
        DraggedDirection.Left => onSwipeLeft,
        DraggedDirection.Up => onSwipeUp,
        _ => onSwipeDown,
    };

    public void Abort() => Abort(Time.Now);

    /// <summary>The running touch can still end as a tap, no longer as a swipe.</summary>
    public void Abort(float now) => originClick = originClick with { timestamp = now - dragMaxDuration };

    public void OnPointerDown(PointerEventData e) => Press(e.Position);

    public void OnPointerUp(PointerEventData e) => Release(e.Position);
}
