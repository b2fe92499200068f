using System.Numerics;
using Engine.Input;
using Engine.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

using GamepadAxis = Engine.Input.GamepadAxis;
using GamepadButton = Engine.Input.GamepadButton;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad once a frame and pushes what changed into the
/// engine's input feed. Keys come from the window's queue of presses as well as their state, so a key
/// tapped between two frames still counts; mouse clicks shorter than a slow frame are given back by
/// an <see cref="X11ButtonWatcher"/> where there is one; the gamepad is read by state only (the
/// window has no button events), so a button must be down when a frame reads it. The mouse is
/// pointer 0, in canvas units through the letterbox; a press on the bars around the canvas is not a
/// press on the game.
/// </summary>
public sealed class RaylibInput(InputFeed feed, PointerMapping pointer, X11ButtonWatcher? watcher = null) : IDisposable
{
    const int Gamepad = 0;
    const float AxisEpsilon = 0.01f;
    /// <summary>Frames longer than this (seconds) have the watcher sample the buttons between them.</summary>
    const float SlowFrame = 1f / 40f;

    readonly ShortClicks leftClicks = new(), rightClicks = new();
    readonly List<Vector2> missedClicks = [];

    readonly KeyboardSampler keyboard = new();
    readonly List<Key> queuedPresses = [];
    readonly HashSet<GamepadButton> buttonsDown = [];
    readonly Dictionary<GamepadAxis, float> axes = [];
    bool pointerDown;
    /// <summary>The right button is a second pointer, <see cref="RightButtonPointer"/>: the level editor erases with it.</summary>
    bool rightDown;
    public const int RightButtonPointer = 1;
    Vector2? lastPointer;
    bool focused = true;
    bool quitSent;

    public void Poll(Letterbox letterbox, bool closeRequested)
    {
        PollFocus();
        PollKeys();
        PollMouse(letterbox);
        PollGamepad();
        if (closeRequested && !quitSent)
        {
            quitSent = true;
            feed.QuitRequested();
        }
    }

    void PollFocus()
    {
        var now = IsWindowFocused();
        if (now == focused) return;
        focused = now;
        feed.FocusChanged(now);
        if (!now)
        {
            // The engine lets go of everything on focus loss; start afresh so held keys press again.
            keyboard.Forget();
            buttonsDown.Clear();
        }
    }

    void PollKeys()
    {
        queuedPresses.Clear();
        for (var code = (int)GetKeyPressed(); code != 0; code = (int)GetKeyPressed())
            if (KeyMap.ByRaylibKey.TryGetValue((KeyboardKey)code, out var key)) queuedPresses.Add(key);
        keyboard.Sample(queuedPresses, key => IsKeyDown(KeyMap.Keys[key]), feed);
    }

    void PollMouse(Letterbox letterbox)
    {
        RecoverShortClicks(letterbox);
        var window = GetMousePosition();
        var position = pointer.ToCanvas(letterbox, window);
        if (lastPointer != position)
        {
            lastPointer = position;
            if (pointerDown || letterbox.Contains(window)) feed.PointerMove(0, position);
            if (rightDown) feed.PointerMove(RightButtonPointer, position);
        }
        if (IsMouseButtonPressed(MouseButton.Left) && !pointerDown && letterbox.Contains(window))
        {
            pointerDown = true;
            feed.PointerDown(0, position);
        }
        else if (!IsMouseButtonDown(MouseButton.Left) && pointerDown)
        {
            pointerDown = false;
            feed.PointerUp(0, position);
        }
        if (IsMouseButtonPressed(MouseButton.Right) && !rightDown && !pointerDown && letterbox.Contains(window))
        {
            rightDown = true;
            feed.PointerDown(RightButtonPointer, position);
        }
        else if (!IsMouseButtonDown(MouseButton.Right) && rightDown)
        {
            rightDown = false;
            feed.PointerUp(RightButtonPointer, position);
        }
        var wheel = GetMouseWheelMove();
        if (wheel != 0 && letterbox.Contains(window)) feed.Wheel(position, wheel);
    }

    /// <summary>Gives the game, before this frame's reading, the clicks that began and ended between two frames.</summary>
    void RecoverShortClicks(Letterbox letterbox)
    {
        if (watcher is null) return;
        watcher.Sampling = GetFrameTime() > SlowFrame;
        while (watcher.TryTake(out var edge)) (edge.Right ? rightClicks : leftClicks).Edge(edge.Down, edge.At, edge.Where);
        var now = X11ButtonWatcher.Now;
        var origin = GetWindowPosition();
        missedClicks.Clear();
        leftClicks.Reading(now, IsMouseButtonPressed(MouseButton.Left), missedClicks);
        foreach (var where in missedClicks) Click(0, where - origin, letterbox);
        missedClicks.Clear();
        rightClicks.Reading(now, IsMouseButtonPressed(MouseButton.Right), missedClicks);
        foreach (var where in missedClicks) Click(RightButtonPointer, where - origin, letterbox);
    }

    void Click(int id, Vector2 window, Letterbox letterbox)
    {
        if (pointerDown || rightDown || !letterbox.Contains(window)) return;
        var position = pointer.ToCanvas(letterbox, window);
        feed.PointerMove(0, position);
        feed.PointerDown(id, position);
        feed.PointerUp(id, position);
        // The frame's own reading then moves the pointer on to where the mouse is now.
        lastPointer = position;
    }

    public void Dispose() => watcher?.Dispose();

    void PollGamepad()
    {
        if (!IsGamepadAvailable(Gamepad)) return;
        foreach (var (button, raylibButton) in KeyMap.Buttons)
        {
            var down = IsGamepadButtonDown(Gamepad, raylibButton);
            if (down && buttonsDown.Add(button)) feed.GamepadButtonChanged(button, true);
            else if (!down && buttonsDown.Remove(button)) feed.GamepadButtonChanged(button, false);
        }
        foreach (var (axis, raylibAxis) in KeyMap.Axes)
        {
            var value = KeyMap.AxisValue(axis, GetGamepadAxisMovement(Gamepad, raylibAxis));
            if (MathF.Abs(value - axes.GetValueOrDefault(axis)) < AxisEpsilon) continue;
            axes[axis] = value;
            feed.GamepadAxisChanged(axis, value);
        }
    }
}
