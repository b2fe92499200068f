using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Resources;
using Engine.UI;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Hud;
using Pillfall.Tests.Play;
using Pillfall.Tests.Shell;
using Shell;
using Singletons;
using UI;
using UI.Navigation;

namespace Pillfall.Tests.Menus;

/// <summary>
/// The whole game, headless, walked with the keyboard and the gamepad alone: from the first launch's
/// language choice to the main menu, into every screen and back, through a dialog, a pause and an
/// end screen.
/// </summary>
public sealed class KeyboardWalkTests : IDisposable
{
    readonly GameDataScope scope;
    readonly HeadlessHost host;

    public KeyboardWalkTests()
    {
        host = new HeadlessHost(new PlatformServices { Toast = new NullToast(), Links = new NullLinkOpener(), Audio = new NullAudioBackend() }, 1f / 30f);
        scope = new GameDataScope(loop: host.Loop);
        scope.LoadShippedRoot();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        ResourceStore.Current.AddProvider(new BlankSidekickFaces());
        ResourceStore.Current.AddProvider(new AnyPicture());
        scope.Profile.StartFirstLaunch();
        PillfallGame.Start(host.Loop);
    }

    public void Dispose()
    {
        TextTranslator.UnsubscribeAll();
        scope.Dispose();
    }

    FocusNavigator Focus => host.Loop.Focus;
    string? ScopeName => Focus.ActiveScope?.Node.Name;
    string? Scene => host.Loop.Scenes.ActiveScene;

    /// <summary>A key (or, for a pad button, the button), then time for what it opens to settle.</summary>
    void Press(Key key, float settle = 1.5f)
    {
        host.TapKey(key);
        host.Run(settle);
    }

    void Press(GamepadButton button, float settle = 1.5f)
    {
        host.TapButton(button);
        host.Run(settle);
    }

    /// <summary>Tab until the control called <paramref name="name"/> has the focus.</summary>
    void TabTo(string name)
    {
        for (var i = 0; i < 40 && Focus.Focused?.Node.Name != name; i++) host.TapKey(Key.Tab);
        Assert.Equal(name, Focus.Focused?.Node.Name);
    }

    /// <summary>From the main menu: the key to focus, how it is pressed, the screen it opens, how the player goes back.</summary>
    public static TheoryData<string, bool, string, bool> Screens => new()
    {
        // key, pressed with the pad's South (else Enter), the scope that then has the keys, back with the pad's East (else Escape)
        { "Settings Button", false, "Settings Panel", false },
        { "Team Card", true, "Sidekick Menu", true },
        { "Levels Button", false, "Level Selection", false },
        { "Achievements Button", false, "Achievements Menu", true },
        { "Profile Button", true, "Stats Menu", false },
        { "News Button", false, UpdateLogManager.TemplateName, true },
        { "Create Button", false, "Level Editor", false },
    };

    void BootToMainMenu()
    {
        host.LoadScene(BootScene.Name);
        host.Run(1f);
        // A first launch asks for the language: English has the focus, Enter takes it.
        Assert.Equal(BootScene.LanguagePickName, ScopeName);
        Assert.Equal(BootScene.EngButtonName, Focus.Focused?.Node.Name);
        Press(Key.Enter, 4f);
        Assert.Equal("Main Menu", Scene);
        // The update log of a first launch goes with Escape.
        if (ScopeName == UpdateLogManager.TemplateName) Press(Key.Escape);
        Assert.Equal(("Main Menu", "Play Button"), (Scene, Focus.Focused?.Node.Name));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_menu_screen_opens_and_closes_by_keys(string key, bool pad, string opened, bool padBack)
    {
        // A profile with some progress, so the level list's key shows.
        scope.Profile.MissionInfo[0].UpdateDataIfHighScore(100, []);
        scope.Profile.MissionInfo[1].Unlock();
        BootToMainMenu();

        TabTo(key);
        if (pad) Press(GamepadButton.South, 3f);
        else Press(Key.Enter, 3f);
        Assert.True(ScopeName == opened || Scene == opened, $"{key} opened {Scene} / {ScopeName}, not {opened}");
        Assert.NotNull(Focus.Focused);

        void Back()
        {
            if (padBack) Press(GamepadButton.East, 3f);
            else Press(Key.Escape, 3f);
        }
        // The trophies greet a first visit with a question: the same key answers it, then leaves.
        if (ScopeName == DialogScreen.TemplateName)
        {
            Assert.Equal("Cancel", Focus.Focused?.Node.Name);
            Back();
            Assert.Equal(opened, ScopeName);
        }
        Back();
        Assert.Equal(("Main Menu", "Main Menu"), (Scene, ScopeName));
    }

    [Fact]
    public void A_list_opened_over_a_screen_has_the_keys_and_going_back_closes_it_first()
    {
        BootToMainMenu();
        TabTo("Team Card");
        Press(Key.Enter);
        TabTo("Sort Button");
        Press(Key.Enter);
        Assert.Equal("Criteria List", ScopeName);
        Assert.Equal("Criterion", Focus.Focused?.Node.Name);

        Press(Key.Escape);
        Assert.Equal(("Sidekick Menu", "Sort Button"), (ScopeName, Focus.Focused?.Node.Name));
        Press(Key.Escape);
        Assert.Equal("Main Menu", ScopeName);
    }

    [Fact]
    public void A_dialog_a_pause_and_an_end_screen_are_left_by_keys()
    {
        BootToMainMenu();

        // Escape asks whether to quit; the question starts on cancel, and Escape answers it the same way.
        Press(Key.Escape);
        Assert.Equal(DialogScreen.TemplateName, ScopeName);
        Assert.Equal("Cancel", Focus.Focused?.Node.Name);
        Press(Key.Escape);
        Assert.Equal("Main Menu", ScopeName);
        Assert.False(host.Loop.ExitRequested);

        // Play: while the doors close the keys reach no screen, so a second Enter does not press again.
        var loads = new List<string>();
        host.Loop.Scenes.SceneLoaded += loads.Add;
        host.TapKey(Key.Enter);
        host.Step(2);
        Assert.Equal(TransitionScreenManager.TemplateName, ScopeName);
        host.TapKey(Key.Enter);
        Assert.True(host.StepUntil(() => !TransitionScreenManager.Instance.Locked, 900), "the doors never opened");
        host.Run(1f);
        Assert.Single(loads);
        // The first level's tutorial takes the keys, Escape skips it.
        Assert.Equal(Services.SceneLabelUtils.Name(Services.SceneLabel.LevelGrid), Scene);
        if (ScopeName == UI.Level.TutorialManager.TemplateName) Press(Key.Escape, 4f);
        Assert.Null(ScopeName);

        // In play Escape pauses (the level's own keys); on the pause screen it resumes.
        var level = host.SceneRoot.GetComponentInChildren<GridManager>()!;
        Press(Key.Escape);
        Assert.Equal(("Pause Screen", "Resume"), (ScopeName, Focus.Focused?.Node.Name));
        Press(Key.Escape);
        Assert.Null(ScopeName);
        Assert.False(level.IsPaused);
        // The pad's Start pauses and resumes too.
        Press(GamepadButton.Start);
        Assert.Equal("Pause Screen", ScopeName);
        Press(GamepadButton.Start);
        Assert.Null(ScopeName);

        // The level ends: its screen starts on its forward key; Escape is its menu key.
        level.TriggerLevelCleared();
        host.Run(6f);
        Assert.Equal("Level Cleared Screen", ScopeName);
        Assert.Equal("Next", Focus.Focused?.Node.Name);
        Press(Key.Escape, 4f);
        Assert.Equal("Main Menu", Scene);
    }
}
