namespace Controls;

/// <summary>The second input method of the touch zone, besides swipes.</summary>
public enum ControlType
{
    Joystick = 0,
    Slider = 1,
}
