/*
 * Checks how keys are rebound, what the store keeps of it and how a running level follows. Rebind
 * takes an action, a slot counted from 0 and a key, and its outcome tells whether the key was
 * bound, refused or already there. A second game built over the same store reads back what the
 * first one saved. The level tests go through ControlSettings.Current instead, so that the
 * harness's own settings change while it plays.
 */
using Controls;
using Engine.Hosting;
using Engine.Input;
using Services;

namespace Pillfall.Tests.Controls;

public sealed class RebindingTests
{
    /// <summary>
    /// The store is added before the settings are asked for, so that they can load from it and save
    /// to it.
    /// </summary>
    static ControlSettings NewGame(IControlsStore store)
    {
        var game = new GameServices();
        game.Add(store);
        return ControlSettings.Of(game);
    }

    [Fact]
    public void A_free_key_takes_the_slot_and_the_store_keeps_it_for_the_next_game()
    {
        var store = new InMemoryControlsStore();
        var settings = NewGame(store);
        var left = settings.Actions[0];

        // Slot 1 of this action held Q, so K replaces it. The hold action had H alone, so the same
        // slot number adds a second key there.
        Assert.Equal(RebindOutcome.Bound, settings.Rebind(left, 1, Key.K));
        Assert.Equal([Key.Left, Key.K], left.keycodes);
        var hold = settings.Actions.Single(a => a.name == "HoldKey");
        Assert.Equal(RebindOutcome.Bound, settings.Rebind(hold, 1, Key.J));
        Assert.Equal([Key.H, Key.J], hold.keycodes);
        settings.ColourAssistOn = true;

        var next = NewGame(store);
        Assert.Equal([Key.Left, Key.K], next.Actions[0].keycodes);
        Assert.Equal([Key.H, Key.J], next.Actions.Single(a => a.name == "HoldKey").keycodes);
        Assert.True(next.ColourAssistOn);
    }

    [Fact]
    public void A_key_another_action_has_is_refused_and_nothing_changes()
    {
        var store = new InMemoryControlsStore();
        var settings = NewGame(store);
        var left = settings.Actions[0];

        Assert.Equal(RebindOutcome.Conflict, settings.Rebind(left, 0, Key.H));

        Assert.Equal([Key.Left, Key.Q], left.keycodes);
        Assert.Equal("HoldKey", settings.OwnerOf(Key.H, left)!.name);
        // A refused key must not cause a save either, so the store is still empty.
        Assert.Null(store.Saved);
    }

    [Fact]
    public void The_action_s_own_other_key_moves_to_the_slot_and_its_own_key_in_place_changes_nothing()
    {
        var settings = NewGame(new InMemoryControlsStore());
        var left = settings.Actions[0];

        Assert.Equal(RebindOutcome.Unchanged, settings.Rebind(left, 1, Key.Q));
        // Q moves from slot 1 to slot 0 and pushes out Left. It is not kept twice, so the list
        // shrinks from two keys to one.
        Assert.Equal(RebindOutcome.Bound, settings.Rebind(left, 0, Key.Q));
        Assert.Equal([Key.Q], left.keycodes);
    }

    [Fact]
    public void Reset_gives_every_action_its_default_keys_and_keeps_colour_assist()
    {
        var store = new InMemoryControlsStore();
        var settings = NewGame(store);
        settings.Rebind(settings.Actions[0], 0, Key.K);
        // Changes the first and the last action, so a reset that stopped short of either end would
        // show.
        settings.Rebind(settings.Actions[^1], 1, Key.F1);
        settings.ColourAssistOn = true;

        settings.ResetKeys();

        Assert.All(settings.Actions, a => Assert.Equal(a.DefaultKeycodes, a.keycodes));
        Assert.True(NewGame(store).ColourAssistOn);
        // A fresh game over the same store has the defaults too, which shows that the reset was
        // saved and not just applied.
        Assert.All(NewGame(store).Actions, a => Assert.Equal(a.DefaultKeycodes, a.keycodes));
    }

    [Fact]
    public void The_page_s_actions_are_the_table_s_but_the_debug_key_with_pause_last()
    {
        var settings = NewGame(new InMemoryControlsStore());

        // The comparison includes the order, so a new or moved action has to be entered here as
        // well.
        Assert.Equal(
            ["LeftKey", "RightKey", "DownKey", "DefaultFlipKey", "FlipCcwKey", "FlipKey", "DropKey", "HoldKey", "LeftSidekickKey", "RightSidekickKey", "PauseKey"],
            settings.Actions.Select(a => a.name));
    }

    [Fact]
    public void The_level_follows_a_new_key_at_once_and_no_longer_hears_the_old_one()
    {
        using var game = new ControlsHarness();
        var settings = ControlSettings.Current;
        var pill = game.Pill;
        var column = pill.Position.X;

        Assert.Equal(RebindOutcome.Bound, settings.Rebind(KeyBinding.LeftKey, 1, Key.K));
        // Q was the key in slot 1 and must now be dead: neither the column nor the acceleration
        // changes while it is held.
        game.Hold(Key.Q, 4);
        Assert.Equal(column, pill.Position.X);
        Assert.Equal(0f, pill.Acceleration.X);

        game.Hold(Key.K, 4);
        // Either sign will do, because after four frames the pill may already have moved a column
        // and need not be accelerating still.
        Assert.True(pill.Acceleration.X < 0 || pill.Position.X < column);

        Assert.Equal(RebindOutcome.Bound, settings.Rebind(KeyBinding.PauseKey, 0, Key.F2));
        game.Press(Key.P);
        Assert.False(game.Controller.Paused);
        game.Press(Key.F2);
        Assert.True(game.Controller.Paused);
    }

    [Fact]
    public void While_a_control_captures_keys_the_level_hears_none()
    {
        using var game = new ControlsHarness();
        // Keys stay away from the level for as long as this object is undisposed, so disposing it
        // is what lets the second press pause the game.
        var capture = GameLoop.Current.Focus.Suspend();

        game.Press(Key.P);
        Assert.False(game.Controller.Paused);

        capture.Dispose();
        game.Press(Key.P);
        Assert.True(game.Controller.Paused);
    }

    [Fact]
    public void Colour_assist_is_the_game_s_own_switch()
    {
        var game = new GameServices();
        var settings = ControlSettings.Of(game);
        var changes = 0;
        game.Get<ColourAssist>().Changed += () => changes++;

        settings.ColourAssistOn = true;

        Assert.True(game.Get<ColourAssist>().Enabled);
        // Subscribed before the switch is set, the counter shows that one change raises one event.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Colour_assist_turned_on_for_one_run_is_not_kept_by_a_later_change_of_keys()
    {
        var store = new InMemoryControlsStore();
        var game = new GameServices();
        game.Add<IControlsStore>(store);
        var settings = ControlSettings.Of(game);
        // Set on the service directly and not through the settings, this counts for the run alone.
        // The rebind below saves, and that save must still hold false; the settings' own property
        // reads false as well.
        game.Get<ColourAssist>().Enabled = true;

        settings.Rebind(settings.Actions[0], 1, Key.K);

        Assert.False(store.Saved!.ColourAssist);
        Assert.False(settings.ColourAssistOn);
    }
}
