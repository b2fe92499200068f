/*
 * Starts the real game as a child process with bad options, damaged data or a silent display, and
 * compares its exit code and error output with what is expected. The damaged-data test works on a
 * private copy made by CopyOfTheGame, and the display test uses a socket from Listen.
 * AssertOneLine is the shared check on the message.
 */
using System.Net.Sockets;
using Engine.Raylib.Window;
using Pillfall.Desktop;

namespace Desktop.Tests;

/// <summary>
/// What the game refuses at start-up, it refuses before a window opens, in one line and with the
/// exit code the help lists: these runs have no display, so reaching the window would end in exit 1.
/// </summary>
public sealed class StartupRefusalTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("pillfall-refusal-data").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Only the start is compared, because a message may go on with details such as the highest
    /// level. Trimming first keeps the final line break from counting as a second line.
    /// </summary>
    static void AssertOneLine(string stderr, string start)
    {
        Assert.StartsWith(start, stderr);
        Assert.Single(stderr.Trim().Split('\n'));
    }

    [Theory]
    [InlineData(new[] { "--level", "999" }, "Pillfall: --level: there is no level 999 (levels: 0-")]
    [InlineData(new[] { "--team", "Orrin,Nobody" }, "Pillfall: --team: no sidekick is called 'Nobody'")]
    [InlineData(new[] { "--level", "1", "--team", "Orrin,Orrin" }, "Pillfall: --team: Orrin is in the team twice")]
    public void A_level_or_sidekick_that_does_not_exist_is_a_usage_error(string[] args, string message)
    {
        var (exit, stderr) = DesktopProcess.Run([.. args, "--mute", "--data-dir", data], underXvfb: false, withoutDisplay: true);
        Assert.Equal(ExitCodes.Usage, exit);
        AssertOneLine(stderr, message);
    }

    [Fact]
    public void A_damaged_data_file_stops_every_mode_with_one_line_naming_it()
    {
        // The test damages a data file, so it needs its own copy; the built game is used by other
        // tests.
        var game = CopyOfTheGame();
        try
        {
            var orrin = Path.Combine(game, "Resources", "Data", "Sidekicks", "Orrin.json");
            // The file stays valid JSON and only the type of the value is wrong, so the refusal
            // has to come from the check on the field.
            File.WriteAllText(orrin, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(orrin), "\"damage\": *\\d+", "\"damage\": \"lots\""));
            var picture = Path.Combine(data, "shot.png");
            // The empty entry is the game started with no mode option.
            string[][] modes = [[], ["--level", "3"], ["--endless"], ["--gallery"], ["--screenshot", picture, "--frames", "2"]];
            foreach (var mode in modes)
            {
                var (exit, stderr) = DesktopProcess.Run([.. mode, "--mute", "--data-dir", data], underXvfb: false, withoutDisplay: true, assembly: Path.Combine(game, "Pillfall.Desktop.dll"));
                // A message is built by hand so that a failure tells which mode went wrong and
                // what it printed.
                Assert.True(exit == ExitCodes.BadData, $"{string.Join(' ', mode)}: exit {exit}: {stderr}");
                AssertOneLine(stderr, "Pillfall: bad data file Resources/Data/Sidekicks/Orrin.json: field 'damage': expected a whole number, found \"lots\".");
            }
            Assert.False(File.Exists(picture));
        }
        finally
        {
            // Runs even when an assertion fails. Deleting the copy removes the runtimes link, not
            // the folder it points to.
            Directory.Delete(game, recursive: true);
        }
    }

    [Fact]
    public void A_display_that_accepts_but_never_answers_is_no_display()
    {
        // Abstract socket names exist only on Linux, so elsewhere the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        // A free display number, served from the abstract namespace so no file is left behind.
        var number = 700 + Environment.ProcessId % 200;
        // The leading zero character selects the abstract namespace. The number lies between 700
        // and 899: process 12345 gives 700 + 145 = 845.
        using var silent = Listen(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var (exit, stderr) = DesktopProcess.Run(["--mute", "--data-dir", data, "--frames", "2"], underXvfb: false, withoutDisplay: true,
            environment: new Dictionary<string, string> { ["DISPLAY"] = $":{number}" });
        Assert.Equal(ExitCodes.NoDisplay, exit);
        AssertOneLine(stderr, "Pillfall: " + RaylibWindow.NoDisplayMessage);
        // Catches a check that does end, but only after a long wait.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the check took {watch.Elapsed}");
    }

    /// <summary>The game beside these tests with a copy of its resources of its own (the native libraries are shared).</summary>
    static string CopyOfTheGame()
    {
        var built = Path.GetDirectoryName(DesktopProcess.Assembly)!;
        var copy = Directory.CreateTempSubdirectory("pillfall-game-copy").FullName;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(built, file);
            // Left out here because the whole folder is linked below instead.
            if (relative.StartsWith("runtimes" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            // The listing yields files only, so each parent folder has to exist before its file is
            // copied.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, relative))!);
            File.Copy(file, Path.Combine(copy, relative));
        }
        if (Directory.Exists(Path.Combine(built, "runtimes")))
            Directory.CreateSymbolicLink(Path.Combine(copy, "runtimes"), Path.Combine(built, "runtimes"));
        return copy;
    }

    /// <summary>
    /// Nothing calls Accept: the system completes connections from the backlog, so a client
    /// connects and then gets no reply. The caller owns the socket and must dispose it.
    /// </summary>
    internal static Socket Listen(UnixDomainSocketEndPoint endpoint)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(endpoint);
        socket.Listen(4);
        return socket;
    }
}
