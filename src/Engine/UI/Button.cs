using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A pressable control: a click (down and up on it without dragging) runs <see cref="OnClick"/>
/// while interactable, and so do Enter and the gamepad's South button while it has the focus. Its
/// target graphic is tinted for press and disabled states; under the pointer it lightens (a light
/// graphic darkens instead), so the hover shows on any colour.
/// </summary>
public sealed class Button : Behaviour, IFocusable, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    bool hovered, pressed;
    Color currentTint = Color.White;
    float currentLift;

    public EngineEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the transitions; the node's own image or text by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    /// <summary>The hover tint of a light graphic (one whose colour is nearly white), which cannot lighten.</summary>
    public Color HighlightedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    /// <summary>How far towards white the hover takes a graphic's colour (0..1).</summary>
    public float HoverLift { get; set; } = 0.22f;
    /// <summary>False keeps the keyboard and the gamepad off it (a backdrop that closes a dialog).</summary>
    public bool Focusable { get; set; } = true;
    /// <summary>True lets the keys rest on it while it is not interactable (a locked level, to look at); pressing it still does nothing.</summary>
    public bool FocusableWhenDisabled { get; set; }
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Seconds a tint change takes (unscaled time, so it works in pauses).</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            for (var n = Node; n is not null; n = n.Parent)
                if (n.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        currentTint = TargetTint;
        currentLift = TargetLift;
        if (TargetGraphic is not null)
        {
            TargetGraphic.TransitionTint = currentTint;
            TargetGraphic.TransitionLift = currentLift;
        }
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
    }

    Color TargetTint =>
        !IsInteractable ? DisabledColor : pressed ? PressedColor : hovered && IsLight ? HighlightedColor : NormalColor;

    float TargetLift => IsInteractable && hovered && !pressed && !IsLight ? HoverLift : 0f;

    bool IsLight => TargetGraphic is { Color: var c } && MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.85f;

    /// <summary>Moves the tint towards the state's colour, all the way within <see cref="FadeDuration"/>.</summary>
    protected internal override void Update()
    {
        if (TargetGraphic is null) return;
        var target = TargetTint;
        if (currentTint != target)
        {
            var step = FadeDuration <= 0f ? 1f : GameLoop.Current.Clock.UnscaledDeltaTime / FadeDuration;
            var d = target - currentTint;
            var left = MathF.Max(MathF.Max(MathF.Abs(d.R), MathF.Abs(d.G)), MathF.Max(MathF.Abs(d.B), MathF.Abs(d.A)));
            currentTint = step >= 1f || left < 0.01f ? target : Color.Lerp(currentTint, target, step);
        }
        TargetGraphic.TransitionTint = currentTint;
        var lift = TargetLift;
        if (currentLift != lift)
        {
            var step = FadeDuration <= 0f ? 1f : GameLoop.Current.Clock.UnscaledDeltaTime / FadeDuration;
            currentLift = step >= 1f || MathF.Abs(lift - currentLift) < 0.01f ? lift : currentLift + (lift - currentLift) * step;
        }
        TargetGraphic.TransitionLift = currentLift;
    }

    /// <summary>Clicks the button as the pointer would (when interactable).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable) OnClick.Invoke();
    }

    bool IFocusable.CanFocus => Focusable && (FocusableWhenDisabled || IsInteractable) && FocusOutline.Reachable(this);
    Rect IFocusable.FocusRect => FocusOutline.RectOf(Node, TargetGraphic);
    float IFocusable.FocusCornerRadius => FocusOutline.RadiusOf(TargetGraphic);
    void IFocusable.Submit() => Press();
    bool IFocusable.Steer(int dx, int dy, bool repeat) => false;

    public void OnPointerDown(PointerEventData e) => pressed = true;
    public void OnPointerUp(PointerEventData e) => pressed = false;
    public void OnPointerEnter(PointerEventData e) => hovered = true;
    public void OnPointerExit(PointerEventData e) => hovered = false;
    public void OnPointerClick(PointerEventData e) => Press();
}
