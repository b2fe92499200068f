using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The C allocator under the window library, the graphics driver and the picture library, on
/// Linux's glibc. Left to itself it gives every thread that allocates at the same moment an arena
/// of its own and keeps big blocks once freed for later: the workers that draw the content at
/// start-up would leave megabytes behind in each, and a picture drawn once (a tutorial slide, a
/// texture's staging copy) would keep its pages. Elsewhere these calls do nothing.
/// </summary>
public static partial class NativeHeap
{
    const int ArenaMaximum = -8;
    const int MapThreshold = -3;
    /// <summary>Blocks from this size on are mapped on their own and go back to the system when freed.</summary>
    const int OwnMappingFrom = 256 * 1024;

    /// <summary>All threads share one arena, and big blocks are given back when freed. Call first thing, before the workers start.</summary>
    public static void Tune()
    {
        CLibrary.TryCall(() => mallopt(ArenaMaximum, 1));
        CLibrary.TryCall(() => mallopt(MapThreshold, OwnMappingFrom));
    }

    /// <summary>Hands the pages freed since start-up back to the system (a millisecond or two).</summary>
    public static void GiveBackFreed() => CLibrary.TryCall(() => malloc_trim(0));

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
