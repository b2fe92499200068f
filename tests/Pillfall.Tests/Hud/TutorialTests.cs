/*
 * Checks the tutorial panel from its creation to its closing, first alone under a shell fixture
 * and finally inside a whole level. The panel tests create it with TutorialManager.Create, hand it
 * slides and a start callback through Show, then swipe or press and read its public state. Index,
 * dots and buttons change within the call itself, while the sliding strip and the closing need the
 * host to run for a while. CountingPictures supplies the pictures where a test has to know how
 * often a slide was loaded.
 */
using Data;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using UI;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Hud;

/// <summary>The tutorial panel: its pictures, arrows, dots and skip button, and a level started once.</summary>
public class TutorialTests
{
    /// <summary>
    /// Slide texts count from 0. The name "basics" ends up in the picture paths the tests expect,
    /// and the slide count decides whether those paths carry a number.
    /// </summary>
    static TutorialData Tutorial(int slides) => new(0, new("How to play", "Comment jouer"), "basics",
        [.. Enumerable.Range(0, slides).Select(n => new TranslatableText($"Slide {n}", $"Page {n}"))]);

    [Fact]
    public void A_single_slide_has_no_arrows_no_dots_no_skip_and_an_unnumbered_picture()
    {
        using var shell = new ShellFixture();
        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Tutorial(1), () => { }, null);
        Assert.False(tutorial.previousButton.Node.ActiveSelf);
        Assert.False(tutorial.nextButton.Node.ActiveSelf);
        Assert.False(tutorial.skipButton.Node.ActiveSelf);
        Assert.Empty(tutorial.Dots);
        Assert.Equal(["Images/Tutorial Slides/tuto-basics"], tutorial.SlidePaths);
        // The fixture is given no picture provider here, so the load fails; the panel still opens
        // and the failure shows up in the shell's error list.
        Assert.Contains("Missing tutorial slide 'Images/Tutorial Slides/tuto-basics'.", shell.Errors);
    }

    [Fact]
    public void Three_slides_are_numbered_and_browsing_to_the_last_hides_skip_and_moves_the_dot()
    {
        using var shell = new ShellFixture(step: 0.05f);
        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Tutorial(3), () => { }, null);
        Assert.Equal(["Images/Tutorial Slides/tuto-basics0", "Images/Tutorial Slides/tuto-basics1", "Images/Tutorial Slides/tuto-basics2"], tutorial.SlidePaths);
        Assert.Equal([1f, 0.4f, 0.4f], tutorial.Dots.Select(d => d.Alpha));
        Assert.False(tutorial.previousButton.Interactable);
        Assert.True(tutorial.skipButton.Node.ActiveSelf);

        // Each swipe goes to the slide then in view. The index has moved from 0 to 2 before any
        // frame runs, so the asserts below need no waiting.
        tutorial.Slides[0].SwipeLeft();
        tutorial.Slides[1].SwipeLeft();
        Assert.Equal(2, tutorial.SlideIndex);
        Assert.False(tutorial.skipButton.Node.ActiveSelf);
        Assert.False(tutorial.nextButton.Interactable);
        Assert.True(tutorial.previousButton.Interactable);
        Assert.Equal([0.4f, 0.4f, 1f], tutorial.Dots.Select(d => d.Alpha));
        shell.Host.Run(0.6f);
        // The strip has moved two screen widths to the left; the done button sits on the last slide.
        var done = tutorial.doneButton.Node.WorldRect.Center.X;
        Assert.InRange(done, 0f, shell.Root.Width);

        tutorial.Slides[2].SwipeLeft();  // the last slide does not go further
        tutorial.Slides[2].SwipeRight();
        Assert.Equal(1, tutorial.SlideIndex);
    }

    /// <summary>Counts the pictures it is asked for and answers each with a blank one.</summary>
    sealed class CountingPictures : Engine.Resources.IResourceProvider
    {
        /// <summary>
        /// Keeps repeats and request order, so loading a path a second time shows up as one more
        /// entry.
        /// </summary>
        public List<string> Asked { get; } = [];

        public bool TryProvide(string path, Type type, out object? resource)
        {
            Asked.Add(path);
            resource = new Engine.Resources.Sprite(path, 1, 1, [255, 255, 255, 255]);
            return true;
        }

        public IEnumerable<string> List(string folder, Type type) => [];
    }

    [Fact]
    public void Slides_prepared_ahead_are_the_ones_the_panel_shows_and_are_not_drawn_again()
    {
        var pictures = new CountingPictures();
        using var shell = new ShellFixture(providers: pictures);
        TutorialManager.Prepare(Tutorial(3));
        Assert.Equal(["Images/Tutorial Slides/tuto-basics0", "Images/Tutorial Slides/tuto-basics1", "Images/Tutorial Slides/tuto-basics2"], pictures.Asked);

        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Tutorial(3), () => { }, null);
        // Still three after Show, so the panel took the prepared pictures. The prefix leaves out
        // whatever else is loaded through the same provider.
        Assert.Equal(3, pictures.Asked.Count(p => p.StartsWith("Images/Tutorial Slides/", StringComparison.Ordinal)));
        Assert.All(tutorial.Slides, slide => Assert.NotNull(slide.illustration.Sprite));
    }

    [Fact]
    public void Once_the_panel_has_closed_its_pictures_are_let_go_of_and_drawn_anew_if_ever_shown_again()
    {
        var pictures = new CountingPictures();
        using var shell = new ShellFixture(step: 0.05f, providers: pictures);
        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Tutorial(2), () => { }, null);
        // ToList reads the sprites now, while the slides exist; a lazy query would go back to the
        // slides after the panel is destroyed.
        var shown = tutorial.Slides.Select(s => s.illustration.Sprite!).ToList();
        shell.Host.Run(0.6f);
        Assert.All(shown, sprite => Assert.False(sprite.IsReleased));

        tutorial.skipButton.Press();
        shell.Host.Run(1f);
        Assert.True(tutorial.Node.IsDestroyed);
        Assert.All(shown, sprite => Assert.True(sprite.IsReleased));
        // Two loads came from Show; this one makes three, which proves the store no longer holds
        // the released picture.
        Engine.Resources.ResourceStore.Current.Load<Engine.Resources.Sprite>(tutorial.SlidePaths[0]);
        Assert.Equal(3, pictures.Asked.Count(p => p.StartsWith("Images/Tutorial Slides/", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pressing_done_twice_starts_the_level_once_then_the_panel_closes()
    {
        using var shell = new ShellFixture(step: 0.05f);
        var starts = 0;
        var tutorial = TutorialManager.Create(shell.Root);
        tutorial.Show(Tutorial(2), () => starts++, null);
        shell.Host.Run(0.6f);
        // No frame runs between these three calls, so all of them reach a panel that is still
        // there; the first starts the level and the other two must not.
        tutorial.doneButton.Press();
        tutorial.skipButton.Press();
        tutorial.StartLevel();
        Assert.Equal(1, starts);
        shell.Host.Run(1f);
        Assert.True(tutorial.Node.IsDestroyed);
    }

    [Fact]
    public void A_level_with_an_unseen_tutorial_waits_for_it_and_marks_it_seen_once_started()
    {
        using var level = new HudLevel(tutorialSeen: false);
        var tutorial = level.Host.SceneRoot.GetComponentInChildren<TutorialManager>()!;
        Assert.Equal(3, tutorial.MaxSlides);
        Assert.False(level.Hud.Parts.Countdown.Node.ActiveSelf);
        // Within this press the tutorial is marked as seen and the countdown starts. The focused
        // pill is looked for later, once the countdown has passed.
        tutorial.skipButton.Press();
        Assert.True(level.Profile.CurrentMission.SkipTutorial);
        Assert.True(level.Hud.Parts.Countdown.IsCounting);
        level.PassCountdown();
        Assert.True(level.Driver.Grid.Focused.IsPresent());
    }
}
