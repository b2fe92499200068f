using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The keyboard, pointers and gamepad as they stand this frame. "Pressed" and "released" hold for
/// the one frame in which the change happened; a key pressed and released between two frames
/// reads as both pressed and released, and not held. A key tapped several times between two frames
/// (quick taps at a low frame rate) counts each press in <see cref="PressCount(Key)"/>.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> down = [], pressed = [], released = [];
    readonly HashSet<GamepadButton> padDown = [], padPressed = [], padReleased = [];
    readonly Dictionary<Key, int> pressCounts = [];
    readonly Dictionary<GamepadButton, int> padPressCounts = [];
    readonly Dictionary<GamepadAxis, float> axes = [];
    readonly Dictionary<int, Vector2> pointers = [];
    readonly HashSet<int> pointersPressed = [], pointersReleased = [];

    /// <summary>The input of the running loop, for game code.</summary>
    public static InputState Current => Hosting.GameLoop.Current.Input;

    public bool IsHeld(Key key) => down.Contains(key);
    public bool IsPressed(Key key) => pressed.Contains(key);
    public bool IsReleased(Key key) => released.Contains(key);
    /// <summary>How many times the key went down this frame.</summary>
    public int PressCount(Key key) => pressCounts.GetValueOrDefault(key);
    public bool AnyKeyPressed => pressed.Count > 0;

    public bool IsHeld(GamepadButton button) => padDown.Contains(button);
    public bool IsPressed(GamepadButton button) => padPressed.Contains(button);
    public bool IsReleased(GamepadButton button) => padReleased.Contains(button);
    public int PressCount(GamepadButton button) => padPressCounts.GetValueOrDefault(button);
    public float Axis(GamepadAxis axis) => axes.GetValueOrDefault(axis);

    /// <summary>The last known position of the pointer (the mouse, or the latest finger).</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerDown(int id = 0) => pointers.ContainsKey(id);
    public bool PointerPressed(int id = 0) => pointersPressed.Contains(id);
    public bool PointerReleased(int id = 0) => pointersReleased.Contains(id);
    public IReadOnlyDictionary<int, Vector2> PointersDown => pointers;

    /// <summary>Wheel turn accumulated this frame.</summary>
    public float WheelDelta { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// The interface acted on this press (the focus navigator, before the behaviours update): it no
    /// longer reads as pressed this frame, so the screen's own code does not act on it twice. The key
    /// still reads as held.
    /// </summary>
    public void Consume(Key key)
    {
        pressed.Remove(key);
        pressCounts.Remove(key);
    }

    public void Consume(GamepadButton button)
    {
        padPressed.Remove(button);
        padPressCounts.Remove(button);
    }

    internal void BeginFrame()
    {
        pressed.Clear(); released.Clear(); pressCounts.Clear();
        padPressed.Clear(); padReleased.Clear(); padPressCounts.Clear();
        pointersPressed.Clear(); pointersReleased.Clear();
        WheelDelta = 0;
    }

    internal void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (down.Add(e.Key))
                {
                    pressed.Add(e.Key);
                    pressCounts[e.Key] = PressCount(e.Key) + 1;
                }
                break;
            case InputEventKind.KeyUp:
                if (down.Remove(e.Key)) released.Add(e.Key);
                break;
            case InputEventKind.GamepadButtonDown:
                if (padDown.Add(e.Button))
                {
                    padPressed.Add(e.Button);
                    padPressCounts[e.Button] = PressCount(e.Button) + 1;
                }
                break;
            case InputEventKind.GamepadButtonUp:
                if (padDown.Remove(e.Button)) padReleased.Add(e.Button);
                break;
            case InputEventKind.GamepadAxis:
                axes[e.Axis] = Math.Clamp(e.Value, -1f, 1f);
                break;
            case InputEventKind.PointerDown:
                pointers[e.PointerId] = e.Position;
                pointersPressed.Add(e.PointerId);
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerMove:
                if (pointers.ContainsKey(e.PointerId)) pointers[e.PointerId] = e.Position;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                pointers.Remove(e.PointerId);
                pointersReleased.Add(e.PointerId);
                PointerPosition = e.Position;
                break;
            case InputEventKind.Wheel:
                WheelDelta += e.Value;
                break;
            case InputEventKind.FocusChanged:
                HasFocus = e.Focused;
                if (!e.Focused) ReleaseAll();
                break;
        }
    }

    /// <summary>Losing focus lets go of every key: the window will not hear their release.</summary>
    void ReleaseAll()
    {
        foreach (var k in down) released.Add(k);
        down.Clear();
        foreach (var b in padDown) padReleased.Add(b);
        padDown.Clear();
    }
}
