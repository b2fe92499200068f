/*
 * Checks that sliders and toggles turn pointer input into values, visuals and change events.
 * Widgets sit in boxes of known position, so each tap or drag maps to a predictable result, and
 * listeners collect what was announced.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class WidgetTests
{
    [Fact]
    public void A_slider_follows_the_pointer_and_moves_its_fill()
    {
        var f = new Fixture();
        var slider = f.Box("volume", 100, 100, 400, 40).AddComponent<Slider>();
        var fill = new Node("fill", slider.Node).Stretch();
        slider.Fill = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // The box spans x from 100 to 500, so 200 is a quarter of the way. The drag below ends at
        // 900, outside the box, and is clamped to 1.
        f.Host.Tap(new Vector2(200, 120));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, fill.AnchorMax.X, 3);
        f.Host.Drag(new Vector2(200, 120), new Vector2(900, 120));
        Assert.Equal(1f, slider.Value);
        slider.WholeNumbers = true;
        slider.MaxValue = 10;
        slider.SetValueWithoutNotify(3.4f);
        Assert.Equal(3f, slider.Value);
        // SetValueWithoutNotify rounds 3.4 to 3 but stays silent, so the last value heard is still
        // the drag's 1.
        Assert.Equal(1f, heard[^1]);
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        var f = new Fixture();
        var group = f.Root.AddComponent<ToggleGroup>();
        var left = f.Box("cw", 0, 0, 100, 100).AddComponent<Toggle>();
        var right = f.Box("ccw", 200, 0, 100, 100).AddComponent<Toggle>();
        var check = new Node("check", right.Node);
        right.Checkmark = check;
        // Switched on before joining, so the group starts with one choice made, and before the
        // listeners exist, so the log holds only what the taps cause.
        left.IsOn = true;
        left.Group = group;
        right.Group = group;
        var log = new List<string>();
        left.OnValueChanged.AddListener(on => log.Add($"cw {on}"));
        right.OnValueChanged.AddListener(on => log.Add($"ccw {on}"));
        f.Host.Tap(new Vector2(250, 50));
        f.Host.Tap(new Vector2(250, 50));                     // tapping the one that is on keeps it on
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
        Assert.True(check.ActiveSelf);
        Assert.Equal(["cw False", "ccw True"], log);          // the old choice lets go first
    }
}
