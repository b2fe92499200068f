using Services;
using Utils;

namespace Game;

/// <summary>
/// Sound, vibration and screen shake of the grid: the grid's sound channel with its running pitch,
/// the pills' channel, the device vibrator and the grid's shake.
/// </summary>
public interface IGridFeedback
{
    void PlaySound(SoundLabel label, float volume);
    void PlayPillSound(SoundLabel label, float volume);
    void RaisePitch(float amount);
    void ResetPitch();
    void Vibrate(int milliseconds);
    void Shake(float force, float duration);
}

/// <summary>Silent, still feedback for headless runs; it keeps only the running pitch.</summary>
public class NullGridFeedback : IGridFeedback
{
    public float Pitch { get; private set; }

    public virtual void PlaySound(SoundLabel label, float volume) { }
    public virtual void PlayPillSound(SoundLabel label, float volume) { }
    public virtual void RaisePitch(float amount) => Pitch += amount;
    public virtual void ResetPitch() => Pitch = 0;
    public virtual void Vibrate(int milliseconds) { }
    public virtual void Shake(float force, float duration) { }
}
