using System.Numerics;

namespace Engine.Input;

/// <summary>What a pointer handler learns about the pointer. Positions in canvas units.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel turn of a scroll event: positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>The node the pointer went down on (the raycast hit), if any.</summary>
    public Node? PressedNode { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>A handler may set this to stop the event going further up.</summary>
    public bool Used { get; set; }
}

// Handlers are found on the node under the pointer or, failing that, the nearest ancestor that has one.
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Down and up on the same handler, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A component the pointer can hit (an image, a text marked as a raycast target).</summary>
public interface IRaycastTarget
{
    bool IsRaycastTarget { get; }
    bool HitTest(Vector2 canvasPoint);
}
