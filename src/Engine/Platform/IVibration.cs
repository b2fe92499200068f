namespace Engine.Platform;

/// <summary>The device's vibration motor. Durations in milliseconds.</summary>
public interface IVibration
{
    void Initialize();
    void Cancel();

    /// <summary>Plays the pattern once: off, on, off, on... durations.</summary>
    void VibratePattern(long[] pattern);

    void Vibrate(long milliseconds);

    /// <summary>A very short tick.</summary>
    void Pop();
}

/// <summary>No motor: records the requests as text ("pop", "vibrate 40", "pattern 0,50,20,50", "cancel").</summary>
public sealed class NullVibration : IVibration
{
    public List<string> Log { get; } = [];
    public void Initialize() => Log.Add("init");
    public void Cancel() => Log.Add("cancel");
    public void VibratePattern(long[] pattern) => Log.Add("pattern " + string.Join(',', pattern));
    public void Vibrate(long milliseconds) => Log.Add($"vibrate {milliseconds}");
    public void Pop() => Log.Add("pop");
}
