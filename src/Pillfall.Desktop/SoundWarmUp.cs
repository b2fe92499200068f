using Engine.Raylib;
using Pillfall.Content;
using Services;

namespace Pillfall.Desktop;

/// <summary>
/// Readies the game's sounds in the background once the audio device is open (from the disk cache,
/// or synthesised on every core) so the first press of a button finds its clip made; what older
/// builds kept is cleared away meanwhile. Muted, no sound is made ahead (a clip asked for is still
/// made on the spot).
/// </summary>
static class SoundWarmUp
{
    /// <summary>
    /// Starts once <paramref name="host"/> has shown its first frame: making every clip takes all the
    /// cores, and the first screen (with the one sound it plays) is drawn sooner without that beside it.
    /// </summary>
    public static void StartAfterFirstFrame(RaylibHost host, SynthesisedSounds sounds)
    {
        void OnFirstFrame()
        {
            host.FramePresented -= OnFirstFrame;
            Start(sounds, host.SoundOpened);
        }
        host.FramePresented += OnFirstFrame;
    }

    public static void Start(SynthesisedSounds sounds, System.Threading.Tasks.Task<bool> soundIsOn) =>
        System.Threading.Tasks.Task.Run(() =>
        {
            sounds.Cache?.ForgetOtherVersions();
            if (soundIsOn.GetAwaiter().GetResult()) sounds.Prepare(SoundBank.SoundsFolder);
        });
}
