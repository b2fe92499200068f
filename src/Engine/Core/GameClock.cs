namespace Engine;

/// <summary>
/// The one game clock. Hosts advance it once per frame by real seconds; game time runs at
/// <see cref="TimeScale"/> (0 pauses it), unscaled time always runs.
/// </summary>
public sealed class GameClock
{
    double time, unscaledTime;

    /// <summary>Game time in seconds since the loop started.</summary>
    public float Time => (float)time;
    public float DeltaTime { get; private set; }
    public float UnscaledTime => (float)unscaledTime;
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }

    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        unscaledTime += dt;
        DeltaTime = dt * Math.Max(0f, TimeScale);
        time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>The running loop's clock, for game code: <c>Time.DeltaTime</c>.</summary>
public static class Time
{
    static GameClock Clock => Hosting.GameLoop.Current.Clock;

    public static float Now => Clock.Time;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static int FrameCount => Clock.FrameCount;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
}
