/*
 * Drives the settings panel and the controls page through a headless game, as a player would, with
 * taps, keys and gamepad buttons. Settings builds the panel, and OpenPage goes on from there to
 * the page by tapping its row. The tests then choose a slot, send a key, and compare the captions
 * on the page with the running KeyBinding table and with what the in-memory store was given. They
 * count on the default keys being in force at the start. A second, small class checks when the
 * vibration switch is shown.
 */
using Controls;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Pillfall.Tests.Shell;
using Services;
using UI.Parameters;

namespace Pillfall.Tests.Controls;

public sealed class ControlsPageTests : IDisposable
{
    /// <summary>
    /// Names the sounds and pictures that the fixture offers to the panel and the page. The
    /// parameter icons go through ParameterIcons.PathOf, so their paths follow the game's own rule.
    /// </summary>
    static FakeResources Icons() => new([
        "Sounds/Interface/togglebutton",
        "Sprites/UI/sound_off", "Sprites/UI/sound_on", "Sprites/UI/arrow_right", "Sprites/UI/speed", "Sprites/UI/arrow_up", "Sprites/UI/arrow_down",
        .. new[] { "Swipe", "Ghost", "Shake", "Vibration", "Joystick", "Slider", "Colour Assist",
            "Rotate Clockwise", "Rotate Counter Clockwise", "Full Screen", "Split Screen" }.Select(ParameterIcons.PathOf)]);

    readonly ShellFixture game = new(providers: Icons());
    readonly InMemoryControlsStore store = new();

    /// <summary>
    /// The store is registered before any panel is built, so the saves made in a test end up where
    /// the test can read them.
    /// </summary>
    public ControlsPageTests() => game.Host.Loop.GameServices.Add<IControlsStore>(store);

    public void Dispose() => game.Dispose();

    ParametersController Settings()
    {
        var panel = SettingsPanel.Build(game.Root);
        game.Host.Step();
        return panel;
    }

    ControlsPage OpenPage()
    {
        var panel = Settings();
        game.Host.Tap(game.Host.FindNode(SettingsExtras.ControlsRowName)!);
        var page = game.Root.GetComponentInChildren<ControlsPage>()!;
        // The panel is hidden while the page is open; the tests that go back check that it is
        // shown again.
        Assert.False(panel.Node.ActiveSelf);
        return page;
    }

    /// <summary>
    /// Joins the captions of a row's slots in order, for example "Left | Q" for the keys Left and
    /// Q.
    /// </summary>
    static string Caps(ControlsPage.Row row) => string.Join(" | ", row.Caps.Select(c => c.Value));

    [Fact]
    public void The_page_lists_every_action_with_its_keys_and_gamepad_buttons_but_the_debug_key()
    {
        var page = OpenPage();

        Assert.True(page.Node.ActiveInHierarchy);
        // The order must match as well, which lets the tests take Rows[0] as the row of LeftKey.
        Assert.Equal(KeyBinding.RebindableKeys, page.Rows.Select(r => r.Binding));
        var left = page.Rows[0];
        Assert.Equal("Move left", left.Name.Value);
        Assert.Equal("Left | Q", Caps(left));
        Assert.Equal("Gamepad: D-pad left, stick", left.Pad.Value);
        // An action with one key still shows its second slot, with the caption for an empty one.
        Assert.Equal("Space | " + ControlsPage.EmptyCap, Caps(page.RowOf(KeyBinding.DropKey)));
        Assert.Equal("Num 1 | 1", Caps(page.RowOf(KeyBinding.LeftSidekickKey)));
        Assert.Equal("Gamepad: Start", page.RowOf(KeyBinding.PauseKey).Pad.Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_chosen_slot_takes_the_next_key_and_the_running_table_and_the_store_follow()
    {
        var page = OpenPage();
        var left = page.Rows[0];

        // Slot 1 is the second key, so K replaces Q and Left stays.
        left.Slots[1].Press();
        Assert.Equal((KeyBinding.LeftKey, 1), page.ListeningTo);
        Assert.Equal("Left | " + ControlsPage.ListeningCap, Caps(left));
        Assert.Equal("Move left: press a key (Esc cancels).", page.Status.Value);
        game.Host.TapKey(Key.K);

        Assert.False(page.IsListening);
        Assert.Equal("Left | K", Caps(left));
        Assert.Equal([Key.Left, Key.K], KeyBinding.LeftKey.keycodes);
        Assert.Equal([Key.Left, Key.K], store.Saved!.Keys["LeftKey"]);
        Assert.Equal("Saved: Move left on K.", page.Status.Value);

        // This slot was empty, so the new key is added after Space and replaces nothing.
        page.RowOf(KeyBinding.DropKey).Slots[1].Press();
        game.Host.TapKey(Key.Enter);
        Assert.Equal([Key.Space, Key.Enter], KeyBinding.DropKey.keycodes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_gamepad_s_back_button_stops_listening_and_changes_nothing(bool gamepad)
    {
        var page = OpenPage();

        page.Rows[0].Slots[0].Press();
        Assert.True(GameLoop.Current.Focus.HoldsKeys);
        if (gamepad) game.Host.TapButton(GamepadButton.East);
        else game.Host.TapKey(Key.Escape);

        Assert.False(page.IsListening);
        // The hold on the keys outlasts the frame of the Escape and ends one frame later. Without
        // that, the same key press could also reach the level behind the page.
        Assert.True(GameLoop.Current.Focus.HoldsKeys, "the level does not hear the Escape that stopped listening");
        game.Host.Step();
        Assert.False(GameLoop.Current.Focus.HoldsKeys);
        Assert.Equal("Left | Q", Caps(page.Rows[0]));
        // Nothing may be saved when listening is cancelled, not even the unchanged table.
        Assert.Null(store.Saved);
        Assert.Equal("Choose a key to change it.", page.Status.Value);
    }

    [Fact]
    public void The_key_that_chose_the_slot_is_not_taken_as_its_new_key()
    {
        var page = OpenPage();
        // The helper presses the slot from its Update, in the very frame in which Enter goes down.
        // A page that took any key newly pressed in that frame would store Enter at once and no
        // longer be listening at the next check.
        var enter = page.Node.AddComponent<PressOnEnter>();
        enter.button = page.Rows[0].Slots[0];

        game.Host.TapKey(Key.Enter);
        Assert.True(page.IsListening);
        // The helper is switched off, so the second Enter is only a key to be stored and does not
        // press the slot again.
        enter.button = null;
        game.Host.TapKey(Key.Enter);

        Assert.False(page.IsListening);
        Assert.Equal([Key.Enter, Key.Q], KeyBinding.LeftKey.keycodes);
    }

    /// <summary>Presses its button in the frame Enter goes down, as a menu's keyboard focus does.</summary>
    sealed class PressOnEnter : Engine.Behaviour
    {
        public Button? button;

        protected override void Update()
        {
            if (InputState.Current.IsPressed(Key.Enter)) button?.Press();
        }
    }

    [Fact]
    public void The_page_is_driven_by_keys_alone_and_a_key_given_to_a_slot_is_not_also_a_menu_key()
    {
        var page = OpenPage();
        var left = page.Rows[0];
        // The focus is looked at one frame after the page opens, and is then on the first slot.
        game.Host.Step();
        Assert.Same(left.Slots[0], game.Host.Loop.Focus.Focused);

        game.Host.TapKey(Key.Enter);
        Assert.Equal((KeyBinding.LeftKey, 0), page.ListeningTo);
        game.Host.TapKey(Key.Tab);
        Assert.Equal([Key.Tab, Key.Q], KeyBinding.LeftKey.keycodes);
        // Tab was stored as a key and did not also move the focus.
        Assert.Same(left.Slots[0], game.Host.Loop.Focus.Focused);

        game.Host.TapKey(Key.Right);
        Assert.Same(left.Slots[1], game.Host.Loop.Focus.Focused);
        game.Host.TapKey(Key.Enter);
        // The first Enter chooses the slot and the second is stored in it. The page must then have
        // stopped listening, so the stored Enter has not chosen the slot again.
        game.Host.TapKey(Key.Enter);
        Assert.Equal([Key.Tab, Key.Enter], KeyBinding.LeftKey.keycodes);
        Assert.False(page.IsListening);

        game.Host.TapKey(Key.Enter);
        game.Host.TapKey(Key.Escape);
        Assert.False(page.IsListening);
        Assert.True(page.Node.ActiveSelf);
        // Lets the frame pass in which the keys are still held after the cancel; the next Escape
        // then closes the page.
        game.Host.Step();

        game.Host.TapKey(Key.Escape);
        Assert.False(page.Node.ActiveSelf);
        Assert.True(game.Host.FindNode(SettingsPanel.NodeName)!.ActiveSelf);
    }

    [Fact]
    public void A_key_of_another_action_is_shown_as_a_conflict_and_refused_in_both_languages()
    {
        var page = OpenPage();
        var left = page.Rows[0];

        left.Slots[0].Press();
        game.Host.TapKey(Key.H);

        Assert.Equal((KeyBinding.HoldKey, 0), page.ConflictShown);
        Assert.Equal("H is already used for Hold.", page.Status.Value);
        // The slot that already has H must stand out, so its colour is compared with a slot that
        // has no part in the conflict.
        Assert.NotEqual(page.Rows[1].SlotImages[0].Color, page.RowOf(KeyBinding.HoldKey).SlotImages[0].Color);
        Assert.Equal([Key.Left, Key.Q], KeyBinding.LeftKey.keycodes);
        Assert.Null(store.Saved);

        game.Language = Singletons.Language.Fra;
        // Hiding and showing the page writes its texts anew in the chosen language. The conflict
        // message has to survive this and be translated, not replaced by the opening hint.
        page.Node.SetActive(false);
        page.Node.SetActive(true);
        Assert.Equal("H est déjà pris par Réserve.", page.Status.Value);
        Assert.Equal("Aller à gauche", left.Name.Value);
        Assert.Equal("Gauche | Q", Caps(left));
        Assert.Equal("Manette : Croix gauche, stick", left.Pad.Value);
    }

    [Fact]
    public void Reset_restores_the_default_keys_and_back_returns_to_the_settings()
    {
        var page = OpenPage();
        // Two actions are changed, one in each slot, so a reset of a single row or slot would not
        // pass.
        page.Rows[0].Slots[0].Press();
        game.Host.TapKey(Key.K);
        page.RowOf(KeyBinding.PauseKey).Slots[1].Press();
        game.Host.TapKey(Key.F3);

        game.Host.Tap(page.ResetButton.Node);
        Assert.Equal("Left | Q", Caps(page.Rows[0]));
        Assert.Equal("P | Esc", Caps(page.RowOf(KeyBinding.PauseKey)));
        // The default keys are written to the store as well, so the earlier choice does not come
        // back at the next load.
        Assert.Equal([Key.P, Key.Escape], store.Saved!.Keys["PauseKey"]);
        Assert.Equal("Default keys restored.", page.Status.Value);

        game.Host.Tap(page.BackButton.Node);
        Assert.False(page.Node.ActiveSelf);
        Assert.True(game.Host.FindNode(SettingsPanel.NodeName)!.ActiveSelf);
    }

    [Fact]
    public void The_colour_assist_switch_sets_the_game_s_choice_and_the_controls_file_keeps_it()
    {
        // This switch is on the settings panel itself, so the controls page is not opened.
        var panel = Settings();
        var toggle = panel.Node.GetComponentsInChildren<ToggleParameter>().Single(t => t.Title.Value == "Colour assist");
        Assert.False(toggle.IsOn);

        game.Host.Tap(toggle.Node);

        Assert.True(ColourAssist.Current.Enabled);
        Assert.True(store.Saved!.ColourAssist);
    }

    [Fact]
    public void Both_sliders_carry_a_title()
    {
        var panel = Settings();

        Assert.Equal(["Volume", "Sensitivity"], panel.Items.OfType<SliderParameter>().Select(s => s.Title!.Value));
    }
}

public sealed class VibrationSwitchTests
{
    [Fact]
    public void A_game_without_a_vibration_motor_shows_no_vibration_switch()
    {
        // The fixture is given a vibrator without a motor here; the other test keeps the fixture's
        // own.
        using var game = new ShellFixture(vibration: new NoVibrator());

        var panel = SettingsPanel.Build(game.Root);

        Assert.DoesNotContain(panel.Items.OfType<ToggleParameter>(), t => t.Data.label == Serializable.ParameterLabel.Vibrations);
        // The screen shake switch is still there, so the panel did build its switches and only the
        // vibration one is missing.
        Assert.Contains(panel.Items.OfType<ToggleParameter>(), t => t.Data.label == Serializable.ParameterLabel.ScreenShakes);
    }

    [Fact]
    public void A_game_with_a_motor_shows_it()
    {
        using var game = new ShellFixture();

        var panel = SettingsPanel.Build(game.Root);

        Assert.Contains(panel.Items.OfType<ToggleParameter>(), t => t.Data.label == Serializable.ParameterLabel.Vibrations);
    }
}
