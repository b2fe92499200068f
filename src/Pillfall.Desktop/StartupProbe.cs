using System.Diagnostics;
using Engine.Raylib;
using Singletons;
using UI.Navigation;

namespace Pillfall.Desktop;

/// <summary>
/// Measurements for the windowed benchmark, on when PILLFALL_PROBE is set: time from process start
/// to the first picture shown, to the first scene's first frame and to the first main-menu frame
/// that takes input, the longest frame after it, processor time and managed allocation per frame
/// once warm, and peak memory. Lines go to standard error as "probe NAME VALUE".
/// PILLFALL_PROBE_FRAMES=N leaves N frames after the menu becomes interactive; PILLFALL_PROBE_UNCAPPED
/// draws without the frame cap; PILLFALL_PROBE_WARM=N counts processor time from frame N (default 30)
/// when no menu shows.
/// </summary>
sealed class StartupProbe
{
    const string MenuScene = "Main Menu";
    const int SettleFrames = 10;

    readonly RaylibHost host;
    readonly int? framesAfterMenu;
    readonly int warmFrames;
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    readonly Stopwatch frameClock = new();
    int frame, menuFrame = -1, cpuFrom = -1;
    TimeSpan warmCpu;
    long warmAllocated;
    double longestAfterMenu;

    StartupProbe(RaylibHost host, int? framesAfterMenu, int warmFrames)
    {
        this.host = host;
        this.framesAfterMenu = framesAfterMenu;
        this.warmFrames = warmFrames;
    }

    public static StartupProbe? AttachIfAsked(RaylibHost host)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PILLFALL_PROBE"))) return null;
        int? frames = int.TryParse(Environment.GetEnvironmentVariable("PILLFALL_PROBE_FRAMES"), out var n) ? n : null;
        host.Uncapped = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PILLFALL_PROBE_UNCAPPED"));
        var warm = int.TryParse(Environment.GetEnvironmentVariable("PILLFALL_PROBE_WARM"), out var w) ? w : 30;
        var probe = new StartupProbe(host, frames, warm);
        host.FramePresented += probe.OnFrame;
        return probe;
    }

    double SinceStart => (DateTime.Now - processStart).TotalMilliseconds;

    void OnFrame()
    {
        frame++;
        var took = frameClock.Elapsed.TotalMilliseconds;
        frameClock.Restart();
        if (frame == 1) ReportFirstFrame();
        // Processor time is counted from the warm frames, or from a few frames into the menu once it shows.
        if (frame == warmFrames || (menuFrame >= 0 && frame == menuFrame + SettleFrames)) StartCounting();
        if (menuFrame >= 0 && frame > menuFrame) longestAfterMenu = Math.Max(longestAfterMenu, took);
        if (menuFrame < 0 && MenuIsInteractive())
        {
            menuFrame = frame;
            Report("menu-interactive-ms", SinceStart);
        }
        if (framesAfterMenu is { } limit && menuFrame >= 0 && frame - menuFrame >= limit) host.RequestStop();
    }

    /// <summary>
    /// When the window first showed a picture (the opening colour, when the host showed one) and the
    /// first scene's first frame, and how much of the time till then went to compiling code.
    /// </summary>
    void ReportFirstFrame()
    {
        var now = SinceStart;
        Report("first-frame-ms", host.OpeningShownAt is { } opening ? (opening - processStart).TotalMilliseconds : now);
        Report("first-scene-frame-ms", now);
        Report("first-frame-jit-ms", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
        Report("first-frame-jit-main-ms", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        Report("first-frame-jit-methods", System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    void StartCounting()
    {
        cpuFrom = frame;
        warmCpu = Process.GetCurrentProcess().TotalProcessorTime;
        warmAllocated = GC.GetTotalAllocatedBytes(precise: true);
    }

    bool MenuIsInteractive() =>
        host.Loop.Scenes.ActiveScene == MenuScene && !TransitionScreenManager.Instance.Locked;

    /// <summary>The closing figures, once the run is over.</summary>
    public void Finish()
    {
        if (cpuFrom >= 0 && frame > cpuFrom)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - warmCpu;
            Report("frame-cpu-ms", cpu.TotalMilliseconds / (frame - cpuFrom));
            // Every thread's allocation: the sound and the workers' too, not only the frame's.
            Report("frame-alloc-bytes", (double)(GC.GetTotalAllocatedBytes(precise: true) - warmAllocated) / (frame - cpuFrom));
        }
        if (menuFrame >= 0) Report("longest-frame-after-menu-ms", longestAfterMenu);
        Report("frames", frame);
        Report("peak-rss-kib", PeakResidentKib());
    }

    static double PeakResidentKib()
    {
        const string Key = "VmHWM:";
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(Key, StringComparison.Ordinal));
        return line is null ? 0 : double.Parse(line[Key.Length..].Trim().Split(' ')[0]);
    }

    static void Report(string name, double value) =>
        Console.Error.WriteLine(FormattableString.Invariant($"probe {name} {value:0.###}"));
}
