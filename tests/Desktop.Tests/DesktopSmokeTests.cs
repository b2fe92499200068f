namespace Desktop.Tests;

/// <summary>The real executable, run from outside.</summary>
public class DesktopSmokeTests
{
    [WindowedFact]
    public void The_gallery_renders_a_screenshot_that_is_not_blank()
    {
        var file = Path.Combine(Path.GetTempPath(), $"pillfall-smoke-{Environment.ProcessId}.png");
        File.Delete(file);
        try
        {
            var data = Directory.CreateTempSubdirectory("pillfall-smoke-data").FullName;
            var (exit, stderr) = DesktopProcess.Run(
                ["--gallery", "--mute", "--data-dir", data, "--screenshot", file, "--frames", "30"],
                underXvfb: OperatingSystem.IsLinux() && DesktopProcess.HasXvfbRun);
            Assert.True(exit == 0, $"exit code {exit}: {stderr}");
            Assert.True(File.Exists(file), "no screenshot was written");

            var (width, height, pixels) = PngPixels.Read(file);
            Assert.Equal((1080, 1920), (width, height));
            var counts = pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
            Assert.True(counts.Count >= 100, $"only {counts.Count} distinct colours: the picture is close to blank");
            Assert.True(counts[0] < pixels.Length * 0.8, "one colour covers more than 80% of the picture");
            Assert.All(pixels, p => Assert.Equal(255u, p & 0xFF));
        }
        finally
        {
            File.Delete(file);
        }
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
