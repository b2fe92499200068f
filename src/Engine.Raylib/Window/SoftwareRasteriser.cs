using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Mesa's software rasteriser (llvmpipe, what a machine without a graphics driver draws with) splits
/// every pass over one thread per core. A frame of the game is many small passes (the canvas, the
/// kept pictures, the blur's steps), and past about six threads each pass costs more in waking and
/// waiting for the threads than it gains: on fifteen cores the same frame takes a quarter less
/// processor time on six, and still draws in a few milliseconds. So the rasteriser is asked for at
/// most <see cref="MostThreads"/> threads, unless the player chose a number (LP_NUM_THREADS).
/// A hardware driver does not read the setting.
/// </summary>
public static partial class SoftwareRasteriser
{
    public const int MostThreads = 6;
    const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>The thread count to ask for on a machine of <paramref name="cores"/> cores; null to leave the driver's own choice.</summary>
    public static int? ThreadsFor(int cores, string? chosen) =>
        !string.IsNullOrEmpty(chosen) || cores <= MostThreads ? null : MostThreads;

    /// <summary>Call before the window opens: the driver reads the setting once, when it starts.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (ThreadsFor(Environment.ProcessorCount, Environment.GetEnvironmentVariable(ThreadsVariable)) is not { } threads) return;
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        CLibrary.TryCall(() => setenv(ThreadsVariable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0));
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
