/*
 * Checks the grid of avatars in the team menu: what a press does, how avatars are ordered and laid
 * out, which sounds follow, and how the panel behaves on reopening, language change and dragging.
 * A test sets locks, favourites and language through the callback given to the fixture, so that
 * they hold when the menu is built. Presses then act on the slots, the profile and the grid, and
 * the host's clock brings delayed sounds and movements. TakePlayed hands over the sounds heard
 * since it was last called, so tests also call it just to discard earlier ones.
 */
using Game;
using Menu;
using Pillfall.Tests.Data;
using Serializable;
using Singletons;
using static Serializable.SidekickEnum;
using Data;

namespace Pillfall.Tests.Menus;

public sealed class SidekickGridTests
{
    [Fact]
    public void Pressing_the_selected_avatar_toggles_its_favourite_star_and_the_profile()
    {
        using var game = new TeamMenuFixture();

        // The first press only selects Orrin and puts him in a slot. Later presses on the selected
        // avatar flip the star and leave the slots alone.
        game.Press(Orrin);
        Assert.False(game.Avatar(Orrin).Parts.Star.ActiveSelf);
        Assert.Equal([Orrin, null], game.Slots);

        game.Press(Orrin);
        Assert.True(game.Avatar(Orrin).Parts.Star.ActiveSelf);
        Assert.True(game.Profile.SidekickInfo[Orrin].Favorite);

        game.Press(Orrin);
        Assert.False(game.Avatar(Orrin).Parts.Star.ActiveSelf);
        Assert.False(game.Profile.SidekickInfo[Orrin].Favorite);
        Assert.Equal([Orrin, null], game.Slots);
    }

    [Fact]
    public void A_locked_avatar_shows_its_card_without_voice_or_team_each_time_it_is_pressed()
    {
        using var game = new TeamMenuFixture(profile => profile.SidekickInfo[Zeph].unlocked = false);
        game.TakePlayed();

        // Pressed twice because a second press on an unlocked avatar would make it a favourite; a
        // locked one must only show its card again.
        for (var press = 0; press < 2; press++)
        {
            game.Press(Zeph);

            Assert.True(game.Menu.Parts.BannerZone.ActiveSelf);
            Assert.Equal("Zeph", game.Menu.Banner.NameText.Value);
            Assert.Equal([null, null], game.Slots);
            Assert.False(game.Profile.SidekickInfo[Zeph].Favorite);
        }
        Assert.Empty(game.TakePlayed());
        Assert.True(game.Avatar(Zeph).Parts.Padlock.ActiveSelf);
    }

    [Fact]
    public void Unlocked_sidekicks_come_first_then_the_random_pick_then_the_locked_ones()
    {
        using var game = new TeamMenuFixture(profile =>
        {
            profile.SidekickInfo[Audo].unlocked = false;
            profile.SidekickInfo[Zeph].unlocked = false;
            profile.SidekickInfo[Wisp].favorite = true;
            profile.SidekickInfo[Zeph].favorite = true;
            profile.Preferences.sidekickSortCriterion = Criterion.Favorites;
        });

        var order = game.GridOrder;

        Assert.Equal(FullGameData.SidekickList.Count, order.Count);
        Assert.Equal(Wisp, order[0]);
        // The last three places hold the random pick and then the locked pair. The criterion still
        // sorts within that group, so the favourite Zeph precedes Audo, but it cannot lift Zeph
        // above the unlocked ones.
        Assert.Equal([SidekickEnum.Random, Zeph, Audo], order[^3..]);
        Assert.True(game.Avatar(Wisp).Parts.Star.ActiveSelf);
        Assert.False(game.Avatar(SidekickEnum.Random).Parts.Star.ActiveSelf);
    }

    [Fact]
    public void Avatars_fill_the_rows_in_order_about_evenly()
    {
        using var game = new TeamMenuFixture();

        var perRow = game.Grid.Rows.Select(r => r.ChildCount).ToList();

        // The grid has one avatar for each roster entry, the random pick included: 24 entries make
        // three rows of 8. A change to the roster changes these numbers.
        Assert.Equal([8, 8, 8], perRow);
        Assert.Equal(Audo, game.Grid.Rows[0].Children[0].GetComponent<SelectionAvatarController>()!.Sidekick!.Serial);
    }

    [Fact]
    public void Choosing_a_criterion_in_the_list_saves_it_resorts_the_grid_and_closes_the_list()
    {
        using var game = new TeamMenuFixture(profile => profile.Preferences.language = Language.Fra);
        var list = game.Menu.Node.GetComponentInChildren<CriteriaListController>()!;
        list.Toggle();
        game.Host.Step();

        list.Buttons[Criterion.Color].Press();
        game.Host.Step();

        Assert.Equal(Criterion.Color, game.Profile.Preferences.sidekickSortCriterion);
        Assert.Equal("PAR COULEUR!", game.Grid.SortLabel.Value);
        Assert.False(list.IsOpen);
        var colors = FullGameData.ColorRecord.Select(c => c.Serial).ToList();
        // Each sidekick is turned into the position of its colour in the colour record, and the
        // list must equal its own sorted copy: 0, 0, 1, 3 passes and 0, 2, 1 fails. The random
        // pick is left out, as its place does not depend on colour.
        var indexes = game.GridOrder.Where(s => s != SidekickEnum.Random)
            .Select(s => colors.IndexOf(FullGameData.GetSidekick(s).ColorSerial)).ToList();
        Assert.Equal(indexes.Order(), indexes);
        Assert.Equal(CriteriaListController.Lit, list.Buttons[Criterion.Color].NormalColor);
        Assert.Equal(CriteriaListController.Unlit, list.Buttons[Criterion.Name].NormalColor);
    }

    [Fact]
    public void Opening_greets_in_the_current_language_and_a_pick_calls_its_name_then_one_activation_sound()
    {
        using var game = new TeamMenuFixture(profile => profile.Preferences.language = Language.Fra);
        game.Open();
        Assert.Contains("announcer-fr", game.TakePlayed());

        game.Press(Orrin);
        Assert.Equal(["orrin", "menuselect"], game.TakePlayed());

        // The activation sound waits for half a second after the pick. Only its prefix is checked,
        // so any of the sidekick's activation clips will do.
        game.Host.Run(0.5f);
        var later = game.TakePlayed();
        Assert.Single(later);
        Assert.StartsWith("orrin-", later[0]);
    }

    [Fact]
    public void A_second_pick_within_half_a_second_cancels_the_first_ones_activation_sound()
    {
        using var game = new TeamMenuFixture();
        game.Press(Orrin);
        game.Press(Garrow);
        // Discards the sounds that both presses made at once, so that only delayed ones are left
        // to count.
        game.TakePlayed();

        game.Host.Run(1f);

        // The first seven characters are the prefix "garrow-"; Single fails if Orrin's delayed
        // sound was played too.
        Assert.Equal("garrow-", Assert.Single(game.TakePlayed())[..7]);
    }
}

public sealed class TeamSelectionSceneTests
{
    [Fact]
    public void The_scene_opens_the_panel_and_opens_it_again_after_the_player_leaves()
    {
        using var game = new TeamMenuFixture();
        TeamSelectionScene.Register(game.Host.Loop.Scenes);
        game.Host.LoadScene(TeamSelectionScene.Name);
        game.Host.Step();
        var menu = game.Host.SceneRoot.GetComponentInChildren<SidekickMenuCanvas>()!;
        Assert.True(menu.Active);

        menu.Parts.ExitButton.Press();
        Assert.False(menu.Active);
        // Leaving closes the panel at once, and the scene brings it back after ReopenDelay; the
        // extra 0.1 s is a margin.
        game.Host.Run(TeamSelectionScene.ReopenDelay + 0.1f);

        Assert.True(menu.Active);
    }
}

public sealed class TeamMenuLanguageTests
{
    [Fact]
    public void Reopening_after_a_language_change_shows_the_new_language()
    {
        using var game = new TeamMenuFixture();
        var list = game.Menu.Node.GetComponentInChildren<CriteriaListController>()!;
        // Opened and closed once in English, so the list has already been used before the language
        // changes.
        list.Toggle();
        list.Toggle();
        game.Menu.Exit();

        // Only the preference changes here, with no call to the translator: reopening the menu has
        // to bring the new texts by itself.
        game.Profile.Preferences.ToggleLanguage();
        game.Open();
        list.Toggle();

        // The argument true includes inactive nodes, so labels that are hidden at this moment are
        // found as well.
        var texts = game.Menu.Node.GetComponentsInChildren<Engine.UI.Text>(true).Select(t => t.Value).ToList();
        Assert.Contains("ÉQUIPIERS", texts);
        Assert.Contains("VALIDER", texts);
        Assert.Contains("JOUÉS RÉCEMMENTS", texts);
        Assert.Equal("PAR NOM", game.Grid.SortLabel.Value);
        Assert.Contains("announcer-fr", game.TakePlayed());
    }

    [Fact]
    public void Marks_tell_passive_and_aimed_sidekicks_and_the_random_pick_wears_none()
    {
        using var game = new TeamMenuFixture();

        foreach (var data in FullGameData.SidekickList)
        {
            var avatar = game.Avatar(data.Serial);
            // The two marks are tested independently: orbs follow the passive type and targets
            // follow UserInput. The random pick is excluded from both whatever its data says.
            Assert.Equal(!data.IsRandom && data is PassiveSidekickData, avatar.Parts.Orbs.ActiveSelf);
            Assert.Equal(!data.IsRandom && data.UserInput, avatar.Parts.Targets.ActiveSelf);
        }
    }
}

public sealed class GridScrollTests
{
    [Fact]
    public void Dragging_the_grid_sideways_scrolls_it_and_the_hint_goes_at_its_end()
    {
        using var game = new TeamMenuFixture();
        var view = game.Grid.Node;
        var hint = game.Grid.ScrollHint;
        game.Host.Step();
        Assert.True(hint.ActiveSelf);

        var centre = view.WorldRect.Center;
        for (var i = 0; i < 4; i++)
        {
            // Each drag goes 800 units to the left, which pulls the right end of the grid into
            // view, and the second that follows lets the movement settle. Four drags are made to
            // reach the end.
            game.Host.Drag(centre + new System.Numerics.Vector2(400, 0), centre - new System.Numerics.Vector2(400, 0));
            game.Host.Run(1f);
        }

        Assert.True(game.Grid.ScrollView.HorizontalNormalizedPosition >= SidekickGridController.ScrollHintEnd);
        Assert.False(hint.ActiveSelf);
    }
}
