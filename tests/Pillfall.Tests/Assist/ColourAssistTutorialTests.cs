/*
 * Checks which slide pictures the tutorial asks for with colour assist on and off. A recording
 * resource provider stands behind the shell, so the paths requested while preparing can be
 * compared with the paths the panel reports once shown. The second test compares the two path
 * lists of the data alone, without a shell.
 */
using Data;
using Engine.Resources;
using Pillfall.Content.Tutorials;
using Pillfall.Tests.Shell;
using Services;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Assist;

/// <summary>The tutorial panel shows the slides in the colour-assist look while the choice is on.</summary>
public class ColourAssistTutorialTests
{
    /// <summary>
    /// Answers every request with a 1x1 white sprite, so no real slide is needed, and keeps the
    /// paths in request order.
    /// </summary>
    sealed class AskedPictures : IResourceProvider
    {
        public List<string> Asked { get; } = [];

        public bool TryProvide(string path, Type type, out object? resource)
        {
            Asked.Add(path);
            resource = new Sprite(path, 1, 1, [255, 255, 255, 255]);
            return true;
        }

        public IEnumerable<string> List(string folder, Type type) => [];
    }

    static TutorialData Tutorial(int slides) => new(0, new("How to play", "Comment jouer"), "basics",
        [.. Enumerable.Range(0, slides).Select(n => new TranslatableText($"Slide {n}", $"Page {n}"))]);

    [Theory]
    [InlineData(false, "Images/Tutorial Slides/tuto-basics")]
    [InlineData(true, "Images/Tutorial Slides/Colour Assist/tuto-basics")]
    public void The_panel_prepares_and_shows_the_slides_of_the_chosen_look(bool assist, string stem)
    {
        var pictures = new AskedPictures();
        using var shell = new ShellFixture(providers: pictures);
        ColourAssist.Current.Enabled = assist;
        string[] expected = [stem + "0", stem + "1"];
        TutorialManager.Prepare(Tutorial(2));
        // Checked before the panel is created: preparing alone must ask for slides 0 and 1, once
        // each and in order.
        Assert.Equal(expected, pictures.Asked);

        var panel = TutorialManager.Create(shell.Root);
        panel.Show(Tutorial(2), () => { }, null);
        Assert.Equal(expected, panel.SlidePaths);
        Assert.Empty(shell.Errors);
    }

    [Fact]
    public void The_colour_assist_slides_are_the_drawn_ones()
    {
        var tutorial = Tutorial(3);
        Assert.Equal(tutorial.SlidePathsFor(colourAssist: true),
            tutorial.SlidePaths.Select(p => p.Replace(TutorialSlides.Folder, TutorialSlides.AssistFolder)));
        // Guards the comparison above, which would also hold if Replace matched nothing and both
        // lists were equal.
        Assert.All(tutorial.SlidePathsFor(colourAssist: true), p => Assert.StartsWith(TutorialSlides.AssistFolder, p));
    }
}
