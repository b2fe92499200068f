using System.Numerics;

namespace Engine.Input;

public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp, Wheel, GamepadButtonDown, GamepadButtonUp, GamepadAxis, FocusChanged, QuitRequested }

/// <summary>One event pushed by a host; <see cref="Position"/> is in canvas units (origin lower-left, y up).</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    int PointerId = 0,
    Vector2 Position = default,
    float Value = 0f,
    GamepadButton Button = default,
    GamepadAxis Axis = default,
    bool Focused = false);

/// <summary>
/// Where a host pushes what happened since the last frame. Events are queued and applied, in
/// order, at the start of the next <see cref="Hosting.GameLoop.Step"/>.
/// </summary>
public sealed class InputFeed
{
    List<InputEvent> pending = [];
    // The list handed out by the last take, reused by the next one: taking is once a frame.
    List<InputEvent> taken = [];

    public void Push(InputEvent e) => pending.Add(e);

    public void KeyDown(Key key) => Push(new(InputEventKind.KeyDown, Key: key));
    public void KeyUp(Key key) => Push(new(InputEventKind.KeyUp, Key: key));

    /// <summary>A finger or mouse button went down. Id 0 is the mouse (or first finger).</summary>
    public void PointerDown(int id, Vector2 position) => Push(new(InputEventKind.PointerDown, PointerId: id, Position: position));
    public void PointerMove(int id, Vector2 position) => Push(new(InputEventKind.PointerMove, PointerId: id, Position: position));
    public void PointerUp(int id, Vector2 position) => Push(new(InputEventKind.PointerUp, PointerId: id, Position: position));

    /// <summary>Mouse wheel turned at <paramref name="position"/>; positive <paramref name="delta"/> scrolls up (content moves down).</summary>
    public void Wheel(Vector2 position, float delta) => Push(new(InputEventKind.Wheel, Position: position, Value: delta));

    public void GamepadButtonChanged(GamepadButton button, bool down) =>
        Push(new(down ? InputEventKind.GamepadButtonDown : InputEventKind.GamepadButtonUp, Button: button));

    /// <summary>An axis value in -1..1 (triggers 0..1).</summary>
    public void GamepadAxisChanged(GamepadAxis axis, float value) => Push(new(InputEventKind.GamepadAxis, Axis: axis, Value: value));

    public void FocusChanged(bool focused) => Push(new(InputEventKind.FocusChanged, Focused: focused));

    /// <summary>The window's close button (or the system) asks the application to quit.</summary>
    public void QuitRequested() => Push(new(InputEventKind.QuitRequested));

    /// <summary>The events pushed since the last take, in order; the list is valid until the next take.</summary>
    internal List<InputEvent> TakeAll()
    {
        (taken, pending) = (pending, taken);
        pending.Clear();
        return taken;
    }
}
