using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built desktop executable, the way a player (or CI under Xvfb) would.</summary>
static class DesktopProcess
{
    /// <summary>The executable built beside these tests, in the same configuration.</summary>
    public static string Assembly
    {
        get
        {
            // .../tests/Desktop.Tests/bin/<Configuration>/<framework>/
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pillfall.slnx"))) root = root.Parent;
            Assert.NotNull(root);
            var dll = Path.Combine(root.FullName, "src", "Pillfall.Desktop", "bin", configuration, framework, "Pillfall.Desktop.dll");
            Assert.True(File.Exists(dll), $"The desktop executable is not built: {dll}");
            return dll;
        }
    }

    public static bool HasXvfbRun => FindOnPath("xvfb-run") is not null;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Runs the game with <paramref name="args"/>; under xvfb-run when asked. Answers the exit code and
    /// the error stream. <paramref name="assembly"/> runs another copy of the game;
    /// <paramref name="environment"/> sets variables of its environment.
    /// </summary>
    public static (int ExitCode, string Stderr) Run(IEnumerable<string> args, bool underXvfb, bool withoutDisplay = false,
        string? assembly = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : dotnet)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            // Each run asks for its own server number first: two runs started at once that searched
            // from the same number could share one server, and the first to finish would take the
            // display from under the other.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-n");
            start.ArgumentList.Add(NextServerNumber().ToString(System.Globalization.CultureInfo.InvariantCulture));
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(assembly ?? Assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The desktop executable did not finish within two minutes.");
        }
        return (process.ExitCode, stderr.Result + stdout.Result);
    }

    static int serverCalls;

    /// <summary>A display number apart from this process's earlier runs and, likely, from other test processes'.</summary>
    static int NextServerNumber() =>
        100 + Environment.ProcessId % 300 * 60 + Interlocked.Increment(ref serverCalls) % 60;

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

/// <summary>A test that needs a window: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (OperatingSystem.IsLinux() && !DesktopProcess.HasXvfbRun && !DesktopProcess.HasDisplay)
            Skip = "No display: neither xvfb-run (package xvfb) nor DISPLAY/WAYLAND_DISPLAY is available.";
    }
}
