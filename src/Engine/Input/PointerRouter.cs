using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Routes pointer events to the topmost live raycast target under the pointer (the last drawn) and,
/// for each kind of event, to the nearest handler on that node or above it. A press that moves
/// further than <see cref="DragThreshold"/> becomes a drag (when something handles drags) and
/// no longer clicks.
/// </summary>
public sealed class PointerRouter(GameLoop loop)
{
    sealed class Press
    {
        public required PointerEventData Data;
        public Node? Hit;
        public object? Down, Click, Drag;
    }

    readonly Dictionary<int, Press> presses = [];
    readonly List<Node> hovered = [];

    /// <summary>Canvas units a press must travel before it turns into a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost live raycast target at <paramref name="point"/>, or null.</summary>
    public Node? Raycast(Vector2 point)
    {
        return Hit(loop.Scenes.KeptRoot, point) ?? Hit(loop.Scenes.Root, point);
    }

    static Node? Hit(Node node, Vector2 point)
    {
        if (!node.ActiveSelf) return null;
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
        if (node.GetComponent<InvertedMask>() is { IsActiveAndEnabled: true, HoleRect: { } hole } && hole.Contains(point)) return null;
        var clipsChildren = node.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask && !mask.ClipRect.Contains(point);
        if (!clipsChildren)
        {
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = Hit(children[i], point);
                if (hit is not null) return hit;
            }
        }
        foreach (var c in node.Components)
            if (c is IRaycastTarget { IsRaycastTarget: true } target && target.HitTest(point)) return node;
        return null;
    }

    /// <summary>The nearest live component implementing <typeparamref name="T"/> on the node or above.</summary>
    public static T? FindHandler<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    internal void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: Down(e.PointerId, e.Position); break;
            case InputEventKind.PointerMove: Move(e.PointerId, e.Position); break;
            case InputEventKind.PointerUp: Up(e.PointerId, e.Position); break;
            case InputEventKind.Wheel: Wheel(e.Position, e.Value); break;
        }
    }

    void Down(int id, Vector2 position)
    {
        var hit = Raycast(position);
        UpdateHover(hit, id, position);
        var data = new PointerEventData { PointerId = id, Position = position, PressPosition = position, PressedNode = hit };
        var press = new Press
        {
            Data = data,
            Hit = hit,
            Down = FindHandler<IPointerDownHandler>(hit),
            Click = FindHandler<IPointerClickHandler>(hit),
            Drag = FindHandler<IDragHandler>(hit),
        };
        presses[id] = press;
        (press.Down as IPointerDownHandler)?.OnPointerDown(data);
    }

    void Move(int id, Vector2 position)
    {
        if (!presses.TryGetValue(id, out var press))
        {
            UpdateHover(Raycast(position), id, position);
            return;
        }
        var data = press.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        UpdateHover(Raycast(position), id, position);
        if (!data.IsDragging && press.Drag is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            press.Click = null;
            FindHandler<IBeginDragHandler>(press.Hit)?.OnBeginDrag(data);
        }
        if (data.IsDragging && press.Drag is IDragHandler drag && data.Delta != Vector2.Zero) drag.OnDrag(data);
    }

    void Up(int id, Vector2 position)
    {
        if (!presses.Remove(id, out var press)) return;
        var data = press.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        FindHandler<IPointerUpHandler>(press.Hit)?.OnPointerUp(data);
        var releasedOn = Raycast(position);
        if (press.Click is IPointerClickHandler click && FindHandler<IPointerClickHandler>(releasedOn) == click) click.OnPointerClick(data);
        if (data.IsDragging) FindHandler<IEndDragHandler>(press.Hit)?.OnEndDrag(data);
        // A finger that leaves the screen stops hovering; the mouse still hovers.
        if (id != 0) UpdateHover(null, id, position);
    }

    void Wheel(Vector2 position, float delta)
    {
        var hit = Raycast(position);
        var data = new PointerEventData { PointerId = 0, Position = position, ScrollDelta = delta, PressedNode = hit };
        FindHandler<IScrollHandler>(hit)?.OnScroll(data);
    }

    /// <summary>Sends exit to the nodes the pointer left and enter to those it entered (the hit and its ancestors).</summary>
    void UpdateHover(Node? hit, int id, Vector2 position)
    {
        var chain = new List<Node>();
        for (var n = hit; n is not null; n = n.Parent) chain.Add(n);
        var data = new PointerEventData { PointerId = id, Position = position, PressedNode = hit };
        foreach (var left in hovered.Where(n => !chain.Contains(n)).ToList())
            foreach (var h in left.GetComponents<IPointerExitHandler>())
                if (h is Component { IsActiveAndEnabled: true }) h.OnPointerExit(data);
        foreach (var entered in chain.Where(n => !hovered.Contains(n)).Reverse().ToList())
            foreach (var h in entered.GetComponents<IPointerEnterHandler>())
                if (h is Component { IsActiveAndEnabled: true }) h.OnPointerEnter(data);
        hovered.Clear();
        hovered.AddRange(chain);
    }
}
