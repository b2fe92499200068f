using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A horizontal value picker: pressing or dragging on its rectangle sets the value from the
/// pointer's place between the left and right edges. The fill's right anchor and the handle's
/// anchors follow the value. Focused, Left and Right step it (by one for whole numbers, else a tenth
/// of its range).
/// </summary>
public sealed class Slider : Behaviour, IFocusable, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Stretched from the left edge to the value.</summary>
    public Node? Fill { get; set; }
    /// <summary>Anchored at the value.</summary>
    public Node? Handle { get; set; }
    public EngineEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != value;
        value = v;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void Refresh()
    {
        var t = NormalizedValue;
        if (Fill is not null) { Fill.AnchorMin = Fill.AnchorMin with { X = 0 }; Fill.AnchorMax = Fill.AnchorMax with { X = t }; }
        if (Handle is not null) { Handle.AnchorMin = Handle.AnchorMin with { X = t }; Handle.AnchorMax = Handle.AnchorMax with { X = t }; }
    }

    protected internal override void OnEnable() => Refresh();

    void FollowPointer(PointerEventData e)
    {
        if (!Interactable || GetComponentInParent<CanvasGroup>() is { Interactable: false }) return;
        var rect = Node.LocalRect;
        var local = Node.WorldToLocal(e.Position);
        NormalizedValue = rect.Width <= 0 ? 0f : (local.X - rect.X) / rect.Width;
    }

    bool CanChange => Interactable && GetComponentInParent<CanvasGroup>() is not { Interactable: false };

    /// <summary>One key step: one for whole numbers, else a tenth of the range.</summary>
    public float KeyStep => WholeNumbers ? 1f : (MaxValue - MinValue) / 10f;

    bool IFocusable.CanFocus => CanChange && FocusOutline.Reachable(this);
    Rect IFocusable.FocusRect => Node.WorldRect;
    float IFocusable.FocusCornerRadius => MathF.Min(Node.WorldRect.Height, Node.WorldRect.Width) / 2f;
    void IFocusable.Submit() { }

    bool IFocusable.Steer(int dx, int dy, bool repeat)
    {
        if (dx == 0) return false;
        Value += dx * KeyStep;
        return true;
    }

    public void OnPointerDown(PointerEventData e) => FollowPointer(e);
    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);
    public void OnDrag(PointerEventData e) => FollowPointer(e);
}

/// <summary>An on/off switch: a click, or Enter while focused, flips it (or, in a group, turns it on and its neighbours off).</summary>
public sealed class Toggle : Behaviour, IFocusable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    public bool Interactable { get; set; } = true;
    /// <summary>Shown while on, hidden while off (a check mark).</summary>
    public Node? Checkmark { get; set; }
    public EngineEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    void Set(bool on, bool notify)
    {
        if (isOn == on) return;
        // A group that allows no switch-off keeps one member on.
        if (!on && group is { AllowSwitchOff: false } && group.OnlyOneOn(this)) return;
        isOn = on;
        Checkmark?.SetActive(on);
        if (on) group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(on);
    }

    public void OnPointerClick(PointerEventData e) => Flip();

    void Flip()
    {
        if (!IsActiveAndEnabled || !Interactable || GetComponentInParent<CanvasGroup>() is { Interactable: false }) return;
        IsOn = !isOn;
    }

    bool IFocusable.CanFocus => Interactable && FocusOutline.Reachable(this);
    Rect IFocusable.FocusRect => Node.WorldRect;
    float IFocusable.FocusCornerRadius => FocusOutline.RadiusOf(GetComponent<Graphic>());
    void IFocusable.Submit() => Flip();
    bool IFocusable.Steer(int dx, int dy, bool repeat) => false;

    protected internal override void OnEnable() => Checkmark?.SetActive(isOn);
    protected internal override void OnDestroy() => group?.Remove(this);
}

/// <summary>Toggles of which at most one is on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;
    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Remove(Toggle t) => toggles.Remove(t);
    internal bool OnlyOneOn(Toggle t) => toggles.All(o => o == t || !o.IsOn);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) ForceOff(t);
    }

    static void ForceOff(Toggle t)
    {
        var group = t.Group;
        var allow = group!.AllowSwitchOff;
        group.AllowSwitchOff = true;
        t.IsOn = false;
        group.AllowSwitchOff = allow;
    }
}
