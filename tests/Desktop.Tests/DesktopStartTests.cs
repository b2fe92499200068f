namespace Desktop.Tests;

/// <summary>The executable's default start: the boot scene on the profile of the data folder.</summary>
public class DesktopStartTests
{
    [WindowedFact]
    public void A_first_run_shows_the_boot_screen_and_leaves_the_profile_saved_in_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("pillfall-start-data").FullName;
        var file = Path.Combine(data, "boot.png");
        try
        {
            var (exit, stderr) = DesktopProcess.Run(
                ["--mute", "--data-dir", data, "--screenshot", file, "--frames", "20"],
                underXvfb: OperatingSystem.IsLinux() && DesktopProcess.HasXvfbRun);
            Assert.True(exit == 0, $"exit code {exit}: {stderr}");

            var (_, _, pixels) = PngPixels.Read(file);
            var counts = pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
            Assert.True(counts.Count >= 100, $"only {counts.Count} distinct colours: the picture is close to blank");
            Assert.True(File.Exists(Path.Combine(data, "PlayerData.dat")), "the profile was not saved when the run ended");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
