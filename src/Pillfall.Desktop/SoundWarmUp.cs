using Pillfall.Content;
using Services;

namespace Pillfall.Desktop;

/// <summary>
/// Readies the game's sounds in the background once the window is up (from the disk cache, or
/// synthesised on every core) so the first press of a button finds its clip made; what older
/// builds kept is cleared away meanwhile. Muted, no sound is made ahead (a clip asked for is still
/// made on the spot).
/// </summary>
static class SoundWarmUp
{
    public static void Start(SynthesisedSounds sounds, bool soundIsOn) =>
        System.Threading.Tasks.Task.Run(() =>
        {
            sounds.Cache?.ForgetOtherVersions();
            if (soundIsOn) sounds.Prepare(SoundBank.SoundsFolder);
        });
}
