using Engine.Platform;

namespace Services;

/// <summary>A device without a vibration motor (a desktop): every request is dropped.</summary>
public sealed class NoVibrator : IVibration
{
    public void Initialize() { }
    public void Cancel() { }
    public void VibratePattern(long[] pattern) { }
    public void Vibrate(long milliseconds) { }
    public void Pop() { }
}
