/*
 * Compares the engine's input enums with the raylib lookup tables in KeyMap, then checks the axis
 * conversion on sample values. The first test proves completeness and uniqueness by counting, the
 * last spot-checks single keys, since counts alone would still pass if two keys were swapped.
 */
using Engine.Input;
using Engine.Raylib.Input;

namespace Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_button_and_axis_is_read_from_its_own_raylib_input()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        Assert.DoesNotContain(keys, k => !KeyMap.Keys.ContainsKey(k));
        // A raylib key used twice would make the distinct count smaller than the table's.
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Values.Distinct().Count());
        // Comparing with the enum's length catches both a missing button and two buttons that
        // share one raylib input.
        Assert.Equal(Enum.GetValues<GamepadButton>().Length, KeyMap.Buttons.Values.Distinct().Count());
        Assert.Equal(Enum.GetValues<GamepadAxis>().Length, KeyMap.Axes.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.5f, 0.5f)]
    [InlineData(GamepadAxis.LeftY, -1f, 1f)]       // stick pushed up
    [InlineData(GamepadAxis.RightY, 0.25f, -0.25f)]
    [InlineData(GamepadAxis.LeftTrigger, -1f, 0f)] // at rest
    [InlineData(GamepadAxis.RightTrigger, 1f, 1f)] // pulled
    public void Axes_read_up_as_positive_and_triggers_from_zero(GamepadAxis axis, float raylib, float engine)
    {
        // Stick Y changes sign, while triggers go from raylib's -1 to 1 onto 0 to 1.
        Assert.Equal(engine, KeyMap.AxisValue(axis, raylib));
    }

    [Fact]
    public void Letters_and_digits_line_up()
    {
        Assert.Equal(Raylib_cs.KeyboardKey.Z, KeyMap.Keys[Key.Z]);
        Assert.Equal(Raylib_cs.KeyboardKey.Nine, KeyMap.Keys[Key.Alpha9]);
        Assert.Equal(Raylib_cs.KeyboardKey.Kp9, KeyMap.Keys[Key.Keypad9]);
        Assert.Equal(Raylib_cs.KeyboardKey.F12, KeyMap.Keys[Key.F12]);
    }
}
