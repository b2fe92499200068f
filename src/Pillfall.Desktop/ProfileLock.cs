using System.Runtime.InteropServices;

namespace Pillfall.Desktop;

/// <summary>
/// One copy of the game per profile: a lock on the file "Pillfall.lock" in the data folder, held
/// open with no sharing for as long as the game runs. The system keeps the lock (an advisory
/// file lock on Unix, a sharing lock on Windows) and drops it when the process ends, however it
/// ends, so a killed game never leaves the folder locked.
/// </summary>
public sealed partial class ProfileLock : IDisposable
{
    public const string FileName = "Pillfall.lock";

    /// <summary>The exit code of a copy that found its profile in use (a temporary failure: try again later).</summary>
    public const int InUseExitCode = ExitCodes.ProfileInUse;

    readonly FileStream? file;

    ProfileLock(FileStream? file, bool inUse, string? problem)
    {
        this.file = file;
        InUse = inUse;
        Problem = problem;
    }

    /// <summary>Another copy of the game holds the folder: this one must not touch the profile.</summary>
    public bool InUse { get; }

    /// <summary>
    /// Why the folder could not be locked when no other copy holds it (a read-only or missing
    /// disk); the game then runs unlocked, as its saves cannot be written either.
    /// </summary>
    public string? Problem { get; }

    /// <summary>The line a second copy says before it leaves.</summary>
    public static string InUseMessage(string folder) => $"Pillfall: the profile in {folder} is in use by another copy of the game";

    /// <summary>
    /// The start of a run: the lock on <paramref name="folder"/>, or null when another copy holds
    /// it (said in one line on <paramref name="error"/>: this copy must leave without writing).
    /// A folder that cannot be locked at all is said too, and the game plays on.
    /// </summary>
    public static ProfileLock? TakeOrSay(string folder, TextWriter error)
    {
        var taken = Take(folder);
        if (taken.InUse)
        {
            error.WriteLine(InUseMessage(folder));
            return null;
        }
        if (taken.Problem is { } problem)
            error.WriteLine($"Pillfall: the profile in {folder} cannot be locked ({problem}); the game plays on without the lock.");
        return taken;
    }

    /// <summary>Locks <paramref name="folder"/> (made if missing) for this process.</summary>
    public static ProfileLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new ProfileLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), inUse: false, problem: null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new ProfileLock(null, inUse: true, problem: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written to may still hold the lock file of an earlier run.
            try
            {
                return new ProfileLock(Open(path, FileMode.Open, FileAccess.Read), inUse: false, problem: null);
            }
            catch (IOException again) when (IsHeldElsewhere(again))
            {
                return new ProfileLock(null, inUse: true, problem: null);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return new ProfileLock(null, inUse: false, problem: e.Message);
            }
        }
    }

    /// <summary>
    /// Opens and locks the lock file. Windows refuses a second opening with no sharing by itself.
    /// On Unix the runtime takes a flock as it opens the file (the opening then fails with the
    /// system's "would block" code), and the lock is taken here again in case the runtime was told
    /// not to: another process, or another opening in this one, cannot take it while it is held.
    /// </summary>
    static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, mode, access, FileShare.None, bufferSize: 1);
        var stream = new FileStream(path, mode, access, FileShare.ReadWrite, bufferSize: 1);
        if (flock((int)stream.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0) return stream;
        int error = Marshal.GetLastPInvokeError();
        stream.Dispose();
        throw new IOException($"{path} is locked", error == WouldBlock() ? HeldElsewhere : error);
    }

    const int LockExclusive = 2, LockNonBlocking = 4;
    const int HeldElsewhere = -1;

    static int WouldBlock() => OperatingSystem.IsLinux() ? 11 : 35;

    // Marshalled by generated code: a runtime-made stub would be compiled before the window opens.
    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    /// <summary>The file is locked by another process (or by another lock of this one).</summary>
    static bool IsHeldElsewhere(IOException e)
    {
        const int SharingViolation = 32, LockViolation = 33;
        if (e.HResult == HeldElsewhere) return true;
        if (!OperatingSystem.IsWindows()) return e.HResult == WouldBlock();
        return (e.HResult & 0xFFFF) is SharingViolation or LockViolation;
    }

    public void Dispose() => file?.Dispose();
}
