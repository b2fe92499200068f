/*
 * Checks the sidekick team menu: picking, refusing, clearing, confirming, leaving and drawing a
 * random team, and the sliding panel that an end screen shows. Each test builds a TeamMenuFixture,
 * whose constructor prepares the profile, builds the menu and opens it, so a test starts with an
 * open menu showing the saved team. Picks go through the avatar buttons and one host frame, then
 * the slots, the profile and the fixture's callback records are compared. TakePlayed returns the
 * clip names logged so far and empties the log, so tests call it just before the action whose
 * sounds matter.
 */
using Engine;
using Engine.Input;
using Game;
using Menu;
using Pillfall.Tests.Data;
using Serializable;
using static Serializable.SidekickEnum;
using Data;

namespace Pillfall.Tests.Menus;

public sealed class TeamCompositionTests
{
    /// <summary>
    /// Two slots exist, so a third pick shifts the team: [Orrin, Garrow] plus Wemba becomes
    /// [Garrow, Wemba], and the count stays at 2.
    /// </summary>
    [Fact]
    public void Three_picks_in_a_row_keep_the_last_two_the_second_in_the_first_slot()
    {
        using var game = new TeamMenuFixture();

        game.Press(Orrin);
        game.Press(Garrow);
        game.Press(Wemba);

        Assert.Equal([Garrow, Wemba], game.Slots);
        Assert.Equal("2", game.Team.CountLabel.Value);
    }

    [Fact]
    public void A_sidekick_already_in_the_saved_team_is_refused_on_the_first_press()
    {
        using var game = new TeamMenuFixture(profile => profile.SetTeam([TeamMenuFixture.Data(Orrin)]));
        // Empties the sound log, so a "menucant" found below can come from the press alone.
        game.TakePlayed();

        game.Press(Orrin);

        Assert.Equal([Orrin, null], game.Slots);
        Assert.Contains("menucant", game.TakePlayed());
    }

    /// <summary>
    /// A second press on the same avatar would be refused for a named sidekick, but Random is
    /// exempt, so both slots can hold it.
    /// </summary>
    [Fact]
    public void The_random_pick_never_counts_as_a_double_and_can_fill_both_slots()
    {
        using var game = new TeamMenuFixture();

        game.Press(SidekickEnum.Random);
        game.Press(SidekickEnum.Random);

        Assert.Equal([SidekickEnum.Random, SidekickEnum.Random], game.Slots);
        Assert.DoesNotContain("menucant", game.TakePlayed());
    }

    [Fact]
    public void The_grid_marks_each_team_member_with_its_place_through_picks_shifts_clears_and_sorts()
    {
        using var game = new TeamMenuFixture(profile => profile.SetTeam([TeamMenuFixture.Data(Orrin)]));
        // TeamPlace counts from 1 and is null for an avatar outside the team.
        int? Place(SidekickEnum serial) => game.Avatar(serial).TeamPlace;
        Assert.Equal((1, null), (Place(Orrin), Place(Garrow)));

        game.Press(Garrow);
        Assert.Equal((1, 2), (Place(Orrin), Place(Garrow)));

        game.Press(Wemba);
        Assert.Equal((null, 1, 2), (Place(Orrin), Place(Garrow), Place(Wemba)));

        // After the shift the first slot holds Garrow. The button sits on the placeholder's parent
        // node. Emptying this slot must not move Wemba up, whose place stays 2.
        game.Team.Placeholders[0].Node.Parent!.GetComponent<Engine.UI.Button>()!.Press();
        Assert.Null(Place(Garrow));

        // Refilling rebuilds the rows, and the place marks must survive it: Garrow stays unmarked
        // and Wemba keeps 2.
        game.Grid.RefillRows();
        Assert.Equal((null, 2), (Place(Garrow), Place(Wemba)));
    }

    [Fact]
    public void A_filled_slot_pressed_empties_with_a_sound_and_the_count_turns_salmon()
    {
        using var game = new TeamMenuFixture();
        game.Press(Orrin);
        game.TakePlayed();

        game.Team.Placeholders[0].Node.Parent!.GetComponent<Engine.UI.Button>()!.Press();

        Assert.Equal([null, null], game.Slots);
        Assert.Equal("0", game.Team.CountLabel.Value);
        Assert.Equal(SidekickTeamController.EmptyCountColor, game.Team.CountLabel.Color);
        // Equal rather than Contains: clearing plays this one sound and nothing else.
        Assert.Equal(["menucancel"], game.TakePlayed());
    }

    [Fact]
    public void Confirming_stores_the_slots_in_order_and_saves_before_the_host_replays()
    {
        using var game = new TeamMenuFixture();
        game.Press(Quill);
        game.Press(Dovo);
        // Taken as a baseline, because the check below is that confirming adds exactly one save,
        // whatever was saved earlier.
        var saves = game.Saves.SaveCount;
        game.TakePlayed();

        game.Host.Tap(game.Menu.Parts.LaunchButton.Node);

        Assert.Equal([Quill, Dovo], game.Profile.SidekickTeam.Select(s => s.Serial));
        // This copy was made inside the confirm callback, so it proves the profile already held
        // the team when the host was called.
        Assert.Equal([Quill, Dovo], game.TeamSeenByHost);
        Assert.Equal(saves + 1, game.Saves.SaveCount);
        Assert.Equal([Quill, Dovo], game.Saves.Saved!.SidekickTeam!);
        Assert.Contains("menuconfirm", game.TakePlayed());
        // With a confirm callback present, confirming does not also run the leave callback.
        Assert.Equal(0, game.Exits);
    }

    [Fact]
    public void A_host_listening_to_the_confirm_key_from_the_start_sees_the_stored_team()
    {
        List<SidekickEnum>? seen = null;
        // The built action runs while the scene is created, before the fixture opens the menu. The
        // listener is therefore attached ahead of anything that opening adds, and must still find
        // the new team in the profile.
        using var game = new TeamMenuFixture(built: menu =>
            menu.ConfirmButton.OnClick.AddListener(() => seen = [.. Player.PlayerDataContainer.PlayerData.SidekickTeam.Select(s => s.Serial)]));
        game.Press(Kestrel);

        game.Menu.ConfirmButton.Press();

        Assert.Equal([Kestrel], seen);
    }

    [Fact]
    public void Confirming_an_empty_team_stores_it_silently_and_without_a_host_callback_leaves_the_menu()
    {
        using var game = new TeamMenuFixture(profile => profile.SetTeam([TeamMenuFixture.Data(Orrin)]));
        // Opens the menu a second time without a confirm callback. The saved team fills the slots
        // again, so the first one is cleared to confirm an empty team over a stored one.
        game.Open(withConfirmCallback: false);
        game.Team.Placeholders[0].Clear(false);
        game.TakePlayed();

        game.Menu.Parts.LaunchButton.Press();

        Assert.Empty(game.Profile.SidekickTeam);
        Assert.DoesNotContain("menuconfirm", game.TakePlayed());
        // With no confirm callback to run, confirming falls back to the leave callback and closes
        // the menu.
        Assert.Equal(1, game.Exits);
        Assert.False(game.Menu.Active);
    }

    [Fact]
    public void Leaving_with_escape_forgets_the_slots_and_the_next_opening_shows_the_saved_team()
    {
        using var game = new TeamMenuFixture(profile => profile.SetTeam([TeamMenuFixture.Data(Orrin), TeamMenuFixture.Data(Garrow)]));
        // Turns the slots into [Garrow, Wemba] without confirming, so the profile must still hold
        // [Orrin, Garrow] after escape.
        game.Press(Wemba);

        game.Host.PressKey(Key.Escape);
        Assert.Equal(1, game.Exits);
        Assert.False(game.Menu.Active);
        Assert.True(game.Grid.Selected.IsEmpty());

        game.Open();
        Assert.Equal([Orrin, Garrow], game.Slots);
        Assert.Equal([Orrin, Garrow], game.Profile.SidekickTeam.Select(s => s.Serial));
        game.Host.PressKey(Key.Escape);
        Assert.Equal(2, game.Exits);
    }

    [Fact]
    public void A_host_that_reopens_the_menu_when_it_is_left_keeps_it_open_with_its_new_callbacks()
    {
        using var game = new TeamMenuFixture();
        var exits = 0;
        // The first exit calls Open from inside its own callback, the second does not. If Exit
        // closed the menu after running the callback, it would undo the reopening and the first
        // Active check would fail.
        void Open() => game.Menu.Enable(() => { exits++; if (exits == 1) Open(); });
        Open();

        game.Menu.Exit();
        Assert.True(game.Menu.Active);
        game.Menu.Exit();

        Assert.False(game.Menu.Active);
        Assert.Equal(2, exits);
    }

    /// <summary>
    /// The counts depend on the sequence of draws each seed gives, so code that uses up more or
    /// fewer random numbers beforehand can change them. With seed 3 the second draw equals the
    /// first and is refused, which leaves one slot filled and plays "menucant" once.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 1)] // the second draw repeats the first
    [InlineData(77, 2)] // the random pick twice
    public void A_random_team_draws_each_slot_from_the_whole_roster_and_leaves_a_double_empty(int seed, int filledSlots)
    {
        using var game = new TeamMenuFixture(profile => profile.SidekickInfo[Zeph].unlocked = false, seed: seed);
        // Puts a sidekick in a slot first, so the draw has to replace an existing team rather than
        // fill an empty one.
        game.Press(Orrin);
        game.TakePlayed();

        game.Team.SelectRandomTeam();

        var filled = game.Slots.Where(s => s is not null).ToList();
        Assert.Equal(filledSlots, filled.Count);
        Assert.All(filled, s => Assert.Contains(FullGameData.SidekickList, d => d.Serial == s));
        // Named sidekicks must differ from each other. Random is left out of the comparison since
        // it may appear twice, as with seed 77.
        Assert.Equal(filled.Count(s => s != SidekickEnum.Random), filled.Where(s => s != SidekickEnum.Random).Distinct().Count());
        // Ties the sounds to the result: one refusal is heard for each slot left empty.
        Assert.Equal(game.Slots.Count(s => s is null), game.TakePlayed().Count(n => n == "menucant"));
    }
}

/// <summary>
/// Covers the menu inside its sliding panel. The fixture supplies the host, roster and profile,
/// while the panel builds a separate menu of its own on a test screen.
/// </summary>
public sealed class SidekickMenuPanelTests
{
    [Fact]
    public void An_end_screens_panel_slides_in_and_a_confirmed_team_is_stored_as_it_slides_away()
    {
        using var game = new TeamMenuFixture();
        var screen = new Node("End Screen", game.Host.SceneRoot).Stretch();
        var panel = SidekickMenuPanel.Build(screen);
        Assert.False(panel.Rect.ActiveSelf);
        var hidden = panel.Rect.AnchoredPosition;
        Assert.Equal(SidekickMenuPanel.HiddenHeights * panel.Rect.Height, hidden.Y);

        // Hide is passed as the leave callback and there is no confirm callback, so confirming
        // below stores the team and then ends in Hide, which slides the panel back.
        panel.Show(panel.Hide, null);
        // The extra 0.1 seconds is one frame at the fixture's rate, enough to pass the end of the
        // slide.
        game.Host.Run(SidekickMenuPanel.SlideSeconds + 0.1f);
        Assert.Equal(System.Numerics.Vector2.Zero, panel.Rect.AnchoredPosition);
        panel.Menu.Grid.Icons[Rumbor].Button.Press();

        panel.Menu.ConfirmButton.Press();
        game.Host.Run(SidekickMenuPanel.SlideSeconds + 0.1f);

        Assert.Equal([Rumbor], game.Profile.SidekickTeam.Select(s => s.Serial));
        Assert.False(panel.Menu.Active);
        Assert.Equal(hidden, panel.Rect.AnchoredPosition);
    }
}
