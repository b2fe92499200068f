using Engine.Input;

namespace Controls;

/// <summary>A way of pushing the gamepad's left stick that counts as a held direction key.</summary>
public enum StickDirection { Left, Right, Down }

public static class StickDirectionMethods
{
    /// <summary>How far the stick must lean (of 1) before it counts as pushed.</summary>
    public const float Threshold = 0.5f;

    // The stick's y axis is positive upwards.
    public static bool IsPushed(this StickDirection direction, InputState input) => direction switch
    {
        StickDirection.Left => input.Axis(GamepadAxis.LeftX) <= -Threshold,
        StickDirection.Right => input.Axis(GamepadAxis.LeftX) >= Threshold,
        StickDirection.Down => input.Axis(GamepadAxis.LeftY) <= -Threshold,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}
