/*
 * Checks what CommandLine.Parse makes of the arguments: a Run with its options, a Help, or an
 * Error with a message. The Run helper unwraps the first kind for the tests of good input; the
 * other two kinds are checked on the parse result itself. Nothing is started or opened, so the
 * paths and files named here need not exist.
 */
using Pillfall.Desktop;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// IsType wants exactly this result and hands it back cast, so arguments that are refused fail
    /// here, before any option is compared.
    /// </summary>
    static DesktopOptions Run(params string[] args) =>
        Assert.IsType<ParsedCommandLine.Run>(CommandLine.Parse(args)).Options;

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var options = Run("--data-dir", "/tmp/p f", "--windowed=800x1200", "--mute", "--gallery", "--screenshot", "a.png", "--frames=5");
        // The whole object is compared, so an option that changed without being asked for, such as
        // Fullscreen, fails the test too. The space in the folder's name must stay part of the
        // value.
        Assert.Equal(new DesktopOptions
        {
            DataDirectory = "/tmp/p f", WindowSize = (800, 1200), Mute = true, Gallery = true,
            ScreenshotFile = "a.png", Frames = 5,
        }, options);
        Assert.True(Run("--fullscreen").Fullscreen);
        Assert.True(Run("--level", "60", "--colour-assist").ColourAssist);
        Assert.Contains("--colour-assist", CommandLine.Usage);
        Assert.Equal(new DesktopOptions(), Run());
    }

    [Fact]
    public void A_level_or_an_endless_game_can_be_opened_at_once()
    {
        Assert.Equal(3, Run("--level", "3").Level);
        // Zero is a level that can be asked for, while --frames refuses 0; so an absent level must
        // stay distinct from level 0.
        Assert.Equal(0, Run("--level=0").Level);
        Assert.True(Run("--endless").Endless);
        Assert.True(Run("--editor").Editor);
        Assert.Equal("a b.txt", Run("--open-level", "a b.txt").OpenLevel);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_waits_the_default_frames()
    {
        // Only the missing count is filled in: with --frames=5 beside the screenshot, as in the
        // first test, 5 is kept.
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, Run("--screenshot", "x.png").Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--mute", "--help", "--nonsense")]
    public void Help_wins_over_everything(params string[] args)
    {
        // In the last case --nonsense alone would be an error, and --help is not the first
        // argument; help must still be the answer.
        Assert.IsType<ParsedCommandLine.Help>(CommandLine.Parse(args));
    }

    /// <summary>
    /// Each row holds the start of the message, then the arguments. An option is not taken as
    /// another's value, so "--screenshot --frames 5" lacks a value; "-3" and "-1" are taken as
    /// values and refused as numbers. An empty value after "=" counts as none. A window size has an
    /// upper limit as well: 99999x600 is well formed, yet refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--sound'", "--sound")]
    [InlineData("unexpected argument 'gallery'", "gallery")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--screenshot needs a value", "--screenshot", "--frames", "5")]
    [InlineData("--frames wants a whole number", "--frames", "0")]
    [InlineData("--frames wants a whole number", "--frames", "-3")]
    [InlineData("--frames wants a whole number", "--frames", "ten")]
    [InlineData("--windowed wants WIDTHxHEIGHT", "--windowed", "800")]
    [InlineData("--windowed wants WIDTHxHEIGHT", "--windowed", "0x600")]
    [InlineData("--windowed wants WIDTHxHEIGHT", "--windowed", "800x600x2")]
    [InlineData("--windowed wants WIDTHxHEIGHT", "--windowed", "99999x600")]
    [InlineData("--windowed and --fullscreen cannot be used together", "--fullscreen", "--windowed", "800x600")]
    [InlineData("--mute is given twice", "--mute", "--mute")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("--colour-assist takes no value", "--colour-assist=on")]
    [InlineData("--screenshot needs a value", "--screenshot=")]
    [InlineData("--level wants a level number", "--level", "-1")]
    [InlineData("--level wants a level number", "--level", "two")]
    [InlineData("--level needs a value", "--level")]
    [InlineData("--gallery, --level and --endless each open a different screen", "--level", "2", "--endless")]
    [InlineData("--gallery, --level and --endless each open a different screen", "--gallery", "--endless")]
    [InlineData("--editor and --open-level each open their own screen", "--editor", "--open-level", "x.txt")]
    [InlineData("--editor and --open-level each open their own screen", "--level", "2", "--editor")]
    [InlineData("--open-level needs a value", "--open-level")]
    public void Bad_arguments_are_named_in_the_message(string message, params string[] args)
    {
        var error = Assert.IsType<ParsedCommandLine.Error>(CommandLine.Parse(args));
        // Only the start is compared, so a message may go on to quote the value it refused.
        Assert.StartsWith(message, error.Message);
    }
}
