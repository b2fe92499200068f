/*
 * Opens the team selection from the pause and end screens and follows the chosen team into the
 * saved profile and the replayed level. Start prepares a HudLevel with the menu service, its
 * resources and recorded scene loads; the tests then bring up a screen, press Edit Team and wait
 * for the panel to slide in before touching it. From the pause screen a confirmed team leads to a
 * leave dialog and a replay, while from an end screen it is only stored until Retry is pressed.
 */
using Engine;
using Game;
using Menu;
using Serializable;
using Services;
using Shell;
using UI;
using UI.Screens;
using LevelSidekicks = Data.LevelSidekicks;
using LevelTeam = Level.Sidekicks.LevelTeam;

namespace Pillfall.Tests.Hud;

/// <summary>Team selection opened from the level's pause and end screens: leaving returns to the screen, confirming stores the team.</summary>
public class TeamChangeTests
{
    /// <summary>
    /// The order matters: icons are pressed in this sequence, and both the saved and the fielded
    /// team are compared with it element by element.
    /// </summary>
    static readonly SidekickEnum[] NewTeam = [SidekickEnum.Rumbor, SidekickEnum.Orrin];

    /// <summary>A level with the game's team selection, the transition screen, and the scenes loaded from now on.</summary>
    static (HudLevel Level, List<string> Loads) Start(string scene = LevelScenes.LevelGrid)
    {
        var level = new HudLevel(scene);
        var loop = level.Host.Loop;
        // These providers supply what the menu asks for while it is built and used, so they must
        // be in place before a test opens it.
        Engine.Resources.ResourceStore.Current.AddProvider(new Pillfall.Tests.Shell.FakeResources(Pillfall.Tests.Menus.TeamMenuFixture.MenuSounds));
        Engine.Resources.ResourceStore.Current.AddProvider(Pillfall.Tests.Data.FakeSidekickContent.ForRoster());
        Engine.Resources.ResourceStore.Current.AddProvider(new Pillfall.Tests.Achievements.AnySprite());
        // Gives the screens a way to build the menu. A level without this service throws when the
        // team selection is requested, as the last test checks.
        loop.GameServices.Replace(new TeamMenus(SidekickMenuPanel.Build));
        // The replayed level fields the sidekicks themselves.
        loop.GameServices.Replace(new LevelSidekicks(LevelTeam.Make));
        BootScene.Register(loop.Scenes, loop.Templates);
        foreach (var label in Enum.GetValues<SceneLabel>())
            if (!loop.Scenes.IsRegistered(SceneLabelUtils.Name(label))) loop.Scenes.Register(SceneLabelUtils.Name(label), _ => { });
        // The list begins empty after the level is up, so the level's own start is not in it and
        // an empty list means nobody has left.
        var loads = new List<string>();
        loop.Scenes.SceneLoaded += loads.Add;
        return (level, loads);
    }

    /// <summary>
    /// Does not show the screen first, so the test must have brought it up by pausing or ending the
    /// level.
    /// </summary>
    static void Press(Node screen, string name) =>
        screen.GetComponentsInChildren<BadgedButton>(true).Single(b => b.Node.Name == name).Button.Press();

    /// <summary>Picks <see cref="NewTeam"/> on the open menu and confirms it.</summary>
    static void PickAndConfirm(HudLevel level, ITeamMenuPanel panel)
    {
        // The screens expose only the panel interface; the cast reaches the icon grid and the
        // confirm button, and holds because Start registered SidekickMenuPanel.Build.
        var menu = ((SidekickMenuPanel)panel).Menu;
        foreach (var serial in NewTeam) menu.Grid.Icons[serial].Button.Press();
        menu.ConfirmButton.Press();
        level.Run(0.2f);
    }

    static List<DialogController> Dialogs(HudLevel level) =>
        [.. level.Host.SceneRoot.GetComponentsInChildren<DialogController>().Where(d => d.Node.Parent is { IsDestroyed: false })];

    static SidekickEnum[] SavedTeam(HudLevel level) => [.. level.Profile.SidekickTeam.Select(s => s.Serial)];

    [Theory]
    [InlineData(LevelScenes.LevelGrid)]
    [InlineData(LevelScenes.EndlessGrid)]
    public void From_the_pause_screen_a_confirmed_team_replays_the_running_level_after_the_leave_dialog(string scene)
    {
        var (level, loads) = Start(scene);
        // Start returns a tuple, which cannot be disposed itself, so the level is bound again here
        // to be disposed when the test ends.
        using var _ = level;
        level.PassCountdown();
        level.Driver.Pause();
        level.Run(0.5f);
        var pause = level.Hud.Parts.PauseScreen;
        Assert.True(pause.Node.ActiveSelf);

        Press(pause.Node, "Edit Team");
        // The slide's full length plus a small margin, so the panel has come to rest at zero
        // before its position is compared.
        level.Run(SidekickMenuPanel.SlideSeconds + 0.1f);
        var panel = Assert.IsAssignableFrom<ITeamMenuPanel>(pause.SidekickMenu);
        Assert.True(panel.Active);
        Assert.Equal(System.Numerics.Vector2.Zero, panel.Rect.AnchoredPosition);

        PickAndConfirm(level, panel);
        // The team is saved on confirming, before the dialog is answered; the dialog decides only
        // whether the running level is left and replayed.
        Assert.Equal(NewTeam, SavedTeam(level));
        Assert.Empty(loads);
        Assert.Single(Dialogs(level)).ConfirmButton.Button.Press();
        level.Run(4f);

        Assert.Equal([scene], loads);
        // The replay must field the saved team in the same order, which shows the level was built
        // anew and did not keep its old members.
        Assert.Equal(NewTeam, level.Driver.sidekicks.Select(s => s.Serial));
    }

    [Fact]
    public void Leaving_the_team_menu_slides_it_away_and_keeps_the_pause_screen_and_the_saved_team()
    {
        var (level, loads) = Start();
        using var _ = level;
        level.PassCountdown();
        // Taken before the menu opens. An icon is then pressed without confirming, so an unchanged
        // team shows that a mere selection is not saved.
        var before = SavedTeam(level);
        level.Driver.Pause();
        level.Run(0.5f);
        var pause = level.Hud.Parts.PauseScreen;

        Press(pause.Node, "Edit Team");
        level.Run(SidekickMenuPanel.SlideSeconds + 0.1f);
        var panel = pause.SidekickMenu!;
        ((SidekickMenuPanel)panel).Menu.Grid.Icons[NewTeam[0]].Button.Press();
        ((SidekickMenuPanel)panel).Menu.Parts.ExitButton.Press();
        level.Run(SidekickMenuPanel.SlideSeconds + 0.1f);

        Assert.False(panel.Active);
        // At rest the hidden panel stands a fixed number of its own heights away, so the expected
        // offset is worked out from its current height.
        Assert.Equal(SidekickMenuPanel.HiddenHeights * panel.Rect.Height, panel.Rect.AnchoredPosition.Y);
        Assert.True(pause.Node.ActiveSelf);
        Assert.Equal(before, SavedTeam(level));
        Assert.Empty(Dialogs(level));
        Assert.Empty(loads);

        // A second opening reuses the same panel.
        Press(pause.Node, "Edit Team");
        level.Run(0.1f);
        Assert.Same(panel, pause.SidekickMenu);
        Assert.True(panel.Active);
    }

    [Theory]
    [InlineData(LevelScenes.LevelGrid, false)]
    [InlineData(LevelScenes.LevelGrid, true)]
    [InlineData(LevelScenes.EndlessGrid, false)]
    public void From_an_end_screen_a_confirmed_team_is_stored_and_the_menu_slides_away_without_leaving(string scene, bool cleared)
    {
        var (level, loads) = Start(scene);
        using var _ = level;
        level.PassCountdown();
        EndScreenController screen = cleared ? level.Hud.Parts.LevelClearedScreen : level.Hud.Parts.GameOverScreen;
        // Ends the level through the driver, so the screen appears the way it does in play; the
        // two seconds that follow give it time to show.
        if (cleared) level.Driver.TriggerLevelCleared();
        else level.Driver.TriggerGameOver();
        level.Run(2f);
        Assert.True(screen.Node.ActiveSelf);

        Press(screen.Node, "Edit Team");
        level.Run(SidekickMenuPanel.SlideSeconds + 0.1f);
        var panel = screen.SidekickMenu!;
        Assert.Equal(System.Numerics.Vector2.Zero, panel.Rect.AnchoredPosition);
        PickAndConfirm(level, panel);
        level.Run(SidekickMenuPanel.SlideSeconds);

        Assert.Equal(NewTeam, SavedTeam(level));
        Assert.False(panel.Active);
        Assert.Equal(SidekickMenuPanel.HiddenHeights * panel.Rect.Height, panel.Rect.AnchoredPosition.Y);
        // Unlike the pause screen, an end screen has no running level to lose, so confirming
        // neither asks nor loads anything.
        Assert.Empty(Dialogs(level));
        Assert.Empty(loads);

        // The retry button then plays the level with the new team.
        Press(screen.Node, "Retry");
        level.Run(4f);
        Assert.Equal(NewTeam, level.Driver.sidekicks.Select(s => s.Serial));
    }

    [Fact]
    public void A_level_played_without_the_menus_says_it_has_no_team_selection()
    {
        // Built directly and not through Start, so no team menu service is registered.
        using var level = new HudLevel();
        var error = Assert.Throws<InvalidOperationException>(level.Hud.Parts.PauseScreen.ShowSidekickMenu);
        Assert.Contains("team selection", error.Message);
    }
}
