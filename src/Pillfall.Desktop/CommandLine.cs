/*
 * Turns the argument list into a single result that the caller acts on: options to run with, a
 * request for help, or an error message. Parse walks the arguments from left to right, using Split
 * to part a name from an inline value and TakesValue to decide whether the next argument belongs
 * to the option. Each option is folded into a copy of the options record, and rules between
 * options are checked after the last argument. The first problem found ends the parse and is
 * returned, not thrown.
 */
using System.Globalization;

namespace Pillfall.Desktop;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error.</summary>
public abstract record ParsedCommandLine
{
    /// <summary>
    /// Returned only after the checks between options have passed, with Frames filled in whenever a
    /// screenshot is wanted.
    /// </summary>
    public sealed record Run(DesktopOptions Options) : ParsedCommandLine;
    public sealed record Help : ParsedCommandLine;
    public sealed record Error(string Message) : ParsedCommandLine;
}

public static class CommandLine
{
    public const string Usage = """
        Usage: Pillfall.Desktop [options]

          --help                 show this help and leave
          --data-dir DIR         keep the profile and settings in DIR
          --windowed WxH         open a window of W × H pixels (default 540x960)
          --fullscreen           start in full screen (F11 toggles it while playing)
          --mute                 play no sound
          --gallery              show every sprite and sound of the game
          --level N              play campaign level N at once
          --endless              play an endless game at once
          --editor               open the level editor at once
          --open-level FILE      add a level file to "My levels" and open that list
          --team NAME,NAME       play with this sidekick team ("Random" draws one)
          --colour-assist        give every colour its symbol for this run (the settings keep their own choice)
          --screenshot FILE      save the picture as a PNG after the frames given by --frames
          --frames N             render N frames, then leave (default 60 with --screenshot)

        Exit codes:
          0  the game ended normally
          1  no window could be opened (no display or OpenGL), or the screenshot could not be written
          2  the command line is wrong (an unknown option, level or sidekick)
          3  a data file of the game is damaged (the message names the file and the fault)
         75  the profile folder is in use by another copy of the game (nothing is written)
        """;

    /// <summary>
    /// Inclusive limit for each side of the window, used both by the size check and by its error
    /// text.
    /// </summary>
    const int MaxWindowSide = 16384;

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds names without their values, so "--level=3 --level 4" counts as a repeat. The
        // comparison is case-sensitive, as is the switch below.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Help wins as soon as it is reached, whatever follows it, but a mistake in an earlier
            // argument has already returned its error.
            if (name is "--help" or "-h" or "-?") return new ParsedCommandLine.Help();
            // Values are consumed together with their option, so only stray words, and empty
            // arguments, end up here.
            if (!name.StartsWith('-')) return Fail($"unexpected argument '{args[i]}'");
            if (!seen.Add(name)) return Fail($"{name} is given twice");

            string? value = null;
            // An inline value comes first; otherwise the next argument is taken and i moves past
            // it, so it is not read as an option. A value that itself starts with "--" has to be
            // written inline, as in "--data-dir=--odd".
            if (TakesValue(name))
            {
                // "--screenshot --frames 5" lacks a file name rather than naming a file "--frames".
                value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
                // Also catches "--level=", whose inline value is empty but not null, so the
                // following argument is left alone.
                if (string.IsNullOrEmpty(value)) return Fail($"{name} needs a value");
            }
            else if (inlineValue is not null)
            {
                return Fail($"{name} takes no value");
            }

            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--windowed":
                    if (!TryParseSize(value!, out var size))
                        return Fail($"--windowed wants WIDTHxHEIGHT in pixels (1 to {MaxWindowSide}), not '{value}'");
                    options = options with { WindowSize = size };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--colour-assist":
                    options = options with { ColourAssist = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--level":
                    // NumberStyles.None accepts digits only: a sign, a space or a number too big
                    // for an int fails. Whether the level exists is not checked here.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                        return Fail($"--level wants a level number (0 or more), not '{value}'");
                    options = options with { Level = level };
                    break;
                case "--endless":
                    options = options with { Endless = true };
                    break;
                case "--editor":
                    options = options with { Editor = true };
                    break;
                case "--open-level":
                    options = options with { OpenLevel = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = value };
                    break;
                case "--frames":
                    // Zero passes the digit test, so the lower bound needs its own check.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail($"--frames wants a whole number of at least 1, not '{value}'");
                    options = options with { Frames = frames };
                    break;
                default:
                    return Fail($"unknown option '{name}'");
            }
        }

        if (options.Fullscreen && options.WindowSize is not null)
            return Fail("--windowed and --fullscreen cannot be used together");
        // Level is tested against null because 0 is a valid level and must count as given.
        if (new[] { options.Gallery, options.Level is not null, options.Endless }.Count(b => b) > 1)
            return Fail("--gallery, --level and --endless each open a different screen: give one");
        // Two of the first three have already been refused, so a count above 1 here involves the
        // editor or a level file, and the message fits. For "--level 3 --editor" the check above
        // counts 1 and this one counts 2.
        if (new[] { options.Gallery, options.Level is not null, options.Endless, options.Editor, options.OpenLevel is not null }.Count(b => b) > 1)
            return Fail("--editor and --open-level each open their own screen: give one of them alone");
        // Done after the loop so that the order of the two options does not matter; a frame count
        // given by the user is kept.
        if (options.ScreenshotFile is not null && options.Frames is null)
            options = options with { Frames = DesktopOptions.DefaultScreenshotFrames };
        return new ParsedCommandLine.Run(options);
    }

    static ParsedCommandLine.Error Fail(string message) => new(message);

    /// <summary>
    /// Must agree with the switch in Parse: an option missing here reaches its case with a null
    /// value, and the word after it is then read as an argument of its own.
    /// </summary>
    static bool TakesValue(string name) => name is "--data-dir" or "--windowed" or "--screenshot" or "--frames" or "--level" or "--open-level";

    /// <summary>"--name=value" and "--name value" are both accepted.</summary>
    static (string Name, string? Value) Split(string arg)
    {
        // Cuts at the first "=", so the value may contain more of them: "--data-dir=a=b" gives
        // "a=b". The test for eq > 2 demands at least one character after the dashes, and
        // arguments with a single dash are left whole.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // Exactly two parts are needed: "1280x720" gives (1280, 720), "1x2x3" has three parts, and
        // "1280x" fails on its empty height.
        var parts = text.Split('x', 'X', '×');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        // Digits alone still allow 0, so both ends of the range are checked before size is set; on
        // failure it stays (0, 0).
        if (w < 1 || h < 1 || w > MaxWindowSide || h > MaxWindowSide) return false;
        size = (w, h);
        return true;
    }
}
