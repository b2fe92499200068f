using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Hides what native libraries print straight to the process's error stream while probing for an
/// audio device (ALSA writes a page of errors on a machine without a sound card); the game says what
/// it needs to in one line of its own. Linux only; elsewhere the action just runs.
/// </summary>
static partial class NativeStderr
{
    const int StderrFd = 2;
    const int WriteOnly = 1;

    public static void Silence(Action action)
    {
        if (!OperatingSystem.IsLinux()) { action(); return; }
        int saved = -1, devNull = -1;
        try
        {
            saved = Dup(StderrFd);
            devNull = Open("/dev/null", WriteOnly);
            if (saved < 0 || devNull < 0 || Dup2(devNull, StderrFd) < 0) { action(); return; }
            try { action(); }
            finally { Dup2(saved, StderrFd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
        }
        finally
        {
            if (devNull >= 0) Close(devNull);
            if (saved >= 0) Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
