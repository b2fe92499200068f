/*
 * Exercises the doors that shut over one scene and open on the next, together with the navigation
 * calls that start them. A request locks the screen, shuts the doors, loads the scene, waits, then
 * runs the caller's reveal action as the doors open. Level scenes add a tip, a team tint, a longer
 * wait and a tutorial. SecondsUntilOpening stops at the reveal, with the doors still coloured and
 * locked, and FinishTransition plays out the rest, so tests check the state on both sides of that
 * point.
 */
using Data;
using Engine;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;
using Services;
using Shell;
using Singletons;
using UI.Navigation;
using Utils;

namespace Pillfall.Tests.Shell;

public sealed class TransitionTests : IDisposable
{
    readonly BootFixture game = new();

    public TransitionTests() => game.StartInTestScene();

    public void Dispose() => game.Dispose();

    TransitionScreenManager Screen => game.Transition;

    /// <summary>Game-clock seconds from the request until the doors start to open.</summary>
    float SecondsUntilOpening(SceneLabel label, Action? onReveal = null)
    {
        // Minus one stands for "not revealed yet", as clock times are not negative; StepUntil
        // waits for it to change and gives up after 400 steps.
        var revealedAt = -1f;
        var start = game.Loop.Clock.Time;
        // LoadScene returns whether the request was taken, so a transition still running from
        // before fails here instead of timing out below.
        Assert.True(TransitionScreenManager.LoadScene(label, () =>
        {
            revealedAt = game.Loop.Clock.Time;
            onReveal?.Invoke();
        }));
        Assert.True(game.Host.StepUntil(() => revealedAt >= 0f, 400));
        return revealedAt - start;
    }

    [Fact]
    public void An_ordinary_scene_is_loaded_behind_the_shut_doors_and_revealed_a_quarter_second_later()
    {
        var reveals = 0;
        var seconds = SecondsUntilOpening(SceneLabel.Achievements, () => reveals++);

        Assert.Equal(["Achievements Menu"], game.Loads);
        // The reveal can fall only on a frame, so up to two steps of lateness are allowed, but no
        // earliness.
        Assert.InRange(seconds, TransitionScreen.CloseSeconds + 0.25f, TransitionScreen.CloseSeconds + 0.25f + 2 * BootFixture.Step);
        Assert.False(Screen.TipDisplayer.ActiveSelf);
        // The lock outlasts the reveal: the doors are only starting to open.
        Assert.True(Screen.Locked);

        game.FinishTransition();
        // Twenty further steps give a wrongly repeated reveal or sound time to show up.
        game.Host.Step(20);
        Assert.Equal(1, reveals);
        Assert.Single(game.Audio.Log);
    }

    [Fact]
    public void Requests_during_a_transition_are_dropped_and_a_later_one_is_taken()
    {
        new SceneNavigationManager().AchievementMenu();
        game.Host.Step(3);
        // Three steps in, the doors are still closing. Both requests are dropped rather than
        // queued, so the load list holds one scene even after the transition ends.
        new SceneNavigationManager().ProfileMenu();
        SceneNavigationManager.MainMenu(false);

        game.FinishTransition();
        Assert.Equal(["Achievements Menu"], game.Loads);

        new SceneNavigationManager().ProfileMenu();
        game.FinishTransition();
        Assert.Equal(["Achievements Menu", "Stats Menu"], game.Loads);
    }

    [Fact]
    public void A_level_load_with_an_empty_team_keeps_the_doors_colour_and_still_shows_a_tip()
    {
        game.Language = Language.Fra;
        var seconds = SecondsUntilOpening(SceneLabel.LevelGrid);

        // With no sidekick in the team there is no colour to take, so the doors keep their default
        // and the germs and pills on them are hidden.
        Assert.All(Screen.Doors, d => Assert.Equal(Screen.DefaultColor, d.Color));
        Assert.Contains(Screen.TipText.Value, TransitionTips.All.Select(t => t[Language.Fra]));
        Assert.True(Screen.TipDisplayer.ActiveSelf);
        Assert.All(Screen.DoorGerms, g => Assert.False(g.ActiveSelf));
        Assert.All(Screen.DoorPills, p => Assert.False(p.ActiveSelf));
        // Closing, 2 ± 0.25 s behind the doors, then the pill's rise and fall.
        var settled = TransitionScreen.CloseSeconds + 2 * TransitionScreenManager.PillMoveSeconds;
        Assert.InRange(seconds, settled + 1.75f, settled + 2.25f + 3 * BootFixture.Step);

        // Opening must undo what the level load changed, because the same screen serves the next
        // transition: tip hidden, germs back, pill at its origin.
        game.FinishTransition();
        Assert.False(Screen.TipDisplayer.ActiveSelf);
        Assert.All(Screen.DoorGerms, g => Assert.True(g.ActiveSelf));
        Assert.Equal(System.Numerics.Vector2.Zero, Screen.LoadingPill.AnchoredPosition);
    }

    [Fact]
    public void A_level_load_tints_the_doors_with_a_team_sidekicks_colour_at_half_brightness_until_they_open()
    {
        var sidekick = FullGameData.SidekickList.First(s => !s.IsRandom);
        game.Profile.SetTeam([sidekick]);
        Color? tint = null;

        // The tint is captured inside the reveal action, the last moment it is sure to be there;
        // by the end of the transition the doors are back to their default colour.
        SecondsUntilOpening(SceneLabel.EndlessGrid, () => tint = Screen.Doors[0].Color);

        var c = ColorUtils.Scaled(sidekick.Color.ColorValue, TransitionScreenManager.DoorShade);
        Assert.Equal(new Color(c.R, c.G, c.B, c.A), tint);
        game.FinishTransition();
        Assert.All(Screen.Doors, d => Assert.Equal(Screen.DefaultColor, d.Color));
    }

    [Fact]
    public void A_revealed_level_shows_its_tutorial_before_the_callers_reveal_action()
    {
        var calls = new List<string>();
        Node? builtRoot = null;
        // The finder is given the root of the loaded scene and returns the action that shows the
        // tutorial; recording both proves which scene it saw and when the action ran.
        game.Loop.GameServices.Add(new LevelTutorialFinder(root =>
        {
            builtRoot = root;
            return () => calls.Add("tutorial");
        }));

        SecondsUntilOpening(SceneLabel.LevelGrid, () => calls.Add("caller"));
        game.FinishTransition();

        Assert.Same(game.Root, builtRoot);
        Assert.Equal(["tutorial", "caller"], calls);
    }

    [Fact]
    public void A_level_driver_behind_the_doors_starts_only_once_they_open()
    {
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        TestDriver? driver = null;
        var log = new EventLog();
        game.Loop.Scenes.Register(SceneLabelUtils.Name(SceneLabel.LevelGrid), root =>
        {
            // The driver gets an input that does nothing, so whatever spawns comes from the level
            // starting by itself.
            driver = LevelScenes.Build<TestDriver>(root, LevelParts.Current with { Input = (_, _) => new NullLevelInput() });
            driver.extraObservers.Add(log);
        });

        TransitionScreenManager.LoadScene(SceneLabel.LevelGrid);
        Assert.True(game.Host.StepUntil(() => Screen.TipDisplayer.ActiveSelf, 100));
        // 1.5 s is less than the shortest wait of 1.75 s behind the doors, so the level is built
        // but must not have spawned its first pill.
        game.Host.Run(1.5f);
        Assert.True(driver!.HasTransitionScreen);
        Assert.Equal(0, log.Count("spawned"));

        game.FinishTransition();
        Assert.Equal(1, log.Count("spawned"));
    }

    [Fact]
    public void Leaving_with_the_dialog_goes_only_once_confirmed()
    {
        SceneNavigationManager.MainMenu(true);
        game.Host.Step(2);
        var dialog = Assert.Single(game.OpenDialogs());
        Assert.Equal("Are you sure ? The current level progression will be lost.", dialog.DialogText.Value);
        Assert.Equal("I'm good.", dialog.ConfirmButton.Text.Value);
        Assert.Equal("cancel", dialog.CancelButton.Text.Value);

        dialog.CancelButton.Button.Press();
        // Time enough for a wrongly started transition to record its load; the lock must be free
        // as well.
        game.Host.Step(20);
        Assert.Empty(game.Loads);
        Assert.False(Screen.Locked);

        SceneNavigationManager.MainMenu(true);
        game.Host.Step(2);
        Assert.Single(game.OpenDialogs()).ConfirmButton.Button.Press();
        game.FinishTransition();
        Assert.Equal(["Main Menu"], game.Loads);
    }

    [Theory]
    [InlineData(19, null)]
    [InlineData(20, "Endless Grid")]
    public void The_endless_mode_opens_from_level_twenty_and_shows_a_toast_before(int highest, string? scene)
    {
        // Levels 0 to 24 are installed before ResetData, so that the profile has an entry for
        // level 20 to unlock or leave locked.
        FullGameData.Use(FullGameData.Build("1.0.0", Enumerable.Range(0, 25), FullGameData.SidekickList));
        game.Profile.ResetData();
        game.Language = Language.Eng;
        // With highest at 19, level 20 stays locked and a toast replaces the load; at 20 the
        // endless scene loads without one.
        for (var level = 1; level <= highest; level++) game.Profile.MissionInfo[level].Unlock();

        SceneNavigationManager.TryLaunchingEndless();
        game.FinishTransition();

        Assert.Equal(scene is null ? [] : [scene], game.Loads);
        Assert.Equal(scene is null ? ["You have to unlock level 20 to play this mode !"] : [], game.Toast.Shown);
    }

    [Fact]
    public void A_scene_missing_from_the_build_is_reported_and_leaves_navigation_free()
    {
        // This second fixture's loop becomes the current one, so the navigation call below acts on
        // it and not on the class's own game.
        using var lacking = new BootFixture(missing: SceneLabel.Achievements);
        lacking.StartInTestScene();

        new SceneNavigationManager().AchievementMenu();
        lacking.Host.Step(30);

        Assert.Equal(["The scene 'Achievements Menu' is not in this build of the game."], lacking.Errors);
        // A failed request must release the lock, or every later navigation would be dropped.
        Assert.False(lacking.Transition.Locked);
        Assert.Empty(lacking.Loads);
    }

    [Fact]
    public void A_scene_label_outside_the_known_ones_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SceneLabelUtils.Name((SceneLabel)99));
        Assert.Equal("label", error.ParamName);
        // The scene names are not the label names, so they are pinned here for two labels where
        // the words differ.
        Assert.Equal("Level Selection", SceneLabelUtils.Name(SceneLabel.LevelMenu));
        Assert.Equal("Stats Menu", SceneLabelUtils.Name(SceneLabel.Profile));
    }
}
