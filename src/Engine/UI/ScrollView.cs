using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

public enum ScrollMovement { Elastic, Clamped, Unrestricted }

/// <summary>
/// Scrolls a content node inside a viewport (the node itself unless set) by dragging and by the
/// mouse wheel. Elastic movement lets the content be pulled past its ends and springs back;
/// clamped movement stops at the ends. Normalized positions run 0..1: 0 is the bottom (vertical)
/// or the left (horizontal).
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    Vector2 dragStartContent, dragStartPointer;
    bool dragging;
    Vector2 lastPosition;

    public Node? Content { get; set; }
    public Node? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds-ish of the spring back after an elastic overshoot.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public Vector2 Velocity { get; set; }
    public EngineEvent<Vector2> OnValueChanged { get; } = new();

    Node ViewportNode => Viewport ?? Node;

    /// <summary>The content's rectangle in the viewport's space, and the viewport's own rectangle.</summary>
    (Rect Content, Rect View) Bounds()
    {
        var view = ViewportNode.LocalRect;
        if (Content is null) return (view, view);
        var corners = Content.WorldCorners;
        var m = ViewportNode;
        var content = Rect.Bounds(m.WorldToLocal(corners.P0), m.WorldToLocal(corners.P1), m.WorldToLocal(corners.P2), m.WorldToLocal(corners.P3));
        return (content, view);
    }

    /// <summary>How far the content must move to sit inside its limits (zero when it does).</summary>
    public Vector2 Overshoot()
    {
        var (content, view) = Bounds();
        return new Vector2(
            Horizontal ? AxisOffset(content.X, content.XMax, view.X, view.XMax, alignStart: true) : 0f,
            Vertical ? AxisOffset(content.Y, content.YMax, view.Y, view.YMax, alignStart: false) : 0f);
    }

    /// <summary>Content shorter than the view sits at its start (left, or top).</summary>
    static float AxisOffset(float cMin, float cMax, float vMin, float vMax, bool alignStart)
    {
        if (cMax - cMin <= vMax - vMin) return alignStart ? vMin - cMin : vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(vertical: true);
        set => SetNormalized(vertical: true, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(vertical: false);
        set => SetNormalized(vertical: false, value);
    }

    static (float Min, float Length) Axis(Rect r, bool vertical) => vertical ? (r.Y, r.Height) : (r.X, r.Width);

    /// <summary>0 when the content's start (bottom or left) shows, 1 at its other end; short content counts as being at its top or left.</summary>
    float GetNormalized(bool vertical)
    {
        var (content, view) = Bounds();
        var (cMin, cLen) = Axis(content, vertical);
        var (vMin, vLen) = Axis(view, vertical);
        var range = cLen - vLen;
        if (range <= 0) return vertical ? 1f : 0f;
        return Math.Clamp((vMin - cMin) / range, 0f, 1f);
    }

    void SetNormalized(bool vertical, float value)
    {
        if (Content is null) return;
        var (content, view) = Bounds();
        var (cMin, cLen) = Axis(content, vertical);
        var (vMin, vLen) = Axis(view, vertical);
        var range = cLen - vLen;
        if (range <= 0) return;
        var shift = vMin - Math.Clamp(value, 0f, 1f) * range - cMin;
        MoveContent(vertical ? new Vector2(0, shift) : new Vector2(shift, 0));
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        glide = null;
    }

    /// <summary>How fast a glide closes on its target: most of the way in a tenth of a second.</summary>
    const float GlideRate = 22f;

    /// <summary>What is left of the move bringing a control into view (viewport space), or null.</summary>
    Vector2? glide;

    /// <summary>
    /// Glides the content, with the least movement, until <paramref name="world"/> (canvas space) shows
    /// whole with <paramref name="padding"/> around it, never past the content's ends. A drag, a press
    /// or the wheel takes over.
    /// </summary>
    public void ScrollToShow(Rect world, float padding = 24f)
    {
        if (Content is null) return;
        var m = ViewportNode;
        var corners = Quad.FromRect(world);
        var target = Rect.Bounds(m.WorldToLocal(corners.P0), m.WorldToLocal(corners.P1), m.WorldToLocal(corners.P2), m.WorldToLocal(corners.P3));
        var (content, view) = Bounds();
        var shift = new Vector2(
            Horizontal ? AxisShow(target.X, target.XMax, view.X, view.XMax, content.X, content.XMax, padding) : 0f,
            Vertical ? AxisShow(target.Y, target.YMax, view.Y, view.YMax, content.Y, content.YMax, padding) : 0f);
        Velocity = Vector2.Zero;
        glide = shift == Vector2.Zero ? null : shift;
    }

    /// <summary>Glides the content by <paramref name="views"/> view heights (or widths): positive shows what is below (or to the right).</summary>
    public void ScrollByViews(float views)
    {
        if (Content is null) return;
        var (content, view) = Bounds();
        var shift = Vertical
            ? new Vector2(0, Math.Clamp(views * view.Height, view.YMax - content.YMax, view.Y - content.Y))
            : new Vector2(Math.Clamp(-views * view.Width, view.XMax - content.XMax, view.X - content.X), 0);
        if (content.Height <= view.Height && Vertical || content.Width <= view.Width && !Vertical) return;
        Velocity = Vector2.Zero;
        glide = shift == Vector2.Zero ? null : shift;
    }

    /// <summary>The content shift that shows [tMin, tMax] inside [vMin, vMax], kept so that the content still covers the view.</summary>
    static float AxisShow(float tMin, float tMax, float vMin, float vMax, float cMin, float cMax, float padding)
    {
        var shift = 0f;
        if (tMax + padding > vMax) shift = vMax - (tMax + padding);
        if (tMin - padding + shift < vMin) shift = vMin - (tMin - padding);
        if (cMax - cMin <= vMax - vMin) return 0f;
        return Math.Clamp(shift, vMax - cMax, vMin - cMin);
    }

    void Glide(float dt)
    {
        if (glide is not { } left) return;
        var k = 1f - MathF.Exp(-GlideRate * dt);
        var step = left.Length() < 1f ? left : left * k;
        MoveContent(step);
        glide = left - step == Vector2.Zero ? null : left - step;
    }

    /// <summary>Moves the content by a viewport-space offset.</summary>
    void MoveContent(Vector2 delta)
    {
        if (Content is null || delta == Vector2.Zero) return;
        var parent = Content.Parent;
        if (parent is null || parent == ViewportNode) Content.AnchoredPosition += delta;
        else
        {
            var world = Vector2.TransformNormal(delta, ViewportNode.WorldMatrix);
            Content.WorldPosition += world;
        }
    }

    Vector2 AxisMask => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 PointerLocal(PointerEventData e) => ViewportNode.WorldToLocal(e.Position);

    public void OnPointerDown(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null) return;
        dragging = true;
        glide = null;
        Velocity = Vector2.Zero;
        dragStartPointer = PointerLocal(e);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null) return;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = dragStartContent + (PointerLocal(e) - dragStartPointer) * AxisMask;
        if (Movement != ScrollMovement.Unrestricted)
        {
            var over = Overshoot();
            if (Movement == ScrollMovement.Clamped) MoveContent(over);
            else
            {
                var view = ViewportNode.Size;
                var rubber = new Vector2(Rubber(-over.X, view.X), Rubber(-over.Y, view.Y));
                MoveContent(over + rubber);
            }
        }
        var dt = GameLoop.CurrentOrNull?.Clock.UnscaledDeltaTime ?? 0f;
        if (dt > 0f) Velocity = (Content.AnchoredPosition - before) / dt;
    }

    /// <summary>How far pulling <paramref name="overStretch"/> past an end actually moves the content.</summary>
    static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content is null) return;
        // Wheel up shows what is above: the content moves down. A horizontal-only view scrolls sideways.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta * ScrollSensitivity) : new Vector2(e.ScrollDelta * ScrollSensitivity, 0);
        Velocity = Vector2.Zero;
        glide = null;
        MoveContent(delta);
        if (Movement != ScrollMovement.Unrestricted) MoveContent(Overshoot());
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = GameLoop.Current.Clock.UnscaledDeltaTime;
        if (!dragging && dt > 0f) Glide(dt);
        if (!dragging && dt > 0f)
        {
            var over = Overshoot();
            if (Movement == ScrollMovement.Clamped) { MoveContent(over); if (over != Vector2.Zero) Velocity = Vector2.Zero; }
            if (Movement == ScrollMovement.Elastic && over != Vector2.Zero)
            {
                // Spring back: most of the overshoot goes within a few elasticity periods.
                var k = 1f - MathF.Exp(-dt / MathF.Max(Elasticity, 1e-3f) * 2.5f);
                var step = over * k;
                if ((over - step).Length() < 0.5f) step = over;
                MoveContent(step);
                Velocity = Vector2.Zero;
            }
            else if (Inertia && Velocity != Vector2.Zero)
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
                MoveContent(Velocity * dt * AxisMask);
            }
            else Velocity = Vector2.Zero;
        }
        var position = NormalizedPosition;
        if (position != lastPosition)
        {
            lastPosition = position;
            OnValueChanged.Invoke(position);
        }
    }
}
