using System.Numerics;
using Game;
using Level;

namespace Controls;

/// <summary>
/// What the keys, the joystick, the screen's swipes and the slider are bound to while an object has
/// the focus: made once per level, each passes its input on to the object the inputs follow, so
/// handing the inputs to every new pill makes nothing new.
/// </summary>
sealed class SteeringCallbacks(Func<ControllableObject?> followed)
{
    public readonly Action StartMovingLeft = () => followed()?.StartMovingLeft();
    public readonly Action MoveLeft = () => followed()?.MoveLeft();
    public readonly Action StopMovingLeft = () => followed()?.StopMovingLeft();
    public readonly Action StartMovingRight = () => followed()?.StartMovingRight();
    public readonly Action MoveRight = () => followed()?.MoveRight();
    public readonly Action StopMovingRight = () => followed()?.StopMovingRight();
    public readonly Action MoveDown = () => followed()?.MoveDown();
    public readonly Action StopMovingDown = () => followed()?.StopMovingDown();
    public readonly Action FlipContinuously = () => followed()?.FlipContinuously();
    public readonly Action FlipCounterClockwise = () => followed()?.FlipContinuously(Rotation.CounterClockwise);
    public readonly Action FlipClockwise = () => followed()?.FlipContinuously(Rotation.Clockwise);
    public readonly Action StopFlipping = () => followed()?.StopFlipping();
    public readonly Action Drop = () => followed()?.Drop();

    public readonly Action DraggedUp = () =>
    {
        if (followed() is not { } obj) return;
        obj.StopMovingDown();
        obj.MoveUp();
    };

    public readonly Action<Vector2> Tap = position =>
    {
        if (followed() is { } obj) LevelController.SplitScreenFlip(obj, position);
    };

    public readonly Action<Vector2> Slide = delta => followed()?.Slide(delta);
}
