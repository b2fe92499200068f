namespace Engine.Raylib;

/// <summary>Calls into Linux's C library for tuning the libraries under the game; elsewhere, or with a C library that lacks the call, nothing happens.</summary>
static class CLibrary
{
    public static void TryCall(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        // Another C library (musl) may not have it: nothing to tune.
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }
}
