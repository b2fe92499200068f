using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Marks a screen or a dialog for the keyboard and the gamepad: its focusable controls (those below
/// it, but not below a scope of their own) are what the arrows move between, it names the control
/// focused first and what going back does. The topmost open scope (the last drawn) has the keys, so
/// a dialog over a menu captures them until it closes.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>Focused when the scope takes the keys for the first time; the first control in reading order when unset.</summary>
    public IFocusable? DefaultFocus
    {
        get => DefaultFocusChoices.Count > 0 ? DefaultFocusChoices[0] : null;
        set => DefaultFocusChoices = value is null ? [] : [value];
    }

    /// <summary>The first of these that can take the focus is the default (the next key of an end screen, else retry).</summary>
    public IReadOnlyList<IFocusable> DefaultFocusChoices { get; set; } = [];

    /// <summary>Escape or the gamepad's East button: what the screen's own back button does. Nothing when unset.</summary>
    public Action? Back { get; set; }

    /// <summary>The gamepad's Start button; when unset it presses the focused control.</summary>
    public Action? StartAction { get; set; }

    /// <summary>An extra condition for taking the keys (a panel that stays in the tree while put away).</summary>
    public Func<bool>? IsOpen { get; set; }

    /// <summary>The control focused when another scope took over, focused again when this one is back on top.</summary>
    internal IFocusable? Remembered { get; set; }

    protected internal override void Awake() => GameLoop.CurrentOrNull?.Focus.Register(this);

    protected internal override void OnDestroy() => GameLoop.CurrentOrNull?.Focus.Unregister(this);

    /// <summary>
    /// Live, open, not faded out or made deaf by a canvas group, and with its middle on the canvas
    /// (panels slide away rather than close).
    /// </summary>
    internal bool IsCapturing(Rect canvas)
    {
        if (!IsActiveAndEnabled) return false;
        if (IsOpen is { } open && !open()) return false;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group && (!group.Interactable || !group.BlocksRaycasts || group.Alpha <= 0f))
                return false;
        return canvas.Contains(Node.WorldRect.Center);
    }
}
