/*
 * Forwards each feedback call straight to a sound channel, the shaker or the vibrator, keeping no
 * playback state of its own. The constructor takes both managers from the grid node, adding
 * whichever is absent, so repeated construction on one node reuses them.
 */
using Engine;
using Services;
using static Services.AudioChannelsManager;
using Utils;

namespace Game;

/// <summary>The grid's feedback through the game's services: the grid and pills channels, the vibrator and a shake of the grid.</summary>
public sealed class ShellGridFeedback : IGridFeedback
{
    readonly ShakeManager shakeManager;
    readonly VibrationManager vibrationManager;

    public ShellGridFeedback(Node grid)
    {
        shakeManager = grid.GetOrAddComponent<ShakeManager>();
        vibrationManager = grid.GetOrAddComponent<VibrationManager>();
    }

    static SoundPlayer GridChannel => GetChannelOrCreate(AudioChannel.Grid);

    public void PlaySound(SoundLabel label, float volume) => GridChannel.Play(label, volume);
    public void PlayPillSound(SoundLabel label, float volume) => GetChannelOrCreate(AudioChannel.Pills).Play(label, volume);
    /// <summary>
    /// Pitch calls reach the grid channel alone; pill sounds go through the pills channel, which
    /// neither method here touches.
    /// </summary>
    public void RaisePitch(float amount) => GridChannel.IncreasePitch(amount);
    public void ResetPitch() => GridChannel.ResetPitch();
    public void Vibrate(int milliseconds) => vibrationManager.Vibrate(milliseconds);
    public void Shake(float force, float duration) => shakeManager.Shake(force, duration);
}
