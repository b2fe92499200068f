/*
 * Builds the settings panel in a shell fixture, works its sliders, options and toggles, and
 * compares the result with the fixture's LevelParameters. Panel() makes a new panel from the
 * current settings, so calling it again shows whether a choice was stored. Controls are found by
 * their place among the sliders or by their title, which depends on the language in use.
 */
using Controls;
using Engine;
using Engine.UI;
using Game;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Serializable;
using Services;
using UI.Parameters;
using Utils;

namespace Pillfall.Tests.Controls;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// The paths the fake provider is given. Icon names pass through ParameterIcons.PathOf, so the
    /// list follows that method if the folder or the naming changes.
    /// </summary>
    readonly ShellFixture game = new(providers: new FakeResources([
        "Sounds/Interface/togglebutton",
        "Sprites/UI/sound_off", "Sprites/UI/sound_on", "Sprites/UI/arrow_right", "Sprites/UI/speed", "Sprites/UI/arrow_up", "Sprites/UI/arrow_down",
        .. new[] { "Swipe", "Ghost", "Shake", "Vibration", "Joystick", "Slider",
            "Rotate Clockwise", "Rotate Counter Clockwise", "Full Screen", "Split Screen", "Colour Assist" }.Select(ParameterIcons.PathOf)]));

    public void Dispose() => game.Dispose();

    LevelParameters Settings => game.Parameters;

    /// <summary>
    /// The step gives the new panel a frame before a test reads or taps it.
    /// </summary>
    ParametersController Panel()
    {
        var panel = SettingsPanel.Build(game.Root);
        game.Host.Step();
        return panel;
    }

    /// <summary>
    /// The index counts sliders and skips other items: 0 is the volume and 1 the sensitivity.
    /// </summary>
    static SliderParameter SliderOf(ParametersController panel, int index) => panel.Items.OfType<SliderParameter>().ElementAt(index);

    static ChoiceParameter ChoiceTitled(ParametersController panel, string title) =>
        panel.Items.OfType<ChoiceParameter>().Single(c => c.Title.Value == title);

    static ToggleParameter ToggleTitled(ParametersController panel, string title) =>
        panel.Items.OfType<ToggleParameter>().Single(t => t.Title.Value == title);

    /// <summary>
    /// Values from 0.45 to 0.55, both ends included, become 0.5; 0.44 and 0.56 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0.47f, 0.5f)]
    [InlineData(0.53f, 0.5f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.55f, 0.5f)]
    [InlineData(0.44f, 0.44f)]
    [InlineData(0.56f, 0.56f)]
    [InlineData(0f, 0f)]
    public void The_sensitivity_slider_snaps_to_the_middle_when_moved_close_to_it(float moved, float stored)
    {
        var slider = SliderOf(Panel(), 1);

        slider.Bar.Value = moved;

        Assert.Equal(stored, Settings.sensitivity, 5);
        // The slider has to show the snapped value too, or the handle and the setting would
        // disagree.
        Assert.Equal(stored, slider.Value, 5);
    }

    [Fact]
    public void The_volume_slider_sets_every_channel_at_once()
    {
        // Fetched before the slider moves, so the test shows that a channel already in use follows
        // the change.
        var grid = AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Grid);
        var slider = SliderOf(Panel(), 0);
        Assert.Equal(1f, slider.Value);

        slider.Bar.Value = 0.2f;

        Assert.Equal(0.2f, Settings.sfxVolume, 5);
        Assert.Equal(0.2f, AudioChannelsManager.Instance.GlobalVolume, 5);
        // The global volume multiplies into the channel's own: 0.55 * 0.2 = 0.11, times
        // VolumeScaler.
        Assert.Equal(0.55f * 0.2f * AudioChannelsManager.VolumeScaler, grid.CurrentVolume, 5);
    }

    [Fact]
    public void A_repeated_label_draws_a_divider_and_a_label_without_a_description_draws_nothing()
    {
        // Put together by hand instead of through Panel(), because the order has to be chosen
        // before Init builds the items.
        var panel = new Node("Panel", game.Root).AddComponent<ParametersController>();
        panel.content = new Node("Items", panel.Node);
        SettingsItems.Describe(panel);
        panel.order = [ParameterLabel.Volume, ParameterLabel.Volume, ParameterLabel.Hints, ParameterLabel.Sensitivity];

        panel.Init();

        // Four labels give three children: the second Volume turns into a divider and Hints, which
        // has no description, is skipped. The divider is no slider, so Sensitivity is still slider
        // 1.
        Assert.Equal(["Slider Parameter", "Divider", "Slider Parameter"], panel.content.Children.Select(c => c.Name));
        Assert.Equal(Settings.sensitivity, SliderOf(panel, 1).Value);
    }

    /// <summary>
    /// The readers return text so that settings of different types can share one theory.
    /// </summary>
    public static TheoryData<string, Func<LevelParameters, string>> Choices => new()
    {
        { "Default rotation", p => p.defaultRotation.ToString() },
        { "Tap to rotate", p => p.flipMode.ToString() },
        { "Touch controls", p => p.additionalControls.ToString() },
        { "Grid gravity", p => p.gravity.ToString() },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Choosing_an_option_stores_its_value_and_the_chosen_one_cannot_be_turned_off(string title, Func<LevelParameters, string> read)
    {
        var choice = ChoiceTitled(Panel(), title);
        var (first, second) = (choice.Options[0], choice.Options[1]);
        var initial = read(Settings);

        game.Host.Tap(first.Node);
        var afterFirst = read(Settings);
        // Tapping the chosen option again must neither turn it off nor change the setting, as a
        // choice without a value could not be stored.
        game.Host.Tap(first.Node);
        Assert.True(first.IsOn);
        Assert.Equal(afterFirst, read(Settings));
        game.Host.Tap(second.Node);
        var afterSecond = read(Settings);

        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
        Assert.NotEqual(afterFirst, afterSecond);
        // The starting value must be one that the two options can store, whichever of them was on
        // at first.
        Assert.Contains(initial, new[] { afterFirst, afterSecond });
        var reopened = ChoiceTitled(Panel(), title);
        Assert.False(reopened.Options[0].IsOn);
        Assert.True(reopened.Options[1].IsOn);
    }

    [Fact]
    public void The_rotation_choice_stores_ninety_for_counter_clockwise_and_options_read_the_settings()
    {
        // Set before the panel is built, so the options have to pick up their state from the
        // settings.
        Settings.defaultRotation = Rotation.CounterClockwise;
        Settings.additionalControls = ControlType.Joystick;
        var panel = Panel();
        var rotation = ChoiceTitled(panel, "Default rotation");
        Assert.True(rotation.Options[1].IsOn);
        Assert.True(ChoiceTitled(panel, "Touch controls").Options[0].IsOn);

        game.Host.Tap(rotation.Options[0].Node);
        Assert.Equal(Rotation.Clockwise, Settings.defaultRotation);
        // The setter is also told when its option goes off, and must ignore that; otherwise
        // turning one option off could overwrite the value the other has just stored.
        panel.SetDefaultRotationCounterClockwise(false);
        Assert.Equal(Rotation.Clockwise, Settings.defaultRotation);
        game.Host.Tap(rotation.Options[1].Node);
        // Compares the number behind the enum value, so renumbering it would fail here.
        Assert.Equal(90, (int)Settings.defaultRotation);
    }

    public static TheoryData<string, Func<LevelParameters, bool>> Toggles => new()
    {
        { "Swipe gestures", p => p.enableSwipe },
        { "Landing preview", p => p.showPreview },
        { "Screen shakes", p => p.screenShakes },
        { "Vibrations", p => p.vibrations },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_click_on_a_toggle_row_flips_its_setting_with_a_sound(string title, Func<LevelParameters, bool> read)
    {
        var toggle = ToggleTitled(Panel(), title);
        Assert.True(toggle.IsOn);

        // The first tap hits the title and the second the row itself, so both places have to work.
        // Two taps must give two sounds.
        game.Host.Tap(toggle.Title.Node);
        Assert.False(read(Settings));
        Assert.False(toggle.IsOn);
        game.Host.Tap(toggle.Node);
        Assert.True(read(Settings));

        Assert.Equal(2, game.Audio.Log.Count(p => p.Clip.Name == "togglebutton"));
    }

    [Fact]
    public void The_panel_shows_again_in_french_and_tags_the_gravity_choice_as_beta()
    {
        var panel = Panel();
        Assert.Contains(panel.Items.OfType<ChoiceParameter>(), c => c.Title.Value == "Default rotation");
        game.Language = Singletons.Language.Fra;
        // Hiding and showing the panel is what makes it read its texts again after the change of
        // language.
        panel.Node.SetActive(false);
        panel.Node.SetActive(true);

        Assert.Contains(panel.Items.OfType<ChoiceParameter>(), c => c.Title.Value == "Rotation par défaut");
        Assert.Contains(panel.Items.OfType<ToggleParameter>(), t => t.Title.Value == "Tremblements de l'écran");
        // Comparing the whole list shows that the gravity choice has the badge and that no other
        // choice does.
        Assert.Equal(["Gravité de la grille"], panel.Items.OfType<ChoiceParameter>().Where(c => c.BetaBadge.Node.ActiveSelf).Select(c => c.Title.Value));
        Assert.Equal("Terminé", panel.doneButton!.Node.GetComponentInChildren<Text>()!.Value);
        Assert.Empty(game.Errors);
    }
}
