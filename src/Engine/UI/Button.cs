using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A pressable control: a click (down and up on it without dragging) runs <see cref="OnClick"/>
/// while interactable. Its target graphic is tinted for hover, press and disabled states.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    bool hovered, pressed;
    Color currentTint = Color.White;

    public EngineEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the transitions; the node's own image or text by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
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
        if (TargetGraphic is not null) TargetGraphic.TransitionTint = currentTint;
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
    }

    Color TargetTint =>
        !IsInteractable ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;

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
    }

    /// <summary>Clicks the button as the pointer would (when interactable).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable) OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData e) => pressed = true;
    public void OnPointerUp(PointerEventData e) => pressed = false;
    public void OnPointerEnter(PointerEventData e) => hovered = true;
    public void OnPointerExit(PointerEventData e) => hovered = false;
    public void OnPointerClick(PointerEventData e) => Press();
}
