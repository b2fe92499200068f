using Pillfall.Content;
using Services;

namespace Pillfall.Desktop;

/// <summary>
/// Synthesises the game's sounds in the background once the window is up, on every core but the
/// main thread's turn: the first press of a button then finds its clip made. Muted, nothing is made
/// ahead (a clip asked for is still made on the spot).
/// </summary>
static class SoundWarmUp
{
    public static void StartIfHeard(SynthesisedSounds sounds, bool soundIsOn)
    {
        if (!soundIsOn) return;
        System.Threading.Tasks.Task.Run(() => sounds.Prepare(SoundBank.SoundsFolder));
    }
}
