namespace Engine.Raylib;

/// <summary>
/// Loading (the data files at start-up, a scene's pictures in its first frames) leaves megabytes of
/// garbage that the collector's young generation would otherwise hold on to for minutes at the
/// game's few hundred bytes a frame: it is collected once, its pages handed back, and the C
/// allocator's freed pages too. A few milliseconds.
/// </summary>
public static class LoadingMemory
{
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreed();
    }
}
