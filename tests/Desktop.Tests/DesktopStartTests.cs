/*
 * Runs the built game on a new, empty data folder and judges it from outside: by its exit code,
 * its screenshot, the profile it leaves and the timing lines it prints. The --frames option ends
 * each run, and DesktopProcess.Run returns only after the process is gone, so its files can then
 * be read. Each folder is deleted in a finally block, whether the test passed or not.
 */
namespace Desktop.Tests;

/// <summary>The executable's default start: the boot scene on the profile of the data folder.</summary>
public class DesktopStartTests
{
    [WindowedFact]
    public void A_first_run_shows_the_boot_screen_and_leaves_the_profile_saved_in_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("pillfall-start-data").FullName;
        // The picture lies inside the data folder, so deleting that folder removes it too.
        var file = Path.Combine(data, "boot.png");
        try
        {
            var (exit, stderr) = DesktopProcess.Run(
                ["--mute", "--data-dir", data, "--screenshot", file, "--frames", "20"],
                underXvfb: OperatingSystem.IsLinux() && DesktopProcess.HasXvfbRun);
            // The exit code comes first: a failed start is then reported with the game's own
            // words, not as a missing picture.
            Assert.True(exit == 0, $"exit code {exit}: {stderr}");

            var (_, _, pixels) = PngPixels.Read(file);
            // One entry for each distinct colour, holding its number of pixels; only the number of
            // entries is used below.
            var counts = pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
            Assert.True(counts.Count >= 100, $"only {counts.Count} distinct colours: the picture is close to blank");
            Assert.True(File.Exists(Path.Combine(data, "PlayerData.dat")), "the profile was not saved when the run ended");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The window shows the boot's backdrop as soon as it opens, before the fonts and the first
    /// scene are ready; the measuring probe tells the two moments apart.
    /// </summary>
    [WindowedFact]
    public void The_window_shows_the_opening_colour_before_the_boot_scene_first_frame()
    {
        var data = Directory.CreateTempSubdirectory("pillfall-opening-data").FullName;
        try
        {
            var (exit, stderr) = DesktopProcess.Run(
                ["--mute", "--data-dir", data, "--frames", "1"],
                underXvfb: OperatingSystem.IsLinux() && DesktopProcess.HasXvfbRun,
                environment: new Dictionary<string, string> { ["PILLFALL_PROBE"] = "1" });
            Assert.True(exit == 0, $"exit code {exit}: {stderr}");
            var opening = Probe(stderr, "first-frame-ms");
            var scene = Probe(stderr, "first-scene-frame-ms");
            // Both times come from the same run and only their order is checked, so a slow machine
            // does not matter.
            Assert.True(opening < scene, $"the first picture ({opening} ms) is not ahead of the scene's first frame ({scene} ms)");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Cuts the line at its spaces and reads the third piece: "probe first-frame-ms 12.5" gives
    /// 12.5. The space that ends the prefix keeps a longer name with the same beginning from
    /// matching. The text holds standard output as well, which Run adds after the error stream.
    /// </summary>
    static double Probe(string stderr, string name)
    {
        var line = stderr.Split('\n').FirstOrDefault(l => l.StartsWith($"probe {name} ", StringComparison.Ordinal));
        Assert.True(line is not null, $"no probe line {name}: {stderr}");
        return double.Parse(line!.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
    }
}
