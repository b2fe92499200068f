using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Input;

/// <summary>
/// Samples the mouse buttons on a connection of its own to the X server, every few milliseconds while
/// the game's frames are slow, so that <see cref="ShortClicks"/> can give back the clicks a slow frame
/// missed. It only asks where the pointer is (the question any client may ask), never takes the
/// pointer or the window's events. Without an X server or its library there is no watcher, and the
/// game reads the buttons once a frame as before.
/// </summary>
public sealed unsafe class X11ButtonWatcher : IDisposable
{
    /// <summary>Milliseconds between two samples: a click is longer than this.</summary>
    const int SampleMs = 6;
    const int IdleMs = 50;
    const uint LeftMask = 1u << 8, RightMask = 1u << 10;

    public readonly record struct ButtonEdge(bool Right, bool Down, double At, Vector2 Where);

    readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> queryPointer;
    readonly delegate* unmanaged<nint, int> closeDisplay;
    readonly nint display;
    readonly nuint root;
    readonly ConcurrentQueue<ButtonEdge> edges = new();
    readonly Thread thread;
    volatile bool sampling;
    volatile bool stopped;

    X11ButtonWatcher(nint display, nuint root, nint query, nint close)
    {
        this.display = display;
        this.root = root;
        queryPointer = (delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)query;
        closeDisplay = (delegate* unmanaged<nint, int>)close;
        thread = new Thread(Run) { IsBackground = true, Name = "Mouse button watcher" };
        thread.Start();
    }

    /// <summary>A watcher on the X display <paramref name="displayName"/>, or null when there is none to watch.</summary>
    public static X11ButtonWatcher? TryStart(string? displayName)
    {
        if (string.IsNullOrEmpty(displayName) || !NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XDefaultRootWindow", out var defaultRoot)
            || !NativeLibrary.TryGetExport(library, "XQueryPointer", out var query)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return null;
        var name = Marshal.StringToHGlobalAnsi(displayName);
        try
        {
            var display = ((delegate* unmanaged<nint, nint>)open)(name);
            if (display == 0) return null;
            var root = ((delegate* unmanaged<nint, nuint>)defaultRoot)(display);
            return new X11ButtonWatcher(display, root, query, close);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>Samples while true (the frames are slow); idles otherwise.</summary>
    public bool Sampling { set => sampling = value; }

    /// <summary>Milliseconds on the clock the edges are stamped with.</summary>
    public static double Now => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    /// <summary>Takes the edges seen since the last call, oldest first.</summary>
    public bool TryTake(out ButtonEdge edge) => edges.TryDequeue(out edge);

    void Run()
    {
        uint previous = 0;
        var known = false;
        while (!stopped)
        {
            if (!sampling)
            {
                known = false;
                Thread.Sleep(IdleMs);
                continue;
            }
            nuint rootReturn, child;
            int rootX, rootY, windowX, windowY;
            uint mask;
            if (queryPointer(display, root, &rootReturn, &child, &rootX, &rootY, &windowX, &windowY, &mask) == 0)
            {
                Thread.Sleep(IdleMs);
                continue;
            }
            var at = Now;
            var where = new Vector2(rootX, rootY);
            // The first sample after idling only learns the state: an edge needs a sample before it.
            if (known)
            {
                if (((mask ^ previous) & LeftMask) != 0) edges.Enqueue(new ButtonEdge(false, (mask & LeftMask) != 0, at, where));
                if (((mask ^ previous) & RightMask) != 0) edges.Enqueue(new ButtonEdge(true, (mask & RightMask) != 0, at, where));
            }
            previous = mask;
            known = true;
            Thread.Sleep(SampleMs);
        }
        closeDisplay(display);
    }

    public void Dispose() => stopped = true;
}
