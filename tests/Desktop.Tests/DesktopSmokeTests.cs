namespace Desktop.Tests;

/// <summary>The real executable, run from outside.</summary>
public class DesktopSmokeTests
{
    /// <summary>Runs the game for <paramref name="frames"/> frames with a fresh profile and answers its screenshot.</summary>
    static (int Width, int Height, uint[] Pixels) Screenshot(string name, int frames, params string[] args)
    {
        var file = Path.Combine(Path.GetTempPath(), $"pillfall-{name}-{Environment.ProcessId}.png");
        File.Delete(file);
        try
        {
            var data = Directory.CreateTempSubdirectory($"pillfall-{name}-data").FullName;
            var (exit, stderr) = DesktopProcess.Run(
                [.. args, "--mute", "--data-dir", data, "--screenshot", file, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
                underXvfb: OperatingSystem.IsLinux() && DesktopProcess.HasXvfbRun);
            Assert.True(exit == 0, $"exit code {exit}: {stderr}");
            Assert.True(File.Exists(file), "no screenshot was written");
            return PngPixels.Read(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowedFact]
    public void The_gallery_renders_a_screenshot_that_is_not_blank()
    {
        var (width, height, pixels) = Screenshot("smoke", 30, "--gallery");
        Assert.Equal((1080, 1920), (width, height));
        var counts = pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
        Assert.True(counts.Count >= 100, $"only {counts.Count} distinct colours: the picture is close to blank");
        Assert.True(counts[0] < pixels.Length * 0.8, "one colour covers more than 80% of the picture");
        Assert.All(pixels, p => Assert.Equal(255u, p & 0xFF));
    }

    /// <summary>
    /// The font atlas keeps one byte a pixel and the card is told to read it as alpha: were that
    /// lost, every glyph would be a filled box (or nothing at all).
    /// </summary>
    [WindowedFact]
    public void The_title_on_the_first_launch_is_drawn_as_letters_not_boxes()
    {
        var (width, _, pixels) = Screenshot("title", 90);
        // The gold title is the only gold in the upper part of the language panel's screen.
        static bool Gold(uint p) => (p >> 24) > 200 && ((p >> 16) & 0xFF) > 150 && ((p >> 8) & 0xFF) < 120;
        int top = int.MaxValue, bottom = -1, left = int.MaxValue, right = -1, gold = 0;
        for (var y = 0; y < 800; y++)
            for (var x = 0; x < width; x++)
            {
                if (!Gold(pixels[y * width + x])) continue;
                (top, bottom, left, right) = (Math.Min(top, y), Math.Max(bottom, y), Math.Min(left, x), Math.Max(right, x));
                gold++;
            }
        Assert.True(gold > 2000, $"only {gold} gold pixels: the title is missing");
        var box = (bottom - top + 1) * (right - left + 1);
        Assert.InRange((double)gold / box, 0.2, 0.75);
        // Between the letters the screen's own navy shows, not the black of a glyph's box.
        static bool Black(uint p) => (p >> 24) < 10 && ((p >> 16) & 0xFF) < 10 && ((p >> 8) & 0xFF) < 10;
        var black = 0;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                if (Black(pixels[y * width + x])) black++;
        Assert.True(black < box / 100, $"{black} black pixels among the title's letters");
    }

    [Theory]
    [InlineData(new[] { "--frames", "0" }, false, 2, "Pillfall: --frames wants")]
    [InlineData(new[] { "--bogus" }, false, 2, "Pillfall: unknown option '--bogus'")]
    [InlineData(new[] { "--gallery", "--frames", "1" }, true, 1, "Pillfall: no display available")]
    public void Failures_say_what_went_wrong_in_one_line_with_no_stack_trace(string[] args, bool withoutDisplay, int exitCode, string firstLine)
    {
        var (exit, stderr) = DesktopProcess.Run(args, underXvfb: false, withoutDisplay);
        Assert.Equal(exitCode, exit);
        Assert.StartsWith(firstLine, stderr);
        Assert.DoesNotContain("   at ", stderr);
        if (exitCode == 1) Assert.Single(stderr.Trim().Split('\n'));
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var (exit, output) = DesktopProcess.Run(["--help"], underXvfb: false);
        Assert.Equal(0, exit);
        foreach (var option in new[] { "--data-dir", "--windowed", "--fullscreen", "--mute", "--gallery", "--screenshot", "--frames" })
            Assert.Contains(option, output);
        foreach (var code in new[] { Pillfall.Desktop.ExitCodes.Success, Pillfall.Desktop.ExitCodes.NoDisplay, Pillfall.Desktop.ExitCodes.Usage, Pillfall.Desktop.ExitCodes.BadData })
            Assert.Matches($@"\n\s+{code}\s+\w", output);
    }
}
