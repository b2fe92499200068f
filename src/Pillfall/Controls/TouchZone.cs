using Engine;
using Engine.Input;
using Player;

namespace Controls;

/// <summary>
/// The screen area that hosts the second input method chosen in the settings: a touch places the
/// joystick or starts the slider, by the setting at the moment of the press; releasing stops both.
/// The screen-wide swipe detector shares the zone's touches, so one finger can slide and swipe.
/// </summary>
public sealed class TouchZone : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    readonly JoystickController joystick;
    readonly SwipeManager? swipes;

    /// <param name="joystick">The stick a touch places, when the setting asks for it.</param>
    /// <param name="swipes">The screen-wide swipe detector that shares the zone's touches.</param>
    public TouchZone(JoystickController joystick, SwipeManager? swipes)
    {
        this.joystick = joystick;
        this.swipes = swipes;
    }

    public JoystickController Joystick => joystick;

    public ScreenSlider Slider { get; } = new();

    static ControlType AdditionalControls => PlayerDataContainer.Parameters.additionalControls;

    public void OnPointerDown(PointerEventData e)
    {
        if (AdditionalControls == ControlType.Joystick) joystick.SetOrigin(e.Position);
        else Slider.SetOrigin(e.Position);
        swipes?.OnPointerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.PointerId > 0) return;
        if (joystick.IsActive) joystick.UpdateDirection(e.Position);
        else if (Slider.IsActive) Slider.UpdatePointer(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        joystick.Disable();
        Slider.Disable();
        swipes?.OnPointerUp(e);
    }
}
